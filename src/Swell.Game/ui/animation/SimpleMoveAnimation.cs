/*
 * Slides an element or scene object along a straight line. The inherited start method runs the
 * routine, which derives both ends from InitPos and DeltaPos, waits out any delay, then steps each
 * frame until AnimTime has passed.
 */
using System.Collections;
using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>Slides from where it was created by <see cref="DeltaPos"/> (or back to it).</summary>
public sealed class SimpleMoveAnimation : SimpleAnimation
{
    public bool MoveToInitPos;
    public Vector2 DeltaPos;
    public AnimationCurve? AnimCurve;

    public Vector2 ToPos { get; private set; }

    public Vector2 CurDeltaPos { get; private set; }

    public void Init() => Place(InitPos);

    public void Init(Vector3 initPos, Vector3 deltaPos)
    {
        InitPos = new Vector2(initPos.X, initPos.Y);
        DeltaPos = new Vector2(deltaPos.X, deltaPos.Y);
    }

    public override IEnumerator AnimationRoutine(bool reverse, Action? endAction)
    {
        // With InitPos 0 and DeltaPos 10 on one axis, this runs 0 to 10, or -10 to 0 when
        // MoveToInitPos is set; reverse swaps the ends.
        var from = MoveToInitPos ? InitPos - DeltaPos : InitPos;
        ToPos = from + DeltaPos;
        CurDeltaPos = DeltaPos;
        if (reverse)
        {
            (from, ToPos) = (ToPos, from);
            CurDeltaPos = -CurDeltaPos;
        }

        // Placed before the delay, so the object waits at its start.
        Place(from);
        if (DelayTime != 0f)
        {
            yield return Delay(!reverse && HideUntilDelay, restoreScale: true);
        }

        var curTime = 0f;
        while (curTime < AnimTime)
        {
            Place(from + (CurDeltaPos * TweenClock.Curve(AnimCurve, curTime / AnimTime)));
            yield return null;
            curTime += FrameTime;
        }

        // Lands exactly on the end, whatever the curve's last value, even when AnimTime is 0.
        Place(ToPos);
        Finish(endAction);
    }

    // Moves are flat: a scene object keeps its own depth rather than being pulled to z 0.
    private void Place(Vector2 position) =>
        SetPosition(new Vector3(position.X, position.Y, rectTransform is null ? Transform.LocalPosition.Z : 0f));
}
