namespace Swell.Engine.Geometry;

/// <summary>
/// A capsule in world space: every point within <see cref="Radius"/> of the segment from
/// <see cref="PointA"/> to <see cref="PointB"/>. Equal end points make it a sphere.
/// </summary>
public readonly struct CapsuleShape
{
    public CapsuleShape(Vector3 pointA, Vector3 pointB, float radius)
    {
        PointA = pointA;
        PointB = pointB;
        Radius = MathF.Abs(radius);
    }

    public Vector3 PointA { get; }

    public Vector3 PointB { get; }

    public float Radius { get; }

    public Aabb Bounds
    {
        get
        {
            var r = new Vector3(Radius);
            return new Aabb(Vector3.Min(PointA, PointB) - r, Vector3.Max(PointA, PointB) + r);
        }
    }

    /// <summary>The point of the capsule's segment nearest <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnSegment(Vector3 point) => GeometryMath.ClosestOnSegment(PointA, PointB, point);
}
