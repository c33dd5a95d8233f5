/*
 * Covers the progress side of PlayerPrefsManager: experience and ranks, the parsing of
 * comma-separated integers, and the records of used names. Ranks follow from total experience, and
 * the used-name records build on the parsed lists. Everything is static and stored in preferences,
 * so each test case runs in a scope of its own.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class PlayerPrefsManagerProgressTests : IDisposable
{
    private readonly FlowScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The total is the sum of 25 times each rank: rank 3 needs 25 + 50 + 75 = 150. Ranks below 1
    /// need nothing, and a sum too large for an int is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 25)]
    [InlineData(2, 75)]
    [InlineData(3, 150)]
    [InlineData(4, 250)]
    [InlineData(100, 126250)]
    [InlineData(1_000_000, int.MaxValue)]
    public void TheExperienceNeededToCompleteARankGrowsByTwentyFiveTimesTheRank(int rank, int total) =>
        Assert.Equal(total, PlayerPrefsManager.GetTotalMainRankExp(rank));

    /// <summary>
    /// Reaching a total exactly completes the rank: 20 + 5 = 25 gives rank 2, while 24 stays at 1.
    /// One gain can pass several ranks, as 80 lies between 75 and 150. In the last row rank 13106
    /// ends at 2,147,254,275, and the end of 13107 lies beyond int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 80, 3, 80)]
    [InlineData(20, 1, 5, 2, 25)]
    [InlineData(0, 1, 24, 1, 24)]
    [InlineData(70, 3, 10, 3, 80)]
    [InlineData(0, 1, int.MaxValue, 13107, int.MaxValue)]
    public void TakingExperienceRaisesTheRankPastEveryCompletedRank(int exp, int rank, int amount, int newRank, int newExp)
    {
        PlayerPrefsManager.Exp = exp;
        PlayerPrefsManager.MainRank = rank;

        PlayerPrefsManager.TakeExp(amount);

        Assert.Equal(newRank, PlayerPrefsManager.MainRank);
        Assert.Equal(newExp, PlayerPrefsManager.Exp);
    }

    [Fact]
    public void TheCurrentRanksExperienceCountsFromTheStartOfTheRank()
    {
        PlayerPrefsManager.TakeExp(80);

        // 80 points reach rank 3, which starts at 75 and ends at 150, so 5 are gained of the 75 it
        // takes.
        Assert.Equal(5, PlayerPrefsManager.GetCurMainRankExp());
        Assert.Equal(75, PlayerPrefsManager.GetMainRankExpInterval(3));
        Assert.Equal(50, PlayerPrefsManager.GetIngameRankExp(1));
    }

    /// <summary>
    /// Pieces that are empty, not whole numbers or too large for an int are dropped without ending
    /// the list; spaces and a minus sign are accepted.
    /// </summary>
    [Theory]
    [InlineData("3,0,12", new[] { 3, 0, 12 })]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData(",", new int[0])]
    [InlineData("3,,4,", new[] { 3, 4 })]
    [InlineData("1,x,2,3.5", new[] { 1, 2 })]
    [InlineData(" 5 , 6", new[] { 5, 6 })]
    [InlineData("-1,99999999999", new[] { -1 })]
    public void ACommaSeparatedTextGivesItsIntegersInOrderSkippingBadPieces(string? text, int[] expected) =>
        Assert.Equal(expected, PlayerPrefsManager.StringToIntList(text));

    [Fact]
    public void TheUsedNameRecordLeavesOutUsedIndexesAndStartsOverWhenEveryNameIsUsed()
    {
        PlayerPrefsManager.MakeNames = ["Ann", "Bo", "Cy", "Di"];
        // The repeated 2 stays in the text but takes only one index out of the unused list.
        PlayerPrefs.SetString("UsedNameMake", "0,2,2");

        Assert.Equal([1, 3], PlayerPrefsManager.UnusedNameMake);

        PlayerPrefsManager.AddUsedNameMake(3);
        Assert.Equal("0,2,2,3", PlayerPrefsManager.UsedNameMake);
        PlayerPrefsManager.AddUsedNameMake(1);
        Assert.Equal("0,2,2,3,1", PlayerPrefsManager.UsedNameMake);

        // Reading the unused list is what empties a full record, so the full text is checked
        // before this line and the empty one after it.
        Assert.Equal([0, 1, 2, 3], PlayerPrefsManager.UnusedNameMake);
        Assert.Equal("", PlayerPrefsManager.UsedNameMake);
        PlayerPrefsManager.AddUsedNameMake(2);
        Assert.Equal("2", PlayerPrefsManager.UsedNameMake);
        Assert.Equal([0, 1, 3], PlayerPrefsManager.UnusedNameMake);
    }

    [Fact]
    public void TheGeneratedNameRecordHasItsOwnKeyAndList()
    {
        PlayerPrefsManager.GeneratedNames = ["Ed", "Flo"];
        PlayerPrefsManager.AddUsedNameGenerated(1);

        Assert.Equal("1", PlayerPrefs.GetString("UsedNameGenerated"));
        Assert.Equal([0], PlayerPrefsManager.UnusedNameGenerated);
        // Marking a generated name must leave the other record alone.
        Assert.Equal("", PlayerPrefsManager.UsedNameMake);
    }
}
