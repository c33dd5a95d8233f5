namespace Swell.Engine;

/// <summary>A named region of a texture, with the pivot and nine-slice border the interface uses.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture)
        : this(name, texture, new RectInt(0, 0, texture.Width, texture.Height))
    {
    }

    public Sprite(string name, Texture2D texture, RectInt rect)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0
            || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite '{name}' lies outside its {texture.Width}x{texture.Height} texture");
        }

        Name = name;
        Texture = texture;
        Rect = rect;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The region in pixels, y down from the texture's top.</summary>
    public RectInt Rect { get; }

    /// <summary>Normalised pivot, (0.5, 0.5) for the centre.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice border in pixels: left, bottom, right, top. Zero draws the sprite stretched.</summary>
    public Vector4 Border { get; init; }

    public override string ToString() => Name;
}

/// <summary>An integer rectangle: x and y of the top-left corner, then width and height.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
