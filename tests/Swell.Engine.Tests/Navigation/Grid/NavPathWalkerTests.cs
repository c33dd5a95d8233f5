/*
 * Checks how NavPathWalker moves a position along a list of corners. Most tests use one fixed
 * L-shaped path: SetPath hands it over, then Advance takes the current position, a speed and a
 * time step and returns the next position, which the test feeds back in. HasArrived and
 * RemainingDistance are read between steps. The last test chains bake, path query and walker on
 * the standard stage to show the walker keeps to the ground the path was found on.
 */
using Swell.Engine.Navigation.Grid;

namespace Swell.Engine.Tests.Navigation.Grid;

public class NavPathWalkerTests
{
    // An L of length 7: 3 along +x, then 4 along +z.
    private static readonly List<Vector3> LPath = [Vector3.Zero, new(3f, 0f, 0f), new(3f, 0f, 4f)];

    [Theory]
    [InlineData(1f, 1f, 0f, 0f, false)] // partway along the first leg
    [InlineData(3.5f, 3f, 0f, 0.5f, false)] // turned the corner within the step
    [InlineData(7f, 3f, 0f, 4f, true)] // exactly the whole length
    [InlineData(50f, 3f, 0f, 4f, true)] // far more than the length: stops on the end
    public void OneStepWalksItsDistanceAlongTheCornersAndNoFurther(float distance, float x, float y, float z, bool arrived)
    {
        var walker = new NavPathWalker();
        walker.SetPath(LPath);

        // With a time step of 1 the speed equals the distance covered. For 3.5, 3 units use up the
        // first leg and the other 0.5 goes into the second, giving (3, 0, 0.5).
        Vector3 position = walker.Advance(Vector3.Zero, distance, 1f);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), position) < 1e-5f, $"after {distance} the walker should be at ({x}, {y}, {z}), not {position}");
        Assert.Equal(arrived, walker.HasArrived);
    }

    [Fact]
    public void WalkerReachesTheEndInTheExpectedStepsAndThenStays()
    {
        var walker = new NavPathWalker();
        walker.SetPath(LPath);
        Vector3 position = Vector3.Zero;
        int steps = 0;

        // The cap of 100 keeps a walker that never arrives from hanging the run; the step count
        // below then fails instead.
        while (!walker.HasArrived && steps < 100)
        {
            float before = walker.RemainingDistance(position);
            position = walker.Advance(position, 2f, 0.25f);
            steps++;
            Assert.True(before - walker.RemainingDistance(position) <= 0.5f + 1e-4f, $"step {steps} moved more than its 0.5");
        }

        // Each step covers 2 * 0.25 = 0.5, so the length of 7 takes exactly 14 steps.
        Assert.Equal(14, steps);
        Assert.Equal(LPath[^1], position);
        Assert.Equal(LPath[^1], walker.Advance(position, 2f, 0.25f));
        Assert.Equal(0f, walker.RemainingDistance(position));
    }

    [Theory]
    [InlineData(0f, 0.02f)]
    [InlineData(-5f, 0.02f)]
    [InlineData(5f, float.NaN)]
    public void StepsThatCoverNoDistanceDoNotMove(float speed, float deltaTime)
    {
        var walker = new NavPathWalker();
        walker.SetPath(LPath);

        // The position lies on the first leg with path left ahead, so only the zero, negative or
        // NaN step can hold it there.
        Assert.Equal(new Vector3(1f, 0f, 0f), walker.Advance(new Vector3(1f, 0f, 0f), speed, deltaTime));
        Assert.False(walker.HasArrived);
    }

    [Fact]
    public void WalkerWithoutAPathStandsStill()
    {
        var walker = new NavPathWalker();
        Assert.Equal(Vector3.One, walker.Advance(Vector3.One, 5f, 1f));

        // An empty path must behave like no path at all.
        walker.SetPath([]);
        Assert.Equal(Vector3.One, walker.Advance(Vector3.One, 5f, 1f));
        Assert.False(walker.HasPath);
    }

    [Fact]
    public void WalkerFollowsAGridPathAroundTheHoleToItsEnd()
    {
        var grid = new NavGrid();
        NavGridBaker.Bake(grid, TestStage.StandardSettings(), TestStage.Standard(out _).Sampler);
        var corners = new List<Vector3>();
        grid.FindPath(new Vector3(5f, 0f, 15f), new Vector3(25f, 0f, 15f), corners);
        var walker = new NavPathWalker();
        walker.SetPath(corners);
        Vector3 position = corners[0];

        for (int step = 0; step < 1000 && !walker.HasArrived; step++)
        {
            // Each step covers 8 * 0.02 = 0.16, so 1000 steps allow 160 units, far more than the
            // way round the hole.
            position = walker.Advance(position, 8f, 0.02f);
            Assert.True(grid.TryGetWalkableHeight(position, out _), $"the walker left walkable ground at {position}");
        }

        Assert.True(walker.HasArrived, "the walker should arrive within 1000 steps");
        Assert.Equal(corners[^1], position);
    }
}
