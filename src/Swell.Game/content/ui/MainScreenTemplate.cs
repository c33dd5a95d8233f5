/*
 * Assembles the main screen as a template and records in its MainScreen component each part the
 * screen must reach later. Build creates the root, then passes the screen and the root's transform
 * to helpers that add their own group and fill their own fields: Medal, Wallet and BattleTitle
 * here, StageStrip and UpgradeCards elsewhere. Positions are offsets from the named anchor to a
 * part's centre, so parts anchored right or top use negative values to move inwards.
 * InterfaceBuilder puts the result first in its screen list.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The main screen's template: the medal top left, the wallet top right, the title or the stage strip
/// above the player, the skin, size-up and battle buttons at the sides, the three upgrade cards and the start
/// button at the bottom.</summary>
internal static class MainScreenTemplate
{
    /// <summary>
    /// The thumbnails are only passed on to the stage strip. The caller receives the root object
    /// and can reach the wired fields through its MainScreen component.
    /// </summary>
    public static GameObject Build(Sprite[] bonusThumbnails)
    {
        var root = RectTransform.CreateTemplate("MainScreen");
        UiKit.Fill(root);
        var screen = root.GameObject.AddComponent<MainScreen>();
        var t = root.Transform;

        Medal(screen, t);
        Wallet(screen, t);
        screen.settingButton = UiKit.IconButton("SettingButton", t, UiKit.TopRight, new Vector2(-110f, -270f), UiSprites.SettingsIcon, string.Empty, UiKit.Sky);
        // Scaled as a whole, so the icon shrinks together with its button and no separate sizes
        // are needed.
        screen.settingButton.Transform.LocalScale = new Vector3(0.7f);

        var title = UiKit.Rect("Title", t, UiKit.Centre, new Vector2(0f, 560f), new Vector2(1000f, 420f));
        var name = UiKit.Label("Name", title.Transform, UiKit.Centre, new Vector2(0f, 50f), new Vector2(1000f, 240f), 220, UiKit.Sun, "SWELL");
        UiKit.Glint(name, UiKit.Ink, 10f);
        UiKit.Rim(UiKit.Label("Tagline", title.Transform, UiKit.Centre, new Vector2(0f, -120f), new Vector2(1000f, 90f), 64, Color.White, "Roll. Grow. Win."));
        // The field holds the container, not the name label, so switching it off takes the tagline
        // along.
        screen.titleText = title.GameObject;

        StageStrip.Build(screen, t, bonusThumbnails);
        BattleTitle(screen, t);

        screen.skinButton = UiKit.IconButton("SkinButton", t, UiKit.Left, new Vector2(120f, -60f), UiSprites.SkinIcon, "SKIN", UiKit.Berry);
        // A child of the skin button, so it follows the button when that is moved or enlarged. The
        // field set below lets the screen show or hide the badge without touching the button.
        var badge = UiKit.Image("NewNoti", screen.skinButton.Transform, UiKit.TopRight, new Vector2(-14f, -14f), new Vector2(80f, 80f), UiSprites.Badge, Color.White);
        UiKit.Label("New", badge.Transform, UiKit.Centre, Vector2.Zero, new Vector2(80f, 60f), 26, Color.White, "NEW");
        UiKit.Blinking(badge.GameObject);
        screen.newNoti = badge.GameObject;
        screen.battleButton = UiKit.IconButton("BattleButton", t, UiKit.Right, new Vector2(-120f, 140f), UiSprites.BattleIcon, "BATTLE", Color.FromBytes(250, 140, 60));
        screen.sizeUpButton = UiKit.IconButton("SizeUpButton", t, UiKit.Right, new Vector2(-120f, -120f), UiSprites.SizeUpIcon, "SIZE UP", UiKit.Sky);
        UiKit.Image("Ad", screen.sizeUpButton.Transform, UiKit.TopRight, new Vector2(-16f, -16f), new Vector2(64f, 64f), UiSprites.AdMark, Color.White);
        foreach (var side in new[] { screen.skinButton, screen.battleButton, screen.sizeUpButton })
        {
            // Larger, they step in from the edge so that their captions stay inside the window.
            var layout = UiKit.LargerOnTablets(side, 1.1f);
            // Inwards depends on the edge: the skin button hangs on the left, so its x is
            // positive, while the battle and size-up buttons hang on the right and need a negative
            // one. A further side button must be added to the loop and get the sign of its edge.
            var x = side == screen.skinButton ? 140f : -140f;
            (layout.posGalaxyTab, layout.posIpad) = (new Vector2(x, 0f), new Vector2(x, 0f));
        }

        UpgradeCards.Build(screen, t);
        var start = UiKit.Button("StartButton", t, UiKit.Bottom, new Vector2(0f, 250f), new Vector2(640f, 200f), Color.White, UiSprites.StartButton);
        UiKit.Glint(UiKit.Label("Label", start.Transform, UiKit.Centre, new Vector2(0f, 8f), new Vector2(600f, 160f), 100, Color.White, "START"),
            Color.FromBytes(20, 100, 30), 6f);
        screen.startButton = start;

        // Between the character and the upgrade cards, clear of the side buttons.
        var houseAd = UiKit.Panel("HouseAdNative", t, UiKit.Bottom, new Vector2(0f, 770f), new Vector2(640f, 130f), UiKit.Cream);
        // Furnish leaves the panel inactive, so the advert takes no room on the screen until
        // something activates it. The panel spans 705 to 835 above the bottom edge.
        screen.houseAdNative = HouseAdPanel.Furnish(houseAd.GameObject);
        return root.GameObject;
    }

    // Where the stage strip sits: what the next run is when it is a battle.
    private static void BattleTitle(MainScreen screen, Transform parent)
    {
        // Spans 275 to 605 above the centre, while the game title spans 350 to 770. The two
        // overlap, so only one should be visible at a time; this one starts hidden.
        var title = UiKit.Rect("BattleTitle", parent, UiKit.Centre, new Vector2(0f, 440f), new Vector2(960f, 330f));
        UiKit.Panel("Back", title.Transform, UiKit.Centre, Vector2.Zero, new Vector2(960f, 330f), UiKit.Shade);
        UiKit.Glint(UiKit.Label("Name", title.Transform, UiKit.Centre, new Vector2(0f, 40f), new Vector2(900f, 180f), 150, Color.FromBytes(250, 140, 60), "BATTLE"), UiKit.Ink, 9f);
        UiKit.Rim(UiKit.Label("Rule", title.Transform, UiKit.Centre, new Vector2(0f, -100f), new Vector2(900f, 70f), 52, Color.White, "20 rivals - be the last one rolling"));
        title.GameObject.SetActive(false);
        screen.battleTitle = title.GameObject;
    }

    /// <summary>
    /// Lays two groups over the same background: the resting medal, and the rank-up animation with
    /// the previous and the new medal. Both groups use the same position and size as the
    /// background, so the new medal ends exactly where the resting one is shown. Changing one
    /// rectangle means changing all three.
    /// </summary>
    private static void Medal(MainScreen screen, Transform parent)
    {
        var background = UiKit.Panel("MedalBackGround", parent, UiKit.TopLeft, new Vector2(250f, -130f), new Vector2(440f, 200f), UiKit.Shade);
        screen.medalBackGround = background.GameObject;

        var resting = UiKit.Rect("RankDefault", parent, UiKit.TopLeft, new Vector2(250f, -130f), new Vector2(440f, 200f));
        screen.rankDefault = resting.GameObject;
        (screen.medalImage, screen.medalText, screen.outline, screen.customOutline) = MedalView(resting.Transform, Vector2.Zero);

        // The previous medal is placed 220 above the new one, more than the 200 height of a medal
        // view, so the two do not overlap at their built positions.
        var animation = UiKit.Rect("RankAnimation", parent, UiKit.TopLeft, new Vector2(250f, -130f), new Vector2(440f, 200f));
        (screen.previousMedalImage, screen.previousMedalText, screen.previousOutline, screen.previousCustomOutline) =
            MedalView(animation.Transform, new Vector2(0f, 220f));
        (screen.nowMedalImage, screen.nowMedalText, screen.nowOutline, screen.nowCustomOutline) = MedalView(animation.Transform, Vector2.Zero);
        UiKit.Glint(UiKit.Label("RankUp", animation.Transform, UiKit.Centre, new Vector2(40f, -120f), new Vector2(400f, 70f), 54, UiKit.Sun, "RANK UP!"), UiKit.Ink);
        // The image's parent is the group made by MedalView, so this hides the previous medal's
        // picture and text together. It relies on MedalView keeping the image a direct child of
        // that group; otherwise a different object would be switched off.
        screen.previousMedalImage.GameObject.Transform.Parent!.GameObject.SetActive(false);
        screen.rankAnimation = animation.GameObject;

        // A sibling of the medal groups, not a child, so hiding either of them leaves the gauge
        // visible. Its x of 310 matches the medal text's centre, 250 + 60, which puts the bar
        // straight below the text.
        var gauge = UiKit.Rect("MedalGauge", parent, UiKit.TopLeft, new Vector2(310f, -190f), new Vector2(240f, 34f));
        UiKit.Image("Track", gauge.Transform, UiKit.Centre, Vector2.Zero, new Vector2(240f, 34f), UiSprites.Pill, new Color(0f, 0f, 0f, 0.45f));
        // Four units smaller than the track on each side, so the track shows as a border. Being of
        // the filled type, it displays progress through FillAmount from 0 to 1 without changing
        // its width.
        var fill = UiKit.Image("Fill", gauge.Transform, UiKit.Centre, Vector2.Zero, new Vector2(232f, 26f), UiSprites.Pill, UiKit.Sun);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.medalGauge = gauge.GameObject;
        // Mask and image refer to the same object: the first gives access to the fill amount, the
        // second to its visibility.
        screen.medalGaugeMask = fill;
        screen.medalGaugeImage = fill.GameObject;
    }

    /// <summary>
    /// Builds one medal with its text and returns the parts in the order picture, text, outline,
    /// custom outline. The callers unpack them by position into screen fields, so the order has to
    /// stay the same at all three calls. The first medal sprite is read directly, so the sprite
    /// list must not be empty.
    /// </summary>
    private static (Image, Text, Outline, CustomOutline) MedalView(Transform parent, Vector2 at)
    {
        var group = UiKit.Rect("Medal", parent, UiKit.Centre, at, new Vector2(440f, 200f));
        var image = UiKit.Image("MedalImage", group.Transform, UiKit.Centre, new Vector2(-140f, 0f), new Vector2(150f, 150f), MedalSprites.All[0], Color.White);
        var text = UiKit.Label("MedalText", group.Transform, UiKit.Centre, new Vector2(60f, 30f), new Vector2(260f, 70f), 56, Color.White, "Bronze 7");
        var outline = text.GameObject.AddComponent<Outline>();
        // A rim thick enough to carry the tier's light text over any field colour behind it.
        outline.EffectDistance = new Vector2(5f, -5f);
        // The label carries two rims, and both are returned so that the screen can reach each one
        // separately.
        var custom = UiKit.Glint(text, Color.Black, 9f);
        return (image, text, outline, custom);
    }

    private static void Wallet(MainScreen screen, Transform parent)
    {
        UiKit.Panel("WalletBack", parent, UiKit.TopRight, new Vector2(-200f, -110f), new Vector2(330f, 110f), UiKit.Shade);
        // The position is shared with the gem flight's end anchor, so moving the icon through the
        // constant keeps the gems landing on it.
        var icon = UiKit.Image("GemObject", parent, UiKit.TopRight, InterfaceBuilder.WalletIcon, new Vector2(100f, 100f), UiSprites.Gem, Color.White);
        screen.gemObject = icon.RectTransform;
        var count = UiKit.Label("WalletGemText", parent, UiKit.TopRight, new Vector2(-150f, -110f), new Vector2(200f, 90f), 60, Color.White, "100",
            TextAnchor.MiddleCenter);
        UiKit.Rim(count, 3f);
        // The counter starts from the same 100 that the label shows; change both together.
        count.GameObject.AddComponent<UINumberAnimation>().Init(100, null, null);
        // Two fields, one label: writing through either changes the same text.
        screen.walletGemText = count;
        screen.gemText = count;
    }
}
