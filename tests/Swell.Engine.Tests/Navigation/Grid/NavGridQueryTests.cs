using Swell.Engine.Navigation.Grid;

namespace Swell.Engine.Tests.Navigation.Grid;

public class NavGridQueryTests
{
    private readonly NavGrid grid = new();

    public NavGridQueryTests()
    {
        NavGridBaker.Bake(grid, TestStage.StandardSettings(), TestStage.Standard(out _).Sampler);
    }

    [Theory]
    [InlineData(5f, 2f, 5f, 3f, 2f)] // above open floor: straight down
    [InlineData(15f, 0f, 15f, 6f, 5.5f)] // middle of the hole: to the rim eroded by the radius
    [InlineData(-3f, 0f, 20f, 4f, 3.5f)] // off the grid: to the first walkable cell inside the rim
    [InlineData(33f, 1f, 5f, 1f, 0.7f)] // above the low step: down to its top
    public void SamplePositionFindsTheNearestWalkablePoint(float x, float y, float z, float maxDistance, float expectedDistance)
    {
        var source = new Vector3(x, y, z);

        bool found = grid.SamplePosition(source, maxDistance, out Vector3 hit);

        Assert.True(found, $"a walkable point should lie within {maxDistance} of {source}");
        Assert.Equal(expectedDistance, Vector3.Distance(source, hit), 2);
        Assert.True(grid.TryGetWalkableHeight(hit, out float ground), $"the hit {hit} should lie over a walkable cell");
        Assert.Equal(ground, hit.Y);
    }

    [Theory]
    [InlineData(15f, 0f, 15f, 2f)] // the hole's middle is farther than 2 from any walkable cell
    [InlineData(5f, 10f, 5f, 3f)] // high above the floor: the height counts
    [InlineData(200f, 0f, 200f, 50f)] // far off the grid
    [InlineData(5f, 0f, 5f, -1f)] // a negative radius reaches nothing
    [InlineData(5f, 0f, 5f, float.NaN)]
    public void SamplePositionMissesAndReportsTheSource(float x, float y, float z, float maxDistance)
    {
        var source = new Vector3(x, y, z);

        Assert.False(grid.SamplePosition(source, maxDistance, out Vector3 hit), $"nothing should be found near {source} within {maxDistance}");
        Assert.Equal(source, hit);
    }

    [Fact]
    public void SamplePositionFromANonFiniteSourceMissesWithAFiniteHit()
    {
        Assert.False(grid.SamplePosition(new Vector3(float.NaN, 0f, 5f), 10f, out Vector3 hit));
        Assert.Equal(Vector3.Zero, hit);
    }

    [Fact]
    public void SamplePositionOnAnUnbakedGridMisses()
    {
        Assert.False(new NavGrid().SamplePosition(Vector3.One, 100f, out Vector3 hit));
        Assert.Equal(Vector3.One, hit);
    }

    [Theory]
    [InlineData(5f, 5f, 5f, 25f, true)] // along open floor
    [InlineData(5f, 5f, 35f, 5f, true)] // over the low step
    [InlineData(5f, 15f, 25f, 15f, false)] // across the hole
    [InlineData(15f, 33f, 5f, 33f, false)] // up the high step
    [InlineData(-1f, 5f, 5f, 5f, false)] // from off the grid
    [InlineData(9.25f, 9.25f, 20.75f, 20.75f, false)] // diagonally through the hole
    public void LineOfSightNeedsWalkableCellsAndTakeableSteps(float x0, float z0, float x1, float z1, bool expected)
    {
        bool clear = grid.HasLineOfSight(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1));

        Assert.True(expected == clear, $"sight from ({x0}, {z0}) to ({x1}, {z1}) should be {(expected ? "clear" : "blocked")}");
    }

    [Fact]
    public void NeitherSightNorPathsCutTheCornerBetweenTwoBlockedCells()
    {
        // Cells (1, 0) and (0, 1) are missing: (0, 0) touches (1, 1) only at a corner.
        var stage = new TestStage();
        stage.AddBox(0, 0, 1, 1, 0f);
        stage.AddBox(1, 1, 4, 4, 0f);
        stage.AddBox(2, 0, 4, 1, 0f);
        stage.AddBox(0, 2, 1, 4, 0f);
        var small = new NavGrid();
        NavGridBaker.Bake(small, new NavBakeSettings { SizeX = 4, SizeZ = 4, CellSize = 1f, AgentRadius = 0f }, stage.Sampler);
        var corners = new List<Vector3>();

        Assert.False(small.HasLineOfSight(new Vector3(0.5f, 0f, 0.5f), new Vector3(1.5f, 0f, 1.5f)), "sight should not pass through the corner");
        Assert.Equal(NavPathStatus.Partial, small.FindPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(3.5f, 0f, 3.5f), corners));
    }
}
