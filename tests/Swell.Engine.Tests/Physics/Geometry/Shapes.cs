using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>Short builders for the shapes in the test tables.</summary>
internal static class Shapes
{
    public static SphereShape Sphere(float x, float y, float z, float radius) => new(new Vector3(x, y, z), radius);

    public static BoxShape Cube(float x, float y, float z, float half = 1f) => new(new Vector3(x, y, z), new Vector3(half));

    public static BoxShape Box(Vector3 center, Vector3 half, Vector3 axis, float degrees) =>
        new(center, half, GeometryAssert.Degrees(axis, degrees));

    public static CapsuleShape Capsule(Vector3 a, Vector3 b, float radius) => new(a, b, radius);

    /// <summary>An upright capsule through x, z from y0 to y1.</summary>
    public static CapsuleShape Upright(float x, float z, float y0, float y1, float radius) =>
        new(new Vector3(x, y0, z), new Vector3(x, y1, z), radius);
}
