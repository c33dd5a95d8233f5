/*
 * Animates an element's local scale between two ends worked out from the scale that Awake stores
 * in initScale. AnimationRoutine waits out the delay, picks the ends from scaleToInitScale and
 * reverse, then writes a scale each frame until animTime has passed. GetInfo and SetInfo carry the
 * settings between elements as one record.
 */
using System.Collections;
using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>Scales its element from its created scale by <see cref="deltaScale"/> (or back to it).</summary>
public sealed class UIScaleAnimation : UIAnimation
{
    public bool scaleToInitScale;
    public Vector3 deltaScale;
    public AnimationCurve? animCurve;
    public Vector3 initScale;
    public Transform? rectTransform;

    protected override void Awake()
    {
        rectTransform = Transform;
        initScale = Transform.LocalScale;
    }

    public UIScaleAnimationInfo GetInfo() => new(useRealTime, delayTime, animTime, scaleToInitScale, deltaScale, animCurve);

    /// <summary>
    /// Leaves hideUntilDelay and initScale as they are, so the target element keeps its own base
    /// scale.
    /// </summary>
    public void SetInfo(UIScaleAnimationInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        useRealTime = info.useRealTime;
        delayTime = info.delayTime;
        animTime = info.animTime;
        scaleToInitScale = info.scaleToInitScale;
        deltaScale = info.deltaScale;
        animCurve = info.animCurve;
    }

    public override bool CheckInitState() => Transform.LocalScale == initScale;

    public override IEnumerator AnimationRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var t = Transform;
        if (delayTime != 0f)
        {
            if (!reverse && hideUntilDelay)
            {
                t.LocalScale = Vector3.Zero;
            }

            yield return Delay();
            t.LocalScale = initScale;
        }

        var elapsed = 0f;
        var delta = deltaScale;
        // With initScale 1 and deltaScale 0.2, the run goes from 0.8 to 1 when scaleToInitScale is
        // set, otherwise from 1 to 1.2.
        var from = scaleToInitScale ? initScale - deltaScale : initScale;
        var to = from + deltaScale;
        if (reverse)
        {
            (from, to) = (to, from);
            delta = -deltaScale;
        }

        if (fromCurState)
        {
            // From where it is to the same end, without a jump when the run ends.
            from = t.LocalScale;
            delta = to - from;
        }

        while (elapsed < animTime)
        {
            var u = elapsed / animTime;
            // Without curve keys progress is linear. A reverse run reads the curve backwards to
            // retrace the forward path: if the curve gives 0.9 at 0.75, then u = 0.25 yields k =
            // 0.1.
            var k = animCurve is null || animCurve.Length == 0 ? u : reverse ? 1f - animCurve.Evaluate(1f - u) : animCurve.Evaluate(u);
            t.LocalScale = from + (delta * k);
            yield return null;
            elapsed += FrameTime;
        }

        // Sets the exact end whatever the curve's last value was, and is the whole animation when
        // animTime is 0.
        t.LocalScale = to;
        endAction?.Invoke();
        animating = false;
    }
}
