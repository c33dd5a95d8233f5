/*
 * Covers what PreferenceStore does at load when its file is good, damaged or missing, and how the
 * backup beside it is used. A test first plants files in a TempFolder, then constructs the store,
 * since loading, restoring and moving damage aside all happen in the constructor. Results are read
 * back through the store, through a second store opened on the same path, and from the messages
 * caught by the MemoryLogSink.
 */
namespace Swell.Engine.Tests.Platform;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Holds two values, which is why the log is expected to say "restored 2 values".
    /// </summary>
    private const string Good = """{"gem":{"i":345},"StageNum":{"i":7}}""";

    private readonly TempFolder folder = new();
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// Registered before a test body constructs a store, because the load messages are logged
    /// during construction. Debug's sinks are static, so Dispose has to remove this one.
    /// </summary>
    public PreferenceStoreRecoveryTests() => Debug.AddSink(log);

    private string PrefsPath => folder.File(PreferenceStore.DefaultFileName);

    private string BackUpPath => folder.File("Preferences.BackUp.json");

    public void Dispose()
    {
        Debug.RemoveSink(log);
        folder.Dispose();
    }

    [Fact]
    public void AGoodFileIsCopiedToTheBackupAtLoad()
    {
        File.WriteAllText(PrefsPath, Good);

        var store = new PreferenceStore(PrefsPath);

        Assert.Equal(BackUpPath, store.BackUpPath);
        // Opening the backup as a store of its own proves that it parses and holds the value, not
        // merely that a file exists.
        Assert.Equal(345, new PreferenceStore(BackUpPath).GetInt("gem"));
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("foreign")]
    [InlineData("huge")]
    [InlineData("fifo")]
    [InlineData("link")]
    [InlineData("folder")]
    public void ADamagedOrMissingFileFallsBackToTheBackupKeepsTheDamageAsideAndWritesTheFileAgain(string damage)
    {
        File.WriteAllText(BackUpPath, Good);
        // The damage is described before the store is built, because loading moves it away from
        // this path.
        var before = Plant(PrefsPath, damage);
        var host = new HeadlessHost();

        var store = new PreferenceStore(PrefsPath);
        store.Attach(host.Runtime);

        Assert.Equal(345, store.GetInt("gem"));
        Assert.Contains(log.Messages, m => m.Contains("restored 2 values from the backup", StringComparison.Ordinal));
        if (damage != "missing")
        {
            Assert.Contains(log.Messages, m => m.Contains("kept as", StringComparison.Ordinal));
            Assert.Equal(before, Describe(PrefsPath + ".damaged"));
        }

        // No value was set by the test, yet one frame must write the file: restored values count
        // as a change still to be saved.
        host.Step();
        Assert.Equal(7, new PreferenceStore(PrefsPath).GetInt("StageNum"));
        // The new file must be an ordinary one. In the "link" case, writing through the link would
        // have left it in place and changed its target instead.
        Assert.Null(new FileInfo(PrefsPath).LinkTarget);
    }

    [Fact]
    public void WhenFileAndBackupAreBothDamagedBothAreKeptAsideAndTheLogSaysTheStoreStartsEmpty()
    {
        // Cut off inside the first value, so nothing can be read from it, and the empty backup
        // offers nothing to restore.
        File.WriteAllText(PrefsPath, "{\"gem\":{\"i\":3");
        File.WriteAllText(BackUpPath, "");

        var store = new PreferenceStore(PrefsPath);

        Assert.False(store.HasKey("gem"));
        Assert.True(File.Exists(PrefsPath + ".damaged") && File.Exists(BackUpPath + ".damaged"), "a damaged file was not kept");
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("starting with defaults", StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedAsideIsNeverWrittenOverAndTheFailureIsLogged()
    {
        File.WriteAllText(PrefsPath, "{\"gem\":{\"i\":3");
        // Takes the names ".damaged", ".damaged.1" and so on up to ".damaged.19", leaving the
        // store no free name among those twenty.
        for (var n = 0; n < 20; n++)
        {
            File.WriteAllText(PrefsPath + ".damaged" + (n == 0 ? "" : "." + n), "older damage");
        }

        var store = new PreferenceStore(PrefsPath);
        store.SetInt("gem", 9);
        store.Save();

        Assert.Equal("{\"gem\":{\"i\":3", File.ReadAllText(PrefsPath));
        // Save returns without throwing, but the store must stay dirty because the value 9 never
        // reached the disk.
        Assert.True(store.IsDirty, "a skipped write was taken as saved");
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("will not be overwritten", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("could not be moved aside", StringComparison.Ordinal));
    }

    /// <summary>Puts a kind of damage at <paramref name="path"/> and returns what a kept copy should look like.</summary>
    private string? Plant(string path, string damage)
    {
        switch (damage)
        {
            case "missing":
                return null;
            case "huge":
                HostileFiles.Huge(path, overBy: 10);

                break;
            case "fifo":
                HostileFiles.Fifo(path);

                break;
            case "link":
                // The target is a valid preference file with gem set to 1, so a store that
                // followed the link would read 1 instead of the backup's 345.
                File.WriteAllText(folder.File("elsewhere.json"), Good.Replace("345", "1", StringComparison.Ordinal));
                File.CreateSymbolicLink(path, folder.File("elsewhere.json"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // The first 20 characters are {"gem":{"i":345},"St, which ends inside the second
                // key: gem looks whole but the document does not parse. The last case is valid
                // JSON whose entry is a bare number, not a typed value.
                File.WriteAllText(path, damage switch
                {
                    "empty" => "",
                    "truncated" => Good[..20],
                    _ => """{"hello":1}""",
                });
                break;
        }

        return Describe(path);
    }

    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        // Links are tested first because Directory.Exists follows them, and a link to a folder
        // would be described as a folder.
        if (info.LinkTarget is not null)
        {
            return "link to " + info.LinkTarget;
        }

        if (Directory.Exists(path))
        {
            return "folder";
        }

        // A pipe is never opened: that would wait for a writer.
        var read = AtomicFile.Read(path);
        // Readable content is described by its text. A file over the size cap is described by its
        // length, so a kept copy must match the planted one to the byte, and other unreadable
        // things by the problem that Read reports.
        return read.Text ?? (read.Problem!.StartsWith("is too large", StringComparison.Ordinal) ? "size " + info.Length : read.Problem);
    }
}
