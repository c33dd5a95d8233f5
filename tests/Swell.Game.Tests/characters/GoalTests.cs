/*
 * Draws goals for a rival on raised ground, on ground without a navigation mesh and near the
 * corner of a small field, then tests the random point helper on its own. GetPath makes a new draw
 * and leaves the result in destinationPosition, which the tests read after each call. The mesh
 * comes from RivalScope.Surface, so a scene that leaves out that call has none.
 */
using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Tests.Characters;

/// <summary>New goals: bounded draws, finite points, and goals inside the ground rather than on its rim.</summary>
public sealed class GoalTests
{
    [Fact]
    public void OnRaisedGroundWithNoLowPointTheDrawsStopAndTheGoalIsAPointOfTheMesh()
    {
        using var scope = new RivalScope(static _ =>
        {
            RivalScope.Field(40f, top: 10f);
            RivalScope.Marker("EnemyPosition", 0f, 0f, 10f);
            RivalScope.Marker("PlayerPosition", 30f, 30f, 10f);
            RivalScope.Surface();
        });
        var r = scope.Rivals[0];
        // One draw could be good by luck, so fifty are checked. Each must lie at the field's
        // height of 10 and within its 40 units to each side.
        for (var i = 0; i < 50; i++)
        {
            r.GetPath();
            var goal = r.destinationPosition;
            Assert.True(float.IsFinite(goal.X) && float.IsFinite(goal.Y) && float.IsFinite(goal.Z), $"goal {goal}");
            Assert.Equal(10f, goal.Y, 2);
            Assert.InRange(MathF.Abs(goal.X), 0f, 40f);
            Assert.InRange(MathF.Abs(goal.Z), 0f, 40f);
        }

        // Rolling for a while shows that the goals can also be followed without leaving the stage.
        scope.StartRivals();
        scope.Seconds(3f);
        Assert.False(r.outOfStage);
        Assert.True(float.IsFinite(r.Transform.Position.X) && float.IsFinite(r.Transform.Position.Z));
    }

    [Fact]
    public void WithoutANavigationMeshTheGoalIsWhereTheRivalStandsAndItRollsOnWithoutNaN()
    {
        // Surface is left out on purpose: this scene has no navigation mesh.
        using var scope = new RivalScope(static _ =>
        {
            RivalScope.Field(60f);
            RivalScope.Marker("EnemyPosition", 0f, 0f);
            RivalScope.Marker("PlayerPosition", 30f, 30f);
        });
        var r = scope.Rivals[0];
        Assert.Equal(r.Transform.Position, r.destinationPosition);
        // With no corners there is no path to follow, so the rival has to roll on without one.
        Assert.Empty(r.path.Corners);

        scope.StartRivals();
        scope.Seconds(3f);
        var p = r.Transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"position {p}");
        // The missing mesh must not be reported in the log either.
        Assert.DoesNotContain(scope.Game.Log.Messages, m => m.Contains("navigation surface", StringComparison.Ordinal));
    }

    // A random point beyond the ground is drawn onto the rim; such draws are taken again, and only a run of
    // them all on the rim settles for one.
    [Fact]
    public void GoalsLieWithinTheGroundRatherThanOnItsRim()
    {
        using var scope = new RivalScope(static _ =>
        {
            RivalScope.Field(30f);
            // So close to the corner, many random points fall beyond the ground, which is the case
            // under test.
            RivalScope.Marker("EnemyPosition", 25f, 25f);
            RivalScope.Marker("PlayerPosition", -25f, -25f);
            RivalScope.Surface();
        });
        var r = scope.Rivals[0];
        // The rim's width grows with the rival: at scale 4 it would be 2 + 2.9 = 4.9, so a goal
        // beyond 25.1 on either axis counts as on the rim.
        var margin = (r.scale * 0.5f) + 2.9f;
        var onRim = 0;
        for (var i = 0; i < 100; i++)
        {
            r.GetPath();
            var goal = r.destinationPosition;
            onRim += MathF.Abs(goal.X) > 30f - margin || MathF.Abs(goal.Z) > 30f - margin ? 1 : 0;
        }

        Assert.True(onRim <= 3, $"{onRim} of 100 goals on the rim");
    }

    [Theory]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(0f, float.PositiveInfinity, 0f)]
    [InlineData(500f, 0f, 500f)]
    public void ARandomPointOfTheMeshIsAlwaysFiniteEvenForAMissOrABadOrigin(float x, float y, float z)
    {
        using var scope = new RivalScope(static _ =>
        {
            RivalScope.Field(30f);
            RivalScope.Marker("PlayerPosition", 0f, 0f);
            RivalScope.Surface();
        });
        var origin = new Vector3(x, y, z);
        // The third row is finite but a miss: a radius of 50 around 500, 500 cannot reach a field
        // that ends at 30. The out point is checked although the call returns false, since it must
        // be usable even then.
        var found = NavMeshRandom.TryRandomNavSphere(origin, 50f, new Random(3), out var point);
        var plain = NavMeshRandom.RandomNavSphere(origin, 50f);

        Assert.False(found);
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z), $"point {point}");
        Assert.True(float.IsFinite(plain.X) && float.IsFinite(plain.Y) && float.IsFinite(plain.Z), $"point {plain}");
    }
}
