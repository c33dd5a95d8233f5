using Swell.Engine;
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

    public enum Way
    {
        Next,
        Watched,
        ClosedEarly,
        NotReady,
        ClickDuringAd,
        LateReward,
    }

    public static TheoryData<Way, int, bool> Ways => new()
    {
        // way out, stage played, skipped
        { Way.Next, 1, false },
        { Way.Watched, 1, true },
        { Way.ClosedEarly, 1, false },
        { Way.NotReady, 1, false },
        { Way.ClickDuringAd, 1, true },
        { Way.LateReward, 1, false },
        { Way.Next, BonusStage, false },
        { Way.Watched, BonusStage, true },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void EachWayOutLeavesTheStageOnceAndASkipMovesOnOneStage(Way way, int stage, bool skipped)
    {
        var ads = new ScriptedAdSdk { Ready = way != Way.NotReady };
        using var game = new SkipGame(ads);
        game.LoadStage(stage);
        var gauge = ResultGame.Data.getSkinPercentage;
        var marks = ResultGame.Data.isClearStage.ToArray();
        var screen = game.Open();
        Assert.Equal(stage == BonusStage, MainScene.isBonusMode);

        TakeWay(game.Results, ads, way, screen);
        game.Results.SettleNextStage();

        game.AssertLeftOnce();
        var next = skipped ? stage + 1 : stage;
        Assert.Equal(new RunState(next, stage, next, skipped ? 2 : 1), game.Results.MapAsked[0]);
        Assert.Equal(next, MainScene.stageNum);

        // The stage played went, the bonus stage included, and only the next one is loaded.
        var loaded = game.Results.Host.Runtime.Scenes.Loaded.Where(s => s.BuildIndex != 0).Select(s => s.BuildIndex);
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
        using var game = new SkipGame(ads);
        game.LoadStage(1);
        ResultGame.Data.getSkinPercentage = 95;
        var screen = game.Open();
        Assert.Equal(0, ResultGame.Data.getSkinPercentage);

        if (skip)
        {
            game.Results.Click(screen.skipButton!);
            ads.Earn();
            ads.Close();
        }
        else
        {
            game.Results.Click(screen.nextButton!);
        }

        var newSkin = game.Results.Ui.newSkinScreen;
        Assert.True(game.Results.StepUntil(() => newSkin.GameObject.ActiveSelf && newSkin.canClick, 10f), "the new-skin pop-up never opened");
        Assert.Empty(game.Results.MapAsked);
        Assert.Equal(skip, newSkin.isSkipped);
        game.Results.Click(newSkin.nextButton!);
        game.Results.SettleNextStage();

        game.AssertLeftOnce();
        Assert.Equal(skip ? 2 : 1, MainScene.stageNum);
        Assert.Equal(skip ? 2 : 1, PlayerPrefsManager.PlayerStageNum);
    }

    private static void TakeWay(ResultGame game, ScriptedAdSdk ads, Way way, SkipScreen screen)
    {
        var next = screen.nextButton!;
        if (way == Way.Next)
        {
            game.Click(next);
            return;
        }

        game.Click(screen.skipButton!);
        switch (way)
        {
            case Way.Watched:
                ads.Earn();
                ads.Close();
                break;
            case Way.ClosedEarly:
                ads.Close();
                game.Seconds(0.5f);
                Assert.Empty(game.MapAsked);
                game.Click(next);
                break;
            case Way.NotReady:
                Assert.False(ads.Showing, "an ad showed that was not ready");
                game.Seconds(0.5f);
                game.Click(next);
                break;
            case Way.ClickDuringAd:
                Assert.True(ads.Showing, "the ad never showed");
                game.Click(next);
                game.Click(screen.skipButton!);
                game.Seconds(1f);
                Assert.Empty(game.MapAsked);
                ads.Earn();
                ads.Close();
                break;
            case Way.LateReward:
                var ad = ads.Close();
                game.Step();
                ads.Earn(ad);
                game.Seconds(0.5f);
                Assert.Empty(game.MapAsked);
                game.Click(next);
                game.StepUntil(() => game.MapAsked.Count > 0);
                ads.Earn(ad);
                break;
        }
    }

    private sealed class SkipGame : IDisposable
    {
        private int loadsBefore;
        private int unloadsBefore;

        public SkipGame(ScriptedAdSdk ads)
        {
            Results = new ResultGame(ads);
            Results.Ui.skipScreen.loadMap += _ => Results.MapAsked.Add(ResultGame.Snapshot());
            Results.Ui.newSkinScreen.loadMap += _ => Results.MapAsked.Add(ResultGame.Snapshot());
        }

        public ResultGame Results { get; }

        /// <summary>Plays stage <paramref name="stage"/> from its main screen, outside the counts.</summary>
        public void LoadStage(int stage)
        {
            if (stage != MainScene.stageNum)
            {
                SceneManager.UnloadSceneAsync(MainScene.stageNum);
                MainScene.stageNum = stage;
                PlayerPrefsManager.StageNum = stage;
                Results.Hub.LoadMap(Results.Hub.InitScene);
                Assert.True(Results.StepUntil(() => !Results.Hub.IsLoadingMap && Results.Ui.mainScreen.GameObject.ActiveSelf, 10f), "the stage never loaded");
                Results.Seconds(0.2f);
            }

            loadsBefore = Results.Loads;
            unloadsBefore = Results.Unloads;
        }

        /// <summary>The hub shows the skip screen; up to the moment its gauge gives the buttons back.</summary>
        public SkipScreen Open()
        {
            var screen = Results.Ui.skipScreen;
            Results.Ui.SkipStage();
            Assert.True(Results.StepUntil(() => screen.GameObject.ActiveSelf && screen.canClick, 5f), "the skip screen never took clicks");
            Assert.False(Results.Ui.mainScreen.GameObject.ActiveSelf, "the main screen stayed up under the skip screen");
            return screen;
        }

        public void AssertLeftOnce()
        {
            Assert.Single(Results.MapAsked);
            Assert.Equal((1, 1), (Results.Unloads - unloadsBefore, Results.Loads - loadsBefore));
            Assert.DoesNotContain(Results.Game.Log.Messages, m => m.Contains("Unload of scene", StringComparison.Ordinal)
                || m.Contains("Map load ignored", StringComparison.Ordinal) || m.Contains("Exception", StringComparison.Ordinal));
        }

        public void Dispose() => Results.Dispose();
    }
}
