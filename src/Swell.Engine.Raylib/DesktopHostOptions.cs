namespace Swell.Engine.Raylib;

/// <summary>How the desktop host runs: the window, and the tooling limits (frame count, screenshot, no window).</summary>
public sealed record DesktopHostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public string Title { get; init; } = "Swell";

    /// <summary>No window: frames run on a fake clock as fast as they can, nothing is drawn.</summary>
    public bool Headless { get; init; }

    /// <summary>After this many frames the host takes the quit path and stops.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Where the last drawn frame is saved as PNG; not available headless.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames a second the loop sleeps to keep; 0 runs uncapped (for measuring).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Each frame counts this much game time instead of the real time between frames, so that runs
    /// can be compared frame by frame (for tools); null in play.</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Records every frame's draws, for tools that measure drawing; null in play.</summary>
    public DrawRecorder? Recorder { get; init; }

    /// <summary>The fake clock's frame time when headless.</summary>
    public float HeadlessFrameTime { get; init; } = 1f / 60f;

    /// <summary>The longest real gap counted as one frame's time.</summary>
    public float MaxFrameTime { get; init; } = 0.25f;
}
