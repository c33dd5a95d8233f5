/*
 * Checks the yes-or-no overlap test for spheres, boxes and capsules with tables of hand-worked
 * cases. A row holds a name for the failure message, two shapes and the expected answer, and its
 * theory asks in both argument orders. Many rows come in twos that lie just either side of the
 * limit, so a small error in distance flips one of them. A last test compares capsule against box
 * with a brute-force sampling of the capsule's segment.
 */
using Swell.Engine.Geometry;
using static Swell.Engine.Tests.Physics.Geometry.Shapes;

namespace Swell.Engine.Tests.Physics.Geometry;

public class ShapeOverlapTests
{
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>
    /// Touching counts as overlap: centres 1.5 apart with radii 1 and 0.5 give true, 1.51 gives
    /// false. On the diagonal the distance is sqrt(2), about 1.41, still under 1.5.
    /// </summary>
    public static TheoryData<string, SphereShape, SphereShape, bool> SphereSphere => new()
    {
        { "touching", Sphere(0f, 0f, 0f, 1f), Sphere(1.5f, 0f, 0f, 0.5f), true },
        { "just apart", Sphere(0f, 0f, 0f, 1f), Sphere(1.51f, 0f, 0f, 0.5f), false },
        { "diagonal overlap", Sphere(0f, 0f, 0f, 1f), Sphere(1f, 1f, 0f, 0.5f), true },
        { "same centre", Sphere(2f, 2f, 2f, 1f), Sphere(2f, 2f, 2f, 0.1f), true },
        { "zero radii apart", Sphere(0f, 0f, 0f, 0f), Sphere(0f, 0.001f, 0f, 0f), false },
    };

    /// <summary>
    /// The corner rows sit sqrt(3 * 0.25), about 0.866, from the corner, between radii 0.8 and 0.9.
    /// Turned 45 degrees, the box reaches sqrt(2), about 1.41, along x, so it meets a sphere at 1.3
    /// that the plain one misses. On the diagonal it is the other way round: the centre is 1.70
    /// out, the turned face at 1 leaves 0.70 against a radius of 0.6, and the plain corner leaves
    /// 0.28.
    /// </summary>
    public static TheoryData<string, SphereShape, BoxShape, bool> SphereBox => new()
    {
        { "beside a face", Sphere(1.5f, 0f, 0f, 0.6f), Cube(0f, 0f, 0f), true },
        { "short of a face", Sphere(1.5f, 0f, 0f, 0.4f), Cube(0f, 0f, 0f), false },
        { "short of a corner", Sphere(1.5f, 1.5f, 1.5f, 0.8f), Cube(0f, 0f, 0f), false },
        { "reaching a corner", Sphere(1.5f, 1.5f, 1.5f, 0.9f), Cube(0f, 0f, 0f), true },
        { "inside", Sphere(0.2f, -0.3f, 0f, 0.1f), Cube(0f, 0f, 0f), true },
        { "turned box's corner reaches out", Sphere(1.3f, 0f, 0f, 0.05f), Box(Vector3.Zero, Vector3.One, Up, 45f), true },
        { "plain box near the same spot", Sphere(1.3f, 0f, 0f, 0.05f), Cube(0f, 0f, 0f), false },
        { "turned box's face is farther off the diagonal", Sphere(1.2f, 0f, 1.2f, 0.6f), Box(Vector3.Zero, Vector3.One, Up, 45f), false },
        { "plain box's corner is on the diagonal", Sphere(1.2f, 0f, 1.2f, 0.6f), Cube(0f, 0f, 0f), true },
    };

    /// <summary>
    /// A turned corner against a face meets at 1 + sqrt(2), about 2.41, so 2.3 overlaps and 2.5
    /// does not. Two crossed edges meet at 2 * sqrt(2), about 2.83, between 2.7 and 2.9. There the
    /// separating direction is y, the cross product of the two edges and a face normal of neither
    /// box, so a test of face normals alone would wrongly report an overlap.
    /// </summary>
    public static TheoryData<string, BoxShape, BoxShape, bool> BoxBox => new()
    {
        { "apart", Cube(0f, 0f, 0f), Cube(2.5f, 0f, 0f), false },
        { "faces touch", Cube(0f, 0f, 0f), Cube(2f, 0f, 0f), true },
        { "overlapping", Cube(0f, 0f, 0f), Cube(1.9f, 0.5f, -0.5f), true },
        { "identical", Cube(3f, 3f, 3f), Cube(3f, 3f, 3f), true },
        { "one inside the other", Cube(0f, 0f, 0f, 5f), Cube(1f, 1f, 1f), true },
        { "turned box's corner reaches in", Cube(0f, 0f, 0f), Box(new(2.3f, 0f, 0f), Vector3.One, Up, 45f), true },
        { "turned box's corner falls short", Cube(0f, 0f, 0f), Box(new(2.5f, 0f, 0f), Vector3.One, Up, 45f), false },
        { "crossed edges apart (only an edge axis separates)", Box(Vector3.Zero, Vector3.One, Vector3.UnitZ, 45f), Box(new(0f, 2.9f, 0f), Vector3.One, Vector3.UnitX, 45f), false },
        { "crossed edges overlapping", Box(Vector3.Zero, Vector3.One, Vector3.UnitZ, 45f), Box(new(0f, 2.7f, 0f), Vector3.One, Vector3.UnitX, 45f), true },
        { "long thin boxes crossing", new BoxShape(Vector3.Zero, new(5f, 0.1f, 0.1f)), new BoxShape(Vector3.Zero, new(0.1f, 0.1f, 5f)), true },
    };

