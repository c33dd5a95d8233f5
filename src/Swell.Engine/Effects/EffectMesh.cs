using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>One effect's quads for a frame, in world space, ready to upload as one vertex buffer and draw in one
/// call: particles as camera-facing squares, trails and lines as ribbons turned toward the eye. Buffers only
/// grow, so building allocates nothing once warm. Colours are packed as <see cref="Texture2D.Pack"/> packs them.</summary>
public sealed class EffectMesh
{
    /// <summary>The most quads one mesh holds: four vertices each, counted by 16-bit indices.</summary>
    public const int MaxQuads = ushort.MaxValue / 4;

    private Vector3[] points = new Vector3[64];
    private float[] along = new float[64];

    public Vector3[] Positions { get; private set; } = new Vector3[256];

    public Vector2[] TexCoords { get; private set; } = new Vector2[256];

    public uint[] Colors { get; private set; } = new uint[256];

    public int QuadCount { get; private set; }

    public int VertexCount => QuadCount * 4;

    /// <summary>The world box an effect covers this frame, widths and sizes included; false when it shows nothing.</summary>
    public static bool TryGetBounds(EffectBehaviour effect, out Aabb bounds)
    {
        ArgumentNullException.ThrowIfNull(effect);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var pad = 0f;
        switch (effect)
        {
            case ParticleSystem p when p.ParticleCount > 0:
                var m = p.SimulationToWorld;
                var scale = ParticleScale(p, m);
                foreach (ref readonly var particle in p.Particles)
                {
                    var at = Vector3.Transform(particle.Position, m);
                    min = Vector3.Min(min, at);
                    max = Vector3.Max(max, at);
                    pad = MathF.Max(pad, particle.Size * scale);
                }

                break;
            case TrailRenderer t when t.PointCount > 0:
                min = max = t.HeadPosition;
                for (var i = 0; i < t.PointCount; i++)
                {
                    min = Vector3.Min(min, t.GetPosition(i));
                    max = Vector3.Max(max, t.GetPosition(i));
                }

                pad = MathF.Max(MathF.Abs(t.StartWidth), MathF.Abs(t.EndWidth));
                break;
            case LineRenderer l when l.PositionCount > 1:
                for (var i = 0; i < l.PositionCount; i++)
                {
                    var at = l.GetWorldPosition(i);
                    min = Vector3.Min(min, at);
                    max = Vector3.Max(max, at);
                }

                pad = MathF.Max(MathF.Abs(l.StartWidth), MathF.Abs(l.EndWidth));
                break;
            default:
                bounds = default;
                return false;
        }

        // Half a size each way would do; a whole one leaves room for rounding at the edges.
        bounds = new Aabb(min - new Vector3(pad), max + new Vector3(pad));
        return true;
    }

    public void Clear() => QuadCount = 0;

    /// <summary>Clears and builds the quads of one effect, seen from <paramref name="camera"/>.</summary>
    public void Build(EffectBehaviour effect, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ArgumentNullException.ThrowIfNull(camera);
        Clear();
        var t = camera.Transform;
        switch (effect)
        {
            case ParticleSystem p:
                AddParticles(p, t.Right, t.Up);
                break;
            case TrailRenderer trail:
                AddTrail(trail, t.Position);
                break;
            case LineRenderer line:
                AddLine(line, t.Position);
                break;
        }
    }

    private static float ParticleScale(ParticleSystem system, in Matrix4x4 m) =>
        // Local particles scale with the object; world ones took its scale when they were born.
        system.SimulationSpace == ParticleSystemSimulationSpace.Local
            ? (new Vector3(m.M11, m.M12, m.M13).Length() + new Vector3(m.M21, m.M22, m.M23).Length() + new Vector3(m.M31, m.M32, m.M33).Length()) / 3f
            : 1f;

    private void AddParticles(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var m = system.SimulationToWorld;
        var scale = ParticleScale(system, m);
        var tint = system.Material?.Color ?? Color.White;
        Reserve(system.ParticleCount);
        foreach (ref readonly var p in system.Particles)
        {
            if (QuadCount >= MaxQuads)
            {
                break;
            }

            var centre = Vector3.Transform(p.Position, m);
            var h = p.Size * scale * 0.5f;
            var r = right * h;
            var u = up * h;
            var c = Texture2D.Pack(p.Color * tint);
            Quad(centre - r + u, centre - r - u, centre + r - u, centre + r + u, new Vector4(0f, 0f, 1f, 1f), c, c);
        }
    }

