/*
 * Builds the skip screen's tree and returns its root, with the texts and the wallet icon assigned
 * to the screen component. Skip only picks the component type, name, title and colour, while the
 * generic Build does the layout.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The skip screen's template: a dimmed view with the title, the kill count, the gems earned and the
/// wallet. Its buttons come with the skip screen's own work.</summary>
internal static class ResultScreenTemplates
{
    public static GameObject Skip() => Build<SkipScreen>("SkipScreen", "SKIP STAGE?", UiKit.Sky);

    /// <summary>
    /// The ScreenParents constraint is what lets this method assign killText, the gem texts and
    /// gemObject without knowing the concrete screen.
    /// </summary>
    private static GameObject Build<T>(string name, string title, Color titleColor)
        where T : ScreenParents, new()
    {
        var root = RectTransform.CreateTemplate(name);
        UiKit.Fill(root);
        var screen = root.GameObject.AddComponent<T>();
        var t = root.Transform;
        UiKit.Stretch("Dim", t).GameObject.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.12f, 0.45f);
        // Relies on "Dim" being the first child made under the root; a child added before it would
        // lose its raycast instead. With it off, the dimming does not catch taps.
        root.Transform.GetChild(0).GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var heading = UiKit.Label("Title", t, UiKit.Centre, new Vector2(0f, 620f), new Vector2(1000f, 200f), 150, titleColor, title);
        UiKit.Glint(heading, UiKit.Ink, 9f);

        var card = UiKit.Panel("Card", t, UiKit.Centre, new Vector2(0f, 80f), new Vector2(760f, 420f), UiKit.Shade);
        screen.killText = UiKit.Label("KillText", card.Transform, UiKit.Centre, new Vector2(0f, 110f), new Vector2(700f, 100f), 70, Color.White, "Kill : 0");
        UiKit.Rim(screen.killText);
        // The card's centre is 80 above the root's, so taking off 80 turns a height measured from
        // the screen's centre into one measured from the card's: 40 becomes -40. Moving the card
        // means changing this number too.
        UiKit.Image("GemIcon", card.Transform, UiKit.Centre, InterfaceBuilder.GemStart - new Vector2(0f, 80f), new Vector2(110f, 110f), UiSprites.Gem, Color.White);
        screen.increaseGemText = UiKit.Label("IncreaseGemText", card.Transform, UiKit.Centre, new Vector2(60f, -40f), new Vector2(260f, 100f), 76, UiKit.Sun);
        UiKit.Rim(screen.increaseGemText);

        UiKit.Panel("WalletBack", t, UiKit.TopRight, new Vector2(-200f, -110f), new Vector2(330f, 110f), UiKit.Shade);
        screen.gemObject = UiKit.Image("GemObject", t, UiKit.TopRight, InterfaceBuilder.WalletIcon, new Vector2(100f, 100f), UiSprites.Gem, Color.White).RectTransform;
        screen.gemText = UiKit.Label("GemText", t, UiKit.TopRight, new Vector2(-150f, -110f), new Vector2(200f, 90f), 60, Color.White, "0");
        UiKit.Rim(screen.gemText, 3f);
        return root.GameObject;
    }
}
