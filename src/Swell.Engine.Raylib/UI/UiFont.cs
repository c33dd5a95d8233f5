using Raylib_cs;
using Swell.Engine.UI;
using Rl = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;

namespace Swell.Engine.Raylib;

/// <summary>The interface's font: a TrueType font found on the system (Latin-1 and Latin Extended-A, so that
/// country names with accents show), or raylib's built-in font when there is none. It measures text for the
/// engine's layout (from the glyphs read on the CPU, so it works before a window exists) and draws text items
/// glyph by glyph with the same advances, so what is drawn is what was measured.</summary>
public sealed unsafe class UiFont : IFontMetrics
{
    /// <summary>The size the atlas is rasterised at; smaller text samples its mipmaps.</summary>
    public const int BaseSize = 96;

    private const int LastCodepoint = 0x17F;

    // Raylib's own padding around each glyph in the atlas.
    private const int GlyphPadding = 4;
    private const float LineHeightRatio = 1.2f;
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly byte[]? data;
    private readonly float[] advances = new float[LastCodepoint + 1];
    private readonly int[] glyphIndex = new int[LastCodepoint + 1];
    private float missingAdvance;
    private int missingIndex;
    private float metricsBaseSize = BaseSize;
    private bool builtInMetricsRead;
    private RlFont gpu;
    private bool gpuReady;

    // The glyphs rasterised for the metrics, kept until the atlas is built from them (the font is rasterised once).
    private GlyphInfo* glyphs;

    private UiFont(string? path, byte[]? data)
    {
        Path = path;
        this.data = data;
    }

    /// <summary>The font file in use, or null for the built-in font.</summary>
    public string? Path { get; }

    public bool IsTrueType => data is not null;

    /// <summary>The first system font that reads, else the built-in font.</summary>
    public static UiFont Load()
    {
        foreach (var path in FontLocator.Candidates())
        {
            try
            {
                var font = new UiFont(path, File.ReadAllBytes(path));
                if (font.ReadTrueTypeMetrics())
                {
                    return font;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Could not read the font {path}: {e.Message}");
                continue;
            }

            Debug.LogWarning($"The font {path} did not load; trying the next.");
        }

        Debug.LogWarning("No TrueType font found; the interface uses raylib's built-in font.");
        return new UiFont(null, null);
    }

    public float Advance(char c, float fontSize)
    {
        if (data is null)
        {
            ReadBuiltInMetrics();
        }

        var a = c <= LastCodepoint ? advances[c] : 0f;
        if (a <= 0f)
        {
            a = c is '\n' or '\r' ? 0f : missingAdvance;
        }

        var advance = a * fontSize / metricsBaseSize;
        return data is null ? advance + (fontSize / 10f) : advance;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightRatio;

    /// <summary>Draws one text item (the caller has set the scissor).</summary>
    internal void Draw(in UiDrawItem item)
    {
        var text = item.Text;
        if (string.IsNullOrEmpty(text) || !EnsureGpu())
        {
            return;
        }

        var tint = item.Color.ToRaylib();
        var scale = item.FontSize / gpu.BaseSize;
        float pad = gpu.GlyphPadding;
        Rlgl.PushMatrix();
        Rlgl.Translatef(item.TopLeft.X, item.TopLeft.Y, 0f);
        if (item.Rotation != 0f)
        {
            Rlgl.Rotatef(item.Rotation, 0f, 0f, 1f);
        }

        var x = 0f;
        foreach (var c in text)
        {
            if (c is not (' ' or '\t'))
            {
                var i = c <= LastCodepoint && glyphIndex[c] >= 0 ? glyphIndex[c] : missingIndex;
                var rec = gpu.Recs[i];
                var glyph = gpu.Glyphs[i];
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + (2f * pad), rec.Height + (2f * pad));
                var dst = new Rectangle(x + ((glyph.OffsetX - pad) * scale), (glyph.OffsetY - pad) * scale, src.Width * scale, src.Height * scale);
                Rl.DrawTexturePro(gpu.Texture, src, dst, Vector2.Zero, 0f, tint);
            }

            x += Advance(c, item.FontSize);
        }

        Rlgl.PopMatrix();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }

        for (var c = 0xA0; c <= LastCodepoint; c++)
        {
            list.Add(c);
        }

        return list.ToArray();
    }

    private bool ReadTrueTypeMetrics()
    {
        var bytes = data!;
        fixed (byte* file = bytes)
        fixed (int* codepoints = Codepoints)
        {
            var read = Rl.LoadFontData(file, bytes.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
            if (read == null)
            {
                return false;
            }

            for (var i = 0; i < Codepoints.Length; i++)
            {
                var g = read[i];
                if ((uint)g.Value <= LastCodepoint)
                {
                    advances[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                }
            }

            glyphs = read;
        }

        missingAdvance = advances['?'];
        return missingAdvance > 0f;
    }

    /// <summary>The built-in font's glyphs exist only once a window is open; until then a rough measure stands in.</summary>
    private void ReadBuiltInMetrics()
    {
        if (builtInMetricsRead)
        {
            return;
        }

        if (!Rl.IsWindowReady())
        {
            metricsBaseSize = 10f;
            missingAdvance = 5f;
            return;
        }

        var font = Rl.GetFontDefault();
        metricsBaseSize = font.BaseSize;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var v = font.Glyphs[i].Value;
            if ((uint)v <= LastCodepoint)
            {
                advances[v] = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
            }
        }

        missingAdvance = advances['?'] > 0f ? advances['?'] : 5f;
        builtInMetricsRead = true;
    }

    /// <summary>The atlas, packed from the glyphs the metrics were read from, as raylib's own loader packs it.</summary>
    private RlFont FromGlyphs()
    {
        if (glyphs == null)
        {
            return default;
        }

        Rectangle* recs = null;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, GlyphPadding, 0);
        var font = new RlFont
        {
            BaseSize = BaseSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Rl.LoadTextureFromImage(atlas),
        };
        Rl.UnloadImage(atlas);

        // The font owns them now.
        glyphs = null;
        return font;
    }

    private bool EnsureGpu()
    {
        if (gpuReady)
        {
            return true;
        }

        if (!Rl.IsWindowReady())
        {
            return false;
        }

        if (data is null)
        {
            gpu = Rl.GetFontDefault();
        }
        else
        {
            gpu = FromGlyphs();
            if (gpu.GlyphCount > 0)
            {
                Rl.GenTextureMipmaps(ref gpu.Texture);
                Rl.SetTextureFilter(gpu.Texture, TextureFilter.Trilinear);
            }
            else
            {
                Debug.LogWarning($"The font {Path} would not rasterise; drawing with the built-in font.");
                gpu = Rl.GetFontDefault();
            }
        }

        Array.Fill(glyphIndex, -1);
        for (var i = 0; i < gpu.GlyphCount; i++)
        {
            var v = gpu.Glyphs[i].Value;
            if ((uint)v <= LastCodepoint)
            {
                glyphIndex[v] = i;
            }
        }

        missingIndex = glyphIndex['?'] >= 0 ? glyphIndex['?'] : 0;
        gpuReady = true;
        return true;
    }
}
