namespace Swell.Engine;

/// <summary>The current runtime's clocks. Inside fixed-step code the frame delta reads the fixed step.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.Time;

    public static float DeltaTime
    {
        get
        {
            var state = State;
            return state.InFixedStep ? state.FixedDeltaTime : state.FrameDeltaTime;
        }
    }

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static float FixedDeltaTime => State.FixedDeltaTime;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public static int FrameCount => State.FrameCount;

    /// <summary>Scaled seconds since start (the fixed-step clock inside fixed steps).</summary>
    public static float Now
    {
        get
        {
            var state = State;
            return (float)(state.InFixedStep ? state.FixedTimeAsDouble : state.TimeAsDouble);
        }
    }

    public static float UnscaledTime => (float)State.UnscaledTimeAsDouble;

    public static float RealtimeSinceStartup => (float)State.UnscaledTimeAsDouble;

    public static float FixedTime => (float)State.FixedTimeAsDouble;
}
