using System.Globalization;
using System.Runtime.CompilerServices;

namespace Swell.Engine.Geometry;

/// <summary>
/// An axis-aligned box in world space. Immutable: <see cref="Encapsulate(Vector3)"/> and <see cref="Expand"/>
/// return new boxes. Boxes that only touch count as overlapping, so resting contacts stay found.
/// </summary>
public readonly struct Aabb
{
    /// <summary>Makes a box from two opposite corners, in any order.</summary>
    public Aabb(Vector3 min, Vector3 max)
    {
        Min = Vector3.Min(min, max);
        Max = Vector3.Max(min, max);
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    public Vector3 Size => Max - Min;

    public static Aabb FromCenterExtents(Vector3 center, Vector3 extents)
    {
        Vector3 e = Vector3.Abs(extents);
        return new Aabb(center - e, center + e);
    }

    public bool Overlaps(in Aabb other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X &&
        point.Y >= Min.Y && point.Y <= Max.Y &&
        point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>The smallest box holding this one and <paramref name="point"/>.</summary>
    public Aabb Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The smallest box holding this one and <paramref name="other"/>.</summary>
    public Aabb Encapsulate(in Aabb other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Grows the box by <paramref name="amount"/> on every side (shrinks it when negative).</summary>
    public Aabb Expand(float amount)
    {
        var grow = new Vector3(amount);
        Vector3 min = Min - grow;
        Vector3 max = Max + grow;

        // A shrink past zero size collapses to the centre instead of turning inside out.
        Vector3 center = Center;
        return new Aabb(Vector3.Min(min, center), Vector3.Max(max, center));
    }

    /// <summary>
    /// Whether the segment from <paramref name="origin"/> along the unit <paramref name="direction"/> for
    /// <paramref name="maxDistance"/> touches the box. An origin inside the box counts.
    /// </summary>
    public bool IntersectsRay(Vector3 origin, Vector3 direction, float maxDistance)
    {
        // One slab per axis in x, y, z order; the vector indexer is slow on this hot path.
        float enter = 0f;
        float exit = maxDistance;
        return Slab(origin.X, direction.X, Min.X, Max.X, ref enter, ref exit) &&
               Slab(origin.Y, direction.Y, Min.Y, Max.Y, ref enter, ref exit) &&
               Slab(origin.Z, direction.Z, Min.Z, Max.Z, ref enter, ref exit);
    }

    /// <summary>
    /// The reciprocals of a ray direction's components, for <see cref="IntersectsRay(in Vector3, in Vector3, int, float)"/>,
    /// which tests many boxes against one ray. Returns the axes (bits 0, 1, 2 for x, y, z) the ray runs parallel
    /// to; their reciprocals are left zero and never used.
    /// </summary>
    internal static int RayInverse(in Vector3 direction, out Vector3 inverse)
    {
        int parallel = 0;
        float x = 0f;
        float y = 0f;
        float z = 0f;
        if (MathF.Abs(direction.X) < GeometryMath.ParallelEpsilon)
        {
            parallel |= 1;
        }
        else
        {
            x = 1f / direction.X;
        }

        if (MathF.Abs(direction.Y) < GeometryMath.ParallelEpsilon)
        {
            parallel |= 2;
        }
        else
        {
            y = 1f / direction.Y;
        }

        if (MathF.Abs(direction.Z) < GeometryMath.ParallelEpsilon)
        {
            parallel |= 4;
        }
        else
        {
            z = 1f / direction.Z;
        }

        inverse = new Vector3(x, y, z);
        return parallel;
    }

    /// <summary>
    /// <see cref="IntersectsRay(Vector3, Vector3, float)"/> with the direction given as <see cref="RayInverse"/>
    /// makes it, for NaN-free input (a finite origin, NaN-free bounds and distance, a unit direction): the
    /// broad phase tests many boxes against one ray. Without NaN, plain comparisons narrow the span as the
    /// NaN-aware min and max do; they can only differ in the sign of a zero, which no comparison sees.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool IntersectsRay(in Vector3 origin, in Vector3 inverse, int parallel, float maxDistance)
    {
        // One slab per axis in x, y, z order; the vector indexer is slow on this hot path.
        float enter = 0f;
        float exit = maxDistance;
        return Narrow(origin.X, inverse.X, (parallel & 1) != 0, Min.X, Max.X, ref enter, ref exit) &&
               Narrow(origin.Y, inverse.Y, (parallel & 2) != 0, Min.Y, Max.Y, ref enter, ref exit) &&
               Narrow(origin.Z, inverse.Z, (parallel & 4) != 0, Min.Z, Max.Z, ref enter, ref exit);
    }

    /// <summary><see cref="IntersectsRay(in Vector3, in Vector3, int, float)"/> for a ray straight up or down
    /// (x and z parallel, <paramref name="inverseY"/> the reciprocal of its y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool IntersectsVerticalRay(in Vector3 origin, float inverseY, float maxDistance)
    {
        if (origin.X < Min.X || origin.X > Max.X || origin.Z < Min.Z || origin.Z > Max.Z)
        {
            return false;
        }

        float enter = 0f;
        float exit = maxDistance;
        return Narrow(origin.Y, inverseY, false, Min.Y, Max.Y, ref enter, ref exit);
    }

    /// <summary>Narrows the ray's span inside the box by one axis; false once the span is empty.</summary>
    private static bool Slab(float o, float d, float lo, float hi, ref float enter, ref float exit)
    {
        if (MathF.Abs(d) < GeometryMath.ParallelEpsilon)
        {
            return !(o < lo || o > hi);
        }

        float inverse = 1f / d;
        float t1 = (lo - o) * inverse;
        float t2 = (hi - o) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);

        // Negated so that NaN input misses.
        return enter <= exit;
    }

    /// <summary><see cref="Slab"/> for NaN-free input with the reciprocal given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Narrow(float o, float inverse, bool parallel, float lo, float hi, ref float enter, ref float exit)
    {
        if (parallel)
        {
            return !(o < lo || o > hi);
        }

        float t1 = (lo - o) * inverse;
        float t2 = (hi - o) * inverse;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        if (t1 > enter)
        {
            enter = t1;
        }

        if (t2 < exit)
        {
            exit = t2;
        }

        return enter <= exit;
    }

    internal bool HasNaN() =>
        float.IsNaN(Min.X) || float.IsNaN(Min.Y) || float.IsNaN(Min.Z) ||
        float.IsNaN(Max.X) || float.IsNaN(Max.Y) || float.IsNaN(Max.Z);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[{Min} .. {Max}]");
}
