/*
 * Checks the bulldozer, the portals and the speed item on the flat test field of HazardScope. Each
 * test has DeviceModels lay the device, starts the run, places characters by setting their
 * positions, and steps the host so that the device meets them. The rivals do not move by
 * themselves, so a change in their position comes from the test or from the device.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>Bulldozers loop and shove, portals send once each way, speed items boost one taker and return.</summary>
public sealed class StageDeviceTests
{
    [Fact]
    public void ABulldozerLoopsItsWaypointsInOrderAndOnlyDuringARun()
    {
        BullDozer? dozer = null;
        using var scope = new HazardScope(kit => dozer = DeviceModels.BullDozer(kit, 0f, 15f, (-90f, -60f), (-50f, -60f), (-70f, -90f)));
        var start = dozer!.Transform.Position;
        scope.Seconds(1f);
        Assert.Equal(start, dozer.Transform.Position);

        scope.StartRun();
        var visited = new List<int>();
        // The step limit makes a stuck bulldozer fail the comparison below instead of looping for
        // ever.
        for (var i = 0; i < 3000 && visited.Count < 4; i++)
        {
            var before = dozer.waypointIndex;
            scope.Steps(1);
            if (dozer.waypointIndex != before)
            {
                visited.Add(dozer.waypointIndex);
                // The time of a leg starts from zero at each waypoint and carries nothing over
                // from the last one.
                Assert.Equal(0f, dozer.legTime);
            }
        }

        // The index starts at 0, so four changes over three waypoints give 1, 2, back to 0, and 1
        // again.
        Assert.Equal([1, 2, 0, 1], visited);
        // A won game halts the bulldozer even though the run flag is still up.
        MainScene.winGame = true;
        var frozen = dozer.Transform.Position;
        scope.Seconds(0.5f);
        Assert.Equal(frozen, dozer.Transform.Position);
    }

    [Fact]
    public void ABulldozerShovesAStandingPlayerAsideInsteadOfPassingThroughIt()
    {
        BullDozer? dozer = null;
        // The first leg runs along z = -40 from x = -40 to 40, straight through the player's
        // marker at (0, -40).
        using var scope = new HazardScope(kit => dozer = DeviceModels.BullDozer(kit, 0f, 15f, (-40f, -40f), (40f, -40f), (40f, -90f), (-40f, -90f)));
        var player = scope.Player;
        // The second box collider is the blade.
        var blade = dozer!.GetComponentsInChildren<BoxCollider>()[1];
        var start = player.Transform.Position;

        // As in play: free to be pushed along the ground, not off it.
        player.playerBody!.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        scope.StartRun();
        for (var i = 0; i < 250; i++)
        {
            // The overlap is tested after each step, since a check at the end alone would miss a
            // blade that had already gone through.
            scope.Steps(1);
            Assert.False(CollisionDetector.PointInOABB(player.Transform.Position, blade), $"the blade passed through the player at step {i}: {player.Transform.Position}");
        }

        Assert.True(Vector3.Distance(start, player.Transform.Position) > 5f, "the player was not shoved");
    }

    [Fact]
    public void APortalSendsACharacterToItsPairOnceAndTheArrivalPadDoesNotSendItBack()
    {
        (Portal A, Portal B) pair = default;
        using var scope = new HazardScope(kit => pair = DeviceModels.PortalPair(kit, new Vector3(-60f, 0f, -60f), 0f, new Vector3(60f, 0f, -60f), 90f));
        var rival = scope.RivalAt(0);
        HazardScope.Size(rival, 4f);
        scope.StartRun();
        rival.Transform.Position = new Vector3(-60f, 2f, -60f);
        scope.Steps(2);

        var arrived = rival.Transform.Position;
        // The pair's pad is at x = 60 and faces 90 degrees, along X, so the rival comes out 2 in
        // front of it and turned the same way.
        Assert.Equal(62f, arrived.X, 1);
        Assert.Equal(-60f, arrived.Z, 1);
        Assert.Equal(90f, rival.Transform.EulerAngles.Y, 1);
        // A pad that sent back its arrivals would return the rival to x = -60 within this second.
        scope.Seconds(1f);
        Assert.Equal(arrived.X, rival.Transform.Position.X, 1);
    }

    [Fact]
    public void AReceivingOnlyPadSendsNobodyAndThePlayersTeleportWarpsTheCamera()
    {
        (Portal A, Portal B) pair = default;
        using var scope = new HazardScope(kit =>
        {
            pair = DeviceModels.PortalPair(kit, new Vector3(0f, 0f, -40f), 0f, new Vector3(60f, 0f, -60f), 90f);
            // Going by what follows, true keeps this pad from sending: the player standing on it
            // stays at x = 0 until the flag is set to false.
            pair.A.usePortal = true;
        });
        scope.StartRun();
        scope.Steps(3);
        Assert.Equal(0f, scope.Player.Transform.Position.X, 1);

        pair.A!.usePortal = false;
        scope.Steps(2);
        Assert.True(scope.Player.Transform.Position.X > 50f, "the player was not sent");
        Assert.Equal(5f, scope.Hub.mainCamera!.approachSpeed);
    }

    [Fact]
    public void ASpeedItemTouchedByTwoCharactersInOneStepBoostsOneAndComesBackAfterTwentySeconds()
    {
        SpeedItem? item = null;
        using var scope = new HazardScope(kit => item = DeviceModels.SpeedItem(kit, -60f, -60f, 0f));
        var a = scope.RivalAt(0);
        var b = scope.RivalAt(1);
        scope.StartRun();
        scope.Steps(1);
        Assert.True(item!.isActive);

        // One rival on each side of the item, both 1 away, so they touch it in the same step and
        // only one may take it.
        a.Transform.Position = new Vector3(-61f, 2f, -60f);
        b.Transform.Position = new Vector3(-59f, 2f, -60f);
        scope.Steps(1);
        Assert.False(item.isActive);
        Assert.Equal(1, new[] { a, b }.Count(r => r.speedUpRatio > 1f));
        Assert.All(item.renderers, r => Assert.False(r.Enabled));

        // Standing in it when it comes back would take it again.
        a.Transform.Position = new Vector3(-90f, 2f, -90f);
        b.Transform.Position = new Vector3(-90f, 2f, -80f);
        // The two waits bracket the 20 s: still gone at 19.8 s and back by 20.2 s.
        scope.Seconds(19.8f);
        Assert.False(item.isActive);
        scope.Seconds(0.4f);
        Assert.True(item.isActive);
        Assert.All(item.renderers, r => Assert.True(r.Enabled));
    }
}
