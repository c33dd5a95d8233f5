namespace Swell.Engine;

/// <summary>A perspective camera. Only <see cref="Main"/> is drawn; the screen helpers use the window size
/// and the same projection as the backend (see <see cref="CameraProjection"/>).</summary>
public sealed class Camera : RenderedBehaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    public float Depth { get; set; }

    /// <summary>Bit i set: objects on layer i are drawn. All layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The first active, enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => EngineRuntime.HasCurrent ? RenderRegistry.Of(EngineRuntime.Current).MainCamera : null;

    public float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    public Matrix4x4 WorldToCameraMatrix => CameraProjection.WorldToCamera(Transform.Position, Transform.Rotation);

    public bool SeesLayer(int layer) => (uint)layer < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The window height in pixels at which <see cref="FieldOfView"/> holds. A taller window widens the
    /// view so that the world keeps its size in pixels and the window shows more of it; a shorter one keeps the
    /// field of view. 0: the field of view holds at every height.</summary>
    public float ReferenceHeight { get; set; }

    /// <summary>The vertical field of view drawn in a window <paramref name="height"/> pixels tall.</summary>
    public float FieldOfViewAt(float height)
    {
        if (!(ReferenceHeight > 0f) || !(height > ReferenceHeight) || !float.IsFinite(height))
        {
            return FieldOfView;
        }

        var half = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) * height / ReferenceHeight;
        return MathF.Min(2f * MathF.Atan(half) * MathUtil.Rad2Deg, CameraProjection.MaxFieldOfView);
    }

    public Matrix4x4 GetProjectionMatrix(float aspect) => GetProjectionMatrix(aspect, ReferenceHeight > 0f ? Screen.Height : 0f);

    /// <summary>The projection for a target <paramref name="height"/> pixels tall (see <see cref="ReferenceHeight"/>).</summary>
    public Matrix4x4 GetProjectionMatrix(float aspect, float height) => CameraProjection.Perspective(FieldOfViewAt(height), aspect, NearClip, FarClip);

    /// <summary>Window pixels with y up from the bottom-left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) =>
        CameraProjection.WorldToScreen(world, WorldToCameraMatrix, GetProjectionMatrix(Aspect), Screen.Width, Screen.Height);

    /// <summary>The ray from the near plane through a window pixel (y up from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        CameraProjection.ScreenToRay(screen, Transform.Position, Transform.Rotation, FieldOfViewAt(ReferenceHeight > 0f ? Screen.Height : 0f), NearClip, Screen.Width, Screen.Height);

    private protected override void Join(RenderRegistry to) => to.Cameras.Add(this);

    private protected override void Leave(RenderRegistry from) => from.Cameras.Remove(this);
}
