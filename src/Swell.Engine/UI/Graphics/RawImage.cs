namespace Swell.Engine.UI;

/// <summary>Draws a whole texture (or the part <see cref="UvRect"/> names) in its rectangle, such as a picture
/// made at run time.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture space: (0, 0) is the top-left, (1, 1) the bottom-right.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Populate(UiMesh mesh, IFontMetrics metrics) => mesh.AddQuad(RectTransform.Rect, UvRect, Color, Texture);
}
