/*
 * Checks which colliders the sphere and box overlap queries return, in what order, and how layer
 * masks, trigger choices and short buffers narrow the result. Each test makes a host before its
 * colliders, which gives it a world of its own. Small scenes pin single rules, and a random arena
 * then compares the queries with a plain scan that asks every collider in turn. The last test
 * follows a collider's world shape through its parents.
 */
using Swell.Engine.Geometry;
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

using Physics = Swell.Engine.Physics;

public sealed class OverlapTests
{
    /// <summary>
    /// In the turned hit the ball's centre is sqrt(18) = 4.24 along the box's long axis, 0.24 past
    /// its end at 4, so the radius of 0.3 still reaches it. Unturned, the box is only 0.2 wide to
    /// each side and the ball at x = 3 is far off.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 3f, false)]
    [InlineData(45f, 3f, 3f, true)]
    [InlineData(45f, 2.5f, -2.5f, false)]
    public void AnOrientedBoxReachesOnlyWhatItsTurnedShapeCovers(float yaw, float x, float z, bool expected)
    {
        _ = Host();
        // A thin 8-long box along local z. Turned 45 degrees it reaches (3, 0, 3); (2.5, 0, -2.5) lies
        // inside its world-aligned bounds but beside the box itself.
        Sphere("ball", new Vector3(x, 0f, z), 0.3f);
        var rotation = QuaternionUtil.Euler(0f, yaw, 0f);

        var hits = Physics.OverlapBox(Vector3.Zero, new Vector3(0.2f, 1f, 4f), rotation);

        Assert.Equal(expected, hits.Length == 1);
    }

