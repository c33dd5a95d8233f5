using System.Security.Cryptography;
using System.Text;

namespace Swell.Engine;

/// <summary>Whole-file writes that never leave a half-written file behind, and reads that never hang or
/// swallow the memory. A write goes to a freshly created temporary file with an unpredictable name in the
/// same folder (never an existing path, so a planted link is never followed), is flushed to disk and is
/// then renamed over the old file, which replaces a link rather than writing through it. A failed write
/// leaves the old file as it was and surfaces as an <see cref="IOException"/> for the caller to log.</summary>
public static class AtomicFile
{
    /// <summary>Save and preference files are small; anything bigger is damage, not progress.</summary>
    public const long DefaultMaxBytes = 16L * 1024 * 1024;

    private const string TemporarySuffix = ".tmp";
    private const string DamagedSuffix = ".damaged";
    private const int MaxDamagedCopies = 20;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, Utf8.GetBytes(contents));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var target = Path.GetFullPath(path);
        string? temp = null;
        try
        {
            var folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            temp = target + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)) + TemporarySuffix;

            // CreateNew fails on any existing entry, a link included, instead of opening it.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            // A rename within one folder replaces the old file in one step.
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            if (temp is not null)
            {
                TryDelete(temp);
            }

            if (e is IOException)
            {
                throw;
            }

            throw new IOException($"could not write '{target}': {e.Message}", e);
        }
    }

    /// <summary>Reads a save-like file without following a link, without blocking on a pipe or device and
    /// without reading more than <paramref name="maxBytes"/>.</summary>
    public static FileRead Read(string path, long maxBytes = DefaultMaxBytes)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var info = new FileInfo(full);
            if (info.LinkTarget is not null)
            {
                return FileRead.Damaged("is a link");
            }

            if (!info.Exists)
            {
                return Directory.Exists(full) ? FileRead.Damaged("is a folder") : FileRead.Missing;
            }

            if (info.Length > maxBytes)
            {
                return FileRead.Damaged($"is too large ({info.Length} bytes)");
            }

            using var stream = SafeOpen.ForReading(full);
            if (stream is null)
            {
                return FileRead.Damaged("is not a regular file");
            }

            var bytes = ReadAtMost(stream, maxBytes);
            return bytes is null
                ? FileRead.Damaged($"is too large (over {maxBytes} bytes)")
                : FileRead.Read(Utf8.GetString(bytes));
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return FileRead.Damaged($"could not be read ({e.Message})");
        }
    }

    /// <summary>The file's text, or null when it is missing or cannot be read.</summary>
    public static string? ReadAllTextOrNull(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var read = Read(path);
        return read.Status == FileReadStatus.Read ? read.Text : null;
    }

    /// <summary>Renames a damaged file (or link, or folder) out of the way as "name.damaged" (or
    /// "name.damaged.N" when earlier copies are kept), so that nothing overwrites it. Returns the new
    /// path, or null when it could not be moved.</summary>
    public static string? SetAside(string path)
    {
        var full = Path.GetFullPath(path);
        for (var n = 0; n < MaxDamagedCopies; n++)
        {
            var aside = full + DamagedSuffix + (n == 0 ? string.Empty : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Exists(aside))
            {
                continue;
            }

            try
            {
                if (Directory.Exists(full) && new FileInfo(full).LinkTarget is null)
                {
                    Directory.Move(full, aside);
                }
                else
                {
                    File.Move(full, aside, overwrite: false);
                }

                return aside;
            }
            catch (Exception e) when (IsFileFailure(e))
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>Removes temporary files that a killed write of <paramref name="path"/> left behind.</summary>
    public static void RemoveLeftovers(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder is null || !Directory.Exists(folder))
            {
                return;
            }

            foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(full) + ".*" + TemporarySuffix))
            {
                // Deleting a link removes the link, never what it points to.
                TryDelete(leftover);
            }
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // Leftovers cost a little space and nothing else.
        }
    }

    /// <summary>Every failure that touching a file can meet: I/O, permissions, bad paths, and the file-size
    /// limit, which arrives as an argument exception.</summary>
    public static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException
            or System.Security.SecurityException;

    private static bool Exists(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static byte[]? ReadAtMost(Stream stream, long maxBytes)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + n > maxBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, n);
        }

        return buffer.ToArray();
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // The old file is what matters; a stray temporary file is removed at the next start.
        }
    }
}
