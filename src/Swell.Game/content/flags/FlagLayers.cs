using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Content.Flags;

/// <summary>Turns one layer of the flag table into primitives. Positions are fractions of the width (x) and
/// of the height (y); radii, widths and arm lengths are fractions of the height; colours are "#RRGGBB",
/// "#RRGGBBAA", "white" or "black".
/// Layers: h / v (bands, "colour:weight"), stripes n c1 c2, rect x0 y0 x1 y1, canton w h, cross t,
/// nordic x t, gcross x y arm t, saltire t, line x0 y0 x1 y1 t (across the whole flag), seg x0 y0 x1 y1 t
/// (from point to point), tri depth, poly x y x y ..., disc x y r,
/// ellipse x y rx ry, semi x y r angle (degrees, 90 keeps the upper half), crescent x y r ix iy ir,
/// star x y r c [points [turn [inner]]], stars x0 y0 x1 y1 cols rows r c [points], starline x0 y0 x1 y1 n r c,
/// starring x y radius n r c [from to] (degrees, clockwise, -90 is up), checks x0 y0 x1 y1 cols rows, union x0 y0 x1 y1.
/// The colour ends the layer except where shown.</summary>
public static class FlagLayers
{
    private const float A = FlagTable.Aspect;
    private static readonly Color UnionBlue = Color.FromBytes(0x01, 0x21, 0x69);
    private static readonly Color UnionRed = Color.FromBytes(0xC8, 0x10, 0x2E);

    public static void Expand(string[] w, List<FlagShape> shapes)
    {
        ArgumentNullException.ThrowIfNull(w);
        ArgumentNullException.ThrowIfNull(shapes);
        switch (w[0])
        {
            case "h":
            case "v":
                Bands(w, shapes, w[0] == "h");
                break;
            case "stripes":
                Need(w, 4);
                var n = Count(w, 1);
                for (var k = 0; k < n; k++)
                {
                    Rect(shapes, 0f, (float)k / n, A, 1f, Col(w[k % 2 == 0 ? 2 : 3]));
                }

                break;
            case "rect":
                Need(w, 6);
                Rect(shapes, X(w, 1), Y(w, 2), X(w, 3), Y(w, 4), Col(w[5]));
                break;
            case "canton":
                Need(w, 4);
                Rect(shapes, 0f, 0f, X(w, 1), Y(w, 2), Col(w[3]));
                break;
            case "cross":
                Need(w, 3);
                Cross(shapes, A * 0.5f, 0.5f, A, Num(w, 1), Col(w[2]));
                break;
            case "nordic":
                Need(w, 4);
                Cross(shapes, X(w, 1), 0.5f, A, Num(w, 2), Col(w[3]));
                break;
            case "gcross":
                Need(w, 6);
                GreekCross(shapes, X(w, 1), Y(w, 2), Num(w, 3), Num(w, 4), Col(w[5]));
                break;
            case "saltire":
                Need(w, 3);
                shapes.Add(Strip(0f, 0f, A, 1f, Num(w, 1), Col(w[2]), null));
                shapes.Add(Strip(0f, 1f, A, 0f, Num(w, 1), Col(w[2]), null));
                break;
            case "line":
                Need(w, 7);
                shapes.Add(Strip(X(w, 1), Y(w, 2), X(w, 3), Y(w, 4), Num(w, 5), Col(w[6]), null));
                break;
            case "seg":
                Need(w, 7);
                shapes.Add(Segment(X(w, 1), Y(w, 2), X(w, 3), Y(w, 4), Num(w, 5), Col(w[6])));
                break;
            case "tri":
                Need(w, 3);
                shapes.Add(new FlagShape(FlagShapeKind.Polygon, Col(w[2]), [], [new(0f, 0f), new(X(w, 1), 0.5f), new(0f, 1f)]));
                break;
            case "poly":
                Polygon(w, shapes);
                break;
            case "disc":
                Need(w, 5);
                shapes.Add(new FlagShape(FlagShapeKind.Ellipse, Col(w[4]), [X(w, 1), Y(w, 2), Num(w, 3), Num(w, 3)]));
                break;
            case "ellipse":
                Need(w, 6);
                shapes.Add(new FlagShape(FlagShapeKind.Ellipse, Col(w[5]), [X(w, 1), Y(w, 2), Num(w, 3), Num(w, 4)]));
                break;
            case "semi":
                Need(w, 6);
                var angle = Num(w, 4) * MathF.PI / 180f;
                shapes.Add(new FlagShape(FlagShapeKind.HalfDisc, Col(w[5]), [X(w, 1), Y(w, 2), Num(w, 3), MathF.Cos(angle), -MathF.Sin(angle)]));
                break;
            case "crescent":
                Need(w, 8);
                shapes.Add(new FlagShape(FlagShapeKind.Crescent, Col(w[7]), [X(w, 1), Y(w, 2), Num(w, 3), X(w, 4), Y(w, 5), Num(w, 6)]));
                break;
            default:
                FlagStars.Expand(w, shapes);
                break;
        }
    }

