/*
 * Checks ray casts against spheres, boxes and capsules, by tables of worked cases and by one
 * randomised comparison. Each table feeds a theory that casts a single ray and passes the outcome
 * to Check, which reads a null expectation as a miss and otherwise compares point, normal and
 * distance. The tables fix the edge rules: a ray that starts inside a shape misses it, and one
 * that starts on the surface hits at distance zero only when it points inward. The randomised test
 * instead runs two box routines on the same ray and wants identical bits from both.
 */
using Swell.Engine.Geometry;
using static Swell.Engine.Tests.Physics.Geometry.GeometryAssert;

namespace Swell.Engine.Tests.Physics.Geometry;

public class ShapeRaycastTests
{
    /// <summary>
    /// Gives the tables exact diagonal lengths. A unit-half box turned 45 degrees about y fills |x|
    /// + |z| &lt;= Root2, so a ray along x at z = 0.5 enters at x = 0.5 - Root2, which from x = -5
    /// is a distance of 5.5 - Root2.
    /// </summary>
    private static readonly float Root2 = MathF.Sqrt(2f);

    /// <summary>Rows: case, origin, direction, max distance, expected hit (or null for a miss).</summary>
    public static TheoryData<string, Vector3, Vector3, float, RayHit?> SphereCases => new()
    {
        { "head on", new(0f, 0f, -5f), Vector3.UnitZ, 10f, Hit(new(0f, 0f, -1f), -Vector3.UnitZ, 4f) },
        { "long direction is normalised", new(0f, 0f, -5f), new(0f, 0f, 10f), 10f, Hit(new(0f, 0f, -1f), -Vector3.UnitZ, 4f) },
        { "down onto the top", new(0f, 5f, 0f), -Vector3.UnitY, 10f, Hit(Vector3.UnitY, Vector3.UnitY, 4f) },
        { "off centre", new(0.6f, 0f, -5f), Vector3.UnitZ, 10f, Hit(new(0.6f, 0f, -0.8f), new(0.6f, 0f, -0.8f), 4.2f) },
        { "exactly at max distance", new(0f, 0f, -5f), Vector3.UnitZ, 4f, Hit(new(0f, 0f, -1f), -Vector3.UnitZ, 4f) },
        { "just short of max distance", new(0f, 0f, -5f), Vector3.UnitZ, 3.99f, null },
        { "passes beside", new(1.01f, 0f, -5f), Vector3.UnitZ, 10f, null },
        { "points away", new(0f, 0f, -5f), -Vector3.UnitZ, 10f, null },
        { "from the centre", Vector3.Zero, Vector3.UnitZ, 10f, null },
        { "from inside, downward", new(0.3f, 0.2f, 0f), -Vector3.UnitY, 10f, null },
        { "from the surface inward", Vector3.UnitY, -Vector3.UnitY, 10f, Hit(Vector3.UnitY, Vector3.UnitY, 0f) },
        { "from the surface outward", Vector3.UnitY, Vector3.UnitY, 10f, null },
        { "zero direction", new(0f, 0f, -5f), Vector3.Zero, 10f, null },
        { "NaN direction", new(0f, 0f, -5f), new(float.NaN, 0f, 1f), 10f, null },
        { "negative max distance", new(0f, 0f, -5f), Vector3.UnitZ, -1f, null },
        { "NaN origin", new(0f, float.NaN, -5f), Vector3.UnitZ, 10f, null },
    };

