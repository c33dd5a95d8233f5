using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Swell.Engine.Raylib;

/// <summary>Draws the effects in the 3D pass, unlit and blended, without writing depth: particles as
/// camera-facing quads (a soft round dot unless their material has a texture), trails and lines as ribbons
/// turned toward the camera. Each effect is flushed on its own so it keeps its place among the see-through
/// shapes. Scratch buffers only grow, so drawing allocates nothing once warm.</summary>
internal sealed class EffectsRenderer : IDisposable
{
    private const int DotSize = 32;

    private readonly TextureCache textures;
    private readonly Texture2D dot;
    private Vector3[] points = new Vector3[64];
    private float[] along = new float[64];
    private Vector3 eye;
    private Vector3 right;
    private Vector3 up;

    public EffectsRenderer(TextureCache textures)
    {
        this.textures = textures;
        dot = MakeDot();
    }

    /// <summary>Takes the camera the quads and ribbons turn toward.</summary>
    public void Begin(Camera camera)
    {
        eye = camera.Transform.Position;
        right = camera.Transform.Right;
        up = camera.Transform.Up;
    }

    public void Draw(EffectBehaviour effect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        switch (effect)
        {
            case ParticleSystem p:
                DrawParticles(p);
                break;
            case TrailRenderer t:
                DrawTrail(t);
                break;
            case LineRenderer l:
                DrawLine(l);
                break;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        // The dot's GPU copy belongs to the texture cache.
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

    private uint TextureOf(Material? m, Texture2D? fallback) =>
        m?.MainTexture is { } own ? textures.Get(own).Id : fallback is null ? Rlgl.GetTextureIdDefault() : textures.Get(fallback).Id;

    private void DrawParticles(ParticleSystem system)
    {
        var m = system.SimulationToWorld;

        // Local particles scale with the object; world ones took its scale when they were born.
        var scale = system.SimulationSpace == ParticleSystemSimulationSpace.Local
            ? (new Vector3(m.M11, m.M12, m.M13).Length() + new Vector3(m.M21, m.M22, m.M23).Length() + new Vector3(m.M31, m.M32, m.M33).Length()) / 3f
            : 1f;
        var tint = system.Material?.Color ?? Color.White;
        Rlgl.SetTexture(TextureOf(system.Material, dot));
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in system.Particles)
        {
            var centre = Vector3.Transform(p.Position, m);
            var h = p.Size * scale * 0.5f;
            var r = right * h;
            var u = up * h;
            Rlgl.CheckRenderBatchLimit(4);
            SetColor(p.Color * tint);
            Vertex(centre - r + u, 0f, 0f);
            Vertex(centre - r - u, 0f, 1f);
            Vertex(centre + r - u, 1f, 1f);
            Vertex(centre + r + u, 1f, 0f);
        }

        Rlgl.End();
    }

    private void DrawTrail(TrailRenderer trail)
    {
        // From the object (age 0) back to the oldest point.
        var n = trail.PointCount;
        var life = MathF.Max(trail.Time, 1e-4f);
        Reserve(n + 1);
        var k = 0;
        if (trail.Emitting)
        {
            points[k] = trail.HeadPosition;
            along[k++] = 0f;
        }

        for (var i = n - 1; i >= 0; i--)
        {
            points[k] = trail.GetPosition(i);
            along[k++] = MathUtil.Clamp01(trail.GetAge(i) / life);
        }

        var tint = trail.Material?.Color ?? Color.White;
        Ribbon(k, trail.StartWidth, trail.EndWidth, trail.StartColor * tint, trail.EndColor * tint, TextureOf(trail.Material, null));
    }

    private void DrawLine(LineRenderer line)
    {
        var n = line.PositionCount;
        Reserve(n);
        for (var i = 0; i < n; i++)
        {
            points[i] = line.GetWorldPosition(i);
            along[i] = n > 1 ? (float)i / (n - 1) : 0f;
        }

        var tint = line.Material?.Color ?? Color.White;
        Ribbon(n, line.StartWidth, line.EndWidth, line.StartColor * tint, line.EndColor * tint, TextureOf(line.Material, null));
    }

    /// <summary>A strip through points[0..count), each vertex widened across the view by its share of the way.</summary>
    private void Ribbon(int count, float startWidth, float endWidth, Color startColor, Color endColor, uint texture)
    {
        if (count < 2)
        {
            return;
        }

        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        var sideA = Side(0, count, startWidth, endWidth);
        for (var i = 0; i < count - 1; i++)
        {
            var sideB = Side(i + 1, count, startWidth, endWidth);
            if (Vector3.DistanceSquared(points[i], points[i + 1]) > 1e-12f)
            {
                var ca = Color.Lerp(startColor, endColor, along[i]);
                var cb = Color.Lerp(startColor, endColor, along[i + 1]);
                Rlgl.CheckRenderBatchLimit(4);
                SetColor(ca);
                Vertex(points[i] + sideA, along[i], 0f);
                Vertex(points[i] - sideA, along[i], 1f);
                SetColor(cb);
                Vertex(points[i + 1] - sideB, along[i + 1], 1f);
                Vertex(points[i + 1] + sideB, along[i + 1], 0f);
            }

            sideA = sideB;
        }

        Rlgl.End();
    }

    /// <summary>Half the width at point i, across both the strip and the line of sight.</summary>
    private Vector3 Side(int i, int count, float startWidth, float endWidth)
    {
        var before = points[Math.Max(i - 1, 0)];
        var after = points[Math.Min(i + 1, count - 1)];
        var across = VectorUtil.SafeNormalize(Vector3.Cross(after - before, eye - points[i]));
        return across * (MathUtil.LerpUnclamped(startWidth, endWidth, along[i]) * 0.5f);
    }

    private void Reserve(int n)
    {
        if (points.Length < n)
        {
            var size = Math.Max(n, points.Length * 2);
            points = new Vector3[size];
            along = new float[size];
        }
    }

    private static void SetColor(Color c)
    {
        RlColor rl = c.ToRaylib();
        Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
