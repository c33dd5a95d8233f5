using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>The real game with a flat test field: the player's marker at (0, 0, -40), seven rival markers in a
/// row at z = 0 and x = 0, 12, ... 72, and whatever hazards <c>lay</c> puts in. The rivals stand where they
/// spawned: the run flag is set, but nobody's move loop runs, so a hazard meets them where it was laid.</summary>
internal sealed class HazardScope : IDisposable
{
    public const float RowSpacing = 12f;

    private readonly RivalScope scope;

    public HazardScope(Action<StageKit> lay, int seed = 1)
    {
        scope = new RivalScope(
            _ =>
            {
                var kit = new StageKit("Test stage", StageTheme.Meadow);
                kit.Ground(0f, 0f, 240f, 200f, 0f);
                kit.PlayerMarker(0f, -40f, 0f);
                for (var i = 0; i < 7; i++)
                {
                    kit.EnemyMarker(i * RowSpacing, 0f, 0f);
                }

                lay(kit);
                kit.Bake();
            },
            seed);
    }

    public HeadlessHost Host => scope.Host;

    public MainScene Hub => scope.Hub;

    public LocalPlayer Player => scope.Player;

    public GameFixture Game => scope.Game;

    /// <summary>The rival spawned on the marker at x = <paramref name="index"/> × 12.</summary>
    public Enemy RivalAt(int index) =>
        AI.enemyList.First(r => MathF.Abs(r.Transform.Position.X - (index * RowSpacing)) < 1f && MathF.Abs(r.Transform.Position.Z) < 1f);

    /// <summary>The run is on for the hazards and the end watch; the characters stay put.</summary>
    public void StartRun()
    {
        MainScene.isGameStart = true;
        Hub.CheckWinGame();
    }

    public void Steps(int count) => scope.Steps(count);

    public void Seconds(float seconds) => scope.Seconds(seconds);

    public static void Size(PlayerParents character, float size) => RivalScope.Size(character, size);

    public void Dispose() => scope.Dispose();
}
