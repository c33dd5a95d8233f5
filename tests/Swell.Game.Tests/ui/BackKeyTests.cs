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

        CommonUI.ShowInternetCautionScreen();
        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(common.internetCautionScreen!.IsShown);
        Assert.False(exit.IsShown, "closing a pop-up also asked to quit");
        Assert.False(game.Host.Runtime.Application.QuitRequested);

        game.Ui.mainScreen.OpenSettings();
        game.Host.Input.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(game.Ui.settingsScreen.GameObject.ActiveSelf, "back does not close the settings");
        Assert.False(exit.IsShown, "closing the settings also asked to quit");
    }

    [Fact]
    public void TheQuitQuestionQuitsOnOkAndTheInternetCautionShowsOnlyItsOwnContent()
    {
        using var game = new UiGame();
        var common = CommonUI.Instance!;
        CommonUI.ShowCautionScreen("Head", "Body");
        common.cautionScreen!.OnClickOkButton();
        CommonUI.ShowInternetCautionScreen();
        var caution = common.internetCautionScreen!;
        Assert.False(caution.head!.GameObject.ActiveSelf || caution.body!.GameObject.ActiveSelf, "the caution's texts stayed");
        Assert.True(common.OnClickBackButton());
        Assert.False(caution.IsShown);
        game.Host.Step();
        Assert.False(common.OnClickBackButton(), "back was taken with nothing open");

        CommonUI.ShowExitScreen();
        common.exitScreen!.OnClickOkButton();
        Assert.True(game.Host.Runtime.Application.QuitRequested);
    }
}
