/*
 * Assembles the play screen as a template and stores in its PlayScreen component the parts that
 * change during a run. Only the kill counter is left visible; the gem counter, tutorial, pointer
 * and pop-ups are switched off here for later use. NameTag builds a second, separate template that
 * the screen keeps in a field, so tags can be made from it without being part of the screen's own
 * tree.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The play screen's template: the kill counter at the top, the bonus stage's gem counter where the
/// wallet sits, the tutorial hint, the pointer over the player, the two pop-ups and the name tag template.</summary>
internal static class PlayScreenTemplate
{
    public static GameObject Build()
    {
        var root = RectTransform.CreateTemplate("PlayScreen");
        UiKit.Fill(root);
        var screen = root.GameObject.AddComponent<PlayScreen>();
        var t = root.Transform;

        var counter = UiKit.Panel("KillCount", t, UiKit.Top, new Vector2(0f, -130f), new Vector2(400f, 110f), UiKit.Shade);
        screen.killText = UiKit.Label("KillText", counter.Transform, UiKit.Centre, Vector2.Zero, new Vector2(380f, 100f), 60, Color.White, "Kill : 0");
        UiKit.Rim(screen.killText, 3f);
        // The field holds the panel, so hiding the counter also removes its text.
        screen.killCount = counter.GameObject;

        var gems = UiKit.Rect("GemObject", t, UiKit.TopRight, InterfaceBuilder.WalletIcon, new Vector2(100f, 100f));
        UiKit.Image("Icon", gems.Transform, UiKit.Centre, Vector2.Zero, new Vector2(100f, 100f), UiSprites.Gem, Color.White);
        // Placed 160 right of the icon, at -310 + 160 = -150 from the right edge, the same spot as
        // the main screen's wallet count.
        screen.gemText = UiKit.Label("GemText", gems.Transform, UiKit.Centre, new Vector2(160f, 0f), new Vector2(200f, 90f), 60, Color.White, "0");
        UiKit.Rim(screen.gemText, 3f);
        screen.gemObject = gems;
        gems.GameObject.SetActive(false);

        var tutorial = UiKit.Rect("Tutorial", t, UiKit.Bottom, new Vector2(0f, 420f), new Vector2(700f, 320f));
        UiKit.Image("Hand", tutorial.Transform, UiKit.Centre, new Vector2(0f, 50f), new Vector2(240f, 240f), UiSprites.Drag, Color.White);
        UiKit.Rim(UiKit.Label("Hint", tutorial.Transform, UiKit.Centre, new Vector2(0f, -120f), new Vector2(700f, 80f), 60, Color.White, "Drag to roll"));
        tutorial.GameObject.SetActive(false);
        screen.tutorial = tutorial.GameObject;

        var pointer = UiKit.Image("PlayerPoint", t, UiKit.Centre, Vector2.Zero, new Vector2(110f, 110f), UiSprites.Pointer, Color.White);
        // The pivot is the middle of the bottom edge, so the position given to the pointer is
        // where its lower edge rests and the picture rises above it.
        pointer.RectTransform.Pivot = new Vector2(0.5f, 0f);
        pointer.GameObject.SetActive(false);
        screen.playerPoint = pointer.RectTransform;

        screen.killPopUpText = PopUp("KillPopUp", t, UiKit.Sun, "1 Kill");
        // Taken from the label itself, so moving this rectangle moves the text just built.
        screen.killPopUpRectTransform = screen.killPopUpText.RectTransform;
        screen.bonusPopUpText = PopUp("BonusPopUp", t, UiKit.Leaf, "Grow up!");
        screen.bonusPopUpRectTransform = screen.bonusPopUpText.RectTransform;
        screen.playerProfilePrfab = NameTag();
        return root.GameObject;
    }

    /// <summary>One name tag: a row of the flag and the name that fits its content. Its root has no image of its
    /// own, so the first image found in it is the flag.</summary>
    public static GameObject NameTag()
    {
        // The starting size is provisional: the size fitter below adjusts both directions to the
        // row's content.
        var root = RectTransform.CreateTemplate("PlayerProfile");
        root.SizeDelta = new Vector2(200f, 50f);
        var row = root.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // With forced expansion off, spare room is not shared out between the children, so flag
        // and name stay together with the 10-unit spacing.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var fit = root.GameObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fit.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;

        // Added before the name because the row arranges its children in order, which puts the
        // flag on the left. It has no sprite yet.
        var flag = UiKit.Image("Flag", root.Transform, UiKit.Centre, Vector2.Zero, new Vector2(54f, 36f), null, Color.White);
        // Lets a flag of any proportions fill the 54 by 36 area, so the flags in different tags
        // have equal size.
        flag.PreserveAspect = false;
        var name = UiKit.Label("Name", root.Transform, UiKit.Centre, Vector2.Zero, new Vector2(200f, 44f), 34, Color.White, "Rival");
        UiKit.Rim(name, 3f);
        return root.GameObject;
    }

    /// <summary>
    /// Builds a hidden, outlined label at the centre of the screen. The kill and bonus pop-ups
    /// share this position, so they would cover each other unless moved.
    /// </summary>
    private static Text PopUp(string name, Transform parent, Color color, string content)
    {
        var text = UiKit.Label(name, parent, UiKit.Centre, Vector2.Zero, new Vector2(400f, 90f), 64, color, content);
        UiKit.Glint(text, UiKit.Ink, 5f);
        text.GameObject.SetActive(false);
        return text;
    }
}
