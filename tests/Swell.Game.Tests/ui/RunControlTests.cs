/*
 * Follows a run from the start button to its end in a win, an absorption or a fall. The start
 * click shows the play screen and begins a one-second count-in, after which MainScene.isGameStart
 * is set and the rivals move. A win is noticed while frames are stepped and opens the complete
 * screen three seconds later, whereas a loss opens the fail screen through the hub. The first
 * ending is final, and tests read it from the static fields of MainScene.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class RunControlTests
{
    [Fact]
    public void AClickOnStartShowsThePlayScreenCountsInOneSecondAndThenStartsTheWorld()
    {
        using var game = new UiGame();
        var ui = game.Ui;
        game.Click(ui.mainScreen.startButton!);

        Assert.False(ui.mainScreen.GameObject.ActiveSelf);
        Assert.True(ui.playScreen.GameObject.ActiveSelf);
        Assert.True(ui.playScreen.tutorial!.ActiveSelf, "the tutorial hint shows during the count-in");
        Assert.True(ui.playScreen.playerPoint!.GameObject.ActiveSelf, "the pointer shows over the player");
        Assert.Equal(1, UiGame.Data.firstTime);
        Assert.True(game.Hub.world!.localPlayer!.canClick);

        // The checks sit just either side of each limit. Time since the click runs 0.9 and 1.1
        // around the one-second count-in, then 2.1 after the hint's two seconds and 2.7 after the
        // pointer's 2.5.
        game.Seconds(0.9f);
        Assert.False(MainScene.isGameStart, "the world started before the count-in ended");
        Assert.DoesNotContain(AI.enemyList, r => r.isPlaying);

        game.Seconds(0.2f);
        Assert.True(MainScene.isGameStart);
        Assert.All(AI.enemyList, r => Assert.True(r.isPlaying, $"{r.playerName} did not start"));
        Assert.True(MainScene.adTime > 0f, "the ad timer does not run");

        game.Seconds(1f);
        Assert.False(ui.playScreen.tutorial.ActiveSelf, "the tutorial hint stays after two seconds");
        game.Seconds(0.6f);
        Assert.False(ui.playScreen.playerPoint.GameObject.ActiveSelf, "the pointer stays after 2.5 seconds");
        game.AssertNoFaults();
    }

    [Fact]
    public void StartDoesNothingWhileTheMainScreenHoldsItsButtons()
    {
        using var game = new UiGame();
        game.Ui.mainScreen.canClick = false;
        game.Click(game.Ui.mainScreen.startButton!);
        // This is longer than the count-in, so a start that was merely delayed would be caught
        // too.
        game.Seconds(1.5f);

        Assert.True(game.Ui.mainScreen.GameObject.ActiveSelf);
        Assert.False(MainScene.isGameStart);
    }

    [Fact]
    public void PuttingEveryRivalOutWinsAfterThreeSecondsAdvancesAndStoresTheStageAndOpensTheCompleteScreen()
    {
        using var game = new UiGame();
        var ui = game.Ui;
        game.StartRun();
        foreach (var rival in AI.enemyList)
        {
            rival.GetDamaged(999f, null);
        }

        // The win is found by a check made during frames, not inside GetDamaged, so frames must
        // pass before the flags are read.
        game.Host.StepFrames(2);
        var player = game.Hub.world!.localPlayer!;
        Assert.True(MainScene.endGame && MainScene.winGame, "no win after the last rival went out");
        Assert.True(EngineObject.Exists(World.crown) && World.crown.Transform.IsChildOf(player.Transform), "the player wears no crown");
        Assert.False(player.directionArrow!.ActiveSelf);
        // The stage moves on as soon as the win is found, and it is stored at once, so quitting
        // during the win sequence does not lose it.
        Assert.Equal((2, 1), (MainScene.stageNum, MainScene.previousStageNum));
        Assert.Equal(2, PlayerPrefs.GetInt("StageNum"));
        Assert.Equal(2, PlayerPrefs.GetInt("PlayerStageNum"));
        // One win adds 25 to the skin gauge, so four wins fill it from empty.
        Assert.Equal(25, UiGame.Data.backUpGetSkinPercentage);

        game.Seconds(2.9f);
        Assert.False(ui.compleScreen.GameObject.ActiveSelf, "the complete screen opened before the win sequence ended");
        Assert.True(ui.playScreen.GameObject.ActiveSelf);

        // Together with the 2.9 seconds above this makes 3.1, just past the three-second sequence.
        game.Seconds(0.2f);
        Assert.True(ui.compleScreen.GameObject.ActiveSelf, "the complete screen did not open");
        Assert.False(ui.playScreen.GameObject.ActiveSelf || ui.mainScreen.GameObject.ActiveSelf);
        Assert.True(MainScene.levelUp);
        Assert.Equal((1, 1), (MainScene.reviewCount, MainScene.socialCount));
        game.AssertNoFaults();
    }

    /// <summary>
    /// The count can drop past zero, for example to -1, so the check must be "zero or less"; a test
    /// for exactly zero would leave the run without an end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void TheWinComesAtOrBelowZeroSurvivorsSoACountThatSkipsZeroStillWins(int survivors)
    {
        using var game = new UiGame();
        game.StartRun();
        MainScene.surviveEnemyNum = survivors;
        game.Host.StepFrames(2);

        Assert.True(MainScene.winGame);
    }

    [Fact]
    public void APlayerAbsorbedByARivalLosesAndTheFailScreenNamesThatRivalWithItsOwnCountry()
    {
        using var game = new UiGame();
        var ui = game.Ui;
        game.StartRun();
        var player = game.Hub.world!.localPlayer!;
        var killer = AI.enemyList[0];
        // The two countries differ, so showing the player's own flag in place of the killer's
        // would fail.
        player.country = "Iceland";
        killer.country = "Japan";

        // A player under size 2 is absorbed by any bigger rival it touches.
        player.scale = 1.9f;
        // The size is held both in the scale field and in the transform, and both are set so that
        // the rules and the visible ball agree.
        player.Transform.LocalScale = new Vector3(1.9f);
        killer.Transform.Position = player.Transform.Position + new Vector3(0f, 0f, 2.5f);

        Assert.True(game.Host.StepUntil(() => MainScene.endGame, maxFrames: 500), "the player was never absorbed");
        Assert.False(MainScene.winGame);
        Assert.True(game.Hub.isPlayerDead);
        Assert.True(ui.failKilledScreen.GameObject.ActiveSelf, "the fail-killed screen did not open");
        Assert.Equal(killer.playerName, ui.failKilledScreen.killerName!.Content);
        Assert.Same(IoGameManager.GetCountryFlag("Japan"), ui.failKilledScreen.killerFlag!.Sprite);
        // Two missing flags would also count as the same, so the check above proves nothing
        // without this one.
        Assert.NotNull(ui.failKilledScreen.killerFlag.Sprite);
        // A loss leaves the stage where it was, so the same one is played again.
        Assert.Equal(1, MainScene.stageNum);
        game.AssertNoFaults();
    }

    [Fact]
    public void AfterAFallNoKillerIsShownAndALaterWinOrLossChangesNothing()
    {
        using var game = new UiGame();
        var ui = game.Ui;
        game.StartRun();
        game.Hub.OnPlayerFell();

        Assert.True(ui.failKilledScreen.GameObject.ActiveSelf);
        Assert.False(ui.failKilledScreen.KillerProfile!.GameObject.ActiveSelf, "a fall shows a killer");

        // Zero survivors sets up the per-frame win check, and the two hub calls try a direct win
        // and a second loss. All must be ignored once the run has ended.
        MainScene.surviveEnemyNum = 0;
        game.Hub.OnWinGame();
        game.Hub.OnPlayerKilled();
        // The wait outlasts the three-second win sequence, so a complete screen still on its way
        // would have opened by now.
        game.Seconds(3.5f);
        Assert.False(MainScene.winGame);
        Assert.False(ui.compleScreen.GameObject.ActiveSelf);
        // The default of 1 covers the case where no stage was ever stored.
        Assert.Equal(1, PlayerPrefs.GetInt("StageNum", 1));
    }
}
