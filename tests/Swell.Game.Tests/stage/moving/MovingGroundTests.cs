using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Moving;
using Swell.Game.Tests.Characters;
using Swell.Game.Tests.Stage.Creatures;

namespace Swell.Game.Tests.Stage.Moving;

/// <summary>A ferry on a whole scene: it waits for the run, sizes its rider, carries it to the target and there
/// becomes ground that the navigation knows.</summary>
public sealed class MovingGroundTests
{
    private static readonly Vector3 From = new(-40f, 0f, 150f);
    private static readonly Vector3 To = new(40f, 0f, 150f);

    [Theory]
    [InlineData(12f)]
    [InlineData(400f)] // 8 a step, more than the arrival radius
    public void APlatformCarriesItsRiderToTheTargetAndBecomesGroundWithARebuild(float speed)
    {
        MovingGround? ferry = null;
        using var scope = new RivalScope(CreatureStage.With(
            kit =>
            {
                // A lake beyond the field: the ferry starts on its left shore of nothing and ends on its right.
                ferry = MovingParts.Ferry(kit, From, new Vector2(24f, 24f), To, 5f);
                ferry.speed = speed;
                ferry.startMoveDelayTime = 2f;
            },
            (From.X, From.Z)));
        var rider = scope.Rivals[0];
        Assert.False(NavMesh.SamplePosition(To + new Vector3(0f, 0f, 0f), out _, 1f, NavMesh.AllAreas), "the target is walkable before the ferry arrives");

        scope.StartRivals();
        scope.Seconds(2.5f);
        Assert.True(ferry!.moveStart, "the ferry has not left 2.5 s into the run");
        Assert.InRange(rider.scale, 5f, 5.2f);
        Assert.True(scope.Host.StepUntil(() => ferry.onGround, 1000), $"the ferry never arrived; it is at {ferry.Transform.Position}");
        scope.Steps(2);

        Assert.Equal(To.X, ferry.Transform.Position.X, 3);
        Assert.Equal("Ground", ferry.GameObject.Tag);
        Assert.Equal(GameLayers.Ground, ferry.GameObject.Layer);
        Assert.True(NavMesh.SamplePosition(To, out _, 2f, NavMesh.AllAreas), "the arrived ferry is not on the navigation mesh");
        Assert.True(MathF.Abs(rider.thisTransform.Position.X - To.X) < 12f, $"the rider was left at {rider.thisTransform.Position}");
        Assert.False(rider.outOfStage, "the rider fell off the ferry");
        Assert.True(MainScene.isGameStart);
    }

    [Fact]
    public void AOneWayMoverStartedTwiceStopsAtItsFarEndAndALegOfNoTimeEndsAtOnce()
    {
        using var scope = new RivalScope(CreatureStage.With(static _ => { }));
        var go = new GameObject("Slider");
        var mover = go.AddComponent<MoveGround>();
        mover.moveOffset = new Vector3(0f, 0f, 10f);
        mover.moveTime = 0f;
        mover.startDelay = 0f;
        mover.StartMove();
        scope.Steps(3);
        mover.StartMove();
        scope.Steps(3);

        Assert.Equal(new Vector3(0f, 0f, 10f), go.Transform.Position);
    }
}
