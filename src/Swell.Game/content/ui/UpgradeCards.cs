/*
 * Builds the three cards in one row and stores their changeable parts in the MainScreen fields, so
 * that screen can update them later. Build calls Card once per card; Card lays out the same parts
 * each time and returns them as a Parts value, from which Build copies what the screen keeps.
 * Nothing is held here between calls, so a second Build on the same screen adds another set of
 * cards and points the fields at it.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The three upgrade cards over the start button: power (not sold), speed and growth. A card shows
/// its next value and either its gem price or the advertisement mark, and a lock at the top level.</summary>
internal static class UpgradeCards
{
    private static readonly Vector2 CardSize = new(300f, 270f);

    public static void Build(MainScreen screen, Transform parent)
    {
        // This card shows no price: its gem strip is hidden below, and its Price, Free and
        // Highlight parts are not handed to the screen.
        var attack = Card("AttackButton", parent, -340f, "POWER", UiSprites.AttackIcon, Color.FromBytes(150, 156, 176));
        screen.attackButton = attack.Button;
        screen.attackStatText = attack.Stat;
        screen.attackStatText.Content = "SOON";
        screen.attackButtonLock = attack.Lock;
        attack.Gem.SetActive(false);

        var speed = Card("DefenceButton", parent, 0f, "SPEED", UiSprites.SpeedIcon, UiKit.Sky);
        screen.defenceButton = speed.Button;
        screen.defenceStatText = speed.Stat;
        screen.defenceGemText = speed.Price;
        screen.defenceButtonGem = speed.Gem;
        screen.defenceButtonFree = speed.Free;
        screen.defenceButtonLock = speed.Lock;
        screen.defenceHighllight = speed.Highlight;

        var growth = Card("GrowthButton", parent, 340f, "GROWTH", UiSprites.GrowthIcon, UiKit.Leaf);
        screen.growthButton = growth.Button;
        screen.growthStatText = growth.Stat;
        screen.growthGemText = growth.Price;
        screen.growthButtonGem = growth.Gem;
        screen.growthButtonFree = growth.Free;
        screen.growthButtonLock = growth.Lock;
        screen.growthHighlight = growth.Highlight;
    }

    private static Parts Card(string name, Transform parent, float x, string title, Sprite icon, Color color)
    {
        var at = new Vector2(x, 540f);
        // A sibling made before the button, so it lies behind it and shows only where it is
        // larger, 324 x 294 against 300 x 270. It is no child of the button, so it has to be
        // switched on and off separately. With cards 340 apart, neighbouring highlights keep a gap
        // of 16.
        var highlight = UiKit.Panel(name + "Highlight", parent, UiKit.Bottom, at, CardSize + new Vector2(24f), UiKit.Sun);
        highlight.GameObject.SetActive(false);
        var button = UiKit.Button(name, parent, UiKit.Bottom, at, CardSize, color);
        var t = button.Transform;
        UiKit.Rim(UiKit.Label("Title", t, UiKit.Centre, new Vector2(0f, 100f), new Vector2(280f, 56f), 42, Color.White, title), 3f);
        UiKit.Image("Icon", t, UiKit.Centre, new Vector2(-70f, 20f), new Vector2(100f, 100f), icon, Color.White);
        // Clear of the icon, and shrunk to fit, so a longer word ("SOON", "MAX") never crowds it.
        var stat = UiKit.Label("Stat", t, UiKit.Centre, new Vector2(68f, 20f), new Vector2(150f, 80f), 58, Color.White, "1.1x");
        stat.ResizeTextForBestFit = true;
        stat.ResizeTextMinSize = 24;
        stat.ResizeTextMaxSize = 58;
        UiKit.Rim(stat, 3f);

        var gem = UiKit.Panel("Gem", t, UiKit.Centre, new Vector2(0f, -82f), new Vector2(240f, 70f), new Color(0f, 0f, 0f, 0.3f));
        UiKit.Image("Icon", gem.Transform, UiKit.Centre, new Vector2(-70f, 0f), new Vector2(56f, 56f), UiSprites.Gem, Color.White);
        var price = UiKit.Label("Price", gem.Transform, UiKit.Centre, new Vector2(24f, 0f), new Vector2(150f, 60f), 46, Color.White, "50");
        UiKit.Rim(price, 3f);

        // Takes the same place and size as the gem strip, so only one of the two is meant to be
        // active; a card starts with the price showing.
        var free = UiKit.Panel("Free", t, UiKit.Centre, new Vector2(0f, -82f), new Vector2(240f, 70f), UiKit.Berry);
        UiKit.Image("Icon", free.Transform, UiKit.Centre, new Vector2(-70f, 0f), new Vector2(60f, 60f), UiSprites.AdMark, Color.White);
        UiKit.Rim(UiKit.Label("Text", free.Transform, UiKit.Centre, new Vector2(24f, 0f), new Vector2(150f, 60f), 42, Color.White, "FREE"), 3f);
        free.GameObject.SetActive(false);

        // Made last so that it covers the whole card, with its icon over the price strip. UiKit
        // panels take no raycasts, so it dims the card without catching presses itself.
        var lockMark = UiKit.Panel("Lock", t, UiKit.Centre, Vector2.Zero, CardSize, new Color(0.1f, 0.1f, 0.16f, 0.55f));
        UiKit.Image("Icon", lockMark.Transform, UiKit.Centre, new Vector2(0f, -82f), new Vector2(80f, 80f), UiSprites.Lock, Color.White);
        lockMark.GameObject.SetActive(false);
        return new Parts(button, stat, price, gem.GameObject, free.GameObject, lockMark.GameObject, highlight.GameObject);
    }

    private readonly record struct Parts(Button Button, Text Stat, Text Price, GameObject Gem, GameObject Free, GameObject Lock, GameObject Highlight);
}
