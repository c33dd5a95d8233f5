/*
 * Starts the built game as a child process on a temporary data folder, disturbs it, and judges it
 * by its exit code, its error output and the files it leaves. Runs that end by themselves go
 * through GameProcess.Run, while those that must be killed or lose their display use
 * GameProcess.Start and are handled step by step. The saved files are then read back in the test
 * process with the game's own readers. Several tests finish with an undisturbed run, which must
 * succeed on whatever the earlier ones left.
 */
using System.Diagnostics;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Desktop.Tests;

/// <summary>The executable against a hostile machine: no display, a second instance, a log that cannot be
/// written, a file-size limit, and kills at any moment. Nothing a player had is lost, and it says what happened.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets a fresh folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "swell-desktop-tests", Guid.NewGuid().ToString("N"));

    public ProgramTests() => Directory.CreateDirectory(data);

    public void Dispose()
    {
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>
    /// The frame count is what makes a headless run end by itself with a normal exit.
    /// </summary>
    private string[] Headless(int frames) => ["--headless", "--data-dir", data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    /// <summary>
    /// Inside this class the name File means this helper, which is why the framework's class is
    /// written out as System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(data, name);

    /// <summary>
    /// A null value removes the variable from the child's environment. WAYLAND_DISPLAY is removed
    /// in both cases, so a desktop session on the developer's machine cannot supply a window.
    /// </summary>
    [Theory]
    [InlineData(null, "no display is available (neither DISPLAY nor WAYLAND_DISPLAY is set)")]
    [InlineData(":9876", "the display :9876 does not answer")]
    public void WithoutADisplayTheGameSaysSoInOneLineAndExitsNonZero(string? display, string why)
    {
        var (code, errors) = GameProcess.Run(["--data-dir", data, "--frames", "5"],
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, code);
        Assert.Equal($"swell: could not open a window: {why} (--headless runs without one)", errors);
    }

    [Fact]
    public void ASecondInstanceOnTheSameDataFolderIsRefusedAndTouchesNothing()
    {
        // The test process plays the first instance: it holds the lock until the method ends, so
        // the child finds the folder taken.
        using var held = DataFolderLock.TryTake(data, out _);
        Assert.NotNull(held);

        var (code, errors) = GameProcess.Run(Headless(5));

        Assert.Equal(1, code);
        Assert.Contains("already running with this data folder", errors, StringComparison.Ordinal);
        // The lock file is the only entry, so the refused game wrote neither a log nor a save.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
    }

    [Fact]
    public void ALogThatCannotBeWrittenLeavesTheGameToPlayAndSaveAndSaysSoOnce()
    {
        // A folder bearing the log's name makes opening the log fail whatever rights the user has,
        // which permission bits would not do for root.
        Directory.CreateDirectory(File("swell.log"));

        var (code, errors) = GameProcess.Run(Headless(20));

        Assert.Equal(0, code);
        Assert.Single(errors.Split('\n'), l => l.Contains("no log file", StringComparison.Ordinal));
        Assert.NotNull(GameData.FromJson(System.IO.File.ReadAllText(File("SaveData.json"))));
    }

    /// <summary>
    /// The first run has no limit and supplies the record to compare with. In the second, the shell
    /// ignores XFSZ, and an ignored signal stays ignored across exec, so a write beyond the limit
    /// returns an error to the game instead of killing it.
    /// </summary>
    [Fact]
    public void AFileSizeLimitFailsTheSavesButKeepsTheOldRecordWholeAndTheGameEndsNormally()
    {
        Assert.Equal(0, GameProcess.Run(Headless(20)).Code);
        var before = System.IO.File.ReadAllText(File("SaveData.json"));

        // 2 KB: smaller than a record. The runtime's own code mapping needs files too, so it is turned off.
        var (code, errors) = GameProcess.Run(Headless(30), shell: "trap '' XFSZ; ulimit -f 2",
            environment: new Dictionary<string, string?> { ["DOTNET_EnableWriteXorExecute"] = "0" });

        Assert.Equal(0, code);
        Assert.Contains("SaveData.json could not be written", errors, StringComparison.Ordinal);
        Assert.Equal(before, System.IO.File.ReadAllText(File("SaveData.json")));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Theory]
    [InlineData("purchase")]
    [InlineData("result")]
    public void AGameKilledRightAfterAPurchaseOrAResultScreenFindsThemAtTheNextStart(string moment)
    {
        string ready;
        using (var game = GameProcess.Start([data, moment], program: GameProcess.Driver))
        {
            // The driver prints this line only after stepping past the frame of the event, so the
            // kill cannot come before the values it reports.
            ready = game.WaitForLine("ready ");
            game.KillHard();
        }

        // Drops the leading word and keeps five numbers: "ready 2 100 0 50 1" becomes 2, 100, 0,
        // 50, 1. The order must match the driver's output and the array read from disk below.
        var had = ready.Split(' ')[1..].Select(int.Parse).ToArray();
        var record = GameData.FromJson(System.IO.File.ReadAllText(File("SaveData.json")))!;
        var prefs = new PreferenceStore(File("Preferences.json"));
        // The fallbacks 100 and 1 are the same as the driver's, so a key that was never written
        // compares equal on both sides.
        int[] found = [record.defenceCount, record.speedStatCost, record.backUpGetSkinPercentage, prefs.GetInt("gem", 100), prefs.GetInt("StageNum", 1)];
        Assert.Equal(had, found);
        // Fixed numbers prove that the event really happened, since two untouched states would
        // also be equal. The purchase turns 1, 50 and 100 gems into 2, 100 and 50, while the
        // result screen moves the gauge from 0 to 25 and the stage from 1 to 2.
        int[] expected = moment == "purchase" ? [2, 100, 0, 50, 1] : [1, 50, 25, 100, 2];
        Assert.Equal(expected, had);

        // The real game starts on it without finding anything damaged.
        Assert.Equal(0, GameProcess.Run(Headless(5)).Code);
        Assert.DoesNotContain("kept as", System.IO.File.ReadAllText(File("swell.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void KilledAtAnyMomentOfItsStartTheGameLeavesOnlyReadableFilesAndNothingDamagedIsFound()
    {
        // The rounds share one folder, so each start also has to cope with what the previous kill
        // left behind.
        int[] delaysMs = [0, 40, 90, 150, 250, 400, 700];
        foreach (var delay in delaysMs)
        {
            // With a million frames the game is still running when the longest delay is over.
            using var game = GameProcess.Start(Headless(1_000_000));
            WaitFor(() => System.IO.File.Exists(File("swell.log")));
            Thread.Sleep(delay);
            game.KillHard();

            foreach (var name in new[] { "SaveData.json", "BackUp.json", "Preferences.json", "Preferences.BackUp.json" })
            {
                var read = AtomicFile.Read(File(name));
                // A missing file passes, because an early kill may come before the first save;
                // only a damaged one fails.
                Assert.True(read.Status != FileReadStatus.Damaged, $"{name} damaged by a kill {delay} ms in: {read.Problem}");
                if (read.Status == FileReadStatus.Read && name.StartsWith("Preferences", StringComparison.Ordinal))
                {
                    Assert.StartsWith("{", read.Text, StringComparison.Ordinal);
                }
                else if (read.Status == FileReadStatus.Read)
                {
                    Assert.NotNull(GameData.FromJson(read.Text));
                }
            }
        }

        var (code, _) = GameProcess.Run(Headless(20));
        Assert.Equal(0, code);
        var log = System.IO.File.ReadAllText(File("swell.log"));
        Assert.DoesNotContain("kept as", log, StringComparison.Ordinal);
        Assert.DoesNotContain("could not", log, StringComparison.Ordinal);
        // Checked only after a complete run, so a temporary file left by a kill must be gone by
        // then.
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Fact]
    public void LosingTheDisplayTakesTheQuitPathSoTheSavesAreWrittenAndTheExitSaysItFailed()
    {
        // With -displayfd 1 the server picks a free display number and writes it to standard
        // output once it is ready, so ReadLine below both waits for the server and learns the
        // number.
        using var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 800x1000x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start (the xvfb package is needed)");
        try
        {
            var display = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(display), "Xvfb named no display");
            using var game = GameProcess.Start(["--data-dir", data], environment: new Dictionary<string, string?> { ["DISPLAY"] = ":" + display });
            // The first save shows that the game is past its start before the display is taken
            // away.
            WaitFor(() => System.IO.File.Exists(File("SaveData.json")));

            server.Kill();
            var code = game.WaitForExit();

            Assert.Equal(1, code);
            Assert.Contains("Quitting: the display connection was lost.", System.IO.File.ReadAllText(File("swell.log")), StringComparison.Ordinal);
            Assert.NotNull(GameData.FromJson(System.IO.File.ReadAllText(File("SaveData.json"))));
        }
        finally
        {
            // A failed assertion can arrive here with the server still running, and disposing the
            // Process object would not stop it.
            if (!server.HasExited)
            {
                server.Kill();
            }
        }
    }

    private static void WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            // Fails the test after a minute, where a condition that never comes true would
            // otherwise hang the run.
            Assert.True(DateTime.UtcNow < until, "the game never got that far");
            Thread.Sleep(5);
        }
    }
}
