using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>The star box of the rating pop-up: five stars, Not now, and Submit, which is dimmed and dead until
/// a star is chosen.</summary>
public sealed class RateAppBox : MonoBehaviour
{
    public const float DisabledAlpha = 0.33f;

    public Button? notNowButton;
    public Button? submitButton;
    public Text? submitText;
    public List<RateStar> rateStars = [];
    public List<Button> rateStarButtons = [];
    public Action<int>? SubmitAction;
    public Action? CloseAction;
    public Action? onNotNow;

    public bool IsShown => GameObject.ActiveInHierarchy;

    public void Show(Action? notNow)
    {
        onNotNow = notNow;
        GameObject.SetActive(true);
        SetRating(0);
    }

    public void SetRating(int stars)
    {
        SetSubmitEnabled(stars != 0);
        for (var i = 0; i < rateStars.Count; i++)
        {
            rateStars[i].Rate(i < stars);
        }
    }

    public void SetSubmitEnabled(bool on)
    {
        if (submitButton is not null)
        {
            submitButton.Interactable = on;
        }

        if (submitText is not null)
        {
            var c = submitText.Color;
            submitText.Color = new Color(c.R, c.G, c.B, on ? 1f : DisabledAlpha);
        }
    }

    public void OnClickNotNowButton()
    {
        onNotNow?.Invoke();
        CloseBox();
    }

    public void CloseBox()
    {
        GameObject.SetActive(false);
        CloseAction?.Invoke();
    }

    public void OnClickBackButton() => CloseBox();

    public void OnClickSubmitButton()
    {
        // A click that reaches a disabled Submit (a script, a stale press) must not rate.
        var stars = ChosenStars();
        if (stars == 0)
        {
            return;
        }

        Flow.PlayerPrefsManager.RateApp = true;
        SubmitAction?.Invoke(stars);
    }

    /// <summary>The stars lit from the first one up to the first unlit one.</summary>
    public int ChosenStars()
    {
        var n = 0;
        while (n < rateStars.Count && rateStars[n].rate)
        {
            n++;
        }

        return n;
    }

    protected override void Awake()
    {
        for (var i = 0; i < rateStarButtons.Count; i++)
        {
            var stars = i + 1;
            rateStarButtons[i].OnClick.AddListener(() => SetRating(stars));
        }

        notNowButton?.OnClick.AddListener(OnClickNotNowButton);
        submitButton?.OnClick.AddListener(OnClickSubmitButton);
    }

    protected override void Start() => SetSubmitEnabled(ChosenStars() != 0);
}
