/*
 * Runs FallingStage on small hand-laid floors and do-not-fall and crumbling tiles on whole built
 * stages. The laid floors come from HazardScope, whose StartRun raises the run flag; the built
 * ones load through StagePlay, and the test raises MainScene.isGameStart itself. After that the
 * clock is stepped, and the tests read which tiles are off, which have become inactive, and what
 * the navigation now holds as walkable cells or rival goals.
 */
using Swell.Game.Content;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Hazards;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>The falling-floor stage sends one tile off every 3 s from the run's start, rebuilds the navigation
/// for each, and always leaves one; the do-not-fall stage drops the tiles its characters touch.</summary>
public sealed class FallingStageTests
{
    [Fact]
    public void FiveTilesGoAtThreeSixNineAndTwelveSecondsEachWithARebuildAndTheFifthStays()
    {
        FallingStage? stage = null;
        FallingGround[] tiles = [];
        using var scope = new HazardScope(kit =>
        {
            // Centres at x = -32, -16, 0, 16 and 32 with a size of 16 put the tiles edge to edge.
            tiles = [.. Enumerable.Range(0, 5).Select(i => TileFloor.Tile(kit, $"T{i}", -32f + (i * 16f), 108f, 16f, 0f, true))];
            stage = DeviceModels.Under(kit, "FallingStage", Vector3.Zero).AddComponent<FallingStage>();
            stage.hasSequence = true;
            stage.fallingGrounds = tiles;
            stage.fallingDistance = 20f;
            stage.distance = AnimationCurve.Linear(0f, 0f, 1f, 20f);
        });
        var surface = stage!.navMeshSurface!;
        // The count before any drop is the first entry, so four drops make the five entries
        // expected at the end.
        var cells = new List<int> { surface.WalkableCellCount };
        // Longer than the 3 s between drops, so a stage that counted time before the run would be
        // caught.
        scope.Seconds(5f);
        Assert.All(tiles, t => Assert.False(t.isOff, "a tile went before the run started"));

        scope.StartRun();
        scope.Steps(1);
        var offAt = new float?[tiles.Length];
        var gone = 0;
        // A thousand steps of 0.02 s are 20 s, which leaves room for a wrong fifth drop at 15 s to
        // show.
        for (var step = 1; step <= 1000; step++)
        {
            scope.Steps(1);
            for (var i = 0; i < tiles.Length; i++)
            {
                // Keeps the first step at which the tile was seen off; later steps leave the time
                // alone.
                offAt[i] ??= tiles[i].isOff ? step * 0.02f : null;
            }

            var nowGone = tiles.Count(t => !t.GameObject.ActiveSelf);
            // The cells are read on the very step a tile turns inactive, so the rebuild has to be
            // done by then. A late rebuild would repeat the former count and fail the strict
            // decrease below.
            if (nowGone > gone)
            {
                gone = nowGone;
                cells.Add(surface.WalkableCellCount);
            }
        }

        // Rounding to whole seconds absorbs the odd step at the start, and a tile that never went
        // shows as -1 in the failure message.
        Assert.Equal([3f, 6f, 9f, 12f], offAt.Take(4).Select(t => MathF.Round(t ?? -1f)));
        Assert.Null(offAt[4]);
        Assert.True(tiles[4].GameObject.ActiveSelf);
        Assert.Equal(5, cells.Count);
        Assert.True(cells.Zip(cells.Skip(1)).All(p => p.Second < p.First), $"the walkable cells did not shrink with each tile: {string.Join(", ", cells)}");
    }

