/*
 * Checks the logic behind the result screens on a booted game: the rank medal, the choice of the
 * next reward skin and the gauge that pays it out. Each test builds its own UiGame, writes the
 * starting state straight into UiGame.Data, calls one screen method and reads the outcome from the
 * same record or the widgets. Only the gauge test has to step frames, because filling takes time.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class ScreenBaseTests
{
    /// <summary>
    /// Seven indexes make a tier and the number counts down inside it: index 15 is 15 / 7 = 2,
    /// Gold, and 15 % 7 = 1 gives 7 - 1 = 6. Index 20 is the last medal, so 21 and 40 must look the
    /// same as 20.
    /// </summary>
    [Theory]
    [InlineData(0, "Bronze 7", "#DFAE82", "#8E6551")]
    [InlineData(6, "Bronze 1", "#DFAE82", "#8E6551")]
    [InlineData(7, "Silver 7", "#CCCCCC", "#7B7B7B")]
    [InlineData(15, "Gold 6", "#FFD500", "#E37E00")]
    [InlineData(20, "Gold 1", "#FFD500", "#E37E00")]
    [InlineData(21, "Gold 1", "#FFD500", "#E37E00")]
    [InlineData(40, "Gold 1", "#FFD500", "#E37E00")]
    public void TheMedalShowsItsTierNumberColoursAndSpriteWithTheLastOneBeyondTheList(int index, string label, string text, string rim)
    {
        using var game = new UiGame();
        var rank = game.Ui.rankScreen;
        rank.SetMedal(index, rank.medalText, rank.outline, rank.customOutline, rank.medalImage);

        Color.TryParseHtml(text, out var textColor);
        Color.TryParseHtml(rim, out var rimColor);
        Assert.Equal(label, rank.medalText!.Content);
        Assert.Equal(textColor, rank.medalText.Color);
        Assert.Equal((rimColor, rimColor), (rank.outline!.EffectColor, rank.customOutline!.EffectColor));
        Assert.Same(MainUI.medalImages[Math.Min(index, 20)], rank.medalImage!.Sprite);
    }

    // Skins unlocked besides skin 0, whether the first reward skin was taken, the order index → the skin offered.
    [Theory]
    [InlineData(new int[0], false, 0, 6)]
    [InlineData(new[] { 6 }, false, 0, 29)]
    [InlineData(new[] { 29, 4 }, true, 0, 7)]
    [InlineData(new int[0], true, 30, 6)]
    [InlineData(new int[0], false, 31, 1)]
    public void TheNextRewardSkinIsTheNextLockedOneOfTheOrderSkippingTheSocialSkinOnceTheFirstIsTaken(int[] unlocked, bool firstTaken, int index, int expected)
    {
        using var game = new UiGame();
        var data = UiGame.Data;
        foreach (var skin in unlocked)
        {
            data.isUnlockSkin[skin] = true;
        }

        // The flag changes where the search lands: from index 0 with nothing unlocked it offers 6,
        // but once the first is taken it passes over 6, though still locked, and, with 29 and 4
        // owned, offers 7. From index 30 it wraps round to 6.
        data.getFirstSkin = firstTaken;
        data.skinIndex = index;
        game.Ui.compleScreen.ChooseNextRewardSkin();

        Assert.Equal(expected, data.getSkinNum);
        Assert.True(data.getNewSkin);
    }

    [Fact]
    public void ALockedSkinMissingFromTheOrderIsStillFoundAndTheSearchEnds()
    {
        using var game = new UiGame();
        var data = UiGame.Data;
        Array.Fill(data.isUnlockSkin, true, 0, 33);
        data.isUnlockSkin[12] = false;
        // Skin 12 is now the one locked skin among the first 33 and the order no longer lists it,
        // so walking the order alone would find nothing.
        data.skinOrderList.Remove(12);

        game.Ui.compleScreen.ChooseNextRewardSkin();

        Assert.Equal(12, data.getSkinNum);
    }

    /// <summary>
    /// The target is added to the start: 40 + 25 stores 65. At 100 or more the skin is granted and
    /// the surplus dropped, so 90 + 25 = 115 stores 0, not 15.
    /// </summary>
    [Theory]
    [InlineData(40, 25, 65, false)]
    [InlineData(90, 25, 0, true)]
    [InlineData(50, 0, 50, false)]
    [InlineData(115, 10, 0, true)]
    public void TheGaugeFillsByItsTargetAndAFullGaugeGrantsTheSkinAndStartsAgainAtZero(int start, int target, int stored, bool granted)
    {
        using var game = new UiGame();
        var skip = game.Ui.skipScreen;
        var data = UiGame.Data;
        data.getSkinPercentage = start;
        data.getNewSkin = true;
        skip.GameObject.SetActive(true);
        var grants = 0;

        skip.StartGaugeRoutine(target, () => grants++);
        Assert.False(skip.canClick, "the buttons act while the gauge fills");
        // The frame limit turns a gauge that never finishes into a failure instead of a hang.
        Assert.True(game.Host.StepUntil(() => skip.canClick, maxFrames: 400), "the gauge never stopped");

        Assert.Equal(stored, data.getSkinPercentage);
        Assert.Equal(granted ? 1 : 0, grants);
        Assert.Equal(granted ? string.Empty : $"{stored}%", game.Hub.gaugeText!.Content);
        Assert.True(EngineObject.Exists(MainUI.face), "the preview shows no face");
    }

    [Fact]
    public void WithEverySkinButTheSocialOneOwnedTheGaugeStandsFullAndGivesTheButtonsBack()
    {
        using var game = new UiGame();
        var data = UiGame.Data;
        Array.Fill(data.isUnlockSkin, true);
        data.isUnlockSkin[MainScene.socialSkinNum] = false;
        var skip = game.Ui.skipScreen;
        skip.GameObject.SetActive(true);

        skip.StartGaugeRoutine(10, null);

        // No frame is stepped before this check: with no reward left to fill for, the buttons must
        // be live as soon as the call returns. The null callback must not matter either.
        Assert.True(skip.canClick);
        Assert.Equal(100, data.getSkinPercentage);
        Assert.False(game.Hub.gaugeText!.GameObject.ActiveSelf);
    }
}
