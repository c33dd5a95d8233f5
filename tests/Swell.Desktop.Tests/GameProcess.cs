using System.Diagnostics;

namespace Swell.Desktop.Tests;

/// <summary>The real executable in a child process, on its own data folder, with its output captured.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    private GameProcess(Process process) => this.process = process;

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Swell.dll");

    /// <summary>This test assembly, run as the kill driver.</summary>
    public static string Driver => Path.Combine(AppContext.BaseDirectory, "Swell.Desktop.Tests.dll");

    /// <summary>Starts the game with <paramref name="args"/>; <paramref name="shell"/> (a bash line run just
    /// before the game replaces it, such as a limit) and <paramref name="environment"/> changes are applied.</summary>
    public static GameProcess Start(IEnumerable<string> args, string? shell = null, IDictionary<string, string?>? environment = null, string? program = null)
    {
        program ??= Executable;
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (shell is null)
        {
            info.FileName = "dotnet";
            info.ArgumentList.Add(program);
            foreach (var a in args)
            {
                info.ArgumentList.Add(a);
            }
        }
        else
        {
            info.FileName = "bash";
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add(shell + "; exec dotnet \"$@\"");
            info.ArgumentList.Add("bash");
            info.ArgumentList.Add(program);
            foreach (var a in args)
            {
                info.ArgumentList.Add(a);
            }
        }

        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(key);
            }
            else
            {
                info.Environment[key] = value;
            }
        }

        var p = new Process { StartInfo = info };
        var game = new GameProcess(p);
        p.OutputDataReceived += (_, e) => game.Append(game.output, e.Data);
        p.ErrorDataReceived += (_, e) => game.Append(game.errors, e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return game;
    }

    /// <summary>Runs the game to its end and returns its exit code.</summary>
    public static (int Code, string Errors) Run(IEnumerable<string> args, string? shell = null, IDictionary<string, string?>? environment = null)
    {
        using var game = Start(args, shell, environment);
        return (game.WaitForExit(), game.Errors);
    }

    private readonly List<string> output = [];
    private readonly List<string> errors = [];

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return string.Join('\n', errors);
            }
        }
    }

    /// <summary>Waits for a line of output that starts with <paramref name="prefix"/> and returns it.</summary>
    public string WaitForLine(string prefix)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until)
        {
            lock (output)
            {
                if (output.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal)) is { } line)
                {
                    return line;
                }
            }

            if (process.HasExited)
            {
                break;
            }

            Thread.Sleep(2);
        }

        throw new TimeoutException($"no line '{prefix}…' came: {Errors}");
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end: " + Errors);
        }

        process.WaitForExit(); // drains the output
        return process.ExitCode;
    }

    /// <summary>SIGKILL: no quit path, no flush, nothing.</summary>
    public void KillHard()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit();
    }

    public void Dispose()
    {
        KillHard();
        process.Dispose();
    }

    private void Append(List<string> lines, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (lines)
        {
            lines.Add(line);
        }
    }
}
