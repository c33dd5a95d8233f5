/*
 * Runs FileLogSink against real file system objects: an ordinary file opened twice, things that
 * are not ordinary files, and a device that is always full. TryOpen returns either a sink or null
 * with a reason, and the tests check both outcomes. The full-disk test goes through the static
 * Debug log, so it must take its sink out again in a finally block.
 */
namespace Swell.Engine.Tests.Platform;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void LinesAreAppendedAcrossRuns()
    {
        var path = folder.File("swell.log");
        // The using block closes the first sink before the same path is opened again, which stands
        // in for a second run of the program.
        using (var first = FileLogSink.TryOpen(path, out _)!)
        {
            first.Write(LogLevel.Info, "one");
        }

        using (var second = FileLogSink.TryOpen(path, out _)!)
        {
            second.Write(LogLevel.Warning, "two");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("Info one", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("Warning two", lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("link")]
    [InlineData("fifo")]
    public void NoLogIsOpenedOnAFolderALinkOrAPipeAndTheReasonIsGiven(string kind)
    {
        var path = folder.File("swell.log");
        var outside = folder.File("outside.txt");
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link":
                File.WriteAllText(outside, "keep");
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                HostileFiles.Fifo(path);

                break;
        }

        var sink = FileLogSink.TryOpen(path, out var problem);

        Assert.Null(sink);
        Assert.False(string.IsNullOrEmpty(problem));
        if (kind == "link")
        {
            // The link's target must still hold its text; opening through the link could have
            // truncated it or added to it.
            Assert.Equal("keep", File.ReadAllText(outside));
        }
    }

    [Fact]
    public void AFullDiskSilencesTheLogWithOneLineOnTheErrorStreamAndNothingThrows()
    {
        var errors = new StringWriter();
        // On Linux /dev/full can be opened but fails writes with "no space left", so TryOpen
        // succeeds here and the trouble shows only once something is written.
        var sink = FileLogSink.TryOpen("/dev/full", out _, errors);
        Assert.NotNull(sink);
        Debug.AddSink(sink);
        try
        {
            var crash = Record.Exception(() =>
            {
                Debug.Log("first");
                Debug.Log("second");
                sink.Dispose();
                // The sink is still registered after Dispose, so this message reaches a closed
                // sink and must not throw either.
                Debug.Log("after close");
            });

            Assert.Null(crash);
            Assert.False(sink.IsWriting);
            Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("stopped working", StringComparison.Ordinal));
        }
        finally
        {
            Debug.RemoveSink(sink);
        }
    }
}
