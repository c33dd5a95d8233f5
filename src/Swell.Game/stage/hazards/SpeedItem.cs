using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage.Hazards;

/// <summary>A pickup that boosts the character who touches it, then hides for <see cref="respawnTime"/>.
/// Rivals heading for it read <see cref="isActive"/>.</summary>
public sealed class SpeedItem : MonoBehaviour
{
    public float respawnTime = 20f;
    public MeshRenderer[] renderers = [];
    public BoxCollider? itemCollider;
    public float scale;
    public float speedUpRatio = 1.6f;
    public float speedUpTime = 3f;
    public bool isActive;

    protected override void Start()
    {
        renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        itemCollider = GetComponent<BoxCollider>();
        scale = Transform.LocalScale.Y;
        isActive = true;
    }

    /// <summary>Hides the item and brings it back after the respawn time.</summary>
    public IEnumerator RespawnRoutine() => HideForRespawnRoutine();

    protected override void OnTriggerEnter(Collider other)
    {
        // Taken once: a second collider entering in the same step finds it gone.
        if (!isActive)
        {
            return;
        }

        var go = other.GameObject;
        if (!go.CompareTag(Enemy.PlayerTag) && !go.CompareTag(Enemy.EnemyTag))
        {
            return;
        }

        if (go.GetComponent<PlayerParents>() is not { isDead: false } character)
        {
            return;
        }

        StartCoroutine(HideForRespawnRoutine());
        character.EatSpeedItem(speedUpRatio, speedUpTime);
    }

    public IEnumerator HideForRespawnRoutine()
    {
        isActive = false;
        SetShown(false);
        var remaining = respawnTime;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            remaining -= Time.DeltaTime;
            if (remaining <= 0f)
            {
                SetShown(true);
                isActive = true;
                yield break;
            }
        }
    }

    private void SetShown(bool on)
    {
        foreach (var r in renderers)
        {
            r.Enabled = on;
        }

        if (itemCollider is not null)
        {
            itemCollider.Enabled = on;
        }
    }
}
