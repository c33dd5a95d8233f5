/*
 * Fills a rival-name manager with the whole text of four embedded lists, read through ContentText,
 * and with the shipped flag sprites. No line is parsed here, and a list that can't be found throws
 * before the later fields are set.
 */
using Swell.Game.Content.Flags;
using Swell.Game.Flow;

namespace Swell.Game.Content.Names;

/// <summary>The rival-name manager's editor-set values: the four shipped lists and the flag atlas.</summary>
public static class NameContent
{
    /// <summary>
    /// CountryLocale reads this list too and matches region names against it by exact case and
    /// spelling.
    /// </summary>
    public const string CountryNamesFile = "CountryNames.txt";
    public const string CountryNamesHighFile = "CountryNamesHigh.txt";
    public const string EnglishNamesMakeFile = "EnglishNamesMake.txt";
    public const string EnglishNamesGeneratedFile = "EnglishNamesGenerated.txt";

    public static IoGameManager Configure(IoGameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.CountryNamesFile = ContentText.Read(CountryNamesFile);
        manager.CountryNamesHighFile = ContentText.Read(CountryNamesHighFile);
        manager.EnglishNamesMakeFile = ContentText.Read(EnglishNamesMakeFile);
        manager.EnglishNamesGeneratedFile = ContentText.Read(EnglishNamesGeneratedFile);
        manager.flagAtlas = FlagAtlas.Shipped.Sprites;
        return manager;
    }
}
