using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Flow;

namespace Swell.Bench;

/// <summary>The real game on the headless host at one physics step a frame, seeded, in a data folder of its own,
/// settled on the main screen of the first stage.</summary>
internal sealed class BenchGame
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swell-bench-" + Guid.NewGuid().ToString("N"));

    public BenchGame(int seed = 1)
    {
        GameRandom.InitState(seed);
        Host = new HeadlessHost(frameTime: 0.02f);
        GameBoot.Prepare(Host.Runtime, dataFolder);
        Host.Boot();
        Host.StepFrames(1);
        Hub = MainScene.Instance!;
        Settle();
    }

    public HeadlessHost Host { get; }

    public MainScene Hub { get; }

    /// <summary>Steps until the map load and the reset are done, then two frames more.</summary>
    public void Settle()
    {
        Host.StepUntil(() => !Hub.IsLoadingMap, maxFrames: 300);
        Host.StepFrames(2);
    }

    /// <summary>Leaves the first stage for <paramref name="stage"/>, as a result screen would.</summary>
    public void LoadStage(int stage)
    {
        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        Host.StepFrames(2);
        MainScene.stageNum = stage;
        Hub.LoadMap(Hub.InitScene);
        Settle();
    }

    public void LoadBattle()
    {
        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        Hub.LoadBattleMap(Hub.InitScene);
        Settle();
    }

    /// <summary>Plays measured-size runs, both kinds, until the JIT has settled: the first second or so of play
    /// runs unoptimised and unprofiled code several times slower, and a short job would time only that.</summary>
    public void WarmUp(Action<bool> respawn, int steps)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var round = 0; round < 12 || watch.Elapsed < TimeSpan.FromSeconds(3); round++)
        {
            respawn(round % 2 == 0);
            Steps(steps);
        }
    }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    public void Cleanup()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
