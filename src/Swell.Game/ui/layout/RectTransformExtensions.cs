/*
 * Writes a rectangle's edge insets through OffsetMin and OffsetMax, each setter changing one
 * component and keeping the other. The setters return the rectangle so that calls can be chained,
 * as FillParent does. ApplyNonZero builds on them to lay a partial layout over existing values.
 */
using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Single edge insets of an interface rectangle, and filling its parent.</summary>
public static class RectTransformExtensions
{
    public static RectTransform SetLeft(this RectTransform rect, float value)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.OffsetMin = new Vector2(value, rect.OffsetMin.Y);
        return rect;
    }

    public static RectTransform SetRight(this RectTransform rect, float value)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // The right and top insets are negated because OffsetMax grows outwards: an inset of 20 is
        // stored as -20, which pulls the edge inwards.
        rect.OffsetMax = new Vector2(-value, rect.OffsetMax.Y);
        return rect;
    }

    public static RectTransform SetTop(this RectTransform rect, float value)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.OffsetMax = new Vector2(rect.OffsetMax.X, -value);
        return rect;
    }

    public static RectTransform SetBottom(this RectTransform rect, float value)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.OffsetMin = new Vector2(rect.OffsetMin.X, value);
        return rect;
    }

    public static void FillParent(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // The anchors go to the parent's corners first, since the offsets are measured from them;
        // zero insets then make the edges meet the parent's.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SetLeft(0f).SetTop(0f).SetRight(0f).SetBottom(0f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalScale = Vector3.One;
    }

    /// <summary>Lays the non-zero parts of a screen class's layout over a rectangle's designed values.</summary>
    internal static void ApplyNonZero(this RectTransform rect, Vector2 pos, float scale, Vector2 size, Vector2 horizontal, Vector2 vertical)
    {
        // Each axis is decided separately: pos (0, 40) over a current (12, 5) gives (12, 40). A
        // layout therefore cannot ask for a coordinate of exactly 0.
        if (pos != Vector2.Zero)
        {
            var current = rect.AnchoredPosition;
            rect.AnchoredPosition = new Vector2(pos.X != 0f ? pos.X : current.X, pos.Y != 0f ? pos.Y : current.Y);
        }

        if (scale != 0f)
        {
            rect.LocalScale = new Vector3(scale);
        }

        if (size != Vector2.Zero)
        {
            var current = rect.SizeDelta;
            rect.SizeDelta = new Vector2(size.X != 0f ? size.X : current.X, size.Y != 0f ? size.Y : current.Y);
        }

        // The insets come after position and size, so where they touch the same edges the insets
        // win. Negative values count as set, because only 0 is skipped.
        if (horizontal.X != 0f)
        {
            rect.SetLeft(horizontal.X);
        }

        if (horizontal.Y != 0f)
        {
            rect.SetRight(horizontal.Y);
        }

        if (vertical.X != 0f)
        {
            rect.SetTop(vertical.X);
        }

        if (vertical.Y != 0f)
        {
            rect.SetBottom(vertical.Y);
        }
    }
}
