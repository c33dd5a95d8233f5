using System.Runtime.CompilerServices;

namespace Swell.Engine;

/// <summary>What there is to draw in one runtime: renderers, cameras, lights and loading covers join when
/// they are enabled on an active object and leave when disabled, deactivated or destroyed, so templates
/// and dead objects are never in it. The backend and the camera helpers read it; nothing here draws.</summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, RenderRegistry> ByRuntime = new();

    public RenderList<MeshRenderer> Renderers { get; } = new();

    public RenderList<Camera> Cameras { get; } = new();

    public RenderList<Light> Lights { get; } = new();

    public RenderList<LoadingCover> LoadingCovers { get; } = new();

    /// <summary>The first active, enabled camera tagged "MainCamera", in creation order.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < Cameras.Count; i++)
            {
                var c = Cameras[i];
                if (c.IsActiveAndEnabled && c.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>The first active, enabled light: the sun the scene is lit by.</summary>
    public Light? MainLight => First(Lights);

    /// <summary>The loading cover being shown, if any.</summary>
    public LoadingCover? ActiveLoadingCover => First(LoadingCovers);

    public static RenderRegistry Of(EngineRuntime runtime) => ByRuntime.GetValue(runtime, static _ => new RenderRegistry());

    private static T? First<T>(RenderList<T> list)
        where T : Behaviour
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled)
            {
                return list[i];
            }
        }

        return null;
    }
}
