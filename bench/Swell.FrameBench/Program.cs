using System.Globalization;

namespace Swell.FrameBench;

/// <summary>The frame benchmark's two sides, one per process: "game SCENE OUT [SHOT]" plays the arena or stage 1 (or idles on the main screen)
/// and saves the median frame's draw list; "bare LIST" draws that list in a plain raylib loop; "bare-first FONT
/// SHOT" opens a window with one font, draws one frame and saves it
/// (not when SHOT is "-"). bench/frame-ratio runs them.</summary>
public static class Program
{
    private const int Warmup = 60;
    private const int Measured = 300;

    public static int Main(string[] args)
    {
        var frames = Environment.GetEnvironmentVariable("FRAME_BENCH_FRAMES") is { } f ? int.Parse(f, CultureInfo.InvariantCulture) : Measured;
        switch (args)
        {
            case ["game", var scene, var output, .. var rest] when scene is "arena" or "stage1" or "main":
                var data = Path.Combine(Path.GetTempPath(), "swell-frame-bench-" + Guid.NewGuid().ToString("N"));
                try
                {
                    return new GameRun(scene, Warmup, frames).Run(data, output, rest.Length > 0 ? rest[0] : null);
                }
                finally
                {
                    if (Directory.Exists(data))
                    {
                        Directory.Delete(data, recursive: true);
                    }
                }

            case ["bare", var list]:
                return new BareRun().Run(DrawListFile.Load(list), Warmup, frames);
            case ["bare-first", var font, var shot]:
                return BareRun.FirstFrame(font == "-" ? null : font, shot);
            default:
                Console.Error.WriteLine("usage: game arena|stage1|main OUT.json [SHOT.png] | bare LIST.json | bare-first FONT|- SHOT.png");
                return 2;
        }
    }
}
