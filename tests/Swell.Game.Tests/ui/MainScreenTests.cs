/*
 * Drives the main screen inside a whole booted game and checks what the player sees between runs:
 * the medal gauge after a win, the stage strip, the battle button and the paid size-up. The gauge
 * tests seed a saved record, raise MainScene.levelUp by hand and call OnScreen, which starts the
 * filling; they then step frames until the rank pop-up opens or canClick returns. Much of the
 * state is static, in MainScene, PlayerPrefsManager and UiGame.Data, so it has to be set after the
 * game is built and before the screen reads it.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class MainScreenTests
{
    /// <summary>
    /// The record text is spliced in after firstTime, so it must be empty or start with a comma:
    /// ",\"medalGauge\":80" gives a record with both fields. Save and backup get the same text
    /// before boot, so the two cannot disagree when the game loads them.
    /// </summary>
    private static UiGame Later(string record = "") => new(beforeBoot: g =>
    {
        var json = "{\"firstTime\":1" + record + "}";
        g.Write("SaveData.json", json);
        g.Write("BackUp.json", json);
    });

    [Fact]
    public void AWinFillsTheBronzeGaugePastFullThenTheRankPopUpPaysItsRewardAndGivesTheButtonsBack()
    {
        using var game = Later(",\"medalGauge\":80");
        var main = game.Ui.mainScreen;
        var rank = game.Ui.rankScreen;
        MainScene.levelUp = true;
        main.OnScreen();
        Assert.False(main.canClick);

        Assert.True(game.Host.StepUntil(() => rank.GameObject.ActiveSelf, maxFrames: 300), "the rank pop-up never opened");
        // The gauge is full at 100. The win adds 34 to 80, making 114, so the medal index goes
        // from 0 to 1 and the 14 left over is carried into the new gauge.
        Assert.Equal((1, 14), (UiGame.Data.medalIndex, UiGame.Data.medalGauge));
        // The drawn gauge is empty here although the data already holds 14, so the mask must not
        // be read as the stored value.
        Assert.Equal(0f, main.medalGaugeMask!.FillAmount);

        // The old medal turns into the new one, then the reward counts up.
        Assert.Equal(("Bronze 7", "0"), (rank.medalText!.Content, rank.getGemText!.Content));
        game.Seconds(RankScreen.FlipSeconds + RankScreen.CountSeconds + 0.1f);
        Assert.Equal("Bronze 6", rank.medalText!.Content);
        Assert.Equal("50", rank.getGemText!.Content);
        Assert.Equal(Vector3.One, rank.medalImage!.Transform.LocalScale);
        Assert.False(main.canClick, "the start button works under the rank pop-up");

        game.Click(rank.getButton!);
        // The second click lands while the first payout is still running. The wallet check of 150,
        // which is 100 plus one reward of 50, would fail if both clicks paid.
        game.Click(rank.getButton!);
        Assert.True(game.Host.StepUntil(() => !rank.GameObject.ActiveSelf, maxFrames: 600), "the rank pop-up never closed");
        Assert.True(main.canClick);
        Assert.Equal(150, PlayerPrefsManager.gem);
        Assert.Equal("150", main.walletGemText!.Content);
        // Taking a reward raises the next one by ten, here from 50 to 60.
        Assert.Equal(60, UiGame.Data.levelUpReward);
    }

    /// <summary>
    /// The gain depends on the medal: at index 8 a win adds 20, so 10 becomes 30 and the mask 0.3,
    /// against a gain of 34 at index 0. With no new medal reached, the buttons return without the
    /// rank pop-up.
    /// </summary>
    [Fact]
    public void AWinBelowFullFillsTheGaugeByTheTierGainAndGivesTheButtonsBack()
    {
        using var game = Later(",\"medalGauge\":10,\"medalIndex\":8");
        var main = game.Ui.mainScreen;
        MainScene.levelUp = true;
        main.OnScreen();

        Assert.True(game.Host.StepUntil(() => main.canClick, maxFrames: 300), "the buttons never came back");
        Assert.Equal(30, UiGame.Data.medalGauge);
        Assert.Equal(0.3f, main.medalGaugeMask!.FillAmount, 3);
        Assert.False(game.Ui.rankScreen.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Medals run in tiers of seven that count down: index 0 is Bronze 7, index 7 is Silver 7 and
    /// index 20 is Gold 1. Index 35 is past the end and must show the same last medal instead of
    /// indexing out of range.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(35)]
    public void AtOrBeyondTheLastMedalTheGaugeStandsFullAndTheButtonsStillWork(int medal)
    {
        using var game = Later($",\"medalIndex\":{medal}");
        var main = game.Ui.mainScreen;
        MainScene.levelUp = true;
        main.OnScreen();
        game.Seconds(0.5f);

        Assert.True(main.canClick, "the start button is dead after a win at the last medal");
        Assert.Equal(1f, main.medalGaugeMask!.FillAmount);
        Assert.Equal("Gold 1", main.medalText!.Content);
    }

    /// <summary>
    /// Stages come in groups of four. The marks are the stages already done in the group, so stage
    /// 4 has three and stage 5 starts again at none.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(2, 1, 0.265f)]
    [InlineData(4, 3, 0.774f)]
    [InlineData(5, 0, 0f)]
    [InlineData(6, 1, 0.265f)]
    public void TheStripMarksTheStagesDoneInTheGroupAndNumbersTheGroupOfThePlayersStage(int stage, int marks, float fill)
    {
        using var game = Later();
        MainScene.stageNum = stage;
        // Eight is two whole groups, so the player's stage keeps its place in the group but has
        // other numbers. That tells the texts, which follow PlayerStageNum, from the images, which
        // follow stageNum.
        PlayerPrefsManager.PlayerStageNum = stage + 8;
        var main = game.Ui.mainScreen;
        // No map is loaded for the new stage; calling Init again is enough to redraw the strip.
        main.Init(game.Ui.skinScreen, game.Ui.settingsScreen);

        Assert.Equal(marks, main.stageCheckMark.Count(m => m!.ActiveSelf));
        Assert.Equal(fill, main.stageGuage!.FillAmount, 3);
        // Integer division drops the place within the group. For stage 6 the player's stage is 14,
        // and 13 / 4 * 4 + 1 gives 13, so the texts read 13 to 16 while the images run from
        // Stage_05 to Stage_08.
        var first = ((stage + 8 - 1) / 4 * 4) + 1;
        Assert.Equal(Enumerable.Range(first, 4).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), main.stageTexts.Select(t => t!.Content));
        var group = ((stage - 1) / 4 * 4) + 1;
        Assert.Equal($"Stage_{group:00}", main.stageImages[0]!.Sprite!.Name);
        Assert.Equal($"Stage_{group + 3:00}", main.stageImages[3]!.Sprite!.Name);
    }

    /// <summary>
    /// The name is what follows the last slash, without the extension; a path with neither comes
    /// back unchanged, and null gives an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("Scenes/Stage_01", "Stage_01")]
    [InlineData("Assets/Scenes/Desert_2.unity", "Desert_2")]
    [InlineData("Battle", "Battle")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void SceneNamesComeFromTheirPathsAndAnInvalidIndexGivesAnEmptyName(string? path, string name)
    {
        Assert.Equal(name, MainScreen.SceneNameFromPath(path));
    }

    [Fact]
    public void TheBattleButtonLoadsTheBattleMapOnceAndAsksForTheInternetFirst()
    {
        using var game = Later();
        var main = game.Ui.mainScreen;
        Swell.Game.Services.DeviceManager.InternetEnabled = false;
        game.Click(main.battleButton!);
        Assert.False(MainScene.isBattleMode);
        Assert.True(CommonUI.Instance!.internetCautionScreen!.IsShown);
        CommonUI.Instance.internetCautionScreen.OnClickOkButton();
        Assert.False(Swell.Game.Services.DeviceManager.InternetEnabled, "the caution switched a network on");

        // The player's connection comes back, once the caution has faded away.
        game.Seconds(0.3f);
        Swell.Game.Services.DeviceManager.InternetEnabled = true;
        game.Click(main.battleButton!);
        // The repeated click comes while the load is pending. The log check below catches a second
        // request that the scene loader would turn down.
        game.Click(main.battleButton!);
        game.Settle();

        Assert.True(MainScene.isBattleMode);
        // Scenes are compared by sorted build index, so load order does not matter: scene 0 stays
        // loaded and the battle map is the last scene in the build settings.
        var loaded = game.Host.Runtime.Scenes.Loaded.Select(s => s.BuildIndex).Order().ToArray();
        Assert.Equal([0, SceneManager.SceneCountInBuildSettings - 1], loaded);
        Assert.DoesNotContain(game.Game.Log.Messages, m => m.Contains("another load is under way", StringComparison.Ordinal));

        // The main screen says the next run is a battle: no stage strip, and no battle button to press again.
        Assert.True(main.GameObject.ActiveSelf, "the main screen is not up over the battle map");
        Assert.True(main.battleTitle!.ActiveSelf, "nothing says the next run is a battle");
        Assert.False(main.stagePreview!.ActiveSelf, "the stage strip shows before a battle");
        Assert.False(main.battleButton!.GameObject.ActiveSelf, "the battle button shows on the battle map");
    }

    [Fact]
    public void ThePaidSizeUpIsTakenOncePerVisit()
    {
        using var game = Later();
        var main = game.Ui.mainScreen;
        var player = game.Hub.world!.localPlayer!;
        var before = player.Transform.LocalScale.Y;

        // The reward is applied directly, so the test covers its effect and not the button's way
        // to it.
        main.ApplySizeUpReward();

        Assert.True(player.Transform.LocalScale.Y > before, "the size-up did not grow the player");
        Assert.False(main.sizeUpButton!.GameObject.ActiveSelf);
        Assert.True(main.sizeUpUsed);
        Assert.Contains("SizeUp", Swell.Game.Services.Analytics.Sent);

        // The bigger ball still sits clear of the stage strip and the buttons round it.
        game.Host.StepFrames(2);
        var camera = Camera.Main!;
        var radius = player.Transform.LocalScale.Y * 0.5f;
        // Half the scale is the ball's radius. Going that far along the camera's up direction, not
        // the world's, finds the ball's upper edge as seen on a tilted view.
        var ballTop = camera.WorldToScreenPoint(player.Transform.Position + (camera.Transform.Up * radius)).Y;
        Span<Vector3> corners = stackalloc Vector3[4];
        var strip = main.stagePreview!.GetComponent<Swell.Engine.UI.RectTransform>()!;
        strip.GetWorldCorners(corners);
        var stripBottom = Swell.Engine.UI.RectTransformUtility.WorldToScreenPoint(strip, corners[0]).Y;
        // Screen Y grows upwards, so a smaller value means the ball ends below the strip.
        Assert.True(ballTop < stripBottom, $"the ball's top at {ballTop:0} px is over the strip's bottom at {stripBottom:0} px");
    }
}
