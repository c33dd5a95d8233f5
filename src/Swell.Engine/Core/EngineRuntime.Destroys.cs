/*
 * Takes objects and components out of the running game. Destroy only queues; EndFrame calls
 * ApplyDestroys before and after the pending scene changes, and that drains the queue through
 * DestroyImmediate. DestroyNow unlinks an object from its parent and hands it to Teardown, which
 * recurses through the children, while a single component goes through DestroyComponentNow. Both
 * routes set listsDirty, so CompactLists later drops destroyed behaviours from the update lists.
 */
using System.Buffers;

namespace Swell.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Deferred to the end of the frame; destroying twice is harmless.</summary>
    public void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (obj is Transform)
        {
            throw new InvalidOperationException("destroy the object, not its transform");
        }

        // The same object can be queued twice, since it is not marked destroyed until the queue
        // drains; DestroyImmediate then skips the second entry.
        destroyQueue.Add(obj);
    }

    /// <summary>Destroys at once: for scene unloads and tests that need the result now.</summary>
    public void DestroyImmediate(EngineObject? obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyNow(go);
                break;
            case Component c when !c.IsDestroyed:
                DestroyComponentNow(c);
                break;
        }
    }

    private void ApplyDestroys()
    {
        // Destroys asked for during OnDestroy run in the same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyImmediate(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var go in Objects.Snapshot())
        {
            // Only roots are picked, as Teardown takes their children along. The destroyed test
            // matters because hooks of an earlier root may have destroyed a later one in the
            // snapshot.
            if (!go.IsDestroyed && go.Transform.Parent is null && go.Scene == scene)
            {
                DestroyNow(go);
            }
        }
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        if (go.IsTemplate)
        {
            // A template is only marked: no hooks run and its children are not visited.
            go.IsDestroyed = true;
            return;
        }

        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            parent.children.Remove(go.Transform);
        }

        Teardown(go);
    }

    private void Teardown(GameObject go)
    {
        // Hooks may change the lists, so each pass walks a snapshot; rented, since objects are destroyed in play.
        var count = go.components.Count;
        var comps = Rent(go.components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                Quiet(comps[i], true);
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        }

        // Counted and copied again, because the disable hooks above may have added or removed
        // components.
        count = go.components.Count;
        comps = Rent(go.components);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = comps[i];
                // A component that never woke gets no destroy hook, but is still marked destroyed.
                if (c.engineAwoken)
                {
                    GuardCall(c, static x => x.EngineDestroy());
                }

                c.IsDestroyed = true;
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        }

        go.IsDestroyed = true;
        go.activeInHierarchy = false;
        Objects.Remove(go);
        listsDirty = true;
        // Children follow once the parent is marked destroyed, so the parent's hooks run before
        // theirs.
        var kidCount = go.Transform.children.Count;
        var kids = Rent(go.Transform.children);
        try
        {
            for (var i = 0; i < kidCount; i++)
            {
                Teardown(kids[i].GameObject);
            }
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(kids, clearArray: true);
        }
    }

    private static T[] Rent<T>(List<T> list)
    {
        // The pool may hand out an array longer than the list, so callers loop to a count taken
        // beforehand, not to the array's length.
        var copy = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(copy);
        return copy;
    }

    private void DestroyComponentNow(Component c)
    {
        Quiet(c, false);
        if (c.engineAwoken)
        {
            GuardCall(c, static x => x.EngineDestroy());
        }

        c.IsDestroyed = true;
        if (!c.GameObject.IsDestroyed)
        {
            c.GameObject.components.Remove(c);
        }

        listsDirty = true;
    }
}
