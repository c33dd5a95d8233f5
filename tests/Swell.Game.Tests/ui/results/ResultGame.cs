using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Services.Ads;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI.Results;

/// <summary>The whole game on its real build list and scene loader, seeded, with an ad network the test chooses,
/// settled on the main screen of stage 1. It watches every stage scene that comes and goes, frame by frame, and
/// records what the run state was each time a result screen asked for the next map.</summary>
internal sealed class ResultGame : IDisposable
{
    public const int StartGems = 100;

    private readonly HashSet<Scene> stages = [];

    /// <param name="readiness">The local stand-in's fill rate, when <paramref name="ads"/> leaves it in place.</param>
    /// <param name="beforeBoot">Writes what the data folder should hold at start-up.</param>
    public ResultGame(IAdSdk? ads = null, int seed = 1, float readiness = 0f, Action<GameFixture>? beforeBoot = null)
    {
        GameRandom.InitState(seed);
        Game = new GameFixture();
        beforeBoot?.Invoke(Game);
        AdReadiness.Override = readiness;
        Host.Boot();
        if (ads is not null)
        {
            ((AdMobManager)AdManager.Instance!).Sdk = ads;
        }

        Host.StepFrames(1);
        Analytics.Sent.Clear();
        Game.SettlePastLogo();
        Sample();
        Loads = Unloads = 0;
        Ui.compleScreen.loadMap += _ => MapAsked.Add(Snapshot());
        Ui.failKilledScreen.loadMap += _ => MapAsked.Add(Snapshot());
        Ui.failMistakeScreen.loadMap += _ => MapAsked.Add(Snapshot());
        Ui.skipScreen.loadMap += _ => MapAsked.Add(Snapshot());
        Ui.newSkinScreen.loadMap += _ => MapAsked.Add(Snapshot());
    }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public MainScene Hub => Game.Hub;

    public MainUI Ui => Hub.mainUI!;

    public LocalPlayer Player => Hub.world!.localPlayer!;

    public static GameData Data => DataController.Instance.gameData;

    /// <summary>Stage scenes that appeared and went since the start (scene 0 aside).</summary>
    public int Loads { get; private set; }

    public int Unloads { get; private set; }

    /// <summary>The run state at each request for the next map, in order.</summary>
    public List<RunState> MapAsked { get; } = [];

    public static RunState Snapshot() => new(MainScene.stageNum, MainScene.previousStageNum, PlayerPrefsManager.StageNum, PlayerPrefsManager.PlayerStageNum);

    /// <summary>Runs after every frame this fixture steps.</summary>
    public event Action? Stepped;

