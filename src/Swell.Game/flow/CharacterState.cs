/*
 * Gives the four character states explicit numbers, independent of their order.
 */
namespace Swell.Game.Flow;

public enum CharacterState
{
    Lock = 0,
    New = 1,
    Unlock = 2,
    Played = 3,
}
