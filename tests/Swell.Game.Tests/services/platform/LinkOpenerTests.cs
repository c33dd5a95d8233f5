/*
 * Covers the way a link takes out of the game: LinkPolicy decides whether it is allowed,
 * LinkService opens it or falls back to the clipboard, and DesktopLinkOpener finds a program and
 * starts it. The service tests watch through a LinkRecorder. The opener tests pass in a search
 * path, a file check and a RecordingLauncher, so they start no program. Only the last test starts
 * real programs, through SystemProcessLauncher.
 */
using Swell.Engine;
using Swell.Game.Services.Platform;

namespace Swell.Game.Tests.Services.Platform;

public sealed class LinkOpenerTests
{
    /// <summary>
    /// The scheme is compared without regard to case. Spaces, line breaks, non-ASCII letters and
    /// characters with a meaning in a shell are refused even in a web link, so they must arrive
    /// percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("https://www.facebook.com/Varnholt/", true)]
    [InlineData("HTTP://example.com/a?b=c&d=e#f", true)]
    [InlineData("mailto:support@varnholt.com?subject=Swell%20Issue&body=a%0Ab", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("https://example.com/$(reboot)", false)]
    [InlineData("https://example.com/`id`", false)]
    [InlineData("https://example.com/a;rm -rf ~", false)]
    [InlineData("https://example.com/a|b", false)]
    [InlineData("https://example.com/it's", false)]
    [InlineData("https://example.com/a\nb", false)]
    [InlineData("mailto:x@y?subject=two words", false)]
    [InlineData("https://exämple.com/", false)]
    [InlineData("", false)]
    public void OnlyEscapedWebAndMailLinksAreAllowed(string url, bool allowed)
    {
        Assert.Equal(allowed, LinkPolicy.IsAllowed(url, out var reason));
        // The reason is empty exactly when the link is allowed.
        Assert.Equal(allowed, reason.Length == 0);
    }

    [Fact]
    public void ARefusedLinkNeverReachesTheOpenerAndIsLogged()
    {
        using var links = new LinkRecorder();
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            Assert.Equal(LinkResult.Refused, LinkService.Open("file:///home/player/.ssh/id_rsa"));
        }
        finally
        {
            // Sinks are registered statically, so this one has to be removed even if the assertion
            // fails.
            Debug.RemoveSink(log);
        }

        Assert.Empty(links.Opened);
        // A refused link must not reach the clipboard either, unlike an allowed one that nothing
        // could open.
        Assert.Empty(links.Copied);
        Assert.Contains(log.Messages, m => m.Contains("Refused to open a link", StringComparison.Ordinal));
    }

    [Fact]
    public void ALinkNothingOpensGoesToTheClipboard()
    {
        using var links = new LinkRecorder(opens: false);

        Assert.Equal(LinkResult.Copied, LinkService.Open("https://example.com/"));
        Assert.Equal(["https://example.com/"], links.Copied);
    }

    [Fact]
    public void TheOpenerIsFoundInAbsolutePathFoldersOnlyAndGetsTheLinkAsOneArgument()
    {
        var launcher = new RecordingLauncher();
        // A match exists in the relative folder "bin", which comes first on the path, so the test
        // fails if that folder is searched. The empty folder must be passed over too.
        string[] files = ["bin/xdg-open", "/opt/tools/xdg-open", "/usr/bin/gio"];
        var opener = new DesktopLinkOpener(launcher, string.Join(Path.PathSeparator, "bin", "", "/opt/tools", "/usr/bin"), files.Contains);
        // The opener is called directly, without the policy, so the space and the & show that the
        // link is not split.
        const string url = "https://example.com/a b&c";

        Assert.True(opener.Open(url));
        var (program, arguments) = launcher.Started.Single();
        Assert.Equal("/opt/tools/xdg-open", program);
        Assert.Equal([url], arguments);
    }

    [Fact]
    public void WhenXdgOpenIsMissingOrFailsGioOpensTheLink()
    {
        // The launcher turns xdg-open down without recording it, so the single recorded start is
        // the fallback.
        var launcher = new RecordingLauncher { Refuse = "/usr/bin/xdg-open" };
        string[] files = ["/usr/bin/xdg-open", "/usr/bin/gio"];
        var opener = new DesktopLinkOpener(launcher, "/usr/bin", files.Contains);

        Assert.True(opener.Open("https://example.com/"));
        var (program, arguments) = launcher.Started.Single();
        Assert.Equal("/usr/bin/gio", program);
        // Unlike xdg-open, gio needs the subcommand "open" before the link.
        Assert.Equal(["open", "https://example.com/"], arguments);
        // The file check says yes to everything, so only the rule about relative folders can make
        // this fail.
        Assert.False(new DesktopLinkOpener(launcher, "./bin:relative", _ => true).Open("https://example.com/"), "a relative PATH folder was searched");
        Assert.False(new DesktopLinkOpener(launcher, null, _ => true).Open("https://example.com/"));
    }

    /// <summary>
    /// On Unix systems the programs true and false do nothing but exit with 0 and 1, so the second
    /// row starts properly and still counts as not opened.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("no-such-program-anywhere", false)]
    public void AProgramThatReportsAFailureOrCannotStartDoesNotCountAsOpened(string program, bool started)
    {
        // Resolve gives null for the unknown program; the made-up path then lets TryStart meet a
        // file that does not exist.
        var path = new DesktopLinkOpener(new SystemProcessLauncher(), "/usr/bin:/bin", File.Exists).Resolve(program) ?? "/nonexistent/" + program;

        Assert.Equal(started, new SystemProcessLauncher().TryStart(path, ["ignored"]));
    }

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public string? Refuse { get; init; }

        public List<(string Program, string[] Arguments)> Started { get; } = [];

        public bool TryStart(string program, IReadOnlyList<string> arguments)
        {
            if (program == Refuse)
            {
                return false;
            }

            // Copies the arguments, so the record keeps what was passed even if the caller's list
            // changes later.
            Started.Add((program, [.. arguments]));
            return true;
        }
    }
}
