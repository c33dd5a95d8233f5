/*
 * Reduces each shape to three things handed to Fill: a bounding box, a function giving the signed
 * distance to the edge (negative inside, positive outside) and a function giving the colour at a
 * point. Fill walks the box, turns distance into coverage and blends the result into the texture.
 * Star goes through Polygon; the other shapes call Fill directly. The texture is the only state,
 * so the order of calls is the order of paint, and later shapes lie over earlier ones.
 */
using Swell.Engine;

namespace Swell.Game.Content.Art;

/// <summary>Paints smooth-edged shapes for the interface art: every pixel is covered by its distance to the
/// shape's edge, so edges stay soft at any size. Pixel coordinates, y down from the top.</summary>
internal sealed class ArtPen(Texture2D texture)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>A rectangle with round corners of radius <paramref name="r"/>.</summary>
    public void RoundRect(float x, float y, float w, float h, float r, Color color) =>
        Fill(x, y, x + w, y + h, (px, py) => RoundRectDistance(px, py, x, y, w, h, r), (_, _) => color);

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void RoundRectGradient(float x, float y, float w, float h, float r, Color top, Color bottom) =>
        Fill(x, y, x + w, y + h, (px, py) => RoundRectDistance(px, py, x, y, w, h, r),
            (_, py) => Color.Lerp(top, bottom, (py - y) / MathF.Max(h, 1f)));

    public void Disc(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, (px, py) => Length(px - cx, py - cy) - r, (_, _) => color);

    /// <summary>A disc lit from above: <paramref name="top"/> at its top edge, <paramref name="bottom"/> below.</summary>
    public void DiscGradient(float cx, float cy, float r, Color top, Color bottom) =>
        Fill(cx - r, cy - r, cx + r, cy + r, (px, py) => Length(px - cx, py - cy) - r,
            (_, py) => Color.Lerp(top, bottom, (py - (cy - r)) / MathF.Max(2f * r, 1f)));

    /// <summary>
    /// The radius runs to the middle of the band: r 20 with width 6 paints from 17 to 23. The box
    /// is padded by the full width, more than the half that the band needs.
    /// </summary>
    public void Ring(float cx, float cy, float r, float width, Color color) =>
        Fill(cx - r - width, cy - r - width, cx + r + width, cy + r + width,
            (px, py) => MathF.Abs(Length(px - cx, py - cy) - r) - (width * 0.5f), (_, _) => color);

    /// <summary>A straight stroke with round ends.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float width, Color color)
    {
        // Distance is measured to the centre line, so half the width goes to each side, and the
        // round ends reach that far past both end points.
        var h = width * 0.5f;
        Fill(MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h,
            (px, py) => SegmentDistance(px, py, x0, y0, x1, y1) - h, (_, _) => color);
    }

    /// <summary>A filled convex or concave polygon (even-odd rule), corners in order.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        // A lambda can't capture a span, so the corners are copied to an array. At least one
        // corner is needed, as the box starts from the first.
        var points = corners.ToArray();
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Fill(min.X, min.Y, max.X, max.Y, (px, py) => PolygonDistance(points, px, py), (_, _) => color);
    }

    /// <summary>A five-pointed star centred on (cx, cy).</summary>
    public void Star(float cx, float cy, float outer, float inner, Color color)
    {
        Span<Vector2> corners = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Corners come every 36 degrees, outer and inner in turn. With y down, -90 degrees
            // points up, so the first corner is the top tip at (cx, cy - outer).
            var a = (-90f + (i * 36f)) * MathUtil.Deg2Rad;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        Polygon(corners, color);
    }

    private static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));

    private static float RoundRectDistance(float px, float py, float x, float y, float w, float h, float r)
    {
        // A radius above half the shorter side would turn the straight parts negative; capped
        // there, the shape becomes a pill.
        r = MathF.Min(r, MathF.Min(w, h) * 0.5f);
        var qx = MathF.Abs(px - (x + (w * 0.5f))) - ((w * 0.5f) - r);
        var qy = MathF.Abs(py - (y + (h * 0.5f))) - ((h * 0.5f) - r);
        var outside = Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f));
        // Outside the inner core the first term counts, inside it the second. At the centre of a
        // 112 by 80 box with r 18, qx is -38 and qy -22, so the result is 0 - 22 - 18 = -40, the
        // distance to the nearest side.
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float SegmentDistance(float px, float py, float x0, float y0, float x1, float y1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len2 = (dx * dx) + (dy * dy);
        // The clamp keeps the nearest point on the segment, which rounds the ends. A segment of no
        // length takes t = 0 and measures to its single point instead of dividing by zero.
        var t = len2 > 0f ? Math.Clamp((((px - x0) * dx) + ((py - y0) * dy)) / len2, 0f, 1f) : 0f;
        return Length(x0 + (t * dx) - px, y0 + (t * dy) - py);
    }

    private static float PolygonDistance(Vector2[] points, float px, float py)
    {
        var inside = false;
        var best = float.MaxValue;
        // Starting j at the last corner closes the outline, so callers don't repeat the first one.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            best = MathF.Min(best, SegmentDistance(px, py, a.X, a.Y, b.X, b.Y));
            // Counts edges crossed by a ray going right; an odd count means inside. A level edge
            // fails the first test, so the division never meets b.Y equal to a.Y.
            if ((a.Y > py) != (b.Y > py) && px < ((b.X - a.X) * (py - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    private void Fill(float minX, float minY, float maxX, float maxY, Func<float, float, float> edgeDistance, Func<float, float, Color> colorAt)
    {
        // The extra pixel on each side leaves room for the soft edge, and clipping to the texture
        // lets shapes hang over its border. A shape wholly outside gives an empty loop.
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(Texture.Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(Texture.Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cx = x + 0.5f;
                var cy = y + 0.5f;
                // Measured at the pixel's centre, the edge fades over one pixel: a distance of
                // -0.5 gives full coverage, 0 gives half and 0.5 gives none.
                var coverage = MathUtil.Clamp01(0.5f - edgeDistance(cx, cy));
                if (coverage > 0f)
                {
                    var c = colorAt(cx, cy);
                    Texture.BlendPixel(x, y, c.WithAlpha(c.A * coverage));
                }
            }
        }
    }
}
