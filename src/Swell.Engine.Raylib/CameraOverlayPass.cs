using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Swell.Engine.Raylib;

/// <summary>Draws every active camera other than the main one over what is on screen, in ascending
/// <see cref="Camera.Depth"/> (creation order on ties), each seeing only its culling mask. Each camera draws into
/// an off-screen target cleared to transparent, with its own depth, so that the world drawn before never hides
/// it; the target is then laid over the window. Used for a preview figure on the interface.</summary>
internal sealed class CameraOverlayPass : IOverlayDrawer, IDisposable
{
    /// <summary>Just above the interface's order, for a host whose interface does not draw the pass itself.</summary>
    public const int PassOrder = UiOverlayDrawer.CanvasOrder + 1;

    private readonly SceneRenderer scene;
    private readonly List<Camera> cameras = new(2);
    private RenderTexture2D target;
    private bool hasTarget;

    public CameraOverlayPass(SceneRenderer scene) => this.scene = scene ?? throw new ArgumentNullException(nameof(scene));

    public int Order => PassOrder;

    public void Draw(EngineRuntime runtime, int width, int height)
    {
        if (width <= 0 || height <= 0 || !Collect(runtime, width, height))
        {
            return;
        }

        EnsureTarget(width, height);
        Rlgl.DrawRenderBatchActive();
        foreach (var camera in cameras)
        {
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(new RlColor(0, 0, 0, 0));
            scene.DrawView(runtime, camera, width, height);
            Rl.EndTextureMode();

            // Render targets are stored bottom-up: the source is read upside down.
            Rl.DrawTextureRec(target.Texture, new Rectangle(0f, 0f, width, -height), Vector2.Zero, new RlColor(255, 255, 255, 255));
            Rlgl.DrawRenderBatchActive();
        }

        cameras.Clear();
    }

    public void Dispose()
    {
        if (hasTarget)
        {
            Rl.UnloadRenderTexture(target);
            hasTarget = false;
        }
    }

    private bool Collect(EngineRuntime runtime, int width, int height)
    {
        var registry = RenderRegistry.Of(runtime);
        cameras.Clear();
        var main = registry.MainCamera;
        var list = registry.Cameras;
        for (var i = 0; i < list.Count; i++)
        {
            var camera = list[i];
            // A camera with nothing in view costs a full-window clear and blend for nothing.
            if (!camera.IsActiveAndEnabled || ReferenceEquals(camera, main) || camera.GameObject.IsTemplate
                || !scene.SeesAnything(runtime, camera, width, height))
            {
                continue;
            }

            var at = cameras.Count;
            while (at > 0 && cameras[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            cameras.Insert(at, camera);
        }

        return cameras.Count > 0;
    }

    private void EnsureTarget(int width, int height)
    {
        if (hasTarget && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }

        Dispose();
        target = Rl.LoadRenderTexture(width, height);
        hasTarget = true;
    }
}
