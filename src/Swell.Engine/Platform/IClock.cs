namespace Swell.Engine;

/// <summary>Where the game reads the local date and time (calendar days, offline time).</summary>
public interface IClock
{
    DateTime Now { get; }
}
