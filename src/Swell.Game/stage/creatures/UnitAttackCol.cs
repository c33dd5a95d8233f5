using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Creatures;

/// <summary>A creature's attack triggers: a character in the box starts the attack clip, the clip's
/// <see cref="Attack"/> event opens the sphere for one hit, and <see cref="EndAttack"/> closes it and brings the
/// box back a second later.</summary>
public abstract class UnitAttackCol : MonoBehaviour
{
    public const string AttackBool = "Attack";
    public const string WalkBool = "Walk";

    // Set by the stage builder, like an editor would.
    public Animator? animator;
    public bool isAttack;
    public float damage;
    public PlayerParents? lastTarget;
    public Collider? sphereCollider;
    public Collider? boxCollider;
    public bool canHit;

    // Made once: every attack brings the box back on the same routine.
    private ReusableDelay? restore;

    protected override void Awake()
    {
        restore = new ReusableDelay(this, RestoreBox);
        if (sphereCollider is null || boxCollider is null)
        {
            throw new InvalidOperationException($"{GameObject.Name} needs a hit sphere and a detection box");
        }

        sphereCollider.Enabled = false;
        animator?.SetBool(AttackBool, false);
        animator?.SetBool(WalkBool, true);
    }

    /// <summary>Whether contacts count now; the bear's and the dinosaur's always do.</summary>
    protected virtual bool Acts => true;

    protected override void OnTriggerStay(Collider other)
    {
        var go = other.GameObject;
        if (!Acts || (!go.CompareTag("Player") && !go.CompareTag("Enemy")))
        {
            return;
        }

        // A tagged object without a character, or a dead one, is no target.
        if (!go.TryGetComponent<PlayerParents>(out var character) || character.isDead)
        {
            return;
        }

        if (!isAttack)
        {
            animator?.SetBool(AttackBool, true);
            animator?.SetBool(WalkBool, false);
            boxCollider!.Enabled = false;
            isAttack = true;
            OnFirstContact(go);
        }

        if (canHit)
        {
            lastTarget = character;
            character.GetDamaged(damage, null);
            sphereCollider!.Enabled = false;
            canHit = false;
        }
    }

    /// <summary>What a kind adds on the first contact of an attack.</summary>
    protected virtual void OnFirstContact(GameObject other)
    {
    }

    public void Attack()
    {
        canHit = true;
        sphereCollider!.Enabled = true;
    }

    public void EndAttack()
    {
        animator?.SetBool(AttackBool, false);
        animator?.SetBool(WalkBool, true);
        restore!.Start(1f);
        isAttack = false;
        canHit = false;
        sphereCollider!.Enabled = false;
    }

    public IEnumerator AttackColliderRestoreRoutine()
    {
        yield return YieldCache.GetWait(1f);
        RestoreBox();
    }

    private void RestoreBox() => boxCollider!.Enabled = true;

    protected static bool RunStarted => MainScene.isGameStart;
}
