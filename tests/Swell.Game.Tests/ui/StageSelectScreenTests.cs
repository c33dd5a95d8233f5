/*
 * Checks which themes the pop-up offers, what choosing one sets in motion, and how the offers are
 * renewed. An offer in stageNum is four times its theme number, and that number is also the index
 * of the theme's thumbnail in stageSprite and of its mark in isClearStage. Each test builds its
 * own ResultGame, reaches the screen through game.Ui, then acts by clicks or by calling the screen
 * directly. The current stage, the ad time and the sent events are static, so the tests read them
 * without going through the screen.
 */
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Tests.UI.Results;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The theme pop-up, which the game never opens by itself: the test opens it over the main screen of
/// stage 1, as a caller between stages would, on the whole game with the real scene loader.</summary>
public sealed class StageSelectScreenTests
{
    [Fact]
    public void AFreshSaveOffersThemesTwoThreeAndOneWithTheirThumbnails()
    {
        using var game = new ResultGame();
        var screen = game.Ui.stageSelectScreen;
        Assert.Equal([8, 12, 4], ResultGame.Data.stageNum);
        // Offers 8, 12 and 4 divided by four give 2, 3 and 1, the order in which the sprites must
        // appear.
        Assert.Equal([screen.stageSprite[2], screen.stageSprite[3], screen.stageSprite[1]], screen.stageImages.Select(i => i.Sprite));
        Assert.Same(screen.stageSprite, StageSelectScreen.stageSprites);
    }

    [Theory]
    [InlineData(0, 10f, 2, false)]
    [InlineData(1, 29.9f, 3, false)]
    [InlineData(2, 30f, 1, true)]
    public void AChosenThemeLeavesTheStageOnceAndLoadsItsFirstStageAfterAnInterstitialWhenOneIsDue(int slot, float adTime, int theme, bool interstitial)
    {
        var ads = new ScriptedAdSdk();
        using var game = new ResultGame(ads);
        var screen = game.Ui.stageSelectScreen;
        screen.loadMap += _ => game.MapAsked.Add(ResultGame.Snapshot());
        // The rows sit on both sides of the limit: 29.9 brings no advertisement, exactly 30 does.
        MainScene.adTime = adTime;
        screen.OnScreen();
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.Contains("Thema_PopUp_2", Analytics.Sent);

        game.Click(screen.selectButtons[slot]);
        // Only the first click may count. This one repeats the slot and the next takes another,
        // with the remainder by 3 turning slot 2 round to slot 0.
        game.Click(screen.selectButtons[slot]);
        game.Click(screen.selectButtons[(slot + 1) % 3]);
        if (interstitial)
        {
            // The map request and the FPAD event both have to wait until the advertisement is
            // closed.
            Assert.True(ads.Showing, "no interstitial after 30 s of ad time");
            Assert.Empty(game.MapAsked);
            Assert.DoesNotContain("FPAD", Analytics.Sent);
            ads.Close();
        }

        game.SettleNextStage();

        var stage = StageSelectScreen.ThemeStage(theme);
        Assert.Single(game.MapAsked);
        // One unload and one load after three clicks show that the ignored clicks started no
        // second change of stage.
        Assert.Equal((1, 1), (game.Unloads, game.Loads));
        Assert.Equal(stage, MainScene.stageNum);
        Assert.Equal(stage, PlayerPrefsManager.StageNum);
        Assert.True(stage % 4 == 1, $"theme {theme} starts on stage {stage}, not on the first stage of a group");
        Assert.False(screen.GameObject.ActiveSelf);
        var marks = ResultGame.Data.isClearStage;
        // A mark left by the ignored click on the other slot would show up here as a second theme.
        Assert.Equal([theme], new[] { 1, 2, 3 }.Where(t => marks[t]));
        Assert.Equal(1, Analytics.Sent.Count(e => e.StartsWith("Thema_Select_", StringComparison.Ordinal)));
        Assert.Contains("Thema_Select_" + theme, Analytics.Sent);
        Assert.Equal(interstitial, Analytics.Sent.Contains("FPAD"));
        Assert.Equal(interstitial ? 1 : 0, ads.Shown.Count);
    }

    [Theory]
    [InlineData(0, 1, new[] { 8, 12, 4 })]
    [InlineData(0, 4, new[] { 20, 4, 16 })]
    [InlineData(1, 5, new[] { 4, 20, 4 })]
    public void RefreshedOffersComeRoundToThemeOneInsteadOfRunningPastTheThumbnails(int stageCount, int stageIndex, int[] offers)
    {
        using var game = new ResultGame();
        var screen = game.Ui.stageSelectScreen;
        var data = ResultGame.Data;

        // Six thumbnails, whatever the build list holds, so the rows keep their meaning as stages are added.
        Assert.True(screen.stageSprite.Length >= 6, $"only {screen.stageSprite.Length} thumbnails");
        screen.stageSprite = screen.stageSprite[..6];
        data.stageCount = stageCount;
        data.stageIndex = stageIndex;
        data.stageNum = [4, 12, 20];
        data.isClearStage[3] = true;

        screen.MakeStageSelectPage();

        Assert.Equal(offers, data.stageNum);
        Assert.All(screen.stageImages, i => Assert.NotNull(i.Sprite));
        // Six thumbnails leave indexes 1 to 5, so 20 is the highest offer. In the second row theme
        // 5 (20) is followed by theme 1 (4), because 24 would point at index 6, past the end.
        Assert.All(data.stageNum, o => Assert.InRange(o / 4, 1, screen.stageSprite.Length - 1));
    }

    [Fact]
    public void TakingTheNextStageWithoutThePopUpPicksTheFirstThemeNotInPlayAndNothingWhenAllAre()
    {
        using var game = new ResultGame();
        var screen = game.Ui.stageSelectScreen;
        var data = ResultGame.Data;
        data.stageNum = [8, 12, 4];
        data.isClearStage[2] = true;
        data.getNewSkin = true;

        screen.getNewStage();
        // Theme 2 is marked, so slot 0 with its 8 is passed over, and slot 1 with 12 gives theme
        // 3.
        Assert.Equal(StageSelectScreen.ThemeStage(3), MainScene.stageNum);
        Assert.True(data.isClearStage[3] && screen.pickedSlots[1]);
        Assert.False(data.getNewSkin);

        data.isClearStage[1] = true;
        data.getNewSkin = true;
        MainScene.stageNum = 1;
        // Themes 1, 2 and 3 are all marked by now, so the stage set just above must stay, yet the
        // request flag is still cleared.
        screen.getNewStage();
        Assert.Equal(1, MainScene.stageNum);
        Assert.False(data.getNewSkin);
    }
}