    /// <summary>
    /// The segment runs from y = -1 to 1 and the radius is added around it, so the cap ends at 1.5.
    /// In the diagonal row the sphere is sqrt(0.7² + 0.7²), about 0.99, from the segment's top end,
    /// just over the radii's sum of 0.9; a flat-ended cylinder would give another answer.
    /// </summary>
    public static TheoryData<string, CapsuleShape, SphereShape, bool> CapsuleSphere => new()
    {
        { "touching the body", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(1f, 0f, 0f, 0.5f), true },
        { "just off the body", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(1.01f, 0f, 0f, 0.5f), false },
        { "on top of the cap", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(0f, 1.9f, 0f, 0.5f), true },
        { "above the cap", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(0f, 2.01f, 0f, 0.5f), false },
        { "diagonal off the cap", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(0.7f, 1.7f, 0f, 0.4f), false },
        { "centre on the segment", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(0f, 0.3f, 0f, 0.1f), true },
    };

    /// <summary>
    /// Parallel to an edge, the segment is sqrt(0.5), about 0.707, away, between radii 0.7 and
    /// 0.72. The slanted one comes closest at its middle, (4.5 - 2) / sqrt(2), about 1.77 from the
    /// edge, while its ends are about 2.06 from the box. Looking at the ends alone would miss the
    /// overlap at radius 1.8.
    /// </summary>
    public static TheoryData<string, CapsuleShape, BoxShape, bool> CapsuleBox => new()
    {
        { "upright beside a face", Upright(1.4f, 0f, -1f, 1f, 0.5f), Cube(0f, 0f, 0f), true },
        { "upright clear of a face", Upright(1.6f, 0f, -1f, 1f, 0.5f), Cube(0f, 0f, 0f), false },
        { "thin rod right through", Capsule(new(-3f, 0f, 0f), new(3f, 0f, 0f), 0.01f), Cube(0f, 0f, 0f), true },
        { "parallel to an edge, short of it", Capsule(new(1.5f, 1.5f, -3f), new(1.5f, 1.5f, 3f), 0.7f), Cube(0f, 0f, 0f), false },
        { "parallel to an edge, reaching it", Capsule(new(1.5f, 1.5f, -3f), new(1.5f, 1.5f, 3f), 0.72f), Cube(0f, 0f, 0f), true },
        { "slanted past an edge, short of it", Capsule(new(3f, 1.5f, 0f), new(1.5f, 3f, 0f), 1.7f), Cube(0f, 0f, 0f), false },
        { "slanted past an edge, reaching it", Capsule(new(3f, 1.5f, 0f), new(1.5f, 3f, 0f), 1.8f), Cube(0f, 0f, 0f), true },
        { "beside a turned box's corner", Upright(1.3f, 0f, -1f, 1f, 0.05f), Box(Vector3.Zero, Vector3.One, Up, 45f), true },
        { "beside a plain box at the same spot", Upright(1.3f, 0f, -1f, 1f, 0.05f), Cube(0f, 0f, 0f), false },
        { "whole capsule inside", Upright(0f, 0f, -0.2f, 0.2f, 0.1f), Cube(0f, 0f, 0f), true },
    };

    /// <summary>
    /// The radii add up to 1, so gaps of 0.9 and 0.95 overlap and 1.05 and 1.1 do not. Side-by-side
    /// segments are parallel and have no single closest pair of points, a case that segment
    /// distance formulas must treat apart.
    /// </summary>
    public static TheoryData<string, CapsuleShape, CapsuleShape, bool> CapsuleCapsule => new()
    {
        { "side by side, touching", Upright(0f, 0f, -1f, 1f, 0.5f), Upright(0.9f, 0f, -1f, 1f, 0.5f), true },
        { "side by side, apart", Upright(0f, 0f, -1f, 1f, 0.5f), Upright(1.1f, 0f, -1f, 1f, 0.5f), false },
        { "crossing at right angles", Upright(0f, 0f, -1f, 1f, 0.5f), Capsule(new(0.9f, 0f, -1f), new(0.9f, 0f, 1f), 0.5f), true },
        { "crossing at right angles, apart", Upright(0f, 0f, -1f, 1f, 0.5f), Capsule(new(1.1f, 0f, -1f), new(1.1f, 0f, 1f), 0.5f), false },
        { "end to end, apart", Upright(0f, 0f, -1f, 1f, 0.5f), Upright(0f, 0f, 2.05f, 3f, 0.5f), false },
        { "end to end, overlapping", Upright(0f, 0f, -1f, 1f, 0.5f), Upright(0f, 0f, 1.95f, 3f, 0.5f), true },
        { "far and skew", Upright(0f, 0f, -1f, 1f, 0.5f), Capsule(new(5f, 5f, 5f), new(6f, 6f, 6f), 0.5f), false },
    };

