using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Swell.Engine;

/// <summary>Opens a file for reading only if it is a plain file: a link is refused by the system call
/// itself, and a pipe or device is opened without blocking and then refused, so a planted FIFO cannot hang
/// the game.</summary>
internal static class SafeOpen
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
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

        var name = Encoding.UTF8.GetBytes(path + "\0");
        var fd = Open(name, ReadOnly | NonBlocking | CloseOnExec | noFollow);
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
            var stream = new FileStream(handle, FileAccess.Read, 1);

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
    private static extern int Open(byte[] path, int flags);
}
