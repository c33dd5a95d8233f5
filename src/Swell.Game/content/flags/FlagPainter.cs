using Swell.Engine;

namespace Swell.Game.Content.Flags;

/// <summary>Paints flags from their shapes, 3 x 3 samples a pixel for smooth edges.</summary>
public static class FlagPainter
{
    private const int Samples = 3;

    /// <summary>Paints one flag into a premultiplied RGBA buffer of <paramref name="width"/> x
    /// <paramref name="height"/> pixels (row 0 at the top), which starts transparent.</summary>
    public static void Paint(FlagEntry entry, int width, int height, float[] rgba)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(rgba);
        Array.Clear(rgba, 0, width * height * 4);
        var scale = height; // pixels per height unit; the width follows the fixed aspect
        foreach (var shape in entry.Shapes)
        {
            var b = shape.Bounds();
            var x0 = Math.Max(0, (int)MathF.Floor(b.X * scale));
            var y0 = Math.Max(0, (int)MathF.Floor(b.Y * scale));
            var x1 = Math.Min(width - 1, (int)MathF.Ceiling(b.Z * scale));
            var y1 = Math.Min(height - 1, (int)MathF.Ceiling(b.W * scale));
            for (var py = y0; py <= y1; py++)
            {
                for (var px = x0; px <= x1; px++)
                {
                    var hits = 0;
                    for (var sy = 0; sy < Samples; sy++)
                    {
                        var y = (py + ((sy + 0.5f) / Samples)) / scale;
                        for (var sx = 0; sx < Samples; sx++)
                        {
                            if (shape.Contains((px + ((sx + 0.5f) / Samples)) / scale, y))
                            {
                                hits++;
                            }
                        }
                    }

                    if (hits > 0)
                    {
                        Over(rgba, ((py * width) + px) * 4, shape.Color, shape.Color.A * hits / (Samples * Samples));
                    }
                }
            }
        }
    }

    /// <summary>Copies a painted buffer into <paramref name="texture"/> at (<paramref name="left"/>,
    /// <paramref name="top"/>), and repeats its edge pixels one pixel outward so smooth sampling does not
    /// bleed a neighbour or the transparent gap into the flag's border.</summary>
    public static void Blit(float[] rgba, int width, int height, Texture2D texture, int left, int top)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        ArgumentNullException.ThrowIfNull(texture);
        for (var y = -1; y <= height; y++)
        {
            var sy = Math.Clamp(y, 0, height - 1);
            for (var x = -1; x <= width; x++)
            {
                var sx = Math.Clamp(x, 0, width - 1);
                var i = ((sy * width) + sx) * 4;
                var a = rgba[i + 3];
                var c = a <= 0f ? Color.Clear : new Color(rgba[i] / a, rgba[i + 1] / a, rgba[i + 2] / a, a);
                texture.SetPixel(left + x, top + y, c);
            }
        }
    }

    private static void Over(float[] rgba, int i, Color c, float alpha)
    {
        var keep = 1f - alpha;
        rgba[i] = (c.R * alpha) + (rgba[i] * keep);
        rgba[i + 1] = (c.G * alpha) + (rgba[i + 1] * keep);
        rgba[i + 2] = (c.B * alpha) + (rgba[i + 2] * keep);
        rgba[i + 3] = alpha + (rgba[i + 3] * keep);
    }
}
