using Swell.Engine;

namespace Swell.Soak;

/// <summary>Counts error lines that carry an exception, and echoes every error line to the error stream.</summary>
internal sealed class ErrorCounter : ILogSink
{
    public int Exceptions { get; private set; }

    public int Errors { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        Errors++;
        if (LooksLikeException(message))
        {
            Exceptions++;
        }

        Console.Error.WriteLine("error: " + message);
    }

    // A logged exception is its ToString: the type name first, then the stack.
    private static bool LooksLikeException(string message) =>
        message.Contains("Exception", StringComparison.Ordinal) && message.Contains("   at ", StringComparison.Ordinal);
}
