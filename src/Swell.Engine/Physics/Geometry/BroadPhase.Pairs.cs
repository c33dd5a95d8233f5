using System.Runtime.InteropServices;

namespace Swell.Engine.Geometry;

/// <summary>Pair finding: in full, or brought up to date after a few entries moved.</summary>
public sealed partial class BroadPhase
{
    // Ids whose bounds moved since the pairs were last found, so an update re-tests only those.
    private readonly List<int> changed = [];
    private readonly List<BroadPhasePair> freshPairs = [];
    private int[] pairStarts = new int[16];
    private int structureVersion;
    private int pairedStructureVersion = -1;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every pair whose boxes overlap or touch and of
    /// which at least one is not static, sorted by lower id, then higher.
    /// </summary>
    public void FindPairs(List<BroadPhasePair> results)
    {
        int found = SweepPairs();
        SortPairs(sweptPairs.AsSpan(0, found), results);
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

    /// <summary>Puts <paramref name="found"/> into <paramref name="results"/>, lower id first and sorted: by
    /// lower id with a counting sort (ids are small), then each lower id's few pairs by the higher id; cheaper
    /// than a general sort of a few hundred pairs.</summary>
    private void SortPairs(Span<SweptPair> found, List<BroadPhasePair> results)
    {
        int buckets = highestId + 2;
        if (pairStarts.Length < buckets)
        {
            pairStarts = new int[Math.Max(buckets, pairStarts.Length * 2)];
        }

        Array.Clear(pairStarts, 0, buckets);
        foreach (ref SweptPair p in found)
        {
            // Ids are non-negative, so the difference cannot overflow; no branch on which is lower.
            int difference = p.Second - p.First;
            int lowerBy = difference & (difference >> 31);
            p.First += lowerBy;
            p.Second -= lowerBy;
            pairStarts[p.First + 1]++;
        }

        for (int i = 1; i < buckets; i++)
        {
            pairStarts[i] += pairStarts[i - 1];
        }

        results.Clear();
        CollectionsMarshal.SetCount(results, found.Length);
        Span<BroadPhasePair> sorted = CollectionsMarshal.AsSpan(results);
        foreach (SweptPair p in found)
        {
            sorted[pairStarts[p.First]++] = new BroadPhasePair(p.First, p.Second);
        }

        // Each bucket's start has moved to its end.
        int start = 0;
        for (int a = 0; a < buckets - 1; a++)
        {
            int end = pairStarts[a];
            if (end - start > 1)
            {
                SortRun(sorted[start..end]);
            }

            start = end;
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
