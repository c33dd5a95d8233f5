using System.Runtime.Intrinsics;

namespace Swell.Engine.Geometry;

/// <summary>
/// The full pair search: a sweep along x over two lists kept sorted by their boxes' low x, one of the moving
/// entries and one of the static ones. Bodies move a little each step, so the lists stay nearly sorted and an
/// insertion sort puts them right in about one pass; the static list only needs it when a static entry moves.
/// Static entries never look at each other, so a board of tiles costs nothing among itself.
/// </summary>
public sealed partial class BroadPhase
{
    private SweepBox[] sweepMovers = new SweepBox[16];
    private SweepBox[] sweepStatics = new SweepBox[16];
    private SweptPair[] sweptPairs = new SweptPair[512];
    private int sweepMoverCount;
    private int sweepStaticCount;
    private int sweptStructureVersion = -1;

    // A static entry moved since the static list was last sorted.
    private bool sweepStaticsMoved;

    /// <summary>Writes every overlapping pair, in no particular order and either way round, to
    /// <see cref="sweptPairs"/>; returns how many.</summary>
    private int SweepPairs()
    {
        SyncSweep();
        SweepBox[] movers = sweepMovers;
        SweepBox[] statics = sweepStatics;
        int moverCount = sweepMoverCount;
        int staticCount = sweepStaticCount;
        int found = 0;

        // Walk both lists in order of low x; each box looks ahead, in the lists it may pair with, at the boxes
        // starting before its high x. A pair is so found once, by whichever box starts first (a mover, on a tie).
        int s = 0;
        for (int m = 0; m < moverCount;)
        {
            if (s < staticCount && statics[s].MinX < movers[m].MinX)
            {
                found = Scan(statics[s++], movers, m, moverCount, found);
                continue;
            }

            ref SweepBox box = ref movers[m++];
            found = Scan(box, movers, m, moverCount, found);
            found = Scan(box, statics, s, staticCount, found);
        }

        return found;
    }

    /// <summary>Adds the pairs of <paramref name="box"/> with the boxes of <paramref name="others"/> from
    /// <paramref name="start"/> on that begin within its x extent.</summary>
    private int Scan(in SweepBox box, SweepBox[] others, int start, int count, int found)
    {
        if (sweptPairs.Length - found < count - start)
        {
            Array.Resize(ref sweptPairs, Math.Max(sweptPairs.Length * 2, found + count - start));
        }

        SweptPair[] pairs = sweptPairs;
        float maxX = box.MaxX;
        int id = box.Id;
        int group = box.Group;

        // Nonzero keeps every pair of an ungrouped box; otherwise a pair is kept when the groups differ.
        int ungrouped = group == 0 ? 1 : 0;
        Vector128<float> lows = Lows(box.Highs);
        for (int j = start; j < count; j++)
        {
            ref SweepBox other = ref others[j];
            if (other.MinX > maxX)
            {
                break;
            }

            // Written always and kept by counting: only a few candidates meet, which a branch guesses badly.
            bool meets = Vector128.LessThanOrEqualAll(lows, other.Highs) & (((group ^ other.Group) | ungrouped) != 0);
            pairs[found] = new SweptPair(id, other.Id);
            found += meets ? 1 : 0;
        }

        return found;
    }

    /// <summary>Brings the lists up to date with the entries and sorts them again.</summary>
    private void SyncSweep()
    {
        if (sweptStructureVersion != structureVersion)
        {
            RebuildSweep();
            sweptStructureVersion = structureVersion;
        }
        else
        {
            Reread(sweepMovers, sweepMoverCount);
            SortByMinX(sweepMovers, sweepMoverCount);
            if (sweepStaticsMoved)
            {
                Reread(sweepStatics, sweepStaticCount);
                SortByMinX(sweepStatics, sweepStaticCount);
            }
        }

        sweepStaticsMoved = false;
    }

