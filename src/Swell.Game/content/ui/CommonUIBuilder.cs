/*
 * Builds the application manager and, beneath it, the canvas that outlives no single screen's
 * layout: blind, pop-ups and logo. Build creates the whole tree while the manager is inactive,
 * stores each part in a CommonUI field, and activates the manager as its last step before
 * returning. The pop-ups without a rating come from PopUp, which in turn uses Button for its
 * captioned buttons. InterfaceBuilder calls Build first, because it needs the returned rating
 * screen for the scene hub.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The common interface root's canvas: over every screen, below the advertisement stand-in. It holds
/// the position reference, the blind, the rating, caution, exit and internet-caution pop-ups, and the logo
/// over them all.</summary>
internal static class CommonUIBuilder
{
    /// <summary>Above the screens (0), below the advertisement stand-in.</summary>
    public const int SortingOrder = 500;

    /// <summary>The application manager with the common root as its child. Both are built inactive and woken
    /// together, so their creation steps see what the builder set: the manager finds the root and its logo.</summary>
    public static CommonUI Build(LoadingCover? loadingCover)
    {
        var manager = new GameObject("GameManager");
        manager.SetActive(false);
        var root = RectTransform.Create("CommonUI", manager.Transform);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        // Shares the main canvas's scale, so a canvas unit measures the same on both and sizes
        // such as a 860-unit card compare directly.
        canvas.WorldScale = InterfaceBuilder.WorldScale;
        var scaler = root.GameObject.AddComponent<CanvasScaler>();
        var common = root.GameObject.AddComponent<CommonUI>();
        common.canvasScaler = scaler;
        common.rectTransform = root;
        common.canvasPosReference = UiKit.Rect("CanvasPosReference", root.Transform, UiKit.Centre, Vector2.Zero, Vector2.Zero);

        // Creation order is stacking order here: the blind comes before the pop-ups so that it
        // dims what lies behind them, and the logo comes last so that it covers them.
        var blind = UiKit.Stretch("Blind", root.Transform).GameObject.AddComponent<Image>();
        blind.Color = new Color(0f, 0f, 0f, 0.5f);
        common.blind = blind.GameObject;

        common.rateAppScreen = RateAppTemplate.Build(root.Transform);
        common.cautionScreen = PopUp("CautionScreen", root.Transform, withNo: false, content: null);
        common.exitScreen = PopUp("ExitScreen", root.Transform, withNo: true, content: null);
        common.internetCautionScreen = PopUp("InternetCautionScreen", root.Transform, withNo: false,
            content: "No internet connection.\nPlease check your network.");
        common.logoScreen = LogoTemplate.Build(root.Transform);
        // Without a loading cover the list is empty rather than null, so the logo can go through
        // it without a check.
        common.logoScreen.quietWhileUp = loadingCover is null ? [] : [loadingCover];
        manager.AddComponent<GameManager>();
        // Wakes the manager and the root together. A field assigned after this line would be
        // missed by their creation steps.
        manager.SetActive(true);
        return common;
    }

    /// <summary>
    /// Builds one hidden pop-up: a dimming full-size root with a card on it. The head and body
    /// labels are made without text whether or not content is given; content adds a separate fixed
    /// label. Without withNo the noButton field is left unassigned, so code that uses it must allow
    /// for that.
    /// </summary>
    private static CautionScreen PopUp(string name, Transform parent, bool withNo, string? content)
    {
        var root = UiKit.Stretch(name, parent);
        root.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var popUp = root.GameObject.AddComponent<CautionScreen>();
        var card = UiKit.Panel("Card", root.Transform, UiKit.Centre, Vector2.Zero, new Vector2(860f, 620f), UiKit.Cream);
        var t = card.Transform;
        popUp.head = UiKit.Label("Head", t, UiKit.Centre, new Vector2(0f, 190f), new Vector2(800f, 110f), 76, UiKit.Ink);
        popUp.body = UiKit.Label("Body", t, UiKit.Centre, new Vector2(0f, 40f), new Vector2(780f, 160f), 52, UiKit.Ink);
        popUp.body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        if (content is not null)
        {
            var own = UiKit.Label("Content", t, UiKit.Centre, new Vector2(0f, 80f), new Vector2(780f, 240f), 56, UiKit.Ink, content);
            own.HorizontalOverflow = HorizontalWrapMode.Wrap;
        }

        // A lone OK sits in the middle. Beside NO it moves 200 left: at 340 wide, OK covers -370
        // to -30 and NO covers 30 to 370, leaving a gap of 60 inside the card's 430 either side.
        var okAt = withNo ? new Vector2(-200f, -190f) : new Vector2(0f, -190f);
        popUp.okButton = Button("OkButton", t, okAt, "OK", UiKit.Leaf);
        if (withNo)
        {
            popUp.noButton = Button("NoButton", t, new Vector2(200f, -190f), "NO", UiKit.Berry);
        }

        UiKit.PopIn(root.GameObject, card.RectTransform);

        // Hidden only once its parts are in place; whoever holds the returned pop-up has to
        // activate it.
        root.GameObject.SetActive(false);
        return popUp;
    }

    private static Button Button(string name, Transform parent, Vector2 at, string caption, Color color)
    {
        var button = UiKit.Button(name, parent, UiKit.Centre, at, new Vector2(340f, 140f), color);
        UiKit.Rim(UiKit.Label("Label", button.Transform, UiKit.Centre, new Vector2(0f, 4f), new Vector2(320f, 120f), 60, Color.White, caption));
        return button;
    }
}
