using System.Globalization;
using System.Text;
using Swell.Engine;
using Swell.Game.Content.Names;

namespace Swell.Game.Services;

/// <summary>Text and media that are not part of the save: packaged texts, web texts, and their local cache
/// (the web routines are in the web file). Everything here runs on the main thread.</summary>
public sealed partial class DataManager : MonoBehaviour
{
    public const string EnglishNamesMakeFileName = "english_names_make";
    public const string EnglishNamesGeneratedFileName = "english_names_generated";
    public const string CacheFolderName = "cache";

    private static readonly RuntimeSingleton<DataManager> Singleton = new();

    // "yy" from 00 to 29 is this century, 30 to 99 the last one.
    private static readonly CultureInfo VersionCulture = MakeVersionCulture();

    public static DataManager? Instance => Singleton.Current;

    public static List<string> EnglishNamesMake { get; } = [];

    public static List<string> EnglishNamesGenerated { get; } = [];

    /// <summary>The folder every cache file lives in: "cache" in the data folder.</summary>
    public static string CacheFolder => Path.Combine(Application.PersistentDataPath, CacheFolderName);

    /// <summary>The packaged text "Data/" + name, or "" (logged) when there is none or it is empty.</summary>
    public static string GetStringFromLocalText(string name)
    {
        string text;
        try
        {
            text = ContentText.Read("Data." + name);
        }
        catch (Exception e) when (e is FileNotFoundException or ArgumentException)
        {
            Debug.LogError(name + " : 파일 없음.");
            return string.Empty;
        }

        if (text.Length == 0)
        {
            Debug.LogError(name + " : 내용 없음.");
        }

        return text;
    }

    /// <summary>The text after the last "/" (all of it when there is none), query and fragment cut off.</summary>
    public static string GetFileNameFromUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var end = url.IndexOfAny(['?', '#']);
        var path = end < 0 ? url : url[..end];
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>A server-supplied file name made safe for the cache: only [A-Za-z0-9._-] kept, never "." or
    /// "..", never hidden, never empty. Null when nothing usable is left.</summary>
    public static string? SafeCacheName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var kept = new StringBuilder(Math.Min(name.Length, 120));
        foreach (var c in name)
        {
            if (kept.Length < 120 && (char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-'))
            {
                kept.Append(c);
            }
        }

        var safe = kept.ToString().TrimStart('.');
        return safe.Length == 0 ? null : safe;
    }

    /// <summary>The cache path of a server-supplied name, checked to lie inside the cache folder; null when
    /// the name gives no safe file.</summary>
    public static string? CachePathFor(string? name)
    {
        var safe = SafeCacheName(name);
        if (safe is null)
        {
            return null;
        }

        var folder = Path.GetFullPath(CacheFolder);
        var path = Path.GetFullPath(Path.Combine(folder, safe));
        return Path.GetDirectoryName(path) == folder.TrimEnd(Path.DirectorySeparatorChar) ? path : null;
    }

    /// <summary>Creates the folder that will hold <paramref name="localPath"/>; false (logged) when it cannot.</summary>
    public static bool FindAndCreateFolder(string localPath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(localPath));
        if (string.IsNullOrEmpty(folder))
        {
            return true;
        }

        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Cannot make the folder {folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>The version date at the start of a version text: "yy.MM.dd" or "yy.MM.dd.HH" in the first
    /// field of the first line. False when it is no such date.</summary>
    public static bool TryGetDateTime(string? text, out DateTime date)
    {
        date = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var line = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        var newline = line.IndexOf('\n', StringComparison.Ordinal);
        var first = newline < 0 ? line : line[..newline];
        var tab = first.IndexOf('\t', StringComparison.Ordinal);
        var field = (tab < 0 ? first : first[..tab]).Trim();
        var format = field.Split('.').Length == 3 ? "yy.MM.dd" : "yy.MM.dd.HH";
        return DateTime.TryParseExact(field, format, VersionCulture, DateTimeStyles.None, out date);
    }

    /// <summary>As <see cref="TryGetDateTime"/>; a text that is no date gives <see cref="DateTime.MinValue"/>.</summary>
    public static DateTime GetDateTime(string? text) => TryGetDateTime(text, out var date) ? date : DateTime.MinValue;

    /// <summary>Whether the bytes start like a PNG or a JFIF JPEG.</summary>
    public static bool CheckPngFile(ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<byte> png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        ReadOnlySpan<byte> jfif = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46];
        if (bytes.StartsWith(png) || bytes.StartsWith(jfif))
        {
            return true;
        }

        Debug.Log("Texture cannot be loaded");
        return false;
    }

    /// <summary>The colour with its brightness cut by <paramref name="ratio"/>; alpha becomes 1.</summary>
    public static Color ReduceColorValueByRatio(Color color, float ratio) => ScaleValue(color, 1f - ratio);

    public static Color ConvertColorValueInHalf(Color color) => ScaleValue(color, 0.5f);

    public static void ResetStatics()
    {
        EnglishNamesMake.Clear();
        EnglishNamesGenerated.Clear();
    }

    /// <summary>The named value of <typeparamref name="T"/>; a name it lacks gives the default, logged.</summary>
    internal static T ParseEnum<T>(string text)
        where T : struct, Enum
    {
        if (Enum.TryParse(text, ignoreCase: false, out T value) && Enum.IsDefined(value))
        {
            return value;
        }

        Debug.LogWarning($"'{text}' is no {typeof(T).Name}.");
        return default;
    }

    protected override void Awake() => Singleton.Claim(this);

    protected override void OnDestroy() => Singleton.Release(this);

    // Scaling the HSV value of a colour scales each RGB channel alike; hue and saturation stay.
    private static Color ScaleValue(Color color, float factor)
    {
        var f = Math.Clamp(factor, 0f, 1f);
        return new Color(color.R * f, color.G * f, color.B * f, 1f);
    }

    private static CultureInfo MakeVersionCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.Calendar.TwoDigitYearMax = 2029;
        return culture;
    }
}
