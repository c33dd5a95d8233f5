using System.Runtime.CompilerServices;

namespace Swell.Engine;

/// <summary>A CPU particle emitter. Settings are the values an editor would set; <see cref="Play"/>,
/// <see cref="Stop"/>, <see cref="Clear"/> and <see cref="Emit"/> control it, and the children's systems
/// follow unless told otherwise. It simulates once per frame with the animators while enabled on an active
/// object, and plays by itself whenever it becomes active with <see cref="PlayOnAwake"/>. The particle
/// array only grows (up to <see cref="MaxParticles"/>), so steady play allocates nothing.</summary>
public sealed partial class ParticleSystem : EffectBehaviour
{
    /// <summary>Downward acceleration scaled by <see cref="GravityModifier"/>, in units per second squared.</summary>
    public const float Gravity = 9.81f;

    private const int ParticleLimit = 100_000;

    /// <summary>Seconds of one pass; a looping system starts over after it, a one-shot one stops emitting.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    public ColorRange StartColor { get; set; } = Color.White;

    public float GravityModifier { get; set; }

    public ParticleSystemSimulationSpace SimulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    /// <summary>Emission beyond this many living particles is dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Simulates in real time, so it plays on while the time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float Radius { get; set; } = 1f;

    /// <summary>Degrees from the cone's axis at its rim.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Multiplies the start colour over each particle's life; null keeps it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over each particle's normalised age (0 to 1); null keeps it.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>The particle renderer's material: its colour tints the particles, its texture shapes them.</summary>
    public Material? Material { get; set; }

    /// <summary>False: every play draws the same sequence from <see cref="RandomSeed"/>.</summary>
    public bool UseAutoRandomSeed { get; set; } = true;

    public uint RandomSeed { get; set; }

    /// <summary>Played and not yet finished: true while emitting, and after a stop while particles remain.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && emitting;

    public bool IsStopped => !IsPlaying;

    public int ParticleCount => count;

    /// <summary>Seconds into the current pass of <see cref="Duration"/>.</summary>
    public float Time => time;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Simulation space to world space: the object's matrix for local simulation, identity for world.</summary>
    public Matrix4x4 SimulationToWorld =>
        SimulationSpace == ParticleSystemSimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts emitting from the start of a pass; a system already emitting goes on as it is.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static p => p.PlaySelf());

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            ForEach(withChildren, static p => p.StopSelf(true));
        }
        else
        {
            ForEach(withChildren, static p => p.StopSelf(false));
        }
    }

    /// <summary>Removes every living particle; emission goes on if the system is playing.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static p => p.ClearSelf());

    /// <summary>Emits <paramref name="emitCount"/> particles now, playing or not.</summary>
    public void Emit(int emitCount)
    {
        if (emitCount <= 0)
        {
            return;
        }

        if (!seeded)
        {
            Reseed();
        }

        EmitBatch(emitCount);
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (PlayOnAwake && !IsPlaying)
        {
            PlaySelf();
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        particles = [];
        burstsFired = [];
        count = 0;
        IsPlaying = false;
        emitting = false;
        time = 0f;
        emitDebt = 0f;
        seeded = false;
        plays = 0;
        sizeShaped = false;
        colorShaped = false;
        frameRead = false;
    }

    /// <summary>The object's frame for world emission, read again (walking the parents for the scale) only
    /// when the transform has moved since the last batch: its version changes with every move.</summary>
    private void ReadFrame(out Matrix4x4 toWorld, out Quaternion rotation, out float sizeScale)
    {
        var t = Transform;
        if (!frameRead || frameVersion != t.version)
        {
            RereadFrame(t);
        }

        toWorld = frameToWorld;
        rotation = frameRotation;
        sizeScale = frameSizeScale;
    }

    // Kept out of line: inlined, the transform's refresh crowds the spawn loop out of the inliner's budget.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RereadFrame(Transform t)
    {
        frameToWorld = t.LocalToWorldMatrix;
        frameRotation = t.Rotation;
        var s = t.LossyScale;
        frameSizeScale = (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
        frameVersion = t.version;
        frameRead = true;
    }

    private protected override void Join(EffectsRegistry to) => to.Particles.Add(this);

    private protected override void Leave(EffectsRegistry from) => from.Particles.Remove(this);

    private void PlaySelf()
    {
        if (IsPlaying && emitting)
        {
            return;
        }

        IsPlaying = true;
        emitting = true;
        time = 0f;
        emitDebt = 0f;
        plays++;
        Reseed();
        Array.Clear(burstsFired);
    }

    private void StopSelf(bool clear)
    {
        emitting = false;
        if (clear)
        {
            count = 0;
        }

        if (count == 0)
        {
            IsPlaying = false;
        }
    }

    private void ClearSelf()
    {
        count = 0;
        if (!emitting)
        {
            IsPlaying = false;
        }
    }

    /// <summary>This system, then the systems below it (active or not), without allocating.</summary>
    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
        {
            Descend(Transform, action);
        }
    }

    private static void Descend(Transform t, Action<ParticleSystem> action)
    {
        for (var c = 0; c < t.ChildCount; c++)
        {
            var child = t.GetChild(c);
            var components = child.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ParticleSystem p && !p.IsDestroyed)
                {
                    action(p);
                }
            }

            Descend(child, action);
        }
    }
}
