using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Tests.UI.Results;
using Xunit.Abstractions;

namespace Swell.Game.Tests.Flow;

/// <summary>Stage after stage through the build list, won and lost in turn, with the bonus stages and the rank
/// rewards on the way, the game keeps nothing of the cycles behind it: once every stage has been played (the
/// caches of each are filled), neither the managed heap nor the scene objects grow.</summary>
public sealed class StageCycleMemoryTests(ITestOutputHelper output)
{
    // Wins, losses and bonus stages take 60 cycles to come round to the first stage again.
    private const int Lap = 60;

    [Fact]
    public void AfterALapOfTheBuildListFurtherLapsLeaveTheHeapAndTheSceneObjectsFlat()
    {
        using var game = new ResultGame(seed: 3);
        var heap = new long[3];
        var objects = new Dictionary<(int Lap, int Stage), int>();
        for (var cycle = 0; cycle < 3 * Lap; cycle++)
        {
            PlayCycle(game, lose: cycle % 3 == 2, cycle);
            var lap = cycle / Lap;
            if (lap > 0)
            {
                heap[lap] += LiveBytes() / Lap;
                objects[(lap, MainScene.stageNum)] = Math.Max(objects.GetValueOrDefault((lap, MainScene.stageNum)), game.Host.Runtime.Objects.Count);
            }
        }

        output.WriteLine($"mean live heap: lap 2 {heap[1] / 1024} KB, lap 3 {heap[2] / 1024} KB");
        Assert.True(heap[2] - heap[1] < 512 * 1024, $"the heap grew by {(heap[2] - heap[1]) / 1024} KB in one lap");
        foreach (var ((lap, stage), count) in objects.Where(o => o.Key.Lap == 2))
        {
            Assert.True(count <= objects.GetValueOrDefault((1, stage), int.MaxValue), $"stage {stage} holds {count} scene objects, {objects.GetValueOrDefault((1, stage))} a lap before");
        }
    }

    /// <summary>From the main screen to the main screen of the next stage.</summary>
    private static void PlayCycle(ResultGame game, bool lose, int cycle)
    {
        var ui = game.Ui;
        Assert.True(game.StepUntil(() => ReadyToStart(game), 30f), $"cycle {cycle}: the main screen never took the start; shown: {string.Join(", ", Shown(game))}, main takes clicks: {ui.mainScreen.canClick}");

        // Straight to the start: the rating and social pop-ups that come up every few runs may cover the button.
        ui.mainScreen.OnStartButton();
        Assert.True(game.StepUntil(() => MainScene.isGameStart, 5f), $"cycle {cycle}: the run never started");
        if (lose && !MainScene.isBonusMode)
        {
            game.Player.killerName = AI.enemyList[0].playerName;
            game.Player.loseGameByKilled?.Invoke();
        }
        else
        {
            game.Player.winGame?.Invoke();
        }

        Button? next = null;
        Assert.True(game.StepUntil(() => (next = NextButton(game)) is not null, 30f), $"cycle {cycle}: no result screen took clicks");
        var loads = game.Loads;
        next!.OnClick.Invoke();
        Assert.True(game.StepUntil(() => game.Loads > loads && !game.Hub.IsLoadingMap && ui.mainScreen.GameObject.ActiveSelf, 30f),
            $"cycle {cycle}: the next stage never came up; shown: {string.Join(", ", Shown(game))}");
    }

    private static bool ReadyToStart(ResultGame game)
    {
        var ui = game.Ui;
        if (ui.rankScreen.GameObject.ActiveSelf && ui.rankScreen.canClick && ui.rankScreen.getButton is { } claim)
        {
            claim.OnClick.Invoke();
        }

        return ui.mainScreen.GameObject.ActiveSelf && ui.mainScreen.canClick && !ui.rankScreen.GameObject.ActiveSelf;
    }

    private static Button? NextButton(ResultGame game)
    {
        var ui = game.Ui;
        if (ui.compleScreen.GameObject.ActiveSelf && ui.compleScreen.canClick)
        {
            return ui.compleScreen.nextButton;
        }

        if (ui.failKilledScreen.GameObject.ActiveSelf && ui.failKilledScreen.canClick)
        {
            return ui.failKilledScreen.nextButton;
        }

        return ui.newSkinScreen.GameObject.ActiveSelf && ui.newSkinScreen.canClick ? ui.newSkinScreen.nextButton : null;
    }

    private static IEnumerable<string> Shown(ResultGame game) =>
        game.Ui.GameObject.GetComponentsInChildren<Swell.Game.UI.ScreenParents>().Where(s => s.GameObject.ActiveInHierarchy).Select(s => s.GameObject.Name);

    private static long LiveBytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
