/*
 * Draws numbers, points, rotations and shapes from a Random that the caller owns and seeds. The
 * order of the draws is part of the result: adding, dropping or swapping one changes the cases
 * that each test sees.
 */
using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>Seeded random shapes near the origin for the property checks.</summary>
internal static class RandomGeometry
{
    public static float Range(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));

    public static Vector3 Point(Random random, float spread) =>
        new(Range(random, -spread, spread), Range(random, -spread, spread), Range(random, -spread, spread));

    public static Quaternion Rotation(Random random)
    {
        var q = new Quaternion(Range(random, -1f, 1f), Range(random, -1f, 1f), Range(random, -1f, 1f), Range(random, -1f, 1f));
        // Normalizing a quaternion of almost no length would magnify rounding or give NaN, so such
        // a draw becomes no rotation.
        return q.LengthSquared() < 1e-3f ? Quaternion.Identity : Quaternion.Normalize(q);
    }

    public static SphereShape Sphere(Random random, float spread) => new(Point(random, spread), Range(random, 0.1f, 1.2f));

    public static BoxShape Box(Random random, float spread) =>
        new(Point(random, spread), new Vector3(Range(random, 0.1f, 1.2f), Range(random, 0.1f, 1.2f), Range(random, 0.1f, 1.2f)), Rotation(random));

    public static CapsuleShape Capsule(Random random, float spread)
    {
        Vector3 center = Point(random, spread);
        // Up to 1 on each axis, so the segment is at most 2 * sqrt(3), about 3.46 long.
        Vector3 half = Point(random, 1f);
        return new CapsuleShape(center - half, center + half, Range(random, 0.1f, 1f));
    }
}
