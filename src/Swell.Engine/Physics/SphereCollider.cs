using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>A sphere around <see cref="Center"/> (local units). The radius scales with the largest axis
/// of the world scale, so a squashed sphere stays a sphere.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeDirty();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        return ColliderShape.Of(new SphereShape(t.TransformPoint(center), MathF.Abs(radius) * Largest(AbsoluteScale)));
    }
}
