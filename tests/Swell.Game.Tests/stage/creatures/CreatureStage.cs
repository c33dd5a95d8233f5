using Swell.Engine;
using Swell.Game.Content.Stages;

namespace Swell.Game.Tests.Stage.Creatures;

/// <summary>A flat test field for the creatures: 200 square at height 0, the player's marker at the near edge,
/// the rival markers given, and whatever <paramref name="place"/> adds, baked once laid.</summary>
internal static class CreatureStage
{
    public static Action<Scene> With(Action<StageKit> place, params (float X, float Z)[] rivals) => _ =>
    {
        var kit = new StageKit("Stage Test", StageTheme.Snow);
        kit.Ground(0f, 0f, 200f, 200f, 0f);
        kit.PlayerMarker(0f, -80f, 0f);
        foreach (var (x, z) in rivals)
        {
            kit.EnemyMarker(x, z, 0f);
        }

        place(kit);
        kit.Bake();
    };
}
