using System.Runtime.CompilerServices;

namespace Swell.Engine.Geometry;

/// <summary>
/// Ray casts against single shapes. The direction need not be unit length; distances are measured along
/// it once normalised. A hit needs 0 &lt;= distance &lt;= maxDistance.
/// A ray whose origin is inside a shape does not hit that shape: a character casting down from inside its
/// own collider must find the ground under it, not itself. An origin exactly on the surface hits at
/// distance 0 when the ray heads inward and misses when it heads outward.
/// A zero, tiny or non-finite direction, a non-finite origin, or a negative or NaN max distance never hits.
/// </summary>
public static class ShapeRaycast
{
    public static bool Cast(in SphereShape sphere, Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        if (!TryPrepare(origin, direction, maxDistance, out Vector3 d))
        {
            hit = default;
            return false;
        }

        return CastUnit(sphere, origin, d, maxDistance, out hit);
    }

    public static bool Cast(in BoxShape box, Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        if (!TryPrepare(origin, direction, maxDistance, out Vector3 d))
        {
            hit = default;
            return false;
        }

        return CastUnit(box, origin, d, maxDistance, out hit);
    }

    public static bool Cast(in CapsuleShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        if (!TryPrepare(origin, direction, maxDistance, out Vector3 d))
        {
            hit = default;
            return false;
        }

        return CastUnit(capsule, origin, d, maxDistance, out hit);
    }

    /// <summary>The directions the casts use: <paramref name="direction"/> normalised, or false (as every cast
    /// gives) for a bad ray. A query testing many shapes against one ray prepares it once with this and
    /// calls the <c>CastUnit</c> forms, which give the same hits as <c>Cast</c> bit for bit.</summary>
    internal static bool TryPrepare(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        if (!(maxDistance >= 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z))
        {
            unit = Vector3.Zero;
            return false;
        }

        return GeometryMath.TryNormalize(direction, out unit);
    }

    /// <summary><see cref="Cast(in SphereShape, Vector3, Vector3, float, out RayHit)"/> for a ray <see cref="TryPrepare"/> accepted.</summary>
    internal static bool CastUnit(in SphereShape sphere, in Vector3 origin, in Vector3 d, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (!SphereEntry(origin, d, sphere.Center, sphere.Radius, out float t) || t > maxDistance)
        {
            return false;
        }

        Vector3 point = origin + (d * t);
        hit = new RayHit(point, OutwardNormal(point - sphere.Center, d), t);
        return true;
    }

    /// <summary><see cref="Cast(in BoxShape, Vector3, Vector3, float, out RayHit)"/> for a ray <see cref="TryPrepare"/> accepted.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool CastUnit(in BoxShape box, in Vector3 origin, in Vector3 d, float maxDistance, out RayHit hit)
    {
        Vector3 v = origin - box.Center;
        if (box.AxisX == Vector3.UnitX && box.AxisY == Vector3.UnitY && box.AxisZ == Vector3.UnitZ &&
            float.IsFinite(v.X + v.Y + v.Z))
        {
            // Most boxes (the tiles) are not turned. A dot product with a unit axis is one component plus zero
            // products, and the vector dot product's unused fourth lane adds a +0, so it equals that component
            // + 0 (a -0 comes out +0). A non-finite component would turn the zero products into NaN: such rays
            // take the long way.
            return CastLocal(box, origin, d, v + Vector3.Zero, d + Vector3.Zero, maxDistance, out hit);
        }

        return CastUnitAlongAxes(box, origin, d, maxDistance, out hit);
    }

    /// <summary><see cref="CastUnit(in BoxShape, in Vector3, in Vector3, float, out RayHit)"/> for any box: the
    /// ray taken into the box's frame with a dot product per axis.</summary>
    internal static bool CastUnitAlongAxes(in BoxShape box, in Vector3 origin, in Vector3 d, float maxDistance, out RayHit hit)
    {
        Vector3 v = origin - box.Center;
        var o = new Vector3(Vector3.Dot(v, box.AxisX), Vector3.Dot(v, box.AxisY), Vector3.Dot(v, box.AxisZ));
        var ld = new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
        return CastLocal(box, origin, d, o, ld, maxDistance, out hit);
    }

