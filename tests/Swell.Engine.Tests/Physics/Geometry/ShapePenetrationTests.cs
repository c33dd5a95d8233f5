/*
 * Checks the direction and depth of the push that takes the first shape out of the second. Tables
 * give overlapping pairs with results worked out by hand, among them the awkward ones where
 * centres or axes coincide and geometry alone names no direction. The theories call Compute and
 * hand the result to Expect; for mixed shape types they also swap the arguments and expect the
 * opposite direction at the same depth. Separate facts cover crossing capsules, shapes apart and
 * NaN input, where Compute must return false.
 */
using Swell.Engine.Geometry;
using static Swell.Engine.Tests.Physics.Geometry.GeometryAssert;
using static Swell.Engine.Tests.Physics.Geometry.Shapes;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>
/// The choice of direction in a tie is fixed by these rows, so a change to the order in which axes
/// are tried can fail them even when the depth stays right.
/// </summary>
public class ShapePenetrationTests
{
    /// <summary>
    /// Each component of the unit vector along (1, 1, 1), about 0.577.
    /// </summary>
    private static readonly float InvRoot3 = 1f / MathF.Sqrt(3f);

    /// <summary>Rows: case, A, B, expected direction to move A, expected depth.</summary>
    public static TheoryData<string, SphereShape, SphereShape, Vector3, float> SphereSphere => new()
    {
        { "side by side", Sphere(0f, 0f, 0f, 1f), Sphere(1.5f, 0f, 0f, 1f), -Vector3.UnitX, 0.5f },
        { "stacked", Sphere(0f, 1.2f, 0f, 0.5f), Sphere(0f, 0f, 0f, 1f), Vector3.UnitY, 0.3f },
        { "coincident centres push up", Sphere(2f, 2f, 2f, 1f), Sphere(2f, 2f, 2f, 0.5f), Vector3.UnitY, 1.5f },
        { "zero radii at one point", Sphere(0f, 0f, 0f, 0f), Sphere(0f, 0f, 0f, 0f), Vector3.UnitY, 0f },
    };

    /// <summary>
    /// With the centre outside, the depth is the radius less the distance to the box: at the corner
    /// 1 - 0.866 = 0.134. With it inside, the depth is the radius plus the way to the nearest face:
    /// at y = 0.8 that is 0.5 + 0.2 = 0.7. A centre on the face has distance zero, so the direction
    /// must come from the face and not from normalizing the offset. At the box centre the faces tie
    /// and up is expected.
    /// </summary>
    public static TheoryData<string, SphereShape, BoxShape, Vector3, float> SphereBox => new()
    {
        { "against a face", Sphere(1.5f, 0f, 0f, 1f), Cube(0f, 0f, 0f), Vector3.UnitX, 0.5f },
        { "against a corner", Sphere(1.5f, 1.5f, 1.5f, 1f), Cube(0f, 0f, 0f), new(InvRoot3, InvRoot3, InvRoot3), 1f - (0.5f * MathF.Sqrt(3f)) },
        { "centre exactly on a face", Sphere(1f, 0.2f, 0f, 0.5f), Cube(0f, 0f, 0f), Vector3.UnitX, 0.5f },
        { "centre inside, near the top", Sphere(0f, 0.8f, 0f, 0.5f), Cube(0f, 0f, 0f), Vector3.UnitY, 0.7f },
        { "centre inside, near the -x face", Sphere(-0.9f, 0.1f, 0f, 0.2f), Cube(0f, 0f, 0f), -Vector3.UnitX, 0.3f },
        { "centre at the box centre pushes up", Sphere(0f, 0f, 0f, 0.5f), Cube(0f, 0f, 0f), Vector3.UnitY, 1.5f },
        { "centre inside a flat box leaves through the nearest face", Sphere(0f, 0f, 0f, 0.5f), new BoxShape(Vector3.Zero, new(2f, 1f, 3f)), Vector3.UnitY, 1.5f },
        { "centre inside a box turned on its side", Sphere(0f, 0.5f, 0f, 0.5f), Box(Vector3.Zero, new(1f, 2f, 1f), Vector3.UnitZ, 90f), Vector3.UnitY, 1f },
        { "against a turned box's slanted face", Sphere(1.2f, 0f, 1.2f, 1f), Box(Vector3.Zero, Vector3.One, Vector3.UnitY, 45f), Vector3.Normalize(new(1f, 0f, 1f)), 1f - ((2.4f / MathF.Sqrt(2f)) - 1f) },
        { "point sphere inside a zero box", Sphere(0f, 0f, 0f, 0f), new BoxShape(Vector3.Zero, Vector3.Zero), Vector3.UnitY, 0f },
    };

