/*
 * Feeds touches through the host's input and reads the heading the player takes from them. A drag
 * is measured from the point where the touch went down, so the tests press, step once, move and
 * step again, giving the player a frame to see each state. The blocking tests set the player's or
 * the hub's flags directly.
 */
using Swell.Engine;

namespace Swell.Game.Tests.Characters;

public sealed class SteeringTests : IDisposable
{
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly PlayerScope scope = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so every case starts with its own player and the
    /// starting heading of 90.
    /// </summary>
    public SteeringTests() => scope.Player.canClick = true;

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Headings run clockwise from straight up: up is 0, right is 90, down is 180, and down-left is
    /// -135. A drag of zero length has no direction and leaves the starting 90.
    /// </summary>
    [Theory]
    [InlineData(0f, -100f, 180f)]
    [InlineData(-100f, 0f, -90f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(100f, 0f, 90f)]
    [InlineData(-100f, -100f, -135f)]
    [InlineData(0f, 0f, 90f)]
    public void ADragAroundTheTouchDownPointSetsTheHeading(float dx, float dy, float heading)
    {
        var input = scope.Host.Input;
        input.Press(Centre);
        scope.Steps(1);
        input.MoveTo(Centre + new Vector2(dx, dy));
        scope.Steps(1);
        Assert.Equal(heading, scope.Player.directionAngle, 3);
    }

    [Fact]
    public void LettingGoKeepsTheHeadingAndThePlayerTurnsTowardIt()
    {
        var input = scope.Host.Input;
        scope.Player.PlayerStopCoroutine();
        input.Press(Centre);
        scope.Steps(1);
        input.MoveTo(Centre + new Vector2(0f, 100f));
        scope.Steps(1);
        input.Release();
        scope.Seconds(2f);

        Assert.Equal(0f, scope.Player.directionAngle, 3);
        var yaw = scope.Player.Transform.EulerAngles.Y;
        // Yaw wraps at 360, so a player just left of the heading reads as 359.5 and not -0.5; both
        // ends of the range count as facing 0.
        Assert.True(yaw < 1f || yaw > 359f, $"the player faces {yaw}, not the heading 0");
    }

    [Fact]
    public void ATouchThatGoesDownWhileSteeringIsBlockedIsStillTheCentreOfTheNextDrag()
    {
        var input = scope.Host.Input;
        // This earlier touch leaves an old centre at (60, 60). If the blocked press were ignored,
        // the later move to (270, 380) would be measured from there and give about 33 degrees, not
        // 180.
        input.Press(new Vector2(60f, 60f));
        scope.Steps(1);
        input.Release();
        scope.Steps(1);

        scope.Player.onIce = true;
        input.Press(Centre);
        scope.Steps(1);
        scope.Player.onIce = false;
        input.MoveTo(Centre + new Vector2(0f, -100f));
        scope.Steps(1);

        Assert.Equal(180f, scope.Player.directionAngle, 3);
    }

    [Theory]
    [InlineData("ice")]
    [InlineData("typhoon")]
    [InlineData("rope")]
    [InlineData("end")]
    public void SteeringIsBlockedOnIceInATyphoonOnARopeAndAfterTheEnd(string block)
    {
        var p = scope.Player;
        p.onIce = block == "ice";
        p.inTyphoon = block == "typhoon";
        p.useRope = block == "rope";
        Swell.Game.Flow.MainScene.endGame = block == "end";
        var input = scope.Host.Input;
        input.Press(Centre);
        scope.Steps(1);
        input.MoveTo(Centre + new Vector2(0f, 100f));
        scope.Steps(1);
        // An upward drag would set 0 if it got through, so 90 shows that the starting heading was
        // left alone.
        Assert.Equal(90f, p.directionAngle);
    }
}
