using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Swell.Engine;

/// <summary>Opens a file only if it is a plain file: a link is refused by the system call itself, and a
/// pipe or device is opened without blocking and then refused, so a planted FIFO cannot hang the game.</summary>
internal static class SafeOpen
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int UserReadWriteOthersRead = 0x1A4; // 0644
    private const int CloseOnExec = 0x80000;

    /// <summary>A stream over the plain file at <paramref name="path"/>, or null when it is not one.
    /// Throws the usual I/O exceptions when it cannot be opened.</summary>
    public static FileStream? ForReading(string path)
    {
        if (!OperatingSystem.IsLinux() || NoFollowFlag() is not { } noFollow)
        {
            // Elsewhere the caller's link check stands alone.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        }

        return OpenPlain(path, ReadOnly | NonBlocking | CloseOnExec | noFollow, FileAccess.Read);
    }

    /// <summary>A stream that appends to the plain file at <paramref name="path"/> (created if missing), or
    /// null when a link, pipe or device is there.</summary>
    public static FileStream? ForAppending(string path)
    {
        if (!OperatingSystem.IsLinux() || NoFollowFlag() is not { } noFollow)
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1);
        }

        return OpenPlain(path, WriteOnly | Create | Append | NonBlocking | CloseOnExec | noFollow, FileAccess.Write);
    }

    /// <summary>Holds an exclusive lock on the plain file at <paramref name="path"/> (created if missing).
    /// Null when another process holds it; the lock ends with the handle, or with the process.</summary>
    public static FileStream? ForLocking(string path)
    {
        if (!OperatingSystem.IsLinux() || NoFollowFlag() is not { } noFollow)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            }
            catch (IOException)
            {
                return null;
            }
        }

        var stream = OpenPlain(path, ReadWrite | Create | NonBlocking | CloseOnExec | noFollow, FileAccess.ReadWrite)
            ?? throw new IOException($"'{path}' is not a regular file");
        const int Exclusive = 2;
        const int DoNotWait = 4;
        if (Flock(stream.SafeFileHandle, Exclusive | DoNotWait) == 0)
        {
            return stream;
        }

        stream.Dispose();
        return null;
    }

    private static FileStream? OpenPlain(string path, int flags, FileAccess access)
    {
        var name = Encoding.UTF8.GetBytes(path + "\0");
        var fd = Open(name, flags, UserReadWriteOthersRead);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            const int LoopError = 40;
            if (errno == LoopError)
            {
                return null;
            }

            throw new IOException($"could not open '{path}' (error {errno})");
        }

        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var stream = new FileStream(handle, access, 1);

            // Pipes, sockets and terminals cannot seek; plain files can.
            if (!stream.CanSeek)
            {
                stream.Dispose();
                return null;
            }

            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static int? NoFollowFlag() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 or Architecture.X86 => 0x20000,
        Architecture.Arm64 or Architecture.Arm => 0x8000,
        _ => null,
    };

    // A byte path needs no string marshalling, so the plain import serves without unsafe code.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open(byte[] path, int flags, int mode);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Flock(SafeFileHandle fd, int operation);
}
