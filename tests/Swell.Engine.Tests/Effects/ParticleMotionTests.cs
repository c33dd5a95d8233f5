/*
 * Checks where particles are born, how they fly and how size and colour change with age. Burst
 * makes a system that does not play by itself, so particles come only from explicit Emit calls.
 * Tests then either inspect the particles straight after Emit or step the host in frames of 0.125
 * s, which binary floats hold exactly. Positions are stored in the simulation space, so tests that
 * compare places in the world map them through SimulationToWorld.
 */
namespace Swell.Engine.Tests.Effects;

public sealed class ParticleMotionTests
{
    private readonly HeadlessHost host = new(frameTime: 0.125f);

    /// <summary>
    /// The object stays inactive until all settings are made, so that activation sees the finished
    /// set-up. The callback runs after the defaults and can override any of them. The fixed seed
    /// makes random draws the same on each run.
    /// </summary>
    private ParticleSystem Burst(Action<ParticleSystem> set)
    {
        var go = new GameObject("burst");
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.UseAutoRandomSeed = false;
        ps.RandomSeed = 3;
        ps.StartLifetime = 10f;
        set(ps);
        go.SetActive(true);
        return ps;
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void ParticlesStartInsideTheirShapeAndFlyAtTheStartSpeed(ParticleShape shape)
    {
        var ps = Burst(p =>
        {
            p.Shape = shape;
            p.Radius = 2f;
            p.ConeAngle = 30f;
            p.BoxSize = new Vector3(2f, 4f, 6f);
            p.StartSpeed = 3f;
        });

        ps.Emit(200);

        foreach (var p in ps.Particles)
        {
            // No frame has passed since Emit, so this is the speed at birth, before gravity or
            // ageing could alter it.
            Assert.Equal(3f, p.Velocity.Length(), 1e-4f);
            // The cone emits from a flat disc at z = 0 and within 30 degrees of +z. BoxSize holds
            // full edge lengths, so a box of (2, 4, 6) reaches 1, 2 and 3 from its centre. The
            // sphere and cone limits allow for rounding in the length and angle.
            var inside = shape switch
            {
                ParticleShape.Sphere => p.Position.Length() <= 2f + 1e-4f,
                ParticleShape.Cone => p.Position.Z == 0f && new Vector2(p.Position.X, p.Position.Y).Length() <= 2f + 1e-4f &&
                                      VectorUtil.Angle(Vector3.UnitZ, p.Velocity) <= 30f + 1e-3f,
                _ => MathF.Abs(p.Position.X) <= 1f && MathF.Abs(p.Position.Y) <= 2f && MathF.Abs(p.Position.Z) <= 3f,
            };
            Assert.True(inside, $"{shape} particle at {p.Position} flying {p.Velocity} left its shape");
        }
    }

    [Fact]
    public void StartValuesAreDrawnBetweenTheirTwoEnds()
    {
        var ps = Burst(p =>
        {
            p.StartSize = FloatRange.Between(0.5f, 1.5f);
            p.StartLifetime = FloatRange.Between(1f, 2f);
            p.StartColor = ColorRange.Between(Color.Red, Color.Blue);
        });

        ps.Emit(100);

        var all = ps.Particles.ToArray();
        Assert.All(all, p => Assert.InRange(p.Size, 0.5f, 1.5f));
        Assert.All(all, p => Assert.InRange(p.Lifetime, 1f, 2f));
        // Red and blue both have no green, so a colour drawn anywhere between them has none
        // either.
        Assert.All(all, p => Assert.Equal(0f, p.Color.G));
        // The range checks above would also pass if each particle got the same size, so the 100
        // sizes must cover more than half of the 1.0 wide range.
        Assert.True(all.Max(p => p.Size) - all.Min(p => p.Size) > 0.5f, "random sizes should spread over the range");
    }

    [Fact]
    public void GravityPullsParticlesDownByTheModifier()
    {
        var ps = Burst(p =>
        {
            // Without a start speed, the velocity read later comes from gravity alone.
            p.StartSpeed = 0f;
            p.GravityModifier = 2f;
        });
        ps.Emit(1);

        host.StepFrames(8);

        // Eight frames of 0.125 s make exactly 1 s, so the speed gained is modifier times gravity
        // times 1. The particle falls although Play was never called.
        Assert.Equal(-2f * ParticleSystem.Gravity, ps.Particles[0].Velocity.Y, 1e-3f);
    }

    [Fact]
    public void LocalParticlesMoveWithTheirObjectAndWorldParticlesStayBehind()
    {
        // With no speed of their own, the particles can change world position only through their
        // object.
        var local = Burst(p => p.StartSpeed = 0f);
        var world = Burst(p =>
        {
            p.StartSpeed = 0f;
            p.SimulationSpace = ParticleSystemSimulationSpace.World;
        });
        local.Emit(1);
        world.Emit(1);
        // The matrix is read again after the move: for local space it carries the object's new
        // position, while for world space the stored position already stands on its own.
        var localStart = Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld);
        var worldStart = Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld);

