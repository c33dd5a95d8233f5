namespace Swell.Engine.Raylib;

/// <summary>Reports focus changes only. A window that starts without focus (no window manager, as under
/// Xvfb) is not paused for it; the first loss after having had focus is.</summary>
internal sealed class FocusTracker
{
    private bool? last;

    public bool Changed(bool focused, out bool nowFocused)
    {
        nowFocused = focused;
        if (last is null)
        {
            last = focused;
            return false;
        }

        if (last == focused)
        {
            return false;
        }

        last = focused;
        return true;
    }
}
