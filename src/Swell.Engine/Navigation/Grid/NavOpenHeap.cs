namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// The A* open set: a binary min-heap of cell indices keyed by (f, h, index), so equal costs always pop in
/// the same order. Both costs are finite and never negative, so their bits packed into one integer order
/// like the pair itself. Keys live in the heap's own entries (sifting reads memory in heap order) and each
/// cell's slot in the search's cell entries (a new neighbour's is already in cache).
/// </summary>
internal sealed class NavOpenHeap
{
    private Node[] items = [];
    private NavSearchCell[] cells = [];

    public int Count { get; private set; }

    /// <summary>Empties the heap and makes room for every cell of <paramref name="searchCells"/>.</summary>
    public void Reset(NavSearchCell[] searchCells)
    {
        cells = searchCells;
        if (items.Length < searchCells.Length)
        {
            items = new Node[searchCells.Length];
        }

        Count = 0;
    }

    /// <summary>Adds a cell that is not waiting yet.</summary>
    public void Push(int cell, float fScore, float hScore) => SiftUp(Count++, new Node(Key(fScore, hScore), cell));

    /// <summary>Lowers the key of a waiting cell.</summary>
    public void Decrease(int cell, float fScore, float hScore) => SiftUp(cells[cell].Slot, new Node(Key(fScore, hScore), cell));

    public int Pop()
    {
        int top = items[0].Cell;
        int last = --Count;
        if (last > 0)
        {
            SiftDown(items[last]);
        }

        return top;
    }

    private static long Key(float fScore, float hScore) =>
        ((long)BitConverter.SingleToInt32Bits(fScore) << 32) | (uint)BitConverter.SingleToInt32Bits(hScore);

    private static bool Less(in Node a, in Node b) => a.Key < b.Key || (a.Key == b.Key && a.Cell < b.Cell);

    /// <summary>Puts <paramref name="node"/> at <paramref name="at"/> or above, wherever its key belongs.</summary>
    private void SiftUp(int at, Node node)
    {
        Node[] heap = items;
        while (at > 0)
        {
            int parent = (at - 1) >> 1;
            Node above = heap[parent];
            if (!Less(node, above))
            {
                break;
            }

            heap[at] = above;
            cells[above.Cell].Slot = at;
            at = parent;
        }

        heap[at] = node;
        cells[node.Cell].Slot = at;
    }

    /// <summary>Puts <paramref name="node"/> at the root or below, wherever its key belongs.</summary>
    private void SiftDown(Node node)
    {
        Node[] heap = items;
        int count = Count;
        int at = 0;
        while (true)
        {
            int child = (2 * at) + 1;
            if (child >= count)
            {
                break;
            }

            int right = child + 1;
            if (right < count && Less(heap[right], heap[child]))
            {
                child = right;
            }

            Node below = heap[child];
            if (!Less(below, node))
            {
                break;
            }

            heap[at] = below;
            cells[below.Cell].Slot = at;
            at = child;
        }

        heap[at] = node;
        cells[node.Cell].Slot = at;
    }

    private readonly record struct Node(long Key, int Cell);
}
