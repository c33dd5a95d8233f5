namespace Swell.Game.Services.Ads;

/// <summary>What the stand-in's ad objects share: a unit id and a load that finishes later.</summary>
public abstract class LocalAd(LocalAdSdk sdk, string adUnitId)
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded { get; protected set; }

    protected LocalAdSdk Sdk { get; } = sdk;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Sdk.StartLoad(this);
    }

    internal void FinishLoad(bool filled)
    {
        if (!CanFinishLoad)
        {
            return;
        }

        if (filled)
        {
            IsLoaded = true;
            Loaded?.Invoke();
        }
        else
        {
            FailedToLoad?.Invoke("No ad to show right now.");
        }
    }

    protected virtual bool CanFinishLoad => true;
}

/// <summary>An interstitial or a rewarded ad: single use, closed by the player.</summary>
public sealed class LocalFullScreenAd(LocalAdSdk sdk, string adUnitId, bool rewarded) : LocalAd(sdk, adUnitId), IRewardedAd
{
    private bool used;

    public event Action<string>? FailedToShow;

    public event Action? Closed;

    public event Action? UserEarnedReward;

    public bool Rewarded { get; } = rewarded;

    protected override bool CanFinishLoad => !used;

    public void Show()
    {
        if (!IsLoaded || used)
        {
            FailedToShow?.Invoke("The ad is not loaded.");
            return;
        }

        if (!Sdk.TryShow(this))
        {
            FailedToShow?.Invoke("Another ad is on screen.");
            return;
        }

        used = true;
        IsLoaded = false;
    }

    internal void RaiseReward() => UserEarnedReward?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();
}

/// <summary>A banner strip at the bottom of the window, on screen while loaded and not hidden.</summary>
public sealed class LocalBanner(LocalAdSdk sdk, string adUnitId) : LocalAd(sdk, adUnitId), IBannerView
{
    private bool hidden;
    private bool destroyed;

    // The stand-in's banner has no close button, so it never closes by itself.
    public event Action? Closed
    {
        add { }
        remove { }
    }

    public bool IsVisible => IsLoaded && !hidden && !destroyed;

    protected override bool CanFinishLoad => !destroyed;

    public void Hide() => hidden = true;

    public void Destroy()
    {
        destroyed = true;
        Sdk.Forget(this);
    }
}
