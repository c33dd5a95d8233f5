/*
 * Checks NavGrid.FindPath on the standard stage: its status, its corners, and that the line
 * between the corners stays on walkable ground. The constructor bakes a fresh stage and grid for
 * each test case, and tests that change the settings or a tile must bake again before the grid
 * reflects it. FindPath writes its result into a list the caller passes in, so the shared corners
 * list holds only the latest query. AssertWalkable walks the returned path in small samples and is
 * the main check that a route is usable.
 */
using Swell.Engine.Navigation.Grid;

namespace Swell.Engine.Tests.Navigation.Grid;

public class NavPathfinderTests
{
    private readonly TestStage stage;
    private readonly TestStage.Block[,] tiles;
    /// <summary>
    /// Tests may change this freely: xUnit builds a new instance of the class for each case, so a
    /// changed radius doesn't leak into another.
    /// </summary>
    private readonly NavBakeSettings settings = TestStage.StandardSettings();
    private readonly NavGrid grid = new();
    private readonly List<Vector3> corners = [];

    public NavPathfinderTests()
    {
        stage = TestStage.Standard(out tiles);
        NavGridBaker.Bake(grid, settings, stage.Sampler);
    }

    [Fact]
    public void PathAroundTheHoleTurnsAFewCornersAndStaysOnWalkableGround()
    {
        var start = new Vector3(5f, 3f, 15f);
        var end = new Vector3(25f, 3f, 15f);

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(start, end, corners));

