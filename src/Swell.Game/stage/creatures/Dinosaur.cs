namespace Swell.Game.Stage.Creatures;

/// <summary>A dinosaur: the bear's ways in a bigger body.</summary>
public sealed class Dinosaur : HuntingUnit
{
    public DinosaurCol? dinosaurCol;

    protected override UnitAttackCol? AttackCol => dinosaurCol;
}
