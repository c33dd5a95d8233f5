/*
 * Each shape method hands Fill a bounding box and a function giving a point's distance to the
 * shape's edge in pixels, negative inside. Fill samples that function at pixel centres, turns it
 * into coverage and blends the colour into the texture at once, so shapes stack in the order they
 * are called. A new shape needs only a box that encloses it and such a distance function.
 */
using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>Draws smooth-edged discs, ellipses, strokes and arcs onto a texture, each pixel covered by its
/// distance to the shape's edge. Coordinates are pixels with y down from the top.</summary>
internal sealed class SoftPen(Texture2D texture)
{
    public Texture2D Texture { get; } = texture;

    public void Disc(float cx, float cy, float r, Color color) =>
        Fill(cx - r, cy - r, cx + r, cy + r, color, (x, y) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r);

    /// <summary>
    /// The width is centred on the radius, half to each side: radius 14 and width 3 cover 12.5 to
    /// 15.5.
    /// </summary>
    public void Ring(float cx, float cy, float r, float width, Color color) =>
        Fill(cx - r - width, cy - r - width, cx + r + width, cy + r + width, color,
            (x, y) => MathF.Abs(MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r) - (width * 0.5f));

    /// <summary>An ellipse; the edge distance is approximated by scaling, exact enough for small shapes.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        // The scaled distance is 0 on the edge, and the smaller half-axis turns it back into
        // pixels. It is exact along the short axis and too small along the long one: 1 pixel
        // beyond the long end of a 12 by 8 ellipse gives about 0.67. Both half-axes must be above
        // zero.
        var k = MathF.Min(rx, ry);
        Fill(cx - rx, cy - ry, cx + rx, cy + ry, color, (x, y) =>
        {
            var nx = (x - cx) / rx;
            var ny = (y - cy) / ry;
            return (MathF.Sqrt((nx * nx) + (ny * ny)) - 1f) * k;
        });
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float width, Color color)
    {
        var h = width * 0.5f;
        Fill(MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h, color,
            (x, y) => SegmentDistance(x, y, x0, y0, x1, y1) - h);
    }

    /// <summary>A stroke along a circle from <paramref name="fromDeg"/> to <paramref name="toDeg"/> (0 to the
    /// right, 90 down), with round ends.</summary>
    public void Arc(float cx, float cy, float r, float fromDeg, float toDeg, float width, Color color)
    {
        var h = width * 0.5f;
        var a0 = fromDeg * MathUtil.Deg2Rad;
        var a1 = toDeg * MathUtil.Deg2Rad;
        var ex0 = cx + (MathF.Cos(a0) * r);
        var ey0 = cy + (MathF.Sin(a0) * r);
        var ex1 = cx + (MathF.Cos(a1) * r);
        var ey1 = cy + (MathF.Sin(a1) * r);
        Fill(cx - r - h, cy - r - h, cx + r + h, cy + r + h, color, (x, y) =>
        {
            var a = MathF.Atan2(y - cy, x - cx);
            // Within the arc's angles the nearest part is the circle itself; elsewhere it is one
            // of the two end points, which makes the round ends.
            if (Within(a, a0, a1))
            {
                return MathF.Abs(MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r) - h;
            }

            var d0 = MathF.Sqrt(((x - ex0) * (x - ex0)) + ((y - ey0) * (y - ey0)));
            var d1 = MathF.Sqrt(((x - ex1) * (x - ex1)) + ((y - ey1) * (y - ey1)));
            return MathF.Min(d0, d1) - h;
        });
    }

    /// <summary>A filled triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var minX = MathF.Min(a.X, MathF.Min(b.X, c.X));
        var minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
        var maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        var maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        Fill(minX, minY, maxX, maxY, color, (x, y) =>
        {
            var p = new Vector2(x, y);
            // A point is inside when it lies on the same side of all three edges, so the corners
            // may be given in either turning direction.
            var inside = Side(a, b, p) >= 0f == Side(b, c, p) >= 0f && Side(b, c, p) >= 0f == Side(c, a, p) >= 0f;
            var edge = MathF.Min(SegmentDistance(x, y, a.X, a.Y, b.X, b.Y),
                MathF.Min(SegmentDistance(x, y, b.X, b.Y, c.X, c.Y), SegmentDistance(x, y, c.X, c.Y, a.X, a.Y)));
            return inside ? -edge : edge;
        });
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));

    private static bool Within(float a, float from, float to)
    {
        // Angles compared on one turn starting at the arc's start.
        var span = MathUtil.Repeat(to - from, MathF.Tau);
        return MathUtil.Repeat(a - from, MathF.Tau) <= span;
    }

    private static float SegmentDistance(float px, float py, float x0, float y0, float x1, float y1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len2 = (dx * dx) + (dy * dy);
        // How far along the segment the nearest point lies, held between its ends. A segment of no
        // length uses its start point, so such a stroke becomes a dot.
        var t = len2 > 0f ? Math.Clamp((((px - x0) * dx) + ((py - y0) * dy)) / len2, 0f, 1f) : 0f;
        var qx = x0 + (t * dx) - px;
        var qy = y0 + (t * dy) - py;
        return MathF.Sqrt((qx * qx) + (qy * qy));
    }

    private void Fill(float minX, float minY, float maxX, float maxY, Color color, Func<float, float, float> edgeDistance)
    {
        // One extra pixel on each side leaves room for the soft edge, and clipping to the texture
        // cuts off whatever lies outside it.
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(Texture.Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(Texture.Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Coverage falls from 1 at half a pixel inside the edge to 0 at half a pixel
                // outside, and is 0.5 on the edge itself.
                var coverage = MathUtil.Clamp01(0.5f - edgeDistance(x + 0.5f, y + 0.5f));
                if (coverage > 0f)
                {
                    // Coverage scales the colour's own alpha, so a see-through colour stays
                    // see-through: alpha 0.55 at half coverage blends at 0.275.
                    Texture.BlendPixel(x, y, color.WithAlpha(color.A * coverage));
                }
            }
        }
    }
}
