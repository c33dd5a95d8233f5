using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.Content.UI;

/// <summary>The cross-promotion panel's parts: the advert, the empty state, the loading mark and the texts.</summary>
internal static class HouseAdPanel
{
    public static Swell.Game.UI.HouseAdNative Furnish(GameObject panel)
    {
        var t = panel.Transform;
        var ad = UiKit.Rect("Ad", t, UiKit.Centre, Vector2.Zero, new Vector2(880f, 120f));
        var name = UiKit.Label("GameName", ad.Transform, UiKit.Centre, new Vector2(0f, 20f), new Vector2(860f, 60f), 44, UiKit.Ink);
        var info = UiKit.Label("Info", ad.Transform, UiKit.Centre, new Vector2(0f, -30f), new Vector2(860f, 50f), 32, UiKit.Ink);
        var noAd = UiKit.Rect("NoAd", t, UiKit.Centre, Vector2.Zero, new Vector2(880f, 120f));
        var loading = UiKit.Label("Loading", t, UiKit.Centre, Vector2.Zero, new Vector2(880f, 80f), 40, UiKit.Ink, "Loading...");
        var soon = UiKit.Label("CommingSoon", t, UiKit.Centre, Vector2.Zero, new Vector2(880f, 80f), 40, UiKit.Ink, "Coming soon");
        var button = panel.AddComponent<Button>();
        var house = panel.AddComponent<Swell.Game.UI.HouseAdNative>();
        house.ad = ad.GameObject;
        house.noAd = noAd.GameObject;
        house.loadingImage = loading.GameObject;
        house.commingSoonText = soon;
        house.gameName = name;
        house.info = info;
        house.button = button;
        panel.SetActive(false);
        return house;
    }
}
