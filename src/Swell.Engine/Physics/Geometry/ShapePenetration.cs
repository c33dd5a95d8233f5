namespace Swell.Engine.Geometry;

/// <summary>
/// Minimum translation that pushes shape A (the first argument) out of shape B. Each method returns false
/// when the shapes are apart (the same rule as <see cref="ShapeOverlap"/>), otherwise the push, whose depth
/// is zero when they only touch. The direction is always a finite unit vector: a centre inside a box leaves
/// through the nearest face, and with no side to prefer (coincident centres, a centre on a capsule's
/// segment) the push goes up (+y) or as close to up as the shape allows.
/// </summary>
public static class ShapePenetration
{
    public static bool Compute(in SphereShape a, in SphereShape b, out Penetration penetration)
    {
        penetration = default;
        return Spheres(a.Center, b.Center, a.Radius + b.Radius, Vector3.Zero, out penetration);
    }

    public static bool Compute(in SphereShape sphere, in BoxShape box, out Penetration penetration)
    {
        penetration = default;
        Vector3 local = box.ToLocal(sphere.Center);
        Vector3 h = box.HalfExtents;
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        float distanceSquared = Vector3.DistanceSquared(local, clamped);
        float r = sphere.Radius;
        if (!(distanceSquared <= r * r))
        {
            return false;
        }

        float distance = MathF.Sqrt(distanceSquared);
        if (distance > GeometryMath.DistanceEpsilon)
        {
            Vector3 outward = box.ToWorldDirection((local - clamped) / distance);
            penetration = new Penetration(outward, r - distance);
            return true;
        }

        // The centre is on or inside the box: leave through the nearest face.
        Penetration face = SeparatingAxis.SegmentBox(local, local, h);
        penetration = new Penetration(box.ToWorldDirection(face.Direction), face.Depth + r);
        return true;
    }

    public static bool Compute(in BoxShape box, in SphereShape sphere, out Penetration penetration)
    {
        bool hit = Compute(sphere, box, out Penetration reversed);
        penetration = reversed.Reversed;
        return hit;
    }

    public static bool Compute(in CapsuleShape capsule, in SphereShape sphere, out Penetration penetration)
    {
        Vector3 closest = capsule.ClosestPointOnSegment(sphere.Center);
        return Spheres(
            closest, sphere.Center, capsule.Radius + sphere.Radius, capsule.PointB - capsule.PointA, out penetration);
    }

    public static bool Compute(in SphereShape sphere, in CapsuleShape capsule, out Penetration penetration)
    {
        bool hit = Compute(capsule, sphere, out Penetration reversed);
        penetration = reversed.Reversed;
        return hit;
    }

    public static bool Compute(in CapsuleShape a, in CapsuleShape b, out Penetration penetration)
    {
        penetration = default;
        float reach = a.Radius + b.Radius;
        float distanceSquared = GeometryMath.SegmentSegment(
            a.PointA, a.PointB, b.PointA, b.PointB, out Vector3 onA, out Vector3 onB);
        if (!(distanceSquared <= reach * reach))
        {
            return false;
        }

        float distance = MathF.Sqrt(distanceSquared);
        if (distance > GeometryMath.DistanceEpsilon)
        {
            penetration = new Penetration((onA - onB) / distance, reach - distance);
            return true;
        }

        // Crossing segments: push across both of them, upward; parallel ones: across A, upward.
        Vector3 across = Vector3.Cross(a.PointB - a.PointA, b.PointB - b.PointA);
        Vector3 direction = GeometryMath.TryNormalize(across, out Vector3 unit) && across.LengthSquared() > 1e-8f
            ? (unit.Y < 0f ? -unit : unit)
            : GeometryMath.PerpendicularPreferUp(a.PointB - a.PointA);
        penetration = new Penetration(direction, reach);
        return true;
    }

    public static bool Compute(in CapsuleShape capsule, in BoxShape box, out Penetration penetration)
    {
        penetration = default;
        Vector3 a = box.ToLocal(capsule.PointA);
        Vector3 b = box.ToLocal(capsule.PointB);
        Vector3 h = box.HalfExtents;
        float r = capsule.Radius;
        float distanceSquared = GeometryMath.SegmentBox(a, b, h, out Vector3 onSegment, out Vector3 onBox);
        if (!(distanceSquared <= r * r))
        {
            return false;
        }

        float distance = MathF.Sqrt(distanceSquared);
        if (distance > GeometryMath.DistanceEpsilon)
        {
            penetration = new Penetration(box.ToWorldDirection((onSegment - onBox) / distance), r - distance);
            return true;
        }

        // The segment itself reaches the box: push it clear along the axis of least overlap, then by the radius.
        Penetration core = SeparatingAxis.SegmentBox(a, b, h);
        penetration = new Penetration(box.ToWorldDirection(core.Direction), core.Depth + r);
        return true;
    }

    public static bool Compute(in BoxShape box, in CapsuleShape capsule, out Penetration penetration)
    {
        bool hit = Compute(capsule, box, out Penetration reversed);
        penetration = reversed.Reversed;
        return hit;
    }

    public static bool Compute(in BoxShape a, in BoxShape b, out Penetration penetration) =>
        SeparatingAxis.BoxBox(a, b, out penetration);

    /// <summary>Two spheres' push; <paramref name="axis"/> is a segment the push should cross when centres meet.</summary>
    private static bool Spheres(Vector3 centerA, Vector3 centerB, float reach, Vector3 axis, out Penetration penetration)
    {
        penetration = default;
        Vector3 offset = centerA - centerB;
        float distanceSquared = offset.LengthSquared();
        if (!(distanceSquared <= reach * reach))
        {
            return false;
        }

        float distance = MathF.Sqrt(distanceSquared);
        Vector3 direction = distance > GeometryMath.DistanceEpsilon
            ? offset / distance
            : GeometryMath.PerpendicularPreferUp(axis);
        penetration = new Penetration(direction, distance > GeometryMath.DistanceEpsilon ? reach - distance : reach);
        return true;
    }
}
