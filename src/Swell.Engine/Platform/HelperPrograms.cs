namespace Swell.Engine;

/// <summary>Finds a helper program to start by its full path: only in the absolute folders of PATH, so that an
/// empty or relative entry (which would mean the folder the game was started from) never runs what someone
/// left there.</summary>
public static class HelperPrograms
{
    private const UnixFileMode AnyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    /// <summary>The first executable file named <paramref name="name"/> in an absolute PATH folder, or null.</summary>
    public static string? Resolve(string name) => Resolve(name, Environment.GetEnvironmentVariable("PATH"));

    /// <param name="searchPath">Folders separated as PATH separates them.</param>
    public static string? Resolve(string name, string? searchPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal) || name.Contains(Path.AltDirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is a path, not a program name", nameof(name));
        }

        if (string.IsNullOrEmpty(searchPath))
        {
            return null;
        }

        foreach (var folder in searchPath.Split(Path.PathSeparator))
        {
            if (!Path.IsPathFullyQualified(folder))
            {
                continue;
            }

            var candidate = Path.Combine(folder, name);
            if (IsExecutableFile(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists && (OperatingSystem.IsWindows() || (info.UnixFileMode & AnyExecute) != 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
