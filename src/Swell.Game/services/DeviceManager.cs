using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Services;

/// <summary>What the game asks about the device.</summary>
public sealed class DeviceManager : MonoBehaviour
{
    /// <summary>Set to a country name to make the device report it (tests, tools).</summary>
    public const string CountryOverrideVariable = "SWELL_COUNTRY";

    public const string FallbackCountryName = "United States";

    /// <summary>The English name of the region of the system locale; the fallback when the locale names none.</summary>
    public static string GetCountryName()
    {
        var forced = Environment.GetEnvironmentVariable(CountryOverrideVariable);
        if (!string.IsNullOrWhiteSpace(forced))
        {
            return forced.Trim();
        }

        try
        {
            var culture = CultureInfo.CurrentCulture;

            // The invariant and neutral cultures have no region ("Invariant Country" or an error).
            if (culture.Equals(CultureInfo.InvariantCulture) || culture.IsNeutralCulture)
            {
                return FallbackCountryName;
            }

            var region = new RegionInfo(culture.Name);
            var name = region.EnglishName;
            return string.IsNullOrWhiteSpace(name) || region.TwoLetterISORegionName == "IV" ? FallbackCountryName : name;
        }
        catch (Exception e) when (e is ArgumentException or CultureNotFoundException or InvalidOperationException)
        {
            Debug.LogWarning($"No country from the system locale ({e.Message}); using {FallbackCountryName}.");
            return FallbackCountryName;
        }
    }
}
