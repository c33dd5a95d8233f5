namespace Swell.Engine.Geometry;

/// <summary>
/// Finds which boxes may touch, keyed by small non-negative int ids (collider indices: storage grows with
/// the largest id). Boxes live in a uniform hash grid; a box spanning more than <c>maxCellsPerEntry</c>
/// cells (a big floor) is kept in a short list checked against everything instead; queries and pair updates
/// read the grid, while a full pair search sweeps lists sorted along x. Static entries never
/// pair with each other, nor do entries of one group (the colliders of one body). Results come out in a
/// fixed order (pairs by lower id, then higher; ids ascending) and, once the internal lists have grown, no
/// call allocates.
/// </summary>
public sealed partial class BroadPhase
{
    private readonly HashGrid grid;
    private readonly int maxCellsPerEntry;
    private readonly List<int> large = [];
    private Entry[] entries = new Entry[16];
    private int[] marks = new int[16];
    private int mark;
    private int highestId = -1;

    /// <param name="cellSize">Grid cell edge; about the size of a typical moving body works well.</param>
    /// <param name="maxCellsPerEntry">Boxes covering more cells than this skip the grid.</param>
    public BroadPhase(float cellSize = 4f, int maxCellsPerEntry = 64)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxCellsPerEntry);
        grid = new HashGrid(cellSize);
        this.maxCellsPerEntry = maxCellsPerEntry;
    }

    public int Count { get; private set; }

    public bool Contains(int id) => id >= 0 && id <= highestId && entries[id].InUse;

    public Aabb GetBounds(int id) => EntryOf(id).Bounds;

    public bool IsStatic(int id) => EntryOf(id).IsStatic;

    /// <summary>Adds <paramref name="id"/>. Static entries (colliders without a body) never pair with each other.</summary>
    public void Add(int id, in Aabb bounds, bool isStatic = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        CheckBounds(bounds);
        if (Contains(id))
        {
            throw new ArgumentException($"Id {id} is already in the broad phase.", nameof(id));
        }

        if (id >= entries.Length)
        {
            int size = Math.Max(id + 1, entries.Length * 2);
            Array.Resize(ref entries, size);
            Array.Resize(ref marks, size);
        }

        entries[id] = MakeEntry(bounds, isStatic);
        Insert(id, entries[id]);
        highestId = Math.Max(highestId, id);
        Count++;
        structureVersion++;
    }

    /// <summary>Puts <paramref name="id"/> in <paramref name="group"/>: entries of one non-zero group never
    /// pair. New entries are in group 0.</summary>
    public void SetGroup(int id, int group)
    {
        ref Entry entry = ref EntryOf(id);
        if (entry.Group != group)
        {
            entry.Group = group;
            structureVersion++;
        }
    }

    /// <summary>Removes <paramref name="id"/>; false if it was not there.</summary>
    public bool Remove(int id)
    {
        if (!Contains(id))
        {
            return false;
        }

        Withdraw(id, entries[id]);
        entries[id] = default;
        Count--;
        structureVersion++;
        while (highestId >= 0 && !entries[highestId].InUse)
        {
            highestId--;
        }

        return true;
    }

    /// <summary>Gives <paramref name="id"/> new bounds; cheap while it stays within the same cells.</summary>
    public void Move(int id, in Aabb bounds)
    {
        CheckBounds(bounds);
        ref Entry entry = ref EntryOf(id);
        if (entry.Bounds.Min == bounds.Min && entry.Bounds.Max == bounds.Max)
        {
            // Equal values cover the same cells and meet the same boxes: the pairs still hold.
            entry.Bounds = bounds;
            return;
        }

        NoteChanged(id, ref entry);
        sweepStaticsMoved |= entry.IsStatic;
        Entry moved = MakeEntry(bounds, entry.IsStatic);
        moved.Group = entry.Group;
        if (moved.IsLarge == entry.IsLarge && moved.Cells.Equals(entry.Cells))
        {
            entry.Bounds = bounds;
            return;
        }

        Withdraw(id, entry);
        moved.Changed = true;
        entry = moved;
        Insert(id, entry);
    }

    public void Clear()
    {
        grid.Clear();
        large.Clear();
        Array.Clear(entries);
        changed.Clear();
        highestId = -1;
        Count = 0;
        structureVersion++;
    }

    private static void CheckBounds(in Aabb bounds)
    {
        if (bounds.HasNaN())
        {
            throw new ArgumentException("Bounds must not contain NaN.", nameof(bounds));
        }
    }

    private ref Entry EntryOf(int id)
    {
        if (!Contains(id))
        {
            throw new KeyNotFoundException($"Id {id} is not in the broad phase.");
        }

        return ref entries[id];
    }

    private Entry MakeEntry(in Aabb bounds, bool isStatic)
    {
        CellRange cells = grid.RangeOf(bounds);
        return new Entry
        {
            Bounds = bounds,
            Cells = cells,
            InUse = true,
            IsStatic = isStatic,
            IsLarge = cells.CellCount > maxCellsPerEntry,
        };
    }

    private void Insert(int id, in Entry entry)
    {
        if (entry.IsLarge)
        {
            large.Add(id);
        }
        else
        {
            grid.Add(id, entry.Cells);
        }
    }

    private void Withdraw(int id, in Entry entry)
    {
        if (entry.IsLarge)
        {
            large.Remove(id);
        }
        else
        {
            grid.Remove(id, entry.Cells);
        }
    }

    private void NextMark()
    {
        if (++mark == int.MaxValue)
        {
            Array.Clear(marks);
            mark = 1;
        }
    }

    private struct Entry
    {
        public Aabb Bounds;
        public CellRange Cells;
        public bool InUse;
        public bool IsStatic;
        public bool IsLarge;
        public int Group;

        // Bounds moved since the pairs were last found.
        public bool Changed;
    }
}
