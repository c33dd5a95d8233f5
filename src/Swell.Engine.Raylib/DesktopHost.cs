using System.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>Runs an <see cref="EngineRuntime"/> in a raylib window: input, the frame steps, the 3D pass and
/// the overlays, then the end-of-frame step. Closing the window, the game's own quit and a termination
/// signal all take the quit path, so that the game saves; losing focus pauses the game.</summary>
public sealed class DesktopHost
{
    // Textures of collected images are freed this often.
    private const int TrimEveryFrames = 600;

    private readonly List<IOverlayDrawer> overlays = [];
    private bool screenshotFailed;

    public DesktopHost(EngineRuntime runtime, DesktopHostOptions? options = null)
    {
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Options = options ?? new DesktopHostOptions();
        if (Options.Width <= 0 || Options.Height <= 0)
        {
            throw new ArgumentException("the window needs a positive width and height", nameof(options));
        }

        if (Options.Headless && Options.ScreenshotPath is not null)
        {
            throw new ArgumentException("a screenshot needs a window", nameof(options));
        }

        if (Options.TargetFps < 0)
        {
            throw new ArgumentException("the frame rate is 0 (uncapped) or more", nameof(options));
        }

        AddOverlay(new LoadingCoverDrawer());
    }

    public EngineRuntime Runtime { get; }

    public DesktopHostOptions Options { get; }

    public int FramesRun { get; private set; }

    /// <summary>Raised after each frame has been shown (windowed) or stepped (headless), before the frame
    /// count is checked; for tools that measure or drive the game from outside.</summary>
    public event Action<DesktopHost>? FrameEnded;

    /// <summary>Adds a layer drawn after the 3D pass; layers run in ascending order, equal orders as added.</summary>
    public void AddOverlay(IOverlayDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        var i = overlays.Count;
        while (i > 0 && overlays[i - 1].Order > drawer.Order)
        {
            i--;
        }

        overlays.Insert(i, drawer);
    }

    /// <summary>Builds scene 0 and runs frames until the game quits. Returns the process exit code.</summary>
    public int Run()
    {
        using var signals = new QuitSignals();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        try
        {
            if (Options.Headless)
            {
                RunHeadless(signals);
            }
            else
            {
                RunWindowed(signals);
            }

            return screenshotFailed ? 1 : 0;
        }
        finally
        {
            AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        }
    }

    private void RunHeadless(QuitSignals signals)
    {
        Runtime.ScreenWidth = Options.Width;
        Runtime.ScreenHeight = Options.Height;
        Boot();
        while (!ShouldStop(signals, windowClosed: false))
        {
            Runtime.RunFrame(Options.HeadlessFrameTime);
            Runtime.EndFrame();
            FrameEnded?.Invoke(this);
            if (CountFrame())
            {
                break;
            }
        }
    }

