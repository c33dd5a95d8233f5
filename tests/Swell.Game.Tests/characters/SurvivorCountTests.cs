/*
 * Sends rivals out of the run by damage, crushing, absorption and falling, alone or in pairs, and
 * compares MainScene.surviveEnemyNum before and after. Apply turns a word from the test data into
 * the matching event. Damage and crushing are direct calls, while absorption and falling only move
 * characters and need later physics steps to take effect. The count is read after the rivals have
 * started and run one step, so that only the exits change it.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>Each rival leaves the survivor count exactly once, whichever ways it goes out and however many
/// of them land on it, so the end watch can see 0.</summary>
public sealed class SurvivorCountTests
{
    // "damage": a hit that kills; "absorb": a much bigger rival on top of it; "fall": carried off the field;
    // "press": a landing hammer, which crushes it.
    [Theory]
    [InlineData("damage", "damage", true)]
    [InlineData("damage", "damage", false)]
    [InlineData("damage", "absorb", false)]
    [InlineData("absorb", "damage", false)]
    [InlineData("absorb", "absorb", false)]
    [InlineData("fall", "damage", false)]
    [InlineData("absorb", "fall", false)]
    [InlineData("damage", "press", true)]
    [InlineData("press", "damage", true)]
    [InlineData("press", "press", true)]
    public void ARivalLeavesTheCountOnceHoweverManyWaysOutLandOnIt(string first, string second, bool sameStep)
    {
        using var scope = Field();
        var victim = scope.Rivals[0];
        // Each blow gets its own partner, so a second absorption does not depend on what became of
        // the first absorber.
        var big = scope.Rivals[1];
        var bigger = scope.Rivals[2];
        scope.StartRivals();
        scope.Steps(1);
        // At 2.5 the victim dies from a hit of 10 and is small enough for a size 30 rival to
        // absorb at one touch.
        RivalScope.Size(victim, 2.5f);
        var before = MainScene.surviveEnemyNum;

        Apply(first, victim, big);
        // Without the pause both blows land before the next physics step; with it, the second
        // meets a rival already two seconds into its way out.
        if (!sameStep)
        {
            scope.Seconds(2f);
        }

        Apply(second, victim, bigger);
        scope.Seconds(3f);

        Assert.True(victim.isDead && victim.removeName, $"the victim is still in ({first}, {second})");
        Assert.Equal(before - 1, MainScene.surviveEnemyNum);
    }

    [Fact]
    public void DamageThatLeavesExactlyTwoIsSurvivedAndBelowTwoCountsTheRivalOff()
    {
        using var scope = Field();
        var r = scope.Rivals[0];
        scope.StartRivals();
        scope.Steps(1);
        var before = MainScene.surviveEnemyNum;

        // 4 less 2 leaves exactly 2, which still lives; the next 0.01 brings it to 1.99, and that
        // kills.
        RivalScope.Size(r, 4f);
        r.GetDamaged(2f, null);
        Assert.False(r.isDead);
        Assert.Equal(before, MainScene.surviveEnemyNum);

        scope.Steps(1);
        r.GetDamaged(0.01f, null);
        Assert.True(r.isDead && r.removeName);
        Assert.Equal(before - 1, MainScene.surviveEnemyNum);
    }

    [Fact]
    public void ARivalThatLeavesTheStageIsCountedOffOnceBelowMinusFiftyAndGoesAwayBelowMinusHundred()
    {
        using var scope = Field();
        var r = scope.Rivals[0];
        scope.StartRivals();
        scope.Steps(1);
        var before = MainScene.surviveEnemyNum;
        // The field reaches only 60 from its centre, so x = 300 has nothing beneath it.
        r.Transform.Position = new Vector3(300f, 2.25f, 0f);

        scope.Steps(2);
        Assert.True(r.outOfStage && r.isDead && r.removeName, "off the field the rival is not out");
        // Leaving the field marks the rival dead and removed at once, but the count waits until it
        // has sunk below -50.
        Assert.Equal(before, MainScene.surviveEnemyNum);

        Assert.True(scope.Host.StepUntil(() => r.Transform.Position.Y < -50f, 200));
        // The wait ends on the first frame below -50; one more step gives the rival's own height
        // check time to run.
        scope.Steps(1);
        Assert.Equal(before - 1, MainScene.surviveEnemyNum);
        Assert.True(r.fallCounted);

        Assert.True(scope.Host.StepUntil(() => !r.GameObject.ActiveSelf, 200), "the sunk rival never went away");
        Assert.Equal(before - 1, MainScene.surviveEnemyNum);
    }

    /// <summary>
    /// The markers are more than 56 apart, which keeps the rivals from touching before a test
    /// brings them together.
    /// </summary>
    private static RivalScope Field() => new(static _ =>
    {
        RivalScope.Field(60f);
        RivalScope.Marker("EnemyPosition", 0f, 0f);
        RivalScope.Marker("EnemyPosition", -40f, -40f);
        RivalScope.Marker("EnemyPosition", 40f, -40f);
        RivalScope.Marker("PlayerPosition", 0f, 50f);
        RivalScope.Surface();
    });

    private static void Apply(string way, Enemy victim, Enemy other)
    {
        switch (way)
        {
            case "damage":
                victim.GetDamaged(10f, null);
                break;
            case "press":
                victim.Pressed();
                break;
            case "absorb":
                // Far bigger than ten times the victim: one touch absorbs it.
                RivalScope.Size(other, 30f);
                // The radii are 15 and 1.25 for a victim of size 2.5, together 16.25, so centres
                // 13 apart overlap from the start.
                other.Transform.Position = victim.Transform.Position + new Vector3(0f, 13f, 0f);
                break;
            // Any word without a case of its own lands here; the test data uses "fall".
            default:
                victim.Transform.Position = new Vector3(300f, victim.Transform.Position.Y, 0f);
                break;
        }
    }
}
