using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>A capsule around <see cref="Center"/> along local axis <see cref="Direction"/> (0 x, 1 y, 2 z),
/// <see cref="Height"/> from end to end. The height scales with that axis, the radius with the larger of
/// the other two; a height below twice the radius makes a sphere.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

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

    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkShapeDirty();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (x), 1 (y) or 2 (z).");
            }

            direction = value;
            MarkShapeDirty();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var scale = AbsoluteScale;
        var (axis, along, across) = direction switch
        {
            0 => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };

        var r = MathF.Abs(radius) * across;
        var half = MathF.Max((MathF.Abs(height) * along * 0.5f) - r, 0f);
        var c = t.TransformPoint(center);
        var reach = t.TransformDirection(axis) * half;
        return ColliderShape.Of(new CapsuleShape(c - reach, c + reach, r));
    }
}
