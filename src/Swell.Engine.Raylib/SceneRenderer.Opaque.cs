using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Swell.Engine.Raylib;

/// <summary>The opaque shapes of one view, gathered first and drawn by shape and texture: the shader is bound
/// once, each shape's vertex array and each texture only when it changes, and per draw only the matrices and the
/// colour are set. A renderer's later materials still paint over its earlier ones: every shape's first drawn
/// material goes before any second one.</summary>
internal sealed unsafe partial class SceneRenderer
{
    // A delegate, not a comparer: sorting with a comparer makes a delegate of it on every call.
    private static readonly Comparison<OpaqueDraw> ByState = static (a, b) =>
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c == 0)
        {
            c = ((int)a.Mesh).CompareTo((int)b.Mesh);
        }

        if (c == 0)
        {
            c = a.Texture.CompareTo(b.Texture);
        }

        return c != 0 ? c : a.Order.CompareTo(b.Order);
    };

    private readonly List<OpaqueDraw> opaque = new(256);

    private void QueueOpaque(PrimitiveMesh kind, in Matrix4x4 model, Color color, Texture2D? texture, Material? source, MeshRenderer? renderer, int layer)
    {
        var gpu = texture is null ? plainTexture : textures.Get(texture);
        opaque.Add(new OpaqueDraw(kind, model, color, gpu.Id, source, renderer, layer, opaque.Count));
        recorder?.Mesh(kind, model, color, texture, seeThrough: false);
    }

    private void FlushOpaque(in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (opaque.Count == 0)
        {
            return;
        }

        opaque.Sort(ByState);
        var shader = material.Shader;
        var mvpAt = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        var normalAt = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        var colorAt = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        var samplerAt = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        // Raylib's matrices are the transposes of ours; its own maths makes them, so the pixels match DrawMesh's.
        var rlView = Matrix4x4.Transpose(view);
        var rlProjection = Matrix4x4.Transpose(projection);
        Rlgl.EnableShader(shader.Id);
        var slot = 0;
        if (samplerAt >= 0)
        {
            Rlgl.SetUniform(samplerAt, &slot, (int)ShaderUniformDataType.Int, 1);
        }

        Rlgl.ActiveTextureSlot(0);
        var boundMesh = (PrimitiveMesh)(-1);
        var boundTexture = uint.MaxValue;
        var mesh = default(Mesh);
        foreach (var d in opaque)
        {
            ApplyFill(d.Model, d.Source, d.Renderer);
            if (d.Mesh != boundMesh)
            {
                mesh = meshes[d.Mesh];
                Rlgl.EnableVertexArray(mesh.VaoId);
                boundMesh = d.Mesh;
            }

            if (d.Texture != boundTexture)
            {
                Rlgl.EnableTexture(d.Texture);
                boundTexture = d.Texture;
            }

            if (colorAt >= 0)
            {
                // In bytes first, as a material's colour reaches the shader.
                var b = d.Color.ToRaylib();
                var c = new Vector4(b.R, b.G, b.B, b.A) / 255f;
                Rlgl.SetUniform(colorAt, &c, (int)ShaderUniformDataType.Vec4, 1);
            }

            var model = Matrix4x4.Transpose(d.Model);
            if (normalAt >= 0)
            {
                Rlgl.SetUniformMatrix(normalAt, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
            }

            Rlgl.SetUniformMatrix(mvpAt, Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, rlView), rlProjection));
            if (mesh.Indices != null)
            {
                Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
            }
            else
            {
                Rlgl.DrawVertexArray(0, mesh.VertexCount);
            }
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        opaque.Clear();
    }

    private readonly record struct OpaqueDraw(
        PrimitiveMesh Mesh,
        Matrix4x4 Model,
        Color Color,
        uint Texture,
        Material? Source,
        MeshRenderer? Renderer,
        int Layer,
        int Order);
}
