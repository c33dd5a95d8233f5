using System.Collections;
using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Fades its element's group between clear and <see cref="fadeOutValue"/>, back and forth
/// <see cref="repeatNum"/> times (for ever at 0).</summary>
public sealed class UIFadeAnimation : UIAnimation
{
    public float fadeOutValue = 1f;
    public bool startFromTransparent;
    public int repeatNum;
    public CanvasGroup? canvasGroup;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = 1f;
    }

    public override bool CheckInitState() => false;

    public override IEnumerator AnimationRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var group = canvasGroup!;
        var start = startFromTransparent ? 0f : fadeOutValue;
        var end = startFromTransparent ? fadeOutValue : 0f;
        if (reverse)
        {
            (start, end) = (end, start);
        }

        group.Alpha = fromCurState ? MathF.Max(group.Alpha, 0f) : start;
        if (delayTime != 0f)
        {
            yield return Delay();
        }

        // A run from the current state takes its first leg from there, not from a jump back to the start.
        var legFrom = fromCurState ? group.Alpha : start;
        var towardEnd = true;
        var elapsed = 0f;
        var legs = 0;
        while (true)
        {
            var legTo = towardEnd ? end : start;
            group.Alpha = MathUtil.Lerp(legFrom, legTo, Math.Clamp(TweenClock.Progress(elapsed, animTime), 0f, 1f));
            if (elapsed >= animTime)
            {
                if (repeatNum != 0 && towardEnd && ++legs >= repeatNum)
                {
                    endAction?.Invoke();
                    animating = false;
                    yield break;
                }

                elapsed = animTime > 0f ? elapsed - animTime : 0f;
                legFrom = legTo;
                towardEnd = !towardEnd;
            }

            yield return null;
            elapsed += FrameTime;
        }
    }
}
