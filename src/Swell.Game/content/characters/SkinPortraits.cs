using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>The skin grid's previews: each skin's character, the patterned ball with its face, ray-traced once
/// into a texture (a lit sphere seen from a little above, the face on its front as the ball wears it) and kept,
/// so the grid draws 33 pictures and nothing is rendered while it scrolls.</summary>
public static class SkinPortraits
{
    public const int Size = 160;

    // The ball's radius in the picture (1 = half its width) and the face's place and size on the front.
    private const float Radius = 0.84f;
    private const float FaceLift = 0.08f;
    private const float FaceHalf = 0.86f;

    // Seen from 14 degrees above, lit from the upper left.
    private static readonly float ViewSin = MathF.Sin(14f * MathF.PI / 180f);
    private static readonly float ViewCos = MathF.Cos(14f * MathF.PI / 180f);
    private static readonly Vector3 LightDir = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.62f));
    private static readonly Vector3 HalfDir = Vector3.Normalize(LightDir + Vector3.UnitZ);
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.28f);

    // Painted once per process: the faces never change.
    private static readonly Lazy<Texture2D?[]> Painted = new(() => new Texture2D?[FacePainter.Faces.Count]);

    /// <summary>Skin <paramref name="skin"/>'s preview, painted the first time it is asked for.</summary>
    public static Texture2D Get(int skin)
    {
        var faces = FacePainter.Faces;
        var painted = Painted.Value;
        if ((uint)skin >= (uint)painted.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(skin), $"there are {painted.Length} skins, not skin {skin}");
        }

        return painted[skin] ??= Paint(BallPattern.Player, faces[skin], $"Skin {skin}");
    }

    /// <summary>The ball with <paramref name="pattern"/> and <paramref name="face"/>, on a clear background.</summary>
    public static Texture2D Paint(Texture2D pattern, Texture2D face, string name)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        ArgumentNullException.ThrowIfNull(face);
        var texture = new Texture2D(Size, Size, name);
        Shadow(texture);
        var pixel = 2f / Size;
        for (var y = 0; y < Size; y++)
        {
            var sy = 1f - ((y + 0.5f) * pixel);
            for (var x = 0; x < Size; x++)
            {
                var sx = ((x + 0.5f) * pixel) - 1f;
                var d = MathF.Sqrt((sx * sx) + (sy * sy));

                // A pixel wide soft edge.
                var cover = MathUtil.Clamp01(((Radius - d) / pixel) + 0.5f);
                if (cover <= 0f)
                {
                    continue;
                }

                var color = Shade(pattern, face, Math.Min(sx / Radius, 1f), Math.Min(sy / Radius, 1f));
                texture.BlendPixel(x, y, color with { A = cover });
            }
        }

        return texture;
    }

    // The sphere's colour at a point of its outline disc (in units of its radius).
    private static Color Shade(Texture2D pattern, Texture2D face, float nx, float ny)
    {
        var nz = MathF.Sqrt(MathF.Max(0f, 1f - (nx * nx) - (ny * ny)));
        var normal = new Vector3(nx, ny, nz);

        // Into the ball's own frame: the view looks down a little, so its front tips toward us.
        var by = (ny * ViewCos) + (nz * ViewSin);
        var bz = (nz * ViewCos) - (ny * ViewSin);
        var u = (MathF.Atan2(nx, bz) / MathF.Tau) + 0.5f;
        var v = MathF.Acos(Math.Clamp(by, -1f, 1f)) / MathF.PI;
        var color = pattern.GetPixel((int)(u * (pattern.Width - 1)), (int)(v * (pattern.Height - 1)));

        if (bz > 0.1f)
        {
            var fx = nx / FaceHalf;
            var fy = (by - FaceLift) / FaceHalf;
            if (MathF.Abs(fx) < 1f && MathF.Abs(fy) < 1f)
            {
                var ink = face.GetPixel((int)((fx + 1f) * 0.5f * (face.Width - 1)), (int)((1f - fy) * 0.5f * (face.Height - 1)));
                color = Over(color, ink);
            }
        }

        var diffuse = 0.5f + (0.55f * MathF.Max(0f, Vector3.Dot(normal, LightDir)));
        var h = MathF.Max(0f, Vector3.Dot(normal, HalfDir));
        var h3 = h * h * h;
        var h6 = h3 * h3;
        var h12 = h6 * h6;
        var shine = 0.35f * h12 * h12;
        return new Color(
            MathUtil.Clamp01((color.R * diffuse) + shine),
            MathUtil.Clamp01((color.G * diffuse) + shine),
            MathUtil.Clamp01((color.B * diffuse) + shine),
            1f);
    }

    private static Color Over(Color under, Color over)
    {
        var a = over.A;
        return new Color(
            (over.R * a) + (under.R * (1f - a)),
            (over.G * a) + (under.G * (1f - a)),
            (over.B * a) + (under.B * (1f - a)),
            1f);
    }

    // A soft oval under the ball, where it rests.
    private static void Shadow(Texture2D texture)
    {
        var cx = Size * 0.5f;
        var cy = Size * 0.93f;
        var rx = Size * 0.36f;
        var ry = Size * 0.06f;
        for (var y = (int)(cy - ry); y <= (int)(cy + ry); y++)
        {
            for (var x = (int)(cx - rx); x <= (int)(cx + rx); x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                var e = 1f - ((dx * dx) + (dy * dy));
                if (e > 0f)
                {
                    texture.BlendPixel(x, y, ShadowColor with { A = ShadowColor.A * MathUtil.Clamp01(e * 2f) });
                }
            }
        }
    }
}
