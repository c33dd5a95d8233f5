namespace Swell.Engine.UI;

/// <summary>A pressable control: a click (down and up over it, no drag between) runs <see cref="OnClick"/> while it
/// is interactable, enabled and no canvas group above forbids it. It needs a raycast target graphic on its object
/// or below it to be hit.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? targetGraphic;
    private bool pressed;
    private Vector3 scaleBeforePress;

    public UiEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The scale factor while pressed with the scale transition.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>The graphic the colour transition tints; the graphic on the button's own object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set
        {
            Unlink();
            targetGraphic = value;
            Link();
        }
    }

    public bool IsPressed => pressed;

    /// <summary>The tint of the current state for the target graphic.</summary>
    internal Color CurrentTint
    {
        get
        {
            if (Transition == ButtonTransition.None || !IsActiveAndEnabled)
            {
                return Color.White;
            }

            if (!IsInteractable())
            {
                return Colors.DisabledColor;
            }

            return pressed && Transition == ButtonTransition.ColorTint ? Colors.PressedColor : Colors.NormalColor;
        }
    }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || pressed)
        {
            return;
        }

        pressed = true;
        if (Transition == ButtonTransition.Scale)
        {
            scaleBeforePress = Transform.LocalScale;
            Transform.LocalScale = scaleBeforePress * PressedScale;
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Unpress();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    internal override void EngineEnable() => Link();

    internal override void EngineDisable(bool objectDeactivated)
    {
        Unpress();
        Unlink();
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        OnClick = OnClick.Copy();
        pressed = false;
    }

    private void Unpress()
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        if (Transition == ButtonTransition.Scale)
        {
            Transform.LocalScale = scaleBeforePress;
        }
    }

    private void Link()
    {
        if (TargetGraphic is { } g)
        {
            g.tintSource = this;
        }
    }

    private void Unlink()
    {
        if (TargetGraphic is { } g && g.tintSource == this)
        {
            g.tintSource = null;
        }
    }
}
