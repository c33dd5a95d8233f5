using Swell.Engine;
using Swell.Game.Content.Characters;

namespace Swell.Game.Flow;

/// <summary>Values a loaded record can hold that the game cannot use (an edited or damaged file): each is
/// moved to the nearest usable value, with a log line.</summary>
internal static class RecordRepairs
{
    public static void Apply(GameData data)
    {
        data.getSkinNum = Clamp("getSkinNum", data.getSkinNum, 0, FacePainter.FaceCount - 1);
        data.getSkinPercentage = Clamp("getSkinPercentage", data.getSkinPercentage, 0, 100);
        data.backUpGetSkinPercentage = Clamp("backUpGetSkinPercentage", data.backUpGetSkinPercentage, 0, 100);
        data.medalGauge = Clamp("medalGauge", data.medalGauge, 0, 100);
        data.medalIndex = Clamp("medalIndex", data.medalIndex, 0, int.MaxValue);
        data.skinIndex = Clamp("skinIndex", data.skinIndex, 0, int.MaxValue);
        data.speedStat = Positive("speedStat", data.speedStat);
        data.growthStat = Positive("growthStat", data.growthStat);
    }

    internal static int Clamp(string key, int value, int min, int max)
    {
        var fixedValue = Math.Clamp(value, min, max);
        if (fixedValue != value)
        {
            Debug.LogWarning($"Saved {key} {value} is out of range; it is repaired to {fixedValue}.");
        }

        return fixedValue;
    }

    // A stat scales the player's speed and growth: zero, negative or not a number stops the game.
    private static float Positive(string key, float value)
    {
        if (value > 0f && float.IsFinite(value))
        {
            return value;
        }

        Debug.LogWarning($"Saved {key} {value} is out of range; it is repaired to 1.");
        return 1f;
    }
}
