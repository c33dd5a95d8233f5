using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Swell.Engine.Raylib;

/// <summary>Draws the effects in the 3D pass, unlit and blended, without writing depth: particles as
/// camera-facing quads (a soft round dot unless their material has a texture), trails and lines as ribbons
/// turned toward the camera. Each effect is built into one vertex buffer of its own and drawn in one call, so it
/// keeps its place among the see-through shapes. Buffers only grow, so drawing allocates nothing once warm.</summary>
internal sealed unsafe class EffectsRenderer : IDisposable
{
    private const int DotSize = 32;

    private readonly TextureCache textures;
    private readonly Texture2D dot;
    private readonly EffectMesh quads = new();
    private readonly List<EffectBuffer> buffers = [];
    private readonly RlMaterial material;
    private readonly RlTexture plainTexture;
    private Camera? camera;

    public DrawRecorder? Recorder { get; set; }
    private int used;

    public EffectsRenderer(TextureCache textures)
    {
        this.textures = textures;
        dot = MakeDot();
        material = Rl.LoadMaterialDefault();
        plainTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>Takes the camera the quads and ribbons turn toward; buffers are handed out afresh.</summary>
    public void Begin(Camera viewer)
    {
        camera = viewer;
        used = 0;
    }

    public void Draw(EffectBehaviour effect)
    {
        if (camera is null)
        {
            return;
        }

        quads.Build(effect, camera);
        if (quads.QuadCount == 0)
        {
            return;
        }

        if (used == buffers.Count)
        {
            buffers.Add(new EffectBuffer());
        }

        var m = effect switch
        {
            ParticleSystem p => p.Material,
            TrailRenderer t => t.Material,
            LineRenderer l => l.Material,
            _ => null,
        };
        var fallback = effect is ParticleSystem ? dot : null;
        var map = &material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = m?.MainTexture is { } own ? textures.Get(own) : fallback is null ? plainTexture : textures.Get(fallback);
        Rlgl.DisableBackfaceCulling();
        buffers[used++].Draw(quads, material);
        Rlgl.EnableBackfaceCulling();
        Recorder?.Effect(quads, map->Texture.Id != plainTexture.Id);
    }

    public void Dispose()
    {
        foreach (var b in buffers)
        {
            b.Dispose();
        }

        buffers.Clear();

        // The unload frees the map's texture unless it is raylib's default; the dot's GPU copy belongs to the cache.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = plainTexture;
        Rl.UnloadMaterial(material);
    }

    private static Texture2D MakeDot()
    {
        var t = new Texture2D(DotSize, DotSize, "particle dot");
        var c = (DotSize - 1) * 0.5f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var r = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c))) / c;
                var a = MathUtil.Clamp01(1f - r);
                t.SetPixel(x, y, Color.White.WithAlpha(a * a * (3f - (2f * a))));
            }
        }

        return t;
    }
}
