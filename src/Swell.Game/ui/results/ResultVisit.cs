using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>One visit of a result screen, from the moment it comes up to the moment it leaves the stage. While an
/// ad the screen asked for is up its buttons take no input; an ad callback that arrives after the visit ended
/// (the screen left, or the stage was reset) does nothing; and the stage is left once per visit, whatever is
/// clicked during or after an ad.</summary>
public sealed class ResultVisit
{
    /// <summary>An interstitial is shown on the way out once this much ad time has gathered.</summary>
    public const float InterstitialAfterSeconds = 30f;

    private int number;
    private bool left;
    private bool adUp;

    /// <summary>An ad of this visit is on screen.</summary>
    public bool AdUp => adUp;

    /// <summary>This visit has left the stage (or ended with a reset).</summary>
    public bool HasLeft => left;

    /// <summary>Whether the screen's buttons may act now.</summary>
    public bool TakesInput => !left && !adUp;

    /// <summary>The screen comes up: a new visit, whose callbacks are the only ones that count.</summary>
    public void Begin()
    {
        number++;
        left = false;
        adUp = false;
    }

    /// <summary>The screen is reset: callbacks still on their way belong to no visit.</summary>
    public void End()
    {
        number++;
        left = true;
        adUp = false;
    }

    /// <summary>True the first time in a visit; the caller then leaves the stage.</summary>
    public bool TryLeave()
    {
        if (left)
        {
            return false;
        }

        left = true;
        return true;
    }

    /// <summary>Whether an ad button may offer its ad now: the screen takes clicks and the internet is there.
    /// Without the internet the caution pop-up shows instead (and the next press tries again).</summary>
    public bool CanOfferRewarded(bool canClick)
    {
        if (!canClick || !TakesInput)
        {
            return false;
        }

        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            DeviceServices.RequestInternet();
            return false;
        }

        return true;
    }

    /// <summary>An ad button's offer: the ad timer stops and starts over, and the rewarded ad shows.</summary>
    public void StartRewardedOffer(Action? stopAdTimer, Action reward)
    {
        stopAdTimer?.Invoke();
        MainScene.adTime = 0f;
        ShowRewarded(reward);
    }

    /// <summary>The way out of a result screen: through an interstitial once enough ad time has gathered (the
    /// ad time then starts over), else straight to <paramref name="leave"/>.</summary>
    public void LeaveThroughInterstitial(Action interstitialClosed, Action leave)
    {
        if (MainScene.adTime < InterstitialAfterSeconds)
        {
            leave();
            return;
        }

        MainScene.adTime = 0f;
        ShowInterstitial(interstitialClosed);
    }

    /// <summary>Shows a rewarded ad; <paramref name="reward"/> runs after its close only if it was earned and the
    /// visit is still on.</summary>
    public void ShowRewarded(Action reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var visit = number;
        adUp = true;
        AdManager.ShowRewarededAd(
            () =>
            {
                if (visit == number && !left)
                {
                    reward();
                }
            },
            () => Closed(visit));
    }

    /// <summary>Shows an interstitial; <paramref name="closed"/> runs once it has closed (or at once when none
    /// could be shown), if the visit is still on.</summary>
    public void ShowInterstitial(Action closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        var visit = number;
        adUp = true;
        AdManager.ShowInterstitialAds(() =>
        {
            if (Closed(visit))
            {
                closed();
            }
        });
    }

    private bool Closed(int visit)
    {
        if (visit != number || !adUp)
        {
            return false;
        }

        adUp = false;
        return true;
    }
}
