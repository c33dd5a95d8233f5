/*
 * Checks the cache that hands out one wait object per duration, and the float comparer behind its
 * keys. The cache is static and may already hold entries from other tests, so the tests compare
 * instances and the change in count, not a fixed total.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class YieldCacheTests : IDisposable
{
    private readonly FlowScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void EqualDurationsShareOneWaitAndNeighbouringFloatsDoNot()
    {
        Assert.Same(YieldCache.GetWait(1.0f), YieldCache.GetWait(1.0f));
        Assert.Same(YieldCache.GetWait(0f), YieldCache.GetWait(-0f));
        Assert.NotSame(YieldCache.GetWait(0.5f), YieldCache.GetWait(MathF.BitIncrement(0.5f)));
        Assert.Equal(0.75f, YieldCache.GetWait(0.75f).Seconds);
    }

    [Fact]
    public void NaNRequestsWaitZeroSecondsAndDoNotGrowTheCache()
    {
        // Fetched before the count is read, so that the zero entry already exists. NaN never
        // equals itself, so used as a key it would add an entry on each of the ten requests.
        var zero = YieldCache.GetWait(0f);
        var before = YieldCache.Count;

        for (var i = 0; i < 10; i++)
        {
            Assert.Same(zero, YieldCache.GetWait(float.NaN));
        }

        Assert.Equal(before, YieldCache.Count);
        Assert.Contains(scope.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("NaN", StringComparison.Ordinal));
    }

    [Fact]
    public void TheComparerUsesExactFloatEquality()
    {
        var comparer = new FloatKeyComparer();

        Assert.True(comparer.Equals(0.1f, 0.1f));
        Assert.False(comparer.Equals(0.1f, MathF.BitIncrement(0.1f)));
        // The two zeros are equal but differ in their bits, and equal keys must hash alike or the
        // lookup would miss.
        Assert.Equal(comparer.GetHashCode(0f), comparer.GetHashCode(-0f));
    }
}
