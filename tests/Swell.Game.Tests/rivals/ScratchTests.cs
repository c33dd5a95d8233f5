/*
 * Plays many stage and seed pairs for 3000 frames each and sums up how every rival's run ended.
 * Each frame it notes what a rival still in play is doing, so that when one leaves the stage the
 * last note can be given as the cause. Each case writes one summary line, followed by any logged
 * errors, and asserts only that the maps load.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Xunit.Abstractions;

namespace Swell.Game.Tests.Rivals;

public sealed class ScratchTests(ITestOutputHelper output)
{
    /// <summary>
    /// Six stages by ten seeds give 60 cases; stage 4 is not among them.
    /// </summary>
    public static TheoryData<int, int> Cases()
    {
        var d = new TheoryData<int, int>();
        foreach (var st in new[] { 1, 2, 3, 5, 6, 7 })
        {
            foreach (var seed in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })
            {
                d.Add(st, seed);
            }
        }

        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Explore(int stage, int seed)
    {
        // Seeded before the boot, so random draws made while the stage is set up repeat too.
        GameRandom.InitState(seed);
        using var game = new GameFixture().Boot();
        var hub = MainScene.Instance!;
        Assert.True(game.Host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200));
        game.Host.StepFrames(2);
        // Booting has already loaded stage 1, so only the others need the swap.
        if (stage != 1)
        {
            SceneManager.UnloadSceneAsync(MainScene.stageNum);
            MainScene.stageNum = stage;
            hub.LoadMap(hub.InitScene);
            Assert.True(game.Host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200));
            game.Host.StepFrames(2);
        }

        MainScene.isGameStart = true;
        hub.world!.ai!.StartGame();
        var last = new Dictionary<int, string>();
        var done = new HashSet<int>();
        var causes = new List<string>();
        var absorbed = 0;
        for (var f = 0; f < 3000; f++)
        {
            game.Host.StepFrames(1);
            foreach (var r in AI.enemyList)
            {
                // A rival's first ending is final, which keeps it from being counted again on
                // later frames.
                if (done.Contains(r.identity)) continue;
                if (r.outOfStage)
                {
                    done.Add(r.identity);
                    // Reads like "ice@12,-3 t=4.5" for frame 225; "?" means it was out before any
                    // note was taken.
                    causes.Add(last.GetValueOrDefault(r.identity, "?") + $"@{r.Transform.Position.X:0},{r.Transform.Position.Z:0} t={f / 50f:0.0}");
                }
                else if (r.isDead)
                {
                    done.Add(r.identity);
                    absorbed++;
                }
                else
                {
                    // The first true flag wins: a rival fleeing on ice is noted as "ice".
                    last[r.identity] = r.onIce ? "ice" : r.runAway ? "flee" : r.runStraight ? "rope" : r.isFalling ? "falling" : r.steerByHeading ? "heading" : "walk";
                }
            }
        }

        output.WriteLine($"stage {stage} seed {seed}: survivors {MainScene.surviveEnemyNum} absorbed {absorbed} out: {string.Join("; ", causes)} player dead {hub.world.localPlayer!.isDead}");
        foreach (var m in game.Log.Messages.Where(m => m.Contains("xception") || m.Contains("rror")).Distinct().Take(10))
        {
            output.WriteLine(m);
        }
    }
}
