namespace Swell.Engine;

/// <summary>The enabled components of one kind on active objects, kept in object creation order so that
/// "the first one" always means the same object. Read it with a for loop: it never allocates.</summary>
public sealed class RenderList<T>
    where T : Behaviour
{
    private readonly List<T> items = new(16);

    public int Count => items.Count;

    public T this[int index] => items[index];

    internal void Add(T item)
    {
        if (items.Contains(item))
        {
            return;
        }

        // Binary search on object ids; equal ids (two on one object) keep the order they were added in.
        var id = item.GameObject.Id;
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (items[mid].GameObject.Id <= id)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        items.Insert(lo, item);
    }

    internal void Remove(T item) => items.Remove(item);
}
