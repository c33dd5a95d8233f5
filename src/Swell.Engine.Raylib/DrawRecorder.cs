using Swell.Engine.UI;

namespace Swell.Engine.Raylib;

/// <summary>What the window drew in one frame, call by call, for tools that measure drawing: the main view's
/// matrices, each mesh with its model matrix, each effect's vertices, each interface quad and text. Off unless a
/// host is given one; the lists are reused from frame to frame and sized so that recording itself rarely allocates.</summary>
public sealed class DrawRecorder
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color Background { get; private set; }

    /// <summary>World to camera and camera to clip of the main view (row-vector convention).</summary>
    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public List<MeshDraw> Meshes { get; } = new(1024);

    /// <summary>Each effect's first vertex and vertex count in <see cref="EffectVertices"/>.</summary>
    public List<(int First, int Count, bool Textured)> Effects { get; } = new(256);

    public List<(Vector3 Position, Vector2 TexCoord, uint Color)> EffectVertices { get; } = new(1 << 16);

    public List<UiDrawItem> Interface { get; } = new(2048);

    public void BeginFrame(int width, int height)
    {
        Width = width;
        Height = height;
        Meshes.Clear();
        Effects.Clear();
        EffectVertices.Clear();
        Interface.Clear();
    }

    internal void MainView(Color background, in Matrix4x4 view, in Matrix4x4 projection)
    {
        Background = background;
        View = view;
        Projection = projection;
    }

    internal void Mesh(PrimitiveMesh kind, in Matrix4x4 model, Color color, Texture2D? texture, bool seeThrough) =>
        Meshes.Add(new MeshDraw(kind, model, color, texture?.Width ?? 0, texture?.Height ?? 0, seeThrough));

    internal void Effect(EffectMesh quads, bool textured)
    {
        Effects.Add((EffectVertices.Count, quads.VertexCount, textured));
        for (var i = 0; i < quads.VertexCount; i++)
        {
            EffectVertices.Add((quads.Positions[i], quads.TexCoords[i], quads.Colors[i]));
        }
    }

    internal void Item(in UiDrawItem item) => Interface.Add(item);

    /// <summary>One mesh drawn in the 3D pass; the model matrix includes the fit of the built-in shape.</summary>
    public readonly record struct MeshDraw(PrimitiveMesh Kind, Matrix4x4 Model, Color Color, int TextureWidth, int TextureHeight, bool SeeThrough);
}
