using System.Text.Json.Serialization;

namespace Swell.Game.Flow;

/// <summary>The save file's serializer metadata, generated at build time.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,

    // A stray NaN in a stat must not stop the save; it is written as "NaN" and read back.
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(GameData))]
internal sealed partial class GameDataJson : JsonSerializerContext;
