namespace Swell.Engine.UI;

/// <summary>One thing to draw, in window pixels with y down from the top-left (as the backend draws).
/// Quads name their corners; texture coordinates run 0 to 1 from the texture's top-left, and a quad without a
/// texture is plain colour. Text items use <see cref="TopLeft"/>, <see cref="Text"/>, <see cref="FontSize"/>
/// and <see cref="Rotation"/> (degrees, clockwise on screen). When <see cref="Clipped"/> is set, nothing outside
/// <see cref="Clip"/> may show.</summary>
public readonly record struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }

    /// <summary>The graphic this came from.</summary>
    public Graphic Source { get; init; }

    /// <summary>Drawn by a shadow or outline effect, under the graphic itself.</summary>
    public bool IsEffect { get; init; }

    public Texture2D? Texture { get; init; }

    public Vector2 TopLeft { get; init; }

    public Vector2 TopRight { get; init; }

    public Vector2 BottomRight { get; init; }

    public Vector2 BottomLeft { get; init; }

    public Vector2 UvTopLeft { get; init; }

    public Vector2 UvTopRight { get; init; }

    public Vector2 UvBottomRight { get; init; }

    public Vector2 UvBottomLeft { get; init; }

    /// <summary>The final colour, alpha included (graphic colour, button state, canvas groups).</summary>
    public Color Color { get; init; }

    public bool Clipped { get; init; }

    public Rect Clip { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public float Rotation { get; init; }

    /// <summary>The axis-aligned box around the quad's corners.</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomRight, BottomLeft));
            var max = Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomRight, BottomLeft));
            return Rect.FromMinMax(min, max);
        }
    }
}
