namespace Swell.Game.Services.Platform;

/// <summary>Which links the game hands to the desktop: web and mail links only, written as plain URL text.</summary>
public static class LinkPolicy
{
    private static readonly string[] Schemes = ["https://", "http://", "mailto:"];

    // Shell and quoting characters have no business in an escaped URL; a link holding one was built wrong.
    private const string Forbidden = " \"'`$;|<>\\{}^";

    /// <summary>Whether <paramref name="url"/> may be opened; <paramref name="reason"/> says why not.</summary>
    public static bool IsAllowed(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url))
        {
            reason = "the link is empty";
            return false;
        }

        if (!Array.Exists(Schemes, s => url.StartsWith(s, StringComparison.OrdinalIgnoreCase)))
        {
            reason = "only http, https and mailto links are opened";
            return false;
        }

        foreach (var c in url)
        {
            if (c < 0x21 || c > 0x7e || Forbidden.Contains(c, StringComparison.Ordinal))
            {
                reason = $"the link holds an unescaped character (U+{(int)c:X4})";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            reason = "the link is not a well-formed URL";
            return false;
        }

        reason = "";
        return true;
    }
}
