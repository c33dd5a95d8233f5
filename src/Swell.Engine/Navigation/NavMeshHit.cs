namespace Swell.Engine;

/// <summary>The answer of a nearest-point query. On a miss <see cref="Position"/> is the point asked
/// about (never infinity), <see cref="Distance"/> is infinity and <see cref="Hit"/> is false.</summary>
public readonly struct NavMeshHit
{
    internal NavMeshHit(Vector3 position, float distance, bool hit)
    {
        Position = position;
        Distance = distance;
        Hit = hit;
    }

    public Vector3 Position { get; }

    /// <summary>Straight-line distance from the point asked about.</summary>
    public float Distance { get; }

    public bool Hit { get; }

    /// <summary>The grid is flat per cell, so the surface normal is always up.</summary>
    public Vector3 Normal => Hit ? Vector3.UnitY : Vector3.Zero;
}
