using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The whole game on its real build list at one physics step per frame, seeded, settled on the main
/// screen of the first stage; the pointer clicks interface elements where they are drawn.</summary>
internal sealed class UiGame : IDisposable
{
    public const float Step = 0.02f;

    public UiGame(int seed = 1, Action<GameFixture>? beforeBoot = null)
    {
        Game = GameFixture.Started(seed, beforeBoot: beforeBoot);
        Game.SettlePastLogo();
    }

    /// <summary>A launch of an existing data folder (see <see cref="GameFixture.Relaunch"/>).</summary>
    public UiGame(GameFixture relaunched)
    {
        Game = relaunched;
        Game.Boot();
        Game.SettlePastLogo();
    }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public MainScene Hub => Game.Hub;

    public MainUI Ui => Hub.mainUI!;

    public static GameData Data => DataController.Instance.gameData;

    public void Settle() => Game.SettlePastLogo();

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Step));

    /// <summary>A press and release over the middle of <paramref name="button"/>, then one frame.</summary>
    public void Click(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        Host.Input.Click(RectTransformUtility.WorldToScreenPoint(rect, rect.Position));
        Host.Step();
    }

    /// <summary>Clicks start and steps through the play screen's one-second count-in.</summary>
    public void StartRun()
    {
        Click(Ui.mainScreen.startButton!);
        Assert.True(Host.StepUntil(() => MainScene.isGameStart, maxFrames: 200), "the run never started");
    }

    /// <summary>A pop-up reads closed at once, and is switched off once its way out has played.</summary>
    public void AssertCloses(MonoBehaviour popUp, string because)
    {
        Assert.False(PopUpMotion.IsOpen(popUp), because);
        Assert.True(Host.StepUntil(() => !popUp.GameObject.ActiveSelf, maxFrames: 30), $"{popUp.GameObject.Name} never switched off after closing");
    }

    /// <summary>Nothing failed on the way: no exception and no error was logged.</summary>
    public void AssertNoFaults()
    {
        var faults = Game.Log.Messages.Where(m => m.Contains("Exception", StringComparison.Ordinal) || m.Contains("rror", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, "faults were logged: " + string.Join(" | ", faults));
    }

    public void Dispose() => Game.Dispose();
}
