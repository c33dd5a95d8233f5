/*
 * Checks the bear's bite and its hunt on a baked test field with a player and one rival. The bite
 * test holds both characters inside the jaws while the attack clip runs, then reads the number of
 * hits from the size they lost together. The hunt test starts the rivals, shows that the bear
 * stays put, then ends an attack by hand and expects a chase. The bear is handed out by the
 * placing callback, so it is set only once the scope has been built.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Creatures;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Creatures;

/// <summary>A bear's attack triggers on a whole scene: its clip opens one hit per window, whoever stands in
/// the jaws, and dead characters are no target.</summary>
public sealed class BiteTests
{
    private const float Size = 8f;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void EachAttackWindowHurtsOneLivingCharacterInTheJawsEvenWithTwoInside(int windows, bool bothDead)
    {
        // Filled by the callback below while the scope lays the scene.
        Bear? bear = null;
        using var scope = new RivalScope(CreatureStage.With(kit => bear = CreatureModels.Bear(kit, 0f, 40f, 0f), (60f, 60f)));
        var rival = scope.Rivals[0];
        var player = scope.Player;
        var jaws = bear!.bearCol!.sphereCollider!.Bounds.Center;
        foreach (var c in new PlayerParents[] { player, rival })
        {
            RivalScope.Size(c, Size);
            c.isDead = bothDead;
        }

        var survivors = MainScene.surviveEnemyNum;

        // Bears bite before the run starts: nobody moves but the jaws.
        for (var step = 0; step < (int)(windows * 1.9f / RivalScope.Step); step++)
        {
            // Both are put back before every step, one unit either side of the jaws' starting
            // centre, so neither can drift out between two windows.
            player.thisTransform.Position = jaws + new Vector3(-1f, 0f, 0f);
            rival.thisTransform.Position = jaws + new Vector3(1f, 0f, 0f);
            scope.Steps(1);
        }

        // The sizes start at 2 x 8 = 16 together, so the shared loss counts the hits whichever of
        // the two was bitten.
        var lost = (2f * Size) - player.thisTransform.LocalScale.X - rival.thisTransform.LocalScale.X;
        var hits = (int)MathF.Round(lost / bear.damage);
        Assert.Equal(bothDead ? 0 : windows, hits);
        Assert.Equal(survivors, MainScene.surviveEnemyNum);
        Assert.False(bear.bearCol.canHit && !bear.bearCol.sphereCollider.Enabled, "an open window with no hit zone");
    }

    [Fact]
    public void ABearHuntsOnlyAfterItsFirstAttackEnds()
    {
        Bear? bear = null;
        using var scope = new RivalScope(CreatureStage.With(kit => bear = CreatureModels.Bear(kit, 0f, 0f, 0f, boundary: 120f), (50f, 50f)));
        scope.StartRivals();
        scope.Seconds(0.5f);
        Assert.False(bear!.isChasing, "a bear that never attacked chases");
        // The seek delay has already run out, so the timer is not what holds the bear back.
        Assert.True(bear.seekTimer > bear.seekDelayTime);

        // Called directly in place of the clip's end; the two steps after it let the bear look for
        // a target.
        bear.EndAttack();
        scope.Steps(2);
        Assert.True(bear.isChasing, $"after its first attack a bear with a rival in its seek box hunts; on mesh {bear.navMeshAgent!.IsOnNavMesh} timer {bear.seekTimer} at {bear.ownTransform.Position} attacking {bear.bearCol!.isAttack}");
        Assert.True(float.IsFinite(bear.ownTransform.Position.X) && float.IsFinite(bear.ownTransform.Position.Z));
    }
}
