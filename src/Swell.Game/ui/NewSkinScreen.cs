using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The pop-up that offers the reward skin when its gauge fills, and ends every bonus stage. The skin is
/// free the first time and costs a rewarded ad after that; taking it or declining it leaves the stage and asks
/// for the stage map, once per visit.</summary>
public sealed class NewSkinScreen : ScreenParents
{
    public Action<Action?>? loadMap;
    public Action? sceneInit;
    public Action? stopAdTimeCorou;
    public Button? nextButton;
    public GachaScreen? gachaScreen;
    public Button? getSkinButton;
    public Button? firstGetSkinButton;
    public int resultKind;
    public GameObject? alwaysButtons;
    public GameObject? firstButtons;
    public bool isNew;
    public bool isSkipped;
    public StageSelectScreen? stageSelectScreen;
    public GameObject? sweat;
    public GameObject? loadingCamera;

    // This visit's ad and its one leaving of the stage.
    private readonly ResultVisit visit = new();

    /// <summary>Whether this visit has left the stage.</summary>
    public bool HasLeft => visit.HasLeft;

    public void SetGachaScreen(GachaScreen screen) => gachaScreen = screen;

    /// <summary>Opens the pop-up; 1 after a win, 0 otherwise, and whether the stage was skipped (both kept only).</summary>
    public void Init(int kind, bool skipped)
    {
        base.Init();
        visit.Begin();
        if (!HasLockedSkin())
        {
            // Nothing left to win but perhaps the social skin: straight on to the next stage.
            LeaveRewardSkin();
            houseAdNative?.Hide();
            return;
        }

        PopUpMotion.Open(this);
        isNew = false;
        resultKind = kind;
        SetShown(sweat, false);
        canClick = false;
        if (gachaScreen is { subLight: { } light })
        {
            subLight = light;
        }

        // In the bonus stage the gauge runs this when it fills.
        if (!MainScene.isBonusMode)
        {
            GetSkin();
        }

        var offered = Data.getFirstSkin;
        SetShown(firstButtons, !offered);
        SetShown(alwaysButtons, offered);
        if (Exists(MainUI.face))
        {
            MainUI.face.SetActive(true);
        }

        SetShown(subLight, true);
        isSkipped = skipped;
        ResultSteps.SendStageComplete();
        Analytics.NewDesignEvent("Thema_Clear_" + (MainScene.previousStageNum / 4).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the reward skin's face on the figure and lets the buttons act.</summary>
    public void GetSkin()
    {
        // A gauge that ends after the pop-up was left shows nothing.
        if (visit.HasLeft)
        {
            return;
        }

        if (gachaScreen is { modelAnimatorObject: { } figure })
        {
            modelAnimatorObject = figure;
        }

        if (Exists(MainUI.face))
        {
            Destroy(MainUI.face);
        }

        MainUI.face = null;
        SetShown(modelAnimatorObject, true);
        SetShown(model, true);
        var skin = Data.getSkinNum;
        Analytics.NewDesignEvent("Ch_PopUp_" + skin.ToString(CultureInfo.InvariantCulture));
        var faces = World.faces;
        if (PreviewFigure.WearFace(model, faces, skin) is null)
        {
            Debug.LogWarning($"No face for reward skin {skin} ({faces.Length} faces); the figure shows none.");
        }

        if (FigureAnimator() is { } animator)
        {
            animator.Enabled = true;
            animator.Rebind();
        }

        if (Exists(MainUI.face))
        {
            PreviewFigure.MoveToLayer(MainUI.face);
            MainUI.face.SetActive(true);
        }

        canClick = true;
    }

    /// <summary>The first-time button: the skin for nothing.</summary>
    public void TakeFreeSkin()
    {
        if (!canClick || !visit.TakesInput)
        {
            return;
        }

        var data = Data;
        Unlock(data.getSkinNum);
        isNew = true;
        data.totalSkinNum++;
        Analytics.NewDesignEvent("Ch_TotalCount_" + data.totalSkinNum.ToString(CultureInfo.InvariantCulture));
        canClick = false;
        LeaveRewardSkin();
    }

    public void WatchAdForRewardSkin()
    {
        if (!visit.CanOfferRewarded(canClick))
        {
            return;
        }

        visit.StartRewardedOffer(stopAdTimeCorou, OnRewardSkinAdReward);
    }

    /// <summary>The ad was watched to the end: the skin is the player's.</summary>
    public void OnRewardSkinAdReward()
    {
        var data = Data;
        canClick = false;
        ResultSteps.SendOnce(ref data.getSkinButton, "GetSkin");
        Analytics.NewDesignEvent("RewardAD");
        Analytics.NewDesignEvent("Ch_Get_" + data.getSkinNum.ToString(CultureInfo.InvariantCulture));
        data.totalSkinNum++;
        Analytics.NewDesignEvent("Ch_TotalCount_" + data.totalSkinNum.ToString(CultureInfo.InvariantCulture));
        Unlock(data.getSkinNum);
        ResultSteps.HideRivals();
        LeaveRewardSkin();
    }

    /// <summary>Leaves the stage (the decline button too, usable whenever no ad is up) and asks for the stage map;
    /// once per visit.</summary>
    public void LeaveRewardSkin()
    {
        if (visit.AdUp || !visit.TryLeave())
        {
            return;
        }

        var data = Data;
        data.getNewSkin = false;
        ResultSteps.HideRivals();
        SetShown(model, false);
        if (FigureAnimator() is { } animator)
        {
            animator.Enabled = false;
        }

        SetShown(gaugeText, false);

        // From now on only the ad offer shows.
        data.getFirstSkin = true;
        SetShown(subLight, false);
        PopUpMotion.Close(this);
        ResultSteps.DestroyCrown();
        if (MainScene.isBattleMode)
        {
            MainScene.isBattleMode = false;
            ResultSteps.Unload(ResultSteps.BattleMapIndex);
        }
        else
        {
            ResultSteps.Unload(MainScene.previousStageNum);
        }

        loadMap?.Invoke(sceneInit);
    }

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(LeaveRewardSkin);
        getSkinButton?.OnClick.AddListener(WatchAdForRewardSkin);
        firstGetSkinButton?.OnClick.AddListener(TakeFreeSkin);
    }

    private static void Unlock(int skin)
    {
        var unlocked = Data.isUnlockSkin;
        if ((uint)skin < (uint)unlocked.Length)
        {
            unlocked[skin] = true;
        }
        else
        {
            Debug.LogWarning($"Reward skin {skin} is outside the {unlocked.Length} skin slots; nothing unlocked.");
            return;
        }

        PlayerPrefsManager.SkinNum = skin;
    }

    private Animator? FigureAnimator() => Exists(modelAnimatorObject) ? modelAnimatorObject.GetComponent<Animator>() : null;
}
