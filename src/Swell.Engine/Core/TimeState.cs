namespace Swell.Engine;

/// <summary>The runtime's clocks. Scaled time drives fixed steps and scaled waits; unscaled time is the
/// host's real (or fake) frame time.</summary>
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float timeScale = 1f;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>At most this many fixed steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : 0f;
    }

    public int FrameCount { get; private set; }

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public bool InFixedStep { get; internal set; }

    public double TimeAsDouble { get; private set; }

    public double UnscaledTimeAsDouble { get; private set; }

    public double FixedTimeAsDouble { get; private set; }

    internal double Accumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * timeScale;
        TimeAsDouble += FrameDeltaTime;
        UnscaledTimeAsDouble += unscaledDelta;
        Accumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed() => FixedTimeAsDouble += FixedDeltaTime;
}
