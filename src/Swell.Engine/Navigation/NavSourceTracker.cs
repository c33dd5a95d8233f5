using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>What a surface baked from last time: each collider with the shape version and box it had, in
/// creation order. Set against the colliders of a new bake it tells the area where anything came, went or
/// moved, so the bake can cast only there.</summary>
internal sealed class NavSourceTracker
{
    private Collider[] colliders = [];
    private long[] orders = [];
    private int[] versions = [];
    private Aabb[] bounds = [];
    private int count = -1;

    /// <summary>False until something is remembered, and after <see cref="Forget"/>.</summary>
    public bool HasBaseline => count >= 0;

    /// <summary>Remembers <paramref name="current"/> (sorted by creation order) as baked.</summary>
    public void Remember(List<Collider> current)
    {
        if (colliders.Length < current.Count)
        {
            var size = Math.Max(current.Count, colliders.Length * 2);
            colliders = new Collider[size];
            orders = new long[size];
            versions = new int[size];
            bounds = new Aabb[size];
        }

        for (var i = 0; i < current.Count; i++)
        {
            var c = current[i];
            colliders[i] = c;
            orders[i] = c.order;
            versions[i] = c.shapeVersion;
            bounds[i] = c.shape.Bounds;
        }

        Array.Clear(colliders, current.Count, Math.Max(0, count - current.Count));
        count = current.Count;
    }

    public void Forget()
    {
        Array.Clear(colliders, 0, Math.Max(0, count));
        count = -1;
    }

    /// <summary>The box around every collider of <paramref name="current"/> (sorted by creation order) that
    /// is new or re-shaped since it was remembered, and around every remembered one now missing, where it
    /// was then. False when nothing changed.</summary>
    public bool TryFindChange(List<Collider> current, out Aabb changed)
    {
        changed = default;
        var any = false;
        int i = 0, j = 0;
        while (i < count || j < current.Count)
        {
            var old = i < count ? colliders[i] : null;
            var now = j < current.Count ? current[j] : null;
            if (old is not null && ReferenceEquals(old, now) && orders[i] == now.order)
            {
                if (versions[i] != now.shapeVersion)
                {
                    Add(ref changed, ref any, bounds[i]);
                    Add(ref changed, ref any, now.shape.Bounds);
                }

                i++;
                j++;
            }
            else if (now is null || (old is not null && orders[i] < now.order))
            {
                Add(ref changed, ref any, bounds[i]);
                i++;
            }
            else
            {
                Add(ref changed, ref any, now.shape.Bounds);
                j++;
            }
        }

        return any;
    }

    private static void Add(ref Aabb area, ref bool any, in Aabb box)
    {
        area = any ? area.Encapsulate(box) : box;
        any = true;
    }
}
