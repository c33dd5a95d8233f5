/*
 * Lays out children in equal cells and reports the sizes such a grid needs. The width properties
 * depend on the constraint and child count, while a flexible grid's height depends on the
 * rectangle's current width, so the width must be settled before the height is read or children
 * are placed. SetLayout therefore does nothing for axis 0 and places both axes in the call for
 * axis 1. The setters pass through LayoutInputs.Set, since each of these values affects the
 * layout.
 */
namespace Swell.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the upper left (or as the corner and axis say).
/// The constraint fixes the number of columns or rows; flexible fits as many columns as the width allows.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    private int constraintCount = 2;
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private Corner startCorner = Corner.UpperLeft;
    private Axis startAxis = Axis.Horizontal;
    private Constraint constraintMode = Constraint.Flexible;

    public Vector2 CellSize
    {
        get => cellSize;
        set => LayoutInputs.Set(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => LayoutInputs.Set(ref spacing, value);
    }

    public Corner StartCorner
    {
        get => startCorner;
        set => LayoutInputs.Set(ref startCorner, value);
    }

    public Axis StartAxis
    {
        get => startAxis;
        set => LayoutInputs.Set(ref startAxis, value);
    }

    public Constraint ConstraintMode
    {
        get => constraintMode;
        set => LayoutInputs.Set(ref constraintMode, value);
    }

    public int ConstraintCount
    {
        get => constraintCount;
        // The floor of 1 keeps the count usable as a divisor and as a number of cells per line.
        set => LayoutInputs.Set(ref constraintCount, Math.Max(1, value));
    }

    public override float MinWidth => Span(0, MinColumns());

    public override float PreferredWidth => Span(0, PreferredColumns());

    public override float FlexibleWidth => -1f;

    /// <summary>
    /// With the flexible constraint this reads the rectangle's present width through Rows, so it
    /// changes when the width does.
    /// </summary>
    public override float MinHeight => Span(1, Rows());

    public override float PreferredHeight => MinHeight;

    public override float FlexibleHeight => -1f;

    internal override void SetLayout(int axis)
    {
        // Both axes are placed together once the width is known.
        if (axis == 0)
        {
            return;
        }

        var children = Children();
        var count = children.Count;
        var size = Rect.Size;
        int cellsX, cellsY;
        if (ConstraintMode == Constraint.FixedColumnCount)
        {
            cellsX = constraintCount;
            // Seven children in 3 columns need 3 rows; a count that fits in one row gives 1, even
            // with no children.
            cellsY = count > cellsX ? CeilDiv(count, cellsX) : 1;
        }
        else if (ConstraintMode == Constraint.FixedRowCount)
        {
            cellsY = constraintCount;
            cellsX = count > cellsY ? CeilDiv(count, cellsY) : 1;
        }
        else
        {
            cellsX = Fit(size.X - Padding.Horizontal, CellSize.X, Spacing.X);
            cellsY = Fit(size.Y - Padding.Vertical, CellSize.Y, Spacing.Y);
        }

        var horizontalFirst = StartAxis == Axis.Horizontal;
        // A line is a row when filling horizontally and a column when filling vertically.
        var perLine = Math.Max(1, horizontalFirst ? cellsX : cellsY);
        var lines = Math.Max(1, CeilDiv(count, perLine));
        // Counts the columns really occupied, so the block is aligned by its used size: 2 children
        // with room for 3 columns are placed as a block 2 wide.
        var actualX = horizontalFirst ? Math.Clamp(cellsX, 1, Math.Max(count, 1)) : Math.Clamp(cellsX, 1, lines);
        var actualY = horizontalFirst ? Math.Clamp(cellsY, 1, lines) : Math.Clamp(cellsY, 1, Math.Max(count, 1));
        var startX = StartOffset(0, (actualX * CellSize.X) + ((actualX - 1) * Spacing.X));
        var startY = StartOffset(1, (actualY * CellSize.Y) + ((actualY - 1) * Spacing.Y));
        var fromRight = StartCorner is Corner.UpperRight or Corner.LowerRight;
        var fromBottom = StartCorner is Corner.LowerLeft or Corner.LowerRight;
        for (var i = 0; i < count; i++)
        {
            // With 3 per line and horizontal filling, child 4 lands in column 1 of row 1; vertical
            // filling swaps the two.
            var x = horizontalFirst ? i % perLine : i / perLine;
            var y = horizontalFirst ? i / perLine : i % perLine;
            if (fromRight)
            {
                // Mirrors within the occupied columns, so with 3 of them the first child goes to
                // column 2.
                x = actualX - 1 - x;
            }

            if (fromBottom)
            {
                y = actualY - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, startX + ((CellSize.X + Spacing.X) * x), CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + ((CellSize.Y + Spacing.Y) * y), CellSize.Y);
        }
    }

    /// <summary>
    /// The last cell needs no gap after it, so one spacing is added to the room: 320 with cells of
    /// 100 and gaps of 10 gives 330 / 110, or 3. The 0.001 keeps rounding error from losing a cell
    /// that just fits. A step of zero or less sets no limit, and the caller's clamps bring that
    /// number down.
    /// </summary>
    private static int Fit(float room, float cell, float spacing) =>
        cell + spacing <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((room + spacing + 0.001f) / (cell + spacing)));

    /// <summary>
    /// Takes off the gap after the last cell: 3 columns of 100 with gaps of 10 come to 320 plus
    /// padding.
    /// </summary>
    private float Span(int axis, int cells) =>
        (axis == 0 ? Padding.Horizontal : Padding.Vertical) + (((axis == 0 ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y) * cells) - (axis == 0 ? Spacing.X : Spacing.Y));

    private int MinColumns() => ConstraintMode switch
    {
        Constraint.FixedColumnCount => constraintCount,
        Constraint.FixedRowCount => CeilDiv(Children().Count, constraintCount),
        _ => 1,
    };

    /// <summary>
    /// Differs from MinColumns only when flexible, where it aims for a roughly square grid: 7
    /// children prefer 3 columns, while the minimum is 1.
    /// </summary>
    private int PreferredColumns() => ConstraintMode switch
    {
        Constraint.FixedColumnCount => constraintCount,
        Constraint.FixedRowCount => CeilDiv(Children().Count, constraintCount),
        _ => (int)MathF.Ceiling(MathF.Sqrt(Children().Count)),
    };

    private int Rows()
    {
        var count = Children().Count;
        return ConstraintMode switch
        {
            Constraint.FixedColumnCount => CeilDiv(count, constraintCount),
            Constraint.FixedRowCount => constraintCount,
            _ => CeilDiv(count, Fit(Rect.Size.X - Padding.Horizontal, CellSize.X, Spacing.X)),
        };
    }

    /// <summary>
    /// Rounds up by testing the remainder, as 7 over 3 gives 3. Adding b - 1 first would overflow
    /// when Fit has returned int.MaxValue.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a / b) + (a % b > 0 ? 1 : 0);
}
