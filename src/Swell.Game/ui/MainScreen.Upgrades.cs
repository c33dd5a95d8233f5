using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The speed and growth upgrades: level n costs 50 + 50 n gems and gives the stat 1 + 0.1 n, up to
/// level 20; short of gems, a rewarded advertisement pays instead. The size-up is one advertisement per visit.</summary>
public sealed partial class MainScreen
{
    public const int MaxUpgradeLevel = 20;
    public const int PriceStep = 50;
    public const float StatStep = 0.1f;
    public const int NewBadgeWallet = 500;
    public const string MaxText = "MAX";

    public Button? attackButton;
    public Button? defenceButton;
    public Button? growthButton;
    public GameObject? defenceHighllight;
    public GameObject? growthHighlight;
    public Text? attackStatText;
    public Text? defenceStatText;
    public Text? growthStatText;
    public Text? defenceGemText;
    public Text? growthGemText;
    public GameObject? attackButtonLock;
    public GameObject? defenceButtonLock;
    public GameObject? growthButtonLock;
    public GameObject? attackButtonFree;
    public GameObject? defenceButtonFree;
    public GameObject? growthButtonFree;
    public GameObject? defenceButtonGem;
    public GameObject? growthButtonGem;

    /// <summary>The next stat as the button shows it: one decimal, then "x" ("1.1x").</summary>
    public static string StatLabel(float stat) => (stat + StatStep).ToString("N1", CultureInfo.InvariantCulture) + "x";

    public void UpgradeSpeed()
    {
        var data = Data;
        if (!canClick || data.defenceCount >= MaxUpgradeLevel)
        {
            return;
        }

        if (!PayFromWallet(data.speedStatCost, () => OnSpeedAdReward()))
        {
            return;
        }

        if (!data.defenceButton)
        {
            Analytics.NewDesignEvent("Speed");
            data.defenceButton = true;
        }

        ApplySpeedUpgrade();
    }

    public void UpgradeGrowth()
    {
        var data = Data;
        if (!canClick || data.growthCount >= MaxUpgradeLevel)
        {
            return;
        }

        if (!PayFromWallet(data.growthStatCost, () => OnGrowthAdReward()))
        {
            return;
        }

        if (!data.growthButton)
        {
            Analytics.NewDesignEvent("Growth");
            data.growthButton = true;
        }

        ApplyGrowthUpgrade();
    }

    public void OnSpeedAdReward()
    {
        var data = Data;

        // The advertisement ran on its own time; the saved wallet is the one to keep.
        walletGem = PlayerPrefsManager.gem;
        if (!data.defenceButtonAd)
        {
            Analytics.NewDesignEvent("SpeedAD");
            data.defenceButtonAd = true;
        }

        Analytics.NewDesignEvent("RewardAD");
        ApplySpeedUpgrade();
    }

    public void OnGrowthAdReward()
    {
        var data = Data;

        // The advertisement ran on its own time; the saved wallet is the one to keep.
        walletGem = PlayerPrefsManager.gem;
        if (!data.growthButtonAd)
        {
            Analytics.NewDesignEvent("GrowthAD");
            data.growthButtonAd = true;
        }

        Analytics.NewDesignEvent("RewardAD");
        ApplyGrowthUpgrade();
    }

    public void ApplySpeedUpgrade()
    {
        var data = Data;
        data.speedStatCost += PriceStep;
        data.speedStat += StatStep;
        data.defenceCount++;
        AfterUpgrade();
    }

    public void ApplyGrowthUpgrade()
    {
        var data = Data;
        data.growthStatCost += PriceStep;
        data.growthStat += StatStep;
        data.growthCount++;
        AfterUpgrade();
    }

    public void OnSizeUpButton()
    {
        // Like every other button: never while the medal gauge runs or the rank pop-up is open.
        if (sizeUpUsed || !canClick)
        {
            return;
        }

        AdManager.ShowRewarededAd(ApplySizeUpReward, null);
    }

    public void ApplySizeUpReward()
    {
        var data = Data;
        MainScene.adTime = 0f;
        if (!data.sizeUpButton)
        {
            Analytics.NewDesignEvent("SizeUp");
            data.sizeUpButton = true;
        }

        Analytics.NewDesignEvent("RewardAD");
        sizeUp?.Invoke();
        levelUpEffect?.Invoke();
        SetShown(sizeUpButton, false);
        sizeUpUsed = true;
    }

    public void RefreshUpgradeAffordability()
    {
        var data = Data;
        ShowAffordability(walletGem >= data.speedStatCost, defenceButtonFree, defenceHighllight, defenceButtonGem);
        ShowAffordability(walletGem >= data.growthStatCost, growthButtonFree, growthHighlight, growthButtonGem);
    }

    public void RefreshUpgradeLocks()
    {
        var data = Data;
        if (data.attackCount >= MaxUpgradeLevel)
        {
            SetShown(attackButtonLock, true);
            SetShown(attackButtonFree, false);
            SetText(attackStatText, MaxText);
        }
        else
        {
            SetShown(attackButtonLock, false);
        }

        ShowLock(data.defenceCount >= MaxUpgradeLevel, defenceButtonLock, defenceButtonFree, defenceHighllight, defenceStatText);
        ShowLock(data.growthCount >= MaxUpgradeLevel, growthButtonLock, growthButtonFree, growthHighlight, growthStatText);
    }

    private static void ShowAffordability(bool affordable, GameObject? free, GameObject? highlight, GameObject? gem)
    {
        SetShown(free, !affordable);
        SetShown(highlight, !affordable);
        SetShown(gem, affordable);
    }

    private static void ShowLock(bool max, GameObject? lockMark, GameObject? free, GameObject? highlight, Text? stat)
    {
        SetShown(lockMark, max);
        if (max)
        {
            SetShown(free, false);
            SetShown(highlight, false);
            SetText(stat, MaxText);
        }
    }

    /// <summary>Pays <paramref name="price"/> from the saved wallet, read again first so gems paid in meanwhile
    /// (a rank reward) are never overwritten; short of gems, offers the advertisement instead.</summary>
    private bool PayFromWallet(int price, Action adReward)
    {
        walletGem = PlayerPrefsManager.gem;
        if (walletGem < price)
        {
            if (DeviceManager.InternetEnabled)
            {
                MainScene.adTime = 0f;
                AdManager.ShowRewarededAd(adReward, null);
            }
            else
            {
                CommonUI.ShowInternetCautionScreen();
                DeviceServices.RequestInternet();
            }

            return false;
        }

        walletGem -= price;
        if (walletGem < NewBadgeWallet)
        {
            SetShown(newNoti, false);
        }

        return true;
    }

    private void AfterUpgrade()
    {
        PlayerPrefsManager.gem = walletGem;

        // An upgrade paid by an advertisement leaves the wallet as it was; the record must still be written.
        DataController.Instance.RequestSave();
        levelUpEffect?.Invoke();
        WriteStatTexts();
        WritePrices();
        CountTo(walletGemText, walletGem);
        RefreshUpgradeAffordability();
        RefreshUpgradeLocks();
    }

    private void WriteStatTexts()
    {
        var data = Data;
        SetText(defenceStatText, StatLabel(data.speedStat));
        SetText(growthStatText, StatLabel(data.growthStat));
    }

    private void WritePrices()
    {
        var data = Data;
        SetText(defenceGemText, data.speedStatCost.ToString(CultureInfo.InvariantCulture));
        SetText(growthGemText, data.growthStatCost.ToString(CultureInfo.InvariantCulture));
    }
}
