using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>The rival name draw: two pools, each drawn without repetition until used up, across launches
/// through the "UsedNameMake" and "UsedNameGenerated" preferences.</summary>
public sealed partial class IoGameManager
{
    /// <summary>What a rival is called when no list has a name of at most five letters.</summary>
    public const string FallbackRivalName = "Rival";

    private const string UsedMakeKey = "UsedNameMake";
    private const string UsedGeneratedKey = "UsedNameGenerated";

    private static List<int>? remainingMakeIndexes;
    private static List<int>? remainingGeneratedIndexes;

    /// <summary>The drawn make-name indexes, comma-separated, in drawing order.</summary>
    public static string UsedNameMake { get => PlayerPrefs.GetString(UsedMakeKey, ""); set => PlayerPrefs.SetString(UsedMakeKey, value); }

    public static string UsedNameGenerated
    {
        get => PlayerPrefs.GetString(UsedGeneratedKey, "");
        set => PlayerPrefs.SetString(UsedGeneratedKey, value);
    }

    /// <summary>The make-name indexes not drawn yet; built from the preference at the first use of a launch,
    /// and refilled (with the preference cleared) when found empty.</summary>
    public static List<int> UnusedNameMake => UsedIndexRecord.Unused(ref remainingMakeIndexes, UsedMakeKey, EnglishNamesMake.Count);

    public static List<int> UnusedNameGenerated => UsedIndexRecord.Unused(ref remainingGeneratedIndexes, UsedGeneratedKey, EnglishNamesGenerated.Count);

    public static void AddUsedNameMake(int index) => UsedIndexRecord.AddUsed(UnusedNameMake, UsedMakeKey, index);

    public static void AddUsedNameGenerated(int index) => UsedIndexRecord.AddUsed(UnusedNameGenerated, UsedGeneratedKey, index);

    /// <summary>A rival name of at most five characters: 60 % from the make pool, else from the generated
    /// pool. One or two letters sometimes get a number.</summary>
    public static string GetRandomName()
    {
        var make = GameRandom.Range(0, 100) < 60;
        var name = DrawShortName(make) ?? DrawShortName(!make) ?? FallbackRivalName;
        if (name.Length >= 3)
        {
            return name;
        }

        var s = GameRandom.Range(0, 100);
        if (s < 10)
        {
            return name + "_" + Digit() + Digit();
        }

        return s < 40 ? name + Digit() + Digit() + Digit() : name;
    }

    /// <summary>"Player" followed by five characters, each a lower-case letter or a digit 0 to 8.</summary>
    public static string GenerateRandomName()
    {
        Span<char> name = stackalloc char[11];
        "Player".CopyTo(name);
        for (var i = 6; i < name.Length; i++)
        {
            name[i] = GameRandom.Range(0, 2) == 1
                ? (char)('a' + GameRandom.Range(0, 26))
                : (char)('0' + GameRandom.Range(0, 9));
        }

        return new string(name);
    }

    internal static void ResetStatics()
    {
        CountryNames = CountryNamesHigh = EnglishNamesMake = EnglishNamesGenerated = [];
        highCountries = new HashSet<string>(StringComparer.Ordinal);
        otherCountries = [];
        ResetNameRecord();
    }

    /// <summary>Forgets the remaining-index lists, so the next draw rebuilds them from the preferences (a new launch).</summary>
    internal static void ResetNameRecord()
    {
        remainingMakeIndexes = null;
        remainingGeneratedIndexes = null;
    }

    private static char Digit() => (char)('0' + GameRandom.Range(0, 10));

    // Names longer than five letters are marked used and skipped. The number of draws is bounded, so a pool
    // without a short name gives up instead of drawing for ever: twice its size covers what is left before
    // a restart and a whole pass after it.
    private static string? DrawShortName(bool make)
    {
        var names = make ? EnglishNamesMake : EnglishNamesGenerated;
        if (names.Count == 0)
        {
            return null;
        }

        for (var attempt = 0; attempt <= 2 * names.Count; attempt++)
        {
            var count = (make ? UnusedNameMake : UnusedNameGenerated).Count;
            var p = GameRandom.Range(0, count);
            var index = (make ? UnusedNameMake : UnusedNameGenerated)[p];
            if (make)
            {
                AddUsedNameMake(index);
            }
            else
            {
                AddUsedNameGenerated(index);
            }

            var name = names[index];
            if (name.Length <= 5)
            {
                return name;
            }
        }

        return null;
    }
}
