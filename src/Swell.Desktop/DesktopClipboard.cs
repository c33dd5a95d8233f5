using Swell.Engine.Raylib;
using Swell.Game.Services.Platform;

namespace Swell.Desktop;

/// <summary>Links nothing could open land on the window's clipboard.</summary>
internal sealed class DesktopClipboard : IClipboard
{
    public void SetText(string text) => WindowClipboard.SetText(text);
}
