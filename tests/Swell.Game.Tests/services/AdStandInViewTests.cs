/*
 * Drives the ad panel with real pointer clicks at window positions and checks what gets through.
 * The constructor builds one scene with an event system, the ad manager, a button filling the
 * window and the panel, all sharing one LocalAdSdk. Tests show ads through AdManager, step the
 * host so the panel catches up, and then read the panel's objects and the button's click count.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Ads;
using Swell.Game.Services;
using Swell.Game.Services.Ads;

namespace Swell.Game.Tests.Services;

/// <summary>The stand-in's panel on the headless host: it takes every click while an ad is up.</summary>
public sealed class AdStandInViewTests : IDisposable
{
    // The default headless window is 540 x 960: canvas units are halved into pixels, y up.
    private static readonly Vector2 Centre = new(270f, 480f);
    /// <summary>
    /// 170 pixels below the centre, or 340 canvas units, which puts it at y 310.
    /// </summary>
    private static readonly Vector2 CloseButton = new(270f, 480f - 170f);

    private readonly HeadlessHost host;
    /// <summary>
    /// Always fills, so ads are ready after the constructor's stepping.
    /// </summary>
    private readonly LocalAdSdk sdk = new(() => 1f);
    private readonly AdStandInView view;
    private int screenClicks;

    public AdStandInViewTests()
    {
        AdManager.ResetStatics();
        // The scene callback fills this in while the host boots, so it can be read only after
        // Boot.
        AdStandInView? built = null;
        host = new HeadlessHost([new SceneDefinition("Ads", _ =>
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            new GameObject("AdManager").AddComponent<AdMobManager>().Sdk = sdk;

            // A screen with a full-window button under the panel.
            var screen = RectTransform.Create("Screen");
            screen.GameObject.AddComponent<Canvas>();
            screen.GameObject.AddComponent<CanvasScaler>();
            var button = RectTransform.Create("Button", screen.Transform);
            // Halved into pixels this is 540 x 960, so a click anywhere in the window would hit
            // the button if nothing covered it.
            button.SizeDelta = new Vector2(1080f, 1920f);
            button.GameObject.AddComponent<Image>();
            button.GameObject.AddComponent<Button>().OnClick.AddListener(() => screenClicks++);
            built = AdStandInBuilder.Build();
        })]);
        host.Boot();
        host.StepSeconds(1f);
        view = built!;
    }

    public void Dispose() => AdManager.ResetStatics();

    [Fact]
    public void WhileAnAdIsUpTheScreenBeneathTakesNoClicksAndAfterItDoesAgain()
    {
        host.Input.Click(Centre);
        host.Step();
        // Shows that the button can be reached, so that a count still at 1 later means the panel
        // took the click.
        Assert.Equal(1, screenClicks);

        var closed = 0;
        AdManager.ShowInterstitialAds(() => closed++);
        host.Step();
        Assert.True(view.modal!.ActiveSelf);
        host.Input.Click(Centre);
        host.Step();
        Assert.Equal(1, screenClicks);

        host.StepSeconds(LocalAdSdk.InterstitialCloseAfter);
        host.Input.Click(CloseButton);
        host.StepFrames(3);
        Assert.Equal(1, closed);
        Assert.False(view.modal.ActiveSelf);
        // The close button lies over the screen's button too, and the click that closed the ad did
        // not fall through to it.
        Assert.Equal(1, screenClicks);

        host.Input.Click(Centre);
        host.Step();
        Assert.Equal(2, screenClicks);
    }

    /// <summary>
    /// After 1 s "Reward in 4" is showing, so the countdown runs for 5 s and 6 s is past its end.
    /// </summary>
    [Theory]
    [InlineData(1f, "Reward in 4", "Close (no reward)", false)]
    [InlineData(6f, "Reward earned!", "Close", true)]
    public void TheRewardedPanelCountsDownAndItsCloseButtonSaysWhatClosingGives(float watched, string countdown, string close, bool rewarded)
    {
        var earned = false;
        AdManager.ShowRewarededAd(() => earned = true, null);
        host.StepSeconds(watched);

        Assert.Equal(countdown, view.countdown!.Content);
        Assert.Equal(close, view.closeLabel!.Content);
        host.Input.Click(CloseButton);
        // The click, the close and the reward need frames to work through before they can be
        // checked.
        host.StepFrames(3);
        Assert.Null(sdk.Showing);
        Assert.Equal(rewarded, earned);
    }

    [Fact]
    public void TheBannerStripShowsOnceABannerHasLoadedAndHidesWithIt()
    {
        // No test code asked for the banner: it loaded and showed during the constructor's one
        // second.
        Assert.True(sdk.BannerVisible);
        host.Step();
        Assert.True(view.banner!.ActiveSelf);

        AdManager.HideBannerAd();
        // The strip follows the network's state on a stepped frame, not inside the hide call.
        host.Step();
        Assert.False(view.banner.ActiveSelf);
    }
}
