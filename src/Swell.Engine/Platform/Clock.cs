using System.Diagnostics.CodeAnalysis;

namespace Swell.Engine;

/// <summary>The local date and time, read through a replaceable clock so day rules can be tested.</summary>
public static class Clock
{
    private static IClock source = SystemClock.Instance;

    /// <summary>The clock in use; setting null goes back to the system clock.</summary>
    [AllowNull]
    public static IClock Source
    {
        get => source;
        set => source = value ?? SystemClock.Instance;
    }

    /// <summary>Local time.</summary>
    public static DateTime Now => source.Now;
}