    /// <summary>
    /// Values in a row go to RayAgainstBox by position, so both must change together. The two rows
    /// at (0.9, 0.9) show that rotation counts: the plain box reaches 1 on x and z and is hit,
    /// while the turned one is missed because 0.9 + 0.9 = 1.8 exceeds Root2. The flat tile has a
    /// half height of zero and must still be hit.
    /// </summary>
    public static TheoryData<string, BoxShape, Vector3, Vector3, float, RayHit?> BoxCases => new()
    {
        { "x face", Box(1f, 2f, 3f), new(-5f, 0f, 0f), Vector3.UnitX, 10f, Hit(new(-1f, 0f, 0f), -Vector3.UnitX, 4f) },
        { "top face", Box(1f, 2f, 3f), new(0.5f, 10f, 0.5f), -Vector3.UnitY, 10f, Hit(new(0.5f, 2f, 0.5f), Vector3.UnitY, 8f) },
        { "back face", Box(1f, 2f, 3f), new(0f, 0f, 10f), -Vector3.UnitZ, 10f, Hit(new(0f, 0f, 3f), Vector3.UnitZ, 7f) },
        { "slanted onto a face", Box(1f, 1f, 1f), new(-3f, 2.5f, 0f), new(1f, -1f, 0f), 10f, Hit(new(-1f, 0.5f, 0f), -Vector3.UnitX, 2f * Root2) },
        { "above the box", Box(1f, 2f, 3f), new(0f, 2.1f, -10f), Vector3.UnitZ, 20f, null },
        { "too short", Box(1f, 2f, 3f), new(-5f, 0f, 0f), Vector3.UnitX, 3.9f, null },
        { "from inside", Box(1f, 2f, 3f), new(0.5f, 0.5f, 0.5f), -Vector3.UnitY, 10f, null },
        { "from the surface inward", Box(1f, 2f, 3f), new(-1f, 0f, 0f), Vector3.UnitX, 10f, Hit(new(-1f, 0f, 0f), -Vector3.UnitX, 0f) },
        { "from the surface outward", Box(1f, 2f, 3f), new(-1f, 0f, 0f), -Vector3.UnitX, 10f, null },
        { "turned 45 about y", Turned(Vector3.UnitY, 45f, 1f, 1f, 1f), new(-5f, 0f, 0.5f), Vector3.UnitX, 10f, Hit(new(0.5f - Root2, 0f, 0.5f), new(-Root2 / 2f, 0f, Root2 / 2f), 5.5f - Root2) },
        { "tipped 90 about x", Turned(Vector3.UnitX, 90f, 1f, 2f, 3f), new(0f, 10f, 0f), -Vector3.UnitY, 10f, Hit(new(0f, 3f, 0f), Vector3.UnitY, 7f) },
        { "plain box hit near its corner", Box(1f, 1f, 1f), new(0.9f, 5f, 0.9f), -Vector3.UnitY, 10f, Hit(new(0.9f, 1f, 0.9f), Vector3.UnitY, 4f) },
        { "turned box missed at the same spot", Turned(Vector3.UnitY, 45f, 1f, 1f, 1f), new(0.9f, 5f, 0.9f), -Vector3.UnitY, 10f, null },
        { "flat tile from above", Box(2f, 0f, 2f), new(0f, 1f, 0f), -Vector3.UnitY, 5f, Hit(Vector3.Zero, Vector3.UnitY, 1f) },
        { "zero direction", Box(1f, 1f, 1f), new(-5f, 0f, 0f), Vector3.Zero, 10f, null },
        { "NaN origin", Box(1f, 1f, 1f), new(float.NaN, 0f, 0f), Vector3.UnitX, 10f, null },
    };

    /// <summary>
    /// Rows cover the body, both caps and the degenerate segment. At y = 1.3 the ray passes 0.3
    /// above the upper end point, so the cap of radius 0.5 is met sqrt(0.25 - 0.09) = 0.4 before
    /// the axis, giving x = -0.4 and the normal (-0.8, 0.6, 0). The slanted ray is 5 from the axis
    /// and stops one radius short, at 4.
    /// </summary>
    public static TheoryData<string, CapsuleShape, Vector3, Vector3, float, RayHit?> CapsuleCases => new()
    {
        { "side of the body", Upright, new(-5f, 0f, 0f), Vector3.UnitX, 10f, Hit(new(-0.5f, 0f, 0f), -Vector3.UnitX, 4.5f) },
        { "down the axis onto the top", Upright, new(0f, 5f, 0f), -Vector3.UnitY, 10f, Hit(new(0f, 1.5f, 0f), Vector3.UnitY, 3.5f) },
        { "up the axis onto the bottom", Upright, new(0f, -5f, 0f), Vector3.UnitY, 10f, Hit(new(0f, -1.5f, 0f), -Vector3.UnitY, 3.5f) },
        { "side of the top cap", Upright, new(-5f, 1.3f, 0f), Vector3.UnitX, 10f, Hit(new(-0.4f, 1.3f, 0f), new(-0.8f, 0.6f, 0f), 4.6f) },
        { "over the top", Upright, new(-5f, 1.51f, 0f), Vector3.UnitX, 10f, null },
        { "over the top, without a length limit", Upright, new(-5f, 1.51f, 0f), Vector3.UnitX, float.PositiveInfinity, null },
        { "side of the body, without a length limit", Upright, new(-5f, 0f, 0f), Vector3.UnitX, float.PositiveInfinity, Hit(new(-0.5f, 0f, 0f), -Vector3.UnitX, 4.5f) },
        { "too short", Upright, new(-5f, 0f, 0f), Vector3.UnitX, 4.4f, null },
        { "from inside the body", Upright, Vector3.Zero, Vector3.UnitX, 10f, null },
        { "from inside a cap", Upright, new(0f, 1.2f, 0f), Vector3.UnitY, 10f, null },
        { "from the side surface inward", Upright, new(-0.5f, 0.2f, 0f), Vector3.UnitX, 10f, Hit(new(-0.5f, 0.2f, 0f), -Vector3.UnitX, 0f) },
        { "lying, from the front", Lying, new(0f, 0f, -5f), Vector3.UnitZ, 10f, Hit(new(0f, 0f, -1f), -Vector3.UnitZ, 4f) },
        { "lying, along its axis", Lying, new(-10f, 0f, 0f), Vector3.UnitX, 10f, Hit(new(-3f, 0f, 0f), -Vector3.UnitX, 7f) },
        { "lying, slanted down onto it", Lying, new(1f, 4f, -3f), new(0f, -4f, 3f), 10f, Hit(new(1f, 0.8f, -0.6f), new(0f, 0.8f, -0.6f), 4f) },
        { "equal end points act as a sphere", new CapsuleShape(Vector3.UnitX, Vector3.UnitX, 1f), new(1f, 5f, 0f), -Vector3.UnitY, 10f, Hit(new(1f, 1f, 0f), Vector3.UnitY, 4f) },
        { "zero direction", Upright, new(-5f, 0f, 0f), Vector3.Zero, 10f, null },
        { "NaN origin", Upright, new(-5f, float.NaN, 0f), Vector3.UnitX, 10f, null },
    };

