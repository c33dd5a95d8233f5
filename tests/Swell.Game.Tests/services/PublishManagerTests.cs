/*
 * Checks two unrelated behaviours: how outside links are opened, and how scaled time stops while
 * the game is hidden. The link tests boot a UiGame, call PublishManager and then read the outcome
 * from the LinkRecorder lists and from the caution screens. The time test drives FacebookManager
 * directly and reads the static time scale. Device and time settings are static, so a test that
 * changes one has to think of those that run after it.
 */
using Swell.Game.Services;
using Swell.Game.Tests.Services.Platform;
using Swell.Game.Tests.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.Services;

public sealed class PublishManagerTests
{
    [Fact]
    public void OfflineTheSocialAndPolicyLinksShowTheInternetCautionWhileTheStorePagesStillOpen()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var caution = CommonUI.Instance!.internetCautionScreen!;
        // InternetEnabled is static, so the finally block turns it back on even when an assertion
        // fails.
        DeviceManager.InternetEnabled = false;
        try
        {
            Assert.False(PublishManager.OpenFacebookPage());
            Assert.False(PublishManager.OpenInstagramPage());
            Assert.False(PublishManager.OpenTwitterPage());
            PublishManager.OpenTikTokPage();
            PublishManager.OpenPolicyPage();
            Assert.True(caution.IsShown, "no internet caution");
            Assert.Empty(links.Opened);

            PublishManager.OpenProductPage();
            PublishManager.OpenDeveloperStore();
            // The list must hold just these two addresses in call order, which also proves that
            // the five calls above them added nothing.
            Assert.Equal([PublishManager.AndroidStorePage("com.varnholt.swell"), PublishManager.AndroidDeveloperStore], links.Opened);
        }
        finally
        {
            DeviceManager.InternetEnabled = true;
        }

        Assert.True(PublishManager.OpenTwitterPage());
    }

    [Theory]
    [InlineData(true, PublishManager.NoBrowserCopied)]
    [InlineData(false, PublishManager.NoBrowserBody)]
    public void ALinkNothingOpensIsReportedAsNotOpenedAndThePlayerIsTold(bool clipboard, string body)
    {
        using var game = new UiGame();
        using var links = new LinkRecorder(opens: false, clipboard: clipboard);
        var caution = CommonUI.Instance!.cautionScreen!;

        Assert.False(PublishManager.OpenFacebookPage(), "a link nothing opened counted as opened");

        Assert.True(caution.IsShown);
        Assert.Equal(PublishManager.NoBrowserHead, caution.head!.Content);
        Assert.Equal(body, caution.body!.Content);
        // With a clipboard the address is copied and the body says so; without one the list stays
        // empty and the other body text appears.
        Assert.Equal(clipboard ? [PublishManager.FacebookPage] : [], links.Copied);
    }

    [Fact]
    public void EveryLinkOfTheTableIsAllowedAndThePackageIdIsEscaped()
    {
        string[] table =
        [
            PublishManager.AndroidDeveloperStore, PublishManager.IosDeveloperStore, PublishManager.FacebookPage,
            PublishManager.InstagramPage, PublishManager.TwitterPage, PublishManager.PolicyPage, PublishManager.TikTokPage,
            PublishManager.AndroidStorePage("com.varnholt.swell"),
        ];
        Assert.All(table, url => Assert.True(Swell.Game.Services.Platform.LinkPolicy.IsAllowed(url, out var why), $"{url}: {why}"));
        // An unescaped & or = would let a package id add its own query parameters, so a&b=c d has
        // to become a%26b%3Dc%20d.
        Assert.Equal(PublishManager.AndroidStorePrefix + "a%26b%3Dc%20d", PublishManager.AndroidStorePage("a&b=c d"));
    }

    [Fact]
    public void HidingTheGameStopsScaledTimeAndShowingItBringsBackTheScaleFromBefore()
    {
        using var game = new GameFixture().Boot();
        Swell.Engine.Time.TimeScale = 0.5f;

        FacebookManager.OnGameVisibilityChanged(false);
        Assert.Equal(0f, Swell.Engine.Time.TimeScale);
        // Hiding twice matters: if the second call saved the current scale, it would save 0, and
        // showing the game would bring back 0 instead of 0.5.
        FacebookManager.OnGameVisibilityChanged(false);
        FacebookManager.OnGameVisibilityChanged(true);
        Assert.Equal(0.5f, Swell.Engine.Time.TimeScale);

        // A second show has no hide to undo and must leave the scale alone.
        FacebookManager.OnGameVisibilityChanged(true);
        Assert.Equal(0.5f, Swell.Engine.Time.TimeScale);
        Assert.Contains(game.Log.Messages, m => m.Contains("app activated", StringComparison.Ordinal));
    }
}
