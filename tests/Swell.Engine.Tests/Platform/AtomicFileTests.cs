/*
 * Checks how AtomicFile writes, reads, sets aside and tidies up a save file, using real files in a
 * folder made for each test. The write tests look at what remains on disk afterwards as well as at
 * the text, since a leftover temporary file or a followed link would not show in the text alone.
 * The read theory ties each kind of path to a status, a text and a problem.
 */
namespace Swell.Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWriteCreatesMissingFoldersReplacesTheOldTextAndLeavesNoTemporaryFile()
    {
        var path = Path.Combine(folder.Path, "a", "b", "save.json");

        AtomicFile.WriteAllText(path, "first");
        // The second write meets an existing file, so it covers replacement, and its Korean text
        // shows that characters beyond ASCII survive.
        AtomicFile.WriteAllText(path, "second, 두번째");

        Assert.Equal("second, 두번째", File.ReadAllText(path));
        Assert.Equal(["save.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]); // no byte-order mark
    }

    [Theory]
    [InlineData("save.json.tmp")]
    [InlineData("save.json")]
    public void AWriteNeverGoesThroughALinkPlantedAtTheTargetOrAtItsOldTemporaryName(string linkName)
    {
        var outside = folder.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        var path = folder.File("save.json");
        File.CreateSymbolicLink(folder.File(linkName), outside);

        AtomicFile.WriteAllText(path, "record");

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // The link itself must have been replaced by a plain file; writing through it would have
        // left LinkTarget set and changed the outside file.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("record", File.ReadAllText(path));
    }

    [Fact]
    public void AWriteThatCannotReplaceTheTargetThrowsAnIOExceptionAndRemovesItsTemporaryFile()
    {
        var path = folder.File("taken");
        Directory.CreateDirectory(path); // a folder where the file should go

        var e = Record.Exception(() => AtomicFile.WriteAllText(path, "new"));

        // Accepts subclasses of IOException too, but not UnauthorizedAccessException, which does
        // not derive from it.
        Assert.IsAssignableFrom<IOException>(e);
        // GetFiles does not list folders, so the blocking folder does not count and only a
        // leftover temporary file could fail this.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Theory]
    [InlineData("text", FileReadStatus.Read)]
    [InlineData("missing", FileReadStatus.Missing)]
    [InlineData("link", FileReadStatus.Damaged)]
    [InlineData("folder", FileReadStatus.Damaged)]
    [InlineData("fifo", FileReadStatus.Damaged)]
    [InlineData("huge", FileReadStatus.Damaged)]
    public void ReadingTrustsOnlyAPlainFileOfASaneSizeAndNeverHangs(string kind, FileReadStatus expected)
    {
        var path = folder.File("save.json");
        switch (kind)
        {
            case "text":
                File.WriteAllText(path, "hello");
                break;
            case "link":
                File.WriteAllText(folder.File("real.json"), "hello");
                // The target is a readable file with valid text, so Damaged can come only from the
                // path being a link.
                File.CreateSymbolicLink(path, folder.File("real.json"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                HostileFiles.Fifo(path);

                break;
            case "huge":
                HostileFiles.Huge(path);

                break;
        }

        var read = AtomicFile.Read(path);

        Assert.Equal(expected, read.Status);
        Assert.Equal(expected == FileReadStatus.Read ? "hello" : null, read.Text);
        // A missing file is an ordinary outcome and carries no problem; only Damaged explains
        // itself.
        Assert.Equal(expected == FileReadStatus.Damaged, read.Problem is not null);
    }

    [Fact]
    public void ADamagedFileSetAsideKeepsItsContentAndEarlierCopiesAreNotReplaced()
    {
        var path = folder.File("save.json");
        File.WriteAllText(path, "first damage");
        Assert.Equal(path + ".damaged", AtomicFile.SetAside(path));

        File.WriteAllText(path, "second damage");
        // The name ending in .damaged is taken by now, so a number is added and the first copy
        // stays as it was.
        Assert.Equal(path + ".damaged.1", AtomicFile.SetAside(path));

        Assert.False(File.Exists(path));
        Assert.Equal("first damage", File.ReadAllText(path + ".damaged"));
        Assert.Equal("second damage", File.ReadAllText(path + ".damaged.1"));
    }

    [Fact]
    public void LeftoversOfKilledWritesAreRemovedAndOtherFilesAreNot()
    {
        var path = folder.File("save.json");
        File.WriteAllText(path, "keep");
        File.WriteAllText(path + ".0123abcd.tmp", "half");
        // It has the same form as a leftover but belongs to another file name, so cleaning up
        // after save.json must leave it.
        File.WriteAllText(folder.File("other.json.99.tmp"), "not ours");

        AtomicFile.RemoveLeftovers(path);

        // Sorted because GetFiles promises no order.
        Assert.Equal(["other.json.99.tmp", "save.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }
}
