/*
 * Slides a UI element in two dimensions, with every path measured from the anchored position that
 * Awake stores in InitPos. AnimationRoutine moves both axes by one curve, while CurveMove gives
 * one axis a curve of its own. Both wait out the delay, write one position per frame through
 * SetPosition, then call the end action and clear animating. Awake must have run first, since the
 * rectangle and the starting position and scale come from it.
 */
using System.Collections;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>Moves its element's anchored position from where it was created by <see cref="deltaPos"/>.</summary>
public sealed class UIMoveAnimation : UIAnimation
{
    public bool moveToInitPos;
    public Vector2 deltaPos;
    public AnimationCurve? animCurve;
    public RectTransform? rectTransform;

    public Vector2 InitPos { get; set; }

    public Vector3 InitScale { get; set; }

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        InitPos = rectTransform?.AnchoredPosition ?? Vector2.Zero;
        InitScale = Transform.LocalScale;
    }

    public override bool CheckInitState() => rectTransform is not null && rectTransform.AnchoredPosition == InitPos;

    /// <summary>
    /// Only the sign of X is set, so repeating a call changes nothing: -30 becomes 30 for right and
    /// stays 30 the next time.
    /// </summary>
    public void SetMoveDirection(bool right) => deltaPos.X = right ? MathF.Abs(deltaPos.X) : -MathF.Abs(deltaPos.X);

    public void Init()
    {
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = InitPos;
        }

        Transform.LocalScale = InitScale;
    }

    /// <summary>A move whose one axis follows <paramref name="axisCurve"/> instead of the main curve.</summary>
    public void StartAnimationWithAdditionalCurve(bool xAxis, AnimationCurve? axisCurve, Action? endAction)
    {
        // On an inactive object nothing starts, and endAction is not called either.
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        animating = true;
        RoutineUtil.RestartInHandle(this, ref animationRoutine, CurveMove(xAxis, axisCurve, endAction));
    }

    public override IEnumerator AnimationRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        // With InitPos.X 100 and deltaPos.X 30 the move runs from 70 to 100 when moveToInitPos is
        // set, otherwise from 100 to 130; reverse swaps the two ends.
        var from = moveToInitPos ? InitPos - deltaPos : InitPos;
        var to = from + deltaPos;
        var delta = deltaPos;
        if (reverse)
        {
            (from, to) = (to, from);
            delta = -deltaPos;
        }

        if (fromCurState && rectTransform is not null)
        {
            // From where it is to the same end, without a jump when the run ends.
            from = rectTransform.AnchoredPosition;
            delta = to - from;
        }

        SetPosition(from);
        if (delayTime != 0f)
        {
            if (!reverse && hideUntilDelay)
            {
                Transform.LocalScale = Vector3.Zero;
            }

            yield return Delay();
            // Brings back the scale stored in Awake after any delay, whether or not the element
            // was hidden, so a scale set since then is replaced.
            Transform.LocalScale = InitScale;
        }

        var elapsed = 0f;
        while (elapsed < animTime)
        {
            SetPosition(from + (delta * TweenClock.Curve(animCurve, elapsed / animTime)));
            yield return null;
            elapsed += FrameTime;
        }

        // The loop ends without drawing full progress, so the exact end is written here. An
        // animTime of 0 skips the loop and its division, and the element jumps straight to the
        // end.
        SetPosition(to);
        endAction?.Invoke();
        animating = false;
    }

    private IEnumerator CurveMove(bool xAxis, AnimationCurve? axisCurve, Action? endAction)
    {
        var from = moveToInitPos ? InitPos - deltaPos : InitPos;
        SetPosition(from);
        if (delayTime != 0f)
        {
            yield return Delay();
            Transform.LocalScale = InitScale;
        }

        var elapsed = 0f;
        while (true)
        {
            var u = TweenClock.Progress(elapsed, animTime);
            var a = TweenClock.Curve(animCurve, u);
            var b = TweenClock.Curve(axisCurve, u);
            // For deltaPos (100, 50), a = 0.5 and b = 0.2, the offset is (20, 25) when xAxis is
            // set and (50, 10) when it is not.
            SetPosition(xAxis
                ? new Vector2(from.X + (deltaPos.X * b), from.Y + (a * deltaPos.Y))
                : new Vector2(from.X + (deltaPos.X * a), from.Y + (b * deltaPos.Y)));
            // Tested after the position is written, so the last step is drawn before leaving; the
            // resting place is whatever the curves give there.
            if (elapsed >= animTime)
            {
                break;
            }

            yield return null;
            elapsed += FrameTime;
        }

        endAction?.Invoke();
        animating = false;
    }

    private void SetPosition(Vector2 position)
    {
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = position;
        }
    }
}
