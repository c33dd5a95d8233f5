using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The title menu between runs: start, the wallet, the speed and growth upgrades, the size-up, the
/// stage strip, the medal and its gauge, the skin screen, the settings and the battle entry. While it shows,
/// the back key asks whether to quit.</summary>
public sealed partial class MainScreen : ScreenParents
{
    public Action? startGame;
    public Action? rankPopUp;
    public Action? levelUpEffect;
    public Action? sizeUp;
    public Action<Action?>? loadBattleMap;
    public Action? sceneInit;
    public Button? startButton;
    public Button? skinButton;
    public SkinScreen? skinScreen;
    public SettingsScreen? settingsScreen;
    public Text? walletGemText;
    public GameObject? rankDefault;
    public Image? medalImage;
    public Text? medalText;
    public Outline? outline;
    public CustomOutline? customOutline;
    public Image? previousMedalImage;
    public Text? previousMedalText;
    public Outline? previousOutline;
    public CustomOutline? previousCustomOutline;
    public Image? nowMedalImage;
    public Text? nowMedalText;
    public Outline? nowOutline;
    public CustomOutline? nowCustomOutline;
    public GameObject? rankAnimation;
    public Button? sizeUpButton;
    public Button? settingButton;
    public Button? battleButton;
    public bool sizeUpUsed;
    public GameObject? rateAppScreen;
    public SocialScreen? socialScreen;
    public GameObject? newNoti;
    public bool isNew;
    public GameObject? titleText;
    public GameObject? stagePreview;

    /// <summary>Shown in place of the stage strip while the next run is a battle.</summary>
    public GameObject? battleTitle;
    public bool socialScreenPopUp;
    public bool reviewScreenPopUp;

    private static int MedalCount => MainUI.medalImages.Length;

    /// <summary>Every scene reset, with the skin and settings screens.</summary>
    public void Init(SkinScreen skins, SettingsScreen settings)
    {
        base.Init();
        SetShown(newNoti, false);
        canClick = false;
        skinScreen = skins;
        settingsScreen = settings;
        socialScreenPopUp = false;
        reviewScreenPopUp = false;
        SetShown(rankDefault, true);
        var medal = Data.medalIndex;
        SetMedal(medal, medalText, outline, customOutline, medalImage);
        SetMedal(medal, previousMedalText, previousOutline, previousCustomOutline, previousMedalImage);
        if (medal < MedalCount - 1)
        {
            SetMedal(medal + 1, nowMedalText, nowOutline, nowCustomOutline, nowMedalImage);
        }

        SetShown(rankAnimation, false);

        // The gauge shows where the record left it; a win fills it on from there.
        SetFill(medalGaugeMask, Data.medalGauge / 100f);
        SetShown(sizeUpButton, true);
        WriteStatTexts();
        walletGem = PlayerPrefsManager.gem;
        CheckFirstTime();
        RefreshUpgradeAffordability();
        RefreshUpgradeLocks();
        RefreshStageProgress();
        SetStageImages();
        SetStageInfo();
        WritePrices();
        SetText(walletGemText, walletGem.ToString(CultureInfo.InvariantCulture));
        sizeUpUsed = false;
    }

    public override void OnScreen()
    {
        base.OnScreen();
        SetText(walletGemText, walletGem.ToString(CultureInfo.InvariantCulture));
        SetShown(newNoti, (isNew || walletGem >= 500) && HasLockedSkin());
        isNew = false;
        var data = Data;
        if (data.firstTime != 0 && MainScene.levelUp && data.medalIndex < MedalCount - 1)
        {
            canClick = false;
            SetShown(medalGaugeMask, true);
            SetShown(medalGaugeImage, true);
            SetFill(medalGaugeMask, data.medalGauge / 100f);
            StartCoroutine(MedalGaugeRoutine());
            MainScene.levelUp = false;
        }
        else
        {
            canClick = true;
        }

        if (data.medalIndex >= MedalCount - 1)
        {
            SetFill(medalGaugeMask, 1f);
            OpenArmedPopUp();
        }

        RefreshUpgradeAffordability();
        RefreshUpgradeLocks();
    }

    /// <summary>The rank pop-up gives the buttons back when it closes.</summary>
    public void ActiveCanclick(bool active) => canClick = active;

    /// <summary>Reads the saved wallet again and shows it (gems can be paid in by another screen).</summary>
    public void RefreshWallet()
    {
        walletGem = PlayerPrefsManager.gem;
        SetText(walletGemText, walletGem.ToString(CultureInfo.InvariantCulture));
        SetText(gemText, walletGem.ToString(CultureInfo.InvariantCulture));
        RefreshUpgradeAffordability();
        RefreshUpgradeLocks();
    }

    public void OnStartButton()
    {
        if (canClick)
        {
            startGame?.Invoke();
        }
    }

    public void OpenSkinScreen()
    {
        if (!canClick)
        {
            return;
        }

        _SetActive(false);
        if (skinScreen is not null)
        {
            skinScreen._SetActive(true);
            skinScreen.OnSkinScreen();
        }

        SetShown(rankAnimation, false);
        SetShown(rankDefault, true);
    }

    public void OpenSettings()
    {
        if (canClick)
        {
            settingsScreen?.Show();
        }
    }

    public void PopUpRateAppScreen() => CommonUI.ShowRateAppScreen(null);

    protected override void Start()
    {
        startButton?.OnClick.AddListener(OnStartButton);
        skinButton?.OnClick.AddListener(OpenSkinScreen);
        defenceButton?.OnClick.AddListener(UpgradeSpeed);
        growthButton?.OnClick.AddListener(UpgradeGrowth);
        sizeUpButton?.OnClick.AddListener(OnSizeUpButton);
        settingButton?.OnClick.AddListener(OpenSettings);
        battleButton?.OnClick.AddListener(StartBattleMode);
        walletGem = PlayerPrefsManager.gem;
    }

    protected override void Update()
    {
        // One press does one thing: a pop-up that took the key keeps the quit question away, and a pop-up
        // of this screen is closed rather than asked over.
        if (!Input.GetKeyDown(KeyCode.Escape) || CommonUI.BackKeyTakenByPopUp())
        {
            return;
        }

        if (settingsScreen is not null && PopUpMotion.IsOpen(settingsScreen))
        {
            settingsScreen.OnClickBackButton();
        }
        else if (socialScreen is not null && PopUpMotion.IsOpen(socialScreen))
        {
            socialScreen.OnClickBackButton();
        }
        else
        {
            CommonUI.ShowExitScreen();
        }
    }

    private void OpenArmedPopUp()
    {
        if (socialScreenPopUp)
        {
            socialScreen?.Show();
        }
        else if (reviewScreenPopUp)
        {
            CommonUI.ShowRateAppScreen(null);
        }
    }

    private static void SetFill(Image? image, float amount)
    {
        if (image is not null)
        {
            image.FillAmount = amount;
        }
    }
}
