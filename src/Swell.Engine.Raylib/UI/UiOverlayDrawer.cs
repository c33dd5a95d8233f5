using Raylib_cs;
using Swell.Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>Draws the interface after the 3D pass: the engine's draw list, quad by quad and line by line, with a
/// scissor wherever a mask clips. Cameras beyond the main one (a preview figure) are drawn over the canvases
/// below <see cref="OverCamerasSortingOrder"/> and under the rest (the ad stand-in, covers). It only reads the
/// list; textures go through the <see cref="TextureCache"/>.</summary>
public sealed class UiOverlayDrawer : IOverlayDrawer, ITextureUser, ICameraPassUser, IRecorderUser
{
    /// <summary>Above the 3D scene, below the loading cover.</summary>
    public const int CanvasOrder = 1000;

    /// <summary>Root canvases sorted at this order or above draw over the extra cameras.</summary>
    public const int OverCamerasSortingOrder = 500;

    private readonly UiFont font;
    private readonly UiDrawList list = new();
    private TextureCache? textures;
    private IOverlayDrawer? cameraPass;
    private DrawRecorder? recorder;
    private Rect window;

    public UiOverlayDrawer(UiFont font) => this.font = font ?? throw new ArgumentNullException(nameof(font));

    public int Order => CanvasOrder;

    void ITextureUser.UseTextures(TextureCache cache) => textures = cache;

    void ICameraPassUser.UseCameraPass(IOverlayDrawer pass) => cameraPass = pass;

    void IRecorderUser.UseRecorder(DrawRecorder? value) => recorder = value;

    public void Draw(EngineRuntime runtime, int width, int height)
    {
        var ui = UiSystem.Find(runtime);
        if (ui is null || textures is null)
        {
            cameraPass?.Draw(runtime, width, height);
            return;
        }

        ui.BuildDrawList(list);
        window = new Rect(0f, 0f, width, height);
        var split = FirstOverCameras();
        DrawItems(0, split);
        cameraPass?.Draw(runtime, width, height);
        DrawItems(split, list.Count);
    }

    // The list runs by root canvas sorting order, so the first item over the cameras is found by halving.
    private int FirstOverCameras()
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (RootSortingOrder(list[mid].Source) < OverCamerasSortingOrder)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private static int RootSortingOrder(Graphic graphic)
    {
        var order = 0;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                order = canvas.SortingOrder;
            }
        }

        return order;
    }

    private void DrawItems(int from, int to)
    {
        if (from >= to)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();

        // Flipped images turn their quads around; nothing in the interface is one-sided.
        Rlgl.DisableBackfaceCulling();
        var clipping = false;
        var clip = default(Rect);
        try
        {
            for (var i = from; i < to; i++)
            {
                var item = list[i];
                if (!Shows(item))
                {
                    continue;
                }

                recorder?.Item(item);
                if (item.Clipped != clipping || (item.Clipped && item.Clip != clip))
                {
                    if (clipping)
                    {
                        Rl.EndScissorMode();
                    }

                    if (item.Clipped)
                    {
                        BeginScissor(item.Clip);
                    }

                    clipping = item.Clipped;
                    clip = item.Clip;
                }

                if (item.Kind == UiDrawKind.Quad)
                {
                    DrawQuad(item);
                }
                else
                {
                    font.Draw(item);
                }
            }
        }
        finally
        {
            if (clipping)
            {
                Rl.EndScissorMode();
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }
    }

    // Items wholly off the window or outside their mask (a name tag over someone off screen) are not submitted.
    private bool Shows(in UiDrawItem item)
    {
        Rect box;
        if (item.Kind == UiDrawKind.Quad)
        {
            box = item.Bounds;
        }
        else if (item.Rotation == 0f && item.Text is { } text)
        {
            // No glyph is wider than its size and a half nor reaches a size beyond the line's box.
            var size = item.FontSize;
            box = new Rect(item.TopLeft.X - size, item.TopLeft.Y - size, (text.Length + 2) * size * 1.5f, font.LineHeight(size) + (2f * size));
        }
        else
        {
            return true;
        }

        return Meets(box, window) && (!item.Clipped || Meets(box, item.Clip));
    }

    private static bool Meets(Rect a, Rect b) => a.X <= b.XMax && a.XMax >= b.X && a.Y <= b.YMax && a.YMax >= b.Y;

    private static void BeginScissor(Rect clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y);
        Rl.BeginScissorMode(x, y, w, h);
    }

    private void DrawQuad(in UiDrawItem q)
    {
        var id = q.Texture is null ? Rlgl.GetTextureIdDefault() : textures!.Get(q.Texture).Id;
        var c = q.Color.ToRaylib();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(q.UvTopLeft.X, q.UvTopLeft.Y);
        Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(q.UvBottomLeft.X, q.UvBottomLeft.Y);
        Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(q.UvBottomRight.X, q.UvBottomRight.Y);
        Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(q.UvTopRight.X, q.UvTopRight.Y);
        Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
