using Swell.Engine;

namespace Swell.Game.Services.Platform;

/// <summary>Where links go. The executable installs the desktop opener and the clipboard; until then (tests,
/// tools) a link is only written to the log, so nothing is ever opened by accident.</summary>
public static class LinkService
{
    private static readonly ILinkOpener LogOnly = new LoggingLinkOpener();

    public static ILinkOpener Opener { get; set; } = LogOnly;

    public static IClipboard? Clipboard { get; set; }

    /// <summary>Back to logging only, without a clipboard.</summary>
    public static void Reset()
    {
        Opener = LogOnly;
        Clipboard = null;
    }

    /// <summary>Opens an allowed link. A refused link is logged; one nothing could open is logged and copied to
    /// the clipboard. Answers whether a program took it.</summary>
    public static LinkResult Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url, out var reason))
        {
            Debug.LogWarning($"Refused to open a link: {reason}.");
            return LinkResult.Refused;
        }

        if (Opener.Open(url))
        {
            return LinkResult.Opened;
        }

        Debug.Log($"No program opened the link {url}.");
        if (Clipboard is null)
        {
            return LinkResult.NotOpened;
        }

        Clipboard.SetText(url);
        return LinkResult.Copied;
    }

    private sealed class LoggingLinkOpener : ILinkOpener
    {
        public bool Open(string url) => false;
    }
}
