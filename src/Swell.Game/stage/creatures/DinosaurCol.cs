namespace Swell.Game.Stage.Creatures;

/// <summary>The dinosaur's attack triggers, the same as the bear's.</summary>
public sealed class DinosaurCol : UnitAttackCol
{
}
