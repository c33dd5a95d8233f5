/*
 * Boots the game, waits for its first map, then unloads and loads maps through the hub and checks
 * which scenes, markers and flags result. MainScene and World keep their state in statics, which
 * the helpers and assertions read directly. Settle waits out a load, Unload removes a stage, and
 * LeaveAndLoad joins the two in the order the flow needs. Stages are named by build index, with
 * the hub at 0 and the battle map last.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Stage;

/// <summary>Map loads and stage resets over the real build list, on the headless host.</summary>
public sealed class StageCycleTests
{
    /// <summary>
    /// Stands for the battle map's index in the theory rows, which need constants: 1000 becomes
    /// Battle and 1003 becomes Battle + 3.
    /// </summary>
    private const int PastTheLast = 1000;

    private static int Battle => SceneManager.SceneCountInBuildSettings - 1;

    /// <summary>
    /// Pairs each stage with whether it is a bonus stage, which is the last of each group of four:
    /// 4, 8 and 12.
    /// </summary>
    public static TheoryData<int, bool> Stages => new()
    {
        { 1, false }, { 2, false }, { 3, false }, { 4, true }, { 5, false }, { 6, false }, { 7, false }, { 8, true },
        { 9, false }, { 10, false }, { 11, false }, { 12, true },
    };

    [Fact]
    public void TheBuildListIsTheHubStagesInGroupsOfFourAndTheBattleMapLast()
    {
        using var game = new GameFixture().Boot();
        // Takes off the hub and the battle map, leaving the stages between them.
        var stages = SceneManager.SceneCountInBuildSettings - 2;
        Assert.True(stages >= 12 && stages % 4 == 0, $"{stages} stages between the hub and the battle map");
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
        // Counts markers in the scene, where the player's own still stands: 8 in an ordinary stage
        // against 7 left in the list, 1 against 0 in a bonus stage.
        Assert.Equal(bonus ? 1 : 8, Tagged("EnemyPosition") + Tagged("PlayerPosition"));
        Assert.Equal(bonus ? 0 : 7, markers.Count);
        // A list carried over from the unloaded stage would hold destroyed objects, which Exists
        // reports.
        Assert.All(markers, m => Assert.True(EngineObject.Exists(m), "a marker of the old stage is still listed"));
        Assert.Equal(stage, MainScene.previousStageNum);
    }

    [Fact]
    public void MarkersComeInAFixedOrderOnEveryLoad()
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);
        // Copied into an array before the reload, since the markers themselves go with the old
        // stage. Comparing in sequence makes a change of order fail, not only a change of place.
        var first = World.randomPositionList.Select(m => m.Transform.Position).ToArray();
        LeaveAndLoad(game, hub, 1);
        Assert.Equal(first, World.randomPositionList.Select(m => m.Transform.Position).ToArray());
    }

    /// <summary>
    /// Stages 8 and 12 load as asked, while 0 and anything from the battle map's index upward come
    /// back to stage 1.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(12, 12)]
    [InlineData(PastTheLast, 1)]
    [InlineData(PastTheLast + 3, 1)]
    [InlineData(0, 1)]
    public void TheStageNumberWrapsPastTheLastStageSoTheBattleMapNeverLoadsAsAStage(int asked, int loaded)
    {
        using var game = new GameFixture().Boot();
        var hub = Settle(game);

        // Counted from the battle map's index, which moves as stage groups are added.
        LeaveAndLoad(game, hub, asked >= PastTheLast ? Battle + (asked - PastTheLast) : asked);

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
        // No frame is stepped between the two calls, so the second one arrives while the first is
        // still loading.
        hub.LoadMap(hub.InitScene);
        Settle(game);

        Assert.Equal([0, 2], LoadedIndexes(game));
        // A second copy of the stage would double the markers to 16.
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
        // A tile's top is its centre plus half its height, and must lie at 0: a tile 6 high has
        // its centre at -3.
        Assert.All(tiles, t => Assert.Equal(0f, t.Transform.Position.Y + (t.Transform.LocalScale.Y * 0.5f), 3));
    }

    [Fact]
    public void WithoutAStageRootTheStageKindFlagsAreCleared()
    {
        using var game = new GameFixture().Boot();
        Settle(game);
        Unload(game, MainScene.stageNum);
        game.Host.StepFrames(1);
        // Both flags are raised by hand with no stage loaded, so finding them false shows that
        // DetectStageKind cleared them.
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
        // Checked before any frame is stepped, so LoadMap itself has to raise the cover.
        Assert.True(hub.loadingCamera!.ActiveSelf, "the cover shows at once");
        Settle(game);
        Assert.False(hub.loadingCamera.ActiveSelf, "the cover hides after the reset");
    }

    private static int Tagged(string tag) => GameObject.FindGameObjectsWithTag(tag).Length;

    /// <summary>
    /// Steps until the hub reports no load under way, failing after 200 frames, then two frames
    /// more before anything is checked. Returns the hub so that a test can wait for the first map
    /// and fetch it in one call.
    /// </summary>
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
        // Must run before stageNum changes, because it is the old number that names the stage to
        // unload.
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

    /// <summary>
    /// Sorted, so the comparison does not depend on the order in which scenes were loaded.
    /// </summary>
    private static int[] LoadedIndexes(GameFixture game) =>
        [.. game.Host.Runtime.Scenes.Loaded.Select(s => s.BuildIndex).Order()];
}
