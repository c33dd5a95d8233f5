using System.Text;

namespace Swell.Engine;

/// <summary>Appends text to a plain file, never through a link and never blocking on a pipe; every failure
/// (a full disk, a size limit, a folder in the way) comes back as a reason instead of an exception.</summary>
public static class AppendFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>A stream appending to the plain file at the full path <paramref name="full"/>, or null with
    /// the reason when a link, pipe, device or folder is there. Throws the usual I/O exceptions.</summary>
    internal static FileStream? Open(string full, out string? problem)
    {
        problem = null;
        if (new FileInfo(full).LinkTarget is not null)
        {
            problem = $"'{full}' is a link";
            return null;
        }

        var stream = SafeOpen.ForAppending(full);
        if (stream is null)
        {
            problem = $"'{full}' is not a regular file";
        }

        return stream;
    }

    public static bool TryAppend(string path, string text, out string? problem)
    {
        try
        {
            using var stream = Open(Path.GetFullPath(path), out problem);
            stream?.Write(Utf8.GetBytes(text));
            return stream is not null;
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            problem = e.Message;
            return false;
        }
    }
}
