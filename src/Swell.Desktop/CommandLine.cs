/*
 * Turns the argument list into a LaunchOptions or a CommandLineException. Each option carries its
 * own parser, which converts the text and records an error on the result instead of throwing.
 * Parse then looks at the outcome in a fixed order: help, recorded errors, values, and last the
 * rule that spans two options. The option objects are shared static state: Build registers them on
 * the root command, and Parse uses the same instances as keys to read the values back.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Swell.Desktop;

/// <summary>The testing and tooling options. A value follows its option as the next argument or after '=';
/// unknown, repeated and malformed options are errors with a one-line message.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both bounds are inclusive and hold for each side separately; the error text in WindowSize
    /// quotes them too.
    /// </summary>
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "folder for saves, preferences and the log (default: $SWELL_DATA_DIR, else $XDG_DATA_HOME/swell, else ~/.local/share/swell)",
        CustomParser = r => Folder(r),
    };

    private static readonly Option<(int Width, int Height)?> Window = new("--window")
    {
        HelpName = "WxH",
        Description = "window size in pixels (default 540x960)",
        CustomParser = WindowSize,
    };

    private static readonly Option<int?> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "seed the game's random numbers",
        CustomParser = r => Integer(r, int.MinValue),
    };

    private static readonly Option<int?> Frames = new("--frames")
    {
        HelpName = "N",
        Description = "take the quit path after N frames",
        CustomParser = r => Integer(r, 1),
    };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        HelpName = "FILE",
        Description = "save the last drawn frame as a PNG file",
        CustomParser = ScreenshotPath,
    };

    private static readonly Option<bool> Headless = new("--headless") { Description = "run without a window (no drawing)" };

    private static readonly Option<AdsSetting?> Ads = new("--ads")
    {
        HelpName = "always|never|P",
        Description = "ad readiness: always, never, or a probability P from 0 to 1",
        CustomParser = AdsReadiness,
    };

    private static readonly Option<int?> Fps = new("--fps")
    {
        HelpName = "N",
        Description = "frames a second the window aims at; 0 for no cap (default 60)",
        CustomParser = r => Integer(r, 0),
    };

    private static readonly Option<string?> HouseAdServer = new("--house-ad-server")
    {
        HelpName = "URL",
        Description = "the http(s) server the house ads come from (none by default)",
        CustomParser = WebAddress,
    };

    /// <summary>
    /// Static fields are initialised in textual order, so this has to stay below the options:
    /// placed above them, Build would register nulls.
    /// </summary>
    private static readonly RootCommand Root = Build();

    /// <summary>The options of <paramref name="args"/>; <see cref="CommandLineException"/> says what is wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = Root.Parse(args);
        // Help is looked at before the errors, so a request that resolves to help is answered
        // whatever else was recorded. Nothing is printed here; the caller sees ShowHelp and calls
        // WriteHelp.
        if (result.Action is HelpAction)
        {
            return new LaunchOptions { ShowHelp = true };
        }

        // Parsers return null after recording an error, which looks the same as an absent option.
        // Throwing here keeps such a null from being read as "not given". Only the first error is
        // reported, to keep the message to one line.
        if (result.Errors.Count > 0)
        {
            throw new CommandLineException(result.Errors[0].Message);
        }

        var defaults = new LaunchOptions();
        // An absent option reads as null, so width and height both come from the option or both
        // from the defaults.
        var window = result.GetValue(Window) ?? (defaults.WindowWidth, defaults.WindowHeight);
        // Only null falls back to a default: "--fps 0" stays 0, uncapped, and does not become 60.
        // Seed, Frames and Ads keep their null, so later code can tell "not given" from a real
        // value.
        var options = new LaunchOptions
        {
            DataDir = result.GetValue(DataDir),
            WindowWidth = window.Width,
            WindowHeight = window.Height,
            Seed = result.GetValue(Seed),
            Frames = result.GetValue(Frames),
            Screenshot = result.GetValue(Screenshot),
            Headless = result.GetValue(Headless),
            Ads = result.GetValue(Ads),
            TargetFps = result.GetValue(Fps) ?? defaults.TargetFps,
            HouseAdServer = result.GetValue(HouseAdServer),
        };
        // No single option's parser can see this conflict. DesktopHost refuses the pair as well,
        // but throwing here makes it a usage error (exit code 2) before any folder is touched.
        if (options.Headless && options.Screenshot is not null)
        {
            throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless");
        }

        return options;
    }

    /// <summary>The options and what they do.</summary>
    public static void WriteHelp(TextWriter output)
    {
        var help = Root.Parse(["--help"]);
        help.InvocationConfiguration.Output = output;
        help.Invoke();
    }

    private static RootCommand Build()
    {
        var root = new RootCommand("Swell: roll, grow and absorb your rivals. The options are for testing and tools.");

        // The game has no version to tell; only the help stays beside its own options.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        // An option missing from this array is treated as unknown on the command line, even with
        // its field declared above.
        foreach (var option in new Option[] { DataDir, Window, Seed, Frames, Screenshot, Headless, Ads, Fps, HouseAdServer })
        {
            root.Options.Add(option);
        }

        return root;
    }

    /// <summary>
    /// The cast holds because these parsers are attached to options, so an argument's parent is its
    /// option's result. The name includes the dashes, as in "--seed".
    /// </summary>
    private static string Name(ArgumentResult r) => ((OptionResult)r.Parent!).Option.Name;

    private static string Text(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;

    /// <summary>
    /// Accepts digits with an optional leading sign, without spaces or thousands separators.
    /// Overflow fails in TryParse: 2147483648 is refused like any other bad text. With min 1,
    /// "--frames 0" parses but is still rejected. A min of int.MinValue means no lower bound, so
    /// the message leaves it out.
    /// </summary>
    private static int? Integer(ArgumentResult r, int min)
    {
        var text = Text(r);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min)
        {
            return n;
        }

        r.AddError(min == int.MinValue
            ? $"{Name(r)} takes a whole number, not '{text}'"
            : $"{Name(r)} takes a whole number of at least {min}, not '{text}'");
        return null;
    }

    /// <summary>
    /// "540x960" splits into two parts and gives (540, 960). "540x" fails on its empty second part,
    /// "1x2x3" on its count. NumberStyles.None allows digits only, so signs and spaces are refused.
    /// </summary>
    private static (int Width, int Height)? WindowSize(ArgumentResult r)
    {
        var text = Text(r);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
        {
            return (w, h);
        }

        r.AddError($"--window takes WIDTHxHEIGHT with each side from {MinWindowSide} to {MaxWindowSide}, such as 540x960, not '{text}'");
        return null;
    }

    /// <summary>
    /// The scheme test matters because an absolute URI may also be a file or mail address. Uri
    /// lowers the scheme's case, so one typed in capitals passes. The text is returned as typed,
    /// not in normalised form.
    /// </summary>
    private static string? WebAddress(ArgumentResult r)
    {
        var text = Text(r);
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            return text;
        }

        r.AddError($"{Name(r)} takes an http or https address, not '{text}'");
        return null;
    }

    private static AdsSetting? AdsReadiness(ArgumentResult r)
    {
        var text = Text(r);
        // On failure TryParse still sets its out value, to Never. The result must be checked, or a
        // typing mistake would quietly switch ads off.
        if (AdsSetting.TryParse(text, out var ads))
        {
            return ads;
        }

        r.AddError($"--ads takes always, never or a probability from 0 to 1, not '{text}'");
        return null;
    }

    /// <summary>
    /// The folder need not exist yet, since Program creates it; only an existing file of that name
    /// is refused. A null from FullPath has already recorded its error, so it passes through
    /// without a second one.
    /// </summary>
    private static string? Folder(ArgumentResult r)
    {
        var full = FullPath(r);
        if (full is not null && File.Exists(full))
        {
            r.AddError($"--data-dir names a file, not a folder: '{Text(r)}'");
            return null;
        }

        return full;
    }

    private static string? ScreenshotPath(ArgumentResult r)
    {
        var full = FullPath(r);
        if (full is null)
        {
            return null;
        }

        // The ending is compared without regard to case, so "shot.PNG" passes. A folder may bear
        // such a name too, hence the separate test below.
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            r.AddError($"--screenshot writes PNG files; the name must end in .png, not '{Text(r)}'");
            return null;
        }

        if (Directory.Exists(full))
        {
            r.AddError($"--screenshot names a folder, not a file: '{Text(r)}'");
            return null;
        }

        return full;
    }

    /// <summary>
    /// Relative paths are resolved against the working directory at parse time: "shot.png" given in
    /// /tmp becomes /tmp/shot.png. The listed exceptions become a recorded error and null; others
    /// propagate.
    /// </summary>
    private static string? FullPath(ArgumentResult r)
    {
        var path = Text(r);
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            r.AddError($"{Name(r)}: '{path}' is not a usable path ({e.Message})");
            return null;
        }
    }
}
