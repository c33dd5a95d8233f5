/*
 * Samples interface animations while they run and again once they should be finished, so that both
 * a missing animation and a wrong end value are caught. The tests read scales, alphas and texts
 * straight from the components between stepped frames. Most start from Played, which prepares a
 * returning player before the game boots.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The interface moves on the running game: presses, pop-ups and badges, in real time even while the
/// game is paused.</summary>
public sealed class InterfaceMotionTests
{
    // A player past the first run, so that the whole main menu shows, with gems enough for the new-skin badge.
    private static UiGame Played() => new(beforeBoot: g =>
    {
        const string record = """{"firstTime":1}""";
        // The save and its backup get the same record, so the player is a returning one whichever
        // of them is read.
        g.Write("SaveData.json", record);
        g.Write("BackUp.json", record);
        PlayerPrefs.SetInt("gem", 600);
    });

    [Fact]
    public void AHeldButtonShrinksAndSpringsBackWhenReleasedWhilePaused()
    {
        using var game = new UiGame();
        var start = game.Ui.mainScreen.startButton!;
        var rect = start.GetComponent<RectTransform>()!;
        var normal = rect.LocalScale;
        // Game time now stands still, so the button can only move if its animation runs on
        // unscaled time.
        game.Host.Runtime.Time.TimeScale = 0f;

        game.Host.Input.Press(RectTransformUtility.WorldToScreenPoint(rect, rect.Position));
        game.Host.StepFrames(2);
        // Two frames in, the scale must lie between normal and fully held, which an instant jump
        // would fail. After eight more frames it has settled 0.05 below normal.
        var midPress = rect.LocalScale.X;
        game.Host.StepFrames(8);
        var held = rect.LocalScale.X;
        game.Host.Input.Release();
        game.Host.StepFrames(1);

        Assert.True(midPress < normal.X && midPress > held, $"mid-press at {midPress}, held at {held}, normal {normal.X}");
        Assert.Equal(normal.X - 0.05f, held, 4);
        Assert.Equal(normal, rect.LocalScale);
    }

    [Fact]
    public void APopUpOpensByFadingAndGrowingToItsSize()
    {
        using var game = Played();
        game.Click(game.Ui.mainScreen.settingButton!);
        var settings = game.Ui.mainScreen.settingsScreen!;
        var group = settings.GetComponent<CanvasGroup>()!;
        var card = settings.GetComponentInChildren<UIScaleAnimation>()!;
        Assert.True(group.Alpha < 1f, $"the backdrop opened at {group.Alpha}, with no fade");
        Assert.True(card.Transform.LocalScale.X < 1f, "the card opened at full size");

        game.Seconds(0.4f);

        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.True(settings.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheNewBadgeBlinksWhileItShows()
    {
        using var game = Played();
        var badge = game.Ui.mainScreen.newNoti!;
        Assert.True(badge.ActiveInHierarchy, "the badge does not show");
        var group = badge.GetComponent<CanvasGroup>()!;
        var seen = new HashSet<float>();

        // Collecting the distinct alphas over 80 steps shows a hard blink: both 0 and 1 must
        // occur, and any value between them, as a fade would give, fails.
        for (var i = 0; i < 80; i++)
        {
            seen.Add(group.Alpha);
            game.Host.Step();
        }

        Assert.Equal([0f, 1f], seen.Order());
    }

    [Fact]
    public void TheWalletRollsDownToWhatIsLeftAfterAPurchase()
    {
        using var game = Played();
        var main = game.Ui.mainScreen;
        Assert.Equal("600", main.walletGemText!.Content);

        game.Click(main.defenceButton!);
        // The purchase costs 50 gems. Two frames later the text must be on its way, from 551 to
        // 599, and 0.3 s after that it must rest at 550.
        game.Host.StepFrames(2);
        var rolling = int.Parse(main.walletGemText.Content, System.Globalization.CultureInfo.InvariantCulture);
        game.Seconds(0.3f);

        Assert.InRange(rolling, 551, 599);
        Assert.Equal("550", main.walletGemText.Content);
        // The stored amount is checked apart from the text, since the rolling number is only a
        // display.
        Assert.Equal(550, PlayerPrefs.GetInt("gem"));
    }
}
