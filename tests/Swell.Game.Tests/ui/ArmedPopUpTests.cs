/*
 * Sets the win counters one short of a pop-up, wins, clicks on to the next stage and checks which
 * pop-up the main screen shows.
 */
using Swell.Game.Flow;
using Swell.Game.Tests.UI.Results;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class ArmedPopUpTests
{
    [Theory]
    [InlineData(false, "social")]
    [InlineData(true, "rating")]
    public void TheWinThatArmsAPopUpOpensItOnTheNextMainScreen(bool socialSkinOwned, string expected)
    {
        using var game = new ResultGame();
        ResultGame.Data.isUnlockSkin[MainScene.socialSkinNum] = socialSkinOwned;

        // The next win is the 4th for the social offer and the 6th for the rating.
        MainScene.socialCount = 3;
        // With the skin unowned, the review count goes from 3 to 4, short of 6, so only the social
        // offer is due. With it owned, 5 becomes 6 and the rating opens instead.
        MainScene.reviewCount = socialSkinOwned ? 5 : 3;
        var complete = game.Win(kills: 0);
        game.Click(complete.nextButton!);
        game.SettleNextStage();

        var social = game.Ui.socialScreen.GameObject.ActiveSelf;
        var rating = CommonUI.Instance!.rateAppScreen!.IsShown;
        Assert.True(social == (expected == "social"), $"the follow-us pop-up shown: {social}");
        Assert.True(rating == (expected == "rating"), $"the rating pop-up shown: {rating}");
    }
}
