/*
 * Replays one stage and seed and shows the moments before rivals leave the stage. Every rival has
 * a rolling history of its position, heading, steering flags and path, filled once a frame; when
 * it goes out, that history is written to the test output. The run ends once enough rivals are out
 * or after 3000 frames, and only the map loads are asserted.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Xunit.Abstractions;

namespace Swell.Game.Tests.Rivals;

public sealed class TraceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(6, 1, 2)]
    public void Trace(int stage, int seed, int firstN)
    {
        // The seed must be set before the boot for the same run to come back.
        GameRandom.InitState(seed);
        using var game = new GameFixture().Boot();
        var hub = MainScene.Instance!;
        Assert.True(game.Host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200));
        game.Host.StepFrames(2);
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
        var hist = new Dictionary<int, Queue<string>>();
        var wasOut = new HashSet<int>();
        foreach (var r in AI.enemyList)
        {
            output.WriteLine($"rival {r.identity} at {r.Transform.Position} dest {r.destinationPosition} corners {string.Join(" ", r.path.Corners)}");
        }

        // The count is checked between frames, so several rivals going out in the same frame can
        // take it past firstN.
        for (var f = 0; f < 3000 && wasOut.Count < firstN; f++)
        {
            game.Host.StepFrames(1);
            foreach (var r in AI.enemyList)
            {
                if (!hist.TryGetValue(r.identity, out var q)) { q = new Queue<string>(); hist[r.identity] = q; }
                var p = r.Transform.Position;
                var fw = r.Transform.Forward;
                q.Enqueue($"t={f / 50f:0.00} p=({p.X:0.0},{p.Y:0.0},{p.Z:0.0}) g={r.groundPoint.Y:0.0} fw=({fw.X:0.00},{fw.Z:0.00}) h={r.directionAngle:0} sbh={r.steerByHeading} run={r.runAway} fall={r.isFalling} cd={r.canDecide} ea={r.edgeAhead} ci={r.cornerIndex}/{r.path.Corners.Count} dest=({r.destinationPosition.X:0},{r.destinationPosition.Y:0},{r.destinationPosition.Z:0}) c={string.Join(" ", r.path.Corners.Select(c => $"({c.X:0},{c.Z:0})"))}");
                // 40 entries, one a frame, cover the last 0.8 s.
                if (q.Count > 40) q.Dequeue();
                // Add returns true only the first time, so a rival that stays out is printed once.
                if (r.outOfStage && wasOut.Add(r.identity))
                {
                    output.WriteLine($"--- rival {r.identity} out");
                    foreach (var l in q) output.WriteLine(l);
                }
            }
        }
    }
}
