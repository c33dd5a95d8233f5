/*
 * Checks the shipped flag atlas by reading its pixels back, and the table parser by feeding it
 * broken lines. The atlas tests go from the list of names, through coverage and pairwise
 * difference, to single colours at known places on well-known flags. Pixels copies one sprite out
 * of the shared texture and MeanDifference compares two such copies, so both rely on the sprites
 * having the same size.
 */
using Swell.Engine;
using Swell.Game.Content.Flags;
using Swell.Game.Content.Names;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Content;

public sealed class FlagsTests
{
    private static FlagAtlas Atlas => FlagAtlas.Shipped;

    [Fact]
    public void EveryListedCountryHasOneFlagSpriteOnTheAtlasAndEveryFlagIsListed()
    {
        // Blank lines in the file parse to empty names, which are no countries and are dropped.
        var countries = IoGameManager.ParseLines(ContentText.Read(NameContent.CountryNamesFile)).Where(n => n.Length > 0).ToList();
        var names = Atlas.Sprites.Select(s => s.Name).ToList();

        // Comparing sorted lists, not sets, also catches a name that appears twice on one side.
        Assert.Equal(countries.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        Assert.All(Atlas.Sprites, s => Assert.Same(Atlas.Texture, s.Texture));
        // If two sprites shared a rectangle, the distinct count would fall below the sprite count.
        Assert.Equal(Atlas.Sprites.Count, Atlas.Sprites.Select(s => s.Rect).Distinct().Count());
    }

    [Fact]
    public void EveryFlagIsFilledAndDiffersFromEveryOtherOne()
    {
        var pictures = Atlas.Sprites.ToDictionary(s => s.Name, Pixels);
        foreach (var (name, pixels) in pictures)
        {
            // The cast makes this a fraction; dividing two integers would give 0 for anything
            // short of full.
            var opaque = pixels.Count(p => p.A > 0.99f) / (double)pixels.Length;
            // Nepal's flag is not a rectangle, so much of its cell stays transparent and a quarter
            // painted is enough.
            Assert.True(name == "Nepal" ? opaque > 0.25 : opaque > 0.999, $"{name} is only {opaque:P0} painted");
        }

        var list = pictures.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            // Starting after i compares each pair once and never a flag with itself: three flags
            // give three comparisons.
            for (var j = i + 1; j < list.Count; j++)
            {
                // The limit is low enough for small emblems: black against white on 1% of the
                // pixels already gives 0.03.
                Assert.True(MeanDifference(list[i].Value, list[j].Value) > 0.02f, $"{list[i].Key} and {list[j].Key} look the same");
            }
        }
    }

    /// <summary>
    /// x and y are fractions of the flag from its top left corner, with y growing downwards:
    /// Germany is black at 0.1 and gold at 0.9.
    /// </summary>
    [Theory]
    [InlineData("Japan", 0.5, 0.5, "#BC002D")]
    [InlineData("Japan", 0.05, 0.05, "#FFFFFF")]
    [InlineData("France", 0.1, 0.5, "#0055A4")]
    [InlineData("France", 0.9, 0.5, "#EF4135")]
    [InlineData("Germany", 0.5, 0.1, "#000000")]
    [InlineData("Germany", 0.5, 0.9, "#FFCE00")]
    [InlineData("Switzerland", 0.5, 0.5, "#FFFFFF")]
    [InlineData("Switzerland", 0.1, 0.1, "#DA291C")]
    [InlineData("Canada", 0.5, 0.45, "#D80621")]
    [InlineData("Canada", 0.35, 0.15, "#FFFFFF")]
    [InlineData("United Kingdom", 0.5, 0.5, "#C8102E")]
    [InlineData("United Kingdom", 0.3, 0.05, "#012169")]
    [InlineData("United States", 0.9, 0.03, "#B22234")]
    [InlineData("United States", 0.02, 0.2, "#3C3B6E")]
    [InlineData("Sweden", 0.375, 0.1, "#FECC00")]
    [InlineData("Czechia", 0.05, 0.5, "#11457E")]
    [InlineData("Czechia", 0.9, 0.1, "#FFFFFF")]
    [InlineData("Czechia", 0.9, 0.9, "#D7141A")]
    [InlineData("Tanzania", 0.1, 0.1, "#1EB53A")]
    [InlineData("Tanzania", 0.9, 0.9, "#00A3DD")]
    [InlineData("South Korea", 0.5, 0.3, "#CD2E3A")]
    [InlineData("South Korea", 0.5, 0.7, "#0047A0")]
    public void FlagsArePaintedTheRightWayUpAndRound(string country, float x, float y, string colour)
    {
        var sprite = Atlas.Sprites.Single(s => s.Name == country);
        // The fraction is cut down to a whole pixel inside the sprite, so it must stay below 1;
        // exactly 1 would read just past the sprite's edge.
        var pixel = Atlas.Texture.GetPixel(sprite.Rect.X + (int)(x * sprite.Rect.Width), sprite.Rect.Y + (int)(y * sprite.Rect.Height));

        Assert.True(Color.TryParseHtml(colour, out var expected));
        var error = MathF.Abs(pixel.R - expected.R) + MathF.Abs(pixel.G - expected.G) + MathF.Abs(pixel.B - expected.B);
        // The limit covers all three channels together, about 13 steps of 255, which leaves room
        // for rounding.
        Assert.True(error < 0.05f, $"{country} at ({x}, {y}) is {pixel}, not {colour}");
    }

    [Theory]
    [InlineData("XX | Nowhere | h #GG0000", "line 1", "not a colour")]
    [InlineData("// comment\nXX | Nowhere | blob 1 2 white", "line 2", "not a layer")]
    [InlineData("XX | Nowhere | disc .5 .5 white", "line 1", "takes 4 values")]
    [InlineData("XX | Nowhere", "line 1", "code | name | layers")]
    [InlineData("XX | Nowhere | poly 0 0 1 1 white", "line 1", "three x y pairs")]
    [InlineData("XX | Nowhere | stripes 0 white black", "line 1", "whole number")]
    [InlineData("XX |  | h white", "line 1", "must not be empty")]
    public void ABadTableLineFailsWithItsNumberAndTheReason(string table, string where, string why)
    {
        var e = Assert.Throws<FormatException>(() => FlagTable.Parse(table));

        Assert.Contains(where, e.Message, StringComparison.Ordinal);
        Assert.Contains(why, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Sums the red, green and blue gaps per pixel and averages them, from 0 for equal pictures to
    /// 3 for black against white. Alpha is left out. The index runs over a, so b must be at least
    /// as long.
    /// </summary>
    private static float MeanDifference(Color[] a, Color[] b)
    {
        var sum = 0f;
        for (var k = 0; k < a.Length; k++)
        {
            sum += MathF.Abs(a[k].R - b[k].R) + MathF.Abs(a[k].G - b[k].G) + MathF.Abs(a[k].B - b[k].B);
        }

        return sum / a.Length;
    }

    /// <summary>
    /// Copies row by row, so pixel (x, y) sits at y * width + x: in a flag 10 wide, (3, 2) is at
    /// 23. The same index therefore means the same place in flags of equal size.
    /// </summary>
    private static Color[] Pixels(Sprite s)
    {
        var r = s.Rect;
        var pixels = new Color[r.Width * r.Height];
        for (var y = 0; y < r.Height; y++)
        {
            for (var x = 0; x < r.Width; x++)
            {
                pixels[(y * r.Width) + x] = s.Texture.GetPixel(r.X + x, r.Y + y);
            }
        }

        return pixels;
    }
}
