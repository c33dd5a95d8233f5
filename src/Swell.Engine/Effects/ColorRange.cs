namespace Swell.Engine;

/// <summary>A colour that is either constant or drawn at random between two (each channel blended by one draw).</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public ColorRange(Color constant)
        : this(constant, constant)
    {
    }

    public static implicit operator ColorRange(Color constant) => new(constant);

    public static ColorRange Between(Color a, Color b) => new(a, b);

    public Color At(float t) => Color.Lerp(Min, Max, t);
}
