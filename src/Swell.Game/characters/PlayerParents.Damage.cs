using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>Damage, death and the hammer press.</summary>
public abstract partial class PlayerParents
{
    private static readonly Vector3 FlatModelRotation = new(-54f, 0f, 0f);

    // Kept from life to life and rewound at each death.
    private ResumableRoutine? deathRoutine;

    /// <summary>The base damage: shrink by <paramref name="damage"/>, show the sparks, and die below size 2.
    /// Callers check <see cref="AcceptHit"/> first. The base leaves <see cref="isDead"/> to the subclasses.</summary>
    protected void ApplyDamage(float damage, LocalPlayer? attacker)
    {
        var oldSize = thisTransform.LocalScale.X;
        Grow(thisTransform, -damage);
        scale = thisTransform.LocalScale.Y;

        // Measured from the ground under the character, so raised ground keeps it on top.
        ApplyHeightRule();
        StartHitEffect();
        if (scale >= 2f)
        {
            return;
        }

        if (attacker is not null && attacker != this)
        {
            attacker.SetKill();
        }

        SetShown(shadow, false);

        // The death burst is drawn at the size before the hit.
        SetUniformScale(oldSize);
        StopAllCoroutines();
        SetEnabled(colliderCol, false);
        SetEnabled(colliderTrigger, false);
        var body = FirstChildMeshRenderer;
        if (body is not null)
        {
            body.Enabled = false;
        }

        SetShown(model?.GameObject, false);
        SetTrailEnabled(false);
        snowEffectLeft?.Stop();
        snowEffectRight?.Stop();
        StartDeath();
    }

    /// <summary>The death: the burst (unless crushed flat), then the object goes away after 3 s.</summary>
    public IEnumerator DeadCorou() => new Death(this);

    /// <summary>Starts the death routine: the one of an earlier life, rewound on its own handle, where it
    /// can be, so a death in play allocates nothing.</summary>
    protected void StartDeath()
    {
        if (deathRoutine is not { } death || !death.TryRewind(this))
        {
            death = new ResumableRoutine(this, DeadCorou());
            deathRoutine = death;
        }

        death.Start();
    }

    public IEnumerator PressedRoutine()
    {
        crushed = thisTransform.LocalScale.X - 2f < 2f;
        if (destroyEffect is not null)
        {
            destroyEffect.SetActive(true);
            Play(destroyEffect);
            var s = destroyEffect.Transform.LocalScale;
            destroyEffect.Transform.LocalScale = s with { Y = s.Y * 10f * thisTransform.LocalScale.X };
        }

        hitEffectOn = true;

        // A landing hammer hits even when something else hit this step: it must still flatten or crush.
        pressLanding = true;
        GetDamaged(2f, null);
        pressLanding = false;
        if (crushed || isDead)
        {
            yield break;
        }

        var flat = thisTransform.LocalScale;
        thisTransform.LocalScale = flat with { Y = 0.1f };
        scale = 0.1f;
        ApplyHeightRule();
        SetEnabled(colliderCol, false);
        SetEnabled(colliderTrigger, false);
        SetShown(insideCollider, false);
        isPressed = true;
        SetModelRotation(FlatModelRotation);
        OnOffEffect(false);
        ClearTrail();
        SetTrailEnabled(false);
        moveRoutine?.Stop();

        yield return YieldCache.GetWait(2.5f);
        SetEnabled(colliderCol, true);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var s = thisTransform.LocalScale;
            var height = s.Y + (2.5f * s.X * Time.DeltaTime);
            if (height < s.X)
            {
                thisTransform.LocalScale = s with { Y = height };
                scale = height;
                continue;
            }

            OnOffEffect(true);
            SetUniformScale(s.X);
            scale = s.X;
            ApplyHeightRule();
            isPressed = false;
            SetEnabled(colliderTrigger, true);
            SetShown(insideCollider, true);
            SetEnabled(colliderCol, true);
            SetTrailEnabled(true);
            moveRoutine?.Start();
            ZeroVelocity();
            if (destroyEffect is not null)
            {
                var d = destroyEffect.Transform.LocalScale;
                destroyEffect.Transform.LocalScale = d with { Y = d.X };
            }

            yield break;
        }
    }
}
