using BenchmarkDotNet.Attributes;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Characters;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Bench;

/// <summary>The skin screen of the real game: opening it again once its 33 panels and previews exist, and one
/// frame of scrolling it with the wheel (the frame and the interface's draw list for it), the wheel turning down
/// and up in turn so the grid stays in its range, and painting one preview (the first opening paints 33).
/// Steady scrolling must allocate nothing.</summary>
[MemoryDiagnoser]
public class SkinScreenBenchmark
{
    private readonly UiDrawList drawList = new();
    private BenchGame game = null!;
    private HeadlessHost host = null!;
    private UiSystem ui = null!;
    private SkinScreen skins = null!;
    private MainScreen main = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        host = game.Host;
        var hub = game.Hub;

        main = hub.mainUI!.mainScreen;
        skins = hub.mainUI.skinScreen;
        main.OpenSkinScreen();
        if (skins.skinPanels.Count != World.faces.Length)
        {
            throw new InvalidOperationException($"the grid has {skins.skinPanels.Count} panels, not {World.faces.Length}");
        }

        var view = skins.scrollbar!.Viewport!;
        host.Input.MoveTo(RectTransformUtility.WorldToScreenPoint(view, view.Position));
        ui = UiSystem.Of(host.Runtime);
        host.StepFrames(50);
    }

    [Benchmark]
    public void Reopen()
    {
        skins.CloseSkinScreen();
        main.OpenSkinScreen();
    }

    /// <summary>One skin's preview picture; the first opening of the screen paints all 33.</summary>
    [Benchmark]
    public Texture2D PaintPreview() => SkinPortraits.Paint(BallPattern.Player, FacePainter.Faces[5], "Skin");

    [Benchmark]
    public int ScrollFrame()
    {
        host.Input.Scroll((frame++ / 25 % 2 == 0) ? -0.5f : 0.5f);
        host.Step();
        ui.BuildDrawList(drawList);
        return drawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => game.Cleanup();
}
