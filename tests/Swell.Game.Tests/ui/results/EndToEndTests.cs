using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Services.Ads;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI.Results;

/// <summary>Stage 1 played to the complete screen and on into stage 2 with the pointer alone, on the game's own
/// build list, services, save code and data folder: it reads where things are to decide where to drag and where
/// to click, and never sets the game's state.</summary>
public sealed class EndToEndTests
{
    private const int Seed = 2;
    private const float MaxRunSeconds = 240f;

    [Fact]
    public void StageOneIsWonWithThePointerAndTheNextButtonLoadsStageTwo()
    {
        GameRandom.InitState(Seed);
        using var game = new GameFixture();
        AdReadiness.Override = 1f;
        game.Boot();
        var hub = MainScene.Instance!;
        var host = game.Host;
        Settle(host, hub);
        game.PassLogo();

        // The run's chances start where the player does, whatever the start-up drew before.
        GameRandom.InitState(Seed);
        var ui = hub.mainUI!;
        var player = hub.world!.localPlayer!;
        var startGems = PlayerPrefsManager.gem;

        Click(host, ui.mainScreen.startButton!);
        var pilot = new PointerPilot(host, player);
        var frames = 0;
        while (!ui.compleScreen.GameObject.ActiveSelf && frames < MaxRunSeconds * 50f)
        {
            Assert.False(ui.failKilledScreen.GameObject.ActiveSelf,
                $"the player lost stage 1 after {frames / 50f:0} s, going for {pilot.Aim} ({AI.enemyList.Count(r => !r.isDead && !r.outOfStage)} rivals left; killer '{player.killerName}', fell {player.outOfStage}, at {player.Transform.Position}) {pilot.Trace}");
            if (MainScene.isGameStart && !MainScene.endGame)
            {
                pilot.Fly();
            }
            else
            {
                pilot.LetGo();
            }

            host.Step();
            frames++;
        }

        pilot.LetGo();
        Assert.True(ui.compleScreen.GameObject.ActiveSelf, $"no win within {MaxRunSeconds} s ({AI.enemyList.Count(r => !r.isDead && !r.outOfStage)} rivals left)");
        var kills = player.killCount;
        Assert.Equal(2, MainScene.stageNum);

        // The gauge fills before the buttons act; then Next, and an interstitial's close if one comes up.
        Assert.True(host.StepUntil(() => ui.compleScreen.canClick, 600), "the complete screen never took clicks");
        Click(host, ui.compleScreen.nextButton!);
        var closed = false;
        Assert.True(host.StepUntil(
            () =>
            {
                if (!closed && AdPanelClose() is { Interactable: true } close)
                {
                    Click(host, close);
                    closed = true;
                }

                return !hub.IsLoadingMap && ui.mainScreen.GameObject.ActiveSelf && SceneManager.GetSceneByBuildIndex(2) is not null;
            },
            3000), "stage 2 never came up");
        host.StepFrames(5);

        Assert.Equal([0, 2], host.Runtime.Scenes.Loaded.Select(s => s.BuildIndex).Order());
        Assert.Equal(2, MainScene.stageNum);
        Assert.Equal(startGems + (kills * 10), PlayerPrefsManager.gem);
        Assert.Equal(2, PlayerPrefsManager.PlayerStageNum);
        Assert.False(ui.compleScreen.GameObject.ActiveSelf);

        Assert.DoesNotContain(game.Log.Messages, m => m.Contains("Exception", StringComparison.Ordinal));

        // Closing the window saves: the next start reads the stage, the wallet and the gauge the screens showed.
        Assert.True(host.Quit());
        var saved = SavedState.Read(game);
        Assert.Equal(2, saved.Int("StageNum"));
        Assert.Equal(2, saved.Int("PlayerStageNum"));
        Assert.Equal(startGems + (kills * 10), saved.Int("gem"));
        Assert.Equal(MainUI.WinGauge, saved.Record.getSkinPercentage);
        Assert.Equal(MainUI.WinGauge, saved.Record.backUpGetSkinPercentage);
    }

    private static Button? AdPanelClose()
    {
        var view = GameObject.FindObjectOfType<AdStandInView>();
        return view is { modal.ActiveSelf: true } ? view.closeButton : null;
    }

    private static void Settle(HeadlessHost host, MainScene hub)
    {
        Assert.True(host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 300), "the map load never finished");
        host.StepFrames(2);
    }

    private static void Click(HeadlessHost host, Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        host.Input.Click(RectTransformUtility.WorldToScreenPoint(rect, rect.Position));
        host.Step();
    }
}