        // The query points float at height 3; the path must start and end at the same x and z but
        // on the floor.
        Assert.Equal(new Vector3(5f, 0f, 15f), corners[0]);
        Assert.Equal(new Vector3(25f, 0f, 15f), corners[^1]);
        // The straight line is blocked, so at least one turn is needed between the two ends; more
        // than 6 corners would mean the cell chain was barely straightened.
        Assert.InRange(corners.Count, 3, 6);
        AssertWalkable(corners, tiles[1, 1]);
        // The straight line is 20 long. Turning at the cell centres (9.25, 9.25) and (20.75, 9.25)
        // gives about 7.15 + 11.5 + 7.15 = 25.8, so 27 leaves little room for detours.
        Assert.True(PathLength(corners) < 27f, $"the straightened path should hug the hole, not wander: {PathLength(corners)}");
    }

    [Theory]
    [InlineData(33f, 15f, 33f, 5f, NavPathStatus.Complete, 0.3f)] // up the low step
    [InlineData(15f, 33f, 5f, 33f, NavPathStatus.Partial, 0f)] // the high step cannot be climbed
    public void StepsWithinTheLimitAreClimbedAndOthersEndThePathShort(
        float x0, float z0, float x1, float z1, NavPathStatus expected, float endHeight)
    {
        Assert.Equal(expected, grid.FindPath(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), corners));

        // The last corner's height tells where the path stopped: 0.3 is the top of the low step,
        // while 0 shows the partial path stayed on the floor below the high step.
        Assert.Equal(endHeight, corners[^1].Y, 4);
        AssertWalkable(corners);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)] // without erosion the ledge cells stay walkable: only the step limit keeps the path off
    public void PathBetweenFloorsOnEitherSideOfTheHighStepGoesRoundIt(float agentRadius)
    {
        settings.AgentRadius = agentRadius;
        // The radius is applied during the bake, so the grid from the constructor has to be baked
        // again.
        NavGridBaker.Bake(grid, settings, stage.Sampler);

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(1.2f, 0f, 33f), new Vector3(9.5f, 0f, 33f), corners));

        AssertWalkable(corners, stage.HighStep!);
    }

    [Fact]
    public void UnreachableEndGivesAPartialPathToTheReachableCellNearestIt()
    {
        // The end lies on top of the high step, which is walkable but cut off. The path therefore
        // ends at a cell centre instead of the asked point: z = 33.2 falls in the cell from 33 to
        // 33.5, whose centre is 33.25.
        Assert.Equal(NavPathStatus.Partial, grid.FindPath(new Vector3(15f, 0f, 33f), new Vector3(5.5f, 0f, 33.2f), corners));

        // The floor beside the high step's east wall, just past the radius.
        Assert.Equal(new Vector3(8.75f, 0f, 33.25f), corners[^1]);
    }

    [Fact]
    public void StartEqualToEndIsACompletePathOfOneCorner()
    {
        var point = new Vector3(5f, 1f, 5f);

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(point, point, corners));

        Assert.Equal([new Vector3(5f, 0f, 5f)], corners);
    }

    [Theory]
    [InlineData(15f, 15f, 5f, 5f)] // start deep in the hole
    [InlineData(5f, 5f, 100f, 100f)] // end far off the grid
    [InlineData(35f, 15f, 25f, 35f)] // end in the middle of the steep ramp
    [InlineData(float.NaN, 5f, 5f, 5f)]
    public void StartOrEndFarFromWalkableGroundGivesNoPath(float x0, float z0, float x1, float z1)
    {
        // A leftover corner shows that a failed query empties the list instead of leaving an old
        // path in it.
        corners.Add(Vector3.One);

        Assert.Equal(NavPathStatus.None, grid.FindPath(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), corners));

        Assert.Empty(corners);
    }

    [Fact]
    public void StartOnTheErodedRimSnapsToTheNearestWalkableCell()
    {
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(new Vector3(-0.3f, 0f, 5f), new Vector3(5f, 0f, 5f), corners));

        Assert.True(grid.TryGetWalkableHeight(corners[0], out _), $"the start {corners[0]} should be snapped onto walkable ground");
        // The cell from 0 to 0.5 is blocked by the agent radius, so the nearest walkable point is
        // the near edge of the next cell, at x = 0.5. That is 0.8 from the start, within the snap
        // distance of 1.5.
        Assert.Equal(0.5f, corners[0].X, 2);
    }

    [Fact]
    public void RebakingAfterATileIsRemovedReroutesThePath()
    {
        var start = new Vector3(5f, 0f, 25f);
        var end = new Vector3(35f, 0f, 25f);
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(start, end, corners));
        // Two corners mean a straight line, which runs at z = 25 right across the tile removed
        // next.
        Assert.Equal(2, corners.Count);

        tiles[2, 2].Active = false;
        NavGridBaker.Bake(grid, settings, stage.Sampler);

        Assert.Equal(NavPathStatus.Complete, grid.FindPath(start, end, corners));
        Assert.True(corners.Count > 2, "the path should turn around the missing tile");
        AssertWalkable(corners, tiles[2, 2]);
    }

    [Fact]
    public void SameQueryGivesTheSameCornersOnEveryGridAndEveryCall()
    {
        var start = new Vector3(2.3f, 0f, 12.1f);
        var end = new Vector3(37.6f, 0f, 22.4f);
        var other = new NavGrid();
        NavGridBaker.Bake(other, TestStage.StandardSettings(), TestStage.Standard(out _).Sampler);

        grid.FindPath(start, end, corners);
        // Copied, because the next query overwrites the list.
        Vector3[] first = [.. corners];
        // An unrelated query in between would expose search state left over from one call to the
        // next.
        grid.FindPath(new Vector3(35f, 0f, 35f), new Vector3(5f, 0f, 5f), corners);
        grid.FindPath(start, end, corners);
        Vector3[] again = [.. corners];
        other.FindPath(start, end, corners);

        Assert.Equal(first, again);
        // The list now holds the path from the other grid.
        Assert.Equal(first, corners);
    }

    [Fact]
    public void RebakingAndPathingAllocateNothingOnceWarm()
    {
        var path = new List<Vector3>(64);
        var start = new Vector3(5f, 0f, 15f);
        var end = new Vector3(25f, 0f, 15f);
        // These calls let buffers grow before measuring. They cover both outcomes, a complete path
        // and a partial one to the high step, so the measured calls need no larger ones.
        grid.FindPath(start, end, path);
        grid.FindPath(start, new Vector3(5f, 0f, 33f), path);

        // Counting this thread's allocations alone keeps tests running in parallel from disturbing
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        NavGridBaker.Bake(grid, settings, stage.Sampler);
        grid.FindPath(start, end, path);
        grid.FindPath(start, new Vector3(5f, 0f, 33f), path);
        grid.SamplePosition(new Vector3(15f, 0f, 15f), 10f, out _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"a warm rebake and path queries allocated {allocated} bytes");
    }

    /// <summary>Every point along the path lies over walkable ground and clear of the given blocks.</summary>
    private void AssertWalkable(List<Vector3> path, params TestStage.Block[] avoided)
    {
        // Samples lie on segments, so a path of a single corner is not checked at all.
        for (int i = 1; i < path.Count; i++)
        {
            float length = Vector3.Distance(path[i - 1], path[i]);
            // One sample about every 0.05, a tenth of a cell, so a segment of length 10 gets about
            // 200. At least one keeps the division below from being by zero on very short
            // segments.
            int samples = Math.Max(1, (int)(length / 0.05f));
            for (int s = 0; s <= samples; s++)
            {
                Vector3 p = Vector3.Lerp(path[i - 1], path[i], s / (float)samples);
                Assert.True(grid.TryGetWalkableHeight(p, out _), $"segment {i} crosses unwalkable ground at {p}");
                foreach (TestStage.Block block in avoided)
                {
                    // Centres of cells bordering a block lie 0.25 from its edge, so a margin of
                    // 0.2 lets a path hug the block but not cut into it.
                    Assert.False(block.Near(p.X, p.Z, 0.2f), $"segment {i} runs into the missing ground at {p}");
                }
            }
        }
    }

    private static float PathLength(List<Vector3> path)
    {
        float total = 0f;
        for (int i = 1; i < path.Count; i++)
        {
            total += Vector3.Distance(path[i - 1], path[i]);
        }

        return total;
    }
}
