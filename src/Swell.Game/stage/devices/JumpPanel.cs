using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage.Devices;

/// <summary>A panel that launches the characters standing on it toward a point <see cref="destinationOffset"/>
/// ahead of it. With <see cref="useOtherTrigger"/> it ignores its own detector and fires only when a button
/// starts it.</summary>
public sealed class JumpPanel : Obstacle
{
    // Set by the stage builder, like an editor would.
    public bool useOtherTrigger;
    public float destinationOffset;

    public CollisionDetector? detector;
    public bool launched;
    public PlayerParents? triggerPlayer;
    public PlayerParents? hitPlayer;

    /// <summary>Where a launched character lands.</summary>
    public Vector3 Destination => Transform.Position + (Transform.Forward * destinationOffset);

    protected override void Awake()
    {
        base.Awake();
        detector = GetComponentInChildren<CollisionDetector>();
        if (detector is null)
        {
            Debug.LogError($"JumpPanel {Name}: no detector among its children; it launches nobody.");
            return;
        }

        if (!useOtherTrigger)
        {
            detector.OnDetectCollision.AddListener(OnOwnDetect);
        }
    }

    /// <summary>A start needs a character: the automatic start, which has none, does nothing here.</summary>
    public override void StartMove(PlayerParents? character)
    {
        if (character is not null)
        {
            OnDetect(character.GameObject);
        }
    }

    public void OnDetect(GameObject hit)
    {
        if (isMoving)
        {
            return;
        }

        triggerPlayer = hit.GetComponentInParent<PlayerParents>();
        if (triggerPlayer is null)
        {
            return;
        }

        if (useOtherTrigger)
        {
            base.StartMove(triggerPlayer);
        }

        if (detector is null || !detector.detected)
        {
            return;
        }

        launched = false;
        foreach (var c in detector.results)
        {
            hitPlayer = c?.GameObject.GetComponentInParent<PlayerParents>();
            // A character's second collider, or one already in the air, is not launched again.
            if (hitPlayer is { isDead: false, isJump: false } && detector.PointInOABB(hitPlayer.Transform.Position, true, false, true))
            {
                Launch(hitPlayer);
                launched = true;
            }
        }

        if (!useOtherTrigger && launched)
        {
            base.StartMove(triggerPlayer);
        }
    }

    public void Launch(PlayerParents character) => character.Jump(Destination, attackPlayer);

    // What the panel's own detector sets off was set off by nobody: an earlier button press earns no credit.
    private void OnOwnDetect(GameObject hit)
    {
        if (!isMoving)
        {
            attackPlayer = null;
        }

        OnDetect(hit);
    }
}
