/*
 * Puts two rivals on a flat field, writes the errand fields of the first by hand or lets it
 * perceive an incomplete object, and checks which flags are left after some steps. Two builds the
 * scene, and its optional action adds a test's own objects before the surface is made. The second
 * rival matters only in the respawn test, where it becomes the bigger one to flee from.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>Errands and what a pooled rival carries: a respawn starts clean, and errands whose object is gone
/// or unreadable end.</summary>
public sealed class ErrandTests
{
    [Fact]
    public void ASpawnClearsTheLureTheGatheringTheWindAndTheLastLooksSoTheRivalSeesAgain()
    {
        using var scope = Two();
        var (r, big) = (scope.Rivals[0], scope.Rivals[1]);
        // Every field checked below is first given a value other than its default, otherwise the
        // checks would pass even if Init cleared nothing.
        r.pushTrigger = true;
        r.isAssembling = true;
        r.inWind = true;
        r.edgeAhead = true;
        r.windSource = new Vector3(5f, 0f, 5f);
        r.target = r.itemTarget = r.triggerTarget = big.Transform;
        r.errandTimer = 9f;

        r.Init(new Vector3(0f, 0f, 0f));

        Assert.False(r.pushTrigger || r.isAssembling || r.inWind || r.edgeAhead, "a carried flag survived the spawn");
        Assert.Null(r.target);
        Assert.Null(r.itemTarget);
        Assert.Null(r.triggerTarget);
        Assert.Equal(Vector3.Zero, r.windSource);

        // Its perception runs: a bigger rival close by is fled from at the next scan.
        RivalScope.Size(big, 9f);
        // Height 4.5 is half of size 9, so the big rival rests on the ground, 8 units along x from
        // the spawn point.
        big.Transform.Position = new Vector3(8f, 4.5f, 0f);
        MainScene.isGameStart = true;
        scope.Seconds(0.6f);
        Assert.True(r.runAway, "the respawned rival does not see");
    }

    [Fact]
    public void AnItemChaseEndsWhenItsTimeIsUpEvenForAnItemOfNoKnownKind()
    {
        using var scope = Two();
        var r = scope.Rivals[0];
        var item = new GameObject("Bonus") { Tag = "Bonus" };
        item.Transform.Position = new Vector3(0f, 1f, 30f);
        scope.StartRivals();
        scope.Steps(1);
        // The chase is set by hand once the rivals are running, so it does not depend on
        // perception recognising the tag.
        r.chaseItem = true;
        r.itemTarget = item.Transform;
        r.errandTimer = 3f;

        // The two waits bracket the timer of 3 seconds: the chase must still run at 2.5 and be
        // over by 3.5.
        scope.Seconds(2.5f);
        Assert.True(r.chaseItem, "the chase ended before its time");
        scope.Seconds(1f);
        Assert.False(r.chaseItem, "the chase of an item of no known kind went on past its time");
    }

    [Theory]
    [InlineData("item")]
    [InlineData("button")]
    public void AChaseWhoseTargetIsGoneEndsAtTheNextStep(string kind)
    {
        using var scope = Two();
        var r = scope.Rivals[0];
        var thing = new GameObject(kind);
        thing.Transform.Position = new Vector3(0f, 1f, 30f);
        scope.StartRivals();
        scope.Steps(1);
        if (kind == "item")
        {
            r.chaseItem = true;
            r.itemTarget = thing.Transform;
        }
        else
        {
            // The button chase starts through SetChaseTrigger, and pushTrigger is raised as well,
            // so the end of the chase has to clear both.
            r.SetChaseTrigger(true, thing.Transform);
            r.pushTrigger = true;
        }

        // Ten seconds far outlast the two steps below, so the timer cannot be what ends the chase.
        r.errandTimer = 10f;
        EngineObject.Destroy(thing);
        scope.Steps(2);

        Assert.False(r.chaseItem || r.chaseTrigger, $"the rival still runs to a {kind} that is gone");
        Assert.False(r.pushTrigger);
        Assert.False(r.steerByHeading);
    }

    [Fact]
    public void AButtonWithoutItsComponentCountsAsPressedByNobodyAndTheChaseRunsOutItsTimer()
    {
        // Has the tag and the trigger collider of a button but no button component, so perception
        // finds it and then has nothing to read its state from.
        using var scope = Two(static () =>
        {
            var button = new GameObject("Trigger") { Tag = "Trigger" };
            button.Transform.Position = new Vector3(-8f, 0.5f, 0f);
            button.AddComponent<BoxCollider>().IsTrigger = true;
        });
        var r = scope.Rivals[0];
        MainScene.isGameStart = true;

        // Called directly with no step after it, so the timer is read before it can run down and
        // shows the value it was given, between 10 and 13 seconds.
        r.Perceive();

        Assert.True(r.chaseTrigger && r.triggerCooldown);
        Assert.InRange(r.errandTimer, 10f, 13f);
    }

    [Fact]
    public void AWindmillWithoutItsComponentIsSkipped()
    {
        using var scope = Two(static () =>
        {
            var wind = new GameObject("PinWheel") { Tag = "PinWheel" };
            wind.Transform.Position = new Vector3(0f, 2f, 0f);
            // The box reaches 15 units to each side of the centre, so the enemy marker at 0, 0
            // stands inside it.
            wind.Transform.LocalScale = new Vector3(30f, 8f, 30f);
            wind.AddComponent<BoxCollider>().IsTrigger = true;
        });
        var r = scope.Rivals[0];
        scope.StartRivals();
        scope.Seconds(0.5f);

        Assert.False(r.inWind);
        // Looks in the log too, as an exception may be reported there without reaching the test.
        Assert.DoesNotContain(scope.Game.Log.Messages, m => m.Contains("Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// The extra objects have to exist before Surface runs, so they are created between the markers
    /// and that call. Without an action the field holds only the two rivals and the player.
    /// </summary>
    private static RivalScope Two(Action? extra = null) => new(_ =>
    {
        RivalScope.Field(60f);
        RivalScope.Marker("EnemyPosition", 0f, 0f);
        RivalScope.Marker("EnemyPosition", 40f, 40f);
        RivalScope.Marker("PlayerPosition", -50f, -50f);
        extra?.Invoke();
        RivalScope.Surface();
    });
}
