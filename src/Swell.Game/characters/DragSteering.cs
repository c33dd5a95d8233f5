using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>The player's steering maths: a virtual stick around the touch-down point sets a heading, and the
/// ball eases round to it.</summary>
public static class DragSteering
{
    /// <summary>The fraction of the remaining turn made per second of play.</summary>
    public const float TurnRate = 4f;

    /// <summary>The heading a drag asks for, in -180 to 180: up 0, right 90, down 180, left -90; no drag 90.</summary>
    public static float HeadingOf(Vector2 drag)
    {
        var a = MathF.Atan2(drag.Y, drag.X) * MathUtil.Rad2Deg;
        var heading = 90f - a;
        return heading > 180f ? heading - 360f : heading;
    }

    /// <summary>One step of the turn from <paramref name="rotation"/> (whose angles are <paramref name="euler"/>)
    /// toward <paramref name="heading"/>: the yaw goes the short way round, pitch and roll stay.</summary>
    public static Quaternion TurnToward(Quaternion rotation, Vector3 euler, float heading, float dt) =>
        QuaternionUtil.Slerp(rotation, QuaternionUtil.Euler(euler.X, heading, euler.Z), TurnRate * dt);
}
