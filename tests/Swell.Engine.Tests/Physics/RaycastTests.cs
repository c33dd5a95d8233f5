/*
 * Checks ray queries against worked-out hits, against filters and live changes, and against a
 * brute-force reference. Build makes one collider per named case for the shape theory, whose
 * expected points follow from the sizes and poses set there, so the two must change together. The
 * random test builds a QueryArena, takes its one-by-one hits as the truth and compares them with
 * Raycast, RaycastAll and RaycastNonAlloc through Same. The remaining tests cover far coordinates
 * and input that forms no valid ray.
 */
using Swell.Engine.Geometry;
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

using Physics = Swell.Engine.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// One over the square root of 2: the x and z parts of a unit vector at 45 degrees.
    /// </summary>
    private const float R = 0.70710677f;

    /// <summary>
    /// Distances come from the pose that Build gives each shape, centred on z = 10. The turned box
    /// has half-size 1 and the ray runs through its centre, so it hits at 10 * 1.4142136 - 1 =
    /// 13.142136. The sphere of radius 1 is scaled by (1, 3, 2) and takes the 3, so it is hit at 10
    /// - 3 = 7. The capsules are 4 long with radius 0.5, which puts an end at x = -2 and a side at
    /// x = -0.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, float> Shapes => new()
    {
        // case, ray origin, ray direction, expected point, expected normal, expected distance
        { "box", new(0, 0, 0), new(0, 0, 1), new(0, 0, 9), new(0, 0, -1), 9f },
        { "box stretched along z", new(0, 0, 0), new(0, 0, 1), new(0, 0, 8), new(0, 0, -1), 8f },
        { "box turned 45 degrees", new(-10, 0, 0), new(1, 0, 1), new(-R, 0, 10 - R), new(-R, 0, -R), 13.142136f },
        { "sphere scaled by its largest axis", new(0, 0, 0), new(0, 0, 1), new(0, 0, 7), new(0, 0, -1), 7f },
        { "capsule along x hits its end", new(-10, 0, 10), new(1, 0, 0), new(-2, 0, 10), new(-1, 0, 0), 8f },
        { "capsule along y hits its side", new(-10, 0, 10), new(1, 0, 0), new(-0.5f, 0, 10), new(-1, 0, 0), 9.5f },
        { "capsule along z hits its side", new(-10, 0, 10), new(1, 0, 0), new(-0.5f, 0, 10), new(-1, 0, 0), 9.5f },
        { "mesh collider of a cube", new(0, 0, 0), new(0, 0, 1), new(0, 0, 9), new(0, 0, -1), 9f },
        { "mesh collider of a sphere is its box", new(0, 0, 0), new(0, 0, 1), new(0, 0, 9), new(0, 0, -1), 9f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ARayMeetsEachShapeWhereItsTransformPutsIt(string shape, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal, float distance)
    {
        _ = Host();
        var target = Build(shape);

        Assert.True(Physics.Raycast(origin, direction, out var hit, 100f), $"{shape}: the ray missed");
        Assert.Same(target, hit.Collider);
        AssertNear(point, hit.Point, 1e-3f, $"{shape} point");
        AssertNear(normal, hit.Normal, 1e-3f, $"{shape} normal");
        Assert.True(MathF.Abs(distance - hit.Distance) < 1e-3f, $"{shape}: distance {hit.Distance}, expected {distance}");
        // No body is attached here, so the hit reports the collider's own transform; with a body
        // it reports the body's.
        Assert.Same(target.Transform, hit.Transform);
        // Stopping 0.01 short of the surface must miss. The direction (1, 0, 1) is not of unit
        // length, so that case also shows that the limit is a world distance.
        Assert.False(Physics.Raycast(origin, direction, hit.Distance - 0.01f), $"{shape}: a shorter ray must miss");
    }

    /// <summary>
    /// In the rows with Ignore and Collide the global setting says the opposite, so the explicit
    /// choice has to win. The last two rows differ only in that setting, which decides under
    /// UseGlobal.
    /// </summary>
    [Theory]
    [InlineData(3, 1 << 3, false, QueryTriggerInteraction.UseGlobal, true, true)]
    [InlineData(3, 1 << 4, false, QueryTriggerInteraction.UseGlobal, true, false)]
    [InlineData(3, Physics.AllLayers, true, QueryTriggerInteraction.Ignore, true, false)]
    [InlineData(3, Physics.AllLayers, true, QueryTriggerInteraction.Collide, false, true)]
    [InlineData(3, Physics.AllLayers, true, QueryTriggerInteraction.UseGlobal, false, false)]
    [InlineData(3, Physics.AllLayers, true, QueryTriggerInteraction.UseGlobal, true, true)]
    public void TheMaskAndTheTriggerChoiceDecideWhatARaySees(int layer, int mask, bool trigger, QueryTriggerInteraction choice, bool hitTriggers, bool expected)
    {
        _ = Host();
        Physics.QueriesHitTriggers = hitTriggers;
        Box("wall", new Vector3(0, 0, 10), Vector3.One, layer).IsTrigger = trigger;

        Assert.Equal(expected, Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 50f, mask, choice));
        // The wall is the only collider, so the list holds one hit or none and must agree with the
        // single ray.
        Assert.Equal(expected ? 1 : 0, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 50f, mask, choice).Length);
    }

    [Fact]
    public void HitsComeNearestFirstAndARayDoesNotHitTheColliderItStartsIn()
    {
        _ = Host();
        // Created before the nearer box, so creation order would give the wrong answer.
        var far = Box("far", new Vector3(0, 0, 20), Vector3.One);
        var near = Box("near", new Vector3(0, 0, 10), Vector3.One);

        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal([near, far], all.Select(h => h.Collider));

        // With room for one hit, the query must keep the nearest and not just the first one it
        // comes across.
        var buffer = new RaycastHit[1];
        Assert.Equal(1, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer));
        Assert.Same(near, buffer[0].Collider);

        // The ray starts at the centre of the near box, which must not count as a hit, so the far
        // one is reported.
        Assert.True(Physics.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void QueriesSeeTransformsAsTheyAreNowAndOnlyLiveEnabledColliders()
    {
        _ = Host();
        var box = Box("box", new Vector3(0, 0, 10), Vector3.One);
        var template = GameObject.CreateTemplate("ghost");
        template.AddComponent<BoxCollider>().Size = new Vector3(100f);

        box.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The front face of the unit box is half a unit before its centre: 5 - 0.5 = 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);

        box.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ), "a disabled collider was hit");
        // The collider is enabled again before the object is switched off, so the next miss is due
        // to the inactive object alone.
        box.Enabled = true;
        box.GameObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ), "a collider on an inactive object was hit");
        box.GameObject.SetActive(true);
        // Depth 3 brings the front face to 5 - 1.5 = 3.5. No query runs between switching on and
        // resizing, so one query has to pick up both.
        box.Size = new Vector3(1, 1, 3);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void ABodysColliderReportsTheBodyAndItsTransform()
    {
        _ = Host();
        var root = new GameObject("character");
        // The body sits on the root and the collider on a child 10 units away, so the hit has to
        // look up the hierarchy: Collider is the child's, while Rigidbody and Transform are the
        // root's.
        var body = root.AddComponent<Rigidbody>();
        var child = root.CreateChild("skin");
        child.Transform.LocalPosition = new Vector3(0, 0, 10);
        var collider = child.AddComponent<SphereCollider>();

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(root.Transform, hit.Transform);
        Assert.Same(body, collider.AttachedRigidbody);
    }

    /// <summary>Every kind of ray the game casts (straight down, the edge probe's slant) and then some, on an
    /// arena-like board: the world's answer must be the nearest single-collider cast, bit for bit.</summary>
    [Fact]
    public void RaysFindWhatCastingAtEachColliderFindsBitForBit()
    {
        _ = Host();
        // The fixed seed makes a failing ray repeatable. Board and rays draw from this one
        // generator, so an added or removed draw changes every ray after it.
        var random = new Random(3);
        var arena = QueryArena.Build(random);
        var buffer = new RaycastHit[2];
        int hits = 0;
        int ties = 0;
        for (int n = 0; n < 3000; n++)
        {
            var origin = new Vector3(QueryArena.Range(random, -20f, 100f), QueryArena.Range(random, -12f, 25f), QueryArena.Range(random, -20f, 100f));
            var flat = Vector3.Normalize(new Vector3(QueryArena.Range(random, -1f, 1f), 0f, QueryArena.Range(random, -1f, 1f)));
            // Six kinds of direction: straight down, vertical but not of unit length, slanted,
            // level, random of any length, and along an axis. The ones that are not of unit length
            // show that the world divides by the length just as QueryArena.Hits does.
            Vector3 direction = (n % 6) switch
            {
                0 => -Vector3.UnitY,
                1 => new Vector3(0f, random.Next(2) == 0 ? -3f : 0.25f, 0f),
                2 => Vector3.Normalize(-Vector3.UnitY + (3f * flat)),
                3 => flat,
                4 => new Vector3(QueryArena.Range(random, -2f, 2f), QueryArena.Range(random, -2f, 1f), QueryArena.Range(random, -2f, 2f)),
                _ => random.Next(2) == 0 ? Vector3.UnitX : -Vector3.UnitZ,
            };
            float maxDistance = QueryArena.Range(random, 0f, 60f);
            // Direction, mask and trigger choice all come from n, so they do not combine freely.
            // For example, n = 8 gives a slanted ray (8 % 6 = 2) at bodies only (8 % 3 = 2) with
            // triggers included (8 % 2 = 0).
            int mask = (n % 3) switch
            {
                0 => Physics.AllLayers,
                1 => 1 << QueryArena.Ground,
                _ => 1 << QueryArena.Bodies,
            };
            if (n % 9 == 0)
            {
                // Endless rays at the boxes only: a capsule cast of endless reach that misses reports a hit
                // at infinity, which casting at every collider would count.
                maxDistance = float.PositiveInfinity;
                // Every multiple of 9 is also a multiple of 3, so this replaces the all-layers
                // mask and keeps the capsules out.
                mask = 1 << QueryArena.Ground;
            }

            var triggers = n % 2 == 0 ? QueryTriggerInteraction.Collide : QueryTriggerInteraction.Ignore;
            string ray = $"ray {n} from {origin} along {direction} for {maxDistance}, mask {mask}, {triggers}";

            var expected = arena.Hits(origin, direction, maxDistance, mask, triggers);
            bool hit = Physics.Raycast(origin, direction, out var nearest, maxDistance, mask, triggers);
            // The comparison with 0 binds tighter than ==, so this reads as hit == (expected.Count
            // > 0).
            Assert.True(hit == expected.Count > 0, $"{ray}: hit {hit}, expected {expected.Count} hits");
            if (hit)
            {
                Same(expected[0], nearest, ray);
                hits++;
                // A tie is an exact match of the two nearest distances, as the doubled tile gives.
                // In a tie the expected winner is the collider created first.
                ties += expected.Count > 1 && expected[1].Hit.Distance == expected[0].Hit.Distance ? 1 : 0;
            }

            var all = Physics.RaycastAll(origin, direction, maxDistance, mask, triggers);
            Assert.True(expected.Count == all.Length, $"{ray}: {all.Length} hits, expected {expected.Count}");
            // Compares place by place, so the order of hits is checked as well as the set.
            for (int i = 0; i < all.Length; i++)
            {
                Same(expected[i], all[i], $"{ray}, hit {i}");
            }

            // The returned count stops at the buffer's length of 2, however many colliders the ray
            // crosses.
            Assert.Equal(Math.Min(2, expected.Count), Physics.RaycastNonAlloc(origin, direction, buffer, maxDistance, mask, triggers));
        }

        // Keeps the comparison from passing on rays that mostly miss or never meet the tie rule.
        Assert.True(hits > 300 && ties > 3, $"the rays should hit often and tie sometimes ({hits} hits, {ties} ties)");
    }

    /// <summary>Beyond the grid's coordinate limit rays skip the grid and test every collider.</summary>
    [Fact]
    public void RaysFromBeyondTheGridFindWhatTheyCross()
    {
        _ = Host();
        var block = Box("block", Vector3.Zero, new Vector3(2f));
        // The slab reaches 2e8 to either side, so it lies under x = 5e7. Its top is at y = -10 + 1
        // = -9, hence the distance 10 + 9 = 19 from the second ray's start.
        var slab = Box("slab", new Vector3(0f, -10f, 0f), new Vector3(4e8f, 2f, 4f));

        Assert.True(Physics.Raycast(new Vector3(5e7f, 0f, 0f), -Vector3.UnitX, out var hit));
        Assert.Same(block, hit.Collider);
        Assert.True(Physics.Raycast(new Vector3(5e7f, 10f, 0f), -Vector3.UnitY, out hit, 50f));
        Assert.Same(slab, hit.Collider);
        Assert.Equal(19f, hit.Distance);
    }

    /// <summary>
    /// The first row is the control: it shows that the ground is within reach. Each later row
    /// spoils one value of it, so a miss there can only come from that value.
    /// </summary>
    [Theory]
    [InlineData("a ray that hits", 0f, 10f, 0f, 0f, -1f, 0f, 50f, true)]
    [InlineData("NaN origin", float.NaN, 10f, 0f, 0f, -1f, 0f, 50f, false)]
    [InlineData("infinite origin", 0f, float.PositiveInfinity, 0f, 0f, -1f, 0f, 50f, false)]
    [InlineData("NaN direction", 0f, 10f, 0f, 0f, float.NaN, 0f, 50f, false)]
    [InlineData("infinite direction", 0f, 10f, 0f, 0f, float.NegativeInfinity, 0f, 50f, false)]
    [InlineData("zero direction", 0f, 10f, 0f, 0f, 0f, 0f, 50f, false)]
    [InlineData("too short a direction", 0f, 10f, 0f, 0f, -1e-13f, 0f, 50f, false)]
    [InlineData("negative distance", 0f, 10f, 0f, 0f, -1f, 0f, -1f, false)]
    [InlineData("NaN distance", 0f, 10f, 0f, 0f, -1f, 0f, float.NaN, false)]
    public void ARayThatIsNotARayFindsNothing(string ray, float ox, float oy, float oz, float dx, float dy, float dz, float maxDistance, bool expected)
    {
        _ = Host();
        // The top face is at y = 0, 10 below the ray's start and well within the limit of 50.
        Box("ground", new Vector3(0f, -1f, 0f), new Vector3(20f, 2f, 20f));
        var origin = new Vector3(ox, oy, oz);
        var direction = new Vector3(dx, dy, dz);

        // All three entry points must turn bad input into no hits, without throwing.
        Assert.True(expected == Physics.Raycast(origin, direction, out _, maxDistance), $"{ray}: Raycast");
        Assert.True(expected == (Physics.RaycastAll(origin, direction, maxDistance).Length == 1), $"{ray}: RaycastAll");
        Assert.True(expected == (Physics.RaycastNonAlloc(origin, direction, new RaycastHit[1], maxDistance) == 1), $"{ray}: RaycastNonAlloc");
    }

    private static void Same((Collider Collider, RayHit Hit) expected, RaycastHit actual, string what)
    {
        Assert.True(ReferenceEquals(expected.Collider, actual.Collider), $"{what}: hit {actual.Collider?.Name}, expected {expected.Collider.Name}");
        // Compares bit patterns, which is stricter than ==: 0 and -0 count as different, and a NaN
        // equals only a NaN with the same bits. A tolerance would hide a world query that computes
        // its hit by another route than the single cast.
        Assert.True(
            Bits(expected.Hit.Point) == Bits(actual.Point) && Bits(expected.Hit.Normal) == Bits(actual.Normal) &&
            BitConverter.SingleToInt32Bits(expected.Hit.Distance) == BitConverter.SingleToInt32Bits(actual.Distance),
            $"{what}: hit {actual.Point} {actual.Normal} {actual.Distance}, expected {expected.Hit.Point} {expected.Hit.Normal} {expected.Hit.Distance}");
    }

    private static (int X, int Y, int Z) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

    /// <summary>
    /// The case name picks the collider and also names the object. A name that matches no case
    /// falls through to the capsule, so a new shape needs its own case.
    /// </summary>
    private static Collider Build(string shape)
    {
        var go = new GameObject(shape);
        var t = go.Transform;
        switch (shape)
        {
            case "box":
                t.Position = new Vector3(0, 0, 10);
                return Sized(go.AddComponent<BoxCollider>(), 2f);
            case "box stretched along z":
                t.Position = new Vector3(0, 0, 10);
                // The box keeps its default size of 1, so scale 4 gives a half-depth of 2 and a
                // front face at z = 8.
                t.LocalScale = new Vector3(1, 1, 4);
                return go.AddComponent<BoxCollider>();
            case "box turned 45 degrees":
                t.Position = new Vector3(0, 0, 10);
                t.EulerAngles = new Vector3(0, 45, 0);
                return Sized(go.AddComponent<BoxCollider>(), 2f);
            case "sphere scaled by its largest axis":
                t.Position = new Vector3(0, 0, 10);
                // Three different factors, so the expected distance shows which one the radius
                // takes: the largest, 3.
                t.LocalScale = new Vector3(1, 3, 2);
                var sphere = go.AddComponent<SphereCollider>();
                sphere.Radius = 1f;
                return sphere;
            case "mesh collider of a cube":
            case "mesh collider of a sphere is its box":
                t.Position = new Vector3(0, 0, 10);
                t.LocalScale = new Vector3(2f);
                // The collider is handed no mesh of its own, so the renderer's mesh is set before
                // the collider is added.
                go.AddComponent<MeshRenderer>().Mesh = shape.Contains("cube", StringComparison.Ordinal) ? PrimitiveMesh.Cube : PrimitiveMesh.Sphere;
                return go.AddComponent<MeshCollider>();
            default:
                t.Position = new Vector3(0, 0, 10);
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 4f;
                // 0, 1 and 2 stand for x, y and z; a name with neither "along x" nor "along y"
                // gets z.
                capsule.Direction = shape.Contains("along x", StringComparison.Ordinal) ? 0 : shape.Contains("along y", StringComparison.Ordinal) ? 1 : 2;
                return capsule;
        }
    }

    private static BoxCollider Sized(BoxCollider box, float size)
    {
        box.Size = new Vector3(size);
        return box;
    }
}
