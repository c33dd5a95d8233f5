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
        AtomicFile.WriteAllText(path, "second, 두번째");

        Assert.Equal("second, 두번째", File.ReadAllText(path));
        Assert.Equal(["save.json"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.NotEqual(0xEF, File.ReadAllBytes(path)[0]); // no byte-order mark
    }

    [Fact]
    public void AWriteThatCannotCreateItsTemporaryFileThrowsAnIOExceptionAndKeepsTheOldFileWhole()
    {
        var path = folder.File("save.json");
        File.WriteAllText(path, "good old record");
        Directory.CreateDirectory(AtomicFile.TemporaryPathFor(path)); // nothing can be written there

        var e = Record.Exception(() => AtomicFile.WriteAllText(path, "new"));

        Assert.IsAssignableFrom<IOException>(e);
        Assert.Equal("good old record", File.ReadAllText(path));
    }

    [Fact]
    public void AWriteThatCannotReplaceTheTargetThrowsAnIOExceptionAndRemovesItsTemporaryFile()
    {
        var path = folder.File("taken");
        Directory.CreateDirectory(path); // a folder where the file should go

        var e = Record.Exception(() => AtomicFile.WriteAllText(path, "new"));

        Assert.IsAssignableFrom<IOException>(e);
        Assert.False(File.Exists(AtomicFile.TemporaryPathFor(path)), "the temporary file was left behind");
    }

    [Fact]
    public void ReadingGivesTheTextOrNullForAMissingFileOrAFolder()
    {
        var path = folder.File("x.txt");
        File.WriteAllText(path, "hello");
        Directory.CreateDirectory(folder.File("dir"));

        Assert.Equal("hello", AtomicFile.ReadAllTextOrNull(path));
        Assert.Null(AtomicFile.ReadAllTextOrNull(folder.File("missing.txt")));
        Assert.Null(AtomicFile.ReadAllTextOrNull(folder.File("dir")));
        Assert.Null(AtomicFile.ReadAllTextOrNull(""));
    }
}
