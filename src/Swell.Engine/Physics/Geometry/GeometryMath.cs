namespace Swell.Engine.Geometry;

/// <summary>Small helpers shared by the shape tests. Everything here returns finite values for finite input.</summary>
internal static class GeometryMath
{
    /// <summary>Below this a direction component counts as parallel to a slab.</summary>
    internal const float ParallelEpsilon = 1e-12f;

    /// <summary>Distances below this count as touching when a direction has to be derived from them.</summary>
    internal const float DistanceEpsilon = 1e-5f;

    /// <summary>Normalises <paramref name="v"/>; false (and zero) for a zero, tiny or non-finite vector.</summary>
    internal static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float lengthSquared = v.LengthSquared();
        if (!(lengthSquared > 1e-24f) || float.IsInfinity(lengthSquared))
        {
            unit = Vector3.Zero;
            return false;
        }

        unit = v / MathF.Sqrt(lengthSquared);
        return true;
    }

    internal static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        Vector3 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared <= 1e-12f)
        {
            return a;
        }

        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>
    /// A unit vector at right angles to <paramref name="axis"/>, as close to +y as possible (then +x), so
    /// a push-out with no preferred direction lifts things rather than sliding them sideways.
    /// </summary>
    internal static Vector3 PerpendicularPreferUp(Vector3 axis)
    {
        if (!TryNormalize(axis, out Vector3 unit))
        {
            return Vector3.UnitY;
        }

        Vector3 up = Vector3.UnitY - (unit * unit.Y);
        if (up.LengthSquared() > 1e-6f)
        {
            return Vector3.Normalize(up);
        }

        // The axis is vertical: any horizontal direction works; +x keeps it deterministic.
        Vector3 right = Vector3.UnitX - (unit * unit.X);
        return TryNormalize(right, out Vector3 result) ? result : Vector3.UnitZ;
    }

    /// <summary>
    /// Closest points between segments p1-q1 and p2-q2; returns the squared distance. Either segment may
    /// be a point. Parallel segments pick the pair nearest p1.
    /// </summary>
    internal static float SegmentSegment(
        Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 on1, out Vector3 on2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        const float Tiny = 1e-12f;

        if (a <= Tiny && e <= Tiny)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = (a * e) - (b * b);
                s = denominator > 1e-9f * a * e ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        on1 = p1 + (d1 * s);
        on2 = p2 + (d2 * t);
        return Vector3.DistanceSquared(on1, on2);
    }

    /// <summary>
    /// Squared distance between the segment a-b and the box of half extents <paramref name="h"/> centred at the
    /// origin (both in the box's frame), with the closest points. Zero when the segment touches or enters it.
    /// </summary>
    internal static float SegmentBox(Vector3 a, Vector3 b, Vector3 h, out Vector3 onSegment, out Vector3 onBox)
    {
        if (SegmentEntersBox(a, b, h, out float enter))
        {
            onSegment = a + ((b - a) * enter);
            onBox = onSegment;
            return 0f;
        }

        // Apart, the closest pair is at an end point or between the segment and one of the twelve edges.
        onSegment = a;
        onBox = Vector3.Clamp(a, -h, h);
        float best = Vector3.DistanceSquared(a, onBox);
        Vector3 clampedB = Vector3.Clamp(b, -h, h);
        float distanceB = Vector3.DistanceSquared(b, clampedB);
        if (distanceB < best)
        {
            best = distanceB;
            onSegment = b;
            onBox = clampedB;
        }

        for (int i = 0; i < 3; i++)
        {
            int j = (i + 1) % 3;
            int k = (i + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                Vector3 start = Vector3.Zero;
                start[i] = -h[i];
                start[j] = (corner & 1) == 0 ? -h[j] : h[j];
                start[k] = (corner & 2) == 0 ? -h[k] : h[k];
                Vector3 end = start;
                end[i] = h[i];
                float d = SegmentSegment(a, b, start, end, out Vector3 s, out Vector3 q);
                if (d < best)
                {
                    best = d;
                    onSegment = s;
                    onBox = q;
                }
            }
        }

        return best;
    }

    /// <summary>Slab clip of the segment a-b (t in [0, 1]) against the origin-centred box.</summary>
    private static bool SegmentEntersBox(Vector3 a, Vector3 b, Vector3 h, out float enter)
    {
        enter = 0f;
        float exit = 1f;
        Vector3 d = b - a;
        for (int i = 0; i < 3; i++)
        {
            float o = a[i];
            float di = d[i];
            if (MathF.Abs(di) < ParallelEpsilon)
            {
                if (o < -h[i] || o > h[i])
                {
                    return false;
                }

                continue;
            }

            float inverse = 1f / di;
            float t1 = (-h[i] - o) * inverse;
            float t2 = (h[i] - o) * inverse;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            // Negated so that NaN input misses.
            if (!(enter <= exit))
            {
                return false;
            }
        }

        return true;
    }
}
