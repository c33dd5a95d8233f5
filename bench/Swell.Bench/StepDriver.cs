/*
 * Steps a benchmark's game on the calling thread until the given time has passed, then prints the
 * averages. Prepare picks the benchmark for the map, sets it up and hands back its spawn, game and
 * cleanup. Run calls spawn before each batch of 1000 steps and cleanup once, after printing. The
 * clock is checked between batches, so the last one may run past the limit.
 */
using System.Diagnostics;
using System.Globalization;

namespace Swell.Bench;

/// <summary>Plays a step benchmark's measured runs in a loop, for a profiler to sample:
/// <c>drive MAP play|stand SECONDS</c>, after the benchmark's own set-up and warm-up. It prints the mean time and
/// bytes a step; <c>DRIVE_FRAMES=1</c> adds how many frames allocated how much, <c>DRIVE_ALLOCATIONS=1</c> the
/// sampled allocations by type.</summary>
internal static class StepDriver
{
    private const int StepsPerRun = 1000;

    public static void Run(string map, bool play, double seconds)
    {
        // The tally is given the id of the thread that Run is on, so the steps have to stay on
        // this thread. The id is read from /proc, so this option needs Linux.
        using var tally = Environment.GetEnvironmentVariable("DRIVE_ALLOCATIONS") == "1" ? new AllocationTally { GameThread = GameThreadId() } : null;
        var perFrame = Environment.GetEnvironmentVariable("DRIVE_FRAMES") == "1" ? new SortedDictionary<long, int>() : null;
        var (spawn, game, cleanup) = Prepare(map, play);
        var watch = Stopwatch.StartNew();
        long steps = 0;
        long bytes = 0;
        var measured = TimeSpan.Zero;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            spawn();
            // Both baselines are taken after spawn, which keeps the cost of setting up a run out
            // of the averages.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var from = watch.Elapsed;
            tally?.Begin();
            for (var i = 0; i < StepsPerRun; i++)
            {
                // Read anew before each step, so what perFrame allocates while counting is not
                // charged to the next step.
                var at = GC.GetAllocatedBytesForCurrentThread();
                game.Host.Step();
                var spent = GC.GetAllocatedBytesForCurrentThread() - at;
                if (perFrame is not null && spent > 0)
                {
                    perFrame[spent] = perFrame.GetValueOrDefault(spent) + 1;
                }
            }

            tally?.End();
            measured += watch.Elapsed - from;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            steps += StepsPerRun;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{map} {(play ? "Step" : "Standing")}: {measured.TotalMicroseconds / steps:F1} us/step, {(double)bytes / steps:F1} B/step over {steps} steps"));
        foreach (var (spent, frames) in perFrame ?? [])
        {
            Console.WriteLine($"  {frames,6} frames allocated {spent} B");
        }

        foreach (var (type, count) in tally?.Counts() ?? [])
        {
            Console.WriteLine($"  {count,5} ticks {type}");
        }

        cleanup();
    }

    /// <summary>
    /// Quarry and FrostCave use the hazard benchmark; any other name goes to the rival one,
    /// unchecked here. Setup is called before Game is read into the tuple.
    /// </summary>
    private static (Action Spawn, BenchGame Game, Action Cleanup) Prepare(string map, bool play)
    {
        if (map is "Quarry" or "FrostCave")
        {
            var hazards = new HazardStepBenchmark { Map = map };
            hazards.Setup();
            return (play ? hazards.Spawn : hazards.SpawnStanding, hazards.Game, hazards.Cleanup);
        }

        var rivals = new RivalStepBenchmark { Map = map };
        rivals.Setup();
        return (play ? rivals.Spawn : rivals.SpawnStanding, rivals.Game, rivals.Cleanup);
    }

    // The allocation events name the operating system's thread.
    private static long GameThreadId() =>
        long.Parse(Path.GetFileName(new FileInfo("/proc/thread-self").LinkTarget!), CultureInfo.InvariantCulture);
}
