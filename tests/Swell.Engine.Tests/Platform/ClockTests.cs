/*
 * Sets a fake time source on the static Clock, checks local and UTC readings, then clears it and
 * expects system time. Dispose clears Clock.Source again, so a failed assertion cannot leave the
 * fake behind for other tests.
 */
using Microsoft.Extensions.Time.Testing;

namespace Swell.Engine.Tests.Platform;

public sealed class ClockTests : IDisposable
{
    public void Dispose() => Clock.Source = null;

    [Fact]
    public void TheClockReadsTheSetSourceInItsLocalZoneAndGoesBackToSystemTimeWhenCleared()
    {
        var fake = new FakeTimeProvider(new DateTimeOffset(2024, 2, 28, 21, 30, 0, TimeSpan.Zero));
        fake.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+2", TimeSpan.FromHours(2), "UTC+2", "UTC+2"));
        Clock.Source = fake;
        fake.Advance(TimeSpan.FromHours(1));
        // 21:30 UTC plus the one-hour advance is 22:30 UTC; the two-hour zone carries that past
        // midnight to 00:30 on the leap day.
        Assert.Equal(new DateTime(2024, 2, 29, 0, 30, 0), Clock.Now);
        Assert.Equal(new DateTimeOffset(2024, 2, 28, 22, 30, 0, TimeSpan.Zero), Clock.UtcNow);

        Clock.Source = null;
        Assert.Same(TimeProvider.System, Clock.Source);
        Assert.InRange(Clock.Now, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
    }
}
