/*
 * Redraws one saved frame in a raylib window to time it without the game, or times how soon a
 * window with text can appear. Run loads the resources, then repeats Draw3D and DrawInterface for
 * the warm-up and the measured frames and prints the median. FirstFrame is a separate path that
 * shares only LoadFont. Both open the window before they load anything, since fonts, meshes and
 * textures need its graphics context. Draw3D leaves the matrices and culling as it found them,
 * because DrawInterface draws in screen coordinates straight after it.
 */
using Raylib_cs;
using Swell.Engine.Raylib;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Swell.FrameBench;

/// <summary>A plain raylib loop of our own that draws a recorded draw list the way a raylib program would: each
/// mesh with DrawMesh and the same shader, effects in immediate mode, interface quads as textured quads and text
/// with DrawTextEx from the same font at the same size.</summary>
internal sealed unsafe class BareRun
{
    /// <summary>
    /// White textures by size, uploaded once each, so that frames after the first find theirs
    /// ready.
    /// </summary>
    private readonly Dictionary<(int, int), Texture2D> blanks = [];

    public static int FirstFrame(string? fontPath, string screenshot)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(540, 960, "bare");
        var font = LoadFont(fontPath);
        Rl.BeginDrawing();
        Rl.ClearBackground(new RlColor(20, 23, 36, 255));
        Rl.DrawTextEx(font, "Loading...", new Vector2(170f, 460f), 40f, 0f, RlColor.White);
        // Text waits in raylib's batch until it is flushed; without this the screenshot could miss
        // it.
        Rlgl.DrawRenderBatchActive();
        if (screenshot != "-")
        {
            var image = Rl.LoadImageFromScreen();
            Rl.ExportImage(image, screenshot);
            Rl.UnloadImage(image);
        }

        Rl.EndDrawing();

