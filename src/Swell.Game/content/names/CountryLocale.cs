using System.Globalization;
using Swell.Game.Content.Flags;

namespace Swell.Game.Content.Names;

/// <summary>Maps a system locale's region onto a name of the country list: its English name when the list
/// spells it the same way, otherwise through its region code (the flag table's codes, then the territories
/// of "CountryAliases.txt"), since the runtime's English names differ from ours and change between versions.</summary>
public static class CountryLocale
{
    /// <summary>The country a locale without a listed region gets; it is on the list.</summary>
    public const string FallbackCountryName = "United States";

    public const string AliasesFile = "CountryAliases.txt";

    private static readonly Lazy<HashSet<string>> listed = new(() =>
        new HashSet<string>(Flow.IoGameManager.ParseLines(ContentText.Read(NameContent.CountryNamesFile)).Where(n => n.Length > 0), StringComparer.Ordinal));

    private static readonly Lazy<Dictionary<string, string>> byCode = new(BuildCodes);

    /// <summary>The listed name of <paramref name="region"/>, or null when the region maps onto none.</summary>
    public static string? ListNameOf(RegionInfo region)
    {
        ArgumentNullException.ThrowIfNull(region);
        if (listed.Value.Contains(region.EnglishName))
        {
            return region.EnglishName;
        }

        return byCode.Value.TryGetValue(region.TwoLetterISORegionName, out var name) ? name : null;
    }

    /// <summary>Region code to listed name, for every flag and every alias.</summary>
    public static IReadOnlyDictionary<string, string> Codes => byCode.Value;

    private static Dictionary<string, string> BuildCodes()
    {
        var codes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in FlagTable.Shipped)
        {
            codes[entry.Code] = entry.Name;
        }

        foreach (var raw in ContentText.Read(AliasesFile).Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            var fields = line.Split('|', StringSplitOptions.TrimEntries);
            if (fields.Length != 2 || fields[0].Length == 0 || fields[1].Length == 0)
            {
                throw new FormatException($"{AliasesFile}: '{line}' is not 'code | country'");
            }

            codes.TryAdd(fields[0], fields[1]);
        }

        return codes;
    }
}
