/*
 * Moves a rival into a typhoon and checks both sides of the contact: the rival's spin flag and the
 * typhoon's navigation agent, which is off while it pauses. The same contact is made with the
 * rivals started and not started, and only the started case may have any effect.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Creatures;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Creatures;

/// <summary>A typhoon on a whole scene: what runs into it spins toward its centre, and it stands still as long.</summary>
public sealed class TyphoonTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACharacterThatRunsIntoATyphoonDuringTheRunSpinsAndTheTyphoonPauses(bool running, bool caught)
    {
        Typhoon? typhoon = null;
        using var scope = new RivalScope(CreatureStage.With(kit => typhoon = CreatureModels.Typhoon(kit, 0f, 40f, 0f), (60f, 60f)));
        var rival = scope.Rivals[0];
        if (running)
        {
            scope.StartRivals();
        }

        // Two steps run before the typhoon's position is read, and two more after the move give
        // the contact time to be noticed.
        scope.Steps(2);
        rival.thisTransform.Position = typhoon!.ownTransform.Position + new Vector3(2f, 0f, 0f);
        scope.Steps(2);

        Assert.Equal(caught, rival.inTyphoon);
        Assert.Equal(caught, !typhoon.navMeshAgent!.Enabled);
        if (caught)
        {
            // The pause lasts stuckTime; the extra 0.1 s puts the check just past its end.
            scope.Seconds(typhoon.stuckTime + 0.1f);
            Assert.True(typhoon.navMeshAgent.Enabled, "the typhoon still stands after its pause");
        }
    }
}
