using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>The idle look-around, the run's per-step loop and the player's motion.</summary>
public sealed partial class LocalPlayer
{
    private const float SinkSpeed = 50f;
    private const float FallReportHeight = -55f;
    private const float GoneHeight = -100f;

    // The look-around swings plus, minus, minus, plus: to one side, back, to the other side, back.
    private static readonly int[] LookPattern = [1, -1, -1, 1];

    /// <summary>The idle swing while the player waits for the run: 45 degrees each way at 60 degrees a
    /// second, pausing 1 s at each stop.</summary>
    public IEnumerator LookAroundRoutine()
    {
        var startAngle = thisTransform.EulerAngles.Y;
        const float swing = 45f;
        const float turnSpeed = 60f;
        var step = 0;
        var turned = 0f;
        var target = 0f;
        var due = true;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var sign = LookPattern[step];
            if (due)
            {
                target = startAngle + (sign * swing);
                due = false;
            }

            turned += turnSpeed * Time.DeltaTime * sign;
            var yaw = sign > 0 ? MathF.Min(startAngle + turned, target) : MathF.Max(startAngle + turned, target);
            thisTransform.EulerAngles = new Vector3(0f, yaw, 0f);
            if (yaw == target)
            {
                startAngle = yaw;
                turned = 0f;
                step = (step + 1) % LookPattern.Length;
                yield return YieldCache.GetWait(1f);
                due = true;
            }
        }
    }

    /// <summary>The run: frees the body, starts the effects and the roll, then probes, moves, grows and
    /// follows once per physics step until the player's routines are stopped.</summary>
    public IEnumerator MoveLoopRoutine()
    {
        if (playerBody is not null)
        {
            playerBody.Constraints = RigidbodyConstraints.None;
            playerBody.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        }

        SetEnabled(RootCollider, true);
        playerAnimator?.SetBool(moveHash, true);
        foreach (var spray in snowEffects)
        {
            spray.GetComponent<ParticleSystem>()?.Play();
        }

        SetTrailEnabled(true);
        SetStat();
        SetGrowthRatios();
        moveRoutine?.Start();
        snowEffectLeft?.Init(this);
        snowEffectRight?.Init(this);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            CheckGround();
            MoveStep();
            GrowStep();
            if (!outOfStage && !isPressed)
            {
                mainCamera?.NormalPosition(thisTransform.Position, scale);
            }

            UpdateAnimSpeed();
            UpdateArrowOffset();
        }
    }

    /// <summary>The player's ratios for a run; battle mode grows more from contacts and less over time.</summary>
    public void SetGrowthRatios()
    {
        increaseItemRatio = 0.3f;
        reduceRatio = 6f;
        onceIncreaseRatio = 1.5f;
        if (MainScene.isBattleMode)
        {
            increaseRatio = 0.25f;
            increaseColRatio = 0.3f;
        }
        else
        {
            increaseRatio = 0.3f;
            increaseColRatio = 0.25f;
        }
    }

    public override void MoveStep()
    {
        var dt = Time.DeltaTime;
        if (outOfStage)
        {
            LeaveStageStep(dt);
            return;
        }

        if (isFalling)
        {
            thisTransform.Position += new Vector3(0f, -SinkSpeed * dt, 0f);
            ZeroVelocity();
            SetTrailEnabled(false);
            return;
        }

        base.MoveStep();
        if (isPressed || inTyphoon || isJump)
        {
            return;
        }

        Vector3 move;
        if (onIce)
        {
            move = slideDirection * (speed * 1.5f);
        }
        else if (useRope)
        {
            move = thisTransform.Forward * (ropeSpeed * 1.5f);
        }
        else
        {
            move = thisTransform.Forward * speed;
        }

        var p = thisTransform.Position + (move * dt);
        p.Y = RestingHeight(scale);
        if (!onIce && !useRope && onSlope)
        {
            p.Y += 6f * scale * dt;
        }

        thisTransform.Position = p;
        ZeroVelocity();
        position = p;
    }

    private void LeaveStageStep(float dt)
    {
        thisTransform.Position += (-thisTransform.Up * (SinkSpeed * dt)) + (thisTransform.Forward * (MathF.Min((1.5f * scale) + speed, 35f) * dt));
        SetTrailEnabled(false);
        foreach (var spray in snowEffects)
        {
            spray.SetActive(false);
        }

        stopTextCorou?.Invoke();
        RecordContinue();
        var y = thisTransform.Position.Y;
        if (y < RestingHeight(scale) - 5f)
        {
            SetShown(formUp, true);
        }

        if (y < FallReportHeight && !fallReported)
        {
            fallReported = true;
            loseGameByFalling?.Invoke();
        }

        if (y < GoneHeight)
        {
            isDead = true;
            StopAllCoroutines();
            GameObject.SetActive(false);
        }
    }

    /// <summary>Falling off as the biggest while two or more rivals are left offers a continue, once per run.</summary>
    private void RecordContinue()
    {
        if (continueOffered || MainScene.surviveEnemyNum < 2)
        {
            return;
        }

        var bigger = false;
        FindBiggerRival(ref bigger);
        if (bigger)
        {
            return;
        }

        continueKillCount = killCount;
        continueScale = scale;
        MainScene.isContinue = true;
        continueOffered = true;
    }

    // The rival manager's list arrives with the rivals: it tells whether a living rival is bigger.
    partial void FindBiggerRival(ref bool bigger);

    /// <summary>Swings the heading arrow slightly as the player turns.</summary>
    public void UpdateArrowOffset()
    {
        if (arrowTransform is null)
        {
            return;
        }

        var a = thisTransform.EulerAngles.Y + 90f;
        if (a > 180f)
        {
            a -= 360f;
        }

        var wobble = MathF.Sin(a * MathUtil.Deg2Rad);
        var z = scale < 55f ? 0.785f + (0.035f * wobble) : 0.685f + (0.025f * wobble);
        arrowTransform.LocalPosition = new Vector3(0f, -0.43f, z);
    }
}
