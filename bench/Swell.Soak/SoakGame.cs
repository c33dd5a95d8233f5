using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Flow;
using Swell.Game.Services.Ads;
using Swell.Game.Services.Platform;
using Swell.Game.Tests.Pilot;
using Swell.Game.UI;

namespace Swell.Soak;

/// <summary>The real game on the headless host from a fresh install, played run after run: START on the main
/// screen, the pilot steering until a result screen, then that screen's buttons back to the main screen.</summary>
internal sealed class SoakGame : IDisposable
{
    private const float FramesPerSecond = 50f;

    // Longer than any stage's clock: a run still going by then is stuck.
    private const float RunSeconds = 240f;
    private const float ScreenSeconds = 60f;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "swell-soak-" + Guid.NewGuid().ToString("N"));

    public SoakGame()
    {
        Host = new HeadlessHost(frameTime: 1f / FramesPerSecond);
        GameBoot.Prepare(Host.Runtime, dataFolder);
        AdReadiness.Override = 0f;
        PlatformServices.Network = new OnlineNetwork();
        Host.Boot();
        Host.Step();
        Require(Host.StepUntil(() => !Hub.IsLoadingMap, 300), "the first map never loaded");
        Require(Host.StepUntil(() => !LogoScreen.Active, 300), "the logo never went away");
    }

    public HeadlessHost Host { get; }

    /// <summary>The frames the last run took, from START to its result screen.</summary>
    public int RunFrames { get; private set; }

    public static MainScene Hub => MainScene.Instance ?? throw new SoakStuckException("the game has no hub");

    public static MainUI Ui => Hub.mainUI!;

    /// <summary>The last ordinary or bonus stage: the build list ends with the battle map.</summary>
    public static int LastStage => SceneManager.SceneCountInBuildSettings - 2;

    /// <summary>Waits for the main screen to take the start, claiming a rank reward on the way.</summary>
    public void ReachMainScreen()
    {
        Require(StepUntil(ReadyToStart, ScreenSeconds), "the main screen never took the start; shown: " + Shown());
    }

    /// <summary>From the main screen into the arena, through its battle button.</summary>
    public void EnterArena()
    {
        var button = Ui.mainScreen.battleButton;
        Require(button is not null && button.GameObject.ActiveInHierarchy, "the main screen shows no battle button");
        button!.OnClick.Invoke();
        Require(StepUntil(() => MainScene.isBattleMode && !Hub.IsLoadingMap, ScreenSeconds), "the arena never loaded");
        ReachMainScreen();
    }

    /// <summary>START, the pilot until a result screen shows, then back to the main screen.</summary>
    public RunOutcome PlayRun()
    {
        Ui.mainScreen.startButton!.OnClick.Invoke();
        Require(StepUntil(() => MainScene.isGameStart, 5f), "the run never started");
        var player = Hub.world!.localPlayer!;
        var bonus = MainScene.isBonusMode;
        var pilot = new ScreenPilot(Host, player);
        var chaser = new GemChaser(Host, player);
        var frames = 0;
        for (; frames < RunSeconds * FramesPerSecond && !ResultShown(); frames++)
        {
            if (MainScene.isGameStart && !MainScene.endGame)
            {
                Fly(pilot, chaser, bonus);
            }
            else
            {
                pilot.LetGo();
                chaser.LetGo();
            }

            Host.Step();
        }

        pilot.LetGo();
        chaser.LetGo();
        RunFrames = frames;
        var outcome = RunOutcome.Lost;
        if (!ResultShown())
        {
            // The pilot found nothing left to go for; it gives up as a ball that rolls off the edge does.
            outcome = RunOutcome.GaveUp;
            Console.Error.WriteLine($"gave up on stage {MainScene.stageNum} after {RunSeconds} s: {AI.enemyList.Count(r => !r.isDead && !r.outOfStage)} rivals left, going for {pilot.Aim}");
            player.loseGameByFalling?.Invoke();
            Require(StepUntil(ResultShown, 10f), "giving up showed no result screen");
        }
        else if (Ui.compleScreen.GameObject.ActiveSelf || (bonus && !Hub.isPlayerDead))
        {
            outcome = RunOutcome.Won;
        }

        LeaveResults();
        return outcome;
    }

    public void Dispose()
    {
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    // A bonus stage ends on the new-skin screen, won or lost.
    private static bool ResultShown() =>
        Ui.compleScreen.GameObject.ActiveSelf || Ui.failKilledScreen.GameObject.ActiveSelf || Ui.failMistakeScreen.GameObject.ActiveSelf
        || Ui.newSkinScreen.GameObject.ActiveSelf;

    private static void Fly(ScreenPilot pilot, GemChaser chaser, bool bonus)
    {
        if (bonus)
        {
            chaser.Fly();
        }
        else
        {
            pilot.Fly();
        }
    }

    // Presses whatever the result screens offer until the next map is up. A stage lost to a rival is skipped,
    // as the skip's reward does, so that the laps go on through the build list; a fall replays the stage.
    private void LeaveResults()
    {
        var loading = false;
        Require(StepUntil(() =>
        {
            PressNext();
            loading |= Hub.IsLoadingMap;
            return loading && !Hub.IsLoadingMap && Ui.mainScreen.GameObject.ActiveSelf;
        }, ScreenSeconds), "no way back to the main screen; shown: " + Shown());
    }

    private static void PressNext()
    {
        if (Ui.compleScreen.GameObject.ActiveSelf && Ui.compleScreen.canClick)
        {
            Ui.compleScreen.nextButton!.OnClick.Invoke();
        }
        else if (Ui.failKilledScreen.GameObject.ActiveSelf && Ui.failKilledScreen.canClick)
        {
            // A skipped battle would move the stage on as well, and the next lap would miss its first stage.
            if (MainScene.isBattleMode)
            {
                Ui.failKilledScreen.nextButton!.OnClick.Invoke();
            }
            else
            {
                Ui.failKilledScreen.OnSkipAdReward();
            }
        }
        else if (Ui.failMistakeScreen.GameObject.ActiveSelf && Ui.failMistakeScreen.canClick)
        {
            Ui.failMistakeScreen.nextButton!.OnClick.Invoke();
        }
        else if (Ui.newSkinScreen.GameObject.ActiveSelf && Ui.newSkinScreen.canClick)
        {
            Ui.newSkinScreen.nextButton!.OnClick.Invoke();
        }
    }

    private static bool ReadyToStart()
    {
        var ui = Ui;
        if (ui.rankScreen.GameObject.ActiveSelf && ui.rankScreen.canClick && ui.rankScreen.getButton is { } claim)
        {
            claim.OnClick.Invoke();
        }

        return !Hub.IsLoadingMap && ui.mainScreen.GameObject.ActiveSelf && ui.mainScreen.canClick && !ui.rankScreen.GameObject.ActiveSelf;
    }

    private bool StepUntil(Func<bool> condition, float seconds) => Host.StepUntil(condition, (int)(seconds * FramesPerSecond));

    private static string Shown() =>
        string.Join(", ", Ui.GameObject.GetComponentsInChildren<ScreenParents>().Where(s => s.GameObject.ActiveInHierarchy).Select(s => s.GameObject.Name));

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new SoakStuckException(what);
        }
    }
}
