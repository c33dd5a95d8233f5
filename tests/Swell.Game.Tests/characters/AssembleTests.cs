/*
 * Checks that a gathering point redirects living rivals when its time comes, and that arrival or a
 * respawn ends the walk. RivalScope builds the field, and the run begins only with StartRivals, so
 * a rival can be killed before it.
 */
using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Tests.Characters;

/// <summary>A gathering point sends every rival of the run to itself once, some seconds into the run.</summary>
public sealed class AssembleTests
{
    [Fact]
    public void WithPlayTimeZeroTheRivalsAreSentOnTheFirstStepsOfTheRunAndADeadOneOnlyGetsTheFlag()
    {
        using var scope = new RivalScope(static _ =>
        {
            RivalScope.Field(60f);
            RivalScope.Marker("EnemyPosition", -30f, -30f);
            RivalScope.Marker("EnemyPosition", 30f, -30f);
            RivalScope.Marker("PlayerPosition", 0f, 50f);
            var point = new GameObject("Gathering");
            point.Transform.Position = new Vector3(0f, 0f, 20f);
            point.AddComponent<EnemyAssemble>().playTime = 0f;
            RivalScope.Surface();
        });
        var (alive, dead) = (scope.Rivals[0], scope.Rivals[1]);
        dead.GetDamaged(10f, null);
        // Read after the death and before the run, so that any later change would come from the
        // gathering point.
        var deadGoal = dead.destinationPosition;

        scope.StartRivals();
        scope.Steps(3);

        Assert.True(alive.isAssembling && dead.isAssembling);
        Assert.Equal(new Vector3(0f, 0f, 20f), alive.destinationPosition);
        Assert.Equal(deadGoal, dead.destinationPosition);

        // Arrived within 10 of the path's end, it takes a goal of its own again.
        Assert.True(scope.Host.StepUntil(() => !alive.isAssembling, 400), "the rival never arrived");
        // Height is flattened out, and 12 leaves a little slack over the arrival distance of 10.
        Assert.True(Vector3.Distance(alive.Transform.Position with { Y = 0f }, new Vector3(0f, 0f, 20f)) < 12f);

        // Set by hand, so that Init has a flag to clear.
        alive.isAssembling = true;
        alive.Init(new Vector3(-30f, 0f, -30f));
        Assert.False(alive.isAssembling, "a respawned rival still walks to an old gathering point");
    }
}
