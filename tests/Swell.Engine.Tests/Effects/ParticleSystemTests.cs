/*
 * Checks the life cycle of a particle system: emission over time, bursts, death, and the effects
 * of Play, Stop, Clear, Emit, activation and seed. NewSystem gives a configured system that starts
 * playing once its object is active, unless the test turns that off. Tests then step the host a
 * known number of frames and compare exact particle counts. Two states matter throughout: a system
 * that has stopped emitting still counts as playing until its last particle is gone, and only then
 * as stopped.
 */
namespace Swell.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    // Frames of 0.125 s keep every time exact; 8 per second emits one particle a frame at rate 8.
    private readonly HeadlessHost host = new(frameTime: 0.125f);

    /// <summary>
    /// Settings are applied while the object is inactive, because activation is what starts a
    /// system with PlayOnAwake. The callback comes after the defaults, so it can replace the rate,
    /// lifetime or seed. Passing active as false leaves the start to the test.
    /// </summary>
    private static ParticleSystem NewSystem(Action<ParticleSystem>? set = null, bool active = true)
    {
        var go = new GameObject("effect");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.UseAutoRandomSeed = false;
        ps.RandomSeed = 7;
        ps.EmissionRate = 8f;
        ps.StartLifetime = 10f;
        set?.Invoke(ps);
        go.SetActive(active);
        return ps;
    }

    [Theory]
    [InlineData(8f, 8, 8)]
    [InlineData(8f, 3, 3)]
    [InlineData(2f, 8, 2)]
    [InlineData(0f, 8, 0)]
    [InlineData(12f, 4, 6)]
    public void RateOverTimeEmitsItsShareOfEachSecond(float rate, int frames, int expected)
    {
        var ps = NewSystem(p => p.EmissionRate = rate);

        // Fractions of a particle must carry over between frames: a rate of 12 is 1.5 per frame,
        // which makes 6 after 4 frames, and a rate of 2 gives one particle only every fourth
        // frame.
        host.StepFrames(frames);

        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void BurstsFireAtTheirTimesOncePerPassAndRepeatTheirCycles()
    {
        var ps = NewSystem(p =>
        {
            p.EmissionRate = 0f;
            p.Duration = 1f;
            p.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3, Cycles: 2, Interval: 0.25f)];
        });

        host.Step();
        Assert.Equal(5, ps.ParticleCount);
        // Frame 4 reaches 0.5 s, where the second burst first fires: 5 + 3 = 8.
        host.StepFrames(3);
        Assert.Equal(8, ps.ParticleCount);
        // Frame 6 reaches 0.75 s, one interval after 0.5 s, so the second cycle fires: 8 + 3 = 11.
        host.StepFrames(2);
        Assert.Equal(11, ps.ParticleCount);

        // The next pass of the loop starts with the first burst again.
        host.StepFrames(2);
        Assert.Equal(16, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var ps = NewSystem(p => p.StartLifetime = 0.5f);

        host.StepFrames(4);
        Assert.Equal(4, ps.ParticleCount);
        // A particle has age 0 in the frame of its birth, so the first of four has aged three
        // times: 3 * 0.125 = 0.375.
        Assert.Equal(0.375f, ps.Particles.ToArray().Max(p => p.Age));

        // From now on one is born and one dies each frame.
        host.StepFrames(20);
        Assert.Equal(4, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Age < 0.5f, $"a particle of age {p.Age} outlived its 0.5 s"));
    }

    [Fact]
    public void StopLetsTheLivingParticlesPlayOutAndStopWithClearEndsAtOnce()
    {
        var ps = NewSystem(p => p.StartLifetime = 0.5f);
        host.StepFrames(4);

        ps.Stop();
        Assert.True(ps.IsPlaying, "a stopped system plays on while its particles live");
        Assert.False(ps.IsEmitting);
        // The four particles were born a frame apart, so three frames remove the three oldest and
        // the next one removes the last. The system becomes stopped with that last death.
        host.StepFrames(3);
        Assert.Equal(1, ps.ParticleCount);
        host.Step();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsStopped);

        ps.Play();
        host.StepFrames(2);
        // This behaviour skips the playing out: particles and playing state are gone without
        // another frame.
        ps.Stop(stopBehavior: ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void ClearRemovesTheParticlesButAPlayingSystemEmitsOn()
    {
        var ps = NewSystem();
        host.StepFrames(3);

        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsEmitting);
        host.Step();
        Assert.Equal(1, ps.ParticleCount);

        // The characters' reset: clear and stop on an inactive effect, then play again.
        ps.GameObject.SetActive(false);
        ps.Clear();
        // With the particles cleared, nothing is left to play out, so Stop takes full effect
        // although no frame runs.
        ps.Stop();
        Assert.True(ps.IsStopped);
        ps.Play();
        // Play on an inactive object must not emit, however many frames pass.
        host.StepFrames(3);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void AOneShotSystemEmitsForItsDurationThenStopsWhenItsParticlesAreGone()
    {
        var ps = NewSystem(p =>
        {
            p.Loop = false;
            p.Duration = 0.5f;
            p.StartLifetime = 0.25f;
        });

        // Four frames use up the 0.5 s duration, but particles born in the last of them still have
        // time to live.
        host.StepFrames(4);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        // The last particle, born in frame 4, reaches its 0.25 s two frames later, and that ends
        // the system.
        host.StepFrames(2);
        Assert.True(ps.IsStopped);
        // The clock stays at the duration and does not count the time in which the particles
        // played out.
        Assert.Equal(0.5f, ps.Time);
    }

    [Fact]
    public void PlayOnAwakeStartsTheSystemWhenItsObjectBecomesActive()
    {
        var auto = NewSystem(active: false);
        var manual = NewSystem(p => p.PlayOnAwake = false, active: false);
        Assert.True(auto.IsStopped);

        auto.GameObject.SetActive(true);
        manual.GameObject.SetActive(true);
        host.Step();

        Assert.Equal(1, auto.ParticleCount);
        Assert.True(manual.IsStopped);
        Assert.Equal(0, manual.ParticleCount);
    }

    [Fact]
    public void AnInactiveOrDisabledSystemDoesNotSimulate()
    {
        var ps = NewSystem();
        host.StepFrames(2);

        ps.Enabled = false;
        // At rate 8 these frames would have added five particles and aged the first one. The count
        // and age stay at what the first two frames left.
        host.StepFrames(5);
        Assert.Equal(2, ps.ParticleCount);
        Assert.Equal(0.125f, ps.Particles[0].Age);
        // Disabling also takes the system off the registry's list.
        Assert.Equal(0, EffectsRegistry.Of(host.Runtime).Particles.Count);
    }

    [Fact]
    public void EmitAddsParticlesAtOnceUpToTheLimit()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.MaxParticles = 20;
        });

        ps.Emit(5);
        Assert.Equal(5, ps.ParticleCount);
        // Only 15 of the 50 fit below the limit of 20; the rest are dropped, and the following
        // frame does not add them late.
        ps.Emit(50);
        Assert.Equal(20, ps.ParticleCount);
        host.Step();
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void AFixedSeedRepeatsTheSameParticlesAndAnotherSeedDoesNot()
    {
        // Position and velocity are added up so that a difference in either one shows in the
        // comparison.
        static Vector3[] Positions(ParticleSystem p) => p.Particles.ToArray().Select(x => x.Position + x.Velocity).ToArray();
        var a = NewSystem(p => p.Shape = ParticleShape.Sphere);
        var b = NewSystem(p => p.Shape = ParticleShape.Sphere);
        var c = NewSystem(p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.RandomSeed = 8;
        });

        host.StepFrames(6);

        Assert.Equal(Positions(a), Positions(b));
        Assert.NotEqual(Positions(a), Positions(c));
    }

    [Fact]
    public void PlayWithChildrenReachesTheSystemsBelowAndStopCanLeaveThemAlone()
    {
        var root = NewSystem(p => p.PlayOnAwake = false);
        var child = root.GameObject.CreateChild("sparks");
        child.SetActive(false);
        var sparks = child.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        child.SetActive(true);
        // Activating the child does not start it, so the playing state seen next can only come
        // from the call on the root.
        Assert.True(sparks.IsStopped);

        // Play includes child systems by default, whereas the Stop below asks to leave them alone.
        root.Play();
        Assert.True(sparks.IsPlaying);

        root.Stop(withChildren: false);
        Assert.False(root.IsEmitting);
        Assert.True(sparks.IsEmitting);
    }
}
