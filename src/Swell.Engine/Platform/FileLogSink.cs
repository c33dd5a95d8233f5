using System.Globalization;
using System.Text;

namespace Swell.Engine;

/// <summary>Appends timestamped UTF-8 lines to a log file in the data folder. The log never stops the game:
/// when the file cannot be opened or a write fails (a full disk, a size limit), it goes quiet and says so
/// once on the error stream.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly TextWriter? errors;
    private StreamWriter? writer;

    private FileLogSink(string path, StreamWriter writer, TextWriter? errors)
    {
        Path = path;
        this.writer = writer;
        this.errors = errors;
    }

    public string Path { get; }

    /// <summary>False once the file has failed and the sink has gone quiet.</summary>
    public bool IsWriting => writer is not null;

    /// <summary>A sink on <paramref name="path"/>, or null (with the reason) when no log file can be kept
    /// there: the folder or file is not writable, or a link, pipe or folder stands in its place.</summary>
    public static FileLogSink? TryOpen(string path, out string? problem, TextWriter? errors = null)
    {
        problem = null;
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            var stream = AppendFile.Open(full, out problem);
            return stream is null
                ? null
                : new FileLogSink(full, new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, errors);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level} {message}"));
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e) || e is ObjectDisposedException)
        {
            GoQuiet(e);
        }
    }

    public void Dispose()
    {
        var w = writer;
        writer = null;
        try
        {
            w?.Dispose();
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            // The last buffered bytes could not reach the disk; there is nowhere left to say so but stderr.
            Say($"swell: the log '{Path}' could not be closed: {e.Message}");
        }
    }

    private void GoQuiet(Exception e)
    {
        var w = writer;
        writer = null;
        Say($"swell: the log '{Path}' stopped working ({e.Message}); nothing more is written to it in this run.");
        try
        {
            w?.Dispose();
        }
        catch (Exception ex) when (AtomicFile.IsFileFailure(ex))
        {
            // Already quiet.
        }
    }

    private void Say(string line)
    {
        try
        {
            (errors ?? Console.Error).WriteLine(line);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            // Nowhere at all to say it.
        }
    }
}
