namespace Swell.Engine.Geometry;

/// <summary>
/// An oriented box in world space. The rotation is normalised on construction (a zero or invalid
/// quaternion means no rotation) and its axes are cached, since every test needs them.
/// </summary>
public readonly struct BoxShape
{
    public BoxShape(Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        Center = center;
        HalfExtents = Vector3.Abs(halfExtents);
        float lengthSquared = rotation.LengthSquared();
        Rotation = lengthSquared > 1e-12f && float.IsFinite(lengthSquared)
            ? Quaternion.Normalize(rotation)
            : Quaternion.Identity;
        AxisX = Vector3.Transform(Vector3.UnitX, Rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, Rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, Rotation);
    }

    /// <summary>An unrotated box.</summary>
    public BoxShape(Vector3 center, Vector3 halfExtents)
        : this(center, halfExtents, Quaternion.Identity)
    {
    }

    public Vector3 Center { get; }

    public Vector3 HalfExtents { get; }

    public Quaternion Rotation { get; }

    /// <summary>The box's local +x in world space.</summary>
    public Vector3 AxisX { get; }

    /// <summary>The box's local +y in world space.</summary>
    public Vector3 AxisY { get; }

    /// <summary>The box's local +z in world space.</summary>
    public Vector3 AxisZ { get; }

    public Aabb Bounds
    {
        get
        {
            Vector3 extents =
                (Vector3.Abs(AxisX) * HalfExtents.X) +
                (Vector3.Abs(AxisY) * HalfExtents.Y) +
                (Vector3.Abs(AxisZ) * HalfExtents.Z);
            return new Aabb(Center - extents, Center + extents);
        }
    }

    /// <summary>A world point in the box's frame (origin at its centre, axes along its sides).</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        Vector3 v = worldPoint - Center;
        if (AxisX == Vector3.UnitX && AxisY == Vector3.UnitY && AxisZ == Vector3.UnitZ && float.IsFinite(v.X + v.Y + v.Z))
        {
            // Most boxes (the tiles) are not turned. A dot product with a unit axis is one component plus zero
            // products, and the vector dot product's unused fourth lane adds a +0, so it equals that component
            // + 0 (a -0 comes out +0). A non-finite component would turn the zero products into NaN: such
            // points take the long way.
            return v + Vector3.Zero;
        }

        return AlongAxes(v);
    }

    /// <summary><see cref="ToLocal"/> of an offset from the centre for any box: a dot product per axis.</summary>
    internal Vector3 AlongAxes(Vector3 v) =>
        new(Vector3.Dot(v, AxisX), Vector3.Dot(v, AxisY), Vector3.Dot(v, AxisZ));

    public Vector3 ToWorld(Vector3 localPoint) => Center + ToWorldDirection(localPoint);

    public Vector3 ToWorldDirection(Vector3 localDirection) =>
        (AxisX * localDirection.X) + (AxisY * localDirection.Y) + (AxisZ * localDirection.Z);

    /// <summary>The point of the box (surface or inside) nearest <paramref name="worldPoint"/>.</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint) =>
        ToWorld(Vector3.Clamp(ToLocal(worldPoint), -HalfExtents, HalfExtents));

    /// <summary>The box's local axis <paramref name="index"/> (0 x, 1 y, 2 z) in world space.</summary>
    internal Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };
}
