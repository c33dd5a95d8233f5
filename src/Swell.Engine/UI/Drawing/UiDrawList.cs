namespace Swell.Engine.UI;

/// <summary>The interface of one frame as data: every quad and text line of every root canvas, in the order they
/// are drawn (bottom first). The engine fills it; the backend only reads it. Reused frame to frame.</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> items = new(256);

    public int Count => items.Count;

    public UiDrawItem this[int index] => items[index];

    public IReadOnlyList<UiDrawItem> Items => items;

    /// <summary>The window size the list was built for.</summary>
    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    internal void Clear() => items.Clear();

    internal void Add(in UiDrawItem item) => items.Add(item);
}