    /// <summary>
    /// Off the axis, the depth is the sum of the radii less the distance to the segment: on the top
    /// cap 0.5 + 0.8 - 1 = 0.3. With the sphere centred on the axis there is no offset to follow,
    /// so the push goes square to the axis by the full sum, 0.5 + 0.2 = 0.7: along x for an upright
    /// capsule, up for a lying one.
    /// </summary>
    public static TheoryData<string, CapsuleShape, SphereShape, Vector3, float> CapsuleSphere => new()
    {
        { "beside the body", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(1f, 0f, 0f, 1f), -Vector3.UnitX, 0.5f },
        { "on the top cap", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(0f, 2f, 0f, 0.8f), -Vector3.UnitY, 0.3f },
        { "sphere centred on an upright axis goes sideways", Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(0f, 0.3f, 0f, 0.2f), Vector3.UnitX, 0.7f },
        { "sphere centred on a lying axis lifts it", Capsule(new(-1f, 0f, 0f), new(1f, 0f, 0f), 0.5f), Sphere(0.2f, 0f, 0f, 0.2f), Vector3.UnitY, 0.7f },
    };

    /// <summary>
    /// When the segment enters the box, the whole of it has to leave, not just its nearest point.
    /// The rod at y = 0.7 rises 0.3 plus its radius 0.1, giving 0.4. The upright rod through the
    /// centre would need more than 4 to leave along y, so it goes sideways by 1 + 0.2 = 1.2, with x
    /// expected over the equal z. With one end inside at 0.5, up is shortest: 0.5 + 0.2 = 0.7.
    /// </summary>
    public static TheoryData<string, CapsuleShape, BoxShape, Vector3, float> CapsuleBox => new()
    {
        { "upright beside a face", Upright(1.3f, 0f, -0.5f, 0.5f, 0.5f), Cube(0f, 0f, 0f), Vector3.UnitX, 0.2f },
        { "lying on top, sunk in", Capsule(new(-0.5f, 1.2f, 0f), new(0.5f, 1.2f, 0f), 0.5f), Cube(0f, 0f, 0f), Vector3.UnitY, 0.3f },
        { "rod through near the top", Capsule(new(-3f, 0.7f, 0f), new(3f, 0.7f, 0f), 0.1f), Cube(0f, 0f, 0f), Vector3.UnitY, 0.4f },
        { "rod down through the centre", Upright(0f, 0f, -3f, 3f, 0.2f), Cube(0f, 0f, 0f), Vector3.UnitX, 1.2f },
        { "one end inside", Upright(0f, 0f, 0.5f, 3f, 0.2f), Cube(0f, 0f, 0f), Vector3.UnitY, 0.7f },
        { "end resting on a face", Upright(0f, 0f, 1f, 3f, 0.2f), Cube(0f, 0f, 0f), Vector3.UnitY, 0.2f },
        { "point capsule at the box centre", Upright(0f, 0f, 0f, 0f, 0.5f), Cube(0f, 0f, 0f), Vector3.UnitY, 1.5f },
    };

