/*
 * Checks how anchors, pivot, offsets and the canvas scale together decide where a rectangle lands,
 * and that the values can be read back after a write from either side. The reference canvas is
 * 1080 x 1920 with y up, and rectangles made by UiScene start with centred anchors and pivot.
 * World positions equal canvas units until WorldScale is changed. Tests that alter the window or
 * the canvas scale step the host once before reading positions.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// Allowed distance between an expected and a measured corner, in canvas units.
    /// </summary>
    private const float Eps = 0.01f;

    /// <summary>
    /// A size is the span between the anchors plus sizeDelta, and the pivot lands at its own
    /// fraction of that span plus anchoredPosition. In the last row the width is 1080 - 100 = 980
    /// and the pivot sits at 0.25 x 1080 = 270, so the left edge is 270 - 0.25 x 980 = 25.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected world min, expected world max
        { "centred", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200f, 100f), new(440f, 910f), new(640f, 1010f) },
        { "top-left corner", new(0f, 1f), new(0f, 1f), new(0f, 1f), new(10f, -20f), new(100f, 50f), new(10f, 1850f), new(110f, 1900f) },
        { "bottom-right corner", new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-5f, 5f), new(50f, 50f), new(1025f, 5f), new(1075f, 55f) },
        { "stretched both ways", Vector2.Zero, Vector2.One, new(0.5f), new(-10f, -10f), new(-40f, -60f), new(10f, 20f), new(1050f, 1880f) },
        { "stretched across, off-centre pivot", new(0f, 0.5f), new(1f, 0.5f), new(0.25f, 0f), new(0f, 100f), new(-100f, 80f), new(25f, 1060f), new(1005f, 1140f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangleOnTheCanvas(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, Vector2 min, Vector2 max)
    {
        // A 540 x 960 window shows the 1080 x 1920 canvas at half size: world positions are canvas units.
        var ui = new UiScene(540, 960);
        var rect = ui.Rect(name);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;

        var (wmin, wmax) = UiScene.WorldBounds(rect);
        Assert.True(Vector2.Distance(min, wmin) < Eps, $"{name}: min corner {wmin}, expected {min}");
        Assert.True(Vector2.Distance(max, wmax) < Eps, $"{name}: max corner {wmax}, expected {max}");
        // The half-size window must not shrink the canvas: 540 / 0.5 is still 1080.
        Assert.Equal(new Vector2(1080f, 1920f), ui.Canvas.Size);
    }

    [Fact]
    public void OffsetsAreTheCornersRelativeToTheAnchorsAndWriteBackIntoPositionAndSize()
    {
        var ui = new UiScene();
        var rect = ui.Rect("panel");
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(30f, 40f);
        rect.OffsetMax = new Vector2(-10f, -20f);

        // Size delta is OffsetMax minus OffsetMin: -10 - 30 = -40 and -20 - 40 = -60.
        Assert.Equal(new Vector2(-40f, -60f), rect.SizeDelta);
        // The position is OffsetMin plus the pivot's share of the size delta: 30 - 20 = 10 and 40
        // - 30 = 10.
        Assert.Equal(new Vector2(10f, 10f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(1040f, 1860f), rect.Size);
        var (min, max) = UiScene.WorldBounds(rect);
        Assert.Equal(new Vector2(30f, 40f), min);
        Assert.Equal(new Vector2(1070f, 1900f), max);
    }

    /// <summary>
    /// The two candidates are width / 1080 and height / 1920. Expand takes the smaller, so the
    /// whole reference area stays visible, and Shrink the larger. A match of 0 follows the width
    /// and 1 the height. For 1280 x 1024 the candidates are about 1.185 and 0.533.
    /// </summary>
    public static TheoryData<ScreenMatchMode, float, int, int, float> ScaleFactors => new()
    {
        { ScreenMatchMode.Expand, 0f, 540, 960, 0.5f },
        { ScreenMatchMode.Expand, 0f, 1280, 1024, 1024f / 1920f },
        { ScreenMatchMode.Expand, 0f, 540, 1440, 0.5f },
        { ScreenMatchMode.Shrink, 0f, 1280, 1024, 1280f / 1080f },
        { ScreenMatchMode.MatchWidthOrHeight, 0f, 1280, 1024, 1280f / 1080f },
        { ScreenMatchMode.MatchWidthOrHeight, 1f, 1280, 1024, 1024f / 1920f },
    };

    [Theory]
    [MemberData(nameof(ScaleFactors))]
    public void TheScalerTurnsTheWindowIntoCanvasUnits(ScreenMatchMode mode, float match, int width, int height, float factor)
    {
        var scaler = new CanvasScaler { ScreenMatchMode = mode, MatchWidthOrHeight = match };
        Assert.Equal(factor, scaler.ScaleFactorFor(width, height), 4);
    }

    [Fact]
    public void AResizedWindowKeepsEdgeAnchoredElementsOnTheirEdge()
    {
        var ui = new UiScene(540, 960);
        var corner = ui.Rect("corner", size: new Vector2(100f, 100f));
        // With anchors and pivot all in the top-right corner, the anchored position is the gap
        // between the two corners.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new Vector2(-20f, -20f);

        // A landscape window: the whole reference height still shows and the canvas widens.
        ui.Host.Runtime.ScreenWidth = 1280;
        ui.Host.Runtime.ScreenHeight = 720;
        ui.Host.Step();

        var size = ui.Canvas.Size;
        Assert.Equal(1920f, size.Y, 2);
        // The smaller ratio is 720 / 1920 = 0.375, so the canvas is 1280 / 0.375, about 3413 wide.
        Assert.Equal(1280f * 1920f / 720f, size.X, 1);
        var (_, max) = UiScene.WorldBounds(corner);
        Assert.Equal(size.X - 20f, max.X, 2);
        Assert.Equal(1900f, max.Y, 2);
        Assert.Equal(new Vector2(-20f, -20f), corner.AnchoredPosition);
    }

    [Fact]
    public void APositionWrittenToTheTransformIsReadBackAsTheAnchoredPosition()
    {
        var ui = new UiScene();
        var parent = ui.Rect("parent", size: new Vector2(400f, 400f));
        // With its pivot in the bottom-left corner, the parent's local origin is that corner,
        // which lies at (540, 960) in the world.
        parent.Pivot = Vector2.Zero;
        var child = ui.Rect("child", parent);
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);

        child.Transform.LocalPosition = new Vector3(50f, 300f, 0f);
        // The child's anchor is the parent's top-left corner, local (0, 400), so local (50, 300)
        // reads as 50 right and 100 down.
        Assert.Equal(new Vector2(50f, -100f), child.AnchoredPosition);

        child.Position = new Vector3(540f, 960f, 0f);
        Assert.Equal(new Vector3(540f, 960f, 0f), child.Transform.Position);
        // The world point is the parent's own origin, which is 400 below the child's anchor.
        Assert.Equal(new Vector2(0f, -400f), child.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionOrTheAnchorsAsAsked()
    {
        var ui = new UiScene();
        var left = ui.Rect("left", size: new Vector2(200f, 200f), position: new Vector2(-300f, 0f));
        var right = ui.Rect("right", size: new Vector2(400f, 400f), position: new Vector2(300f, 0f));
        var item = ui.Rect("item", left, new Vector2(50f, 50f));
        item.AnchorMin = item.AnchorMax = new Vector2(0f, 1f);
        item.AnchoredPosition = new Vector2(25f, -25f);
        // The left parent's top-left corner is (140, 1060), so the item stands at (165, 1035).
        var world = item.Position;

        item.SetParent(right.Transform, worldPositionStays: true);
        Assert.Equal(world, item.Position);
        Assert.Equal(right.Transform, item.Parent);
        // A reparented item goes to the end of its new siblings.
        Assert.Equal(right.ChildCount - 1, item.GetSiblingIndex());

        // Kept anchors: the same anchored place in the new parent.
        item.AnchoredPosition = new Vector2(25f, -25f);
        // Keeping the world position rewrote the anchored one, so it was set again above. Moving
        // back with the anchors kept must then give the first world position.
        item.SetParent(left.Transform, worldPositionStays: false);
        Assert.Equal(new Vector2(25f, -25f), item.AnchoredPosition);
        Assert.Equal(world, item.Position);

        // The same through the transform, as instantiating under a parent does.
        item.Transform.SetParent(right.Transform, false);
        ui.Host.Step();
        // The right parent's top-left corner is (640, 1160); adding (25, -25) gives the expected
        // point.
        Assert.Equal(new Vector3(665f, 1135f, 0f), item.Transform.Position);
    }

    [Fact]
    public void ATemplateInstantiatedUnderAParentKeepsItsAnchoredPlace()
    {
        var ui = new UiScene();
        var template = RectTransform.CreateTemplate("tag");
        template.AnchorMin = template.AnchorMax = template.Pivot = new Vector2(0f, 1f);
        template.SizeDelta = new Vector2(80f, 40f);
        template.AnchoredPosition = new Vector2(15f, -15f);
        // The label keeps its default centred anchors, so its place depends on the copied parent's
        // size as well as its position.
        RectTransform.Create("label", template.Transform).AnchoredPosition = new Vector2(5f, 0f);

        var copy = EngineObject.Instantiate(template, ui.Root.Transform);
        Assert.Equal(new Vector2(15f, -15f), copy.AnchoredPosition);
        Assert.Equal(new Vector3(15f, 1905f, 0f), copy.Position);
        var label = copy.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        // The copy's pivot is its top-left corner, so its centre lies 40 right and 20 down from
        // there; the label is 5 further right.
        Assert.Equal(new Vector3(15f + 40f + 5f, 1905f - 20f, 0f), label.Position);
        Assert.NotSame(template, copy);
    }

    [Fact]
    public void WorldScaleMakesCanvasUnitsIntoOtherWorldUnits()
    {
        var ui = new UiScene(540, 960);
        ui.Canvas.WorldScale = 0.01f;
        var rect = ui.Rect("gem", size: new Vector2(100f, 100f), position: new Vector2(100f, 0f));
        ui.Host.Step();

        // The rectangle is at canvas point (640, 960), and the scale of 0.01 applies to the whole
        // position, not just the offset from the centre.
        Assert.Equal(6.4f, rect.Position.X, 3);
        Assert.Equal(9.6f, rect.Position.Y, 3);
        // The window shows the canvas at half size, so (640, 960) is pixel (320, 480), and the way
        // back must return the same world point.
        Assert.True(Vector2.Distance(new Vector2(320f, 480f), ui.Canvas.WorldToScreenPoint(rect.Position)) < 1e-3f);
        Assert.True(Vector3.Distance(rect.Position, ui.Canvas.ScreenToWorldPoint(new Vector2(320f, 480f))) < 1e-4f);
    }
}
