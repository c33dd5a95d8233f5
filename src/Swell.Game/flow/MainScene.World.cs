/*
 * Holds the hub's link to the stage world and two reset steps: removing the static crown and
 * initialising the world, or logging an error when there is none.
 */
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>The hub's link to the stage world.</summary>
public sealed partial class MainScene
{
    public World? world;

    partial void DestroyCrown()
    {
        if (Exists(World.crown))
        {
            Destroy(World.crown);
        }

        // Cleared even when nothing was destroyed, so the static field cannot keep a dead object.
        World.crown = null;
    }

    partial void InitWorld()
    {
        if (world is null)
        {
            Debug.LogError("The scene hub has no world; the stage is not set up.");
            return;
        }

        world.Init();
    }
}
