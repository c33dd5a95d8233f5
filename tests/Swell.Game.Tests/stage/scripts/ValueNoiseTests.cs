/*
 * Checks that lattice values stay in range, even for extreme coordinates, and that the noise
 * equals them at integer points and averages them halfway between.
 */
using Swell.Game.Stage.Scripts;

namespace Swell.Game.Tests.Stage.Scripts;

public sealed class ValueNoiseTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, -3)]
    [InlineData(int.MaxValue, int.MinValue)] // wraps instead of throwing
    [InlineData(-100000, 99999)]
    public void LatticeValuesLieInMinusOneToOneAndNoiseMeetsThemAtIntegerPoints(int x, int y)
    {
        var v = ValueNoise.LatticeValue(x, y);
        Assert.InRange(v, -1f, 1f);
        Assert.True(v is not 0f and not 1f || (x, y) is (0, 0), $"lattice ({x}, {y}) = {v}: integer division would give only 0 or 1");
        // Widening to long comes first because Math.Abs throws on int.MinValue. Larger points skip
        // the comparison, since a float cannot hold every big integer exactly.
        if (Math.Abs((long)x) < 1 << 20 && Math.Abs((long)y) < 1 << 20)
        {
            Assert.Equal(v, ValueNoise.Noise2D(x, y), 5);
        }
    }

    [Fact]
    public void NoiseBetweenLatticePointsBlendsTheirValues()
    {
        var mid = ValueNoise.Noise2D(0.5f, 0f);
        Assert.Equal((ValueNoise.LatticeValue(0, 0) + ValueNoise.LatticeValue(1, 0)) * 0.5f, mid, 5);
    }
}
