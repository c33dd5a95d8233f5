namespace Swell.Engine.Geometry;

/// <summary>A sphere in world space. A negative radius is taken as its size.</summary>
public readonly struct SphereShape
{
    public SphereShape(Vector3 center, float radius)
    {
        Center = center;
        Radius = MathF.Abs(radius);
    }

    public Vector3 Center { get; }

    public float Radius { get; }

    public Aabb Bounds => Aabb.FromCenterExtents(Center, new Vector3(Radius));
}
