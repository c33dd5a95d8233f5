using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Hazards;

namespace Swell.Bench;

/// <summary>The rebuild after a tile goes or comes back while a run plays: the crumbling floor with 7 rivals and
/// the arena with 20. <see cref="TileDrop"/> takes a tile out or puts it back, then rebuilds the navigation and
/// has every rival in play plan again, as the falling floor and the meteor's strike do; <see cref="Whole"/> does
/// the same with every cell baked again, as when a change moves the stage's edge. Budget: under 2 ms.</summary>
[MemoryDiagnoser]
public class NavTileDropBenchmark
{
    private BenchGame game = null!;
    private NavMeshSurface surface = null!;
    private GameObject tile = null!;

    [Params("Crumble", "Arena")]
    public string Map { get; set; } = "Crumble";

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame(seed: 7);
        if (Map == "Arena")
        {
            game.LoadBattle();
        }
        else
        {
            game.LoadStage(GameContent.BuildIndexOf(HazardStages.Crumble));
        }

        game.Hub.InitScene();
        MainScene.isGameStart = true;
        game.Hub.world!.ai!.StartGame();

        // The player stands aside, so no loss screen opens while it is measured.
        GameObject.FindWithTag("Player")?.SetActive(false);
        game.Host.StepFrames(50);
        surface = GameObject.FindWithTag(FallingStage.NavMeshSurfaceTag)!.GetComponent<NavMeshSurface>()!;
        tile = InnerTile();
    }

    [Benchmark(Baseline = true)]
    public void TileDrop()
    {
        tile.SetActive(!tile.ActiveSelf);
        FallingStage.RebuildNavigation(surface);
    }

    [Benchmark]
    public void Whole()
    {
        tile.SetActive(!tile.ActiveSelf);
        surface.BakeWhole();
        FallingStage.RebuildNavigation(null);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Cleanup();

    // The ground tile nearest the middle whose going leaves the stage's edge where it is.
    private GameObject InnerTile()
    {
        var grid = surface.Grid;
        var middle = new Vector3(grid.OriginX + (grid.Width * grid.CellSize * 0.5f), 0f, grid.OriginZ + (grid.Depth * grid.CellSize * 0.5f));
        foreach (var go in GameObject.FindGameObjectsWithTag("Ground").OrderBy(g => Vector3.Distance(g.Transform.Position with { Y = 0f }, middle)))
        {
            go.SetActive(false);
            surface.BuildNavMesh();
            var partial = surface.LastBakeWasPartial;
            go.SetActive(true);
            surface.BuildNavMesh();
            if (partial)
            {
                return go;
            }
        }

        throw new InvalidOperationException($"no ground tile on {Map} rebuilds in part");
    }
}
