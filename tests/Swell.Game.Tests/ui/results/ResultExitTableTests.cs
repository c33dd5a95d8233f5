/*
 * Runs each way out of the two result screens as a table row and checks what it leaves behind. A
 * row plays a run to its result screen, sets the ad time, lets ResultGame.TakeWayOut do the clicks
 * and ad events, closes the interstitial if one is due, and waits for the next stage. Only then
 * are the wallet, stage numbers and analytics compared. ScriptedAdSdk keeps an ad up until it is
 * told to close, so the order of these calls matters.
 */
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI.Results;

/// <summary>Every way out of the complete screen and the fail screen, with a hand-driven ad network and the real
/// scene loader: each leaves the stage exactly once (one unload, one load), with the expected stage numbers,
/// wallet, interstitial and analytics events, whatever is clicked during or after an ad.</summary>
public sealed class ResultExitTableTests
{
    /// <summary>
    /// The 30 gems in the rows and the "+ 30" on the fail screen go with this count, so changing it
    /// means changing them too.
    /// </summary>
    private const int Kills = 3;

    /// <summary>
    /// The 29.8 and 30 rows sit on either side of the interstitial's threshold. The rows at 45 are
    /// well past it yet expect none, because touching the offer, even in vain, rules it out. A
    /// reward earned before the ad closes turns 30 gems into 90; one that comes after the close
    /// adds nothing.
    /// </summary>
    public static TheoryData<WayOut, float, int, bool> CompleteRows => new()
    {
        // path, adTime, gems earned, interstitial shown
        { WayOut.Next, 10f, 30, false },
        { WayOut.Next, 29.8f, 30, false },
        { WayOut.Next, 30f, 30, true },
        { WayOut.Watched, 45f, 90, false },
        { WayOut.ClosedEarly, 45f, 30, false },
        { WayOut.NotReady, 45f, 30, false },
        { WayOut.ClickDuringAd, 45f, 90, false },
        { WayOut.LateReward, 45f, 30, false },
    };

    public static TheoryData<WayOut, float, bool> FailRows => new()
    {
        // path, adTime, interstitial shown; the gems are always the 30 the screen shows
        { WayOut.Next, 10f, false },
        { WayOut.Next, 29.8f, false },
        { WayOut.Next, 30f, true },
        { WayOut.Watched, 45f, false },
        { WayOut.ClosedEarly, 45f, false },
        { WayOut.NotReady, 45f, false },
        { WayOut.ClickDuringAd, 45f, false },
        { WayOut.LateReward, 45f, false },
    };

    [Theory]
    [MemberData(nameof(CompleteRows))]
    public void TheCompleteScreenLeavesTheWonStageOnceWhateverTheAdDoes(WayOut path, float adTime, int gems, bool interstitial)
    {
        // With Ready false each load reports a failure, so the offer has no ad to show.
        var ads = new ScriptedAdSdk { Ready = path != WayOut.NotReady };
        using var game = new ResultGame(ads);
        var screen = game.Win(Kills);
        // Set once the screen already takes clicks, so the row's value is in place just as the way
        // out begins.
        MainScene.adTime = adTime;

        game.TakeWayOut(ads, path, screen.rewardButton!, screen.nextButton!);
        // Must come before settling: the next map is not asked for while the interstitial is up,
        // so the wait would run out.
        CloseInterstitial(game, ads, interstitial);
        game.SettleNextStage();

        AssertLeftOnce(game, ads, interstitial);
        // Taken at the moment the map was requested: the run and both stored numbers have moved to
        // 2, and the previous stage is 1.
        Assert.Equal(new RunState(2, 1, 2, 2), game.MapAsked[0]);
        Assert.Equal(ResultGame.StartGems + gems, PlayerPrefsManager.gem);
        Assert.Equal(2, MainScene.stageNum);
        var sent = Analytics.Sent.ToList();
        Assert.Contains("Complete:B - Stage 1 ", sent);
        // Gems of 90 stand for "the reward was earned", which is true of the Watched and
        // ClickDuringAd rows alone.
        Assert.Equal(gems == 90, sent.Contains("RewardAD"));
        Assert.Equal(gems == 90, sent.Contains("RewardButton"));
        Assert.Equal(path != WayOut.Next, sent.Contains("rewarded_request"));
        Assert.Equal(path == WayOut.NotReady, sent.Contains("rewarded_fail"));
        Assert.Equal(interstitial, sent.Contains("FPAD"));
        if (interstitial)
        {
            Assert.True(sent.IndexOf("FPAD") > sent.IndexOf("interstitial_request"), "FPAD came before the interstitial");
        }
    }