    [Fact]
    public void OverlapsComeInCreationOrderAndABufferKeepsTheFirstOnes()
    {
        _ = Host();
        var a = Sphere("a", new Vector3(1, 0, 0), 0.5f);
        var b = Box("b", new Vector3(-1, 0, 0), Vector3.One);
        var c = Sphere("c", new Vector3(0, 1, 0), 0.5f);
        Sphere("far", new Vector3(10, 0, 0), 0.5f);

        // Moving a later collider does not change where it stands in the order.
        a.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.Equal([a, b, c], Physics.OverlapSphere(Vector3.Zero, 1f));

        // Three colliders overlap but only two fit. The count returned is the number written, not
        // the number found, and the third is dropped because it was created last.
        var buffer = new Collider[2];
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, buffer));
        Assert.Equal([a, b], buffer);
        Assert.Equal(2, Physics.OverlapBoxNonAlloc(Vector3.Zero, new Vector3(1f), buffer));
        // An empty buffer is valid and yields zero.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, []));
    }

    /// <summary>
    /// Names are listed in creation order. A mask of 0 selects no layer, so nothing is found
    /// whatever the trigger choice.
    /// </summary>
    [Theory]
    [InlineData(1 << 5, QueryTriggerInteraction.UseGlobal, "solid5,trigger5")]
    [InlineData(1 << 5, QueryTriggerInteraction.Ignore, "solid5")]
    [InlineData((1 << 5) | (1 << 6), QueryTriggerInteraction.Collide, "solid5,trigger5,solid6")]
    [InlineData(0, QueryTriggerInteraction.Collide, "")]
    public void OverlapsFilterByLayerAndTrigger(int mask, QueryTriggerInteraction choice, string expected)
    {
        _ = Host();
        Sphere("solid5", Vector3.Zero, 1f, layer: 5);
        Sphere("trigger5", Vector3.Zero, 1f, layer: 5).IsTrigger = true;
        Sphere("solid6", Vector3.Zero, 1f, layer: 6);

        var names = Physics.OverlapSphere(Vector3.Zero, 2f, mask, choice).Select(c => c.Name);
        Assert.Equal(expected, string.Join(",", names));
        names = Physics.OverlapBox(Vector3.Zero, new Vector3(2f), Quaternion.Identity, mask, choice).Select(c => c.Name);
        Assert.Equal(expected, string.Join(",", names));
    }

    /// <summary>On an arena-like board whose slots are out of creation order, overlaps find every collider that
    /// overlaps on its own, in creation order; a short buffer gets the first of them.</summary>
    [Fact]
    public void OverlapsFindEveryOverlappingColliderInCreationOrder()
    {
        _ = Host();
        var random = new Random(17);
        var arena = QueryArena.Build(random);
        // Reused between queries without being cleared, so entries past the returned count are
        // leftovers and must not be read.
        var buffer = new Collider[5];
        int many = 0;
        for (int n = 0; n < 1500; n++)
        {
            var center = new Vector3(QueryArena.Range(random, -20f, 100f), QueryArena.Range(random, -12f, 12f), QueryArena.Range(random, -20f, 100f));
            // Every fifth query is large enough to gather many colliders. The others go down to
            // size zero, where the shape is nearly a point.
            float size = n % 5 == 0 ? QueryArena.Range(random, 15f, 40f) : QueryArena.Range(random, 0f, 8f);
            // The remainders of n by 3, 2, 4 and 5 drive mask, layer, triggers and size
            // separately, so their combinations come round without extra random calls.
            int mask = n % 3 == 0 ? Physics.AllLayers : 1 << (n % 2 == 0 ? QueryArena.Ground : QueryArena.Bodies);
            var triggers = n % 4 == 0 ? QueryTriggerInteraction.Ignore : QueryTriggerInteraction.Collide;
            var sphere = new SphereShape(center, size);
            // Unequal half sizes make the rotation matter, since mixed-up axes would change what
            // the box covers.
            var half = new Vector3(size, size * 0.5f, size * 0.8f);
            var rotation = QuaternionUtil.Euler(0f, QueryArena.Range(random, 0f, 90f), 0f);
            var box = new BoxShape(center, half, rotation);

            // The expected answer comes from testing each collider's own shape and sorting by
            // creation, with no broad phase involved. It therefore shows both colliders the query
            // loses and colliders it returns out of order.
            var inSphere = arena.Colliders.Where(c => QueryArena.Sees(c, mask, triggers) && c.WorldShape.Overlaps(sphere)).OrderBy(c => c.order).ToArray();
            var inBox = arena.Colliders.Where(c => QueryArena.Sees(c, mask, triggers) && c.WorldShape.Overlaps(box)).OrderBy(c => c.order).ToArray();
            string query = $"query {n} at {center} size {size}, mask {mask}, {triggers}";
            Assert.True(inSphere.SequenceEqual(Physics.OverlapSphere(center, size, mask, triggers)), $"{query}: sphere");
            Assert.True(inBox.SequenceEqual(Physics.OverlapBox(center, half, rotation, mask, triggers)), $"{query}: box");

            int count = Physics.OverlapSphereNonAlloc(center, size, buffer, mask, triggers);
            // SequenceEqual also compares lengths, so a wrong count fails here even when the
            // entries written are right.
            Assert.True(inSphere.Take(buffer.Length).SequenceEqual(buffer.Take(count)), $"{query}: sphere into a buffer");
            count = Physics.OverlapBoxNonAlloc(center, half, buffer, rotation, mask, triggers);
            Assert.True(inBox.Take(buffer.Length).SequenceEqual(buffer.Take(count)), $"{query}: box into a buffer");
            many += inSphere.Length > 16 ? 1 : 0;
        }

        // Ensures the run really included crowded results of more than 16 colliders, where
        // ordering and growth matter.
        Assert.True(many > 20, $"too few queries find many colliders ({many})");
    }

    /// <summary>
    /// Also shows that a collider's shape is current as soon as a transform changes, without a step
    /// in between.
    /// </summary>
    [Fact]
    public void ColliderShapesFollowScaleParentsAndClosestPoints()
    {
        _ = Host();
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2f);
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var sphere = child.AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0, 1, 0);

        // The centre lands at parent + 2 * (1, 1, 0); the radius 0.5 doubles.
        PhysicsKit.AssertNear(new Vector3(12, 2, 0), sphere.Bounds.Center, 1e-4f, "centre");
        PhysicsKit.AssertNear(new Vector3(1f), sphere.Bounds.Extents, 1e-4f, "extents");
        // The sphere's world radius is 1, so the nearest surface point towards x = 20 is 12 + 1 =
        // 13. A point already inside comes back unchanged.
        PhysicsKit.AssertNear(new Vector3(13, 2, 0), sphere.ClosestPoint(new Vector3(20, 2, 0)), 1e-4f, "closest point");
        PhysicsKit.AssertNear(new Vector3(12.5f, 2, 0), sphere.ClosestPoint(new Vector3(12.5f, 2, 0)), 1e-4f, "a point inside");

        // Moving only the parent takes the sphere's centre to (2, 2, 0), and the query must find
        // it there at once.
        parent.Transform.Position = Vector3.Zero;
        Assert.Single(Physics.OverlapSphere(new Vector3(2, 2, 0), 0.1f));
    }
}
