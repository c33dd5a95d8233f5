/*
 * Builds the object trees of three pop-ups in code and hands each back as a root GameObject whose
 * screen component already has its references set. Each public builder first calls Card, which
 * makes the root, adds the screen component and lays down the backdrop, card and title. The
 * builder then fetches that component from the root and assigns it the controls it creates. No
 * state is kept between calls, so each call yields a separate tree.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The templates of the rank pop-up, the new-skin pop-up and the stage select. Each carries its screen
/// component, a title and its way out.</summary>
internal static class PopUpTemplates
{
    public static GameObject Rank()
    {
        // Card has already added RankScreen to the root, so the lookup on the next line finds it;
        // the null-forgiving mark relies on that.
        var (root, card) = Card<RankScreen>("RankScreen", "RANK UP!", new Vector2(820f, 900f));
        var screen = root.GetComponent<RankScreen>()!;
        var t = card.Transform;
        // Taking element 0 needs MedalSprites.All to hold at least one sprite; with none, building
        // this template would fail here.
        screen.medalImage = UiKit.Image("MedalImage", t, UiKit.Centre, new Vector2(0f, 150f), new Vector2(280f, 280f), MedalSprites.All[0], Color.White);
        screen.medalText = UiKit.Label("MedalText", t, UiKit.Centre, new Vector2(0f, -40f), new Vector2(600f, 110f), 84, Color.White, "Bronze 6");
        // The medal text carries two effects on one object, a default Outline and a black glint,
        // and the screen gets a reference to each.
        screen.outline = screen.medalText.GameObject.AddComponent<Outline>();
        screen.customOutline = UiKit.Glint(screen.medalText, Color.Black, 7f);
        // The icon's place comes from a constant shared with InterfaceBuilder, while the amount
        // beside it is placed by numbers here, so moving one does not move the other.
        UiKit.Image("GemIcon", t, UiKit.Centre, InterfaceBuilder.RankGemStart, new Vector2(100f, 100f), UiSprites.Gem, Color.White);
        screen.getGemText = UiKit.Label("GetGemText", t, UiKit.Centre, new Vector2(50f, -170f), new Vector2(220f, 100f), 72, UiKit.Sun, "50");
        UiKit.Rim(screen.getGemText);
        screen.getButton = TextButton("GetButton", t, new Vector2(0f, -330f), "GET", UiKit.Leaf);
        return root;
    }

    /// <summary>A tall card: the title, the reward skin on the figure (drawn over the card's middle by its own
    /// camera), the free offer the first time or the ad offer after it, and "NO, THANKS" under them.</summary>
    public static GameObject NewSkin()
    {
        // The card is discarded because the buttons hang on the root. The card sits at the root's
        // centre, so positions mean the same in both, and being created later than the card, the
        // buttons draw over it.
        var (root, _) = Card<NewSkinScreen>("NewSkinScreen", "NEW SKIN!", new Vector2(960f, 1600f));
        var screen = root.GetComponent<NewSkinScreen>()!;
        var t = root.Transform;
        // A zero-size group at the centre keeps its children's offsets measured from the screen's
        // centre, and lets one SetActive show or hide the whole offer.
        var first = UiKit.Rect("FirstButtons", t, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        screen.firstGetSkinButton = UiKit.Button("FirstGetSkinButton", first.Transform, UiKit.Centre, new Vector2(0f, Results.ResultLayout.OfferY),
            new Vector2(720f, 170f), UiKit.Leaf);
        Results.ResultLayout.Caption(screen.firstGetSkinButton, "GET IT FREE", 76);
        var always = UiKit.Rect("AlwaysButtons", t, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        screen.getSkinButton = Results.ResultLayout.Offer(always.Transform, "GetSkinButton", UiKit.Leaf, out _);
        Results.ResultLayout.Caption(screen.getSkinButton, "GET SKIN", 76);
        // Starts hidden so that the free offer and the repeat offer are not shown together; the
        // screen gets both groups and can swap them.
        always.GameObject.SetActive(false);
        // Hung on the root and not in either group, so it stays visible whichever offer is active.
        screen.nextButton = UiKit.Button("NextButton", t, UiKit.Centre, new Vector2(0f, Results.ResultLayout.NextY), new Vector2(420f, 120f), UiKit.Sky);
        Results.ResultLayout.Caption(screen.nextButton, "NO, THANKS", 56);
        screen.firstButtons = first.GameObject;
        screen.alwaysButtons = always.GameObject;
        return root;
    }

    public static GameObject StageSelect(Sprite[] thumbnails)
    {
        var (root, card) = Card<StageSelectScreen>("StageSelectScreen", "NEXT THEME", new Vector2(960f, 700f));
        var screen = root.GetComponent<StageSelectScreen>()!;
        screen.stageSprite = thumbnails;
        var buttons = new Button[3];
        var images = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at -290, 0 and 290; buttons 260 wide leave gaps of 30, and the outer
            // edges at 420 stay inside the card's half width of 480.
            buttons[i] = UiKit.Button($"Select {i}", card.Transform, UiKit.Centre, new Vector2((i - 1) * 290f, -40f), new Vector2(260f, 260f), Color.White);
            // No sprite is chosen here; the image stays empty until one is assigned from the
            // thumbnails handed over in stageSprite.
            images[i] = UiKit.Image("Thumbnail", buttons[i].Transform, UiKit.Centre, Vector2.Zero, new Vector2(230f, 230f), null, Color.White);
        }

        // Both arrays are filled in the same loop, so index i names one choice in each and their
        // order must stay matched.
        screen.selectButtons = buttons;
        screen.stageImages = images;
        return root;
    }

    /// <summary>A pop-up: a dimmed backdrop that takes the pointer, a card, and a title on the card.</summary>
    internal static (GameObject Root, RectTransform Card) Card<T>(string name, string title, Vector2 size)
        where T : Component, new()
    {
        var root = RectTransform.CreateTemplate(name);
        UiKit.Fill(root);
        root.GameObject.AddComponent<T>();
        // Siblings draw in the order they are made, so the backdrop has to come before the card or
        // it would dim it.
        var blind = UiKit.Stretch("Blind", root.Transform).GameObject.AddComponent<Image>();
        blind.Color = new Color(0f, 0f, 0f, 0.6f);
        var card = UiKit.Panel("Card", root.Transform, UiKit.Centre, Vector2.Zero, size, Color.FromBytes(70, 130, 220)).RectTransform;
        // Hangs from the card's top edge and is 40 narrower than the card, so a card 820 wide gets
        // a title box of 780.
        var heading = UiKit.Label("Title", card.Transform, UiKit.Top, new Vector2(0f, -90f), new Vector2(size.X - 40f, 130f), 96, UiKit.Sun, title);
        UiKit.Glint(heading, UiKit.Ink, 7f);
        UiKit.PopIn(root.GameObject, card);
        return (root.GameObject, card);
    }

    internal static Button TextButton(string name, Transform parent, Vector2 at, string caption, Color color)
    {
        // The size is fixed, and the caption box on the next line is 20 smaller each way, which
        // leaves a margin of 10 on each side.
        var button = UiKit.Button(name, parent, UiKit.Centre, at, new Vector2(420f, 140f), color);
        UiKit.Rim(UiKit.Label("Label", button.Transform, UiKit.Centre, new Vector2(0f, 4f), new Vector2(400f, 120f), 64, Color.White, caption));
        return button;
    }
}
