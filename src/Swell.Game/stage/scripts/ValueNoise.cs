namespace Swell.Game.Stage.Scripts;

/// <summary>Two-dimensional value noise on an integer lattice, in (−1, 1].</summary>
public static class ValueNoise
{
    /// <summary>The lattice value at (x, y); the integer maths wraps on overflow by design.</summary>
    public static float LatticeValue(int x, int y)
    {
        unchecked
        {
            var n = ((x * 1619) + (y * 6971) + 1013) & 0x7fffffff;
            n ^= n >> 13;
            var m = ((n * ((n * n * 60493) + 19990303)) + 1376312589) & 0x7fffffff;
            return 1f - (m / 1073741824f);
        }
    }

    /// <summary>Bilinear interpolation of the four lattice values round (x, y).</summary>
    public static float Noise2D(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = x - x0;
        var ty = y - y0;
        var a = LatticeValue(x0, y0);
        var b = LatticeValue(x0 + 1, y0);
        var c = LatticeValue(x0, y0 + 1);
        var d = LatticeValue(x0 + 1, y0 + 1);
        var lower = a + ((b - a) * tx);
        var upper = c + ((d - c) * tx);
        return lower + ((upper - lower) * ty);
    }
}
