using System.Runtime.Intrinsics;
using Swell.Engine;

namespace Swell.Game.Stage.Scripts;

/// <summary>The imprint height map on the CPU: depth 0 (untouched) to 1 (pressed full), stamped by discs and
/// refilled by a step. Only the spans that hold any depth are visited, so a quiet ground costs nothing.</summary>
public sealed class ImprintKernel
{
    private float[] depth = [];
    private int width;
    private int height;

    // Per row, the cells that may hold depth and those changed since the last paint (inclusive; empty when
    // max < min), and the rows that have any. Eight characters far apart on a wide ground leave small discs, so
    // the refill and the paint visit those discs' rows and spans, not the box around all of them.
    private int[] heldMin = [];
    private int[] heldMax = [];
    private int[] dirtyMin = [];
    private int[] dirtyMax = [];
    private uint[] rowPixels = [];
    private int heldY0;
    private int heldY1 = -1;
    private int dirtyY0;
    private int dirtyY1 = -1;

    public int Width => width;

    public int Height => height;

    public void Resize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        depth = new float[width * height];
        heldMin = new int[height];
        heldMax = new int[height];
        dirtyMin = new int[height];
        dirtyMax = new int[height];
        rowPixels = new uint[width];
        Array.Fill(heldMax, -1);
        Array.Fill(dirtyMax, -1);
        heldY1 = dirtyY1 = -1;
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

