using System.Globalization;
using System.Text.Json;

namespace Swell.Engine;

/// <summary>The key-value preference store: int, float and text values under string keys, kept in one JSON
/// file. Each key holds one typed value, written as {"key":{"i":1}}, {"key":{"f":0.5}} or {"key":{"s":"x"}}
/// with the keys in ordinal order; a float that is not finite is written as its text ({"f":"NaN"}).
/// Changes are flushed at most once per frame, at once on pause and quit, and by <see cref="Save"/>.
/// A missing, empty or corrupt file gives an empty store; nothing here throws on bad data.</summary>
public sealed class PreferenceStore : IEngineSystem
{
    public const string DefaultFileName = "Preferences.json";

    private const string IntTag = "i";
    private const string FloatTag = "f";
    private const string TextTag = "s";

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private bool writeFailing;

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

        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
            IsDirty = false;
            WriteCount++;
            writeFailing = false;
        }
        catch (IOException e)
        {
            // Log once per run of failures rather than every frame.
            if (!writeFailing)
            {
                Debug.LogError($"Preferences could not be saved to '{FilePath}': {e.Message}");
            }

            writeFailing = true;
        }
    }

    void IEngineSystem.EndOfFrame() => Flush();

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

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path))
        {
            Debug.Log($"Preferences: no file at '{path}', starting empty.");
            return;
        }

        var text = AtomicFile.ReadAllTextOrNull(path);
        if (string.IsNullOrWhiteSpace(text))
        {
            Debug.LogWarning($"Preferences: '{path}' is {(text is null ? "unreadable" : "empty")}, starting empty.");
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogWarning($"Preferences: '{path}' does not hold an object, starting empty.");
                return;
            }

            var skipped = 0;
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (TryRead(property.Value, out var entry))
                {
                    entries[property.Name] = entry;
                }
                else
                {
                    skipped++;
                }
            }

            if (skipped > 0)
            {
                Debug.LogWarning($"Preferences: skipped {skipped} malformed entries in '{path}'.");
            }
        }
        catch (JsonException e)
        {
            entries.Clear();
            Debug.LogWarning($"Preferences: '{path}' is not valid JSON ({e.Message}), starting empty.");
        }
    }

    private static bool TryRead(JsonElement value, out Entry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        foreach (var tagged in value.EnumerateObject())
        {
            var v = tagged.Value;
            switch (tagged.Name)
            {
                case IntTag when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                    entry = new Entry(Kind.Int, i, 0f, null);
                    return true;
                case FloatTag when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f):
                    entry = new Entry(Kind.Float, 0, f, null);
                    return true;
                case FloatTag when v.ValueKind == JsonValueKind.String
                                   && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var g):
                    entry = new Entry(Kind.Float, 0, g, null);
                    return true;
                case TextTag when v.ValueKind == JsonValueKind.String:
                    entry = new Entry(Kind.Text, 0, 0f, v.GetString()!);
                    return true;
            }
        }

        return false;
    }

    private enum Kind
    {
        Int,
        Float,
        Text,
    }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);
}
