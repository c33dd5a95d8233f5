using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>A self-running tween on an interface element; one tween at a time, restarted in its handle.</summary>
public abstract class UIAnimation : MonoBehaviour
{
    public bool animating;
    public bool animateOnEnable;
    public bool useRealTime = true;
    public float delayTime;
    public float animTime;
    public bool hideUntilDelay;
    public Coroutine? animationRoutine;

    public void StartAnimation(bool reverse, bool fromCurState, Action? endAction)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        animating = true;
        RoutineUtil.RestartInHandle(this, ref animationRoutine, AnimationRoutine(reverse, fromCurState, endAction));
    }

    public abstract IEnumerator AnimationRoutine(bool reverse, bool fromCurState, Action? endAction);

    public abstract bool CheckInitState();

    protected override void OnEnable()
    {
        if (animateOnEnable)
        {
            StartAnimation(false, false, null);
        }
    }

    /// <summary>This frame's time step on the tween's clock.</summary>
    protected float FrameTime => TweenClock.Step(useRealTime);

    protected object Delay() => TweenClock.Wait(delayTime, useRealTime);
}
