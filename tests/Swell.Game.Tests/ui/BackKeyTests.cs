/*
 * Drives the back key and the OK buttons over the shared pop-ups and the menu screens. One press
 * may close one thing or ask to quit, but not both, and the update question has to survive every
 * attempt to dismiss it. Key presses are queued with Tap and take effect in the following Step, so
 * each pair belongs together. The last test follows a quit through to a relaunch to see that the
 * saved record was written.
 */
using Swell.Engine;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class BackKeyTests
{
    [Fact]
    public void OnePressOfTheBackKeyDoesOneThing()
    {
        using var game = new UiGame();
        var common = CommonUI.Instance!;
        var exit = common.exitScreen!;

        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.True(exit.IsShown, "back on the main screen does not ask to quit");
        Assert.Equal("Quit Swell?", exit.head!.Content);
        Assert.Equal("Would you like to quit the game?", exit.body!.Content);

        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(exit.IsShown, "back does not answer the quit question");

        // The quit question was just closed, so a press that both closed this pop-up and fell
        // through to the main screen would open it again.
        CommonUI.ShowInternetCautionScreen();
        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(common.internetCautionScreen!.IsShown);
        Assert.False(exit.IsShown, "closing a pop-up also asked to quit");
        Assert.False(game.Host.Runtime.Application.QuitRequested);

        game.Ui.mainScreen.OpenSettings();
        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(exit.IsShown, "closing the settings also asked to quit");
        game.AssertCloses(game.Ui.settingsScreen, "back does not close the settings");
    }

    [Theory]
    [InlineData("internet caution rating", "internet")]
    [InlineData("caution rating", "caution")]
    [InlineData("rating settings", "rating")]
    [InlineData("exit", "exit")]
    [InlineData("settings", "settings")]
    [InlineData("social", "social")]
    [InlineData("", "")]
    [InlineData("update", "")]
    public void TheBackKeyClosesTheTopPopUpOnlyAndAsksToQuitOnlyWhenNoneIsOpen(string open, string closed)
    {
        using var game = new UiGame();
        var common = CommonUI.Instance!;
        var ui = game.Ui;
        // Each name maps to a way to open the pop-up and a way to ask whether it is open. The
        // entries caution and update use the same screen, so a row should not open both.
        var popUps = new Dictionary<string, (Action Show, Func<bool> Shown)>
        {
            ["settings"] = (ui.mainScreen.OpenSettings, () => PopUpMotion.IsOpen(ui.settingsScreen)),
            ["social"] = (ui.socialScreen.Show, () => PopUpMotion.IsOpen(ui.socialScreen)),
            ["rating"] = (() => CommonUI.ShowRateAppScreen(null), () => common.rateAppScreen!.IsShown),
            ["caution"] = (() => CommonUI.ShowCautionScreen("Head", "Body"), () => common.cautionScreen!.IsShown),
            ["update"] = (CommonUI.ShowForceUpdateScreen, () => common.cautionScreen!.IsShown),
            ["exit"] = (CommonUI.ShowExitScreen, () => common.exitScreen!.IsShown),
            ["internet"] = (CommonUI.ShowInternetCautionScreen, () => common.internetCautionScreen!.IsShown),
        };
        // Dropping empty entries turns the empty row into no names at all; otherwise it would look
        // up an empty key and throw.
        var opened = open.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var name in opened)
        {
            popUps[name].Show();
        }

        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();

        foreach (var name in opened)
        {
            // A pop-up must be shown exactly when it is not the one named as closed. For "caution
            // rating" with "caution", the caution must be gone and the rating still up. The update
            // row names nothing, so its question must stay.
            Assert.True(popUps[name].Shown() != (name == closed), name == closed ? $"back left {name} open" : $"back also closed {name}");
        }

        // Only the empty row expects the quit question. In the exit row it was open and the press
        // closed it.
        Assert.Equal(opened.Length == 0, common.exitScreen!.IsShown);
        Assert.False(game.Host.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void TheUpdateQuestionCannotBeDismissedAndItsOkOpensTheStorePage()
    {
        using var game = new UiGame();
        // The recorder refuses to open links, so the store address is read from what was copied
        // instead.
        using var links = new Services.Platform.LinkRecorder(opens: false);
        var caution = CommonUI.Instance!.cautionScreen!;
        CommonUI.ShowForceUpdateScreen();

        caution.OnClickOkButton();
        // An ordinary caution uses the same screen, so it could overwrite the update text or make
        // it dismissible. The heading check below catches the first.
        CommonUI.ShowCautionScreen("Other", "Text");

        Assert.True(caution.IsShown, "OK dismissed the update question");
        Assert.Equal(CommonUI.ForceUpdateHead, caution.head!.Content);
        Assert.Equal([Swell.Game.Services.PublishManager.AndroidStorePage("com.varnholt.swell")], links.Copied);
    }

    [Fact]
    public void TheQuitQuestionQuitsOnOkAndTheInternetCautionShowsOnlyItsOwnContent()
    {
        using var game = new UiGame();
        var common = CommonUI.Instance!;
        // An ordinary caution is shown and dismissed first, so that texts it might leave behind
        // would be noticed on the internet caution.
        CommonUI.ShowCautionScreen("Head", "Body");
        common.cautionScreen!.OnClickOkButton();
        CommonUI.ShowInternetCautionScreen();
        var caution = common.internetCautionScreen!;
        Assert.False(caution.head!.GameObject.ActiveSelf || caution.body!.GameObject.ActiveSelf, "the caution's texts stayed");
        // The return value tells whether a pop-up took the press: true while the caution is open,
        // false once nothing is.
        Assert.True(common.OnClickBackButton());
        Assert.False(caution.IsShown);
        game.Host.Step();
        Assert.False(common.OnClickBackButton(), "back was taken with nothing open");

        CommonUI.ShowExitScreen();
        // This is changed only in memory, so it can reach the relaunched game only if quitting
        // writes the record.
        UiGame.Data.isGetSocialSkin = true;
        common.exitScreen!.OnClickOkButton();
        Assert.True(game.Host.Runtime.Application.QuitRequested);

        // The quit path saves what the record holds.
        Assert.True(game.Host.Quit(), "the quit was refused");
        using var again = game.Game.Relaunch().Boot();
        Assert.True(Swell.Game.Flow.DataController.Instance.gameData.isGetSocialSkin, "quitting lost the record");
    }
}
