/*
 * Calls CommandLine.Parse in process, without starting the game, and checks both the options it
 * yields and the command lines it refuses. Accepted input is compared through the parsed
 * properties, while refused input must raise CommandLineException with a message that names the
 * culprit. Only the last test needs real files and folders, which it makes in the temp directory
 * and deletes again.
 */
namespace Swell.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = CommandLine.Parse([]);

        Assert.Equal(new LaunchOptions(), options);
        // The comparison above would follow a change of the defaults, so the window size and frame
        // rate are pinned here as numbers.
        Assert.Equal((540, 960, 60), (options.WindowWidth, options.WindowHeight, options.TargetFps));
    }

    [Fact]
    public void EveryOptionIsReadWithItsValueNextOrAfterAnEqualsSign()
    {
        // Only a unique name: the folder is never created, so parsing must accept a data folder
        // that does not exist yet.
        var folder = Path.Combine(Path.GetTempPath(), "swell-cli-" + Guid.NewGuid().ToString("N"));

        // Several values sit on an edge: -3 must be read as the seed and not as an option, 0 is
        // the lowest frame rate accepted, and the capital .PNG must pass the extension check.
        var options = CommandLine.Parse(
            ["--data-dir", folder, "--window=720x1280", "--seed", "-3", "--frames", "5", "--screenshot", "shot.PNG", "--ads", "0.25", "--fps", "0",
            "--house-ad-server", "http://127.0.0.1:8080"]);

        Assert.Equal(Path.GetFullPath(folder), options.DataDir);
        Assert.Equal((720, 1280), (options.WindowWidth, options.WindowHeight));
        Assert.Equal((-3, 5, 0), (options.Seed, options.Frames, options.TargetFps));
        Assert.Equal(Path.GetFullPath("shot.PNG"), options.Screenshot);
        Assert.Equal(0.25f, options.Ads!.Value.Probability);
        Assert.False(options.Headless);
        Assert.Equal("http://127.0.0.1:8080", options.HouseAdServer);
    }

    [Theory]
    [InlineData("always", 1f)]
    [InlineData("never", 0f)]
    [InlineData("1", 1f)]
    public void AdReadinessTakesAWordOrAProbability(string text, float probability) =>
        Assert.Equal(probability, CommandLine.Parse(["--ads", text]).Ads!.Value.Probability);

    /// <summary>
    /// In the last case abc alone would be an error, yet the --help that comes after it still wins.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "abc", "--help")]
    public void HelpIsAskedForEvenBesideABadValue(params string[] args) =>
        Assert.True(CommandLine.Parse(args).ShowHelp);

    [Fact]
    public void TheHelpNamesEveryOption()
    {
        using var text = new StringWriter();

        CommandLine.WriteHelp(text);

        foreach (var option in new[] { "--data-dir", "--window", "--seed", "--frames", "--screenshot", "--headless", "--ads", "--fps", "--help" })
        {
            Assert.Contains(option, text.ToString(), StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Each line is split at its spaces, so no value here can contain one. A lone --seed lacks its
    /// value, and a repeated --seed is refused even though both values are good.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("stray", "stray")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed abc", "whole number, not 'abc'")]
    [InlineData("--seed 1.5", "whole number, not '1.5'")]
    [InlineData("--frames -1", "at least 1, not '-1'")]
    [InlineData("--frames 0", "at least 1, not '0'")]
    [InlineData("--fps -5", "at least 0, not '-5'")]
    [InlineData("--window 0x0", "not '0x0'")]
    [InlineData("--window 540", "not '540'")]
    [InlineData("--window 540x99999", "not '540x99999'")]
    [InlineData("--ads 2", "not '2'")]
    [InlineData("--ads sometimes", "not 'sometimes'")]
    [InlineData("--screenshot shot.jpg", "must end in .png")]
    [InlineData("--house-ad-server file:///etc", "http or https address, not 'file:///etc'")]
    [InlineData("--house-ad-server example.org", "http or https address")]
    [InlineData("--seed 1 --seed 2", "--seed")]
    [InlineData("--headless --screenshot a.png", "cannot be used with --headless")]
    public void ABadCommandLineIsAOneLineError(string line, string said)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(line.Split(' ')));

        Assert.Contains(said, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedAndAScreenshotThatIsAFolderToo()
    {
        var file = Path.GetTempFileName();
        var folder = Directory.CreateTempSubdirectory("swell-cli-").FullName;
        // A folder named shot.png satisfies the extension rule, so the refusal can only come from
        // its being a folder.
        var png = Directory.CreateDirectory(Path.Combine(folder, "shot.png")).FullName;
        try
        {
            Assert.Contains("names a file", Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--data-dir", file])).Message, StringComparison.Ordinal);
            Assert.Contains("names a folder", Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--screenshot", png])).Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
            Directory.Delete(folder, recursive: true);
        }
    }
}
