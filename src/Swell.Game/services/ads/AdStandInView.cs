using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.Services.Ads;

/// <summary>Shows the local ad stand-in: a modal panel over everything while an ad is up (it takes every
/// click beneath it), with its countdown and close button, and the banner strip at the bottom while a banner is
/// loaded. It runs on real time, so it works while the game is paused.</summary>
public sealed class AdStandInView : MonoBehaviour
{
    // Set by the builder.
    public GameObject? modal;
    public Text? title;
    public Text? countdown;
    public Button? closeButton;
    public Text? closeLabel;
    public GameObject? banner;

    private LocalAdSdk? sdk;
    private int shownSeconds = -1;
    private bool shownRewarded;
    private bool shownEarned;

    /// <summary>The stand-in being shown; by default the one behind the ad manager.</summary>
    public LocalAdSdk? Sdk
    {
        get => sdk ??= (AdManager.Instance as AdMobManager)?.Sdk as LocalAdSdk;
        set => sdk = value;
    }

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(() => Sdk?.Close());
        Show(modal, false);
        Show(banner, false);
    }

    protected override void Update()
    {
        var network = Sdk;
        var show = network?.Showing;
        Show(banner, network is { BannerVisible: true } && show is null);
        Show(modal, show is not null);
        if (network is null || show is null)
        {
            shownSeconds = -1;
            return;
        }

        if (closeButton is not null)
        {
            closeButton.Interactable = network.CanClose;
        }

        // Texts change only when what they say changes, not every frame.
        var seconds = (int)MathF.Ceiling(network.SecondsLeft);
        if (seconds == shownSeconds && show.Rewarded == shownRewarded && show.RewardEarned == shownEarned)
        {
            return;
        }

        shownSeconds = seconds;
        shownRewarded = show.Rewarded;
        shownEarned = show.RewardEarned;
        SetText(title, show.Rewarded ? "Rewarded video" : "Advertisement");
        SetText(countdown, show.Rewarded
            ? show.RewardEarned ? "Reward earned!" : $"Reward in {seconds}"
            : seconds > 0 ? $"You can close in {seconds}" : "Thanks for watching");
        SetText(closeLabel, show.Rewarded && !show.RewardEarned ? "Close (no reward)" : "Close");
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }

    private static void Show(GameObject? obj, bool shown)
    {
        if (obj is not null && obj.ActiveSelf != shown)
        {
            obj.SetActive(shown);
        }
    }
}
