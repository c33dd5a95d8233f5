using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Flow;

namespace Swell.Bench;

/// <summary>The real game on the headless host at one physics step a frame, seeded, in a data folder of its own,
/// settled on the main screen of the first stage.</summary>
internal sealed class BenchGame
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swell-bench-" + Guid.NewGuid().ToString("N"));

    public BenchGame()
    {
        GameRandom.InitState(1);
        Host = new HeadlessHost(frameTime: 0.02f);
        GameBoot.Prepare(Host.Runtime, dataFolder);
        Host.Boot();
        Host.StepFrames(1);
        Hub = MainScene.Instance!;
        Host.StepUntil(() => !Hub.IsLoadingMap, maxFrames: 300);
        Host.StepFrames(2);
    }

    public HeadlessHost Host { get; }

    public MainScene Hub { get; }

    public void Cleanup()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
