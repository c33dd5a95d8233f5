using Swell.Engine;

namespace Swell.Game.Services.Ads;

/// <summary>The local stand-in for an advertising network. Loads finish after a short real-time delay and
/// succeed with the configured readiness; a shown ad is a modal panel (drawn by the interface) that the player
/// closes. A rewarded ad earns its reward when its countdown ends; an interstitial can be closed after a few
/// seconds. Nothing leaves the machine.</summary>
public sealed class LocalAdSdk : IAdSdk
{
    public const float LoadSeconds = 0.5f;
    public const float RewardSeconds = 5f;
    public const float InterstitialCloseAfter = 3f;

    private readonly List<(LocalAd Ad, float Due)> loads = [];
    private readonly Func<float> readiness;
    private readonly Random random;
    private readonly List<LocalBanner> banners = [];
    private float now;

    public LocalAdSdk(Func<float>? readiness = null, int seed = 7)
    {
        this.readiness = readiness ?? (() => AdReadiness.Probability);
        random = new Random(seed);
    }

    /// <summary>The ad on screen, if any.</summary>
    public LocalAdShow? Showing { get; private set; }

    /// <summary>A loaded banner that is neither hidden nor destroyed is on screen.</summary>
    public bool BannerVisible
    {
        get
        {
            foreach (var b in banners)
            {
                if (b.IsVisible)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void Initialize(Action onInitialized) => onInitialized();

    public IBannerView CreateBanner(string adUnitId)
    {
        var banner = new LocalBanner(this, adUnitId);
        banners.Add(banner);
        return banner;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalFullScreenAd(this, adUnitId, rewarded: false);

    public IRewardedAd CreateRewarded(string adUnitId) => new LocalFullScreenAd(this, adUnitId, rewarded: true);

    public void SetTestSuiteRequest(AdRequest request) => ArgumentNullException.ThrowIfNull(request);

    /// <summary>Advances the stand-in to a real-time clock reading: finishes due loads, ends countdowns.</summary>
    public void DispatchEvents(float realTime)
    {
        now = realTime;
        for (var i = 0; i < loads.Count; i++)
        {
            if (loads[i].Due <= now)
            {
                var ad = loads[i].Ad;
                loads.RemoveAt(i--);
                var filled = random.NextDouble() < readiness();
                ad.FinishLoad(filled);
            }
        }

        if (Showing is { Rewarded: true, RewardEarned: false } show && now - show.StartedAt >= RewardSeconds)
        {
            show.RewardEarned = true;
            show.Ad.RaiseReward();
        }
    }

    /// <summary>Whether the panel's close button works now.</summary>
    public bool CanClose => Showing is { } s && (s.Rewarded || now - s.StartedAt >= InterstitialCloseAfter);

    /// <summary>Seconds left on the panel's countdown (the reward, or until it can be closed).</summary>
    public float SecondsLeft => Showing is { } s
        ? MathF.Max(0f, (s.Rewarded ? RewardSeconds : InterstitialCloseAfter) - (now - s.StartedAt))
        : 0f;

    /// <summary>The player closes the panel. A rewarded ad closed before its countdown ends gives nothing.</summary>
    public bool Close()
    {
        if (Showing is not { } show || !CanClose)
        {
            return false;
        }

        Showing = null;
        show.Ad.RaiseClosed();
        return true;
    }

    internal void StartLoad(LocalAd ad)
    {
        for (var i = 0; i < loads.Count; i++)
        {
            if (ReferenceEquals(loads[i].Ad, ad))
            {
                return;
            }
        }

        loads.Add((ad, now + LoadSeconds));
    }

    internal bool TryShow(LocalFullScreenAd ad)
    {
        if (Showing is not null)
        {
            return false;
        }

        Showing = new LocalAdShow(ad, ad.Rewarded, now);
        return true;
    }

    internal void Forget(LocalBanner banner) => banners.Remove(banner);
}

/// <summary>One ad on screen.</summary>
public sealed class LocalAdShow(LocalFullScreenAd ad, bool rewarded, float startedAt)
{
    public LocalFullScreenAd Ad { get; } = ad;

    public bool Rewarded { get; } = rewarded;

    public float StartedAt { get; } = startedAt;

    public bool RewardEarned { get; internal set; }
}
