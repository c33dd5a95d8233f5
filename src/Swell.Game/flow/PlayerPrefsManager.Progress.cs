using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>The experience curve, the comma-separated index lists and the used-name record.</summary>
public sealed partial class PlayerPrefsManager
{
    public const int expInterval = 25;

    private static readonly List<int> mainRankExpSumList = [0];
    private static List<int>? remainingMakeIndexes;
    private static List<int>? remainingGeneratedIndexes;

    /// <summary>The data manager's English name lists, which this copy of the used-name record draws on.</summary>
    internal static IReadOnlyList<string> MakeNames { get; set; } = [];

    internal static IReadOnlyList<string> GeneratedNames { get; set; } = [];

    public static List<int> UnusedNameMake => UsedIndexRecord.Unused(ref remainingMakeIndexes, "UsedNameMake", MakeNames.Count);

    public static List<int> UnusedNameGenerated => UsedIndexRecord.Unused(ref remainingGeneratedIndexes, "UsedNameGenerated", GeneratedNames.Count);

    public static int GetMainRankExpInterval(int rank) => rank * expInterval;

    /// <summary>Experience needed to complete <paramref name="rank"/>: 25 × k × (k + 1) / 2, held at the largest
    /// integer once it gets there.</summary>
    public static int GetTotalMainRankExp(int rank)
    {
        if (rank <= 0)
        {
            return 0;
        }

        while (mainRankExpSumList.Count <= rank)
        {
            var last = mainRankExpSumList[^1];
            if (last == int.MaxValue)
            {
                return int.MaxValue;
            }

            var next = last + ((long)expInterval * mainRankExpSumList.Count);
            mainRankExpSumList.Add(next >= int.MaxValue ? int.MaxValue : (int)next);
        }

        return mainRankExpSumList[rank];
    }

    public static void TakeExp(int amount)
    {
        var total = (int)Math.Clamp((long)amount + Exp, int.MinValue, int.MaxValue);
        while (total >= GetTotalMainRankExp(MainRank) && GetTotalMainRankExp(MainRank) < int.MaxValue)
        {
            MainRank++;
        }

        Exp = total;
    }

    public static int GetCurMainRankExp() => Exp - GetTotalMainRankExp(MainRank - 1);

    public static int GetIngameRankExp(int place) => 55 - (5 * place);

    /// <summary>The integers of a comma-separated text, in order; empty and malformed pieces are skipped.</summary>
    public static List<int> StringToIntList(string? text)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text))
        {
            return list;
        }

        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                list.Add(value);
            }
        }

        return list;
    }

    public static void AddUsedNameMake(int index) => UsedIndexRecord.AddUsed(UnusedNameMake, "UsedNameMake", index);

    public static void AddUsedNameGenerated(int index) => UsedIndexRecord.AddUsed(UnusedNameGenerated, "UsedNameGenerated", index);

    internal static void ResetStatics()
    {
        OfflineTime = TimeSpan.Zero;
        MakeNames = [];
        GeneratedNames = [];
        mainRankExpSumList.RemoveRange(1, mainRankExpSumList.Count - 1);
        ResetNameRecord();
    }

    /// <summary>Forgets the remaining-index lists so the next read rebuilds them from the keys.</summary>
    internal static void ResetNameRecord()
    {
        remainingMakeIndexes = null;
        remainingGeneratedIndexes = null;
    }
}