    public void Step()
    {
        Host.Step();
        Sample();
        Stepped?.Invoke();
    }

    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * 50f); i++)
        {
            Step();
        }
    }

    public bool StepUntil(Func<bool> condition, float seconds = 20f)
    {
        for (var i = 0; i < seconds * 50f; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>A press and release over the middle of <paramref name="button"/>, then one frame.</summary>
    public void Click(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        Host.Input.Click(RectTransformUtility.WorldToScreenPoint(rect, rect.Position));
        Step();
    }

    /// <summary>Starts a run from the main screen, as the start button does.</summary>
    public void StartRun(int kills)
    {
        Click(Ui.mainScreen.startButton!);
        Assert.True(StepUntil(() => MainScene.isGameStart, 5f), "the run never started");
        Player.killCount = kills;
        Player.setKill?.Invoke(kills);
    }

    /// <summary>A won run with <paramref name="kills"/> kills, up to the moment the complete screen takes clicks.</summary>
    public CompleScreen Win(int kills)
    {
        StartRun(kills);
        Player.winGame?.Invoke();
        var screen = Ui.compleScreen;
        Assert.True(StepUntil(() => screen.GameObject.ActiveSelf && screen.canClick, 10f), "the complete screen never took clicks");
        return screen;
    }

    /// <summary>A run lost to the first rival, up to the moment the fail screen shows.</summary>
    public FailKilledScreen Lose(int kills)
    {
        StartRun(kills);
        Player.killerName = AI.enemyList[0].playerName;
        Player.loseGameByKilled?.Invoke();
        var screen = Ui.failKilledScreen;
        Assert.True(StepUntil(() => screen.GameObject.ActiveSelf && screen.canClick, 5f), "the fail screen never took clicks");
        return screen;
    }

    /// <summary>Leaves the stage under way for <paramref name="stage"/> as a result screen would, and counts
    /// loads and unloads from there.</summary>
    public void LoadStage(int stage)
    {
        if (stage != MainScene.stageNum)
        {
            SceneManager.UnloadSceneAsync(MainScene.stageNum);
            MainScene.stageNum = stage;
            PlayerPrefsManager.StageNum = stage;
            Hub.LoadMap(Hub.InitScene);
            Assert.True(StepUntil(() => !Hub.IsLoadingMap && Ui.mainScreen.GameObject.ActiveSelf, 10f), "the stage never loaded");
            Seconds(0.2f);
        }

        Loads = Unloads = 0;
    }

    /// <summary>Takes <paramref name="way"/> out of a result screen whose offer is <paramref name="offer"/>.</summary>
    public void TakeWayOut(ScriptedAdSdk ads, WayOut way, Button offer, Button next)
    {
        if (way == WayOut.Next)
        {
            Click(next);
            return;
        }

        Click(offer);
        switch (way)
        {
            case WayOut.Watched:
                ads.Earn();
                ads.Close();
                break;
            case WayOut.ClosedEarly:
                ads.Close();
                Seconds(0.5f);
                Assert.Empty(MapAsked);
                Assert.True(offer.GameObject.ActiveInHierarchy, "an unfinished ad closed the screen");
                Click(next);
                break;
            case WayOut.NotReady:
                Assert.False(ads.Showing, "an ad showed that was not ready");
                Seconds(0.5f);
                Assert.Empty(MapAsked);
                Click(next);
                break;
            case WayOut.ClickDuringAd:
                Assert.True(ads.Showing, "the ad never showed");
                Click(next);
                Click(offer);
                Seconds(1f);
                Assert.Empty(MapAsked);
                ads.Earn();
                ads.Close();
                break;
            case WayOut.LateReward:
                var ad = ads.Close();
                Step();
                ads.Earn(ad);
                Seconds(0.5f);
                Assert.Empty(MapAsked);
                Click(next);
                StepUntil(() => MapAsked.Count > 0);
                ads.Earn(ad);
                break;
        }
    }

    /// <summary>The stage was left exactly once since the start or the last <see cref="LoadStage"/>: one
    /// request for the next map, one unload, one load, and nothing refused or thrown on the way.</summary>
    public RunState AssertLeftOnce()
    {
        var asked = Assert.Single(MapAsked);
        Assert.Equal((1, 1), (Unloads, Loads));
        Assert.DoesNotContain(Game.Log.Messages, m => m.Contains("Unload of scene", StringComparison.Ordinal)
            || m.Contains("Map load ignored", StringComparison.Ordinal) || m.Contains("Exception", StringComparison.Ordinal));
        return asked;
    }

    /// <summary>Steps until the next stage is loaded and reset, then a few seconds more for anything late.</summary>
    public void SettleNextStage()
    {
        Assert.True(StepUntil(() => MapAsked.Count > 0 && !Hub.IsLoadingMap && Ui.mainScreen.GameObject.ActiveSelf, 30f), "the next stage never came up");
        Seconds(3f);
    }

    public void Dispose()
    {
        AdReadiness.Override = 0f;
        Game.Dispose();
    }

    private void Sample()
    {
        var now = Host.Runtime.Scenes.Loaded.Where(s => s.BuildIndex != 0).ToHashSet();
        Loads += now.Count(s => !stages.Contains(s));
        Unloads += stages.Count(s => !now.Contains(s));
        stages.Clear();
        stages.UnionWith(now);
    }
}

/// <summary>The stage numbers at one moment: the run's, the one before, and the two stored ones.</summary>
internal readonly record struct RunState(int StageNum, int PreviousStageNum, int StoredStageNum, int PlayerStageNum);
