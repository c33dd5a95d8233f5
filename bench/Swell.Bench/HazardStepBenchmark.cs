using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;

namespace Swell.Bench;

/// <summary>One frame of the real game with one physics step in it, during a run on the hazard stages: the
/// quarry (bulldozers, cannon bullets, fire grills, a monster, portals, speed items) and the frost cave
/// (icicles, monsters, a grill, tiles that drop where touched), with the player standing by and 7 rivals in
/// play. Budgets: under 100 microseconds and 0 bytes a step. A tile's drop and the rebuild after it are
/// <see cref="NavTileDropBenchmark"/>'s.</summary>
[MemoryDiagnoser]
public class HazardStepBenchmark
{
    private const int StepsPerIteration = 1000;
    private static readonly int Quarry = GameContent.BuildIndexOf(HazardStages.Quarry);
    private static readonly int FrostCave = GameContent.BuildIndexOf(HazardStages.FrostCave);

    private BenchGame game = null!;

    internal BenchGame Game => game;

    [Params("Quarry", "FrostCave")]
    public string Map { get; set; } = "Quarry";

    [GlobalSetup]
    public void Setup()
    {
        Boot(Map == "Quarry" ? Quarry : FrostCave);
        game.WarmUp(Respawn, StepsPerIteration);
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

    [GlobalCleanup]
    public void Cleanup() => game.Cleanup();

    private void Boot(int stage)
    {
        game = new BenchGame(seed: 7);
        game.LoadStage(stage);
    }

    private void Respawn(bool play)
    {
        game.Host.Runtime.MakeCurrent();
        game.Hub.InitScene();
        MainScene.isGameStart = play;
        if (play)
        {
            game.Hub.world!.ai!.StartGame();
        }

        // The player stands by off the field, so the run never ends in a loss screen while it is measured.
        var player = GameObject.FindWithTag("Player");
        player?.SetActive(false);
        game.Host.StepFrames(50);
        if (AI.enemyList.Count == 0)
        {
            throw new InvalidOperationException("no rival was spawned for the measured run");
        }
    }

    private void Steps() => game.Steps(StepsPerIteration);
}
