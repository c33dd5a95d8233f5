namespace Swell.Engine;

/// <summary>The view and projection maths shared by the backend and the headless host. Matrices use the
/// row-vector convention of System.Numerics (point * matrix). Camera space looks along +z with +x right and
/// +y up; the projection maps it to clip space with x, y and z in [-w, w] and w = depth, which is the usual
/// OpenGL projection after mirroring z. This is the one place where the world's z is mirrored for drawing.</summary>
public static class CameraProjection
{
    public const float MinFieldOfView = 1f;
    public const float MaxFieldOfView = 179f;
    public const float MinNearClip = 0.001f;

    /// <summary>From world space to camera space (the inverse of the camera's position and rotation; scale ignored).</summary>
    public static Matrix4x4 WorldToCamera(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(rotation)));

    /// <summary>A perspective projection with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var (f, a, n, z) = Sanitise(fieldOfView, aspect, near, far);
        var depth = z - n;
        return new Matrix4x4(
            f / a, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (z + n) / depth, 1f,
            0f, 0f, -2f * z * n / depth, 0f);
    }

    /// <summary>Window pixels with y up from the bottom-left; z is the depth in front of the camera (negative behind it).</summary>
    public static Vector3 WorldToScreen(Vector3 world, in Matrix4x4 worldToCamera, in Matrix4x4 projection, float width, float height)
    {
        var view = Vector3.Transform(world, worldToCamera);
        var clip = Vector4.Transform(new Vector4(view, 1f), projection);
        var w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f * width, ((clip.Y / w) + 1f) * 0.5f * height, view.Z);
    }

    /// <summary>The ray from the near plane through a window pixel (y up from the bottom-left).</summary>
    public static Ray ScreenToRay(Vector2 screen, Vector3 position, Quaternion rotation, float fieldOfView, float near, float width, float height)
    {
        width = MathF.Max(width, 1f);
        height = MathF.Max(height, 1f);
        var (f, _, n, _) = Sanitise(fieldOfView, width / height, near, near + 1f);
        var tanHalf = 1f / f;
        var local = new Vector3(
            ((screen.X / width * 2f) - 1f) * tanHalf * (width / height),
            ((screen.Y / height * 2f) - 1f) * tanHalf,
            1f);
        var rot = Quaternion.Normalize(rotation);
        return new Ray(position + Vector3.Transform(local * n, rot), Vector3.Transform(local, rot));
    }

    private static (float Focal, float Aspect, float Near, float Far) Sanitise(float fieldOfView, float aspect, float near, float far)
    {
        var fov = float.IsFinite(fieldOfView) ? Math.Clamp(fieldOfView, MinFieldOfView, MaxFieldOfView) : 60f;
        var a = float.IsFinite(aspect) && aspect > 1e-6f ? aspect : 1f;
        var n = float.IsFinite(near) && near > MinNearClip ? near : MinNearClip;
        var z = float.IsFinite(far) && far > n * 1.0001f ? far : n * 1000f;
        return (1f / MathF.Tan(fov * 0.5f * MathUtil.Deg2Rad), a, n, z);
    }
}
