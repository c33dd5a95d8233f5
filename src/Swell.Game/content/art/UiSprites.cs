/*
 * Builds the interface's sprites in code, each behind a Lazy that its property reads, so every
 * caller gets the same instance. Stretchable shapes come from Sliced, which also works out their
 * borders, while the gem, start button, badge, lock and check mark each have a painting method of
 * their own. These are fully drawn by the time their property returns. The icons go through Icon
 * instead, which returns a sprite whose texture is painted later, on its own first use, by a
 * method of IconArt.
 */
using Swell.Engine;

namespace Swell.Game.Content.Art;

/// <summary>The interface's generated sprites, painted once per process on first use and shared (they are
/// never changed after). White shapes are tinted by the image colour that shows them.</summary>
public static class UiSprites
{
    private static readonly Color Ink = Color.FromBytes(40, 44, 60);
    private static readonly Color White = Color.White;

    private static readonly Lazy<Sprite> gem = new(PaintGem);
    /// <summary>
    /// Equal top and bottom colours make the gradient a flat white, so the image colour alone
    /// decides the tint.
    /// </summary>
    private static readonly Lazy<Sprite> panel = new(() => Sliced("Panel", 96, 36, White, White, 0f));
    private static readonly Lazy<Sprite> button = new(() => Sliced("Button", 96, 30, White, new Color(0.86f, 0.86f, 0.9f), 10f));
    private static readonly Lazy<Sprite> pill = new(() => Sliced("Pill", 48, 24, White, White, 0f));
    private static readonly Lazy<Sprite> startButton = new(PaintStartButton);
    private static readonly Lazy<Sprite> badge = new(PaintBadge);
    private static readonly Lazy<Sprite> lockIcon = new(PaintLock);
    private static readonly Lazy<Sprite> check = new(PaintCheck);
    /// <summary>
    /// Reading an icon's property creates only its sprite and an unpainted texture; the drawing
    /// method runs when the texture is first used.
    /// </summary>
    private static readonly Lazy<Sprite> speed = new(() => Icon("Speed", IconArt.Speed));
    private static readonly Lazy<Sprite> growth = new(() => Icon("Growth", IconArt.Growth));
    private static readonly Lazy<Sprite> attack = new(() => Icon("Attack", IconArt.Attack));
    private static readonly Lazy<Sprite> adMark = new(() => Icon("Ad", IconArt.AdMark));
    private static readonly Lazy<Sprite> settings = new(() => Icon("Settings", IconArt.Gear));
    private static readonly Lazy<Sprite> skin = new(() => Icon("Skin", IconArt.Skin));
    private static readonly Lazy<Sprite> battle = new(() => Icon("Battle", IconArt.Battle));
    private static readonly Lazy<Sprite> sizeUp = new(() => Icon("SizeUp", IconArt.SizeUp));
    private static readonly Lazy<Sprite> pointer = new(() => Icon("Pointer", IconArt.Pointer));
    private static readonly Lazy<Sprite> drag = new(() => Icon("Drag", IconArt.Drag));

    public static Sprite Gem => gem.Value;

    /// <summary>A white rounded panel, nine-sliced.</summary>
    public static Sprite Panel => panel.Value;

    /// <summary>A white button with a darker lip at its bottom, nine-sliced.</summary>
    public static Sprite Button => button.Value;

    /// <summary>A white bar with round ends, nine-sliced (gauges, connectors).</summary>
    public static Sprite Pill => pill.Value;

    /// <summary>The big green start button, glossy on top.</summary>
    public static Sprite StartButton => startButton.Value;

    /// <summary>The red "new" badge.</summary>
    public static Sprite Badge => badge.Value;

    public static Sprite Lock => lockIcon.Value;

    public static Sprite CheckMark => check.Value;

    public static Sprite SpeedIcon => speed.Value;

    public static Sprite GrowthIcon => growth.Value;

    public static Sprite AttackIcon => attack.Value;

    /// <summary>The mark of an offer paid by watching an advertisement.</summary>
    public static Sprite AdMark => adMark.Value;

    public static Sprite SettingsIcon => settings.Value;

    public static Sprite SkinIcon => skin.Value;

    public static Sprite BattleIcon => battle.Value;

    public static Sprite SizeUpIcon => sizeUp.Value;

    /// <summary>The arrow shown over the player at the start of a run.</summary>
    public static Sprite Pointer => pointer.Value;

    /// <summary>The tutorial hint: a finger dragging left and right.</summary>
    public static Sprite Drag => drag.Value;

    /// <summary>
    /// Paints a square rounded shape one pixel inside the texture's edge and sets borders that keep
    /// its corners unstretched. A lip of 0 means no darker strip; a positive one is taken off the
    /// height of the face.
    /// </summary>
    private static Sprite Sliced(string name, int size, float radius, Color top, Color bottom, float lip)
    {
        var texture = new Texture2D(size, size, name);
        var pen = new ArtPen(texture);
        if (lip > 0f)
        {
            // The dark shape has to come first, as the face then covers all but its lowest rows.
            // For the button (size 96, lip 10) the dark shape spans y = 1 to 95 and the face 1 to
            // 85, so 10 rows of lip stay visible.
            pen.RoundRect(1f, 1f, size - 2f, size - 2f, radius, new Color(0.55f, 0.55f, 0.62f));
            pen.RoundRectGradient(1f, 1f, size - 2f, size - 2f - lip, radius, top, bottom);
        }
        else
        {
            pen.RoundRectGradient(1f, 1f, size - 2f, size - 2f, radius, top, bottom);
        }

        // The border covers the corner radius, the one-pixel inset and one pixel more. The second
        // component also takes in the lip, so that it is not stretched: the button gets 32, 42,
        // 32, 32. Changing the radius or lip moves the borders along with it.
        var b = radius + 2f;
        return new Sprite(name, texture) { Border = new Vector4(b, b + lip, b, b) };
    }

