using System.Globalization;
using System.Text.Json;

namespace Swell.Engine;

/// <summary>The key-value preference store: int, float and text values under string keys, kept in one JSON
/// file. Each key holds one typed value, written as {"key":{"i":1}}, {"key":{"f":0.5}} or {"key":{"s":"x"}}
/// with the keys in ordinal order; a float that is not finite is written as its text ({"f":"NaN"}).
/// Changes are flushed at most once per frame, at once on pause and quit, and by <see cref="Save"/>.
/// A good file is copied to a backup at load; a damaged one (empty, corrupt, no readable value, too large,
/// a link, a pipe, a folder) is moved aside as "name.damaged" and the backup is used, else an empty store;
/// each case is logged and nothing here throws on bad data.</summary>
public sealed partial class PreferenceStore : IEngineSystem
{
    public const string DefaultFileName = "Preferences.json";

    private const string IntTag = "i";
    private const string FloatTag = "f";
    private const string TextTag = "s";

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private bool writeFailing;

    // A damaged file that could not be moved aside is never written over.
    private bool mainBlocked;

    /// <summary>A store that lives in memory only (tests, tools).</summary>
    public PreferenceStore()
    {
    }

    /// <summary>A store backed by <paramref name="filePath"/>, loaded now.</summary>
    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        Load();
    }

    public string? FilePath { get; }

    /// <summary>The copy written at start after a good read, which a damaged file falls back to.</summary>
    public string? BackUpPath => FilePath is null
        ? null
        : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(FilePath)) ?? ".",
            Path.GetFileNameWithoutExtension(FilePath) + ".BackUp" + Path.GetExtension(FilePath));

    /// <summary>Runs after the other systems' end-of-frame work.</summary>
    public int Order => 1000;

    public bool IsDirty { get; private set; }

    /// <summary>Completed writes to the file since creation.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Opens "Preferences.json" in the runtime's data folder, hooks it to the frame, pause and quit,
    /// and makes it the store behind <see cref="PlayerPrefs"/>.</summary>
    public static PreferenceStore Install(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var store = new PreferenceStore(Path.Combine(runtime.Application.PersistentDataPath, DefaultFileName));
        store.Attach(runtime);
        PlayerPrefs.Store = store;
        return store;
    }

    /// <summary>Flushes at the end of each frame of <paramref name="runtime"/> and when it pauses or quits.</summary>
    public void Attach(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.AddSystem(this);
        runtime.Application.Paused += _ => Flush();
        runtime.Application.Quitting += Flush;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Put(key, new Entry(Kind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Entry(Kind.Text, 0, 0f, value));
    }

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (entries.Count > 0)
        {
            entries.Clear();
            IsDirty = true;
        }
    }

    /// <summary>Writes the file now. A failure is logged and the store stays dirty, so the next flush retries.</summary>
    public void Save()
    {
        if (FilePath is null)
        {
            IsDirty = false;
            return;
        }

        if (mainBlocked)
        {
            if (AtomicFile.SetAside(FilePath) is null)
            {
                LogWriteFailure("the damaged file there could not be moved aside");
                return;
            }

            mainBlocked = false;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
            IsDirty = false;
            WriteCount++;
            writeFailing = false;
        }
        catch (IOException e)
        {
            LogWriteFailure(e.Message);
        }
    }

    void IEngineSystem.EndOfFrame() => Flush();

    private void LogWriteFailure(string why)
    {
        // Log once per run of failures rather than every frame.
        if (!writeFailing)
        {
            Debug.LogError($"Preferences could not be saved to '{FilePath}': {why}");
        }

        writeFailing = true;
    }

    private void Flush()
    {
        if (IsDirty)
        {
            Save();
        }
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old.Equals(entry))
        {
            return;
        }

        entries[key] = entry;
        IsDirty = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            var keys = entries.Keys.ToArray();
            Array.Sort(keys, StringComparer.Ordinal);
            foreach (var key in keys)
            {
                var e = entries[key];
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case Kind.Int:
                        w.WriteNumber(IntTag, e.Int);
                        break;
                    case Kind.Float when float.IsFinite(e.Float):
                        w.WriteNumber(FloatTag, e.Float);
                        break;
                    case Kind.Float:
                        w.WriteString(FloatTag, e.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString(TextTag, e.Text);
                        break;
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private enum Kind
    {
        Int,
        Float,
        Text,
    }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);
}
