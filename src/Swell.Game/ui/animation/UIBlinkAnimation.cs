/*
 * Blinks an element by flipping its canvas group's alpha after each wait, starting once the
 * inherited start method runs the routine.
 */
using System.Collections;
using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Switches its element's group between clear and opaque every <see cref="intervalTime"/>, for ever.</summary>
public sealed class UIBlinkAnimation : UIAnimation
{
    public float intervalTime;
    public bool startFromTransparent = true;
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
        // Continuing from the current state keeps a partial alpha such as 0.5; the first flip then
        // takes it to 0.
        group.Alpha = fromCurState ? (group.Alpha > 0f ? group.Alpha : 0f) : startFromTransparent ? 0f : 1f;
        if (delayTime != 0f)
        {
            yield return Delay();
        }

        var wait = TweenClock.Wait(intervalTime, useRealTime);
        // The loop has no exit, so endAction is never called and animating is not cleared here.
        while (true)
        {
            yield return wait;
            group.Alpha = group.Alpha == 0f ? 1f : 0f;
        }
    }
}
