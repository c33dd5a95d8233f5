using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Gives each column of its grid its own vertical offset, by re-placing the grid's children after the
/// frame's updates.</summary>
public sealed class GridCellPositioner : MonoBehaviour
{
    public GridLayoutGroup? gridLayout;
    public float[] additionalHeight = [];

    protected override void Awake() => gridLayout = GetComponent<GridLayoutGroup>();

    /// <summary>The height of child <paramref name="index"/> in a grid of <paramref name="columns"/> columns; a
    /// column without an offset entry gets none.</summary>
    public static float CellY(int index, int columns, float paddingTop, float cellHeight, float spacingY, float[] offsets)
    {
        var n = Math.Max(columns, 1);
        var column = index % n;
        var row = index / n;
        var offset = column < offsets.Length ? offsets[column] : 0f;
        return paddingTop - ((cellHeight * row) + (spacingY * (row + 1))) + offset;
    }

    protected override void LateUpdate()
    {
        if (!Exists(gridLayout))
        {
            gridLayout = GetComponent<GridLayoutGroup>();
        }

        if (gridLayout is null)
        {
            return;
        }

        var n = Math.Max(gridLayout.ConstraintCount, 1);
        if (n == 1)
        {
            return;
        }

        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).GameObject.GetComponent<RectTransform>() is not { } child)
            {
                continue;
            }

            var y = CellY(i, n, gridLayout.Padding.Top, gridLayout.CellSize.Y, gridLayout.Spacing.Y, additionalHeight);
            child.AnchoredPosition = new Vector2(child.AnchoredPosition.X, y);
        }
    }
}
