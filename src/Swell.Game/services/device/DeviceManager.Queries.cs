using System.Globalization;
using System.Runtime.InteropServices;
using Swell.Engine;
using Swell.Game.Content.Names;
using Swell.Game.Services.Platform;

namespace Swell.Game.Services;

/// <summary>The device's network, installed apps, locale, system version and vibration.</summary>
public sealed partial class DeviceManager
{
    /// <summary>Set to a country name to make the device report it (tests, tools).</summary>
    public const string CountryOverrideVariable = DesktopLocale.CountryVariable;

    public const string FallbackCountryName = CountryLocale.FallbackCountryName;

    public const long DefaultVibrateMilliseconds = 300;

    private static bool wifiSwitchLogged;

    /// <summary>Whether the device can reach the internet. Writing it is the screens' "switch the Wi-Fi on"
    /// after the internet caution: a desktop never switches networks, so it is only passed to the platform,
    /// whose desktop side does nothing.</summary>
    public static bool InternetEnabled
    {
        get => PlatformServices.Network.IsReachable;
        set
        {
            if (!wifiSwitchLogged)
            {
                wifiSwitchLogged = true;
                Debug.Log("The game asked to switch the Wi-Fi " + (value ? "on" : "off") + "; the desktop leaves the network to the player.");
            }

            PlatformServices.Network.SwitchWifi(value);
        }
    }

    /// <summary>Another app of the maker is never installed on this desktop.</summary>
    public static bool IsPackageInstalled(string packageName) => PlatformServices.Packages.IsInstalled(packageName);

    /// <summary>The two digits after the first "-" of the system description; false when there are none.</summary>
    public static bool GetAndroidVersionNum(out int version) => ParseVersionNum(RuntimeInformation.OSDescription, out version);

    internal static bool ParseVersionNum(string description, out int version)
    {
        version = 0;
        var dash = description.IndexOf('-', StringComparison.Ordinal);
        var start = dash + 1;
        return description.Length >= start + 2
            && int.TryParse(description.AsSpan(start, 2), NumberStyles.None, CultureInfo.InvariantCulture, out version);
    }

    /// <summary>The English region names of the specific cultures the runtime knows, each once.</summary>
    public static List<string> GetCountryList()
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            try
            {
                // By name: a culture id of 4096 (a culture the id table lacks) names no region.
                var name = new RegionInfo(culture.Name).EnglishName;
                if (seen.Add(name))
                {
                    names.Add(name);
                }
            }
            catch (ArgumentException)
            {
                // A culture with no region has no country to list.
            }
        }

        return names;
    }

    /// <summary>A vibration of the device, silent while sound is off or held back.</summary>
    public static void Vibrate(long milliseconds = DefaultVibrateMilliseconds)
    {
        if (!SoundManager.Mute && milliseconds > 0)
        {
            AndroidVibrator.Vibrate(milliseconds);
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
