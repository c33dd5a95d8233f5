/*
 * Merges one result line per stage into a text file that outlives the test run. Record finds the
 * repository by walking up from the test binaries, drops the stage's old line, adds the new one
 * and rewrites the file in stage order.
 */
namespace Swell.Game.Tests.Pilot;

/// <summary>Keeps the latest pilot line of each stage in artifacts/pilot.txt at the repository root.</summary>
internal static class PilotFigures
{
    private static readonly object Gate = new();

    public static void Record(int stage, string line)
    {
        var root = RepositoryRoot();
        // Outside a repository the figures are skipped silently, and the test goes on.
        if (root is null)
        {
            return;
        }

        var folder = Path.Combine(root, "artifacts");
        var file = Path.Combine(folder, "pilot.txt");
        // Reading, changing and rewriting must not interleave between threads, or one stage's line
        // would be lost.
        lock (Gate)
        {
            Directory.CreateDirectory(folder);
            var lines = File.Exists(file) ? File.ReadAllLines(file).ToList() : [];
            // The trailing space keeps stage 1 from also removing the lines of stages 10 to 19.
            var prefix = $"pilot: stage {stage} ";
            lines.RemoveAll(l => l.StartsWith(prefix, StringComparison.Ordinal));
            lines.Add(line);
            File.WriteAllLines(file, lines.OrderBy(StageOf));
        }
    }

    /// <summary>
    /// Takes the third word, so "pilot: stage 3 won 7/10" gives 3, and 9 sorts before 10. A third
    /// word that is no number sorts last; a line needs at least three words.
    /// </summary>
    private static int StageOf(string line) =>
        int.TryParse(line.Split(' ')[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : int.MaxValue;

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Swell.sln")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
