using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Services;

/// <summary>The advertising façade every screen calls. It asks the implementation instance whether an ad is
/// ready, shows it, and waits for the flags the instance raises. Every show ends in exactly one close: when
/// no ad can be shown, or none exists, the close action runs at once.</summary>
public abstract class AdManager : MonoBehaviour
{
    /// <summary>A shown ad that never reports its close is taken as closed after this long (real time).</summary>
    public const float MaxShowSeconds = 120f;

    private const float BannerPollSeconds = 1f;

    private static Coroutine? rewardedRoutine;
    private static Coroutine? bannerRoutine;

    public static AdManager? Instance { get; private set; }

    public static bool InterstitialClosed { get; protected set; }

    public static bool RewardEarned { get; protected set; }

    public static bool RewardedClosed { get; protected set; }

    /// <summary>Back to the state at program load (tests, tools).</summary>
    public static void ResetStatics()
    {
        Instance = null;
        InterstitialClosed = RewardEarned = RewardedClosed = false;
        rewardedRoutine = bannerRoutine = null;
    }

    public static void ShowInterstitialAds(Action? closeAction)
    {
        var ads = Instance;
        if (!Exists(ads))
        {
            closeAction?.Invoke();
            return;
        }

        Analytics.NewDesignEvent("interstitial_request");
        if (ads.IsInterstitialReady())
        {
            InterstitialClosed = false;
            ads.ShowInterstitial();
            ads.StartCoroutine(InterstitialWaitRoutine(closeAction));
            return;
        }

        Analytics.NewDesignEvent("interstitial_fail");
        closeAction?.Invoke();
    }

    public static void ShowRewarededAd(Action? finishAction, Action? closeAction)
    {
        var ads = Instance;
        if (!Exists(ads))
        {
            closeAction?.Invoke();
            return;
        }

        Analytics.NewDesignEvent("rewarded_request");
        if (ads.IsRewardedReady())
        {
            RewardedClosed = false;
            RewardEarned = false;
            ads.ShowRewarded();
            RoutineUtil.RestartInHandle(ads, ref rewardedRoutine, RewardedWaitRoutine(closeAction, finishAction));
            return;
        }

        Analytics.NewDesignEvent("rewarded_fail");
        closeAction?.Invoke();
    }

    /// <summary>Shows a fresh banner once the current one has loaded. One polling routine at most.</summary>
    public static void ShowBannerAd()
    {
        var ads = Instance;
        if (Exists(ads))
        {
            RoutineUtil.RestartInHandle(ads, ref bannerRoutine, ads.BannerShowRoutine());
        }
    }

    public static void HideBannerAd()
    {
        var ads = Instance;
        if (Exists(ads))
        {
            ads.HideBanner();
        }
    }

    protected override void Awake()
    {
        if (Exists(Instance) && Instance != this)
        {
            GameObject.SetActive(false);
            return;
        }

        Instance = this;
    }

    protected abstract bool IsInterstitialReady();

    protected abstract void ShowInterstitial();

    protected abstract bool IsRewardedReady();

    protected abstract void ShowRewarded();

    protected abstract bool IsBannerLoaded();

    protected abstract void RefreshBanner();

    protected abstract void HideBanner();

    private static IEnumerator InterstitialWaitRoutine(Action? closeAction)
    {
        var started = Time.RealtimeSinceStartup;
        while (!InterstitialClosed && !Overdue(started, "interstitial"))
        {
            yield return null;
        }

        closeAction?.Invoke();
    }

    private static IEnumerator RewardedWaitRoutine(Action? closeAction, Action? finishAction)
    {
        var started = Time.RealtimeSinceStartup;
        while (!RewardedClosed && !Overdue(started, "rewarded"))
        {
            yield return null;
        }

        // Read before the close action runs: it may start the next ad, which clears the flag.
        var earned = RewardEarned;
        closeAction?.Invoke();
        if (earned)
        {
            finishAction?.Invoke();
        }
    }

    private static bool Overdue(float started, string kind)
    {
        if (Time.RealtimeSinceStartup - started < MaxShowSeconds)
        {
            return false;
        }

        Debug.LogWarning($"The {kind} ad never reported its close; going on as if it had closed.");
        return true;
    }

    private IEnumerator BannerShowRoutine()
    {
        while (!IsBannerLoaded())
        {
            yield return YieldCache.GetWait(BannerPollSeconds);
        }

        RefreshBanner();
    }
}
