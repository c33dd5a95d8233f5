using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Flow;

namespace Swell.Bench;

/// <summary>One frame of the real game with one physics step in it, during a run: on the first stage the
/// player and its 7 rivals, on the battle map 20 rivals (the player standing by). Each iteration starts from
/// a fresh spawn and a settled second of play, so the rivals wander, flee, turn at edges, scan and touch one
/// another throughout. Budget for the battle: well under 100 microseconds and 0 bytes a step.</summary>
[MemoryDiagnoser]
public class RivalStepBenchmark
{
    private const int StepsPerIteration = 1000;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swell-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private MainScene hub = null!;

    [Params("Stage", "Battle")]
    public string Map { get; set; } = "Stage";

    [GlobalSetup]
    public void Setup()
    {
        GameRandom.InitState(7);
        host = new HeadlessHost(frameTime: 0.02f);
        GameBoot.Prepare(host.Runtime, dataFolder);
        host.Boot();
        host.StepFrames(1);
        hub = MainScene.Instance!;
        Settle();
        if (Map == "Battle")
        {
            SceneManager.UnloadSceneAsync(MainScene.stageNum);
            hub.LoadBattleMap(hub.InitScene);
            Settle();
        }
    }

    [IterationSetup]
    public void Spawn()
    {
        host.Runtime.MakeCurrent();
        hub.InitScene();
        MainScene.isGameStart = true;
        if (Map == "Battle")
        {
            hub.world!.ai!.StartGame();
        }
        else
        {
            hub.world!.StartGame();
        }

        // Routines start, buffers grow and the first paths are taken outside the measurement.
        host.StepFrames(50);
        if (AI.enemyList.Count == 0)
        {
            throw new InvalidOperationException("no rival was spawned for the measured run");
        }
    }

    [Benchmark(OperationsPerInvoke = StepsPerIteration)]
    public void Step()
    {
        for (var i = 0; i < StepsPerIteration; i++)
        {
            host.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Settle()
    {
        host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200);
        host.StepFrames(2);
    }
}
