using Swell.Game.Services.Platform;

namespace Swell.Game.Tests.Services.Platform;

/// <summary>Takes the place of the desktop's opener and clipboard for one test: links are recorded, never opened.</summary>
internal sealed class LinkRecorder : ILinkOpener, IClipboard, IDisposable
{
    public LinkRecorder(bool opens = true, bool clipboard = true)
    {
        Opens = opens;
        LinkService.Opener = this;
        LinkService.Clipboard = clipboard ? this : null;
    }

    public bool Opens { get; set; }

    public List<string> Opened { get; } = [];

    public List<string> Copied { get; } = [];

    public bool Open(string url)
    {
        if (Opens)
        {
            Opened.Add(url);
        }

        return Opens;
    }

    public void SetText(string text) => Copied.Add(text);

    public void Dispose() => LinkService.Reset();
}
