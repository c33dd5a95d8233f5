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
    // Long enough for every stage to come up at least once in each lap.
    private const int Lap = 60;

    [Fact]
    public void AfterALapOfTheBuildListFurtherLapsLeaveTheHeapAndTheSceneObjectsFlat()
    {
        using var game = new ResultGame(seed: 3);
        // Compared stage by stage, so that laps that visit the stages in another mix still compare.
        var heap = new Dictionary<(int Lap, int Stage), long>();
        var objects = new Dictionary<(int Lap, int Stage), int>();
        for (var cycle = 0; cycle < 3 * Lap; cycle++)
        {
            PlayCycle(game, lose: cycle % 3 == 2, cycle);

            // The test's own log keeps every line; the game's file log does not.
            game.Game.Log.Clear();
            var lap = cycle / Lap;
            if (lap > 0)
            {
                var key = (lap, MainScene.stageNum);
                heap[key] = Math.Max(heap.GetValueOrDefault(key), LiveBytes());
                objects[key] = Math.Max(objects.GetValueOrDefault(key), game.Host.Runtime.Objects.Count);
            }
        }

        var stages = heap.Keys.Where(k => k.Lap == 2 && heap.ContainsKey((1, k.Stage))).Select(k => k.Stage).ToList();
        Assert.True(stages.Count >= 8, $"only {stages.Count} stages came up in both laps");
        // A leak raises every stage by a lap's worth of cycles; a cache that fills once mid-lap (a skin's first
        // preview, say) raises only the stages measured before it. So the least growth is the leak.
        var growth = stages.Select(s => heap[(2, s)] - heap[(1, s)]).Order().ToList();
        output.WriteLine($"live heap growth over a lap, {stages.Count} stages: from {growth[0] / 1024} to {growth[^1] / 1024} KB");
        Assert.True(growth[0] < 512 * 1024, $"every stage's heap grew by at least {growth[0] / 1024} KB in one lap");
        foreach (var stage in stages)
        {
            Assert.True(objects[(2, stage)] <= objects[(1, stage)], $"stage {stage} holds {objects[(2, stage)]} scene objects, {objects[(1, stage)]} a lap before");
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
