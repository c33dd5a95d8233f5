using Swell.Engine.Navigation.Grid;

namespace Swell.Engine.Tests.Navigation.Grid;

public class NavGridBakerTests
{
    private static NavGrid BakeStandard()
    {
        var grid = new NavGrid();
        NavGridBaker.Bake(grid, TestStage.StandardSettings(), TestStage.Standard(out _).Sampler);
        return grid;
    }

    [Theory]
    [InlineData(5f, 5f, true, 0f)] // open floor
    [InlineData(15f, 25f, true, 0f)] // open floor between the hole and the high step
    [InlineData(15f, 15f, false, 0f)] // inside the hole
    [InlineData(9.8f, 15f, false, 0f)] // a quarter unit from the hole: inside the agent radius
    [InlineData(9.3f, 15f, true, 0f)] // three quarters from the hole: clear of the radius
    [InlineData(0.2f, 20f, false, 0f)] // the stage rim
    [InlineData(33f, 5f, true, 0.3f)] // on the low step
    [InlineData(30.2f, 5f, true, 0.3f)] // the low step's edge is no ledge: it can be climbed
    [InlineData(5f, 33f, true, 1f)] // the middle of the high step stays walkable on its own
    [InlineData(5f, 30.2f, false, 1f)] // the high step's ledge
    [InlineData(5f, 29.8f, false, 0f)] // the floor against the high step's wall
    [InlineData(25f, 35f, false, 0f)] // the 60 degree ramp is too steep
    public void BakeMarksHolesStepsSlopesAndEdges(float x, float z, bool walkable, float height)
    {
        NavGrid grid = BakeStandard();

        Assert.True(grid.TryGetCell(new Vector3(x, 0f, z), out int cx, out int cz), "the point should lie on the grid");
        Assert.True(walkable == grid.IsWalkable(cx, cz), $"cell under ({x}, {z}) should be {(walkable ? "walkable" : "blocked")}");
        if (walkable)
        {
            Assert.Equal(height, grid.GetHeight(cx, cz), 4);
        }
    }

    [Fact]
    public void BakeSizesTheGridFromTheBoundsAndCellSize()
    {
        NavGrid grid = BakeStandard();

        Assert.Equal(80, grid.Width);
        Assert.Equal(80, grid.Depth);
        Assert.True(grid.WalkableCount > 0 && grid.WalkableCount < grid.CellCount, "some cells should be walkable, some not");
        Assert.Equal(0.5f + 1f, grid.SnapDistance, 4);
    }

    [Fact]
    public void GentleRampIsWalkableAndCarriesItsHeight()
    {
        var stage = new TestStage();
        stage.AddRamp(0, 0, 10, 10, 0f, 20f);
        var grid = new NavGrid();
        NavGridBaker.Bake(grid, new NavBakeSettings { SizeX = 10, SizeZ = 10, CellSize = 0.5f, AgentRadius = 0f }, stage.Sampler);

        Assert.Equal(grid.CellCount, grid.WalkableCount);
        Assert.True(grid.GetHeight(19, 5) > grid.GetHeight(0, 5) + 3f, "heights should follow the ramp up");
    }

    [Fact]
    public void CellsFailingTheClearanceCheckAreBlockedAndTheCheckGetsTheAgentHeight()
    {
        var stage = new TestStage();
        stage.AddBox(0, 0, 10, 10, 0f);
        var grid = new NavGrid();
        float askedHeight = 0f;
        NavClearanceCheck underLowRoof = (ground, agentHeight) =>
        {
            askedHeight = agentHeight;
            return ground.X >= 5f;
        };

        NavGridBaker.Bake(
            grid,
            new NavBakeSettings { SizeX = 10, SizeZ = 10, CellSize = 1f, AgentRadius = 0f, AgentHeight = 1.8f },
            stage.Sampler,
            underLowRoof);

        Assert.False(grid.IsWalkable(2, 5), "a cell under the roof should be blocked");
        Assert.True(grid.IsWalkable(7, 5), "a cell in the open should be walkable");
        Assert.Equal(1.8f, askedHeight);
    }

    [Theory]
    [InlineData(0f, 10f, 0.5f, 45f)] // zero size
    [InlineData(10f, 10f, 0f, 45f)] // zero cell size
    [InlineData(10f, float.NaN, 0.5f, 45f)] // not a number
    [InlineData(10f, 10f, 0.5f, 91f)] // slope past vertical
    [InlineData(1e6f, 1e6f, 0.5f, 45f)] // far too many cells
    public void BakeRefusesSettingsThatCannotMakeAGrid(float sizeX, float sizeZ, float cellSize, float maxSlope)
    {
        var settings = new NavBakeSettings { SizeX = sizeX, SizeZ = sizeZ, CellSize = cellSize, MaxSlope = maxSlope };

        Assert.ThrowsAny<ArgumentException>(() => NavGridBaker.Bake(new NavGrid(), settings, new TestStage().Sampler));
    }
}
