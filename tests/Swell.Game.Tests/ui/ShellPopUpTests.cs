/*
 * Exercises the follow-us pop-up and the settings through real clicks on a booted game.
 * LinkRecorder collects the pages that would be opened, so the tests can compare them, and time is
 * stepped by hand because the social skin arrives about a second after the click. Grants are read
 * from the live record and, where persistence matters, from a relaunched game. The internet switch
 * is static and shared between tests, so the offline test has to restore it.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Tests.Services.Platform;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class ShellPopUpTests
{
    /// <summary>
    /// Read from the record on each call, so the same expression works before and after the grant.
    /// </summary>
    private static bool SocialSkinOwned => UiGame.Data.isUnlockSkin[MainScene.socialSkinNum];

    [Theory]
    [InlineData(0, "https://www.instagram.com/varnholt/")]
    [InlineData(1, "https://www.facebook.com/Varnholt/")]
    [InlineData(2, "https://twitter.com/varnholt")]
    [InlineData(3, "https://www.tiktok.com/@varnholt")]
    public void AFollowLinkOpensItsPageAndASecondLaterGrantsTheSocialSkinOnceAndCloses(int link, string page)
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var social = game.Ui.socialScreen;
        var shown = 0;
        social.gachaInit += _ => shown++;
        social.Show();
        Button[] buttons = [social.instagramButton!, social.facebookButton!, social.twitterButton!, social.tiktokButton!];

        game.Click(buttons[link]);
        // The second click opens the page again but must not start a second grant: two links are
        // recorded, while the gacha event fires once.
        game.Click(buttons[link]);
        game.Seconds(0.9f);
        Assert.False(SocialSkinOwned, "the skin came before the second was up");
        // The two waits add up to 1.2 seconds and bracket the one-second delay: not granted at
        // 0.9, granted by 1.2.
        game.Seconds(0.3f);

        Assert.Equal([page, page], links.Opened);
        Assert.True(SocialSkinOwned && UiGame.Data.isGetSocialSkin, "the social skin was not granted");
        Assert.Equal(MainScene.socialSkinNum, PlayerPrefsManager.SkinNum);
        Assert.Equal(1, shown);
        Assert.True(game.Ui.gachaScreen.GameObject.ActiveSelf, "the gacha pop-up does not show the new skin");
        game.AssertCloses(social, "the follow-us pop-up stayed open");

        // Showing the pop-up again when the skin is owned must leave it hidden.
        social.Show();
        Assert.False(social.GameObject.ActiveSelf, "the pop-up offered an owned skin again");
        // The relaunched game loads what was stored, so the check below proves that the grant
        // reached storage and not just memory.
        using var again = game.Game.Relaunch().Boot();
        Assert.True(DataController.Instance.gameData.isUnlockSkin[MainScene.socialSkinNum], "the grant was not saved");
        game.AssertNoFaults();
    }

    [Fact]
    public void OfflineALinkShowsTheInternetCautionOpensNothingAndGrantsNothing()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        DeviceManager.InternetEnabled = false;
        try
        {
            var social = game.Ui.socialScreen;
            social.Show();
            game.Click(social.facebookButton!);
            Assert.True(CommonUI.Instance!.internetCautionScreen!.IsShown, "no internet caution");
            game.Host.Input.Tap(KeyCode.Escape);
            game.Host.Step();
            game.Click(social.twitterButton!);
            // Longer than the one-second grant delay, so a grant wrongly scheduled by either click
            // would have landed before the checks.
            game.Seconds(2f);

            Assert.Empty(links.Opened);
            Assert.False(SocialSkinOwned, "the skin was granted offline");
            Assert.True(social.GameObject.ActiveSelf, "the pop-up closed without a grant");
            Assert.False(DeviceServices.InternetEnabled, "asking for the internet switched it on");
            // Two links were pressed, yet exactly one message about asking for the internet may be
            // logged.
            Assert.Single(game.Game.Log.Messages, m => m.Contains("asked for the internet", StringComparison.Ordinal));
        }
        finally
        {
            // Restored even when an assertion throws, otherwise later tests would run offline.
            DeviceManager.InternetEnabled = true;
        }
    }

    [Fact]
    public void TheSoundIconShowsTheStoredSwitchFromTheStartAndAfterARestart()
    {
        using var game = new UiGame();
        var settings = game.Ui.settingsScreen;
        game.Ui.mainScreen.OpenSettings();
        Assert.Same(settings.SoundOn, settings.SoundImage!.Sprite);

        game.Click(settings.SoundButton!);
        Assert.False(PlayerPrefsManager.SoundState);
        Assert.Same(settings.SoundOff, settings.SoundImage.Sprite);

        // Built on the first game's stored state, where the sound was just switched off.
        using var relaunched = new UiGame(game.Game.Relaunch());
        var reopened = relaunched.Ui.settingsScreen;
        // Checked before the settings are opened: the icon must already match the stored switch at
        // boot, and opening must not reset it.
        Assert.Same(reopened.SoundOff, reopened.SoundImage!.Sprite);
        relaunched.Ui.mainScreen.OpenSettings();
        Assert.Same(reopened.SoundOff, reopened.SoundImage.Sprite);
        relaunched.Click(reopened.SoundButton!);
        Assert.True(PlayerPrefsManager.SoundState);
        Assert.Same(reopened.SoundOn, reopened.SoundImage.Sprite);
    }

    [Fact]
    public void ATapOnTheDimmedBackgroundClosesTheSettingsAndATapOnTheCardDoesNot()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var settings = game.Ui.settingsScreen;
        game.Ui.mainScreen.OpenSettings();
        var card = settings.Transform.Find("Card")!.GetComponent<RectTransform>()!;

        // The centre of the card is converted to screen coordinates and clicked as a raw pointer
        // event, so hit testing decides what receives it.
        game.Host.Input.Click(RectTransformUtility.WorldToScreenPoint(card, card.Position));
        game.Host.Step();
        Assert.True(settings.GameObject.ActiveSelf, "a tap on the card closed the settings");

        game.Click(settings.PolicyButton!);
        Assert.True(settings.GameObject.ActiveSelf, "a button closed the settings");
        Assert.Equal([PublishManager.PolicyPage], links.Opened);

        // Eight pixels in from two screen edges, a corner that the card does not cover.
        game.Host.Input.Click(new Vector2(8f, Screen.Height - 8f));
        game.Host.Step();
        game.AssertCloses(settings, "a tap on the background left the settings open");
    }

    [Fact]
    public void TheSettingsLinksGrantTheSocialSkinAndStayOpen()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var settings = game.Ui.settingsScreen;
        game.Ui.mainScreen.OpenSettings();

        game.Click(settings.InstagramButton!);
        game.Seconds(1.2f);

        Assert.Equal([PublishManager.InstagramPage], links.Opened);
        Assert.True(SocialSkinOwned, "the settings link did not grant the social skin");
        // Unlike the follow-us pop-up, which closes itself after the grant, the settings stay open
        // beneath the gacha.
        Assert.True(settings.GameObject.ActiveSelf, "the settings closed after the grant");
        Assert.True(game.Ui.gachaScreen.GameObject.ActiveSelf);
    }
}
