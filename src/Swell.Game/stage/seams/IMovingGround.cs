using Swell.Game.Characters;

namespace Swell.Game.Stage;

/// <summary>A platform that carries the rivals standing on it. A rival's ground probe calls it on every step
/// the rival stands on an object tagged "MovingGround"; the platform sets the rival's onMovingGround while it
/// holds the rival and moves it along.</summary>
public interface IMovingGround
{
    void Carry(Enemy rival);
}
