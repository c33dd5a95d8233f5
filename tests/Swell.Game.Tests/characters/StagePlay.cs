using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>The whole game on its real build list, at one physics step per frame, seeded.</summary>
internal sealed class StagePlay : IDisposable
{
    public const int BonusStage = 4;

    public StagePlay(int seed = 1) => Game = GameFixture.Started(seed);

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public MainScene Hub => Game.Hub;

    public World World => Hub.world!;

    public AI Manager => World.ai!;

    public static IReadOnlyList<Enemy> Rivals => AI.enemyList;

    /// <summary>What a result screen does: leave the stage, then load <paramref name="stage"/> and reset.</summary>
    public StagePlay Load(int stage)
    {
        if (stage == MainScene.stageNum && !MainScene.isBattleMode)
        {
            return this;
        }

        SceneManager.UnloadSceneAsync(MainScene.isBattleMode ? SceneManager.SceneCountInBuildSettings - 1 : MainScene.stageNum);
        MainScene.stageNum = stage;
        Hub.LoadMap(Hub.InitScene);
        Game.Settle();
        return this;
    }

    public StagePlay LoadBattle()
    {
        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        Hub.LoadBattleMap(Hub.InitScene);
        Game.Settle();
        return this;
    }

    /// <summary>The run starts for the rivals only: the player stays where it was set up.</summary>
    public void StartRivals()
    {
        MainScene.isGameStart = true;
        Manager.StartGame();
    }

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / 0.02f));

    public bool LoggedAnException => Game.Log.Messages.Any(m => m.Contains("Exception", StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
