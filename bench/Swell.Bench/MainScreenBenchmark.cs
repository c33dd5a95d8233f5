using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Bench;

/// <summary>A frame of the real game on the main screen with its interface motion running, and the interface's
/// draw list for it: the start button held pressed, the new-skin badge blinking and the wallet counter rolling.
/// Steady state must allocate nothing; a press and a count cost their one routine each when they start, and a
/// pop-up's way in and out its tweens' routines.</summary>
[MemoryDiagnoser]
public class MainScreenBenchmark
{
    private readonly UiDrawList drawList = new();
    private readonly PointerEventData pointer = new();
    private BenchGame game = null!;
    private HeadlessHost host = null!;
    private UiSystem ui = null!;
    private UIButtonAnimation press = null!;
    private UINumberAnimation wallet = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        host = game.Host;
        var main = game.Hub.mainUI!.mainScreen;
        main.skinButton!.GameObject.SetActive(true);
        main.newNoti!.SetActive(true);
        press = main.startButton!.GetComponent<UIButtonAnimation>()!;
        press.StayClicked();
        wallet = main.walletGemText!.GetComponent<UINumberAnimation>()!;
        ui = UiSystem.Of(host.Runtime);
        host.StepFrames(200);
    }

    /// <summary>The held button and the blinking badge, frame after frame.</summary>
    [Benchmark]
    public int Frame()
    {
        host.Step();
        ui.BuildDrawList(drawList);
        return drawList.Count;
    }

    /// <summary>A press, a price paid from the wallet, and the frames until both have settled.</summary>
    [Benchmark]
    public int PressAndCount()
    {
        press.OnPointerDown(pointer);
        wallet.StartAnimation(wallet.Number == 100 ? 50 : 100);
        for (var i = 0; i < 12; i++)
        {
            host.Step();
            ui.BuildDrawList(drawList);
        }

        press.OnPointerUp(pointer);
        return drawList.Count;
    }

    /// <summary>The settings pop-up opened, shown until it stands, closed, and the frames until it has gone.</summary>
    [Benchmark]
    public int PopUpOpenAndClose()
    {
        var settings = game.Hub.mainUI!.settingsScreen;
        settings.Show();
        for (var i = 0; i < 12; i++)
        {
            host.Step();
            ui.BuildDrawList(drawList);
        }

        settings.OnClickBackButton();
        var frames = 0;
        while (settings.GameObject.ActiveSelf && frames < 100)
        {
            host.Step();
            ui.BuildDrawList(drawList);
            frames++;
        }

        return frames;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Cleanup();
}
