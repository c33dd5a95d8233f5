/*
 * Bakes one box at several pitches and yaws and compares the height stored for each grid cell with
 * a downward ray cast at that cell's centre, so the physics query is the reference for the bake.
 */
namespace Swell.Engine.Tests.Navigation;

/// <summary>The bake reads an upright box's top without casting, and a tilted one by casting: either way each
/// cell's ground must be what a ray straight down finds.</summary>
public sealed class NavGroundFieldTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 30f)]
    [InlineData(0f, 45f)]
    [InlineData(0f, 90f)]
    [InlineData(0f, 137f)]
    [InlineData(12f, 0f)]
    [InlineData(-8f, 60f)]
    public void EveryCellHasTheGroundARayDownFinds(float pitch, float yaw)
    {
        _ = new HeadlessHost();
        var box = new GameObject("block") { Layer = NavStage.Floor };
        box.Transform.Position = new Vector3(10.2f, 1f, 9.7f);
        box.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        box.AddComponent<BoxCollider>().Size = new Vector3(9f, 1f, 5f);
        var surface = new GameObject("NavMeshSurface").AddComponent<NavMeshSurface>();
        surface.LayerMask = 1 << NavStage.Floor;
        surface.Transform.Position = new Vector3(10f, 0f, 10f);
        surface.Size = new Vector3(20f, 0f, 20f);
        surface.AgentRadius = 0f;
        surface.BuildNavMesh();

        var grid = surface.Grid;
        var hits = 0;
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var centre = grid.GetCellCentre(x, z);
                // A miss counts as ground at 0. No hit can be mistaken for one, since even the
                // tilted box keeps its upper side well above 0.
                var expected = Swell.Engine.Physics.Raycast(centre with { Y = 10f }, -Vector3.UnitY, out var hit, 20f) ? hit.Point.Y : 0f;
                hits += expected != 0f ? 1 : 0;
                Assert.True(MathF.Abs(grid.GetHeight(x, z) - expected) < 1e-4f, $"cell ({x}, {z}) has ground at {grid.GetHeight(x, z)}, a ray finds {expected}");
            }
        }

        // The 9 by 5 top covers 45 square units at any yaw. Without this range the test would also
        // pass if both the bake and the rays missed the box everywhere.
        Assert.InRange(hits, 150, 200);
    }
}
