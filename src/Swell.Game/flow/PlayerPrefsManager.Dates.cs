using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Flow;

/// <summary>The stored dates: the last daily access and the house-ad changes, and the calendar-day rules.</summary>
public sealed partial class PlayerPrefsManager
{
    /// <summary>The five last-access values with 0 seconds; the release date at 00:00 when they form no date.</summary>
    public static DateTime LastAccessDateTime
    {
        get
        {
            var stored = TryDate(LastAccessYear, LastAccessMonth, LastAccessDay, LastAccessHour, LastAccessMinute);
            return stored ?? Fallback("last access", PublishManager.ReleaseDate.Date);
        }
    }

    public static DateTime LastUpdateHouseAdNative =>
        TryDate(LastUpdateHouseAdNativeYear, LastUpdateHouseAdNativeMonth, LastUpdateHouseAdNativeDay, LastUpdateHouseAdNativeHour, 0)
        ?? Fallback("house-ad panel", ReleaseHour());

    public static DateTime LastUpdateHouseAdPopup =>
        TryDate(LastUpdateHouseAdPopupYear, LastUpdateHouseAdPopupMonth, LastUpdateHouseAdPopupDay, LastUpdateHouseAdPopupHour, 0)
        ?? Fallback("house-ad pop-up", ReleaseHour());

    /// <summary>Stores the current local date and time, read once, into the five last-access keys.</summary>
    public static void UpdateLastAccess()
    {
        var now = Clock.Now;
        LastAccessYear = now.Year;
        LastAccessMonth = now.Month;
        LastAccessDay = now.Day;
        LastAccessHour = now.Hour;
        LastAccessMinute = now.Minute;
    }

    /// <summary>Whether the last daily update was before today's local midnight.</summary>
    public static bool CheckAfterDayAccess() => Clock.Now.Date > LastAccessDateTime;

    /// <summary>Whether the last daily update was on the previous calendar day (any time of it).</summary>
    public static bool CheckVeryNextDayAccess()
    {
        var today = Clock.Now.Date;
        var last = LastAccessDateTime;
        return today > last && (today - last.Date).Days == 1;
    }

    private static DateTime ReleaseHour()
    {
        var release = PublishManager.ReleaseDate;
        return new DateTime(release.Year, release.Month, release.Day, release.Hour, 0, 0);
    }

    private static DateTime? TryDate(int year, int month, int day, int hour, int minute)
    {
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23 || minute is < 0 or > 59)
        {
            return null;
        }

        return new DateTime(year, month, day, hour, minute, 0);
    }

    private static DateTime Fallback(string what, DateTime value)
    {
        Debug.LogWarning($"The stored {what} date is not a date; using {value:yyyy-MM-dd HH:mm}.");
        return value;
    }
}
