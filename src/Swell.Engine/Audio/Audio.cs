namespace Swell.Engine;

/// <summary>The sound output the host installed; silent until one is.</summary>
public static class Audio
{
    public static IAudioDevice Device { get; set; } = new SilentAudioDevice();
}
