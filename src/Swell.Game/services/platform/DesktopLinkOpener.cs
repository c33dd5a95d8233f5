namespace Swell.Game.Services.Platform;

/// <summary>Opens links with the desktop's default handler: "xdg-open", else "gio open", the link passed as a
/// single argument. The programs are looked up only in the absolute folders of PATH, never the current one.</summary>
public sealed class DesktopLinkOpener(IProcessLauncher launcher, string? searchPath, Func<string, bool> isFile) : ILinkOpener
{
    private static readonly (string Program, string[] Before)[] Openers = [("xdg-open", []), ("gio", ["open"])];

    /// <summary>The real opener over the process's own PATH.</summary>
    public DesktopLinkOpener()
        : this(new SystemProcessLauncher(), Environment.GetEnvironmentVariable("PATH"), File.Exists)
    {
    }

    public bool Open(string url)
    {
        foreach (var (program, before) in Openers)
        {
            var path = Resolve(program);
            if (path is not null && launcher.TryStart(path, [.. before, url]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first file named <paramref name="program"/> in an absolute PATH folder, or null.</summary>
    internal string? Resolve(string program)
    {
        if (string.IsNullOrEmpty(searchPath))
        {
            return null;
        }

        foreach (var folder in searchPath.Split(Path.PathSeparator))
        {
            if (folder.Length == 0 || !Path.IsPathFullyQualified(folder))
            {
                continue;
            }

            var candidate = Path.Combine(folder, program);
            if (isFile(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
