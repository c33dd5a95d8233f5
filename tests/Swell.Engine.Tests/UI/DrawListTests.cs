/*
 * Checks the flat list of draw items produced from a UI hierarchy: order, pixel positions, texture
 * regions, alpha, clipping, effect copies, button states and text runs. Each test builds a small
 * UiScene, calls Draw and compares the items. Later items are drawn over earlier ones. Canvas
 * positions have y pointing up from the centre while the items have y pointing down from the
 * window's top-left, so expected values flip the sign of y. The default scene is 1080 by 1920
 * units; a 540 by 960 window halves each length.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class DrawListTests
{
    /// <summary>
    /// Effect copies share their graphic's Source, so leaving them in would repeat names.
    /// </summary>
    private static string[] Order(UiDrawList list) =>
        list.Items.Where(i => !i.IsEffect).Select(i => i.Source.GameObject.Name).ToArray();

    [Fact]
    public void GraphicsDrawInHierarchyOrderWithChildrenRightAfterTheirParent()
    {
        var ui = new UiScene();
        var a = ui.Image("a");
        ui.Image("a child", a.RectTransform);
        // The inner call runs first and creates the parent, so a child 2 comes before its
        // grandchild.
        ui.Image("a grandchild", ui.Image("a child 2", a.RectTransform).RectTransform);
        var b = ui.Image("b");
        ui.Image("c");

        Assert.Equal(["a", "a child", "a child 2", "a grandchild", "b", "c"], Order(ui.Draw()));

        a.RectTransform.SetAsLastSibling();
        b.GameObject.SetActive(false);
        Assert.Equal(["c", "a", "a child", "a child 2", "a grandchild"], Order(ui.Draw()));

        // Child 1 is a child 2. Moving it to the front takes its grandchild along, so the two stay
        // together ahead of a child.
        a.RectTransform.GetChild(1).SetSiblingIndex(0);
        Assert.Equal(["c", "a", "a child 2", "a grandchild", "a child"], Order(ui.Draw()));
    }

    [Fact]
    public void QuadsAreInWindowPixelsWithYDownAndTheSpritesTextureRegion()
    {
        // Half-size window: canvas units halve into pixels.
        var ui = new UiScene(540, 960);
        var texture = new Texture2D(64, 32);
        var image = ui.Image("icon", size: new Vector2(200f, 100f), position: new Vector2(100f, 200f));
        image.Sprite = new Sprite("icon", texture, new RectInt(16, 8, 32, 16));
        image.Color = new Color(1f, 0.5f, 0f, 0.8f);

        var quad = Assert.Single(ui.Draw().Items);
        Assert.Equal(UiDrawKind.Quad, quad.Kind);
        Assert.Same(texture, quad.Texture);
        // The centre is (540 + 100, 960 - 200) = (640, 760) in canvas units and (320, 380) in
        // pixels. The size halves to 100 by 50, so the corners are (270, 355) and (370, 405).
        Assert.Equal(new Vector2(270f, 355f), quad.TopLeft);
        Assert.Equal(new Vector2(370f, 405f), quad.BottomRight);
        // The region starts at (16, 8) in a 64 by 32 texture, which is a quarter on both axes, and
        // ends at (48, 24), three quarters.
        Assert.Equal(new Vector2(0.25f, 0.25f), quad.UvTopLeft);
        Assert.Equal(new Vector2(0.75f, 0.75f), quad.UvBottomRight);
        Assert.Equal(image.Color, quad.Color);
        Assert.False(quad.Clipped);
    }

    [Fact]
    public void NestedCanvasGroupsMultiplyAlphaAndMasksClipTheirSubtree()
    {
        var ui = new UiScene();
        var outer = ui.Rect("outer", size: new Vector2(400f, 400f));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var window = ui.Image("window", outer, new Vector2(200f, 100f));
        window.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        window.GameObject.AddComponent<RectMask2D>();
        var row = ui.Image("row", window.RectTransform, new Vector2(300f, 50f));
        row.Color = new Color(1f, 1f, 1f, 0.8f);

        var items = ui.Draw().Items;
        var drawnRow = items.Single(i => i.Source == row);
        // The row's own 0.8 times 0.5 from each group gives 0.2; the window, opaque itself, ends
        // at 0.25.
        Assert.Equal(0.2f, drawnRow.Color.A, 4);
        Assert.True(drawnRow.Clipped);
        // The clip is the window's rectangle, 200 by 100 around the centre (540, 960). The row is
        // 300 wide, so it sticks out on both sides.
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), drawnRow.Clip);
        Assert.Equal(0.25f, items.Single(i => i.Source == window).Color.A, 4);

        outer.GameObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        // Graphics with no visible alpha are left out of the list instead of being drawn fully
        // transparent.
        Assert.Empty(ui.Draw().Items);
    }

    [Fact]
    public void EffectsDrawTheirCopiesUnderTheGraphicInItsAlpha()
    {
        var ui = new UiScene();
        var text = ui.Rect("title", size: new Vector2(400f, 100f)).GameObject.AddComponent<Text>();
        text.Content = "GO";
        text.Color = new Color(1f, 1f, 1f, 0.5f);
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = Color.Black;
        shadow.EffectDistance = new Vector2(3f, -3f);
        text.GameObject.AddComponent<Outline>().EffectColor = Color.Red;
        text.GameObject.AddComponent<CustomOutline>();

        var items = ui.Draw().Items;

        // Shadow, outline and the custom rim under the text; the custom glint over its top part.
        Assert.Equal(1 + 4 + 8 + 1 + 1, items.Count);
        Assert.All(items.Take(13), i => Assert.True(i.IsEffect));
        var main = items[13];
        Assert.False(main.IsEffect);
        Assert.Equal(text.Color, main.Color);
        // The shadow's distance of (3, -3) points down with y up, which becomes +3 in window
        // pixels.
        Assert.Equal(main.TopLeft + new Vector2(3f, 3f), items[0].TopLeft);
        // The effect's opaque black takes on the text's alpha of 0.5, so a fading text does not
        // leave a solid shadow behind.
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), items[0].Color);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), items[1].Color);
        var glint = items[14];
        Assert.True(glint.IsEffect && glint.Clipped);
        Assert.Equal(main.TopLeft, glint.TopLeft);
        // The text covers 400 by 100 pixels from (340, 910), and the glint is limited to the top
        // 45 of those rows.
        Assert.Equal(new Rect(340f, 910f, 400f, 45f), glint.Clip);
        Assert.Equal(0.2f, glint.Color.A, 4);
    }

    [Fact]
    public void APressedButtonTintsItsTargetAndADisabledOneShowsItsDisabledColour()
    {
        var ui = new UiScene();
        var button = ui.Button("start");
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(0.5f, 1f, 1f);
        // Draws anew at each call, so the colour reflects the button's state after the latest
        // Step.
        Color Drawn() => ui.Draw().Items.Single(i => i.Source == image).Color;

        Assert.Equal(image.Color, Drawn());
        // This is the canvas centre, where the button lies; the press only takes effect in the
        // Step that follows.
        ui.Host.Input.Press(new Vector2(540f, 960f));
        ui.Host.Step();
        Assert.Equal(image.Color * button.Colors.PressedColor, Drawn());
        ui.Host.Input.Release();
        ui.Host.Step();
        button.Interactable = false;
        // The tint is multiplied in while drawing and image.Color stays as it was set, so tints do
        // not build up from one state to the next.
        Assert.Equal(image.Color * button.Colors.DisabledColor, Drawn());

        button.Interactable = true;
        // With this transition the press shows in the transform and not in the colour, and the
        // release must bring the scale back to exactly one.
        button.Transition = ButtonTransition.Scale;
        ui.Host.Input.Press(new Vector2(540f, 960f));
        ui.Host.Step();
        Assert.Equal(new Vector3(0.92f, 0.92f, 0.92f), button.Transform.LocalScale);
        ui.Host.Input.Release();
        ui.Host.Step();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void ATurnedAndScaledTextIsOneRunWithItsSizeAndRotationInPixels()
    {
        var ui = new UiScene(540, 960);
        var text = ui.Rect("kill pop-up", size: new Vector2(400f, 100f)).GameObject.AddComponent<Text>();
        text.Content = "3 Kill";
        text.FontSize = 60;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RectTransform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        text.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 30f);

        var run = Assert.Single(ui.Draw().Items);
        Assert.Equal(UiDrawKind.Text, run.Kind);
        Assert.Equal("3 Kill", run.Text);
        // The font size takes both the element's scale of 1.5 and the window's 0.5, giving 45
        // pixels.
        Assert.Equal(60f * 1.5f * 0.5f, run.FontSize, 3);
        // The sign turns because y points down in the window: 30 degrees anticlockwise on the
        // canvas reads as -30 there.
        Assert.Equal(-30f, run.Rotation, 3);

        // The run starts at the line's top-left, turned with the element about its pivot (the canvas centre).
        var lineTopLeft = new Vector2(-90f, 30f) * 1.5f * 0.5f;
        var (sin, cos) = MathF.SinCos(30f * MathUtil.Deg2Rad);
        var turned = new Vector2((lineTopLeft.X * cos) - (lineTopLeft.Y * sin), (lineTopLeft.X * sin) + (lineTopLeft.Y * cos));
        // The turned offset is about (-69.7, -14.3). Subtracting its y flips the axis, so the run
        // should start near (200.3, 494.3).
        var expected = new Vector2(270f + turned.X, 480f - turned.Y);
        Assert.True(Vector2.Distance(expected, run.TopLeft) < 0.01f, $"run at {run.TopLeft}, expected {expected}");
    }
}
