/*
 * Adds the player's own effects to damage, press, typhoon and portal. GetDamaged replaces the base
 * method, while the other overrides call theirs. The flashing field is shared by the three hit
 * reactions, so a hit during a running flash does not start a second one.
 */
using System.Collections;
using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>The player's versions of damage, press, typhoon and portal, and the damage flash.</summary>
public sealed partial class LocalPlayer
{
    public override void GetDamaged(float damage, LocalPlayer? attacker)
    {
        if (!AcceptHit())
        {
            return;
        }

        ApplyDamage(damage, attacker);
        DeviceVibrate(10);
        Debug.Log(scale.ToString(CultureInfo.InvariantCulture));
        // Judged on the scale left after the hit: exactly 2 survives, 1.9 is a loss.
        if (scale < 2f)
        {
            isDead = true;

            // Also ends the death routine after its first step showed the burst: the player stays active.
            StopAllCoroutines();
            SetShown(directionArrow, false);
            SetShown(shadow, false);
            DeviceVibrate(50);
            StartCoroutine(LoseByKilledRoutine());
        }

        if (!flashing)
        {
            StartCoroutine(DamageFlashRoutine());
        }
    }

    public override void Pressed()
    {
        if (isDead)
        {
            return;
        }

        base.Pressed();
        if (!flashing)
        {
            StartCoroutine(DamageFlashRoutine());
        }
    }

    public override void StuckInTyphoon(float time, Vector3 centre)
    {
        // Reads inTyphoon before the base call, so only the entry into a typhoon starts a flash,
        // not repeated calls while already inside.
        if (!inTyphoon && !flashing)
        {
            StartCoroutine(DamageFlashRoutine());
        }

        base.StuckInTyphoon(time, centre);
    }

    public override void UsePortal(Vector3 targetPosition, Vector3 targetRotation)
    {
        base.UsePortal(targetPosition, targetRotation);
        mainCamera?.SetWarpMode();
    }

    /// <summary>White to red in half a second and back in another.</summary>
    public IEnumerator DamageFlashRoutine()
    {
        // Set before the first yield and cleared only when the colour is back to white, so callers
        // can test it to avoid overlapping flashes.
        flashing = true;
        var towardRed = true;
        var elapsed = 0f;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            elapsed += Time.DeltaTime;
            if (elapsed <= 0.5f)
            {
                SetColor(towardRed ? Color.Lerp(White, Red, elapsed) : Color.Lerp(Red, White, elapsed));
                continue;
            }

            // The first time past half a second turns the fade around with a fresh timer; the
            // second ends the routine.
            elapsed = 0f;
            if (towardRed)
            {
                SetColor(Red);
                towardRed = false;
                continue;
            }

            flashing = false;
            SetColor(White);
            yield break;
        }
    }
}
