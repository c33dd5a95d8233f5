namespace Swell.Game.Stage.Creatures;

/// <summary>A bear: wanders its territory, bites what comes close and, once it has bitten, hunts.</summary>
public sealed class Bear : HuntingUnit
{
    public BearCol? bearCol;

    protected override UnitAttackCol? AttackCol => bearCol;
}
