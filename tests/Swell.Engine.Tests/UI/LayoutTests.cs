using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Subtracts the parent's min corner from both world corners of the child. The result is in
    /// canvas units only while world and canvas units agree, as they do at the default window size.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) LocalBounds(RectTransform child, RectTransform parent)
    {
        var (min, max) = UiScene.WorldBounds(child);
        var origin = UiScene.WorldBounds(parent).Min;
        return (min - origin, max - origin);
    }

    [Fact]
    public void ARowPlacesFixedSizeChildrenWithPaddingSpacingAndAlignment()
    {
        var ui = new UiScene();
        var row = ui.Rect("row", size: new Vector2(500f, 200f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.Padding = new RectOffset(10f, 20f, 30f, 40f);
        group.Spacing = 5f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var a = ui.Rect("a", row, new Vector2(100f, 50f));
        var b = ui.Rect("b", row, new Vector2(60f, 80f));
        // An inactive child must take neither room nor a spacing gap: counting its 999 would
        // change both the positions and the preferred sizes below.
        ui.Rect("hidden", row, new Vector2(999f, 999f)).GameObject.SetActive(false);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row);

        // 165 wide in 470 of room starts 152.5 in from the left padding; heights centre in the 130 between paddings.
        Assert.Equal((new Vector2(162.5f, 40f + 40f), new Vector2(262.5f, 40f + 90f)), LocalBounds(a, row));
        // b starts one spacing after a ends, 262.5 + 5. It is 80 high in the 130 between paddings,
        // so it sits 25 above the bottom padding of 40, at 65.
        Assert.Equal((new Vector2(267.5f, 65f), new Vector2(327.5f, 145f)), LocalBounds(b, row));
        Assert.Equal(10f + 100f + 5f + 60f + 20f, group.PreferredWidth);
        Assert.Equal(30f + 80f + 40f, group.PreferredHeight);
    }

    [Fact]
    public void AColumnThatControlsSizesSharesTheSpareRoomByFlexibility()
    {
        // Control and expansion are left at the group's defaults, which the 300 width and the
        // shared height below rely on.
        var ui = new UiScene();
        var column = ui.Rect("column", size: new Vector2(300f, 700f));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        var top = ui.Rect("top", column);
        var label = top.GameObject.AddComponent<Text>();
        label.Content = "abc";
        label.FontSize = 40;
        var bottom = ui.Rect("bottom", column);

        LayoutRebuilder.ForceRebuildLayoutImmediate(column);

        // Both expand: the text's preferred 48 and the empty child's 0, plus (690 - 48) / 2 each.
        var (tMin, tMax) = LocalBounds(top, column);
        var (bMin, bMax) = LocalBounds(bottom, column);
        // One spacing of 10 leaves 690 of the 700. Taking off the text's 48 leaves 642, or 321 for
        // each child on top of its preferred height.
        Assert.Equal(48f + 321f, tMax.Y - tMin.Y, 3);
        Assert.Equal(321f, bMax.Y - bMin.Y, 3);
        // The first child touches the top edge and the last one the bottom, so the column is
        // filled with nothing left over.
        Assert.Equal(700f, tMax.Y, 3);
        Assert.Equal(0f, bMin.Y, 3);
        Assert.Equal(300f, tMax.X - tMin.X, 3);

        // Without expansion the children fall back to their preferred heights, 48 and 0, and the
        // spare room stays empty.
        group.ChildForceExpandHeight = false;
        LayoutRebuilder.ForceRebuildLayoutImmediate(column);
        Assert.Equal(48f, top.Size.Y, 3);
        Assert.Equal(0f, bottom.Size.Y, 3);
    }

    [Fact]
    public void AGridFillsRowsOfFixedColumnsAndReportsItsHeight()
    {
        var ui = new UiScene();
        var grid = ui.Rect("grid", size: new Vector2(400f, 400f));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100f, 50f);
        layout.Spacing = new Vector2(10f, 5f);
        layout.Padding = new RectOffset(7f, 0f, 3f, 0f);
        layout.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        var cells = new RectTransform[5];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = ui.Rect($"cell{i}", grid);
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(grid);

        // Rows fill from the top: the first cell hangs 3 below the 400 high edge, so it spans 347
        // to 397.
        Assert.Equal((new Vector2(7f, 400f - 3f - 50f), new Vector2(107f, 397f)), LocalBounds(cells[0], grid));
        Assert.Equal((new Vector2(227f, 347f), new Vector2(327f, 397f)), LocalBounds(cells[2], grid));
        // Index 4 with three columns is column 1 of row 1: x is 7 + 110 = 117, and the top is 397
        // - 55 = 342.
        Assert.Equal((new Vector2(117f, 292f), new Vector2(217f, 342f)), LocalBounds(cells[4], grid));
        // The group takes over the anchors of its cells and moves them to the parent's top-left
        // corner.
        Assert.Equal(new Vector2(0f, 1f), cells[4].AnchorMin);
        // Five cells in three columns need two rows, with one gap between them.
        Assert.Equal(3f + 50f + 5f + 50f, layout.PreferredHeight);
        Assert.Equal(7f + 320f, layout.PreferredWidth);
    }

    [Fact]
    public void AShrinkWrappedTagFitsItsFlagAndNameOnAnImmediateRebuild()
    {
        // The name tag: a row that sizes itself around a fixed flag and a text at its preferred width.
        var ui = new UiScene();
        var tag = ui.Rect("tag");
        var row = tag.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        // With heights left alone, the tag's height comes from the tallest child's own size, the
        // 48 given to the name and not the flag's 40.
        row.ChildControlHeight = false;
        row.Spacing = 8f;
        var fitter = tag.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var flag = ui.Image("flag", tag, new Vector2(60f, 40f));
        flag.Sprite = UiScene.SolidSprite(60, 40);
        // The width of 10 is only a start value: the row controls widths and replaces it with the
        // text's preferred width.
        var name = ui.Rect("name", tag, new Vector2(10f, 48f)).GameObject.AddComponent<Text>();
        name.FontSize = 40;
        name.Content = "Mia";

        LayoutRebuilder.ForceRebuildLayoutImmediate(tag);
        // "Mia" at size 40 is 3 x 20 = 60 wide, next to the flag's 60 and the gap of 8.
        Assert.Equal(new Vector2(60f + 8f + 60f, 48f), tag.Size);
        Assert.Equal(60f, name.RectTransform.Size.X);

        name.Content = "Alexandra";
        // Changing the text does not resize the tag by itself; the old width stands until the next
        // rebuild.
        Assert.Equal(128f, tag.Size.X);
        LayoutRebuilder.ForceRebuildLayoutImmediate(tag);
        Assert.Equal(60f + 8f + 180f, tag.Size.X);
        var (flagMin, _) = LocalBounds(flag.RectTransform, tag);
        var (nameMin, _) = LocalBounds(name.RectTransform, tag);
        Assert.Equal(0f, flagMin.X, 3);
        Assert.Equal(68f, nameMin.X, 3);
    }

    [Fact]
    public void EveryFrameLaysOutActiveCanvasesWithoutBeingAsked()
    {
        var ui = new UiScene();
        var box = ui.Rect("box");
        var fitter = box.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var text = box.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "four";

        ui.Host.Step();
        Assert.Equal(40f, box.Size.X);

        box.GameObject.SetActive(false);
        // Eight characters at size 20 need 80, but an inactive box is left out of the frame's
        // layout and keeps its 40 until it is active again.
        text.Content = "eight!!!";
        ui.Host.Step();
        Assert.Equal(40f, box.Size.X);
        box.GameObject.SetActive(true);
        ui.Host.Step();
        Assert.Equal(80f, box.Size.X);
    }
}
