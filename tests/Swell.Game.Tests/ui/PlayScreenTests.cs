/*
 * Checks what is drawn over a run: name tags that follow the rivals, the kill counter with its
 * pop-up, and the gem counter that replaces it on the bonus stage. Each test boots a UiGame, and
 * most start the run and step frames, since tags are placed and animations move only as frames
 * pass. Tags, names and flags sit in parallel arrays indexed by a rival's identity, not by its
 * place in AI.enemyList.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class PlayScreenTests
{
    [Fact]
    public void EachRivalHasATagWithItsNameAndFlagOverItsHeadUntilItIsOut()
    {
        using var game = new UiGame();
        var play = game.Ui.playScreen;
        game.StartRun();
        var rivals = AI.enemyList;
        Assert.Equal(7, rivals.Count);

        var shown = Enumerable.Range(0, PlayScreen.TagCount).Where(i => play.nameTags[i]!.GameObject.ActiveSelf).ToArray();
        // Both sides are in ascending order, so this demands exactly one visible tag per rival and
        // none left over.
        Assert.Equal(rivals.Select(r => r.identity).Order(), shown);
        foreach (var rival in rivals)
        {
            Assert.Equal(rival.playerName, play.tagNames[rival.identity]!.Content);
            Assert.Same(IoGameManager.GetCountryFlag(rival.country), play.tagFlags[rival.identity]!.Sprite);
        }

        // Twice as big: the tag rides 12 canvas units higher per unit of size.
        var first = rivals[0];
        var tag = play.nameTags[first.identity]!;
        game.Host.StepFrames(1);
        var low = tag.AnchoredPosition.Y - CommonUI.WorldToCanvasPos(first.Transform.Position).Y;
        // The tag sits 50 canvas units above the rival's projected position plus 12 per unit of
        // size: 62 for size 1 and 74 for size 2.
        Assert.Equal((12f * first.Transform.LocalScale.Y) + 50f, low, 2);

        first.GetDamaged(999f, null);
        game.Host.StepFrames(1);
        Assert.False(tag.GameObject.ActiveSelf, "the tag of a rival that is out still shows");
    }

    [Fact]
    public void AKillDuringTheCountInOnlyCountsAndALaterKillPopsUpAndRestartsWithTheNewCount()
    {
        using var game = new UiGame();
        var play = game.Ui.playScreen;
        var player = game.Hub.world!.localPlayer!;
        // The click only begins the count-in; isGameStart is still false when the first kill is
        // made.
        game.Click(game.Ui.mainScreen.startButton!);
        player.SetKill();
        Assert.Equal("Kill : 1", play.killText!.Content);
        Assert.False(play.killPopUpText!.GameObject.ActiveSelf, "a kill before the start popped up");

        Assert.True(game.Host.StepUntil(() => MainScene.isGameStart, maxFrames: 100));
        var tilt = play.tiltRight;
        player.SetKill();
        // The short wait lets the pop-up's scale move off its start value, so finding that value
        // again after the next kill proves the animation restarted.
        game.Seconds(0.1f);
        player.SetKill();
        Assert.True(play.killPopUpText.GameObject.ActiveSelf);
        // The kill from the count-in is included: one before the start and two after make three.
        Assert.Equal("3 Kill", play.killPopUpText.Content);
        Assert.Equal(PlayScreen.PopUpStartScale, play.killPopUpRectTransform!.LocalScale.X, 3);

        game.Seconds(1.2f);
        Assert.False(play.killPopUpText.GameObject.ActiveSelf, "the pop-up is held too long");
        Assert.NotEqual(tilt, play.tiltRight);
    }

    [Fact]
    public void TheBonusStageShowsTheGemCounterInsteadOfTheKillCounter()
    {
        using var game = new UiGame();
        // The loaded map is unloaded by the current stage number, so this must come before
        // stageNum changes to 4.
        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        MainScene.stageNum = 4;
        game.Hub.LoadMap(game.Hub.InitScene);
        game.Settle();
        var play = game.Ui.playScreen;

        Assert.True(MainScene.isBonusMode);
        Assert.False(play.killCount!.ActiveSelf);
        Assert.True(play.gemObject!.GameObject.ActiveSelf);
        Assert.Equal("100", play.gemText!.Content);
        play.OnScreen();
        play.GemCountUp();
        play.SaveGem();
        // The wallet starts at 100 and one gem is collected; the total is read after SaveGem has
        // stored it.
        Assert.Equal(101, PlayerPrefsManager.gem);
    }

    [Fact]
    public void ARivalWithoutATagIsLeftAlone()
    {
        using var game = new UiGame();
        game.StartRun();
        // This identity lies past the end of the tag arrays, so every use of it as an index has to
        // be checked first.
        AI.enemyList[0].identity = PlayScreen.TagCount + 3;
        MainScene.enemyNum = 80;

        game.Ui.playScreen.Init();
        game.Ui.playScreen.StartGame();
        game.Host.StepFrames(3);

        Assert.DoesNotContain(game.Game.Log.Messages, m => m.Contains("Exception", StringComparison.Ordinal));
        // The next rival must still get its tag, so skipping one rival may not end the loop for
        // the others.
        Assert.True(game.Ui.playScreen.nameTags[AI.enemyList[1].identity]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheKillCounterAndThePopUpsDrawOverTheRivalsTags()
    {
        using var game = new UiGame();
        var play = game.Ui.playScreen;
        game.StartRun();
        game.Host.StepFrames(1);

        // Items are listed in drawing order, and later ones cover earlier ones.
        var drawn = Swell.Engine.UI.UiSystem.Of(game.Host.Runtime).BuildDrawList().Items.Select(i => i.Source.Transform).ToList();
        var tags = play.nameTags.Where(t => t!.GameObject.ActiveInHierarchy).Select(t => t!.Transform).ToList();
        var lastTag = drawn.FindLastIndex(d => tags.Any(d.IsChildOf));
        var counter = drawn.FindIndex(d => d.IsChildOf(play.killCount!.Transform));
        // A missing item gives -1, and a missing tag would then pass the order check below without
        // proving anything.
        Assert.True(lastTag >= 0 && counter >= 0, "neither the tags nor the counter were drawn");
        Assert.True(lastTag < counter, "a rival's tag is drawn over the kill counter");
        // The pop-ups may be hidden and so absent from the draw list; their sibling order is
        // compared instead, which only has meaning while they share a parent with the tags.
        Assert.All(new[] { play.killPopUpText!, play.bonusPopUpText! }, popUp =>
            Assert.True(popUp.Transform.GetSiblingIndex() > tags.Max(t => t.GetSiblingIndex()), $"{popUp.GameObject.Name} sits under the tags"));
    }
}
