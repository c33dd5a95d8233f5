/*
 * Puts impossible values into the preferences or the saved record, boots the game and checks that
 * each is repaired and logged as a warning. The bad value must be stored before Boot, because the
 * repair is part of starting up. One test takes a single preference at a time, the other a record
 * that mixes bad and good fields.
 */
using Swell.Engine;
using Swell.Game.Content.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class OutOfRangeRepairTests
{
    /// <summary>
    /// Taken from the build list, so the expected limit moves when scenes are added.
    /// </summary>
    private static int LastStage => SceneManager.SceneCountInBuildSettings - 2;

    [Theory]
    [InlineData("StageNum", 1_000_000_000, "last stage")]
    [InlineData("StageNum", -4, "1")]
    [InlineData("PlayerStageNum", 0, "1")]
    [InlineData("gem", -50, "0")]
    [InlineData("SkinNum", 99, "last face")]
    [InlineData("SkinNum", -1, "0")]
    public void APreferenceNoPlayCanProduceIsRepairedToTheNearestValidValueWithALogLine(string key, int stored, string expected)
    {
        using var game = new GameFixture();
        PlayerPrefs.SetInt(key, stored);
        game.Boot();

        // Words stand for limits that depend on content; the other rows give the number itself.
        var want = expected switch
        {
            "last stage" => LastStage,
            "last face" => FacePainter.FaceCount - 1,
            _ => int.Parse(expected, System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(want, PlayerPrefs.GetInt(key));
        // The warning must name the key and the rejected value, such as "gem -50".
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"{key} {stored}", StringComparison.Ordinal));
        // The running scene must use the repaired number as well, not only the stored preference.
        if (key == "StageNum")
        {
            Assert.Equal(want, MainScene.stageNum);
        }
    }

    [Fact]
    public void RecordValuesOutOfRangeAreRepairedAndLoggedWhileTheRestOfTheRecordIsKept()
    {
        using var game = new GameFixture();
        // Four fields are out of range, hence four warnings; medalIndex is valid and must survive.
        // A percentage of 250 goes back to 0, not to 100.
        game.Write("SaveData.json", """{"firstTime":1,"getSkinNum":500,"getSkinPercentage":250,"backUpGetSkinPercentage":-3,"speedStat":-2,"medalIndex":4}""");
        game.Boot();

        var data = DataController.Instance.gameData;
        Assert.Equal((FacePainter.FaceCount - 1, 0, 0, 1f), (data.getSkinNum, data.getSkinPercentage, data.backUpGetSkinPercentage, data.speedStat));
        Assert.Equal(4, data.medalIndex);
        Assert.Equal(4, game.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("out of range", StringComparison.Ordinal)));
    }
}
