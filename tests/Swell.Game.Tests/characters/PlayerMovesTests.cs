/*
 * Checks the player's special moves and mishaps: jump, press, damage, typhoon, portal and rope.
 * Each test calls the move directly, reads what changes at once, then steps the host and reads
 * what changes with time. Several moves stop the roll and must start it again when they end, which
 * is seen on the move routine. Timed limits are bracketed by step counts just below and just above
 * them, at 0.02 s a step.
 */
using Swell.Engine;

namespace Swell.Game.Tests.Characters;

public sealed class PlayerMovesTests : IDisposable
{
    private readonly PlayerScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// 25 steps are half a second: half the way across, (15, 20), and the peak at 5 + 62.5 = 67.5.
    /// After 50 steps the ball is at the target and back at height 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 5f, 0f)]
    [InlineData(25, 15f, 67.5f, 20f)]
    [InlineData(50, 30f, 5f, 40f)]
    public void AJumpIsAOneSecondArcPeakingAt62AndAHalfAndLandingAtTheStartHeight(int steps, float x, float y, float z)
    {
        var p = scope.Player;
        p.Transform.Position = new Vector3(0f, 5f, 0f);
        p.Jump(new Vector3(30f, 0f, 40f), null);
        scope.Steps(steps);

        var at = p.Transform.Position;
        Assert.Equal(x, at.X, 1);
        Assert.Equal(y, at.Y, 1);
        Assert.Equal(z, at.Z, 1);
    }

    [Fact]
    public void AJumpEndsInOneSecondAndRestartsTheRoll()
    {
        var p = scope.Player;
        p.Jump(new Vector3(30f, 0f, 40f), null);
        Assert.True(p.isJump);
        Assert.False(p.moveRoutine!.IsRunning, "the roll goes on in the air");
        // 52 steps are 1.04 s, a little over the jump's second, so that its end has run.
        scope.Steps(52);
        Assert.False(p.isJump, "the jump never ended");
        Assert.True(p.moveRoutine!.IsRunning, "the roll did not start again");
        Assert.Equal(2f, p.trailRenderer!.Time);
    }

    [Fact]
    public void APressOnACharacterBelowFourCrushesItWithoutFlattening()
    {
        var p = scope.Player;
        // 3.5 is under the limit of 4, so the character dies at once: its scale stays as it was
        // and the pressed flag is not raised.
        scope.Size(3.5f);
        p.Pressed();

        Assert.True(p.crushed);
        Assert.True(p.isDead);
        Assert.False(p.isPressed);
        Assert.Equal(new Vector3(3.5f), p.Transform.LocalScale);
        Assert.False(p.model!.GameObject.ActiveSelf, "the crushed ball still shows");
    }

    [Fact]
    public void APressOnSizeSixFlattensItForTwoAndAHalfSecondsThenItRegrowsAtTenPerSecond()
    {
        var p = scope.Player;
        scope.Size(6f);
        p.Pressed();

        Assert.False(p.crushed);
        Assert.True(p.isPressed);
        // The press takes 2 off the size, 6 to 4, and the height goes down to 0.1 until the
        // regrowth.
        Assert.Equal(new Vector3(4f, 0.1f, 4f), p.Transform.LocalScale);
        Assert.False(p.colliderCol!.Enabled || p.colliderTrigger!.Enabled, "a flat character still collides");

        scope.Seconds(2.5f);
        Assert.True(p.isPressed);
        // The solid collider returns before the regrowth starts, and the trigger comes back with
        // its end.
        Assert.True(p.colliderCol.Enabled, "the solid collider is not back after 2.5 s");
        Assert.Equal(0.1f, p.Transform.LocalScale.Y);

        // Growing from 0.1 to 4 at 10 per second takes 0.39 s, or 19.5 steps, so 19 steps are too
        // few and 21 are enough.
        scope.Steps(19);
        Assert.True(p.isPressed, "regrown too early");
        scope.Steps(2);
        Assert.False(p.isPressed, "not regrown 0.4 s later");
        Assert.Equal(new Vector3(4f), p.Transform.LocalScale);
        Assert.True(p.colliderTrigger!.Enabled);
        Assert.True(p.moveRoutine!.IsRunning, "the roll did not resume");
    }

    [Fact]
    public void DamageThatKillsThePlayerShowsTheBurstHidesTheBallAndReportsTheLossHalfASecondLater()
    {
        var p = scope.Player;
        var losses = 0;
        p.loseGameByKilled += () => losses++;
        // 4.5 - 3 = 1.5 is under the 2 a character needs to live. The null means that nobody is
        // credited with the hit.
        p.GetDamaged(3f, null);

        Assert.True(p.isDead);
        Assert.True(p.destroyEffect!.ActiveSelf, "no death burst");
        Assert.False(p.model!.GameObject.ActiveSelf);
        // 24 steps are 0.48 s and 26 are 0.52 s, either side of the half second before the report.
        scope.Steps(24);
        Assert.Equal(0, losses);
        scope.Steps(2);
        Assert.Equal(1, losses);
        scope.Seconds(4f);
        Assert.True(p.GameObject.ActiveSelf, "the player's object went away");
    }

