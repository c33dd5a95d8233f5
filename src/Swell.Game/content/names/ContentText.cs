using System.Text;

namespace Swell.Game.Content.Names;

/// <summary>Reads the text files shipped inside the game assembly (the name, country and flag lists).</summary>
public static class ContentText
{
    private const string Prefix = "Swell.Content.";

    /// <summary>The whole text of a shipped file, by its file name ("CountryNames.txt").</summary>
    public static string Read(string fileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        using var stream = typeof(ContentText).Assembly.GetManifestResourceStream(Prefix + fileName)
            ?? throw new FileNotFoundException($"The game ships no text file named '{fileName}'.", fileName);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
