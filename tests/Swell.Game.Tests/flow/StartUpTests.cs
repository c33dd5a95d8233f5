/*
 * Boots the whole game on a temporary set of save files and checks what start-up leaves in the
 * record, the preferences and the static run state. Most tests prepare files, preferences or
 * statics first, boot, and then read the result through the game's own singletons. Anything meant
 * to influence start-up must therefore be written before Boot. One test goes on to a second launch
 * over the same data to prove that saving and loading agree.
 */
using System.Text.Json;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class StartUpTests
{
    [Fact]
    public void AFirstLaunchOwnsSkinZeroClearsStageZeroOffersSkinSixAndWritesTheBackupAtOnce()
    {
        using var game = new GameFixture().Boot();
        var data = DataController.Instance.gameData;

        Assert.True(data.isUnlockSkin[0]);
        Assert.True(data.isClearStage[0]);
        Assert.Equal(6, data.getSkinNum);
        Assert.Contains("새로운파일 생성", game.Log.Messages);
        Assert.True(File.Exists(game.PathOf("BackUp.json")), "the backup is written at start-up");

        // The backup holds the record as found, before the start-up repairs; the save, written at the end of
        // the first frame, holds them.
        using var backup = JsonDocument.Parse(File.ReadAllText(game.PathOf("BackUp.json")));
        // The 0 here against the 6 in the save proves the order: the backup is written first, then
        // skin six is offered.
        Assert.Equal(0, backup.RootElement.GetProperty("getSkinNum").GetInt32());
        using var save = JsonDocument.Parse(File.ReadAllText(game.PathOf("SaveData.json")));
        Assert.Equal(6, save.RootElement.GetProperty("getSkinNum").GetInt32());
    }

    [Fact]
    public void AnInterruptedGaugeIsRepairedFromItsBackupValue()
    {
        using var game = new GameFixture();
        // The two gauge values differ, as after a gauge that was cut off while filling. Start-up
        // must take 65 from the backup field over the 40 that was reached.
        game.Write("SaveData.json", """{"getSkinPercentage":40,"backUpGetSkinPercentage":65,"firstTime":1}""");
        game.Boot();

        Assert.Equal(65, DataController.Instance.gameData.getSkinPercentage);
    }

    [Fact]
    public void CreationResetsTheRunStateAndReadsTheStageFromThePreferences()
    {
        using var game = new GameFixture();
        // These values stand for what an earlier run in the same process would leave behind. They
        // are set after the fixture exists but before the boot, so only start-up itself can clear
        // them.
        PlayerPrefs.SetInt("StageNum", 3);
        MainScene.isBattleMode = true;
        MainScene.isBonusMode = true;
        MainScene.socialSkinNum = 9;
        MainScene.adTime = 12f;
        MainScene.levelUp = true;

        game.Host.Boot();

        Assert.Equal(3, MainScene.stageNum);
        Assert.False(MainScene.isBattleMode || MainScene.isBonusMode || MainScene.isDoNotFallMode || MainScene.levelUp);
        Assert.Equal(1, MainScene.socialSkinNum);
        Assert.Equal(0f, MainScene.adTime);
        var hub = MainScene.Instance!;
        Assert.Equal((6, 4), (hub.nextReviewAt, hub.nextSocialAt));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void PauseAndQuitSaveTheRecordWithChangesMadeDuringPlayAndTheNextLaunchReadsThem(string how)
    {
        var game = new GameFixture().Boot();
        var data = DataController.Instance.gameData;
        data.firstTime = 1;
        data.medalGauge = 70;
        data.isUnlockSkin[12] = true;
        // Gems live in the preferences and not in the save record, so this checks that both stores
        // are written on pause and on quit.
        PlayerPrefs.SetInt("gem", 345);

        if (how == "pause")
        {
            game.Host.Pause(true);
        }
        else
        {
            Assert.True(game.Host.Quit());
        }

        Assert.True(File.Exists(game.PathOf("SaveData.json")));
        // The second boot reads from disk, and the record is fetched again through the singleton;
        // the old reference would show the values set above even if nothing had been saved.
        using var next = game.Relaunch().Boot();
        var again = DataController.Instance.gameData;
        Assert.Equal(1, again.firstTime);
        Assert.Equal(70, again.medalGauge);
        Assert.True(again.isUnlockSkin[12]);
        Assert.Equal(345, PlayerPrefsManager.gem);
    }

    [Fact]
    public void ThePreferencesGetAFreshNameAndTheCountryAtEveryStart()
    {
        using var game = new GameFixture().Boot();
        Assert.False(string.IsNullOrEmpty(PlayerPrefs.GetString("Name")));
        // "Invariant Country" is the name .NET gives the region of the invariant culture, so a
        // machine without a real region must still end up with another name.
        Assert.NotEqual("Invariant Country", PlayerPrefs.GetString("CountryName"));
        Assert.False(string.IsNullOrEmpty(PlayerPrefs.GetString("CountryName")));
        // The default of 1 makes a missing key fail, so the 0 must really have been stored.
        Assert.Equal(0, PlayerPrefs.GetInt("FirstAccess", 1));
    }
}
