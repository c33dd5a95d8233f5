using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in local units, turned and
/// scaled with the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeDirty();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeDirty();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var half = Vector3.Abs(size) * 0.5f * AbsoluteScale;
        return ColliderShape.Of(new BoxShape(t.TransformPoint(center), half, t.Rotation));
    }
}
