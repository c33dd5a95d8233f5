namespace Swell.Engine;

/// <summary>An RGBA8 image held on the CPU. Content paints it at start-up; the backend uploads it and
/// uploads again whenever <see cref="Version"/> has moved on.</summary>
public sealed class Texture2D
{
    private readonly uint[] pixels;
    private Action<Texture2D>? painter;
    private bool painting;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}x{height}");
        }

        Width = width;
        Height = height;
        Name = name;
        pixels = new uint[width * height];
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Moves on with every change, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Smooth (bilinear) sampling; false for crisp pixel art.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Packed pixels, row 0 at the top, each as R | G &lt;&lt; 8 | B &lt;&lt; 16 | A &lt;&lt; 24.</summary>
    public ReadOnlySpan<uint> Pixels
    {
        get
        {
            Paint();
            return pixels;
        }
    }

    /// <summary>True while a painter given to <see cref="PaintOnFirstUse"/> has not run yet.</summary>
    public bool IsPaintPending => Volatile.Read(ref painter) is not null;

    /// <summary>Leaves the painting to the first read or write of a pixel, so that art nobody has looked at yet
    /// costs nothing at start-up.</summary>
    public void PaintOnFirstUse(Action<Texture2D> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        Paint();
        Volatile.Write(ref painter, paint);
    }

    public static uint Pack(Color c) =>
        (uint)ToByte(c.R) | ((uint)ToByte(c.G) << 8) | ((uint)ToByte(c.B) << 16) | ((uint)ToByte(c.A) << 24);

    public static Color Unpack(uint p) =>
        Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));

    public Color GetPixel(int x, int y)
    {
        Paint();
        return (uint)x < (uint)Width && (uint)y < (uint)Height ? Unpack(pixels[(y * Width) + x]) : Color.Clear;
    }

    /// <summary>Writes one pixel; outside the image it does nothing, so painters may overrun edges.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        Paint();
        if ((uint)x < (uint)Width && (uint)y < (uint)Height)
        {
            pixels[(y * Width) + x] = Pack(c);
            Version++;
        }
    }

    /// <summary>Writes packed pixels along row <paramref name="y"/> from column <paramref name="x"/>; what falls
    /// outside the image is dropped, as with <see cref="SetPixel"/>.</summary>
    public void SetRow(int x, int y, ReadOnlySpan<uint> packed)
    {
        Paint();
        if ((uint)y >= (uint)Height || x >= Width || x + packed.Length <= 0)
        {
            return;
        }

        if (x < 0)
        {
            packed = packed[-x..];
            x = 0;
        }

        var count = Math.Min(packed.Length, Width - x);
        packed[..count].CopyTo(pixels.AsSpan((y * Width) + x, count));
        Version++;
    }

    /// <summary>Alpha-blends a colour over one pixel ("source over").</summary>
    public void BlendPixel(int x, int y, Color c)
    {
        Paint();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || c.A <= 0f)
        {
            return;
        }

        var i = (y * Width) + x;
        if (c.A >= 1f)
        {
            pixels[i] = Pack(c);
        }
        else
        {
            var d = Unpack(pixels[i]);
            var a = c.A + (d.A * (1f - c.A));
            pixels[i] = a <= 0f
                ? 0u
                : Pack(new Color(
                    ((c.R * c.A) + (d.R * d.A * (1f - c.A))) / a,
                    ((c.G * c.A) + (d.G * d.A * (1f - c.A))) / a,
                    ((c.B * c.A) + (d.B * d.A * (1f - c.A))) / a,
                    a));
        }

        Version++;
    }

    /// <summary>Replaces every pixel from bytes in R, G, B, A order, row 0 at the top.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != pixels.Length * 4)
        {
            throw new ArgumentException($"{Width}x{Height} needs {pixels.Length * 4} bytes, not {rgba.Length}", nameof(rgba));
        }

        for (var i = 0; i < pixels.Length; i++)
        {
            var b = i * 4;
            pixels[i] = rgba[b] | ((uint)rgba[b + 1] << 8) | ((uint)rgba[b + 2] << 16) | ((uint)rgba[b + 3] << 24);
        }

        Version++;
    }

    public void Fill(Color c)
    {
        Paint();
        Array.Fill(pixels, Pack(c));
        Version++;
    }

    // Shipped art is shared by the whole process: a second thread waits for the picture instead of reading it
    // half painted, and the painter's own writes (on the painting thread) pass straight through.
    private void Paint()
    {
        if (Volatile.Read(ref painter) is null)
        {
            return;
        }

        lock (pixels)
        {
            if (painting || painter is not { } paint)
            {
                return;
            }

            painting = true;
            try
            {
                paint(this);
            }
            finally
            {
                painting = false;
                Volatile.Write(ref painter, null);
            }
        }
    }

    private static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);
}
