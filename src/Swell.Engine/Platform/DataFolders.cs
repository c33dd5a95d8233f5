/*
 * Works out both folders from the environment on each call, without creating or checking them.
 */
namespace Swell.Engine;

/// <summary>Where saves and caches live: $SWELL_DATA_DIR, else $XDG_DATA_HOME/swell, else ~/.local/share/swell
/// (and likewise under XDG_CACHE_HOME for the cache).</summary>
public static class DataFolders
{
    /// <summary>
    /// The override is used as it stands: SWELL_DATA_DIR=/d gives /d, while XDG_DATA_HOME=/d gives
    /// /d/swell.
    /// </summary>
    public static string DataFolder() =>
        FromEnvironment("SWELL_DATA_DIR") ?? Path.Combine(FromEnvironment("XDG_DATA_HOME") ?? Path.Combine(Home(), ".local", "share"), "swell");

    public static string CacheFolder() =>
        FromEnvironment("SWELL_CACHE_DIR") ?? Path.Combine(FromEnvironment("XDG_CACHE_HOME") ?? Path.Combine(Home(), ".cache"), "swell");

    private static string? FromEnvironment(string name)
    {
        var v = Environment.GetEnvironmentVariable(name);
        // A blank variable counts as unset, so the next choice applies.
        return string.IsNullOrWhiteSpace(v) ? null : v;
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Path.GetTempPath() : home;
    }
}
