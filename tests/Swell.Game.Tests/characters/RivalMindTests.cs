/*
 * Checks the rules a rival decides by as plain calls with numbers and vectors, so no host, scene
 * or physics step is involved. The theories place their values on both sides of a limit, while the
 * goal test feeds one RivalGoalPick a series of points, each offer building on what the earlier
 * ones left behind.
 */
using Swell.Game.Characters;

namespace Swell.Game.Tests.Characters;

/// <summary>The rival's decisions, on plain facts and without a scene.</summary>
public sealed class RivalMindTests
{
    [Theory]
    [InlineData(10f, 10f, true)]
    [InlineData(10.01f, 10f, true)]
    [InlineData(9.99f, 10f, false)]
    public void ACharacterAsBigOrBiggerIsFledFromAndASmallerOneChased(float other, float own, bool flees) =>
        Assert.Equal(flees, RivalMind.FleesFrom(other, own));

    /// <summary>
    /// The two checks are joined, so each refusal has a single cause: roll 2 fails at size 29.9 on
    /// the roll alone, and size 30 fails with roll 0 on the size alone.
    /// </summary>
    [Theory]
    [InlineData(false, 29.9f, 0, true)]
    [InlineData(false, 29.9f, 1, true)]
    [InlineData(false, 29.9f, 2, false)]
    [InlineData(false, 30f, 0, false)]
    [InlineData(true, 5f, 0, false)]
    public void AnItemIsTakenTwoRollsInTenBySmallRivalsNotRunningToAButton(bool chasingButton, float size, int roll, bool takes) =>
        Assert.Equal(takes, RivalMind.ConsidersItem(chasingButton, size) && RivalMind.TakesItem(roll));

    [Fact]
    public void TheEdgeProbeLooksDownAndThreeTimesAsFarAheadAsDownEvenForAShortOrMissingForward()
    {
        // The forward is only 0.2 long and must be brought to length 1 before it is tripled. Three
        // ahead and one down then keep the ratio 3; using 0.2 as it stands would give 0.6.
        var probe = RivalMind.EdgeProbeDirection(new Vector3(0f, 0f, 0.2f));

        Assert.Equal(1f, probe.Length(), 4);
        Assert.Equal(3f, probe.Z / -probe.Y, 4);
        // A zero forward adds nothing, which leaves straight down and not an undefined direction.
        Assert.Equal(-Vector3.UnitY, RivalMind.EdgeProbeDirection(Vector3.Zero));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void AnEdgeIsAheadWithoutGroundOrBeforeACampFire(bool ground, bool campFire, bool edge) =>
        Assert.Equal(edge, RivalMind.EdgeAhead(ground, campFire));

    [Fact]
    public void TheFirstLowGoalOffTheRimWinsAndUntilThenALowPointBeatsAHighOne()
    {
        var start = new Vector3(1f, 0f, 1f);
        var pick = new RivalGoalPick(start);
        Assert.Equal((start, false), (pick.Fallback, pick.FoundAny));

        Assert.False(pick.Offer(new Vector3(5f, 8f, 5f), offTheRim: true), "a high point was taken");
        Assert.Equal(new Vector3(5f, 8f, 5f), pick.Fallback);
        Assert.False(pick.Offer(new Vector3(6f, 1f, 6f), offTheRim: false), "a point on the rim was taken");
        // By now the fallback is the low rim point at height 1, so a further high point must not
        // replace it, though the earlier high one replaced the start.
        Assert.False(pick.Offer(new Vector3(7f, 9f, 7f), offTheRim: true));
        Assert.Equal(new Vector3(6f, 1f, 6f), pick.Fallback);
        Assert.True(pick.Offer(new Vector3(8f, 2f, 8f), offTheRim: true), "a low point off the rim was refused");
    }
}
