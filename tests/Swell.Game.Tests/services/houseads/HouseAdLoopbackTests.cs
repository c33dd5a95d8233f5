/*
 * Follows the house ads end to end: the game downloads a version text, then the data file, then
 * pictures and videos, and the panels show the entries. Serve fills a local server, Boot starts a
 * game that points to it, and WaitFor steps frames until a download has taken effect. The tests
 * call Init on the panels themselves, since loading data does not show one. The failure cases
 * count requests and read the log to show that retries end and the panel stays hidden.
 */
using System.Diagnostics;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Tests.Services.Platform;
using Swell.Game.Tests.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.Services.HouseAds;

/// <summary>The house ads from a server on 127.0.0.1 to a filled panel, and what happens when the server
/// answers nothing useful.</summary>
public sealed class HouseAdLoopbackTests : IDisposable
{
    /// <summary>
    /// These two paths are what the game appends to the server address, so Serve must use the same
    /// ones.
    /// </summary>
    private const string Version = "/native_version.txt";
    private const string Data = "/native_data.tsv";
    private const string StoreLink = "https://example.invalid/store/other";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ADownloadedDataFileFillsThePanelAndAClickOpensTheStoreLink()
    {
        // The files must be on the server before Boot, because the game asks for them as it
        // starts.
        Serve("21.03.20");
        using var game = Boot(server.Address);
        using var links = new LinkRecorder();
        var cache = Path.Combine(game.Game.DataFolder, DataManager.CacheFolderName);

        WaitFor(game, () => HouseAdManager.LoadedNativeData, "the data was never loaded");
        Assert.Equal(File.ReadAllText(Path.Combine(cache, "native_data.tsv")), DataFile());
        // The version text 21.03.20 is kept as a date, which the next run can compare with the
        // server's.
        Assert.Equal(new DateTime(2021, 3, 20), PlayerPrefsManager.LastUpdateHouseAdNative);
        Assert.False(game.Hub.houseAdNative!.GameObject.ActiveSelf, "fresh data showed a panel no screen asked for");

        var panel = game.Ui.mainScreen.houseAdNative!;
        panel.Init();
        Assert.True(panel.GameObject.ActiveSelf, "the panel hid itself with data loaded");
        Assert.True(panel.ad!.ActiveSelf);
        Assert.Equal(("Other Game", "Play it now"), (panel.gameName!.Content, panel.info!.Content));
        // The picture and the video come after the text, so they need waits of their own. Width 8
        // is that of the picture Serve puts up, which tells it from a texture the panel had
        // before.
        WaitFor(game, () => panel.image!.Texture is { Width: 8 }, "the picture never arrived");
        WaitFor(game, () => File.Exists(Path.Combine(cache, "clip.mp4")), "the video was not cached");

        panel.button!.OnClick.Invoke();
        Assert.Equal([StoreLink], links.Opened);
        Assert.True(PlayerPrefsManager.NativeClicked);
    }

    [Fact]
    public void AnEntryStaysForThreeShowingsThenEveryPanelShowsTheNextOne()
    {
        // The second entry has an empty store field, so its link must be built from the package
        // id, as the last assertion checks.
        Serve("21.03.20", $"2\tcom.second.game\t\t\t\t\tSecond Game\tIts line\n");
        using var game = Boot(server.Address);
        WaitFor(game, () => HouseAdManager.LoadedNativeData, "the data was never loaded");
        var main = game.Ui.mainScreen.houseAdNative!;
        var hub = game.Hub.houseAdNative!;

        // Three calls to Init use up the first entry's allowance without moving on.
        for (var i = 0; i < 3; i++)
        {
            main.Init();
            Assert.Equal("Other Game", main.gameName!.Content);
        }

        // The fourth showing happens on the other panel and moves the rotation on. The main panel
        // then shows the same second entry, so the position is shared and not kept per panel.
        hub.Init();
        main.Init();
        Assert.Equal(("Second Game", "Second Game"), (hub.gameName!.Content, main.gameName!.Content));
        Assert.Equal(PublishManager.AndroidStorePage("com.second.game"), main.storeUrl);
    }

