using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage.Hazards;

/// <summary>A pad that sends a character standing on it to its paired portal. The character's own portal
/// flag keeps the pad it arrives on from sending it straight back.</summary>
public sealed class Portal : MonoBehaviour
{
    public Portal? otherPortal;
    public Vector3 position;
    public Vector3 rotation;

    /// <summary>This pad only receives.</summary>
    public bool usePortal;

    protected override void Awake()
    {
        position = Transform.Position;
        rotation = Transform.EulerAngles;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (usePortal || otherPortal is null)
        {
            return;
        }

        var go = other.GameObject;
        if (!go.CompareTag(Enemy.PlayerTag) && !go.CompareTag(Enemy.EnemyTag))
        {
            return;
        }

        if (go.GetComponent<PlayerParents>() is { usePortal: false, isDead: false } character)
        {
            character.UsePortal(otherPortal.position, otherPortal.rotation);
        }
    }
}
