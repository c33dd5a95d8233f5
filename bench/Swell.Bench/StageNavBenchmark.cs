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

    // 1: the first field; 6: the widest stage; 9: the battle arena.
    [Params(1, 6, 9)]
    public int Stage { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameContent.BuildList());
        host.Runtime.MakeCurrent();
        GameLayers.Register();
        host.Runtime.Scenes.LoadNow(Stage);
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
