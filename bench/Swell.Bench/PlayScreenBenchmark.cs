using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Bench;

/// <summary>One frame of the real game on the play screen, and the interface's draw list for it: seven name
/// tags follow their rivals (a layout rebuild and a camera projection each), and twenty gem icons fly
/// toward a wallet placed far beyond the window, so the flight never lands while it is measured. Steady
/// state must allocate nothing.</summary>
[MemoryDiagnoser]
public class PlayScreenBenchmark
{
    private readonly UiDrawList drawList = new();
    private BenchGame game = null!;
    private HeadlessHost host = null!;
    private UiSystem ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        host = game.Host;
        var hub = game.Hub;

        // The play screen as a run shows it, with the world left standing so the run cannot end.
        var screens = hub.mainUI!;
        screens.mainScreen._SetActive(false);
        var play = screens.playScreen;
        play._SetActive(true);
        play.isPlaying = true;
        if (AI.enemyList.Count != 7)
        {
            throw new InvalidOperationException($"the stage has {AI.enemyList.Count} rivals, not 7");
        }

        var far = RectTransform.Create("FarWallet", hub.gemEndPosition!.Transform.Parent);
        far.Position = hub.gemEndPosition.Position + new Vector3(1e6f, 0f, 0f);
        for (var i = 0; i < ScreenParents.FlyingGems; i++)
        {
            MainUI.gemList[i].Init(hub.gemStartPosition!, hub.gemPosition!, null);
            MainUI.gemList[i].Move(far);
        }

        ui = UiSystem.Of(host.Runtime);
        host.StepFrames(200);
        if (MainUI.gemList.Take(ScreenParents.FlyingGems).Any(g => g.isArrived || !g.GameObject.ActiveSelf))
        {
            throw new InvalidOperationException("the measured flight has landed");
        }
    }

    [Benchmark]
    public int Frame()
    {
        host.Step();
        ui.BuildDrawList(drawList);
        return drawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Cleanup();
}
