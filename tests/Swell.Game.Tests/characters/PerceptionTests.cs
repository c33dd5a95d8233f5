/*
 * Runs single scans by a rival and checks whether it flees, which target it takes and whether it
 * goes for an item. Each test lays three rivals on a line, sets sizes and flags, raises the static
 * run flag and calls Perceive directly, with no frames in between. The third rival is the
 * observer, and what it decided is read from its fields.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>One scan of a rival: the sphere around its ground point, and the first character it accepts.</summary>
public sealed class PerceptionTests
{
    /// <summary>
    /// For size 4.5 the reach is 4.5 * 0.6 + 12 = 14.7, and for 40 it is 24 + 12 = 36.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 14.7f)]
    [InlineData(40f, 36f)]
    public void TheScanReachesSixTenthsOfTheSizePlusTwelve(float size, float radius) =>
        Assert.Equal(radius, Enemy.PerceptionRadius(size), 3);

    // The observer is the rival of the last marker (scanned last in creation order); sizes and distances of
    // the other two rivals, then what the observer does.
    [Theory]
    [InlineData(5f, 5f, 12f, 0f, 99f, true, 0)]
    [InlineData(5f, 6f, 12f, 0f, 99f, true, 0)]
    [InlineData(5f, 4f, 12f, 0f, 99f, false, 0)]
    [InlineData(5f, 6f, 19f, 0f, 99f, false, -1)]
    [InlineData(5f, 3f, 12f, 8f, 12f, false, 0)]
    [InlineData(5f, 8f, 12f, 3f, 12f, true, 0)]
    [InlineData(40f, 40f, 54f, 0f, 99f, true, 0)]
    public void ARivalFleesTheFirstCharacterOfAtLeastItsSizeAndAScanEndsAtTheFirstOneItMeets(
        float own, float firstSize, float firstDistance, float secondSize, float secondDistance, bool flees, int target)
    {
        using var scope = Three(firstDistance, secondDistance);
        var (first, second, observer) = (scope.Rivals[0], scope.Rivals[1], scope.Rivals[2]);
        RivalScope.Size(observer, own);
        RivalScope.Size(first, firstSize);
        // A second size of 0 stands for no second rival: it gets a harmless size of 1 and the
        // removeName flag, which scans skip.
        RivalScope.Size(second, secondSize == 0f ? 1f : secondSize);
        if (secondSize == 0f)
        {
            second.removeName = true;
        }

        MainScene.isGameStart = true;
        observer.Perceive();

        Assert.Equal(flees, observer.runAway);
        // A target of -1 expects null, as in the row at distance 19, beyond the reach of 5 * 0.6 +
        // 12 = 15. In the row with sizes 3 and 8 the smaller one is met first and becomes the
        // target, so the scan ends without a flight from the bigger one.
        Assert.Same(target == 0 ? first.Transform : null, observer.target);
        if (flees)
        {
            Assert.InRange(observer.errandTimer, 2f, 4f);
        }
    }

    [Fact]
    public void ScansSkipTheRivalItselfAndRivalsOutOfTheRunOrPressed()
    {
        using var scope = Three(10f, 10f);
        var (first, second, observer) = (scope.Rivals[0], scope.Rivals[1], scope.Rivals[2]);
        RivalScope.Size(first, 9f);
        RivalScope.Size(second, 9f);
        // Both rivals are in reach and big enough to flee from, so each flag alone has to keep its
        // rival out of the scan.
        first.removeName = true;
        second.isPressed = true;
        MainScene.isGameStart = true;

        observer.Perceive();

        Assert.False(observer.runAway);
        Assert.Null(observer.target);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(30f, false)]
    public void ASmallRivalSometimesRunsToAnItemItSeesAndABigOneNever(float size, bool sometimes)
    {
        // The other rivals stand at 60, out of reach, so the item at 8 is what a scan can find.
        // Size 30 reaches 30, so its zero count does not come from distance.
        using var scope = Three(60f, 60f, static () =>
        {
            var item = new GameObject("Bonus") { Tag = "Bonus" };
            item.Transform.Position = new Vector3(8f, 1f, 0f);
            item.AddComponent<SphereCollider>().IsTrigger = true;
        });
        var observer = scope.Rivals[2];
        RivalScope.Size(observer, size);
        MainScene.isGameStart = true;
        var runs = 0;
        for (var i = 0; i < 200; i++)
        {
            // The choice is cleared before each scan, or one success would be counted again in the
            // following rounds.
            observer.chaseItem = false;
            observer.Perceive();
            runs += observer.chaseItem ? 1 : 0;
        }

        if (sometimes)
        {
            // The choice is random, so the band is wide: 20 to 70 of 200 scans is 10 to 35
            // percent.
            Assert.InRange(runs, 20, 70);
        }
        else
        {
            Assert.Equal(0, runs);
        }
    }

    [Fact]
    public void BeforeTheRunStartsAScanDoesNothing()
    {
        using var scope = Three(10f, 60f);
        // A rival of 9 at distance 10 would set off a flight, so the lowered run flag is what
        // holds the scan back.
        RivalScope.Size(scope.Rivals[0], 9f);
        MainScene.isGameStart = false;
        scope.Rivals[2].Perceive();
        Assert.False(scope.Rivals[2].runAway);
        Assert.Null(scope.Rivals[2].target);
    }

    /// <summary>Three rivals on one line along x: the observer at the origin, the others at the distances given.</summary>
    private static RivalScope Three(float firstDistance, float secondDistance, Action? extra = null) => new(_ =>
    {
        // The order of the markers matters: rivals are spawned in marker order, which makes the
        // one at the origin Rivals[2]. The player's marker is about 99 away, outside the scans
        // used here.
        RivalScope.Field(80f);
        RivalScope.Marker("EnemyPosition", firstDistance, 0f);
        RivalScope.Marker("EnemyPosition", secondDistance, 0f);
        RivalScope.Marker("EnemyPosition", 0f, 0f);
        RivalScope.Marker("PlayerPosition", -70f, -70f);
        extra?.Invoke();
    });
}
