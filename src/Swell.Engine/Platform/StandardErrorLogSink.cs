using System.Text;

namespace Swell.Engine;

public sealed class StandardErrorLogSink : ILogSink
{
    private readonly TextWriter writer = new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true };

    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level >= MinimumLevel)
        {
            writer.WriteLine(level == LogLevel.Info ? message : $"{level}: {message}");
        }
    }
}
