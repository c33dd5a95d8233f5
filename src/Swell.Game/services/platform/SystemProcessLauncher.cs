using System.ComponentModel;
using System.Diagnostics;

namespace Swell.Game.Services.Platform;

/// <summary>Starts programs through the operating system, each argument passed as it stands.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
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
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Swell.Engine.Debug.LogWarning($"Could not start {program}: {e.Message}");
            return false;
        }
    }
}
