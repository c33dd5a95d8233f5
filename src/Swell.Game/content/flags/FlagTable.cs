/*
 * Turns the table text into flag entries. Parse walks the lines, ParseEntry splits one into its
 * three fields, and FlagLayers.Expand appends each layer's shapes to a single list, so layer order
 * in the text is painting order. Shipped reads and parses the file on first use and keeps the
 * result.
 */
using System.Globalization;
using Swell.Game.Content.Names;

namespace Swell.Game.Content.Flags;

/// <summary>The shipped flag table ("Flags.txt"): one line per country, "code | name | layer; layer; ...",
/// with "//" comment lines. Checked when it loads: a bad line fails with its number and the reason.</summary>
public static class FlagTable
{
    /// <summary>Width over height of every flag picture.</summary>
    public const float Aspect = 1.5f;

    public const string FileName = "Flags.txt";

    /// <summary>
    /// Lazy also keeps an exception thrown by its factory, so after a failed parse each later use
    /// of Shipped throws again without rereading the file.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<FlagEntry>> shipped = new(() => Parse(ContentText.Read(FileName)));

    public static IReadOnlyList<FlagEntry> Shipped => shipped.Value;

    public static IReadOnlyList<FlagEntry> Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var entries = new List<FlagEntry>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                entries.Add(ParseEntry(line));
            }
            catch (FormatException e)
            {
                // The index counts blank and comment lines too, so the number matches a text
                // editor. The first bad line ends the parse, and no partial list is returned.
                throw new FormatException($"{FileName} line {(i + 1).ToString(CultureInfo.InvariantCulture)}: {e.Message}", e);
            }
        }

        return entries;
    }

    private static FlagEntry ParseEntry(string line)
    {
        var fields = line.Split('|');
        if (fields.Length != 3)
        {
            throw new FormatException("expected 'code | name | layers'");
        }

        var code = fields[0].Trim();
        var name = fields[1].Trim();
        if (code.Length == 0 || name.Length == 0)
        {
            throw new FormatException("the code and the name must not be empty");
        }

        var shapes = new List<FlagShape>();
        foreach (var layer in fields[2].Split(';'))
        {
            var words = layer.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // A trailing or doubled semicolon leaves a layer without words; skipping it guarantees
            // Expand a first word to switch on.
            if (words.Length > 0)
            {
                FlagLayers.Expand(words, shapes);
            }
        }

        if (shapes.Count == 0)
        {
            throw new FormatException($"'{name}' has no layers");
        }

        return new FlagEntry(code, name, shapes);
    }
}
