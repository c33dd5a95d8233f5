using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage.Devices;

/// <summary>An arm that swings down; when it lands it presses every character under it, once each.</summary>
public sealed class Hammer : Obstacle
{
    public CollisionDetector? detector;
    public PlayerParents? currentPlayer;
    public List<PlayerParents> pressedPlayers = null!;

    protected override void Awake()
    {
        base.Awake();
        detector = GetComponentInChildren<CollisionDetector>();
        if (detector is null)
        {
            Debug.LogError($"Hammer {Name}: no detector among its children; it presses nobody.");
        }

        reachDestAction += PressPlayers;
        pressedPlayers = new List<PlayerParents>(8);
    }

    /// <summary>Presses each character in the detector once, however many of its colliders it holds.</summary>
    public void PressPlayers()
    {
        pressedPlayers.Clear();
        if (detector is null)
        {
            return;
        }

        foreach (var hit in detector.results)
        {
            if (hit is null)
            {
                continue;
            }

            currentPlayer = hit.GameObject.GetComponentInParent<PlayerParents>();
            if (currentPlayer is null || pressedPlayers.Contains(currentPlayer))
            {
                continue;
            }

            currentPlayer.Pressed();
            pressedPlayers.Add(currentPlayer);
        }

        currentPlayer = null;
    }
}
