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
        var all = particles;
        var n = count;
        for (var i = 0; i < n; i++)
        {
            ref var p = ref all[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the array dense: the last particle takes this slot, and is looked at next.
                p = all[--n];
                i--;
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            Shade(ref p, curve, gradient);
        }

        count = n;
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

    private void Spawn(bool world, in Matrix4x4 toWorld, Quaternion rotation, float sizeScale)
    {
        var lifetime = StartLifetime.At(Next());
        if (!(lifetime > 0f))
        {
            return;
        }

        var (position, direction) = SampleShape();
        var velocity = direction * StartSpeed.At(Next());
        var size = StartSize.At(Next());
        if (world)
        {
            position = Vector3.Transform(position, toWorld);
            velocity = Vector3.Transform(velocity, rotation);
            size *= sizeScale;
        }

        ref var p = ref particles[count++];
        p.Position = position;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = lifetime;
        p.StartSize = size;
        p.StartColor = StartColor.At(Next());
        Shade(ref p, SizeCurve, ColorOverLifetime);
    }

    /// <summary>The size curve that shapes particles, or null when none does (absent or without keys).</summary>
    private AnimationCurve? SizeCurve => SizeOverLifetime is { Length: > 0 } curve ? curve : null;

    private static void Shade(ref Particle p, AnimationCurve? curve, Gradient? gradient)
    {
        var age = p.NormalizedAge;
        p.Size = curve is null ? p.StartSize : p.StartSize * curve.Evaluate(age);
        p.Color = gradient is null ? p.StartColor : p.StartColor * gradient.Evaluate(age);
    }

    private (Vector3 Position, Vector3 Direction) SampleShape()
    {
        var radius = MathF.Max(Radius, 0f);
        if (Shape == ParticleShape.Sphere)
        {
            var dir = RandomDirection();
            return (dir * (radius * MathF.Cbrt(Next())), dir);
        }

        if (Shape == ParticleShape.Box)
        {
            var b = BoxSize;
            return (new Vector3((Next() - 0.5f) * b.X, (Next() - 0.5f) * b.Y, (Next() - 0.5f) * b.Z), Vector3.UnitZ);
        }

        // Cone: rim particles lean out by the full angle, centre ones fly straight.
        var spread = MathF.Sqrt(Next());
        var (sin, cos) = MathF.SinCos(Next() * 2f * MathF.PI);
        var tilt = Math.Clamp(ConeAngle, 0f, 90f) * MathUtil.Deg2Rad * spread;
        var (st, ct) = MathF.SinCos(tilt);
        return (new Vector3(cos * spread * radius, sin * spread * radius, 0f), new Vector3(st * cos, st * sin, ct));
    }

    private Vector3 RandomDirection()
    {
        var z = (Next() * 2f) - 1f;
        var around = Next() * 2f * MathF.PI;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        var (sin, cos) = MathF.SinCos(around);
        return new Vector3(r * cos, r * sin, z);
    }

    /// <summary>Grows the array up to <see cref="MaxParticles"/>, at once to what the emission and bursts
    /// can keep alive and by doubling past that, so a system that never fills up never pays for the whole
    /// limit, and a warmed-up one allocates no more.</summary>
    private bool HasRoom()
    {
        var max = Math.Clamp(MaxParticles, 0, ParticleLimit);
        if (count >= max)
        {
            return false;
        }

        if (count < particles.Length)
        {
            return true;
        }

        var grown = new Particle[Math.Min(max, Math.Max(Math.Max(16, particles.Length * 2), ExpectedPeak()))];
        Array.Copy(particles, grown, count);
        particles = grown;
        return true;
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

    /// <summary>A uniform draw in [0, 1) (xorshift32).</summary>
    private float Next()
    {
        var x = rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        rng = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
