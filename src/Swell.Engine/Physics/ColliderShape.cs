using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>A collider's shape in world space: one of the geometry shapes, picked by <see cref="Kind"/>,
/// so the world can test any two colliders without knowing their classes. The shapes share their storage
/// (only the one <see cref="Kind"/> names is ever read): every re-read of a moved collider writes and copies
/// this, and a box alone is most of it.</summary>
[StructLayout(LayoutKind.Explicit)]
internal readonly struct ColliderShape
{
    [FieldOffset(4)]
    private readonly SphereShape sphere;
    [FieldOffset(4)]
    private readonly BoxShape box;
    [FieldOffset(4)]
    private readonly CapsuleShape capsule;
    [FieldOffset(0)]
    private readonly ShapeKind kind;

    private ColliderShape(in SphereShape sphere)
    {
        kind = ShapeKind.Sphere;
        this.sphere = sphere;
    }

    private ColliderShape(in BoxShape box)
    {
        kind = ShapeKind.Box;
        this.box = box;
    }

    private ColliderShape(in CapsuleShape capsule)
    {
        kind = ShapeKind.Capsule;
        this.capsule = capsule;
    }

    public ShapeKind Kind => kind;

    public Aabb Bounds => Kind switch
    {
        ShapeKind.Sphere => sphere.Bounds,
        ShapeKind.Box => box.Bounds,
        ShapeKind.Capsule => capsule.Bounds,
        _ => default,
    };

    public Vector3 Center => Kind switch
    {
        ShapeKind.Sphere => sphere.Center,
        ShapeKind.Box => box.Center,
        ShapeKind.Capsule => (capsule.PointA + capsule.PointB) * 0.5f,
        _ => Vector3.Zero,
    };

    /// <summary>The box, read only when <see cref="Kind"/> says it is one.</summary>
    public BoxShape AsBox => box;

    public static ColliderShape Of(in SphereShape s) => new(s);

    public static ColliderShape Of(in BoxShape b) => new(b);

    public static ColliderShape Of(in CapsuleShape c) => new(c);

    /// <summary>The same shape grown by <paramref name="amount"/> on every side (boxes keep square corners).</summary>
    public ColliderShape Inflated(float amount) => Kind switch
    {
        ShapeKind.Sphere => Of(new SphereShape(sphere.Center, sphere.Radius + amount)),
        ShapeKind.Box => Of(new BoxShape(box.Center, box.HalfExtents + new Vector3(amount), box.Rotation)),
        ShapeKind.Capsule => Of(new CapsuleShape(capsule.PointA, capsule.PointB, capsule.Radius + amount)),
        _ => this,
    };

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return ShapeRaycast.Cast(sphere, origin, direction, maxDistance, out hit);
            case ShapeKind.Box:
                return ShapeRaycast.Cast(box, origin, direction, maxDistance, out hit);
            case ShapeKind.Capsule:
                return ShapeRaycast.Cast(capsule, origin, direction, maxDistance, out hit);
            default:
                hit = default;
                return false;
        }
    }

    /// <summary><see cref="Raycast"/> for a ray <see cref="ShapeRaycast.TryPrepare"/> accepted, with its unit direction:
    /// a query checks and normalises a ray once for all its candidates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool RaycastUnit(in Vector3 origin, in Vector3 unit, float maxDistance, out RayHit hit)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                return ShapeRaycast.CastUnit(box, origin, unit, maxDistance, out hit);
            case ShapeKind.Sphere:
                return ShapeRaycast.CastUnit(sphere, origin, unit, maxDistance, out hit);
            case ShapeKind.Capsule:
                return ShapeRaycast.CastUnit(capsule, origin, unit, maxDistance, out hit);
            default:
                hit = default;
                return false;
        }
    }

    public bool Overlaps(in SphereShape other) => Kind switch
    {
        ShapeKind.Sphere => ShapeOverlap.Test(sphere, other),
        ShapeKind.Box => ShapeOverlap.Test(box, other),
        ShapeKind.Capsule => ShapeOverlap.Test(capsule, other),
        _ => false,
    };

    public bool Overlaps(in BoxShape other) => Kind switch
    {
        ShapeKind.Sphere => ShapeOverlap.Test(sphere, other),
        ShapeKind.Box => ShapeOverlap.Test(box, other),
        ShapeKind.Capsule => ShapeOverlap.Test(capsule, other),
        _ => false,
    };

    /// <summary>Whether the two shapes overlap. A sphere against a sphere or a box (most trigger pairs: a
    /// character's sensor against another character or a tile) is answered here.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Overlaps(in ColliderShape other)
    {
        if (other.Kind == ShapeKind.Sphere)
        {
            if (Kind == ShapeKind.Sphere)
            {
                return ShapeOverlap.Test(sphere, other.sphere);
            }

            if (Kind == ShapeKind.Box)
            {
                return ShapeOverlap.Test(other.sphere, box);
            }
        }
        else if (other.Kind == ShapeKind.Box && Kind == ShapeKind.Sphere)
        {
            return ShapeOverlap.Test(sphere, other.box);
        }

        return OverlapsAny(other);
    }

    private bool OverlapsAny(in ColliderShape other) => other.Kind switch
    {
        ShapeKind.Sphere => Overlaps(other.sphere),
        ShapeKind.Box => Overlaps(other.box),
        ShapeKind.Capsule => Kind switch
        {
            ShapeKind.Sphere => ShapeOverlap.Test(sphere, other.capsule),
            ShapeKind.Box => ShapeOverlap.Test(box, other.capsule),
            ShapeKind.Capsule => ShapeOverlap.Test(capsule, other.capsule),
            _ => false,
        },
        _ => false,
    };

    /// <summary>The push that moves this shape out of <paramref name="other"/>; false when they are apart. A
    /// character's sphere against a tile's box, the pushes' most common pair, is answered without the general
    /// dispatch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Penetrate(in ColliderShape other, out Penetration penetration)
    {
        if (Kind == ShapeKind.Box && other.Kind == ShapeKind.Sphere)
        {
            return ShapePenetration.Compute(box, other.sphere, out penetration);
        }

        if (Kind == ShapeKind.Sphere && other.Kind == ShapeKind.Box)
        {
            return ShapePenetration.Compute(sphere, other.box, out penetration);
        }

        return PenetrateAny(other, out penetration);
    }

    private bool PenetrateAny(in ColliderShape other, out Penetration penetration)
    {
        penetration = default;
        return (Kind, other.Kind) switch
        {
            (ShapeKind.Sphere, ShapeKind.Sphere) => ShapePenetration.Compute(sphere, other.sphere, out penetration),
            (ShapeKind.Sphere, ShapeKind.Box) => ShapePenetration.Compute(sphere, other.box, out penetration),
            (ShapeKind.Sphere, ShapeKind.Capsule) => ShapePenetration.Compute(sphere, other.capsule, out penetration),
            (ShapeKind.Box, ShapeKind.Sphere) => ShapePenetration.Compute(box, other.sphere, out penetration),
            (ShapeKind.Box, ShapeKind.Box) => ShapePenetration.Compute(box, other.box, out penetration),
            (ShapeKind.Box, ShapeKind.Capsule) => ShapePenetration.Compute(box, other.capsule, out penetration),
            (ShapeKind.Capsule, ShapeKind.Sphere) => ShapePenetration.Compute(capsule, other.sphere, out penetration),
            (ShapeKind.Capsule, ShapeKind.Box) => ShapePenetration.Compute(capsule, other.box, out penetration),
            (ShapeKind.Capsule, ShapeKind.Capsule) => ShapePenetration.Compute(capsule, other.capsule, out penetration),
            _ => false,
        };
    }

    /// <summary>What <see cref="Inflated"/> then <see cref="Penetrate"/> gives, without copying the whole grown
    /// shape: the contact pass runs this for every solid pair.</summary>
    public bool InflatedPenetrate(float amount, in ColliderShape other, out Penetration penetration)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Penetrate(new SphereShape(sphere.Center, sphere.Radius + amount), other, out penetration);
            case ShapeKind.Box:
                return Penetrate(new BoxShape(box.Center, box.HalfExtents + new Vector3(amount), box.Rotation), other, out penetration);
            case ShapeKind.Capsule:
                return Penetrate(new CapsuleShape(capsule.PointA, capsule.PointB, capsule.Radius + amount), other, out penetration);
            default:
                return Penetrate(other, out penetration);
        }
    }

    /// <summary>What <see cref="Penetrate"/> against <paramref name="other"/> grown by <paramref name="amount"/> gives.</summary>
    public bool PenetrateInflated(in ColliderShape other, float amount, out Penetration penetration)
    {
        if (Kind == ShapeKind.Box && other.Kind == ShapeKind.Sphere)
        {
            // A tile under a character, the contact pass's most common solid pair.
            return ShapePenetration.Compute(box, new SphereShape(other.sphere.Center, other.sphere.Radius + amount), out penetration);
        }

        penetration = default;
        return (Kind, other.Kind) switch
        {
            (ShapeKind.Box, ShapeKind.Sphere) => ShapePenetration.Compute(
                box, new SphereShape(other.sphere.Center, other.sphere.Radius + amount), out penetration),
            (ShapeKind.Box, ShapeKind.Capsule) => ShapePenetration.Compute(
                box, new CapsuleShape(other.capsule.PointA, other.capsule.PointB, other.capsule.Radius + amount), out penetration),
            _ => Penetrate(other.Inflated(amount), out penetration),
        };
    }

    /// <summary>The point of the shape (surface or inside) nearest <paramref name="point"/>.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Rounded(sphere.Center, sphere.Radius, point);
            case ShapeKind.Box:
                return box.ClosestPoint(point);
            case ShapeKind.Capsule:
                return Rounded(capsule.ClosestPointOnSegment(point), capsule.Radius, point);
            default:
                return point;
        }
    }

    private static bool Penetrate(in SphereShape a, in ColliderShape other, out Penetration penetration)
    {
        penetration = default;
        return other.Kind switch
        {
            ShapeKind.Sphere => ShapePenetration.Compute(a, other.sphere, out penetration),
            ShapeKind.Box => ShapePenetration.Compute(a, other.box, out penetration),
            ShapeKind.Capsule => ShapePenetration.Compute(a, other.capsule, out penetration),
            _ => false,
        };
    }

    private static bool Penetrate(in BoxShape a, in ColliderShape other, out Penetration penetration)
    {
        penetration = default;
        return other.Kind switch
        {
            ShapeKind.Sphere => ShapePenetration.Compute(a, other.sphere, out penetration),
            ShapeKind.Box => ShapePenetration.Compute(a, other.box, out penetration),
            ShapeKind.Capsule => ShapePenetration.Compute(a, other.capsule, out penetration),
            _ => false,
        };
    }

    private static bool Penetrate(in CapsuleShape a, in ColliderShape other, out Penetration penetration)
    {
        penetration = default;
        return other.Kind switch
        {
            ShapeKind.Sphere => ShapePenetration.Compute(a, other.sphere, out penetration),
            ShapeKind.Box => ShapePenetration.Compute(a, other.box, out penetration),
            ShapeKind.Capsule => ShapePenetration.Compute(a, other.capsule, out penetration),
            _ => false,
        };
    }

    private static Vector3 Rounded(Vector3 core, float radius, Vector3 point)
    {
        var offset = point - core;
        var distance = offset.Length();
        return distance <= radius || distance < 1e-12f ? point : core + (offset * (radius / distance));
    }
}
