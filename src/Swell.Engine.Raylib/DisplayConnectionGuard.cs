using System.Runtime.InteropServices;

namespace Swell.Engine.Raylib;

/// <summary>When the X connection dies (the server stops, the window is killed), Xlib ends the process from
/// inside its error handler. This handler runs the game's quit path first, so the record and the preferences
/// are written, and then ends the process with a failure status.</summary>
internal static class DisplayConnectionGuard
{
    private static IoErrorHandler? keptAlive;
    private static Action? onLost;

    /// <summary>Installs the handler; does nothing where there is no Xlib (Wayland only, other systems).</summary>
    public static void Install(Action lost)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        onLost = lost;
        try
        {
            keptAlive ??= OnConnectionLost;
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(keptAlive));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib in this process: the window library uses another display system.
        }
    }

    private static int OnConnectionLost(IntPtr display)
    {
        try
        {
            onLost?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }

        // Returning would let Xlib end the process without the runtime's shutdown.
        Environment.Exit(1);
        return 0;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);
}
