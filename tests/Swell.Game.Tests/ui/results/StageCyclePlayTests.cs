/*
 * Plays one long scenario in which wallet, gauge and stage number carry over from cycle to cycle,
 * so the steps depend on their order. A handler on the game's step event counts screen openings in
 * the background while the main path plays, clicks Next and settles the next stage. The totals are
 * checked after the third cycle, then the save is read after quitting and compared with a
 * relaunched game.
 */
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI.Results;

/// <summary>Three stage cycles in a row, won, lost and won, on a fixed seed, each result screen left with the
/// pointer; then the game is closed and started again on the same data folder.</summary>
public sealed class StageCyclePlayTests
{
    [Fact]
    public void WinLoseWinShowsEachResultScreenOnceARunAndTheNextStartKeepsWhatTheyShowed()
    {
        using var game = new ResultGame(seed: 7);
        var ui = game.Ui;
        var shown = new Dictionary<string, int> { ["complete"] = 0, ["killed"] = 0, ["mistake"] = 0 };
        var was = new Dictionary<string, bool>();
        // Subscribed before the first stage is played, so the first result screen's opening is
        // counted too.
        game.Stepped += () =>
        {
            Count("complete", ui.compleScreen);
            Count("killed", ui.failKilledScreen);
            Count("mistake", ui.failMistakeScreen);
        };

        var won = game.Win(kills: 3);
        Assert.Equal(("+ 30", "25%"), (won.increaseGemText!.Content, game.Hub.gaugeText!.Content));
        game.Click(won.nextButton!);
        game.SettleNextStage();
        Assert.Equal("130", ui.mainScreen.gemText!.Content);

        var lost = game.Lose(kills: 2);
        Assert.Equal("+ 20", lost.increaseGemText!.Content);
        game.Click(lost.nextButton!);
        game.SettleNextStage();
        Assert.Equal("150", ui.mainScreen.gemText!.Content);

        won = game.Win(kills: 1);
        // The gauge goes from 25% to 50% across the two wins; the loss between them adds gems but
        // no percentage.
        Assert.Equal(("+ 10", "50%"), (won.increaseGemText!.Content, game.Hub.gaugeText!.Content));
        game.Click(won.nextButton!);
        game.SettleNextStage();

        Assert.Equal(new Dictionary<string, int> { ["complete"] = 2, ["killed"] = 1, ["mistake"] = 0 }, shown);
        Assert.Equal(3, game.MapAsked.Count);
        Assert.Equal((3, 3), (game.Unloads, game.Loads));
        Assert.DoesNotContain(game.Game.Log.Messages, m => m.Contains("Exception", StringComparison.Ordinal));
        var wallet = ui.mainScreen.gemText!.Content;
        // 130 after the first win, plus 20 for the loss and 10 for this win.
        Assert.Equal("160", wallet);
        Assert.Equal(3, MainScene.stageNum);

        Assert.True(game.Host.Quit());
        var saved = SavedState.Read(game.Game);
        Assert.Equal((3, 3, 160), (saved.Int("StageNum"), saved.Int("PlayerStageNum"), saved.Int("gem")));
        Assert.Equal((50, 50), (saved.Record.getSkinPercentage, saved.Record.backUpGetSkinPercentage));

        using var again = game.Game.Relaunch().Boot();
        Assert.Equal(3, MainScene.stageNum);
        Assert.Equal(160, PlayerPrefsManager.gem);
        Assert.Equal(50, DataController.Instance.gameData.getSkinPercentage);

        void Count(string name, ScreenParents screen)
        {
            var active = screen.GameObject.ActiveSelf;
            // Only a change from inactive to active counts: active on steps 5 to 9 adds one, and
            // reopening adds another. A name not yet recorded reads as inactive.
            if (active && !was.GetValueOrDefault(name))
            {
                shown[name]++;
            }

            was[name] = active;
        }
    }
}
