using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Hazards;

namespace Swell.Bench;

/// <summary>One frame of the real game with one physics step in it, during a run on the hazard stages: the
/// quarry (bulldozers, cannon bullets, fire grills, a monster, portals, speed items) and the frost cave
/// (icicles, monsters, a grill, tiles that drop where touched), with the player standing by and 7 rivals in
/// play. <see cref="TileDrop"/> is the rebuild after a tile goes: the navigation bake of the crumbling floor
/// and every rival planning again. Budgets: under 100 microseconds and 0 bytes a step; the rebuild under 2 ms.</summary>
[MemoryDiagnoser]
public class HazardStepBenchmark
{
    private const int StepsPerIteration = 1000;
    private static readonly int Quarry = GameContent.BuildIndexOf(HazardStages.Quarry);
    private static readonly int FrostCave = GameContent.BuildIndexOf(HazardStages.FrostCave);
    private const int Crumble = 11;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swell-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost host = null!;
    private MainScene hub = null!;

    [Params("Quarry", "FrostCave")]
    public string Map { get; set; } = "Quarry";

    [GlobalSetup(Targets = [nameof(Step), nameof(Standing)])]
    public void Setup() => Boot(Map == "Quarry" ? Quarry : FrostCave);

    [GlobalSetup(Target = nameof(TileDrop))]
    public void SetupCrumble()
    {
        Boot(Crumble);
        Respawn(play: true);
    }

    [IterationSetup(Target = nameof(Step))]
    public void Spawn() => Respawn(play: true);

    [IterationSetup(Target = nameof(Standing))]
    public void SpawnStanding() => Respawn(play: false);

    /// <summary>The same frame with the run not started: the hazards and rivals stand.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = StepsPerIteration)]
    public void Standing() => Steps();

    [Benchmark(OperationsPerInvoke = StepsPerIteration)]
    public void Step() => Steps();

    [Benchmark]
    public void TileDrop() => FallingStage.RebuildNavigation(GameObject.FindWithTag(FallingStage.NavMeshSurfaceTag)!.GetComponent<NavMeshSurface>());

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Boot(int stage)
    {
        GameRandom.InitState(7);
        host = new HeadlessHost(frameTime: 0.02f);
        GameBoot.Prepare(host.Runtime, dataFolder);
        host.Boot();
        host.StepFrames(1);
        hub = MainScene.Instance!;
        Settle();
        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        host.StepFrames(2);
        MainScene.stageNum = stage;
        hub.LoadMap(hub.InitScene);
        Settle();
    }

    private void Respawn(bool play)
    {
        host.Runtime.MakeCurrent();
        hub.InitScene();
        MainScene.isGameStart = play;
        if (play)
        {
            hub.world!.ai!.StartGame();
        }

        // The player stands by off the field, so the run never ends in a loss screen while it is measured.
        var player = GameObject.FindWithTag("Player");
        player?.SetActive(false);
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

    private void Settle()
    {
        host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200);
        host.StepFrames(2);
    }
}
