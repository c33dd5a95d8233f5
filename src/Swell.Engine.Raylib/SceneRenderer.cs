using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Swell.Engine.Raylib;

/// <summary>The 3D pass: every enabled mesh renderer, seen by the main camera, lit by the main light.
/// It only reads the scene. Opaque shapes are drawn first, then see-through ones from far to near.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // Share of the base colour a face turned away from the light still shows.
    private const float Ambient = 0.45f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly PrimitiveMeshes meshes = new();
    private readonly LitShader? lit;
    private readonly List<SeeThrough> seeThrough = new(64);
    private readonly RlMaterial material;

    public SceneRenderer()
    {
        lit = LitShader.TryLoad();
        var m = Rl.LoadMaterialDefault();
        if (lit is not null)
        {
            m.Shader = lit.Shader;
        }

        material = m;
    }

    public bool IsLit => lit is not null;

    /// <summary>Clears to the main camera's background and draws the scene; with no main camera only clears.</summary>
    public void Draw(EngineRuntime runtime, int width, int height)
    {
        var registry = RenderRegistry.Of(runtime);
        var camera = registry.MainCamera;
        Rl.ClearBackground((camera?.BackgroundColor ?? Color.Black).ToRaylib());
        if (camera is null || width <= 0 || height <= 0)
        {
            return;
        }

        var view = camera.WorldToCameraMatrix;
        var projection = camera.GetProjectionMatrix((float)width / height);
        SetLight(registry.MainLight);

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();

        // Raylib's matrices are the transposes of ours (column vectors). The projection mirrors z, which
        // turns outward faces clockwise on screen, so the other side is culled.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        try
        {
            DrawOpaque(registry.Renderers, camera, view);
            DrawSeeThrough();
        }
        finally
        {
            seeThrough.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelView);
        }
    }

    public void Dispose()
    {
        meshes.Dispose();

        // Also unloads the lit shader; the default one stays.
        Rl.UnloadMaterial(material);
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

    private void DrawOpaque(RenderList<MeshRenderer> renderers, Camera camera, Matrix4x4 view)
    {
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var go = renderer.GameObject;
            if (!renderer.IsActiveAndEnabled || go.IsTemplate || !camera.SeesLayer(go.Layer))
            {
                continue;
            }

            var model = meshes.FitOf(renderer.Mesh) * renderer.Transform.LocalToWorldMatrix;
            var materials = renderer.Materials;
            if (materials.Length == 0)
            {
                DrawShape(renderer.Mesh, model, Color.White);
                continue;
            }

            // Later materials paint over earlier ones, so drawing starts at the last opaque one.
            var first = 0;
            for (var i = materials.Length - 1; i >= 0; i--)
            {
                if (materials[i] is { } m && m.Color.A >= 1f)
                {
                    first = i;
                    break;
                }
            }

            for (var i = first; i < materials.Length; i++)
            {
                if (materials[i] is not { } m || m.Color.A <= 0f)
                {
                    continue;
                }

                if (m.Color.A >= 1f)
                {
                    DrawShape(renderer.Mesh, model, m.Color);
                }
                else
                {
                    var depth = Vector3.Transform(model.Translation, view).Z;
                    seeThrough.Add(new SeeThrough(renderer.Mesh, model, m.Color, m.RenderQueue, depth, seeThrough.Count));
                }
            }
        }
    }

    private void DrawSeeThrough()
    {
        if (seeThrough.Count == 0)
        {
            return;
        }

        seeThrough.Sort(SeeThrough.FarToNear);
        Rlgl.DisableDepthMask();
        foreach (var s in seeThrough)
        {
            DrawShape(s.Mesh, s.Model, s.Color);
        }
    }

    private void DrawShape(PrimitiveMesh kind, in Matrix4x4 model, Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        Rl.DrawMesh(meshes[kind], material, Matrix4x4.Transpose(model));
    }

    private readonly record struct SeeThrough(PrimitiveMesh Mesh, Matrix4x4 Model, Color Color, int Queue, float Depth, int Order)
    {
        public static readonly IComparer<SeeThrough> FarToNear = Comparer<SeeThrough>.Create(static (a, b) =>
        {
            var byQueue = a.Queue.CompareTo(b.Queue);
            if (byQueue != 0)
            {
                return byQueue;
            }

            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        });
    }
}
