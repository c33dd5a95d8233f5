using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Characters;

/// <summary>What the rival's colliders touch: bigger characters, windmills, items, buttons, campfires and
/// obstacles.</summary>
public sealed partial class Enemy
{
    public const string EnemyColTag = "EnemyCol";
    public const string PlayerColTag = "PlayerCol";
    public const string ObstacleTag = "Obstacle";

    /// <summary>The windmill whose wind holds the rival.</summary>
    public Pinwheel? pinwheel;

    // The physics step of the last wind contact: while it goes on, the rival is still in the wind.
    private float windContactStep = -1f;

    protected override void OnTriggerStay(Collider other)
    {
        if (!isPlaying || MainScene.isContinue || isPressed || MainScene.isBonusMode || !FirstContactThisStep(other))
        {
            return;
        }

        if (other.CompareTag(EnemyColTag))
        {
            TouchRival(other);
        }
        else if (other.CompareTag(PlayerColTag))
        {
            TouchPlayer(other);
        }

        if (other.CompareTag(LocalPlayer.PinWheelTag))
        {
            BlownByWindmill(other);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!MainScene.isGameStart || MainScene.endGame || removeName || !other.Enabled)
        {
            return;
        }

        if (other.CompareTag(BonusTag))
        {
            EatBonusItem(other.GameObject);
            chaseItem = false;
            chaseTrigger = false;
            steerByHeading = false;
        }
        else if (other.CompareTag(TriggerTag))
        {
            errandTimer = random.Next(0, 4);
        }
        else if (other.CompareTag(JumpTriggerTag))
        {
            errandTimer = 0f;
        }
        else if (other.CompareTag(CampFireTag))
        {
            ClearErrands();
            GetPath();
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.CompareTag(ObstacleTag) && !runAway && !chaseItem && !chaseTrigger && !inWind)
        {
            GetPath();
        }
    }

    /// <summary>A bigger rival touches this one: this one shrinks, and is absorbed once small enough.</summary>
    private void TouchRival(Collider other)
    {
        var bigger = other.Transform.Parent?.Parent?.GetComponent<Enemy>();
        if (bigger is null || bigger == this || bigger.isDead || !(bigger.scale > scale))
        {
            return;
        }

        ShrinkUnder(bigger);
        StartHitEffect();
        if (!IsAbsorbableBy(bigger) || isDead)
        {
            return;
        }

        SetShown(insideCollider, false);
        removeName = true;
        bigger.GrowFromAbsorbing();
        isDead = true;
        LeaveSurvivorCount();
        SetShown(shadow, false);
        HideBody();
        StopAllCoroutines();
        StartDeath();
    }

    /// <summary>The bigger player touches this rival: the same rule, with the kill credited to the player.</summary>
    private void TouchPlayer(Collider other)
    {
        var player = other.Transform.Parent?.Parent?.GetComponent<LocalPlayer>();
        if (player is null || player.isDead || !(player.scale > scale))
        {
            return;
        }

        ShrinkUnder(player);
        Vibrate(10);
        StartHitEffect();
        if (!IsAbsorbableBy(player) || isDead)
        {
            return;
        }

        SetShown(insideCollider, false);
        removeName = true;
        player.SetKill();
        player.GrowFromAbsorbing();
        isDead = true;
        LeaveSurvivorCount();
        Play(player.levelUpEffect);
        HideBody();
        SetShown(shadow, false);
        DeviceVibrate(50);
        StopAllCoroutines();
        StartDeath();
    }

    private void HideBody()
    {
        var body = FirstChildMeshRenderer;
        if (body is not null)
        {
            body.Enabled = false;
        }

        SetEnabled(colliderCol, false);
        SetEnabled(colliderTrigger, false);
        SetShown(model?.GameObject, false);
    }

    /// <summary>A windmill's wind pushes the rival back against its forward and holds it there. A windmill
    /// without its component is skipped.</summary>
    private void BlownByWindmill(Collider other)
    {
        var found = false;
        var windRatio = 0f;
        ReadWindmill(other.GameObject, ref found, ref windRatio);
        if (!found)
        {
            return;
        }

        SetAgentEnabled(false);
        var windmill = other.Transform;
        thisTransform.Position -= windmill.Forward * (speed * windRatio * Time.DeltaTime);
        runAway = false;
        chaseItem = false;
        inWind = true;
        windSource = windmill.Position;
        windContactStep = Time.FixedTime;
    }

    /// <summary>Heads into the wind while the windmill blows or the wind still holds the rival; then walks on.
    /// Without the second test a windmill that reports itself idle while blowing would take a new path at
    /// every step.</summary>
    private void WindStep()
    {
        steerByHeading = true;
        ZeroVelocity();
        directionAngle = VectorUtil.HeadingTo(thisTransform.Position, windSource);
        var active = false;
        ReadWindmillActive(ref active);
        if (active || windContactStep == Time.FixedTime)
        {
            return;
        }

        inWind = false;
        ForgetWindmill();
        SetAgentEnabled(true);
        GetPath();
    }

    /// <summary>Keeps the windmill the rival stands in and tells its wind ratio; a windmill object without
    /// its component is not found.</summary>
    private void ReadWindmill(GameObject windmill, ref bool found, ref float windRatio)
    {
        pinwheel = windmill.GetComponentInChildren<Pinwheel>();
        found = pinwheel is not null;
        windRatio = pinwheel?.windRatio ?? 0f;
    }

    private void ReadWindmillActive(ref bool active) => active = Exists(pinwheel) && pinwheel!.isActive;

    private void ForgetWindmill() => pinwheel = null;
}
