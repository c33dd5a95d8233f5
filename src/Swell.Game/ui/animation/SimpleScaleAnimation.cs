/*
 * Scales an object between two sizes derived from InitScale and DeltaScale. The inherited start
 * method runs the routine, which waits out any delay, steps each frame and sets the exact end
 * scale.
 */
using System.Collections;
using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>Scales from its created scale by <see cref="DeltaScale"/> (or back to it); a reversed run retraces
/// the forward one.</summary>
public sealed class SimpleScaleAnimation : SimpleAnimation
{
    public bool ScaleToInitScale;
    public Vector3 DeltaScale;
    public AnimationCurve? AnimCurve;

    public override IEnumerator AnimationRoutine(bool reverse, Action? endAction)
    {
        var curDelta = DeltaScale;
        var from = ScaleToInitScale ? InitScale - DeltaScale : InitScale;
        var to = from + DeltaScale;
        if (reverse)
        {
            (from, to) = (to, from);
            curDelta = -DeltaScale;
        }

        var t = Transform;
        if (DelayTime != 0f)
        {
            yield return Delay(!reverse && HideUntilDelay, restoreScale: false);
            // The delay may leave the scale at zero, since it is told not to restore it.
            t.LocalScale = from;
        }

        var curTime = 0f;
        while (curTime < AnimTime)
        {
            var u = curTime / AnimTime;
            // Reverse reads the curve backwards: a quarter of the way in, it uses 1 - curve(0.75),
            // which gives the scale the forward run had at three quarters.
            var a = AnimCurve is null || AnimCurve.Length == 0 ? u
                : reverse ? 1f - AnimCurve.Evaluate((AnimTime - curTime) / AnimTime)
                : AnimCurve.Evaluate(u);
            t.LocalScale = from + (curDelta * a);
            yield return null;
            curTime += FrameTime;
        }

        t.LocalScale = to;
        Finish(endAction);
    }
}
