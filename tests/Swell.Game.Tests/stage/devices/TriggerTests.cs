/*
 * Checks what a floor button does when someone stands on it: its cap goes down, its linked piston
 * or attack unit is set off, and the player is recorded as author only for the player's own press.
 * Most tests use Field, which builds a piston and its button and starts the run, then move a
 * character onto the button at z = 30 or away from it. One test loads a full stage to check how an
 * unpressed button lures a rival while the player is near.
 */
using Swell.Game.Content;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Devices;
using Swell.Game.Stage.Hazards;
using Swell.Game.Flow;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Devices;

/// <summary>Floor buttons: presses, the cap, the linked device and its author.</summary>
public sealed class TriggerTests
{
    /// <summary>
    /// Both fields are filled while a test builds its field, so they must not be read before that.
    /// </summary>
    private Trigger button = null!;
    private Obstacle piston = null!;

    [Fact]
    public void ThePlayersPressStartsTheDeviceAsItsAuthorAndTheCapRisesWithinASecondOfLeaving()
    {
        using var scope = Field();
        var up = button.buttonUpPosition;
        DeviceScope.Place(scope, 0f, 30f, 4.5f);
        // Two steps are enough for the press to be noticed and the cap to drop by 0.5.
        scope.Steps(2);

        Assert.True(piston.isMoving, "the press did not start the piston");
        Assert.Same(scope.Player, piston.attackPlayer);
        Assert.Same(scope.Player, button.player);
        Assert.Equal(up.Y - 0.5f, button.button!.LocalPosition.Y, 3);

        // Standing on it keeps the cap down.
        scope.Seconds(5f);
        Assert.Equal(up.Y - 0.5f, button.button!.LocalPosition.Y, 3);

        DeviceScope.Place(scope, 0f, -40f, 4.5f);
        // The cap must still be down 0.44 s after the player leaves and back up by 1.04 s.
        scope.Seconds(0.44f);
        Assert.Equal(up.Y - 0.5f, button.button!.LocalPosition.Y, 3);
        scope.Seconds(0.6f);
        Assert.Equal(up, button.button.LocalPosition);
    }

    [Fact]
    public void EveryPressAfterTheCapRoseHoldsItDownAgainAndReleasesItHalfASecondAfterLeaving()
    {
        using var scope = Field();
        var up = button.buttonUpPosition;
        // Repeated because a release left over from an earlier press could lift the cap too soon,
        // or never run again.
        for (var press = 0; press < 3; press++)
        {
            DeviceScope.Place(scope, 0f, 30f, 4.5f);
            scope.Seconds(1f);
            Assert.True(Math.Abs(up.Y - 0.5f - button.button!.LocalPosition.Y) < 1e-3f, $"press {press} did not hold the cap down");
            DeviceScope.Place(scope, 0f, -40f, 4.5f);
            scope.Seconds(0.44f);
            Assert.True(Math.Abs(up.Y - 0.5f - button.button.LocalPosition.Y) < 1e-3f, $"the cap rose early after press {press}");
            scope.Seconds(0.6f);
            Assert.True(up == button.button.LocalPosition, $"the cap did not rise after press {press}");
        }
    }

    [Fact]
    public void ARivalsPressLeavesTheDeviceWithoutAnAuthor()
    {
        using var scope = Field();
        // Set to the player beforehand, so the null below proves that the rival's press clears the
        // author.
        piston.attackPlayer = scope.Player;
        scope.Rival(new Vector3(0f, 2.25f, 30f), 4.5f);
        scope.Steps(2);

        Assert.True(piston.isMoving);
        Assert.Null(piston.attackPlayer);
    }

    [Fact]
    public void ASwitchedOffButtonDoesNotHoldItsCapDown()
    {
        using var scope = Field();
        var up = button.buttonUpPosition;
        DeviceScope.Place(scope, 0f, 30f, 4.5f);
        scope.Steps(2);
        // The player still stands on the button; only the detector is gone, and the cap must rise
        // as if the player had left.
        button.detector!.GameObject.SetActive(false);
        scope.Seconds(1.1f);

        Assert.Equal(up, button.button!.LocalPosition);
    }