    /// <summary>After adds, removes or group changes: keeps the surviving entries in their last order (still
    /// nearly sorted), drops the gone ones and appends the new ones, then sorts.</summary>
    private void RebuildSweep()
    {
        NextMark();
        sweepMoverCount = KeepSurvivors(sweepMovers, sweepMoverCount, isStatic: false);
        sweepStaticCount = KeepSurvivors(sweepStatics, sweepStaticCount, isStatic: true);
        for (int id = 0; id <= highestId; id++)
        {
            ref Entry entry = ref entries[id];
            if (entry.InUse && marks[id] != mark)
            {
                if (entry.IsStatic)
                {
                    Append(ref sweepStatics, ref sweepStaticCount, id);
                }
                else
                {
                    Append(ref sweepMovers, ref sweepMoverCount, id);
                }
            }
        }

        Reread(sweepMovers, sweepMoverCount);
        Reread(sweepStatics, sweepStaticCount);
        SortByMinX(sweepMovers, sweepMoverCount);
        SortByMinX(sweepStatics, sweepStaticCount);
    }

    /// <summary>Compacts the ids still present with the same kind, marking each; returns the new count.</summary>
    private int KeepSurvivors(SweepBox[] boxes, int count, bool isStatic)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            int id = boxes[i].Id;
            if (entries[id].InUse && entries[id].IsStatic == isStatic && marks[id] != mark)
            {
                marks[id] = mark;
                boxes[kept++] = boxes[i];
            }
        }

        return kept;
    }

    private static void Append(ref SweepBox[] boxes, ref int count, int id)
    {
        if (count == boxes.Length)
        {
            Array.Resize(ref boxes, boxes.Length * 2);
        }

        boxes[count++].Id = id;
    }

    /// <summary>Copies each listed entry's current box and group.</summary>
    private void Reread(SweepBox[] boxes, int count)
    {
        for (int i = 0; i < count; i++)
        {
            ref SweepBox box = ref boxes[i];
            ref Entry entry = ref entries[box.Id];
            Vector3 min = entry.Bounds.Min;
            Vector3 max = entry.Bounds.Max;
            box.MinX = min.X;
            box.MaxX = max.X;
            box.Highs = Vector128.Create(max.Y, max.Z, -min.Y, -min.Z);
            box.Group = entry.Group;
        }
    }

    /// <summary>Insertion sort by low x: the order from the last search is nearly right, so this is about
    /// one pass. No NaN reaches the broad phase, so the comparison is a total order.</summary>
    private static void SortByMinX(SweepBox[] boxes, int count)
    {
        for (int i = 1; i < count; i++)
        {
            float key = boxes[i].MinX;
            if (boxes[i - 1].MinX <= key)
            {
                continue;
            }

            SweepBox box = boxes[i];
            int j = i - 1;
            do
            {
                boxes[j + 1] = boxes[j];
                j--;
            }
            while (j >= 0 && boxes[j].MinX > key);

            boxes[j + 1] = box;
        }
    }

    /// <summary>The y and z lows of a box as <see cref="SweepBox.Highs"/> holds them: (min y, min z, -max y,
    /// -max z), so that two boxes meet on y and z when every lane of one's lows is at most the other's highs.
    /// Negating is exact, so this is the same test as <see cref="Aabb.Overlaps"/>.</summary>
    private static Vector128<float> Lows(Vector128<float> highs) => -Vector128.Shuffle(highs, Vector128.Create(2, 3, 0, 1));

    /// <summary>One entry's box as the sweep reads it, flat so the scans run through memory in order.</summary>
    private struct SweepBox
    {
        public float MinX;
        public float MaxX;
        public int Id;
        public int Group;

        // (max y, max z, -min y, -min z): the y and z test is one compare of four lanes.
        public Vector128<float> Highs;
    }

    /// <summary>A pair as the sweep finds it, ids either way round.</summary>
    private struct SweptPair(int first, int second)
    {
        public int First = first;
        public int Second = second;
    }
}
