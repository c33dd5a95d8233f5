using System.Collections;
using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Characters;

/// <summary>What both kinds of character share below their rules: hit and contact bookkeeping, size and
/// height helpers, the effects' switches and the device vibration.</summary>
public abstract partial class PlayerParents
{
    // The hit sparks stop this long after the last hit; one running routine serves every burst of hits.
    private const float HitEffectLinger = 0.5f;
    private double hitEffectUntil;
    private bool hitEffectArmed;

    // The physics step of the last accepted hit: a second hit in the same step is the same hit.
    private float lastHitStep = -1f;

    // Set while a hammer's press deals its damage, which the once-per-step rule lets through.
    private bool pressLanding;

    private int groundMask;

    // Each of a character's colliders reports the same other collider; a contact counts once per step.
    private const int ContactBufferSize = 32;
    private Collider?[] stayContacts = [];
    private int stayContactCount;
    private float stayContactStep = -1f;

    /// <summary>"Ground", "Ice" and "MovingGround": what the ground probes look for.</summary>
    protected int GroundMask
    {
        get
        {
            if (groundMask == 0)
            {
                groundMask = LayerMask.GetMask("Ground", "Ice", "MovingGround");
            }

            return groundMask;
        }
    }

    /// <summary>False for a dead character and for a second hit within one physics step.</summary>
    protected bool AcceptHit()
    {
        if (isDead)
        {
            return false;
        }

        var step = Time.FixedTime;
        if (step == lastHitStep && !pressLanding)
        {
            return false;
        }

        lastHitStep = step;
        return true;
    }

    /// <summary>True the first time <paramref name="other"/> is reported in this physics step.</summary>
    protected bool FirstContactThisStep(Collider other)
    {
        var step = Time.FixedTime;
        if (step != stayContactStep)
        {
            stayContactStep = step;
            Array.Clear(stayContacts, 0, stayContactCount);
            stayContactCount = 0;
        }

        for (var i = 0; i < stayContactCount; i++)
        {
            if (stayContacts[i] == other)
            {
                return false;
            }
        }

        if (stayContactCount == stayContacts.Length)
        {
            // Grown on first use, and when one step reports more colliders than it holds.
            Array.Resize(ref stayContacts, Math.Max(ContactBufferSize, stayContacts.Length * 2));
        }

        stayContacts[stayContactCount++] = other;
        return true;
    }

    /// <summary>Sets the local scale on all axes.</summary>
    protected void SetUniformScale(float value) => thisTransform.LocalScale = new Vector3(value);

    /// <summary>Adds to the local scale on all axes.</summary>
    protected static void Grow(Transform t, float amount) => t.LocalScale += new Vector3(amount);

    /// <summary>The centre height that keeps the character's bottom on <see cref="groundPoint"/>.</summary>
    protected float RestingHeight(float size) => groundPoint.Y + (size * 0.5f);

    /// <summary>Puts the centre at the resting height, keeping x and z.</summary>
    protected void ApplyHeightRule()
    {
        var p = thisTransform.Position;
        thisTransform.Position = new Vector3(p.X, RestingHeight(scale), p.Z);
    }

    protected void ZeroVelocity()
    {
        if (playerBody is not null)
        {
            playerBody.Velocity = Vector3.Zero;
        }
    }

    /// <summary>The root's own sphere: the solid collider the body carries.</summary>
    protected SphereCollider? RootCollider => GetComponent<SphereCollider>();

    /// <summary>The first mesh renderer among the children, inactive ones included.</summary>
    protected MeshRenderer? FirstChildMeshRenderer => GetComponentInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>Starts the hit sparks, or keeps them going for another half second.</summary>
    protected void StartHitEffect()
    {
        if (!hitEffectOn && hitEffect is not null)
        {
            hitEffect.Transform.LocalScale = Vector3.One;
            if (hitEffect.TryGetComponent<ParticleSystem>(out var sparks))
            {
                sparks.EmissionRate = 200f;
                sparks.Play();
            }

            hitEffectOn = true;
        }

        hitEffectUntil = EngineRuntime.Current.Time.TimeAsDouble + HitEffectLinger;
        hitEffectArmed = true;
        // The idle loop stopped with the last life goes on where it stood: a new one each life allocated in play.
        if (hitEffectRoutine is not { IsRunning: true } && (hitEffectRoutine is null || !RestartCoroutine(hitEffectRoutine)))
        {
            hitEffectRoutine = StartCoroutine(HitEffectStopRoutine());
        }
    }

    /// <summary>Ends the sparks once the last hit has lingered. It idles between hits instead of ending,
    /// so a contact in play starts (and allocates) nothing.</summary>
    public IEnumerator HitEffectStopRoutine()
    {
        while (true)
        {
            while (!hitEffectArmed || EngineRuntime.Current.Time.TimeAsDouble < hitEffectUntil)
            {
                yield return null;
            }

            hitEffectArmed = false;
            SetHitEmission(0f);
            hitEffectOn = false;
        }
    }

    protected void SetHitEmission(float rate)
    {
        if (hitEffect is not null && hitEffect.TryGetComponent<ParticleSystem>(out var sparks))
        {
            sparks.EmissionRate = rate;
        }
    }

    protected static void Play(GameObject? effect)
    {
        if (effect is not null && effect.TryGetComponent<ParticleSystem>(out var p))
        {
            p.Play();
        }
    }

    protected void SetTrailTime(float seconds)
    {
        if (trailRenderer is not null)
        {
            trailRenderer.Time = seconds;
        }
    }

    protected void SetTrailEnabled(bool on)
    {
        if (trailRenderer is not null)
        {
            trailRenderer.Enabled = on;
        }
    }

    protected void ClearTrail() => trailRenderer?.Clear();

    protected void ClearSnowSprays()
    {
        snowEffectLeft?.Clear();
        snowEffectRight?.Clear();
    }

    protected static void SetEnabled(Collider? collider, bool on)
    {
        if (collider is not null)
        {
            collider.Enabled = on;
        }
    }

    protected static void SetShown(GameObject? obj, bool shown) => obj?.SetActive(shown);

    protected void SetModelRotation(Vector3 euler)
    {
        if (model is not null)
        {
            model.LocalEulerAngles = euler;
        }
    }

    /// <summary>A direct device vibration, without the rate limiter.</summary>
    protected static void DeviceVibrate(long milliseconds) => DeviceManager.Vibrate(milliseconds);
}
