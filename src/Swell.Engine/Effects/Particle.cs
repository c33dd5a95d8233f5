namespace Swell.Engine;

/// <summary>One live particle, in the system's simulation space. <see cref="Size"/> and <see cref="Color"/>
/// are the current values (start values shaped by the over-lifetime settings).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
