/*
 * Turns a face number into a texture in two stages. The first read of Faces runs PaintAll, which
 * creates the textures and gives each a callback; PaintFace draws the pixels only when that
 * texture is first used. It splits the number into styles with StyleOf and draws the parts through
 * one SoftPen, where a later part covers an earlier one. The eyes sit 22 pixels either side of the
 * centre line at x = 64.
 */
using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>Paints the 33 skin faces: eyes, a mouth and an extra (cheeks, brows, glasses, moustache) on a
/// clear background, so the ball shows around them. Face i has eye style i % 8, mouth (i + i / 8) % 8 and
/// extra i / 8, so no two faces are alike.</summary>
public static class FacePainter
{
    public const int FaceCount = 33;
    /// <summary>
    /// The drawing coordinates below are fixed pixels for this size, so changing it alone would
    /// leave the face off centre and unscaled.
    /// </summary>
    public const int Size = 128;

    private const int EyeStyles = 8;
    private const int MouthStyles = 8;

    private static readonly Color Ink = new(0.1f, 0.09f, 0.12f);
    private static readonly Color Shine = new(1f, 1f, 1f);
    private static readonly Color Blush = new(1f, 0.45f, 0.55f, 0.55f);
    private static readonly Color Lips = new(0.72f, 0.12f, 0.2f);
    private static readonly Color Tongue = new(1f, 0.5f, 0.6f);
    private static readonly Color Iris = new(0.2f, 0.55f, 0.95f);

    // Painted once per process and shared: they are never changed after, so they are no run state.
    private static readonly Lazy<Texture2D[]> Painted = new(PaintAll);

    /// <summary>The faces, painted once per process and shared (they are never changed after).</summary>
    public static IReadOnlyList<Texture2D> Faces => Painted.Value;

    /// <summary>
    /// Face 9 gives eyes 1, mouth (9 + 1) % 8 = 2 and extra 1; face 32, the last, gives eyes 0,
    /// mouth 4 and extra 4. A FaceCount above 40 would reach extra 5, for which nothing is drawn.
    /// </summary>
    public static (int Eyes, int Mouth, int Extra) StyleOf(int face) => (face % EyeStyles, (face + (face / EyeStyles)) % MouthStyles, face / EyeStyles);

    public static Texture2D Paint(int face)
    {
        var texture = new Texture2D(Size, Size, $"Face {face}");

        // Painted when first drawn or read: start-up shows one face at most.
        texture.PaintOnFirstUse(t => PaintFace(new SoftPen(t), face));
        return texture;
    }

    private static void PaintFace(SoftPen pen, int face)
    {
        var (eyes, mouth, extra) = StyleOf(face);
        // Extra 1, the cheeks, is drawn here beneath the features, so Extra has no case for it.
        if (extra == 1)
        {
            pen.Ellipse(28f, 78f, 12f, 8f, Blush);
            pen.Ellipse(100f, 78f, 12f, 8f, Blush);
        }

        Eye(pen, 42f, 54f, eyes, left: true);
        Eye(pen, 86f, 54f, eyes, left: false);
        Mouth(pen, mouth);
        // Comes last so that the glasses lie over the eyes.
        Extra(pen, extra);
    }

    private static Texture2D[] PaintAll()
    {
        var all = new Texture2D[FaceCount];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = Paint(i);
        }