    /// <summary>
    /// The name takes no part in the check; it tells which row failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(SphereSphere))]
    public void SphereAgainstSphere(string name, SphereShape a, SphereShape b, bool expected)
    {
        Assert.True(expected == ShapeOverlap.Test(a, b), $"{name}: expected overlap {expected}");
        Assert.True(expected == ShapeOverlap.Test(b, a), $"{name}: swapped, expected overlap {expected}");
    }

    [Theory]
    [MemberData(nameof(SphereBox))]
    public void SphereAgainstBox(string name, SphereShape sphere, BoxShape box, bool expected)
    {
        Assert.True(expected == ShapeOverlap.Test(sphere, box), $"{name}: expected overlap {expected}");
        // With two different shape types the swapped call binds to another overload, so this
        // covers that one as well.
        Assert.True(expected == ShapeOverlap.Test(box, sphere), $"{name}: swapped, expected overlap {expected}");
    }

    [Theory]
    [MemberData(nameof(BoxBox))]
    public void BoxAgainstBox(string name, BoxShape a, BoxShape b, bool expected)
    {
        Assert.True(expected == ShapeOverlap.Test(a, b), $"{name}: expected overlap {expected}");
        Assert.True(expected == ShapeOverlap.Test(b, a), $"{name}: swapped, expected overlap {expected}");
    }

    [Theory]
    [MemberData(nameof(CapsuleSphere))]
    public void CapsuleAgainstSphere(string name, CapsuleShape capsule, SphereShape sphere, bool expected)
    {
        Assert.True(expected == ShapeOverlap.Test(capsule, sphere), $"{name}: expected overlap {expected}");
        Assert.True(expected == ShapeOverlap.Test(sphere, capsule), $"{name}: swapped, expected overlap {expected}");
    }

    [Theory]
    [MemberData(nameof(CapsuleBox))]
    public void CapsuleAgainstBox(string name, CapsuleShape capsule, BoxShape box, bool expected)
    {
        Assert.True(expected == ShapeOverlap.Test(capsule, box), $"{name}: expected overlap {expected}");
        Assert.True(expected == ShapeOverlap.Test(box, capsule), $"{name}: swapped, expected overlap {expected}");
    }

    [Theory]
    [MemberData(nameof(CapsuleCapsule))]
    public void CapsuleAgainstCapsule(string name, CapsuleShape a, CapsuleShape b, bool expected)
    {
        Assert.True(expected == ShapeOverlap.Test(a, b), $"{name}: expected overlap {expected}");
        Assert.True(expected == ShapeOverlap.Test(b, a), $"{name}: swapped, expected overlap {expected}");
    }

    /// <summary>
    /// Measures the distance from 2001 points along the segment to the box and uses the smallest as
    /// the reference.
    /// </summary>
    [Fact]
    public void CapsuleBoxAgreesWithDenseSamplingOfTheSegment()
    {
        // The closest-feature search must match the plain definition: some point of the segment within the radius.
        var random = new Random(31);
        for (int n = 0; n < 300; n++)
        {
            // Uneven half extents make a mix-up of the box's axes show.
            var box = new BoxShape(Vector3.Zero, new Vector3(0.5f, 0.8f, 1.2f), RandomGeometry.Rotation(random));
            CapsuleShape capsule = RandomGeometry.Capsule(random, 2.5f);
            float sampled = float.PositiveInfinity;
            for (int i = 0; i <= 2000; i++)
            {
                // Steps are at most 3.46 / 2000, about 0.0017, so the sampled minimum exceeds the
                // true one by less than 0.001, well inside the skipped band of 0.01.
                Vector3 p = Vector3.Lerp(capsule.PointA, capsule.PointB, i / 2000f);
                sampled = MathF.Min(sampled, Vector3.Distance(p, box.ClosestPoint(p)));
            }

            // Skip the thin band where sampling itself is too coarse to decide.
            if (MathF.Abs(sampled - capsule.Radius) < 0.01f)
            {
                continue;
            }

            // Equality counts as overlap here, in line with the touching rows above.
            bool expected = sampled <= capsule.Radius;
            Assert.True(expected == ShapeOverlap.Test(capsule, box), $"case {n}: sampled distance {sampled}, radius {capsule.Radius}");
        }
    }
}
