/*
 * Checks line breaking, alignment, best fit, truncation and the switch to real font metrics. Label
 * makes a centred text of a given size, and the tests read either the text's own results or the
 * draw list, which holds one item per visible line.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

/// <summary>With the fallback metrics a character is half the font size wide and a line 1.2 font sizes high.</summary>
public sealed class TextTests
{
    private static Text Label(UiScene ui, string content, Vector2 size, int fontSize = 20)
    {
        var text = ui.Rect("label", size: size).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        return text;
    }

    [Fact]
    public void LinesWrapAtSpacesAndInsideWordsTooLongForTheWidthAndBreakAtLineFeeds()
    {
        var ui = new UiScene();
        var text = Label(ui, "one two three\nextraordinarily", new Vector2(100f, 500f));

        // Size 20 makes a character 10 wide, so a line holds ten. The space at a break is dropped,
        // which leaves "one two" at 70.
        Assert.Equal(["one two", "three", "extraordin", "arily"], text.Lines.Select(l => l.Content).ToArray());
        Assert.Equal(70f, text.Lines[0].Width);

        // Overflow turns off breaking by width; only the line feed still splits the text.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(["one two three", "extraordinarily"], text.Lines.Select(l => l.Content).ToArray());
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 440f, 910f + 2f)]
    [InlineData(TextAnchor.MiddleCenter, 540f - 30f, 960f - 12f + 2f)]
    [InlineData(TextAnchor.LowerRight, 640f - 60f, 1010f - 24f + 2f)]
    public void AlignmentPlacesTheLineInTheRectangle(TextAnchor alignment, float x, float y)
    {
        var ui = new UiScene();
        var text = Label(ui, "abcdef", new Vector2(200f, 100f));
        text.Alignment = alignment;

        var run = Assert.Single(ui.Draw().Items);
        // Draw positions count y down from the window's top. The line is 60 wide and 24 high, and
        // the extra 2 equals half the difference between line height and font size.
        Assert.Equal(new Vector2(x, y), run.TopLeft);
        Assert.Equal(20f, run.FontSize);
    }

    [Theory]
    [InlineData("Gold 1", 200f, 100f, HorizontalWrapMode.Wrap, 60)]
    [InlineData("Gold 1", 120f, 100f, HorizontalWrapMode.Overflow, 40)]
    [InlineData("Gold 1", 120f, 100f, HorizontalWrapMode.Wrap, 41)]
    [InlineData("one two three four", 200f, 100f, HorizontalWrapMode.Wrap, 40)]
    [InlineData("a much longer label than fits", 60f, 20f, HorizontalWrapMode.Wrap, 10)]
    public void BestFitPicksTheLargestSizeThatFitsWithinItsLimits(string content, float width, float height, HorizontalWrapMode wrap, int size)
    {
        // "Gold 1" at 41 wraps into two lines of 49.2 in a 100 high box; at 40 it fits on one line.
        var ui = new UiScene();
        var text = Label(ui, content, new Vector2(width, height));
        text.HorizontalOverflow = wrap;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 10;
        text.ResizeTextMaxSize = 60;

        // Width limits the size even with Overflow: six characters at 40 fill 120. The four words
        // fit at 40 as two lines, 96 high. The last label fits at no allowed size and gets the
        // minimum.
        Assert.Equal(size, text.ResolvedFontSize);
        Assert.Equal(size, (int)ui.Draw().Items[0].FontSize);
    }

    [Fact]
    public void TruncationHidesLinesThatDoNotFitWhole()
    {
        var ui = new UiScene();
        var text = Label(ui, "one\ntwo\nthree", new Vector2(200f, 50f));
        Assert.Equal(3, ui.Draw().Count);

        text.VerticalOverflow = VerticalWrapMode.Truncate;
        // Two lines take 48 of the 50; a third would need 72.
        Assert.Equal(["one", "two"], ui.Draw().Items.Select(i => i.Text!).ToArray());
    }

    [Fact]
    public void ARealFontsMetricsAreUsedOnceTheBackendGivesThem()
    {
        var ui = new UiScene();
        var text = Label(ui, "iiWW", new Vector2(1000f, 100f));
        Assert.Equal(40f, text.PreferredWidth);

        // The width was already read once, so this also shows that a measured value does not
        // outlive a change of metrics.
        ui.Ui.FontMetrics = new NarrowI();
        Assert.Equal(2f + 2f + 10f + 10f, text.PreferredWidth);
        Assert.Equal(28f, text.PreferredHeight);
    }

    private sealed class NarrowI : IFontMetrics
    {
        public float Advance(char c, float fontSize) => c == 'i' ? fontSize / 10f : fontSize / 2f;

        public float LineHeight(float fontSize) => fontSize * 1.4f;
    }
}
