/*
 * Plays a rewarded ad and an interstitial through the panel. Each test reaches a result screen
 * with ResultGame, finds the AdStandInView and clicks its way out. An empty MapAsked shows that
 * clicks made too early did not leave the stage, and AssertLeftOnce confirms a single exit after
 * the ad is closed.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services.Ads;

namespace Swell.Game.Tests.UI.Results;

/// <summary>The result screens with the local ad stand-in the game ships, played with the pointer: the panel
/// covers the screen while it counts down, so a click meant for Next lands on the panel and does nothing.</summary>
public sealed class AdPanelTests
{
    [Fact]
    public void ARewardedAdOnTheCompleteScreenTakesEveryClickUntilItIsClosedAndThenTriplesTheGemsOnce()
    {
        using var game = new ResultGame(readiness: 1f);
        var screen = game.Win(kills: 2);
        var panel = GameObject.FindObjectOfType<AdStandInView>()!;

        game.Click(screen.rewardButton!);
        game.Step();
        Assert.True(panel.modal!.ActiveInHierarchy, "the ad panel did not come up");
        game.Seconds(2f);
        Assert.Equal($"Reward in {LocalAdSdk.RewardSeconds - 2f}", panel.countdown!.Content);
        game.Click(screen.nextButton!);
        game.Click(screen.rewardButton!);
        Assert.Empty(game.MapAsked);

        // Two seconds have already run, so a further full RewardSeconds goes past the end of the
        // countdown.
        game.Seconds(LocalAdSdk.RewardSeconds);
        Assert.Equal("Reward earned!", panel.countdown.Content);
        game.Click(panel.closeButton!);
        game.SettleNextStage();

        game.AssertLeftOnce();
        // Two kills are worth 10 gems each, and 20 tripled is 60. A reward paid twice would exceed
        // this.
        Assert.Equal(ResultGame.StartGems + 60, PlayerPrefsManager.gem);
        Assert.False(panel.modal.ActiveInHierarchy);
    }

    [Fact]
    public void AnInterstitialAfterALongRunIsClosedFromItsPanelAndTheStageIsLeftOnce()
    {
        using var game = new ResultGame(readiness: 1f);
        var screen = game.Lose(kills: 0);
        var panel = GameObject.FindObjectOfType<AdStandInView>()!;
        MainScene.adTime = 31f;

        game.Click(screen.nextButton!);
        Assert.True(game.StepUntil(() => panel.modal!.ActiveInHierarchy, 5f), "no interstitial after 31 s of play");
        // This click comes before InterstitialCloseAfter has passed, so the panel must stay and no
        // map may be asked for.
        game.Click(panel.closeButton!);
        Assert.Empty(game.MapAsked);
        game.Seconds(LocalAdSdk.InterstitialCloseAfter);
        Assert.True(panel.closeButton!.Interactable);
        game.Click(panel.closeButton);
        game.SettleNextStage();

        game.AssertLeftOnce();
        // Compared to one decimal, which leaves room for a little play time counted since the
        // reset.
        Assert.Equal(0f, MainScene.adTime, 1);
    }
}
