/*
 * Passes plain vectors and rotations to DragSteering and judges the results in degrees, measuring
 * a turn by the angle still left to its aim.
 */
using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Tests.Characters;

/// <summary>The steering maths without a scene: a drag's heading, and the ease of the turn toward it.</summary>
public sealed class DragSteeringTests
{
    /// <summary>
    /// The last row lies just left of straight down: it gives -179.427 where straight down gives
    /// +180, so the sign flips there.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0f)]
    [InlineData(100f, 0f, 90f)]
    [InlineData(0f, -100f, 180f)]
    [InlineData(-100f, 0f, -90f)]
    [InlineData(-1f, -100f, -179.427f)]
    public void ADragHeadsUpTheScreenAlongZAndRightAlongX(float dx, float dy, float heading) =>
        Assert.Equal(heading, DragSteering.HeadingOf(new Vector2(dx, dy)), 3);

    /// <summary>
    /// From 170 to -170 is 20 degrees across the half turn, not 340 back through zero.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 20f)]
    [InlineData(0f, 90f, 90f)]
    public void TheTurnGoesTheShortWayAndMakesItsRateOfTheRestEachSecond(float from, float heading, float turn)
    {
        var rotation = QuaternionUtil.Euler(10f, from, 0f);
        var euler = QuaternionUtil.ToEuler(rotation);

        var next = DragSteering.TurnToward(rotation, euler, heading, 0.02f);

        var aim = QuaternionUtil.Euler(10f, heading, 0f);
        var left = Angle(next, aim);
        Assert.Equal(turn * (1f - (DragSteering.TurnRate * 0.02f)), left, 2);
        // The pitch of 10 has to survive, as only the yaw may turn.
        Assert.Equal(10f, QuaternionUtil.ToEuler(next).X, 2);
    }

    [Fact]
    public void AStepLongerThanTheWholeTurnStopsAtTheHeading()
    {
        var rotation = QuaternionUtil.Euler(0f, 0f, 0f);

        var next = DragSteering.TurnToward(rotation, Vector3.Zero, 120f, 1f);

        Assert.Equal(0f, Angle(next, QuaternionUtil.Euler(0f, 120f, 0f)), 2);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the Abs. The Min keeps rounding
    /// just above 1 from making Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * MathUtil.Rad2Deg;
}