    [Fact]
    public void WhileThePlayerIsNearTheButtonLuresTheBiggestLiveRivalWithinThirtyUntilItsCapIsPressed()
    {
        using var play = new StagePlay().Load(GameContent.BuildIndexOf(DeviceStages.Forge));
        var trigger = GameObject.FindObjectOfType<Trigger>()!;
        var at = trigger.Transform.Position;
        var rivals = StagePlay.Rivals.Where(r => r.GameObject.ActiveSelf).ToArray();
        foreach (var r in rivals)
        {
            Move(r, at + new Vector3(0f, 0f, 90f), 5f);
        }

        // Each rival tests one condition. The first is 14.4 away at size 6, the second 18 away at
        // size 8, the third is the biggest in range but dead, and the fourth is bigger still but
        // 48 away. Only the second should be lured.
        Move(rivals[0], at + new Vector3(12f, 0f, 8f), 6f);
        Move(rivals[1], at + new Vector3(-15f, 0f, -10f), 8f);
        Move(rivals[2], at + new Vector3(10f, 0f, -12f), 20f);
        rivals[2].isDead = true;
        Move(rivals[3], at + new Vector3(0f, 0f, 48f), 30f);
        var player = play.World.localPlayer!;
        // 20 to the side is near enough to start the luring without pressing the cap.
        player.Transform.Position = at + new Vector3(-20f, 2.25f, 0f);
        MainScene.isGameStart = true;
        play.Seconds(2.1f);

        Assert.True(rivals[1].chaseTrigger && rivals[1].pushTrigger, "the biggest live rival in range was not lured");
        Assert.Same(trigger.Transform, rivals[1].triggerTarget);
        Assert.All(new[] { rivals[0], rivals[2], rivals[3] }, r => Assert.False(r.pushTrigger, $"rival {r.identity} was lured too"));

        // The first press of the cap ends the luring for good.
        rivals[1].pushTrigger = rivals[1].chaseTrigger = false;
        // With this rival gone, the first is the only live one left in range, so it would be
        // picked if the button still lured.
        Move(rivals[1], at + new Vector3(0f, 0f, 90f), 8f);
        player.Transform.Position = at + new Vector3(0f, 2.25f, 0f);
        play.Seconds(0.1f);
        player.Transform.Position = at + new Vector3(-20f, 2.25f, 0f);
        // Twice the wait that was enough for the first lure.
        play.Seconds(4.2f);
        Assert.False(rivals[0].pushTrigger, "a pressed button still lures");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonSetsItsUnitOffOnlyWhenItIsNotAttackingWithThePlayerAsAuthorOnlyForThePlayersPress(bool byPlayer)
    {
        AttackUnit grill = null!;
        using var scope = DeviceScope.Field(kit =>
        {
            grill = DeviceModels.FireGrill(kit, 40f, 30f, 0f, 8f, damage: 1f);
            // No obstacle is linked, so a press can only act on the unit.
            button = DeviceKit.Button(kit, 0f, 30f, 0f, obstacle: null);
            button.unit = grill;
        });
        DeviceScope.Run(scope);

        // A unit that only the button sets off, for short sweeps.
        grill.autoAttack = false;
        grill.attackTime = 0.4f;
        // Off and on again after the fields change, so the unit is enabled anew with autoAttack
        // off.
        grill.GameObject.SetActive(false);
        grill.GameObject.SetActive(true);
        // Starts with the opposite of the expected author, so the final check fails unless the
        // press itself sets or clears it.
        grill.attackPlayer = byPlayer ? null : scope.Player;
        if (byPlayer)
        {
            DeviceScope.Place(scope, 0f, 30f, 4.5f);
        }
        else
        {
            scope.Rival(new Vector3(0f, 2.25f, 30f), 4.5f);
        }

        // Held down for 1.5 s: a sweep runs to its end before the next press sets the unit off again.
        var sweeps = 0;
        for (var step = 0; step < 75; step++)
        {
            var was = grill.Attacking;
            scope.Steps(1);
            // Counts only the steps on which an attack begins, not those on which one goes on.
            sweeps += grill.Attacking && !was ? 1 : 0;
        }

        // 75 steps are 1.5 s. Sweeps of 0.4 s run back to back would start at most four times,
        // while a unit restarted at every step would show a single start.
        Assert.InRange(sweeps, 2, 4);
        Assert.Equal(byPlayer ? scope.Player : null, grill.attackPlayer);
    }

    private static void Move(Enemy rival, Vector3 to, float size)
    {
        RivalScope.Size(rival, size);
        // Raised by half its size so that it rests at the button's height instead of sinking in.
        rival.Transform.Position = to with { Y = to.Y + (size * 0.5f) };
    }

    private PlayerScope Field()
    {
        var scope = DeviceScope.Field(kit =>
        {
            // autoMove is off, so a moving piston can only have been started by the button.
            piston = DeviceKit.Piston(kit, 40f, 30f, 0f, 0f, stroke: 10f, speed: 10f, once: true, autoMove: false, startDelay: 1f);
            button = DeviceKit.Button(kit, 0f, 30f, 0f, piston);
        });
        DeviceScope.Run(scope);
        return scope;
    }
}
