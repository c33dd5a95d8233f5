/*
 * Checks that a culture's region turns into a country name spelt the way the game's country list
 * spells it. A table of chosen cultures pins single results of DeviceManager.CountryNameOf, one
 * test runs it over the specific cultures the platform reports, and one checks the values of
 * CountryLocale.Codes directly. The last two compare against the same set, read once from the
 * country file.
 */
using System.Globalization;
using Swell.Game.Content.Names;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.Tests.Content;

public sealed class NamesLocaleTests
{
    /// <summary>
    /// Empty lines are dropped so that an empty name can't count as listed, and the ordinal
    /// comparison makes case and accents matter.
    /// </summary>
    private static readonly HashSet<string> Listed =
        IoGameManager.ParseLines(ContentText.Read(NameContent.CountryNamesFile)).Where(n => n.Length > 0).ToHashSet(StringComparer.Ordinal);

    [Theory]
    [InlineData("en-US", "United States")]
    [InlineData("fr-FR", "France")]
    [InlineData("de-CH", "Switzerland")]
    [InlineData("ko-KR", "South Korea")]
    [InlineData("tr-TR", "Turkey")]
    [InlineData("fr-RE", "Reunion")]
    [InlineData("fr-CI", "Cote d\u2019Ivoire")]
    [InlineData("pt-ST", "Sao Tome and Principe")]
    [InlineData("fr-CD", "DR Congo")]
    [InlineData("fr-CG", "Congo")]
    [InlineData("my-MM", "Myanmar")]
    [InlineData("hr-BA", "Bosnia and Herzegovina")]
    [InlineData("en-TT", "Trinidad and Tobago")]
    [InlineData("zh-HK", "Hong Kong")]
    [InlineData("ar-PS", "Palestine")]
    [InlineData("en-GU", "United States")]
    [InlineData("sv-AX", "Finland")]
    [InlineData("en-JE", "United Kingdom")]
    [InlineData("fr-GP", "France")]
    [InlineData("en-001", CountryLocale.FallbackCountryName)]
    [InlineData("en", CountryLocale.FallbackCountryName)]
    [InlineData("", CountryLocale.FallbackCountryName)]
    public void ALocaleMapsOntoTheCountryListsSpelling(string culture, string expected) =>
        Assert.Equal(expected, DeviceManager.CountryNameOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void EverySpecificCultureMapsOntoAListedCountryAndOnlyNonCountryRegionsFallBack()
    {
        // The closing subset check lets a platform report fewer of these regions, but a code
        // outside the four fails.
        var fallbacks = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            var name = DeviceManager.CountryNameOf(culture);
            Assert.True(Listed.Contains(name), $"{culture.Name} gave '{name}', which is not on the country list");
            var code = new RegionInfo(culture.Name).TwoLetterISORegionName;
            // Records a fallback only when the code table doesn't account for it: en-001 has the
            // code 001, which is not two letters long, so it goes in.
            if (name == CountryLocale.FallbackCountryName && code != "US" && !(code.Length == 2 && CountryLocale.Codes.ContainsKey(code)))
            {
                fallbacks.Add(code);
            }
        }

        // World and continent "regions", and a territory whose country is disputed.
        Assert.Subset(new SortedSet<string>(["001", "150", "419", "EH"], StringComparer.Ordinal), fallbacks);
    }

    [Fact]
    public void EveryAliasAndFlagCodeNamesAListedCountry() =>
        Assert.All(CountryLocale.Codes, pair => Assert.True(Listed.Contains(pair.Value), $"{pair.Key} maps to unlisted '{pair.Value}'"));
}
