using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>The six planes of what a camera can see, for skipping what lies wholly outside before it is
/// submitted. Built from the same view and projection the backend draws with, so the two never disagree.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    /// <param name="worldToClip">World to clip space, row-vector convention (view times projection).</param>
    public ViewFrustum(in Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>What <paramref name="camera"/> sees in a view of the given width over height.</summary>
    public static ViewFrustum Of(Camera camera, float aspect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return new ViewFrustum(camera.WorldToCameraMatrix * camera.GetProjectionMatrix(aspect));
    }

    /// <summary>False only when the box lies wholly outside one plane (a box across a corner may be kept).</summary>
    public bool Intersects(in Aabb box)
    {
        var c = box.Center;
        var e = box.Extents;
        return Inside(left, c, e) && Inside(right, c, e) && Inside(bottom, c, e)
            && Inside(top, c, e) && Inside(near, c, e) && Inside(far, c, e);
    }

    private static bool Inside(Vector4 plane, Vector3 centre, Vector3 extents)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(n, centre) + Vector3.Dot(Vector3.Abs(n), extents) + plane.W >= 0f;
    }
}