    internal static void Union(List<FlagShape> shapes, float x0, float y0, float x1, float y1)
    {
        var h = y1 - y0;
        var clip = new Vector4(x0, y0, x1, y1);
        Rect(shapes, x0, y0, x1, y1, UnionBlue);
        shapes.Add(Strip(x0, y0, x1, y1, h * 0.2f, Color.White, clip));
        shapes.Add(Strip(x0, y1, x1, y0, h * 0.2f, Color.White, clip));
        shapes.Add(new FlagShape(FlagShapeKind.CounterchangedSaltire, UnionRed, [x0, y0, x1, y1, h / 15f], null, clip));
        Cross(shapes, (x0 + x1) * 0.5f, (y0 + y1) * 0.5f, x1 - x0, h / 3f, Color.White, x0, y0, y1);
        Cross(shapes, (x0 + x1) * 0.5f, (y0 + y1) * 0.5f, x1 - x0, h / 5f, UnionRed, x0, y0, y1);
    }

    internal static void Rect(List<FlagShape> shapes, float x0, float y0, float x1, float y1, Color c) =>
        shapes.Add(new FlagShape(FlagShapeKind.Rect, c, [MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1)]));

    internal static void Need(string[] w, int count)
    {
        if (w.Length != count)
        {
            throw new FormatException($"'{w[0]}' takes {count - 1} values, not {w.Length - 1}");
        }
    }

    internal static float Num(string[] w, int i)
    {
        if (i >= w.Length || !float.TryParse(w[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
        {
            throw new FormatException($"'{w[0]}' value {i} is not a number");
        }

        return v;
    }

    internal static float X(string[] w, int i) => Num(w, i) * A;

    internal static float Y(string[] w, int i) => Num(w, i);

    internal static int Count(string[] w, int i)
    {
        var v = Num(w, i);
        if (v < 1f || v > 64f || v != MathF.Floor(v))
        {
            throw new FormatException($"'{w[0]}' count {w[i]} is not a whole number from 1 to 64");
        }

        return (int)v;
    }

    internal static Color Col(string word) => word switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        _ => Color.TryParseHtml(word, out var c) ? c : throw new FormatException($"'{word}' is not a colour"),
    };

    private static void Bands(string[] w, List<FlagShape> shapes, bool horizontal)
    {
        if (w.Length < 2)
        {
            throw new FormatException($"'{w[0]}' needs at least one colour");
        }

        var colours = new Color[w.Length - 1];
        var weights = new float[w.Length - 1];
        for (var i = 1; i < w.Length; i++)
        {
            var parts = w[i].Split(':');
            colours[i - 1] = Col(parts[0]);
            weights[i - 1] = parts.Length == 2 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var weight) && weight > 0f
                ? weight
                : parts.Length == 1 ? 1f : throw new FormatException($"'{w[i]}' has no positive weight");
        }

        // Each band runs on to the far edge and the next one covers the rest: abutting shapes would leave
        // half-transparent seams where a boundary falls inside a pixel.
        var total = weights.Sum();
        var at = 0f;
        for (var i = 0; i < colours.Length; i++)
        {
            if (horizontal)
            {
                Rect(shapes, 0f, at, A, 1f, colours[i]);
            }
            else
            {
                Rect(shapes, at * A, 0f, A, 1f, colours[i]);
            }

            at += weights[i] / total;
        }
    }

    private static void Polygon(string[] w, List<FlagShape> shapes)
    {
        var values = w.Length - 2;
        if (values < 6 || values % 2 != 0)
        {
            throw new FormatException("'poly' takes at least three x y pairs and a colour");
        }

        var points = new Vector2[values / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(X(w, 1 + (2 * i)), Y(w, 2 + (2 * i)));
        }

        shapes.Add(new FlagShape(FlagShapeKind.Polygon, Col(w[^1]), [], points));
    }

    private static void Cross(List<FlagShape> shapes, float cx, float cy, float width, float t, Color c, float left = 0f, float top = 0f, float bottom = 1f)
    {
        Rect(shapes, left, cy - (t * 0.5f), left + width, cy + (t * 0.5f), c);
        Rect(shapes, cx - (t * 0.5f), top, cx + (t * 0.5f), bottom, c);
    }

    private static void GreekCross(List<FlagShape> shapes, float cx, float cy, float arm, float t, Color c)
    {
        Rect(shapes, cx - arm, cy - (t * 0.5f), cx + arm, cy + (t * 0.5f), c);
        Rect(shapes, cx - (t * 0.5f), cy - arm, cx + (t * 0.5f), cy + arm, c);
    }

    private static FlagShape Segment(float x0, float y0, float x1, float y1, float width, Color c)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        if (d.LengthSquared() <= 0f)
        {
            throw new FormatException("a segment needs two different points");
        }

        var n = new Vector2(-d.Y, d.X) * (width * 0.5f / d.Length());
        var (p0, p1) = (new Vector2(x0, y0), new Vector2(x1, y1));
        return new FlagShape(FlagShapeKind.Polygon, c, [], [p0 + n, p1 + n, p1 - n, p0 - n]);
    }

    private static FlagShape Strip(float x0, float y0, float x1, float y1, float width, Color c, Vector4? clip)
    {
        var d = new Vector2(x1 - x0, y1 - y0);
        if (d.LengthSquared() <= 0f)
        {
            throw new FormatException("a line needs two different points");
        }

        d = Vector2.Normalize(d);
        return new FlagShape(FlagShapeKind.Strip, c, [x0, y0, -d.Y, d.X, width * 0.5f], null, clip);
    }
}
