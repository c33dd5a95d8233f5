using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Flow;

/// <summary>The world's rival manager.</summary>
public sealed partial class World
{
    /// <summary>The rival manager, set by the scene builder.</summary>
    public AI? ai;

    partial void InitRivals()
    {
        if (ai is null)
        {
            Debug.LogWarning("The world has no rival manager; the stage is played without rivals.");
            return;
        }

        ai.Init();
    }

    partial void StartRivals() => ai?.StartGame();
}
