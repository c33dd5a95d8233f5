/*
 * Expands the layers that FlagLayers.Expand does not recognise, and is the last stop: a word
 * unknown here too raises a FormatException, to which FlagTable.Parse adds the line number. Star
 * layers work out centres and pass them to Star, which makes an ordinary polygon; chequers become
 * boxes, and the union flag goes back to FlagLayers. Shapes are appended in painting order, later
 * ones covering earlier ones. FlagLayers.X turns width fractions into height units, so rings stay
 * round on the wide flag.
 */
using Swell.Engine;

namespace Swell.Game.Content.Flags;

/// <summary>The star layers (one star, a grid, a line and a ring of stars), the chequers and the union flag.</summary>
public static class FlagStars
{
    private const float A = FlagTable.Aspect;

    public static void Expand(string[] w, List<FlagShape> shapes)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(shapes);
        switch (w[0])
        {
            case "star":
                // The length includes the layer name, so 5 words are the bare form. Optional
                // values go by position: a turn can be given only after a point count.
                if (w.Length is < 5 or > 8)
                {
                    throw new FormatException("'star' takes x y r colour [points [turn [inner]]]");
                }

                var points = w.Length > 5 ? FlagLayers.Count(w, 5) : 5;
                shapes.Add(Star(FlagLayers.X(w, 1), FlagLayers.Y(w, 2), FlagLayers.Num(w, 3), FlagLayers.Col(w[4]), points,
                    w.Length > 6 ? FlagLayers.Num(w, 6) : 0f, w.Length > 7 ? FlagLayers.Num(w, 7) : DefaultInner(points)));
                break;
            case "stars":
                Grid(w, shapes);
                break;
            case "starline":
                FlagLayers.Need(w, 8);
                var n = FlagLayers.Count(w, 5);
                for (var k = 0; k < n; k++)
                {
                    // Stars stand on both ends of the line: three get t = 0, 0.5 and 1. A single
                    // star goes to the middle, which also avoids dividing zero by zero.
                    var t = n == 1 ? 0.5f : (float)k / (n - 1);
                    shapes.Add(Star(Lerp(FlagLayers.X(w, 1), FlagLayers.X(w, 3), t), Lerp(FlagLayers.Y(w, 2), FlagLayers.Y(w, 4), t),
                        FlagLayers.Num(w, 6), FlagLayers.Col(w[7]), 5, 0f, DefaultInner(5)));
                }

                break;
            case "starring":
                Ring(w, shapes);
                break;
            case "checks":
                FlagLayers.Need(w, 8);
                Checks(w, shapes);
                break;
            case "union":
                FlagLayers.Need(w, 5);
                FlagLayers.Union(shapes, FlagLayers.X(w, 1), FlagLayers.Y(w, 2), FlagLayers.X(w, 3), FlagLayers.Y(w, 4));
                break;
            default:
                throw new FormatException($"'{w[0]}' is not a layer");
        }
    }

    /// <summary>A star with one point up, turned clockwise by <paramref name="turnDegrees"/>.</summary>
    public static FlagShape Star(float cx, float cy, float r, Color c, int points, float turnDegrees, float inner)
    {
        // FlagLayers.Count lets 1 and 2 through, so they are refused here.
        if (points < 3)
        {
            throw new FormatException("a star needs at least three points");
        }

        var corners = new Vector2[points * 2];
        for (var k = 0; k < corners.Length; k++)
        {
            // Outer and inner corners alternate, half a point apart. Five points give -90 (outer,
            // up), -54 (inner), -18 (outer); angles grow clockwise because y points down.
            var angle = (-90f + turnDegrees + (k * 180f / points)) * MathF.PI / 180f;
            var radius = k % 2 == 0 ? r : r * inner;
            corners[k] = new Vector2(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
        }

        return new FlagShape(FlagShapeKind.Polygon, c, [], corners);
    }

    /// <summary>
    /// Inner radius as a share of the outer one. For five points, 0.382 is the ratio of a regular
    /// pentagram, whose arms have edges in line with each other.
    /// </summary>
    private static float DefaultInner(int points) => points switch
    {
        5 => 0.382f,
        4 => 0.4f,
        _ => 0.5f,
    };

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static void Grid(string[] w, List<FlagShape> shapes)
    {
        if (w.Length is not (9 or 10))
        {
            throw new FormatException("'stars' takes x0 y0 x1 y1 cols rows r colour [points]");
        }

        var (x0, y0, x1, y1) = (FlagLayers.X(w, 1), FlagLayers.Y(w, 2), FlagLayers.X(w, 3), FlagLayers.Y(w, 4));
        var (cols, rows) = (FlagLayers.Count(w, 5), FlagLayers.Count(w, 6));
        var points = w.Length == 10 ? FlagLayers.Count(w, 9) : 5;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < cols; i++)
            {
                // Stars sit at cell centres, not on the box edge: four columns across a width of 1
                // fall at 0.125, 0.375, 0.625 and 0.875.
                shapes.Add(Star(x0 + ((i + 0.5f) * (x1 - x0) / cols), y0 + ((j + 0.5f) * (y1 - y0) / rows), FlagLayers.Num(w, 7),
                    FlagLayers.Col(w[8]), points, 0f, DefaultInner(points)));
            }
        }
    }

    private static void Ring(string[] w, List<FlagShape> shapes)
    {
        if (w.Length is not (7 or 9))
        {
            throw new FormatException("'starring' takes x y radius n r colour [from to]");
        }

        var (cx, cy, radius) = (FlagLayers.X(w, 1), FlagLayers.Y(w, 2), FlagLayers.Num(w, 3));
        var n = FlagLayers.Count(w, 4);
        var arc = w.Length == 9;
        for (var k = 0; k < n; k++)
        {
            // An arc includes both ends, so from 0 to 360 would put the first and last star on the
            // same spot. A full ring divides by n instead and stops one step short: four stars
            // stand at -90, 0, 90 and 180. The stars themselves stay upright.
            var degrees = arc
                ? Lerp(FlagLayers.Num(w, 7), FlagLayers.Num(w, 8), n == 1 ? 0.5f : (float)k / (n - 1))
                : -90f + (k * 360f / n);
            var angle = degrees * MathF.PI / 180f;
            shapes.Add(Star(cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)), FlagLayers.Num(w, 5),
                FlagLayers.Col(w[6]), 5, 0f, DefaultInner(5)));
        }
    }

    private static void Checks(string[] w, List<FlagShape> shapes)
    {
        var (x0, y0, x1, y1) = (FlagLayers.X(w, 1), FlagLayers.Y(w, 2), FlagLayers.X(w, 3), FlagLayers.Y(w, 4));
        var (cols, rows) = (FlagLayers.Count(w, 5), FlagLayers.Count(w, 6));
        var c = FlagLayers.Col(w[7]);
        var (cw, ch) = ((x1 - x0) / cols, (y1 - y0) / rows);
        for (var j = 0; j < rows; j++)
        {
            // Even rows fill columns 0, 2, 4 and odd rows 1, 3, 5. The squares between are not
            // painted, so the layers below supply the second colour.
            for (var i = (j % 2); i < cols; i += 2)
            {
                FlagLayers.Rect(shapes, x0 + (i * cw), y0 + (j * ch), x0 + ((i + 1) * cw), y0 + ((j + 1) * ch), c);
            }
        }
    }
}
