namespace Swell.Engine;

/// <summary>A value that is either constant or drawn at random between two ends (both included).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant)
        : this(constant, constant)
    {
    }

    public bool IsConstant => Min == Max;

    public static implicit operator FloatRange(float constant) => new(constant);

    public static FloatRange Between(float a, float b) => new(a, b);

    /// <summary>The value for a uniform draw <paramref name="t"/> in [0, 1].</summary>
    public float At(float t) => Min + ((Max - Min) * t);
}
