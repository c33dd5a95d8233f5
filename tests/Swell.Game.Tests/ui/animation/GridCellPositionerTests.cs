/*
 * Checks the height GridCellPositioner gives to each cell of a grid, first through the pure CellY
 * calculation and then on real children after a frame. Each column has its own extra offset, so
 * the cells of one row can stand at different heights.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class GridCellPositionerTests : IDisposable
{
    private readonly TweenScope scope = new();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(4, 3, 0f, new[] { 0f, 20f, 40f }, -100f)]
    [InlineData(0, 3, 0f, new[] { 0f, 20f, 40f }, -10f)]
    [InlineData(5, 3, 0f, new[] { 0f, 20f, 40f }, -80f)]
    [InlineData(2, 3, 30f, new[] { 0f, 20f, 40f }, 60f)]
    [InlineData(2, 3, 0f, new[] { 5f }, -10f)]
    [InlineData(3, 0, 0f, new[] { 5f }, -335f)]
    public void ACellsHeightFollowsItsRowAndItsColumnsOffset(int index, int columns, float paddingTop, float[] offsets, float y) =>
        Assert.Equal(y, GridCellPositioner.CellY(index, columns, paddingTop, 100f, 10f, offsets), 3);

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(3, -10f)]
    public void ItPlacesTheChildrenAfterTheFrameButLeavesAOneColumnGridAndEveryX(int columns, float firstY)
    {
        var rect = RectTransform.Create("grid");
        var grid = rect.GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.ConstraintCount) = (new Vector2(100f, 100f), new Vector2(10f, 10f), columns);
        var children = new RectTransform[4];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = RectTransform.Create($"cell {i}", rect.Transform);
            children[i].AnchoredPosition = new Vector2(i * 7f, 0f);
        }

        var positioner = rect.GameObject.AddComponent<GridCellPositioner>();
        positioner.additionalHeight = [0f, 20f, 40f];
        scope.Frames(1);

        Assert.Equal(firstY, children[0].AnchoredPosition.Y, 3);
        // Child 3 was put at 3 * 7 = 21, and only its height may change.
        Assert.Equal(21f, children[3].AnchoredPosition.X, 3);
    }
}
