using System.Collections;
using System.Globalization;
using Swell.Engine;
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

    /// <summary>Seconds of the medal's turn from the old medal to the new one, and of the reward's count-up.</summary>
    public const float FlipSeconds = 0.6f;
    public const float CountSeconds = 0.5f;

    private Coroutine? sequence;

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
        PopUpMotion.Open(this);
        gemCountStarted = false;
        SetText(getGemText, string.Format(CultureInfo.InvariantCulture, "{0}", data.levelUpReward));
        SetMedal(data.medalIndex, medalText, outline, customOutline, medalImage);
        RoutineUtil.RestartInHandle(this, ref sequence, RankUpRoutine(data.medalIndex, data.levelUpReward));
    }

    /// <summary>The old medal turns over into the new one and swells into place, then the reward counts up.
    /// Real time, so a paused game still shows it.</summary>
    public IEnumerator RankUpRoutine(int medalIndex, int reward)
    {
        var medal = MedalTransform();
        if (medalIndex > 0)
        {
            SetMedal(medalIndex - 1, medalText, outline, customOutline, medalImage);
        }

        SetText(getGemText, "0");
        var half = FlipSeconds / 2f;
        for (var t = 0f; t < half; t += Time.UnscaledDeltaTime)
        {
            SetMedalScale(medal, 1f - (t / half), 1f);
            yield return null;
        }

        SetMedal(medalIndex, medalText, outline, customOutline, medalImage);
        for (var t = 0f; t < half; t += Time.UnscaledDeltaTime)
        {
            // Overshoots to 1.2 and settles.
            var u = t / half;
            var grow = u < 0.7f ? 1.2f * u / 0.7f : 1.2f - (0.2f * (u - 0.7f) / 0.3f);
            SetMedalScale(medal, grow, grow);
            yield return null;
        }

        SetMedalScale(medal, 1f, 1f);
        for (var t = 0f; t < CountSeconds; t += Time.UnscaledDeltaTime)
        {
            SetText(getGemText, ((int)(reward * (t / CountSeconds))).ToString(CultureInfo.InvariantCulture));
            yield return null;
        }

        SetText(getGemText, reward.ToString(CultureInfo.InvariantCulture));
        sequence = null;
    }

    // Get during the sequence: it jumps to its end, so the claim starts from what the pop-up promises.
    private void FinishSequence()
    {
        RoutineUtil.StopInHandle(this, ref sequence);
        SetMedal(Data.medalIndex, medalText, outline, customOutline, medalImage);
        SetMedalScale(MedalTransform(), 1f, 1f);
    }

    /// <summary>The reward label counts down as the gems fly into the wallet.</summary>
    public IEnumerator RewardCountdownRoutine()
    {
        while (increaseGem > 0)
        {
            SetText(getGemText, increaseGem.ToString(CultureInfo.InvariantCulture));
            yield return null;
        }

        SetText(getGemText, "0");
    }

    private Transform? MedalTransform() => medalImage is not null ? medalImage.Transform : null;

    private static void SetMedalScale(Transform? medal, float x, float y)
    {
        if (medal is not null)
        {
            medal.LocalScale = new Vector3(x, y, 1f);
        }
    }

    public void OnGetButton()
    {
        if (!isShowing || !canClick)
        {
            return;
        }

        FinishSequence();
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
        if (increaseGem > 0)
        {
            StartCoroutine(RewardCountdownRoutine());
        }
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
        PopUpMotion.Close(this);
        activeCanclick?.Invoke(true);
    }
}
