using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The result screen after a won stage (a won battle too): the gems earned, the reward-skin gauge, and
/// two ways on. Next flies the gems into the wallet; Reward triples them first with a rewarded ad. After the
/// flight an interstitial may show; then the new-skin pop-up opens when the gauge has just filled, or the stage
/// is unloaded and the next map asked for.</summary>
public sealed class CompleScreen : ScreenParents
{
    public const float InterstitialAfterSeconds = ResultVisit.InterstitialAfterSeconds;

    public Action<Action?>? loadMap;
    public Action? sceneInit;
    public Action? stopAdTimeCorou;
    public Action<int, bool>? gachaPopUp;
    public Button? nextButton;
    public Button? rewardButton;
    public Text? rewardText;
    public bool rewardWatched;
    public GameObject? skin;
    public StageSelectScreen? stageSelectScreen;
    public GameObject? loadingCamera;

    // This visit's ads and its one leaving of the stage.
    private readonly ResultVisit visit = new();

    /// <summary>Every scene reset.</summary>
    public override void Init()
    {
        base.Init();
        visit.End();
        canClick = true;
        StopAllCoroutines();
        ResetGaugeMask();
    }

    public override void OnScreen()
    {
        base.OnScreen();
        visit.Begin();
        if (MainScene.isBonusMode)
        {
            SetText(killText, "Gem : " + Characters.LocalPlayer.eatGemNum.ToString(CultureInfo.InvariantCulture));
        }

        SetText(increaseGemText, "+ " + increaseGem.ToString(CultureInfo.InvariantCulture));

        // The gauge gives the buttons back when it stops.
        canClick = false;
        SetText(rewardText, string.Format(CultureInfo.InvariantCulture, "+ {0}", increaseGem * 3));
        rewardWatched = false;
        PreviewFigure.Rest(modelAnimatorObject);
        if (!HasLockedSkin())
        {
            SetShown(skin, false);
        }
    }

    public void OnClickNextButton() => Next();

    public void OnClickRewardButton() => ShowRewardAd();

    public void Next()
    {
        if (!canClick || !visit.TakesInput)
        {
            return;
        }

        stopAdTimeCorou?.Invoke();
        ResultSteps.SendStageComplete();
        ResultSteps.HideRivals();
        GetGemAnimation(AfterGemAnimation, 0, null);
        canClick = false;
    }

    public void ShowRewardAd()
    {
        if (!visit.CanOfferRewarded(canClick))
        {
            return;
        }

        rewardWatched = true;
        visit.StartRewardedOffer(stopAdTimeCorou, OnRewardAdFinished);
    }

    public void OnRewardAdFinished()
    {
        var data = Data;
        ResultSteps.SendOnce(ref data.rewardButton, "RewardButton");
        Analytics.NewDesignEvent("RewardAD");
        increaseGem *= 3;
        SetText(increaseGemText, "+ " + increaseGem.ToString(CultureInfo.InvariantCulture));
        ResultSteps.SendStageComplete();
        ResultSteps.HideRivals();
        GetGemAnimation(AfterGemAnimation, 0, null);
        canClick = false;
        ResultSteps.DestroyCrown();
    }

    /// <summary>After the gem flight and count-in: an interstitial only when the ad timer has run long enough and
    /// no reward was chosen on this visit.</summary>
    public void AfterGemAnimation()
    {
        stopAdTimeCorou?.Invoke();
        // A reward watched on this visit counts as the visit's ad: no interstitial on top of it.
        if (rewardWatched)
        {
            MainScene.adTime = 0f;
        }

        visit.LeaveThroughInterstitial(OnInterstitialClosed, LeaveStage);
    }

    public void OnInterstitialClosed()
    {
        Analytics.NewDesignEvent("FPAD");
        LeaveStage();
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
            // The gauge has just filled: the new-skin pop-up takes the flow on and leaves the stage itself.
            ResetGaugeMask();
            gachaPopUp?.Invoke(1, false);
            return;
        }

        SetShown(subLight, false);
        SetShown(modelAnimatorObject, false);
        SetShown(gaugeText, false);
        ResetGaugeMask();
        _SetActive(false);
        if (MainScene.isBattleMode)
        {
            ResultSteps.Unload(ResultSteps.BattleMapIndex);
            MainScene.isBattleMode = false;
        }
        else
        {
            // The win has already moved the stage number on past the stage just won.
            ResultSteps.Unload(MainScene.stageNum - 1);
            MainScene.isBonusMode = false;
        }

        loadMap?.Invoke(sceneInit);
    }

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(OnClickNextButton);
        rewardButton?.OnClick.AddListener(OnClickRewardButton);
    }
}
