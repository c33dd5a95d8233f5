namespace Swell.Engine.Geometry;

/// <summary>
/// Separating-axis tests that also find the axis of least overlap. Face axes are tried first, y before x
/// and z, and an exact tie keeps the earlier axis, so symmetric cases push up. Edge axes must beat the
/// best face by a small margin, which keeps resting boxes from flickering between face and edge normals.
/// </summary>
internal static class SeparatingAxis
{
    private const float EdgeBias = 1e-4f;
    private const float MinCrossLengthSquared = 1e-6f;

    /// <summary>Box against box; false when some axis separates them.</summary>
    internal static bool BoxBox(in BoxShape a, in BoxShape b, out Penetration penetration)
    {
        penetration = default;
        Vector3 offset = a.Center - b.Center;
        var best = new Best();
        for (int n = 0; n < 3; n++)
        {
            if (!TryBoxAxis(a, b, a.Axis(FaceOrder(n)), offset, 0f, ref best))
            {
                return false;
            }
        }

        for (int n = 0; n < 3; n++)
        {
            if (!TryBoxAxis(a, b, b.Axis(FaceOrder(n)), offset, 0f, ref best))
            {
                return false;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                // Near-parallel edges give no axis the face axes have not already covered.
                Vector3 cross = Vector3.Cross(a.Axis(FaceOrder(i)), b.Axis(FaceOrder(j)));
                float lengthSquared = cross.LengthSquared();
                if (lengthSquared < MinCrossLengthSquared)
                {
                    continue;
                }

                if (!TryBoxAxis(a, b, cross / MathF.Sqrt(lengthSquared), offset, EdgeBias, ref best))
                {
                    return false;
                }
            }
        }

        penetration = new Penetration(best.Axis, best.Depth);
        return true;
    }

    /// <summary>
    /// Least push for the segment a-b out of the origin-centred box of half extents h, both in the box's
    /// frame, for a segment already touching or inside the box. The direction is in the box's frame.
    /// </summary>
    internal static Penetration SegmentBox(Vector3 a, Vector3 b, Vector3 h)
    {
        var best = new Best();
        for (int n = 0; n < 3; n++)
        {
            Vector3 axis = Vector3.Zero;
            axis[FaceOrder(n)] = 1f;
            TrySegmentAxis(a, b, h, axis, 0f, ref best);
        }

        if (GeometryMath.TryNormalize(b - a, out Vector3 along))
        {
            for (int n = 0; n < 3; n++)
            {
                Vector3 axis = Vector3.Zero;
                axis[FaceOrder(n)] = 1f;
                Vector3 cross = Vector3.Cross(along, axis);
                float lengthSquared = cross.LengthSquared();
                if (lengthSquared >= MinCrossLengthSquared)
                {
                    TrySegmentAxis(a, b, h, cross / MathF.Sqrt(lengthSquared), EdgeBias, ref best);
                }
            }
        }

        return new Penetration(best.Axis, best.Depth);
    }

    private static int FaceOrder(int n) => n switch
    {
        0 => 1,
        1 => 0,
        _ => 2,
    };

    private static bool TryBoxAxis(in BoxShape a, in BoxShape b, Vector3 axis, Vector3 offset, float bias, ref Best best)
    {
        float distance = Vector3.Dot(offset, axis);
        float overlap = ProjectedRadius(a, axis) + ProjectedRadius(b, axis) - MathF.Abs(distance);
        // Written so that NaN input separates rather than reporting a NaN push.
        if (!(overlap >= 0f))
        {
            return false;
        }

        Vector3 direction = distance > 0f ? axis : distance < 0f ? -axis : Upward(axis);
        best.Offer(overlap, bias, direction);
        return true;
    }

    private static void TrySegmentAxis(Vector3 a, Vector3 b, Vector3 h, Vector3 axis, float bias, ref Best best)
    {
        float radius = (MathF.Abs(axis.X) * h.X) + (MathF.Abs(axis.Y) * h.Y) + (MathF.Abs(axis.Z) * h.Z);
        float pa = Vector3.Dot(axis, a);
        float pb = Vector3.Dot(axis, b);
        float plus = radius - MathF.Min(pa, pb);
        float minus = MathF.Max(pa, pb) + radius;

        // Only called for a touching segment, so a negative overlap is rounding.
        if (plus < minus)
        {
            best.Offer(MathF.Max(0f, plus), bias, axis);
        }
        else if (minus < plus)
        {
            best.Offer(MathF.Max(0f, minus), bias, -axis);
        }
        else
        {
            best.Offer(MathF.Max(0f, plus), bias, Upward(axis));
        }
    }

    private static float ProjectedRadius(in BoxShape box, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(axis, box.AxisX)) * box.HalfExtents.X) +
        (MathF.Abs(Vector3.Dot(axis, box.AxisY)) * box.HalfExtents.Y) +
        (MathF.Abs(Vector3.Dot(axis, box.AxisZ)) * box.HalfExtents.Z);

    /// <summary>With no side to prefer, push towards +y, then +x, then +z.</summary>
    private static Vector3 Upward(Vector3 axis)
    {
        bool flip = axis.Y < 0f || (axis.Y == 0f && (axis.X < 0f || (axis.X == 0f && axis.Z < 0f)));
        return flip ? -axis : axis;
    }

    private struct Best
    {
        private float score;
        private bool any;

        public float Depth { get; private set; }

        public Vector3 Axis { get; private set; }

        public void Offer(float overlap, float bias, Vector3 direction)
        {
            float candidate = overlap + bias;
            if (!any || candidate < score)
            {
                any = true;
                score = candidate;
                Depth = overlap;
                Axis = direction;
            }
        }
    }
}
