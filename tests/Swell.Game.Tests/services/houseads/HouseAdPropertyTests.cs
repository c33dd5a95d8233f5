/*
 * Feeds generated input to the house-ad parser and the cache naming, and checks rules that must
 * hold whatever comes in. Two properties parse text, one fully random and one built from awkward
 * fragments after a valid start, and then share AssertWebLinksOnly. The third joins a random
 * address with a fragment and follows it through the file name to the cache path. The constructor
 * makes a runtime current whose data path is a temporary folder of its own.
 */
using System.Text;
using FsCheck.Xunit;
using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Tests.Services.HouseAds;

/// <summary>Random and mutated data files and addresses: nothing throws, every kept store link is a web link,
/// every cache path stays in the cache folder.</summary>
public sealed class HouseAdPropertyTests : IDisposable
{
    /// <summary>
    /// Fragments chosen to break things: field and line separators, links that only look like web
    /// links, parent folders, slashes of both kinds and a null character.
    /// </summary>
    private static readonly string[] Pieces =
        ["\t", "\n", "\r\n", "", "app", "com.x.y", "https://s.invalid/a", "http://", "file:///etc?http", "..", "../../x", "/", "\\", "\0", "héllo"];

    private readonly string folder = Path.Combine(Path.GetTempPath(), "swell-prop-" + Guid.NewGuid().ToString("N"));

    public HouseAdPropertyTests()
    {
        var runtime = new EngineRuntime();
        runtime.MakeCurrent();
        runtime.Application.PersistentDataPath = folder;
    }

    public void Dispose()
    {
        // The folder may never have been created, and Directory.Delete throws when it is missing.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Property(MaxTest = 300)]
    public void ARandomTextParsesAndKeepsOnlyWebStoreLinks(string? text)
    {
        HouseAdManager.ParseNativeData(text ?? string.Empty);
        AssertWebLinksOnly();
    }

    [Property(MaxTest = 300)]
    public void AMutatedDataFileParsesAndKeepsOnlyWebStoreLinks(byte[]? picks, string? noise)
    {
        // Starts with a valid folder line and header so that the fragments land where entries are
        // read.
        var text = new StringBuilder("v\thttps://v.invalid\nheader\tp\ts\te\te\tv\tt\tt\n");
        foreach (var pick in picks ?? [])
        {
            // A multiple of 7 adds the random text, and other values choose a fragment by
            // remainder: 16 gives 16 % 15 = 1, a line feed. Appending a null noise adds nothing.
            text.Append(pick % 7 == 0 ? noise : Pieces[pick % Pieces.Length]);
        }

        HouseAdManager.ParseNativeData(text.ToString());
        AssertWebLinksOnly();
    }

    [Property(MaxTest = 500)]
    public void EveryCachePathOfAnAddressStaysInTheCacheFolder(string? url, byte pick)
    {
        var address = (url ?? string.Empty) + Pieces[pick % Pieces.Length];
        var name = DataManager.GetFileNameFromUrl(address);
        var safe = DataManager.SafeCacheName(name);
        var path = DataManager.CachePathFor(name);

        // A name that was refused must give no path, and an accepted one must give a path.
        Assert.Equal(safe is null, path is null);
        if (safe is not null)
        {
            // The first character may not be a dot, which rules out "." and ".." as well as hidden
            // files.
            Assert.Matches("^[A-Za-z0-9_-][A-Za-z0-9._-]*$", safe);
            Assert.Equal(Path.GetFullPath(DataManager.CacheFolder), Path.GetDirectoryName(path));
        }
    }

    private static void AssertWebLinksOnly()
    {
        foreach (var entry in HouseAdManager.NativeBoostDatas.Concat(HouseAdManager.NativeNormalDatas))
        {
            Assert.True(HouseAdManager.IsWebLink(entry.storeUrl), $"kept the store link '{entry.storeUrl}'");
            // Repeats the check without the game's own IsWebLink, so a mistake in that method
            // cannot hide a bad link.
            Assert.StartsWith("http", entry.storeUrl, StringComparison.OrdinalIgnoreCase);
        }
    }
}
