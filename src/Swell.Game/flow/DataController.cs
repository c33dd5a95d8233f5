using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>The store of the progress record: "SaveData.json" in the data folder, with "BackUp.json" as the
/// copy written at start-up. A load falls back from the save to the backup to a fresh record and never throws;
/// a damaged file is kept aside under another name. Writes are atomic, happen on pause, quit and at the end
/// of any frame that asked for one or changed a preference, and a failed write is logged, leaving the old
/// file whole.</summary>
public sealed class DataController : MonoBehaviour
{
    public const string GameDataFileName = "SaveData.json";
    public const string GameBackUpDataFileName = "BackUp.json";

    private const string LoadedLine = "불러오기 성공!";
    private const string CreatedLine = "새로운파일 생성";
    private const string SaveCheckLine = "저장에러체크";
    private const string SavedLine = "저장완료";

    private static readonly RuntimeSingleton<DataController> Singleton = new();

    public GameData gameData;
    public GameData gameBackUpData;

    // Damaged files that could not be moved aside; they are never written over.
    private readonly HashSet<string> blocked = new(StringComparer.Ordinal);

    // Until a record has been loaded (or reset), a save would replace a good file with defaults.
    private bool hasRecord;
    private bool saveRequested;

    // What the save file holds as far as this store knows, so unchanged records are not written again.
    private string? savedText;

    public DataController()
    {
        gameData = new GameData();
        gameBackUpData = gameData;
    }

    /// <summary>The store, created with its own "DataController" object on first use in this runtime.</summary>
    public static DataController Instance
    {
        get
        {
            if (Singleton.Current is { } store)
            {
                return store;
            }

            var holder = new GameObject("DataController");
            store = holder.AddComponent<DataController>();
            Singleton.Claim(store);
            DontDestroyOnLoad(holder);
            return store;
        }
    }

    public GameData GameData
    {
        get
        {
            if (!hasRecord)
            {
                LoadGameData();
                SaveGameData();
            }

            return gameData;
        }
    }

    public GameData GameBackUpData
    {
        get
        {
            if (!hasRecord)
            {
                LaodBackUpData();
                SaveBackUpData();
            }

            return gameBackUpData;
        }
    }

    private static string SavePath => Path.Combine(Application.PersistentDataPath, GameDataFileName);

    private static string BackUpPath => Path.Combine(Application.PersistentDataPath, GameBackUpDataFileName);

    /// <summary>The save file, else the backup, else a fresh record. A damaged file is kept aside, never overwritten.</summary>
    public void LoadGameData()
    {
        AtomicFile.RemoveLeftovers(SavePath);
        AtomicFile.RemoveLeftovers(BackUpPath);
        var record = ReadRecord(SavePath, out var problem, out var text);
        if (record is not null)
        {
            Debug.Log(LoadedLine);
            Adopt(record);
            savedText = text;
            return;
        }

        if (problem is not null)
        {
            KeepAside(SavePath, problem, "the backup is tried");
        }

        LaodBackUpData();
    }

    /// <summary>The backup file, else a fresh record.</summary>
    public void LaodBackUpData()
    {
        var record = ReadRecord(BackUpPath, out var problem, out _);
        if (record is not null)
        {
            Debug.Log(LoadedLine);
            Adopt(record);
            return;
        }

        if (problem is not null)
        {
            KeepAside(BackUpPath, problem, "a fresh record is started");
        }

        Debug.Log(CreatedLine);
        Adopt(new GameData());
    }

    public void SaveGameData()
    {
        Debug.Log(SaveCheckLine);
        if (Write(SavePath, gameData))
        {
            Debug.Log(SavedLine);
        }
    }

    public void SaveBackUpData()
    {
        if (Write(BackUpPath, gameBackUpData))
        {
            Debug.Log(SavedLine);
        }
    }

    /// <summary>Starts over with default records in memory and in both files.</summary>
    public void ResetData()
    {
        gameData = new GameData();
        gameBackUpData = new GameData();
        hasRecord = true;
        SaveGameData();
        SaveBackUpData();
    }

    /// <summary>Writes the record at the end of this frame, once however often it is asked. Call it after a
    /// purchase, an upgrade, an unlock or a reward; any change of a preference (the wallet) asks it too.</summary>
    public void RequestSave() => saveRequested = true;

    protected override void Awake() => EngineRuntime.Current.AddSystem(new RecordAutosave(this));

    /// <summary>The end-of-frame write: only when asked or when a preference changed, and only when the
    /// record differs from what the save file holds.</summary>
    internal void SaveIfChanged()
    {
        var asked = saveRequested || PlayerPrefs.Store.IsDirty;
        saveRequested = false;
        if (!asked || !hasRecord)
        {
            return;
        }

        if (gameData.ToJson() != savedText)
        {
            SaveGameData();
        }
    }

    private void Adopt(GameData record)
    {
        RecordRepairs.Apply(record);
        gameData = record;
        gameBackUpData = record;
        hasRecord = true;
        savedText = null;
    }

    private static GameData? ReadRecord(string path, out string? problem, out string? text)
    {
        var read = AtomicFile.Read(path);
        problem = read.Problem;
        text = read.Text;
        if (read.Status == FileReadStatus.Missing)
        {
            Debug.Log($"{Path.GetFileName(path)} not found.");
            return null;
        }

        var record = read.Status == FileReadStatus.Read ? GameData.FromJson(read.Text) : null;
        if (record is null && problem is null)
        {
            problem = "holds no valid record";
        }

        return record;
    }

    /// <summary>Moves a damaged file out of the way so no save replaces it, and says what became of it.</summary>
    private void KeepAside(string path, string problem, string next)
    {
        var name = Path.GetFileName(path);
        var aside = AtomicFile.SetAside(path);
        if (aside is not null)
        {
            Debug.LogWarning($"{name} {problem}; it is kept as {Path.GetFileName(aside)} and {next}.");
            return;
        }

        blocked.Add(path);
        Debug.LogWarning($"{name} {problem} and could not be moved aside; it is left in place, not overwritten, and {next}.");
    }

    private bool Write(string path, GameData record)
    {
        if (!hasRecord)
        {
            Debug.LogWarning($"{Path.GetFileName(path)} not written: no record has been loaded yet.");
            return false;
        }

        if (blocked.Contains(path))
        {
            if (AtomicFile.SetAside(path) is null)
            {
                Debug.LogError($"{Path.GetFileName(path)} not written: the damaged file there could not be moved aside.");
                return false;
            }

            blocked.Remove(path);
        }

        try
        {
            var text = record.ToJson();
            AtomicFile.WriteAllText(path, text);
            if (path == SavePath)
            {
                savedText = text;
            }

            return true;
        }
        catch (IOException e)
        {
            Debug.LogError($"{Path.GetFileName(path)} could not be written: {e.Message}");
            return false;
        }
    }
}
