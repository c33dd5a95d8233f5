namespace Swell.Engine;

/// <summary>Which colliders may need re-reading: those whose transform moved or whose shape values
/// changed since the last refresh, plus the few without a usable shape. Every query refreshes, so this
/// keeps a query's cost to what moved rather than to the number of colliders.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<TransformWatch> moved = new(64);
    private readonly List<Collider> unshaped = new(8);
    private int refreshedBodyEpoch = -1;

    // The layers of the colliders waiting in the queue: a query whose mask holds none of them has nothing to
    // re-read (ground probes skip the characters that moved since the last query).
    private int pendingLayers;

    internal void QueueMoved(TransformWatch watch)
    {
        if (!watch.queued && watch.world == this)
        {
            watch.queued = true;
            moved.Add(watch);
            var list = watch.colliders;
            for (var i = 0; i < list.Count; i++)
            {
                pendingLayers |= LayerBit(list[i].GameObject.Layer);
            }
        }
    }

    internal void QueueShapeChange(Collider c)
    {
        if (c.Transform.physicsWatch is { } watch)
        {
            QueueMoved(watch);
        }
    }

    /// <summary>Brings up to date every collider a query on <paramref name="layerMask"/> can meet.</summary>
    internal void RefreshFor(int layerMask)
    {
        if (refreshedBodyEpoch == bodyEpoch && unshaped.Count == 0 && (pendingLayers & layerMask) == 0)
        {
            return;
        }

        RefreshAll();
    }

    /// <summary>Brings every collider up to date; a step or a query starts with this.</summary>
    internal void RefreshAll()
    {
        if (refreshedBodyEpoch == bodyEpoch && moved.Count == 0 && unshaped.Count == 0)
        {
            // Most queries follow another with nothing moved in between.
            return;
        }

        if (refreshedBodyEpoch != bodyEpoch)
        {
            // A body came or went: any collider may belong to another body now.
            refreshedBodyEpoch = bodyEpoch;
            for (var i = 0; i < slotCount; i++)
            {
                if (slots[i] is { } c)
                {
                    Refresh(c);
                }
            }
        }

        for (var i = 0; i < moved.Count; i++)
        {
            var watch = moved[i];
            watch.queued = false;
            var list = watch.colliders;
            for (var j = 0; j < list.Count; j++)
            {
                Refresh(list[j]);
            }
        }

        moved.Clear();
        pendingLayers = 0;
        for (var i = unshaped.Count - 1; i >= 0; i--)
        {
            var c = unshaped[i];
            var live = c.slot >= 0 && c.world == this;
            if (live)
            {
                Refresh(c);
            }

            if (!live || c.shape.Kind != ShapeKind.None)
            {
                c.listedUnshaped = false;
                unshaped.RemoveAt(i);
            }
        }
    }

    private void Watch(Collider c)
    {
        var t = c.Transform;
        if (t.physicsWatch is null || t.physicsWatch.world != this)
        {
            t.physicsWatch = new TransformWatch(this);
        }

        t.physicsWatch.colliders.Add(c);
        if (t.physicsWatch.queued)
        {
            pendingLayers |= LayerBit(c.GameObject.Layer);
        }
        ListIfUnshaped(c);
    }

    private void Unwatch(Collider c)
    {
        var t = c.Transform;
        if (t.physicsWatch is { } watch && watch.world == this)
        {
            watch.colliders.Remove(c);
        }
    }

    private static int LayerBit(int layer) => (uint)layer < LayerMask.LayerCount ? 1 << layer : 0;

    private void ListIfUnshaped(Collider c)
    {
        if (c.shape.Kind == ShapeKind.None && !c.listedUnshaped)
        {
            c.listedUnshaped = true;
            unshaped.Add(c);
        }
    }
}
