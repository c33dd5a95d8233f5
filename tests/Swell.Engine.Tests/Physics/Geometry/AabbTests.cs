/*
 * Checks axis-aligned boxes with small worked examples, then with random rays. The examples cover
 * overlap, corner sorting, growing and shrinking, the bounds of shapes, and rays that hit, graze
 * or miss. The random test takes the slab form of IntersectsRay as its reference and requires the
 * forms working from precomputed reciprocals to give the same answer. That reference is itself
 * pinned down by the hand-picked rays, so a change to it should be judged against those first.
 */
using Swell.Engine.Geometry;
using static Swell.Engine.Tests.Physics.Geometry.GeometryAssert;

namespace Swell.Engine.Tests.Physics.Geometry;

public class AabbTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(2f, 0f, 0f, true)] // faces touch
    [InlineData(2f, 2f, 2f, true)] // corners touch
    [InlineData(2.01f, 0f, 0f, false)]
    [InlineData(0f, -2.01f, 0f, false)]
    [InlineData(1.5f, 1.5f, -2.5f, false)]
    public void OverlapCountsTouchingBoxes(float x, float y, float z, bool expected)
    {
        // Both boxes have half size 1, so they meet while their centres are at most 2 apart on
        // each axis: at x = 2.01 the second box starts at 1.01, past the first one's face at 1.
        // Asking both ways round shows that the order of the boxes does not matter.
        var a = new Aabb(new Vector3(-1f), new Vector3(1f));
        var b = Aabb.FromCenterExtents(new Vector3(x, y, z), Vector3.One);

        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));
    }

    [Fact]
    public void CornersGivenInAnyOrderMakeTheSameBox()
    {
        // The constructor sorts each axis separately: x comes as 3 and -1, y as -1 and 4, z as 2
        // and 0, so neither argument is the minimum corner as given.
        var box = new Aabb(new Vector3(3f, -1f, 2f), new Vector3(-1f, 4f, 0f));

        Near(new Vector3(-1f, -1f, 0f), box.Min, "min");
        Near(new Vector3(3f, 4f, 2f), box.Max, "max");
    }

    [Fact]
    public void EncapsulateAndExpandGrowTheBox()
    {
        // The point stretches the unit box to (-2, 0, 0) and (1, 1, 3), the flat box lowers the
        // minimum y to -1, and the expansion then moves each face out by 0.5.
        var box = new Aabb(Vector3.Zero, Vector3.One)
            .Encapsulate(new Vector3(-2f, 0.5f, 3f))
            .Encapsulate(new Aabb(new Vector3(0f, -1f, 0f), new Vector3(0f, 0f, 0f)))
            .Expand(0.5f);

        Near(new Vector3(-2.5f, -1.5f, -0.5f), box.Min, "min");
        Near(new Vector3(1.5f, 1.5f, 3.5f), box.Max, "max");
    }

    [Fact]
    public void ShrinkingPastZeroCollapsesToTheCentre()
    {
        // The half size is 1, so pulling the faces in by 5 would turn the box inside out, from 5
        // to -3; both corners must stop at the middle instead.
        var box = new Aabb(Vector3.Zero, new Vector3(2f)).Expand(-5f);

        Near(Vector3.One, box.Min, "min");
        Near(Vector3.One, box.Max, "max");
    }

    [Fact]
    public void ShapeBoundsEncloseEachShape()
    {
        Aabb sphere = new SphereShape(new Vector3(1f, 2f, 3f), 0.5f).Bounds;
        // The capsule's bounds are those of its two end points grown by the radius: x runs from 0
        // - 0.5 to 1 + 0.5, y from -1 - 0.5 to 2 + 0.5.
        Aabb capsule = new CapsuleShape(new Vector3(0f, 2f, 0f), new Vector3(1f, -1f, 0f), 0.5f).Bounds;
        // At 45 degrees the half sizes 1 and 1 both add to the reach along x and z: cos 45 + sin
        // 45 is the square root of 2.
        Aabb box = new BoxShape(Vector3.Zero, new Vector3(1f, 2f, 1f), Degrees(Vector3.UnitY, 45f)).Bounds;
        Aabb tipped = new BoxShape(Vector3.Zero, new Vector3(1f, 2f, 3f), Degrees(Vector3.UnitX, 90f)).Bounds;

        Near(new Vector3(0.5f, 1.5f, 2.5f), sphere.Min, "sphere min");
        Near(new Vector3(1.5f, 2.5f, 3.5f), sphere.Max, "sphere max");
        Near(new Vector3(-0.5f, -1.5f, -0.5f), capsule.Min, "capsule min");
        Near(new Vector3(1.5f, 2.5f, 0.5f), capsule.Max, "capsule max");
        Near(new Vector3(MathF.Sqrt(2f), 2f, MathF.Sqrt(2f)), box.Max, "box turned about y");
        Near(new Vector3(1f, 3f, 2f), tipped.Max, "box tipped about x swaps its y and z sizes");
    }

    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 10f, true)]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, 3.9f, false)] // too short
    [InlineData(-5f, 0f, 0f, -1f, 0f, 0f, 10f, false)] // points away
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, true)] // starts inside, zero length
    [InlineData(-5f, 1f, 0f, 1f, 0f, 0f, 10f, true)] // grazes the top face
    [InlineData(-5f, 1.01f, 0f, 1f, 0f, 0f, 10f, false)]
    [InlineData(float.NaN, 0f, 0f, 1f, 0f, 0f, 10f, false)]
    public void RaySegmentTestFollowsTheSlabs(float ox, float oy, float oz, float dx, float dy, float dz, float max, bool expected)
    {
        // From x = -5 the near face at -1 is 4 away, which is why a length of 10 reaches it and
        // 3.9 does not. A NaN origin has to count as a miss.
        var box = new Aabb(new Vector3(-1f), new Vector3(1f));

        Assert.Equal(expected, box.IntersectsRay(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), max));
    }

    /// <summary>The broad phase tests boxes against a ray with its reciprocals worked out once and plain
    /// comparisons; for any NaN-free ray that must agree with the slab test, touching and infinite boxes too.</summary>
    [Fact]
    public void TheBroadPhasesRayTestsAgreeWithTheSlabTest()
    {
        var random = new Random(11);
        float[] edges = [0f, -0f, 1f, -1f, float.PositiveInfinity, float.NegativeInfinity];
        // About one coordinate in four is a signed zero, a one or an infinity, so flat, touching
        // and endless boxes turn up often.
        float Coordinate() => random.Next(4) == 0 ? edges[random.Next(edges.Length)] : RandomGeometry.Range(random, -4f, 4f);
        int touching = 0;
        for (int n = 0; n < 20000; n++)
        {
            var box = new Aabb(new Vector3(Coordinate(), Coordinate(), Coordinate()), new Vector3(Coordinate(), Coordinate(), Coordinate()));
            Vector3 origin = RandomGeometry.Point(random, 4f);
            if (random.Next(4) == 0)
            {
                // On a face, edge or corner.
                origin = new Vector3(float.IsFinite(box.Min.X) ? box.Min.X : origin.X, origin.Y, float.IsFinite(box.Max.Z) ? box.Max.Z : origin.Z);
            }

            // A quarter of the rays are exactly vertical and a quarter have a y part so small that
            // its reciprocal is huge, though it is not zero and so not parallel to the slab.
            Vector3 direction = (n % 4) switch
            {
                0 => random.Next(2) == 0 ? -Vector3.UnitY : Vector3.UnitY,
                1 => Vector3.Normalize(new Vector3(RandomGeometry.Range(random, -1f, 1f), 1e-13f, 1f)),
                _ => Vector3.Normalize(RandomGeometry.Point(random, 1f) + new Vector3(0f, 1e-3f, 0f)),
            };
            // The cycle of 7 shares no factor with the cycle of 4 above, so each kind of direction
            // meets zero, infinite and ordinary lengths.
            float maxDistance = (n % 7) switch
            {
                0 => 0f,
                1 => float.PositiveInfinity,
                _ => RandomGeometry.Range(random, 0f, 10f),
            };

            bool expected = box.IntersectsRay(origin, direction, maxDistance);
            // The returned value must go into the test along with the reciprocals, as both
            // describe the same direction.
            int parallel = Aabb.RayInverse(direction, out Vector3 inverse);
            Assert.True(expected == box.IntersectsRay(origin, inverse, parallel, maxDistance), $"ray {n} from {origin} along {direction} for {maxDistance} against {box}");
            // The vertical test is given only the y reciprocal, so it can be compared only when
            // the ray has no x or z part.
            if (direction.X == 0f && direction.Z == 0f)
            {
                Assert.True(expected == box.IntersectsVerticalRay(origin, inverse.Y, maxDistance), $"vertical ray {n} from {origin} for {maxDistance} against {box}");
            }

            touching += expected ? 1 : 0;
        }

        // If nearly all rays missed, a test that only ever said no would agree too; more than 2000
        // of the 20000 must hit.
        Assert.True(touching > 2000, $"too few rays touch their box ({touching}) to show anything");
    }
}
