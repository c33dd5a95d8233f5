/*
 * Leaves one of seven rivals for a hazard to meet, either alive or already dead, and checks that
 * the survivor count ends at zero and the win is declared. Lay puts the hazard named by the case
 * where it will reach rival 0, and the scope's StartRun then sets off both the hazard and the
 * watch for the win.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>Whatever hazard takes the last rival out, and however often it lands on the body, the rival leaves
/// the survivor count once and the player wins.</summary>
public sealed class HazardKillTests
{
    [Theory]
    [InlineData("sweep", false)]
    [InlineData("sweep", true)]
    [InlineData("icicle", false)]
    [InlineData("icicle", true)]
    [InlineData("monster", false)]
    [InlineData("monster", true)]
    public void ARivalKilledByAHazardLeavesTheCountOnceAndTheWinStillFires(string hazard, bool alreadyDead)
    {
        using var scope = new HazardScope(kit => Lay(kit, hazard));
        var victim = scope.RivalAt(0);
        // Rivals 1 to 6 are taken out first, so the survivor count rests on rival 0 alone.
        for (var i = 1; i < 7; i++)
        {
            scope.RivalAt(i).GetDamaged(50f, null);
        }

        HazardScope.Size(victim, 2.5f);
        scope.Steps(1);
        if (alreadyDead)
        {
            // The hazard now meets a body that has already left the count; taking it off again
            // would give -1 instead of 0.
            victim.GetDamaged(50f, null);
        }

        Assert.Equal(alreadyDead ? 0 : 1, MainScene.surviveEnemyNum);
        scope.StartRun();
        scope.Seconds(4f);

        Assert.True(victim.isDead, $"the {hazard} never took the rival out");
        Assert.Equal(0, MainScene.surviveEnemyNum);
        Assert.True(MainScene.winGame, $"no win after the {hazard} took the last rival");
        Assert.False(scope.Player.isDead);
    }

    private static void Lay(StageKit kit, string hazard)
    {
        switch (hazard)
        {
            case "sweep":
                DeviceModels.FireGrill(kit, 0f, 0f, 0f, 8f, 1f);
                break;
            case "icicle":
                DeviceModels.Icicle(kit, 0f, 0f, 0f, 40f, 0.2f, 3f);
                break;
            default:
                // It starts 10 behind the rival's row and walks toward it.
                var monster = MonsterModel.Place(kit, 0f, 1.5f, (0f, -10f), (0f, 30f));
                // The rival is 10 away at the start, so it is within sight at once.
                monster.visionRange = 14f;
                break;
        }
    }
}
