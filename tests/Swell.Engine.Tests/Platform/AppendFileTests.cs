/*
 * Checks that AppendFile.TryAppend adds text only to a plain file, creating it if missing, and
 * answers every other case with false and a reason. Each case puts something different at the same
 * path, makes one append and inspects the result.
 */
namespace Swell.Engine.Tests.Platform;

public sealed class AppendFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so no case sees another's files.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("file", true)]
    [InlineData("missing", true)]
    [InlineData("link", false)]
    [InlineData("fifo", false)]
    [InlineData("folder", false)]
    public void TextIsAppendedOnlyToAPlainFileAndEveryOtherCaseIsAReasonNotAnExceptionOrAHang(string kind, bool appends)
    {
        var path = folder.File("events.jsonl");
        var outside = folder.File("outside.txt");
        File.WriteAllText(outside, "keep");
        switch (kind)
        {
            case "file":
                File.WriteAllText(path, "a\n");
                break;
            case "link":
                File.CreateSymbolicLink(path, outside);
                break;
            case "fifo":
                HostileFiles.Fifo(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }

        var done = AppendFile.TryAppend(path, "b\n", out var problem);

        Assert.Equal(appends, done);
        Assert.Equal(appends, problem is null);
        // For the link case this is the key check: the append must not reach the file behind it.
        Assert.Equal("keep", File.ReadAllText(outside));
        if (appends)
        {
            Assert.Equal(kind == "file" ? "a\nb\n" : "b\n", File.ReadAllText(path));
        }
    }

    [Fact]
    public void AFullDiskIsAReason()
    {
        // On Linux /dev/full reports that no space is left on each write.
        Assert.False(AppendFile.TryAppend("/dev/full", "x", out var problem));
        Assert.NotNull(problem);
    }
}
