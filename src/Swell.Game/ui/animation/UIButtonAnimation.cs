using System.Collections;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>Press feedback: the element shrinks a little and its shadows close in while the pointer is down, and
/// springs back when it is lifted.</summary>
public sealed class UIButtonAnimation : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PressTime = 0.1f;

    public Transform? rectTransform;
    public float decreaseScale = 0.05f;
    public bool playButtonSound = true;
    public bool decreaseShadow = true;
    public Vector2 clickedShadowDist;
    public Shadow[] shadows = [];
    public Vector3 normalScale;
    public Vector3 pressedScale;
    public Button? targetButton;
    public Vector2[] shadowDistances = [];
    public Coroutine? pressRoutine;
    public Coroutine? stayClickedRoutine;

    // The graphic's own colour: the button tints over it, so staying clicked darkens it and releasing restores it.
    private Color graphicColor = Color.White;

    protected override void Awake()
    {
        rectTransform = Transform;
        shadows = GetComponentsInChildren<Shadow>(true);
        normalScale = Transform.LocalScale;
        pressedScale = normalScale - new Vector3(decreaseScale);
        targetButton = GetComponent<Button>();
        shadowDistances = new Vector2[shadows.Length];
        for (var i = 0; i < shadows.Length; i++)
        {
            shadowDistances[i] = shadows[i].EffectDistance;
        }

        if (targetButton?.TargetGraphic is { } graphic)
        {
            graphicColor = graphic.Color;
        }
    }

    /// <summary>Takes a new shrink amount set after creation.</summary>
    public void SetDecrease(float amount)
    {
        decreaseScale = amount;
        pressedScale = normalScale - new Vector3(decreaseScale);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (targetButton is not null && !targetButton.IsInteractable())
        {
            return;
        }

        if (pressRoutine is null && stayClickedRoutine is null)
        {
            // A layout may rescale the button after it was made; a press starts from the size it has at rest.
            normalScale = Transform.LocalScale;
            pressedScale = normalScale - new Vector3(decreaseScale);
        }

        if (playButtonSound)
        {
            DeviceManager.Vibrate(30);
        }

        RoutineUtil.RestartInHandle(this, ref pressRoutine, Press());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        RoutineUtil.StopInHandle(this, ref pressRoutine);
        Restore();
    }

    private void Restore()
    {
        Transform.LocalScale = normalScale;
        for (var i = 0; i < shadows.Length; i++)
        {
            shadows[i].EffectDistance = shadowDistances[i];
        }
    }

    public void StayClicked() => RoutineUtil.RestartInHandle(this, ref stayClickedRoutine, StayClickedRoutine());

    public void ReleaseClicked()
    {
        if (targetButton?.TargetGraphic is { } graphic)
        {
            graphic.Color = graphicColor * targetButton.Colors.NormalColor;
        }

        Transform.LocalScale = normalScale;
        RoutineUtil.StopInHandle(this, ref stayClickedRoutine);
    }

    protected override void OnDisable()
    {
        // A press cut short by the screen closing must not leave the button small.
        pressRoutine = null;
        Restore();
    }

    private IEnumerator Press()
    {
        var elapsed = 0f;
        while (elapsed < PressTime)
        {
            ShowPress(elapsed / PressTime);
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
        }

        // Held down, it rests fully pressed whatever the frame rate.
        ShowPress(1f);
    }

    private void ShowPress(float k)
    {
        Transform.LocalScale = Vector3.Lerp(normalScale, pressedScale, k);
        if (decreaseShadow)
        {
            for (var i = 0; i < shadows.Length; i++)
            {
                shadows[i].EffectDistance = Vector2.Lerp(shadowDistances[i], clickedShadowDist, k);
            }
        }
    }

    private IEnumerator StayClickedRoutine()
    {
        while (true)
        {
            if (targetButton?.TargetGraphic is { } graphic)
            {
                graphic.Color = graphicColor * targetButton.Colors.PressedColor;
            }

            Transform.LocalScale = pressedScale;
            yield return null;
        }
    }
}
