using Swell.Engine;

namespace Swell.Game.Services;

/// <summary>The advertising façade. Until an implementation instance exists, every show ends at once:
/// the close action runs and no reward is given, so no screen ever waits on an ad.</summary>
public abstract class AdManager : MonoBehaviour
{
    public static AdManager? Instance { get; protected set; }

    public static void ShowInterstitialAds(Action? closeAction)
    {
        if (!EngineObject.Exists(Instance))
        {
            closeAction?.Invoke();
        }
    }

    public static void ShowRewarededAd(Action? finishAction, Action? closeAction)
    {
        _ = finishAction;
        if (!EngineObject.Exists(Instance))
        {
            closeAction?.Invoke();
        }
    }

    public static void ShowBannerAd()
    {
    }

    public static void HideBannerAd()
    {
    }
}
