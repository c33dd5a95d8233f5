/*
 * Boots the interface with different saved records and checks the state it starts in: which
 * screens show, their drawing order, the gem pool, the skin order and the menu's contents. Records
 * are written before boot, because the interface reads them while starting. The field firstTime
 * separates a first launch, with only a title and start button, from later visits with the full
 * menu.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class InterfaceStartUpTests
{
    /// <summary>
    /// Pairs each screen with a short name, so a failed comparison lists the screens that were
    /// showing by name.
    /// </summary>
    private static IEnumerable<(string Name, GameObject Screen)> Screens(MainUI ui) =>
    [
        ("main", ui.mainScreen.GameObject), ("play", ui.playScreen.GameObject), ("complete", ui.compleScreen.GameObject),
        ("fail-killed", ui.failKilledScreen.GameObject), ("fail-mistake", ui.failMistakeScreen.GameObject),
        ("skin", ui.skinScreen.GameObject), ("rank", ui.rankScreen.GameObject), ("gacha", ui.gachaScreen.GameObject),
        ("new-skin", ui.newSkinScreen.GameObject), ("settings", ui.settingsScreen.GameObject), ("social", ui.socialScreen.GameObject),
        ("skip", ui.skipScreen.GameObject), ("stage-select", ui.stageSelectScreen.GameObject),
    ];

    [Fact]
    public void StartUpShowsExactlyTheMainScreenPoolsFortyHiddenGemsAndWritesTheThirtyThreeSkinOrder()
    {
        using var game = new UiGame();
        var ui = game.Ui;

        var shown = Screens(ui).Where(s => s.Screen.ActiveInHierarchy).Select(s => s.Name).ToArray();
        Assert.Equal(["main"], shown);
        Assert.Equal(MainUI.GemPoolSize, MainUI.gemList.Count);
        Assert.All(MainUI.gemList, g => Assert.False(g.GameObject.ActiveSelf, "a pooled gem icon is showing"));
        // The pooled icons must share one parent, whose place among the screens decides what they
        // are drawn over.
        Assert.All(MainUI.gemList, g => Assert.Same(ui.gemPosition!.Transform, g.Transform.Parent));
        Assert.Equal(MainUI.SkinOrder, UiGame.Data.skinOrderList);
        // Sorted, the list must be exactly 0 to 32, which rules out a missing, repeated or
        // out-of-range skin number.
        Assert.Equal(Enumerable.Range(0, 33), UiGame.Data.skinOrderList.Order());
        Assert.Equal(21, MainUI.medalImages.Length);
    }

    [Fact]
    public void ScreensDrawInTheirCreationOrderWithTheFlyingGemsAndTheCoverOnTop()
    {
        using var game = new UiGame();
        var ui = game.Ui;
        // The order of children is the drawing order: a later sibling is painted over an earlier
        // one.
        var order = Enumerable.Range(0, ui.Transform.ChildCount).Select(i => ui.Transform.GetChild(i).GameObject).ToList();

        int At(GameObject go) => order.IndexOf(go);
        var created = new GameObject[]
        {
            ui.mainScreen.GameObject, ui.playScreen.GameObject, ui.compleScreen.GameObject, ui.failKilledScreen.GameObject,
            ui.failMistakeScreen.GameObject, ui.skinScreen.GameObject, ui.rankScreen.GameObject, ui.newSkinScreen.GameObject,
            ui.settingsScreen.GameObject, ui.socialScreen.GameObject, ui.gachaScreen.GameObject, ui.skipScreen.GameObject,
            ui.stageSelectScreen.GameObject,
        };
        // The positions must already be ascending. Gaps are allowed, so 0, 2, 5 passes while 2, 0,
        // 5 fails, and other objects may stand between screens.
        Assert.Equal(created.Select(At).Order(), created.Select(At));
        Assert.True(At(ui.gemPosition!.GameObject) > At(ui.stageSelectScreen.GameObject), "the gems fly under a screen");
        // The cover has to be the very last child, or whatever came after it would be drawn on
        // top.
        Assert.Equal(order.Count - 1, At(ui.blind!.GameObject));
    }

    [Fact]
    public void ASavedSkinOrderOfOtherNumbersIsReplacedByTheFixedOne()
    {
        // This list breaks the rule in three ways: it is too short, repeats 3 and contains 40,
        // which is beyond the last skin number, 32.
        using var game = new UiGame(beforeBoot: g => g.Write("SaveData.json", """{"skinOrderList":[3,3,40],"firstTime":1}"""));

        Assert.Equal(MainUI.SkinOrder, UiGame.Data.skinOrderList);
    }

    [Fact]
    public void TheFirstLaunchShowsTheTitleAndStartButLaterVisitsShowTheMenu()
    {
        // The block disposes of the first game before the second one boots, so the two do not run
        // at once.
        using (var first = new UiGame())
        {
            var main = first.Ui.mainScreen;
            Assert.True(main.titleText!.ActiveSelf);
            Assert.True(main.startButton!.GameObject.ActiveInHierarchy);
            Assert.Equal("100", main.walletGemText!.Content);
            Assert.Equal("Bronze 7", main.medalText!.Content);
            GameObject?[] hidden = [main.defenceButton?.GameObject, main.growthButton?.GameObject, main.skinButton?.GameObject,
                main.sizeUpButton?.GameObject, main.battleButton?.GameObject, main.settingButton?.GameObject, main.medalGauge, main.stagePreview];
            // The null-conditional lookups above do not hide a missing button: a null entry throws
            // here and fails the test.
            Assert.All(hidden, h => Assert.False(h!.ActiveSelf, $"{h.Name} shows before the first run"));
        }

        using var later = new UiGame(beforeBoot: g => g.Write("SaveData.json", """{"firstTime":1}"""));
        var menu = later.Ui.mainScreen;
        Assert.False(menu.titleText!.ActiveSelf);
        Assert.True(menu.stagePreview!.ActiveSelf && menu.defenceButton!.GameObject.ActiveSelf && menu.battleButton!.GameObject.ActiveSelf);
        Assert.Equal("1.1x", menu.defenceStatText!.Content);
        Assert.Equal("50", menu.defenceGemText!.Content);
        Assert.True(menu.canClick);
    }
}
