using System.ComponentModel;
using System.Diagnostics;

namespace Swell.Game.Services.Platform;

/// <summary>Starts programs through the operating system, each argument passed as it stands. A desktop opener
/// hands the link on and exits at once, so a short wait tells an opener that failed ("no handler") from one that
/// worked; one still running after the wait counts as started.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    private static readonly TimeSpan FailureWait = TimeSpan.FromSeconds(1);

    public bool TryStart(string program, IReadOnlyList<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                return false;
            }

            if (process.WaitForExit(FailureWait) && process.ExitCode != 0)
            {
                Swell.Engine.Debug.LogWarning($"{program} could not open it (exit code {process.ExitCode}).");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Swell.Engine.Debug.LogWarning($"Could not start {program}: {e.Message}");
            return false;
        }
    }
}
