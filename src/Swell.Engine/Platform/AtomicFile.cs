using System.Text;

namespace Swell.Engine;

/// <summary>Whole-file writes that never leave a half-written file behind: the content goes to a temporary
/// file in the same folder, is flushed to disk, and is then renamed over the old file. A failed write leaves
/// the old file as it was and surfaces as an <see cref="IOException"/> for the caller to log.</summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The temporary file a write goes through before it replaces <paramref name="path"/>.</summary>
    public static string TemporaryPathFor(string path) => Path.GetFullPath(path) + ".tmp";

    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, Utf8.GetBytes(contents));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var target = Path.GetFullPath(path);
        var temp = target + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            // A rename within one folder replaces the old file in one step.
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temp);
            if (e is IOException)
            {
                throw;
            }

            throw new IOException($"could not write '{target}': {e.Message}", e);
        }
    }

    /// <summary>The file's text, or null when it is missing or cannot be read.</summary>
    public static string? ReadAllTextOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Utf8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is what matters; a stray temporary file is overwritten by the next write.
        }
    }
}
