/*
 * Bakes the NavStage floor and questions it through the static NavMesh calls, for nearest points
 * and for paths. Each test creates a host first, then the stage, and calls BuildNavMesh before it
 * queries. Queries read the baked result and not the live colliders, so a change to the stage
 * shows only after another bake. Paths are checked by sampling along their segments with
 * NavStage.Walk.
 */
namespace Swell.Engine.Tests.Navigation;

public sealed class NavMeshSurfaceTests
{
    [Fact]
    public void ABakeFindsTheFloorTheHoleAndTheStepAndOnlyItsOwnSolidLayer()
    {
        _ = new HeadlessHost();
        var stage = new NavStage();
        stage.Surface.BuildNavMesh();
        Assert.True(stage.Surface.WalkableCellCount > 0, "nothing was baked");

        // The hole's edges are 5 away from its middle, so a radius of 1 reaches no ground. The
        // failed result still carries the queried position.
        Assert.False(NavMesh.SamplePosition(new Vector3(15, 0, 15), out var miss, 1f, NavMesh.AllAreas), "the middle of the hole has no ground near");
        Assert.False(miss.Hit);
        Assert.Equal(new Vector3(15, 0, 15), miss.Position);

        Assert.True(NavMesh.SamplePosition(new Vector3(15, 0, 15), out var rim, 10f, NavMesh.AllAreas));
        Assert.False(NavStage.OverHole(rim.Position), $"the nearest point {rim.Position} is over the hole");
        // The nearest edge is exactly 5 away; the upper bound leaves room for walkable cells that
        // begin a little back from it.
        Assert.InRange(rim.Distance, 5f, 6.5f);

        Assert.Equal(0.3f, Height(33, 5), 3);
        Assert.Equal(2f, Height(5, 33), 3);
        // The decoy on layer 3 (top at 5) and the trigger (top at 3) stand over these two points,
        // so reading 0 shows that the bake skipped both.
        Assert.Equal(0f, Height(35, 35), 3);
        Assert.Equal(0f, Height(35, 25), 3);
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 1f, areaMask: 0), "an empty area mask must find nothing");
    }

    [Fact]
    public void APathGoesAroundTheHoleFromTheStartToTheEnd()
    {
        _ = new HeadlessHost();
        var stage = new NavStage();
        stage.Surface.BuildNavMesh();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(5, 0, 15), new Vector3(25, 0, 15), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Corners.Count >= 3, "a straight line would cross the hole");
        Assert.Equal(new Vector3(5, 0, 15), path.Corners[0]);
        Assert.Equal(new Vector3(25, 0, 15), path.Corners[^1]);
        // Corners can all lie on the floor while a segment between them cuts across the hole, so
        // points along the segments are tested too.
        Assert.DoesNotContain(NavStage.Walk(path), p => NavStage.OverHole(p));
    }

    [Fact]
    public void AnUnreachableTargetGivesAPartialPathAndNoSurfaceGivesNone()
    {
        _ = new HeadlessHost();
        var stage = new NavStage();
        stage.Surface.BuildNavMesh();
        var path = new NavMeshPath();

        // The top of the high block is baked as ground but stands 2 above the floor around it,
        // with no way up. The call still returns true, and only the status tells that the path
        // falls short.
        Assert.True(NavMesh.CalculatePath(new Vector3(20, 0, 20), new Vector3(5, 2, 33), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);

        Assert.False(NavMesh.CalculatePath(new Vector3(200, 0, 200), new Vector3(5, 0, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        // The path object still held the partial route from the call before, so this also proves
        // that a failed query clears it.
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void ARebuildAfterATileGoesReroutesThePath()
    {
        _ = new HeadlessHost();
        var stage = new NavStage();
        stage.Surface.BuildNavMesh();
        var path = new NavMeshPath();
        var from = new Vector3(5, 0, 25);
        var to = new Vector3(25, 0, 25);

        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(2, path.Corners.Count);

        stage.Tiles[1, 2].GameObject.SetActive(false);
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        // The tile is gone from the scene but not yet from the bake, so the straight path of two
        // corners is still given.
        Assert.Equal(2, path.Corners.Count);

        stage.Surface.BuildNavMesh();
        NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.DoesNotContain(NavStage.Walk(path), p => NavStage.OverHole(p, maxZ: 30f));
    }

    [Fact]
    public void ABuildAskedForWhileItsSceneIsBuiltBakesOnceTheSceneIsComplete()
    {
        var host = new HeadlessHost(
        [
            new SceneDefinition("stage", _ =>
            {
                var stage = new NavStage();
                // The call is made inside the scene's build callback and is not repeated after
                // Boot, so the ground found below must come from this one request.
                stage.Surface.BuildNavMesh();
            }),
        ]);
        host.Boot();

        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 5), out var hit, 0.5f, NavMesh.AllAreas), "the surface did not bake its scene's floor");
        Assert.Equal(0f, hit.Position.Y, 3);
    }

    [Fact]
    public void QueriesTakeEveryActiveSurfaceTogether()
    {
        _ = new HeadlessHost();
        var stage = new NavStage();
        stage.Surface.BuildNavMesh();
        NavStage.Block("far island", 105, 5, 10, 10, 1f);
        var far = new GameObject("far surface").AddComponent<NavMeshSurface>();
        far.Transform.Position = new Vector3(105, 0, 5);
        // The area spans x 99 to 111, which holds the whole island (100 to 110) and lies far from
        // the main floor.
        far.Size = new Vector3(12, 0, 12);
        far.LayerMask = 1 << NavStage.Floor;
        far.BuildNavMesh();

        Assert.True(NavMesh.SamplePosition(new Vector3(105, 1, 5), out var there, 1f, NavMesh.AllAreas));
        Assert.Equal(1f, there.Position.Y, 3);
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 1f, NavMesh.AllAreas));

        // The island's block stays in place; switching off the surface alone must take its ground
        // out of the queries.
        far.Enabled = false;
        Assert.False(NavMesh.SamplePosition(new Vector3(105, 1, 5), out _, 1f, NavMesh.AllAreas));
    }

    /// <summary>
    /// Searches from y = 10 with a radius of 20, which reaches the floor and the tops of the steps
    /// below, and fails the calling test when nothing is found.
    /// </summary>
    private static float Height(float x, float z)
    {
        Assert.True(NavMesh.SamplePosition(new Vector3(x, 10, z), out var hit, 20f, NavMesh.AllAreas), $"nothing walkable near ({x}, {z})");
        return hit.Position.Y;
    }
}
