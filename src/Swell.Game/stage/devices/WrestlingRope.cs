using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage.Devices;

/// <summary>A rope that a character sets off by running into it; when it springs back to rest it flings every
/// character still against it away along its negated right axis.</summary>
public sealed class WrestlingRope : Obstacle
{
    public CollisionDetector? detector;
    public HashSet<PlayerParents> pushedPlayers = null!;

    // Set by the stage builder, like an editor would.
    public float speed = 30f;
    public float time = 1f;

    public PlayerParents? currentPlayer;
    public Vector3 pushDirection;

    protected override void Awake()
    {
        base.Awake();
        pushedPlayers = new HashSet<PlayerParents>(8);
        reachInitAction += PushPlayers;
        detector = GetComponentInChildren<CollisionDetector>();
        if (detector is null)
        {
            Debug.LogError($"WrestlingRope {Name}: no detector among its children; it flings nobody.");
            return;
        }

        detector.OnDetectCollision.AddListener(OnDetectPlayer);
    }

    public void OnDetectPlayer(GameObject hit)
    {
        if (isMoving)
        {
            return;
        }

        var character = hit.GetComponentInParent<PlayerParents>();
        if (character is not null)
        {
            StartMove(character);
        }
    }

    public void PushPlayers()
    {
        if (detector is null || !detector.detected)
        {
            return;
        }

        pushDirection = -Transform.Right;
        pushedPlayers.Clear();
        foreach (var hit in detector.results)
        {
            currentPlayer = hit?.GameObject.GetComponentInParent<PlayerParents>();
            if (currentPlayer is null || currentPlayer.isDead || !pushedPlayers.Add(currentPlayer))
            {
                continue;
            }

            currentPlayer.UseRope(pushDirection, speed, time);
        }

        currentPlayer = null;
    }
}
