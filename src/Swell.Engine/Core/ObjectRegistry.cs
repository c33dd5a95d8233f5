/*
 * Holds scene objects in one creation-ordered list and in per-tag lists sorted by Id, which the
 * static finds on GameObject read. Removal takes an object out of its tag list at once but leaves
 * it in the main list until Compact sweeps, so walks of that list skip destroyed entries.
 */
namespace Swell.Engine;

/// <summary>Every live scene object in creation order, with a per-tag index, so finds have a fixed order.</summary>
public sealed class ObjectRegistry
{
    private readonly List<GameObject> all = new(1024);
    private readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);
    /// <summary>
    /// Counts removed objects still present in the main list; Count subtracts it.
    /// </summary>
    private int destroyedSinceCompact;

    public int Count => all.Count - destroyedSinceCompact;

    internal void Add(GameObject go)
    {
        all.Add(go);
        Index(go, go.Tag);
    }

    /// <summary>
    /// Called after the object's tag has changed, so the old tag has to be passed in to find the
    /// list it leaves.
    /// </summary>
    internal void Retag(GameObject go, string oldTag)
    {
        if (byTag.TryGetValue(oldTag, out var list))
        {
            list.Remove(go);
        }

        Index(go, go.Tag);
    }

    /// <summary>
    /// The object must still carry the tag it is indexed under, and must already be marked
    /// destroyed: a sweep started here drops entries by that mark and then zeroes the counter.
    /// </summary>
    internal void Remove(GameObject go)
    {
        if (byTag.TryGetValue(go.Tag, out var list))
        {
            list.Remove(go);
        }

        destroyedSinceCompact++;
        // Both limits must be passed, which spreads the cost of a sweep over many removals. With
        // 1000 entries it runs at the 251st removal; with 100 it waits for the 65th.
        if (destroyedSinceCompact > 64 && destroyedSinceCompact > all.Count / 4)
        {
            Compact();
        }
    }

    internal void Compact()
    {
        all.RemoveAll(static g => g.IsDestroyed);
        destroyedSinceCompact = 0;
    }

    /// <summary>A snapshot of the live objects, in creation order.</summary>
    public List<GameObject> Snapshot()
    {
        // A separate list, so a caller can create or destroy objects while walking it.
        var list = new List<GameObject>(all.Count);
        foreach (var g in all)
        {
            if (!g.IsDestroyed)
            {
                list.Add(g);
            }
        }

        return list;
    }

    internal GameObject? FindWithTag(string tag)
    {
        if (byTag.TryGetValue(tag, out var list))
        {
            foreach (var g in list)
            {
                if (g.activeInHierarchy && !g.IsDestroyed)
                {
                    return g;
                }
            }
        }

        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            return [];
        }

        // Counts first so that the array is allocated once at its exact size. Both loops must
        // apply the same test, or the array would overflow or end in nulls.
        var n = 0;
        foreach (var g in list)
        {
            if (g.activeInHierarchy && !g.IsDestroyed)
            {
                n++;
            }
        }

        var result = new GameObject[n];
        n = 0;
        foreach (var g in list)
        {
            if (g.activeInHierarchy && !g.IsDestroyed)
            {
                result[n++] = g;
            }
        }

        return result;
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var g in all)
        {
            if (!g.IsDestroyed && g.activeInHierarchy && g.Name == name)
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>
    /// Tests objects in creation order, and within one object GetComponent takes the first match
    /// that isn't destroyed.
    /// </summary>
    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var g in all)
        {
            if (!g.IsDestroyed && g.activeInHierarchy && g.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Index(GameObject go, string tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            list = [];
            byTag[tag] = list;
        }

        // Keep creation order even when an old object is retagged later.
        var i = list.Count;
        // Walks back past larger Ids. Putting Id 5 into 3, 7, 9 moves i from 3 to 1 and gives 3,
        // 5, 7, 9; an object with the highest Id is appended without a step.
        while (i > 0 && list[i - 1].Id > go.Id)
        {
            i--;
        }

        list.Insert(i, go);
    }
}
