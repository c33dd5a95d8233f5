/*
 * Copies an EffectMesh's quads to the GPU and draws them with the caller's material. Draw has
 * Ensure provide a large enough mesh, then overwrites the front of its vertex buffers and draws
 * only that part. Both need the window's graphics context, as does Dispose.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;

namespace Swell.Engine.Raylib;

/// <summary>A dynamic vertex buffer for one effect's quads: uploaded whole each frame it is used and drawn in one
/// call. It only grows (the quads' indices never change, so they are written once per size).</summary>
internal sealed unsafe class EffectBuffer : IDisposable
{
    private Mesh mesh;
    private int capacity;

    public void Draw(EffectMesh source, RlMaterial material)
    {
        var quads = source.QuadCount;
        if (quads == 0)
        {
            return;
        }

        Ensure(quads);
        var vertices = quads * 4;
        Rl.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, new ReadOnlySpan<Vector3>(source.Positions, 0, vertices), 0);
        Rl.UpdateMeshBuffer(mesh, Mesh.VboIdIndexTexCoords, new ReadOnlySpan<Vector2>(source.TexCoords, 0, vertices), 0);
        Rl.UpdateMeshBuffer(mesh, Mesh.VboIdIndexColors, new ReadOnlySpan<uint>(source.Colors, 0, vertices), 0);
        // Mesh is a struct, so the lower triangle count stays in this copy: 3 quads draw 6
        // triangles, and vertices left from fuller frames are skipped.
        var used = mesh;
        used.TriangleCount = quads * 2;
        Rl.DrawMesh(used, material, Matrix4x4.Identity);
    }

    /// <summary>
    /// Zero capacity means no mesh is loaded, so repeated calls do nothing; Ensure also frees the
    /// outgrown mesh through here.
    /// </summary>
    public void Dispose()
    {
        if (capacity > 0)
        {
            Rl.UnloadMesh(mesh);
            capacity = 0;
        }
    }

    private void Ensure(int quads)
    {
        if (quads <= capacity)
        {
            return;
        }

        Dispose();
        var size = Math.Min(Math.Max(quads, Math.Max(64, capacity * 2)), EffectMesh.MaxQuads);
        mesh = new Mesh(size * 4, size * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var indices = mesh.IndicesAs<ushort>();
        for (var q = 0; q < size; q++)
        {
            // Quad 1 starts at vertex 4 and gives triangles 4, 5, 6 and 4, 6, 7; ushort indices
            // can address at most 16384 quads.
            var v = (ushort)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }

        Rl.UploadMesh(ref mesh, true);
        capacity = size;
    }
}
