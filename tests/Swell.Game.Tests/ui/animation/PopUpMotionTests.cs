/*
 * Checks how pop-ups close, reopen and treat input while their closing motion runs. A pop-up reads
 * closed through PopUpMotion.IsOpen at once, but its object stays active until the fade and shrink
 * are over, and most of these tests act within that gap. Each runs a whole UiGame at 0.02 s a
 * frame and usually waits 0.4 s first, so that the opening motion is finished. LinkRecorder
 * collects the links that clicks open, which shows whether a button really acted.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Tests.Services.Platform;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>Pop-ups close by fading and shrinking on the running game, read closed from the first frame of it,
/// and take no input on their way out.</summary>
public sealed class PopUpMotionTests
{
    /// <summary>
    /// The fade is on the pop-up itself, the shrinking on the child that carries the
    /// UIScaleAnimation.
    /// </summary>
    private static (CanvasGroup Group, Transform Card) Parts(Component popUp) =>
        (popUp.GetComponent<CanvasGroup>()!, popUp.GetComponentInChildren<UIScaleAnimation>()!.Transform);

    private static void Back(UiGame game)
    {
        // The tap is only read when the host steps, so the two calls belong together.
        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void APopUpFadesAndShrinksAwayInRealTimeAndSwitchesOffWhenItEnds(float timeScale)
    {
        using var game = new UiGame();
        var settings = game.Ui.settingsScreen;
        game.Ui.mainScreen.OpenSettings();
        var (group, card) = Parts(settings);
        game.Seconds(0.4f);
        // Set after opening, so the row with 0 shows that closing does not depend on game time.
        game.Host.Runtime.Time.TimeScale = timeScale;

        Back(game);
        Assert.False(PopUpMotion.IsOpen(settings), "a closing pop-up still reads open");
        game.Host.StepFrames(6);
        var (alpha, scale) = (group.Alpha, card.LocalScale.X);
        // The buttons must keep their normal look, so input has to be stopped without making them
        // non-interactable.
        Assert.True(settings.BackButton!.IsInteractable(), "the buttons greyed out on the way out");
        var frames = 6;
        // The limit of 30 frames keeps a pop-up that never closes from hanging the test.
        while (settings.GameObject.ActiveSelf && frames < 30)
        {
            game.Host.Step();
            frames++;
        }

        Assert.False(settings.GameObject.ActiveSelf, "the pop-up never switched off");
        Assert.InRange(alpha, 0.05f, 0.95f);
        Assert.InRange(scale, 0.86f, 0.999f);
        // At 0.02 s a frame the range allows 8 to 11 frames; the frame stepped inside Back is not
        // counted.
        Assert.InRange(frames * UiGame.Step, 0.16f, 0.22f);
        // Raycasts are blocked again after closing; otherwise the next opening would let clicks
        // fall through the card.
        Assert.True(settings.GetComponent<PopUpMotion>()!.canvasGroup!.BlocksRaycasts, "the card still lets the pointer through after it closed");

        game.Ui.mainScreen.OpenSettings();
        game.Seconds(0.4f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, card.LocalScale);
    }

    [Fact]
    public void NothingActsOnAClosingPopUpAndTheBackKeySeesItClosed()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var settings = game.Ui.settingsScreen;
        var exit = CommonUI.Instance!.exitScreen!;
        game.Ui.mainScreen.OpenSettings();
        game.Seconds(0.4f);

        game.Click(settings.BackButton!);
        // Each click steps one frame, so this one and the next still fall inside the closing
        // motion of at least 8 frames.
        game.Click(settings.PolicyButton!);
        game.Click(game.Ui.mainScreen.startButton!);
        Assert.Empty(links.Opened);
        Assert.False(game.Ui.playScreen.GameObject.ActiveSelf, "a click went through the closing pop-up to the start button");

        Back(game);
        // The back key must act on the main screen and ask about leaving, not close the settings a
        // second time.
        Assert.True(exit.IsShown, "back took the closing pop-up for an open one");
        game.AssertCloses(settings, "the settings did not close");
    }

    [Fact]
    public void TheFollowUsPopUpClosesOnceAndALinksGrantDoesNotComeAfterIt()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var social = game.Ui.socialScreen;
        var closes = 0;
        social.CloseAction += _ => closes++;
        social.Show();
        game.Click(social.instagramButton!);

        // Closed just before the grant's second is up, so the grant would land while the pop-up is on its way out.
        game.Seconds(0.9f);

        game.Click(social.notNowButton!);
        // A second close and the back key during the way out must not raise CloseAction again.
        social.Close();
        Back(game);
        game.Seconds(1f);

        Assert.Single(links.Opened);
        Assert.Equal(1, closes);
        Assert.False(UiGame.Data.isUnlockSkin[MainScene.socialSkinNum], "the link granted the skin after the pop-up was closed");
        Assert.False(game.Ui.gachaScreen.GameObject.ActiveSelf);
        Assert.False(social.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACautionTakesOneAnswerAndTheUpdateCautionThatShowsItselfAgainStaysUp()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var caution = CommonUI.Instance!.cautionScreen!;
        var answers = 0;
        CommonUI.ShowCautionScreen("Head", "Body");
        caution.Show(() => answers++);
        game.Seconds(0.4f);

        game.Click(caution.okButton!);
        // Calls the handler directly, since a closing pop-up would not pass the click on. Neither
        // this nor the next click may count as a second answer.
        caution.OnClickOkButton();
        game.Click(caution.okButton!);
        Assert.Equal(1, answers);
        game.AssertCloses(caution, "OK left the caution up");

        CommonUI.ShowForceUpdateScreen();
        game.Seconds(0.4f);
        game.Click(caution.okButton!);
        game.Seconds(0.4f);
        // OK opens the link, but this caution comes back by itself and must be fully visible
        // again.
        Assert.Single(links.Opened);
        Assert.True(caution.IsShown && caution.GameObject.ActiveSelf, "the update caution could be dismissed");
        Assert.Equal(1f, caution.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void OpeningAPopUpOnItsWayOutTurnsItRound()
    {
        using var game = new UiGame();
        using var links = new LinkRecorder();
        var settings = game.Ui.settingsScreen;
        game.Ui.mainScreen.OpenSettings();
        var (group, card) = Parts(settings);
        game.Seconds(0.4f);

        Back(game);
        game.Host.StepFrames(4);
        var shrunk = card.LocalScale.X;
        game.Ui.mainScreen.OpenSettings();
        game.Host.Step();
        Assert.True(PopUpMotion.IsOpen(settings));
        // The reopening starts from the size reached so far; 0.01 allows for a little more
        // shrinking in the frame just stepped.
        Assert.True(card.LocalScale.X > shrunk - 0.01f, $"the card jumped from {shrunk} to {card.LocalScale.X}");
        game.Seconds(0.4f);

        // The 0.4 s outlast the whole closing motion, so a switch-off left over from it would have
        // struck by now.
        Assert.True(settings.GameObject.ActiveSelf, "the reopened pop-up switched off");
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, card.LocalScale);
        // An opened link proves that the turned-round pop-up takes input again.
        game.Click(settings.PolicyButton!);
        Assert.Single(links.Opened);
    }

    [Fact]
    public void AClosingPopUpAllocatesNothingPerFrame()
    {
        using var game = new UiGame();
        var settings = game.Ui.settingsScreen;
        // The first round only warms up, so one-time allocations such as first calls and caches do
        // not count; the second is measured.
        for (var round = 0; round < 2; round++)
        {
            game.Ui.mainScreen.OpenSettings();
            game.Seconds(0.4f);
            settings.OnClickBackButton();
            game.Host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Five frames fit inside the closing motion, and the frame that starts it was stepped
            // before the count began.
            game.Host.StepFrames(5);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            game.Seconds(0.4f);
            if (round == 1)
            {
                Assert.Equal(0, allocated);
            }
        }
    }
}
