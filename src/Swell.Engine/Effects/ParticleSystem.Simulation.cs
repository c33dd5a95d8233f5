using System.Runtime.CompilerServices;

namespace Swell.Engine;

/// <summary>The simulation: ageing and moving the living particles, then emission over the frame (rate and
/// bursts), with a random sequence of the system's own so that effects never disturb the game's.</summary>
public sealed partial class ParticleSystem
{
    // The shortest pass a looping system wraps over, so a zero duration cannot spin.
    private const float MinLoopDuration = 0.01f;

    private Particle[] particles = [];
    private int[] burstsFired = [];
    private int count;
    private bool emitting;
    private float time;
    private float emitDebt;
    private uint rng;
    private bool seeded;
    private int plays;

    // Some living particle's size (colour) was last set by the curve (gradient), so dropping that setting
    // still needs one pass to put the start values back.
    private bool sizeShaped;
    private bool colorShaped;

    // The object's frame as last read for world emission, kept while the transform has not moved.
    private bool frameRead;
    private int frameVersion;
    private Matrix4x4 frameToWorld;
    private Quaternion frameRotation;
    private float frameSizeScale;

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying && count == 0)
        {
            return;
        }

        var dt = float.IsFinite(deltaTime) && deltaTime > 0f ? deltaTime : 0f;
        Simulate(dt);
        if (IsPlaying && emitting)
        {
            EmitOver(dt);
        }

        if (IsPlaying && !emitting && count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Simulate(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == ParticleSystemSimulationSpace.Local && GravityModifier != 0f)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        // The settings are read once per frame, not once per particle.
        var curve = SizeCurve;
        var gradient = ColorOverLifetime;
        var alive = particles.AsSpan(0, count);
        var restoreSize = curve is null && sizeShaped;
        var restoreColor = gradient is null && colorShaped;
        if (curve is null && gradient is null && !restoreSize && !restoreColor)
        {
            // Sizes and colours are still the start values they took at birth: only motion changes.
            count = Move(alive, dt, gravity);
            return;
        }

        count = MoveAndShade(alive, dt, gravity, curve, gradient, restoreSize, restoreColor);

        // Every survivor now holds this frame's shading, the start values where a setting is gone.
        sizeShaped = curve is not null;
        colorShaped = gradient is not null;
    }

    /// <summary>Ages and moves the particles, dropping the dead ones; returns how many live on.</summary>
    private static int Move(Span<Particle> all, float dt, Vector3 gravity)
    {
        var n = all.Length;
        var i = 0;
        while (i < n)
        {
            ref var p = ref all[i];
            if (!AgeAndMove(ref p, dt, gravity))
            {
                // Keep the array dense: the last particle takes this slot, and is looked at next.
                p = all[--n];
                continue;
            }

            i++;
        }

        return n;
    }

    /// <summary>One particle's step; false when it has lived out its life (and is left as it was).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AgeAndMove(ref Particle p, float dt, Vector3 gravity)
    {
        var age = p.Age + dt;
        if (age >= p.Lifetime)
        {
            return false;
        }

        p.Age = age;
        var velocity = p.Velocity + gravity;
        p.Velocity = velocity;
        p.Position += velocity * dt;
        return true;
    }

    /// <summary><see cref="Move"/>, then the size and colour of the living: shaped where a setting is given,
    /// put back to the start value where one was dropped, and left alone otherwise.</summary>
    private static int MoveAndShade(
        Span<Particle> all, float dt, Vector3 gravity, AnimationCurve? curve, Gradient? gradient, bool restoreSize, bool restoreColor)
    {
        var n = all.Length;
        var i = 0;
        while (i < n)
        {
            ref var p = ref all[i];
            if (!AgeAndMove(ref p, dt, gravity))
            {
                p = all[--n];
                continue;
            }

            var t = p.NormalizedAge;
            if (curve is not null)
            {
                p.Size = p.StartSize * curve.Evaluate(t);
            }
            else if (restoreSize)
            {
                p.Size = p.StartSize;
            }

            if (gradient is not null)
            {
                p.Color = p.StartColor * gradient.Evaluate(t);
            }
            else if (restoreColor)
            {
                p.Color = p.StartColor;
            }

            i++;
        }

        return n;
    }

    private void EmitOver(float dt)
    {
        var duration = Loop ? MathF.Max(Duration, MinLoopDuration) : MathF.Max(Duration, 0f);
        var from = time;
        var to = from + dt;
        for (var pass = 0; ; pass++)
        {
            if (to < duration)
            {
                EmitWindow(from, to);
                time = to;
                return;
            }

            EmitWindow(from, duration);
            if (!Loop)
            {
                time = duration;
                emitting = false;
                return;
            }

            to -= duration;
            from = 0f;
            Array.Clear(burstsFired);
            if (pass >= 8)
            {
                // A frame many passes long: the passes in between are skipped.
                to %= duration;
            }
        }
    }

    private void EmitWindow(float from, float to)
    {
        var rate = float.IsFinite(EmissionRate) && EmissionRate > 0f ? EmissionRate : 0f;
        emitDebt += rate * (to - from);
        var n = (int)emitDebt;
        emitDebt -= n;
        Emit(n);

        var bursts = Bursts;
        if (burstsFired.Length != bursts.Length)
        {
            Array.Resize(ref burstsFired, bursts.Length);
        }

        for (var b = 0; b < bursts.Length; b++)
        {
            var burst = bursts[b];
            var cycles = Math.Max(burst.Cycles, 1);
            while (burstsFired[b] < cycles && burst.Time + (burstsFired[b] * MathF.Max(burst.Interval, 0f)) <= to)
            {
                burstsFired[b]++;
                Emit(burst.Count);
            }
        }
    }

    /// <summary>Emits up to <paramref name="emitCount"/> particles while there is room, with the settings and
    /// the object's frame read once for the batch and the random state kept in a local.</summary>
    private void EmitBatch(int emitCount)
    {
        var max = Math.Clamp(MaxParticles, 0, ParticleLimit);
        if (count >= max)
        {
            return;
        }

        var batch = new Batch(this);
        var r = rng;
        for (var i = 0; i < emitCount && count < max; i++)
        {
            if (count == particles.Length)
            {
                Grow(max);
            }

            Spawn(in batch, ref r);
        }

        rng = r;
        sizeShaped |= batch.Curve is not null;
        colorShaped |= batch.Gradient is not null;
    }

    private void Spawn(in Batch b, ref uint r)
    {
        var lifetime = b.Lifetime.At(Next(ref r));
        if (!(lifetime > 0f))
        {
            return;
        }

        var (position, direction) = SampleShape(in b, ref r);
        var velocity = direction * b.Speed.At(Next(ref r));
        var size = b.Size.At(Next(ref r));
        if (b.World)
        {
            position = Vector3.Transform(position, b.ToWorld);
            velocity = Vector3.Transform(velocity, b.Rotation);
            size *= b.SizeScale;
        }

        ref var p = ref particles[count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = lifetime;
        p.StartSize = size;
        p.StartColor = b.Color.At(Next(ref r));
        if (b.Curve is null && b.Gradient is null)
        {
            // A newborn's age is 0, so unshaped values are the start values.
            p.Size = size;
            p.Color = p.StartColor;
        }
        else
        {
            Shade(ref p, b.Curve, b.Gradient);
        }
    }

    /// <summary>The size curve that shapes particles, or null when none does (absent or without keys).</summary>
    private AnimationCurve? SizeCurve => SizeOverLifetime is { Length: > 0 } curve ? curve : null;

    private static void Shade(ref Particle p, AnimationCurve? curve, Gradient? gradient)
    {
        var age = p.NormalizedAge;
        p.Size = curve is null ? p.StartSize : p.StartSize * curve.Evaluate(age);
        p.Color = gradient is null ? p.StartColor : p.StartColor * gradient.Evaluate(age);
    }

    private static (Vector3 Position, Vector3 Direction) SampleShape(in Batch b, ref uint r)
    {
        if (b.Shape == ParticleShape.Sphere)
        {
            var dir = RandomDirection(ref r);
            return (dir * (b.Radius * MathF.Cbrt(Next(ref r))), dir);
        }

        if (b.Shape == ParticleShape.Box)
        {
            var box = b.Box;
            return (new Vector3((Next(ref r) - 0.5f) * box.X, (Next(ref r) - 0.5f) * box.Y, (Next(ref r) - 0.5f) * box.Z),
                Vector3.UnitZ);
        }

        // Cone: rim particles lean out by the full angle, centre ones fly straight.
        var spread = MathF.Sqrt(Next(ref r));
        var (sin, cos) = MathF.SinCos(Next(ref r) * 2f * MathF.PI);
        var tilt = b.ConeTilt * spread;
        var (st, ct) = MathF.SinCos(tilt);
        return (new Vector3(cos * spread * b.Radius, sin * spread * b.Radius, 0f), new Vector3(st * cos, st * sin, ct));
    }

    private static Vector3 RandomDirection(ref uint r)
    {
        var z = (Next(ref r) * 2f) - 1f;
        var around = Next(ref r) * 2f * MathF.PI;
        var rr = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        var (sin, cos) = MathF.SinCos(around);
        return new Vector3(rr * cos, rr * sin, z);
    }

    /// <summary>Grows the full array toward <paramref name="max"/>, at once to what the emission and bursts
    /// can keep alive and by doubling past that, so a system that never fills up never pays for the whole
    /// limit, and a warmed-up one allocates no more.</summary>
    private void Grow(int max)
    {
        var grown = new Particle[Math.Min(max, Math.Max(Math.Max(16, particles.Length * 2), ExpectedPeak()))];
        Array.Copy(particles, grown, count);
        particles = grown;
    }

    /// <summary>About the most particles the current rate and bursts keep alive at once.</summary>
    private int ExpectedPeak()
    {
        var lifetime = MathF.Max(StartLifetime.Min, StartLifetime.Max);
        var fromRate = EmissionRate > 0f && float.IsFinite(EmissionRate * lifetime) ? EmissionRate * lifetime : 0f;
        var peak = (double)MathF.Ceiling(fromRate);
        foreach (var burst in Bursts)
        {
            peak += Math.Max(0, burst.Count);
        }

        return (int)Math.Min(peak, ParticleLimit);
    }

    private void Reseed()
    {
        var seed = UseAutoRandomSeed ? Mix((ulong)Id ^ ((ulong)plays * 0x9E3779B97F4A7C15UL)) : Mix(RandomSeed);
        rng = seed == 0 ? 0x6D2B79F5u : seed;
        seeded = true;
    }

    private static uint Mix(ulong x)
    {
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        x *= 0xC4CEB9FE1A85EC53UL;
        x ^= x >> 33;
        return (uint)x;
    }

    /// <summary>A uniform draw in [0, 1) (xorshift32), advancing <paramref name="state"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Next(ref uint state)
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>What every particle of one emitted batch shares: the settings, and for world simulation the
    /// object's frame at the time of the batch.</summary>
    private readonly struct Batch
    {
        public readonly Matrix4x4 ToWorld;
        public readonly Quaternion Rotation;
        public readonly ColorRange Color;
        public readonly FloatRange Lifetime;
        public readonly FloatRange Speed;
        public readonly FloatRange Size;
        public readonly Vector3 Box;
        public readonly float SizeScale;
        public readonly float Radius;
        public readonly float ConeTilt;
        public readonly ParticleShape Shape;
        public readonly bool World;
        public readonly AnimationCurve? Curve;
        public readonly Gradient? Gradient;

        public Batch(ParticleSystem system)
        {
            World = system.SimulationSpace == ParticleSystemSimulationSpace.World;
            if (World)
            {
                system.ReadFrame(out ToWorld, out Rotation, out SizeScale);
            }
            else
            {
                ToWorld = Matrix4x4.Identity;
                Rotation = Quaternion.Identity;
                SizeScale = 1f;
            }

            Lifetime = system.StartLifetime;
            Speed = system.StartSpeed;
            Size = system.StartSize;
            Color = system.StartColor;
            Shape = system.Shape;
            Radius = MathF.Max(system.Radius, 0f);
            Box = system.BoxSize;
            ConeTilt = Math.Clamp(system.ConeAngle, 0f, 90f) * MathUtil.Deg2Rad;
            Curve = system.SizeCurve;
            Gradient = system.ColorOverLifetime;
        }
    }
}
