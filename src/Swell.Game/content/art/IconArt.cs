/*
 * Paints each icon through the pen it is given, from back to front. Most shapes are laid down
 * twice, first in dark ink and then slightly smaller in colour, so the ink left showing forms the
 * outline; swapping the two calls would hide the colour. Coordinates are pixels with y down, and
 * the methods keep no state between calls. Sword and Chevron draw the parts that Battle and SizeUp
 * use twice.
 */
using Swell.Engine;

namespace Swell.Game.Content.Art;

/// <summary>The icons of the menu buttons and the play screen, each painted on a 128-pixel square.</summary>
internal static class IconArt
{
    /// <summary>
    /// The coordinates below are plain numbers laid out for this size, so changing it doesn't scale
    /// the icons.
    /// </summary>
    public const int Size = 128;

    private static readonly Color Ink = Color.FromBytes(40, 44, 60);
    private static readonly Color White = Color.White;
    private static readonly Color Yellow = Color.FromBytes(255, 214, 60);
    private static readonly Color Orange = Color.FromBytes(255, 140, 40);
    private static readonly Color Green = Color.FromBytes(80, 200, 90);
    private static readonly Color Red = Color.FromBytes(236, 70, 70);
    private static readonly Color Blue = Color.FromBytes(70, 150, 240);

    /// <summary>A lightning bolt.</summary>
    public static void Speed(ArtPen pen)
    {
        // Corners must follow the outline in order, since each is joined to the next. The inner
        // bolt is inset by hand, so moving a corner here means moving its partner below.
        Span<Vector2> bolt = [new(76f, 8f), new(30f, 70f), new(60f, 70f), new(48f, 120f), new(98f, 52f), new(68f, 52f), new(84f, 8f)];
        pen.Polygon(bolt, Ink);
        Span<Vector2> inner = [new(74f, 18f), new(40f, 64f), new(66f, 64f), new(56f, 106f), new(88f, 58f), new(62f, 58f), new(78f, 18f)];
        pen.Polygon(inner, Yellow);
    }

    /// <summary>A ball with an arrow pointing up.</summary>
    public static void Growth(ArtPen pen)
    {
        pen.Disc(64f, 80f, 38f, Ink);
        pen.DiscGradient(64f, 80f, 32f, Color.FromBytes(140, 236, 120), Green);
        // Painted after the ball on purpose of overlap: the ball's top is at y 42 and the shaft
        // runs down to 70, so the arrow seems to rise out of it.
        Span<Vector2> arrow = [new(64f, 4f), new(100f, 44f), new(78f, 44f), new(78f, 70f), new(50f, 70f), new(50f, 44f), new(28f, 44f)];
        pen.Polygon(arrow, Ink);
        Span<Vector2> inner = [new(64f, 14f), new(88f, 40f), new(72f, 40f), new(72f, 64f), new(56f, 64f), new(56f, 40f), new(40f, 40f)];
        pen.Polygon(inner, White);
    }

    /// <summary>A burst: the attack upgrade, which no button sells yet.</summary>
    public static void Attack(ArtPen pen)
    {
        // A star reaches its full radius above the centre but only about 0.81 of it below. Centred
        // at 66, this one spans y 6 to about 115.
        pen.Star(64f, 66f, 60f, 30f, Ink);
        pen.Star(64f, 66f, 50f, 24f, Red);
        pen.Disc(64f, 66f, 14f, Orange);
    }

    /// <summary>A screen with a play triangle: paid for by watching an advertisement.</summary>
    public static void AdMark(ArtPen pen)
    {
        // Insetting by 8 pixels on every side leaves an even ink frame around the screen.
        pen.RoundRect(8f, 24f, 112f, 80f, 18f, Ink);
        pen.RoundRectGradient(16f, 32f, 96f, 64f, 12f, Color.FromBytes(255, 120, 200), Color.FromBytes(200, 60, 160));
        Span<Vector2> play = [new(52f, 44f), new(84f, 64f), new(52f, 84f)];
        pen.Polygon(play, White);
    }

    public static void Gear(ArtPen pen)
    {
        // Eight teeth stand 45 degrees apart. Each runs from radius 30 to 52, and its round end
        // adds 10, reaching 62 of the 64 available. The teeth start inside the hub, so the discs
        // must be painted after them to cover the roots.
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f * MathUtil.Deg2Rad;
            var (s, c) = MathF.SinCos(a);
            pen.Stroke(64f + (c * 30f), 64f + (s * 30f), 64f + (c * 52f), 64f + (s * 52f), 20f, Ink);
        }

