/*
 * Exercises IoGameManager, which parses name and country lists and draws random rival names,
 * countries and flags from them. Most tests call Names to build a manager from short texts, seed
 * GameRandom and then use the static members. Drawn name indexes are kept in preferences, so a
 * record written before a draw, or left by an earlier launch, changes what can come next. The last
 * test runs the same rule on a booted game across a relaunch.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class IoGameManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row starts with its
    /// own scope.
    /// </summary>
    private readonly FlowScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The bar in the expected text separates pieces. Splitting an empty text gives one empty
    /// piece, so the third row expects a single empty line, not an empty list. A lone carriage
    /// return is no line break.
    /// </summary>
    [Theory]
    [InlineData("a\nb", "a|b")]
    [InlineData("a\r\nb\r\n", "a|b|")]
    [InlineData("", "")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("a\rb", "a\rb")]
    public void ParseLinesKeepsEveryPieceBetweenLineBreaksEmptyOnesIncluded(string text, string expected) =>
        Assert.Equal(expected.Split('|'), IoGameManager.ParseLines(text));

    /// <summary>
    /// Parsing ends at the first empty field, so in "Ann\n\tX\nBo" the name Bo is never reached. An
    /// empty expectation is turned into an empty list by hand, because Split would give one empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData("Ann\tF\r\nBo\tM\r\n", "Ann|Bo")]
    [InlineData("Ann\nBo", "Ann|Bo")]
    [InlineData("Ann\t\tx\nBo\tM\tlong", "Ann|Bo")]
    [InlineData("Ann\n\tX\nBo", "Ann")]
    [InlineData("Ann\n\nBo", "Ann")]
    [InlineData("", "")]
    public void ParseFirstColumnLinesTakesTheTextBeforeTheFirstTabAndStopsAtTheFirstEmptyField(string text, string expected) =>
        Assert.Equal(expected.Length == 0 ? [] : expected.Split('|'), IoGameManager.ParseFirstColumnLines(text));

    /// <summary>
    /// Pieces that are no number are passed over: "3,x,,0" uses up 3 and 0 and leaves 1 and 2. The
    /// line break after Di adds no fifth index, since parsing stops at the empty field.
    /// </summary>
    [Theory]
    [InlineData("0,2", "1,3")]
    [InlineData("1,1", "0,2,3")]
    [InlineData("", "0,1,2,3")]
    [InlineData("3,x,,0", "1,2")]
    public void TheFirstDrawOfALaunchLeavesOutTheIndexesAlreadyUsed(string used, string remaining)
    {
        PlayerPrefs.SetString("UsedNameMake", used);
        Names(make: "Ann\nBea\nCy\nDi\n");

        Assert.Equal(remaining, string.Join(",", IoGameManager.UnusedNameMake));
    }

    [Fact]
    public void OnceEveryNameIsDrawnTheNextDrawClearsTheRecordAndStartsOver()
    {
        Names(make: "Ann\tF\nBea\tF\nCyd\tM\n");
        GameRandom.InitState(3);

        // ToList forces the three draws here; left lazy, they would run after the record is read.
        var first = Enumerable.Range(0, 3).Select(_ => IoGameManager.GetRandomName()).ToList();
        Assert.Equal(["Ann", "Bea", "Cyd"], first.Order());
        Assert.Equal(3, IoGameManager.UsedNameMake.Split(',').Distinct().Count());

        // All three indexes are used by now, so this draw empties the record and then stores its
        // own index, leaving one used and two unused.
        var fourth = IoGameManager.GetRandomName();
        Assert.Contains(fourth, first);
        Assert.Single(IoGameManager.UsedNameMake.Split(','));
        Assert.Equal(2, IoGameManager.UnusedNameMake.Count);
    }

    /// <summary>
    /// Only Eve fits in five characters. Whichever long names a seed meets first are added to the
    /// record before her, so the record may hold several indexes but must end with hers, 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void LongNamesAreMarkedUsedAndSkipped(int seed)
    {
        Names(make: "Alexander\tM\nEve\tF\nChristopher\tM\n", generated: "Maximilian\tM\n");
        GameRandom.InitState(seed);

        Assert.Equal("Eve", IoGameManager.GetRandomName());
        Assert.EndsWith("1", IoGameManager.UsedNameMake, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both pools hold the same name, so the choice of pool cannot affect the counts. "Al" leaves
    /// three characters free, filled by an underscore and two digits or by three digits. The ranges
    /// are centred on shares of 0.10, 0.30 and 0.60.
    /// </summary>
    [Fact]
    public void AOneOrTwoLetterNameSometimesCarriesANumberAndStaysWithinFiveCharacters()
    {
        Names(make: "Al\n", generated: "Al\n");
        GameRandom.InitState(11);

        var names = Enumerable.Range(0, 4000).Select(_ => IoGameManager.GetRandomName()).ToList();

        Assert.All(names, n => Assert.Matches("^Al(_[0-9]{2}|[0-9]{3})?$", n));
        Assert.InRange(names.Count(n => n.Contains('_', StringComparison.Ordinal)) / 4000.0, 0.07, 0.13);
        Assert.InRange(names.Count(n => n.Length == 5 && !n.Contains('_', StringComparison.Ordinal)) / 4000.0, 0.26, 0.34);
        Assert.InRange(names.Count(n => n == "Al") / 4000.0, 0.56, 0.64);
    }

    /// <summary>
    /// A short name in the second pool is still found when the first is empty or has only long
    /// names; with none in either, the result is "Rival". Twenty draws in a row show that this also
    /// holds once the single usable name has been drawn.
    /// </summary>
    [Theory]
    [InlineData("", "", "Rival")]
    [InlineData("Alexander\tM\n", "Christopher\n", "Rival")]
    [InlineData("", "Zed\n", "Zed")]
    [InlineData("Bartholomew\n", "Zed\n", "Zed")]
    public void PoolsWithoutAShortNameGiveUpInsteadOfDrawingForEver(string make, string generated, string expected)
    {
        Names(make: make, generated: generated);
        GameRandom.InitState(5);

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(expected, IoGameManager.GetRandomName()));
    }

    /// <summary>
    /// The last tenth must come from countries outside the frequent list. Drawn from all five,
    /// Corsa, Duna and Elba together would get only about 0.06 and miss the lower bound of 0.08.
    /// </summary>
    [Fact]
    public void CountriesAreTheOwnOneAFrequentOneOrAnotherInRoughlyThreeSixOneParts()
    {
        PlayerPrefs.SetString("CountryName", "Home");
        Names(countries: "Aland\nBrava\nCorsa\nDuna\nElba\n", high: "Aland\nBrava\n");
        GameRandom.InitState(2024);

        var draws = Enumerable.Range(0, 10_000).Select(_ => IoGameManager.GetRandomCountryName()).ToList();

        Assert.InRange(draws.Count(c => c == "Home") / 10_000.0, 0.27, 0.33);
        Assert.InRange(draws.Count(c => c is "Aland" or "Brava") / 10_000.0, 0.57, 0.63);
        Assert.InRange(draws.Count(c => c is "Corsa" or "Duna" or "Elba") / 10_000.0, 0.08, 0.12);
        Assert.DoesNotContain("", draws);
    }

    /// <summary>
    /// These lists leave no country outside the frequent ones, no frequent ones, or nothing at all,
    /// so a draw that retries until it finds one could loop for ever.
    /// </summary>
    [Theory]
    [InlineData("Aland\nBrava\n", "Aland\nBrava\n")]
    [InlineData("", "")]
    [InlineData("Aland\n", "")]
    public void DegenerateCountryListsStillDrawWithoutHanging(string countries, string high)
    {
        PlayerPrefs.SetString("CountryName", "Home");
        Names(countries: countries, high: high);
        GameRandom.InitState(9);

        var draws = Enumerable.Range(0, 2000).Select(_ => IoGameManager.GetRandomCountryName()).ToHashSet();

        // The first argument is the allowed set. An empty name would fail here too, as it is not
        // in it.
        Assert.Subset(new HashSet<string> { "Home", "Aland", "Brava" }, draws);
    }

    /// <summary>
    /// Only the two listed names lose their accent; "Japán" does not become "Japan". Case and the
    /// kind of apostrophe must match, while a "(Clone)" ending on the sprite is ignored. Null,
    /// empty and unknown names give no sprite.
    /// </summary>
    [Theory]
    [InlineData("Réunion", "Reunion")]
    [InlineData("Reunion", "Reunion")]
    [InlineData("Côte d’Ivoire", "Cote d’Ivoire")]
    [InlineData("Cote d’Ivoire", "Cote d’Ivoire")]
    [InlineData("Cote d'Ivoire", null)]
    [InlineData("Japan", "Japan")]
    [InlineData("japan", null)]
    [InlineData("Japán", null)]
    [InlineData("France", "France(Clone)")]
    [InlineData("Atlantis", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void FlagsAreFoundByExactNameExceptTheTwoAccentedOnes(string? country, string? sprite)
    {
        var texture = new Texture2D(4, 4);
        var flags = new[] { "Reunion", "Cote d’Ivoire", "Japan", "France(Clone)" }.Select(n => new Sprite(n, texture)).ToArray();
        Names(flags: flags);

        Assert.Equal(sprite, IoGameManager.GetCountryFlag(country)?.Name);
    }

    /// <summary>
    /// The lists are static, so a second manager that parsed its own texts would replace Ann with
    /// Bob and Cy for all callers.
    /// </summary>
    [Fact]
    public void ALaterInstanceStandsDownAndKeepsTheFirstOnesLists()
    {
        var first = Names(make: "Ann\n");
        var second = Names(make: "Bob\nCy\n");

        Assert.Same(first, IoGameManager.Instance);
        Assert.False(second.GameObject.ActiveSelf, "the second instance stayed active");
        Assert.Equal(["Ann"], IoGameManager.EnglishNamesMake);
    }

    [Fact]
    public void NoNameRepeatsAcrossTwoLaunchesOnTheSamePreferenceFile()
    {
        var game = new GameFixture().Boot();
        GameRandom.InitState(77);
        var drawn = Enumerable.Range(0, 120).Select(_ => IoGameManager.GetRandomName()).ToList();
        var usedBefore = IoGameManager.UsedNameMake;
        Assert.True(game.Host.Quit());

        using var next = game.Relaunch().Boot();
        drawn.AddRange(Enumerable.Range(0, 120).Select(_ => IoGameManager.GetRandomName()));

        // Digits and underscores at the end are decoration, so "Al_07" and "Al" count as the same
        // name. Comparing without case makes the check stricter.
        var bases = drawn.Select(n => n.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9', '_')).ToList();
        Assert.Equal(bases.Count, bases.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(drawn, n => Assert.InRange(n.Length, 1, 5));
        // The second launch must add to the stored record; a cleared or rewritten one would no
        // longer begin with the old text.
        Assert.StartsWith(usedBefore, IoGameManager.UsedNameMake, StringComparison.Ordinal);
    }

    /// <summary>
    /// Texts left out are empty lists. The manager returned is the one just built, which is not
    /// IoGameManager.Instance if another came first.
    /// </summary>
    private static IoGameManager Names(string make = "", string generated = "", string countries = "", string high = "", Sprite[]? flags = null)
    {
        // Built inactive so the fields are in place before its creation step, as a scene would set them.
        var go = new GameObject("IoGameManager");
        go.SetActive(false);
        var manager = go.AddComponent<IoGameManager>();
        manager.EnglishNamesMakeFile = make;
        manager.EnglishNamesGeneratedFile = generated;
        manager.CountryNamesFile = countries;
        manager.CountryNamesHighFile = high;
        manager.flagAtlas = flags ?? [];
        // Activation runs the creation step, so fields set after this line would come too late.
        go.SetActive(true);
        return manager;
    }
}
