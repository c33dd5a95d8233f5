/*
 * Checks which objects lie under a point and in what order, front first. Most tests stack images
 * around Centre, ask ui.Hits for the hits there, and compare names through the Names helper, so
 * both membership and order count. Names within a scene are therefore kept distinct. The last test
 * goes through real clicks instead, tying the hit order to what a button receives.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class HitTestTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Keeps the order of the hits, so comparing the arrays also checks which object is in front.
    /// </summary>
    private static string[] Names(List<RaycastResult> hits) => hits.Select(h => h.GameObject.Name).ToArray();

    /// <summary>
    /// Objects are hit in the reverse of drawing order: a child before its parent, a later
    /// sibling's whole subtree before an earlier sibling. Raising back therefore puts it ahead of
    /// badge and panel together.
    /// </summary>
    [Fact]
    public void TheLaterSiblingIsHitFirstAndRaisingASiblingPutsItOnTop()
    {
        var ui = new UiScene();
        var back = ui.Image("back", size: new Vector2(400f, 400f));
        var panel = ui.Image("panel", size: new Vector2(300f, 300f));
        ui.Image("badge", panel.RectTransform, new Vector2(50f, 50f));
        ui.Image("off to the side", size: new Vector2(50f, 50f), position: new Vector2(400f, 0f));

        Assert.Equal(["badge", "panel", "back"], Names(ui.Hits(Centre)));

        back.RectTransform.SetAsLastSibling();
        Assert.Equal(["back", "badge", "panel"], Names(ui.Hits(Centre)));
        // 180 is inside back (200 either way) but outside panel (150 either way); 600 upwards is
        // beyond all of them.
        Assert.Equal(["back"], Names(ui.Hits(Centre + new Vector2(180f, 0f))));
        Assert.Empty(ui.Hits(Centre + new Vector2(0f, 600f)));
    }

    /// <summary>
    /// The objects share the same spot, and each rejected one fails for a different reason, so a
    /// name too many in the result points at the broken condition. The label shows that text is a
    /// target as well as images, and it comes first because it was added last.
    /// </summary>
    [Fact]
    public void OnlyEnabledRaycastTargetsOnActiveObjectsWithSomeSizeAreHit()
    {
        var ui = new UiScene();
        ui.Image("target");
        ui.Image("not a target").RaycastTarget = false;
        ui.Image("disabled").Enabled = false;
        ui.Image("inactive").GameObject.SetActive(false);
        ui.Image("squashed").RectTransform.LocalScale = Vector3.Zero;
        var label = ui.Rect("label").GameObject.AddComponent<Text>();
        label.Content = "hi";

        Assert.Equal(["label", "target"], Names(ui.Hits(Centre)));
    }

    [Fact]
    public void ACanvasGroupThatDoesNotBlockRaycastsLetsThePointerThroughItsSubtree()
    {
        var ui = new UiScene();
        ui.Image("underneath", size: new Vector2(500f, 500f));
        var popup = ui.Image("popup", size: new Vector2(400f, 400f));
        var group = popup.GameObject.AddComponent<CanvasGroup>();
        var inner = ui.Image("inner", popup.RectTransform);

        // The setting covers the popup's own image as well as its child, so only the image behind
        // both remains.
        group.BlocksRaycasts = false;
        Assert.Equal(["underneath"], Names(ui.Hits(Centre)));

        // A group inside can take its own part back.
        inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Assert.Equal(["inner", "underneath"], Names(ui.Hits(Centre)));
    }

    /// <summary>
    /// The row below spans 130 to 170 under the centre, while the view ends at 100. Probing at 150
    /// would hit the row if the mask only clipped drawing.
    /// </summary>
    [Fact]
    public void AMaskClipsHitsToItsRectangle()
    {
        var ui = new UiScene();
        var viewport = ui.Image("viewport", size: new Vector2(200f, 200f));
        viewport.GameObject.AddComponent<RectMask2D>();
        ui.Image("row inside", viewport.RectTransform, new Vector2(100f, 40f));
        ui.Image("row below", viewport.RectTransform, new Vector2(100f, 40f), new Vector2(0f, -150f));

        Assert.Empty(ui.Hits(Centre + new Vector2(0f, -150f)));
        Assert.Equal(["row inside", "viewport"], Names(ui.Hits(Centre)));
    }

    [Fact]
    public void CanvasesAreHitBySortingOrderThenByCreation()
    {
        var ui = new UiScene();
        ui.Image("main screen", size: new Vector2(600f, 600f));
        var overlay = new GameObject("overlay canvas");
        overlay.AddComponent<Canvas>().SortingOrder = 5;
        overlay.AddComponent<CanvasScaler>();
        // The overlay object was given no RectTransform explicitly; adding the Canvas is what
        // provides the one used as parent here.
        ui.Image("overlay image", overlay.GetComponent<RectTransform>()!);

        Assert.Equal(["overlay image", "main screen"], Names(ui.Hits(Centre)));
        // Raising the first canvas from below 5 to 10 reverses the result, so the order must be
        // read at query time and not fixed when the canvas is created.
        ui.Canvas.SortingOrder = 10;
        Assert.Equal(["main screen", "overlay image"], Names(ui.Hits(Centre)));
    }

    [Fact]
    public void AFullScreenCoverOnTopSwallowsEveryClickBeneathIt()
    {
        var ui = new UiScene();
        var button = ui.Button("start");
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var cover = ui.Image("modal cover");
        // Anchors on opposite corners with a zero SizeDelta make the cover exactly as large as its
        // parent, whatever that size is.
        cover.RectTransform.AnchorMin = Vector2.Zero;
        cover.RectTransform.AnchorMax = Vector2.One;
        cover.RectTransform.SizeDelta = Vector2.Zero;
        cover.Color = Color.Clear;

        ui.Host.Input.Click(Centre);
        ui.Host.Step();
        Assert.Equal(0, clicks);
        Assert.True(ui.Events.IsPointerOverGameObject(), "the invisible cover should still count as interface under the pointer");
        // A fully transparent image yields no draw items but still takes the hit, so the two
        // decisions must stay independent.
        Assert.Equal(0, ui.Draw().Items.Count(i => i.Source == cover));

        cover.GameObject.SetActive(false);
        ui.Host.Input.Click(Centre);
        ui.Host.Step();
        Assert.Equal(1, clicks);
    }
}
