using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The skin screen and its panel, as an editor would lay them out. The top bar holds the way back, the
/// title and the wallet; the grid fills the middle; the two unlock buttons sit at the bottom, above the banner
/// strip. The grid's coordinates (410 between columns, 400 between rows) want a content about 1430 units wide,
/// so the whole scroll view is drawn at 1080 / 1430 of its size.</summary>
internal static class SkinScreenTemplate
{
    public const float GridWidth = 1430f;
    public const float GridHeight = 1700f;
    public const float GridScale = 1080f / GridWidth;
    public const float GridY = 95f;

    /// <summary>The content's height: a little below the last row of 33 panels.</summary>
    public const float ContentHeight = 4700f;

    public const float PanelSize = 370f;
    public const float ButtonsY = -655f;

    private static readonly Color Backdrop = Color.FromBytes(60, 120, 200);
    private static readonly Color PanelColor = Color.FromBytes(236, 244, 255);
    private static readonly Color Outline = Color.FromBytes(255, 200, 40);

    public static GameObject Build()
    {
        var root = RectTransform.CreateTemplate("SkinScreen");
        UiKit.Fill(root);
        var screen = root.GameObject.AddComponent<SkinScreen>();
        var t = root.Transform;
        UiKit.Stretch("Back", t).GameObject.AddComponent<Image>().Color = Backdrop;
        Grid(screen, t);
        TopBar(screen, t);
        Buttons(screen, t);
        screen.skinPanelPrefab = Panel();
        return root.GameObject;
    }

    /// <summary>One panel: the button over a light card with the outline, the preview's mount, the lock and the
    /// social skin's follow notice.</summary>
    public static GameObject Panel()
    {
        var rect = RectTransform.CreateTemplate("SkinPanel");
        rect.AnchorMin = UiKit.TopLeft;
        rect.AnchorMax = UiKit.TopLeft;
        rect.SizeDelta = new Vector2(PanelSize, PanelSize);
        var panel = rect.GameObject.AddComponent<SkinPanel>();
        var card = rect.GameObject.AddComponent<Image>();
        card.Sprite = UiSprites.Panel;
        card.Type = ImageType.Sliced;
        card.Color = PanelColor;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        UiKit.Pressable(button);
        var outline = rect.GameObject.AddComponent<CustomOutline>();
        outline.EffectColor = Outline;
        outline.EffectDistance = new Vector2(12f, -12f);
        outline.GlintShare = 0f;
        outline.Enabled = false;
        panel.selectButton = button;
        panel.customOutline = outline;

        var t = rect.Transform;
        panel.facePosition = UiKit.Rect("FacePosition", t, UiKit.Centre, new Vector2(0f, 10f), Vector2.Zero);

        var lockSkin = UiKit.Panel("LockSkin", t, UiKit.Centre, Vector2.Zero, new Vector2(PanelSize, PanelSize), new Color(0.1f, 0.12f, 0.2f, 0.55f));
        UiKit.Image("Lock", lockSkin.Transform, UiKit.Centre, new Vector2(0f, -10f), new Vector2(130f, 130f), UiSprites.Lock, Color.White);
        panel.lockSkin = lockSkin.GameObject;

        var notice = UiKit.Panel("SnsNoti", t, UiKit.Bottom, new Vector2(0f, 44f), new Vector2(PanelSize - 30f, 72f), UiKit.Berry);
        UiKit.Rim(UiKit.Label("Text", notice.Transform, UiKit.Centre, Vector2.Zero, new Vector2(PanelSize - 40f, 64f), 40, Color.White, "FOLLOW US"), 3f);
        notice.GameObject.SetActive(false);
        panel.snsNoti = notice.GameObject;
        return rect.GameObject;
    }

    // The scroll view: a frame drawn smaller, its masked viewport, and the scaled content the panels go in.
    private static void Grid(SkinScreen screen, Transform parent)
    {
        var frame = UiKit.Rect("Grid", parent, UiKit.Centre, new Vector2(0f, GridY), new Vector2(GridWidth, GridHeight));
        frame.Transform.LocalScale = new Vector3(GridScale, GridScale, 1f);
        var view = UiKit.Stretch("Viewport", frame.Transform);
        view.GameObject.AddComponent<RectMask2D>();

        // Clear, but it takes the pointer, so a drag between panels still scrolls.
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Movement = ScrollRect.MovementType.Elastic;
        scroll.ScrollSensitivity = 240f;

        var contents = UiKit.Rect("CharacterContents", view.Transform, UiKit.Top, Vector2.Zero, new Vector2(GridWidth, ContentHeight));
        contents.Pivot = UiKit.Top;
        contents.Transform.LocalScale = new Vector3(0.95f);
        scroll.Content = contents;
        scroll.Viewport = view;
        screen.scrollbar = scroll;
        screen.characterContents = contents;
        screen.content = UiKit.Stretch("Content", contents.Transform);

        var marker = UiKit.Image("Selected", screen.content.Transform, UiKit.Centre, Vector2.Zero, new Vector2(110f, 110f), UiSprites.CheckMark, Color.White);
        screen.selected = marker.RectTransform;
    }

