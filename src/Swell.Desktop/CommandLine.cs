using System.Globalization;

namespace Swell.Desktop;

/// <summary>Parses the testing and tooling options. Each option takes its value as the next argument or
/// after '='; unknown, repeated and malformed options are errors.</summary>
public static class CommandLine
{
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    public const string Usage = """
        Usage: swell [options]

          --data-dir DIR        folder for saves, preferences and the log
                                (default: $SWELL_DATA_DIR, else $XDG_DATA_HOME/swell, else ~/.local/share/swell)
          --window WxH          window size in pixels (default 540x960)
          --seed N              seed the game's random numbers
          --frames N            take the quit path after N frames
          --screenshot FILE     save the last drawn frame as a PNG file
          --headless            run without a window (no drawing)
          --fps N               frames a second (default 60; 0 runs uncapped, for measuring)
          --ads always|never|P  ad readiness: always, never, or a probability P from 0 to 1
          --help                show this help

        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name;
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            else
            {
                name = arg;
            }

            if (!name.StartsWith("--", StringComparison.Ordinal))
            {
                throw new CommandLineException($"unexpected argument '{arg}'");
            }

            if (!seen.Add(name))
            {
                throw new CommandLineException($"{name} is given more than once");
            }

            switch (name)
            {
                case "--help":
                    NoValue(name, inline);
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    NoValue(name, inline);
                    options = options with { Headless = true };
                    break;
                case "--data-dir":
                    options = options with { DataDir = FullPath(name, Value(args, ref i, name, inline)) };
                    break;
                case "--window":
                    var (w, h) = WindowSize(Value(args, ref i, name, inline));
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--seed":
                    options = options with { Seed = Integer(name, Value(args, ref i, name, inline), int.MinValue) };
                    break;
                case "--frames":
                    options = options with { Frames = Integer(name, Value(args, ref i, name, inline), 1) };
                    break;
                case "--fps":
                    options = options with { TargetFps = Integer(name, Value(args, ref i, name, inline), 0) };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = Screenshot(Value(args, ref i, name, inline)) };
                    break;
                case "--ads":
                    var text = Value(args, ref i, name, inline);
                    options = AdsSetting.TryParse(text, out var ads)
                        ? options with { Ads = ads }
                        : throw new CommandLineException($"--ads takes always, never or a probability from 0 to 1, not '{text}'");
                    break;
                default:
                    throw new CommandLineException($"unknown option {name}");
            }
        }

        if (options.Headless && options.Screenshot is not null)
        {
            throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless");
        }

        return options;
    }

    private static void NoValue(string name, string? inline)
    {
        if (inline is not null)
        {
            throw new CommandLineException($"{name} takes no value");
        }
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inline)
    {
        if (inline is not null)
        {
            return inline.Length > 0 ? inline : throw new CommandLineException($"{name} needs a value");
        }

        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"{name} needs a value");
        }

        return args[++i];
    }

    private static int Integer(string name, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min)
        {
            throw new CommandLineException(min is 0 or 1
                ? $"{name} takes a whole number of at least {min}, not '{text}'"
                : $"{name} takes a whole number, not '{text}'");
        }

        return n;
    }

    private static (int Width, int Height) WindowSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
        {
            return (w, h);
        }

        throw new CommandLineException($"--window takes WIDTHxHEIGHT with each side from {MinWindowSide} to {MaxWindowSide}, such as 540x960, not '{text}'");
    }

    private static string Screenshot(string path)
    {
        var full = FullPath("--screenshot", path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new CommandLineException($"--screenshot writes PNG files; the name must end in .png, not '{path}'");
        }

        if (Directory.Exists(full))
        {
            throw new CommandLineException($"--screenshot names a folder, not a file: '{path}'");
        }

        return full;
    }

    private static string FullPath(string name, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException($"{name}: '{path}' is not a usable path ({e.Message})", e);
        }
    }
}
