namespace Swell.Game.Stage.Creatures;

/// <summary>The bear's attack triggers; they bite before the run starts too.</summary>
public sealed class BearCol : UnitAttackCol
{
}
