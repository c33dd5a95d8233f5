namespace Swell.Engine.UI;

/// <summary>The interface rectangle of an object, a component beside its <see cref="Transform"/>. The anchors,
/// pivot, anchored position and size delta are the truth; the transform's local x and y are written from them
/// (the pivot's place in the parent), so world positions and rotation about z come from the transform as for
/// any object. A local position written to the transform directly (or kept by a re-parent that keeps world
/// positions) is read back into the anchored position the next time the rectangle is asked.
/// Units are canvas units (see <see cref="Canvas"/>); y points up.</summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);
    private Vector2 writtenLocal;
    private bool hasWritten;
    private Transform? knownParent;
    private RectTransform? parentRect;
    internal Canvas? drivingCanvas;

    // The layout input count and font the last immediate rebuild of this subtree began with.
    internal int forcedVersion;
    internal IFontMetrics? forcedMetrics;

    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetField(ref anchorMin, value, resizes: true);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetField(ref anchorMax, value, resizes: true);
    }

    /// <summary>The normalised point the rectangle turns and scales about, (0.5, 0.5) for its centre.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetField(ref pivot, value, resizes: true);
    }

    /// <summary>The pivot's offset from the point the anchors name in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }

        set => SetField(ref anchoredPosition, value, resizes: false);
    }

    /// <summary>The size beyond what the anchors give (the whole size when both anchors are one point).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetField(ref sizeDelta, value, resizes: true);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var change = value - OffsetMin;
            SetSizeAndPosition(sizeDelta - change, anchoredPosition + (change * (Vector2.One - pivot)));
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var change = value - OffsetMax;
            SetSizeAndPosition(sizeDelta + change, anchoredPosition + (change * pivot));
        }
    }

    /// <summary>The rectangle in its own local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Width and height in local canvas units (before scale).</summary>
    public Vector2 Size
    {
        get
        {
            if (drivingCanvas is { } canvas)
            {
                return canvas.Size;
            }

            var parent = ParentRectTransform;
            return parent is null ? sizeDelta : (parent.Size * (anchorMax - anchorMin)) + sizeDelta;
        }
    }

    /// <summary>The rectangle of the nearest parent, or null when the parent is none or not an interface object.</summary>
    public RectTransform? ParentRectTransform
    {
        get
        {
            if (Transform.Parent != knownParent)
            {
                Sync();
            }

            return parentRect;
        }
    }

    /// <summary>The pivot's world position (canvas units times the canvas's world scale).</summary>
    public Vector3 Position
    {
        get
        {
            EnsureFresh();
            return Transform.Position;
        }

        set
        {
            EnsureFresh();
            Transform.Position = value;
            Sync();
        }
    }

    public Vector3 LocalPosition
    {
        get
        {
            Sync();
            return Transform.LocalPosition;
        }

        set
        {
            Transform.LocalPosition = value;
            Sync();
        }
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public Quaternion LocalRotation
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    public Transform? Parent => Transform.Parent;

    public int ChildCount => Transform.ChildCount;

    public Transform GetChild(int index) => Transform.GetChild(index);

    public int GetSiblingIndex() => Transform.GetSiblingIndex();

    /// <summary>Later siblings draw on top and are hit first.</summary>
    public void SetSiblingIndex(int index) => Transform.SetSiblingIndex(index);

    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    /// <summary>Re-parents as the last child. Keeping world positions re-reads the anchored position;
    /// otherwise the anchors, anchored position and size delta are kept and the world position follows them.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        EnsureFresh();
        Transform.SetParent(parent, worldPositionStays);
        Relink(Transform.Parent);
        if (worldPositionStays)
        {
            Derive(Transform.LocalPosition);
        }
        else
        {
            ApplyLocal();
        }

        ApplyDescendants();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners are needed", nameof(corners));
        }

        EnsureFresh();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>Pins one edge's anchors to that edge of the parent and places the rectangle an inset from it.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        AnchorMin = With(anchorMin, axis, anchor);
        AnchorMax = With(anchorMax, axis, anchor);
        SizeDelta = With(sizeDelta, axis, size);
        var p = Get(pivot, axis);
        AnchoredPosition = With(AnchoredPosition, axis, end ? -inset - (size * (1f - p)) : inset + (size * p));
    }

    /// <summary>Sets the size on one axis whatever the anchors are.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parent = ParentRectTransform;
        var parentSize = parent is null ? 0f : Get(parent.Size, i);
        SizeDelta = With(sizeDelta, i, size - (parentSize * (Get(anchorMax, i) - Get(anchorMin, i))));
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    internal override void EngineAwake() => Sync();

    // Joining or leaving the live tree changes what the layout groups above place.
    internal override void EngineEnable() => LayoutInputs.Changed();

    internal override void EngineDisable(bool objectDeactivated) => LayoutInputs.Changed();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        knownParent = null;
        parentRect = null;
        drivingCanvas = null;
        forcedVersion = 0;
        forcedMetrics = null;
    }
}
