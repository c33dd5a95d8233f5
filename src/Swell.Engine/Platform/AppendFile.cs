using System.Text;

namespace Swell.Engine;

/// <summary>Appends text to a plain file, never through a link and never blocking on a pipe; every failure
/// (a full disk, a size limit, a folder in the way) comes back as a reason instead of an exception.</summary>
public static class AppendFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static bool TryAppend(string path, string text, out string? problem)
    {
        problem = null;
        try
        {
            var full = Path.GetFullPath(path);
            if (new FileInfo(full).LinkTarget is not null)
            {
                problem = $"'{full}' is a link";
                return false;
            }

            using var stream = SafeOpen.ForAppending(full);
            if (stream is null)
            {
                problem = $"'{full}' is not a regular file";
                return false;
            }

            stream.Write(Utf8.GetBytes(text));
            return true;
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            problem = e.Message;
            return false;
        }
    }
}
