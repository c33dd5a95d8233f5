namespace Swell.Engine.Geometry;

/// <summary>
/// Columns of a uniform grid over x and z, hashed, each listing the ids in it. Emptied cells go back to a pool so moving
/// bodies stop allocating once the pool has grown. The table is open-addressed (linear probing) rather than a
/// dictionary: every pair search and ray reads a few cells, and this keeps a read to one or two array slots.
/// </summary>
internal sealed class HashGrid
{
    /// <summary>Cell coordinates are clamped to this, so a key packs into 21 bits per axis.</summary>
    public const int CellLimit = (1 << 20) - 1;

    private readonly Stack<List<int>> spare = new();
    private long[] keys = new long[64];

    // A null list marks a free slot.
    private List<int>?[] lists = new List<int>?[64];
    private int shift = 64 - 6;
    private int used;

    public HashGrid(float cellSize)
    {
        CellSize = cellSize;
        InverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }

    public float InverseCellSize { get; }

    public int CellOf(float value) =>
        (int)Math.Clamp(MathF.Floor(value * InverseCellSize), -CellLimit, CellLimit);

    /// <summary>Whether a point's column lies within the coordinate limit (a ray walk from it stays on the grid),
    /// and if so the column, as <see cref="CellOf"/> gives it.</summary>
    public bool TryColumnOf(Vector3 point, out int x, out int z)
    {
        // The same float products as CellOf; within the limit its clamp changes nothing.
        float fx = MathF.Floor(point.X * InverseCellSize);
        float fz = MathF.Floor(point.Z * InverseCellSize);
        const float Limit = CellLimit - 2;
        if (MathF.Abs(fx) <= Limit && MathF.Abs(fz) <= Limit)
        {
            x = (int)fx;
            z = (int)fz;
            return true;
        }

        x = z = 0;
        return false;
    }

    /// <summary>The cells a NaN-free box covers. Cells are columns (y is always 0): stages are flat, so a
    /// ray cast down reads one cell and a body spans fewer cells.</summary>
    public CellRange RangeOf(in Aabb bounds) => new(
        CellOf(bounds.Min.X), 0, CellOf(bounds.Min.Z),
        CellOf(bounds.Max.X), 0, CellOf(bounds.Max.Z));

    public bool TryGetCell(int x, int y, int z, out List<int> ids)
    {
        var slot = Find(Key(x, y, z));
        ids = slot >= 0 ? lists[slot]! : null!;
        return slot >= 0;
    }

    public void Add(int id, in CellRange range)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    CellFor(Key(x, y, z)).Add(id);
                }
            }
        }
    }

    public void Remove(int id, in CellRange range)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var slot = Find(Key(x, y, z));
                    if (slot >= 0)
                    {
                        var list = lists[slot]!;
                        list.Remove(id);
                        if (list.Count == 0)
                        {
                            spare.Push(list);
                            FreeSlot(slot);
                        }
                    }
                }
            }
        }
    }

    public void Clear()
    {
        for (int i = 0; i < lists.Length; i++)
        {
            if (lists[i] is { } list)
            {
                list.Clear();
                spare.Push(list);
                lists[i] = null;
            }
        }

        used = 0;
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);

    /// <summary>Fibonacci hashing: the top bits of the product spread neighbouring cells over the table.</summary>
    private int Home(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> shift);

    private int Find(long key)
    {
        var mask = lists.Length - 1;
        for (var i = Home(key); lists[i] is not null; i = (i + 1) & mask)
        {
            if (keys[i] == key)
            {
                return i;
            }
        }

        return -1;
    }

    private List<int> CellFor(long key)
    {
        var slot = Find(key);
        if (slot >= 0)
        {
            return lists[slot]!;
        }

        if ((used + 1) * 2 > lists.Length)
        {
            Grow();
        }

        // Roomy from the start: a cell under big characters holds dozens of ids, and regrowing lists taken
        // back from the pool would allocate during play.
        var list = spare.Count > 0 ? spare.Pop() : new List<int>(32);
        Place(key, list);
        used++;
        return list;
    }

    private void Place(long key, List<int> list)
    {
        var mask = lists.Length - 1;
        var i = Home(key);
        while (lists[i] is not null)
        {
            i = (i + 1) & mask;
        }

        keys[i] = key;
        lists[i] = list;
    }

    /// <summary>Empties a slot and shifts later entries of its probe run back, so lookups need no tombstones.</summary>
    private void FreeSlot(int hole)
    {
        var mask = lists.Length - 1;
        lists[hole] = null;
        used--;
        for (var j = (hole + 1) & mask; lists[j] is not null; j = (j + 1) & mask)
        {
            var home = Home(keys[j]);

            // The entry at j may fill the hole only if its home is not cyclically within (hole, j].
            var stays = hole <= j ? home > hole && home <= j : home > hole || home <= j;
            if (!stays)
            {
                keys[hole] = keys[j];
                lists[hole] = lists[j];
                lists[j] = null;
                hole = j;
            }
        }
    }

    private void Grow()
    {
        var oldKeys = keys;
        var oldLists = lists;
        keys = new long[oldKeys.Length * 2];
        lists = new List<int>?[oldLists.Length * 2];
        shift--;
        for (var i = 0; i < oldLists.Length; i++)
        {
            if (oldLists[i] is { } list)
            {
                Place(oldKeys[i], list);
            }
        }
    }
}
