/*
 * Checks the fall screen's gauge, its Next button, the new-skin screen and the retry paid for with
 * an ad. Fall starts a run, reports the fall to the hub, opens the screen and waits until it takes
 * clicks. The retry test goes through those steps itself, because it has to arm the retry in
 * between. MapAsked, Unloads and Loads show whether the stage was left.
 */
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI.Results;

/// <summary>The fall screen, which no run path opens: here the run ends as a fall does, and the interface hub's
/// own fall result brings the screen up in place of the fail screen.</summary>
public sealed class FallScreenTests
{
    [Fact]
    public void TheGaugeGrowsByTenAndItsBackupWithItAndNextLeavesOnceWithTheGems()
    {
        using var game = new ResultGame();
        var screen = Fall(game, kills: 2);

        Assert.Equal("10%", game.Hub.gaugeText!.Content);
        Assert.Equal((10, 10), (ResultGame.Data.getSkinPercentage, ResultGame.Data.backUpGetSkinPercentage));
        Assert.False(screen.retryButton!.GameObject.ActiveSelf, "Retry shows before the hub armed it");
        game.Click(screen.nextButton!);
        // The second click must neither leave again nor pay again: two kills at 10 gems each add
        // 20 once.
        game.Click(screen.nextButton!);
        game.SettleNextStage();

        Assert.Equal(new RunState(1, 1, 1, 1), game.AssertLeftOnce());
        Assert.Equal(ResultGame.StartGems + 20, PlayerPrefsManager.gem);
    }

    [Fact]
    public void AFallThatFillsTheGaugeOpensTheNewSkinScreenOverTheStageItKeeps()
    {
        using var game = new ResultGame();
        // Set before the fall, since opening the screen adds the ten. 95 + 10 passes 100, and the
        // gauge and its backup then restart at 0, without carrying over the extra 5.
        ResultGame.Data.getSkinPercentage = ResultGame.Data.backUpGetSkinPercentage = 95;
        var screen = Fall(game, kills: 0);
        Assert.Equal(0, ResultGame.Data.getSkinPercentage);
        Assert.Equal(0, ResultGame.Data.backUpGetSkinPercentage);

        game.Click(screen.nextButton!);
        game.Seconds(2f);

        Assert.True(game.Ui.newSkinScreen.GameObject.ActiveSelf, "the new-skin screen did not open");
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Empty(game.MapAsked);
        Assert.Equal((0, 0), (game.Unloads, game.Loads));
    }

    [Fact]
    public void RetryShowsOnlyOnceArmedAndAWatchedAdPlaysTheSameStageAgainWithoutLeavingIt()
    {
        var ads = new ScriptedAdSdk();
        using var game = new ResultGame(ads);
        game.StartRun(kills: 1);
        // Arms the retry before the screen opens. If the callback were null this call would do
        // nothing, and the check that Retry is visible would fail.
        game.Player.retry?.Invoke();
        game.Hub.OnPlayerFell();
        game.Ui.LoseGameByFalling();
        var screen = game.Ui.failMistakeScreen;
        Assert.True(game.StepUntil(() => screen.canClick, 5f), "the gauge never ended");
        Assert.True(screen.retryButton!.GameObject.ActiveSelf, "an armed retry is hidden");

        game.Click(screen.retryButton);
        // Next is clicked while the ad is still running and must be ignored, or a map would be
        // asked for and the gems paid.
        game.Click(screen.nextButton!);
        ads.Earn();
        ads.Close();
        // The play screen alone is not enough: endGame must also be cleared for the run to be
        // going again.
        Assert.True(game.StepUntil(() => game.Ui.playScreen.GameObject.ActiveSelf && !MainScene.endGame, 5f), "the retried run never started");

        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Empty(game.MapAsked);
        Assert.Equal((0, 0), (game.Unloads, game.Loads));
        Assert.Contains("Continue", Analytics.Sent);
        Assert.Contains("RewardAD", Analytics.Sent);
        // The one kill would be worth 10 gems on leaving, but a retry continues the stage, so
        // nothing is paid yet.
        Assert.Equal(ResultGame.StartGems, PlayerPrefsManager.gem);
    }

    // A run ended by a fall, shown on the fall screen: its gauge by ten, and the buttons once the gauge ends.
    private static FailMistakeScreen Fall(ResultGame game, int kills)
    {
        game.StartRun(kills);
        game.Hub.OnPlayerFell();
        game.Ui.LoseGameByFalling();
        var screen = game.Ui.failMistakeScreen;
        Assert.True(game.StepUntil(() => screen.canClick, 5f), "the gauge never ended");
        return screen;
    }
}
