using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;

namespace Swell.Bench;

/// <summary>One frame of the real game with one physics step in it, during a run: on the first stage the
/// player (standing by) and its 7 rivals, on the machine stage the same with all its devices moving, on the
/// battle map 20 rivals with the floor dropping. Each iteration starts from
/// a fresh spawn and a settled second of play, so the rivals wander, flee, turn at edges, scan and touch one
/// another throughout. The baseline is the same frame before the run starts: the difference is what the
/// rivals cost. Budget for the battle: well under 100 microseconds and 0 bytes a step.</summary>
[MemoryDiagnoser]
public class RivalStepBenchmark
{
    private const int StepsPerIteration = 1000;

    private BenchGame game = null!;

    internal BenchGame Game => game;

    private static readonly int MachineStage = GameContent.BuildIndexOf(DeviceStages.Machine);

    // "Den", "Ferry" and "Plaza": the creature stages, with their bears, guards, typhoons, ferry, lifts,
    // walking snowmen, pushed crates and the imprinting snow all at work.
    [Params("Stage", "Machine", "Battle", "Den", "Ferry", "Plaza")]
    public string Map { get; set; } = "Stage";

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame(seed: 7);
        if (Map == "Battle")
        {
            game.LoadBattle();
        }
        else if (Map == "Machine")
        {
            game.LoadStage(MachineStage);
        }
        else if (Map != "Stage")
        {
            game.LoadStage(GameContent.BuildIndexOf(Map switch
            {
                "Den" => CreatureStages.Den,
                "Ferry" => CreatureStages.Ferry,
                _ => CreatureStages.Plaza,
            }));
        }

        game.WarmUp(Respawn, StepsPerIteration);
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
        game.Host.Runtime.MakeCurrent();
        game.Hub.InitScene();
        MainScene.isGameStart = play;
        if (play && Map == "Battle")
        {
            game.Hub.world!.ai!.StartGame();
        }

        if (Map == "Battle")
        {
            // The battle is measured for its 20 rivals alone: a standing player would be absorbed within the
            // run and open the loss screen, which is not a cost of the step.
            GameObject.FindWithTag("Player")?.SetActive(false);
        }
        else if (play)
        {
            game.Hub.world!.StartGame();
        }

        // Routines start, buffers grow and the first paths are taken outside the measurement.
        game.Host.StepFrames(50);
        if (AI.enemyList.Count == 0)
        {
            throw new InvalidOperationException("no rival was spawned for the measured run");
        }
    }

    private void Steps() => game.Steps(StepsPerIteration);

    [GlobalCleanup]
    public void Cleanup() => game.Cleanup();
}
