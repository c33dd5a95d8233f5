namespace Swell.Game.Stage.Devices;

/// <summary>How an <see cref="Obstacle"/> moves its part.</summary>
public enum ObstacleMoveType
{
    Piston = 0,
    PistonOnce = 1,
    Windmill = 2,
    ReturnWindmill = 3,
    UseAnimation = 4,
}
