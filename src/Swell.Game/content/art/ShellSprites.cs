/*
 * Supplies three icons, each held by a Lazy whose factory runs when its property is first read.
 * Every factory goes through Paint, which creates the texture, lets a drawing delegate fill it and
 * wraps it in a sprite. Both sound icons share Speaker and differ only in its flag.
 */
using Swell.Engine;

namespace Swell.Game.Content.Art;

/// <summary>The sprites of the application shell: the rating star and the sound switch's two icons, painted
/// once per process on first use. The star is white so each image tints it.</summary>
public static class ShellSprites
{
    private static readonly Color Ink = Color.FromBytes(40, 44, 60);
    private static readonly Color Red = Color.FromBytes(236, 70, 70);

    private static readonly Lazy<Sprite> star = new(() => Paint("Star", pen => pen.Star(64f, 68f, 62f, 28f, Color.White)));
    private static readonly Lazy<Sprite> soundOn = new(() => Paint("SoundOn", pen => Speaker(pen, on: true)));
    private static readonly Lazy<Sprite> soundOff = new(() => Paint("SoundOff", pen => Speaker(pen, on: false)));

    public static Sprite Star => star.Value;

    public static Sprite SoundOn => soundOn.Value;

    public static Sprite SoundOff => soundOff.Value;

    private static void Speaker(ArtPen pen, bool on)
    {
        // The cone stops at x = 72, leaving the right side free for the waves or the cross.
        Span<Vector2> cone = [new(14f, 46f), new(40f, 46f), new(72f, 16f), new(72f, 112f), new(40f, 82f), new(14f, 82f)];
        pen.Polygon(cone, Ink);
        if (on)
        {
            // Each pair of strokes shares its end at y = 64, the cone's mid-height, and so forms
            // one bent wave.
            pen.Stroke(86f, 48f, 94f, 64f, 9f, Ink);
            pen.Stroke(94f, 64f, 86f, 80f, 9f, Ink);
            pen.Stroke(100f, 32f, 114f, 64f, 9f, Ink);
            pen.Stroke(114f, 64f, 100f, 96f, 9f, Ink);
        }
        else
        {
            pen.Stroke(84f, 44f, 118f, 84f, 11f, Red);
            pen.Stroke(118f, 44f, 84f, 84f, 11f, Red);
        }
    }

    /// <summary>
    /// Draws immediately, because the Lazy around each call already delays the work.
    /// </summary>
    private static Sprite Paint(string name, Action<ArtPen> paint)
    {
        var texture = new Texture2D(128, 128, name);
        paint(new ArtPen(texture));
        return new Sprite(name, texture);
    }
}
