using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Pilot;

/// <summary>One run of one stage from a fresh install that has reached that stage: the game boots on its own
/// build list, the start button is clicked, and the pilot (or nobody) steers until a result screen comes up.</summary>
internal sealed class PilotRun : IDisposable
{
    private const int FramesPerSecond = 50;

    public PilotRun(int stage, int seed)
    {
        GameRandom.InitState(seed);
        var folder = Path.Combine(Path.GetTempPath(), "swell-pilot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Preferences.json"), $$$"""{"StageNum":{"i":{{{stage}}}},"PlayerStageNum":{"i":{{{stage}}}}}""");
        Game = new GameFixture(folder);
        Game.Boot();

        // A person clicks START once the logo has gone.
        Game.SettlePastLogo();
        Assert.Equal(stage, MainScene.stageNum);
    }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public static MainScene Hub => MainScene.Instance!;

    public static LocalPlayer Player => Hub.world!.localPlayer!;

    public static int RivalsLeft => AI.enemyList.Count(r => !r.isDead && !r.outOfStage);

    /// <summary>Clicks START as a person would, then waits for the count-in to end.</summary>
    public void Start()
    {
        var rect = Hub.mainUI!.mainScreen.startButton!.GetComponent<RectTransform>()!;
        Host.Input.Click(RectTransformUtility.WorldToScreenPoint(rect, rect.Position));
        Host.Step();
        Assert.True(Host.StepUntil(() => MainScene.isGameStart, FramesPerSecond * 5), "the run never started");
    }

    /// <summary>Steers with <paramref name="pilot"/> until the stage is won or lost, or the time is up; true for a win.</summary>
    public bool Play(ScreenPilot pilot, float seconds)
    {
        var ui = Hub.mainUI!;
        for (var f = 0; f < seconds * FramesPerSecond; f++)
        {
            if (ui.compleScreen.GameObject.ActiveSelf)
            {
                return true;
            }

            if (ui.failKilledScreen.GameObject.ActiveSelf || ui.failMistakeScreen.GameObject.ActiveSelf)
            {
                return false;
            }

            if (MainScene.isGameStart && !MainScene.endGame)
            {
                pilot.Fly();
            }
            else
            {
                pilot.LetGo();
            }

            Host.Step();
        }

        return ui.compleScreen.GameObject.ActiveSelf;
    }

    public void Dispose() => Game.Dispose();
}
