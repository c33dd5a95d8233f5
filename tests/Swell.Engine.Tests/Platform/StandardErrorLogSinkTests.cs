/*
 * Writes an information, a warning and an error message to the sink through a StringWriter and
 * expects the last two alone, in order, each as level, colon and text.
 */
namespace Swell.Engine.Tests.Platform;

public sealed class StandardErrorLogSinkTests
{
    [Fact]
    public void TheTerminalGetsWarningsAndErrorsButNotInformation()
    {
        using var text = new StringWriter();
        var sink = new StandardErrorLogSink(text);
        sink.Write(LogLevel.Info, "design event Speed");
        sink.Write(LogLevel.Warning, "no font");
        sink.Write(LogLevel.Error, "save failed");

        Assert.Equal(["Warning: no font", "Error: save failed"], text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
