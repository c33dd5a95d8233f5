namespace Swell.Engine.UI;

/// <summary>The pointer as the event system tracks it. Positions are window pixels with y up from the bottom-left,
/// as <see cref="Input.MousePosition"/>.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public int Button { get; set; }

    /// <summary>The object that took the press (down or click handler), null once a drag has taken over.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object the pointer went down on, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    public GameObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    public bool EligibleForClick { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Until the pointer has moved this far, a press is not a drag.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
