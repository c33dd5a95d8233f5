using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swell.Engine.Geometry;

namespace Swell.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<int> candidates = new(64);
    private readonly List<RaycastHit> hits = new(32);
    private KeptSlot[] kept = new KeptSlot[32];

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>; equal distances go to
    /// the collider created first. A ray starting inside a collider does not hit that collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers) =>
        NearestHit(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first (equal distances in collider creation order).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectHits(origin, direction, maxDistance, layerMask, triggers);
        return hits.ToArray();
    }

    /// <summary>The nearest hits, as many as <paramref name="results"/> holds; returns how many were written.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectHits(origin, direction, maxDistance, layerMask, triggers);
        var n = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Colliders overlapping or touching the sphere, in creation order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        return KeptArray(CollectSphere(center, radius, layerMask, triggers));
    }

    /// <summary>The first colliders (in creation order) overlapping the sphere, as many as
    /// <paramref name="results"/> holds; returns how many were written.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return CopyKept(CollectSphere(center, radius, layerMask, triggers), results);
    }

    /// <summary>Colliders overlapping or touching the oriented box, in creation order.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        return KeptArray(CollectBox(center, halfExtents, orientation, layerMask, triggers));
    }

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        return CopyKept(CollectBox(center, halfExtents, orientation, layerMask, triggers), results);
    }

    /// <summary>Solid (non-trigger) colliders on <paramref name="layerMask"/> whose boxes touch
    /// <paramref name="region"/>, in creation order; for the navigation bake.</summary>
    internal void CollectSolids(in Aabb region, int layerMask, List<Collider> results)
    {
        results.Clear();
        RefreshFor(layerMask);
        broadPhase.QueryAabb(region, candidates, layerBits, layerMask);
        foreach (var id in candidates)
        {
            var c = slots[id]!;
            if (Accepts(id, layerMask, QueryTriggerInteraction.Ignore) && c.shape.Kind != ShapeKind.None)
            {
                results.Add(c);
            }
        }

        results.Sort(static (x, y) => x.order.CompareTo(y.order));
    }

    /// <summary>
    /// The ray cast proper, kept out of line and handed its vectors by reference: inlined into a caller, or
    /// taking them by value, it spends more on moving them through the stack than on the ray itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool NearestHit(in Vector3 origin, in Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, layerMask, out var unit))
        {
            return false;
        }

        broadPhase.QueryUnitRay(origin, unit, maxDistance, candidates, layerBits, layerMask);
        Collider? best = null;
        RayHit nearest = default;
        ReadOnlySpan<int> ids = CollectionsMarshal.AsSpan(candidates);
        for (var i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            if (!Accepts(id, layerMask, triggers))
            {
                continue;
            }

            var c = slots[id]!;
            if (c.shape.RaycastUnit(origin, unit, maxDistance, out var h) &&
                (best is null || h.Distance < nearest.Distance || (h.Distance == nearest.Distance && c.order < best.order)))
            {
                best = c;
                nearest = h;
            }
        }

        if (best is null)
        {
            return false;
        }

        hit = new RaycastHit(nearest.Point, nearest.Normal, nearest.Distance, best);
        return true;
    }

    /// <summary>Checks the ray and gives its direction as the broad phase and the shape casts use it (they
    /// would each normalise the normalised direction again), refreshing what the query can meet.</summary>
    private bool PrepareRay(in Vector3 origin, in Vector3 direction, float maxDistance, int layerMask, out Vector3 unit)
    {
        unit = Vector3.Zero;
        if (!(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            return false;
        }

        // A finite sum means finite components, so below only the direction is left to check.
        if (direction.LengthSquared() == 1f)
        {
            // Most rays are cast straight down: dividing by a length of exactly 1 and normalising again
            // both give the direction back unchanged.
            unit = direction;
            RefreshFor(layerMask);
            return true;
        }

        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length))
        {
            return false;
        }

        RefreshFor(layerMask);
        var once = direction / length;
        if (once.LengthSquared() == 1f)
        {
            // As above: normalising it again would divide by exactly 1.
            unit = once;
            return true;
        }

        return ShapeRaycast.TryPrepare(origin, once, maxDistance, out unit);
    }

    private void CollectHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hits.Clear();
        if (!PrepareRay(origin, direction, maxDistance, layerMask, out var unit))
        {
            return;
        }

        broadPhase.QueryUnitRay(origin, unit, maxDistance, candidates, layerBits, layerMask);
        foreach (var id in candidates)
        {
            if (!Accepts(id, layerMask, triggers))
            {
                continue;
            }

            var c = slots[id]!;
            if (c.shape.RaycastUnit(origin, unit, maxDistance, out var h))
            {
                hits.Add(new RaycastHit(h.Point, h.Normal, h.Distance, c));
            }
        }

        hits.Sort(static (x, y) =>
        {
            var d = x.Distance.CompareTo(y.Distance);
            return d != 0 ? d : x.Collider!.order.CompareTo(y.Collider!.order);
        });
    }

    /// <summary>Keeps the colliders overlapping the sphere, in creation order; returns how many.</summary>
    private int CollectSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!(radius >= 0f) || !float.IsFinite(center.X + center.Y + center.Z + radius))
        {
            return 0;
        }

        var sphere = new SphereShape(center, radius);
        return CollectOverlapping(sphere.Bounds, ColliderShape.Of(sphere), layerMask, triggers);
    }

    /// <summary>Keeps the colliders overlapping the box, in creation order; returns how many.</summary>
    private int CollectBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!float.IsFinite(center.X + center.Y + center.Z + halfExtents.X + halfExtents.Y + halfExtents.Z))
        {
            return 0;
        }

        var box = new BoxShape(center, halfExtents, orientation);
        return CollectOverlapping(box.Bounds, ColliderShape.Of(box), layerMask, triggers);
    }

    private int CollectOverlapping(in Aabb region, in ColliderShape query, int layerMask, QueryTriggerInteraction triggers)
    {
        RefreshFor(layerMask);
        broadPhase.CollectAabb(region, candidates, layerBits, layerMask);
        var n = 0;
        ReadOnlySpan<int> ids = CollectionsMarshal.AsSpan(candidates);
        for (var i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            if (Accepts(id, layerMask, triggers))
            {
                var c = slots[id]!;
                if (c.shape.Overlaps(query))
                {
                    Keep(ref n, id, c);
                }
            }
        }

        SortKept(n);
        return n;
    }

    private void Keep(ref int n, int slot, Collider c)
    {
        if (n == kept.Length)
        {
            Array.Resize(ref kept, n * 2);
        }

        kept[n++] = new KeptSlot(c.order, slot);
    }

    /// <summary>
    /// Puts the first <paramref name="n"/> kept colliders in creation order. Orders are unique, so this is the
    /// one order whatever order the broad phase gave them in. An insertion sort, as a query keeps a few dozen
    /// at most, on plain values: shifting collider references would pay a write barrier for every move.
    /// </summary>
    private void SortKept(int n)
    {
        Span<KeptSlot> span = kept.AsSpan(0, n);
        for (var i = 1; i < span.Length; i++)
        {
            var k = span[i];
            var j = i - 1;
            while (j >= 0 && span[j].Order > k.Order)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = k;
        }
    }

    private Collider[] KeptArray(int n)
    {
        if (n == 0)
        {
            return [];
        }

        var array = new Collider[n];
        CopyKept(n, array);
        return array;
    }

    private int CopyKept(int n, Collider[] results)
    {
        n = Math.Min(n, results.Length);
        if (results.GetType() == typeof(Collider[]))
        {
            // Through a span: an array store checks the element's type against the array's every time.
            Span<Collider> span = results.AsSpan(0, n);
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = slots[kept[i].Slot]!;
            }

            return n;
        }

        for (var i = 0; i < n; i++)
        {
            results[i] = slots[kept[i].Slot]!;
        }

        return n;
    }

    /// <summary>The slot of a collider an overlap query keeps, with its creation order to sort by.</summary>
    private readonly record struct KeptSlot(long Order, int Slot);
}
