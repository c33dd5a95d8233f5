namespace Swell.Engine.UI;

/// <summary>Places the active children of its object. Its own layout sizes come from them, so a group can sit
/// inside another or under a <see cref="ContentSizeFitter"/>. Children are placed by pinning them to the top-left
/// of this rectangle.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private List<RectTransform> children = new(8);
    private RectOffset padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    // The child transforms (active or not) as the frame's walk last saw them: a re-order is a layout change.
    private Transform[] seenChildren = [];
    private int seenCount;

    public RectOffset Padding
    {
        get => padding;
        set => LayoutInputs.Set(ref padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => LayoutInputs.Set(ref childAlignment, value);
    }

    public abstract float MinWidth { get; }

    public abstract float PreferredWidth { get; }

    public abstract float FlexibleWidth { get; }

    public abstract float MinHeight { get; }

    public abstract float PreferredHeight { get; }

    public abstract float FlexibleHeight { get; }

    public int LayoutPriority => 0;

    protected RectTransform Rect => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Places the children along one axis (0 horizontal, 1 vertical); horizontal runs first.</summary>
    internal abstract void SetLayout(int axis);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        children = new List<RectTransform>(8);
        seenChildren = [];
        seenCount = 0;
    }

    internal override void EngineEnable() => LayoutInputs.Changed();

    internal override void EngineDisable(bool objectDeactivated) => LayoutInputs.Changed();

    /// <summary>Counts a change when the children were added, removed or re-ordered since the last look.</summary>
    internal void NoteChildOrder()
    {
        var kids = Transform.children;
        var same = kids.Count == seenCount;
        for (var i = 0; same && i < kids.Count; i++)
        {
            same = ReferenceEquals(kids[i], seenChildren[i]);
        }

        if (same)
        {
            return;
        }

        LayoutInputs.Changed();
        if (seenChildren.Length < kids.Count)
        {
            seenChildren = new Transform[Math.Max(4, kids.Count * 2)];
        }

        Array.Clear(seenChildren);
        kids.CopyTo(seenChildren);
        seenCount = kids.Count;
    }

    /// <summary>Sets a layout setting, counting a change when it is a new value.</summary>
    private protected static void Set<T>(ref T field, T value)
    {
        var changed = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        if (changed)
        {
            LayoutInputs.Changed();
        }
    }

    /// <summary>The children that take part: active, with a rectangle, in sibling order.</summary>
    protected List<RectTransform> Children()
    {
        children.Clear();
        var kids = Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (LayoutRebuilder.IsLive(go) && go.GetComponent<RectTransform>() is { } rt)
            {
                children.Add(rt);
            }
        }

        return children;
    }

    /// <summary>Where a block of <paramref name="requiredWithoutPadding"/> starts on an axis, by the child alignment.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var required = requiredWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        var available = RectTransform.Get(Rect.Size, axis);
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + (surplus * AlignmentOnAxis(axis));
    }

    protected float AlignmentOnAxis(int axis) => axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, size);

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position) =>
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, RectTransform.Get(child.SizeDelta, axis));
}
