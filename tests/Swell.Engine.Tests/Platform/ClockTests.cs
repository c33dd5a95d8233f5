namespace Swell.Engine.Tests.Platform;

public sealed class ClockTests : IDisposable
{
    public void Dispose() => Clock.Source = null;

    [Fact]
    public void TheClockReadsTheSetSourceAndGoesBackToSystemTimeWhenCleared()
    {
        var fixedClock = new FixedClock(new DateTime(2024, 2, 28, 23, 30, 0));
        Clock.Source = fixedClock;
        fixedClock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2024, 2, 29, 0, 30, 0), Clock.Now);

        Clock.Source = null;
        Assert.Same(SystemClock.Instance, Clock.Source);
        Assert.InRange(Clock.Now, DateTime.Now.AddMinutes(-1), DateTime.Now.AddMinutes(1));
    }
}
