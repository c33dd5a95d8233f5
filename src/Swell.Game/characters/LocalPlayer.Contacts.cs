/*
 * Turns trigger and collision callbacks into effects on the player. Every step of an overlap
 * passes through WhileTouching, which handles larger rivals and windmill wind, while bonus items
 * and gems count only on the step the overlap begins. MainScene.isGameStart gates both paths, and
 * taking the last gem clears it, which closes them. Winning and losing each end in a short routine
 * that waits and then invokes a callback.
 */
using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Characters;

/// <summary>What the player's colliders touch: bigger rivals, windmills, bonus items, gems and the ground.</summary>
public sealed partial class LocalPlayer
{
    public const string EnemyColTag = "EnemyCol";
    public const string PinWheelTag = "PinWheel";
    public const string GemTag = "Gem";

    // The contact rule applies on every step of an overlap: the step it begins, and each one after.
    protected override void OnTriggerStay(Collider other) => WhileTouching(other);

    private void WhileTouching(Collider other)
    {
        // A pressed player is exempt from rivals and wind only: OnTriggerEnter does not test
        // isPressed, so pickups still count.
        if (!MainScene.isGameStart || isPressed)
        {
            return;
        }

        if (other.CompareTag(EnemyColTag) && FirstContactThisStep(other))
        {
            TouchRival(other);
        }

        if (other.CompareTag(PinWheelTag) && !MainScene.winGame && FirstContactThisStep(other))
        {
            PushByWind(other);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        WhileTouching(other);

        // A collider switched off by an earlier report this step (an eaten gem) counts no more.
        if (!MainScene.isGameStart || MainScene.endGame || !other.Enabled)
        {
            return;
        }

        if (other.CompareTag(BonusTag))
        {
            if (EatBonusItem(other.GameObject))
            {
                Play(levelUpEffect);
                setBonusText?.Invoke();
            }

            scale = thisTransform.LocalScale.Y;
        }
        else if (other.CompareTag(GemTag))
        {
            EatGem(other);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (isJump && collision.Collider.CompareTag(GroundTag))
        {
            isJump = false;
        }
    }

    private void TouchRival(Collider other)
    {
        var rival = other.Transform.Parent?.Parent?.GetComponent<PlayerParents>();
        // Only a strictly larger living rival matters; at equal scale, say 5 against 5, the
        // contact does nothing.
        if (rival is null || rival == this || rival.isDead || !(scale < rival.scale))
        {
            return;
        }

        ShrinkUnder(rival);
        Vibrate(10);
        StartHitEffect();
        // Tested after the shrink, so the contact that makes the player small enough can also be
        // the one that absorbs it.
        if (IsAbsorbableBy(rival) && !isDead && !outOfStage)
        {
            AbsorbedBy(rival);
        }
    }

    private void AbsorbedBy(PlayerParents rival)
    {
        SetShown(insideCollider, false);
        rival.GrowFromAbsorbing();
        isDead = true;
        killerName = rival.playerName;
        // Must come before LoseByKilledRoutine is started below, or it would end that routine too
        // and the loss would never be reported.
        StopAllCoroutines();
        SetEnabled(colliderCol, false);
        SetEnabled(colliderTrigger, false);
        var body = FirstChildMeshRenderer;
        if (body is not null)
        {
            body.Enabled = false;
        }

        SetShown(directionArrow, false);
        SetShown(model?.GameObject, false);
        SetShown(shadow, false);
        DeviceVibrate(50);
        StartCoroutine(LoseByKilledRoutine());
        StartDeath();
    }

    /// <summary>A windmill's wind pushes the player back against its forward. A windmill without its
    /// component is skipped.</summary>
    private void PushByWind(Collider other)
    {
        var windmill = other.GameObject.GetComponentInChildren<Pinwheel>();
        if (windmill is null)
        {
            return;
        }

        // Moves the transform directly by a distance scaled to the step: speed 10, windRatio 0.5
        // and a step of 0.02 s give 0.1 units.
        thisTransform.Position -= other.Transform.Forward * (speed * windmill.windRatio * Time.DeltaTime);
    }

    private void EatGem(Collider gem)
    {
        eatGemNum++;
        remainingGems--;
        DeviceVibrate(30);
        setGem?.Invoke();

        var obj = gem.GameObject;
        var pickup = obj.GetComponent<Animation>();
        if (pickup is not null)
        {
            pickup.Enabled = true;
        }

        // Keeps the gem from counting twice, since OnTriggerEnter ignores a disabled collider.
        gem.Enabled = false;
        pickup?.Play();
        obj.GetComponent<BonusGem>()?.Removed();

        Grow(thisTransform, 0.25f);
        // Growth is applied to the transform, so the scale field that the size comparisons use is
        // read back from it.
        scale = thisTransform.LocalScale.Y;
        gemObjectScale?.Invoke();
        gemCountUp?.Invoke();

        // "No gems left", not "exactly none": a miscount must not cost the win.
        if (remainingGems <= 0)
        {
            // Cleared before the delayed win, so no rival can shrink or absorb the player while
            // WinByGemsRoutine waits.
            MainScene.isGameStart = false;
            StopCoroutine();
            MakeCrown();
            SetShown(directionArrow, false);
            StartCoroutine(WinByGemsRoutine());
        }
    }

    public IEnumerator WinByGemsRoutine()
    {
        yield return YieldCache.GetWait(0.2f);
        winGame?.Invoke();
    }

    public IEnumerator LoseByKilledRoutine()
    {
        // Runs at once, while the loss itself is reported half a second later.
        stopTextCorou?.Invoke();
        yield return YieldCache.GetWait(0.5f);
        loseGameByKilled?.Invoke();
    }
}
