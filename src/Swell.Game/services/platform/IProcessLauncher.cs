namespace Swell.Game.Services.Platform;

/// <summary>Starts a program with an argument list; no shell is ever involved.</summary>
public interface IProcessLauncher
{
    /// <summary>Whether the program at <paramref name="program"/> (an absolute path) was started and did not
    /// report a failure.</summary>
    bool TryStart(string program, IReadOnlyList<string> arguments);
}
