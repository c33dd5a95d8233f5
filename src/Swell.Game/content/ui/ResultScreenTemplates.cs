using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The result screens' templates: a dimmed view with the title, the kill count, the gems earned and the
/// wallet; the fail-killed screen adds the killer's profile. Their buttons come with the result screens' own work.</summary>
internal static class ResultScreenTemplates
{
    public static GameObject Complete() => Build<CompleScreen>("CompleScreen", "STAGE CLEAR!", UiKit.Sun, null);

    public static GameObject FailKilled() => Build<FailKilledScreen>("FailKilledScreen", "ABSORBED!", UiKit.Berry, Killer);

    public static GameObject FailMistake()
    {
        var root = Build<FailMistakeScreen>("FailMistakeScreen", "FELL OFF!", UiKit.Sky, null);
        var screen = root.GetComponent<FailMistakeScreen>()!;
        screen.retryButton = UiKit.Button("RetryButton", root.Transform, UiKit.Bottom, new Vector2(0f, 420f), new Vector2(480f, 150f), UiKit.Leaf);
        UiKit.Rim(UiKit.Label("Label", screen.retryButton.Transform, UiKit.Centre, Vector2.Zero, new Vector2(440f, 120f), 64, Color.White, "RETRY"));
        screen.retryButton.GameObject.SetActive(false);
        return root;
    }

    public static GameObject Skip() => Build<SkipScreen>("SkipScreen", "SKIP STAGE?", UiKit.Sky, null);

    private static GameObject Build<T>(string name, string title, Color titleColor, Action<T, Transform>? extra)
        where T : ScreenParents, new()
    {
        var root = RectTransform.CreateTemplate(name);
        UiKit.Fill(root);
        var screen = root.GameObject.AddComponent<T>();
        var t = root.Transform;
        UiKit.Stretch("Dim", t).GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.12f, 0.45f);
        root.Transform.GetChild(0).GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var heading = UiKit.Label("Title", t, UiKit.Centre, new Vector2(0f, 620f), new Vector2(1000f, 200f), 150, titleColor, title);
        UiKit.Glint(heading, UiKit.Ink, 9f);

        var card = UiKit.Panel("Card", t, UiKit.Centre, new Vector2(0f, 80f), new Vector2(760f, 420f), UiKit.Shade);
        screen.killText = UiKit.Label("KillText", card.Transform, UiKit.Centre, new Vector2(0f, 110f), new Vector2(700f, 100f), 70, Color.White, "Kill : 0");
        UiKit.Rim(screen.killText);
        UiKit.Image("GemIcon", card.Transform, UiKit.Centre, InterfaceBuilder.GemStart - new Vector2(0f, 80f), new Vector2(110f, 110f), UiSprites.Gem, Color.White);
        screen.increaseGemText = UiKit.Label("IncreaseGemText", card.Transform, UiKit.Centre, new Vector2(60f, -40f), new Vector2(260f, 100f), 76, UiKit.Sun);
        UiKit.Rim(screen.increaseGemText);

        UiKit.Panel("WalletBack", t, UiKit.TopRight, new Vector2(-200f, -110f), new Vector2(330f, 110f), UiKit.Shade);
        screen.gemObject = UiKit.Image("GemObject", t, UiKit.TopRight, InterfaceBuilder.WalletIcon, new Vector2(100f, 100f), UiSprites.Gem, Color.White).RectTransform;
        screen.gemText = UiKit.Label("GemText", t, UiKit.TopRight, new Vector2(-150f, -110f), new Vector2(200f, 90f), 60, Color.White, "0");
        UiKit.Rim(screen.gemText, 3f);
        extra?.Invoke(screen, t);
        return root.GameObject;
    }

    private static void Killer(FailKilledScreen screen, Transform parent)
    {
        UiKit.Rim(UiKit.Label("By", parent, UiKit.Centre, new Vector2(0f, 470f), new Vector2(800f, 80f), 56, Color.White, "absorbed by"), 3f);
        var profile = UiKit.Rect("KillerProfile", parent, UiKit.Centre, new Vector2(0f, 380f), new Vector2(400f, 80f));
        var row = profile.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var fit = profile.GameObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fit.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        screen.killerFlag = UiKit.Image("KillerFlag", profile.Transform, UiKit.Centre, Vector2.Zero, new Vector2(72f, 48f), null, Color.White);
        screen.killerFlag.PreserveAspect = false;
        screen.killerName = UiKit.Label("KillerName", profile.Transform, UiKit.Centre, Vector2.Zero, new Vector2(300f, 70f), 60, UiKit.Sun, "Rival");
        UiKit.Rim(screen.killerName);
        screen.KillerProfile = profile;
    }
}
