namespace Swell.Engine.UI;

/// <summary>Splits text into lines: at line feeds, and when wrapping, at the last space that keeps a line inside
/// the width (inside a word when one word is wider than the width). Measuring never allocates.</summary>
internal static class LineBreaker
{
    /// <summary>Finds the next line from <paramref name="pos"/>; false once the text is used up.</summary>
    public static bool NextLine(string text, ref int pos, float size, float maxWidth, bool wrap, IFontMetrics metrics,
        out int start, out int length, out float width)
    {
        start = pos;
        length = 0;
        width = 0f;
        if (pos > text.Length || text.Length == 0)
        {
            return false;
        }

        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = pos; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                length = i - start;
                pos = i + 1;
                return true;
            }

            if (c == '\r')
            {
                continue;
            }

            var advance = metrics.Advance(c, size);
            if (wrap && i > start && width + advance > maxWidth + 0.001f)
            {
                if (c == ' ')
                {
                    length = i - start;
                    pos = i + 1;
                    return true;
                }

                if (lastSpace > start)
                {
                    length = lastSpace - start;
                    width = widthAtSpace;
                    pos = lastSpace + 1;
                    return true;
                }

                length = i - start;
                pos = i;
                return true;
            }

            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += advance;
        }

        length = text.Length - start;
        pos = text.Length + 1;
        return true;
    }

    /// <summary>The number of lines and the widest line's width.</summary>
    public static int Measure(string text, float size, float maxWidth, bool wrap, IFontMetrics metrics, out float widest)
    {
        widest = 0f;
        var count = 0;
        var pos = 0;
        while (NextLine(text, ref pos, size, maxWidth, wrap, metrics, out _, out _, out var w))
        {
            count++;
            widest = MathF.Max(widest, w);
        }

        return count;
    }

    /// <summary>The line strings themselves (allocates; callers cache the result).</summary>
    public static void Break(string text, float size, float maxWidth, bool wrap, IFontMetrics metrics, List<TextLine> into)
    {
        into.Clear();
        var pos = 0;
        while (NextLine(text, ref pos, size, maxWidth, wrap, metrics, out var start, out var length, out var w))
        {
            var line = length == text.Length ? text : text.Substring(start, length);
            if (line.Contains('\r', StringComparison.Ordinal))
            {
                line = line.Replace("\r", string.Empty, StringComparison.Ordinal);
            }

            into.Add(new TextLine(line, w));
        }
    }
}
