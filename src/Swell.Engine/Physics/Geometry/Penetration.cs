namespace Swell.Engine.Geometry;

/// <summary>
/// The minimum translation that separates shape A from shape B: move A by <see cref="Direction"/> times
/// <see cref="Depth"/> and the two only touch.
/// </summary>
public readonly struct Penetration
{
    public Penetration(Vector3 direction, float depth)
    {
        Direction = direction;
        Depth = depth;
    }

    /// <summary>Unit direction to move A in (the contact normal pointing from B towards A).</summary>
    public Vector3 Direction { get; }

    /// <summary>How far A must move; zero when the shapes only touch.</summary>
    public float Depth { get; }

    public Vector3 Translation => Direction * Depth;

    /// <summary>The same contact seen from B's side.</summary>
    internal Penetration Reversed => new(-Direction, Depth);
}
