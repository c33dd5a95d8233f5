/*
 * Guards the name and country text files that the game draws on. The file tests run the raw text
 * through IoGameManager's own parsers, so they check what the game would see; the last test boots
 * the game and compares its static lists with the same parse. Lines is the shared reader for the
 * country files and drops empty entries.
 */
using Swell.Game.Content.Names;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Content;

public sealed class NamesTests
{
    [Theory]
    [InlineData(NameContent.EnglishNamesMakeFile)]
    [InlineData(NameContent.EnglishNamesGeneratedFile)]
    public void EachNamePoolHoldsAFewHundredDistinctNamesManyOfAtMostFiveLetters(string file)
    {
        var text = ContentText.Read(file);
        var names = IoGameManager.ParseFirstColumnLines(text);

        // Fails if the parser keeps the empty entry after a final line break or loses a filled
        // line.
        Assert.Equal(text.Split('\n').Count(l => l.Length > 0), names.Count);
        Assert.InRange(names.Count, 250, 600);
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        // One capital and at least one small ASCII letter: spaces, accents and a stray carriage
        // return fail, and the two-letter count below means exactly two.
        Assert.All(names, n => Assert.Matches("^[A-Z][a-z]+$", n));
        // With 300 names, at least 135 must have five letters or fewer.
        Assert.True(names.Count(n => n.Length <= 5) >= names.Count * 0.45, $"{file}: too few names of five letters or fewer");
        Assert.True(names.Count(n => n.Length <= 2) >= 5, $"{file}: no short names for the number suffix");
    }

    [Fact]
    public void TheTwoPoolsShareNoName()
    {
        var make = IoGameManager.ParseFirstColumnLines(ContentText.Read(NameContent.EnglishNamesMakeFile));
        var generated = IoGameManager.ParseFirstColumnLines(ContentText.Read(NameContent.EnglishNamesGeneratedFile));

        Assert.Empty(make.Intersect(generated, StringComparer.OrdinalIgnoreCase));
    }

    [Fact]
    public void TheCountryListsAreCleanAndTheFrequentOnesAreAmongThemWithOthersLeft()
    {
        var countries = Lines(NameContent.CountryNamesFile);
        var high = Lines(NameContent.CountryNamesHighFile);

        Assert.Equal(countries.Count, countries.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(high.Count, high.Distinct(StringComparer.Ordinal).Count());
        Assert.All(countries.Concat(high), c => Assert.Equal(c.Trim(), c));
        // Assert.Subset takes the larger set first, so each frequent country must also be in the
        // full list.
        Assert.Subset(countries.ToHashSet(), high.ToHashSet());
        Assert.InRange(countries.Count - high.Count, 100, 400);
        Assert.Contains(CountryLocale.FallbackCountryName, countries);
        Assert.Contains("Reunion", countries);
        Assert.Contains("Cote d\u2019Ivoire", countries);
    }

    [Fact]
    public void TheShippedGameLoadsTheListsWithoutTheTrailingEmptyEntry()
    {
        using var game = new GameFixture().Boot();

        Assert.Equal(Lines(NameContent.CountryNamesFile), IoGameManager.CountryNames);
        Assert.Equal(Lines(NameContent.CountryNamesHighFile), IoGameManager.CountryNamesHigh);
        Assert.NotEmpty(IoGameManager.EnglishNamesMake);
        Assert.NotEmpty(IoGameManager.EnglishNamesGenerated);
        // The accented spelling must find the entry listed without the accent.
        Assert.Equal("Reunion", IoGameManager.GetCountryFlag("R\u00e9union")?.Name);
        // The result is random, so the check accepts a listed name or the player's stored country
        // name.
        Assert.Contains(IoGameManager.GetRandomCountryName(), IoGameManager.CountryNames.Append(Swell.Game.Flow.PlayerPrefsManager.CountryName));
    }

    private static List<string> Lines(string file) => IoGameManager.ParseLines(ContentText.Read(file)).Where(l => l.Length > 0).ToList();
}
