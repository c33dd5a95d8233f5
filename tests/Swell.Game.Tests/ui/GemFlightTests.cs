/*
 * Exercises the gem icons that fly from a reward to the wallet, both as a whole flight from the
 * rank screen and as single icons taken from the shared pool. A single icon goes through Init,
 * which sets its pop-out target, and then Move, which sends it to the wallet and ends in the
 * arrival callback. The pool is static, so every test boots its own UiGame before touching it.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class GemFlightTests
{
    /// <summary>
    /// No gems means no flight at all, 7 is fewer than the flying icons and 35 is more, so the
    /// amount carried cannot simply be one gem per icon.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(35)]
    public void TheFlightCountsExactlyTheEarnedGemsIntoTheWalletThenRunsBothCallbacksInOrder(int gems)
    {
        using var game = new UiGame();
        var rank = game.Ui.rankScreen;
        rank._SetActive(true);
        rank.increaseGem = gems;
        var calls = new List<string>();

        rank.GetGemAnimation(() => calls.Add("first"), 0, next => calls.Add(next is null ? "second" : "second with an action"));
        if (gems == 0)
        {
            // With nothing to count, both callbacks have already run when GetGemAnimation returns,
            // without a frame being stepped.
            Assert.Equal(["first", "second"], calls);
            Assert.DoesNotContain(MainUI.gemList, g => g.GameObject.ActiveSelf);
            return;
        }

        Assert.Empty(calls);
        Assert.True(game.Host.StepUntil(() => MainUI.gemList.Count(g => g.GameObject.ActiveSelf) == ScreenParents.FlyingGems, maxFrames: 40),
            "twenty icons never flew together");
        Assert.True(game.Host.StepUntil(() => calls.Count == 2, maxFrames: 600), "the flight never finished");
        Assert.Equal(["first", "second"], calls);
        // The wallet starts at 100, so 7 gems must give 107 and 35 must give 135, with nothing
        // lost or added by sharing them among the icons.
        Assert.Equal(100 + gems, PlayerPrefsManager.gem);
        Assert.Equal((100 + gems).ToString(System.Globalization.CultureInfo.InvariantCulture), rank.gemText!.Content);
        Assert.Equal(0, rank.increaseGem);
        Assert.All(MainUI.gemList.Take(ScreenParents.FlyingGems), g => Assert.True(g.isArrived && !g.GameObject.ActiveSelf));
        Assert.Equal(Vector3.One, rank.gemObject!.LocalScale);
    }

    [Fact]
    public void AnIconWithNoPopOutOffsetStillFliesAndArrives()
    {
        using var game = new UiGame();
        var hub = game.Hub;
        var gem = MainUI.gemList[0];
        var arrived = 0;
        gem.Init(hub.gemStartPosition!, hub.gemPosition!, () => arrived++);
        // The motion begun by Init is stopped and the target set to the icon's own position. The
        // distance to travel is then zero, and dividing by it would give NaN.
        gem.StopAllCoroutines();
        gem.popTarget = gem.gemRect!.Position;
        gem.StartMove();
        game.Host.StepFrames(2);
        Assert.True(float.IsFinite(gem.gemRect.Position.X), "the icon went to NaN");

        gem.Move(hub.gemEndPosition!);
        Assert.True(game.Host.StepUntil(() => arrived == 1, maxFrames: 200), "the icon never arrived");
        Assert.False(gem.GameObject.ActiveSelf);
    }

    [Fact]
    public void PopOutsStayWithinOneWorldUnitAndAnIconRightOfTheWalletArrivesAtOnce()
    {
        using var game = new UiGame();
        var hub = game.Hub;
        var start = hub.gemStartPosition!.Position;
        foreach (var gem in MainUI.gemList)
        {
            gem.Init(hub.gemStartPosition, hub.gemPosition!, null);
            var offset = gem.popTarget - start;
            Assert.InRange(offset.X, -1f, 0.99f);
            Assert.InRange(offset.Y, -1f, 0.99f);
        }

        // This start lies 2 units to the right of the wallet, so the icon is already past its goal
        // and must report arrival within one frame.
        var right = BeyondWallet(hub);
        var arrived = false;
        MainUI.gemList[0].Init(right, hub.gemPosition!, () => arrived = true);
        MainUI.gemList[0].Move(hub.gemEndPosition!);
        game.Host.StepFrames(1);
        Assert.True(arrived);
    }

    // A start rectangle beyond the wallet, to its right.
    private static RectTransform BeyondWallet(MainScene hub)
    {
        var rect = RectTransform.Create("BeyondWallet", hub.gemEndPosition!.Transform.Parent);
        rect.Position = hub.gemEndPosition.Position + new Vector3(2f, 0f, 0f);
        return rect;
    }
}
