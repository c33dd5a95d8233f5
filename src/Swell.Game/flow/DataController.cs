using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>The store of the progress record: "SaveData.json" in the data folder, with "BackUp.json" as the
/// copy written at start-up. A load falls back from the save to the backup to a fresh record and never throws;
/// writes are atomic and a failed write is logged, leaving the old file whole.</summary>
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

    // Until a record has been loaded (or reset), a save would replace a good file with defaults.
    private bool hasRecord;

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

    /// <summary>The save file, else the backup, else a fresh record.</summary>
    public void LoadGameData()
    {
        var record = ReadRecord(SavePath);
        if (record is not null)
        {
            Debug.Log(LoadedLine);
            Adopt(record);
            return;
        }

        LaodBackUpData();
    }

    /// <summary>The backup file, else a fresh record.</summary>
    public void LaodBackUpData()
    {
        var record = ReadRecord(BackUpPath);
        if (record is not null)
        {
            Debug.Log(LoadedLine);
        }
        else
        {
            Debug.Log(CreatedLine);
            record = new GameData();
        }

        Adopt(record);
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

    private void Adopt(GameData record)
    {
        gameData = record;
        gameBackUpData = record;
        hasRecord = true;
    }

    private static GameData? ReadRecord(string path)
    {
        if (!File.Exists(path))
        {
            Debug.Log($"{Path.GetFileName(path)} not found.");
            return null;
        }

        var text = AtomicFile.ReadAllTextOrNull(path);
        var record = GameData.FromJson(text);
        if (record is null)
        {
            var why = text is null ? "could not be read" : "holds no valid record";
            Debug.LogWarning($"{Path.GetFileName(path)} {why}; it is left as it is.");
        }

        return record;
    }

    private bool Write(string path, GameData record)
    {
        if (!hasRecord)
        {
            Debug.LogWarning($"{Path.GetFileName(path)} not written: no record has been loaded yet.");
            return false;
        }

        try
        {
            AtomicFile.WriteAllText(path, record.ToJson());
            return true;
        }
        catch (IOException e)
        {
            Debug.LogError($"{Path.GetFileName(path)} could not be written: {e.Message}");
            return false;
        }
    }
}
