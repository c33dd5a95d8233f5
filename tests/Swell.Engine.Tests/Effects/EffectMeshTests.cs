/*
 * Checks the quads that EffectMesh builds from particle systems, trails and lines. A test first
 * makes an effect with Spray or Trail, or sets up a line by hand, and steps the shared host so
 * that particles and trail points exist. It then calls Build with the camera and reads the mesh's
 * counts and positions back. Build replaces what the mesh held before, so one mesh can serve
 * several effects in turn.
 */
namespace Swell.Engine.Tests.Effects;

public sealed class EffectMeshTests
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the host is in place before the
    /// camera object is made.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.05f);
    private readonly Camera camera;

    public EffectMeshTests()
    {
        camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, -20f);
        camera.Transform.EulerAngles = new Vector3(25f, 0f, 0f);
    }

    private ParticleSystem Spray(int burst)
    {
        var spray = new GameObject("spray").AddComponent<ParticleSystem>();
        spray.Transform.Position = new Vector3(2f, 1f, 3f);
        // With no steady emission the one burst at time 0 sets the count. The 10 s lifetime
        // outlasts the longest run here, 42 frames or 2.1 s, so no particle dies during a test.
        spray.EmissionRate = 0f;
        spray.StartLifetime = 10f;
        spray.StartSize = 0.5f;
        spray.Bursts = [new ParticleBurst(0f, burst)];
        return spray;
    }

    private TrailRenderer Trail(int steps)
    {
        var trail = new GameObject("ball").AddComponent<TrailRenderer>();
        trail.MinVertexDistance = 0.1f;
        for (var i = 0; i < steps; i++)
        {
            // Each move is about 0.56 long, above the 0.1 minimum, so it is far enough to lay a
            // point.
            trail.Transform.Position += new Vector3(0.5f, 0f, 0.25f);
            host.Step();
        }

        return trail;
    }

    [Fact]
    public void EachParticleIsOneQuadCentredOnItAndAsWideAsItsSize()
    {
        var spray = Spray(40);
        host.StepFrames(3);
        var mesh = new EffectMesh();

        mesh.Build(spray, camera);

        Assert.Equal(spray.ParticleCount, mesh.QuadCount);
        Assert.Equal(4 * spray.ParticleCount, mesh.VertexCount);
        var m = spray.SimulationToWorld;
        for (var i = 0; i < mesh.QuadCount; i++)
        {
            var p = spray.Particles[i];
            // Corners 0 and 2 lie diagonally opposite, so their midpoint is the quad's centre;
            // corners 0 and 3 share an edge, so their distance is its width.
            var centre = (mesh.Positions[i * 4] + mesh.Positions[(i * 4) + 2]) * 0.5f;
            Assert.True(Vector3.Distance(Vector3.Transform(p.Position, m), centre) < 1e-4f, $"quad {i} is not centred on its particle");
            Assert.Equal(p.Size, Vector3.Distance(mesh.Positions[i * 4], mesh.Positions[(i * 4) + 3]), 3);
        }
    }

    [Fact]
    public void ATrailIsOneQuadPerStretchBetweenItsPointsAndItsHead()
    {
        var trail = Trail(12);
        var mesh = new EffectMesh();

        mesh.Build(trail, camera);

        // Joining n points takes n - 1 quads. An emitting trail adds one from its newest point to
        // its head, unless the head sits exactly on that point: 12 points would then give 12 - 1 +
        // 1 - 1 = 11.
        Assert.Equal(trail.PointCount - 1 + (trail.Emitting ? 1 : 0) - (trail.HeadPosition == trail.GetPosition(trail.PointCount - 1) ? 1 : 0), mesh.QuadCount);
        trail.Emitting = false;
        mesh.Build(trail, camera);
        Assert.Equal(trail.PointCount - 1, mesh.QuadCount);
    }

    [Fact]
    public void TheBoundsHoldEveryVertexBuiltForParticlesTrailsAndLines()
    {
        var spray = Spray(30);
        var trail = Trail(8);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-3f, 0f, 0f), new Vector3(0f, 4f, 1f), new Vector3(5f, 0f, 2f)]);
        line.StartWidth = 0.8f;
        host.StepFrames(4);
        var mesh = new EffectMesh();

        foreach (EffectBehaviour effect in new EffectBehaviour[] { spray, trail, line })
        {
            Assert.True(EffectMesh.TryGetBounds(effect, out var bounds), $"{effect.GameObject.Name} has no bounds");
            mesh.Build(effect, camera);
            Assert.True(mesh.QuadCount > 0, $"{effect.GameObject.Name} built nothing");
            for (var v = 0; v < mesh.VertexCount; v++)
            {
                var p = mesh.Positions[v];
                // Clamp returns the vertex unchanged only if it is within the box on all three
                // axes. The comparison is exact, so a box that is short by a rounding error fails.
                Assert.True(Vector3.Clamp(p, bounds.Min, bounds.Max) == p, $"{effect.GameObject.Name} vertex {p} lies outside {bounds.Min}..{bounds.Max}");
            }
        }

        spray.Clear();
        Assert.False(EffectMesh.TryGetBounds(spray, out _), "an empty system still claims a box");
    }

    [Fact]
    public void RebuildingWarmMeshesAllocatesNothing()
    {
        var spray = Spray(200);
        var trail = Trail(40);
        host.StepFrames(2);
        var mesh = new EffectMesh();
        // These first builds let the mesh's buffers grow to fit both effects before counting
        // starts.
        mesh.Build(spray, camera);
        mesh.Build(trail, camera);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            // Switching between a large and a small effect in one mesh must reuse the storage, not
            // resize it each time.
            _ = EffectMesh.TryGetBounds(spray, out _);
            mesh.Build(spray, camera);
            _ = EffectMesh.TryGetBounds(trail, out _);
            mesh.Build(trail, camera);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
