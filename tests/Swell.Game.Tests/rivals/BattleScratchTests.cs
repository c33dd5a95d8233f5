/*
 * Boots the game, swaps its first stage for the battle map and prints what the rivals make of it.
 * It first writes the tile and rival counts, one long navigation path and a character map of the
 * walkable middle, then starts the rivals and reports their sizes and survivors at intervals. Only
 * the two map loads are asserted; the rest is read from the test output.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Xunit.Abstractions;

namespace Swell.Game.Tests.Rivals;

public sealed class BattleScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Battle()
    {
        GameRandom.InitState(5);
        using var game = new GameFixture().Boot();
        var hub = MainScene.Instance!;
        Assert.True(game.Host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200));
        game.Host.StepFrames(2);
        // The booted stage goes before the battle map is loaded, so the figures below come from
        // the battle map alone.
        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        hub.LoadBattleMap(hub.InitScene);
        Assert.True(game.Host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200));
        game.Host.StepFrames(2);
        output.WriteLine($"tiles {BattleStage.onGroundList.Count} rivals {AI.enemyList.Count} pool {AI.enemyPool.Count} surv {MainScene.surviveEnemyNum}");
        output.WriteLine(string.Join(" ", AI.enemyList.Select(r => $"{r.identity}:{r.Transform.Position}")));
        var np = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-35, 0, -35), new Vector3(35, 0, 35), NavMesh.AllAreas, np);
        output.WriteLine($"path {np.Status} " + string.Join(" ", np.Corners));
        // One text row per unit of z, starting at -10, with 41 samples half a unit apart.
        for (var z = -10f; z <= 10f; z += 1f)
        {
            var line = "";
            for (var x = -10f; x <= 10f; x += 0.5f)
            {
                line += NavMesh.SamplePosition(new Vector3(x, 0, z), out _, 0.3f, NavMesh.AllAreas) ? "#" : ".";
            }

            output.WriteLine(line);
        }

        MainScene.isGameStart = true;
        hub.world!.ai!.StartGame();
        for (var s = 0; s < 6; s++)
        {
            // 500 frames count as 10 s, at 50 frames a second.
            game.Host.StepFrames(500);
            output.WriteLine($"{(s + 1) * 10}s surv {MainScene.surviveEnemyNum} dead {AI.enemyList.Count(r => r.isDead)} sizes {string.Join(",", AI.enemyList.Select(r => r.scale.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)))} player {hub.world.localPlayer!.isDead}");
        }

        foreach (var m in game.Log.Messages.Where(m => m.Contains("xception") || m.Contains("rror") || m.Contains("battle")).Distinct().Take(10))
        {
            output.WriteLine(m);
        }
    }
}
