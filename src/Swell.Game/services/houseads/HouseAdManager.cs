/*
 * Runs the start-up load of the house-ad data that the rotation code later picks from. Start
 * parses the cached copy first, then LoadDataRoutine reads the server's version date and either
 * reuses the cache or downloads and stores a new data file. Both paths end in ParseNativeData,
 * which fills the static lists and flags. That state is static and outlives the component, so
 * ResetStatics has to clear it.
 */
using System.Collections;
using System.Text;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Services;

/// <summary>Cross-promotion of the maker's other apps: a version date and a data file from the publisher's
/// server, the data kept in the cache and fetched again only when the server's date is newer. With no server
/// set, or none reachable, nothing is promoted and the game plays on.</summary>
public sealed partial class HouseAdManager : MonoBehaviour
{
    private static readonly RuntimeSingleton<HouseAdManager> Singleton = new();
    private static bool noServerLogged;

    public string nativeVersionTextFile = "";
    public string nativeDataTextFile = "";
    /// <summary>
    /// LoadNativeData keeps an entry while the stored show count is below this: with 3, counts 0 to
    /// 2 keep it and 3 moves on. After a click, clickedShowNum is the limit instead.
    /// </summary>
    public int defaultShowNum = 3;
    public int clickedShowNum = 6;

    public static HouseAdManager? instance => Singleton.Current;

    /// <summary>A server that replaces the publisher's (a setting for tools and tests); null keeps it.</summary>
    public static string? DomainOverride { get; set; }

    public static string NativeVideoFolderUrl { get; private set; } = string.Empty;

    /// <summary>
    /// True when the boost list holds an app that is not installed; when false, LoadNativeData
    /// reads the normal list.
    /// </summary>
    public static bool HaveToShowNativeBoost { get; private set; }

    public static bool HaveToShowNativeNormal { get; private set; }

    public static List<HouseAdEntry> NativeBoostDatas { get; } = [];

    public static List<HouseAdEntry> NativeNormalDatas { get; } = [];

    /// <summary>
    /// Also set by the cached copy, so true does not mean the server has been reached.
    /// </summary>
    public static bool LoadedNativeData { get; private set; }

    public static bool ExistNotInstalledNativeVideo { get; set; }

    public static bool ExistNotInstalledNativeImage { get; set; }

    /// <summary>
    /// Set before the data file is fetched, so it can be newer than the parsed lists.
    /// </summary>
    public static DateTime serverVersionDate { get; private set; }

    public static Action? LoadNativeDataEndAction { get; set; }

    /// <summary>The server's address of a file, or null when no server is set.</summary>
    public static string? ServerUrl(string file)
    {
        // Slashes are trimmed so that joining adds exactly one: "host/", "/ads/" and "a.txt" give
        // "host/ads/a.txt".
        var domain = (DomainOverride ?? PublishManager.Domain).TrimEnd('/');
        if (domain.Length == 0 || file.Length == 0)
        {
            return null;
        }

        var folder = PublishManager.ControllerFolder.Trim('/');
        return folder.Length == 0 ? $"{domain}/{file}" : $"{domain}/{folder}/{file}";
    }

    public static void ResetStatics()
    {
        NativeBoostDatas.Clear();
        NativeNormalDatas.Clear();
        NativeVideoFolderUrl = string.Empty;
        HaveToShowNativeBoost = false;
        HaveToShowNativeNormal = false;
        LoadedNativeData = false;
        ExistNotInstalledNativeVideo = false;
        ExistNotInstalledNativeImage = false;
        serverVersionDate = default;
        LoadNativeDataEndAction = null;
        DomainOverride = null;
        noServerLogged = false;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        NativeBoostDatas.Clear();
        NativeNormalDatas.Clear();
    }

    protected override void Start()
    {
        // An instance that failed to claim the singleton in Awake must not load a second time.
        if (instance != this)
        {
            return;
        }

        // Either file name being empty also ends here, before the cache is read.
        if (ServerUrl(nativeVersionTextFile) is null || ServerUrl(nativeDataTextFile) is null)
        {
            if (!noServerLogged)
            {
                noServerLogged = true;
                Debug.Log("No house-ad server is set; nothing is promoted.");
            }

            return;
        }

        // The cache serves at once, online or not; the download then refreshes it.
        LoadCachedNativeData();
        StartCoroutine(LoadDataRoutine());
    }

    protected override void OnDestroy() => Singleton.Release(this);

    private string? CachePath => DataManager.CachePathFor(nativeDataTextFile);

    private void LoadCachedNativeData()
    {
        if (CachePath is { } path && AtomicFile.ReadAllTextOrNull(path) is { Length: > 0 } text)
        {
            ParseNativeData(text);
            LoadedNativeData = true;
        }
    }

    private IEnumerator LoadDataRoutine()
    {
        var buffer = new StringBuilder();
        yield return DataManager.LoadWebTextRoutine(buffer, ServerUrl(nativeVersionTextFile)!);
        if (!DataManager.TryGetDateTime(buffer.ToString(), out var date))
        {
            Debug.LogWarning(buffer.Length == 0 ? "No house-ad version from the server." : "The house-ad version names no date; the cache stays.");
            yield break;
        }

        serverVersionDate = date;
        buffer.Clear();
        var path = CachePath;
        if (path is null)
        {
            Debug.LogWarning($"The house-ad data file name '{nativeDataTextFile}' gives no cache file.");
            yield break;
        }

        // The stored date alone is not enough: a missing or empty cache file forces a download
        // even when the dates are equal.
        if (PlayerPrefsManager.LastUpdateHouseAdNative >= serverVersionDate && AtomicFile.ReadAllTextOrNull(path) is { Length: > 0 } cached)
        {
            buffer.Append(cached);
        }
        else
        {
            yield return DataManager.LoadWebTextRoutine(buffer, ServerUrl(nativeDataTextFile)!);
            // Leaving here keeps the stored date unchanged, so the next start tries the download
            // again; the lists keep what the cache gave them.
            if (buffer.Length == 0 || !WriteCache(path, buffer.ToString()))
            {
                yield break;
            }

            // Only now is the cache current.
            PlayerPrefsManager.UpdateLastHouseAdNativeDate(serverVersionDate);
        }

        // Parsing empties both lists first, so this replaces the entries loaded from the cache in
        // Start instead of doubling them.
        ParseNativeData(buffer.ToString());
        LoadedNativeData = true;
        // Reached only when the routine completes; the early exits and the cache load in Start do
        // not invoke it.
        LoadNativeDataEndAction?.Invoke();
    }

    /// <summary>
    /// False tells the caller not to record the new version date.
    /// </summary>
    private static bool WriteCache(string path, string text)
    {
        if (!DataManager.FindAndCreateFolder(path))
        {
            return false;
        }

        try
        {
            AtomicFile.WriteAllText(path, text);
            return true;
        }
        catch (IOException e)
        {
            Debug.LogWarning($"The house-ad cache was not written: {e.Message}");
            return false;
        }
    }
}
