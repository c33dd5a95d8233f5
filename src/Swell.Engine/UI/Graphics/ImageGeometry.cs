/*
 * Turns an image's settings into textured quads, which Image.Populate asks for through Build.
 * Build works out the sprite's texture region, may shrink the rectangle to the sprite's shape, and
 * then picks one path: nine slices, a radial fan, a straight cut or a single stretched quad. The
 * paths cut position and texture coordinates together, so a partial fill reveals part of the
 * picture instead of squeezing it. Nothing is kept between calls; the results go only into the
 * mesh passed in.
 */
namespace Swell.Engine.UI;

/// <summary>The quads of an image: stretched, nine-sliced, or filled along an axis or around the centre.</summary>
internal static class ImageGeometry
{
    public static void Build(Image image, Rect rect, UiMesh mesh)
    {
        var sprite = image.Sprite;
        var uv = SpriteUv(sprite);
        var color = image.Color;
        var texture = sprite?.Texture;
        // The shrink comes before the switch so that filled images sweep or cut the fitted
        // rectangle. Sliced images are left out, even those without a border that end up as a
        // plain stretched quad.
        if (image.PreserveAspect && sprite is not null && image.Type != ImageType.Sliced)
        {
            rect = FitAspect(rect, sprite.Rect.Width / (float)sprite.Rect.Height, image.RectTransform.Pivot);
        }

        switch (image.Type)
        {
            // A sliced image with no sprite or an all-zero border has nothing to slice and falls
            // through to the single quad.
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                Sliced(image, sprite, rect, mesh);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                Radial(image, rect, uv, color, texture, mesh);
                break;
            case ImageType.Filled:
                Linear(image, rect, uv, color, texture, mesh);
                break;
            default:
                mesh.AddQuad(rect, uv, color, texture);
                break;
        }
    }

    /// <summary>The sprite's region in texture space (0 to 1, y down from the top); the whole white square without one.</summary>
    public static Rect SpriteUv(Sprite? sprite)
    {
        if (sprite is null)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        // Floats here keep the divisions below fractional. A 64 by 32 sprite at (64, 0) in a 256
        // by 256 texture gives (0.25, 0, 0.25, 0.125).
        float w = sprite.Texture.Width, h = sprite.Texture.Height;
        var r = sprite.Rect;
        return new Rect(r.X / w, r.Y / h, r.Width / w, r.Height / h);
    }

