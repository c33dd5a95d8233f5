using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Creatures;

/// <summary>A figure its agent walks about; it never chases, it stops and knocks whoever walks into it.</summary>
public sealed class HumanAttacker : AttackingUnit
{
    public HumanAttackerCol? humanAttackerCol;
    public float attackDelayTime = 1f;

    // Made once: an attack in play starts no new routine.
    private ReusableDelay? attackDelay;

    protected override UnitAttackCol? AttackCol => humanAttackerCol;

    protected override void SetUp()
    {
        base.SetUp();
        attackDelay = new ReusableDelay(this, AttackDelayDone);
    }

    public override IEnumerator WanderRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (BeginStep() && Vector3.Distance(wanderTarget, ownTransform.Position) < 4f)
            {
                GetPath();
            }
        }
    }

    public override void EndAttack()
    {
        base.EndAttack();
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = true;
        }

        GetPath();
        attackDelay!.Start(attackDelayTime);
    }

    /// <summary>The second after an attack: the unit may scan again, and its triggers' attack flag, which the
    /// end of the attack has already cleared, is cleared once more.</summary>
    public IEnumerator AttackDelayRoutine()
    {
        yield return YieldCache.GetWait(attackDelayTime);
        AttackDelayDone();
    }

    private void AttackDelayDone()
    {
        seekTimer = 0f;
        humanAttackerCol!.isAttack = false;
    }
}