    [Theory]
    [MemberData(nameof(FailRows))]
    public void TheFailScreenLeavesTheLostStageOnceAndSkipsOnlyWithAWatchedAd(WayOut path, float adTime, bool interstitial)
    {
        var ads = new ScriptedAdSdk { Ready = path != WayOut.NotReady };
        using var game = new ResultGame(ads);
        // Read before the run is lost, so a change made by the loss itself would show up in the
        // comparison below.
        var gauge = ResultGame.Data.getSkinPercentage;
        var screen = game.Lose(Kills);
        Assert.Equal("+ 30", screen.increaseGemText!.Content);
        MainScene.adTime = adTime;

        game.TakeWayOut(ads, path, screen.skipButton!, screen.nextButton!);
        CloseInterstitial(game, ads, interstitial);
        game.SettleNextStage();

        AssertLeftOnce(game, ads, interstitial);
        // A click during the ad must end like a plain watched ad: the extra clicks on both buttons
        // change nothing.
        var skipped = path is WayOut.Watched or WayOut.ClickDuringAd;
        Assert.Equal(skipped ? new RunState(2, 1, 2, 2) : new RunState(1, 1, 1, 1), game.MapAsked[0]);
        Assert.Equal(skipped ? 2 : 1, MainScene.stageNum);

        // The "+ 30" shown is what the wallet gets, on either way out.
        Assert.Equal(ResultGame.StartGems + 30, PlayerPrefsManager.gem);
        var data = ResultGame.Data;
        // The gauge grows by SkipGauge on a skip and stays put on a retry, and the backup value
        // must agree with it in both cases.
        Assert.Equal(gauge + (skipped ? FailKilledScreen.SkipGauge : 0), data.getSkinPercentage);
        Assert.Equal(data.getSkinPercentage, data.backUpGetSkinPercentage);
        var sent = Analytics.Sent;
        Assert.Equal(skipped, sent.Contains("SkipButton"));
        Assert.Equal(skipped, sent.Contains("RewardAD"));
        Assert.Equal(skipped, sent.Contains("Complete:B - Stage 1 "));
        Assert.Equal(path == WayOut.NotReady, sent.Contains("rewarded_fail"));
        Assert.Equal(interstitial, sent.Contains("FPAD"));
    }

    /// <summary>
    /// When one is expected, the still empty MapAsked proves that leaving waits for the ad to
    /// close. When none is, AssertLeftOnce later confirms that none was shown.
    /// </summary>
    private static void CloseInterstitial(ResultGame game, ScriptedAdSdk ads, bool expected)
    {
        if (!expected)
        {
            return;
        }

        Assert.True(game.StepUntil(() => ads.Showing, 10f), "the interstitial never showed");
        Assert.Empty(game.MapAsked);
        ads.Close();
    }

    private static void AssertLeftOnce(ResultGame game, ScriptedAdSdk ads, bool interstitial)
    {
        game.AssertLeftOnce();
        Assert.Equal(interstitial ? 1 : 0, ads.Shown.Count(s => s == "interstitial"));
        // Shown gains an entry when an ad really goes up, so zero is right for Next and NotReady,
        // and one for the other ways.
        Assert.True(ads.Shown.Count(s => s == "rewarded") <= 1, "a second rewarded ad was asked for");
    }
}
