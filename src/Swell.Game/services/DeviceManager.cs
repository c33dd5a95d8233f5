using System.Globalization;
using Swell.Engine;
using Swell.Game.Content.Names;
using Swell.Game.Services.Platform;

namespace Swell.Game.Services;

/// <summary>What the game asks about the device.</summary>
public sealed class DeviceManager : MonoBehaviour
{
    /// <summary>Set to a country name to make the device report it (tests, tools).</summary>
    public const string CountryOverrideVariable = DesktopLocale.CountryVariable;

    public const string FallbackCountryName = CountryLocale.FallbackCountryName;

    /// <summary>Whether the device can reach the internet; writing it switches the Wi-Fi on or off (the screens'
    /// "Wi-Fi on" path after the internet caution).</summary>
    public static bool InternetEnabled
    {
        get => PlatformServices.Network.IsReachable;
        set => PlatformServices.Network.SwitchWifi(value);
    }

    private static float? screenRatio;

    /// <summary>Long side over short side of the window, measured on first use (so that a layout read before this
    /// manager exists still sees it) and kept; a fresh start measures again.</summary>
    public static float ScreenRatio
    {
        get
        {
            screenRatio ??= RatioOf(Screen.Width, Screen.Height);
            return screenRatio.Value;
        }
    }

    public static bool IpadScreen => ScreenRatio is > 0f and < 1.45f;

    public static bool GalaxyTabScreen => ScreenRatio is >= 1.45f and < 1.7f;

    public static bool StandardScreen => ScreenRatio is >= 1.7f and < 1.9f;

    public static bool GalaxyScreen => ScreenRatio >= 1.9f;

    internal static float RatioOf(int width, int height) =>
        width <= 0 || height <= 0 ? 0f : (float)Math.Max(width, height) / Math.Min(width, height);

    internal static void ResetStatics() => screenRatio = null;

    /// <summary>A short vibration of the device.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (milliseconds > 0)
        {
            PlatformServices.Vibrator.Vibrate(milliseconds);
        }
    }

    /// <summary>The player's country: the system locale's region as the country list names it, or the
    /// fallback when the locale names no region the list knows.</summary>
    public static string GetCountryName()
    {
        var locale = PlatformServices.Locale;
        return locale.ForcedCountry ?? CountryNameOf(locale.Culture);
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
