/*
 * Runs one walking snowman through two full rounds of being eaten, hidden and brought back, with
 * and without its animator. A rival in a small stage does the eating through a direct call to
 * EatenBy, so no contact has to be steered. The second round matters because a timer or walk left
 * over from the first would show only then, as an early return or as a doubled speed.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Moving;
using Swell.Game.Tests.Characters;
using Swell.Game.Tests.Stage.Creatures;

namespace Swell.Game.Tests.Stage.Moving;

/// <summary>A walking snowman: edible once it stands up, hidden for 20 s when eaten, then back at its start.</summary>
public sealed class MovingSnowmanTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASnowmanEatenTwiceComesBackAfterTwentySecondsEachTimeAndWalksAtItsSpeed(bool animated)
    {
        MovingSnowman? snowman = null;
        using var scope = new RivalScope(CreatureStage.With(kit =>
        {
            snowman = MovingParts.WalkingSnowman(kit, 0f, 1f, (-20f, 20f), (20f, 20f), (20f, 60f));
            if (!animated)
            {
                // A figure without its clips must still walk and come back edible.
                snowman.animator!.Enabled = false;
                snowman.animator = null;
            }
        }, (60f, 60f)));
        scope.StartRivals();
        var eater = scope.Rivals[0];
        var start = snowman!.initPosition;
        scope.Seconds(1f);
        Assert.True(snowman.IsEdible, "the snowman never stood up");

        for (var meal = 0; meal < 2; meal++)
        {
            var before = eater.thisTransform.LocalScale.X;
            snowman.EatenBy(eater);
            Assert.True(eater.thisTransform.LocalScale.X > before, "eating the snowman grew nothing");
            Assert.False(snowman.IsEdible);
            Assert.False(snowman.capsuleCollider!.Enabled, "a hidden snowman can be touched");

            // The checks fall at 19.8 s, 20.1 s and 21.0 s after the meal: still hidden, back near
            // its start, and edible again.
            scope.Seconds(19.8f);
            Assert.False(snowman.IsEdible, "the snowman came back before 20 s");
            scope.Seconds(0.3f);
            var back = snowman.Transform.Position;
            Assert.True(Vector3.Distance(back, start) < 1f, $"it came back at {back}, not at {start}");
            scope.Seconds(0.9f);
            Assert.True(snowman.IsEdible, $"the snowman is not edible 21 s after meal {meal + 1}");

            // Walking again, one walk at its own speed, not several stacked.
            var from = snowman.Transform.Position;
            scope.Seconds(0.5f);
            var walked = Vector3.Distance(from, snowman.Transform.Position);
            // With a speed of 4, for example, half a second allows 0.5 to 2.5 units, while two
            // walks stacked would cover about 4.
            Assert.InRange(walked, 0.5f, (snowman.speed * 0.5f) + 0.5f);
        }
    }
}