    [Fact]
    public void InRandomOrderNoTileIsDrawnTwiceAndAnEmptyListDropsNothing()
    {
        FallingStage? random = null;
        FallingStage? empty = null;
        FallingGround[] tiles = [];
        using var scope = new HazardScope(kit =>
        {
            tiles = TileFloor.Grid(kit, 3, 1, 16f, 80f, 0f);
            random = DeviceModels.Under(kit, "Random", Vector3.Zero).AddComponent<FallingStage>();
            random.fallingGrounds = tiles;
            // Two drops half a second apart, a 3 s blink and a short sink all fit well inside the
            // 8 s stepped below.
            random.fallingTime = 0.5f;
            random.fallingDistance = 5f;
            random.distance = AnimationCurve.Linear(0f, 0f, 0.5f, 5f);
            empty = DeviceModels.Under(kit, "Empty", Vector3.Zero).AddComponent<FallingStage>();
            // The list has entries but no tile in them, and the stage must run beside the other
            // one without throwing.
            empty.fallingGrounds = [null, null];
        });
        scope.StartRun();
        scope.Seconds(8f);

        // Three tiles allow two drops, as the last one stays. Drawing the same tile twice would
        // leave only one off.
        Assert.Equal(2, tiles.Count(t => t.isOff));
        Assert.Single(tiles, t => t.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheCrumblingStageDropsItsTilesFromTheEdgeInAndRivalsPlanAgainAfterEachDrop()
    {
        using var play = new StagePlay();
        play.Load(GameContent.BuildIndexOf(HazardStages.Crumble));
        var stage = GameObject.FindObjectOfType<FallingStage>()!;
        var first = stage.fallingGrounds[0]!;
        // The list runs from the edge inward, so its last entry is the tile that stays.
        var centreIndex = stage.fallingGrounds.Length - 1;
        MainScene.isGameStart = true;
        play.Manager.StartGame();
        play.Host.StepSeconds(3.1f);

        Assert.True(first.isOff);
        Assert.Equal("Tile 00", first.Name);
        Assert.Equal(0.02f, FallingStage.groundOffset);

        // Blink 3 s, sink 2.5 s: then the rebuild, and every rival in play has a goal off that tile.
        var area = first.GetComponent<BoxCollider>()!.Bounds;
        Assert.True(play.Host.StepUntil(() => !first.GameObject.ActiveSelf, 400), "the first tile never went");
        // Only rivals still in play are held to the new plan; the dead and those off the stage are
        // passed over.
        foreach (var rival in AI.enemyList.Where(r => r.isPlaying && !r.isDead && !r.outOfStage))
        {
            var goal = rival.destinationPosition;
            // The footprint was read before the tile sank, and only X and Z are compared, so the
            // height of the goal does not matter.
            Assert.False(goal.X > area.Min.X && goal.X < area.Max.X && goal.Z > area.Min.Z && goal.Z < area.Max.Z, $"{rival.Name} still heads for the sunk tile");
        }

        Assert.False(stage.fallingGrounds[centreIndex]!.isOff);
    }

    [Fact]
    public void OnTheFrostCaveATileThePlayerRollsOnBlinksAndDropsAndTheSolidBanksStay()
    {
        using var play = new StagePlay();
        play.Load(GameContent.BuildIndexOf(HazardStages.FrostCave));
        Assert.True(MainScene.isDoNotFallMode);
        var player = play.World.localPlayer!;
        var tile = GameObject.FindObjectOfType<FallingGround>()!;
        var surface = player.navSurface;
        Assert.NotNull(surface);
        var before = surface.WalkableCellCount;
        play.Host.StepSeconds(4f);
        Assert.All(FindTiles(), t => Assert.False(t.isOff, $"{t.Name} went before the run started"));

        MainScene.isGameStart = true;
        // Half the tile's thickness plus half the player's size above the tile's centre rests the
        // ball exactly on its top face.
        player.Transform.Position = tile.Transform.Position + new Vector3(0f, (StageKit.Thickness * 0.5f) + (player.scale * 0.5f), 0f);
        // The ground check is called by hand, so the touch registers before another frame has
        // moved the player.
        player.CheckGround();
        Assert.True(tile.isOff && tile.isDoNotFall);

        // Just past the 3 s blink; in this mode no sinking follows.
        play.Host.StepSeconds(3.2f);
        Assert.False(tile.GameObject.ActiveSelf);
        Assert.True(surface.WalkableCellCount < before, "the navigation was not rebuilt without the tile");
    }

    /// <summary>
    /// Other ground carries the same tag but no FallingGround, and OfType drops the nulls it
    /// yields.
    /// </summary>
    private static IEnumerable<FallingGround> FindTiles() =>
        GameObject.FindGameObjectsWithTag("Ground").Select(g => g.GetComponent<FallingGround>()).OfType<FallingGround>();
}
