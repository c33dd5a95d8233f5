using System.Globalization;

namespace Swell.Game.Services.Platform;

/// <summary>The process's current culture; "SWELL_COUNTRY" in the environment forces a country.</summary>
public sealed class DesktopLocale : IDeviceLocale
{
    public const string CountryVariable = "SWELL_COUNTRY";

    public CultureInfo Culture => CultureInfo.CurrentCulture;

    public string? ForcedCountry => Environment.GetEnvironmentVariable(CountryVariable) is { } forced && !string.IsNullOrWhiteSpace(forced)
        ? forced.Trim()
        : null;
}
