using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage.Creatures;

/// <summary>The human attacker's triggers: only during a run, and on the first contact the attacker stops,
/// faces the character, and a rival it meets picks a new destination.</summary>
public sealed class HumanAttackerCol : UnitAttackCol
{
    public NavMeshAgent? navMeshAgent;

    protected override bool Acts => RunStarted;

    protected override void OnFirstContact(GameObject other)
    {
        lastTarget = other.GetComponentInParent<PlayerParents>();
        if (navMeshAgent is not null)
        {
            var at = other.Transform.Position;
            navMeshAgent.Transform.LookAt(new Vector3(at.X, navMeshAgent.Transform.Position.Y, at.Z));
            navMeshAgent.Enabled = false;
        }

        if (other.CompareTag("Enemy"))
        {
            other.GetComponentInParent<Enemy>()?.GetPath();
        }
    }
}
