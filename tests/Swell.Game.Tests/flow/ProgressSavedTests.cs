/*
 * Makes a change in a booted game, drops the game without pause or quit, and checks that a
 * relaunch reads the same record and preferences from disk. A second test counts the save messages
 * in the log to show that saves are gathered: none for idle frames, one for several changes in a
 * frame. Both rely on the host step after a change, since that is when a requested save is
 * written.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Tests.UI;

namespace Swell.Game.Tests.Flow;

/// <summary>A game that ends without pause or quit (a kill, a lost display) keeps what the player had: the
/// record is written in the same frame as a purchase, a reward or a result screen.</summary>
public sealed class ProgressSavedTests
{
    [Theory]
    [InlineData("speed bought with gems")]
    [InlineData("growth paid by an advertisement")]
    [InlineData("first run started")]
    [InlineData("stage won")]
    [InlineData("player killed")]
    public void AGameKilledOneFrameAfterTheChangeFindsItInTheRecordAtTheNextStart(string change)
    {
        // The record and the gems must exist before the boot, which reads them.
        using var game = new UiGame(beforeBoot: g =>
        {
            // Only the first-run case begins with firstTime at 0, so that starting the run has
            // something to change.
            g.Write("SaveData.json", change == "first run started" ? """{"firstTime":0}""" : """{"firstTime":1}""");
            PlayerPrefs.SetInt("gem", 500);
        });
        var ui = game.Ui;
        switch (change)
        {
            case "speed bought with gems":
                // The speed upgrade is bought with defenceButton and counted in defenceCount; it
                // costs 50 of the 500 gems.
                game.Click(ui.mainScreen.defenceButton!);
                break;
            case "growth paid by an advertisement":
                // The reward is called directly, without a click that would step the host, so one
                // step is made by hand.
                ui.mainScreen.OnGrowthAdReward();
                game.Host.Step();
                break;
            case "first run started":
                game.StartRun();
                Assert.Equal(1, UiGame.Data.firstTime);
                break;
            case "stage won":
                game.StartRun();
                // The stage is won once the rivals are gone, but the complete screen opens some
                // frames later, hence the wait of up to 400 steps.
                foreach (var rival in AI.enemyList)
                {
                    rival.GetDamaged(999f, null);
                }

                Assert.True(game.Host.StepUntil(() => ui.compleScreen.GameObject.ActiveSelf, 400), "the complete screen did not open");
                game.Host.Step();
                break;
            case "player killed":
                game.StartRun();
                game.Hub.OnPlayerKilled();
                Assert.True(ui.failKilledScreen.GameObject.ActiveSelf, "the fail screen did not open");
                game.Host.Step();
                break;
        }

        // Taken from memory before the relaunch, as the yardstick for what is read back from disk.
        var had = UiGame.Data.ToJson();
        var gems = PlayerPrefs.GetInt("gem");
        var stage = PlayerPrefs.GetInt("StageNum", 1);

        // No pause and no quit: the process is simply gone.
        using var next = game.Game.Relaunch();
        var read = DataController.Instance;
        // The relaunched game is not booted, so the record is loaded by hand and no start-up code
        // can alter it first.
        read.LoadGameData();

        Assert.Equal(had, read.gameData.ToJson());
        Assert.Equal((gems, stage), (PlayerPrefs.GetInt("gem"), PlayerPrefs.GetInt("StageNum", 1)));
        // The last arm compares the gems with themselves, so for runs and results it only checks
        // that both upgrade counts are still 1.
        Assert.Equal(change switch
        {
            "speed bought with gems" => (2, 1, 450),
            "growth paid by an advertisement" => (1, 2, 500),
            _ => (1, 1, gems),
        }, (read.gameData.defenceCount, read.gameData.growthCount, gems));
        if (change == "stage won")
        {
            Assert.Equal(2, stage);
        }
    }

    [Fact]
    public void FramesThatChangeNothingWriteNothingAndManyChangesInOneFrameWriteOnce()
    {
        using var game = new UiGame();
        // The message marks a finished save. Booting may already have saved, so later counts are
        // compared with this one.
        var saves = game.Game.Log.Messages.Count(m => m == "저장완료");
        game.Host.StepFrames(30);
        Assert.Equal(saves, game.Game.Log.Messages.Count(m => m == "저장완료"));

        var store = DataController.Instance;
        store.gameData.medalGauge = 40;
        // Two requests and a changed preference before the same step must end in a single write.
        store.RequestSave();
        store.RequestSave();
        PlayerPrefs.SetInt("gem", 7);
        game.Host.Step();

        Assert.Equal(saves + 1, game.Game.Log.Messages.Count(m => m == "저장완료"));
        // The file itself is read too, because the log message alone would not show that the new
        // value was in it.
        Assert.Contains("\"medalGauge\":40", File.ReadAllText(game.Game.PathOf("SaveData.json")), StringComparison.Ordinal);
    }
}
