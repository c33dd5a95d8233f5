/*
 * Retry is run as a fixed sequence on a flat field with three rival markers: record the old
 * rivals, return them to the pool, initialise the world so that new ones spawn, then restore the
 * record onto the new list. Matching goes by position in AI.enemyList, so recording must come
 * before the old rivals go and restoring after the new ones exist. A second test restores with
 * nothing recorded.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>The retry queues: the k-th new rival takes the size and the removed state of the k-th old one.</summary>
public sealed class RetryTests
{
    [Fact]
    public void ANewSpawnTakesTheRecordedSizesAndRemovalsInListOrderAndTheQueuesEmpty()
    {
        using var scope = Three();
        var old = scope.Rivals.ToList();
        scope.StartRivals();
        scope.Steps(1);
        RivalScope.Size(old[0], 6f);
        RivalScope.Size(old[2], 8f);
        old[1].GetDamaged(10f, null);
        // The rivals keep playing for half a second, so the sizes to compare with are read back
        // afterwards instead of being taken as 6 and 8.
        scope.Seconds(0.5f);
        var sizes = old.Select(r => r.scale).ToArray();

        AI.RecordForRetry();
        AI.ReturnAllToPool();
        scope.Hub.world!.Init();
        // 7 is only a starting number: restoring one removed rival must take one off it and leave
        // 6.
        MainScene.surviveEnemyNum = 7;
        AI.RestoreForRetry();

        var fresh = scope.Rivals;
        Assert.Equal(3, fresh.Count);
        Assert.Empty(fresh.Intersect(old));
        Assert.Equal(sizes[0], fresh[0].scale);
        Assert.Equal(sizes[2], fresh[2].scale);
        Assert.Equal(new Vector3(sizes[0]), fresh[0].Transform.LocalScale);
        // The field's top is at height 0, so a ball rests with its centre at half its size: size 6
        // gives height 3.
        Assert.Equal(sizes[0] * 0.5f, fresh[0].Transform.Position.Y, 3);
        Assert.False(fresh[0].removeName || fresh[2].removeName);
        Assert.True(fresh[1].removeName && !fresh[1].GameObject.ActiveSelf, "the rival recorded as removed is back in the run");
        Assert.Equal(6, MainScene.surviveEnemyNum);
        Assert.Empty(AI.enemyscale);
        Assert.Empty(AI.enemybool);

        // The restored rivals still see: a bigger rival beside one is fled from at the next scan.
        MainScene.isGameStart = true;
        RivalScope.Size(fresh[2], 20f);
        fresh[2].Transform.Position = fresh[0].Transform.Position + new Vector3(12f, 0f, 0f);
        scope.Seconds(0.6f);
        Assert.True(fresh[0].runAway, "a restored rival is blind");
    }

    [Fact]
    public void ARetryWithoutARecordKeepsTheFreshSpawnAndSaysSo()
    {
        using var scope = Three();
        var before = MainScene.surviveEnemyNum;

        AI.RestoreForRetry();

        Assert.All(scope.Rivals, r => Assert.True(!r.removeName && r.scale == 4.5f, $"rival {r.identity} changed"));
        Assert.Equal(before, MainScene.surviveEnemyNum);
        // The message is expected once per rival, and the stage has three.
        Assert.Equal(3, scope.Game.Log.Messages.Count(m => m.Contains("No retry record", StringComparison.Ordinal)));
    }

    private static RivalScope Three() => new(static _ =>
    {
        RivalScope.Field(60f);
        RivalScope.Marker("EnemyPosition", 0f, 0f);
        RivalScope.Marker("EnemyPosition", 30f, -30f);
        RivalScope.Marker("EnemyPosition", -30f, -30f);
        RivalScope.Marker("PlayerPosition", 0f, 50f);
        RivalScope.Surface();
    });
}
