/*
 * Fills the store's entries while the constructor that takes a path is running. Load tries the
 * main file and then the backup; ReadFile parses into a separate dictionary through TryRead, and
 * Adopt copies that into the entries only once the whole file has been accepted. A good main file
 * renews the backup, while a damaged file goes through KeepAside. The IsDirty and mainBlocked
 * values set here steer later calls to Save.
 */
using System.Globalization;
using System.Text.Json;

namespace Swell.Engine;

/// <summary>Loading: the file, else its backup, else nothing, with damaged files kept aside.</summary>
public sealed partial class PreferenceStore
{
    private void Load()
    {
        var path = FilePath!;
        var backUp = BackUpPath!;
        AtomicFile.RemoveLeftovers(path);
        AtomicFile.RemoveLeftovers(backUp);
        var main = ReadFile(path, out var problem);
        if (main is not null)
        {
            Adopt(main);
            // The backup is serialized from the adopted entries, not copied byte for byte, so
            // malformed entries skipped in the main file are absent from it too. Doing this only
            // after a good read keeps a damaged main file from replacing a usable backup.
            WriteBackUp(backUp);
            return;
        }

        // A null result without a problem means the file is missing; that also leads to the
        // backup, but there is nothing to set aside.
        var mainDamaged = problem is not null;
        if (mainDamaged)
        {
            KeepAside(path, problem!);
        }

        var saved = ReadFile(backUp, out var backUpProblem);
        if (saved is not null)
        {
            Adopt(saved);

            // The main file is written again from the backup at the first flush.
            IsDirty = true;
            Debug.LogWarning($"Preferences: restored {entries.Count} values from the backup '{backUp}'.");
            return;
        }

        if (backUpProblem is not null)
        {
            KeepAside(backUp, backUpProblem);
        }

        if (mainDamaged || backUpProblem is not null)
        {
            Debug.LogWarning("Preferences: no readable file or backup; starting with defaults.");
        }
        else
        {
            Debug.Log($"Preferences: no file at '{path}', starting empty.");
        }
    }

    /// <summary>The entries of a good file; null with no problem when it is missing, or with the problem
    /// when it is damaged (unreadable, not JSON, not an object, or no readable value among its keys).</summary>
    private static Dictionary<string, Entry>? ReadFile(string path, out string? problem)
    {
        problem = null;
        var read = AtomicFile.Read(path);
        if (read.Status == FileReadStatus.Missing)
        {
            return null;
        }

        if (read.Status == FileReadStatus.Damaged)
        {
            problem = read.Problem;
            return null;
        }

        if (string.IsNullOrWhiteSpace(read.Text))
        {
            problem = "is empty";
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(read.Text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "does not hold an object";
                return null;
            }

            var found = new Dictionary<string, Entry>(StringComparer.Ordinal);
            var skipped = 0;
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (TryRead(property.Value, out var entry))
                {
                    // With duplicate keys the last readable value wins: {"a":{"i":1},"a":{"i":2}}
                    // gives 2, but if the second were malformed, 1 would stay.
                    found[property.Name] = entry;
                }
                else
                {
                    skipped++;
                }
            }

            // "{}" is what deleting every key writes; keys that are all unreadable are damage.
            if (found.Count == 0 && skipped > 0)
            {
                problem = "holds no preference values";
                return null;
            }

            // One bad entry among three still loads the other two. The bad one never reaches the
            // store, so the next save drops it from the file.
            if (skipped > 0)
            {
                Debug.LogWarning($"Preferences: skipped {skipped} malformed entries in '{path}'.");
            }

            return found;
        }
        catch (JsonException e)
        {
            problem = $"is not valid JSON ({e.Message})";
            return null;
        }
    }

    /// <summary>Moves a damaged file out of the way so that no write replaces it, and says what became of it.</summary>
    private void KeepAside(string path, string problem)
    {
        var aside = AtomicFile.SetAside(path);
        string fate;
        if (aside is not null)
        {
            fate = $"'{path}' {problem}; it is kept as '{aside}'.";
        }
        else
        {
            fate = $"'{path}' {problem} and could not be moved aside; it will not be overwritten.";
            if (path == FilePath)
            {
                // Save checks this flag and tries the move again before writing, clearing it once
                // the move succeeds.
                mainBlocked = true;
            }
        }

        Debug.LogWarning($"Preferences: {fate}");
    }

    /// <summary>
    /// Writes to the entries directly instead of through Put, so loading by itself does not mark
    /// the store dirty.
    /// </summary>
    private void Adopt(Dictionary<string, Entry> found)
    {
        foreach (var (key, entry) in found)
        {
            entries[key] = entry;
        }
    }

    private void WriteBackUp(string backUp)
    {
        try
        {
            AtomicFile.WriteAllBytes(backUp, Serialize());
        }
        catch (IOException e)
        {
            Debug.LogError($"Preferences: the backup '{backUp}' could not be written: {e.Message}");
        }
    }

    /// <summary>
    /// The first property whose tag and value type both fit decides the entry, and others are
    /// passed over: {"x":0,"i":1} gives the int 1, while {"i":1.5} gives false because 1.5 is not
    /// an int.
    /// </summary>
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
                    // The unused fields get the same defaults as in SetInt, because Put compares
                    // whole entries to detect an unchanged value.
                    entry = new Entry(Kind.Int, i, 0f, null);
                    return true;
                case FloatTag when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f):
                    entry = new Entry(Kind.Float, 0, f, null);
                    return true;
                // Reads back the text that Serialize writes for floats that are not finite, such
                // as "NaN"; the invariant culture on both sides keeps it independent of the
                // player's locale.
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
}
