using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Content.Stages;

namespace Swell.Bench;

/// <summary>A whole navigation bake of real stages: every cell cast and worked out again, as a rebuild does when
/// a change moves a stage's edge (a rebuild after a tile or a platform inside it costs far less; see
/// <see cref="NavTileDropBenchmark"/>). Budget: under 2 ms.</summary>
[MemoryDiagnoser]
public class StageNavBenchmark
{
    private static readonly Dictionary<string, Action<Scene>> Stages = new()
    {
        ["Meadow"] = OrdinaryStages.Meadow,
        ["FrostCave"] = HazardStages.FrostCave,
        ["Crumble"] = HazardStages.Crumble,
        ["Den"] = CreatureStages.Den,
        ["Ferry"] = CreatureStages.Ferry,
        ["Plaza"] = CreatureStages.Plaza,
        ["Battle"] = SpecialStages.BattleArena,
    };

    private NavMeshSurface surface = null!;
    private HeadlessHost host = null!;

    // The first field; the frost cave, the widest; the crumbling floor; the creature den, the ferry and the
    // crate plaza; the battle arena.
    [Params("Meadow", "FrostCave", "Crumble", "Den", "Ferry", "Plaza", "Battle")]
    public string Stage { get; set; } = "Meadow";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameContent.BuildList());
        host.Runtime.MakeCurrent();
        GameLayers.Register();
        host.Runtime.Scenes.LoadNow(GameContent.BuildIndexOf(Stages[Stage]));
        host.StepFrames(2);
        surface = GameObject.FindWithTag("NavMeshSurface")!.GetComponent<NavMeshSurface>()!;
    }

    [Benchmark]
    public void Rebuild()
    {
        host.Runtime.MakeCurrent();
        surface.BakeWhole();
    }
}
