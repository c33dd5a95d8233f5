/*
 * Checks that taking the reward early, while the old medal is still turning, jumps to the new
 * medal and pays in full. The saved record supplies the medal and the reward, and the label is
 * sampled until the pop-up closes.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class RankScreenTests
{
    [Fact]
    public void GetDuringTheMedalsTurnEndsItOnTheNewMedalAndPaysTheWholeRewardWhileItsLabelCountsDown()
    {
        using var game = new UiGame(beforeBoot: g =>
        {
            g.Write("SaveData.json", "{\"firstTime\":1,\"medalIndex\":7,\"levelUpReward\":70}");
            g.Write("BackUp.json", "{\"firstTime\":1,\"medalIndex\":7,\"levelUpReward\":70}");
        });
        var rank = game.Ui.rankScreen;
        var wallet = PlayerPrefsManager.gem;
        rank.PopUp();
        // Index 7 is the medal just reached, Silver 7, so the pop-up opens on the one before it.
        Assert.Equal(("Bronze 1", "0"), (rank.medalText!.Content, rank.getGemText!.Content));
        game.Host.StepFrames(5);
        Assert.True(rank.medalImage!.Transform.LocalScale.X < 1f, "the old medal is not turning");

        game.Click(rank.getButton!);
        Assert.Equal("Silver 7", rank.medalText.Content);
        Assert.Equal(Vector3.One, rank.medalImage.Transform.LocalScale);
        var shown = new List<string>();
        Assert.True(game.Host.StepUntil(() =>
        {
            // The condition is evaluated again as frames pass, so it also records the label's
            // course from 70 down to 0.
            shown.Add(rank.getGemText.Content);
            return !rank.GameObject.ActiveSelf;
        }, maxFrames: 600), "the rank pop-up never closed");

        Assert.Equal(wallet + 70, PlayerPrefsManager.gem);
        Assert.Equal(80, UiGame.Data.levelUpReward);
        Assert.Contains("70", shown);
        Assert.Equal("0", shown[^1]);
        Assert.True(shown.Distinct().Count() > 3, "the reward label did not count down as the gems flew in");
    }
}
