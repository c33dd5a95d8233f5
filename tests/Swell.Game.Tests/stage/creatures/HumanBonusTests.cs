/*
 * Follows one wandering figure through two deaths and returns on a baked test field. In each round
 * it checks the figure's worth, has the rival eat it, and then looks just before and just after
 * the 15 s wait. The second round starts from the figure that came back in the first, so the order
 * of the steps matters.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Creatures;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Creatures;

/// <summary>A wandering figure on a whole scene: eaten, it stands hidden where it died for 15 s and comes back
/// worth 30 % less each time.</summary>
public sealed class HumanBonusTests
{
    [Fact]
    public void AnEatenFigureReappearsWhereItDiedWorthLessEachTime()
    {
        HumanBonus? figure = null;
        using var scope = new RivalScope(CreatureStage.With(kit => figure = CreatureModels.HumanBonus(kit, 0f, 20f, 0f), (60f, 60f)));
        scope.StartRivals();
        var worth = CreatureModels.HumanBonusRootScale * 0.5f;
        for (var life = 1; life <= 2; life++)
        {
            // The cut applies before the first life too: the figure is worth 0.35 of the root
            // scale in round one and 0.245 in round two.
            worth *= 0.7f;
            scope.Seconds(1f);
            Assert.Equal(worth, figure!.scale, 3);
            Assert.True(figure.IsEdible);
            figure.EatenBy(scope.Rivals[0]);
            var died = figure.Transform.Position;
            Assert.False(figure.IsEdible);
            Assert.False(figure.boxCollider!.Enabled, "a dead figure can be touched");

            // 14.9 s and then 0.2 s more put the two checks on either side of the 15 s mark.
            scope.Seconds(14.9f);
            Assert.False(figure.IsEdible, "the figure came back before 15 s");
            Assert.True(Vector3.Distance(died, figure.Transform.Position) < 0.01f, $"the dead figure walked from {died} to {figure.Transform.Position}");
            scope.Seconds(0.2f);
            Assert.True(figure.IsEdible, "the figure is not back after 15 s");
            Assert.True(figure.model!.ActiveSelf);
        }
    }
}
