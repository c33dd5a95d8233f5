using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Tests.UI.Results;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The skip screen as the interface hub shows it, on the whole game with the real scene loader and a
/// hand-driven ad network: every way out leaves the stage exactly once (one unload, one load), moving on a stage
/// only for a watched ad, whatever is clicked during or after the ad.</summary>
public sealed class SkipScreenTests
{
    private const int BonusStage = 4;

    public static TheoryData<WayOut, int, bool> Ways => new()
    {
        // way out, stage played, skipped
        { WayOut.Next, 1, false },
        { WayOut.Watched, 1, true },
        { WayOut.ClosedEarly, 1, false },
        { WayOut.NotReady, 1, false },
        { WayOut.ClickDuringAd, 1, true },
        { WayOut.LateReward, 1, false },
        { WayOut.Next, BonusStage, false },
        { WayOut.Watched, BonusStage, true },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void EachWayOutLeavesTheStageOnceAndASkipMovesOnOneStage(WayOut way, int stage, bool skipped)
    {
        var ads = new ScriptedAdSdk { Ready = way != WayOut.NotReady };
        using var game = new ResultGame(ads);
        game.LoadStage(stage);
        var gauge = ResultGame.Data.getSkinPercentage;
        var marks = ResultGame.Data.isClearStage.ToArray();
        var screen = Open(game);
        Assert.Equal(stage == BonusStage, MainScene.isBonusMode);

        game.TakeWayOut(ads, way, screen.skipButton!, screen.nextButton!);
        game.SettleNextStage();

        var next = skipped ? stage + 1 : stage;
        Assert.Equal(new RunState(next, stage, next, skipped ? 2 : 1), game.AssertLeftOnce());
        Assert.Equal(next, MainScene.stageNum);

        // The stage played went, the bonus stage included, and only the next one is loaded.
        var loaded = game.Host.Runtime.Scenes.Loaded.Where(s => s.BuildIndex != 0).Select(s => s.BuildIndex);
        Assert.Equal([next], loaded);
        Assert.Equal(gauge + MainUI.FallGauge, ResultGame.Data.getSkinPercentage);
        Assert.Equal(ResultGame.Data.getSkinPercentage, ResultGame.Data.backUpGetSkinPercentage);
        Assert.Equal(skipped, Analytics.Sent.Contains("SkipButton"));
        Assert.Equal(skipped, Analytics.Sent.Contains("Complete:B - Stage 1 "));

        // The stage-select marks are by theme: a skip writes none.
        Assert.Equal(marks, ResultGame.Data.isClearStage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGaugeThatFillsHandsOverToTheNewSkinPopUpWhichLeavesOnceAndKeepsTheSkip(bool skip)
    {
        var ads = new ScriptedAdSdk();
        using var game = new ResultGame(ads);
        game.LoadStage(1);
        ResultGame.Data.getSkinPercentage = 95;
        var screen = Open(game);
        Assert.Equal(0, ResultGame.Data.getSkinPercentage);

        game.TakeWayOut(ads, skip ? WayOut.Watched : WayOut.Next, screen.skipButton!, screen.nextButton!);

        var newSkin = game.Ui.newSkinScreen;
        Assert.True(game.StepUntil(() => newSkin.GameObject.ActiveSelf && newSkin.canClick, 10f), "the new-skin pop-up never opened");
        Assert.Empty(game.MapAsked);
        Assert.Equal(skip, newSkin.isSkipped);
        game.Click(newSkin.nextButton!);
        game.SettleNextStage();

        game.AssertLeftOnce();
        Assert.Equal(skip ? 2 : 1, MainScene.stageNum);
        Assert.Equal(skip ? 2 : 1, PlayerPrefsManager.PlayerStageNum);
    }

    /// <summary>The hub shows the skip screen; up to the moment its gauge gives the buttons back.</summary>
    private static SkipScreen Open(ResultGame game)
    {
        var screen = game.Ui.skipScreen;
        game.Ui.SkipStage();
        Assert.True(game.StepUntil(() => screen.GameObject.ActiveSelf && screen.canClick, 5f), "the skip screen never took clicks");
        Assert.False(game.Ui.mainScreen.GameObject.ActiveSelf, "the main screen stayed up under the skip screen");
        return screen;
    }
}
