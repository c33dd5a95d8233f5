/*
 * Checks a row of dots that marks one position in a list: how many dots are made, which one has
 * the selected colour, and where stepping stops. Each test builds its own row through Dots, which
 * must run Init before Show or Move has any dots to colour.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class ListIndicatorTests : IDisposable
{
    private readonly TweenScope scope = new();

    public void Dispose() => scope.Dispose();

    private static ListIndicator Dots(int count)
    {
        var row = RectTransform.Create("dots");
        var dot = RectTransform.Create("dot", row.Transform).GameObject;
        dot.AddComponent<Image>();
        var indicator = row.GameObject.AddComponent<ListIndicator>();
        indicator.IndicatorObject = dot;
        indicator.Init(count);
        return indicator;
    }

    [Fact]
    public void ItMakesItsDotsOnceAndPicksOneOut()
    {
        var dots = Dots(3);
        // A second Init asks for five dots, but the row must keep the three it has.
        dots.Init(5);
        dots.Show(1);

        Assert.Equal(3, dots.indicators.Count);
        Assert.False(dots.IndicatorObject!.ActiveSelf, "the template dot still shows");
        Assert.Equal([dots.deselectedColor, dots.selectedColor, dots.deselectedColor], dots.indicators.Select(d => d.Color));
    }

    /// <summary>
    /// Three dots have indices 0 to 2, so forward from 2 and back from 0 stay put, while forward
    /// from 1 is an ordinary step to 2.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 2)]
    public void MovingPastEitherEndStaysAtThatEnd(int from, bool forward, int expected)
    {
        var dots = Dots(3);
        dots.Show(from);

        dots.Move(forward);

        Assert.Equal(expected, dots.currentIndex);
        Assert.Equal(dots.selectedColor, dots.indicators[expected].Color);
        Assert.Single(dots.indicators, d => d.Color == dots.selectedColor);
    }
}
