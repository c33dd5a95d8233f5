using System.Diagnostics.CodeAnalysis;

namespace Swell.Engine;

/// <summary>The date and time, read through a replaceable <see cref="TimeProvider"/> so day rules can be tested
/// (tests set a fake one).</summary>
public static class Clock
{
    private static TimeProvider source = TimeProvider.System;

    /// <summary>The time source in use; setting null goes back to the system's.</summary>
    [AllowNull]
    public static TimeProvider Source
    {
        get => source;
        set => source = value ?? TimeProvider.System;
    }

    /// <summary>Local time, as the calendar rules read it.</summary>
    public static DateTime Now => source.GetLocalNow().DateTime;

    /// <summary>Universal time, for time stamps.</summary>
    public static DateTimeOffset UtcNow => source.GetUtcNow();
}
