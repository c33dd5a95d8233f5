namespace Swell.Engine.Geometry;

/// <summary>
/// Columns of a uniform grid over x and z, hashed, each listing the ids in it. Emptied cells go back to a pool so moving
/// bodies stop allocating once the pool has grown.
/// </summary>
internal sealed class HashGrid
{
    /// <summary>Cell coordinates are clamped to this, so a key packs into 21 bits per axis.</summary>
    public const int CellLimit = (1 << 20) - 1;

    private readonly Dictionary<long, List<int>> cells = [];
    private readonly Stack<List<int>> spare = new();

    public HashGrid(float cellSize)
    {
        CellSize = cellSize;
        InverseCellSize = 1f / cellSize;
    }

    public float CellSize { get; }

    public float InverseCellSize { get; }

    public int CellOf(float value) =>
        (int)Math.Clamp(MathF.Floor(value * InverseCellSize), -CellLimit, CellLimit);

    /// <summary>The cells a NaN-free box covers. Cells are columns (y is always 0): stages are flat, so a
    /// ray cast down reads one cell and a body spans fewer cells.</summary>
    public CellRange RangeOf(in Aabb bounds) => new(
        CellOf(bounds.Min.X), 0, CellOf(bounds.Min.Z),
        CellOf(bounds.Max.X), 0, CellOf(bounds.Max.Z));

    public bool TryGetCell(int x, int y, int z, out List<int> ids)
    {
        if (cells.TryGetValue(Key(x, y, z), out List<int>? list))
        {
            ids = list;
            return true;
        }

        ids = null!;
        return false;
    }

    public void Add(int id, in CellRange range)
    {
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int z = range.MinZ; z <= range.MaxZ; z++)
                {
                    long key = Key(x, y, z);
                    if (!cells.TryGetValue(key, out List<int>? list))
                    {
                        list = spare.Count > 0 ? spare.Pop() : new List<int>(4);
                        cells.Add(key, list);
                    }

                    list.Add(id);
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
                    long key = Key(x, y, z);
                    if (cells.TryGetValue(key, out List<int>? list))
                    {
                        list.Remove(id);
                        if (list.Count == 0)
                        {
                            cells.Remove(key);
                            spare.Push(list);
                        }
                    }
                }
            }
        }
    }

    public void Clear()
    {
        foreach (List<int> list in cells.Values)
        {
            list.Clear();
            spare.Push(list);
        }

        cells.Clear();
    }

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
