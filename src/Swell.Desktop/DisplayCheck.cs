namespace Swell.Desktop;

/// <summary>Whether a window can be opened at all. Without a display the window library crashes the process
/// rather than failing, so the game asks first.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display is named.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrWhiteSpace(x) && string.IsNullOrWhiteSpace(wayland)
            ? "no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set)"
            : null;
    }
}
