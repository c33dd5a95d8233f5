using System.Runtime.InteropServices;

namespace Swell.Engine.Geometry;

/// <summary>Pair finding: in full, or brought up to date after a few entries moved.</summary>
public sealed partial class BroadPhase
{
    // Ids whose bounds moved since the pairs were last found, so an update re-tests only those.
    private readonly List<int> changed = [];
    private readonly List<BroadPhasePair> freshPairs = [];
    private readonly List<BroadPhasePair> unsortedPairs = [];
    private int[] pairStarts = new int[16];
    private int structureVersion;
    private int pairedStructureVersion = -1;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every pair whose boxes overlap or touch and of
    /// which at least one is not static, sorted by lower id, then higher.
    /// </summary>
    public void FindPairs(List<BroadPhasePair> results)
    {
        results.Clear();
        for (int a = 0; a <= highestId; a++)
        {
            ref Entry entry = ref entries[a];
            if (!entry.InUse || entry.IsStatic)
            {
                continue;
            }

            NextMark();
            marks[a] = mark;
            if (entry.IsLarge)
            {
                for (int b = 0; b <= highestId; b++)
                {
                    OfferPair(a, entry.Bounds, b, results);
                }
            }
            else
            {
                OfferCellPairs(a, entry.Bounds, entry.Cells, results);
            }
        }

        SortPairs(results);
        ForgetChanges();
    }

    /// <summary>
    /// Brings <paramref name="results"/>, which must hold this broad phase's last <see cref="FindPairs"/> or
    /// <see cref="UpdatePairs"/> result, up to date: the same list <see cref="FindPairs"/> would make now, at
    /// the cost of re-testing only the entries that moved since. After an add, a remove or a group change it
    /// finds them anew.
    /// </summary>
    public void UpdatePairs(List<BroadPhasePair> results)
    {
        if (pairedStructureVersion != structureVersion)
        {
            FindPairs(results);
            return;
        }

        if (changed.Count == 0)
        {
            return;
        }

        // Keep the pairs between unmoved entries: their boxes, and so their overlaps, are as they were.
        int kept = 0;
        for (int i = 0; i < results.Count; i++)
        {
            BroadPhasePair p = results[i];
            if (!entries[p.A].Changed && !entries[p.B].Changed)
            {
                results[kept++] = p;
            }
        }

        results.RemoveRange(kept, results.Count - kept);
        freshPairs.Clear();
        foreach (int id in changed)
        {
            OfferChangedPairs(id);
        }

        freshPairs.Sort();
        MergeFresh(results);
        ForgetChanges();
    }

    private void NoteChanged(int id, ref Entry entry)
    {
        if (!entry.Changed)
        {
            entry.Changed = true;
            changed.Add(id);
        }
    }

    private void ForgetChanges()
    {
        foreach (int id in changed)
        {
            entries[id].Changed = false;
        }

        changed.Clear();
        pairedStructureVersion = structureVersion;
    }

    /// <summary>Sorts by lower id with a counting sort (ids are small), then each lower id's few pairs by
    /// the higher id; cheaper than a general sort of a few hundred pairs.</summary>
    private void SortPairs(List<BroadPhasePair> results)
    {
        if (results.Count < 2)
        {
            return;
        }

        int buckets = highestId + 2;
        if (pairStarts.Length < buckets)
        {
            pairStarts = new int[Math.Max(buckets, pairStarts.Length * 2)];
        }

        Array.Clear(pairStarts, 0, buckets);
        foreach (BroadPhasePair p in results)
        {
            pairStarts[p.A + 1]++;
        }

        for (int i = 1; i < buckets; i++)
        {
            pairStarts[i] += pairStarts[i - 1];
        }

        unsortedPairs.Clear();
        unsortedPairs.AddRange(results);
        Span<BroadPhasePair> sorted = CollectionsMarshal.AsSpan(results);
        foreach (BroadPhasePair p in unsortedPairs)
        {
            sorted[pairStarts[p.A]++] = p;
        }

        // Each bucket's start has moved to its end.
        int start = 0;
        for (int a = 0; a < buckets - 1; a++)
        {
            SortRun(sorted[start..pairStarts[a]]);
            start = pairStarts[a];
        }
    }

