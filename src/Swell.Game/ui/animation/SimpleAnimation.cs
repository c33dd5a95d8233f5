using System.Collections;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>A one-run tween for an interface element or a scene object, optionally after a delay during which
/// the object can be hidden.</summary>
public abstract class SimpleAnimation : MonoBehaviour
{
    public bool AnimateOnEnable;
    public float AnimTime;
    public float DelayTime;
    public bool UseRealTime;
    public bool HideUntilDelay;
    public Coroutine? animationRoutine;
    public Transform? cachedTransform;
    public RectTransform? rectTransform;

    public Vector2 InitPos { get; set; }

    public Vector3 InitScale { get; set; }

    public bool Animating { get; protected set; }

    protected override void Awake()
    {
        cachedTransform = Transform;
        rectTransform = GetComponent<RectTransform>();
        var local = Transform.LocalPosition;
        InitPos = rectTransform?.AnchoredPosition ?? new Vector2(local.X, local.Y);
        InitScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        if (AnimateOnEnable)
        {
            StartAnimation(false, null);
        }
    }

    public void StartAnimation(bool reverse, Action? endAction) => Restart(AnimationRoutine(reverse, endAction));

    public abstract IEnumerator AnimationRoutine(bool reverse, Action? endAction);

    /// <summary>With a rect transform its anchored position, else its local position.</summary>
    public void SetPosition(Vector3 v)
    {
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = new Vector2(v.X, v.Y);
        }
        else
        {
            Transform.LocalPosition = v;
        }
    }

    protected void Restart(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        Animating = true;
        RoutineUtil.RestartInHandle(this, ref animationRoutine, routine);
    }

    protected float FrameTime => TweenClock.Step(UseRealTime);

    /// <summary>The delay phase; the remembered scale comes back after it unless the kind sets its own.</summary>
    protected IEnumerator Delay(bool hide, bool restoreScale)
    {
        var scale = Transform.LocalScale;
        if (hide)
        {
            Transform.LocalScale = Vector3.Zero;
        }

        yield return TweenClock.Wait(DelayTime, UseRealTime);
        if (restoreScale)
        {
            Transform.LocalScale = scale;
        }
    }

    protected void Finish(Action? endAction)
    {
        endAction?.Invoke();
        Animating = false;
    }
}
