/*
 * Vector maths on a frame with +x right, +y up and +z forward, where lengths are checked before
 * they divide. SignedAngle adds a sign to Angle's result, and the flat helpers ignore y to work on
 * the ground plane. HeadingTo does not wrap its result, which runs from -90 to 270.
 */
namespace Swell.Engine;

/// <summary>Vector helpers that never produce NaN: normalising zero gives zero.</summary>
public static class VectorUtil
{
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Back = -Vector3.UnitZ;
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Left = -Vector3.UnitX;
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Down = -Vector3.UnitY;

    public static Vector3 SafeNormalize(Vector3 v)
    {
        var len = v.Length();
        // A NaN length fails the first test and one that overflowed to infinity fails the second,
        // so both give zero.
        return len > 1e-6f && float.IsFinite(len) ? v / len : Vector3.Zero;
    }

    public static Vector2 SafeNormalize(Vector2 v)
    {
        var len = v.Length();
        return len > 1e-6f && float.IsFinite(len) ? v / len : Vector2.Zero;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var dist = delta.Length();
        return dist <= maxDistance || dist < 1e-9f ? target : current + (delta / dist * maxDistance);
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        var len = v.Length();
        return len > max && len > 0f ? v * (max / len) : v;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, MathUtil.Clamp01(t));

    /// <summary>Unsigned angle in degrees; 0 when either vector is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-12f)
        {
            return 0f;
        }

        // Rounding can take the cosine of parallel vectors just past 1, and Acos would then return
        // NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denom, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // From +z to +x about +y the cross product points along +y, giving 90; the reverse gives
        // -90.
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var n2 = normal.LengthSquared();
        // Dividing by the squared length lets the normal have any length; one near zero defines no
        // plane, so v comes back unchanged.
        return n2 < 1e-12f ? v : v - (normal * (Vector3.Dot(v, normal) / n2));
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public static float FlatDistance(Vector3 a, Vector3 b) => MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Z - b.Z) * (a.Z - b.Z)));

    /// <summary>The game's heading convention: yaw in degrees from (x, z) toward p, 0 along +z, 90 along +x.</summary>
    public static float HeadingTo(Vector3 from, Vector3 to) =>
        90f - (MathF.Atan2(to.Z - from.Z, to.X - from.X) * MathUtil.Rad2Deg);
}
