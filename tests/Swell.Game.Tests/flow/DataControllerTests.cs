/*
 * Runs DataController against real files in a per-test folder to pin how the save, its backup and
 * the record in memory depend on each other. Loading tries the save, then the backup, then a fresh
 * record, and moves a damaged save aside under a .damaged name. Put sets up each starting state,
 * Describe captures what lies at a path, and the captured log shows which branch ran. The store
 * belongs to the current runtime, so the FlowScope must exist before DataController.Instance is
 * used.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class DataControllerTests : IDisposable
{
    /// <summary>
    /// Matched exactly against the log: this line appears whether the record came from the save or
    /// the backup, and the next one when a fresh record was made.
    /// </summary>
    private const string Loaded = "불러오기 성공!";
    private const string Created = "새로운파일 생성";

    private readonly FlowScope scope = new();

    public void Dispose() => scope.Dispose();

    private string SavePath => scope.File(DataController.GameDataFileName);

    private string BackUpPath => scope.File(DataController.GameBackUpDataFileName);

    // speedStat tells the records apart: 2.5 from the save, 3.5 from the backup, 1.0 for a fresh one.
    [Theory]
    [InlineData("missing", "missing", 1.0f, Created, 0)]
    [InlineData("empty", "missing", 1.0f, Created, 1)]
    [InlineData("null", "missing", 1.0f, Created, 1)]
    [InlineData("invalid", "missing", 1.0f, Created, 1)]
    [InlineData("wrong kind", "missing", 1.0f, Created, 1)]
    [InlineData("valid", "missing", 2.5f, Loaded, 0)]
    [InlineData("valid", "invalid", 2.5f, Loaded, 0)]
    [InlineData("empty", "valid", 3.5f, Loaded, 1)]
    [InlineData("invalid", "valid", 3.5f, Loaded, 1)]
    [InlineData("null", "valid", 3.5f, Loaded, 1)]
    [InlineData("missing", "valid", 3.5f, Loaded, 0)]
    [InlineData("invalid", "null", 1.0f, Created, 2)]
    [InlineData("keyless", "valid", 3.5f, Loaded, 1)]
    [InlineData("foreign", "valid", 3.5f, Loaded, 1)]
    [InlineData("keyless", "foreign", 1.0f, Created, 2)]
    [InlineData("huge", "valid", 3.5f, Loaded, 1)]
    [InlineData("fifo", "valid", 3.5f, Loaded, 1)]
    [InlineData("link", "valid", 3.5f, Loaded, 1)]
    [InlineData("folder", "valid", 3.5f, Loaded, 1)]
    public void StartUpLoadsTheSaveThenTheBackupThenAFreshRecordAndNeverLosesAGoodBackup(
        string save, string backUp, float expectedSpeed, string koreanLine, int warnings)
    {
        Put(SavePath, save, 2.5f);
        Put(BackUpPath, backUp, 3.5f);
        // Taken before loading, because loading moves a damaged save away.
        var saveBefore = Describe(SavePath);
        var store = DataController.Instance;

        // The scene hub's start-up: load, then write the backup.
        var crash = Record.Exception(() =>
        {
            store.LoadGameData();
            store.SaveBackUpData();
        });

        Assert.Null(crash);
        Assert.Equal(expectedSpeed, store.gameData.speedStat);
        // After the backup is written both fields refer to one record, so a change through either
        // shows in both.
        Assert.Same(store.gameData, store.gameBackUpData);
        Assert.Equal([koreanLine], scope.Log.Messages.Where(m => m is Loaded or Created));
        // One warning per damaged file met: invalid with null gives 2, but valid with invalid
        // gives 0, since a good save ends the search before the backup.
        Assert.Equal(warnings, scope.Log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.All(scope.Log.Lines.Where(l => l.Level == LogLevel.Warning), l => Assert.Contains("kept as", l.Message, StringComparison.Ordinal));

        // A damaged save is kept aside untouched; a good or missing one stays as it was.
        var damaged = save is not ("missing" or "valid");
        // For a missing save both sides are null, which also shows that start-up writes only the
        // backup.
        Assert.Equal(saveBefore, Describe(damaged ? SavePath + ".damaged" : SavePath));
        // The backup now holds the record in use: with a valid save and an invalid backup it reads
        // 2.5.
        Assert.Equal(expectedSpeed, GameData.FromJson(File.ReadAllText(BackUpPath))!.speedStat);
        Assert.Null(new FileInfo(BackUpPath).LinkTarget);
    }

    [Fact]
    public void SavingBeforeAnyLoadLeavesAGoodSaveFileAlone()
    {
        Put(SavePath, "valid", 2.5f);

        // Nothing has been loaded, so writing now would replace the player's 2.5 with a record
        // that never came from disk.
        DataController.Instance.SaveGameData();

        Assert.Equal(2.5f, GameData.FromJson(File.ReadAllText(SavePath))!.speedStat);
        Assert.DoesNotContain("저장완료", scope.Log.Messages);
    }

    [Fact]
    public void AFailedSaveIsLoggedKeepsTheOldFileAndDoesNotReportSuccess()
    {
        Put(SavePath, "valid", 2.5f);
        var store = DataController.Instance;
        store.LoadGameData();
        store.gameData.speedStat = 9f;
        File.Move(SavePath, SavePath + ".kept");
        Directory.CreateDirectory(SavePath); // nothing can be renamed over a folder

        var crash = Record.Exception(store.SaveGameData);

        Assert.Null(crash);
        Assert.True(Directory.Exists(SavePath), "the failed write replaced what was there");
        // The first save line is logged even when the write fails, so at this level only the
        // missing completion line marks the failure.
        Assert.Equal([Loaded, "저장에러체크"], scope.Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message));
        Assert.Contains(scope.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("SaveData.json", StringComparison.Ordinal));
    }

    [Fact]
    public void SavingWritesTheLiveRecordAndReportsCompletion()
    {
        var store = DataController.Instance;
        store.LoadGameData();
        store.gameData.firstTime = 1;
        store.gameData.isUnlockSkin[200] = true;
        scope.Log.Clear();

        store.SaveGameData();

        Assert.Equal(["저장에러체크", "저장완료"], scope.Log.Messages);
        var back = GameData.FromJson(File.ReadAllText(SavePath))!;
        Assert.Equal(1, back.firstTime);
        Assert.True(back.isUnlockSkin[200], "a skin flag was lost");
    }

    [Fact]
    public void TheStoreIsCreatedOnceWithItsOwnObjectAndAgainForANewGame()
    {
        var first = DataController.Instance;

        Assert.Same(first, DataController.Instance);
        Assert.Equal("DataController", first.GameObject.Name);
        Assert.Same(first.GameObject, GameObject.Find("DataController"));

        // Built for its side effect: the new host becomes the current runtime, which has no store
        // yet, so Instance makes another.
        _ = new HeadlessHost();
        Assert.NotSame(first, DataController.Instance);
    }

    [Fact]
    public void TheRecordPropertiesLoadOnFirstUseAndResetWritesDefaultsToBothFiles()
    {
        // Only the backup exists, so 3.5 must come from there; the GameData property then also
        // writes it to the save, which LoadGameData alone does not do.
        Put(BackUpPath, "valid", 3.5f);
        var store = DataController.Instance;

        Assert.Equal(3.5f, store.GameData.speedStat);
        Assert.Equal(3.5f, GameData.FromJson(File.ReadAllText(SavePath))!.speedStat);

        store.ResetData();
        Assert.Equal(1.0f, store.gameData.speedStat);
        Assert.Equal(1.0f, GameData.FromJson(File.ReadAllText(SavePath))!.speedStat);
        Assert.Equal(1.0f, GameData.FromJson(File.ReadAllText(BackUpPath))!.speedStat);
    }

    /// <summary>
    /// Puts one named state at a path. The first switch handles states that aren't plain text and
    /// returns; the rest become text, where missing writes nothing and an unlisted name counts as
    /// valid.
    /// </summary>
    private static void Put(string path, string state, float speed)
    {
        switch (state)
        {
            case "huge":
                using (var f = File.Create(path))
                {
                    f.SetLength(AtomicFile.DefaultMaxBytes + 1);
                }

                return;
            case "fifo":
                // Waiting matters: the pipe must exist before the store looks at the path. This
                // state needs a system with mkfifo.
                using (var mk = System.Diagnostics.Process.Start("mkfifo", path))
                {
                    mk.WaitForExit();
                }

                return;
            case "link":
                var outside = path + ".outside";
                // The linked record is well formed and holds 7, so a store that followed the link
                // would show 7 instead of the backup's 3.5.
                File.WriteAllText(outside, new GameData { speedStat = 7f }.ToJson());
                File.CreateSymbolicLink(path, outside);
                return;
            case "folder":
                Directory.CreateDirectory(path);
                return;
        }

        var text = state switch
        {
            "missing" => null,
            "empty" => "",
            "null" => "null",
            "invalid" => "{\"isUnlockSkin\":[tru",
            "wrong kind" => "{\"speedStat\":\"fast\"}",
            "keyless" => "{}",
            "foreign" => "{\"hello\":1}",
            _ => new GameData { speedStat = speed }.ToJson(),
        };
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
    }

    /// <summary>What is at a path, without ever opening a pipe (that would wait for a writer).</summary>
    private static string? Describe(string path)
    {
        // The link test comes first because Directory.Exists follows links, and the folder test
        // precedes Exists because FileInfo reports false for a folder.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return "link to " + info.LinkTarget;
        }

        if (Directory.Exists(path))
        {
            return "folder";
        }

        if (!info.Exists)
        {
            return null;
        }

        var read = AtomicFile.Read(path);
        // Gives the text if it could be read, otherwise the reader's reason, so that unreadable
        // states such as huge can be compared as well.
        return read.Text ?? read.Problem;
    }
}
