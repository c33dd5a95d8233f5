namespace Swell.Engine.UI;

/// <summary>What one graphic draws, in its rectangle's local space (y up): textured quads and text lines.
/// One buffer is reused for every graphic, so building the draw list does not allocate.</summary>
public sealed class UiMesh
{
    internal readonly List<MeshQuad> Quads = new(16);
    internal readonly List<MeshText> Texts = new(4);

    public int QuadCount => Quads.Count;

    public int TextCount => Texts.Count;

    public void Clear()
    {
        Quads.Clear();
        Texts.Clear();
    }

    /// <summary>An axis-aligned quad; the uv rectangle is in texture space, (0, 0) at the texture's top-left.</summary>
    public void AddQuad(Rect position, Rect uv, Color color, Texture2D? texture)
    {
        var tl = new Vector2(position.X, position.YMax);
        var tr = new Vector2(position.XMax, position.YMax);
        var br = new Vector2(position.XMax, position.Y);
        var bl = new Vector2(position.X, position.Y);
        AddQuad(tl, tr, br, bl, uv.Min, new Vector2(uv.XMax, uv.Y), uv.Max, new Vector2(uv.X, uv.YMax), color, texture);
    }

    /// <summary>Any four corners (top-left, top-right, bottom-right, bottom-left); a triangle repeats a corner.</summary>
    public void AddQuad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Vector2 uvBottomLeft, Color color, Texture2D? texture) =>
        Quads.Add(new MeshQuad(topLeft, topRight, bottomRight, bottomLeft, uvTopLeft, uvTopRight, uvBottomRight, uvBottomLeft, color, texture));

    /// <summary>One line of text; <paramref name="topLeft"/> is the top-left of its glyph box, one font size high,
    /// and <paramref name="width"/> its laid-out width (0 when not known).</summary>
    public void AddText(string text, Vector2 topLeft, float fontSize, Color color, float width = 0f) =>
        Texts.Add(new MeshText(text, topLeft, fontSize, color, width));

    /// <summary>The top-left and bottom-right corners of quad <paramref name="index"/>.</summary>
    public (Vector2 TopLeft, Vector2 BottomRight) QuadCorners(int index) => (Quads[index].P0, Quads[index].P2);

    /// <summary>The glyph box of text line <paramref name="index"/>: from its left edge to its laid-out width,
    /// from its bottom up one font size.</summary>
    public Rect TextBounds(int index)
    {
        var t = Texts[index];
        return new Rect(t.TopLeft.X, t.TopLeft.Y - t.FontSize, t.Width, t.FontSize);
    }

    internal readonly record struct MeshQuad(Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
        Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3, Color Color, Texture2D? Texture);

    internal readonly record struct MeshText(string Text, Vector2 TopLeft, float FontSize, Color Color, float Width);
}
