/*
 * Checks fans that push the player and a wiper that turns on a curve, each built alone on a field
 * through DeviceKit. A test captures its device in the build callback, places the player if
 * needed, starts the run and compares positions or angles after a set time. The same devices are
 * also watched outside a run, where the phased fan shows no wind and the wiper does not turn.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Tests.Stage.Devices;

/// <summary>Pinwheels and wipers: the devices that blow and sweep.</summary>
public sealed class SweeperTests
{
    [Fact]
    public void AnAlwaysOnFanTurnsAndBlowsThePlayerBackWhileReportingItselfIdle()
    {
        Pinwheel? fan = null;
        using var scope = DeviceScope.Field(kit => fan = DeviceKit.Pinwheel(kit, 0f, 20f, 0f, 0f, width: 30f, reach: 40f, windRatio: 0.5f));
        DeviceScope.Place(scope, 0f, 0f, 4.5f);
        DeviceScope.Run(scope);
        var blades = fan!.Transform.LocalRotation;
        var start = scope.Player.Transform.Position.Z;

        scope.Seconds(1f);

        Assert.False(fan.isActive);
        Assert.True(fan.windEffect!.ActiveSelf, "the wind does not show");
        Assert.NotEqual(blades, fan.Transform.LocalRotation);
        var pushed = start - scope.Player.Transform.Position.Z;
        // 25 x 0.5 = 12.5 units in the one second, with a tenth either way allowed: 11.25 to
        // 13.75.
        Assert.InRange(pushed, 25f * 0.5f * 0.9f, 25f * 0.5f * 1.1f);
    }

    [Fact]
    public void APhasedFanIsOffThenOnInTurnAndBlowsOnlyWhenOn()
    {
        Pinwheel? fan = null;
        using var scope = DeviceScope.Field(kit => fan = DeviceKit.Pinwheel(kit, 0f, 20f, 0f, 0f, width: 30f, reach: 40f, windRatio: 0.5f, offTime: 1f, onTime: 1f));
        DeviceScope.Place(scope, 0f, 0f, 4.5f);
        scope.Steps(5);
        Assert.False(fan!.windEffect!.ActiveSelf, "the wind shows before the run");
        // Before the run the effect is hidden while the collider stays enabled, so the two must be
        // checked separately.
        Assert.True(fan.boxCollider!.Enabled, "the collider changed before the run");

        DeviceScope.Run(scope);
        var z = scope.Player.Transform.Position.Z;
        // The phases last 1 s each. The checks fall at 0.9 s (off), 1.1 s (on), 1.6 s (has blown)
        // and 2.2 s (off again).
        scope.Seconds(0.9f);
        Assert.False(fan.isActive || fan.boxCollider.Enabled, "on in its off phase");
        Assert.Equal(z, scope.Player.Transform.Position.Z, 3);

        scope.Seconds(0.2f);
        Assert.True(fan.isActive && fan.boxCollider.Enabled && fan.windEffect.ActiveSelf, "not on after its off phase");
        scope.Seconds(0.5f);
        Assert.True(scope.Player.Transform.Position.Z < z - 1f, "the fan's on phase blew nothing");

        scope.Seconds(0.6f);
        Assert.False(fan.isActive, "still on after its on phase");
    }

    [Fact]
    public void WindWithoutAFanOnItBlowsNobody()
    {
        using var scope = DeviceScope.Field(_ =>
        {
            // Has the tag and the trigger collider of a wind zone but no Pinwheel, so code that
            // looks the fan up finds none.
            var zone = new GameObject("PinWheel") { Tag = "PinWheel" };
            zone.Transform.Position = new Vector3(0f, 4f, 0f);
            zone.Transform.LocalScale = new Vector3(30f, 8f, 40f);
            zone.AddComponent<BoxCollider>().IsTrigger = true;
        });
        DeviceScope.Place(scope, 0f, 0f, 4.5f);
        DeviceScope.Run(scope);
        var z = scope.Player.Transform.Position.Z;
        scope.Seconds(0.5f);

        Assert.Equal(z, scope.Player.Transform.Position.Z, 3);
        // An unmoved player would not reveal a handler that failed, so the log is searched too.
        Assert.DoesNotContain(scope.Game.Log.Messages, m => m.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void AWiperFollowsItsCurveDuringARunAndHoldsStillOutsideOne()
    {
        WiperObstacle? wiper = null;
        using var scope = DeviceScope.Field(kit => wiper = DeviceKit.Wiper(kit, 0f, 40f, 0f, length: 16f, arc: 60f, cycle: 4f));
        scope.Seconds(1f);
        Assert.Equal(0f, wiper!.Transform.LocalEulerAngles.Y, 1);

        DeviceScope.Run(scope);
        // Half of the 4 s cycle brings the wiper almost to its full 60 degrees.
        scope.Seconds(2f);
        Assert.InRange(Signed(wiper.Transform.LocalEulerAngles.Y), 58f, 60f);

        MainScene.winGame = true;
        var held = wiper.Transform.LocalEulerAngles.Y;
        scope.Seconds(1f);
        Assert.Equal(held, wiper.Transform.LocalEulerAngles.Y);
    }

    /// <summary>
    /// Maps 0 to 360 onto -180 to 180, so 350 becomes -10 and a swing to the wrong side shows as a
    /// negative angle.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
