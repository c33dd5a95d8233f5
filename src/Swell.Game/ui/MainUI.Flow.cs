using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The screen switches at a stage reset, the run start, a win and a loss.</summary>
public sealed partial class MainUI
{
    public const int WinGauge = 25;
    public const int BonusGauge = 50;
    public const int FallGauge = 10;

    /// <summary>Re-initialises the screens and shows the main screen (every stage reset and retry).</summary>
    public void Init()
    {
        playScreen.Init();
        mainScreen.Init(skinScreen, settingsScreen);
        compleScreen.Init();
        failKilledScreen.Init();
        failMistakeScreen.Init();
        skinScreen.Init(mainScreen);
        skipScreen.Init();

        mainScreen._SetActive(true);
        playScreen._SetActive(false);
        compleScreen._SetActive(false);
        failKilledScreen._SetActive(false);
        failMistakeScreen._SetActive(false);
        skinScreen._SetActive(false);
        rankScreen._SetActive(false);
        skipScreen.GameObject.SetActive(false);

        mainScreen.isNew = newSkinScreen.isNew;
        mainScreen.OnScreen();
        newSkinScreen.isNew = mainScreen.isNew;
        if (DataController.Instance.gameData.firstTime != 0)
        {
            mainScreen.houseAdNative?.Init();
        }
    }

    /// <summary>Shows only the play screen and starts its count-in.</summary>
    public void StartGame()
    {
        mainScreen._SetActive(false);
        playScreen._SetActive(true);
        compleScreen._SetActive(false);
        failKilledScreen._SetActive(false);
        failMistakeScreen._SetActive(false);
        skinScreen._SetActive(false);
        rankScreen._SetActive(false);
        playScreen.StartGame();
    }

    /// <summary>The result of a won run: the complete screen, or the new-skin screen in the bonus stage.</summary>
    public void WinGame()
    {
        mainScreen._SetActive(false);
        playScreen._SetActive(false);
        if (MainScene.isBonusMode)
        {
            compleScreen._SetActive(false);
            failKilledScreen._SetActive(false);
            failMistakeScreen._SetActive(false);
            rankScreen._SetActive(false);
            newSkinScreen.Init(1, false);
            newSkinScreen.StartGaugeRoutine(BonusGauge, newSkinScreen.GetSkin);
            return;
        }

        compleScreen._SetActive(true);
        failKilledScreen._SetActive(false);
        failMistakeScreen._SetActive(false);
        rankScreen._SetActive(false);
        compleScreen.OnScreen();
        compleScreen.StartGaugeRoutine(WinGauge, null);
    }

    /// <summary>The result of a lost run: the fail-killed screen with the killer's profile, or the new-skin
    /// screen in the bonus stage.</summary>
    public void LoseGameByKilled(string killerName, string country)
    {
        if (!MainScene.isBonusMode)
        {
            HideResultScreens();
            failKilledScreen._SetActive(true);
            failKilledScreen.SetKillerProfile(killerName, country);
            failKilledScreen.OnScreen();
            return;
        }

        MainScene.reviewCount++;
        MainScene.socialCount++;
        PlayerPrefsManager.PlayerStageNum++;
        HideResultScreens();
        newSkinScreen.Init(0, false);
        newSkinScreen.StartGaugeRoutine(BonusGauge, newSkinScreen.GetSkin);
    }

    /// <summary>No run path calls this; it shows the fail-mistake screen.</summary>
    public void LoseGameByFalling()
    {
        HideResultScreens();
        failMistakeScreen._SetActive(true);
        failMistakeScreen.OnScreen();
        failMistakeScreen.StartGaugeRoutine(FallGauge, null);
    }

    /// <summary>No run path calls this; it shows the skip screen.</summary>
    public void SkipStage()
    {
        HideResultScreens();
        skipScreen.GameObject.SetActive(true);
        skipScreen.OnScreen();
        skipScreen.StartGaugeRoutine(FallGauge, null);
    }

    private void HideResultScreens()
    {
        mainScreen._SetActive(false);
        playScreen._SetActive(false);
        compleScreen._SetActive(false);
        failKilledScreen._SetActive(false);
        failMistakeScreen._SetActive(false);
        skinScreen._SetActive(false);
        rankScreen._SetActive(false);
    }
}
