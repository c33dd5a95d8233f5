using System.Globalization;
using Swell.Engine;
using Swell.Game.Content.Names;

namespace Swell.Game.Services;

/// <summary>What the game asks about the device.</summary>
public sealed class DeviceManager : MonoBehaviour
{
    /// <summary>Set to a country name to make the device report it (tests, tools).</summary>
    public const string CountryOverrideVariable = "SWELL_COUNTRY";

    public const string FallbackCountryName = CountryLocale.FallbackCountryName;

    /// <summary>Whether the device can reach the internet. The desktop has no network check yet, so it answers
    /// yes; the screens' "Wi-Fi on" path sets it.</summary>
    public static bool InternetEnabled { get; set; } = true;

    /// <summary>Vibrations asked for so far (tests read it).</summary>
    public static int VibrationsAsked { get; private set; }

    internal static void ResetStatics()
    {
        InternetEnabled = true;
        VibrationsAsked = 0;
    }

    /// <summary>A short vibration. The desktop has no vibrator; the request is only counted.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (milliseconds > 0)
        {
            VibrationsAsked++;
        }
    }

    /// <summary>The player's country: the system locale's region as the country list names it, or the
    /// fallback when the locale names no region the list knows.</summary>
    public static string GetCountryName()
    {
        var forced = Environment.GetEnvironmentVariable(CountryOverrideVariable);
        if (!string.IsNullOrWhiteSpace(forced))
        {
            return forced.Trim();
        }

        return CountryNameOf(CultureInfo.CurrentCulture);
    }

    /// <summary>The listed country of <paramref name="culture"/>'s region; never "Invariant Country".</summary>
    internal static string CountryNameOf(CultureInfo culture)
    {
        // The invariant and neutral cultures have no region ("Invariant Country" or an error).
        if (culture.Equals(CultureInfo.InvariantCulture) || culture.IsNeutralCulture || culture.Name.Length == 0)
        {
            return FallbackCountryName;
        }

        try
        {
            var region = new RegionInfo(culture.Name);
            var name = CountryLocale.ListNameOf(region);
            if (name is not null)
            {
                return name;
            }

            Debug.Log($"The locale's region {region.EnglishName} ({region.TwoLetterISORegionName}) is not on the country list; using {FallbackCountryName}.");
            return FallbackCountryName;
        }
        catch (Exception e) when (e is ArgumentException or CultureNotFoundException or InvalidOperationException)
        {
            Debug.LogWarning($"No country from the system locale ({e.Message}); using {FallbackCountryName}.");
            return FallbackCountryName;
        }
    }
}
