namespace Swell.Engine;

/// <summary>The debug log: diagnostics only, UTF-8, to every registered sink.</summary>
public static class Debug
{
    private static readonly List<ILogSink> Sinks = [];
    private static readonly Lock Gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    private static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "null";
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                try
                {
                    sink.Write(level, text);
                }
                catch (Exception e) when (AtomicFile.IsFileFailure(e) || e is ObjectDisposedException)
                {
                    // A full disk or a closed stream must not stop the game; the sink says so itself.
                }
            }
        }
    }
}
