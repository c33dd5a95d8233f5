using System.Runtime.InteropServices;
using Swell.Engine.Geometry;

namespace Swell.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Collision collision = new();
    private List<ContactRecord> previous = new(128);
    private List<ContactRecord> current = new(128);
    private readonly List<ContactRecord> unsorted = new(128);
    private readonly List<ContactRecord.SortKey> contactKeys = new(128);

    // The same order packed into one number per record while creation orders fit in 31 bits (always, in
    // practice): sorting plain numbers is several times cheaper than sorting the keys.
    private const long PackLimit = 1L << 31;
    private readonly List<ulong> packedKeys = new(128);
    private readonly List<int> packedIndices = new(128);
    private bool keysFit;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Every pair that overlaps after the pushes: triggers by exact overlap, solid pairs within
    /// the contact offset. One record per pair, sorted into a fixed order.</summary>
    private void FindContacts(bool pairsFound)
    {
        unsorted.Clear();
        packedKeys.Clear();
        packedIndices.Clear();
        keysFit = true;
        if (pairsFound)
        {
            // Only what the pushes moved needs testing again.
            broadPhase.UpdatePairs(pairs);
        }
        else
        {
            broadPhase.FindPairs(pairs);
        }

        foreach (var p in pairs)
        {
            var a = slots[p.A]!;
            var b = slots[p.B]!;
            if (!MayMeet(p.A, a, p.B, b))
            {
                continue;
            }

            if (a.order > b.order)
            {
                (a, b) = (b, a);
            }

            if (a.IsTrigger || b.IsTrigger)
            {
                if (a.shape.Overlaps(b.shape))
                {
                    Found(new ContactRecord(a, b, a.epoch, b.epoch, true, default, default, 0f));
                }

                continue;
            }

            if (TouchWithin(a.shape, b.shape, out var pen))
            {
                var point = b.shape.ClosestPoint(a.shape.Center);
                Found(new ContactRecord(a, b, a.epoch, b.epoch, false, point, pen.Direction, ContactOffset - pen.Depth));
            }
        }

        SortContacts();
    }

    private void Found(in ContactRecord r)
    {
        var first = r.First.order;
        var second = r.Second.order;
        if ((ulong)first < PackLimit && (ulong)second < PackLimit)
        {
            packedKeys.Add(((ulong)first << 32) | ((ulong)second << 1) | (r.Trigger ? 1UL : 0UL));
            packedIndices.Add(unsorted.Count);
        }
        else
        {
            keysFit = false;
        }

        unsorted.Add(r);
    }

    /// <summary>Puts this step's records into <see cref="current"/> in <see cref="ContactRecord.Compare"/> order.
    /// Each pair has its own key, so the order does not depend on the sort's algorithm.</summary>
    private void SortContacts()
    {
        current.Clear();
        if (keysFit)
        {
            CollectionsMarshal.AsSpan(packedKeys).Sort(CollectionsMarshal.AsSpan(packedIndices));
            foreach (var index in packedIndices)
            {
                current.Add(unsorted[index]);
            }

            return;
        }

        contactKeys.Clear();
        for (var i = 0; i < unsorted.Count; i++)
        {
            var r = unsorted[i];
            contactKeys.Add(new ContactRecord.SortKey(r.First.order, r.Second.order, r.Trigger, i));
        }

        CollectionsMarshal.AsSpan(contactKeys).Sort();
        foreach (var key in contactKeys)
        {
            current.Add(unsorted[key.Index]);
        }
    }

    /// <summary>Whether the shapes come within the contact offset, and A's push out of B. Growing a round
    /// shape is cheaper than growing a box, and either gives the same contact.</summary>
    private static bool TouchWithin(in ColliderShape a, in ColliderShape b, out Penetration pen)
    {
        if (a.Kind != ShapeKind.Box || b.Kind == ShapeKind.Box)
        {
            return a.InflatedPenetrate(ContactOffset, b, out pen);
        }

        return a.PenetrateInflated(b, ContactOffset, out pen);
    }

    /// <summary>Walks last step's contacts and this step's together, in order: a pair only in this step
    /// enters, one in both stays, one only in the last exits. A collider that left the world (disabled,
    /// deactivated, destroyed) drops its pairs without an exit, and gets nothing more from the moment it
    /// leaves, also in the middle of this walk.</summary>
    private void Dispatch()
    {
        int i = 0, j = 0;
        while (i < previous.Count || j < current.Count)
        {
            var order = i >= previous.Count ? 1 : j >= current.Count ? -1 : ContactRecord.Compare(previous[i], current[j]);
            if (order < 0)
            {
                var gone = previous[i++];
                if (gone.IsLive)
                {
                    Deliver(gone, Phase.Exit);
                }
            }
            else if (order > 0)
            {
                Deliver(current[j++], Phase.Enter);
            }
            else
            {
                var now = current[j++];
                Deliver(now, previous[i++].SameColliders(now) ? Phase.Stay : Phase.Enter);
            }
        }

        (previous, current) = (current, previous);
        current.Clear();
    }

    private void Deliver(in ContactRecord r, Phase phase)
    {
        if (!r.IsLive)
        {
            return;
        }

        var forFirst = new ContactPoint(r.Point, r.Normal, r.Separation, r.First, r.Second);
        if (!Notify(r, r.First, r.Second, forFirst, phase) || !r.IsLive)
        {
            return;
        }

        var forSecond = new ContactPoint(r.Point, -r.Normal, r.Separation, r.Second, r.First);
        Notify(r, r.Second, r.First, forSecond, phase);
    }

    /// <summary>Tells the behaviours of <paramref name="self"/>'s object and of its body's object;
    /// false once the pair is no longer live.</summary>
    private bool Notify(in ContactRecord r, Collider self, Collider other, in ContactPoint contact, Phase phase)
    {
        var owner = self.GameObject;
        if (!NotifyObject(r, owner, other, contact, phase))
        {
            return false;
        }

        var bodyOwner = self.body?.GameObject;
        return bodyOwner is null || bodyOwner == owner || NotifyObject(r, bodyOwner, other, contact, phase);
    }

    private bool NotifyObject(in ContactRecord r, GameObject go, Collider other, in ContactPoint contact, Phase phase)
    {
        var listeners = ContactListeners.Of(go);
        for (var k = 0; k < listeners.Count; k++)
        {
            var m = listeners[k];
            if (m.hooks is not { HasContactHooks: true } hooks || !m.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Call(m, hooks, other, contact, r.Trigger, phase);
            }
            catch (Exception e)
            {
                // One failing handler must not stop the step.
                Debug.LogException(e);
            }

            if (!r.IsLive)
            {
                return false;
            }

            // A handler may add a component: one with contact hooks is called in this pass too.
            listeners.Sync(go);
        }

        return true;
    }

    private void Call(MonoBehaviour m, LifecycleHooks hooks, Collider other, in ContactPoint contact, bool trigger, Phase phase)
    {
        if (trigger)
        {
            switch (phase)
            {
                case Phase.Enter when hooks.OnTriggerEnter:
                    m.OnTriggerEnter(other);
                    break;
                case Phase.Stay when hooks.OnTriggerStay:
                    m.OnTriggerStay(other);
                    break;
                case Phase.Exit when hooks.OnTriggerExit:
                    m.OnTriggerExit(other);
                    break;
            }

            return;
        }

        collision.Set(other, contact, phase != Phase.Exit);
        switch (phase)
        {
            case Phase.Enter when hooks.OnCollisionEnter:
                m.OnCollisionEnter(collision);
                break;
            case Phase.Stay when hooks.OnCollisionStay:
                m.OnCollisionStay(collision);
                break;
            case Phase.Exit when hooks.OnCollisionExit:
                m.OnCollisionExit(collision);
                break;
        }
    }
}
