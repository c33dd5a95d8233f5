using Swell.Engine;

namespace Swell.Game.Stage.Scripts;

/// <summary>The imprint height map on the CPU: depth 0 (untouched) to 1 (pressed full), stamped by discs and
/// refilled by a step. Only the rectangle that holds any depth is visited, so a quiet ground costs nothing.</summary>
public sealed class ImprintKernel
{
    private float[] depth = [];
    private int width;
    private int height;

    // The cells that may hold depth (inclusive), and those changed since the last paint; empty when min > max.
    private int minX;
    private int minY;
    private int maxX = -1;
    private int maxY = -1;
    private int dirtyMinX;
    private int dirtyMinY;
    private int dirtyMaxX = -1;
    private int dirtyMaxY = -1;

    public int Width => width;

    public int Height => height;

    public void Resize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        depth = new float[width * height];
        maxX = maxY = dirtyMaxX = dirtyMaxY = -1;
    }

    public float DepthAt(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? depth[(y * width) + x] : 0f;

    /// <summary>Presses a disc at (u, v) in 0..1 map space, its radii in the same space.</summary>
    public void Stamp(float u, float v, float radiusU, float radiusV)
    {
        if (width == 0 || !float.IsFinite(u) || !float.IsFinite(v) || radiusU <= 0f || radiusV <= 0f)
        {
            return;
        }

        var cx = u * width;
        var cy = v * height;
        var rx = radiusU * width;
        var ry = radiusV * height;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - rx));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(cx + rx));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - ry));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling(cy + ry));
        if (x0 > x1 || y0 > y1)
        {
            return;
        }

        for (var y = y0; y <= y1; y++)
        {
            var dy = (y + 0.5f - cy) / ry;
            for (var x = x0; x <= x1; x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var d2 = (dx * dx) + (dy * dy);
                if (d2 < 1f)
                {
                    // Deepest under the centre, soft at the rim.
                    var press = MathF.Min(1f, (1f - d2) * 2f);
                    ref var cell = ref depth[(y * width) + x];
                    cell = MathF.Max(cell, press);
                }
            }
        }

        Grow(ref minX, ref minY, ref maxX, ref maxY, x0, y0, x1, y1);
        Grow(ref dirtyMinX, ref dirtyMinY, ref dirtyMaxX, ref dirtyMaxY, x0, y0, x1, y1);
    }

    /// <summary>Refills every imprint by <paramref name="amount"/>; the held rectangle shrinks once it is flat.</summary>
    public void Reduce(float amount)
    {
        if (amount <= 0f || maxX < minX)
        {
            return;
        }

        var any = false;
        for (var y = minY; y <= maxY; y++)
        {
            var row = y * width;
            for (var x = minX; x <= maxX; x++)
            {
                ref var cell = ref depth[row + x];
                if (cell > 0f)
                {
                    cell = MathF.Max(0f, cell - amount);
                    any |= cell > 0f;
                }
            }
        }

        Grow(ref dirtyMinX, ref dirtyMinY, ref dirtyMaxX, ref dirtyMaxY, minX, minY, maxX, maxY);
        if (!any)
        {
            maxX = maxY = -1;
        }
    }

    public void Clear()
    {
        if (maxX < minX)
        {
            return;
        }

        for (var y = minY; y <= maxY; y++)
        {
            Array.Clear(depth, (y * width) + minX, maxX - minX + 1);
        }

        Grow(ref dirtyMinX, ref dirtyMinY, ref dirtyMaxX, ref dirtyMaxY, minX, minY, maxX, maxY);
        maxX = maxY = -1;
    }

    /// <summary>Writes the changed cells into <paramref name="texture"/>: white where flat, toward
    /// <paramref name="pressed"/> where deep.</summary>
    public void Paint(Texture2D texture, Color pressed)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (dirtyMaxX < dirtyMinX)
        {
            return;
        }

        var w = Math.Min(width, texture.Width);
        var h = Math.Min(height, texture.Height);
        for (var y = dirtyMinY; y <= dirtyMaxY && y < h; y++)
        {
            var row = y * width;
            for (var x = dirtyMinX; x <= dirtyMaxX && x < w; x++)
            {
                var d = depth[row + x];
                texture.SetPixel(x, y, new Color(1f + ((pressed.R - 1f) * d), 1f + ((pressed.G - 1f) * d), 1f + ((pressed.B - 1f) * d)));
            }
        }

        dirtyMaxX = dirtyMaxY = -1;
    }

    public void Release()
    {
        depth = [];
        width = height = 0;
        maxX = maxY = dirtyMaxX = dirtyMaxY = -1;
    }

    private static void Grow(ref int x0, ref int y0, ref int x1, ref int y1, int ax, int ay, int bx, int by)
    {
        if (x1 < x0)
        {
            (x0, y0, x1, y1) = (ax, ay, bx, by);
            return;
        }

        x0 = Math.Min(x0, ax);
        y0 = Math.Min(y0, ay);
        x1 = Math.Max(x1, bx);
        y1 = Math.Max(y1, by);
    }
}
