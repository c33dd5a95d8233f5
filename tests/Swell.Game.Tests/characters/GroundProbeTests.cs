/*
 * Lays strips of ground, ice or trigger along -z, starts a run and follows the player across them.
 * The strips are met from the highest z to the lowest, so the order of the BoxStage calls reads
 * like the route. Tests step until a flag such as outOfStage, isFalling or onIce changes, or for a
 * fixed time, and then compare positions. The frame limits turn an event that never comes into a
 * failure instead of an endless loop.
 */
using Swell.Engine;

namespace Swell.Game.Tests.Characters;

/// <summary>The ground probe and the player's motion on box stages. The player starts at the origin facing
/// -z and rolls straight on at speed 25 (no steering).</summary>
public sealed class GroundProbeTests
{
    [Fact]
    public void RollingOffTheEdgeSinksThePlayerReportsTheFallOnceAndThenTakesItAway()
    {
        using var scope = new PlayerScope(static _ =>
        {
            BoxStage.Ground(10f, -20f);
            BoxStage.PlayerMarker(Vector3.Zero);
        });
        var p = scope.Player;
        // Keeps the height at each report, so one list shows both how often the event fired and
        // how deep the player was.
        var falls = new List<float>();
        p.loseGameByFalling += () => falls.Add(p.Transform.Position.Y);
        scope.StartRun();

        // The edge is 20 units away, about 0.8 seconds at speed 25.
        Assert.True(scope.Host.StepUntil(() => p.outOfStage, maxFrames: 60), "the player never left the stage");
        Assert.InRange(p.Transform.Position.Z, -22f, -19f);
        var leftAt = p.Transform.Position;
        scope.Steps(10);
        Assert.True(p.Transform.Position.Y < leftAt.Y - 9f, "the player does not sink");
        Assert.True(p.Transform.Position.Z < leftAt.Z - 4f, "the player does not drift on");

        scope.Seconds(4f);
        Assert.Single(falls);
        // The player sinks by roughly one unit a step, so the first step past -55 falls inside
        // this narrow range.
        Assert.InRange(falls[0], -56.1f, -55f);
        Assert.True(p.isDead);
        Assert.False(p.GameObject.ActiveSelf, "the sunk player is still there");
    }

    [Fact]
    public void AVirtualGroundDropsThePlayerStraightDownUntilItLandsOnTheGroundBelow()
    {
        using var scope = new PlayerScope(static _ =>
        {
            BoxStage.Ground(10f, -20f);
            BoxStage.Drop(-20f, -24f);
            // The lower ground begins at the deck's edge, right under the strip, so a player that
            // drops straight down lands on it.
            BoxStage.Ground(-20f, -200f, top: -36f);
            BoxStage.PlayerMarker(Vector3.Zero);
        });
        var p = scope.Player;
        scope.StartRun();

        Assert.True(scope.Host.StepUntil(() => p.isFalling, maxFrames: 60), "the strip did not drop the player");
        // Taken at the start of the drop, to show further down that the player moves on again
        // after landing.
        var dropZ = p.Transform.Position.Z;
        Assert.True(scope.Host.StepUntil(() => !p.isFalling, maxFrames: 100), "the player never landed");

        // Down rather than on: the ball only slides off the deck's edge before it drops clear.
        Assert.InRange(p.Transform.Position.Z, -25f, -20f);
        // Two steps let the height settle and the roll resume before both are checked.
        scope.Steps(2);

        Assert.False(p.outOfStage);
        // The centre rests half the size above the ground: at scale 4.5 that is -36 + 2.25 =
        // -33.75.
        Assert.Equal(-36f + (p.scale * 0.5f), p.Transform.Position.Y, 1);
        Assert.True(p.Transform.Position.Z < dropZ, "the player does not roll on after landing");
    }

    [Theory]
    [InlineData("Ground")]
    [InlineData("Ice")]
    [InlineData("MovingGround")]
    public void AFallEndsOnIceAndMovingGroundAsItDoesOnGround(string below)
    {
        using var scope = new PlayerScope(scene =>
        {
            BoxStage.Ground(10f, -20f);
            BoxStage.Drop(-20f, -24f);
            var field = below switch
            {
                "Ice" => BoxStage.Ice(-20f, -200f, top: -36f),
                "MovingGround" => BoxStage.MovingGround(-20f, -200f, top: -36f),
                _ => BoxStage.Ground(-20f, -200f, top: -36f),
            };
            // The switch falls back to Ground for an unknown name, so this check stops a mistyped
            // row from testing the wrong surface.
            Assert.Equal(below, field.Tag);
            BoxStage.PlayerMarker(Vector3.Zero);
        });
        var p = scope.Player;
        scope.StartRun();
        Assert.True(scope.Host.StepUntil(() => p.isFalling, maxFrames: 60));
        scope.Seconds(2f);

        Assert.False(p.isFalling, $"the player sinks through the {below}");
        Assert.False(p.outOfStage);
        // Allows -34 to -32, which takes in the resting height of -33.75.
        Assert.InRange(p.Transform.Position.Y, -36f + 2f, -36f + 4f);
    }

