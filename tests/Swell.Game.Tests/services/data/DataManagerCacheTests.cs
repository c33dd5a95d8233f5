/*
 * Runs DataManager's cached image and text loading against a real local HTTP server and a data
 * folder on disk. A test puts a file on the server, prepares the cached copy, starts a load and
 * steps frames through Run until the outcome shows. It then compares the delivered content, the
 * file on disk and the number of requests the server counted. That count is what tells a cache hit
 * from a new download.
 */
using System.Diagnostics;
using System.Text;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services;
using Swell.Game.Tests.Services.HouseAds;

namespace Swell.Game.Tests.Services.Data;

/// <summary>The cache against a server on 127.0.0.1: what is trusted, what is fetched again.</summary>
public sealed class DataManagerCacheTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly GameFixture game = GameFixture.Started();

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E })]
    public void AMissingEmptyOrBrokenCachedImageIsFetchedAgainIntoANewFolder(byte[]? cached)
    {
        server.Put("/p.png", TinyPng.Solid(4, 2, 10, 200, 90));
        // With no cached file this folder does not exist yet, so the loader has to create it
        // before it can save.
        var path = Path.Combine(game.DataFolder, "cache", "deeper", "p.png");
        if (cached is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, cached);
        }

        var image = new GameObject("Picture").AddComponent<RawImage>();
        var finished = 0;
        // The callback only counts, so Run can wait for the first completion while frames keep
        // stepping.
        DataManager.LoadCachedWebImage(path, server.Address + "/p.png", image, () => finished++);
        Run(() => finished > 0);

        Assert.Equal((4, 2), (image.Texture!.Width, image.Texture.Height));
        Assert.Equal(TinyPng.Solid(4, 2, 10, 200, 90), File.ReadAllBytes(path));
        Assert.Equal(1, server.CountOf("/p.png"));
    }

    [Fact]
    public void AServerThatNeverSendsAnImageIsAskedABoundedNumberOfTimesAndNothingFinishes()
    {
        // The request succeeds but its body is no picture, so the loader must judge the content
        // and not only the status.
        server.Put("/p.png", "<html>not a picture</html>");
        var path = Path.Combine(game.DataFolder, "cache", "p.png");
        var finished = false;

        DataManager.LoadCachedWebImage(path, server.Address + "/p.png", null, () => finished = true);
        Run(() => server.CountOf("/p.png") >= DataManager.MaxAttempts);
        // Three more seconds of frames give a surplus retry the chance to show up before the count
        // is compared.
        game.Host.StepSeconds(3f);

        Assert.Equal(DataManager.MaxAttempts, server.CountOf("/p.png"));
        Assert.False(finished, "a failed image reported success");
        Assert.False(File.Exists(path), "a page was cached as a picture");
    }

    [Fact]
    public void ACachedTextIsReadWithoutAskingAndAnEmptyOneIsFetchedAgain()
    {
        server.Put("/t.txt", "fresh");
        var path = Path.Combine(game.DataFolder, "cache", "t.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, string.Empty);
        var result = new StringBuilder();

        DataManager.LoadCachedWebText(result, path, server.Address + "/t.txt");
        // Waits for both the builder and the file, because either may be filled before the other.
        Run(() => result.Length > 0 && File.ReadAllText(path).Length > 0);
        Assert.Equal(("fresh", "fresh"), (result.ToString(), File.ReadAllText(path)));

        server.Put("/t.txt", "changed");
        DataManager.LoadCachedWebText(result, path, server.Address + "/t.txt");
        // No frame is stepped after the call, so the cached text must be there when it returns.
        // The value is "fresh" and not "freshfresh", so the builder's old content is replaced and
        // not added to.
        Assert.Equal("fresh", result.ToString());
        Assert.Equal(1, server.CountOf("/t.txt"));
    }

    /// <summary>
    /// Steps the game until the condition holds. The limit is real time, 20 seconds, because the
    /// server answers on other threads; the short sleep gives them room to work.
    /// </summary>
    private void Run(Func<bool> condition)
    {
        var wall = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(20), "the load never finished");
            game.Host.Step();
            Thread.Sleep(1);
        }
    }
}