    /// <summary>
    /// The axis with the least overlap gives the push: at (0.3, 1.5, 0) the overlaps are 1.7, 0.5
    /// and 2, so y wins. Coincident boxes tie at 2 and must go up in world space, even when one is
    /// upside down and its own y axis points down. The turned corner sinks in 2.414 - 2.3 = 0.114,
    /// the crossed edges 2.828 - 2.7 = 0.128.
    /// </summary>
    public static TheoryData<string, BoxShape, BoxShape, Vector3, float> BoxBox => new()
    {
        { "side by side", Cube(1.8f, 0f, 0f), Cube(0f, 0f, 0f), Vector3.UnitX, 0.2f },
        { "resting on top", Cube(0f, 1.9f, 0f), Cube(0f, 0f, 0f), Vector3.UnitY, 0.1f },
        { "underneath", Cube(0f, -1.9f, 0f), Cube(0f, 0f, 0f), -Vector3.UnitY, 0.1f },
        { "least overlap wins", Cube(0.3f, 1.5f, 0f), Cube(0f, 0f, 0f), Vector3.UnitY, 0.5f },
        { "coincident push up", Cube(4f, 4f, 4f), Cube(4f, 4f, 4f), Vector3.UnitY, 2f },
        { "coincident, one upside down, still up", Box(Vector3.Zero, Vector3.One, Vector3.UnitX, 180f), Cube(0f, 0f, 0f), Vector3.UnitY, 2f },
        { "turned corner into a face", Box(new(2.3f, 0f, 0f), Vector3.One, Vector3.UnitY, 45f), Cube(0f, 0f, 0f), Vector3.UnitX, 1f + MathF.Sqrt(2f) - 2.3f },
        { "crossed edges", Box(new(0f, 2.7f, 0f), Vector3.One, Vector3.UnitX, 45f), Box(Vector3.Zero, Vector3.One, Vector3.UnitZ, 45f), Vector3.UnitY, (2f * MathF.Sqrt(2f)) - 2.7f },
    };

    /// <summary>
    /// Checked in the row's order alone, as in BoxOutOfBox: coincident shapes of one type look the
    /// same swapped, so an opposite direction cannot be asked of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(SphereSphere))]
    public void SphereOutOfSphere(string name, SphereShape a, SphereShape b, Vector3 direction, float depth)
    {
        Assert.True(ShapePenetration.Compute(a, b, out Penetration p), $"{name}: expected a penetration");
        Expect(name, direction, depth, p);
    }

    [Theory]
    [MemberData(nameof(SphereBox))]
    public void SphereOutOfBox(string name, SphereShape sphere, BoxShape box, Vector3 direction, float depth)
    {
        Assert.True(ShapePenetration.Compute(sphere, box, out Penetration p), $"{name}: expected a penetration");
        Expect(name, direction, depth, p);
        // The direction always moves the first argument, so swapping must negate it. This holds in
        // the tied rows too: a sphere at the box centre goes up, hence the box goes down.
        Assert.True(ShapePenetration.Compute(box, sphere, out Penetration reversed), $"{name}: swapped, expected a penetration");
        Expect(name + ", swapped", -direction, depth, reversed);
    }

    [Theory]
    [MemberData(nameof(CapsuleSphere))]
    public void CapsuleOutOfSphere(string name, CapsuleShape capsule, SphereShape sphere, Vector3 direction, float depth)
    {
        Assert.True(ShapePenetration.Compute(capsule, sphere, out Penetration p), $"{name}: expected a penetration");
        Expect(name, direction, depth, p);
        Assert.True(ShapePenetration.Compute(sphere, capsule, out Penetration reversed), $"{name}: swapped, expected a penetration");
        Expect(name + ", swapped", -direction, depth, reversed);
    }

    [Theory]
    [MemberData(nameof(CapsuleBox))]
    public void CapsuleOutOfBox(string name, CapsuleShape capsule, BoxShape box, Vector3 direction, float depth)
    {
        Assert.True(ShapePenetration.Compute(capsule, box, out Penetration p), $"{name}: expected a penetration");
        Expect(name, direction, depth, p);
        Assert.True(ShapePenetration.Compute(box, capsule, out Penetration reversed), $"{name}: swapped, expected a penetration");
        Expect(name + ", swapped", -direction, depth, reversed);
    }

    [Theory]
    [MemberData(nameof(BoxBox))]
    public void BoxOutOfBox(string name, BoxShape a, BoxShape b, Vector3 direction, float depth)
    {
        Assert.True(ShapePenetration.Compute(a, b, out Penetration p), $"{name}: expected a penetration");
        Expect(name, direction, depth, p);
    }

