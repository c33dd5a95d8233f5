using Swell.Engine;
using Swell.Game.Content.Characters;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Content.UI.Results;

/// <summary>The result screens' 3D preview: a camera that draws only the preview layer over the interface, the
/// light it is lit by, and the figure: an animated pose pivot holding the ball (whose material carries the gauge
/// fill "_Height") and the gauge's mask. In the pivot's space the ball spans the gauge's heights, −0.65 at 0 %
/// to 2.3 at 100 %, and the face mount of the character template, scaled with it.</summary>
public static class ResultPreviewBuilder
{
    /// <summary>Far from every stage; only the preview camera looks here anyway.</summary>
    public static readonly Vector3 RigPosition = new(0f, 1000f, 0f);

    private const float Bottom = -0.65f;
    private const float Top = 2.3f;

    // How far the death pose squashes the ball at its end (a share of its height).
    private const float DeathSag = 0.04f;

    private static readonly Color EmptyColor = new(0.56f, 0.6f, 0.7f);

    /// <summary>Builds the rig in the scene being built and hands its parts to the scene hub.</summary>
    public static void Build(MainScene hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        var root = new GameObject("ResultPreview") { Layer = PreviewFigure.Layer };
        root.Transform.Position = RigPosition;

        var eye = Child(root, "PreviewCamera");
        eye.Transform.LocalPosition = new Vector3(0f, 0.47f, -16.8f);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        camera.NearClip = 1f;
        camera.FarClip = 60f;
        camera.CullingMask = 1 << PreviewFigure.Layer;
        camera.Depth = 1f;

        var light = Child(root, "SubLight");
        light.Transform.LocalEulerAngles = new Vector3(35f, 20f, 0f);
        var sun = light.AddComponent<Light>();
        sun.Color = new Color(1f, 0.97f, 0.92f);
        sun.Intensity = 1.1f;
        light.SetActive(false);

        var figure = Child(root, "ModelAnimator");
        figure.Transform.LocalPosition = ScreenParents.FigureLocalPosition;
        figure.Transform.EulerAngles = ScreenParents.FigureEuler;
        var animator = figure.AddComponent<Animator>();
        animator.Controller = FigureController();
        var pivot = Child(figure, "Pose");

        var model = Child(pivot, "Model");
        var size = Top - Bottom;
        model.Transform.LocalPosition = new Vector3(0f, (Top + Bottom) / 2f, 0f);
        model.Transform.LocalScale = new Vector3(size);
        var ball = model.AddComponent<MeshRenderer>();
        ball.Mesh = PrimitiveMesh.Sphere;
        ball.CastShadows = false;
        var material = new Material("Preview ball", Color.White) { MainTexture = BallPattern.Player };
        material.SetFloat(ScreenParents.HeightProperty, 30f);
        material.SetColor(PreviewFigure.EmptyColorProperty, EmptyColor);
        ball.Material = material;
        model.SetActive(false);

        var mask = Child(pivot, "MaskPosition");
        mask.Transform.LocalPosition = new Vector3(0f, Top, 0.4f);

        LeaveOutOfMainCamera();
        hub.subLight = light;
        hub.model = model;
        hub.modelAnimatorObject = figure;
        hub.maskPosition = mask;
    }

    /// <summary>The face templates for the preview, by skin number: the characters' faces on the preview layer.</summary>
    public static GameObject[] Faces()
    {
        var faces = FaceTemplates.Build();
        foreach (var face in faces)
        {
            PreviewFigure.MoveToLayer(face);
        }

        return faces;
    }

    /// <summary>Idle by default (a slow breath); the "Death" trigger hops, tips back, leans over and sags, and holds there.</summary>
    public static AnimatorController FigureController()
    {
        var controller = new AnimatorController("Preview figure").AddTrigger(PreviewFigure.DeathTrigger);
        var idle = controller.AddState(PreviewFigure.IdleState, new AnimationClip("Idle", 2f, loop: true, PoseIdle));
        var death = controller.AddState(PreviewFigure.DeathState, new AnimationClip("Death", 0.9f, loop: false, PoseDeath));
        idle.AddTransition(death).AddCondition(AnimatorConditionMode.If, 0f, PreviewFigure.DeathTrigger);
        return controller;
    }

    private static void PoseIdle(Transform root, float t)
    {
        var breath = 0.025f * MathF.Sin(t * MathF.Tau);
        Place(root, 0f, 1f + breath, 0f);
    }

    private static void PoseDeath(Transform root, float t)
    {
        // A short hop, then the ball tips back, leans over and sags a little: it stays a ball, not an oval.
        var hop = t < 0.3f ? 0.35f * MathF.Sin(MathF.PI * t / 0.3f) : 0f;
        var sag = t < 0.3f ? 0f : Ease((t - 0.3f) / 0.7f);
        Place(root, hop, 1f - (DeathSag * sag), -12f * sag, 10f * sag);
    }

    // Squashes about the ball's bottom, which stays on the ground.
    private static void Place(Transform root, float lift, float squash, float tilt, float lean = 0f)
    {
        if (root.ChildCount == 0)
        {
            return;
        }

        var pivot = root.GetChild(0);
        var wide = 1f / MathF.Sqrt(squash);
        pivot.LocalScale = new Vector3(wide, squash, wide);
        pivot.LocalPosition = new Vector3(0f, (Bottom * (squash - 1f)) + lift, 0f);
        pivot.LocalEulerAngles = new Vector3(tilt, 0f, lean);
    }

    private static float Ease(float u) => 1f - ((1f - u) * (1f - u));

    private static GameObject Child(GameObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.Layer = PreviewFigure.Layer;
        return child;
    }

    // The main camera draws the world, not the figure that floats over the interface.
    private static void LeaveOutOfMainCamera()
    {
        var main = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        if (main is null)
        {
            Debug.LogWarning("Scene 0 has no main camera yet; the preview layer may show in the world.");
            return;
        }

        main.CullingMask &= ~(1 << PreviewFigure.Layer);
    }
}
