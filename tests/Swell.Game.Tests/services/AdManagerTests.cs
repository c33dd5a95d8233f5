/*
 * Checks what callers of the static AdManager can rely on: when close and reward actions run, how
 * often, and in what order. Most tests call Boot, which puts an AdMobManager with a chosen network
 * into a one-scene host, then show an ad and step time by hand. The local network covers the usual
 * course, while two nested ones cover ads that refuse to show and count banner loads. AdManager
 * and the sent analytics are static, so they are reset around the tests.
 */
using Swell.Engine;
using Swell.Game.Services;
using Swell.Game.Services.Ads;

namespace Swell.Game.Tests.Services;

/// <summary>The advertising façade over the local stand-in, on the headless host.</summary>
public sealed class AdManagerTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    /// <summary>
    /// Read through a lambda each time the network asks, so a test can change the fill after Boot:
    /// 0 leaves ads unfilled, 1 fills them.
    /// </summary>
    private float ready = 1f;
    private HeadlessHost? host;
    /// <summary>
    /// Stays null when Boot is given a network that is neither the local one nor a wrapper of it.
    /// </summary>
    private LocalAdSdk? sdk;

    public AdManagerTests()
    {
        // Static state left by another test would otherwise leak into this one; the events are
        // cleared too because tests compare the whole list.
        AdManager.ResetStatics();
        Analytics.Sent.Clear();
        Debug.AddSink(log);
    }

    public void Dispose()
    {
        Debug.RemoveSink(log);
        AdManager.ResetStatics();
    }

    [Fact]
    public void WithoutAnInstanceEveryShowClosesAtOnceAndSendsNothing()
    {
        // No Boot here, so there is no AdMobManager. Callers waiting on a close must still go on:
        // one close from each of the two shows makes 2.
        var closed = 0;
        var rewarded = 0;
        AdManager.ShowInterstitialAds(() => closed++);
        AdManager.ShowRewarededAd(() => rewarded++, () => closed++);
        AdManager.ShowBannerAd();
        AdManager.HideBannerAd();

        Assert.Equal(2, closed);
        Assert.Equal(0, rewarded);
        Assert.Empty(Analytics.Sent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdThatIsNotReadyFailsClosesAtOnceAndStartsTheNextLoad(bool rewardedAd)
    {
        // Set before Boot, so the loads made during it find no fill.
        ready = 0f;
        Boot();
        var closed = 0;
        var earned = 0;
        if (rewardedAd)
        {
            AdManager.ShowRewarededAd(() => earned++, () => closed++);
        }
        else
        {
            AdManager.ShowInterstitialAds(() => closed++);
        }

        var kind = rewardedAd ? "rewarded" : "interstitial";
        Assert.Equal([$"{kind}_request", $"{kind}_fail"], Analytics.Sent);
        // The close has run without a single frame being stepped since the show.
        Assert.Equal(1, closed);
        Assert.Equal(0, earned);

        // The failed readiness test asked for a new ad: once the network fills again it is there.
        ready = 1f;
        host!.StepSeconds(1f);
        // Both kinds are tried because either may be the one this case reloaded; one ad showing is
        // enough for the check.
        AdManager.ShowInterstitialAds(null);
        AdManager.ShowRewarededAd(null, null);
        Assert.NotNull(sdk!.Showing);
    }

    /// <summary>
    /// The two times lie on either side of the countdown: 6 s outlasts it and 2 s does not.
    /// </summary>
    [Theory]
    [InlineData(6f, new[] { "close", "reward" })]
    [InlineData(2f, new[] { "close" })]
    public void ARewardedAdGivesItsRewardOnlyAfterItsCountdownAndAlwaysAfterTheClose(float watched, string[] expected)
    {
        Boot();
        var order = new List<string>();
        AdManager.ShowRewarededAd(() => order.Add("reward"), () => order.Add("close"));
        Assert.NotNull(sdk!.Showing);

        host!.StepSeconds(watched);
        // Even with the countdown over at 6 s, nothing is reported while the ad is still up.
        Assert.Empty(order);
        Assert.True(sdk.Close());
        // The close is reported through stepped frames, so the order is compared only after them.
        host.StepFrames(2);

        Assert.Equal(expected, order);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void AnInterstitialCanOnlyBeClosedAfterAFewSecondsAndItsCloseActionRunsOnce()
    {
        Boot();
        var closed = 0;
        AdManager.ShowInterstitialAds(() => closed++);
        host!.StepSeconds(1f);
        Assert.False(sdk!.Close(), "closable too early");

        // Added to the second already watched, this is safely past the moment from which Close is
        // accepted.
        host.StepSeconds(LocalAdSdk.InterstitialCloseAfter);
        Assert.True(sdk.Close());
        // Extra frames give a second close report the chance to show up in the count.
        host.StepFrames(3);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void AnAdThatFailsToShowCountsAsClosedWithoutAReward()
    {
        var network = new UnshowableSdk();
        Boot(network);
        var closed = 0;
        var earned = 0;
        AdManager.ShowRewarededAd(() => earned++, () => closed++);
        AdManager.ShowInterstitialAds(() => closed++);
        host!.StepFrames(2);

        // One close for each show, although this network never raises Closed itself.
        Assert.Equal(2, closed);
        Assert.Equal(0, earned);
    }

    [Fact]
    public void AShowThatNeverReportsItsCloseEndsAfterTheCap()
    {
        Boot();
        var closed = 0;
        AdManager.ShowRewarededAd(null, () => closed++);
        // Nobody closes the ad, so only the time cap can end the show; the extra second steps past
        // it.
        host!.StepSeconds(AdManager.MaxShowSeconds + 1f);

        Assert.Equal(1, closed);
        Assert.Contains(log.Messages, m => m.Contains("never reported its close", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBannerShowsOnceLoadedWithOnePollingRoutineAndAFailedLoadWaitsBeforeItRetries()
    {
        ready = 0f;
        var network = new CountingSdk(() => ready);
        Boot(network);
        // Asking twice must not start a second polling routine, which would show as an extra load
        // below.
        AdManager.ShowBannerAd();
        AdManager.ShowBannerAd();
        host!.StepSeconds(2f);
        // About 3 s after the boot there has been one failed load and no retry yet.
        Assert.Equal(1, network.BannerLoads);

        host.StepSeconds(AdMobManager.BannerRetrySeconds);
        Assert.Equal(2, network.BannerLoads);

        ready = 1f;
        // A full retry interval plus 2 s leaves room for the next attempt and its load wherever
        // the wait stands now.
        host.StepSeconds(AdMobManager.BannerRetrySeconds + 2f);
        Assert.True(network.Inner.BannerVisible, "the banner shows once it has loaded");
        // Two views in all, counting the failed attempts and the one that shows.
        Assert.Equal(2, network.BannersCreated);

        AdManager.HideBannerAd();
        Assert.False(network.Inner.BannerVisible);
    }

    /// <summary>
    /// Builds the host around the given network, or around a LocalAdSdk that follows the ready
    /// field. For a CountingSdk the sdk field is its inner network, so tests can still look at what
    /// is showing.
    /// </summary>
    private void Boot(IAdSdk? network = null)
    {
        sdk = network switch
        {
            null => new LocalAdSdk(() => ready),
            CountingSdk c => c.Inner,
            _ => null,
        };
        var chosen = network ?? sdk!;
        host = new HeadlessHost([new SceneDefinition("Ads", _ =>
        {
            var ads = new GameObject("AdManager").AddComponent<AdMobManager>();
            // Assigned while the scene is being built, before any frame is stepped.
            ads.Sdk = chosen;
        })]);
        host.Boot();
        // A second of stepping lets the first loads finish, so tests can show an ad straight away.
        host.StepSeconds(1f);
    }

    // A network whose ads load but never show.
    private sealed class UnshowableSdk : IAdSdk
    {
        /// <summary>
        /// Serves banners and event dispatch as usual; only full-screen ads are replaced.
        /// </summary>
        private readonly LocalAdSdk inner = new(() => 1f);

        public void Initialize(Action onInitialized) => onInitialized();

        public IBannerView CreateBanner(string adUnitId) => inner.CreateBanner(adUnitId);

        public IInterstitialAd CreateInterstitial(string adUnitId) => new Unshowable();

        public IRewardedAd CreateRewarded(string adUnitId) => new Unshowable();

        public void SetTestSuiteRequest(AdRequest request)
        {
        }

        public void DispatchEvents(float realTime) => inner.DispatchEvents(realTime);

        /// <summary>
        /// Serves as both kinds, since an IRewardedAd is also accepted where an IInterstitialAd is
        /// returned.
        /// </summary>
        private sealed class Unshowable : IRewardedAd
        {
            /// <summary>
            /// Subscribers are accepted and dropped, as this ad never raises the event. Only
            /// FailedToShow keeps its handlers.
            /// </summary>
            public event Action? Loaded { add { } remove { } }

            public event Action<string>? FailedToLoad { add { } remove { } }

            public event Action<string>? FailedToShow;

            public event Action? Closed { add { } remove { } }

            public event Action? UserEarnedReward { add { } remove { } }

            /// <summary>
            /// Always ready, so a show gets past the readiness test and reaches Show.
            /// </summary>
            public bool IsLoaded => true;

            public void Load(AdRequest request)
            {
            }

            /// <summary>
            /// Fails inside the call itself, so the handler runs before Show returns.
            /// </summary>
            public void Show() => FailedToShow?.Invoke("broken");
        }
    }

    // The stand-in, counting banner loads.
    private sealed class CountingSdk(Func<float> readiness) : IAdSdk
    {
        public LocalAdSdk Inner { get; } = new(readiness);

        public int BannerLoads { get; private set; }

        public int BannersCreated { get; private set; }

        public void Initialize(Action onInitialized) => Inner.Initialize(onInitialized);

        public IBannerView CreateBanner(string adUnitId)
        {
            BannersCreated++;
            // The wrapper is what the caller loads through, which is how its loads get counted.
            return new Counted(Inner.CreateBanner(adUnitId), this);
        }

        public IInterstitialAd CreateInterstitial(string adUnitId) => Inner.CreateInterstitial(adUnitId);

        public IRewardedAd CreateRewarded(string adUnitId) => Inner.CreateRewarded(adUnitId);

        public void SetTestSuiteRequest(AdRequest request) => Inner.SetTestSuiteRequest(request);

        public void DispatchEvents(float realTime) => Inner.DispatchEvents(realTime);

        /// <summary>
        /// Passes everything on to the real view and adds one to the owner's count at each load.
        /// </summary>
        private sealed class Counted(IBannerView view, CountingSdk owner) : IBannerView
        {
            public event Action? Loaded
            {
                // Handlers go straight onto the inner view, so its events reach them without being
                // raised again here.
                add => view.Loaded += value;
                remove => view.Loaded -= value;
            }

            public event Action<string>? FailedToLoad
            {
                add => view.FailedToLoad += value;
                remove => view.FailedToLoad -= value;
            }

            public event Action? Closed
            {
                add => view.Closed += value;
                remove => view.Closed -= value;
            }

            public void Load(AdRequest request)
            {
                // Counted before the call, so a load that fails is included.
                owner.BannerLoads++;
                view.Load(request);
            }

            public void Hide() => view.Hide();

            public void Destroy() => view.Destroy();
        }
    }
}
