using System.Runtime.InteropServices;
using Swell.Engine.Geometry;

namespace Swell.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Collision collision = new();

    // This step's records and last step's, in the order they were found, each with its order: the keys
    // sorted, and beside each key the index of its record. Records are written once and read where they
    // lie; the sort moves only numbers, and the walk in Dispatch compares keys rather than colliders.
    private ContactSet current = new();
    private ContactSet previous = new();

    // The same order packed into one number per record while creation orders fit in 31 bits (always, in
    // practice): sorting plain numbers is several times cheaper than sorting the keys.
    private const long PackLimit = 1L << 31;
    private readonly List<ContactRecord.SortKey> contactKeys = new(128);

    // This step's keys in the order found, with the rank of each record's first collider: the sort counts
    // records per rank, which orders them by their first collider in one pass.
    private ulong[] foundKeys = new ulong[256];
    private int[] foundRanks = new int[256];
    private int[] rankStarts = new int[64];

    // Each slot's place among the live colliders by creation order, worked out again only after a collider
    // came or went.
    private int[] rankOfSlot = new int[64];
    private long[] rankOrders = new long[64];
    private int[] rankSlots = new int[64];
    private int rankedCount;
    private bool ranksDirty = true;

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
        RankSlots();
        var set = current;
        var stale = set.Count;
        set.Count = 0;
        set.KeysFit = true;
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
                    Found(set, a, new ContactRecord(a, b, a.epoch, b.epoch, true, default, default, 0f));
                }

                continue;
            }

            if (TouchWithin(a.shape, b.shape, out var pen))
            {
                var point = b.shape.ClosestPoint(a.shape.Center);
                Found(set, a, new ContactRecord(a, b, a.epoch, b.epoch, false, point, pen.Direction, ContactOffset - pen.Depth));
            }
        }

        if (stale > set.Count)
        {
            // Let go of the colliders of pairs that are gone.
            Array.Clear(set.Records, set.Count, stale - set.Count);
        }

        SortContacts(set);
    }

    private void Found(ContactSet set, Collider first, in ContactRecord r)
    {
        var n = set.Count;
        if (n == set.Records.Length)
        {
            set.Grow();
            if (foundKeys.Length < set.Records.Length)
            {
                Array.Resize(ref foundKeys, set.Records.Length);
                Array.Resize(ref foundRanks, set.Records.Length);
            }
        }

        var firstOrder = first.order;
        var secondOrder = r.Second.order;
        if ((ulong)firstOrder < PackLimit && (ulong)secondOrder < PackLimit)
        {
            foundKeys[n] = ((ulong)firstOrder << 32) | ((ulong)secondOrder << 1) | (r.Trigger ? 1UL : 0UL);
            foundRanks[n] = rankOfSlot[first.slot];
        }
        else
        {
            set.KeysFit = false;
        }

        set.Records[n] = r;
        set.Count = n + 1;
    }

    /// <summary>Puts the set's indices in <see cref="ContactRecord.Compare"/> order. Each pair has its own key,
    /// so the order does not depend on the sort's algorithm.</summary>
    private void SortContacts(ContactSet set)
    {
        var n = set.Count;
        if (set.KeysFit)
        {
            SortByRank(n, set.Keys, set.Sorted);
            return;
        }

        contactKeys.Clear();
        for (var i = 0; i < n; i++)
        {
            ref readonly var r = ref set.Records[i];
            contactKeys.Add(new ContactRecord.SortKey(r.First.order, r.Second.order, r.Trigger, i));
        }

        CollectionsMarshal.AsSpan(contactKeys).Sort();
        for (var i = 0; i < n; i++)
        {
            set.Sorted[i] = contactKeys[i].Index;
        }
    }

    /// <summary>Writes the found keys, sorted, and their record indices: counted into runs by the rank of the
    /// first collider, then each run (a collider's few contacts) sorted by the whole key.</summary>
    private void SortByRank(int n, ulong[] keys, int[] indices)
    {
        var buckets = rankedCount + 1;
        var starts = rankStarts;
        Array.Clear(starts, 0, buckets);
        for (var i = 0; i < n; i++)
        {
            starts[foundRanks[i] + 1]++;
        }

        for (var b = 1; b < buckets; b++)
        {
            starts[b] += starts[b - 1];
        }

        for (var i = 0; i < n; i++)
        {
            var at = starts[foundRanks[i]]++;
            keys[at] = foundKeys[i];
            indices[at] = i;
        }

        // Each run's start has moved to its end.
        var start = 0;
        for (var b = 0; b < buckets - 1; b++)
        {
            var end = starts[b];
            if (end - start > 1)
            {
                SortRun(keys.AsSpan(start, end - start), indices.AsSpan(start, end - start));
            }

            start = end;
        }

        // The ranks hold while no collider's creation order changes in the world; should one, sort in full.
        for (var i = 1; i < n; i++)
        {
            if (keys[i - 1] > keys[i])
            {
                keys.AsSpan(0, n).Sort(indices.AsSpan(0, n));
                ranksDirty = true;
                return;
            }
        }
    }

    /// <summary>Insertion sort of distinct keys and their indices: a run holds a handful.</summary>
    internal static void SortRun(Span<ulong> keys, Span<int> indices)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var index = indices[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                indices[j + 1] = indices[j];
                j--;
            }

            keys[j + 1] = key;
            indices[j + 1] = index;
        }
    }

    /// <summary>Ranks the live colliders by creation order, if one came or went since the last time.</summary>
    private void RankSlots()
    {
        if (!ranksDirty)
        {
            return;
        }

        ranksDirty = false;
        if (rankOfSlot.Length < slots.Length)
        {
            rankOfSlot = new int[slots.Length];
            rankOrders = new long[slots.Length];
            rankSlots = new int[slots.Length];
        }

        var n = 0;
        for (var i = 0; i < slotCount; i++)
        {
            if (slots[i] is { } c)
            {
                rankOrders[n] = c.order;
                rankSlots[n] = i;
                n++;
            }
        }

        // Creation orders are distinct, so any sort gives the same ranks.
        rankOrders.AsSpan(0, n).Sort(rankSlots.AsSpan(0, n));
        for (var k = 0; k < n; k++)
        {
            rankOfSlot[rankSlots[k]] = k;
        }

        rankedCount = n;
        if (rankStarts.Length < n + 1)
        {
            rankStarts = new int[Math.Max(n + 1, rankStarts.Length * 2)];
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
        var last = previous;
        var now = current;
        var byKeys = last.KeysFit && now.KeysFit;
        int i = 0, j = 0;
        while (i < last.Count || j < now.Count)
        {
            int order;
            if (i >= last.Count)
            {
                order = 1;
            }
            else if (j >= now.Count)
            {
                order = -1;
            }
            else if (byKeys)
            {
                order = last.Keys[i].CompareTo(now.Keys[j]);
            }
            else
            {
                order = ContactRecord.Compare(last.Records[last.Sorted[i]], now.Records[now.Sorted[j]]);
            }

            if (order < 0)
            {
                ref readonly var gone = ref last.Records[last.Sorted[i++]];
                if (gone.IsLive)
                {
                    Deliver(gone, Phase.Exit);
                }
            }
            else if (order > 0)
            {
                Deliver(now.Records[now.Sorted[j++]], Phase.Enter);
            }
            else
            {
                ref readonly var r = ref now.Records[now.Sorted[j++]];
                Deliver(r, last.Records[last.Sorted[i++]].SameColliders(r) ? Phase.Stay : Phase.Enter);
            }
        }

        (previous, current) = (now, last);
    }

    private void Deliver(in ContactRecord r, Phase phase)
    {
        if (!r.IsLive)
        {
            return;
        }

        // Trigger callbacks are told no contact point.
        var forFirst = r.Trigger ? default : new ContactPoint(r.Point, r.Normal, r.Separation, r.First, r.Second);
        if (!Notify(r, r.First, r.Second, forFirst, phase) || !r.IsLive)
        {
            return;
        }

        var forSecond = r.Trigger ? default : new ContactPoint(r.Point, -r.Normal, r.Separation, r.Second, r.First);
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

    /// <summary>One step's contact records, in the order found, with their keys and indices sorted.</summary>
    private sealed class ContactSet
    {
        public ContactRecord[] Records = new ContactRecord[256];
        public ulong[] Keys = new ulong[256];
        public int[] Sorted = new int[256];
        public int Count;
        public bool KeysFit = true;

        public void Grow()
        {
            var size = Records.Length * 2;
            Array.Resize(ref Records, size);
            Array.Resize(ref Keys, size);
            Array.Resize(ref Sorted, size);
        }
    }
}
