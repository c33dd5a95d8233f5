/*
 * Tests HouseAdManager's parser and its rotation without any download. The parsing tests pass in
 * tab-separated text and read the static boost and normal lists. The rotation tests put entries
 * straight into the normal list through Normal, set the saved index, show count and click flag,
 * and then call LoadNativeData. Lists and preferences are shared static state, so a rotation test
 * sets the values it depends on first.
 */
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Services.Platform;

namespace Swell.Game.Tests.Services.HouseAds;

public sealed class HouseAdParseTests : IDisposable
{
    /// <summary>
    /// Stands as the second line of the text, which the parser passes over; entries begin on the
    /// third.
    /// </summary>
    private const string Header = "h\tpackage\tstore\te1\te2\tvideo\tt1\tt2";

    private readonly GameFixture game = GameFixture.Started();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A package without a dot gets the com.varnholt. prefix, and one with dots is kept. The store
    /// link is judged by its scheme, so text that merely contains "http" is replaced by a store
    /// page built from the id. The id itself stays unescaped; only the link has &amp; and =
    /// encoded.
    /// </summary>
    [Theory]
    [InlineData("sample", "", "com.varnholt.sample", "https://play.google.com/store/apps/details?id=com.varnholt.sample")]
    [InlineData("com.x.y", "https://example.invalid/app", "com.x.y", "https://example.invalid/app")]
    [InlineData("com.x.y", "http://example.invalid/app", "com.x.y", "http://example.invalid/app")]
    [InlineData("com.x.y", "file:///etc/passwd?http", "com.x.y", "https://play.google.com/store/apps/details?id=com.x.y")]
    [InlineData("com.x.y", "javascript:alert('http')", "com.x.y", "https://play.google.com/store/apps/details?id=com.x.y")]
    [InlineData("a&b=c", "", "com.varnholt.a&b=c", "https://play.google.com/store/apps/details?id=com.varnholt.a%26b%3Dc")]
    public void PackagesGetThePrefixAndOnlyWebStoreLinksAreKept(string package, string store, string id, string link)
    {
        HouseAdManager.ParseNativeData($"v\thttps://v.invalid\n{Header}\nb\t{package}\t{store}\t\t\t\tName\tLine\n");

        var entry = Assert.Single(HouseAdManager.NativeBoostDatas);
        Assert.Equal((id, link), (entry.packageId, entry.storeUrl));
        Assert.True(HouseAdManager.HaveToShowNativeBoost);
    }

    /// <summary>
    /// In the second row the three-field line is dropped but the list goes on, and the blank line
    /// then ends it: two boost entries, one normal. In the third, the empty piece after the last
    /// line break ends the boost list and adds no entry.
    /// </summary>
    [Theory]
    [InlineData("b\tone\t\t\t\t\tN\tL\r\nsep\t\r\nn\ttwo\t\t\t\t\tN\tL\r\n", 1, 1)]
    [InlineData("b\tone\t\t\t\t\tN\tL\nb\tshort\tfields\nb\tthree\t\t\t\t\tN\tL\n\nn\ttwo\t\t\t\t\tN\tL", 2, 1)]
    [InlineData("b\tone\t\t\t\t\tN\tL\n", 1, 0)]
    [InlineData("", 0, 0)]
    [InlineData("x", 0, 0)]
    public void ShortLinesAreSkippedAndAFinalLineBreakEndsAList(string body, int boost, int normal)
    {
        HouseAdManager.ParseNativeData($"v\tf\n{Header}\n{body}");

        Assert.Equal((boost, normal), (HouseAdManager.NativeBoostDatas.Count, HouseAdManager.NativeNormalDatas.Count));
        Assert.Equal("f", HouseAdManager.NativeVideoFolderUrl);
    }

