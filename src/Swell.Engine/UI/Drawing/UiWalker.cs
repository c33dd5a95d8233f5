namespace Swell.Engine.UI;

/// <summary>Walks the root canvases in draw order and lists every graphic with what its ancestors decide for it:
/// the clip from masks, the alpha and raycast blocking from canvas groups. Drawing and hit testing share it, so
/// what is hit is exactly what is drawn on top.</summary>
internal sealed class UiWalker
{
    private readonly UiSystem system;
    private readonly List<Canvas> order = new(4);

    public UiWalker(UiSystem system) => this.system = system;

    public List<Entry> Entries { get; } = new(256);

    public IFontMetrics Metrics => system.FontMetrics;

    /// <summary>Fills <see cref="Entries"/>, bottom first.</summary>
    public void Walk()
    {
        Entries.Clear();
        SortRoots();
        for (var i = 0; i < order.Count; i++)
        {
            var canvas = order[i];
            var frame = new PixelFrame(canvas.ScaleFactor, canvas.WorldScale, canvas.ScreenHeight);
            Visit(canvas.Transform, canvas, frame, 1f, true, default, false);
        }
    }

    public void Raycast(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        Walk();
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            var e = Entries[i];
            if (!e.Raycast)
            {
                continue;
            }

            var pixel = new Vector2(screen.X, e.Frame.ScreenHeight - screen.Y);
            if (e.Clipped && !e.Clip.Contains(pixel))
            {
                continue;
            }

            var world = e.Canvas.ScreenToWorldPoint(screen);
            if (!ToLocal(e.Graphic.Transform.LocalToWorldMatrix, world, out var local))
            {
                // A rectangle scaled to nothing covers nothing.
                continue;
            }

            if (e.Graphic.RectTransform.Rect.Contains(local))
            {
                results.Add(new RaycastResult(e.Graphic.GameObject, e.Graphic, e.Canvas, i, screen));
            }
        }
    }

    /// <summary>Undoes the flat part of an interface transform (interface objects only turn about z).</summary>
    private static bool ToLocal(in Matrix4x4 m, Vector3 world, out Vector2 local)
    {
        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        if (MathF.Abs(det) < 1e-12f || !float.IsFinite(det))
        {
            local = default;
            return false;
        }

        var x = world.X - m.M41;
        var y = world.Y - m.M42;
        local = new Vector2(((x * m.M22) - (y * m.M21)) / det, ((y * m.M11) - (x * m.M12)) / det);
        return true;
    }

    private void SortRoots()
    {
        order.Clear();
        var canvases = system.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || c.RectTransform.drivingCanvas != c)
            {
                continue;
            }

            // A window resized since the last layout pass must not leave the tree where it was.
            c.EnsureFresh();

            // Stable insertion by sorting order; equal orders stay in creation order.
            var at = order.Count;
            while (at > 0 && order[at - 1].SortingOrder > c.SortingOrder)
            {
                at--;
            }

            order.Insert(at, c);
        }
    }

    private void Visit(Transform t, Canvas canvas, in PixelFrame frame, float alpha, bool raycast, Rect clip, bool clipped)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        Graphic? graphic = null;
        var masks = false;
        var showGraphic = true;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } g when g.IgnoreParentGroups:
                    alpha = g.Alpha;
                    raycast = g.BlocksRaycasts;
                    break;
                case CanvasGroup { Enabled: true } g:
                    alpha *= g.Alpha;
                    raycast &= g.BlocksRaycasts;
                    break;
                case Graphic { Enabled: true, IsDestroyed: false } gr when graphic is null:
                    graphic = gr;
                    break;
                case RectMask2D { Enabled: true }:
                    masks = true;
                    break;
                case Mask { Enabled: true } m:
                    masks = true;
                    showGraphic = m.ShowMaskGraphic;
                    break;
            }
        }

        if (masks && go.GetComponent<RectTransform>() is { } maskRect)
        {
            var bounds = frame.Bounds(maskRect);
            clip = clipped ? clip.Intersect(bounds) : bounds;
            clipped = true;
        }

        if (graphic is not null)
        {
            Entries.Add(new Entry(graphic, canvas, frame, clip, clipped, alpha, raycast && graphic.RaycastTarget, showGraphic));
        }

        var kids = t.children;
        for (var i = 0; i < kids.Count; i++)
        {
            Visit(kids[i], canvas, frame, alpha, raycast, clip, clipped);
        }
    }

    internal readonly record struct Entry(Graphic Graphic, Canvas Canvas, PixelFrame Frame, Rect Clip, bool Clipped,
        float Alpha, bool Raycast, bool Visible);

    /// <summary>From a canvas's world space to window pixels, y down.</summary>
    internal readonly record struct PixelFrame(float Factor, float WorldScale, float ScreenHeight)
    {
        public Vector2 ToPixel(Vector3 world) =>
            new(world.X / WorldScale * Factor, ScreenHeight - (world.Y / WorldScale * Factor));

        public Rect Bounds(RectTransform rect) => Bounds(rect.Rect, rect.Transform.LocalToWorldMatrix);

        /// <summary>The window-pixel box around a local rectangle under a transform.</summary>
        public Rect Bounds(Rect r, in Matrix4x4 m)
        {
            var a = ToPixel(Vector3.Transform(new Vector3(r.X, r.Y, 0f), m));
            var b = ToPixel(Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m));
            var c = ToPixel(Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m));
            var d = ToPixel(Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m));
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }
}
