using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Flow;

namespace Swell.Bench;

/// <summary>One frame of the real game with one physics step in it, during a run: on the first stage the
/// player (standing by) and its 7 rivals, on the battle map 20 rivals. Each iteration starts from
/// a fresh spawn and a settled second of play, so the rivals wander, flee, turn at edges, scan and touch one
/// another throughout. The baseline is the same frame before the run starts: the difference is what the
/// rivals cost. Budget for the battle: well under 100 microseconds and 0 bytes a step.</summary>
[MemoryDiagnoser]
public class RivalStepBenchmark
{
    private const int StepsPerIteration = 1000;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swell-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private MainScene hub = null!;

    // "Den", "Ferry" and "Plaza": the creature stages, with their bears, guards, typhoons, ferry, lifts,
    // walking snowmen, pushed crates and the imprinting snow all at work.
    [Params("Stage", "Battle", "Den", "Ferry", "Plaza")]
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
        else if (Map != "Stage")
        {
            SceneManager.UnloadSceneAsync(MainScene.stageNum);
            MainScene.stageNum = Map switch { "Den" => 9, "Ferry" => 10, _ => 11 };
            hub.LoadMap(hub.InitScene);
            Settle();
        }
    }

    [IterationSetup(Target = nameof(Step))]
    public void Spawn() => Respawn(play: true);

    [IterationSetup(Target = nameof(Standing))]
    public void SpawnStanding() => Respawn(play: false);

    /// <summary>The rest of the game's frame: the same spawn, the run not started.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = StepsPerIteration)]
    public void Standing() => Steps();

    [Benchmark(OperationsPerInvoke = StepsPerIteration)]
    public void Step() => Steps();

    private void Respawn(bool play)
    {
        host.Runtime.MakeCurrent();
        hub.InitScene();
        MainScene.isGameStart = play;
        if (play && Map == "Battle")
        {
            hub.world!.ai!.StartGame();
        }

        if (Map == "Battle")
        {
            // The battle is measured for its 20 rivals alone: a standing player would be absorbed within the
            // run and open the loss screen, which is not a cost of the step.
            GameObject.FindWithTag("Player")?.SetActive(false);
        }
        else if (play)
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

    private void Steps()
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
