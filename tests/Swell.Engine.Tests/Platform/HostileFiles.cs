using System.Diagnostics;

namespace Swell.Engine.Tests.Platform;

/// <summary>What a damaged or hostile data folder can hold in place of a file.</summary>
internal static class HostileFiles
{
    /// <summary>A named pipe: opening it for reading waits for a writer, for ever.</summary>
    public static void Fifo(string path)
    {
        using var mk = Process.Start("mkfifo", path);
        mk.WaitForExit();
        Assert.Equal(0, mk.ExitCode);
    }

    /// <summary>A sparse file just over the size cap: no space on disk, but reading it whole would take it all.</summary>
    public static void Huge(string path, long overBy = 1)
    {
        using var f = File.Create(path);
        f.SetLength(AtomicFile.DefaultMaxBytes + overBy);
    }
}
