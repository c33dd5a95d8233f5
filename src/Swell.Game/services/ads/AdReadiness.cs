using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Services.Ads;

/// <summary>How often the local stand-in has an ad to give: the share of loads that succeed, from the launch
/// option if one was given, else from the "AdReadiness" preference, else always.</summary>
public static class AdReadiness
{
    public const string PreferenceKey = "AdReadiness";

    /// <summary>Set by the launcher (or a test) to override the preference.</summary>
    public static float? Override { get; set; }

    internal static void ResetStatics() => Override = null;

    public static float Probability
    {
        get
        {
            var p = Override ?? (PlayerPrefs.HasKey(PreferenceKey) ? PlayerPrefs.GetFloat(PreferenceKey, 1f) : 1f);
            return float.IsFinite(p) ? Math.Clamp(p, 0f, 1f) : 1f;
        }
    }

    /// <summary>"always", "never" or a share in [0, 1] written with a dot.</summary>
    public static bool TryParse(string? text, out float probability)
    {
        probability = 0f;
        switch (text?.Trim().ToLowerInvariant())
        {
            case null or "":
                return false;
            case "always":
                probability = 1f;
                return true;
            case "never":
                return true;
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out probability)
            && float.IsFinite(probability) && probability is >= 0f and <= 1f;
    }
}
