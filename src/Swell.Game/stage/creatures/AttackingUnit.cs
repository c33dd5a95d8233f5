using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Creatures;

/// <summary>A unit that strikes through its attack triggers: its attack clip's events open the blow and end the
/// attack, and it scans for prey only while it is not attacking.</summary>
public abstract class AttackingUnit : MovingUnit
{
    public float damage = 5f;

    /// <summary>The kind's attack triggers.</summary>
    protected abstract UnitAttackCol? AttackCol { get; }

    protected override void SetUp()
    {
        base.SetUp();
        if (AttackCol is null)
        {
            throw new InvalidOperationException($"{GameObject.Name} needs its attack triggers");
        }

        AttackCol.damage = damage;
    }

    public override void UpdateAction()
    {
        if (!AttackCol!.isAttack)
        {
            base.UpdateAction();
        }
    }

    /// <summary>The attack clip's blow.</summary>
    public void Attack() => AttackCol!.Attack();

    /// <summary>The attack clip's end.</summary>
    public virtual void EndAttack() => AttackCol!.EndAttack();

    /// <summary>The start of each walking step: false until the run is under way; then the first walk is
    /// planned once, and the unit mirrors its triggers' attack.</summary>
    protected bool BeginStep()
    {
        if (!MainScene.isGameStart)
        {
            return false;
        }

        if (!pathStarted)
        {
            GetPath();
            pathStarted = true;
        }

        isAttacking = AttackCol!.isAttack;
        return true;
    }
}
