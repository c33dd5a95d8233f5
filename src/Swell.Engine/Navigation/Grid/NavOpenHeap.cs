namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// The A* open set: a binary min-heap of cell indices keyed by (f, h, index), so equal costs always pop in
/// the same order. Keeps its arrays between searches; a cell's slot is found in O(1) for decrease-key. The
/// keys live in the heap's own entries: sifting then reads memory in heap order instead of jumping around
/// per-cell arrays, which a search mostly pays for in cache misses.
/// </summary>
internal sealed class NavOpenHeap
{
    private Node[] items = [];
    private int[] slot = [];

    public int Count { get; private set; }

    /// <summary>Makes room for cells 0 .. <paramref name="cellCount"/> - 1 and empties the heap.</summary>
    public void Reset(int cellCount)
    {
        if (slot.Length < cellCount)
        {
            items = new Node[cellCount];
            slot = new int[cellCount];
            Array.Fill(slot, -1);
            Count = 0;
            return;
        }

        for (int i = 0; i < Count; i++)
        {
            slot[items[i].Cell] = -1;
        }

        Count = 0;
    }

    public bool Contains(int cell) => slot[cell] >= 0;

    /// <summary>Adds the cell, or lowers its key if it is already waiting.</summary>
    public void PushOrDecrease(int cell, float fScore, float hScore)
    {
        int at = slot[cell];
        if (at < 0)
        {
            at = Count++;
        }

        SiftUp(at, new Node(cell, fScore, hScore));
    }

    public int Pop()
    {
        int top = items[0].Cell;
        slot[top] = -1;
        Count--;
        if (Count > 0)
        {
            SiftDown(0, items[Count]);
        }

        return top;
    }

    private static bool Less(in Node a, in Node b)
    {
        if (a.F != b.F)
        {
            return a.F < b.F;
        }

        if (a.H != b.H)
        {
            return a.H < b.H;
        }

        return a.Cell < b.Cell;
    }

    /// <summary>Puts <paramref name="node"/> at <paramref name="at"/> or above, wherever its key belongs.</summary>
    private void SiftUp(int at, Node node)
    {
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            if (!Less(node, items[parent]))
            {
                break;
            }

            Place(at, items[parent]);
            at = parent;
        }

        Place(at, node);
    }

    /// <summary>Puts <paramref name="node"/> at <paramref name="at"/> or below, wherever its key belongs.</summary>
    private void SiftDown(int at, Node node)
    {
        while (true)
        {
            int child = (2 * at) + 1;
            if (child >= Count)
            {
                break;
            }

            int right = child + 1;
            if (right < Count && Less(items[right], items[child]))
            {
                child = right;
            }

            if (!Less(items[child], node))
            {
                break;
            }

            Place(at, items[child]);
            at = child;
        }

        Place(at, node);
    }

    private void Place(int at, in Node node)
    {
        items[at] = node;
        slot[node.Cell] = at;
    }

    private readonly record struct Node(int Cell, float F, float H);
}
