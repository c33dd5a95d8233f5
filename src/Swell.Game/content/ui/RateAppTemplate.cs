/*
 * Builds the rating pop-up directly under a given parent and returns its RateAppScreen with both
 * boxes connected. Build makes the dimmed root, has StarBox create the first box, then lays out
 * the mail box itself. The root is left inactive, so nothing shows until it is switched on, and
 * the star box is then the one that appears.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The rating pop-up under the common root: the star box (five stars, Not now, Submit) and the mail
/// box that a low rating leads to.</summary>
internal static class RateAppTemplate
{
    /// <summary>The maker's support mailbox.</summary>
    public const string SupportAddress = "support@varnholt.com";

    /// <summary>
    /// Used both as the star image's first colour and as RateStar.normalColor, so a star starts out
    /// in the same colour it treats as normal.
    /// </summary>
    private static readonly Color Unlit = Color.FromBytes(200, 206, 220);

    public static RateAppScreen Build(Transform parent)
    {
        var root = UiKit.Stretch("RateAppScreen", parent);
        root.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var screen = root.GameObject.AddComponent<RateAppScreen>();
        screen.supportAddress = SupportAddress;
        screen.rateAppBox = StarBox(root.Transform);
        var mail = UiKit.Panel("SendEmailBox", root.Transform, UiKit.Centre, Vector2.Zero, new Vector2(860f, 620f), UiKit.Cream);
        // Makes the panel itself catch the pointer, so a tap between its buttons lands on the box
        // and not on the dimmed root behind it.
        mail.RaycastTarget = true;
        var body = UiKit.Label("Body", mail.Transform, UiKit.Centre, new Vector2(0f, 110f), new Vector2(780f, 260f), 54, UiKit.Ink,
            "Sorry to hear that!\nWould you tell us what\nwe can do better?");
        // The line breaks in the text are fixed; wrapping also breaks a line that would run wider
        // than the 780 box.
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        screen.yesButton = Button("YesButton", mail.Transform, new Vector2(-200f, -190f), new Vector2(340f, 140f), "MAIL US", UiKit.Leaf, 54);
        screen.noButton = Button("NoButton", mail.Transform, new Vector2(200f, -190f), new Vector2(340f, 140f), "NO", UiKit.Berry, 60);
        screen.sendEmailBox = mail.GameObject;
        // Only the mail box gets its own inactive flag. Once the root is activated, the star box
        // shows and this one waits for a separate SetActive.
        mail.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return screen;
    }

    private static RateAppBox StarBox(Transform parent)
    {
        var card = UiKit.Panel("RateAppBox", parent, UiKit.Centre, Vector2.Zero, new Vector2(900f, 760f), UiKit.Cream);
        card.RaycastTarget = true;
        var box = card.GameObject.AddComponent<RateAppBox>();
        var t = card.Transform;
        UiKit.Label("Head", t, UiKit.Centre, new Vector2(0f, 260f), new Vector2(820f, 110f), 72, UiKit.Ink, "Enjoying Swell?");
        UiKit.Label("Body", t, UiKit.Centre, new Vector2(0f, 160f), new Vector2(820f, 80f), 46, UiKit.Ink, "Tap a star to rate it.");
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -320 to 320 in steps of 160, so buttons 150 wide sit 10 apart. The
            // button is clear: it gives the tap area, and the two images below give the look.
            var button = UiKit.Button($"Star {i + 1}", t, UiKit.Centre, new Vector2((i - 2) * 160f, 10f), new Vector2(150f, 150f), Color.Clear);
            // The same star shape at 150 behind one of 124 leaves a dark edge of up to 13 around
            // it. It must be created first to lie behind.
            var border = UiKit.Image("Border", button.Transform, UiKit.Centre, Vector2.Zero, new Vector2(150f, 150f), ShellSprites.Star, UiKit.Ink);
            var star = UiKit.Image("Star", button.Transform, UiKit.Centre, Vector2.Zero, new Vector2(124f, 124f), ShellSprites.Star, Unlit);
            var rate = star.GameObject.AddComponent<RateStar>();
            rate.normalColor = Unlit;
            rate.rateColor = UiKit.Sun;
            rate.border = border.GameObject;
            // Both lists grow together, so index i is the same star in each, with index 0 being
            // "Star 1".
            box.rateStars.Add(rate);
            box.rateStarButtons.Add(button);
        }

        box.notNowButton = Button("NotNowButton", t, new Vector2(-210f, -230f), new Vector2(360f, 140f), "NOT NOW", UiKit.Sky, 54);
        box.submitButton = Button("SubmitButton", t, new Vector2(210f, -230f), new Vector2(360f, 140f), "SUBMIT", UiKit.Leaf, 58);
        // Button returns only the button, so its caption is found by searching the children;
        // inactive ones are included so the search does not depend on visibility.
        box.submitText = box.submitButton.GetComponentInChildren<Text>(includeInactive: true);
        return box;
    }

    /// <summary>
    /// The caption box is 20 smaller than the button each way, and the font size is passed in
    /// because captions differ in length: 60 for "NO", 54 for "NOT NOW".
    /// </summary>
    private static Button Button(string name, Transform parent, Vector2 at, Vector2 size, string caption, Color color, int fontSize)
    {
        var button = UiKit.Button(name, parent, UiKit.Centre, at, size, color);
        UiKit.Label("Label", button.Transform, UiKit.Centre, new Vector2(0f, 4f), size - new Vector2(20f, 20f), fontSize, Color.White, caption);
        return button;
    }
}
