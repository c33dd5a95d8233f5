/*
 * Asserts that vectors and floats agree within a tolerance, and builds rotations from degrees for
 * the tests. Messages use the invariant culture so that they read the same on any machine.
 */
using System.Globalization;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>Tolerant comparisons for geometry results, with messages that show both values.</summary>
internal static class GeometryAssert
{
    /// <summary>
    /// Absolute, not relative, so it suits values of around one in size.
    /// </summary>
    public const float Tolerance = 1e-4f;

    public static void Near(Vector3 expected, Vector3 actual, string what, float tolerance = Tolerance) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            string.Create(CultureInfo.InvariantCulture, $"{what}: expected {expected}, got {actual}"));

    /// <summary>
    /// A NaN on either side fails, because a comparison with NaN is false.
    /// </summary>
    public static void Near(float expected, float actual, string what, float tolerance = Tolerance) =>
        Assert.True(
            MathF.Abs(expected - actual) <= tolerance,
            string.Create(CultureInfo.InvariantCulture, $"{what}: expected {expected}, got {actual}"));

    public static void FiniteUnit(Vector3 v, string what) =>
        Assert.True(
            float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && MathF.Abs(v.Length() - 1f) < 1e-4f,
            string.Create(CultureInfo.InvariantCulture, $"{what}: expected a finite unit vector, got {v}"));

    /// <summary>
    /// The axis may have any length but zero, since CreateFromAxisAngle needs a unit vector.
    /// </summary>
    public static Quaternion Degrees(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
}