    /// <summary>
    /// Paints from back to front: the dark outline lies under everything and shows wherever the
    /// lighter facets leave a gap, such as the two rows between the crown's end at y = 36 and the
    /// lower facet's start at y = 38.
    /// </summary>
    private static Sprite PaintGem()
    {
        const int size = 96;
        var texture = new Texture2D(size, size, "Gem");
        var pen = new ArtPen(texture);
        Span<Vector2> outline = [new(48f, 90f), new(6f, 36f), new(24f, 12f), new(72f, 12f), new(90f, 36f)];
        pen.Polygon(outline, Color.FromBytes(20, 120, 210));
        Span<Vector2> crown = [new(24f, 14f), new(72f, 14f), new(86f, 36f), new(10f, 36f)];
        pen.Polygon(crown, Color.FromBytes(120, 220, 255));
        Span<Vector2> table = [new(36f, 14f), new(60f, 14f), new(66f, 36f), new(30f, 36f)];
        pen.Polygon(table, Color.FromBytes(200, 245, 255));
        Span<Vector2> facet = [new(30f, 38f), new(66f, 38f), new(48f, 84f)];
        pen.Polygon(facet, Color.FromBytes(60, 170, 240));
        // The glint goes on last, or the facets would cover it.
        pen.Disc(30f, 22f, 4f, new Color(1f, 1f, 1f, 0.9f));
        return new Sprite("Gem", texture);
    }

    /// <summary>
    /// Layers a dark base, a green face and a translucent gloss, in that order. The base ends at y
    /// = 110 and the face at y = 98, which leaves a 12-pixel lip.
    /// </summary>
    private static Sprite PaintStartButton()
    {
        const int w = 256;
        const int h = 112;
        var texture = new Texture2D(w, h, "StartButton");
        var pen = new ArtPen(texture);
        pen.RoundRect(2f, 6f, w - 4f, h - 8f, 48f, Color.FromBytes(30, 120, 40));
        pen.RoundRectGradient(2f, 2f, w - 4f, h - 16f, 46f, Color.FromBytes(130, 236, 96), Color.FromBytes(46, 176, 62));
        pen.RoundRect(28f, 10f, w - 56f, 28f, 14f, new Color(1f, 1f, 1f, 0.35f));
        // These borders are written by hand and must follow any change of shape. They leave 256 -
        // 104 = 152 columns but only 112 - 110 = 2 rows to stretch, so the button is meant to grow
        // mainly in width.
        return new Sprite("StartButton", texture) { Border = new Vector4(52f, 60f, 52f, 50f) };
    }

    private static Sprite PaintBadge()
    {
        var texture = new Texture2D(64, 64, "Badge");
        var pen = new ArtPen(texture);
        pen.Disc(32f, 32f, 30f, White);
        // The smaller disc leaves 30 - 25 = 5 pixels of the white one showing as a rim.
        pen.DiscGradient(32f, 32f, 25f, Color.FromBytes(255, 96, 80), Color.FromBytes(214, 30, 40));
        return new Sprite("Badge", texture);
    }

    private static Sprite PaintLock()
    {
        var texture = new Texture2D(96, 96, "Lock");
        var pen = new ArtPen(texture);
        // The shackle is a full ring centred on the body's top edge, y = 40. The body is painted
        // after it and hides the lower half, leaving an arch.
        pen.Ring(48f, 40f, 20f, 10f, Color.FromBytes(150, 156, 170));
        pen.RoundRectGradient(16f, 40f, 64f, 48f, 10f, Color.FromBytes(255, 204, 64), Color.FromBytes(222, 150, 20));
        pen.Disc(48f, 58f, 7f, Ink);
        pen.Stroke(48f, 58f, 48f, 74f, 6f, Ink);
        return new Sprite("Lock", texture);
    }

    private static Sprite PaintCheck()
    {
        var texture = new Texture2D(64, 64, "CheckMark");
        var pen = new ArtPen(texture);
        pen.Disc(32f, 32f, 30f, White);
        pen.DiscGradient(32f, 32f, 25f, Color.FromBytes(110, 222, 90), Color.FromBytes(36, 160, 56));
        // Both strokes of the tick share the point (28, 42), so they join without a gap.
        pen.Stroke(19f, 33f, 28f, 42f, 7f, White);
        pen.Stroke(28f, 42f, 45f, 22f, 7f, White);
        return new Sprite("CheckMark", texture);
    }

    /// <summary>
    /// Takes the canvas size from IconArt, whose methods do the drawing. The delegate is kept until
    /// the texture's first use, so it runs after this method has returned.
    /// </summary>
    private static Sprite Icon(string name, Action<ArtPen> paint)
    {
        var texture = new Texture2D(IconArt.Size, IconArt.Size, name);
        texture.PaintOnFirstUse(t => paint(new ArtPen(t)));
        return new Sprite(name, texture);
    }
}