    private void AddTrail(TrailRenderer trail, Vector3 eye)
    {
        // From the object (age 0) back to the oldest point.
        var n = trail.PointCount;
        var life = MathF.Max(trail.Time, 1e-4f);
        ReservePoints(n + 1);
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
        Ribbon(k, eye, trail.StartWidth, trail.EndWidth, trail.StartColor * tint, trail.EndColor * tint);
    }

    private void AddLine(LineRenderer line, Vector3 eye)
    {
        var n = line.PositionCount;
        ReservePoints(n);
        for (var i = 0; i < n; i++)
        {
            points[i] = line.GetWorldPosition(i);
            along[i] = n > 1 ? (float)i / (n - 1) : 0f;
        }

        var tint = line.Material?.Color ?? Color.White;
        Ribbon(n, eye, line.StartWidth, line.EndWidth, line.StartColor * tint, line.EndColor * tint);
    }

    /// <summary>A strip through points[0..count), each vertex widened across the view by its share of the way.</summary>
    private void Ribbon(int count, Vector3 eye, float startWidth, float endWidth, Color startColor, Color endColor)
    {
        if (count < 2)
        {
            return;
        }

        Reserve(count - 1);
        var sideA = Side(0, count, eye, startWidth, endWidth);
        for (var i = 0; i < count - 1 && QuadCount < MaxQuads; i++)
        {
            var sideB = Side(i + 1, count, eye, startWidth, endWidth);
            if (Vector3.DistanceSquared(points[i], points[i + 1]) > 1e-12f)
            {
                var ca = Texture2D.Pack(Color.Lerp(startColor, endColor, along[i]));
                var cb = Texture2D.Pack(Color.Lerp(startColor, endColor, along[i + 1]));
                Quad(points[i] + sideA, points[i] - sideA, points[i + 1] - sideB, points[i + 1] + sideB, new Vector4(along[i], 0f, along[i + 1], 1f), ca, cb);
            }

            sideA = sideB;
        }
    }

    /// <summary>Half the width at point i, across both the strip and the line of sight.</summary>
    private Vector3 Side(int i, int count, Vector3 eye, float startWidth, float endWidth)
    {
        var before = points[Math.Max(i - 1, 0)];
        var after = points[Math.Min(i + 1, count - 1)];
        var across = VectorUtil.SafeNormalize(Vector3.Cross(after - before, eye - points[i]));
        return across * (MathUtil.LerpUnclamped(startWidth, endWidth, along[i]) * 0.5f);
    }

    // Corners a, b, c, d in strip order; uv holds (u at a/b, v at a and d, u at c/d, v at b and c).
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 uv, uint first, uint second)
    {
        var v = QuadCount * 4;
        Positions[v] = a;
        Positions[v + 1] = b;
        Positions[v + 2] = c;
        Positions[v + 3] = d;
        TexCoords[v] = new Vector2(uv.X, uv.Y);
        TexCoords[v + 1] = new Vector2(uv.X, uv.W);
        TexCoords[v + 2] = new Vector2(uv.Z, uv.W);
        TexCoords[v + 3] = new Vector2(uv.Z, uv.Y);
        Colors[v] = first;
        Colors[v + 1] = first;
        Colors[v + 2] = second;
        Colors[v + 3] = second;
        QuadCount++;
    }

    private void Reserve(int moreQuads)
    {
        var need = Math.Min(QuadCount + moreQuads, MaxQuads) * 4;
        if (Positions.Length >= need)
        {
            return;
        }

        var size = Math.Max(need, Positions.Length * 2);
        var positions = new Vector3[size];
        var uvs = new Vector2[size];
        var colors = new uint[size];
        Array.Copy(Positions, positions, QuadCount * 4);
        Array.Copy(TexCoords, uvs, QuadCount * 4);
        Array.Copy(Colors, colors, QuadCount * 4);
        Positions = positions;
        TexCoords = uvs;
        Colors = colors;
    }

    private void ReservePoints(int n)
    {
        if (points.Length < n)
        {
            var size = Math.Max(n, points.Length * 2);
            points = new Vector3[size];
            along = new float[size];
        }
    }
}