        // Measured as the game measures its own, at the end of the first frame.
        var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Console.WriteLine(FormattableString.Invariant($"First frame shown {since.TotalSeconds:0.000} s after the process started."));
        Rl.CloseWindow();
        return 0;
    }

    public int Run(DrawListFile list, int warmup, int measured)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(list.Width, list.Height, "bare");
        // Zero means no frame cap, so the loop's own cost is what gets timed.
        Rl.SetTargetFPS(0);
        var font = LoadFont(list.FontPath);
        var meshes = new PrimitiveMeshes();
        var lit = LitShader.TryLoad();
        var material = Rl.LoadMaterialDefault();
        if (lit is not null)
        {
            material.Shader = lit.Shader;
            lit.SetLight(Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f)), Vector3.One, 0.45f);
        }

        // The default material's own texture, used for meshes recorded without one.
        var plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        var effectMaterialTexture = Blank(32, 32);
        var times = new FrameTimes(measured);
        // The extra frame is there because the first mark only starts the clock. With 60 and 300,
        // frames 0 to 360 run, the last 301 are marked, and that gives 300 intervals.
        for (var frame = 0; frame < warmup + measured + 1; frame++)
        {
            Rl.BeginDrawing();
            Draw3D(list, meshes, material, plain, effectMaterialTexture);
            DrawInterface(list, font);
            Rl.EndDrawing();
            if (frame >= warmup)
            {
                times.Mark();
            }
        }

        // The last mesh may have left a blank texture in the map, so the default goes back before
        // anything is released.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = plain;
        meshes.Dispose();
        Rl.CloseWindow();
        Console.WriteLine(FormattableString.Invariant($"bare: {times.MedianMs:0.000} ms per frame (median of {times.Count})"));
        return 0;
    }

    private static Font LoadFont(string? path)
    {
        if (path is null)
        {
            return Rl.GetFontDefault();
        }

        // Range takes a count, hence the + 1: 95 printable ASCII characters and 224 from 0xA0 to
        // 0x17F, 319 in all.
        var codepoints = Enumerable.Range(0x20, 0x7E - 0x20 + 1).Concat(Enumerable.Range(0xA0, 0x17F - 0xA0 + 1)).ToArray();
        // Glyphs are rasterised at 96 pixels and scaled to the size asked for. The mipmaps have to
        // exist before the trilinear filter, which blends between them.
        var font = Rl.LoadFontEx(path, 96, codepoints, codepoints.Length);
        Rl.GenTextureMipmaps(ref font.Texture);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>
    /// A vertex takes five floats, so vertex 2 has its position at 10 to 12 and its texture
    /// coordinates at 13 and 14. The coordinates are set first because Vertex3f stores the vertex
    /// with whatever is current.
    /// </summary>
    private static void Vertex(float[] v, int i)
    {
        Rlgl.TexCoord2f(v[(i * 5) + 3], v[(i * 5) + 4]);
        Rlgl.Vertex3f(v[i * 5], v[(i * 5) + 1], v[(i * 5) + 2]);
    }

    /// <summary>
    /// Expects four channels from 0 to 1; the cast drops the fraction, so 0.5 becomes 127.
    /// </summary>
    private static RlColor ColorOf(float[] c) =>
        new((byte)(c[0] * 255f), (byte)(c[1] * 255f), (byte)(c[2] * 255f), (byte)(c[3] * 255f));

    private void Draw3D(DrawListFile list, PrimitiveMeshes meshes, Material material, Texture2D plain, Texture2D dot)
    {
        Rl.ClearBackground(ColorOf(list.Background));
        // A list with no view matrix has no 3D part, so the background is all that is drawn.
        if (list.View.Length == 0)
        {
            return;
        }

        // Batched vertices are drawn with the matrices in force at the flush, so pending ones go
        // out before the matrices change.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        // Transposed from the row-vector layout of System.Numerics to the column-vector one raylib
        // expects.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(DrawListFile.Matrix(list.Projection)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(DrawListFile.Matrix(list.View)));
        Rlgl.EnableDepthTest();
        // 0 culls front faces and 1 back faces; the 1 is put back after the effects.
        Rlgl.SetCullFace(0);
        foreach (var m in list.Meshes)
        {
            // Depth writes stay off from the first see-through mesh to the end of the list, so the
            // list has to hold the opaque meshes first.
            if (m.SeeThrough)
            {
                Rlgl.DisableDepthMask();
            }

            // Points into the material's native map array, so the writes below reach the DrawMesh
            // call.
            var map = &material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = ColorOf(m.Color);
            // The list keeps a texture's size but not its pixels, so a white one of equal size is
            // bound.
            map->Texture = m.TextureWidth > 0 ? Blank(m.TextureWidth, m.TextureHeight) : plain;
            Rl.DrawMesh(meshes[m.Kind], material, Matrix4x4.Transpose(DrawListFile.Matrix(m.Model)));
        }

        // Effects still test depth, so meshes can hide them, but they write none and show both
        // faces.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var e in list.Effects)
        {
            Rlgl.SetTexture(e.Textured ? dot.Id : Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            for (var i = 0; i < e.Colors.Length; i++)
            {
                Rlgl.CheckRenderBatchLimit(4);
                var c = e.Colors[i];
                // Red is in the lowest byte and alpha in the highest: 0x80FF0000 is blue at 128
                // alpha.
                Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                Vertex(e.Vertices, i);
            }

            Rlgl.End();
            // Flushed per effect, which also leaves the batch empty before the state and matrices
            // are restored.
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private void DrawInterface(DrawListFile list, Font font)
    {
        // Culling applies at the flush, not when a vertex is queued, so the batch is flushed
        // before culling goes off and again before it comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var item in list.Interface)
        {
            if (item.Clip is { } clip)
            {
                Rl.BeginScissorMode((int)clip[0], (int)clip[1], (int)clip[2], (int)clip[3]);
            }

            var color = ColorOf(item.Color);
            if (item.Text is { } text)
            {
                // Text needs just the top-left corner, the first pair in Corners; its extent
                // follows from the font size.
                Rl.DrawTextEx(font, text, new Vector2(item.Corners[0], item.Corners[1]), item.FontSize, 0f, color);
            }
            else
            {
                var id = item.TextureWidth > 0 ? Blank(item.TextureWidth, item.TextureHeight).Id : Rlgl.GetTextureIdDefault();
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                for (var k = 0; k < 4; k++)
                {
                    Rlgl.TexCoord2f(item.Uvs[k * 2], item.Uvs[(k * 2) + 1]);
                    Rlgl.Vertex2f(item.Corners[k * 2], item.Corners[(k * 2) + 1]);
                }

                Rlgl.End();
                Rlgl.SetTexture(0);
            }

            if (item.Clip is not null)
            {
                Rl.EndScissorMode();
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The CPU-side image is freed once its pixels have been uploaded.
    /// </summary>
    private Texture2D Blank(int width, int height)
    {
        if (!blanks.TryGetValue((width, height), out var t))
        {
            var image = Rl.GenImageColor(width, height, RlColor.White);
            t = Rl.LoadTextureFromImage(image);
            Rl.UnloadImage(image);
            blanks[(width, height)] = t;
        }

        return t;
    }
}