    [Fact]
    public void AReparseReplacesTheListsAndAnInstalledBoostListLeavesTheNormalOne()
    {
        // Only the boost package counts as installed, so the two flags below must differ.
        PlatformServices.Packages = new Installed("com.x.boost");
        var text = $"v\tf\n{Header}\nb\tcom.x.boost\t\t\t\t\tN\tL\nsep\t\nn\tcom.x.normal\t\t\t\t\tN\tL\n";
        HouseAdManager.ParseNativeData(text);
        // Parsing the same text twice would leave two entries in each list if the old ones were
        // not cleared first.
        HouseAdManager.ParseNativeData(text);

        Assert.Single(HouseAdManager.NativeBoostDatas);
        Assert.Single(HouseAdManager.NativeNormalDatas);
        Assert.False(HouseAdManager.HaveToShowNativeBoost, "an installed app counted as promotable");
        Assert.True(HouseAdManager.HaveToShowNativeNormal);
    }

    /// <summary>
    /// The allowance is 3 showings, or 6 once the entry was clicked; the entry changes when the
    /// count reaches it. The list has three entries, so moving on from index 2 leads to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, false, 0)] // within its allowance of 3: stays
    [InlineData(0, 3, false, true, 1)] // 3 showings: moves on
    [InlineData(0, 5, true, false, 0)] // clicked: an allowance of 6
    [InlineData(0, 6, true, true, 1)]
    [InlineData(2, 3, false, true, 0)] // wraps round
    [InlineData(7, 0, false, false, 0)] // an index the list no longer has starts again at 0
    public void TheRotationMovesOnAfterItsAllowance(int index, int shown, bool clicked, bool moves, int expected)
    {
        Normal(false, false, false);
        (PlayerPrefsManager.NativeIndex, PlayerPrefsManager.NativeShowNum, PlayerPrefsManager.NativeClicked) = (index, shown, clicked);
        string url = "", first = "", second = "";
        var needsLoad = false;

        var at = HouseAdManager.instance!.LoadNativeData(null, null, ref url, ref first, ref second, ref needsLoad);

        Assert.Equal(expected, at);
        // The returned index must also be saved, since the next call starts from the stored one.
        Assert.Equal(expected, PlayerPrefsManager.NativeIndex);
        // Only a move resets the show count and the click flag, so the new entry starts with a
        // full allowance.
        if (moves)
        {
            Assert.Equal((0, false), (PlayerPrefsManager.NativeShowNum, PlayerPrefsManager.NativeClicked));
            Assert.Equal("N" + expected, first);
        }
    }

    [Fact]
    public void TheRotationSkipsInstalledAppsAndStaysWhenAllAreInstalled()
    {
        // Entry 1 is installed, so after three showings of entry 0 the rotation steps over it to
        // 2.
        Normal(false, true, false);
        (PlayerPrefsManager.NativeIndex, PlayerPrefsManager.NativeShowNum) = (0, 3);
        string url = "", first = "", second = "";
        var needsLoad = false;
        Assert.Equal(2, HouseAdManager.instance!.LoadNativeData(null, null, ref url, ref first, ref second, ref needsLoad));

        // With nothing left to promote, the search must come back to its start, here 1, and not
        // loop for ever.
        Assert.Equal(1, HouseAdManager.NextNotInstalled([Entry(0, true), Entry(1, true)], 1));
    }

    /// <summary>
    /// Parses a text without entries to empty both lists, then adds one entry per flag, so the
    /// installed state does not depend on a package query.
    /// </summary>
    private static void Normal(params bool[] installed)
    {
        HouseAdManager.ParseNativeData($"v\tf\n{Header}\nsep\t\n");
        HouseAdManager.NativeNormalDatas.AddRange(installed.Select(Entry));
    }

    /// <summary>
    /// The parameter order fits Select, which passes the item and then its index. The overload
    /// below swaps them for calls where the index reads better first.
    /// </summary>
    private static HouseAdEntry Entry(bool installed, int i) => new("p" + i, "https://s.invalid/" + i, "", "", "", "N" + i, "L" + i, installed);

    private static HouseAdEntry Entry(int i, bool installed) => Entry(installed, i);

    private sealed class Installed(params string[] ids) : IPackageQuery
    {
        public bool IsInstalled(string packageId) => ids.Contains(packageId);
    }
}
