using System.Runtime.InteropServices;

namespace Swell.Engine.Geometry;

/// <summary>Region queries: which ids a box or a ray segment may touch.</summary>
public sealed partial class BroadPhase
{
    /// <summary>Fills <paramref name="results"/> (cleared first) with the ids whose boxes overlap or touch <paramref name="region"/>, ascending.
    /// With <paramref name="idBits"/>, only ids whose bits share one with <paramref name="mask"/> (a layer mask, say).</summary>
    public void QueryAabb(in Aabb region, List<int> results, int[]? idBits = null, int mask = -1)
    {
        results.Clear();
        if (Count == 0 || region.HasNaN())
        {
            return;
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

            return;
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

        SortIds(results);
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the ids whose boxes the segment from
    /// <paramref name="origin"/> along <paramref name="direction"/> for <paramref name="maxDistance"/> touches,
    /// ascending. A box holding the origin counts. A zero direction or a negative distance finds nothing.
    /// <paramref name="idBits"/> and <paramref name="mask"/> filter as in <see cref="QueryAabb"/>.
    /// </summary>
    public void QueryRay(Vector3 origin, Vector3 direction, float maxDistance, List<int> results, int[]? idBits = null, int mask = -1)
    {
        results.Clear();
        if (Count == 0 || !(maxDistance >= 0f) || !GeometryMath.TryNormalize(direction, out Vector3 d) ||
            !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z))
        {
            return;
        }

        if (d.X == 0f && d.Z == 0f && float.IsFinite(maxDistance) && grid.IsOnGrid(origin))
        {
            // Straight up or down, as ground probes cast: the walk would visit the origin's column only.
            NextMark();
            if (grid.TryGetCell(grid.CellOf(origin.X), 0, grid.CellOf(origin.Z), out List<int> column))
            {
                for (int i = 0; i < column.Count; i++)
                {
                    OfferRay(column[i], origin, d, maxDistance, results, idBits, mask);
                }
            }

            for (int i = 0; i < large.Count; i++)
            {
                OfferRay(large[i], origin, d, maxDistance, results, idBits, mask);
            }

            SortIds(results);
            return;
        }

        var walk = new GridWalk(origin, d, maxDistance, grid);
        if (!walk.IsBounded(Math.Max(Count, 16)))
        {
            for (int id = 0; id <= highestId; id++)
            {
                if (entries[id].InUse && Passes(idBits, mask, id) && entries[id].Bounds.IntersectsRay(origin, d, maxDistance))
                {
                    results.Add(id);
                }
            }

            return;
        }

        NextMark();
        while (walk.Next(out int x, out int y, out int z))
        {
            if (grid.TryGetCell(x, y, z, out List<int> ids))
            {
                for (int i = 0; i < ids.Count; i++)
                {
                    OfferRay(ids[i], origin, d, maxDistance, results, idBits, mask);
                }
            }
        }

        for (int i = 0; i < large.Count; i++)
        {
            OfferRay(large[i], origin, d, maxDistance, results, idBits, mask);
        }

        SortIds(results);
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
        if (marks[id] != mark && Passes(idBits, mask, id))
        {
            marks[id] = mark;
            if (entries[id].Bounds.Overlaps(region))
            {
                results.Add(id);
            }
        }
    }

    private void OfferRay(int id, Vector3 origin, Vector3 direction, float maxDistance, List<int> results, int[]? idBits, int mask)
    {
        if (marks[id] != mark && Passes(idBits, mask, id))
        {
            marks[id] = mark;
            if (entries[id].Bounds.IntersectsRay(origin, direction, maxDistance))
            {
                results.Add(id);
            }
        }
    }
}
