using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The loss screen after every loss outside the bonus stage: the player's figure plays its death with the
/// selected skin's face, the killer's name and flag (none after a fall), the gems earned, and three buttons.
/// Next (and the second button) counts the gems in and reloads the stage; Skip counts the stage as passed with a
/// rewarded ad and moves on to the next one.</summary>
public sealed class FailKilledScreen : ScreenParents
{
    public const float InterstitialAfterSeconds = ResultVisit.InterstitialAfterSeconds;
    public const int SkipGauge = 25;

    public Action<int, bool>? gachaPopUp;
    public Action<Action?>? loadMap;
    public Action? stopAdTimeCorou;
    public Action? sceneInit;
    public Action? retryInit;
    public Button? nextButton;
    public RectTransform? KillerProfile;
    public Text? killerName;
    public Image? killerFlag;
    public Button? retryButton;
    public Button? skipButton;
    public bool isSkipped;
    public StageSelectScreen? stageSelectScreen;
    public GameObject? loadingCamera;

    // This visit's ads and its one leaving of the stage.
    private readonly ResultVisit visit = new();

    /// <summary>Every scene reset.</summary>
    public override void Init()
    {
        base.Init();
        visit.End();
        Rebuild();
        isSkipped = false;
    }

    /// <summary>Names the killer and shows its country's flag. A loss with no killer (a fall) shows no profile.</summary>
    public void SetKillerProfile(string name, string country)
    {
        Rebuild();
        var known = !string.IsNullOrEmpty(name);
        SetShown(KillerProfile, known);
        SetText(killerName, name ?? string.Empty);
        if (killerFlag is not null)
        {
            var flag = known ? IoGameManager.GetCountryFlag(country) : null;
            killerFlag.Sprite = flag;
            killerFlag.Enabled = flag is not null;
        }

        Rebuild();
    }

    public void SetRetryButton() => SetShown(retryButton, true);

    public override void OnScreen()
    {
        base.OnScreen();
        visit.Begin();
        SetText(increaseGemText, "+ " + increaseGem.ToString(CultureInfo.InvariantCulture));
        isSkipped = false;
        canClick = true;
        ShowDeadFigure();
    }

    public void Next()
    {
        if (!canClick || !visit.TakesInput)
        {
            return;
        }

        stopAdTimeCorou?.Invoke();
        ResultSteps.HideRivals();
        canClick = false;

        // The gems the screen shows are the gems the player gets: they fly into the wallet first.
        GetGemAnimation(AfterGemAnimation, 0, null);
    }

    public void SkipStageByAd()
    {
        if (!visit.CanOfferRewarded(canClick))
        {
            return;
        }

        visit.StartRewardedOffer(stopAdTimeCorou, OnSkipAdReward);
    }

    /// <summary>The rewarded ad was watched to the end: the stage counts as passed.</summary>
    public void OnSkipAdReward()
    {
        var data = Data;
        MainScene.reviewCount++;
        MainScene.socialCount++;
        MainScene.adTime = 0f;
        PlayerPrefsManager.PlayerStageNum++;
        ResultSteps.SendStageComplete();
        ResultSteps.SendOnce(ref data.continueButton, "SkipButton");
        Analytics.NewDesignEvent("RewardAD");
        MainScene.levelUp = true;
        isSkipped = true;

        // No cap here (the gauge stops at 100); the backup follows so that a restart keeps the gain.
        data.getSkinPercentage += SkipGauge;
        data.backUpGetSkinPercentage = data.getSkinPercentage;
        ResultSteps.HideRivals();
        canClick = false;
        GetGemAnimation(AfterGemAnimation, 0, null);
    }

    /// <summary>The advertisement gate before leaving.</summary>
    public void AfterGemAnimation()
    {
        SetShown(subLight, false);
        stopAdTimeCorou?.Invoke();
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
        SetShown(subLight, false);
        SetShown(modelAnimatorObject, false);
        SetShown(gaugeText, false);
        ResetGaugeMask();
        if (MainScene.isBattleMode)
        {
            MainScene.isBattleMode = false;
            ResultSteps.Unload(ResultSteps.BattleMapIndex);

            // A skipped battle counts as a passed stage, as a won one does: the stage number keeps up with the
            // player's stage count.
            if (isSkipped)
            {
                Advance();
            }
        }
        else if (isSkipped)
        {
            MainScene.isBonusMode = false;
            ResultSteps.Unload(MainScene.stageNum);
            Advance();
        }
        else
        {
            MainScene.isBonusMode = false;
            ResultSteps.Unload(MainScene.stageNum);
        }

        loadMap?.Invoke(sceneInit);
        _SetActive(false);
    }

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(Next);
        retryButton?.OnClick.AddListener(Next);
        skipButton?.OnClick.AddListener(SkipStageByAd);
    }

    private static void Advance()
    {
        MainScene.previousStageNum = MainScene.stageNum;
        MainScene.stageNum++;
        PlayerPrefsManager.StageNum = MainScene.stageNum;
    }

    // The selected skin's face on the figure, playing its death, shown full.
    private void ShowDeadFigure()
    {
        SetShown(gaugeText, false);
        if (Exists(MainUI.face))
        {
            Destroy(MainUI.face);
        }

        MainUI.face = null;
        SetShown(subLight, true);
        SetShown(model, true);
        SetShown(modelAnimatorObject, true);
        var masks = MainUI.faceMasks;
        var skinNum = PlayerPrefsManager.SkinNum;
        if (PreviewFigure.WearFace(model, masks, skinNum) is null)
        {
            Debug.LogWarning($"No face template for skin {skinNum} ({masks.Length} templates); the figure shows none.");
        }

        PreviewFigure.PlayDeath(modelAnimatorObject);
        if (Exists(modelAnimatorObject))
        {
            modelAnimatorObject.Transform.EulerAngles = FigureEuler;
            modelAnimatorObject.Transform.LocalPosition = FigureLocalPosition;
        }

        if (Exists(model) && model.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            material.SetFloat(HeightProperty, PreviewFigure.FullHeight);
        }

        if (Exists(maskPosition))
        {
            maskPosition.Transform.LocalPosition = new Vector3(0f, PreviewFigure.FullHeight, 0.4f);
        }
    }

    private void Rebuild()
    {
        if (KillerProfile is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(KillerProfile);
        }
    }
}
