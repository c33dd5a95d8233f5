using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Stage;

/// <summary>Map loads and stage resets over the real build list, on the headless host.</summary>
public sealed class StageCycleTests
{
    // The hub, the stages in groups of four (the fourth a bonus stage), and the battle map last.
    private static readonly int SceneCount = Swell.Game.Content.GameContent.BuildList().Count;

    private static readonly int Battle = SceneCount - 1;

    private static readonly int LastStage = SceneCount - 2;

    public static TheoryData<int, bool> Stages
    {
        get
        {
            var data = new TheoryData<int, bool>();
            for (var stage = 1; stage <= LastStage; stage++)
            {
                data.Add(stage, stage % 4 == 0);
            }

            return data;
        }
    }

    public static TheoryData<int, int> Wraps => new()
    {
        { 8, 8 }, { 12, 12 }, { LastStage, LastStage }, { LastStage + 1, 1 }, { LastStage + 4, 1 }, { 0, 1 },
    };

    [Fact]
    public void TheBuildListIsTheHubStagesInGroupsOfFourAndTheBattleMapLast()
    {
        using var game = new GameFixture().Boot();
        Assert.Equal(SceneCount, SceneManager.SceneCountInBuildSettings);
        Assert.True(LastStage >= 12 && LastStage % 4 == 0, $"{LastStage} stages do not make whole groups of four");
        Assert.EndsWith("Battle", SceneManager.GetScenePathByBuildIndex(Battle), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void EachStageLoadsBesideTheHubAndTheResetFindsItsMarkers(int stage, bool bonus)
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);
        LeaveAndLoad(game, hub, stage);

        Assert.Equal([0, stage], LoadedIndexes(game));
        Assert.Equal(bonus, MainScene.isBonusMode);
        Assert.False(MainScene.isBattleMode);
        Assert.Equal(7, MainScene.surviveEnemyNum);
        // The player has taken one marker; the rest are left for the rivals.
        var markers = World.randomPositionList;
        Assert.Equal(bonus ? 1 : 8, Tagged("EnemyPosition") + Tagged("PlayerPosition"));
        Assert.Equal(bonus ? 0 : 7, markers.Count);
        Assert.All(markers, m => Assert.True(EngineObject.Exists(m), "a marker of the old stage is still listed"));
        Assert.Equal(stage, MainScene.previousStageNum);
    }

    [Fact]
    public void MarkersComeInAFixedOrderOnEveryLoad()
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);
        var first = World.randomPositionList.Select(m => m.Transform.Position).ToArray();
        LeaveAndLoad(game, hub, 1);
        Assert.Equal(first, World.randomPositionList.Select(m => m.Transform.Position).ToArray());
    }

    [Theory]
    [MemberData(nameof(Wraps))]
    public void TheStageNumberWrapsPastTheLastStageSoTheBattleMapNeverLoadsAsAStage(int asked, int loaded)
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);
        LeaveAndLoad(game, hub, asked);

        Assert.Equal([0, loaded], LoadedIndexes(game));
        Assert.Equal(loaded, MainScene.stageNum);
        Assert.False(MainScene.isBattleMode);
    }

    [Fact]
    public void ASecondLoadDuringALoadIsIgnored()
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);
        Unload(game, MainScene.stageNum);
        MainScene.stageNum = 2;
        hub.LoadMap(hub.InitScene);
        hub.LoadMap(hub.InitScene);
        Settle(game);

        Assert.Equal([0, 2], LoadedIndexes(game));
        Assert.Equal(8, Tagged("EnemyPosition") + Tagged("PlayerPosition"));
        Assert.Equal(7, World.randomPositionList.Count);
        Assert.Contains(game.Log.Messages, m => m.Contains("another load is under way", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBattleMapIsDetectedAndWaitsForTwentyRivals()
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);
        Unload(game, MainScene.stageNum);
        hub.LoadBattleMap(hub.InitScene);
        Settle(game);

        Assert.Equal([0, Battle], LoadedIndexes(game));
        Assert.True(MainScene.isBattleMode);
        Assert.Equal(20, MainScene.surviveEnemyNum);
        Assert.Equal(0, Tagged("EnemyPosition"));
        Assert.Equal(1, Tagged("PlayerPosition"));
        var tiles = GameObject.FindGameObjectsWithTag("Ground");
        Assert.True(tiles.Length >= 20, $"the arena has {tiles.Length} tiles");
        Assert.All(tiles, t => Assert.Equal(0f, t.Transform.Position.Y + (t.Transform.LocalScale.Y * 0.5f), 3));
    }

    [Fact]
    public void WithoutAStageRootTheStageKindFlagsAreCleared()
    {
        using var game = new GameFixture().Boot();
        Settle(game);
        Unload(game, MainScene.stageNum);
        game.Host.StepFrames(1);
        MainScene.isMoveStage = true;
        MainScene.isDoNotFallMode = true;

        MainScene.Instance!.DetectStageKind();

        Assert.False(MainScene.isMoveStage);
        Assert.False(MainScene.isDoNotFallMode);
    }

    [Fact]
    public void TheLoadingCoverShowsDuringALoadAndHidesAfterIt()
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);
        Unload(game, MainScene.stageNum);
        MainScene.stageNum = 3;
        hub.LoadMap(hub.InitScene);
        Assert.True(hub.loadingCamera!.ActiveSelf, "the cover shows at once");
        Settle(game);
        Assert.False(hub.loadingCamera.ActiveSelf, "the cover hides after the reset");
    }

    private static int Tagged(string tag) => GameObject.FindGameObjectsWithTag(tag).Length;

    private static MainScene Settle(GameFixture game)
    {
        var hub = MainScene.Instance!;
        Assert.True(game.Host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200), "the map load never finished");
        game.Host.StepFrames(2);
        return hub;
    }

    // What a result screen does: leave the stage, then ask for the next map.
    private static void LeaveAndLoad(GameFixture game, MainScene hub, int stage)
    {
        Unload(game, MainScene.stageNum);
        MainScene.stageNum = stage;
        hub.LoadMap(hub.InitScene);
        Settle(game);
    }

    private static void Unload(GameFixture game, int index)
    {
        _ = game;
        SceneManager.UnloadSceneAsync(index);
    }

    private static int[] LoadedIndexes(GameFixture game) =>
        [.. game.Host.Runtime.Scenes.Loaded.Select(s => s.BuildIndex).Order()];
}