    /// <summary>
    /// Shrinks one side only, and the pivot shares out the freed space: a 200 by 100 rectangle with
    /// a square sprite and pivot 0.5 becomes 100 wide, moved 50 right.
    /// </summary>
    private static Rect FitAspect(Rect rect, float spriteAspect, Vector2 pivot)
    {
        // An empty rectangle has no aspect, and dividing by its height could give infinity or NaN.
        if (rect.Height <= 0f || rect.Width <= 0f)
        {
            return rect;
        }

        var aspect = rect.Width / rect.Height;
        if (aspect > spriteAspect)
        {
            var w = rect.Height * spriteAspect;
            return new Rect(rect.X + ((rect.Width - w) * pivot.X), rect.Y, w, rect.Height);
        }

        var h = rect.Width / spriteAspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - h) * pivot.Y), rect.Width, h);
    }

    /// <summary>
    /// Handles Horizontal and treats any other method that reaches it as vertical. Origin 1 starts
    /// at the right or top; other values start at the left or bottom.
    /// </summary>
    private static void Linear(Image image, Rect rect, Rect uv, Color color, Texture2D? texture, UiMesh mesh)
    {
        var f = image.FillAmount;
        if (f <= 0f)
        {
            return;
        }

        var fromEnd = image.FillOrigin == 1;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            var w = rect.Width * f;
            var uw = uv.Width * f;
            var x = fromEnd ? rect.XMax - w : rect.X;
            var u = fromEnd ? uv.XMax - uw : uv.X;
            mesh.AddQuad(new Rect(x, rect.Y, w, rect.Height), new Rect(u, uv.Y, uw, uv.Height), color, texture);
            return;
        }

        // Texture v runs down while local y runs up: the bottom of the rectangle is the bottom of the region.
        var h = rect.Height * f;
        var vh = uv.Height * f;
        var y = fromEnd ? rect.YMax - h : rect.Y;
        // With a quarter fill from the bottom and a full region, vh is 0.25 and v is 0.75, the
        // lowest quarter of the picture; from the top v is 0.
        var v = fromEnd ? uv.Y : uv.YMax - vh;
        mesh.AddQuad(new Rect(rect.X, y, rect.Width, h), new Rect(uv.X, v, uv.Width, vh), color, texture);
    }

    private static void Sliced(Image image, Sprite sprite, Rect rect, UiMesh mesh)
    {
        var b = sprite.Border;
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        // Borders too wide for the rectangle shrink in proportion: left 30 and right 30 in a width
        // of 40 become 20 each, leaving no middle. The second test prevents a division by zero
        // when there is no border on this axis.
        var sx = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        var sy = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        Span<float> xs = [rect.X, rect.X + (left * sx), rect.XMax - (right * sx), rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + (bottom * sy), rect.YMax - (top * sy), rect.YMax];
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var r = sprite.Rect;
        Span<float> us = [r.X / tw, (r.X + left) / tw, (r.X + r.Width - right) / tw, (r.X + r.Width) / tw];
        // Listed bottom to top to match ys, so the values fall as the row rises; that is why tex
        // below starts at vs[row + 1].
        Span<float> vs = [(r.Y + r.Height) / th, (r.Y + r.Height - bottom) / th, (r.Y + top) / th, r.Y / th];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Slices without area are skipped, as is the middle one when only the border is
                // wanted.
                if ((row == 1 && col == 1 && !image.FillCenter) || xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row])
                {
                    continue;
                }

                var pos = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var tex = new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                mesh.AddQuad(pos, tex, image.Color, sprite.Texture);
            }
        }
    }

    /// <summary>A fan of triangles from the centre through the rectangle's edge, swept by angle in the rectangle's
    /// own proportions (so half the fill covers half the area whatever its shape).</summary>
    private static void Radial(Image image, Rect rect, Rect uv, Color color, Texture2D? texture, UiMesh mesh)
    {
        var sweep = image.FillAmount * 360f;
        if (sweep <= 0f)
        {
            return;
        }

        // Angles run counter-clockwise from the right with y up, so the origins are 0 bottom, 1
        // right, 2 top and 3 left. The mask wraps other numbers, so 5 acts as 1.
        var start = (image.FillOrigin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        var dir = image.FillClockwise ? -1f : 1f;
        // Six is the most there can be: the start, four corners and the end of the sweep.
        Span<float> stops = stackalloc float[6];
        var n = 0;
        stops[n++] = 0f;
        for (var corner = 45f; corner < 360f; corner += 90f)
        {
            // How far the sweep must turn to reach this corner. Corners need stops of their own
            // because a straight edge between points on two different sides would cut the corner
            // off.
            var s = MathUtil.Repeat((corner - start) * dir, 360f);
            if (s > 0f && s < sweep)
            {
                stops[n++] = s;
            }
        }

        // Corners are found in angle order, not sweep order: clockwise from the top they come as
        // 45, 315, 225, 135. The leading 0 and the final sweep are already in place around them.
        stops[1..n].Sort();
        stops[n++] = sweep;
        var centre = Edge(rect, 0f, 0f);
        var cuv = UvAt(rect, uv, centre);
        for (var i = 0; i + 1 < n; i++)
        {
            var a = EdgePoint(rect, start + (dir * stops[i]));
            var b = EdgePoint(rect, start + (dir * stops[i + 1]));
            var ua = UvAt(rect, uv, a);
            var ub = UvAt(rect, uv, b);
            // Repeating b collapses the quad into a triangle. A quarter fill clockwise from the
            // top has stops 0, 45 and 90, so two triangles cover the upper right quarter.
            mesh.AddQuad(centre, a, b, b, cuv, ua, ub, ub, color, texture);
        }
    }

    private static Vector2 EdgePoint(Rect rect, float degrees)
    {
        var rad = degrees * MathUtil.Deg2Rad;
        var (sin, cos) = MathF.SinCos(rad);
        // Stretches the direction until its longer part is 1, which lands on the unit square's
        // edge: 45 degrees gives (1, 1). The divisor is at least about 0.707, so it cannot be
        // zero.
        var t = 1f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return Edge(rect, cos * t, sin * t);
    }

    /// <summary>A point of the rectangle from unit-square coordinates in [-1, 1].</summary>
    private static Vector2 Edge(Rect rect, float x, float y) =>
        new(rect.X + (rect.Width * (x + 1f) * 0.5f), rect.Y + (rect.Height * (y + 1f) * 0.5f));

    /// <summary>
    /// Finds the point's share of the rectangle and takes the same share of the region, with v
    /// flipped. A side without length counts as share 0, which avoids dividing by zero.
    /// </summary>
    private static Vector2 UvAt(Rect rect, Rect uv, Vector2 p)
    {
        var tx = rect.Width > 0f ? (p.X - rect.X) / rect.Width : 0f;
        var ty = rect.Height > 0f ? (p.Y - rect.Y) / rect.Height : 0f;
        return new Vector2(uv.X + (uv.Width * tx), uv.YMax - (uv.Height * ty));
    }
}
