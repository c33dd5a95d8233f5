using Swell.Engine;

namespace Swell.Game.Content.Stages;

/// <summary>The game's physics layers and which of them meet. Numbers 8 and 16 are fixed: code moves
/// tiles between them by number.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int Ice = 9;
    public const int CampFire = 10;
    public const int PlayerColiision = 11;
    public const int EnemyCollision = 12;
    public const int MovingGround = 16;

    private static readonly (int Layer, string Name)[] Table =
    [
        (Default, "Default"),
        (Ground, "Ground"),
        (Ice, "Ice"),
        (CampFire, "CampFire"),
        (PlayerColiision, "PlayerColiision"),
        (EnemyCollision, "EnemyCollision"),
        (MovingGround, "MovingGround"),
    ];

    /// <summary>The layers a stage's floor is made of: what the ground probes see.</summary>
    public static int FloorMask => (1 << Ground) | (1 << Ice) | (1 << MovingGround);

    /// <summary>What the navigation bake sees: ground that moves (a sinking tile, a platform under way) is left
    /// out until it settles as ground.</summary>
    public static int NavMask => (1 << Ground) | (1 << Ice);

    public static void Register()
    {
        foreach (var (layer, name) in Table)
        {
            LayerMask.Define(layer, name);
        }

        // Characters never push one another: they meet through their triggers only.
        Physics.IgnoreLayerCollision(PlayerColiision, EnemyCollision, true);
        Physics.IgnoreLayerCollision(EnemyCollision, EnemyCollision, true);
    }
}
