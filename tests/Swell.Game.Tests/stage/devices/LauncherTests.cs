/*
 * Tests the jump panel and the wrestling rope on the flat device field. The tests place the
 * player, start the run for the devices, step on and read the flags on the character and the
 * device. The panel tests cover who is launched, where the jump lands, and who is credited when a
 * button fires the panel or it fires by itself. The rope test compares a character that stays
 * against the rope with one that leaves before it springs back.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Devices;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Devices;

/// <summary>Jump panels and ropes: the devices that send characters flying.</summary>
public sealed class LauncherTests
{
    /// <summary>
    /// A character of size 4.5 has a radius of 2.25, so at x = 6 it reaches in to 3.75, over the
    /// panel's edge at 4.5, while its centre stays outside.
    /// </summary>
    [Theory]
    // The panel at the origin throws 30 ahead (+z); its box is 9 across, so a centre at x = 6 is beside it.
    [InlineData(0f, true)]
    [InlineData(6f, false)]
    public void APanelLaunchesOnlyCharactersWhoseCentreIsOnIt(float x, bool launched)
    {
        JumpPanel? panel = null;
        using var scope = DeviceScope.Field(kit => panel = DeviceKit.JumpPanel(kit, 0f, 0f, 0f, 0f, offset: 30f));
        DeviceScope.Place(scope, x, 0f, 4.5f);
        DeviceScope.Run(scope);
        scope.Steps(2);

        // In the case beside the panel the detector must see the player, which proves that the
        // centre rule refuses the launch and not a missed contact.
        Assert.True(launched || panel!.detector!.detected, "the detector does not see the player beside the panel");
        Assert.Equal(launched, scope.Player.isJump);
        Assert.Equal(launched, panel!.isMoving);
        if (launched)
        {
            scope.Seconds(1.1f);
            var at = scope.Player.Transform.Position;
            Assert.False(scope.Player.isJump, "the jump never ended");
            // The throw is 30 long; the range leaves some room for where the character comes to
            // rest.
            Assert.InRange(at.Z, 28f, 31f);
            Assert.InRange(MathF.Abs(at.X), 0f, 0.5f);

            // Free again once its clip is over.
            Assert.False(panel.isMoving);
        }
    }

    [Fact]
    public void APanelFiredByAButtonLaunchesTheRivalOnItAndCreditsThePlayerWhoPressed()
    {
        JumpPanel? panel = null;
        using var scope = DeviceScope.Field(kit =>
        {
            // With useOtherTrigger the panel waits for the button, even with a character standing
            // on it.
            panel = DeviceKit.JumpPanel(kit, 0f, 0f, 0f, 0f, offset: 30f, useOtherTrigger: true);
            DeviceKit.Button(kit, 30f, 0f, 0f, panel);
        });
        // The height 2.25 is half the size, so the rival rests on the ground.
        var rival = scope.Rival(new Vector3(0f, 2.25f, 0f), 4.5f);
        DeviceScope.Place(scope, 0f, -40f, 4.5f);
        DeviceScope.Run(scope);
        scope.Seconds(0.5f);
        // The rival has been on the panel for half a second, so the launch below can only come
        // from the button.
        Assert.False(rival.isJump, "the panel fired by itself with a button to fire it");

        DeviceScope.Place(scope, 30f, 0f, 4.5f);
        scope.Steps(2);

        Assert.True(rival.isJump, "the button did not fire the panel");
        // The credit goes to the one on the button, not to the one thrown.
        Assert.Same(scope.Player, panel!.attackPlayer);
    }

    [Fact]
    public void APanelThatFiresOnItsOwnCreditsNobodyAfterAnEarlierPress()
    {
        JumpPanel? panel = null;
        using var scope = DeviceScope.Field(kit =>
        {
            // Without useOtherTrigger the panel answers both to its own detector and to the
            // button.
            panel = DeviceKit.JumpPanel(kit, 0f, 0f, 0f, 0f, offset: 30f);
            DeviceKit.Button(kit, 30f, 0f, 0f, panel);
        });
        DeviceScope.Place(scope, 30f, 0f, 4.5f);
        DeviceScope.Run(scope);
        scope.Steps(2);
        // Makes sure there is a credit to clear; without it the null check at the end would prove
        // nothing.
        Assert.Same(scope.Player, panel!.attackPlayer);

        // The player leaves the button before the rival appears, so the next launch comes from the
        // panel's own detector.
        DeviceScope.Place(scope, 0f, -40f, 4.5f);
        scope.Seconds(1f);
        var rival = scope.Rival(new Vector3(0f, 2.25f, 0f), 4.5f);
        scope.Steps(2);

        Assert.True(rival.isJump, "the panel did not launch the rival on it");
        Assert.Null(panel.attackPlayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARopeSpringsBackAndFlingsWhoeverStillLeansOnIt(bool stays)
    {
        WrestlingRope? rope = null;
        using var scope = DeviceScope.Field(kit => rope = DeviceKit.Rope(kit, 0f, 0f, 0f, 0f, width: 24f));
        // At z = -3 with radius 2.25 the player's front is 0.75 short of the rope's line, and it
        // faces the rope along +z.
        DeviceScope.Place(scope, 0f, -3f, 4.5f);
        DeviceScope.Run(scope);
        scope.Steps(1);
        Assert.True(rope!.isMoving, "running into the rope did not set it off");
        if (!stays)
        {
            // Moved away after the rope is set off but before it springs back, so the fling must
            // find nobody.
            DeviceScope.Place(scope, 0f, -40f, 4.5f);
        }

        // Long enough for the rope to spring back and fling whoever is still there.
        scope.Seconds(0.5f);

        var p = scope.Player;
        Assert.Equal(stays, p.useRope);
        if (stays)
        {
            // Its forward, into the rope, is mirrored back the way it came, at the rope's speed.
            Assert.True(p.Transform.Forward.Z < -0.5f, $"flung along {p.Transform.Forward}");
            Assert.Equal(rope.speed, p.ropeSpeed);
            Assert.True(Vector3.Distance(new Vector3(0f, 0f, -1f), rope.pushDirection) < 1e-4f, $"the rope pushes along {rope.pushDirection}");
        }
    }
}
