using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>Names and countries of the rivals, the flag of a country, and the player's generated default
/// name. The four lists and the flags are read once, when the first instance is created.</summary>
public sealed partial class IoGameManager : MonoBehaviour
{
    private const string ReunionKey = "Reunion";

    // The apostrophe is the typographic one, as the region names spell it.
    private const string IvoryCoastKey = "Cote d\u2019Ivoire";

    private static readonly RuntimeSingleton<IoGameManager> Singleton = new();
    private static HashSet<string> highCountries = new(StringComparer.Ordinal);
    private static List<string> otherCountries = [];

    /// <summary>Flag pictures, one sprite per country, named by country.</summary>
    public IReadOnlyList<Sprite>? flagAtlas;

    /// <summary>All country names, one a line.</summary>
    public string? CountryNamesFile;

    /// <summary>The frequently drawn country names, one a line.</summary>
    public string? CountryNamesHighFile;

    /// <summary>The "make" first names: the first tab-separated field of each line.</summary>
    public string? EnglishNamesMakeFile;

    /// <summary>The "generated" first names, in the same format.</summary>
    public string? EnglishNamesGeneratedFile;

    public Sprite[] flagSprites = [];
    public Dictionary<string, Sprite> flagsByName = new(StringComparer.Ordinal);

    /// <summary>The registered instance of the running game, or null.</summary>
    public static IoGameManager? Instance =>
        Singleton.Current;

    public static IReadOnlyList<string> CountryNames { get; private set; } = [];

    public static IReadOnlyList<string> CountryNamesHigh { get; private set; } = [];

    public static IReadOnlyList<string> EnglishNamesMake { get; private set; } = [];

    public static IReadOnlyList<string> EnglishNamesGenerated { get; private set; } = [];

    /// <summary>Every piece between line breaks (CR LF counts as one), empty pieces included.</summary>
    public static List<string> ParseLines(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return [.. text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n')];
    }

    /// <summary>The text before the first tab of each line, up to the first line where that text is empty.</summary>
    public static List<string> ParseFirstColumnLines(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var result = new List<string>();
        foreach (var line in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var tab = line.IndexOf('\t', StringComparison.Ordinal);
            var field = tab < 0 ? line : line[..tab];
            if (field.Length == 0)
            {
                break;
            }

            result.Add(field);
        }

        return result;
    }

    /// <summary>The flag of a country, or null. Accented spellings of Reunion and Cote d’Ivoire, as a device
    /// may report them, find the unaccented sprites; every other name must match a sprite name exactly.</summary>
    public static Sprite? GetCountryFlag(string? countryName)
    {
        var manager = Instance;
        if (manager is null || countryName is null)
        {
            return null;
        }

        return manager.flagsByName.TryGetValue(FlagKey(countryName), out var sprite) ? sprite : null;
    }

    /// <summary>The flag sprite name of a country as a device may spell it.</summary>
    internal static string FlagKey(string countryName)
    {
        var key = SameIgnoringAccents(countryName, ReunionKey) ? ReunionKey : countryName;
        return SameIgnoringAccents(key, IvoryCoastKey) ? IvoryCoastKey : key;
    }

    /// <summary>The player's country 30 % of the time, a frequent country 60 % and another country 10 %.</summary>
    public static string GetRandomCountryName()
    {
        var r = GameRandom.Range(0, 100);
        if (r < 30)
        {
            var own = PlayerPrefs.GetString("CountryName", "");
            if (own.Length > 0)
            {
                return own;
            }
        }

        if (r < 90 && CountryNamesHigh.Count > 0)
        {
            return CountryNamesHigh[GameRandom.Range(0, CountryNamesHigh.Count)];
        }

        return DrawOtherCountry();
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        ResetNameRecord();
        LoadNameLists();
        flagSprites = flagAtlas?.ToArray() ?? [];
        flagsByName.Clear();
        foreach (var sprite in flagSprites)
        {
            flagsByName[sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal)] = sprite;
        }

        if (flagSprites.Length == 0)
        {
            Debug.LogWarning("IoGameManager has no flag atlas; countries show no flag.");
        }
    }

    private static bool SameIgnoringAccents(string a, string b) =>
        string.Compare(a, b, CultureInfo.CurrentCulture, CompareOptions.IgnoreNonSpace) == 0;

    private static string DrawOtherCountry()
    {
        if (CountryNames.Count == 0)
        {
            return CountryNamesHigh.Count > 0 ? CountryNamesHigh[GameRandom.Range(0, CountryNamesHigh.Count)] : PlayerPrefs.GetString("CountryName", "");
        }

        // Redraw until the country is not a frequent one, a bounded number of times: with almost every
        // country frequent this would take long, with all of them it would never end.
        for (var attempt = 0; attempt < 64; attempt++)
        {
            var name = CountryNames[GameRandom.Range(0, CountryNames.Count)];
            if (!highCountries.Contains(name))
            {
                return name;
            }
        }

        return otherCountries.Count > 0
            ? otherCountries[GameRandom.Range(0, otherCountries.Count)]
            : CountryNames[GameRandom.Range(0, CountryNames.Count)];
    }

    private void LoadNameLists()
    {
        // A text that ends with a line break yields an empty last entry: no country is called "".
        CountryNames = ParseLines(Text(CountryNamesFile, nameof(CountryNamesFile))).Where(n => n.Length > 0).ToList();
        CountryNamesHigh = ParseLines(Text(CountryNamesHighFile, nameof(CountryNamesHighFile))).Where(n => n.Length > 0).ToList();
        EnglishNamesMake = ParseFirstColumnLines(Text(EnglishNamesMakeFile, nameof(EnglishNamesMakeFile)));
        EnglishNamesGenerated = ParseFirstColumnLines(Text(EnglishNamesGeneratedFile, nameof(EnglishNamesGeneratedFile)));
        highCountries = new HashSet<string>(CountryNamesHigh, StringComparer.Ordinal);
        otherCountries = CountryNames.Where(n => !highCountries.Contains(n)).ToList();
    }

    private static string Text(string? asset, string field)
    {
        if (asset is null)
        {
            Debug.LogWarning($"IoGameManager.{field} is not set; that list is empty.");
        }

        return asset ?? "";
    }
}
