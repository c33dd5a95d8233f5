using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>Kills, size-up, the zoom-out at the start of a run, the victory pose and the button vibration.</summary>
public sealed partial class LocalPlayer
{
    private const float HopLength = 1.3f;
    private const float PushCooldown = 0.3f;

    private double pushCooldownUntil;

    /// <summary>One more rival eliminated by the player.</summary>
    public void SetKill()
    {
        killCount++;
        setKill?.Invoke(killCount);
    }

    /// <summary>The main screen's size-up: 1.5 bigger, resting on the ground.</summary>
    public void SizeUp()
    {
        Grow(thisTransform, 1.5f);
        scale = thisTransform.LocalScale.Y;

        // Kept on the ground rather than raised by a further half size, which would leave it hovering.
        ApplyHeightRule();
    }

    public void PlayLevelUpEffect() => Play(levelUpEffect);

    /// <summary>The play screen's start: the camera eases from the start view into the follow view.</summary>
    public void ZoomOutCamera()
    {
        StartCoroutine(ShowArrowRoutine());
        StartCoroutine(ZoomOutFollowRoutine());
    }

    public IEnumerator ShowArrowRoutine()
    {
        yield return YieldCache.GetWait(0.25f);
        SetShown(directionArrow, true);
    }

    public IEnumerator ZoomOutFollowRoutine()
    {
        if (lookAroundRoutine is not null)
        {
            StopCoroutine(lookAroundRoutine);
        }

        thisTransform.EulerAngles = new Vector3(0f, 180f, 0f);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            mainCamera?.NormalPosition(thisTransform.Position, scale);
        }
    }

    /// <summary>The win: the victory size, pose and camera, and the hop. A player already out of the run
    /// (absorbed, killed, or off the stage) keeps its loss.</summary>
    public void Victory()
    {
        if (isDead || outOfStage)
        {
            Debug.LogWarning("Victory ignored: the player is already out of the run.");
            return;
        }

        if (thisTransform.LocalScale.Y < 40f)
        {
            SetUniformScale(24f);
        }

        scale = thisTransform.LocalScale.Y;
        ApplyHeightRule();
        stopTextCorou?.Invoke();
        StartCoroutine(VictoryCameraRoutine());
        StartCoroutine(FinishAnimationRoutine());
    }

    public IEnumerator VictoryCameraRoutine()
    {
        thisTransform.LocalRotation = Quaternion.Identity;
        var target = victoryCameraPosition?.Position ?? thisTransform.Position;
        if (mainCamera is not null)
        {
            mainCamera.time = 0f;
        }

        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            mainCamera?.VictoryPosition(target, 0f);
            SetModelRotation(new Vector3(-13f, -180f, 0f));
        }
    }

    /// <summary>The victory hop over the two curves, repeated until stopped.</summary>
    public IEnumerator FinishAnimationRoutine()
    {
        var t = 0f;
        SetShown(shadow, false);
        SetTrailEnabled(false);
        SetColor(White);
        snowEffectLeft?.StopCoroutine();
        snowEffectRight?.StopCoroutine();
        QuietHitEffect();
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            t = MathF.Min(t + Time.DeltaTime, HopLength);
            var p = thisTransform.Position;
            thisTransform.Position = p with { Y = (finishPositionAc?.Evaluate(t) ?? 0f) + RestingHeight(scale) };
            var euler = thisTransform.EulerAngles;
            thisTransform.EulerAngles = new Vector3(finishAngleAc?.Evaluate(t) ?? 0f, euler.Y, euler.Z);
            if (t == HopLength)
            {
                t = 0f;
            }

            QuietHitEffect();
        }
    }

    private void QuietHitEffect()
    {
        SetHitEmission(0f);
        hitEffectOn = false;
    }

    /// <summary>Standing on a trigger button asks for a vibration at most once per 0.3 s pause.</summary>
    public void PushTriggerButton()
    {
        if (!pushVibrated)
        {
            Vibrate(30);
            pushVibrated = true;
        }

        // Each press pushes the end of the cooldown on; one running routine serves them all.
        pushCooldownUntil = EngineRuntime.Current.Time.TimeAsDouble + PushCooldown;
        if (pushCooldownRoutine is not { IsRunning: true })
        {
            pushCooldownRoutine = StartCoroutine(PushCooldownRoutine());
        }
    }

    public IEnumerator PushCooldownRoutine()
    {
        while (EngineRuntime.Current.Time.TimeAsDouble < pushCooldownUntil)
        {
            yield return null;
        }

        pushVibrated = false;
    }
}
