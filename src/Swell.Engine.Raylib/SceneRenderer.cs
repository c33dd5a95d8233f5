using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Swell.Engine.Raylib;

/// <summary>The 3D pass: every enabled mesh renderer on a layer the camera sees, lit by the first light on such a
/// layer (else the main light), with its material's texture; then the see-through shapes and the effects
/// (particles, trails, lines) together, by render queue and from far to near. A material with the float
/// <see cref="FillProperty"/> is filled from below up to that height, measured along y in the space of the
/// renderer's parent; above it the shape shows its <see cref="EmptyColorProperty"/>. It only reads the scene.</summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    // Share of the base colour a face turned away from the light still shows.
    private const float Ambient = 0.45f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    // See-through material queue for effects that have no material of their own.
    private const int EffectQueue = 3000;

    private readonly PrimitiveMeshes meshes = new();
    private readonly LitShader? lit;
    private readonly List<SeeThrough> seeThrough = new(64);
    private readonly RlMaterial material;
    private readonly RlTexture plainTexture;
    private readonly TextureCache textures;
    private readonly EffectsRenderer effects;
    // The recorder while the main view draws.
    private DrawRecorder? recorder;
    private ViewFrustum frustum;

    /// <param name="textures">The window's texture cache, shared with the interface.</param>
    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures ?? throw new ArgumentNullException(nameof(textures));
        effects = new EffectsRenderer(this.textures);
        lit = LitShader.TryLoad();
        var m = Rl.LoadMaterialDefault();
        if (lit is not null)
        {
            m.Shader = lit.Shader;
        }

        material = m;

        // Raylib's default 1x1 white: a material without a texture shows its colour alone.
        plainTexture = m.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    public bool IsLit => lit is not null;

    /// <summary>Set by a host that measures drawing; null in play. Only the main view is recorded.</summary>
    public DrawRecorder? Recorder { get; set; }

    /// <summary>Clears to the main camera's background and draws the scene; with no main camera only clears.</summary>
    public void Draw(EngineRuntime runtime, int width, int height)
    {
        var registry = RenderRegistry.Of(runtime);
        var camera = registry.MainCamera;
        var background = camera?.BackgroundColor ?? Color.Black;
        Rl.ClearBackground(background.ToRaylib());
        if (camera is not null)
        {
            recorder = Recorder;
            effects.Recorder = Recorder;
            recorder?.MainView(background, camera.WorldToCameraMatrix, camera.GetProjectionMatrix((float)width / Math.Max(height, 1)));
            try
            {
                DrawView(runtime, camera, width, height);
            }
            finally
            {
                recorder = null;
                effects.Recorder = null;
            }
        }
    }

    /// <summary>Draws what one camera sees over whatever the target holds, without clearing it.</summary>
    public void DrawView(EngineRuntime runtime, Camera camera, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var registry = RenderRegistry.Of(runtime);
        var view = camera.WorldToCameraMatrix;
        var projection = camera.GetProjectionMatrix((float)width / height, height);
        frustum = new ViewFrustum(view * projection);
        SetLight(LightFor(registry, camera));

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
            FlushOpaque(view, projection);
            CollectEffects(EffectsRegistry.Of(runtime), camera, view);
            effects.Begin(camera);
            DrawSeeThrough();
        }
        finally
        {
            opaque.Clear();
            seeThrough.Clear();
            lit?.ClearFill();
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelView);
        }
    }

    /// <summary>Whether the camera would draw anything at all: a pass that shows nothing is not worth its target.</summary>
    public bool SeesAnything(EngineRuntime runtime, Camera camera, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        var view = ViewFrustum.Of(camera, (float)width / height);
        var renderers = RenderRegistry.Of(runtime).Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsActiveAndEnabled && !r.GameObject.IsTemplate && camera.SeesLayer(r.GameObject.Layer) && view.Intersects(r.Bounds))
            {
                return true;
            }
        }

        var effectsOf = EffectsRegistry.Of(runtime);
        return Any(effectsOf.Particles, camera, view) || Any(effectsOf.Trails, camera, view) || Any(effectsOf.Lines, camera, view);
    }

    public void Dispose()
    {
        meshes.Dispose();
        effects.Dispose();
        // The unload frees the map's texture unless it is raylib's default: give the cache's one back first.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = plainTexture;

        // Also unloads the lit shader; the default one stays.
        Rl.UnloadMaterial(material);
    }

    private static bool Any<T>(RenderList<T> list, Camera camera, in ViewFrustum view)
        where T : EffectBehaviour
    {
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e.IsActiveAndEnabled && camera.SeesLayer(e.GameObject.Layer) && EffectMesh.TryGetBounds(e, out var box) && view.Intersects(box))
            {
                return true;
            }
        }

        return false;
    }

    private void DrawOpaque(RenderList<MeshRenderer> renderers, Camera camera, Matrix4x4 view)
    {
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var go = renderer.GameObject;
            if (!renderer.IsActiveAndEnabled || go.IsTemplate || !camera.SeesLayer(go.Layer) || !frustum.Intersects(renderer.Bounds))
            {
                continue;
            }

            var model = meshes.FitOf(renderer.Mesh) * renderer.Transform.LocalToWorldMatrix;
            var materials = renderer.Materials;
            if (materials.Length == 0)
            {
                QueueOpaque(renderer.Mesh, model, Color.White, null, null, null, 0);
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
                    QueueOpaque(renderer.Mesh, model, m.Color, m.MainTexture, m, renderer, i - first);
                }
                else
                {
                    var depth = Vector3.Transform(model.Translation, view).Z;
                    seeThrough.Add(new SeeThrough(renderer.Mesh, model, m, renderer, m.RenderQueue, depth, seeThrough.Count, null));
                }
            }
        }
    }

    private void CollectEffects(EffectsRegistry registry, Camera camera, Matrix4x4 view)
    {
        for (var i = 0; i < registry.Particles.Count; i++)
        {
            var p = registry.Particles[i];
            if (p.ParticleCount > 0)
            {
                AddEffect(p, p.Material, p.Transform.Position, camera, view);
            }
        }

        for (var i = 0; i < registry.Trails.Count; i++)
        {
            var t = registry.Trails[i];
            if (t.PointCount > 0)
            {
                AddEffect(t, t.Material, t.HeadPosition, camera, view);
            }
        }

        for (var i = 0; i < registry.Lines.Count; i++)
        {
            var l = registry.Lines[i];
            if (l.PositionCount > 1)
            {
                AddEffect(l, l.Material, (l.GetWorldPosition(0) + l.GetWorldPosition(l.PositionCount - 1)) * 0.5f, camera, view);
            }
        }
    }

    private void AddEffect(EffectBehaviour effect, Material? m, Vector3 at, Camera camera, Matrix4x4 view)
    {
        if (!effect.IsActiveAndEnabled || !camera.SeesLayer(effect.GameObject.Layer) || m is { Color.A: <= 0f }
            || !EffectMesh.TryGetBounds(effect, out var bounds) || !frustum.Intersects(bounds))
        {
            return;
        }

        var depth = Vector3.Transform(at, view).Z;
        seeThrough.Add(new SeeThrough(default, default, null, null, m?.RenderQueue ?? EffectQueue, depth, seeThrough.Count, effect));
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
            if (s.Effect is { } effect)
            {
                effects.Draw(effect);
            }
            else
            {
                DrawShape(s.Mesh, s.Model, s.Material!.Color, s.Material.MainTexture, s.Material, s.Renderer);
            }
        }
    }

    private void DrawShape(PrimitiveMesh kind, in Matrix4x4 model, Color color, Texture2D? texture, Material? source, MeshRenderer? renderer)
    {
        ApplyFill(model, source, renderer);
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = color.ToRaylib();
        map->Texture = texture is null ? plainTexture : textures.Get(texture);
        Rl.DrawMesh(meshes[kind], material, Matrix4x4.Transpose(model));
        recorder?.Mesh(kind, model, color, texture, seeThrough: true);
    }

    /// <summary>A see-through shape, or an effect when <see cref="Effect"/> is set.</summary>
    private readonly record struct SeeThrough(
        PrimitiveMesh Mesh,
        Matrix4x4 Model,
        Material? Material,
        MeshRenderer? Renderer,
        int Queue,
        float Depth,
        int Order,
        EffectBehaviour? Effect)
    {
        public static readonly Comparison<SeeThrough> FarToNear = static (a, b) =>
        {
            var byQueue = a.Queue.CompareTo(b.Queue);
            if (byQueue != 0)
            {
                return byQueue;
            }

            var byDepth = b.Depth.CompareTo(a.Depth);
            return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
        };
    }
}