    [Fact]
    public void DamageLeavingExactlyTwoIsSurvived()
    {
        scope.Size(4.5f);
        // 4.5 - 2.5 = 2 exactly, so the lower limit itself still counts as alive.
        scope.Player.GetDamaged(2.5f, null);
        Assert.False(scope.Player.isDead);
        Assert.Equal(2f, scope.Player.scale);
    }

    [Fact]
    public void HitsOnADeadCharacterGiveNoSecondKillAndASecondHitInOneStepCountsOnce()
    {
        var p = scope.Player;
        var rival = scope.Rival(new Vector3(40f, 5f, 0f), 10f);
        scope.Steps(1);

        // Two hits of 3 in one step take 10 to 7 and not to 4.
        rival.GetDamaged(3f, p);
        rival.GetDamaged(3f, p);
        Assert.Equal(7f, rival.Transform.LocalScale.X);

        // A new step lets the next hit count: 7 - 6 = 1 kills the rival and gives the player its
        // kill.
        scope.Steps(1);
        rival.GetDamaged(6f, p);
        Assert.True(rival.isDead);
        // With another step gone, the rule of one hit per step no longer applies, so it is the
        // death that stops a second kill.
        scope.Steps(1);
        rival.GetDamaged(6f, p);
        Assert.Equal(1, p.killCount);
    }

    [Fact]
    public void DamageKeepsACharacterOnRaisedGround()
    {
        using var raised = new PlayerScope(static _ =>
        {
            BoxStage.Ground(50f, -50f, top: 10f);
            BoxStage.PlayerMarker(new Vector3(0f, 10f, 0f));
        });
        raised.Player.GetDamaged(1f, null);
        // Damage leaves 4.5 - 1 = 3.5, so the centre must sit 1.75 above the deck at 10. A height
        // worked out from zero would sink the ball into it.
        Assert.Equal(10f + 1.75f, raised.Player.Transform.Position.Y, 3);
    }

    [Fact]
    public void ATyphoonCatchesOnceAndStillHoldsForAFifthOfASecondAfterItsTime()
    {
        var p = scope.Player;
        // The roll is stopped first, so that the typhoon alone moves the player.
        p.PlayerStopCoroutine();
        var start = p.Transform.Position;
        p.StuckInTyphoon(1f, start + new Vector3(0f, 0f, 10f));
        var firstYaw = p.Transform.EulerAngles.Y;
        // The second catch pulls along x and must be ignored, which the unchanged X below shows.
        p.StuckInTyphoon(1f, start + new Vector3(50f, 0f, 0f));
        scope.Steps(10);

        Assert.True(p.inTyphoon);
        Assert.Equal(1.6f, p.Transform.Position.Z - start.Z, 2);
        Assert.Equal(start.X, p.Transform.Position.X, 3);
        Assert.NotEqual(firstYaw, p.Transform.EulerAngles.Y);

        // 55 steps in all are 1.1 s: past the typhoon's one second but inside the tail that ends
        // at 1.2 s.
        scope.Steps(45);
        Assert.True(p.inTyphoon, "released before the tail ended");
        scope.Seconds(0.25f);
        Assert.False(p.inTyphoon);
    }

    [Fact]
    public void APortalTeleportsOncePerOneAndAHalfSeconds()
    {
        var p = scope.Player;
        p.UsePortal(new Vector3(20f, 0f, 0f), new Vector3(0f, 90f, 0f));
        // The exit faces yaw 90, which is +x, and the player comes out half its size, 2.25, in
        // front of it. With yaw 0 further down that offset goes into z, so X is exactly -30.
        Assert.Equal(20f + 2.25f, p.Transform.Position.X, 3);
        Assert.Equal(2.25f, p.Transform.Position.Y, 3);

        // This call comes inside the 1.5 s wait and must leave the player where it is.
        p.UsePortal(new Vector3(-30f, 0f, 0f), Vector3.Zero);
        Assert.Equal(22.25f, p.Transform.Position.X, 3);

        scope.Seconds(1.6f);
        p.UsePortal(new Vector3(-30f, 0f, 0f), Vector3.Zero);
        Assert.Equal(-30f, p.Transform.Position.X, 3);
        Assert.False(scope.Camera.arrived, "the camera did not start catching up");
        Assert.Equal(5f, scope.Camera.approachSpeed);
    }

    [Fact]
    public void ARopeFlingsTheHeadingAboutTheRopeForItsTime()
    {
        var p = scope.Player;
        p.Transform.EulerAngles = new Vector3(0f, 0f, 0f);
        // The player faces +z and is flung to face -z. The 28 steps that follow are 0.56 s, just
        // over the rope's half second.
        p.UseRope(new Vector3(0f, 0f, -1f), 30f, 0.5f);

        Assert.True(p.useRope);
        Assert.Equal(-1f, p.Transform.Forward.Z, 3);
        Assert.Equal(30f, p.ropeSpeed);
        scope.Seconds(0.56f);
        Assert.False(p.useRope);
    }
}