    [Fact]
    public void IceFreezesTheHeadingHidesTheArrowAndSpinsThePlayerUntilGroundRestoresItsRotation()
    {
        using var scope = new PlayerScope(static _ =>
        {
            BoxStage.Ground(10f, -10f);
            BoxStage.Ice(-10f, -25f);
            BoxStage.Ground(-25f, -200f);
            BoxStage.PlayerMarker(Vector3.Zero);
        });
        var p = scope.Player;
        scope.StartRun();
        // Switched on by hand, otherwise an arrow that was already hidden would pass the check on
        // the ice.
        p.directionArrow!.SetActive(true);
        // Read before the ice, because the spin turns Forward and the slide must keep this
        // direction.
        var heading = p.Transform.Forward;

        Assert.True(scope.Host.StepUntil(() => p.onIce, maxFrames: 60), "the player never reached the ice");
        var entry = p.iceEntryRotation;
        Assert.Equal(heading.Z, p.slideDirection.Z, 4);
        Assert.Equal(heading.X, p.slideDirection.X, 4);
        Assert.False(p.directionArrow.ActiveSelf, "the arrow shows on ice");
        // Lets the slide get under way, so that the single step measured next lies wholly on the
        // ice.
        scope.Steps(3);
        var yawOnIce = p.Transform.EulerAngles.Y;
        var z = p.Transform.Position.Z;
        var x = p.Transform.Position.X;
        scope.Steps(1);
        Assert.NotEqual(yawOnIce, p.Transform.EulerAngles.Y, 1);
        // The slide covers 1.5 times the normal speed, 37.5 units a second at speed 25, along the
        // heading from before the ice although the yaw has changed.
        Assert.Equal(z + (heading.Z * p.speed * 1.5f * PlayerScope.Step), p.Transform.Position.Z, 2);
        Assert.Equal(x + (heading.X * p.speed * 1.5f * PlayerScope.Step), p.Transform.Position.X, 2);

        Assert.True(scope.Host.StepUntil(() => !p.onIce, maxFrames: 60), "the player never left the ice");
        // The spin must leave no trace: the yaw returns to the one stored on entering the ice.
        Assert.Equal(entry.Y, p.Transform.EulerAngles.Y, 1);
        Assert.True(p.directionArrow.ActiveSelf, "the arrow does not come back");
        // The two routines take turns, so back on the ground the move routine runs and the ice
        // routine has stopped.
        Assert.True(p.moveRoutine!.IsRunning);
        Assert.False(p.iceRoutine!.IsRunning);
    }

    [Fact]
    public void OnGroundThePlayerRollsForwardAtItsSpeedWithItsBottomOnTheGround()
    {
        using var scope = new PlayerScope(static _ =>
        {
            BoxStage.Ground(100f, -100f, top: 3f);
            BoxStage.PlayerMarker(new Vector3(0f, 3f, 0f));
        });
        var p = scope.Player;
        scope.StartRun();
        // The first step is left out of the measurement, so the distance covers ten steps of plain
        // rolling.
        scope.Steps(1);
        var z = p.Transform.Position.Z;
        scope.Steps(10);

        // The z part of the velocity, negative as the player faces -z. Nothing steers, so reading
        // it after the roll gives the same value as before.
        var forward = p.Transform.Forward.Z * p.speed;
        Assert.Equal(z + (10 * forward * PlayerScope.Step), p.Transform.Position.Z, 1);
        Assert.Equal(3f + (p.scale * 0.5f), p.Transform.Position.Y, 2);
        Assert.Equal(3f, p.groundPoint.Y);
        Assert.True(p.trailRenderer!.Enabled);
        Assert.Equal(2f, p.trailRenderer.Time);
    }

    [Fact]
    public void AMissedProbeDuringAJumpIsNotLeavingTheStage()
    {
        using var scope = new PlayerScope(static _ =>
        {
            BoxStage.Ground(10f, -10f);
            // The gap runs from -10 to -40, so the probe finds nothing below for much of the jump,
            // while the target at -50 is on solid ground.
            BoxStage.Ground(-40f, -200f);
            BoxStage.PlayerMarker(Vector3.Zero);
        });
        var p = scope.Player;
        scope.StartRun();
        p.Jump(new Vector3(0f, 0f, -50f), null);
        scope.Seconds(1.2f);

        Assert.False(p.outOfStage, "the jump over the gap counted as falling off");
        Assert.False(p.isJump);
        // Landed and resting: half of scale 4.5 is 2.25, with room to either side.
        Assert.InRange(p.Transform.Position.Y, 1.5f, 3f);
    }

    [Fact]
    public void LeavingTheStageAsTheBiggestRecordsOneContinue()
    {
        using var scope = new PlayerScope(static _ =>
        {
            BoxStage.Ground(10f, -5f);
            BoxStage.PlayerMarker(Vector3.Zero);
        });
        Swell.Game.Flow.MainScene.surviveEnemyNum = 3;
        var p = scope.Player;
        scope.StartRun();
        // Set by hand so that the value recorded for the continue can be told from a default of
        // zero.
        p.killCount = 2;
        // The edge is 5 units away, 0.2 seconds at speed 25, so one second covers leaving the
        // stage and the start of the sinking.
        scope.Seconds(1f);

        Assert.True(p.continueOffered);
        Assert.True(Swell.Game.Flow.MainScene.isContinue);
        Assert.Equal(2, p.continueKillCount);
        // The recorded size is the starting 4.5, with a little room for growth on the way.
        Assert.InRange(p.continueScale, 4.5f, 5f);
        Assert.True(p.formUp!.ActiveSelf, "no splash as the player sinks");
    }
}
