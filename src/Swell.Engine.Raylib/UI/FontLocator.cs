using System.ComponentModel;
using System.Diagnostics;

namespace Swell.Engine.Raylib;

/// <summary>Finds a TrueType font on the system: the usual install paths first, which costs no process at start-up;
/// only when none is there, what fontconfig names for a bold sans-serif (its program found in PATH's absolute folders
/// alone and started with fixed arguments, never through a shell).</summary>
internal static class FontLocator
{
    private static readonly string[] CommonPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>Existing font files worth trying, best first, without repeats.</summary>
    public static List<string> Candidates()
    {
        var found = new List<string>();
        foreach (var path in CommonPaths)
        {
            if (IsFontFile(path))
            {
                found.Add(path);
            }
        }

        if (found.Count == 0 && AskFontconfig() is { } chosen)
        {
            found.Add(chosen);
        }

        return found;
    }

    private static bool IsFontFile(string path) =>
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);

    private static string? AskFontconfig()
    {
        if (HelperPrograms.Resolve("fc-match") is not { } program)
        {
            return null;
        }

        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add("--format=%{file}");
        info.ArgumentList.Add("sans-serif:bold");
        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(2000))
            {
                process.Kill();
                return null;
            }

            var path = output.Result.Trim();
            return IsFontFile(path) ? path : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig here: the common paths are tried next.
            return null;
        }
    }
}
