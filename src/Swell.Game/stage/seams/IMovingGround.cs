using Swell.Game.Characters;

namespace Swell.Game.Stage;

/// <summary>A platform that carries the characters standing on it. A character's ground probe calls it on every
/// step the character stands on an object tagged "MovingGround"; the platform moves the rider along, and sets a
/// rival's onMovingGround while it holds the rival.</summary>
public interface IMovingGround
{
    void Carry(PlayerParents rider);
}
