using System.Collections;
using System.Globalization;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The rank-up pop-up over the main screen: the new medal and its gem reward. Get flies the reward into
/// the main screen's wallet, raises the next reward by 10 and closes the pop-up a second later, giving the main
/// screen its buttons back.</summary>
public sealed class RankScreen : ScreenParents
{
    public Action<bool>? activeCanclick;
    public bool isShowing;
    public Image? medalImage;
    public Text? medalText;
    public Outline? outline;
    public CustomOutline? customOutline;
    public SocialScreen? socialScreen;
    public bool socialScreenPopUp;
    public bool reviewScreenPopUp;
    public Text? getGemText;
    public Button? getButton;
    public MainScreen? mainScreen;

    protected override void Awake() => getButton?.OnClick.AddListener(OnGetButton);

    /// <summary>Raised by the main screen's medal gauge at 100 %.</summary>
    public void PopUp()
    {
        var data = Data;
        if (data.medalIndex > MainUI.medalImages.Length - 1)
        {
            _SetActive(false);
            return;
        }

        if (mainScreen is not null)
        {
            mainScreen.canClick = false;
        }

        isShowing = true;
        canClick = true;
        _SetActive(true);
        gemCountStarted = false;
        SetText(getGemText, string.Format(CultureInfo.InvariantCulture, "{0}", data.levelUpReward));
        SetMedal(data.medalIndex, medalText, outline, customOutline, medalImage);
    }

    public void OnGetButton()
    {
        if (!isShowing || !canClick)
        {
            return;
        }

        ClaimRankReward();
        canClick = false;
    }

    public void ClaimRankReward()
    {
        var data = Data;
        increaseGem = data.levelUpReward;
        data.levelUpReward += 10;
        Action first;
        Action<Action?> second;
        if (socialScreenPopUp)
        {
            first = () => socialScreen?.Show();
            second = _ => StartCoroutine(CloseAfterDelay());
        }
        else
        {
            first = () => StartCoroutine(CloseAfterDelay());
            var review = reviewScreenPopUp;
            second = _ =>
            {
                if (review)
                {
                    CommonUI.ShowRateAppScreen(null);
                }
            };
        }

        GetGemAnimation(first, 0, second);
    }

    public IEnumerator CloseAfterDelay()
    {
        socialScreenPopUp = false;
        reviewScreenPopUp = false;
        yield return YieldCache.GetWait(1f);
        if (mainScreen is not null)
        {
            mainScreen.canClick = true;

            // The reward went into the saved wallet; the main screen must not keep showing the old count.
            mainScreen.RefreshWallet();
        }

        isShowing = false;
        _SetActive(false);
        activeCanclick?.Invoke(true);
    }
}
