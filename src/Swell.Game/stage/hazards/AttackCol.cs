using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Hazards;

/// <summary>The monster's hit collider: armed by the swing, it hurts the first character it touches and
/// disarms, so one swing hurts at most one character.</summary>
public sealed class AttackCol : MonoBehaviour
{
    public bool onHit;
    public float damage;

    protected override void Awake() => onHit = false;

    protected override void OnTriggerStay(Collider other)
    {
        if (!onHit || MainScene.winGame)
        {
            return;
        }

        var go = other.GameObject;
        if (!go.CompareTag(Enemy.PlayerTag) && !go.CompareTag(Enemy.EnemyTag))
        {
            return;
        }

        // A tagged object without a character, or one already out, is passed over.
        if (go.GetComponent<PlayerParents>() is not { isDead: false } character)
        {
            return;
        }

        character.GetDamaged(damage, null);
        onHit = false;
    }
}
