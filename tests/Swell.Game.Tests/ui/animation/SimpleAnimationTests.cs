/*
 * Checks the Simple move, scale and rotate tweens on plain scene objects. Each test sets a
 * component's fields, starts it with a direction or end angles and a callback, then steps
 * TweenScope, whose frames last 0.25 s, so a one-second run takes four. The callbacks are counted
 * or listed to show that a finished run reports once and a replaced run not at all.
 */
using Swell.Engine;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The one-run tweens on scene objects and interface elements, on a quarter-second clock.</summary>
public sealed class SimpleAnimationTests : IDisposable
{
    private readonly TweenScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(false, false, 1f, 0f, 10f)]
    [InlineData(true, false, 1f, 10f, 0f)]
    [InlineData(false, true, 1f, -10f, 0f)]
    [InlineData(true, true, 1f, 0f, -10f)]
    [InlineData(false, false, 0f, 0f, 10f)]
    public void ASceneObjectMovesByItsOffsetAndKeepsItsDepth(bool reverse, bool toInit, float animTime, float start, float end)
    {
        var go = new GameObject("mover");
        go.Transform.LocalPosition = new Vector3(0f, 2f, 7f);
        var move = go.AddComponent<SimpleMoveAnimation>();
        (move.DeltaPos, move.AnimTime, move.MoveToInitPos) = (new Vector2(10f, 0f), animTime, toInit);
        var ended = 0;

        move.StartAnimation(reverse, () => ended++);
        // A run without duration stands at its end before any frame is stepped.
        Assert.Equal(animTime == 0f ? end : start, go.Transform.LocalPosition.X, 3);
        scope.Frames(4);

        Assert.Equal(new Vector3(end, 2f, 7f), go.Transform.LocalPosition);
        Assert.Equal(1, ended);
        Assert.False(move.Animating);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void AScaleHidesDuringItsDelayOnlyWhenPlayedForward(bool reverse, float scaleDuringDelay)
    {
        var scale = new GameObject("grower").AddComponent<SimpleScaleAnimation>();
        (scale.DeltaScale, scale.AnimTime, scale.DelayTime, scale.HideUntilDelay) = (Vector3.One, 1f, 0.5f, true);
        scale.Transform.LocalScale = new Vector3(2f);

        scale.StartAnimation(reverse, null);
        scope.Frames(1);
        // One frame is 0.25 s into the 0.5 s delay. Forward hides the object at scale 0; reverse
        // already shows its starting scale of 2.
        Assert.Equal(scaleDuringDelay, scale.Transform.LocalScale.X);
        scope.Frames(2);

        // The delay is over and the run stands at its start. Forward that is the created scale of
        // 1, not the 2 set by hand.
        Assert.Equal(reverse ? 2f : 1f, scale.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void AReversedScaleRetracesTheForwardCurve()
    {
        // The curve starts flat and ends steep, so playing it again and retracing it give
        // different values.
        var easeIn = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));
        var scale = new GameObject("grower").AddComponent<SimpleScaleAnimation>();
        (scale.DeltaScale, scale.AnimTime, scale.AnimCurve) = (Vector3.One, 1f, easeIn);

        scale.StartAnimation(false, null);
        scope.Frames(1);
        var forwardAtQuarter = scale.Transform.LocalScale.X;
        scale.StartAnimation(true, null);
        // Three frames back from the end is the same point as one frame forward from the start.
        scope.Frames(3);

        Assert.Equal(forwardAtQuarter, scale.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ASpinWithoutARunTimeNeverEndsAndOneWithATimeTurnsBySpeedTimesTime()
    {
        var forever = new GameObject("forever").AddComponent<SimpleRotateAnimation>();
        forever.RotateSpeeds = new Vector3(0f, 10f, 0f);
        forever.UseRealTime = true;
        var timed = new GameObject("timed").AddComponent<SimpleRotateAnimation>();
        (timed.RotateSpeeds, timed.AnimTime) = (new Vector3(0f, 90f, 0f), 2f);
        var ended = 0;

        forever.StartAnimation(false, () => ended++);
        timed.StartAnimation(false, () => ended++);
        // Three seconds, one more than the timed spin needs: it must stop at 90 * 2 = 180 degrees
        // and not run on to 270.
        scope.Frames(12);

        Assert.True(forever.Animating, "the endless spin stopped");
        Assert.Equal(180f, timed.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ATurnGoesFromItsCreatedAnglesToTheEndAnglesAndARestartDropsTheOldEnd()
    {
        var turn = new GameObject("turner").AddComponent<SimpleRotateAnimation>();
        turn.AnimTime = 1f;
        var ended = new List<string>();

        turn.StartAnimation(new Vector3(0f, 80f, 0f), () => ended.Add("first"));
        scope.Frames(2);
        Assert.Equal(40f, turn.Transform.LocalEulerAngles.Y, 2);
        // The angles given are the end itself, not a further turn: added to the present 40 they
        // would give 80.
        turn.StartAnimation(new Vector3(0f, 40f, 0f), () => ended.Add("second"));
        scope.Frames(4);

        Assert.Equal(40f, turn.Transform.LocalEulerAngles.Y, 2);
        // The first run was replaced halfway, so its callback must not come, not even late.
        Assert.Equal(["second"], ended);
    }

    [Fact]
    public void ARealTimeTweenPlaysWhilePausedAndAGameTimeOneWaits()
    {
        var real = new GameObject("real").AddComponent<SimpleScaleAnimation>();
        (real.DeltaScale, real.AnimTime, real.UseRealTime) = (Vector3.One, 1f, true);
        var game = new GameObject("game").AddComponent<SimpleScaleAnimation>();
        (game.DeltaScale, game.AnimTime) = (Vector3.One, 1f);
        // Stops game time for both tweens; only the one with UseRealTime may go on.
        scope.TimeScale = 0f;

        real.StartAnimation(false, null);
        game.StartAnimation(false, null);
        scope.Frames(4);

        Assert.Equal(2f, real.Transform.LocalScale.X);
        Assert.Equal(1f, game.Transform.LocalScale.X);
    }
}
