using Swell.Game.Services.Ads;

namespace Swell.Game.Tests.UI.Results;

/// <summary>An ad network the test drives by hand: ads load at once when <see cref="Ready"/>, a shown ad stays up
/// until the test earns its reward or closes it, and nothing covers the screen, so a click during an ad reaches
/// the screen beneath (the screen itself must ignore it).</summary>
internal sealed class ScriptedAdSdk : IAdSdk
{
    private Ad? showing;

    public bool Ready { get; set; } = true;

    /// <summary>"interstitial" or "rewarded", one entry per ad shown.</summary>
    public List<string> Shown { get; } = [];

    public bool Showing => showing is not null;

    public void Initialize(Action onInitialized) => onInitialized();

    public IBannerView CreateBanner(string adUnitId) => new Banner();

    public IInterstitialAd CreateInterstitial(string adUnitId) => new Ad(this, rewarded: false);

    public IRewardedAd CreateRewarded(string adUnitId) => new Ad(this, rewarded: true);

    public void SetTestSuiteRequest(AdRequest request)
    {
    }

    public void DispatchEvents(float realTime)
    {
    }

    /// <summary>The shown rewarded ad reports the reward (it may come after its close: a late reward).</summary>
    public void Earn(Ad? ad = null) => (ad ?? showing ?? throw new InvalidOperationException("no ad to earn")).RaiseReward();

    /// <summary>The shown ad closes; returns it, so a late reward can still be raised on it.</summary>
    public Ad Close()
    {
        var ad = showing ?? throw new InvalidOperationException("no ad is showing");
        showing = null;
        ad.RaiseClosed();
        return ad;
    }

    internal sealed class Ad(ScriptedAdSdk sdk, bool rewarded) : IRewardedAd
    {
        public event Action? Loaded;

        public event Action<string>? FailedToLoad;

        public event Action<string>? FailedToShow;

        public event Action? Closed;

        public event Action? UserEarnedReward;

        public bool IsLoaded { get; private set; }

        public void Load(AdRequest request)
        {
            IsLoaded = sdk.Ready;
            if (IsLoaded)
            {
                Loaded?.Invoke();
            }
            else
            {
                FailedToLoad?.Invoke("no fill");
            }
        }

        public void Show()
        {
            if (!IsLoaded || sdk.showing is not null)
            {
                FailedToShow?.Invoke("cannot show");
                return;
            }

            IsLoaded = false;
            sdk.showing = this;
            sdk.Shown.Add(rewarded ? "rewarded" : "interstitial");
        }

        public void RaiseReward() => UserEarnedReward?.Invoke();

        public void RaiseClosed() => Closed?.Invoke();
    }

    private sealed class Banner : IBannerView
    {
        public event Action? Loaded;

        public event Action<string>? FailedToLoad
        {
            add { }
            remove { }
        }

        public event Action? Closed
        {
            add { }
            remove { }
        }

        public void Load(AdRequest request) => Loaded?.Invoke();

        public void Hide()
        {
        }

        public void Destroy()
        {
        }
    }
}
