namespace Swell.Engine.Geometry;

/// <summary>Where a ray first enters a shape: the point, the shape's outward normal there, and the distance.</summary>
public readonly struct RayHit
{
    public RayHit(Vector3 point, Vector3 normal, float distance)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Vector3 Point { get; }

    /// <summary>Unit outward normal of the surface at <see cref="Point"/>.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin along its normalised direction.</summary>
    public float Distance { get; }
}
