using Swell.Engine;
using Swell.Game.Content.Stages;

namespace Swell.Game.Tests.Content.Stages;

/// <summary>What the follow view sees from above at points of a small floor: a narrow bridge between two
/// fields, a field joined along its whole side, a higher terrace, a tile that drops and a ramp up to a
/// plateau. The dark rim shows on outer edges and steps only, never across a join.</summary>
public sealed class GroundRimTests : IDisposable
{
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private readonly StageKit kit;

    public GroundRimTests()
    {
        host.Runtime.MakeCurrent();
        kit = new StageKit("Rims", StageTheme.Desert);
        kit.Ground(-50f, 0f, 100f, 60f, 0f);
        kit.Ground(10f, 0f, 20f, 20f, 0f);
        kit.Ground(70f, 0f, 100f, 60f, 0f);
        kit.Ground(-50f, 60f, 100f, 60f, 0f, raised: true);
        kit.Ground(-50f, -45f, 100f, 30f, 3f);
        kit.Ground(130f, 0f, 20f, 20f, 0f).AddComponent<Swell.Game.Stage.Ground>();
        kit.Ramp(70f, 10f, 40f, 20f, 0f, 6f);
        kit.Ground(70f, 60f, 60f, 40f, 6f, raised: true);
        kit.Bake();
    }

    public void Dispose() => Swell.Game.Stage.BattleStage.ResetStatics();

    [Theory]
    [InlineData(-0.5f, 0f, false)] // the field's side where the bridge leaves it
    [InlineData(0.5f, 0f, false)] // the bridge's end on the field
    [InlineData(19.5f, 5f, false)]
    [InlineData(20.5f, -5f, false)]
    [InlineData(-50f, 29.5f, false)] // a whole side joined to the next field
    [InlineData(-50f, 30.5f, false)]
    [InlineData(-0.5f, 20f, true)] // the same side beside the bridge: water
    [InlineData(-0.5f, -10.5f, true)]
    [InlineData(-0.5f, -9.5f, true)] // the two rims turn the corner together
    [InlineData(-0.5f, -8.5f, false)]
    [InlineData(10f, 9.5f, true)] // the bridge's own edges
    [InlineData(0.5f, -9.5f, true)]
    [InlineData(-99.5f, 30.5f, true)] // the outer edge runs on across the join
    [InlineData(-50f, -29.5f, true)] // a step up to the terrace
    [InlineData(-50f, -30.5f, true)]
    [InlineData(119.5f, 0f, true)] // a tile that drops away
    [InlineData(120.5f, 0f, true)]
    [InlineData(-50f, 0f, false)]
    [InlineData(70f, 10.5f, false)] // the ramp's foot on the field
    [InlineData(70f, 39.5f, false)] // the ramp's head at the plateau
    [InlineData(70f, 40.5f, false)]
    [InlineData(60.5f, 25f, true)] // the ramp's sides
    [InlineData(50f, 40.5f, true)] // the plateau's edge beside the ramp
    public void TheRimShowsOnlyWhereTheGroundEnds(float x, float z, bool rim)
    {
        var seen = SeenFromAbove(x, z);
        Assert.True((seen == kit.Theme.Side) == rim, $"at ({x}, {z}) the view sees {seen}, wanted {(rim ? "the rim" : "the top")}");
    }

    // The colour of the highest box face a vertical ray meets at (x, z): what the camera sees straight down.
    private static Color SeenFromAbove(float x, float z)
    {
        const float high = 1000f;
        MeshRenderer? top = null;
        var nearest = float.MaxValue;
        var all = RenderRegistry.Of(EngineRuntime.Current).Renderers;
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.IsActiveAndEnabled || !System.Numerics.Matrix4x4.Invert(r.Transform.LocalToWorldMatrix, out var toLocal))
            {
                continue;
            }

            var from = Vector3.Transform(new Vector3(x, high, z), toLocal);
            var along = Vector3.TransformNormal(-Vector3.UnitY, toLocal);
            var e = PrimitiveShapes.Extents(r.Mesh);
            var (enter, leave) = (float.MinValue, float.MaxValue);
            for (var axis = 0; axis < 3; axis++)
            {
                var (o, d, h) = (from[axis], along[axis], e[axis]);
                if (MathF.Abs(d) < 1e-6f)
                {
                    (enter, leave) = o < -h || o > h ? (1f, 0f) : (enter, leave);
                    continue;
                }

                var (t0, t1) = ((-h - o) / d, (h - o) / d);
                (enter, leave) = (MathF.Max(enter, MathF.Min(t0, t1)), MathF.Min(leave, MathF.Max(t0, t1)));
            }

            if (enter <= leave && enter < nearest)
            {
                (nearest, top) = (enter, r);
            }
        }

        Assert.NotNull(top);
        return top.Material!.Color;
    }
}
