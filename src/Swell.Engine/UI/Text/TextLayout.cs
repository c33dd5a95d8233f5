namespace Swell.Engine.UI;

/// <summary>A text's lines for one set of inputs, kept until an input changes, so that an unchanged text costs
/// nothing per frame: the resolved font size (after best fit), the visible lines and the block's height.</summary>
internal sealed class TextLayout
{
    private const float Slack = 0.01f;

    private readonly List<TextLine> lines = new(2);
    private Key key;
    private bool valid;
    private string? preferredText;
    private int preferredSize;
    private IFontMetrics? preferredMetrics;
    private float preferredWidth;
    private HeightKey heightKey;
    private bool heightValid;
    private float preferredHeight;

    public int FontSize { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>The distance from one line's top to the next.</summary>
    public float Pitch { get; private set; }

    public float BlockHeight { get; private set; }

    public List<TextLine> Lines => lines;

    /// <summary>The widest line of the text at its own font size without wrapping.</summary>
    public float PreferredWidth(string text, int fontSize, IFontMetrics metrics)
    {
        if (!ReferenceEquals(text, preferredText) || fontSize != preferredSize || metrics != preferredMetrics)
        {
            LineBreaker.Measure(text, fontSize, float.PositiveInfinity, false, metrics, out preferredWidth);
            preferredText = text;
            preferredSize = fontSize;
            preferredMetrics = metrics;
        }

        return preferredWidth;
    }

    /// <summary>The height of the text at its own font size when wrapped at <paramref name="width"/>.</summary>
    public float PreferredHeight(Text text, float width, IFontMetrics metrics)
    {
        // Layout asks this several times a pass; measuring is the costly part.
        var k = new HeightKey(text.Content, text.FontSize, width, text.HorizontalOverflow, text.LineSpacing, metrics);
        if (heightValid && k == heightKey)
        {
            return preferredHeight;
        }

        var size = text.FontSize;
        var count = LineBreaker.Measure(text.Content, size, width, text.HorizontalOverflow == HorizontalWrapMode.Wrap, metrics, out _);
        preferredHeight = BlockOf(count, metrics.LineHeight(size), metrics.LineHeight(size) * text.LineSpacing);
        heightKey = k;
        heightValid = true;
        return preferredHeight;
    }

    public void Update(Text text, Vector2 area, IFontMetrics metrics)
    {
        var k = new Key(text.Content, text.FontSize, text.ResizeTextForBestFit, text.ResizeTextMinSize, text.ResizeTextMaxSize,
            area, text.HorizontalOverflow, text.VerticalOverflow, text.LineSpacing, metrics);
        if (valid && k == key)
        {
            return;
        }

        key = k;
        valid = true;
        var wrap = text.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var size = text.ResizeTextForBestFit ? BestFit(text, area, wrap, metrics) : text.FontSize;
        FontSize = size;
        LineHeight = metrics.LineHeight(size);
        Pitch = LineHeight * text.LineSpacing;
        LineBreaker.Break(text.Content, size, area.X, wrap, metrics, lines);
        if (text.VerticalOverflow == VerticalWrapMode.Truncate && !text.ResizeTextForBestFit)
        {
            var keep = 0;
            while (keep < lines.Count && BlockOf(keep + 1, LineHeight, Pitch) <= area.Y + Slack)
            {
                keep++;
            }

            lines.RemoveRange(keep, lines.Count - keep);
        }

        BlockHeight = BlockOf(lines.Count, LineHeight, Pitch);
    }

    public void Invalidate() => valid = false;

    private static float BlockOf(int count, float lineHeight, float pitch) => count <= 0 ? 0f : ((count - 1) * pitch) + lineHeight;

    /// <summary>The largest whole size between the limits at which the text fits the area (the smallest when none does).</summary>
    private static int BestFit(Text text, Vector2 area, bool wrap, IFontMetrics metrics)
    {
        var lo = Math.Max(1, Math.Min(text.ResizeTextMinSize, text.ResizeTextMaxSize));
        var hi = Math.Max(lo, text.ResizeTextMaxSize);
        if (!Fits(text, lo, area, wrap, metrics))
        {
            return lo;
        }

        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(text, mid, area, wrap, metrics))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return lo;
    }

    private static bool Fits(Text text, int size, Vector2 area, bool wrap, IFontMetrics metrics)
    {
        var count = LineBreaker.Measure(text.Content, size, area.X, wrap, metrics, out var widest);
        var lineHeight = metrics.LineHeight(size);
        return widest <= area.X + Slack && BlockOf(count, lineHeight, lineHeight * text.LineSpacing) <= area.Y + Slack;
    }

    private readonly record struct HeightKey(string Text, int FontSize, float Width, HorizontalWrapMode Wrap, float Spacing,
        IFontMetrics Metrics);

    private readonly record struct Key(string Text, int FontSize, bool BestFit, int Min, int Max, Vector2 Area,
        HorizontalWrapMode Wrap, VerticalWrapMode Vertical, float Spacing, IFontMetrics Metrics);
}
