/*
 * Drives the game through its own screens and measures it from a callback at the end of each
 * frame. Run boots the game, hooks OnFrame to the host and blocks in host.Run until OnFrame asks
 * the application to quit. OnFrame is a state machine over phase, which moves only forward. Each
 * measured frame adds one interval to times and one copied draw list to frames, so an index means
 * the same frame in both. Run then saves the list of the median frame, or returns 1 if Done was
 * never reached.
 */
using Swell.Engine;
using Swell.Engine.Raylib;
using Swell.Engine.UI;
using Swell.Game.Content;
using Swell.Game.Flow;
using Swell.Game.Services.Ads;

namespace Swell.FrameBench;

/// <summary>The real game in a window, uncapped, on a fixed game time per frame: it waits for the main screen,
/// goes to the arena if asked, starts the run as the start button does, waits out the count-in and a warm-up,
/// then times a fixed number of frames and keeps the draw list of the median one. The player steps aside once the
/// run starts, so the rivals play on through the whole measurement.</summary>
internal sealed class GameRun
{
    /// <summary>
    /// Frames allowed before giving up, about 33 s of game time at 1/60 s a frame. Loading, arena
    /// and count-in share one allowance; warm-up and measuring get a fresh one each, so no more
    /// than 2000 frames can be measured.
    /// </summary>
    private const int SettleLimit = 2000;

    private readonly string sceneName;
    private readonly int warmup;
    private readonly int measured;
    private readonly DrawRecorder recorder = new();
    private readonly FrameTimes times;
    private readonly List<DrawListFile> frames = [];
    private Phase phase = Phase.Loading;
    private int waited;
    private bool endSeen;
    private long allocated;
    private int allocatingFrames;
    /// <summary>
    /// The thread's allocated byte count at the end of the last frame's bookkeeping, not a time.
    /// </summary>
    private long lastEnd;

    public GameRun(string sceneName, int warmup, int measured)
    {
        this.sceneName = sceneName;
        this.warmup = warmup;
        this.measured = measured;
        times = new FrameTimes(measured);
    }

    /// <summary>
    /// The main screen run goes from Loading straight to Warmup, and a stage run skips Arena.
    /// </summary>
    private enum Phase
    {
        Loading,
        Arena,
        CountIn,
        Warmup,
        Measuring,
        Done,
    }

    public int Run(string dataFolder, string outFile, string? screenshot)
    {
        // A fixed seed, set before the game boots, so that runs draw the same random sequence.
        GameRandom.InitState(7);
        var runtime = new EngineRuntime();
        GameBoot.Prepare(runtime, dataFolder);
        AdReadiness.Override = 0f;
        // FRAME_BENCH_FPS sets a frame cap and has to be an integer. The other two variables act
        // by being present, so a value of 0 still switches them on.
        var host = new DesktopHost(runtime, new DesktopHostOptions
        {
            TargetFps = Environment.GetEnvironmentVariable("FRAME_BENCH_FPS") is { } fps ? int.Parse(fps, System.Globalization.CultureInfo.InvariantCulture) : 0,
            FixedFrameTime = 1f / 60f,
            Recorder = Environment.GetEnvironmentVariable("FRAME_BENCH_NO_RECORD") is null ? recorder : null,
            ScreenshotPath = screenshot,
            Headless = Environment.GetEnvironmentVariable("FRAME_BENCH_HEADLESS") is not null,
        });
        // One font both measures and draws the interface, and its path is saved for the bare loop
        // to load.
        var font = UiFont.Load();
        UiSystem.Of(runtime).FontMetrics = font;
        host.AddOverlay(new UiOverlayDrawer(font));
        host.FrameEnded += OnFrame;
        var code = host.Run();
        // An early stop or a closed window ends here, and no draw list is written.
        if (phase != Phase.Done)
        {
            Console.Error.WriteLine($"frame-bench: the {sceneName} run stopped in phase {phase}");
            return 1;
        }

        var median = times.MedianIndex;
        // With 300 intervals the median is the one at index 150 in sorted order, and MedianIndex
        // finds its place in frame order.
        var list = frames[Math.Clamp(median, 0, frames.Count - 1)];
        list.FontPath = font.Path;
        list.MedianMs = times.MedianMs;
        list.Save(outFile);
        Console.WriteLine(FormattableString.Invariant($"game {sceneName}: {times.MedianMs:0.000} ms per frame (median of {times.Count}), {list.Meshes.Count} meshes, {list.EffectVertexCount} effect vertices, {list.Interface.Count} interface items, {allocated / Math.Max(times.Count, 1)} B allocated a frame, in {allocatingFrames} of {times.Count} frames"));
        return code;
    }

    private void OnFrame(DesktopHost host)
    {
        var hub = MainScene.Instance;
        // A missing hub or an overrun wait quits with phase short of Done, which Run reports as a
        // failure.
        if (hub is null || ++waited > SettleLimit)
        {
            Stop(host);
            return;
        }

        var main = hub.mainUI?.mainScreen;
        switch (phase)
        {
            // When a guard fails no case matches, and the same phase is tried again next frame.
            case Phase.Loading when !hub.IsLoadingMap && main is { canClick: true } && main.GameObject.ActiveSelf:
                if (sceneName == "main")
                {
                    phase = Phase.Warmup;
                    waited = 0;
                }
                else if (sceneName == "arena")
                {
                    main.StartBattleMode();
                    phase = Phase.Arena;
                }
                else
                {
                    main.OnStartButton();
                    phase = Phase.CountIn;
                }

                break;
            // The arena has to finish loading and show a clickable main screen before the start
            // button is pressed.
            case Phase.Arena when !hub.IsLoadingMap && main is { canClick: true } && main.GameObject.ActiveSelf:
                main.OnStartButton();
                phase = Phase.CountIn;
                break;
            case Phase.CountIn when MainScene.isGameStart:
                // The player stands aside, so that no rival absorbs it and cuts the run short with a loss screen.
                GameObject.FindWithTag("Player")?.SetActive(false);
                phase = Phase.Warmup;
                waited = 0;
                break;
            case Phase.Warmup when waited >= warmup:
                phase = Phase.Measuring;
                // This first mark only starts the clock; the next frame's mark closes the first
                // interval.
                times.Mark();
                lastEnd = GC.GetAllocatedBytesForCurrentThread();
                waited = 0;
                break;
            case Phase.Measuring:
                // The time and the byte count are read before any of the bench's own work, so both
                // cover the game's frame alone.
                times.Mark();
                var frameBytes = GC.GetAllocatedBytesForCurrentThread() - lastEnd;
                allocated += frameBytes;
                allocatingFrames += frameBytes > 0 ? 1 : 0;
                // Reported once, and measuring goes on to the full count.
                if (MainScene.endGame && !endSeen)
                {
                    endSeen = true;
                    Console.Error.WriteLine($"frame-bench: the {sceneName} run ended after {times.Count} measured frames");
                }

                // The copy takes time and memory, so the byte baseline and the clock are both
                // reset after it; moved above it, they would charge the copy to the next frame.
                frames.Add(DrawListFile.From(recorder));
                lastEnd = GC.GetAllocatedBytesForCurrentThread();
                times.Resume();
                if (times.Count >= measured)
                {
                    phase = Phase.Done;
                    Stop(host);
                }

                break;
        }
    }

    /// <summary>
    /// Asks the application to quit, which lets host.Run return to Run.
    /// </summary>
    private static void Stop(DesktopHost host) => host.Runtime.Application.Quit();
}
