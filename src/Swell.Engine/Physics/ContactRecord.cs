namespace Swell.Engine;

/// <summary>Two colliders in contact during one step, the one created first as <see cref="First"/>.
/// The epochs tell a collider that left the world and came back from one that stayed.</summary>
internal readonly record struct ContactRecord(
    Collider First,
    Collider Second,
    int FirstEpoch,
    int SecondEpoch,
    bool Trigger,
    Vector3 Point,
    Vector3 Normal,
    float Separation)
{
    /// <summary>Orders records by the creation order of their colliders, then solid before trigger.</summary>
    public static int Compare(in ContactRecord x, in ContactRecord y)
    {
        var c = x.First.order.CompareTo(y.First.order);
        if (c != 0)
        {
            return c;
        }

        c = x.Second.order.CompareTo(y.Second.order);
        return c != 0 ? c : x.Trigger.CompareTo(y.Trigger);
    }

    /// <summary>Both colliders are still in the world they were in when the contact was found.</summary>
    public bool IsLive =>
        First.slot >= 0 && First.epoch == FirstEpoch && Second.slot >= 0 && Second.epoch == SecondEpoch;

    public bool SameColliders(in ContactRecord other) =>
        FirstEpoch == other.FirstEpoch && SecondEpoch == other.SecondEpoch;

    /// <summary>A record's place in the <see cref="Compare"/> order and its index in a list: sorting these
    /// touches no collider and moves little.</summary>
    public readonly record struct SortKey(long First, long Second, bool Trigger, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            var c = First.CompareTo(other.First);
            if (c != 0)
            {
                return c;
            }

            c = Second.CompareTo(other.Second);
            return c != 0 ? c : Trigger.CompareTo(other.Trigger);
        }
    }
}
