/*
 * Checks the price, the labels and the payment of the two upgrades on the main screen. AtLevel
 * writes a save and a wallet before the game boots, so the screen is built from them as on a later
 * visit. The tests then click the upgrade buttons or call the reward handler, and compare the
 * labels, GameData and the saved gem count. The defence button works on defenceCount together with
 * speedStat and speedStatCost, so those names belong to one upgrade.
 */
using System.Globalization;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class UpgradeTests
{
    public static TheoryData<int> Levels()
    {
        // Runs through the maximum itself, so the locked state is tested as well as each level
        // that can still be bought.
        var levels = new TheoryData<int>();
        for (var n = 0; n <= MainScreen.MaxUpgradeLevel; n++)
        {
            levels.Add(n);
        }

        return levels;
    }

    /// <summary>A later visit whose speed and growth stand at level <paramref name="level"/>, with gems to spare.</summary>
    private static UiGame AtLevel(int level, int wallet = 5000)
    {
        var price = 50 + (50 * level);
        // The invariant culture keeps a decimal point in the number; a decimal comma would break
        // the JSON record.
        var stat = (1f + (0.1f * level)).ToString("0.0", CultureInfo.InvariantCulture);
        var record = $$"""{"firstTime":1,"defenceCount":{{level}},"growthCount":{{level}},"speedStatCost":{{price}},"growthStatCost":{{price}},"speedStat":{{stat}},"growthStat":{{stat}}}""";
        return new UiGame(beforeBoot: g =>
        {
            // Both save files get the same record, and all of it must be in place before boot,
            // when the game loads its data.
            g.Write("SaveData.json", record);
            g.Write("BackUp.json", record);
            PlayerPrefs.SetInt("gem", wallet);
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void LevelNCostsFiftyPlusFiftyNAndShowsTheNextStatUpToMaxAtTwenty(int level)
    {
        using var game = AtLevel(level);
        var main = game.Ui.mainScreen;
        var data = UiGame.Data;
        var max = level >= MainScreen.MaxUpgradeLevel;
        var price = 50 + (50 * level);

        // The label shows the stat after the next purchase: at level 0 the stat is 1.0 and the
        // label reads 1.1x.
        Assert.Equal(max ? "MAX" : (1.1f + (0.1f * level)).ToString("N1", CultureInfo.InvariantCulture) + "x", main.defenceStatText!.Content);
        Assert.Equal(max ? "MAX" : main.defenceStatText.Content, main.growthStatText!.Content);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), main.defenceGemText!.Content);
        Assert.Equal(max, main.defenceButtonLock!.ActiveSelf);

        game.Click(main.defenceButton!);
        game.Click(main.growthButton!);

        // At level 19 both upgrades cost 1000, which leaves 3000 of 5000 gems. At level 20 the
        // clicks must buy nothing, although the wallet would cover the 1050 shown.
        var bought = max ? 0 : 1;
        Assert.Equal(5000 - (2 * bought * price), PlayerPrefs.GetInt("gem"));
        Assert.Equal((level + bought, level + bought), (data.defenceCount, data.growthCount));
        Assert.Equal(price + (50 * bought), data.speedStatCost);
        Assert.Equal(1f + (0.1f * (level + bought)), data.growthStat, 3);
        if (!max)
        {
            // Buying from level 19 reaches 20, so the label turns to MAX at once, while the price
            // still moves on from 1000 to 1050.
            var next = level + 1 >= MainScreen.MaxUpgradeLevel ? "MAX" : (1.1f + (0.1f * (level + 1))).ToString("N1", CultureInfo.InvariantCulture) + "x";
            Assert.Equal(next, main.defenceStatText.Content);
            Assert.Equal((price + 50).ToString(CultureInfo.InvariantCulture), main.defenceGemText.Content);
        }
    }

    [Fact]
    public void APurchaseShortOfGemsChangesNothingAndOfflineShowsTheInternetCaution()
    {
        using var game = AtLevel(0, wallet: 40);
        var main = game.Ui.mainScreen;
        // With 40 gems against a price of 50 the button offers an advertisement instead of the gem
        // price.
        Assert.True(main.defenceButtonFree!.ActiveSelf, "the advertisement mark is not offered");
        Assert.False(main.defenceButtonGem!.ActiveSelf);
        Assert.True(main.defenceHighllight!.ActiveSelf);

        game.Click(main.defenceButton!);
        // Switched off between the clicks, so only the growth click meets a missing network.
        DeviceManager.InternetEnabled = false;
        game.Click(main.growthButton!);

        Assert.Equal(40, PlayerPrefs.GetInt("gem"));
        Assert.Equal((0, 0, 50), (UiGame.Data.defenceCount, UiGame.Data.growthCount, UiGame.Data.speedStatCost));
        Assert.True(CommonUI.Instance!.internetCautionScreen!.IsShown, "no internet caution offline");
        Assert.False(DeviceManager.InternetEnabled, "the caution switched a network on");
        Assert.Contains("rewarded_fail", Analytics.Sent);
    }

    [Fact]
    public void AnAdvertisementRewardPaysForTheUpgradeAndLeavesTheWalletAsItWas()
    {
        using var game = AtLevel(0, wallet: 40);
        // Calls the reward handler directly, so no advertisement has to play. The price of 50 is
        // more than the wallet's 40, yet the upgrade goes through.
        game.Ui.mainScreen.OnGrowthAdReward();

        Assert.Equal((1, 100), (UiGame.Data.growthCount, UiGame.Data.growthStatCost));
        Assert.Equal(40, PlayerPrefs.GetInt("gem"));
        Assert.True(UiGame.Data.growthButtonAd);
        Assert.Equal(["GrowthAD", "RewardAD"], Analytics.Sent.Where(e => e.EndsWith("AD", StringComparison.Ordinal)));
    }

    [Fact]
    public void APurchasePaysFromTheSavedWalletSoGemsPaidInMeanwhileAreKept()
    {
        using var game = AtLevel(0, wallet: 100);
        var main = game.Ui.mainScreen;

        // A rank reward counted into the saved wallet while the main screen showed 100.
        PlayerPrefs.SetInt("gem", 150);
        game.Click(main.defenceButton!);

        // 150 - 50 = 100; paying from the 100 shown earlier would have saved 50 and lost the
        // reward.
        Assert.Equal(100, PlayerPrefs.GetInt("gem"));
        Assert.Equal("100", main.walletGemText!.Content);
    }
}
