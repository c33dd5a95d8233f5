using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The start-up logo over everything: a full-window panel with the smiling ball and the name. It uses
/// only sprites the menu paints anyway, so the first frame costs nothing extra.</summary>
internal static class LogoTemplate
{
    public static LogoScreen Build(Transform parent)
    {
        var root = UiKit.Stretch("LogoScreen", parent);
        var back = root.GameObject.AddComponent<Image>();
        back.Color = Color.FromBytes(86, 170, 255);
        var logo = root.GameObject.AddComponent<LogoScreen>();
        var t = root.Transform;
        UiKit.Image("Ball", t, UiKit.Centre, new Vector2(0f, 180f), new Vector2(420f, 420f), UiSprites.SkinIcon, Color.White);
        UiKit.Glint(UiKit.Label("Name", t, UiKit.Centre, new Vector2(0f, -160f), new Vector2(900f, 220f), 180, UiKit.Sun, "SWELL"), UiKit.Ink, 10f);
        UiKit.Rim(UiKit.Label("Maker", t, UiKit.Bottom, new Vector2(0f, 260f), new Vector2(900f, 80f), 48, Color.White, "VARNHOLT"), 3f);
        return logo;
    }
}
