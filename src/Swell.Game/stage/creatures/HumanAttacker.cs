using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Creatures;

/// <summary>A figure its agent walks about; it never chases, it stops and knocks whoever walks into it.</summary>
public sealed class HumanAttacker : MovingUnit
{
    public float damage = 5f;
    public HumanAttackerCol? humanAttackerCol;
    public float attackDelayTime = 1f;

    protected override void SetUp()
    {
        base.SetUp();
        if (humanAttackerCol is null)
        {
            throw new InvalidOperationException($"{GameObject.Name} needs its attack triggers");
        }

        humanAttackerCol.damage = damage;
        if (navMeshAgent is not null)
        {
            navMeshAgent.Speed = speed;
        }
    }

    public override IEnumerator WanderRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (!MainScene.isGameStart)
            {
                continue;
            }

            if (!pathStarted)
            {
                GetPath();
                pathStarted = true;
            }

            isAttacking = humanAttackerCol!.isAttack;
            if (Vector3.Distance(wanderTarget, ownTransform.Position) < 4f)
            {
                GetPath();
            }
        }
    }

    public override void UpdateAction()
    {
        if (!humanAttackerCol!.isAttack)
        {
            base.UpdateAction();
        }
    }

    public void Attack() => humanAttackerCol!.Attack();

    public void EndAttack()
    {
        humanAttackerCol!.EndAttack();
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = true;
        }

        GetPath();
        StartCoroutine(AttackDelayRoutine());
    }

    public IEnumerator AttackDelayRoutine()
    {
        yield return YieldCache.GetWait(attackDelayTime);
        seekTimer = 0f;
        humanAttackerCol!.isAttack = false;
    }
}