    /// <summary>
    /// Both pairs have axes that meet, so the offset between closest points is zero and cannot be
    /// normalized; the result must still be a finite unit vector.
    /// </summary>
    [Fact]
    public void CapsulesCrossingAtTheirAxesPushApartFinitely()
    {
        CapsuleShape a = Upright(0f, 0f, -1f, 1f, 0.3f);
        // Runs along z through the upright capsule's middle. The direction square to both axes is
        // x, and the depth is the sum of the radii, 0.3 + 0.2.
        var crossing = Capsule(new(0f, 0f, -1f), new(0f, 0f, 1f), 0.2f);
        CapsuleShape parallel = Upright(0f, 0f, -0.5f, 0.5f, 0.2f);

        Assert.True(ShapePenetration.Compute(a, crossing, out Penetration p), "crossing capsules should overlap");
        Expect("crossing", Vector3.UnitX, 0.5f, p);
        Assert.True(ShapePenetration.Compute(a, parallel, out p), "coaxial capsules should overlap");
        // Parallel axes have a zero cross product, so x here cannot come from it; it is the same
        // sideways push that an upright axis gets against a sphere.
        Expect("coaxial", Vector3.UnitX, 0.5f, p);
    }

    /// <summary>
    /// Most gaps are 0.1 or less, to catch a limit that is a little too generous. The crossed boxes
    /// are 2.9 - 2.83, about 0.07, apart, and only along the cross product of their edges.
    /// </summary>
    [Fact]
    public void SeparatedShapesReportNoPenetration()
    {
        Assert.False(ShapePenetration.Compute(Sphere(0f, 0f, 0f, 1f), Sphere(2.1f, 0f, 0f, 1f), out _), "spheres apart");
        Assert.False(ShapePenetration.Compute(Sphere(2.1f, 0f, 0f, 1f), Cube(0f, 0f, 0f), out _), "sphere off a box");
        Assert.False(ShapePenetration.Compute(Upright(2.1f, 0f, -1f, 1f, 1f), Cube(0f, 0f, 0f), out _), "capsule off a box");
        Assert.False(ShapePenetration.Compute(Upright(0f, 0f, -1f, 1f, 0.5f), Sphere(0f, 3f, 0f, 1f), out _), "sphere over a capsule");
        Assert.False(ShapePenetration.Compute(Cube(2.1f, 0f, 0f), Cube(0f, 0f, 0f), out _), "boxes apart");
        Assert.False(
            ShapePenetration.Compute(Box(new(0f, 2.9f, 0f), Vector3.One, Vector3.UnitX, 45f), Box(Vector3.Zero, Vector3.One, Vector3.UnitZ, 45f), out _),
            "crossed boxes apart on an edge axis");
    }

    /// <summary>
    /// Comparisons with NaN are false, so a check of the form "return if too far apart" lets NaN
    /// through and goes on to report a push. The conditions have to be put so that NaN ends in
    /// false.
    /// </summary>
    [Fact]
    public void NaNShapesNeitherOverlapNorPush()
    {
        SphereShape lost = Sphere(float.NaN, 0f, 0f, 1f);
        // One bad component is enough here: NaN sits in y alone, while x and z would overlap.
        var lostBox = new BoxShape(new Vector3(0f, float.NaN, 0f), Vector3.One);
        var lostCapsule = new CapsuleShape(new Vector3(float.NaN), Vector3.Zero, 1f);

        Assert.False(ShapePenetration.Compute(lost, Sphere(0f, 0f, 0f, 1f), out _), "NaN sphere against a sphere");
        Assert.False(ShapePenetration.Compute(lost, Cube(0f, 0f, 0f), out _), "NaN sphere against a box");
        Assert.False(ShapePenetration.Compute(lostBox, Cube(0f, 0f, 0f), out _), "NaN box against a box");
        Assert.False(ShapePenetration.Compute(lostCapsule, Cube(0f, 0f, 0f), out _), "NaN capsule against a box");
        Assert.False(ShapePenetration.Compute(lostCapsule, Upright(0f, 0f, -1f, 1f, 1f), out _), "NaN capsule against a capsule");
        Assert.False(ShapeOverlap.Test(lostBox, Cube(0f, 0f, 0f)), "NaN box should not overlap");
    }

    /// <summary>
    /// Looks at finiteness and length first, so a NaN direction is reported as such and not as a
    /// mere mismatch. The direction is checked at depth 0 too, so touching shapes also need a
    /// usable one.
    /// </summary>
    private static void Expect(string name, Vector3 direction, float depth, Penetration actual)
    {
        FiniteUnit(actual.Direction, $"{name}: direction");
        Near(direction, actual.Direction, $"{name}: direction");
        Near(depth, actual.Depth, $"{name}: depth");
    }
}
