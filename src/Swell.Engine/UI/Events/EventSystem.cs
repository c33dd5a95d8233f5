namespace Swell.Engine.UI;

/// <summary>Turns the pointer into interface events each frame (in its Update): it finds the topmost raycast
/// target under the pointer and sends pointer down, up and click, and begin-drag, drag and end-drag, to the
/// nearest handlers from the object hit upwards. A click needs the release over the object that took the press,
/// with no drag in between. Put one in the first scene; <see cref="Current"/> is the first enabled one.</summary>
public sealed class EventSystem : MonoBehaviour
{
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);

    private PointerEventData pointer = new();
    private List<RaycastResult> hits = new(16);
    private bool pressed;
    private bool seenPointer;

    /// <summary>The first enabled event system of the current runtime.</summary>
    public static EventSystem? Current => EngineRuntime.HasCurrent ? UiSystem.Of(EngineRuntime.Current).CurrentEventSystem : null;

    /// <summary>Window pixels the pointer must move while down before a drag starts.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The pointer as of the last processed frame.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>Every raycast target under <paramref name="data"/>'s position, topmost first.</summary>
    public void RaycastAll(PointerEventData data, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(data);
        UiSystem.Of(EngineRuntime.Current).RaycastAll(data.Position, results);
    }

    /// <summary>Whether the pointer is over any interface raycast target now.</summary>
    public bool IsPointerOverGameObject()
    {
        UiSystem.Of(EngineRuntime.Current).RaycastAll(Input.MousePosition, hits);
        return hits.Count > 0;
    }

    protected internal override void OnEnable() => UiSystem.Of(EngineRuntime.Current).Register(this);

    protected internal override void OnDisable()
    {
        UiSystem.Of(EngineRuntime.Current).Unregister(this);
        if (pressed)
        {
            Release(null);
        }
    }

    protected internal override void Update()
    {
        if (Current != this)
        {
            return;
        }

        var input = EngineRuntime.Current.Input;
        var position = input.PointerPosition;
        pointer.Delta = seenPointer ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        seenPointer = true;
        if (input.GetButtonDown(0))
        {
            if (pressed)
            {
                Release(TopmostHit());
            }

            Press(TopmostHit());
        }

        if (pressed && !input.GetButtonUp(0))
        {
            ProcessDrag();
        }

        if (pressed && (input.GetButtonUp(0) || !input.GetButton(0)))
        {
            Release(TopmostHit());
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        pointer = new PointerEventData();
        hits = new List<RaycastResult>(16);
        pressed = false;
        seenPointer = false;
    }

    private GameObject? TopmostHit()
    {
        UiSystem.Of(EngineRuntime.Current).RaycastAll(pointer.Position, hits);
        pointer.PointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0 ? hits[0].GameObject : null;
    }

    private void Press(GameObject? hit)
    {
        pressed = true;
        var p = pointer;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = p.PointerCurrentRaycast;
        p.RawPointerPress = hit;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.Button = 0;
        var took = ExecuteEvents.ExecuteHierarchy(hit, p, Down);
        p.PointerPress = took ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        p.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (p.PointerDrag is not null)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, InitDrag);
        }
    }

    private void ProcessDrag()
    {
        var p = pointer;
        if (p.PointerDrag is null)
        {
            return;
        }

        if (!p.Dragging)
        {
            var moved = (p.Position - p.PressPosition).Length();
            if (p.UseDragThreshold && moved < PixelDragThreshold)
            {
                return;
            }

            ExecuteEvents.Execute(p.PointerDrag, p, BeginDrag);
            p.Dragging = true;
            if (p.PointerPress != p.PointerDrag)
            {
                // The drag takes the pointer: the pressed object is let go and gets no click.
                ExecuteEvents.Execute(p.PointerPress, p, Up);
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
        }

        if (p.IsPointerMoving)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, Drag);
        }
    }

    private void Release(GameObject? hit)
    {
        pressed = false;
        var p = pointer;
        ExecuteEvents.Execute(p.PointerPress, p, Up);
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (p.PointerPress is not null && p.PointerPress == clickTarget && p.EligibleForClick)
        {
            ExecuteEvents.Execute(p.PointerPress, p, Click);
        }

        if (p.PointerDrag is not null && p.Dragging)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, EndDrag);
        }

        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
    }
}
