using Swell.Game.Characters;

namespace Swell.Game.Flow;

/// <summary>The hub's wiring of the player's events, and the follow camera's link to the player.</summary>
public sealed partial class MainScene
{
    /// <summary>The follow camera, given the player's transform at start.</summary>
    public MainCamera? mainCamera;

    partial void WirePlayerEvents()
    {
        var player = world?.localPlayer;
        if (player is null)
        {
            return;
        }

        // Each binding below names its source and handler; it is made where both ends exist.
        // Screen events that reach the player, bound with the screens:
        //   main screen levelUpEffect -> player.PlayLevelUpEffect; main screen sizeUp -> player.SizeUp;
        //   play screen zoomOutCamera -> player.ZoomOutCamera; skin, settings and social screens'
        //   makeFace -> player.MakeFace.
        // The player's events, bound with the run control and the play, result and fail screens:
        //   loseGameByFalling -> OnPlayerFell; loseGameByKilled -> OnPlayerKilled;
        //   setKill -> SetKill of the play, fail-killed, fail-mistake and complete screens, in that order;
        //   retry -> PrepareRetry; winGame -> OnWinGame; setGem -> play screen SetGem;
        //   gemObjectScale -> play screen GemObjectScaleControlOnce; gemCountUp -> play screen GemCountUp;
        //   setBonusText -> play screen SetBonusText;
        //   stopTextCorou -> play screen StopSetBonusCorou, then StopSetKillCorou.
        WireRunControlToPlayer(player);
        WireScreensToPlayer(player);
    }

    partial void HandOverReferences()
    {
        if (mainCamera is not null && world?.localPlayer is { } player)
        {
            mainCamera.playerTransform = player.Transform;
        }

        HandOverScreenReferences();
    }

    // The run control binds loseGameByFalling, loseGameByKilled, retry and winGame to its handlers.
    partial void WireRunControlToPlayer(LocalPlayer player);

    // The screens bind their rows that reach the player, and the player's rows that reach them.
    partial void WireScreensToPlayer(LocalPlayer player);

    // The hand-over of the shared scene objects to the screens.
    partial void HandOverScreenReferences();
}
