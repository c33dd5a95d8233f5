namespace Swell.Engine;

/// <summary>Which colliders may need re-reading: those whose transform moved or whose shape values
/// changed since the last refresh, plus the few without a usable shape. Every query refreshes, so this
/// keeps a query's cost to what moved rather than to the number of colliders.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<TransformWatch> moved = new(64);
    private readonly List<Collider> unshaped = new(8);
    private int refreshedBodyEpoch = -1;

    internal void QueueMoved(TransformWatch watch)
    {
        if (!watch.queued && watch.world == this)
        {
            watch.queued = true;
            moved.Add(watch);
        }
    }

    internal void QueueShapeChange(Collider c)
    {
        if (c.Transform.physicsWatch is { } watch)
        {
            QueueMoved(watch);
        }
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

    private void ListIfUnshaped(Collider c)
    {
        if (c.shape.Kind == ShapeKind.None && !c.listedUnshaped)
        {
            c.listedUnshaped = true;
            unshaped.Add(c);
        }
    }
}
