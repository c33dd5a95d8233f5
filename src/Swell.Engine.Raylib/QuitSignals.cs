using System.Runtime.InteropServices;

namespace Swell.Engine.Raylib;

/// <summary>Turns SIGTERM, SIGINT and SIGHUP into a request the frame loop answers with the quit path, so
/// saves are written. A second signal is left to the system and ends the process at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private int received;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every system knows every signal.
            }
        }
    }

    public bool Received => Volatile.Read(ref received) != 0;

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref received, 1) == 0)
        {
            context.Cancel = true;
        }
    }
}
