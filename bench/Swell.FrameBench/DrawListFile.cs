/*
 * Holds a drawn frame as plain numbers and arrays that go to JSON and back. From copies a
 * recorder's current frame, Save writes it, and Load reads it for the bare loop, which turns the
 * flat arrays back into matrices with Matrix. FontPath and MedianMs are not known to From; the
 * game run fills them in before it saves. The flat layouts are a contract between From and the
 * bare loop's drawing code, so a change to one needs the same change in the other.
 */
using System.Text.Json;
using Swell.Engine;
using Swell.Engine.Raylib;
using Swell.Engine.UI;

namespace Swell.FrameBench;

/// <summary>One frame's draw list as the game drew it, saved for the bare loop to draw again.</summary>
internal sealed class DrawListFile
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>
    /// Red, green, blue and alpha, the order in which Of writes a colour.
    /// </summary>
    public float[] Background { get; set; } = [];

    /// <summary>
    /// Sixteen floats, row by row, as in Projection; left empty, it makes the bare loop skip the 3D
    /// part.
    /// </summary>
    public float[] View { get; set; } = [];

    public float[] Projection { get; set; } = [];

    public List<MeshItem> Meshes { get; set; } = [];

    public List<EffectItem> Effects { get; set; } = [];

    public List<UiItem> Interface { get; set; } = [];

    /// <summary>
    /// Null makes the bare loop use raylib's built-in font.
    /// </summary>
    public string? FontPath { get; set; }

    public double MedianMs { get; set; }

    public int EffectVertexCount => Effects.Sum(e => e.Colors.Length);

    /// <summary>
    /// Copies all values into new arrays, because the game run passes the same recorder again for
    /// the next frame.
    /// </summary>
    public static DrawListFile From(DrawRecorder r)
    {
        var file = new DrawListFile
        {
            Width = r.Width,
            Height = r.Height,
            Background = Of(r.Background),
            View = Of(r.View),
            Projection = Of(r.Projection),
        };
        foreach (var m in r.Meshes)
        {
            file.Meshes.Add(new MeshItem { Kind = m.Kind, Model = Of(m.Model), Color = Of(m.Color), TextureWidth = m.TextureWidth, TextureHeight = m.TextureHeight, SeeThrough = m.SeeThrough });
        }

        // An effect is a slice of one shared vertex list: first 40 and count 8 take vertices 40 to
        // 47 and fill 40 floats and 8 colours.
        foreach (var (first, count, textured) in r.Effects)
        {
            var e = new EffectItem { Textured = textured, Vertices = new float[count * 5], Colors = new uint[count] };
            for (var i = 0; i < count; i++)
            {
                var (p, uv, c) = r.EffectVertices[first + i];
                e.Vertices[(i * 5) + 0] = p.X;
                e.Vertices[(i * 5) + 1] = p.Y;
                e.Vertices[(i * 5) + 2] = p.Z;
                e.Vertices[(i * 5) + 3] = uv.X;
                e.Vertices[(i * 5) + 4] = uv.Y;
                e.Colors[i] = c;
            }

            file.Effects.Add(e);
        }

        foreach (var item in r.Interface)
        {
            // Quads get a null Text, which is how the reader tells them from text, and a missing
            // texture becomes size 0 by 0. Corners and Uvs are written in the same corner order,
            // so that index k means the same corner in both.
            file.Interface.Add(new UiItem
            {
                Text = item.Kind == UiDrawKind.Quad ? null : item.Text,
                TextureWidth = item.Texture?.Width ?? 0,
                TextureHeight = item.Texture?.Height ?? 0,
                Corners = [item.TopLeft.X, item.TopLeft.Y, item.BottomLeft.X, item.BottomLeft.Y, item.BottomRight.X, item.BottomRight.Y, item.TopRight.X, item.TopRight.Y],
                Uvs = [item.UvTopLeft.X, item.UvTopLeft.Y, item.UvBottomLeft.X, item.UvBottomLeft.Y, item.UvBottomRight.X, item.UvBottomRight.Y, item.UvTopRight.X, item.UvTopRight.Y],
                Color = Of(item.Color),
                FontSize = item.FontSize,
                Clip = item.Clipped ? [item.Clip.X, item.Clip.Y, item.Clip.Width, item.Clip.Height] : null,
            });
        }

        return file;
    }

    /// <summary>
    /// A file holding the JSON literal null deserialises to null, which is reported as an
    /// InvalidDataException.
    /// </summary>
    public static DrawListFile Load(string path) =>
        JsonSerializer.Deserialize<DrawListFile>(File.ReadAllText(path), Json) ?? throw new InvalidDataException($"{path} holds no draw list");

    /// <summary>
    /// Replaces the file if it already exists.
    /// </summary>
    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Json));

    /// <summary>
    /// Undoes Of for matrices: element row * 4 + column, counted from zero, so m[12] to m[14]
    /// become M41 to M43. Fewer than 16 floats throws.
    /// </summary>
    public static Matrix4x4 Matrix(float[] m) =>
        new(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]);

    private static float[] Of(Color c) => [c.R, c.G, c.B, c.A];

    private static float[] Of(Matrix4x4 m) =>
        [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44];

    internal sealed class MeshItem
    {
        public PrimitiveMesh Kind { get; set; }

        public float[] Model { get; set; } = [];

        public float[] Color { get; set; } = [];

        /// <summary>
        /// Zero means the mesh had no texture.
        /// </summary>
        public int TextureWidth { get; set; }

        public int TextureHeight { get; set; }

        public bool SeeThrough { get; set; }
    }

    internal sealed class EffectItem
    {
        public bool Textured { get; set; }

        /// <summary>x, y, z, u, v per vertex, four vertices a quad.</summary>
        public float[] Vertices { get; set; } = [];

        /// <summary>
        /// One packed colour per vertex, red in the lowest byte; its length serves as the effect's
        /// vertex count.
        /// </summary>
        public uint[] Colors { get; set; } = [];
    }

    internal sealed class UiItem
    {
        /// <summary>Null for a quad.</summary>
        public string? Text { get; set; }

        public int TextureWidth { get; set; }

        public int TextureHeight { get; set; }

        /// <summary>Top-left, bottom-left, bottom-right, top-right (x, y each).</summary>
        public float[] Corners { get; set; } = [];

        public float[] Uvs { get; set; } = [];

        public float[] Color { get; set; } = [];

        public float FontSize { get; set; }

        /// <summary>
        /// Left, top, width and height of the clip rectangle, or null when the item is not clipped.
        /// </summary>
        public float[]? Clip { get; set; }
    }
}
