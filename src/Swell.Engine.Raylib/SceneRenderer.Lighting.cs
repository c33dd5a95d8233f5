namespace Swell.Engine.Raylib;

/// <summary>The light each camera's pass is lit by, and the gauge fill of materials that carry one.</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>The fill level of a gauge drawn on a shape.</summary>
    public const string FillProperty = "_Height";

    /// <summary>The colour of the part of a filled shape above its level.</summary>
    public const string EmptyColorProperty = "_EmptyColor";

    private static readonly Color DefaultEmpty = new(0.62f, 0.64f, 0.7f);

    // A light on a layer the camera sees lights it: a preview camera can have a light of its own.
    private static Light? LightFor(RenderRegistry registry, Camera camera)
    {
        var lights = registry.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.IsActiveAndEnabled && camera.SeesLayer(light.GameObject.Layer))
            {
                return light;
            }
        }

        return registry.MainLight;
    }

    private void SetLight(Light? light)
    {
        if (lit is null)
        {
            return;
        }

        if (light is null)
        {
            lit.SetLight(-Vector3.UnitY, Vector3.Zero, 1f);
            return;
        }

        var c = light.Color;
        var i = MathF.Max(light.Intensity, 0f);
        lit.SetLight(VectorUtil.SafeNormalize(light.Direction), new Vector3(c.R * i, c.G * i, c.B * i), Ambient);
    }

    private void ApplyFill(in Matrix4x4 model, Material? source, MeshRenderer? renderer)
    {
        if (lit is null)
        {
            return;
        }

        if (source is not null && renderer is not null && source.HasFloat(FillProperty))
        {
            var empty = source.HasColor(EmptyColorProperty) ? source.GetColor(EmptyColorProperty) : DefaultEmpty;
            lit.SetFill(model * ParentSpace(renderer.Transform), source.GetFloat(FillProperty), empty);
        }
        else
        {
            lit.ClearFill();
        }
    }

    // World to the parent's local space (the world itself for a root object).
    private static Matrix4x4 ParentSpace(Transform t) =>
        t.Parent is { } parent && Matrix4x4.Invert(parent.LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
