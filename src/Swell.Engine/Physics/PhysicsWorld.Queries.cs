using System.Runtime.InteropServices;
using Swell.Engine.Geometry;

namespace Swell.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<int> candidates = new(64);
    private readonly List<RaycastHit> hits = new(32);
    private readonly List<Collider> found = new(32);

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>; equal distances go to
    /// the collider created first. A ray starting inside a collider does not hit that collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, layerMask, out var unit))
        {
            return false;
        }

        broadPhase.QueryRay(origin, unit, maxDistance, candidates, layerBits, layerMask);
        Collider? best = null;
        foreach (var id in candidates)
        {
            if (!Accepts(id, layerMask, triggers))
            {
                continue;
            }

            var c = slots[id]!;
            if (c.shape.Raycast(origin, unit, maxDistance, out var h) &&
                (best is null || h.Distance < hit.Distance || (h.Distance == hit.Distance && c.order < best.order)))
            {
                best = c;
                hit = new RaycastHit(h.Point, h.Normal, h.Distance, c);
            }
        }

        return best is not null;
    }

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
        CollectSphere(center, radius, layerMask, triggers);
        return found.ToArray();
    }

    /// <summary>The first colliders (in creation order) overlapping the sphere, as many as
    /// <paramref name="results"/> holds; returns how many were written.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectSphere(center, radius, layerMask, triggers);
        return CopyFound(results);
    }

    /// <summary>Colliders overlapping or touching the oriented box, in creation order.</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectBox(center, halfExtents, orientation, layerMask, triggers);
        return found.ToArray();
    }

    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectBox(center, halfExtents, orientation, layerMask, triggers);
        return CopyFound(results);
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

    private bool PrepareRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out Vector3 unit)
    {
        unit = Vector3.Zero;
        if (!(maxDistance >= 0f) || !float.IsFinite(origin.X + origin.Y + origin.Z))
        {
            return false;
        }

        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length))
        {
            return false;
        }

        unit = direction / length;
        RefreshFor(layerMask);
        return true;
    }

    private void CollectHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hits.Clear();
        if (!PrepareRay(origin, direction, maxDistance, layerMask, out var unit))
        {
            return;
        }

        broadPhase.QueryRay(origin, unit, maxDistance, candidates, layerBits, layerMask);
        foreach (var id in candidates)
        {
            if (!Accepts(id, layerMask, triggers))
            {
                continue;
            }

            var c = slots[id]!;
            if (c.shape.Raycast(origin, unit, maxDistance, out var h))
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

    private void CollectSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        found.Clear();
        if (!(radius >= 0f) || !float.IsFinite(center.X + center.Y + center.Z + radius))
        {
            return;
        }

        RefreshFor(layerMask);
        var sphere = new SphereShape(center, radius);
        broadPhase.QueryAabb(sphere.Bounds, candidates, layerBits, layerMask);
        foreach (var id in candidates)
        {
            if (!Accepts(id, layerMask, triggers))
            {
                continue;
            }

            var c = slots[id]!;
            if (c.shape.Overlaps(sphere))
            {
                found.Add(c);
            }
        }

        SortFound();
    }

    private void CollectBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        found.Clear();
        if (!float.IsFinite(center.X + center.Y + center.Z + halfExtents.X + halfExtents.Y + halfExtents.Z))
        {
            return;
        }

        RefreshFor(layerMask);
        var box = new BoxShape(center, halfExtents, orientation);
        broadPhase.QueryAabb(box.Bounds, candidates, layerBits, layerMask);
        foreach (var id in candidates)
        {
            if (!Accepts(id, layerMask, triggers))
            {
                continue;
            }

            var c = slots[id]!;
            if (c.shape.Overlaps(box))
            {
                found.Add(c);
            }
        }

        SortFound();
    }

    /// <summary>Creation order; an insertion sort, as a query finds a handful of colliders (orders are unique,
    /// so any sort gives this order).</summary>
    private void SortFound()
    {
        var span = CollectionsMarshal.AsSpan(found);
        for (var i = 1; i < span.Length; i++)
        {
            var c = span[i];
            var j = i - 1;
            while (j >= 0 && span[j].order > c.order)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = c;
        }
    }

    private int CopyFound(Collider[] results)
    {
        var n = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, n);
        return n;
    }
}
