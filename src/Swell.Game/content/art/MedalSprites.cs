using Swell.Engine;

namespace Swell.Game.Content.Art;

/// <summary>The 21 rank medals by medal index: Bronze 7 to 1, Silver 7 to 1, Gold 7 to 1. Each is a ribboned
/// disc in its tier's colours with one small star more per step, so every medal is told apart.</summary>
public static class MedalSprites
{
    public const int Tiers = 3;
    public const int Steps = 7;
    public const int Count = Tiers * Steps;
    public const int Size = 128;

    private static readonly string[] TierNames = ["Bronze", "Silver", "Gold"];

    // Light, dark and rim colours of each tier.
    private static readonly Color[][] TierColors =
    [
        [Color.FromBytes(240, 190, 140), Color.FromBytes(176, 110, 70), Color.FromBytes(120, 76, 52)],
        [Color.FromBytes(240, 244, 250), Color.FromBytes(160, 168, 182), Color.FromBytes(104, 110, 124)],
        [Color.FromBytes(255, 236, 110), Color.FromBytes(240, 160, 20), Color.FromBytes(180, 100, 10)],
    ];

    private static readonly Color RibbonA = Color.FromBytes(220, 60, 70);
    private static readonly Color RibbonB = Color.FromBytes(60, 110, 220);

    private static readonly Lazy<Sprite[]> all = new(PaintAll);

    /// <summary>The medals in medal-index order, painted once per process.</summary>
    public static IReadOnlyList<Sprite> All => all.Value;

    /// <summary>"Bronze 7" for index 0 … "Gold 1" for index 20.</summary>
    public static string NameOf(int index) => $"{TierNames[index / Steps]} {Steps - (index % Steps)}";

    private static Sprite[] PaintAll()
    {
        var sprites = new Sprite[Count];
        for (var i = 0; i < Count; i++)
        {
            sprites[i] = Paint(i);
        }

        return sprites;
    }

    private static Sprite Paint(int index)
    {
        var name = NameOf(index);
        var texture = new Texture2D(Size, Size, name);

        // Most medals are never on screen in a session; each is painted when it first shows.
        texture.PaintOnFirstUse(t => PaintMedal(new ArtPen(t), index));
        return new Sprite(name, texture);
    }

    private static void PaintMedal(ArtPen pen, int index)
    {
        var colors = TierColors[index / Steps];
        Span<Vector2> left = [new(34f, 4f), new(58f, 4f), new(70f, 56f), new(46f, 60f)];
        pen.Polygon(left, RibbonA);
        Span<Vector2> right = [new(70f, 4f), new(94f, 4f), new(82f, 60f), new(58f, 56f)];
        pen.Polygon(right, RibbonB);

        pen.Disc(64f, 76f, 48f, colors[2]);
        pen.DiscGradient(64f, 76f, 42f, colors[0], colors[1]);
        pen.Ring(64f, 76f, 35f, 3f, new Color(1f, 1f, 1f, 0.45f));
        pen.Star(64f, 80f, 22f, 10f, colors[2]);
        pen.Star(64f, 80f, 17f, 8f, colors[0]);

        // One more small star per step within the tier, along the lower rim.
        var stars = (index % Steps) + 1;
        for (var s = 0; s < stars; s++)
        {
            var a = (90f + ((s - ((stars - 1) * 0.5f)) * 21f)) * MathUtil.Deg2Rad;
            var (sin, cos) = MathF.SinCos(a);
            pen.Star(64f + (cos * 30f), 80f + (sin * 30f), 7f, 3.2f, Color.White);
        }
    }
}
