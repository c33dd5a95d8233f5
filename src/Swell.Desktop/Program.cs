/*
 * Maps a launch to an exit code: 0 for a normal end, 1 for a failure, 2 for a bad command line.
 * Main settles usage errors and help, then Play does the rest. Play works in a strict order:
 * display check, data folder, folder lock, log, then the engine's global services, and last the
 * host loop. Each early step returns before the next one acquires anything, and the finally block
 * undoes what the game itself set up.
 */
using Swell.Engine;
using Swell.Engine.Raylib;
using Swell.Engine.UI;
using Swell.Game.Content;
using Swell.Game.Services.Ads;
using Swell.Game.Services.Platform;

namespace Swell.Desktop;

/// <summary>The game's executable: reads the command line, readies the data folder and the log, and plays
/// scene 0 in a window (or headless) until the game quits.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"swell: {e.Message}");
            Console.Error.WriteLine("Run 'swell --help' for the options.");
            return ExitUsage;
        }

        if (options.ShowHelp)
        {
            CommandLine.WriteHelp(Console.Out);
            return ExitOk;
        }

        return Play(options);
    }

    private static int Play(LaunchOptions options)
    {
        // Headless runs skip the check. It comes first, so a launch without a display leaves no
        // data folder behind.
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"swell: could not open a window: {noDisplay} (--headless runs without one)");
            return ExitFailed;
        }

        var dataDir = options.DataDir ?? Path.GetFullPath(DataFolders.DataFolder());
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            Console.Error.WriteLine($"swell: cannot use the data folder {dataDir}: {e.Message}");
            return ExitFailed;
        }

        // Held until Play returns. The finally block below runs before this is disposed, so the
        // log file is closed while the folder is still locked.
        using var folderLock = DataFolderLock.TryTake(dataDir, out var lockProblem);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"swell: {lockProblem} ({dataDir}).");
            return ExitFailed;
        }

        // Without a log file the game still plays; it says so once.
        var fileLog = FileLogSink.TryOpen(Path.Combine(dataDir, "swell.log"), out var logProblem);
        if (fileLog is null)
        {
            Console.Error.WriteLine($"swell: no log file in {dataDir} ({logProblem}); the game goes on without one.");
        }
        var errorLog = new StandardErrorLogSink();
        // Declared outside the try so that the finally block can dispose it when a later set-up
        // step throws.
        RaylibAudioDevice? audio = null;
        if (fileLog is not null)
        {
            Debug.AddSink(fileLog);
        }

        Debug.AddSink(errorLog);
        try
        {
            // Zero counts as a given seed; only a missing option skips this. Seeding precedes
            // Prepare and the host, so whatever they draw from GameRandom follows the seed.
            if (options.Seed is { } seed)
            {
                GameRandom.InitState(seed);
            }

            var runtime = new EngineRuntime();
            GameBoot.Prepare(runtime, dataDir);
            // Stays null when --ads was not given, which is different from a probability of 0.
            AdReadiness.Override = options.Ads?.Probability;
            Swell.Game.Services.HouseAdManager.DomainOverride = options.HouseAdServer;
            audio = options.Headless ? null : new RaylibAudioDevice();
            Audio.Device = audio is null ? new SilentAudioDevice() : audio;
            LinkService.Opener = new DesktopLinkOpener();
            LinkService.Clipboard = options.Headless ? null : new DesktopClipboard();
            var host = new DesktopHost(runtime, new DesktopHostOptions
            {
                Width = options.WindowWidth,
                Height = options.WindowHeight,
                Headless = options.Headless,
                MaxFrames = options.Frames,
                ScreenshotPath = options.Screenshot,
                TargetFps = options.TargetFps,
            });

            // The interface is measured and drawn with the same font.
            var font = UiFont.Load();
            UiSystem.Of(runtime).FontMetrics = font;
            host.AddOverlay(new UiOverlayDrawer(font));
            // Run returns non-zero when the requested screenshot could not be saved, so that
            // counts as a failed launch.
            return host.Run() == 0 ? ExitOk : ExitFailed;
        }
        catch (Exception e)
        {
            // Logged while both sinks are still attached; the finally block detaches them
            // afterwards.
            Debug.LogError($"Swell stopped: {e}");
            return ExitFailed;
        }
        finally
        {
            audio?.Dispose();
            Debug.RemoveSink(errorLog);
            if (fileLog is not null)
            {
                // Detached before it is disposed, so no later message is sent to a closed file.
                Debug.RemoveSink(fileLog);
                fileLog.Dispose();
            }
        }
    }
}
