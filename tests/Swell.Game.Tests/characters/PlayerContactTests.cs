/*
 * Puts rivals, gems and bonus items on top of the player and checks what the touch does to sizes,
 * flags and events. The constructor raises the static run flag and sets the growth ratios without
 * starting the move loop. Each test then places an object, lets physics steps deliver the contact
 * and reads the result. Losses and wins are reported through events some steps after the contact
 * that caused them, so those tests check the state first and the event later.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage;

namespace Swell.Game.Tests.Characters;

/// <summary>Contacts on an idle player with the run flag up, so only the contact rules change sizes.</summary>
public sealed class PlayerContactTests : IDisposable
{
    private readonly PlayerScope scope = new();

    public PlayerContactTests()
    {
        MainScene.isGameStart = true;
        scope.Player.SetGrowthRatios();
    }

    public void Dispose() => scope.Dispose();

    private Vector3 Beside(float dz) => scope.Player.Transform.Position + new Vector3(0f, 0f, dz);

    /// <summary>
    /// Equal sizes leave both unchanged. Otherwise the smaller loses 0.6 and the bigger gains 0.5
    /// over the 50 steps of a second, and the amounts are the same for 10 against 12 as for 6
    /// against 30.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 10f, 10f)]
    [InlineData(10f, 12f, 10f - 0.6f, 12f + 0.5f)]
    [InlineData(6f, 30f, 6f - 0.6f, 30f + 0.5f)]
    public void TheSmallerOfTwoTouchingCharactersShrinksOncePerStepAtItsRate(float player, float rival, float playerAfter, float rivalAfter)
    {
        scope.Size(player);
        // At 8 apart the balls overlap in each row: the smallest sum of radii is 5 + 5 = 10.
        var other = scope.Rival(Beside(8f), rival);
        scope.Seconds(1f);

        // The player's three colliders all touch the rival's trigger: counted twice it would shrink 1.2 a second.
        Assert.Equal(playerAfter, scope.Player.scale, 2);
        Assert.Equal(rivalAfter, other.Transform.LocalScale.X, 2);
        Assert.False(scope.Player.isDead);
    }

    [Fact]
    public void APlayerOfFiveTouchingSixtyIsAbsorbedOnTheFirstStepAndTheLossFollowsHalfASecondLater()
    {
        scope.Size(5f);
        var big = scope.Rival(Beside(20f), 60f);
        var losses = 0;
        scope.Player.loseGameByKilled += () => losses++;
        scope.Steps(1);

        Assert.True(scope.Player.isDead, "not absorbed on the first step");
        Assert.Equal("Rival", scope.Player.killerName);
        // The rival gains 2 for absorbing the player and one step of contact growth, 0.5 * 0.02 =
        // 0.01, which makes 62.01.
        Assert.Equal(60f + 2f + 0.5f * 0.02f, big.Transform.LocalScale.X, 3);
        Assert.False(scope.Player.model!.GameObject.ActiveSelf);
        Assert.False(scope.Player.colliderTrigger!.Enabled);
        // 26 more steps take the time just past half a second, and the loss must have been
        // reported exactly once.
        scope.Seconds(0.52f);
        Assert.Equal(1, losses);
    }

    [Fact]
    public void APlayerThatLeftTheStageIsNeverAbsorbed()
    {
        scope.Size(5f);
        // Same sizes and distance as the absorbing test above, so this flag is what makes the
        // difference.
        scope.Player.outOfStage = true;
        scope.Rival(Beside(20f), 60f);
        scope.Steps(3);
        Assert.False(scope.Player.isDead);
    }

    [Fact]
    public void ABiggerPlayerAbsorbsASmallRivalThroughTheRivalsSideAndGetsTheKill()
    {
        scope.Size(12f);
        var kills = new List<int>();
        scope.Player.setKill += kills.Add;
        var small = scope.Rival(Beside(5f), 2.05f);
        scope.Steps(3);

        Assert.True(small.isDead);
        // Three steps of contact must still count as one absorption and one kill.
        Assert.Equal(1, small.absorbedSteps);
        Assert.Equal([1], kills);
        // The loose precision leaves room for the small growth that the contact steps add to the
        // 1.5.
        Assert.Equal(12f + 1.5f, scope.Player.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void AGemUnderBothSpheresCountsOnceAndGrowsThePlayerOnce()
    {
        var p = scope.Player;
        p.remainingGems = 3;
        var gems = 0;
        p.setGem += () => gems++;
        // Placed at the player's centre, the gem lies under more than one of its colliders at
        // once, and a second count would leave 1 remaining instead of 2.
        var gem = Gem(p.Transform.Position);
        scope.Steps(2);

        Assert.Equal(1, LocalPlayer.eatGemNum);
        Assert.Equal(2, p.remainingGems);
        Assert.Equal(1, gems);
        Assert.Equal(4.5f + 0.25f, p.Transform.LocalScale.X, 4);
        // The collider goes off at once so that the gem cannot be eaten again, while the object
        // itself stays for a moment and is hidden within 0.6 s.
        Assert.False(gem.Enabled, "the eaten gem still collides");
        scope.Seconds(0.6f);
        Assert.False(gem.GameObject.ActiveSelf, "the eaten gem is still there");
    }

    [Fact]
    public void TheLastGemCrownsThePlayerAndTheWinFollowsAFifthOfASecondLater()
    {
        var p = scope.Player;
        p.remainingGems = 1;
        var wins = 0;
        p.winGame += () => wins++;
        Gem(p.Transform.Position);
        scope.Steps(1);

        // The run ends and the crown is set in the very step of the last gem. The win event is
        // held back and must have come 11 steps (0.22 s) later.
        Assert.False(MainScene.isGameStart);
        Assert.True(EngineObject.Exists(World.crown), "no crown");
        Assert.Equal(p.Transform, World.crown!.Transform.Parent);
        Assert.Equal(0, wins);
        scope.Seconds(0.22f);
        Assert.Equal(1, wins);
    }

    /// <summary>
    /// The product is 0.0945, so the player ends at 4.5945. The second row has the same tag and
    /// collider but no Bonus component, and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 3f * 0.3f * 1.05f * 0.1f * 0.5f * 2f)]
    [InlineData(false, 0f)]
    public void ABonusItemGrowsThePlayerByItsSizeAndHidesAndAnEmptyOneDoesNothing(bool isItem, float growth)
    {
        var p = scope.Player;
        p.SetStat();
        var texts = 0;
        p.setBonusText += () => texts++;
        var item = new GameObject("Bonus") { Tag = "Bonus" };
        item.Transform.Position = p.Transform.Position;
        var capsule = item.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        var bonus = isItem ? item.AddComponent<Bonus>() : null;
        if (bonus is not null)
        {
            bonus.scale = 3f;
            // The collider is wired by hand because the item is built here from bare components,
            // and eating it has to switch this collider off.
            bonus.capsuleCollider = capsule;
        }

        scope.Steps(2);

        Assert.Equal(4.5f + growth, p.Transform.LocalScale.X, 4);
        Assert.Equal(isItem ? 1 : 0, texts);
        if (bonus is not null)
        {
            Assert.False(bonus.isActive);
            Assert.False(capsule.Enabled, "the eaten figure can be eaten again");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayerAbsorbedOrOffTheStageIsNotCrownedByAWinThatComesBeforeItsLossIsReported(bool absorbed)
    {
        scope.Size(5f);
        if (absorbed)
        {
            scope.Rival(Beside(20f), 60f);
            scope.Steps(1);
            Assert.True(scope.Player.isDead);
        }
        else
        {
            scope.Player.outOfStage = true;
        }

        // Both calls are made directly, in the gap between the player going out and its loss being
        // reported. No crown and a size still near 5 show that neither took effect.
        scope.Player.MakeCrown();
        scope.Player.Victory();

        Assert.False(EngineObject.Exists(World.crown));
        Assert.Equal(5f, scope.Player.Transform.LocalScale.X, 1);
    }

    /// <summary>
    /// Builds a gem trigger of size 1.8 at the given point and returns its collider, so that a test
    /// can see it being switched off. The pickup is attached last, when tag, size and collider are
    /// in place.
    /// </summary>
    private static BoxCollider Gem(Vector3 at)
    {
        var gem = new GameObject("Gem") { Tag = "Gem" };
        gem.Transform.Position = at;
        gem.Transform.LocalScale = new Vector3(1.8f);
        var box = gem.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        GemPickup.Attach(gem);
        return box;
    }
}