            Grow(heldMin, heldMax, ref heldY0, ref heldY1, y, x0, x1);
            Grow(dirtyMin, dirtyMax, ref dirtyY0, ref dirtyY1, y, x0, x1);
        }
    }

    /// <summary>Refills every imprint by <paramref name="amount"/>; the held spans shrink to what is still pressed.</summary>
    public void Reduce(float amount)
    {
        if (amount <= 0f || heldY1 < heldY0)
        {
            return;
        }

        var y0 = heldY0;
        var y1 = heldY1;
        heldY1 = -1;
        for (var y = y0; y <= y1; y++)
        {
            var from = heldMin[y];
            var to = heldMax[y];
            if (to < from)
            {
                continue;
            }

            var (changedMin, changedMax, keptMin, keptMax) = ReduceRow(depth.AsSpan((y * width) + from, to - from + 1), amount);
            changedMin += from;
            changedMax += from;
            keptMin += from;
            keptMax += from;

            if (changedMax >= from)
            {
                Grow(dirtyMin, dirtyMax, ref dirtyY0, ref dirtyY1, y, changedMin, changedMax);
            }

            heldMax[y] = -1;
            if (keptMax >= from)
            {
                Grow(heldMin, heldMax, ref heldY0, ref heldY1, y, keptMin, keptMax);
            }
        }
    }

    public void Clear()
    {
        if (heldY1 < heldY0)
        {
            return;
        }

        for (var y = heldY0; y <= heldY1; y++)
        {
            var from = heldMin[y];
            var to = heldMax[y];
            if (to >= from)
            {
                Array.Clear(depth, (y * width) + from, to - from + 1);
                Grow(dirtyMin, dirtyMax, ref dirtyY0, ref dirtyY1, y, from, to);
                heldMax[y] = -1;
            }
        }

        heldY1 = -1;
    }

    /// <summary>Writes the changed cells into <paramref name="texture"/>: white where flat, toward
    /// <paramref name="pressed"/> where deep.</summary>
    public void Paint(Texture2D texture, Color pressed)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (dirtyY1 < dirtyY0)
        {
            return;
        }

        var w = Math.Min(width, texture.Width);
        var h = Math.Min(height, texture.Height);
        for (var y = dirtyY0; y <= dirtyY1; y++)
        {
            var from = dirtyMin[y];
            var to = Math.Min(dirtyMax[y], w - 1);
            dirtyMax[y] = -1;
            if (to < from || y >= h)
            {
                continue;
            }

            var span = rowPixels.AsSpan(0, to - from + 1);
            PaintRow(depth.AsSpan((y * width) + from, span.Length), span, pressed);
            texture.SetRow(from, y, span);
        }

        dirtyY1 = -1;
    }

    // Depth never goes below 0, so lowering every cell and flooring at 0 leaves flat cells as they were. Returns
    // the first and last cells that held depth before (changed) and after (kept), -1 for none.
    private static (int ChangedMin, int ChangedMax, int KeptMin, int KeptMax) ReduceRow(Span<float> cells, float amount)
    {
        var changedMin = -1;
        var changedMax = -1;
        var keptMin = -1;
        var keptMax = -1;
        var x = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var step = Vector128.Create(amount);
            for (; x <= cells.Length - 4; x += 4)
            {
                var slice = cells.Slice(x, 4);
                var d = Vector128.Create((ReadOnlySpan<float>)slice);
                var before = Vector128.GreaterThan(d, Vector128<float>.Zero).ExtractMostSignificantBits();
                if (before == 0)
                {
                    continue;
                }

                var lowered = Vector128.Max(Vector128<float>.Zero, d - step);
                lowered.CopyTo(slice);
                Mark(before, x, ref changedMin, ref changedMax);
                Mark(Vector128.GreaterThan(lowered, Vector128<float>.Zero).ExtractMostSignificantBits(), x, ref keptMin, ref keptMax);
            }
        }

        for (; x < cells.Length; x++)
        {
            ref var cell = ref cells[x];
            if (cell > 0f)
            {
                cell = MathF.Max(0f, cell - amount);
                Mark(1u, x, ref changedMin, ref changedMax);
                if (cell > 0f)
                {
                    Mark(1u, x, ref keptMin, ref keptMax);
                }
            }
        }

        return (changedMin, changedMax, keptMin, keptMax);
    }

    private static void Mark(uint lanes, int at, ref int first, ref int last)
    {
        if (lanes == 0)
        {
            return;
        }

        if (first < 0)
        {
            first = at + System.Numerics.BitOperations.TrailingZeroCount(lanes);
        }

        last = at + 31 - System.Numerics.BitOperations.LeadingZeroCount(lanes);
    }

    // Four cells at a time, with the same arithmetic as packing the colour one cell at a time.
    private static void PaintRow(ReadOnlySpan<float> depths, Span<uint> pixels, Color pressed)
    {
        var x = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var r = Vector128.Create(pressed.R - 1f);
            var g = Vector128.Create(pressed.G - 1f);
            var b = Vector128.Create(pressed.B - 1f);
            var opaque = Vector128.Create(0xFF000000u);
            for (; x <= depths.Length - 4; x += 4)
            {
                var d = Vector128.Create(depths.Slice(x, 4));
                var packed = Channel(r, d) | (Channel(g, d) << 8) | (Channel(b, d) << 16) | opaque;
                packed.CopyTo(pixels.Slice(x, 4));
            }
        }

        for (; x < depths.Length; x++)
        {
            var d = depths[x];
            pixels[x] = Texture2D.Pack(new Color(1f + ((pressed.R - 1f) * d), 1f + ((pressed.G - 1f) * d), 1f + ((pressed.B - 1f) * d)));
        }
    }

    private static Vector128<uint> Channel(Vector128<float> towardPressed, Vector128<float> d)
    {
        var v = Vector128.Clamp(Vector128<float>.One + (towardPressed * d), Vector128<float>.Zero, Vector128<float>.One);
        return Vector128.ConvertToInt32(Vector128.Round(v * Vector128.Create(255f))).AsUInt32();
    }

    public void Release()
    {
        depth = [];
        heldMin = heldMax = dirtyMin = dirtyMax = [];
        rowPixels = [];
        width = height = 0;
        heldY1 = dirtyY1 = -1;
    }

    private static void Grow(int[] min, int[] max, ref int y0, ref int y1, int y, int x0, int x1)
    {
        if (max[y] < min[y])
        {
            (min[y], max[y]) = (x0, x1);
        }
        else
        {
            min[y] = Math.Min(min[y], x0);
            max[y] = Math.Max(max[y], x1);
        }

        if (y1 < y0)
        {
            (y0, y1) = (y, y);
            return;
        }

        y0 = Math.Min(y0, y);
        y1 = Math.Max(y1, y);
    }
}
