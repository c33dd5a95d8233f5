using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>The window's clipboard. Only usable while the window is open.</summary>
public static class WindowClipboard
{
    public static void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Rl.IsWindowReady())
        {
            Rl.SetClipboardText(text);
        }
    }
}