    [Fact]
    public void ANextRunWithTheSameVersionReadsTheCacheAndFetchesOnlyTheVersion()
    {
        Serve("21.03.20");
        using (var first = Boot(server.Address))
        {
            WaitFor(first, () => HouseAdManager.LoadedNativeData, "the first run loaded nothing");
            // The count is taken before the relaunch so that the second run's version request can
            // be told from the first run's.
            var versions = server.CountOf(Version);
            var again = first.Game.Relaunch();
            // The address has to be set before the second UiGame is built, as its start is when
            // the server is chosen.
            HouseAdManager.DomainOverride = server.Address;
            using var second = new UiGame(again);
            // No frame is waited for here, so the data can only have come from the cache folder.
            Assert.True(HouseAdManager.LoadedNativeData, "the cache was not read at start");
            WaitFor(second, () => server.CountOf(Version) > versions, "the second run asked for no version");
            // One more second leaves time for an unwanted data request to arrive before the count
            // below.
            second.Seconds(1f);
        }

        Assert.Equal(1, server.CountOf(Data));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    public void AnEmptyOrDatelessVersionEndsWithoutDataAndThePanelStaysHidden(string version)
    {
        Serve(version);
        using var game = Boot(server.Address);

        // Covers the full run of retries plus two seconds, so the counts below are final.
        game.Seconds(DataManager.MaxAttempts * DataManager.RetrySeconds + 2f);
        Assert.False(HouseAdManager.LoadedNativeData);
        // Without a readable version date the data file must not be asked for at all.
        Assert.Equal(0, server.CountOf(Data));
        Assert.InRange(server.CountOf(Version), 1, DataManager.MaxAttempts);
        var panel = game.Ui.mainScreen.houseAdNative!;
        panel.Init();
        Assert.False(panel.GameObject.ActiveSelf, "an empty panel showed");
    }

    [Fact]
    public void AnUnreachableServerGivesUpAfterItsAttemptsAndSaysSoOnce()
    {
        // FreePort gives a port that nothing listens on, so connections fail instead of getting an
        // error page.
        using var game = Boot($"http://127.0.0.1:{LoopbackServer.FreePort()}");

        WaitFor(game, () => game.Game.Log.Messages.Any(m => m.Contains("Gave up", StringComparison.Ordinal)), "the download never gave up");
        // The extra seconds would bring out a second message if the download started over after
        // giving up.
        game.Seconds(2f);
        Assert.Single(game.Game.Log.Messages, m => m.Contains("Gave up", StringComparison.Ordinal));
        Assert.False(HouseAdManager.LoadedNativeData);
    }

    [Fact]
    public void WithNoServerSetNothingIsAskedAndThePanelStaysHidden()
    {
        // The server is filled although no address is set, so an empty request list shows that the
        // game did not ask, not that there was nothing to get.
        Serve("21.03.20");
        using var game = new UiGame();
        game.Seconds(1f);

        Assert.Empty(server.Asked);
        Assert.Contains(game.Game.Log.Messages, m => m.Contains("No house-ad server", StringComparison.Ordinal));
        game.Ui.mainScreen.houseAdNative!.Init();
        Assert.False(game.Ui.mainScreen.houseAdNative.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first line names the video folder and the second is the header, which is not read as an
    /// entry. The "end" line closes the still empty boost list, so the entry after it, and whatever
    /// is in more, goes to the normal list. An entry has eight tab-separated fields: a mark,
    /// package, store link, picture address, a spare one, video name, game name and line.
    /// </summary>
    private string DataFile(string more = "") =>
        $"videos\t{server.Address}/videos\n"
        + "boost\tpackage\tstore\textra1\textra2\tvideo\ttext1\ttext2\n"
        + "end\t\n"
        + $"1\tcom.other.game\t{StoreLink}\t{server.Address}/pic.png\t\tclip.mp4\tOther Game\tPlay it now\n" + more;

    private void Serve(string version, string more = "")
    {
        server.Put(Version, version);
        server.Put(Data, DataFile(more));
        server.Put("/pic.png", TinyPng.Solid(8, 8, 240, 120, 40));
        server.Put("/videos/clip.mp4", [0, 0, 0, 24, 0x66, 0x74, 0x79, 0x70]);
    }

    private static UiGame Boot(string address)
    {
        // The override is set in the callback that runs before boot; set after it, the game would
        // already have started without a server.
        return new UiGame(beforeBoot: _ => HouseAdManager.DomainOverride = address);
    }

    /// <summary>Steps frames until the condition holds; the server answers on its own threads, so real time
    /// has to pass too.</summary>
    private static void WaitFor(UiGame game, Func<bool> condition, string failure)
    {
        var wall = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(20), failure);
            game.Host.Step();
            Thread.Sleep(2);
        }
    }
}
