using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>Puts the interface into scene 0: the event system, the common root, and the interface hub's canvas
/// with the thirteen screen templates, the gem icon template, the gem anchors and the shared gauge label,
/// all handed to the scene hub. Build it after the scene hub, the world and the rivals.</summary>
public static class InterfaceBuilder
{
    /// <summary>World units per canvas unit: the 1920-unit reference height is 10 units, so the gem flight's
    /// 10 units a second crosses the screen in about a second and its pop-out reaches a tenth of it.</summary>
    public const float WorldScale = 1f / 192f;

    /// <summary>Where every screen shows its wallet icon (from the top-right corner); the gems fly there.</summary>
    public static readonly Vector2 WalletIcon = new(-310f, -110f);

    /// <summary>Where a result screen's earned gems start (from the centre).</summary>
    public static readonly Vector2 GemStart = new(-120f, -330f);

    /// <summary>Where the rank pop-up's reward gems start (from the centre).</summary>
    public static readonly Vector2 RankGemStart = new(-90f, -170f);

    public static MainUI Build(MainScene hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var common = CommonUIBuilder.Build(hub.loadingCamera?.GetComponent<LoadingCover>());
        hub.rateAppScreen = common.rateAppScreen!.GameObject;

        var root = RectTransform.Create("MainUI");
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.WorldScale = WorldScale;
        root.GameObject.AddComponent<CanvasScaler>();
        var ui = root.GameObject.AddComponent<MainUI>();
        var t = root.Transform;

        var thumbnails = StageThumbnails.Shipped;
        ui.screen =
        [
            MainScreenTemplate.Build(thumbnails.Bonus),
            PlayScreenTemplate.Build(),
            Results.ResultScreenBuilder.Complete(),
            Results.ResultScreenBuilder.FailKilled(),
            Results.ResultScreenBuilder.FailMistake(),
            SkinScreenTemplate.Build(),
            PopUpTemplates.Rank(),
            GachaScreenTemplate.Build(),
            PopUpTemplates.NewSkin(),
            ShellTemplates.Settings(),
            ShellTemplates.Social(),
            Results.ResultScreenBuilder.Skip(),
            PopUpTemplates.StageSelect(thumbnails.Ordinary),
        ];
        ui.medalSprites = [.. MedalSprites.All];
        ui.faceMaskTemplates = Results.ResultPreviewBuilder.Faces();
        ui.gemPrefab = GemIcon();

        hub.gemEndPosition = UiKit.Rect("GemEndPosition", t, UiKit.TopRight, WalletIcon, new Vector2(10f, 10f));
        hub.gemStartPosition = UiKit.Rect("GemStartPosition", t, UiKit.Centre, GemStart, new Vector2(10f, 10f));
        hub.gemRankStartPosition = UiKit.Rect("GemRankStartPosition", t, UiKit.Centre, RankGemStart, new Vector2(10f, 10f));
        var gauge = UiKit.Label("GaugeText", t, UiKit.Centre, new Vector2(0f, -140f), new Vector2(400f, 140f), 110, Color.White, "0%");
        UiKit.Glint(gauge, UiKit.Ink, 7f);
        gauge.GameObject.AddComponent<Animation>().Clip = new AnimationClip("GaugeFull", 1f, loop: false, Pulse);
        gauge.GameObject.SetActive(false);
        hub.gaugeText = gauge;
        var houseAd = UiKit.Panel("HouseAdNative", t, UiKit.Centre, new Vector2(0f, -140f), new Vector2(900f, 160f), UiKit.Cream);
        hub.houseAdNative = HouseAdPanel.Furnish(houseAd.GameObject);

        var gems = UiKit.Stretch("GemPosition", t);
        ui.gemPosition = gems;
        hub.gemPosition = gems;
        var blind = UiKit.Stretch("Blind", t);
        blind.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
        blind.GameObject.SetActive(false);
        ui.blind = blind;

        hub.mainUI = ui;
        SharedSceneObjects.Build(hub);
        return ui;
    }

    /// <summary>One flying gem icon.</summary>
    private static GameObject GemIcon()
    {
        var rect = RectTransform.CreateTemplate("Gem");
        rect.SizeDelta = new Vector2(90f, 90f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = UiSprites.Gem;
        image.RaycastTarget = false;
        rect.GameObject.AddComponent<GemCtrl>();
        return rect.GameObject;
    }

    // The full gauge's clip: the label swells and settles once.
    private static void Pulse(Transform label, float time) =>
        label.LocalScale = new Vector3(1f + (0.35f * MathF.Sin(MathF.PI * MathUtil.Clamp01(time))));
}
