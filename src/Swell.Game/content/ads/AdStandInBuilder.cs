/*
 * Builds the whole ad canvas in one call and returns the view component that holds its parts.
 * Build goes from the outside in: the root canvas, the modal with its card, the banner strip, and
 * last the AdStandInView, which is given references to the objects just made. Stretch makes a rect
 * that fills its parent, Box a coloured image and Label a centred text. Nothing is kept between
 * calls, so each call makes another canvas.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services.Ads;

namespace Swell.Game.Content.Ads;

/// <summary>Lays out the ad stand-in's canvas: above every screen, a dimmed full-window modal with a card, and
/// a banner strip along the bottom edge.</summary>
public static class AdStandInBuilder
{
    /// <summary>Above every screen and pop-up; only the loading cover draws over it.</summary>
    public const int SortingOrder = 900;

    /// <summary>
    /// Sets both the strip and its text box, so the text stays centred in the strip when the height
    /// changes.
    /// </summary>
    private const float BannerHeight = 160f;

    /// <summary>
    /// An alpha of 0.82 lets about 18 percent of the picture behind the modal show through.
    /// </summary>
    private static readonly Color Dim = new(0f, 0f, 0f, 0.82f);
    private static readonly Color Card = Color.FromBytes(250, 250, 255);
    private static readonly Color Ink = Color.FromBytes(40, 44, 60);
    private static readonly Color Accent = Color.FromBytes(255, 170, 40);
    private static readonly Color Strip = Color.FromBytes(32, 36, 52);

    public static AdStandInView Build(Transform? parent = null)
    {
        var root = RectTransform.Create("AdStandIn", parent);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        root.GameObject.AddComponent<CanvasScaler>();

        var modal = Stretch("Modal", root);
        modal.GameObject.AddComponent<Image>().Color = Dim;

        var card = Box("Card", modal, new Vector2(860f, 900f), Vector2.Zero, Card);
        // The card's children are placed by hand and don't move for one another. With centred
        // pivots and y up, the title spans 270 to 390, the art -120 to 240, the countdown -250 to
        // -150 and the close button -405 to -275, all within the card's 450 either way. Resizing
        // one means checking its neighbours.
        var title = Label("Title", card, new Vector2(780f, 120f), new Vector2(0f, 330f), 64, Ink);
        var art = Box("Art", card.RectTransform, new Vector2(700f, 360f), new Vector2(0f, 60f), Accent);
        Label("Brand", art.RectTransform, new Vector2(680f, 300f), Vector2.Zero, 96, Color.White).Content = "SWELL";
        var countdown = Label("Countdown", card, new Vector2(780f, 100f), new Vector2(0f, -200f), 52, Ink);

        var close = Box("Close", card.RectTransform, new Vector2(560f, 130f), new Vector2(0f, -340f), Ink);
        var button = close.GameObject.AddComponent<Button>();
        button.TargetGraphic = close;
        var closeLabel = Label("Label", close.RectTransform, new Vector2(540f, 120f), Vector2.Zero, 48, Color.White);

        var banner = RectTransform.Create("Banner", root.Transform);
        // Anchors at (0,0) and (1,0) tie the strip to the parent's full width, so a SizeDelta.X of
        // 0 means exactly that width, while Y is the real height because both anchors share one y.
        // The pivot on the lower edge makes the strip grow upward from the bottom.
        banner.AnchorMin = Vector2.Zero;
        banner.AnchorMax = new Vector2(1f, 0f);
        banner.Pivot = new Vector2(0.5f, 0f);
        banner.SizeDelta = new Vector2(0f, BannerHeight);
        banner.AnchoredPosition = Vector2.Zero;
        banner.GameObject.AddComponent<Image>().Color = Strip;
        var bannerText = Label("Text", banner, new Vector2(1000f, BannerHeight), Vector2.Zero, 44, Color.White);
        bannerText.Content = "Ad · Swell: roll, grow, win";

        // The title, countdown and close label get no text here; the view receives them as
        // references, so a part rebuilt or replaced must be assigned again below.
        var view = root.GameObject.AddComponent<AdStandInView>();
        view.modal = modal.GameObject;
        view.title = title;
        view.countdown = countdown;
        view.closeButton = button;
        view.closeLabel = closeLabel;
        view.banner = banner.GameObject;
        return view;
    }

    private static RectTransform Stretch(string name, RectTransform parent)
    {
        var rect = RectTransform.Create(name, parent.Transform);
        // With the anchors on the parent's corners and all offsets zero, the rect follows the
        // parent's size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    private static Image Box(string name, RectTransform parent, Vector2 size, Vector2 at, Color color)
    {
        var rect = RectTransform.Create(name, parent.Transform);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Text Label(string name, RectTransform parent, Vector2 size, Vector2 at, int fontSize, Color color)
    {
        var rect = RectTransform.Create(name, parent.Transform);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;

        // Labels never catch clicks meant for the button or the modal under them.
        text.RaycastTarget = false;
        return text;
    }

    private static Text Label(string name, Image parent, Vector2 size, Vector2 at, int fontSize, Color color) =>
        Label(name, parent.RectTransform, size, at, fontSize, color);
}