    /// <summary>The slab test in the box's own frame, with the ray's origin <paramref name="o"/> and direction
    /// <paramref name="ld"/> there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool CastLocal(in BoxShape box, in Vector3 origin, in Vector3 d, Vector3 o, Vector3 ld, float maxDistance, out RayHit hit)
    {
        hit = default;
        Vector3 h = box.HalfExtents;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int enterAxis = -1;

        // x, y, z in turn; the vector indexer is slow on this hot path.
        if (!Slab(o.X, ld.X, h.X, 0, ref enter, ref exit, ref enterAxis) ||
            !Slab(o.Y, ld.Y, h.Y, 1, ref enter, ref exit, ref enterAxis) ||
            !Slab(o.Z, ld.Z, h.Z, 2, ref enter, ref exit, ref enterAxis))
        {
            return false;
        }

        // Entering behind the origin means the origin is inside (or the box is behind it).
        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        float along = enterAxis switch
        {
            0 => ld.X,
            1 => ld.Y,
            _ => ld.Z,
        };
        Vector3 normal = box.Axis(enterAxis) * (along > 0f ? -1f : 1f);
        hit = new RayHit(origin + (d * enter), normal, enter);
        return true;
    }

    /// <summary><see cref="Cast(in CapsuleShape, Vector3, Vector3, float, out RayHit)"/> for a ray <see cref="TryPrepare"/> accepted.</summary>
    internal static bool CastUnit(in CapsuleShape capsule, in Vector3 origin, in Vector3 d, float maxDistance, out RayHit hit)
    {
        hit = default;
        Vector3 a = capsule.PointA;
        Vector3 b = capsule.PointB;
        float r = capsule.Radius;
        if (Vector3.DistanceSquared(origin, GeometryMath.ClosestOnSegment(a, b, origin)) < r * r)
        {
            return false;
        }

        // The capsule is the union of its cylinder and its two end spheres, and the origin is outside all
        // of them, so the first entry into any one of them is the entry into the capsule.
        float best = float.PositiveInfinity;
        Vector3 ba = b - a;
        Vector3 oa = origin - a;
        float baba = Vector3.Dot(ba, ba);
        float bard = Vector3.Dot(ba, d);
        float baoa = Vector3.Dot(ba, oa);
        float qa = baba - (bard * bard);
        if (baba > 1e-12f && qa > 1e-9f * baba)
        {
            float qb = (baba * Vector3.Dot(d, oa)) - (baoa * bard);
            float qc = (baba * Vector3.Dot(oa, oa)) - (baoa * baoa) - (r * r * baba);
            float discriminant = (qb * qb) - (qa * qc);
            if (discriminant >= 0f)
            {
                float t = (-qb - MathF.Sqrt(discriminant)) / qa;

                // An origin on the side surface heading inward can round to just behind it.
                if (t < 0f && t > -GeometryMath.DistanceEpsilon && qb < 0f)
                {
                    t = 0f;
                }

                float along = baoa + (t * bard);
                if (t >= 0f && along > 0f && along < baba)
                {
                    best = t;
                }
            }
        }

        if (SphereEntry(origin, d, a, r, out float ta) && ta < best)
        {
            best = ta;
        }

        if (SphereEntry(origin, d, b, r, out float tb) && tb < best)
        {
            best = tb;
        }

        // No entry leaves best at infinity, which an unlimited ray's length would otherwise let through.
        if (!(best <= maxDistance) || float.IsPositiveInfinity(best))
        {
            return false;
        }

        Vector3 point = origin + (d * best);
        Vector3 normal = OutwardNormal(point - GeometryMath.ClosestOnSegment(a, b, point), d);
        hit = new RayHit(point, normal, best);
        return true;
    }

    /// <summary>Narrows the ray's span inside a box by one of its axes; false once the span is empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Slab(float oi, float di, float hi, int axis, ref float enter, ref float exit, ref int enterAxis)
    {
        if (MathF.Abs(di) < GeometryMath.ParallelEpsilon)
        {
            return !(oi < -hi || oi > hi);
        }

        float inverse = 1f / di;
        float t1 = (-hi - oi) * inverse;
        float t2 = (hi - oi) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > enter)
        {
            enter = t1;
            enterAxis = axis;
        }

        exit = MathF.Min(exit, t2);

        // Negated so that NaN input misses.
        return enter <= exit;
    }

    /// <summary>Entry distance of a unit ray into a sphere; false when it misses or starts inside.</summary>
    private static bool SphereEntry(Vector3 origin, Vector3 d, Vector3 center, float radius, out float t)
    {
        t = 0f;
        Vector3 m = origin - center;
        float b = Vector3.Dot(m, d);
        float c = Vector3.Dot(m, m) - (radius * radius);
        if (c < 0f || b > 0f)
        {
            return false;
        }

        float discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    /// <summary>The normalised offset, or the reverse ray direction for a zero-radius shape.</summary>
    private static Vector3 OutwardNormal(Vector3 offset, Vector3 d) =>
        GeometryMath.TryNormalize(offset, out Vector3 n) ? n : -d;
}