    /// <summary>
    /// The end points are the cap centres, so the radius adds to the length: this capsule spans y
    /// from -1.5 to 1.5, and a ray at 1.51 just clears it.
    /// </summary>
    private static CapsuleShape Upright => new(new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), 0.5f);

    /// <summary>
    /// Spans x from -3 to 3, since the radius of 1 extends past both end points.
    /// </summary>
    private static CapsuleShape Lying => new(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f), 1f);

    /// <summary>
    /// The sphere stays at the origin with radius 1, so a point on its surface is also its normal
    /// there, which is why many rows repeat the same vector for both.
    /// </summary>
    [Theory]
    [MemberData(nameof(SphereCases))]
    public void RayAgainstUnitSphere(string name, Vector3 origin, Vector3 direction, float maxDistance, RayHit? expected)
    {
        bool hit = ShapeRaycast.Cast(new SphereShape(Vector3.Zero, 1f), origin, direction, maxDistance, out RayHit actual);

        Check(name, expected, hit, actual);
    }

    /// <summary>
    /// Distances are in world units whatever the length of the direction: (1, -1, 0) covers 2 along
    /// x in 2 * Root2.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoxCases))]
    public void RayAgainstBox(string name, BoxShape box, Vector3 origin, Vector3 direction, float maxDistance, RayHit? expected)
    {
        bool hit = ShapeRaycast.Cast(box, origin, direction, maxDistance, out RayHit actual);

        Check(name, expected, hit, actual);
    }

    /// <summary>
    /// An infinite maximum distance is valid input here, and must neither turn a miss into a hit
    /// nor change the hit found with a finite one.
    /// </summary>
    [Theory]
    [MemberData(nameof(CapsuleCases))]
    public void RayAgainstCapsule(string name, CapsuleShape capsule, Vector3 origin, Vector3 direction, float maxDistance, RayHit? expected)
    {
        bool hit = ShapeRaycast.Cast(capsule, origin, direction, maxDistance, out RayHit actual);

        Check(name, expected, hit, actual);
    }

    /// <summary>
    /// Relies on the rule that a ray ignores a shape it starts in, which lets a body probe for
    /// ground from its own centre without filtering itself out.
    /// </summary>
    [Fact]
    public void CastingDownFromInsideOwnSphereFindsTheGroundBelow()
    {
        var body = new SphereShape(new Vector3(0f, 0.5f, 0f), 0.5f);
        // The second vector holds half sizes, so the top of the ground is at -0.5 + 0.5 = 0,
        // exactly 0.5 below the origin of the ray.
        var ground = new BoxShape(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 0.5f, 10f));
        Vector3 origin = body.Center;

        Assert.False(ShapeRaycast.Cast(body, origin, -Vector3.UnitY, 2f, out _), "the ray should not hit the sphere it starts in");
        Assert.True(ShapeRaycast.Cast(ground, origin, -Vector3.UnitY, 2f, out RayHit hit), "the ray should hit the ground");
        Near(0.5f, hit.Distance, "distance to the ground");
    }

    /// <summary>Unturned boxes skip the dot products with their axes; nothing may come out different, down to
    /// signed zeros (zero-size boxes, origins at the centre or on a face) and rays from far away.</summary>
    [Fact]
    public void AnUnturnedBoxCastsExactlyAsItsAxesWould()
    {
        // The fixed seed makes a failing ray number repeatable. Adding, removing or reordering
        // random calls changes the cases that follow.
        var random = new Random(5);
        // Zeros of both signs fill four of the ten slots so that they meet often. The two huge
        // values push products past the float range, where the order of operations starts to show.
        float[] special = [0f, -0f, 0f, -0f, 1f, -1f, 0.5f, 2f, 1e30f, -3e38f];
        float Pick() => random.Next(2) == 0 ? special[random.Next(special.Length)] : RandomGeometry.Range(random, -3f, 3f);
        Vector3 Any() => new(Pick(), Pick(), Pick());
        // Axis-parallel directions divide by zero on the other axes, and the sign of that zero
        // decides the sign of the infinity, hence the mixed signs.
        Vector3[] directions = [Vector3.UnitX, -Vector3.UnitY, Vector3.UnitZ, new(0f, -1f, -0f), new(-0f, 1f, 0f), new(1f, 1f, 0f), new(-0f, -1f, 1f)];
        int hits = 0;
        for (int n = 0; n < 20000; n++)
        {
            // Abs keeps half sizes non-negative, and a zero component makes a box flat on that
            // axis.
            Vector3 half = Vector3.Abs(Any());
            var box = new BoxShape(Any(), half);
            // Offsetting from the centre makes the delicate starts common: a zero offset lies on
            // the centre, and one equal to a half size lies in the plane of a face.
            Vector3 origin = random.Next(2) == 0 ? box.Center + Any() : Any();
            // The middle case aims at a point on the diagonal of the box, one factor scaling all
            // three half sizes, so that enough rays hit. Aimless directions alone would mostly
            // miss.
            Vector3 direction = random.Next(3) switch
            {
                0 => directions[random.Next(directions.Length)],
                1 => box.Center + (half * RandomGeometry.Range(random, -1f, 1f)) - origin,
                _ => Any(),
            };
            // Zero is a possible length, and 3e38 * 4 overflows to infinity, so both ends of the
            // range are reached besides the explicit infinity.
            float maxDistance = random.Next(8) == 0 ? float.PositiveInfinity : Math.Abs(Pick()) * 4f;
            // Both routines below take the prepared direction d, so rays refused here are skipped
            // and any difference comes from the box code alone.
            if (!ShapeRaycast.TryPrepare(origin, direction, maxDistance, out Vector3 d))
            {
                continue;
            }

            bool fast = ShapeRaycast.CastUnit(box, origin, d, maxDistance, out RayHit a);
            bool full = ShapeRaycast.CastUnitAlongAxes(box, origin, d, maxDistance, out RayHit b);
            Assert.True(fast == full, $"ray {n} from {origin} along {d} against {box.Center} +- {half}: hit {fast}, by the axes {full}");
            // Compared on misses too, so both routines must also leave the same output when they
            // return false.
            Assert.Equal(Bits(b.Point), Bits(a.Point));
            Assert.Equal(Bits(b.Normal), Bits(a.Normal));
            Assert.Equal(BitConverter.SingleToInt32Bits(b.Distance), BitConverter.SingleToInt32Bits(a.Distance));
            hits += fast ? 1 : 0;
        }

        // Guards the test itself: if nearly all rays missed or were skipped, the comparisons above
        // would pass without proving much.
        Assert.True(hits > 2000, $"too few hits ({hits}) to show anything");
    }

    /// <summary>
    /// Float equality treats 0 and -0 as equal, but their bits differ (0 against int.MinValue), so
    /// comparing integers exposes a lost sign.
    /// </summary>
    private static (int X, int Y, int Z) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    /// <summary>
    /// Returns the nullable type so that hits and null share a table column. The normal must not be
    /// zero, as normalising it would give NaN.
    /// </summary>
    private static RayHit? Hit(Vector3 point, Vector3 normal, float distance) => new RayHit(point, Vector3.Normalize(normal), distance);

    private static BoxShape Box(float hx, float hy, float hz) => new(Vector3.Zero, new Vector3(hx, hy, hz));

    /// <summary>
    /// Turns the box about its own centre at the origin. Tipping half sizes (1, 2, 3) by 90 degrees
    /// about x swaps y and z, so the top is then at y = 3.
    /// </summary>
    private static BoxShape Turned(Vector3 axis, float degrees, float hx, float hy, float hz) =>
        new(Vector3.Zero, new Vector3(hx, hy, hz), Degrees(axis, degrees));

    private static void Check(string name, RayHit? expected, bool hit, RayHit actual)
    {
        // The pattern fails on null and otherwise unwraps the value. An expected miss returns
        // early because there is no hit to compare.
        if (expected is not RayHit want)
        {
            Assert.False(hit, $"{name}: expected a miss, got a hit at {actual.Point}");
            return;
        }

        // Comes before the comparisons so that a missed shape is reported as a miss and not as a
        // wrong point.
        Assert.True(hit, $"{name}: expected a hit, got a miss");
        Near(want.Point, actual.Point, $"{name}: point");
        Near(want.Normal, actual.Normal, $"{name}: normal");
        Near(want.Distance, actual.Distance, $"{name}: distance");
    }
}
