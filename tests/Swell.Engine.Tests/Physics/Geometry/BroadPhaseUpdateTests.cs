/*
 * Checks a broad phase, which lists pairs of boxes that may touch, against a plain double loop
 * over the same boxes. The random test keeps its own copy of bounds, static flags and groups
 * beside the phase, changes both together, then compares UpdatePairs with the brute-force list
 * after each round. The pair list is carried from one call to the next, since the update works on
 * the result of the call before it. A second, fixed test follows three equal boxes through group
 * changes and a move.
 */
using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>Pairs brought up to date after moves must be the pairs a full search finds, whatever moved,
/// and groups keep their members apart.</summary>
public class BroadPhaseUpdateTests
{
    /// <summary>
    /// The cell sizes run from far smaller than the big slabs to as wide as their largest extent;
    /// the seed gives each size its own repeatable run.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(4f, 1)]
    [InlineData(25f, 2)]
    public void UpdatedPairsMatchBruteForceThroughMovesGroupsRemovalsAndAdds(float cellSize, int seed)
    {
        var random = new Random(seed);
        var phase = new BroadPhase(cellSize);
        // Sorted by id, so that Brute lists its pairs in ascending order, which the
        // order-sensitive SequenceEqual below relies on.
        var bounds = new SortedDictionary<int, Aabb>();
        var statics = new Dictionary<int, bool>();
        var groups = new Dictionary<int, int>();
        void Add(int id)
        {
            bounds[id] = RandomBounds(random);
            statics[id] = random.Next(2) == 0;
            groups[id] = 0;
            phase.Add(id, bounds[id], statics[id]);
        }

        for (int id = 0; id < 150; id++)
        {
            // Even ids from 0 to 298 leave gaps, so ids are not the same as positions in a list.
            Add(id * 2);
        }

        var pairs = new List<BroadPhasePair>();
        phase.FindPairs(pairs);
        for (int round = 0; round < 60; round++)
        {
            // Mostly a few small moves, as after the pushes of a step; now and then more.
            int[] ids = [.. bounds.Keys];
            // Rounds 9, 19, 29 and so on make 40 moves; the others make 0 to 3, so an update with
            // nothing moved is covered too.
            int moves = round % 10 == 9 ? 40 : random.Next(4);
            for (int i = 0; i < moves; i++)
            {
                int id = ids[random.Next(ids.Length)];
                Aabb b = bounds[id];
                // One in five jumps anywhere, one in five reports a move to the same bounds, and
                // the rest shift min and max separately, which changes size as well as place.
                bounds[id] = random.Next(5) switch
                {
                    0 => RandomBounds(random),
                    1 => b,
                    _ => new Aabb(b.Min + RandomGeometry.Point(random, 1f), b.Max + RandomGeometry.Point(random, 1f)),
                };
                phase.Move(id, bounds[id]);
            }

            if (round % 7 == 3)
            {
                int id = ids[random.Next(ids.Length)];
                // Group 0 means no group, so this can put an entry into group 1 or 2 or take it
                // out again.
                groups[id] = random.Next(3);
                phase.SetGroup(id, groups[id]);
            }

            if (round % 13 == 5)
            {
                int id = ids[random.Next(ids.Length)];
                // Removal comes last in the round because ids is a snapshot taken at its start; a
                // move after it could pick an id that is gone. The replacement, such as 306 in
                // round 5, is above the starting ids and not used before.
                phase.Remove(id);
                bounds.Remove(id);
                Add(301 + round);
            }

            phase.UpdatePairs(pairs);
            Assert.True(Brute(bounds, statics, groups).SequenceEqual(pairs), $"round {round}: updated pairs differ from brute force");
        }
    }

    [Fact]
    public void EntriesOfOneGroupNeverPairUntilTheyLeaveIt()
    {
        var phase = new BroadPhase();
        var pairs = new List<BroadPhasePair>();
        var box = new Aabb(Vector3.Zero, Vector3.One);
        phase.Add(0, box);
        phase.Add(1, box);
        phase.Add(2, box, isStatic: true);
        phase.SetGroup(0, 7);
        phase.SetGroup(1, 7);
        phase.FindPairs(pairs);
        Assert.Equal([new(0, 2), new(1, 2)], pairs);

        // Leaving the group must bring back (0, 1) through the update alone, though no box has
        // moved.
        phase.SetGroup(1, 0);
        phase.UpdatePairs(pairs);
        Assert.Equal([new(0, 1), new(0, 2), new(1, 2)], pairs);

        // Same group again, and a move that only the update sees.
        phase.SetGroup(1, 7);
        // The full search yields (0, 2) and (1, 2); box 0 then goes off to 5..6, so the update
        // must drop (0, 2) and keep (1, 2).
        phase.FindPairs(pairs);
        phase.Move(0, new Aabb(new Vector3(5f), new Vector3(6f)));
        phase.UpdatePairs(pairs);
        Assert.Equal([new(1, 2)], pairs);
    }

    private static List<BroadPhasePair> Brute(SortedDictionary<int, Aabb> bounds, Dictionary<int, bool> statics, Dictionary<int, int> groups)
    {
        var expected = new List<BroadPhasePair>();
        int[] keys = [.. bounds.Keys];
        for (int i = 0; i < keys.Length; i++)
        {
            for (int j = i + 1; j < keys.Length; j++)
            {
                int a = keys[i];
                int b = keys[j];
                // Two statics never pair, nor do two entries sharing a group other than 0.
                bool apart = (statics[a] && statics[b]) || (groups[a] != 0 && groups[a] == groups[b]);
                if (!apart && bounds[a].Overlaps(bounds[b]))
                {
                    expected.Add(new BroadPhasePair(a, b));
                }
            }
        }

        return expected;
    }

    private static Aabb RandomBounds(Random random)
    {
        Vector3 center = new(RandomGeometry.Range(random, -20f, 20f), RandomGeometry.Range(random, -3f, 3f), RandomGeometry.Range(random, -20f, 20f));
        // About one box in 25 is a wide flat slab, which crosses many small cells at once.
        Vector3 extents = random.Next(25) == 0
            ? new Vector3(RandomGeometry.Range(random, 8f, 25f), 0.5f, RandomGeometry.Range(random, 8f, 25f))
            : new Vector3(RandomGeometry.Range(random, 0f, 3f), RandomGeometry.Range(random, 0f, 3f), RandomGeometry.Range(random, 0f, 3f));
        return Aabb.FromCenterExtents(center, extents);
    }
}
