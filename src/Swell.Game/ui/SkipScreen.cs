using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The end-of-stage screen that offers skipping the stage: the gems earned and the reward-skin gauge (the
/// hub fills it by 10), Next, which counts the gems in and reloads the same stage, and Skip, which counts the
/// stage as passed after a rewarded ad and moves on to the next one. A gauge that has just filled hands over to
/// the new-skin pop-up instead. Either way the stage is left once per visit.</summary>
public sealed class SkipScreen : ScreenParents
{
    public Action<int, bool>? gachaPopUp;
    public Action<Action?>? loadMap;
    public Action? sceneInit;
    public Action? retryInit;
    public Button? nextButton;
    public Button? skipButton;
    public bool isSkipped;
    public StageSelectScreen? stageSelectScreen;

    // This visit's ad and its one leaving of the stage.
    private readonly ResultVisit visit = new();

    /// <summary>Whether this visit has left the stage.</summary>
    public bool HasLeft => visit.HasLeft;

    /// <summary>Every scene reset.</summary>
    public override void Init()
    {
        base.Init();
        visit.End();
        isSkipped = false;
    }

    public override void OnScreen()
    {
        base.OnScreen();
        visit.Begin();
        isSkipped = false;
        OpenFallResult();
    }

    public void Next()
    {
        if (!canClick || !visit.TakesInput)
        {
            return;
        }

        ResultSteps.HideRivals();
        canClick = false;
        GetGemAnimation(FinishSkipScreen, 0, null);
    }

    public void SkipStageByAd()
    {
        if (!canClick || !visit.TakesInput)
        {
            return;
        }

        visit.ShowRewarded(OnSkipAdReward);
    }

    /// <summary>The rewarded ad was watched to the end: the stage counts as passed.</summary>
    public void OnSkipAdReward()
    {
        var data = Data;
        MainScene.adTime = 0f;
        PlayerPrefsManager.PlayerStageNum++;
        ResultSteps.SendStageComplete();
        ResultSteps.SendOnce(ref data.continueButton, "SkipButton");
        isSkipped = true;
        ResultSteps.HideRivals();
        canClick = false;
        GetGemAnimation(FinishSkipScreen, 0, null);
    }

    /// <summary>Leaves the stage (once per visit): to the new-skin pop-up when the gauge has just completed a
    /// skin, else straight to the map of this stage, or of the next one when it was skipped.</summary>
    public void FinishSkipScreen()
    {
        if (!visit.TryLeave())
        {
            return;
        }

        houseAdNative?.Hide();
        if (Data.getSkinPercentage == 0)
        {
            // The pop-up unloads the stage just played and loads the current one: a skipped stage has to have
            // moved on first, or the player's stage count and the stage loaded drift apart.
            if (isSkipped)
            {
                Advance();
            }

            _SetActive(false);
            SetShown(gaugeText, false);
            ResetGaugeMask();
            gachaPopUp?.Invoke(0, isSkipped);
            return;
        }

        SetShown(subLight, false);
        SetShown(modelAnimatorObject, false);
        SetShown(gaugeText, false);
        ResetGaugeMask();
        LeaveStage();
        loadMap?.Invoke(sceneInit);
        _SetActive(false);
    }

    // Unloads the stage being left and, for a skipped stage, moves the stage number on. The bonus stage is an
    // ordinary stage index, so it is the current stage that goes; the theme marks of the stage select are kept
    // by theme, so a skip marks nothing there.
    private void LeaveStage()
    {
        if (MainScene.isBattleMode)
        {
            MainScene.isBattleMode = false;
            ResultSteps.Unload(ResultSteps.BattleMapIndex);
            if (isSkipped)
            {
                Advance();
            }

            return;
        }

        MainScene.isBonusMode = false;
        ResultSteps.Unload(MainScene.stageNum);
        if (isSkipped)
        {
            Advance();
        }
    }

    private static void Advance()
    {
        MainScene.previousStageNum = MainScene.stageNum;
        MainScene.stageNum++;
        PlayerPrefsManager.StageNum = MainScene.stageNum;
    }

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(Next);
        skipButton?.OnClick.AddListener(SkipStageByAd);
    }
}
