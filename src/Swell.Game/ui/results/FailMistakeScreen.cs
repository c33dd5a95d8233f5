using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The loss screen of a fall, which no run path opens: the gems earned and the reward-skin gauge (the hub
/// fills it by 10), Next, and Retry by a rewarded ad once the hub has armed it. Next counts the gems in and
/// reloads the stage, or opens the new-skin pop-up when the gauge has just filled.</summary>
public sealed class FailMistakeScreen : ScreenParents
{
    public const float InterstitialAfterSeconds = ResultVisit.InterstitialAfterSeconds;

    public Action<int, bool>? gachaPopUp;
    public Action<Action?>? loadMap;
    public Action? sceneInit;
    public Action? retryInit;
    public Button? nextButton;
    public Button? retryButton;

    // This visit's ads and its one leaving of the stage.
    private readonly ResultVisit visit = new();

    /// <summary>Every scene reset: Retry stays hidden until the hub arms it.</summary>
    public override void Init()
    {
        base.Init();
        visit.End();
        SetShown(retryButton, false);
    }

    /// <summary>Shows Retry; the hub calls it once the rivals' state for a retry is recorded.</summary>
    public void SetRetryButton() => SetShown(retryButton, true);

    public override void OnScreen()
    {
        base.OnScreen();
        visit.Begin();
        OpenFallResult();
    }

    public void Next()
    {
        if (!canClick || !visit.TakesInput)
        {
            return;
        }

        ResultSteps.HideRivals();
        GetGemAnimation(AfterGemAnimation, 0, null);
        canClick = false;
    }

    public void AfterGemAnimation()
    {
        visit.LeaveThroughInterstitial(OnInterstitialClosed, LeaveStage);
    }

    public void OnInterstitialClosed()
    {
        LeaveStage();
        Analytics.NewDesignEvent("FPAD");
    }

    public void LeaveStage()
    {
        if (!visit.TryLeave())
        {
            return;
        }

        houseAdNative?.Hide();
        if (Data.getSkinPercentage == 0)
        {
            // The gauge has just completed a skin: the new-skin pop-up takes over, with the stage still loaded.
            _SetActive(false);
            SetShown(gaugeText, false);
            ResetGaugeMask();
            gachaPopUp?.Invoke(0, false);
            return;
        }

        SetShown(subLight, false);
        SetShown(modelAnimatorObject, false);
        SetShown(gaugeText, false);
        ResetGaugeMask();
        if (MainScene.isBattleMode)
        {
            MainScene.isBattleMode = false;
            ResultSteps.Unload(ResultSteps.BattleMapIndex);
        }
        else
        {
            ResultSteps.Unload(MainScene.stageNum);
            MainScene.isBonusMode = false;
        }

        loadMap?.Invoke(sceneInit);
        _SetActive(false);
    }

    public void RetryByAd()
    {
        if (!canClick || !visit.TakesInput)
        {
            return;
        }

        visit.ShowRewarded(OnRetryAdReward);
    }

    /// <summary>The rewarded ad was watched: the same stage is played again from its recorded state.</summary>
    public void OnRetryAdReward()
    {
        var data = Data;
        MainScene.adTime = 0f;
        houseAdNative?.Hide();
        SetShown(model, false);
        SetShown(subLight, false);
        SetShown(gaugeText, false);
        ResultSteps.SendOnce(ref data.continueButton, "Continue");
        Analytics.NewDesignEvent("RewardAD");

        // The retry resets the screens; this visit is over, whatever else is clicked.
        visit.End();
        retryInit?.Invoke();
        ResultSteps.DestroyCrown();
    }

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(Next);
        retryButton?.OnClick.AddListener(RetryByAd);
    }
}
