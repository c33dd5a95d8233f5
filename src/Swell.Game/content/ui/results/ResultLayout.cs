using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI.Results;

/// <summary>The layout the three result screens share, in canvas units from the centre of the 1080 x 1920
/// reference: the kills at the top left and the wallet at the top right (where the gems fly to), the title, the
/// preview figure in the upper middle (drawn over the screen by its own camera), the gauge label under it, the
/// gems earned below, the offer and Next at the bottom, above the banner strip.</summary>
internal static class ResultLayout
{
    public const float TitleY = 680f;
    public const float FigureTopY = 470f;
    public const float OfferY = -540f;
    public const float NextY = -715f;

    /// <summary>Where the figure's ball sits on the reference canvas (its centre and diameter).</summary>
    public const float FigureCentreY = 200f;
    public const float FigureDiameter = 540f;

    /// <summary>The screen's root with its screen component, a dim over the stage and the title. The dim is
    /// deep enough that rivals still rolling on the stage behind stay in the background, never over the title or
    /// the counters.</summary>
    public static T Screen<T>(string name, string title, Color titleColor)
        where T : ScreenParents, new()
    {
        var root = RectTransform.CreateTemplate(name);
        UiKit.Fill(root);
        var screen = root.GameObject.AddComponent<T>();
        var dim = UiKit.Stretch("Dim", root.Transform).GameObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.06f, 0.12f, 0.75f);
        dim.RaycastTarget = false;
        var heading = UiKit.Label("Title", root.Transform, UiKit.Centre, new Vector2(0f, TitleY), new Vector2(1040f, 200f), 150, titleColor, title);
        UiKit.Glint(heading, UiKit.Ink, 9f);
        Wallet(screen);
        return screen;
    }

    /// <summary>"Kill : N" at the top left, across from the wallet.</summary>
    public static void KillText(ScreenParents screen)
    {
        var t = screen.Transform;
        UiKit.Panel("KillBack", t, UiKit.TopLeft, new Vector2(200f, -110f), new Vector2(330f, 110f), UiKit.Shade);
        screen.killText = UiKit.Label("KillText", t, UiKit.TopLeft, new Vector2(200f, -110f), new Vector2(310f, 90f), 56, Color.White, "Kill : 0");
        UiKit.Rim(screen.killText, 3f);
    }

    /// <summary>The gems earned: the gem icon the flight starts from and "+ N", on the flight's start row.</summary>
    public static void GemRow(ScreenParents screen)
    {
        var t = screen.Transform;
        var rowY = InterfaceBuilder.GemStart.Y;
        UiKit.Panel("GemRowBack", t, UiKit.Centre, new Vector2(0f, rowY), new Vector2(520f, 140f), UiKit.Shade);
        UiKit.Image("GemIcon", t, UiKit.Centre, InterfaceBuilder.GemStart, new Vector2(110f, 110f), UiSprites.Gem, Color.White);
        screen.increaseGemText = UiKit.Label("IncreaseGemText", t, UiKit.Centre, new Vector2(InterfaceBuilder.GemStart.X + 190f, rowY),
            new Vector2(280f, 110f), 80, UiKit.Sun, "+ 0", TextAnchor.MiddleLeft);
        UiKit.Rim(screen.increaseGemText);
    }

    /// <summary>"NEW SKIN" over the figure: the part of the screen that goes when no skin is left to win.</summary>
    public static GameObject SkinCaption(ScreenParents screen)
    {
        var caption = UiKit.Label("Skin", screen.Transform, UiKit.Centre, new Vector2(0f, FigureTopY + 70f), new Vector2(700f, 80f), 54, Color.White, "NEW SKIN");
        UiKit.Rim(caption, 3f);
        return caption.GameObject;
    }

    /// <summary>The big offer button, with the ad mark on its corner.</summary>
    public static Button Offer(Transform parent, string name, Color color, out Transform face)
    {
        var button = UiKit.Button(name, parent, UiKit.Centre, new Vector2(0f, OfferY), new Vector2(720f, 170f), color);
        UiKit.Image("AdMark", button.Transform, UiKit.TopRight, new Vector2(-24f, -24f), new Vector2(76f, 76f), UiSprites.AdMark, Color.White);
        face = button.Transform;
        return button;
    }

    public static Button Next(Transform parent, string name = "NextButton", float x = 0f)
    {
        var button = UiKit.Button(name, parent, UiKit.Centre, new Vector2(x, NextY), new Vector2(420f, 120f), UiKit.Sky);
        Caption(button, "NEXT", 60);
        return button;
    }

    public static Text Caption(Button button, string text, int size) =>
        Rimmed(UiKit.Label("Label", button.Transform, UiKit.Centre, Vector2.Zero, button.GetComponent<RectTransform>()!.SizeDelta - new Vector2(40f, 20f), size, Color.White, text));

    private static Text Rimmed(Text text)
    {
        UiKit.Rim(text);
        return text;
    }

    private static void Wallet(ScreenParents screen)
    {
        var t = screen.Transform;
        UiKit.Panel("WalletBack", t, UiKit.TopRight, new Vector2(-200f, -110f), new Vector2(330f, 110f), UiKit.Shade);
        screen.gemObject = UiKit.Image("GemObject", t, UiKit.TopRight, InterfaceBuilder.WalletIcon, new Vector2(100f, 100f), UiSprites.Gem, Color.White).RectTransform;
        screen.gemText = UiKit.Label("GemText", t, UiKit.TopRight, new Vector2(-150f, -110f), new Vector2(200f, 90f), 60, Color.White, "0");
        UiKit.Rim(screen.gemText, 3f);
    }
}
