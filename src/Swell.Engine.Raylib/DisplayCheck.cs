using System.Runtime.InteropServices;

namespace Swell.Engine.Raylib;

/// <summary>Whether a window can be opened at all. Without a display the window library crashes the process
/// rather than failing, so the game asks first: a display must be named, and an X display must answer.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when one can be tried.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrWhiteSpace(x))
        {
            return string.IsNullOrWhiteSpace(wayland) ? "no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set)" : null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return $"the display {x} does not answer";
            }

            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib to ask; the window library will say what it finds.
            return null;
        }
    }

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XCloseDisplay(IntPtr display);
}
