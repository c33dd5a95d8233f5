/*
 * Fills an existing panel with the parts of a house advert and wires them to a HouseAdNative
 * component on that panel. Furnish derives the layout from the panel's size, so the same code
 * serves the main screen's 640 by 130 panel and the hub's 900 by 160 one.
 */
using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.Content.UI;

/// <summary>The cross-promotion panel's parts: the advert (picture, name, line, button), the empty state, the
/// loading mark and the texts.</summary>
internal static class HouseAdPanel
{
    public static Swell.Game.UI.HouseAdNative Furnish(GameObject panel)
    {
        var t = panel.Transform;
        // The fallback size applies only when the panel has no RectTransform.
        var size = panel.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(900f, 160f);
        var (width, height) = (size.X - 20f, size.Y);
        var ad = UiKit.Rect("Ad", t, UiKit.Centre, Vector2.Zero, new Vector2(width, height - 20f));
        // The picture is a square, 30 shorter than the panel, so the height must exceed 30. For
        // 640 by 130: width is 620, the picture is 100 with its centre at 60, and the text starts
        // at 130 and is 480 wide.
        var picture = height - 30f;
        var imageRect = UiKit.Rect("Image", ad.Transform, UiKit.Left, new Vector2(10f + (picture / 2f), 0f), new Vector2(picture, picture));
        var image = imageRect.GameObject.AddComponent<RawImage>();
        var textLeft = 30f + picture;
        var textWidth = width - textLeft - 10f;
        // Positions name a rectangle's centre, hence the added half width. The vertical offsets
        // are fixed: the two lines reach from -53 to 50, which needs a panel at least 126 high.
        var name = UiKit.Label("GameName", ad.Transform, UiKit.Left, new Vector2(textLeft + (textWidth / 2f), 22f), new Vector2(textWidth, 56f), 42, UiKit.Ink);
        var info = UiKit.Label("Info", ad.Transform, UiKit.Left, new Vector2(textLeft + (textWidth / 2f), -30f), new Vector2(textWidth, 46f), 30, UiKit.Ink);
        var videoObject = new GameObject("Video");
        videoObject.Transform.SetParent(ad.Transform, worldPositionStays: false);
        var video = videoObject.AddComponent<VideoPlayer>();
        var noAd = UiKit.Rect("NoAd", t, UiKit.Centre, Vector2.Zero, new Vector2(width, height - 40f));
        var loading = UiKit.Label("Loading", t, UiKit.Centre, Vector2.Zero, new Vector2(width, 80f), 40, UiKit.Ink, "Loading...");
        var soon = UiKit.Label("CommingSoon", t, UiKit.Centre, Vector2.Zero, new Vector2(width, 80f), 40, UiKit.Ink, "Coming soon");
        var button = panel.AddComponent<Button>();
        var house = panel.AddComponent<Swell.Game.UI.HouseAdNative>();
        house.ad = ad.GameObject;
        house.noAd = noAd.GameObject;
        house.loadingImage = loading.GameObject;
        house.commingSoonText = soon;
        house.gameName = name;
        house.info = info;
        house.image = image;
        house.video = video;
        house.button = button;
        // The panel is handed over hidden, with its component already wired.
        panel.SetActive(false);
        return house;
    }
}
