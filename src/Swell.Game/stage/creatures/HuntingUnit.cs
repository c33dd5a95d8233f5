using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Creatures;

/// <summary>What the bear and the dinosaur share: they walk computed path corners themselves, bite through their
/// attack triggers, and hunt only once they have finished a first attack.</summary>
public abstract class HuntingUnit : AttackingUnit
{
    /// <summary>Computes a path to a random point for <see cref="MovingUnit.MoveStep"/> to walk; the agent
    /// gets no destination.</summary>
    public override void GetPath()
    {
        cornerIndex = 0;
        path.ClearCorners();
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = true;
        }

        wanderTarget = NavMeshRandom.RandomNavSphere(startPosition, boundary * 0.5f);
        if (navMeshAgent is { IsOnNavMesh: true })
        {
            navMeshAgent.CalculatePath(wanderTarget, path);
        }
    }

    public override IEnumerator WanderRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (BeginStep())
            {
                MoveStep();
                UpdateAction();
            }
        }
    }

    /// <summary>The attack clip's end; from the first one on the unit scans for prey.</summary>
    public override void EndAttack()
    {
        base.EndAttack();
        seekTimer = 0f;
    }
}
