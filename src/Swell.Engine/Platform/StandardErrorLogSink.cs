using System.Text;

namespace Swell.Engine;

/// <summary>The terminal's share of the log: warnings and errors only, so that a player who starts the game
/// from a terminal is not shown every analytics event and diagnostic line (the log file keeps those).</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    private readonly TextWriter writer;

    public StandardErrorLogSink()
        : this(new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true })
    {
    }

    public StandardErrorLogSink(TextWriter writer) => this.writer = writer ?? throw new ArgumentNullException(nameof(writer));

    public LogLevel MinimumLevel { get; init; } = LogLevel.Warning;

    public void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel)
        {
            writer.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
        }
    }
}
