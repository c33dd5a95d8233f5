using Swell.Engine;

namespace Swell.Game.Content.Flags;

/// <summary>Every flag of the table painted side by side on one texture, each a sprite named exactly as its
/// country. The shipped atlas is painted once per process, on first use.</summary>
public sealed class FlagAtlas
{
    public const int FlagWidth = 72;
    public const int FlagHeight = 48;
    public const int Columns = 16;

    // One pixel of repeated edge around each flag, so a cell is two pixels bigger each way.
    private const int CellWidth = FlagWidth + 2;
    private const int CellHeight = FlagHeight + 2;

    private static readonly Lazy<FlagAtlas> shipped = new(() => Paint(FlagTable.Shipped));

    private FlagAtlas(Texture2D texture, IReadOnlyList<Sprite> sprites)
    {
        Texture = texture;
        Sprites = sprites;
    }

    public static FlagAtlas Shipped => shipped.Value;

    public Texture2D Texture { get; }

    /// <summary>The flags in table order.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public static FlagAtlas Paint(IReadOnlyList<FlagEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var count = Math.Max(1, entries.Count);
        var rows = (count + Columns - 1) / Columns;
        var texture = new Texture2D(Math.Min(count, Columns) * CellWidth, rows * CellHeight, "FlagAtlas");
        var sprites = new Sprite[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var (left, top) = CellOf(i);
            sprites[i] = new Sprite(entries[i].Name, texture, new RectInt(left, top, FlagWidth, FlagHeight));
        }

        // Over a hundred flags take a while to paint; start-up does not wait for them.
        var list = entries.ToArray();
        texture.PaintOnFirstUse(t =>
        {
            var buffer = new float[FlagWidth * FlagHeight * 4];
            for (var i = 0; i < list.Length; i++)
            {
                var (left, top) = CellOf(i);
                FlagPainter.Paint(list[i], FlagWidth, FlagHeight, buffer);
                FlagPainter.Blit(buffer, FlagWidth, FlagHeight, t, left, top);
            }
        });
        return new FlagAtlas(texture, sprites);
    }

    private static (int Left, int Top) CellOf(int i) => (((i % Columns) * CellWidth) + 1, ((i / Columns) * CellHeight) + 1);
}
