namespace Swell.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    public int? Seed { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames a second the window keeps; 0 runs uncapped (for measuring).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Null when not given: the game's own default applies.</summary>
    public AdsSetting? Ads { get; init; }

    /// <summary>The house ads' server in place of the publisher's (which has none).</summary>
    public string? HouseAdServer { get; init; }

    public bool ShowHelp { get; init; }
}
