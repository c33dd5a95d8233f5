/*
 * Checks the rating pop-up from the choice of stars to where it leads: the store page for four or
 * five stars, a mail box for fewer. Tests open it through CommonUI.ShowRateAppScreen with the
 * action for "not now", then click through the star box. LinkRecorder collects the links the game
 * opens, so a test can compare them or show that none was opened.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Tests.Services.Platform;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class RateAppTests
{
    /// <summary>
    /// Looked up on each use, so it follows whichever game is currently booted.
    /// </summary>
    private static RateAppScreen Rating => CommonUI.Instance!.rateAppScreen!;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void SubmittedStarsLeadToTheMailBoxOrTheStorePage(int stars, bool toStore)
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var notNow = 0;
        CommonUI.ShowRateAppScreen(() => notNow++);
        var box = Rating.rateAppBox!;

        // The fifth star is chosen first, so the next click has to lower the rating: choosing star
        // 2 must put out three stars, not just light two.
        game.Click(box.rateStarButtons[4]);
        game.Click(box.rateStarButtons[stars - 1]);
        Assert.Equal(stars, box.rateStars.Count(s => s.rate));
        Assert.True(box.submitButton!.Interactable, "a chosen star left Submit disabled");
        Assert.Equal(1f, box.submitText!.Color.A);
        game.Click(box.submitButton);

        Assert.True(PlayerPrefsManager.RateApp, "Submit did not store the rating");
        Assert.False(box.IsShown, "the star box stayed after Submit");
        // The caller's action belongs to "not now" alone, so Submit must not run it.
        Assert.Equal(0, notNow);
        Assert.Equal(toStore, UiGame.Data.isReviewGame);
        Assert.Equal(toStore ? [PublishManager.AndroidStorePage("com.varnholt.swell")] : [], links.Opened);
        // For a low rating the screen stays up with the mail box in place of the star box; for a
        // high one it closes completely.
        Assert.Equal(!toStore, Rating.IsShown);
        Assert.Equal(!toStore, Rating.sendEmailBox!.ActiveSelf);
        if (toStore)
        {
            // Boots again from the stored data, so the flag read next comes from the save and not
            // from the first run's memory.
            using var again = game.Game.Relaunch().Boot();
            Assert.True(DataController.Instance.gameData.isReviewGame, "the review was not saved");
        }
    }

    [Fact]
    public void SubmitIsDimmedAndDeadUntilAStarIsChosenAndNotNowRunsTheCallersActionWhileBackDoesNot()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var notNow = 0;
        CommonUI.ShowRateAppScreen(() => notNow++);
        var box = Rating.rateAppBox!;

        Assert.False(box.submitButton!.Interactable);
        Assert.Equal(RateAppBox.DisabledAlpha, box.submitText!.Color.A, 3);
        Assert.All(box.rateStars, s => Assert.True(s.border!.ActiveSelf, "an unlit star has no border"));
        game.Click(box.submitButton);
        // The click tests the disabled button, and the direct call tests the handler, which has to
        // refuse by itself when no star is chosen.
        box.OnClickSubmitButton();
        Assert.True(Rating.IsShown && box.IsShown, "Submit without a star closed the pop-up");
        Assert.False(PlayerPrefsManager.RateApp, "Submit without a star stored a rating");

        // The pop-up is still open from the first call. The result of 1, not 10, shows that a
        // second call does not replace the action already waiting.
        CommonUI.ShowRateAppScreen(() => notNow += 10);
        game.Click(box.notNowButton!);
        Assert.Equal(1, notNow);
        Assert.False(Rating.IsShown);

        CommonUI.ShowRateAppScreen(() => notNow++);
        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(Rating.IsShown, "back left the rating open");
        Assert.Equal(1, notNow);
        // One press of back must close only the rating and not reach the quit dialog as well.
        Assert.False(CommonUI.Instance!.exitScreen!.IsShown, "closing the rating also asked to quit");
        Assert.Empty(links.Opened);
    }

    [Fact]
    public void ALowRatingsMailIsOneEscapedMailtoLinkAndBackOrNoDeclinesIt()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        // A null action is allowed, for callers that have nothing to do on "not now".
        CommonUI.ShowRateAppScreen(null);
        var box = Rating.rateAppBox!;
        game.Click(box.rateStarButtons[1]);
        game.Click(box.submitButton!);
        game.Click(Rating.yesButton!);

        var mail = Assert.Single(links.Opened);
        Assert.StartsWith("mailto:support@varnholt.com?subject=Swell%20Issue&body=Device%20Model%20%3A%20", mail, StringComparison.Ordinal);
        Assert.EndsWith("%0A%0A______%0A%0ATell%20us%20what%20you%20didn%27t%20like%20%3A%20%0A%0A", mail, StringComparison.Ordinal);
        // Two parts mean exactly one question mark, and the next check allows exactly one
        // ampersand. An unescaped one in the text would cut the body short or start another field.
        Assert.Equal(2, mail.Split('?').Length);
        Assert.Equal(2, mail.Split('&').Length);
        Assert.False(Rating.IsShown);

        CommonUI.ShowRateAppScreen(null);
        game.Click(box.rateStarButtons[0]);
        game.Click(box.submitButton!);
        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(Rating.IsShown, "back left the mail box open");
        // The count is still one from the first mail, so leaving by back opened nothing.
        Assert.Single(links.Opened);
    }

    /// <summary>
    /// Characters are percent-encoded as UTF-8 bytes, so ü becomes two of them, C3 and BC. A space
    /// must be %20 and a plus %2B, because mail programs may show a plus sign as it stands.
    /// </summary>
    [Theory]
    [InlineData("Swell & Co # 2?", "Swell%20%26%20Co%20%23%202%3F")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("Zürich\r\n", "Z%C3%BCrich%0D%0A")]
    public void MailTextIsEscapedForAMailtoQuery(string text, string escaped) =>
        Assert.Equal(escaped, RateAppScreen.EscapeMailText(text));
}
