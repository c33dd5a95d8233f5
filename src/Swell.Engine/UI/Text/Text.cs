namespace Swell.Engine.UI;

/// <summary>Draws a string in its rectangle with the backend's font: wrapped or not, aligned, optionally at the
/// largest size between two limits that fits (best fit). Sizes are canvas units.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    private TextLayout layout = new();
    private string content = string.Empty;
    private float lineSpacing = 1f;
    private int fontSize = 36;
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    public string Content
    {
        get => content;
        set => LayoutInputs.Set(ref content, value ?? string.Empty);
    }

    public int FontSize
    {
        get => fontSize;
        set => LayoutInputs.Set(ref fontSize, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>Line pitch as a share of the line height (1 for single spacing).</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => LayoutInputs.Set(ref lineSpacing, float.IsFinite(value) ? value : 1f);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => LayoutInputs.Set(ref horizontalOverflow, value);
    }

    /// <summary>Lines below the rectangle are shown by default, so a tight rectangle never hides a label.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or the best fit's choice.</summary>
    public int ResolvedFontSize
    {
        get
        {
            Refresh(Metrics);
            return layout.FontSize;
        }
    }

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            Refresh(Metrics);
            return layout.Lines;
        }
    }

    public float MinWidth => 0f;

    /// <summary>The widest line at <see cref="FontSize"/>, unwrapped.</summary>
    public float PreferredWidth => layout.PreferredWidth(content, FontSize, Metrics);

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>The height of all lines at <see cref="FontSize"/>, wrapped at the current width.</summary>
    public float PreferredHeight => layout.PreferredHeight(this, RectTransform.Size.X, Metrics);

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    internal static IFontMetrics Metrics => EngineRuntime.HasCurrent ? UiSystem.Of(EngineRuntime.Current).FontMetrics : FallbackFontMetrics.Instance;

    internal override void Populate(UiMesh mesh, IFontMetrics metrics)
    {
        var rect = RectTransform.Rect;
        Refresh(metrics);
        var lines = layout.Lines;
        if (lines.Count == 0)
        {
            return;
        }

        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + (layout.BlockHeight * 0.5f),
            _ => rect.Y + layout.BlockHeight,
        };
        var size = layout.FontSize;
        var inset = (layout.LineHeight - size) * 0.5f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Content.Length == 0)
            {
                continue;
            }

            var x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - (line.Width * 0.5f),
                _ => rect.XMax - line.Width,
            };
            mesh.AddText(line.Content, new Vector2(x, top - (i * layout.Pitch) - inset), size, Color, line.Width);
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        layout = new TextLayout();
    }

    private void Refresh(IFontMetrics metrics) => layout.Update(this, RectTransform.Size, metrics);
}
