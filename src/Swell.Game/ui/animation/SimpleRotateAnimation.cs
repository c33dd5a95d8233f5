using System.Collections;
using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>Spins at <see cref="RotateSpeeds"/> (for ever with no run time), or turns from its created angles to
/// given ones.</summary>
public sealed class SimpleRotateAnimation : SimpleAnimation
{
    public Vector3 RotateSpeeds;
    public Vector3 initAngles;

    protected override void Awake()
    {
        base.Awake();
        initAngles = Transform.LocalEulerAngles;
    }

    public void Init(Vector3 initAngles, Vector3 rotateSpeeds)
    {
        this.initAngles = initAngles;
        RotateSpeeds = rotateSpeeds;
    }

    public void StartAnimation(Vector3 endAngles, Action? endAction) => Restart(Turn(endAngles, endAction));

    public override IEnumerator AnimationRoutine(bool reverse, Action? endAction)
    {
        if (DelayTime != 0f)
        {
            yield return Delay(HideUntilDelay, restoreScale: true);
        }

        var angles = initAngles;
        var curTime = 0f;
        while (AnimTime == 0f || curTime < AnimTime)
        {
            Transform.LocalEulerAngles = angles;
            yield return null;

            // The turn follows the time that passed, so a run of the whole time turns by speed times time.
            var step = FrameTime;
            angles += RotateSpeeds * step;
            curTime += step;
        }

        Transform.LocalEulerAngles = angles;
        Finish(endAction);
    }

    private IEnumerator Turn(Vector3 endAngles, Action? endAction)
    {
        if (DelayTime != 0f)
        {
            yield return Delay(HideUntilDelay, restoreScale: true);
        }

        var start = initAngles;
        var curTime = 0f;
        while (curTime < AnimTime)
        {
            Transform.LocalEulerAngles = Vector3.Lerp(start, endAngles, curTime / AnimTime);
            yield return null;
            curTime += FrameTime;
        }

        Transform.LocalEulerAngles = endAngles;
        Finish(endAction);
    }
}
