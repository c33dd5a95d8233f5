/*
 * Plays the game up to the pop-up that offers a new skin, leaves it in each possible way, and
 * checks the grant, the saved state and the move to the next map. NewSkinGame wraps a ResultGame
 * and brings it to the open pop-up; TakeWay then performs one way out, and AssertLeftOnceFor
 * confirms a single departure to the expected stage. Gauge and offer flags live in the shared
 * ResultGame.Data and must be set before the win, because the win adds to the gauge. The bonus
 * stage reaches the same pop-up straight from the end of the run, won or lost.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Tests.UI.Results;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The new-skin pop-up on the whole game with the real scene loader and a hand-driven ad network: every
/// way out leaves the stage exactly once (one unload, one load) and the game goes on to the next map, with the skin
/// granted only when it was taken for free or paid for by a watched ad.</summary>
public sealed class NewSkinScreenTests
{
    private const int BonusStage = 4;

    /// <summary>
    /// TakeWay turns every value except Free and Decline into a WayOut by its name. Those names
    /// must therefore match members of WayOut, or Enum.Parse throws.
    /// </summary>
    public enum Way
    {
        Free,
        Decline,
        Watched,
        ClosedEarly,
        NotReady,
        ClickDuringAd,
        LateReward,
    }

    /// <summary>
    /// A new way out is only tested once it has a row here.
    /// </summary>
    public static TheoryData<Way, bool> Ways => new()
    {
        // way out, skin granted
        { Way.Free, true },
        { Way.Decline, false },
        { Way.Watched, true },
        { Way.ClosedEarly, false },
        { Way.NotReady, false },
        { Way.ClickDuringAd, true },
        { Way.LateReward, false },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void AWinThatFillsTheGaugeOpensThePopUpAndEachWayOutLeavesTheStageOnce(Way way, bool granted)
    {
        var ads = new ScriptedAdSdk { Ready = way != Way.NotReady };
        using var game = new NewSkinGame(ads);
        var data = ResultGame.Data;
        // A true getFirstSkin means the free offer is used up. Free and Decline start with it
        // open, and the other ways start with it spent so that the pop-up shows the ad offer.
        data.getFirstSkin = way != Way.Free && way != Way.Decline;
        // A win adds 25, so 75 reaches exactly 100 and opens the pop-up.
        data.getSkinPercentage = data.backUpGetSkinPercentage = 75;
        var total = data.totalSkinNum;

        var screen = game.OpenAfterWin();
        var skin = data.getSkinNum;
        Assert.False(data.isUnlockSkin[skin], "the reward skin was already owned");
        Assert.Equal(!data.getFirstSkin, screen.firstButtons!.ActiveSelf);
        Assert.Equal(data.getFirstSkin, screen.alwaysButtons!.ActiveSelf);
        // Exists comes first so that a missing or destroyed face fails the assertion and its layer
        // is never read.
        Assert.True(EngineObject.Exists(MainUI.face) && MainUI.face.Layer == PreviewFigure.Layer, "the reward face is not on the figure");

        TakeWay(game, ads, way, screen);
        game.Results.SettleNextStage();

        game.AssertLeftOnceFor(stage: 2);
        Assert.False(screen.GameObject.ActiveSelf, "the pop-up stayed up over the next stage");
        Assert.Equal(granted, data.isUnlockSkin[skin]);
        // A granted skin is also put on. Without a grant the player keeps skin 0, the one worn at
        // the start.
        Assert.Equal(granted ? skin : 0, PlayerPrefsManager.SkinNum);
        Assert.Equal(total + (granted ? 1 : 0), data.totalSkinNum);
        Assert.Equal(way == Way.Free, game.Results.Ui.mainScreen.newNoti!.ActiveSelf);
        // Declining also spends the free offer, so the flag is true after every way out.
        Assert.True(data.getFirstSkin, "leaving did not use up the free offer");
        Assert.Equal(granted && way != Way.Free, Analytics.Sent.Contains("RewardAD"));
        Assert.True(ads.Shown.Count(s => s == "rewarded") <= 1, "a second rewarded ad was asked for");

        // The grant outlives the process.
        Assert.True(game.Results.Host.Quit());
        // This reads back what was stored after quitting, so a grant that only changed memory
        // would fail here.
        var saved = SavedState.Read(game.Results.Game);
        Assert.Equal(granted, saved.Record.isUnlockSkin[skin]);
        Assert.Equal(granted ? skin : 0, saved.Int("SkinNum") ?? 0);
        Assert.True(saved.Record.getFirstSkin);
    }

    /// <summary>
    /// The cases cover a win and a loss, two starting gauges, and a player with nothing left to be
    /// offered.
    /// </summary>
    [Theory]
    [InlineData(true, 20, false)]
    [InlineData(false, 20, false)]
    [InlineData(true, 60, false)]
    [InlineData(true, 20, true)]
    public void TheBonusStageEndsOnThePopUpAndTheGameGoesOnToTheNextMap(bool won, int gauge, bool onlySocialLocked)
    {
        using var game = new NewSkinGame(new ScriptedAdSdk());
        var data = ResultGame.Data;
        data.getSkinPercentage = data.backUpGetSkinPercentage = gauge;
        if (onlySocialLocked)
        {
            // Everything is unlocked except the social skin, which this pop-up must not offer. It
            // then has no reward, and the game must go on without opening it.
            for (var i = 0; i < World.faces.Length; i++)
            {
                data.isUnlockSkin[i] = i != MainScene.socialSkinNum;
            }
        }

        game.Results.LoadStage(BonusStage);
        Assert.True(MainScene.isBonusMode, "stage 4 is not the bonus stage");
        var screen = game.Results.Ui.newSkinScreen;
        var shown = false;
        // The flag is updated on each step and never cleared, so even a pop-up that opens and
        // closes again during the run is noticed. It has to be hooked up before the run starts.
        game.Results.Stepped += () => shown |= screen.GameObject.ActiveSelf;
        game.Results.StartRun(kills: 0);
        if (won)
        {
            game.Results.Player.winGame?.Invoke();
        }
        else
        {
            game.Results.Hub.OnPlayerKilled();
        }

        if (!onlySocialLocked)
        {
            Assert.True(game.Results.StepUntil(() => screen.GameObject.ActiveSelf && screen.canClick, 10f), "the pop-up never took clicks");
            var skin = data.getSkinNum;

            // Below 100 the gauge hands the buttons back without showing the reward skin; taking it still works.
            var full = gauge + MainUI.BonusGauge >= 100;
            Assert.Equal(full, Analytics.Sent.Contains("Ch_PopUp_" + skin.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Assert.Equal(full, screen.modelAnimatorObject!.GetComponent<Animator>()!.Enabled);
            game.Results.Click(screen.firstGetSkinButton!);
            Assert.True(data.isUnlockSkin[skin], "the free skin was not granted");
        }

        game.Results.SettleNextStage();
        Assert.Equal(!onlySocialLocked, shown);
        game.AssertLeftOnceFor(stage: BonusStage + 1);
        Assert.False(MainScene.isBonusMode);
        // Stage numbers double as build indices here, so after stage 4 only scene 0 and scene 5
        // may be loaded.
        Assert.Equal([0, BonusStage + 1], game.Results.Host.Runtime.Scenes.Loaded.Select(s => s.BuildIndex).Order());
    }

    [Fact]
    public void WithoutInternetTheAdButtonShowsTheCautionAndThePopUpStays()
    {
        var ads = new ScriptedAdSdk();
        using var game = new NewSkinGame(ads);
        var data = ResultGame.Data;
        // With the free offer spent, the ad button is the one on show.
        data.getFirstSkin = true;
        data.getSkinPercentage = data.backUpGetSkinPercentage = 75;
        var screen = game.OpenAfterWin();
        DeviceManager.InternetEnabled = false;

        game.Results.Click(screen.getSkinButton!);
        // Half a second gives a wrongly started ad or departure time to show itself before the
        // checks.
        game.Results.Seconds(0.5f);

        Assert.False(DeviceManager.InternetEnabled, "the caution switched a network on");
        Assert.Empty(ads.Shown);
        Assert.True(screen.GameObject.ActiveSelf, "the pop-up left without an ad");
        Assert.Empty(game.Results.MapAsked);
    }

    /// <summary>
    /// Free and Decline click twice on purpose: the second click reaches a pop-up that is already
    /// leaving and must not unload or load again.
    /// </summary>
    private static void TakeWay(NewSkinGame game, ScriptedAdSdk ads, Way way, NewSkinScreen screen)
    {
        var g = game.Results;
        switch (way)
        {
            case Way.Free:
                g.Click(screen.firstGetSkinButton!);
                g.Click(screen.firstGetSkinButton!);
                break;
            case Way.Decline:
                g.Click(screen.nextButton!);
                g.Click(screen.nextButton!);
                break;
            default:
                // The ad ways are the other result screens' ways through their offer.
                g.TakeWayOut(ads, Enum.Parse<WayOut>(way.ToString()), screen.getSkinButton!, screen.nextButton!);
                break;
        }
    }

    /// <summary>The result-screen game, with the way to the new-skin pop-up.</summary>
    private sealed class NewSkinGame : IDisposable
    {
        public NewSkinGame(ScriptedAdSdk ads) => Results = new ResultGame(ads);

        public ResultGame Results { get; }

        /// <summary>Wins stage 1 with no kills and takes Next, up to the moment the pop-up takes clicks.</summary>
        public NewSkinScreen OpenAfterWin()
        {
            var complete = Results.Win(kills: 0);
            MainScene.adTime = 0f;
            // The gauge already reads 0 here, before Next is clicked: 75 plus 25 filled it and the
            // win reset it. The pop-up therefore cannot be waiting for a value of 100 in this
            // field.
            Assert.Equal(0, ResultGame.Data.getSkinPercentage);
            Results.Click(complete.nextButton!);
            var screen = Results.Ui.newSkinScreen;
            // Both conditions are needed because the pop-up is visible for a while before it
            // accepts clicks; a click made too early would be lost.
            Assert.True(Results.StepUntil(() => screen.GameObject.ActiveSelf && screen.canClick, 5f), "the new-skin pop-up never took clicks");
            Assert.Empty(Results.MapAsked);
            return screen;
        }

        /// <summary>
        /// Checks the stage twice, in the recorded departure and in the static stage number, so the
        /// two cannot drift apart.
        /// </summary>
        public void AssertLeftOnceFor(int stage)
        {
            Assert.Equal(stage, Results.AssertLeftOnce().StageNum);
            Assert.Equal(stage, MainScene.stageNum);
        }

        public void Dispose()
        {
            // The switch is static and outlives the game, so leaving it off would put later tests
            // offline.
            DeviceManager.InternetEnabled = true;
            Results.Dispose();
        }
    }
}
