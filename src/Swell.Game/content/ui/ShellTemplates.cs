/*
 * Builds the settings and follow-us pop-ups and returns each root with its screen component's
 * buttons assigned. Both start from Card for the frame and use LinkButtons for the shared block of
 * follow links, then add their own controls around it. Link buttons are matched to screen fields
 * by position in the Links table, so the table's order is part of the contract.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The templates of the settings and follow-us pop-ups: a dimmed "Blind" backdrop, a card that takes
/// the pointer (so a tap on it is not a tap on the backdrop), the four follow links and the way out.</summary>
internal static class ShellTemplates
{
    /// <summary>
    /// Settings and Social read the buttons made from this table by index, 0 to 3. Swapping two
    /// rows still compiles but puts the wrong button in a field.
    /// </summary>
    private static readonly (string Name, string Caption, Color Color)[] Links =
    [
        ("InstagramButton", "INSTAGRAM", Color.FromBytes(214, 60, 140)),
        ("FacebookButton", "FACEBOOK", Color.FromBytes(60, 90, 170)),
        ("TwitterButton", "TWITTER", Color.FromBytes(40, 160, 230)),
        ("TikTokButton", "TIKTOK", Color.FromBytes(36, 40, 58)),
    ];

    public static GameObject Settings()
    {
        var (root, card) = Card<SettingsScreen>("SettingsScreen", "SETTINGS", new Vector2(860f, 1280f));
        var screen = root.GetComponent<SettingsScreen>()!;
        var t = card.Transform;
        screen.SoundButton = UiKit.Button("SoundButton", t, UiKit.Centre, new Vector2(0f, 330f), new Vector2(560f, 170f), UiKit.Sun);
        // The icon holds to the button's left edge, and the caption is centred 60 to the right, so
        // its box of 320 begins 100 left of the middle and leaves the icon room.
        screen.SoundImage = UiKit.Image("SoundImage", screen.SoundButton.Transform, UiKit.Left, new Vector2(100f, 6f), new Vector2(120f, 120f),
            ShellSprites.SoundOn, Color.White);
        UiKit.Rim(UiKit.Label("Label", screen.SoundButton.Transform, UiKit.Centre, new Vector2(60f, 4f), new Vector2(320f, 120f), 64, Color.White, "SOUND"));
        // The screen gets both sprites so it can swap the icon, which starts as the "on" one.
        screen.SoundOn = ShellSprites.SoundOn;
        screen.SoundOff = ShellSprites.SoundOff;
        // Puts the rows at 130 and -20. The lower row ends at -80, clear of the policy button,
        // whose top is at -195.
        var links = LinkButtons(t, 130f);
        screen.InstagramButton = links[0];
        screen.FacebookButton = links[1];
        screen.TwitterButton = links[2];
        screen.TikTokButton = links[3];
        screen.PolicyButton = TextButton("PolicyButton", t, new Vector2(0f, -250f), new Vector2(560f, 110f), "PRIVACY POLICY", UiKit.Sky, 46);
        screen.BackButton = TextButton("BackButton", t, new Vector2(0f, -450f), new Vector2(420f, 140f), "BACK", UiKit.Berry, 64);
        return root;
    }

    public static GameObject Social()
    {
        var (root, card) = Card<SocialScreen>("SocialScreen", "FOLLOW US!", new Vector2(860f, 960f));
        var screen = root.GetComponent<SocialScreen>()!;
        var t = card.Transform;
        var offer = UiKit.Label("Offer", t, UiKit.Centre, new Vector2(0f, 230f), new Vector2(780f, 150f), 50, Color.White,
            "Follow us and get\nthe SOCIAL skin for free!");
        offer.HorizontalOverflow = HorizontalWrapMode.Wrap;
        UiKit.Rim(offer, 3f);
        // The rows sit lower than in Settings, at 60 and -90, because the offer text takes the
        // space down to 155.
        var links = LinkButtons(t, 60f);
        screen.instagramButton = links[0];
        screen.facebookButton = links[1];
        screen.twitterButton = links[2];
        screen.tiktokButton = links[3];
        screen.notNowButton = TextButton("NotNowButton", t, new Vector2(0f, -300f), new Vector2(420f, 140f), "NOT NOW", UiKit.Berry, 64);
        return root;
    }

    /// <summary>The four follow links in two rows, the first row's centre at <paramref name="top"/>.</summary>
    private static Button[] LinkButtons(Transform card, float top)
    {
        var buttons = new Button[Links.Length];
        for (var i = 0; i < Links.Length; i++)
        {
            var (name, caption, color) = Links[i];
            // Even indexes go left and odd ones right, and the whole-number division i / 2 gives
            // the row. With top at 130, index 3 lands at (195, -20). Buttons 370 wide leave 20
            // between the columns. A fifth link would start a third row at -170 and run into the
            // policy button in Settings.
            var at = new Vector2((i % 2 == 0 ? -1f : 1f) * 195f, top - (i / 2 * 150f));
            buttons[i] = TextButton(name, card, at, new Vector2(370f, 120f), caption, color, 46);
        }

        return buttons;
    }

    private static (GameObject Root, RectTransform Card) Card<T>(string name, string title, Vector2 size)
        where T : Component, new()
    {
        // Unlike the card in PopUpTemplates, this one sits 60 above the centre and takes the
        // pointer. The screen component is added here, before the callers look it up.
        var root = RectTransform.CreateTemplate(name);
        UiKit.Fill(root);
        root.GameObject.AddComponent<T>();
        // The name comes from a constant of SettingsScreen, even for SocialScreen, so renaming the
        // backdrop there carries over to both pop-ups.
        var blind = UiKit.Stretch(SettingsScreen.BlindName, root.Transform).GameObject.AddComponent<Image>();
        blind.Color = new Color(0f, 0f, 0f, 0.6f);
        var card = UiKit.Panel("Card", root.Transform, UiKit.Centre, new Vector2(0f, 60f), size, Color.FromBytes(70, 130, 220));
        card.RaycastTarget = true;
        var heading = UiKit.Label("Title", card.Transform, UiKit.Top, new Vector2(0f, -100f), new Vector2(size.X - 40f, 130f), 96, UiKit.Sun, title);
        UiKit.Glint(heading, UiKit.Ink, 7f);
        UiKit.PopIn(root.GameObject, card.RectTransform);
        return (root.GameObject, card.RectTransform);
    }

    /// <summary>
    /// Size and font size are parameters here because the links, the policy button and the way out
    /// all differ; the caption box follows the size, 20 smaller each way.
    /// </summary>
    private static Button TextButton(string name, Transform parent, Vector2 at, Vector2 size, string caption, Color color, int fontSize)
    {
        var button = UiKit.Button(name, parent, UiKit.Centre, at, size, color);
        UiKit.Rim(UiKit.Label("Label", button.Transform, UiKit.Centre, new Vector2(0f, 4f), size - new Vector2(20f, 20f), fontSize, Color.White, caption));
        return button;
    }
}