    private void RunWindowed(QuitSignals signals)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);

        // Always run: a minimised window must still see signals and quits (the game itself is paused).
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Rl.InitWindow(Options.Width, Options.Height, Options.Title);
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("could not open a window; is a display available? (--headless runs without one)");
        }

        DisplayConnectionGuard.Install(() =>
        {
            Runtime.MakeCurrent();
            QuitRegardless("the display connection was lost");
        });
        try
        {
            Rl.SetExitKey(KeyboardKey.Null);

            // The loop paces itself (FramePacer): raylib's wait would spin.
            Rl.SetTargetFPS(0);
            using var textures = new TextureCache();
            using var scene = new SceneRenderer(textures) { Recorder = Options.Recorder };
            using var cameras = new CameraOverlayPass(scene);
            var cameraPassPlaced = false;
            foreach (var overlay in overlays)
            {
                (overlay as ITextureUser)?.UseTextures(textures);
                (overlay as IRecorderUser)?.UseRecorder(Options.Recorder);
                if (!cameraPassPlaced && overlay is ICameraPassUser user)
                {
                    user.UseCameraPass(cameras);
                    cameraPassPlaced = true;
                }
            }

            if (!cameraPassPlaced)
            {
                AddOverlay(cameras);
            }

            Runtime.InputSource = new RaylibInput();
            UpdateScreenSize();
            Boot();
            Loop(signals, scene, textures);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private void Loop(QuitSignals signals, SceneRenderer scene, TextureCache textures)
    {
        var clock = new FrameClock(Options.MaxFrameTime, 1f / (Options.TargetFps > 0 ? Options.TargetFps : 60));
        var pacer = new FramePacer(Options.TargetFps);
        var focus = new FocusTracker();
        var captured = false;
        while (!ShouldStop(signals, Rl.WindowShouldClose()))
        {
            if (focus.Changed(Rl.IsWindowFocused(), out var focused))
            {
                Runtime.Application.SetPaused(!focused);
            }

            UpdateScreenSize();
            var delta = clock.Next();
            if (Options.FixedFrameTime is { } fixedTime)
            {
                delta = fixedTime;
            }

            var app = Runtime.Application;
            var running = !app.IsPaused || app.RunInBackground;
            if (running)
            {
                Runtime.RunFrame(delta);
            }

            var last = Options.MaxFrames is { } max && FramesRun + 1 >= max;
            captured = DrawFrame(scene, capture: last);
            if (running)
            {
                Runtime.EndFrame();
            }

            if (FramesRun % TrimEveryFrames == 0)
            {
                textures.Trim();
            }

            if (FramesRun == 0)
            {
                LogFirstFrame();
            }

            FrameEnded?.Invoke(this);
            if (CountFrame())
            {
                break;
            }

            pacer.Wait();
        }

        if (!captured && Options.ScreenshotPath is not null)
        {
            // Stopped by a close or a quit: draw the final state once more to capture it.
            DrawFrame(scene, capture: true);
        }
    }

    // How long a player waited for the window to show something: start-up is measured by this line.
    private static void LogFirstFrame()
    {
        try
        {
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Debug.Log(FormattableString.Invariant($"First frame shown {since.TotalSeconds:0.000} s after the process started."));
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // The start time cannot be read here; nothing depends on the line.
        }
    }

    private bool DrawFrame(SceneRenderer scene, bool capture)
    {
        Runtime.MakeCurrent();
        var width = Runtime.ScreenWidth;
        var height = Runtime.ScreenHeight;
        Rl.BeginDrawing();
        Options.Recorder?.BeginFrame(width, height);

        // Under an opaque loading cover nothing else shows: the scene and the lower layers wait for it to lift.
        var covered = RenderRegistry.Of(Runtime).ActiveLoadingCover is { Color.A: >= 1f };
        if (!covered)
        {
            scene.Draw(Runtime, width, height);
        }

        foreach (var overlay in overlays)
        {
            if (covered && overlay.Order < LoadingCoverDrawer.CoverOrder)
            {
                continue;
            }

            try
            {
                overlay.Draw(Runtime, width, height);
            }
            catch (Exception e)
            {
                // A broken layer must not take the window down.
                Debug.LogException(e);
            }
        }

        var saved = false;
        if (capture && Options.ScreenshotPath is { } path)
        {
            Rlgl.DrawRenderBatchActive();
            saved = ScreenCapture.SavePng(path);
            screenshotFailed = !saved;
        }

        Rl.EndDrawing();
        return capture && Options.ScreenshotPath is not null;
    }

    /// <summary>Counts a frame; true when the frame limit is reached (the quit path has then been taken).</summary>
    private bool CountFrame()
    {
        FramesRun++;
        if (Options.MaxFrames is { } max && FramesRun >= max)
        {
            QuitRegardless($"{max} frames have run");
            return true;
        }

        return false;
    }

    private bool ShouldStop(QuitSignals signals, bool windowClosed)
    {
        Runtime.MakeCurrent();
        if (signals.Received)
        {
            QuitRegardless("a termination signal arrived");
            return true;
        }

        if (windowClosed && TryQuit("the window was closed"))
        {
            return true;
        }

        return Runtime.Application.QuitRequested && TryQuit("the game asked to quit");
    }

    private void Boot()
    {
        Runtime.MakeCurrent();
        if (Runtime.Scenes.SceneCountInBuildSettings > 0)
        {
            Runtime.Scenes.LoadNow(0);
        }
    }

    private void UpdateScreenSize()
    {
        Runtime.ScreenWidth = Math.Max(Rl.GetScreenWidth(), 1);
        Runtime.ScreenHeight = Math.Max(Rl.GetScreenHeight(), 1);
    }

    private bool TryQuit(string reason)
    {
        var quits = Runtime.Application.TryQuit();
        if (quits)
        {
            Debug.Log($"Quitting: {reason}.");
        }
        else
        {
            Debug.Log($"The game declined to quit ({reason}); it goes on.");
        }

        return quits;
    }

    /// <summary>For stops the game cannot refuse: asks once, and stops whatever the answer.</summary>
    private void QuitRegardless(string reason)
    {
        if (!TryQuit(reason))
        {
            Debug.LogWarning($"Stopping although the game declined to quit ({reason}).");
        }
    }

    private void OnProcessExit(object? sender, EventArgs e)
    {
        // The process is ending without the loop having quit (an exit call from somewhere): save anyway.
        if (Runtime.Application.HasQuit)
        {
            return;
        }

        try
        {
            Runtime.MakeCurrent();
            Runtime.Application.TryQuit();
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }
}
