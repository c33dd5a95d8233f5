/*
 * Pins the rules that decide whether a new day has begun since the player's last access. Tests set
 * Clock.Source, directly or through FlowScope, store the moment with
 * PlayerPrefsManager.UpdateLastAccess, and then ask the two day checks. The clock and the
 * preference store are static and FlowScope replaces them per test, so a test that skips the
 * update sees a first launch.
 */
using System.Globalization;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.Tests.Flow;

public sealed class DayAccessTests : IDisposable
{
    private readonly FlowScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Calendar dates count, not elapsed hours: 13 June 23:59 to 15 June 00:01 is barely over a
    /// day, yet it skips the 14th, so the second check is false. A last access later than now fails
    /// both.
    /// </summary>
    [Theory]
    [InlineData("2024-06-14 23:59", "2024-06-15 09:00", true, true)]
    [InlineData("2024-06-14 00:00", "2024-06-15 09:00", true, true)]
    [InlineData("2024-06-14 00:00", "2024-06-15 00:00", true, true)]
    [InlineData("2024-06-13 23:59", "2024-06-15 00:01", true, false)]
    [InlineData("2024-06-15 00:00", "2024-06-15 09:00", false, false)]
    [InlineData("2024-06-15 09:00", "2024-06-15 20:00", false, false)]
    [InlineData("2024-06-16 08:00", "2024-06-15 20:00", false, false)]
    [InlineData("2024-02-29 22:00", "2024-03-01 06:00", true, true)]
    [InlineData("2023-12-31 23:00", "2024-01-01 00:30", true, true)]
    [InlineData("2023-06-15 09:00", "2024-06-15 09:00", true, false)]
    public void TheDayRulesCompareCalendarDays(string last, string now, bool afterDay, bool veryNextDay)
    {
        scope.SetLocalTime(At(last));
        PlayerPrefsManager.UpdateLastAccess();
        scope.SetLocalTime(At(now));

        Assert.Equal(afterDay, PlayerPrefsManager.CheckAfterDayAccess());
        Assert.Equal(veryNextDay, PlayerPrefsManager.CheckVeryNextDayAccess());
    }

    [Fact]
    public void UpdatingTheLastAccessReadsTheClockOnce()
    {
        // A clock that moves on with every read would split the date across midnight if read per field.
        Clock.Source = new TickingClock(new DateTime(2024, 12, 31, 23, 59, 0));

        PlayerPrefsManager.UpdateLastAccess();

        // The whole moment is kept, time of day included; read per field, the year 2024 could be
        // joined to January.
        Assert.Equal(new DateTime(2024, 12, 31, 23, 59, 0), PlayerPrefsManager.LastAccessDateTime);
    }

    [Fact]
    public void AStoredLastAccessThatIsNoDateFallsBackToTheReleaseDate()
    {
        PlayerPrefsManager.UpdateLastAccess();
        // Month 13 makes the stored fields impossible to combine into a date.
        PlayerPrefsManager.LastAccessMonth = 13;

        var last = Record.Exception(() => PlayerPrefsManager.LastAccessDateTime);

        Assert.Null(last);
        Assert.Equal(PublishManager.DefaultReleaseDate.Date, PlayerPrefsManager.LastAccessDateTime);
        Assert.True(PlayerPrefsManager.CheckAfterDayAccess(), "a broken date blocked the daily update");
        Assert.Contains(scope.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void AFirstLaunchCountsAsALaterDayThanTheRelease()
    {
        // No access has been stored here, so the release date stands in for it.
        Assert.True(PlayerPrefsManager.CheckAfterDayAccess(), "a first launch is not a new day");
        Assert.False(PlayerPrefsManager.CheckVeryNextDayAccess(), "the release date counted as yesterday");
    }

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    // Universal time as the local zone; a minute passes at every read.
    private sealed class TickingClock(DateTime start) : TimeProvider
    {
        private DateTimeOffset next = new(start, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow()
        {
            // Hands out the present value before advancing, so the first read is the exact start
            // time.
            var now = next;
            next = next.AddMinutes(1);
            return now;
        }
    }
}
