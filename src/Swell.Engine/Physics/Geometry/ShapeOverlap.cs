/*
 * Answers yes or no for each pairing of sphere, box and capsule. Round shapes are reduced to a
 * centre or a segment, and the squared distance between those cores, or to the box, is compared
 * with the squared radius or sum of radii, which avoids a square root. Two boxes go to the
 * separating axis test instead. Overloads with swapped arguments forward to one implementation, so
 * both orders agree.
 */
namespace Swell.Engine.Geometry;

/// <summary>Whether two shapes overlap. Shapes that only touch count as overlapping.</summary>
public static class ShapeOverlap
{
    public static bool Test(in SphereShape a, in SphereShape b)
    {
        float reach = a.Radius + b.Radius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    public static bool Test(in SphereShape sphere, in BoxShape box)
    {
        Vector3 local = box.ToLocal(sphere.Center);
        // The clamped point is the box's nearest to the centre; a centre inside clamps to itself,
        // giving distance 0. With half extents 1, radius 2 and local (3, 0, 0), it is (1, 0, 0)
        // and 4 <= 4 counts as touching.
        Vector3 clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, clamped) <= sphere.Radius * sphere.Radius;
    }

    public static bool Test(in BoxShape box, in SphereShape sphere) => Test(sphere, box);

    public static bool Test(in BoxShape a, in BoxShape b) => SeparatingAxis.BoxBox(a, b, out _);

    public static bool Test(in CapsuleShape capsule, in SphereShape sphere)
    {
        float reach = capsule.Radius + sphere.Radius;
        Vector3 closest = capsule.ClosestPointOnSegment(sphere.Center);
        return Vector3.DistanceSquared(closest, sphere.Center) <= reach * reach;
    }

    public static bool Test(in SphereShape sphere, in CapsuleShape capsule) => Test(capsule, sphere);

    public static bool Test(in CapsuleShape capsule, in BoxShape box)
    {
        float distanceSquared = GeometryMath.SegmentBox(
            box.ToLocal(capsule.PointA), box.ToLocal(capsule.PointB), box.HalfExtents, out _, out _);
        return distanceSquared <= capsule.Radius * capsule.Radius;
    }

    public static bool Test(in BoxShape box, in CapsuleShape capsule) => Test(capsule, box);

    public static bool Test(in CapsuleShape a, in CapsuleShape b)
    {
        float reach = a.Radius + b.Radius;
        float distanceSquared = GeometryMath.SegmentSegment(a.PointA, a.PointB, b.PointA, b.PointB, out _, out _);
        return distanceSquared <= reach * reach;
    }
}