        pen.Disc(64f, 64f, 40f, Ink);
        pen.Disc(64f, 64f, 33f, Color.FromBytes(200, 206, 220));
        pen.Disc(64f, 64f, 14f, Ink);
    }

    /// <summary>A smiling ball: the skins.</summary>
    public static void Skin(ArtPen pen)
    {
        pen.Disc(64f, 64f, 56f, Ink);
        pen.DiscGradient(64f, 64f, 49f, Color.FromBytes(255, 230, 110), Color.FromBytes(250, 176, 40));
        pen.Disc(46f, 54f, 8f, Ink);
        pen.Disc(82f, 54f, 8f, Ink);
        // Both halves of the mouth meet at (64, 92), where their round ends hide the joint. As y
        // grows downward, the higher number there makes a smile.
        pen.Stroke(42f, 80f, 64f, 92f, 7f, Ink);
        pen.Stroke(64f, 92f, 86f, 80f, 7f, Ink);
    }

    /// <summary>Two crossed swords.</summary>
    public static void Battle(ArtPen pen)
    {
        // The second sword mirrors the first about x = 64 (20 becomes 108, 104 becomes 24) and
        // lies over it at the crossing.
        Sword(pen, 20f, 108f, 104f, 24f);
        Sword(pen, 108f, 108f, 24f, 24f);
    }

    /// <summary>A ball between two arrows growing outward.</summary>
    public static void SizeUp(ArtPen pen)
    {
        pen.Disc(64f, 64f, 34f, Ink);
        pen.DiscGradient(64f, 64f, 28f, Color.FromBytes(120, 200, 255), Blue);
        // The last argument is the way the tip points: -1 is up, 1 is down.
        Chevron(pen, 64f, 6f, -1f);
        Chevron(pen, 64f, 122f, 1f);
    }

    /// <summary>An arrow pointing down at the player.</summary>
    public static void Pointer(ArtPen pen)
    {
        Span<Vector2> outer = [new(64f, 124f), new(8f, 56f), new(40f, 56f), new(40f, 4f), new(88f, 4f), new(88f, 56f), new(120f, 56f)];
        pen.Polygon(outer, Ink);
        Span<Vector2> inner = [new(64f, 110f), new(24f, 64f), new(48f, 64f), new(48f, 12f), new(80f, 12f), new(80f, 64f), new(104f, 64f)];
        pen.Polygon(inner, Yellow);
    }

    /// <summary>A fingertip with arrows to both sides.</summary>
    public static void Drag(ArtPen pen)
    {
        pen.Stroke(16f, 40f, 112f, 40f, 8f, White);
        Span<Vector2> left = [new(4f, 40f), new(24f, 24f), new(24f, 56f)];
        pen.Polygon(left, White);
        Span<Vector2> right = [new(124f, 40f), new(104f, 24f), new(104f, 56f)];
        pen.Polygon(right, White);
        // The corner radius is half the width, which makes the fingertip fully round; the
        // skin-coloured shape is inset by 5 and keeps that rule with 13 of 26.
        pen.RoundRect(46f, 52f, 36f, 70f, 18f, Ink);
        pen.RoundRect(51f, 57f, 26f, 60f, 13f, Color.FromBytes(255, 224, 196));
    }

    /// <summary>
    /// The first point is the hilt end, because the guard is placed near it.
    /// </summary>
    private static void Sword(ArtPen pen, float x0, float y0, float x1, float y1)
    {
        pen.Stroke(x0, y0, x1, y1, 20f, Ink);
        pen.Stroke(x0, y0, x1, y1, 10f, Color.FromBytes(220, 226, 240));
        // The guard crosses the blade a fifth of the way along. Swapping the blade's x and y and
        // negating one gives a perpendicular, scaled to 0.18 of the length on each side. For (20,
        // 108) to (104, 24) the centre is (36.8, 91.2) and the offset (15.12, 15.12).
        var gx = x0 + ((x1 - x0) * 0.2f);
        var gy = y0 + ((y1 - y0) * 0.2f);
        var nx = -(y1 - y0) * 0.18f;
        var ny = (x1 - x0) * 0.18f;
        pen.Stroke(gx - nx, gy - ny, gx + nx, gy + ny, 12f, Orange);
    }

    private static void Chevron(ArtPen pen, float x, float tipY, float down)
    {
        // The arms start 22 pixels behind the tip, against the direction it points: a tip at 6
        // with -1 gives 28, just above the ball's top at 30.
        var back = tipY - (down * 22f);
        pen.Stroke(x - 22f, back, x, tipY, 10f, Ink);
        pen.Stroke(x, tipY, x + 22f, back, 10f, Ink);
    }
}
