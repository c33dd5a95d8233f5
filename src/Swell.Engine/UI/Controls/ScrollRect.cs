namespace Swell.Engine.UI;

/// <summary>A scroll view: dragging it moves <see cref="Content"/> (its anchored position) inside
/// <see cref="Viewport"/> on the allowed axes. Elastic movement lets the content be pulled past its edges and
/// springs it back; clamped movement stops at the edges; a released drag coasts with inertia.
/// Put a <see cref="RectMask2D"/> on the viewport to clip the content.</summary>
public sealed class ScrollRect : MonoBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private Vector2 springVelocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Roughly the seconds an elastic spring-back takes.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a coasting content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Canvas units one wheel notch glides the content; 0 ignores the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public bool IsDragging => dragging;

    private RectTransform ViewRect => Viewport ?? GetComponent<RectTransform>()!;

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, so the distance it took to count as a drag is not lost.
        if (Content is null || !TryLocal(eventData.PressPosition, out pointerStart))
        {
            return;
        }

        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || !TryLocal(eventData.Position, out var local))
        {
            return;
        }

        var position = contentStart + (local - pointerStart);
        if (!Horizontal)
        {
            position.X = contentStart.X;
        }

        if (!Vertical)
        {
            position.Y = contentStart.Y;
        }

        var offset = Overshoot(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            // Past an edge the content follows the pointer less and less.
            var view = ViewRect.Size;
            position -= new Vector2(Rubber(offset.X, view.X), Rubber(offset.Y, view.Y));
        }

        Content.AnchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>The wheel over the view: with inertia it gives the content a glide of about one
    /// <see cref="ScrollSensitivity"/> per notch, else it moves it that far at once.</summary>
    protected internal override void Update()
    {
        var notches = Input.mouseScrollDelta.Y;
        if (notches == 0f || ScrollSensitivity == 0f || dragging || Content is null
            || !RectTransformUtility.RectangleContainsScreenPoint(ViewRect, Input.MousePosition))
        {
            return;
        }

        // Turning the wheel up shows what is above: the content moves down (or right).
        var axis = Vertical ? 1 : 0;
        var sign = Vertical ? -1f : 1f;
        var distance = sign * notches * ScrollSensitivity;
        if (Inertia && DecelerationRate > 0f && DecelerationRate < 1f)
        {
            // A speed v coasts v / ln(1 / rate) before it dies away.
            var speed = distance * MathF.Log(1f / DecelerationRate);
            Velocity = RectTransform.With(Velocity, axis, RectTransform.Get(Velocity, axis) + speed);
            return;
        }

        var position = Content.AnchoredPosition;
        position = RectTransform.With(position, axis, RectTransform.Get(position, axis) + distance);
        if (Movement != MovementType.Unrestricted)
        {
            position += Overshoot(position - Content.AnchoredPosition);
        }

        Content.AnchoredPosition = position;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        if (!dragging && dt > 0f)
        {
            var offset = Overshoot(Vector2.Zero);
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var o = RectTransform.Get(offset, axis);
                var p = RectTransform.Get(position, axis);
                var speed = RectTransform.Get(v, axis);
                // Past an edge it springs back, unless it is already heading back in (a wheel turned the other way).
                if (Movement == MovementType.Elastic && o != 0f && speed * o <= 0f)
                {
                    var spring = RectTransform.Get(springVelocity, axis);
                    p = SmoothDamp(p, p + o, ref spring, Elasticity, dt);
                    springVelocity = RectTransform.With(springVelocity, axis, spring);
                    speed = 0f;
                }
                else if (Inertia)
                {
                    springVelocity = RectTransform.With(springVelocity, axis, 0f);
                    speed *= MathF.Pow(DecelerationRate, dt);
                    speed = MathF.Abs(speed) < 1f ? 0f : speed;
                    p += speed * dt;
                }
                else
                {
                    speed = 0f;
                }

                position = RectTransform.With(position, axis, p);
                v = RectTransform.With(v, axis, speed);
            }

            Velocity = v;
            if (Movement == MovementType.Clamped)
            {
                position += Overshoot(position - Content.AnchoredPosition);
            }

            if (position != Content.AnchoredPosition)
            {
                Content.AnchoredPosition = position;
            }
        }
        else if (dragging && Inertia && dt > 0f)
        {
            var measured = (position - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, MathF.Min(dt * 10f, 1f));
        }

        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>Elastic resistance: the further past the edge, the less the content follows.</summary>
    private static float Rubber(float over, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(over) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(over);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }

    private bool TryLocal(Vector2 screen, out Vector2 local) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, screen, out local);

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to cover the view
    /// (a content smaller than the view keeps to the view's side its pivot names).</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }

        var content = Content!;
        var view = ViewRect;
        var viewRect = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = view.Transform.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }

        min += delta;
        max += delta;
        var size = max - min;
        var excess = viewRect.Size - size;
        var pivot = content.Pivot;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }

        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }

        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = min.X > viewRect.X ? viewRect.X - min.X : max.X < viewRect.XMax ? viewRect.XMax - max.X : 0f;
        }

        if (Vertical)
        {
            offset.Y = max.Y < viewRect.YMax ? viewRect.YMax - max.Y : min.Y > viewRect.Y ? viewRect.Y - min.Y : 0f;
        }

        return offset;
    }
}