    private static void TopBar(SkinScreen screen, Transform t)
    {
        UiKit.Panel("Bar", t, UiKit.Top, new Vector2(0f, -110f), new Vector2(1080f, 220f), UiKit.Shade);
        UiKit.Glint(UiKit.Label("Title", t, UiKit.Top, new Vector2(0f, -110f), new Vector2(520f, 150f), 110, UiKit.Sun, "SKINS"), UiKit.Ink, 8f);
        screen.exitButton = UiKit.Button("ExitButton", t, UiKit.TopLeft, new Vector2(160f, -110f), new Vector2(240f, 130f), UiKit.Berry);
        UiKit.Rim(UiKit.Label("Label", screen.exitButton.Transform, UiKit.Centre, new Vector2(0f, 4f), new Vector2(220f, 110f), 60, Color.White, "BACK"));
        screen.gemObject = UiKit.Image("GemObject", t, UiKit.TopRight, InterfaceBuilder.WalletIcon, new Vector2(100f, 100f), UiSprites.Gem, Color.White).RectTransform;
        screen.gemText = UiKit.Label("GemText", t, UiKit.TopRight, new Vector2(-150f, -110f), new Vector2(200f, 90f), 60, Color.White, "0");
        UiKit.Rim(screen.gemText, 3f);
    }

    // "RANDOM SKIN" for 500 gems (locked over while the wallet is short), "NEW SKIN" by an ad, and "COMING SOON"
    // in their place once every skin is owned.
    private static void Buttons(SkinScreen screen, Transform t)
    {
        var size = new Vector2(480f, 170f);
        var buy = UiKit.Button("BuyNewSkinButton", t, UiKit.Centre, new Vector2(-255f, ButtonsY), size, UiKit.Sun);
        UiKit.Rim(UiKit.Label("Label", buy.Transform, UiKit.Centre, new Vector2(0f, 30f), new Vector2(440f, 70f), 50, Color.White, "RANDOM SKIN"));
        UiKit.Image("Gem", buy.Transform, UiKit.Centre, new Vector2(-60f, -35f), new Vector2(70f, 70f), UiSprites.Gem, Color.White);
        UiKit.Rim(UiKit.Label("Price", buy.Transform, UiKit.Centre, new Vector2(40f, -35f), new Vector2(160f, 70f), 54, Color.White, "500"));
        var locked = UiKit.Panel("GetNewSkinButtonLock", buy.Transform, UiKit.Centre, Vector2.Zero, size, new Color(0.15f, 0.15f, 0.2f, 0.6f));
        UiKit.Image("Lock", locked.Transform, UiKit.Right, new Vector2(-50f, 0f), new Vector2(80f, 80f), UiSprites.Lock, Color.White);
        screen.buyNewSkinButton = buy;
        screen.getNewSkinButtonLock = locked.GameObject;

        var ad = UiKit.Button("GetNewSkinButton", t, UiKit.Centre, new Vector2(255f, ButtonsY), size, UiKit.Leaf);
        UiKit.Rim(UiKit.Label("Label", ad.Transform, UiKit.Centre, new Vector2(-20f, 0f), new Vector2(400f, 130f), 54, Color.White, "NEW SKIN"));
        UiKit.Image("AdMark", ad.Transform, UiKit.TopRight, new Vector2(-24f, -24f), new Vector2(76f, 76f), UiSprites.AdMark, Color.White);
        screen.getNewSkinButton = ad;

        var soon = UiKit.Panel("ComingSoon", t, UiKit.Centre, new Vector2(0f, ButtonsY), new Vector2(990f, 170f), UiKit.Shade);
        UiKit.Glint(UiKit.Label("Text", soon.Transform, UiKit.Centre, Vector2.Zero, new Vector2(900f, 140f), 80, UiKit.Sun, "COMING SOON"), UiKit.Ink, 6f);
        soon.GameObject.SetActive(false);
        screen.comingSoon = soon.GameObject;
    }
}
