/*
 * Covers PreferenceStore in normal use: typed values, what the file holds, when it is written, and
 * the static PlayerPrefs facade in front of it. Setters change memory only; the file is written by
 * Save, or by the runtime's frame, pause and quit once the store is attached. Most checks open a
 * second store on the same path, so they see what reached the disk and not what the first store
 * remembers.
 */
using System.Globalization;

namespace Swell.Engine.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    public PreferenceStoreTests() => Debug.AddSink(log);

    private string PrefsPath => folder.File(PreferenceStore.DefaultFileName);

    public void Dispose()
    {
        Debug.RemoveSink(log);
        // The facade's store is static, so an installed one would otherwise carry over into later
        // tests.
        PlayerPrefs.Store = null;
        folder.Dispose();
    }

    [Fact]
    public void IntFloatAndTextValuesKeepTheirTypesThroughTheFileAndAnotherTypeReadsAsTheDefault()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("gem", -100);
        store.SetFloat("volume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these two values need a form of
        // their own in the file.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("far", float.NegativeInfinity);
        store.SetString("Name", "Player 불러오기 \"q\"");
        store.SetString("Empty", "");
        store.Save();

        var back = new PreferenceStore(PrefsPath);

        Assert.Equal(-100, back.GetInt("gem"));
        Assert.Equal(0.1f, back.GetFloat("volume"));
        // The default of 1 makes a lost value fail here, since it would come back as 1 and not as
        // NaN.
        Assert.True(float.IsNaN(back.GetFloat("odd", 1f)), "NaN did not survive the file");
        Assert.Equal(float.NegativeInfinity, back.GetFloat("far"));
        Assert.Equal("Player 불러오기 \"q\"", back.GetString("Name"));
        // HasKey tells a stored empty text from an absent key, which a plain read could blur.
        Assert.True(back.HasKey("Empty"), "an empty text was dropped");
        // The key exists but holds a float, so the int read gives the caller's default of 7; 0.1
        // is not converted to 0.
        Assert.Equal(7, back.GetInt("volume", 7));
        Assert.Equal(2.5f, back.GetFloat("gem", 2.5f));
        Assert.Equal("d", back.GetString("gem", "d"));
        Assert.Equal(3, back.GetInt("missing", 3));
    }

    [Fact]
    public void NumbersAreWrittenAndReadInTheInvariantCultureWhateverTheUsersCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma for decimals, so a culture-dependent writer would produce "1,5"
            // and a culture-dependent reader could misread "1.5".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = new PreferenceStore(PrefsPath);
            store.SetFloat("volume", 1.5f);
            store.SetFloat("huge", float.PositiveInfinity);
            store.Save();

            Assert.Contains("1.5", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
            var back = new PreferenceStore(PrefsPath);
            Assert.Equal(1.5f, back.GetFloat("volume"));
            Assert.Equal(float.PositiveInfinity, back.GetFloat("huge"));
        }
        finally
        {
            // Restored even on failure, so that code running later in this context does not
            // inherit the German format.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void SettingAnotherTypeReplacesTheValueAndDeletesReachTheFile()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("a", 1);
        // A key holds one value of one type: after this the int is gone, and GetInt("a") falls
        // back to 0 below.
        store.SetFloat("a", 2f);
        store.SetInt("b", 1);
        store.SetInt("c", 1);
        store.DeleteKey("b");
        store.Save();

        var back = new PreferenceStore(PrefsPath);
        Assert.Equal(0, back.GetInt("a"));
        Assert.Equal(2f, back.GetFloat("a"));
        Assert.False(back.HasKey("b"), "a deleted key came back");

        // Works on the store that was loaded from disk, so this also shows that loaded values, not
        // just freshly set ones, can be cleared and saved.
        back.DeleteAll();
        back.Save();
        Assert.False(new PreferenceStore(PrefsPath).HasKey("c"), "DeleteAll did not reach the file");
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("   \n", 0)]
    [InlineData("null", 0)]
    [InlineData("[1, 2]", 0)]
    [InlineData("{\"gem\": {\"i\": 5", 0)]
    [InlineData("\u0000\u0001garbage", 0)]
    [InlineData("{\"gem\": 5, \"big\": {\"i\": 99999999999}, \"t\": {\"s\": 3}, \"ok\": {\"i\": 3}}", 1)]
    public void AnEmptyOrCorruptFileGivesAnEmptyStoreAndALogLineWithoutThrowing(string text, int kept)
    {
        // In the last row only "ok" is usable: "gem" is a bare number, 99999999999 is above the
        // int limit of 2147483647, and "t" has a number where text belongs. Bad entries are
        // dropped one by one, so "ok" still reads as 3; in the other rows nothing survives.
        File.WriteAllText(PrefsPath, text);

        var store = new PreferenceStore(PrefsPath);

        Assert.Equal(kept == 0 ? 0 : 3, store.GetInt("ok"));
        Assert.Equal(100, store.GetInt("gem", 100));
        Assert.False(store.HasKey("big"), "an int out of range was kept");
        // The warning has to name the file, so that a user can find what was rejected.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(PrefsPath, StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFileGivesAnEmptyStoreAndSaysSo()
    {
        var store = new PreferenceStore(PrefsPath);

        Assert.False(store.HasKey("gem"), "a missing file produced values");
        Assert.Contains(log.Messages, m => m.Contains("no file", StringComparison.Ordinal));
        Assert.False(File.Exists(PrefsPath), "loading created the file");
    }

    [Fact]
    public void ChangesAreWrittenAtMostOncePerFrameAndOnlyWhenSomethingChanged()
    {
        var host = new HeadlessHost();
        var store = new PreferenceStore(PrefsPath);
        store.Attach(host.Runtime);

        store.SetInt("gem", 1);
        store.SetInt("gem", 2);
        store.SetString("Name", "x");
        // Three changes are pending, but none has been written, because no frame has ended yet.
        Assert.Equal(0, store.WriteCount);

        host.Step();
        Assert.Equal(1, store.WriteCount);
        // Both changes to gem went out in one write, and the later value won.
        Assert.Equal(2, new PreferenceStore(PrefsPath).GetInt("gem"));

        // A frame without changes, then one after setting an equal value: neither may raise the
        // count above 1.
        host.Step();
        store.SetInt("gem", 2); // the same value changes nothing
        host.Step();
        Assert.Equal(1, store.WriteCount);

        // Deleting a key that exists is a change like any other, so the next frame writes once
        // more.
        store.DeleteKey("Name");
        host.Step();
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void PausingAndQuittingWriteAtOnce()
    {
        var host = new HeadlessHost();
        var store = new PreferenceStore(PrefsPath);
        store.Attach(host.Runtime);

        store.SetInt("gem", 5);
        host.Pause(true);
        // No frame was stepped, so the pause itself must have done the write.
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(5, new PreferenceStore(PrefsPath).GetInt("gem"));

        host.Pause(false);
        store.SetInt("gem", 6);
        // Quit also has to write before it returns; the count goes from 1 to 2 without a step.
        Assert.True(host.Quit(), "the quit was refused");
        Assert.Equal(2, store.WriteCount);
        Assert.Equal(6, new PreferenceStore(PrefsPath).GetInt("gem"));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileLogsOnceAndIsRetriedUntilItSucceeds()
    {
        var host = new HeadlessHost();
        var store = new PreferenceStore(PrefsPath);
        store.Attach(host.Runtime);
        store.SetInt("gem", 1);
        // Puts a good file on disk first, so that the later failure is the only one and can be
        // blamed on the folder.
        store.Save();
        // A folder in the file's place: nothing can be renamed over it.
        File.Move(PrefsPath, PrefsPath + ".kept");
        Directory.CreateDirectory(PrefsPath);

        store.SetInt("gem", 2);
        store.Save();
        // Three more frames pass with the change still pending. Together with the failed Save they
        // may leave just one error line, so repeated failures do not flood the log.
        host.StepFrames(3);

        Assert.True(Directory.Exists(PrefsPath), "the failed write replaced what was there");
        Assert.True(store.IsDirty, "a failed write was taken as saved");
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);

        // With the obstacle gone, a single frame is enough: the change was still marked dirty, and
        // no new Set or Save call is needed.
        Directory.Delete(PrefsPath);
        host.Step();
        Assert.Equal(2, new PreferenceStore(PrefsPath).GetInt("gem"));
        Assert.False(store.IsDirty, "the retry did not clear the change");
    }

    [Fact]
    public void ThePlayerPrefsFacadeUsesAnInMemoryStoreUntilOneIsInstalled()
    {
        PlayerPrefs.Store = null;
        PlayerPrefs.SetInt("gem", 3);
        Assert.Equal(3, PlayerPrefs.GetInt("gem"));
        // A null path marks the store as memory-only, which is why the Save below has nothing to
        // do.
        Assert.Null(PlayerPrefs.Store.FilePath);
        PlayerPrefs.Save(); // nothing to write to, and no error

        var host = new HeadlessHost();
        // Must be set before Install, which places the preference file in this folder; the last
        // line reads it back from there.
        host.Runtime.Application.PersistentDataPath = folder.Path;
        var installed = PreferenceStore.Install(host.Runtime);

        Assert.Same(installed, PlayerPrefs.Store);
        // Installing swaps the store without merging, so the value set before it is no longer
        // visible.
        Assert.False(PlayerPrefs.HasKey("gem"), "the installed store kept the in-memory values");
        PlayerPrefs.SetFloat("volume", 0.5f);
        host.Step();
        Assert.Equal(0.5f, new PreferenceStore(PrefsPath).GetFloat("volume"));
    }
}
