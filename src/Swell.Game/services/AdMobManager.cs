using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services.Ads;

namespace Swell.Game.Services;

/// <summary>The advertising implementation over an ad network: keeps one banner, one interstitial and one
/// rewarded ad, each single-use and replaced after it closes, and raises the façade's flags from the
/// network's events.</summary>
public sealed class AdMobManager : AdManager
{
    /// <summary>A banner that failed to load is tried again after this long, not at once.</summary>
    public const float BannerRetrySeconds = 5f;

    public string AndroidAdBannerID = "";
    public string AndroidAdInterstitialID = "";
    public string AndroidAdRewardedID = "";

    public string bannerAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";

    private IBannerView? bannerView;
    private bool bannerLoaded;
    private IInterstitialAd? interstitialAd;
    private IRewardedAd? rewardedAd;

    /// <summary>The network; the local stand-in unless a test hands in another before the scene starts.</summary>
    public IAdSdk Sdk { get; set; } = new LocalAdSdk();

    protected override void Awake()
    {
        base.Awake();
        bannerAdUnitId = AndroidAdBannerID;
        interstitialAdUnitId = AndroidAdInterstitialID;
        rewardedAdUnitId = AndroidAdRewardedID;
    }

    protected override void Start() => Sdk.Initialize(OnAdsInitialized);

    protected override void Update() => Sdk.DispatchEvents(Time.RealtimeSinceStartup);

    private void OnAdsInitialized()
    {
        CreateInterstitial();
        CreateRewardedAd();
        CreateBanner();
        Sdk.SetTestSuiteRequest(BuildAdRequest());
    }

    private static AdRequest BuildAdRequest() => new();

    private void CreateInterstitial()
    {
        interstitialAd = Sdk.CreateInterstitial(interstitialAdUnitId);
        interstitialAd.Load(BuildAdRequest());
        interstitialAd.FailedToLoad += e => Debug.Log("Interstitial failed to load: " + e);
        interstitialAd.FailedToShow += HandleInterstitialFailedToShow;
        interstitialAd.Closed += HandleOnAdClosedInterstitial;
    }

    private void HandleOnAdClosedInterstitial()
    {
        CreateInterstitial();
        InterstitialClosed = true;
    }

    // An ad that cannot show counts as closed, so the screen that asked for it goes on.
    private void HandleInterstitialFailedToShow(string error)
    {
        Debug.Log("Interstitial failed to show: " + error);
        CreateInterstitial();
        InterstitialClosed = true;
    }

    protected override bool IsInterstitialReady()
    {
        if (interstitialAd is not { IsLoaded: true })
        {
            CreateInterstitial();
        }

        return interstitialAd!.IsLoaded;
    }

    protected override void ShowInterstitial()
    {
        if (interstitialAd is { IsLoaded: true } ad)
        {
            ad.Show();
        }
    }

    private void CreateRewardedAd()
    {
        rewardedAd = Sdk.CreateRewarded(rewardedAdUnitId);
        rewardedAd.Load(BuildAdRequest());
        rewardedAd.FailedToLoad += e => Debug.Log("HandleRewardedAdFailedToLoad event received with message: " + e);
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += () => RewardEarned = true;
        rewardedAd.Closed += HandleRewardedAdClosed;
    }

    private void HandleRewardedAdFailedToShow(string error)
    {
        Debug.Log("Rewarded ad failed to show: " + error);
        CreateRewardedAd();
        RewardedClosed = true;
    }

    private void HandleRewardedAdClosed()
    {
        CreateRewardedAd();
        RewardedClosed = true;
    }

    protected override bool IsRewardedReady()
    {
        if (rewardedAd is not { IsLoaded: true })
        {
            CreateRewardedAd();
        }

        return rewardedAd!.IsLoaded;
    }

    protected override void ShowRewarded()
    {
        if (rewardedAd is { IsLoaded: true } ad)
        {
            ad.Show();
        }
    }

    private void CreateBanner()
    {
        bannerLoaded = false;
        var view = Sdk.CreateBanner(bannerAdUnitId);
        bannerView = view;
        view.Loaded += () => bannerLoaded = true;
        view.Load(BuildAdRequest());
        view.FailedToLoad += _ => RoutineUtil.DelayedCall(this, BannerRetrySeconds, () => ReloadBanner(view), useRealTime: true);
        view.Closed += () => ReloadBanner(view);
    }

    // Only the current view reloads: one that was replaced meanwhile is left alone.
    private void ReloadBanner(IBannerView view)
    {
        if (ReferenceEquals(view, bannerView))
        {
            view.Load(BuildAdRequest());
        }
    }

    protected override bool IsBannerLoaded() => bannerLoaded;

    protected override void RefreshBanner()
    {
        if (bannerView is not null)
        {
            bannerView.Destroy();
            CreateBanner();
        }
    }

    protected override void HideBanner() => bannerView?.Hide();
}
