namespace Swell.Engine;

/// <summary>A clock that reads whatever it was set to, for tests and tools that need a given day.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