        return all;
    }

    private static void Eye(SoftPen pen, float x, float y, int style, bool left)
    {
        switch (style)
        {
            case 0:
                pen.Disc(x, y, 9f, Ink);
                pen.Disc(x - 3f, y - 3f, 3f, Shine);
                break;
            case 1:
                pen.Disc(x, y, 14f, Shine);
                // The outline straddles the edge of the white, covering radius 12.5 to 15.5; the
                // pupil reaches about 10.2 from the centre, so it stays inside.
                pen.Ring(x, y, 14f, 3f, Ink);
                pen.Disc(x + 1f, y + 3f, 7f, Ink);
                pen.Disc(x - 1f, y, 2.5f, Shine);
                break;
            case 2:
                // With y down, 200 to 340 degrees passes over the top of the circle, so the closed
                // eye is an arch.
                pen.Arc(x, y + 6f, 10f, 200f, 340f, 5f, Ink);
                break;
            case 3:
                pen.Stroke(x - 11f, y + 2f, x + 11f, y + 2f, 5f, Ink);
                pen.Stroke(x - 11f, y + 2f, x - 14f, y - 1f, 3f, Ink);
                break;
            case 4:
                pen.Ellipse(x, y, 6f, 11f, Ink);
                pen.Disc(x - 2f, y - 5f, 2.5f, Shine);
                break;
            case 5:
                // A wink: the left eye is drawn as style 0 and the right as style 2. No other
                // style looks at the left flag.
                if (left)
                {
                    pen.Disc(x, y, 9f, Ink);
                    pen.Disc(x - 3f, y - 3f, 3f, Shine);
                }
                else
                {
                    pen.Arc(x, y + 6f, 10f, 200f, 340f, 5f, Ink);
                }

                break;
            case 6:
                pen.Stroke(x - 8f, y - 8f, x + 8f, y + 8f, 5f, Ink);
                pen.Stroke(x - 8f, y + 8f, x + 8f, y - 8f, 5f, Ink);
                break;
            default:
                pen.Ellipse(x, y, 10f, 13f, Ink);
                // Set 2 pixels lower than the ink, the iris leaves a dark rim 6 thick at the top
                // and 2 at the bottom.
                pen.Ellipse(x, y + 2f, 7f, 9f, Iris);
                pen.Disc(x - 3f, y - 5f, 4f, Shine);
                pen.Disc(x + 3f, y + 5f, 1.5f, Shine);
                break;
        }
    }

    private static void Mouth(SoftPen pen, int style)
    {
        switch (style)
        {
            case 0:
                // The arc runs through 90 degrees, the bottom of the circle, so both ends turn up.
                pen.Arc(64f, 78f, 16f, 25f, 155f, 5f, Ink);
                break;
            case 1:
                pen.Ellipse(64f, 88f, 15f, 10f, Lips);
                pen.Ellipse(64f, 93f, 8f, 4f, Tongue);
                break;
            case 2:
                pen.Ring(64f, 88f, 6f, 4f, Ink);
                break;
            case 3:
                pen.Stroke(52f, 88f, 76f, 88f, 5f, Ink);
                break;
            case 4:
                // The two arcs meet in the middle: 57 + 7 and 71 - 7 are both 64.
                pen.Arc(57f, 84f, 7f, 10f, 170f, 4f, Ink);
                pen.Arc(71f, 84f, 7f, 10f, 170f, 4f, Ink);
                break;
            case 5:
                pen.Ellipse(64f, 88f, 18f, 10f, Ink);
                pen.Ellipse(64f, 86f, 15f, 5f, Shine);
                break;
            case 6:
                // The tongue goes first so that the smile line crosses over it.
                pen.Disc(68f, 94f, 6f, Tongue);
                pen.Arc(64f, 78f, 16f, 25f, 155f, 5f, Ink);
                break;
            default:
                pen.Arc(70f, 80f, 13f, 30f, 115f, 5f, Ink);
                break;
        }
    }

    private static void Extra(SoftPen pen, int extra)
    {
        switch (extra)
        {
            case 2:
                pen.Stroke(30f, 34f, 52f, 38f, 5f, Ink);
                pen.Stroke(76f, 38f, 98f, 34f, 5f, Ink);
                break;
            case 3:
                pen.Ring(42f, 54f, 17f, 4f, Ink);
                pen.Ring(86f, 54f, 17f, 4f, Ink);
                // The bridge joins the two rings, from 42 + 17 = 59 to 86 - 17 = 69.
                pen.Stroke(59f, 52f, 69f, 52f, 4f, Ink);
                break;
            case 4:
                pen.Ellipse(54f, 74f, 10f, 5f, Ink);
                pen.Ellipse(74f, 74f, 10f, 5f, Ink);
                break;
        }
    }
}
