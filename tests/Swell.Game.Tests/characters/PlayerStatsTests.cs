/*
 * Checks the rules behind the player's numbers: speed, roll rate, growth, vibration, face and the
 * speed item. Many tests set fields on the player and call one rule directly, without letting a
 * frame pass. The growth and speed stats come from the shared game record, which has to be filled
 * in before SetStat reads it. The tests of the face, the vibration and the speed item also step
 * the host, as their results depend on time.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

public sealed class PlayerStatsTests : IDisposable
{
    private readonly PlayerScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// 62.25 is 1.5 * 41.5, so a stat of 10 lifts the capped 25 to 41.5 before the boost multiplies
    /// it.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0f, 1f, 25f)]
    [InlineData(2f, 0f, 1f, 22.4f)]
    [InlineData(40f, 0f, 1f, 25f)]
    [InlineData(4.5f, 10f, 1.5f, 62.25f)]
    public void SpeedGrowsWithSizeUpToTheCapTimesTheStatAndTheBoost(float size, float speedStat, float boost, float expected)
    {
        var p = scope.Player;
        p.scale = size;
        p.speedStat = speedStat;
        p.speedUpRatio = boost;
        Assert.Equal(expected, p.SpeedRule(), 3);
    }

    /// <summary>
    /// The rows fit 10 / size: 10 / 4.5 = 2.2222. Size 20 would give 0.5 and is held at 0.6.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 2.2222f)]
    [InlineData(20f, 0.6f)]
    [InlineData(10f, 1f)]
    public void BiggerCharactersRollTheirModelMoreSlowly(float size, float expected)
    {
        scope.Player.scale = size;
        scope.Player.UpdateAnimSpeed();
        Assert.Equal(expected, scope.Player.animSpeed, 3);
        Assert.Equal(expected, scope.Player.playerAnimator!.Speed, 3);
    }

    /// <summary>
    /// Each upgrade adds 0.05 to a base of 1, so 4 upgrades give 1.2.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 1.2f)]
    [InlineData(10, 1.5f)]
    public void TheGrowthStatComesFromTheUpgradesInTheRecord(int growthCount, float expected)
    {
        DataController.Instance.gameData.growthCount = growthCount;
        DataController.Instance.gameData.speedStat = 3f;
        scope.Player.SetStat();
        Assert.Equal(expected, scope.Player.growthStat, 4);
        Assert.Equal(3f, scope.Player.speedStat);
    }

    [Theory]
    [InlineData("none", 4.5f + (0.3f * 0.5f))]
    [InlineData("ice", 4.5f)]
    [InlineData("typhoon", 4.5f)]
    [InlineData("pressed", 4.5f)]
    public void ThePlayerGrowsOnItsOwnDuringARunUnlessOnIceCaughtOrPressed(string state, float expected)
    {
        scope.StartRun();
        var p = scope.Player;
        p.onIce = state == "ice";
        p.inTyphoon = state == "typhoon";
        p.isPressed = state == "pressed";
        var before = p.Transform.LocalScale.X;
        // 25 calls stand for half a second of growth at 0.3 per second, 0.15 in all. No frame
        // passes meanwhile, so the running move loop adds nothing of its own.
        for (var i = 0; i < 25; i++)
        {
            p.GrowStep();
        }

        Assert.Equal(4.5f, before);
        Assert.Equal(expected, p.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void VibrationIsRateLimitedToEverySecondCallAfterSetUp()
    {
        // Nothing vibrates while the logo holds sound back.
        scope.Game.PassLogo();
        var p = scope.Player;
        var asked = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // The counter is read before and after, so each entry is what that one call asked for:
            // the first call is held back and the second goes through.
            var before = scope.Game.Vibrator.Asked;
            p.Vibrate(10);
            asked.Add(scope.Game.Vibrator.Asked - before);
            scope.Steps(1);
        }

        Assert.Equal([0, 1, 0, 1, 0, 1], asked);
    }

    [Fact]
    public void AFaceMadeTwiceLeavesExactlyOneFaceOnTheMount()
    {
        var p = scope.Player;
        p.MakeFace(3);
        p.MakeFace(7);
        // The mount is counted after a step, with the first face gone and the last one made
        // remaining.
        scope.Steps(1);
        Assert.Equal(1, p.facePos!.ChildCount);
        Assert.Equal("Face 7(Clone)", p.facePos.GetChild(0).GameObject.Name);
        Assert.Equal(new Vector3(0f, 0.344f, 0.4f), p.face!.Transform.LocalPosition);
    }

    [Fact]
    public void AFaceOutsideTheListIsRefusedWithoutACrash()
    {
        scope.Player.MakeFace(99);
        // A number outside the list leads to a log message and not to an exception.
        Assert.Contains(scope.Game.Log.Messages, m => m.Contains("No face for skin 99", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.8f, 1.1f)]
    [InlineData(1f, 1.1f)]
    [InlineData(2f, 2f)]
    public void ASpeedItemBoostsAtLeastATenthAndDecaysBackToOne(float value, float boost)
    {
        var p = scope.Player;
        p.EatSpeedItem(value, 1f);
        Assert.Equal(boost, p.speedUpRatio, 4);
        scope.Seconds(1f);
        // After one second at most 40 percent of the extra may be left: a boost of 2 must be down
        // to 1.4 or less. Later it must be exactly 1, not merely close to it.
        Assert.InRange(p.speedUpRatio, 1f, 1f + ((boost - 1f) * 0.4f));
        scope.Seconds(20f);
        Assert.Equal(1f, p.speedUpRatio);
    }

    [Fact]
    public void ASpeedItemWithoutDecayTimeEndsAtOnceInsteadOfGrowingWithoutEnd()
    {
        // A decay time of 0 must not leave the boost standing or send it upward: it is gone within
        // five steps.
        scope.Player.EatSpeedItem(2f, 0f);
        scope.Steps(5);
        Assert.Equal(1f, scope.Player.speedUpRatio);
    }
}
