/*
 * Checks a text that counts towards a number: the steps it shows, the clock it follows, and what
 * hiding it or calling Init again does. Tests set the timing fields on a counter from NewCounter,
 * call Init with the start value, prefix and suffix, then StartAnimation with the target, and step
 * frames through the TweenScope.
 */
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class UINumberAnimationTests : IDisposable
{
    private readonly TweenScope scope = new();

    public void Dispose() => scope.Dispose();

    private static (UINumberAnimation Count, Text Text) NewCounter()
    {
        var rect = RectTransform.Create("counter");
        var text = rect.GameObject.AddComponent<Text>();
        return (rect.GameObject.AddComponent<UINumberAnimation>(), text);
    }

    [Fact]
    public void CountingDownShowsTruncatedStepsAndEndsExactly()
    {
        var (count, text) = NewCounter();
        count.animTime = 1f;
        count.Init(10, "x", " gems");
        Assert.Equal("x10 gems", text.Content);
        var seen = new List<string>();

        count.StartAnimation(0);
        // The text is read before each frame, so the first entry is the start value. The count
        // falls evenly through 10, 7.5, 5, 2.5 and 0, and the fraction is cut off: 7.5 shows as 7.
        for (var i = 0; i < 5; i++)
        {
            seen.Add(text.Content);
            scope.Frames(1);
        }

        Assert.Equal(["x10 gems", "x7 gems", "x5 gems", "x2 gems", "x0 gems"], seen);
        Assert.Equal(0, count.Number);
    }

    [Theory]
    [InlineData(true, "30")]
    [InlineData(false, "0")]
    public void TheDelayAndTheCountFollowRealTimeWhilePaused(bool realTime, string shown)
    {
        var (count, text) = NewCounter();
        (count.animTime, count.delayTime, count.useRealTime) = (0.5f, 0.5f, realTime);
        count.Init(0, null, null);
        scope.TimeScale = 0f;

        count.StartAnimation(30);
        // With game time stopped only the real clock advances. Six frames cover both the delay and
        // the count, so one case reaches 30 and the other never leaves 0.
        scope.Frames(6);

        Assert.Equal(shown, text.Content);
    }

    [Fact]
    public void AHiddenCounterTakesItsNewValueAtOnceAndInitStopsACount()
    {
        var (count, text) = NewCounter();
        count.Init(5, null, null);
        count.GameObject.SetActive(false);
        count.StartAnimation(9);
        Assert.Equal("9", text.Content);

        count.GameObject.SetActive(true);
        count.animTime = 1f;
        count.StartAnimation(100);
        // Init has to cancel the running count, or the next five frames would carry the text on
        // towards 100.
        count.Init(1, null, null);
        scope.Frames(5);

        Assert.Equal("1", text.Content);
    }
}
