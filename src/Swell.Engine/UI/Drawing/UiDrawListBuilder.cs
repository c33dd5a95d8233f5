/*
 * Rebuilds the frame's draw list from what the walker finds, bottom first. Build has the walker
 * refresh its entries, then lets each visible graphic fill one shared mesh and its modifiers alter
 * it. Emit then reads that same mesh several times: for shadow copies, for the graphic and for
 * overlays. The order of these calls is the paint order, so what is added later lies on top, and
 * the mesh must stay unchanged until the graphic's last Emit.
 */
namespace Swell.Engine.UI;

/// <summary>Turns the walked graphics into the draw list: each graphic's effect copies first, then the graphic,
/// moved from its rectangle's local space into window pixels.</summary>
internal sealed class UiDrawListBuilder
{
    private readonly UiWalker walker;
    private readonly UiMesh mesh = new();

    public UiDrawListBuilder(UiWalker walker) => this.walker = walker;

    public void Build(UiDrawList into, int screenWidth, int screenHeight)
    {
        into.Clear();
        into.ScreenWidth = screenWidth;
        into.ScreenHeight = screenHeight;
        // The entries are whatever the last walk left, and a raycast walks too, so they must be
        // refilled before they are read.
        walker.Walk();
        var entries = walker.Entries;
        var metrics = walker.Metrics;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            // A mask that hides its own graphic gives an entry that is not visible. Its children
            // carry the clip in their own entries, so skipping it loses nothing.
            if (!e.Visible || e.Alpha <= 0f)
            {
                continue;
            }

            var graphic = e.Graphic;
            mesh.Clear();
            graphic.Populate(mesh, metrics);
            // Runs before the emptiness test and the effect copies, so both see the modified
            // shape.
            ModifyMesh(graphic.GameObject.components);
            if (mesh.QuadCount == 0 && mesh.TextCount == 0)
            {
                continue;
            }

            var m = graphic.Transform.LocalToWorldMatrix;
            var components = graphic.GameObject.components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not Shadow { Enabled: true } effect)
                {
                    continue;
                }

                for (var k = 0; k < effect.CopyCount; k++)
                {
                    effect.GetCopy(k, out var offset, out var color);
                    if (effect.UseGraphicAlpha)
                    {
                        // An effect's colour replaces the mesh colours in Emit, so the graphic's
                        // own alpha has to be brought in here: 0.5 on a graphic at 0.5 gives 0.25.
                        color = color with { A = color.A * graphic.Color.A };
                    }

                    Emit(into, e, m, offset, color, true);
                }
            }

            Emit(into, e, m, Vector2.Zero, graphic.StateTint, false);
            EmitOverlays(into, e, m, components);
        }
    }

    private void ModifyMesh(List<Component> components)
    {
        for (var c = 0; c < components.Count; c++)
        {
            // Modifiers run in component order, each working on the mesh the one before it left.
            if (components[c] is IMeshModifier modifier and Behaviour { Enabled: true })
            {
                modifier.ModifyMesh(mesh);
            }
        }
    }

    /// <summary>Copies laid over the graphic (the glint), clipped to the top share of its rectangle.</summary>
    private void EmitOverlays(UiDrawList into, in UiWalker.Entry e, in Matrix4x4 m, List<Component> components)
    {
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is not Shadow { Enabled: true, HasOverlay: true } effect)
            {
                continue;
            }

            effect.GetOverlay(out var color, out var share);
            var r = e.Graphic.RectTransform.Rect;
            // Local y points up, so the top share is measured down from YMax: height 100 from y 0
            // with share 0.25 gives 75 to 100.
            var top = new Rect(r.X, r.YMax - (r.Height * share), r.Width, r.Height * share);
            var band = e.Frame.Bounds(top, m);
            // Changes a copy of the entry only; an existing mask clip is narrowed by the band,
            // never replaced.
            var clipped = e with { Clip = e.Clipped ? e.Clip.Intersect(band) : band, Clipped = true };
            Emit(into, clipped, m, Vector2.Zero, color with { A = color.A * e.Graphic.Color.A }, true);
        }
    }

    /// <summary>Adds the mesh once; an effect copy replaces the colour, the graphic itself multiplies it.</summary>
    private void Emit(UiDrawList into, in UiWalker.Entry e, in Matrix4x4 m, Vector2 offset, Color color, bool effect)
    {
        var f = e.Frame;
        // Added before the matrix is applied, so the offset turns and scales with the graphic.
        var off = new Vector3(offset, 0f);
        foreach (var q in mesh.Quads)
        {
            var final = Final(effect ? color : q.Color * color, e.Alpha);
            if (final.A <= 0f)
            {
                continue;
            }

            into.Add(new UiDrawItem
            {
                Kind = UiDrawKind.Quad,
                Source = e.Graphic,
                IsEffect = effect,
                Texture = q.Texture,
                TopLeft = f.ToPixel(Vector3.Transform(new Vector3(q.P0, 0f) + off, m)),
                TopRight = f.ToPixel(Vector3.Transform(new Vector3(q.P1, 0f) + off, m)),
                BottomRight = f.ToPixel(Vector3.Transform(new Vector3(q.P2, 0f) + off, m)),
                BottomLeft = f.ToPixel(Vector3.Transform(new Vector3(q.P3, 0f) + off, m)),
                UvTopLeft = q.Uv0,
                UvTopRight = q.Uv1,
                UvBottomRight = q.Uv2,
                UvBottomLeft = q.Uv3,
                Color = final,
                Clipped = e.Clipped,
                Clip = e.Clip,
            });
        }

        if (mesh.TextCount == 0)
        {
            return;
        }

        // Rows of the row-vector matrix are the turned and scaled local axes.
        var scaleY = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        // Negated because the angle is counter-clockwise with y up, while items turn clockwise on
        // screen: a quarter turn to the left gives -90.
        var rotation = -MathF.Atan2(m.M12, m.M11) * MathUtil.Rad2Deg;
        foreach (var t in mesh.Texts)
        {
            var final = Final(effect ? color : t.Color * color, e.Alpha);
            // Follows the same path as ToPixel: size 20 with scale 0.01, world scale 0.01 and
            // factor 2 gives 40 pixels.
            var size = t.FontSize * scaleY / f.WorldScale * f.Factor;
            if (final.A <= 0f || size <= 0f)
            {
                continue;
            }

            into.Add(new UiDrawItem
            {
                Kind = UiDrawKind.Text,
                Source = e.Graphic,
                IsEffect = effect,
                TopLeft = f.ToPixel(Vector3.Transform(new Vector3(t.TopLeft, 0f) + off, m)),
                Color = final,
                Clipped = e.Clipped,
                Clip = e.Clip,
                Text = t.Text,
                FontSize = size,
                Rotation = rotation,
            });
        }
    }

    private static Color Final(Color c, float alpha) => c with { A = c.A * alpha };
}
