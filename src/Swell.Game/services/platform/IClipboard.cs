namespace Swell.Game.Services.Platform;

/// <summary>The system clipboard, where a link goes when nothing can open it.</summary>
public interface IClipboard
{
    void SetText(string text);
}
