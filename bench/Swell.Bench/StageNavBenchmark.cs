using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Content.Stages;

namespace Swell.Bench;

/// <summary>A navigation rebuild of real stages, as the falling floors and moving platforms ask for while
/// they play. Budget: a few milliseconds.</summary>
[MemoryDiagnoser]
public class StageNavBenchmark
{
    private NavMeshSurface surface = null!;
    private HeadlessHost host = null!;

    // 1: the first field; 6: the widest stage; 9 and 11: the creature den and the crate plaza; 0: the
    // battle arena, the last map, wherever the stage groups end.
    [Params(1, 6, 9, 11, 0)]
    public int Stage { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameContent.BuildList());
        host.Runtime.MakeCurrent();
        GameLayers.Register();
        host.Runtime.Scenes.LoadNow(Stage == 0 ? GameContent.BuildList().Count - 1 : Stage);
        host.StepFrames(2);
        surface = GameObject.FindWithTag("NavMeshSurface")!.GetComponent<NavMeshSurface>()!;
    }

    [Benchmark]
    public void Rebuild()
    {
        host.Runtime.MakeCurrent();
        surface.BuildNavMesh();
    }
}
