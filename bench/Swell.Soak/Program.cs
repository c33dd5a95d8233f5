using Stopwatch = System.Diagnostics.Stopwatch;
using System.Globalization;
using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Flow;
using Swell.Soak;

// Plays the game headless for a given number of minutes, stage after stage through the build list and the
// arena once a lap, and ends with one line: runs, wins, exceptions and the managed heap after the first and
// the last lap.
var minutes = 1.0;
var seed = 1;
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--minutes" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0:
            minutes = m;
            i++;
            break;
        case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s):
            seed = s;
            i++;
            break;
        default:
            Console.Error.WriteLine("usage: Swell.Soak [--minutes M] [--seed N]");
            return 2;
    }
}

var errors = new ErrorCounter();
Debug.AddSink(errors);
GameRandom.InitState(seed);
var clock = Stopwatch.StartNew();
var end = TimeSpan.FromMinutes(minutes);
int runs = 0, wins = 0, thrown = 0, laps = 0, gaveUp = 0;
double? heapStart = null, heapLastLap = null;
var bootHeap = 0.0;
SoakGame? game = null;
var played = new SortedDictionary<string, (int Runs, int Wins)>(StringComparer.Ordinal);
var lastStage = 0;
while (clock.Elapsed < end)
{
    try
    {
        if (game is null)
        {
            game = new SoakGame();
            bootHeap = bootHeap == 0 ? HeapMegabytes() : bootHeap;
            lastStage = 0;
        }

        game.ReachMainScreen();

        // Once the stages wrap round, the arena before the next lap; the heap is first measured after a whole
        // lap, when every stage has filled its caches once.
        var stage = MainScene.stageNum;
        var arena = stage < lastStage;
        if (arena)
        {
            game.EnterArena();
        }

        var outcome = game.PlayRun();
        var won = outcome == RunOutcome.Won;
        gaveUp += outcome == RunOutcome.GaveUp ? 1 : 0;
        runs++;
        wins += won ? 1 : 0;
        var name = arena ? "arena" : stage.ToString("00", CultureInfo.InvariantCulture);
        var tally = played.GetValueOrDefault(name);
        played[name] = (tally.Runs + 1, tally.Wins + (won ? 1 : 0));
        lastStage = arena ? 0 : stage;
        Console.Error.WriteLine($"run {runs}: {name} {outcome.ToString().ToLowerInvariant()} after {game.RunFrames / 50f:0} s of play, at {clock.Elapsed.TotalMinutes:0.0} min");
        if (arena)
        {
            var heap = HeapMegabytes();
            heapStart ??= heap;
            heapLastLap = heap;
            Console.Error.WriteLine($"lap {++laps}: heap {heap:0.0} MB, {game.Host.Runtime.Objects.Count} scene objects");
        }
    }
    catch (Exception e)
    {
        thrown++;
        Console.Error.WriteLine($"thrown on stage {MainScene.stageNum} (run {runs + 1}): {e}");
        game?.Dispose();
        game = null;
    }
}

// Measured at the same point of a lap as the start, so that the stage loaded at the time does not count; with
// no lap done, with the game still up.
var heapEnd = heapLastLap ?? HeapMegabytes();
game?.Dispose();
Console.Error.WriteLine($"soak: seed {seed}, {clock.Elapsed.TotalMinutes:0.0} min, {laps} laps of {SoakGame.LastStage} stages and the arena, "
    + $"{gaveUp} runs given up, {errors.Errors} error lines, heap after boot {bootHeap:0.0} MB; runs (wins) by stage: "
    + string.Join(", ", played.Select(p => $"{p.Key} {p.Value.Runs} ({p.Value.Wins})")));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"soak: {runs} runs, {wins} wins, {errors.Exceptions + thrown} exceptions, heap {heapStart ?? bootHeap:0.0}/{heapEnd:0.0} MB"));
return 0;

static double HeapMegabytes()
{
    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    GC.WaitForPendingFinalizers();
    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}
