using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Swell.Engine.Geometry;

/// <summary>Region queries: which ids a box or a ray segment may touch.</summary>
public sealed partial class BroadPhase
{
    /// <summary>Fills <paramref name="results"/> (cleared first) with the ids whose boxes overlap or touch <paramref name="region"/>, ascending.
    /// With <paramref name="idBits"/>, only ids whose bits share one with <paramref name="mask"/> (a layer mask, say).</summary>
    public void QueryAabb(in Aabb region, List<int> results, int[]? idBits = null, int mask = -1)
    {
        if (CollectAabb(region, results, idBits, mask) && results.Count > 1)
        {
            SortIds(results);
        }
    }

    /// <summary><see cref="QueryAabb"/> in no particular order, for a caller that orders what it keeps by
    /// other keys anyway; true when the ids may be out of order.</summary>
    internal bool CollectAabb(in Aabb region, List<int> results, int[]? idBits, int mask)
    {
        results.Clear();
        if (Count == 0 || region.HasNaN())
        {
            return false;
        }

        CellRange range = grid.RangeOf(region);
        if (range.CellCount > Math.Max(Count, 8))
        {
            // Scanning every entry beats visiting more cells than there are entries, and comes out sorted.
            for (int id = 0; id <= highestId; id++)
            {
                if (entries[id].InUse && Passes(idBits, mask, id) && entries[id].Bounds.Overlaps(region))
                {
                    results.Add(id);
                }
            }

            return false;
        }

        NextMark();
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
                            OfferOverlap(ids[i], region, results, idBits, mask);
                        }
                    }
                }
            }
        }

        for (int i = 0; i < large.Count; i++)
        {
            OfferOverlap(large[i], region, results, idBits, mask);
        }

        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the ids whose boxes the segment from
    /// <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="maxDistance"/> touches,
    /// ascending. A box holding the origin counts. A zero direction or a negative distance finds nothing.
    /// <paramref name="idBits"/> and <paramref name="mask"/> filter as in <see cref="QueryAabb"/>.
    /// </summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float maxDistance, List<int> results, int[]? idBits = null, int mask = -1)
    {
        if (!(maxDistance >= 0f) || !GeometryMath.TryNormalize(direction, out Vector3 d) ||
            !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z))
        {
            results.Clear();
            return;
        }

        QueryUnitRay(origin, d, maxDistance, results, idBits, mask);
    }

    /// <summary><see cref="QueryRay"/> for a unit direction, a finite origin and a non-negative distance, as the
    /// world's ray casts have already checked them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    internal void QueryUnitRay(in Vector3 origin, in Vector3 d, float maxDistance, List<int> results, int[]? idBits, int mask)
    {
        results.Clear();
        if (Count == 0)
        {
            return;
        }

        if (d.X == 0f && d.Z == 0f && float.IsFinite(maxDistance) && grid.TryColumnOf(origin, out int columnX, out int columnZ))
        {
            // Straight up or down, as ground probes cast: the walk would visit the origin's column only. One
            // cell lists an id once and large entries are in no cell, so nothing needs marking. A unit
            // direction with zero x and z has a y of size 1, far from parallel.
            float inverseY = 1f / d.Y;
            if (grid.TryGetCell(columnX, 0, columnZ, out List<int> column))
            {
                ReadOnlySpan<int> ids = CollectionsMarshal.AsSpan(column);
                for (int i = 0; i < ids.Length; i++)
                {
                    int id = ids[i];
                    if (Passes(idBits, mask, id) && entries[id].Bounds.IntersectsVerticalRay(origin, inverseY, maxDistance))
                    {
                        results.Add(id);
                    }
                }
            }

            for (int i = 0; i < large.Count; i++)
            {
                int id = large[i];
                if (Passes(idBits, mask, id) && entries[id].Bounds.IntersectsVerticalRay(origin, inverseY, maxDistance))
                {
                    results.Add(id);
                }
            }
        }
        else if (!WalkRay(origin, d, maxDistance, results, idBits, mask))
        {
            // Scanned in id order.
            return;
        }

        if (results.Count > 1)
        {
            SortIds(results);
        }
    }

    /// <summary>The ids along a ray that is not vertical, unordered; false when it scanned every entry instead
    /// (then they are in order).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool WalkRay(in Vector3 origin, in Vector3 d, float maxDistance, List<int> results, int[]? idBits, int mask)
    {
        // Every box is tested against the one ray: its reciprocals are worked out once.
        int parallel = Aabb.RayInverse(d, out Vector3 inverse);
        var walk = new GridWalk(origin, d, maxDistance, grid);
        if (!walk.IsBounded(Math.Max(Count, 16)))
        {
            for (int id = 0; id <= highestId; id++)
            {
                if (entries[id].InUse && Passes(idBits, mask, id) && entries[id].Bounds.IntersectsRay(origin, inverse, parallel, maxDistance))
                {
                    results.Add(id);
                }
            }

            return false;
        }

        NextMark();
        while (walk.Next(out int x, out int y, out int z))
        {
            if (grid.TryGetCell(x, y, z, out List<int> cell))
            {
                ReadOnlySpan<int> ids = CollectionsMarshal.AsSpan(cell);
                for (int i = 0; i < ids.Length; i++)
                {
                    OfferRay(ids[i], origin, inverse, parallel, maxDistance, results, idBits, mask);
                }
            }
        }

        for (int i = 0; i < large.Count; i++)
        {
            OfferRay(large[i], origin, inverse, parallel, maxDistance, results, idBits, mask);
        }

        return true;
    }

    /// <summary>Query results are a handful of distinct ids: an insertion sort beats setting up a general one.</summary>
    private static void SortIds(List<int> ids)
    {
        if (ids.Count > 16)
        {
            ids.Sort();
            return;
        }

        Span<int> span = CollectionsMarshal.AsSpan(ids);
        for (int i = 1; i < span.Length; i++)
        {
            int id = span[i];
            int j = i - 1;
            while (j >= 0 && span[j] > id)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = id;
        }
    }

    /// <summary>Filtered out before any box test: most of a cell's ids are on layers the query does not want.</summary>
    private static bool Passes(int[]? idBits, int mask, int id) => idBits is null || (idBits[id] & mask) != 0;

    private void OfferOverlap(int id, in Aabb region, List<int> results, int[]? idBits, int mask)
    {
        // The layer first, as for rays.
        if (Passes(idBits, mask, id) && marks[id] != mark)
        {
            marks[id] = mark;
            if (entries[id].Bounds.Overlaps(region))
            {
                results.Add(id);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void OfferRay(int id, in Vector3 origin, in Vector3 inverse, int parallel, float maxDistance, List<int> results, int[]? idBits, int mask)
    {
        // The layer first: most ids fail it, and one that does is never marked, so it fails again wherever met.
        if (Passes(idBits, mask, id) && marks[id] != mark)
        {
            marks[id] = mark;
            if (entries[id].Bounds.IntersectsRay(origin, inverse, parallel, maxDistance))
            {
                results.Add(id);
            }
        }
    }
}
