/*
 * Copies the grid that a rebuild left, bakes the same surface whole, copies it again and compares
 * the two. The first copy has to be taken before BakeWhole, which works on the same surface.
 * Extents are compared first, then cells, then paths, and the first difference fails the test with
 * the caller's label in the message.
 */
using Swell.Engine;
using Swell.Engine.Navigation.Grid;

namespace Swell.Game.Tests.Stage;

/// <summary>Holds a surface's grid as a rebuild left it against a whole bake of the same stage: cell for cell,
/// and the paths between given points (which also tell whether the areas they join are the same).</summary>
internal static class NavBakeCheck
{
    /// <summary>
    /// Leaves the surface wholly baked, so rebuilds made after this call start from that state and
    /// not from the earlier rebuild.
    /// </summary>
    public static void AssertSameAsWholeBake(NavMeshSurface surface, IReadOnlyList<Vector3> points, string when)
    {
        var rebuilt = Snapshot.Of(surface.Grid, points);
        surface.BakeWhole();
        var whole = Snapshot.Of(surface.Grid, points);

        // Must come before the cell loop: equal width and depth make the arrays line up, so one
        // index means the same cell in both.
        Assert.True(rebuilt.Extent == whole.Extent, $"{when}: the rebuilt grid covers {rebuilt.Extent}, a whole bake {whole.Extent}");
        for (var i = 0; i < rebuilt.Walkable.Length; i++)
        {
            // Heights are compared exactly, with no tolerance, so the smallest drift from a whole
            // bake fails.
            if (rebuilt.Walkable[i] != whole.Walkable[i] || rebuilt.Heights[i] != whole.Heights[i])
            {
                // Turns the index back into a cell: with a width of 10, index 23 is cell (3, 2).
                Assert.Fail($"{when}: cell ({i % whole.Extent.Width}, {i / whole.Extent.Width}) is walkable {rebuilt.Walkable[i]} at " +
                    $"{rebuilt.Heights[i]} after the rebuild, but walkable {whole.Walkable[i]} at {whole.Heights[i]} after a whole bake");
            }
        }

        for (var p = 0; p < whole.Paths.Count; p++)
        {
            Assert.True(rebuilt.Paths[p] == whole.Paths[p], $"{when}: path {p} is {rebuilt.Paths[p]} after the rebuild, {whole.Paths[p]} after a whole bake");
        }
    }

    private readonly record struct Extent(float OriginX, float OriginZ, int Width, int Depth, int WalkableCount);

    private sealed record Snapshot(Extent Extent, bool[] Walkable, float[] Heights, List<string> Paths)
    {
        public static Snapshot Of(NavGrid grid, IReadOnlyList<Vector3> points)
        {
            var walkable = new bool[grid.CellCount];
            var heights = new float[grid.CellCount];
            for (var z = 0; z < grid.Depth; z++)
            {
                for (var x = 0; x < grid.Width; x++)
                {
                    walkable[x + (z * grid.Width)] = grid.IsWalkable(x, z);
                    heights[x + (z * grid.Width)] = grid.GetHeight(x, z);
                }
            }

            var paths = new List<string>();
            var corners = new List<Vector3>();
            // Joins the points in a ring: three points give paths 0 to 1, 1 to 2 and 2 to 0.
            for (var i = 0; i < points.Count; i++)
            {
                var status = grid.FindPath(points[i], points[(i + 1) % points.Count], corners);
                // Written out as text at once, because the corners list is used again for the next
                // path.
                paths.Add($"{status}: {string.Join(" ", corners)}");
            }

            return new Snapshot(
                new Extent(grid.OriginX, grid.OriginZ, grid.Width, grid.Depth, grid.WalkableCount),
                walkable,
                heights,
                paths);
        }
    }
}
