using Swell.Engine;
using Swell.Game.Content.Characters;

namespace Swell.Game.Flow;

/// <summary>Preference values that no play can produce (an edited or damaged file): the stage numbers, the
/// wallet and the selected skin are moved to the nearest usable value, with a log line.</summary>
internal static class PreferenceRepairs
{
    public static void Apply()
    {
        // The build list holds the first scene, the stages and the battle map last.
        var lastStage = SceneManager.SceneCountInBuildSettings - 2;
        if (lastStage >= 1)
        {
            Repair("StageNum", 1, 1, lastStage);
        }

        Repair("PlayerStageNum", 1, 1, int.MaxValue);
        Repair("gem", 100, 0, int.MaxValue);
        Repair("SkinNum", 0, 0, FacePainter.FaceCount - 1);
    }

    private static void Repair(string key, int defaultValue, int min, int max)
    {
        if (!PlayerPrefs.HasKey(key))
        {
            return;
        }

        var value = PlayerPrefs.GetInt(key, defaultValue);
        var fixedValue = Math.Clamp(value, min, max);
        if (fixedValue != value)
        {
            PlayerPrefs.SetInt(key, fixedValue);
            Debug.LogWarning($"Preference {key} {value} is out of range; it is repaired to {fixedValue}.");
        }
    }
}
