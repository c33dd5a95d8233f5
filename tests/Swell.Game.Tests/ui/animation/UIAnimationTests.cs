/*
 * Checks the interface tweens for scale, move, rotation, fade and blink, and the reverser that
 * plays a set of them. Tests create an element through TweenScope, set its public fields, call
 * StartAnimation with reverse, fromCurState and an end callback, and step frames of 0.25 s.
 * Setting the time scale to 0 separates tweens on real time from those on game time. Where the
 * course matters and not just the end, the alpha is sampled before each frame, so the first sample
 * is the state right after the start.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The interface tweens on a quarter-second clock: a one-second run is half done after two frames and
/// over after four.</summary>
public sealed class UIAnimationTests : IDisposable
{
    private readonly TweenScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// With a created scale of 1 and a delta of 1, forward runs from 1 to 2 and reverse from 2 to
    /// 1. From a current 3 the run still ends at 2, so halfway is 2.5.
    /// </summary>
    public static TheoryData<string, bool, bool, float, bool, float, float, int> ScaleRuns => new()
    {
        // case, reverse, fromCurState, animTime, realTime at scale 0, halfway, end, endActions
        { "forward", false, false, 1f, false, 1.5f, 2f, 1 },
        { "reverse", true, false, 1f, false, 1.5f, 1f, 1 },
        { "from a current 3 forward", false, true, 1f, false, 2.5f, 2f, 1 },
        { "zero duration", false, false, 0f, false, 2f, 2f, 1 },
        { "real time while paused", false, false, 1f, true, 1.5f, 2f, 1 },
    };

    [Theory]
    [MemberData(nameof(ScaleRuns))]
    public void AScaleTweenRunsFromItsStartToItsEnd(string name, bool reverse, bool fromCurState, float animTime, bool paused, float halfway, float end, int endActions)
    {
        var scale = TweenScope.Element<UIScaleAnimation>();
        scale.deltaScale = Vector3.One;
        scale.animTime = animTime;
        if (fromCurState)
        {
            scale.Transform.LocalScale = new Vector3(3f);
        }

        if (paused)
        {
            // The row sets no useRealTime, so it also shows that the scale tween runs on real time
            // unless told otherwise.
            scope.TimeScale = 0f;
        }

        var ended = 0;
        scale.StartAnimation(reverse, fromCurState, () => ended++);
        scope.Frames(2);
        Assert.True(MathF.Abs(scale.Transform.LocalScale.X - halfway) < 1e-4f, $"{name}: halfway at {scale.Transform.LocalScale.X}, not {halfway}");
        // Five frames in all, one more than the run needs, so a callback repeated after the end
        // would be counted.
        scope.Frames(3);

        Assert.Equal(end, scale.Transform.LocalScale.X, 4);
        Assert.Equal(endActions, ended);
        Assert.False(scale.animating, $"{name}: still animating");
    }

    [Fact]
    public void AGameTimeTweenWaitsWhilePausedAndARestartDropsTheOldRunsEnd()
    {
        var scale = TweenScope.Element<UIScaleAnimation>();
        scale.deltaScale = Vector3.One;
        scale.animTime = 1f;
        // Has to be switched off here, or the tween would play on through the pause.
        scale.useRealTime = false;
        var ended = new List<string>();
        scope.TimeScale = 0f;
        scale.StartAnimation(false, false, () => ended.Add("first"));
        scope.Frames(6);
        // Six frames would be enough for the whole run, yet with time stopped the scale has not
        // moved.
        Assert.Equal(1f, scale.Transform.LocalScale.X);

        scope.TimeScale = 1f;
        scope.Frames(2);
        scale.StartAnimation(false, false, () => ended.Add("second"));
        // The restart puts the scale back to its start at once, without waiting for a frame.
        Assert.Equal(1f, scale.Transform.LocalScale.X);
        scope.Frames(5);

        // The first run was cut off halfway, so only the second may report its end.
        Assert.Equal(["second"], ended);
        Assert.Equal(2f, scale.Transform.LocalScale.X);
    }

    [Fact]
    public void AReversedScaleMirrorsItsCurveAndAReversedMoveReadsItForward()
    {
        // An uneven curve, flat at first and steep at the end, is needed to tell the two ways of
        // reversing apart.
        var easeIn = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));
        var scale = TweenScope.Element<UIScaleAnimation>();
        (scale.deltaScale, scale.animTime, scale.animCurve) = (Vector3.One, 1f, easeIn);
        var move = TweenScope.Element<UIMoveAnimation>();
        (move.deltaPos, move.animTime, move.animCurve) = (new Vector2(100f, 0f), 1f, easeIn);
        var quarter = easeIn.Evaluate(0.25f);

        scale.StartAnimation(true, false, null);
        move.StartAnimation(true, false, null);
        scope.Frames(1);

        // After a quarter of the run the scale reads the curve at 0.75, backwards from its end,
        // which gives 1 + that value.
        Assert.Equal(2f - (1f - easeIn.Evaluate(0.75f)), scale.Transform.LocalScale.X, 4);
        // The move reads the curve at 0.25 and takes that share off the 100, so the two kinds must
        // not be given one common way to reverse.
        Assert.Equal(100f - (100f * quarter), move.GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void HidingUntilTheDelayAppliesToForwardRunsOnly(bool reverse, float scaleDuringDelay)
    {
        var move = TweenScope.Element<UIMoveAnimation>();
        (move.deltaPos, move.animTime, move.delayTime, move.hideUntilDelay) = (new Vector2(0f, 50f), 1f, 0.5f, true);

        move.StartAnimation(reverse, false, null);
        scope.Frames(1);
        // The move hides its element through the scale, so 0 means hidden. A reversed run stays
        // visible at 1 during the same delay.
        Assert.Equal(scaleDuringDelay, move.Transform.LocalScale.X);
        scope.Frames(2);

        // After three frames, 0.75 s, the 0.5 s delay is over and the element must be back at full
        // size.
        Assert.Equal(1f, move.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(false, false, 0f, 100f)]
    [InlineData(true, false, 100f, 0f)]
    [InlineData(false, true, -100f, 0f)]
    public void AMoveGoesFromItsStartByItsOffset(bool reverse, bool toInit, float start, float end)
    {
        var move = TweenScope.Element<UIMoveAnimation>();
        (move.deltaPos, move.animTime, move.moveToInitPos) = (new Vector2(100f, 0f), 1f, toInit);
        var rect = move.GetComponent<RectTransform>()!;

        move.StartAnimation(reverse, false, null);
        Assert.Equal(start, rect.AnchoredPosition.X, 3);
        scope.Frames(4);

        Assert.Equal(end, rect.AnchoredPosition.X, 3);
        Assert.False(move.animating);
    }

    [Theory]
    [InlineData(0f, 2f, 180f)]
    [InlineData(30f, 2f, 210f)]
    public void ARotationEndsItsTurnPastItsStartAngle(float startAngle, float animTime, float endAngle)
    {
        var rect = RectTransform.Create("spinner");
        // Set before the component is added, so that the spin finds this angle as its start: 30 +
        // 90 * 2 = 210.
        rect.LocalEulerAngles = new Vector3(0f, 0f, startAngle);
        var spin = rect.GameObject.AddComponent<UIRotateAnimation>();
        (spin.rotateSpeed, spin.animTime) = (90f, animTime);
        var ended = 0;

        spin.StartAnimation(false, false, () => ended++);
        // Twelve frames are three seconds, so a spin that missed its end at two seconds would be
        // 90 degrees too far.
        scope.Frames(12);

        Assert.Equal(endAngle, spin.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ARotationWithoutADurationTurnsForEverInRealTime()
    {
        var spin = TweenScope.Element<UIRotateAnimation>();
        spin.rotateSpeed = 10f;
        scope.TimeScale = 0f;
        var ended = 0;

        spin.StartAnimation(false, false, () => ended++);
        // Forty frames are ten seconds at 10 degrees a second, so 100 degrees, although game time
        // stands still.
        scope.Frames(40);

        Assert.Equal(100f, spin.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0, ended);
        Assert.True(spin.animating);
    }

    [Fact]
    public void AFadeGoesBackAndForthItsRepeatsAndKeepsRealTimeWhilePaused()
    {
        // Each pass takes 0.5 s, two frames. A repeatNum of 2 gives a rise, a fall and a second
        // rise.
        var fade = TweenScope.Element<UIFadeAnimation>();
        (fade.fadeOutValue, fade.startFromTransparent, fade.repeatNum, fade.animTime) = (0.8f, true, 2, 0.5f);
        scope.TimeScale = 0f;
        var seen = new List<float>();
        var ended = 0;

        fade.StartAnimation(false, false, () => ended++);
        for (var i = 0; i < 8; i++)
        {
            seen.Add(MathF.Round(fade.canvasGroup!.Alpha, 3));
            scope.Frames(1);
        }

        // The last 0.8 is held after the end: the three passes are over after six frames, and the
        // fade must neither fall again nor report twice.
        Assert.Equal([0f, 0.4f, 0.8f, 0.4f, 0f, 0.4f, 0.8f, 0.8f], seen);
        Assert.Equal(1, ended);
    }

    [Theory]
    [InlineData(false, 0.4f, new[] { 0.4f, 0.55f, 0.7f, 0.85f, 1f })]
    [InlineData(true, 0.6f, new[] { 0.6f, 0.45f, 0.3f, 0.15f, 0f })]
    public void AFadeFromTheCurrentStateRunsOnFromThereWithoutAJump(bool reverse, float current, float[] expected)
    {
        var fade = TweenScope.Element<UIFadeAnimation>();
        (fade.startFromTransparent, fade.repeatNum, fade.animTime) = (true, 1, 1f);
        // The canvas group is there before the first start, so a current alpha can be set for
        // fromCurState to pick up.
        fade.canvasGroup!.Alpha = current;
        var seen = new List<float>();
        var ended = 0;

        fade.StartAnimation(reverse, true, () => ended++);
        for (var i = 0; i < 5; i++)
        {
            seen.Add(MathF.Round(fade.canvasGroup.Alpha, 3));
            scope.Frames(1);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ABlinkSwitchesOnItsIntervalInRealTimeWhilePaused()
    {
        var blink = TweenScope.Element<UIBlinkAnimation>();
        blink.intervalTime = 0.5f;
        scope.TimeScale = 0f;
        var seen = new List<float>();

        blink.StartAnimation(false, false, null);
        for (var i = 0; i < 5; i++)
        {
            seen.Add(blink.canvasGroup!.Alpha);
            scope.Frames(1);
        }

        // Half a second is two frames: the blink starts invisible, holds that for two samples,
        // then shows for two.
        Assert.Equal([0f, 0f, 1f, 1f, 0f], seen);
    }

    [Fact]
    public void AnAnimationOnEnablePlaysEachTimeItsElementIsShownAndAnInactiveOneIgnoresAStart()
    {
        var scale = TweenScope.Element<UIScaleAnimation>();
        (scale.deltaScale, scale.animTime, scale.animateOnEnable) = (Vector3.One, 1f, true);
        scale.GameObject.SetActive(false);

        // The element is inactive, so this start must be dropped and not kept for later.
        scale.StartAnimation(false, false, null);
        Assert.False(scale.animating, "a hidden element started a tween");

        // No StartAnimation follows: switching the element on is what starts the run.
        scale.GameObject.SetActive(true);
        scope.Frames(4);
        Assert.Equal(2f, scale.Transform.LocalScale.X);
    }

    [Fact]
    public void TheReverserPlaysItsSetBackwards()
    {
        var scale = TweenScope.Element<UIScaleAnimation>();
        (scale.deltaScale, scale.animTime) = (Vector3.One, 1f);
        var reverser = new GameObject("reverser").AddComponent<UIAnimationReverser>();
        // The empty entry must be skipped without stopping the rest of the set.
        reverser.animations = [scale, null];
        scale.Transform.LocalScale = new Vector3(2f);

        reverser.StartAnimation();
        // Four frames complete the one-second run, which played backwards goes from 2 down to the
        // created 1.
        scope.Frames(4);

        Assert.Equal(1f, scale.Transform.LocalScale.X);
    }
}
