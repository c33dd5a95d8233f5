/*
 * Each pass over an axis measures the children, then places them by pinning them to the left or
 * top edge. ChildSizes supplies one child's sizes, Totals combines them into the group's own, and
 * SetLayout uses both to divide the actual rectangle. Subclasses choose MainAxis; the other axis
 * takes the per-child branch of SetLayout. Groups nest by recursion, since a parent group reads
 * this one's size properties through LayoutUtility.
 */
namespace Swell.Engine.UI;

/// <summary>Lays children out in a row or a column with spacing. With "control size" on an axis the group sets
/// the children's sizes there (from their minimum, preferred and flexible sizes); "force expand" makes every child
/// share the spare room. Off the main axis each child fills the inner height (or width) or is aligned in it.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The setters go through LayoutInputs.Set so that a new value raises the shared change count;
    /// a direct write to a field could let the next pass be skipped as already done.
    /// </summary>
    private float spacing;
    private bool childForceExpandWidth = true;
    private bool childForceExpandHeight = true;
    private bool childControlWidth = true;
    private bool childControlHeight = true;

    public float Spacing
    {
        get => spacing;
        set => LayoutInputs.Set(ref spacing, value);
    }

    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => LayoutInputs.Set(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => LayoutInputs.Set(ref childForceExpandHeight, value);
    }

    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => LayoutInputs.Set(ref childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => LayoutInputs.Set(ref childControlHeight, value);
    }

    public override float MinWidth => Totals(0).Min;

    public override float PreferredWidth => Totals(0).Preferred;

    public override float FlexibleWidth => Totals(0).Flexible;

    public override float MinHeight => Totals(1).Min;

    public override float PreferredHeight => Totals(1).Preferred;

    public override float FlexibleHeight => Totals(1).Flexible;

    /// <summary>0 for a row, 1 for a column.</summary>
    private protected abstract int MainAxis { get; }

    internal override void SetLayout(int axis)
    {
        var children = Children();
        var rectSize = RectTransform.Get(Rect.Size, axis);
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        if (axis != MainAxis)
        {
            var inner = rectSize - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // With padding 10 on both sides of a 100 wide rectangle, inner is 80: a child with
                // minimum 20 and preferred 50 gets 50, or all 80 once it is flexible. A minimum
                // above inner wins and the child overflows.
                var required = Clamp(inner, min, flexible > 0f ? rectSize : preferred);
                var start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size, so the alignment (0, 0.5 or 1) shares out what its
                    // cell has left over.
                    var inCell = (required - RectTransform.Get(child.SizeDelta, axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + inCell);
                }
            }

            return;
        }

        // Totals refills the very list that children refers to, so it has to run before the loop
        // below; refilling it during the enumeration would throw.
        var totals = Totals(axis);
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        var surplus = rectSize - totals.Preferred;
        if (surplus > 0f)
        {
            if (totals.Flexible == 0f)
            {
                // No child can grow, so the whole block moves by the alignment. StartOffset adds
                // the padding itself, hence it is taken off the total here.
                pos = StartOffset(axis, totals.Preferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else if (totals.Flexible > 0f)
            {
                // Room per unit of flexible size: without padding, two children of preferred 50
                // and flexible 1 with spacing 10 in 300 leave 190, so each gets 95 more and ends
                // at 145.
                flexibleShare = surplus / totals.Flexible;
            }
        }

        // 0 gives each child its minimum, 1 its preferred size. Totals of 100 and 200 in a
        // rectangle of 150 give 0.5, so a child with 40 and 80 gets 60. Equal totals would divide
        // by zero; 0 serves there because minimum and preferred coincide.
        var minToPreferred = totals.Min != totals.Preferred ? MathUtil.Clamp01((rectSize - totals.Min) / (totals.Preferred - totals.Min)) : 0f;
        foreach (var child in children)
        {
            ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var size = MathUtil.LerpUnclamped(min, preferred, minToPreferred) + (flexible * flexibleShare);
            if (control)
            {
                SetChildAlongAxis(child, axis, pos, size);
            }
            else
            {
                var inCell = (size - RectTransform.Get(child.SizeDelta, axis)) * alignment;
                SetChildAlongAxis(child, axis, pos + inCell);
            }

            pos += size + Spacing;
        }
    }

    /// <summary>Clamps without throwing when the limits cross (the minimum then wins below it, the maximum above).</summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = RectTransform.Get(child.SizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }

        if (expand)
        {
            // Raises only weights below 1, so a child with flexible 3 still gets three times the
            // share of one raised to 1.
            flexible = MathF.Max(flexible, 1f);
        }
    }

    /// <summary>The group's own sizes on an axis: the sum along the main axis, the largest across it, padding included.</summary>
    private (float Min, float Preferred, float Flexible) Totals(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var across = axis != MainAxis;
        float min = padding, preferred = padding, flexible = 0f;
        var children = Children();
        foreach (var child in children)
        {
            ChildSizes(child, axis, control, expand, out var cMin, out var cPreferred, out var cFlexible);
            if (across)
            {
                min = MathF.Max(cMin + padding, min);
                preferred = MathF.Max(cPreferred + padding, preferred);
                flexible = MathF.Max(cFlexible, flexible);
            }
            else
            {
                min += cMin + Spacing;
                preferred += cPreferred + Spacing;
                flexible += cFlexible;
            }
        }

        // The loop added spacing after every child, one too many: two children of 50 with spacing
        // 10 and padding 20 come to 130, not 140. Without children only the padding remains.
        if (!across && children.Count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }

        return (min, MathF.Max(min, preferred), flexible);
    }
}
