using System.Globalization;

namespace Swell.Game.Services.Platform;

/// <summary>The locale the device reports, and a country forced by the environment (tests, tools).</summary>
public interface IDeviceLocale
{
    CultureInfo Culture { get; }

    /// <summary>A country name that replaces the locale's, or null.</summary>
    string? ForcedCountry { get; }
}
