/*
 * Checks the broad phase's pair search and its box and ray queries against brute force, and its
 * rules for bad input, large boxes and memory use with small fixed scenes. The random tests go
 * through Scene, which applies each change to the broad phase and to a plain record, then works
 * out the expected answer from the record alone. The record is sorted by id and results are
 * compared as sequences, so a wrong order or a duplicate fails as surely as a missing entry. Seeds
 * are fixed, so a failing round or query can be repeated.
 */
using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

public class BroadPhaseTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(25f)]
    public void PairsMatchBruteForceThroughMovesRemovalsAndAdds(float cellSize)
    {
        var random = new Random(1234);
        var scene = new Scene(cellSize);
        for (int i = 0; i < 200; i++)
        {
            // Sparse ids, about half static, a few big floors.
            scene.Add((i * 3) + 1, RandomBounds(random), random.Next(2) == 0);
        }

        scene.CheckPairs("initial scene");
        for (int round = 0; round < 10; round++)
        {
            for (int i = 0; i < 60; i++)
            {
                int id = scene.RandomId(random);
                Aabb bounds = scene.Bounds[id];
                // One move in four jumps to a fresh box. The others shift the two corners by
                // different amounts, so the box changes size as well as place.
                Aabb moved = random.Next(4) == 0
                    ? RandomBounds(random)
                    : new Aabb(bounds.Min + RandomGeometry.Point(random, 1.5f), bounds.Max + RandomGeometry.Point(random, 1.5f));
                scene.Move(id, moved);
            }

            for (int i = 0; i < 10; i++)
            {
                scene.Remove(scene.RandomId(random));
            }

            for (int i = 0; i < 10; i++)
            {
                // The range takes in removed ids and ones never used; those still present are
                // skipped, because adding an id twice throws. A removed id can return with a
                // different static flag.
                int id = random.Next(700);
                if (!scene.Bounds.ContainsKey(id))
                {
                    scene.Add(id, RandomBounds(random), random.Next(3) == 0);
                }
            }

            scene.CheckPairs($"round {round}");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(25f)]
    public void RegionQueriesMatchBruteForceInAscendingOrder(float cellSize)
    {
        var random = new Random(99);
        var scene = new Scene(cellSize);
        for (int i = 0; i < 250; i++)
        {
            scene.Add(i * 2, RandomBounds(random), random.Next(2) == 0);
        }

        var results = new List<int>();
        for (int n = 0; n < 300; n++)
        {
            Vector3 center = RandomGeometry.Point(random, 35f);
            // Every tenth region has a half size of 60 by 30 by 60, to ask for a large part of the
            // scene at once.
            float size = n % 10 == 0 ? 60f : RandomGeometry.Range(random, 0f, 6f);
            var region = Aabb.FromCenterExtents(center, new Vector3(size, size * 0.5f, size));
            // The same list serves every query, so each one must replace what the last left there.
            scene.Phase.QueryAabb(region, results);
            Assert.True(scene.BruteRegion(region).SequenceEqual(results), $"box query {n} ({region}) differs from brute force");
        }

        for (int n = 0; n < 300; n++)
        {
            Vector3 origin = RandomGeometry.Point(random, 35f);
            // The random directions are not unit length, while the brute force normalises them, so
            // the length must be measured in world units and not in multiples of the direction.
            Vector3 direction = n % 3 == 0 ? -Vector3.UnitY : RandomGeometry.Point(random, 1f);
            float length = n % 25 == 0 ? float.PositiveInfinity : RandomGeometry.Range(random, 0f, 80f);
            scene.Phase.QueryRay(origin, direction, length, results);
            Assert.True(scene.BruteRay(origin, direction, length).SequenceEqual(results), $"ray query {n} from {origin} along {direction} for {length} differs from brute force");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(25f)]
    public void FilteredQueriesFindTheUnfilteredIdsWhoseBitsMeetTheMask(float cellSize)
    {
        var random = new Random(7);
        var scene = new Scene(cellSize);
        // Indexed by id: the ids are the even numbers up to 498, so 500 slots cover them.
        var bits = new int[500];
        for (int i = 0; i < 250; i++)
        {
            scene.Add(i * 2, RandomBounds(random), random.Next(2) == 0);
            // About a quarter of the entries have no bits and must be missed by every mask, even
            // -1. The rest have one of the lowest four bits.
            bits[i * 2] = random.Next(4) == 0 ? 0 : 1 << random.Next(4);
        }

        var all = new List<int>();
        var filtered = new List<int>();
        for (int n = 0; n < 200; n++)
        {
            int mask = n % 7 == 0 ? -1 : random.Next(1, 16);
            Vector3 center = RandomGeometry.Point(random, 35f);
            float size = n % 10 == 0 ? 60f : RandomGeometry.Range(random, 0f, 6f);
            var region = Aabb.FromCenterExtents(center, new Vector3(size, size * 0.5f, size));
            // The unfiltered result, cut down by hand with the same bit test, is the expected
            // answer, so both queries must use the same region.
            scene.Phase.QueryAabb(region, all);
            scene.Phase.QueryAabb(region, filtered, bits, mask);
            Assert.True(all.Where(id => (bits[id] & mask) != 0).SequenceEqual(filtered), $"box query {n} with mask {mask} differs");

            Vector3 direction = n % 3 == 0 ? -Vector3.UnitY : RandomGeometry.Point(random, 1f);
            float length = n % 25 == 0 ? float.PositiveInfinity : RandomGeometry.Range(random, 0f, 80f);
            scene.Phase.QueryRay(center, direction, length, all);
            scene.Phase.QueryRay(center, direction, length, filtered, bits, mask);
            Assert.True(all.Where(id => (bits[id] & mask) != 0).SequenceEqual(filtered), $"ray query {n} with mask {mask} differs");
        }
    }

    [Fact]
    public void StaticEntriesNeverPairWithEachOther()
    {
        var phase = new BroadPhase();
        var results = new List<BroadPhasePair>();
        phase.Add(5, new Aabb(Vector3.Zero, Vector3.One), isStatic: true);
        phase.Add(2, new Aabb(Vector3.Zero, Vector3.One), isStatic: true);
        phase.FindPairs(results);
        Assert.Empty(results);

        // Box 9 runs from 0.5 to 2 and meets both static boxes. Box 7 starts at 1.5, past their
        // far faces at 1, so it meets only box 9. Pairs come with the lower id first, in ascending
        // order.
        phase.Add(9, new Aabb(new Vector3(0.5f), new Vector3(2f)));
        phase.Add(7, new Aabb(new Vector3(1.5f), new Vector3(3f)));
        phase.FindPairs(results);
        Assert.Equal([new(2, 9), new(5, 9), new(7, 9)], results);
    }

    [Fact]
    public void LargeBoxesMovingInAndOutOfTheGridKeepTheirPairs()
    {
        var phase = new BroadPhase(cellSize: 1f, maxCellsPerEntry: 8);
        var results = new List<BroadPhasePair>();
        phase.Add(0, new Aabb(new Vector3(-0.2f), new Vector3(0.2f)));
        // The floor is 20 by 20 units, far more than eight one-unit cells, so it is over the limit
        // from the start.
        phase.Add(1, new Aabb(new Vector3(-10f, -1f, -10f), new Vector3(10f, 0f, 10f)), isStatic: true);
        phase.Add(2, new Aabb(new Vector3(5f, 5f, 5f), new Vector3(5.5f, 5.5f, 5.5f)));

        phase.FindPairs(results);
        Assert.Equal([new(0, 1)], results);

        // Box 2 grows from half a unit to 40 units a side, which takes it over the cell limit and
        // into contact with both others.
        phase.Move(2, new Aabb(new Vector3(-20f), new Vector3(20f)));
        phase.FindPairs(results);
        Assert.Equal([new(0, 1), new(0, 2), new(1, 2)], results);

        // Small again and well above the floor's top at 0, it must lose both pairs, with nothing
        // left from its time as a large box.
        phase.Move(2, new Aabb(new Vector3(9f, 9f, 9f), new Vector3(9.5f, 9.5f, 9.5f)));
        phase.FindPairs(results);
        Assert.Equal([new(0, 1)], results);
    }

    [Fact]
    public void DegenerateRaysFindNothing()
    {
        var phase = new BroadPhase();
        // The leftover 42 shows that a query empties the list even when it finds nothing.
        var results = new List<int> { 42 };
        phase.Add(0, new Aabb(new Vector3(-1f), new Vector3(1f)));

        // These rays start inside the box, so a valid one would find it. Each has one defect: a
        // zero direction, then a negative length, then a NaN length.
        phase.QueryRay(Vector3.Zero, Vector3.Zero, 10f, results);
        Assert.Empty(results);
        phase.QueryRay(Vector3.Zero, Vector3.UnitY, -1f, results);
        Assert.Empty(results);
        phase.QueryRay(Vector3.Zero, Vector3.UnitY, float.NaN, results);
        Assert.Empty(results);
    }

    [Fact]
    public void BadIdsAndBoundsAreRefused()
    {
        var phase = new BroadPhase();
        var box = new Aabb(Vector3.Zero, Vector3.One);
        phase.Add(3, box);

        Assert.Throws<ArgumentException>(() => phase.Add(3, box));
        Assert.Throws<ArgumentOutOfRangeException>(() => phase.Add(-1, box));
        // Id 4 is free, so only the NaN bounds can be the cause of the refusal.
        Assert.Throws<ArgumentException>(() => phase.Add(4, new Aabb(new Vector3(float.NaN), Vector3.One)));
        Assert.Throws<KeyNotFoundException>(() => phase.Move(8, box));
        Assert.False(phase.Remove(8), "removing an absent id should report false");
        Assert.True(phase.Remove(3), "removing a present id should report true");
        Assert.False(phase.Contains(3), "a removed id should be gone");
        // Id 3 was the only accepted entry, so a count of zero also shows that the refused adds
        // left nothing behind.
        Assert.Equal(0, phase.Count);
    }

    [Fact]
    public void SteadyStateStepsAllocateNothing()
    {
        // The physics step's shape: 21 moving spheres over 80 static boxes, moving in a loop.
        var phase = new BroadPhase();
        var random = new Random(5);
        for (int i = 0; i < 80; i++)
        {
            Vector3 center = new(RandomGeometry.Range(random, -30f, 30f), 0f, RandomGeometry.Range(random, -30f, 30f));
            phase.Add(i, Aabb.FromCenterExtents(center, new Vector3(RandomGeometry.Range(random, 0.5f, 6f), 1f, RandomGeometry.Range(random, 0.5f, 6f))), isStatic: true);
        }

        // Room for 256 results is reserved up front, so that growth of the test's own lists is
        // less likely to be counted against the broad phase.
        var pairs = new List<BroadPhasePair>(256);
        var ids = new List<int>(256);
        void Step(int frame)
        {
            for (int body = 0; body < 21; body++)
            {
                // The angle repeats every 100 frames, so frame 250 puts the spheres exactly where
                // frame 50 did. Each sphere has its own radius, 5 plus its number, and its own
                // starting angle.
                float angle = ((frame % 100) / 100f * MathF.Tau) + body;
                Vector3 center = new(MathF.Cos(angle) * (5f + body), 1.5f, MathF.Sin(angle) * (5f + body));
                var bounds = Aabb.FromCenterExtents(center, new Vector3(0.5f + (body * 0.1f)));
                // The spheres use ids 100 to 120, clear of the static boxes at 0 to 79. They are
                // added in the first frame and only moved after that.
                if (phase.Contains(100 + body))
                {
                    phase.Move(100 + body, bounds);
                }
                else
                {
                    phase.Add(100 + body, bounds);
                }
            }

            phase.FindPairs(pairs);
            phase.QueryAabb(Aabb.FromCenterExtents(new Vector3(frame % 20, 0f, 0f), new Vector3(3f)), ids);
            phase.QueryRay(new Vector3(frame % 30, 10f, 2f), -Vector3.UnitY, 20f, ids);
        }

        // The warm-up runs the whole loop twice, so buffers can reach their full size before
        // anything is measured.
        for (int frame = 0; frame < 200; frame++)
        {
            Step(frame);
        }

        // This counter covers the current thread only, so work on other threads does not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 200; frame < 400; frame++)
        {
            Step(frame);
        }

        // The difference is taken before the assertion builds its message, since that text may
        // allocate too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"steady-state steps allocated {allocated} bytes");
        // Shows that the measured steps really had pairs to find.
        Assert.NotEmpty(pairs);
    }

    private static Aabb RandomBounds(Random random)
    {
        Vector3 center = new(RandomGeometry.Range(random, -30f, 30f), RandomGeometry.Range(random, -4f, 4f), RandomGeometry.Range(random, -30f, 30f));
        // About one box in twenty is a wide slab, with half sizes of 8 to 25 across and 0.5 in
        // height. The others have half sizes from 0 to 3 on each axis, so they can be very thin.
        Vector3 extents = random.Next(20) == 0
            ? new Vector3(RandomGeometry.Range(random, 8f, 25f), 0.5f, RandomGeometry.Range(random, 8f, 25f))
            : new Vector3(RandomGeometry.Range(random, 0f, 3f), RandomGeometry.Range(random, 0f, 3f), RandomGeometry.Range(random, 0f, 3f));
        return Aabb.FromCenterExtents(center, extents);
    }

    /// <summary>A broad phase and a plain copy of what it holds, checked against each other by brute force.</summary>
    private sealed class Scene(float cellSize)
    {
        private readonly Dictionary<int, bool> statics = [];
        private readonly List<BroadPhasePair> pairs = [];

        public BroadPhase Phase { get; } = new(cellSize);

        /// <summary>
        /// Sorted by id, which gives the brute force methods their ascending order without a
        /// separate sort.
        /// </summary>
        public SortedDictionary<int, Aabb> Bounds { get; } = [];

        public void Add(int id, Aabb bounds, bool isStatic)
        {
            // The broad phase goes first: if it refuses the entry, the exception leaves the record
            // as it was.
            Phase.Add(id, bounds, isStatic);
            Bounds[id] = bounds;
            statics[id] = isStatic;
        }

        public void Move(int id, Aabb bounds)
        {
            // The static flag is not touched, so an entry keeps it from its add to its removal.
            Phase.Move(id, bounds);
            Bounds[id] = bounds;
        }

        public void Remove(int id)
        {
            Assert.True(Phase.Remove(id), $"id {id} should have been present");
            Bounds.Remove(id);
            statics.Remove(id);
        }

        /// <summary>
        /// Picks by position among the sorted ids, so the same seed gives the same choice. It needs
        /// at least one entry.
        /// </summary>
        public int RandomId(Random random) => Bounds.Keys.ElementAt(random.Next(Bounds.Count));

        public void CheckPairs(string when)
        {
            var expected = new List<BroadPhasePair>();
            int[] keys = [.. Bounds.Keys];
            for (int i = 0; i < keys.Length; i++)
            {
                for (int j = i + 1; j < keys.Length; j++)
                {
                    // Two static entries are left out even when they overlap; any other
                    // overlapping two count. Since j starts after i in sorted ids, each pair is
                    // met once, lower id first.
                    if (!(statics[keys[i]] && statics[keys[j]]) && Bounds[keys[i]].Overlaps(Bounds[keys[j]]))
                    {
                        expected.Add(new BroadPhasePair(keys[i], keys[j]));
                    }
                }
            }

            Phase.FindPairs(pairs);
            // Without this floor, two empty lists would match and the check would prove nothing.
            Assert.True(expected.Count > 10, $"{when}: the scene should have a fair number of pairs, has {expected.Count}");
            Assert.True(expected.SequenceEqual(pairs), $"{when}: pairs differ from brute force (expected {expected.Count}, got {pairs.Count})");
        }

        public IEnumerable<int> BruteRegion(Aabb region) => Bounds.Where(e => e.Value.Overlaps(region)).Select(e => e.Key);

        public IEnumerable<int> BruteRay(Vector3 origin, Vector3 direction, float length)
        {
            // A zero vector has no direction and would normalise to NaN, so the expected answer is
            // set to nothing here.
            if (direction.LengthSquared() == 0f)
            {
                return [];
            }

            Vector3 d = Vector3.Normalize(direction);
            // The slab test is given a unit direction so that its distances are in the same units
            // as the length.
            return Bounds.Where(e => e.Value.IntersectsRay(origin, d, length)).Select(e => e.Key);
        }
    }
}
