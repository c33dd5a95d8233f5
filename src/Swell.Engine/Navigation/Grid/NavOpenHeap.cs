namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// The A* open set: a binary min-heap of cell indices keyed by (f, h, index), so equal costs always pop in
/// the same order. Keeps its arrays between searches; a cell's slot is found in O(1) for decrease-key.
/// </summary>
internal sealed class NavOpenHeap
{
    private int[] items = [];
    private int[] slot = [];
    private float[] f = [];
    private float[] h = [];

    public int Count { get; private set; }

    /// <summary>Makes room for cells 0 .. <paramref name="cellCount"/> - 1 and empties the heap.</summary>
    public void Reset(int cellCount)
    {
        if (slot.Length < cellCount)
        {
            items = new int[cellCount];
            slot = new int[cellCount];
            f = new float[cellCount];
            h = new float[cellCount];
            Array.Fill(slot, -1);
            Count = 0;
            return;
        }

        for (int i = 0; i < Count; i++)
        {
            slot[items[i]] = -1;
        }

        Count = 0;
    }

    public bool Contains(int cell) => slot[cell] >= 0;

    /// <summary>Adds the cell, or lowers its key if it is already waiting.</summary>
    public void PushOrDecrease(int cell, float fScore, float hScore)
    {
        f[cell] = fScore;
        h[cell] = hScore;
        int at = slot[cell];
        if (at < 0)
        {
            at = Count++;
            items[at] = cell;
            slot[cell] = at;
        }

        SiftUp(at);
    }

    public int Pop()
    {
        int top = items[0];
        slot[top] = -1;
        Count--;
        if (Count > 0)
        {
            int last = items[Count];
            items[0] = last;
            slot[last] = 0;
            SiftDown(0);
        }

        return top;
    }

    private bool Less(int a, int b)
    {
        if (f[a] != f[b])
        {
            return f[a] < f[b];
        }

        if (h[a] != h[b])
        {
            return h[a] < h[b];
        }

        return a < b;
    }

    private void SiftUp(int at)
    {
        int cell = items[at];
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            int parentCell = items[parent];
            if (!Less(cell, parentCell))
            {
                break;
            }

            items[at] = parentCell;
            slot[parentCell] = at;
            at = parent;
        }

        items[at] = cell;
        slot[cell] = at;
    }

    private void SiftDown(int at)
    {
        int cell = items[at];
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

            int childCell = items[child];
            if (!Less(childCell, cell))
            {
                break;
            }

            items[at] = childCell;
            slot[childCell] = at;
            at = child;
        }

        items[at] = cell;
        slot[cell] = at;
    }
}
