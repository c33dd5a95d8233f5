using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>Which entries of a list have been drawn, kept across launches under a preference key as indexes
/// joined by ","; once every entry has been drawn the record starts over.</summary>
internal static class UsedIndexRecord
{
    /// <summary>The indexes not drawn yet, built from the preference on first use.</summary>
    public static List<int> Unused(ref List<int>? remaining, string key, int count)
    {
        if (remaining is null)
        {
            remaining = [];
            var used = PlayerPrefsManager.StringToIntList(PlayerPrefs.GetString(key, ""));
            for (var i = 0; i < count; i++)
            {
                if (!used.Remove(i))
                {
                    remaining.Add(i);
                }
            }
        }
        else if (remaining.Count == 0)
        {
            // Every entry has been drawn: start over.
            PlayerPrefs.SetString(key, "");
            for (var i = 0; i < count; i++)
            {
                remaining.Add(i);
            }
        }

        return remaining;
    }

    public static void AddUsed(List<int> remaining, string key, int index)
    {
        remaining.Remove(index);
        var old = PlayerPrefs.GetString(key, "");
        var text = index.ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(key, old.Length == 0 ? text : old + "," + text);
    }
}
