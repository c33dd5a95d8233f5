using System.Text.Json;
using Swell.Game.Flow;

namespace Swell.Game.Tests.UI.Results;

/// <summary>What a closed game left in its data folder: the preference file and the save file, read as the next
/// start would read them.</summary>
internal sealed class SavedState
{
    private readonly Dictionary<string, int> ints = [];

    private SavedState(GameData record) => Record = record;

    public GameData Record { get; }

    public static SavedState Read(GameFixture game)
    {
        var record = GameData.FromJson(File.ReadAllText(game.PathOf("SaveData.json")))
            ?? throw new InvalidDataException("the save file holds no record");
        var state = new SavedState(record);
        using var prefs = JsonDocument.Parse(File.ReadAllText(game.PathOf("Preferences.json")));
        foreach (var entry in prefs.RootElement.EnumerateObject())
        {
            if (entry.Value.TryGetProperty("i", out var value))
            {
                state.ints[entry.Name] = value.GetInt32();
            }
        }

        return state;
    }

    /// <summary>An integer preference, or null when the file has none of that name.</summary>
    public int? Int(string key) => ints.TryGetValue(key, out var v) ? v : null;
}
