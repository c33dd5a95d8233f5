using Swell.Game.Characters;

namespace Swell.Game.Flow;

/// <summary>The stage reset's part for the rivals.</summary>
public sealed partial class MainScene
{
    // Every rival of the last run goes back to the pool, reset and inactive, before the world spawns anew.
    partial void ReturnRivalsToPool() => AI.ReturnAllToPool();
}
