namespace Swell.Game.Services.Ads;

/// <summary>What the game needs of an advertising network: start-up, and single-use ad objects that
/// report through events. The desktop build has one network, the local stand-in.</summary>
public interface IAdSdk
{
    void Initialize(Action onInitialized);

    IBannerView CreateBanner(string adUnitId);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>Hands the network's test suite the request it is to use; the game never opens the suite.</summary>
    void SetTestSuiteRequest(AdRequest request);

    /// <summary>Runs the network's pending callbacks on the main thread, once per frame, on real time.</summary>
    void DispatchEvents(float realTime);
}

/// <summary>An ad request: the game sends no keywords and no extras.</summary>
public sealed class AdRequest
{
}

public interface IBannerView
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Closed;

    void Load(AdRequest request);

    void Hide();

    void Destroy();
}

public interface IInterstitialAd
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action<string>? FailedToShow;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();
}

public interface IRewardedAd : IInterstitialAd
{
    event Action? UserEarnedReward;
}
