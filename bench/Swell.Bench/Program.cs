/*
 * Runs StepDriver for "drive" plus three arguments, the last a culture-independent number; other
 * command lines go to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace Swell.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args.Length == 4 && args[0] == "drive")
        {
            StepDriver.Run(args[1], args[2] == "play", double.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