    /// <summary>Insertion sort by the higher id: a run holds a handful of pairs, mostly in order already.</summary>
    private static void SortRun(Span<BroadPhasePair> run)
    {
        for (int i = 1; i < run.Length; i++)
        {
            BroadPhasePair p = run[i];
            int j = i - 1;
            while (j >= 0 && run[j].B > p.B)
            {
                run[j + 1] = run[j];
                j--;
            }

            run[j + 1] = p;
        }
    }

    private void OfferCellPairs(int a, in Aabb bounds, in CellRange range, List<BroadPhasePair> results)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (grid.TryGetCell(x, y, z, out List<int> ids))
                    {
                        for (int i = 0; i < ids.Count; i++)
                        {
                            OfferPair(a, bounds, ids[i], results);
                        }
                    }
                }
            }
        }

        for (int i = 0; i < large.Count; i++)
        {
            OfferPair(a, bounds, large[i], results);
        }
    }

    /// <summary>Records a pair once: two moving ids pair from the lower id's side, a static one from the mover's.</summary>
    private void OfferPair(int a, in Aabb bounds, int b, List<BroadPhasePair> results)
    {
        if (marks[b] == mark)
        {
            return;
        }

        marks[b] = mark;
        ref Entry other = ref entries[b];
        if (!other.InUse || (!other.IsStatic && b < a) || SameGroup(a, other))
        {
            return;
        }

        if (bounds.Overlaps(other.Bounds))
        {
            results.Add(new BroadPhasePair(a, b));
        }
    }

    private bool SameGroup(int id, in Entry other) => other.Group != 0 && other.Group == entries[id].Group;

    /// <summary>Adds the pairs of one moved entry, static or not, to the fresh list.</summary>
    private void OfferChangedPairs(int id)
    {
        NextMark();
        marks[id] = mark;
        ref Entry entry = ref entries[id];
        if (entry.IsLarge)
        {
            for (int b = 0; b <= highestId; b++)
            {
                OfferChangedPair(id, b);
            }

            return;
        }

        CellRange range = entry.Cells;
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (grid.TryGetCell(x, y, z, out List<int> ids))
                    {
                        for (int i = 0; i < ids.Count; i++)
                        {
                            OfferChangedPair(id, ids[i]);
                        }
                    }
                }
            }
        }

        for (int i = 0; i < large.Count; i++)
        {
            OfferChangedPair(id, large[i]);
        }
    }

    /// <summary>A pair of two moved entries is taken from the lower id's side only.</summary>
    private void OfferChangedPair(int id, int b)
    {
        if (marks[b] == mark)
        {
            return;
        }

        marks[b] = mark;
        ref Entry self = ref entries[id];
        ref Entry other = ref entries[b];
        if (!other.InUse || (self.IsStatic && other.IsStatic) || (other.Changed && b < id) || SameGroup(id, other))
        {
            return;
        }

        if (self.Bounds.Overlaps(other.Bounds))
        {
            freshPairs.Add(new BroadPhasePair(id, b));
        }
    }

    /// <summary>Merges the sorted fresh pairs into the sorted kept ones, from the back, in place.</summary>
    private void MergeFresh(List<BroadPhasePair> results)
    {
        int i = results.Count - 1;
        int j = freshPairs.Count - 1;
        for (int k = 0; k <= j; k++)
        {
            results.Add(default);
        }

        Span<BroadPhasePair> all = CollectionsMarshal.AsSpan(results);
        for (int w = all.Length - 1; j >= 0; w--)
        {
            all[w] = i >= 0 && all[i].CompareTo(freshPairs[j]) > 0 ? all[i--] : freshPairs[j--];
        }
    }
}
