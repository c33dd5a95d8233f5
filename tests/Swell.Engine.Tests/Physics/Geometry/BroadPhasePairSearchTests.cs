using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>
/// The full pair search against brute force over long runs of adds, moves, removes, group changes and
/// clears. Boxes sit on a half-unit lattice so that many of them just touch, faces flush with grid cells;
/// some are flat, some big enough to skip the grid, some reach to infinity, some have a negative zero.
/// </summary>
public class BroadPhasePairSearchTests
{
    [Theory]
    [InlineData(1f, 16, 11)]
    [InlineData(2f, 4, 12)]
    [InlineData(8f, 64, 13)]
    public void PairsMatchBruteForceThroughEveryKindOfChange(float cellSize, int maxCellsPerEntry, int seed)
    {
        var random = new Random(seed);
        var world = new Model(new BroadPhase(cellSize, maxCellsPerEntry));
        var pairs = new List<BroadPhasePair>();
        int checkedPairs = 0;
        for (int step = 0; step < 1500; step++)
        {
            int id = random.Next(70);
            int roll = random.Next(100);
            if (step % 500 == 499)
            {
                world.Clear();
            }
            else if (!world.Bounds.ContainsKey(id))
            {
                world.Add(id, LatticeBox(random), random.Next(3) == 0);
            }
            else if (roll < 55)
            {
                // Mostly a nudge, so the sweep's order is nearly kept, as between physics steps.
                Aabb b = world.Bounds[id];
                Vector3 nudge = new(Nudge(random), Nudge(random), Nudge(random));
                Aabb moved = roll switch
                {
                    < 10 => LatticeBox(random),
                    < 15 => b,
                    _ => new Aabb(b.Min + nudge, b.Max + nudge),
                };
                world.Move(id, moved);
            }
            else if (roll < 70)
            {
                world.SetGroup(id, random.Next(4));
            }
            else if (roll < 90)
            {
                world.Remove(id);
            }

            if (random.Next(4) == 0)
            {
                // Either search must give the full answer, whichever ran last.
                if (random.Next(3) == 0)
                {
                    world.Phase.UpdatePairs(pairs);
                }
                else
                {
                    world.Phase.FindPairs(pairs);
                }

                List<BroadPhasePair> expected = world.BrutePairs();
                Assert.True(expected.SequenceEqual(pairs), $"step {step}: expected [{string.Join(" ", expected)}], got [{string.Join(" ", pairs)}]");
                checkedPairs += expected.Count;
            }
        }

        Assert.True(checkedPairs > 5000, $"the run should meet plenty of pairs, met {checkedPairs}");
    }

    [Fact]
    public void BoxesCrossingInXKeepTheirPairsAsTheOrderFlips()
    {
        // Two movers jump across a row of touching tiles and each other, flipping their x order; faces,
        // corners and a negative zero that only touch still pair.
        var phase = new BroadPhase(cellSize: 8f);
        var pairs = new List<BroadPhasePair>();
        for (int i = 0; i < 4; i++)
        {
            phase.Add(10 + i, new Aabb(new Vector3(i * 2f, -1f, 0f), new Vector3((i + 1) * 2f, 0f, 2f)), isStatic: true);
        }

        phase.Add(3, new Aabb(new Vector3(3f, 0f, 0f), new Vector3(4f, 1f, 1f)));
        phase.Add(7, new Aabb(new Vector3(-2f, 0f, 0f), new Vector3(-1f, 1f, 1f)));
        phase.FindPairs(pairs);
        Assert.Equal([new(3, 11), new(3, 12)], pairs);

        phase.Move(7, new Aabb(new Vector3(3.5f, 0f, 0.5f), new Vector3(4.5f, 1f, 1.5f)));
        phase.FindPairs(pairs);
        Assert.Equal([new(3, 7), new(3, 11), new(3, 12), new(7, 11), new(7, 12)], pairs);

        phase.Move(7, new Aabb(new Vector3(8f, 0f, 0f), new Vector3(9f, 1f, 1f)));
        phase.Move(3, new Aabb(new Vector3(-3f, -2f, -1f), new Vector3(-0f, -1f, 0f)));
        phase.FindPairs(pairs);
        Assert.Equal([new(3, 10), new(7, 13)], pairs);
    }

    private static Aabb LatticeBox(Random random)
    {
        Vector3 min = new(Lattice(random, 12), Lattice(random, 4), Lattice(random, 12));
        int shape = random.Next(20);
        Vector3 size = shape switch
        {
            0 => new Vector3(30f, 0.5f, 30f),
            1 => new Vector3(0f, Lattice(random, 4) + 2f, 0f),
            _ => new Vector3(Lattice(random, 3) + 3f, Lattice(random, 3) + 3f, Lattice(random, 3) + 3f),
        };
        Vector3 max = min + size;
        if (random.Next(12) == 0)
        {
            // Reaches out forever on one axis, or on all of them.
            int axis = random.Next(4);
            if (random.Next(2) == 0)
            {
                max = axis == 3 ? new Vector3(float.PositiveInfinity) : WithAxis(max, axis, float.PositiveInfinity);
            }
            else
            {
                min = axis == 3 ? new Vector3(float.NegativeInfinity) : WithAxis(min, axis, float.NegativeInfinity);
            }
        }

        return new Aabb(min, max);
    }

    /// <summary>Whole or half units in [-range, range]; a zero is negative half the time.</summary>
    private static float Lattice(Random random, int range)
    {
        float value = random.Next(-2 * range, (2 * range) + 1) * 0.5f;
        return value == 0f && random.Next(2) == 0 ? -0f : value;
    }

    private static float Nudge(Random random) => random.Next(-2, 3) * 0.5f;

    private static Vector3 WithAxis(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    /// <summary>A broad phase and a plain record of what it holds.</summary>
    private sealed class Model(BroadPhase phase)
    {
        private readonly Dictionary<int, bool> statics = [];
        private readonly Dictionary<int, int> groups = [];

        public BroadPhase Phase { get; } = phase;

        public SortedDictionary<int, Aabb> Bounds { get; } = [];

        public void Add(int id, Aabb bounds, bool isStatic)
        {
            Phase.Add(id, bounds, isStatic);
            Bounds[id] = bounds;
            statics[id] = isStatic;
            groups[id] = 0;
        }

        public void Move(int id, Aabb bounds)
        {
            Phase.Move(id, bounds);
            Bounds[id] = bounds;
        }

        public void SetGroup(int id, int group)
        {
            Phase.SetGroup(id, group);
            groups[id] = group;
        }

        public void Remove(int id)
        {
            Assert.True(Phase.Remove(id), $"id {id} should have been present");
            Bounds.Remove(id);
        }

        public void Clear()
        {
            Phase.Clear();
            Bounds.Clear();
        }

        public List<BroadPhasePair> BrutePairs()
        {
            var expected = new List<BroadPhasePair>();
            int[] ids = [.. Bounds.Keys];
            for (int i = 0; i < ids.Length; i++)
            {
                for (int j = i + 1; j < ids.Length; j++)
                {
                    int a = ids[i];
                    int b = ids[j];
                    bool apart = (statics[a] && statics[b]) || (groups[a] != 0 && groups[a] == groups[b]);
                    if (!apart && Bounds[a].Overlaps(Bounds[b]))
                    {
                        expected.Add(new BroadPhasePair(a, b));
                    }
                }
            }

            return expected;
        }
    }
}
