/*
 * Describes one primitive as a kind, a flat array of numbers and, for polygons, corner points, and
 * answers where it lies. FlagLayers and FlagStars build the shapes; FlagPainter.Paint calls Bounds
 * once per shape to choose pixels, then Contains for the nine samples of each pixel. What a slot
 * of Args means depends on Kind, and both methods read it by index, so a changed layout has to
 * change in the builders and in both methods together.
 */
using Swell.Engine;

namespace Swell.Game.Content.Flags;

/// <summary>One painted primitive of a flag, in height units (the flag is <see cref="FlagTable.Aspect"/> wide
/// and 1 high, y down), clipped to a box.</summary>
public sealed class FlagShape
{
    private static readonly Vector4 WholeFlag = new(0f, 0f, FlagTable.Aspect, 1f);

    public FlagShape(FlagShapeKind kind, Color color, float[] args, Vector2[]? points = null, Vector4? clip = null)
    {
        Kind = kind;
        Color = color;
        Args = args;
        Points = points ?? [];
        Clip = clip ?? WholeFlag;
    }

    public FlagShapeKind Kind { get; }

    public Color Color { get; }

    public float[] Args { get; }

    public Vector2[] Points { get; }

    /// <summary>Left, top, right, bottom: nothing outside it is painted.</summary>
    public Vector4 Clip { get; }

    /// <summary>The box that holds every covered point (left, top, right, bottom), clipped.</summary>
    public Vector4 Bounds()
    {
        var a = Args;
        // A strip has no ends of its own, so it falls to the default and takes the whole clip. A
        // crescent needs only its outer disc, since the inner one can only remove points.
        var b = Kind switch
        {
            FlagShapeKind.Rect or FlagShapeKind.CounterchangedSaltire => new Vector4(a[0], a[1], a[2], a[3]),
            FlagShapeKind.Ellipse => new Vector4(a[0] - a[2], a[1] - a[3], a[0] + a[2], a[1] + a[3]),
            FlagShapeKind.HalfDisc or FlagShapeKind.Crescent => new Vector4(a[0] - a[2], a[1] - a[2], a[0] + a[2], a[1] + a[2]),
            FlagShapeKind.Polygon => PolygonBounds(),
            _ => Clip,
        };
        return new Vector4(MathF.Max(b.X, Clip.X), MathF.Max(b.Y, Clip.Y), MathF.Min(b.Z, Clip.Z), MathF.Min(b.W, Clip.W));
    }

    public bool Contains(float x, float y)
    {
        // Still needed after Bounds, because the painter rounds that box outward to whole pixels
        // and some samples fall past the clip.
        if (x < Clip.X || x > Clip.Z || y < Clip.Y || y > Clip.W)
        {
            return false;
        }

        var a = Args;
        switch (Kind)
        {
            case FlagShapeKind.Rect:
                return x >= a[0] && x <= a[2] && y >= a[1] && y <= a[3];
            case FlagShapeKind.Strip:
                // The dot product with the unit normal is the distance from the line. With point
                // (0, 0.5), normal (0, 1) and half width 0.1, y = 0.58 is inside and y = 0.62 is
                // not.
                return MathF.Abs(((x - a[0]) * a[2]) + ((y - a[1]) * a[3])) <= a[4];
            case FlagShapeKind.Polygon:
                return InPolygon(x, y);
            case FlagShapeKind.Ellipse:
                return InEllipse(x, y, a[0], a[1], a[2], a[3]);
            case FlagShapeKind.HalfDisc:
                return InEllipse(x, y, a[0], a[1], a[2], a[2]) && ((x - a[0]) * a[3]) + ((y - a[1]) * a[4]) >= 0f;
            case FlagShapeKind.Crescent:
                return InEllipse(x, y, a[0], a[1], a[2], a[2]) && !InEllipse(x, y, a[3], a[4], a[5], a[5]);
            case FlagShapeKind.CounterchangedSaltire:
                return InCounterchangedSaltire(x, y);
            default:
                return false;
        }
    }

    private static bool InEllipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        // A zero radius covers nothing: the division gives infinity or NaN, and the comparison
        // below is then false.
        var dx = (x - cx) / rx;
        var dy = (y - cy) / ry;
        return (dx * dx) + (dy * dy) <= 1f;
    }

    private bool InPolygon(float x, float y)
    {
        var inside = false;
        var p = Points;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            // Counts edges crossed to the right of the point. The first test is false for a
            // horizontal edge, so the division never meets a zero height, and a corner shared by
            // two edges is not counted twice.
            if ((p[i].Y > y) != (p[j].Y > y) && x < ((p[j].X - p[i].X) * (y - p[i].Y) / (p[j].Y - p[i].Y)) + p[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    // The red of each arm lies beside the arm's centre line, on the side a quarter turn anticlockwise (as
    // seen), so the broad white is uppermost at the hoist.
    private bool InCounterchangedSaltire(float x, float y)
    {
        var a = Args;
        var centre = new Vector2((a[0] + a[2]) * 0.5f, (a[1] + a[3]) * 0.5f);
        var v = new Vector2(x, y) - centre;
        var d1 = Vector2.Normalize(new Vector2(a[2] - a[0], a[3] - a[1]));
        // Mirroring the first diagonal gives the second, as the box is symmetrical about its
        // centre.
        var d2 = new Vector2(d1.X, -d1.Y);
        Span<Vector2> arms = [d1, -d1, d2, -d2];
        var best = arms[0];
        var bestDot = float.MinValue;
        foreach (var arm in arms)
        {
            var dot = Vector2.Dot(v, arm);
            if (dot > bestDot)
            {
                bestDot = dot;
                best = arm;
            }
        }

        // With y down, (Y, -X) is the arm turned anticlockwise: right (1, 0) becomes up (0, -1).
        var side = Vector2.Dot(v, new Vector2(best.Y, -best.X));
        return side >= 0f && side <= a[4];
    }

    private Vector4 PolygonBounds()
    {
        var b = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in Points)
        {
            b = new Vector4(MathF.Min(b.X, p.X), MathF.Min(b.Y, p.Y), MathF.Max(b.Z, p.X), MathF.Max(b.W, p.Y));
        }

        return b;
    }
}
