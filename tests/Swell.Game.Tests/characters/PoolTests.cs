/*
 * Checks how rivals move between the waiting pool and the list of those in play, both held as
 * statics on AI. A spawn takes rivals from the front of the pool, one per marker or tile, and
 * gives each a place, a size, a material and a name. A reset puts them at the back, so the pool
 * works as a queue and the identities show its order. Spawned rivals stand frozen until the start
 * call frees them. The stages are loaded through StagePlay, and the last test builds its own field
 * of markers.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage;

namespace Swell.Game.Tests.Characters;

/// <summary>The rival manager's pool of 50 and what each spawn takes from it.</summary>
public sealed class PoolTests
{
    [Fact]
    public void FiftyRivalsAreMadeOnceWithIdentitiesInOrderAndTheFirstStageTakesTheFirstSeven()
    {
        using var play = new StagePlay();

        // The rivals in play were taken from the front, so putting them before the pool must give
        // 0 to 49 again, with none lost or doubled.
        var all = AI.enemyList.Concat(AI.enemyPool).ToList();
        Assert.Equal(50, all.Count);
        Assert.Equal(Enumerable.Range(0, 50), all.Select(r => r.identity));
        Assert.Equal(50, all.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, 7), StagePlay.Rivals.Select(r => r.identity));
        Assert.All(AI.enemyPool, r =>
        {
            Assert.False(r.GameObject.ActiveSelf, $"pooled rival {r.identity} is active");
            Assert.True(r.isDead && r.removeName, $"pooled rival {r.identity} is not flagged out");
        });
    }

    [Fact]
    public void EachResetReturnsTheRivalsToTheBackOfThePoolAndTheNextSpawnTakesTheOnesThatWaitedLongest()
    {
        using var play = new StagePlay();
        // Copied, because the reset changes the list of rivals in play and the old seven are
        // checked afterwards.
        var first = StagePlay.Rivals.ToList();

        play.Hub.InitScene();

        Assert.Equal(Enumerable.Range(7, 7), StagePlay.Rivals.Select(r => r.identity));
        // The first seven went to the back behind 14 to 49, which makes 36 + 7 = 43 waiting and 7
        // in play.
        Assert.Equal(Enumerable.Range(14, 36).Concat(Enumerable.Range(0, 7)), AI.enemyPool.Select(r => r.identity));
        Assert.All(first, r => Assert.True(!r.GameObject.ActiveSelf && r.isDead && r.removeName, $"rival {r.identity} was not reset into the pool"));
    }

    [Fact]
    public void ASpawnedRivalStandsOnItsMarkerReadyAndTheRunFreesItsBody()
    {
        using var play = new StagePlay();
        var markers = GameObject.FindGameObjectsWithTag("EnemyPosition");
        for (var i = 0; i < StagePlay.Rivals.Count; i++)
        {
            var r = StagePlay.Rivals[i];
            Assert.True(r.GameObject.ActiveSelf && !r.isDead && !r.removeName && !r.isPlaying && r.canDecide, $"rival {r.identity} is not ready");
            Assert.Equal(4.5f, r.scale);
            Assert.Equal(new Vector3(4.5f), r.Transform.LocalScale);
            // Rival i belongs to marker i, and its centre is raised by half its size, 2.25, so
            // that it rests on the ground.
            Assert.Equal(markers[i].Transform.Position + new Vector3(0f, 2.25f, 0f), r.Transform.Position);
            Assert.Equal(RigidbodyConstraints.FreezeAll, r.playerBody!.Constraints);
            Assert.False(string.IsNullOrEmpty(r.playerName) || string.IsNullOrEmpty(r.country), $"rival {r.identity} has no name or country");
            Assert.NotNull(r.face);
        }

        play.StartRivals();
        // One step lets the started rivals run before their flags are read. After that x and z are
        // free, while the height and the rotation stay locked.
        play.Host.StepFrames(1);

        Assert.All(StagePlay.Rivals, r =>
        {
            Assert.True(r.isPlaying, $"rival {r.identity} does not play");
            Assert.Equal(RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation, r.playerBody!.Constraints);
        });
    }

    [Fact]
    public void TheRivalOfMarkerIWearsMaterialIOnItsBallAndItsBurstAndTheSevenColoursDiffer()
    {
        using var play = new StagePlay();
        var materials = play.Manager.enemyMaterial;
        Assert.True(materials.Length >= 7, $"only {materials.Length} rival materials");
        for (var i = 0; i < StagePlay.Rivals.Count; i++)
        {
            var r = StagePlay.Rivals[i];
            // Same object, not just same colour: the ball and its burst must share the material of
            // the marker's index.
            Assert.Same(materials[i], r.model!.GetComponentInChildren<MeshRenderer>()!.Material);
            Assert.Same(materials[i], r.destroyEffect!.GetComponent<ParticleSystem>()!.Material);
        }

        // The first check covers the colours the seven rivals wear, the second the whole palette
        // they are taken from.
        Assert.Equal(7, StagePlay.Rivals.Select(r => r.model!.GetComponentInChildren<MeshRenderer>()!.Material!.Color).Distinct().Count());
        Assert.Equal(RivalTemplate.Colors.Length, RivalTemplate.Colors.Distinct().Count());
    }

    [Fact]
    public void TheBonusStageSpawnsNoRivalAndItsStartStartsNothing()
    {
        using var play = new StagePlay().Load(StagePlay.BonusStage);
        Assert.True(MainScene.isBonusMode);
        Assert.Empty(StagePlay.Rivals);
        // With no rival in play, all 50 must be waiting in the pool.
        Assert.Equal(50, AI.enemyPool.Count);

        // The start call is made anyway and given a second, to show that it wakes nothing in the
        // pool.
        play.StartRivals();
        play.Seconds(1f);
        Assert.All(AI.enemyPool, r => Assert.False(r.GameObject.ActiveSelf || r.isPlaying));
    }

    [Fact]
    public void BattleModeSpawnsTwentyRivalsOnTheFirstTwentyStandingTilesAtHalfTheirSize()
    {
        using var play = new StagePlay().LoadBattle();

        Assert.Equal(20, StagePlay.Rivals.Count);
        Assert.True(BattleStage.onGroundList.Count >= 20, $"the arena lists {BattleStage.onGroundList.Count} tiles");
        for (var i = 0; i < 20; i++)
        {
            var tile = BattleStage.onGroundList[i];
            Assert.Equal(0f, tile.position.Y);
            // Rival i stands on the tile at index i, so the order of the tile list decides the
            // places.
            Assert.Equal(tile.position + new Vector3(0f, 2.25f, 0f), StagePlay.Rivals[i].Transform.Position);
            // The material needs only to be one from the manager's list, with no tie to the index
            // as in the ordinary stages.
            Assert.Contains(StagePlay.Rivals[i].model!.GetComponentInChildren<MeshRenderer>()!.Material, play.Manager.enemyMaterial);
        }

        Assert.Contains(play.Game.Log.Messages, m => m.Contains("battleMode 시작 30", StringComparison.Ordinal));
    }

    /// <summary>
    /// The smallest of markers, materials and the 50 rivals decides: 12 markers with 3 materials
    /// spawn 3 and skip 9, and 56 markers with 60 materials spawn 50 and skip 6.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 3, 0)]
    [InlineData(12, 10, 10, 2)]
    [InlineData(12, 3, 3, 9)]
    [InlineData(56, 60, 50, 6)]
    public void ASpawnNeverTakesMoreRivalsOrMaterialsThanExistAndLogsEachSkippedMarker(int markers, int materials, int spawned, int skipped)
    {
        using var scope = new RivalScope(_ =>
        {
            RivalScope.Field(100f);
            for (var i = 0; i < markers; i++)
            {
                // Lays the markers in rows of eight, 20 apart, from (-70, -70): index 9 is in the
                // second column and second row, at (-50, -50). The 56 markers end at x = 70 and z
                // = 50, clear of the player's at (90, 90).
                RivalScope.Marker("EnemyPosition", ((i % 8) * 20f) - 70f, ((i / 8) * 20f) - 70f);
            }

            RivalScope.Marker("PlayerPosition", 90f, 90f);
            RivalScope.Surface();
        });
        var palette = RivalTemplate.Materials();
        // The palette is repeated as often as needed, so that the number of materials can be
        // chosen freely. It is set before InitScene, whose spawn reads it.
        scope.Manager.enemyMaterial = [.. Enumerable.Range(0, materials).Select(i => palette[i % palette.Length])];
        // Messages logged up to here are left out of the count, so that skips from the scope's own
        // set-up do not add to those of the spawn under test.
        var before = scope.Game.Log.Messages.Count();

        scope.Hub.InitScene();

        Assert.Equal(spawned, scope.Rivals.Count);
        Assert.Equal(50 - spawned, AI.enemyPool.Count);
        Assert.Equal(skipped, scope.Game.Log.Messages.Skip(before).Count(m => m.Contains("skipped", StringComparison.Ordinal)));
    }
}