        local.Transform.Position += new Vector3(10f, 0f, 0f);
        world.Transform.Position += new Vector3(10f, 0f, 0f);
        host.Step();

        var localNow = Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld);
        var worldNow = Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld);
        Assert.True(Vector3.Distance(localStart + new Vector3(10f, 0f, 0f), localNow) < 1e-4f, $"local particle at {localNow}");
        Assert.True(Vector3.Distance(worldStart, worldNow) < 1e-4f, $"world particle moved to {worldNow}");
    }

    [Fact]
    public void WorldParticlesStartWhereTheObjectIsWhenEachBatchIsEmitted()
    {
        var ps = Burst(p =>
        {
            p.StartSpeed = 1f;
            p.Shape = ParticleShape.Box;
            // A box of no size puts each particle exactly at the object's origin, so positions can
            // be compared without knowing the random draws.
            p.BoxSize = Vector3.Zero;
            p.StartSize = 2f;
            p.SimulationSpace = ParticleSystemSimulationSpace.World;
        });
        ps.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        ps.Transform.Rotation = QuaternionUtil.Euler(new Vector3(0f, 90f, 0f));
        ps.Emit(2);
        // No frame runs between the two batches, so Emit has to use the transform as it is at the
        // call, not as it was when a frame began.
        ps.Transform.Position = new Vector3(0f, 5f, 0f);
        ps.Transform.LocalScale = Vector3.One;
        ps.Emit(1);

        // Boxes of no size fly along the object's forward: +x after the turn, taking its scale once at birth.
        var first = ps.Particles[1];
        // Particles keep their order of birth here: indices 0 and 1 are the first batch and index
        // 2 is the second.
        var last = ps.Particles[2];
        Assert.True(Vector3.Distance(Vector3.Zero, first.Position) < 1e-5f, $"first batch at {first.Position}");
        Assert.True(Vector3.Distance(Vector3.UnitX, first.Velocity) < 1e-5f, $"first batch flying {first.Velocity}");
        // Scale multiplies the size, 2 * 3 = 6, but not the speed, which stayed 1 in the check
        // above.
        Assert.Equal(6f, first.Size, 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), last.Position) < 1e-5f, $"second batch at {last.Position}");
        Assert.Equal(2f, last.Size, 1e-5f);
    }

    [Fact]
    public void WorldBatchesTakeTheFrameOfAParentThatMovedTurnedOrScaledSinceTheLastBatch()
    {
        var rival = new GameObject("rival");
        var sparks = Burst(p =>
        {
            p.StartSpeed = 1f;
            p.Shape = ParticleShape.Box;
            p.BoxSize = Vector3.Zero;
            p.SimulationSpace = ParticleSystemSimulationSpace.World;
        });
        // The effect hangs 1 above its parent, so a later change to the parent alters the effect's
        // world frame without any write to the effect itself.
        sparks.Transform.SetParent(rival.Transform);
        sparks.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        sparks.Emit(1);

        // Only the parent changes: the effect's own transform is never touched.
        rival.Transform.Position = new Vector3(4f, 0f, 0f);
        rival.Transform.Rotation = QuaternionUtil.Euler(new Vector3(0f, 90f, 0f));
        rival.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        sparks.Emit(1);
        // The second call follows with nothing changed in between and must give the same frame as
        // the one before it.
        sparks.Emit(1);

        // The particle born before the parent changed keeps its old place and size, since world
        // particles take the frame only at birth.
        var before = sparks.Particles[0];
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 0f), before.Position) < 1e-5f, $"first batch at {before.Position}");
        Assert.Equal(1f, before.Size, 1e-6f);
        for (var i = 1; i < 3; i++)
        {
            var after = sparks.Particles[i];
            // The local offset (0, 1, 0) doubles to (0, 2, 0), the turn about y leaves it alone,
            // and the parent's (4, 0, 0) is added: (4, 2, 0).
            Assert.True(Vector3.Distance(new Vector3(4f, 2f, 0f), after.Position) < 1e-5f, $"batch {i} at {after.Position}");
            Assert.True(Vector3.Distance(Vector3.UnitX, after.Velocity) < 1e-5f, $"batch {i} flying {after.Velocity}");
            Assert.Equal(2f, after.Size, 1e-6f);
        }
    }

    [Theory]
    [InlineData("never")]
    [InlineData("size")]
    [InlineData("colour")]
    [InlineData("both")]
    [InlineData("emptied curve")]
    public void ParticlesWithoutOverLifetimeSettingsKeepTheirStartValuesAndDroppingOnePutsThemBack(string dropped)
    {
        var shaped = dropped != "never";
        var ps = Burst(p =>
        {
            // The whole test runs six frames, 0.75 s, well below the shortest lifetime, so all 20
            // particles survive to the final count.
            p.StartLifetime = FloatRange.Between(1.5f, 2f);
            p.StartSize = FloatRange.Between(1f, 3f);
            p.StartColor = ColorRange.Between(Color.Red, Color.Blue.WithAlpha(0.5f));
            p.GravityModifier = 1f;
            if (shaped)
            {
                p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
                p.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
            }
        });
        ps.Emit(20);
        // These frames let the curves take effect before one is dropped. A particle with a 1.5 s
        // life is at age 0.375 / 1.5 = 0.25 by now and shows 75% of its start size, so there is
        // something to put back.
        host.StepFrames(3);

        // A curve without keys has to act like no curve at all, so it counts as dropping the size
        // setting.
        var sizeKept = dropped is "size" or "both" or "emptied curve";
        var colourKept = dropped is "colour" or "both";
        if (dropped == "emptied curve")
        {
            ps.SizeOverLifetime = new AnimationCurve();
        }
        else if (sizeKept)
        {
            ps.SizeOverLifetime = null;
        }

        if (colourKept)
        {
            ps.ColorOverLifetime = null;
        }

        // The frame after the change puts the start values back; the ones after keep them.
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            foreach (var p in ps.Particles)
            {
                // Lifetimes are random, so the expected fade is worked out from each particle's
                // own age.
                var t = p.NormalizedAge;
                // The linear curve from 1 to 0 has the value 1 - t. It multiplies the start size
                // rather than replacing it, so particles of different sizes shrink in proportion.
                Assert.Equal(!shaped || sizeKept ? p.StartSize : p.StartSize * (1f - t), p.Size, 1e-5f);
                Assert.Equal(!shaped || colourKept ? p.StartColor.A : p.StartColor.A * (1f - t), p.Color.A, 1e-5f);
                // The gradient ends in Color.Clear, which fades the colour channels along with
                // alpha, so blue is checked too.
                Assert.Equal(!shaped || colourKept ? p.StartColor.B : p.StartColor.B * (1f - t), p.Color.B, 1e-5f);
            }
        }

        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void SizeAndColourFollowTheirOverLifetimeSettings()
    {
        var ps = Burst(p =>
        {
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0f));
        });
        ps.Emit(1);

        // Six frames are 0.75 s of a 1 s life, which leaves a factor of 0.25: size 2 * 0.25 = 0.5
        // and alpha 1 * 0.25.
        host.StepFrames(6);

        Assert.Equal(0.5f, ps.Particles[0].Size, 1e-5f);
        Assert.Equal(0.25f, ps.Particles[0].Color.A, 1e-5f);
    }
}
