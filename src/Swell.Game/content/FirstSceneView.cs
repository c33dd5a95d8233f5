using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Content;

/// <summary>What scene 0 shows around the stages: the main camera, the sun, the sea far below every
/// stage, and the cover shown while a map loads.</summary>
internal static class FirstSceneView
{
    public static readonly Color Sky = new(0.53f, 0.78f, 0.96f);
    public static readonly Color Sea = new(0.16f, 0.47f, 0.78f);

    public static void Build(MainScene hub)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 60f;

        // Sized for the 540 x 960 window: a taller one shows more of the stage, not a bigger ball.
        cam.ReferenceHeight = 960f;
        cam.NearClip = 0.1f;
        cam.FarClip = 500f;
        cam.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 14f, -14f);
        camera.Transform.EulerAngles = new Vector3(45f, 0f, 0f);

        var sun = new GameObject("Directional Light");
        sun.AddComponent<Light>().Intensity = 1f;
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);

        var sea = new GameObject("Sea");
        var seaRenderer = sea.AddComponent<MeshRenderer>();
        seaRenderer.Mesh = PrimitiveMesh.Plane;
        seaRenderer.Material = new Material("Sea", Sea);
        sea.Transform.Position = new Vector3(0f, -30f, 0f);
        sea.Transform.LocalScale = new Vector3(400f, 1f, 400f);

        var cover = new GameObject("LoadingCamera");
        cover.AddComponent<LoadingCover>();
        cover.SetActive(false);
        hub.loadingCamera = cover;
    }
}
