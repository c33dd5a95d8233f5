using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Flow;

/// <summary>The world's player character and follow camera.</summary>
public sealed partial class World
{
    /// <summary>The player character made at creation.</summary>
    public LocalPlayer? localPlayer;

    /// <summary>The follow camera, set by the scene builder.</summary>
    public MainCamera? mainCamera;

    partial void TakePlayer(GameObject created)
    {
        localPlayer = created.GetComponent<LocalPlayer>();
        if (localPlayer is null)
        {
            Debug.LogError("The player template has no player character.");
        }
    }

    partial void InitPlayer() => localPlayer?.Init();

    partial void InitCamera() => localPlayer?.SetCameraInit();

    partial void StartPlayer() => localPlayer?.PlayRoutine();
}
