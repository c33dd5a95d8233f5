using System.Collections.Frozen;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Swell.Game.Flow;

/// <summary>The saved progress record. The fields are the file's keys, in the file's order; every screen
/// reads and writes them directly through <see cref="DataController"/>.</summary>
public sealed class GameData
{
    public const int SlotCount = 256;
    public const int OfferedStageCount = 3;

    // A file with none of these keys is not a record of this game, however well it parses.
    private static readonly FrozenSet<string> RecordKeys =
        typeof(GameData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Select(f => f.Name).ToFrozenSet();

    public bool[] isUnlockSkin = new bool[SlotCount];
    public bool[] isClearStage = new bool[SlotCount];
    public int getSkinPercentage = 0;
    public int getSkinNum = 0;
    public float speedStat = 1.0f;
    public float growthStat = 1.0f;
    public int speedStatCost = 50;
    public int growthStatCost = 50;
    public int attackCount = 1;
    public int defenceCount = 1;
    public int growthCount = 1;

    // An integer, not a bool: 0 until the first run starts, 1 afterwards.
    public int firstTime = 0;
    public bool isGetSocialSkin = false;
    public int randomSkinType = 0;
    public bool getFirstSkin = false;
    public List<int> skinOrderList = [];
    public int skinIndex = 0;
    public bool attackButton = false;
    public bool defenceButton = false;
    public bool growthButton = false;
    public bool attackButtonAd = false;
    public bool defenceButtonAd = false;
    public bool growthButtonAd = false;
    public bool gachaButton = false;
    public bool getSkinButton = false;
    public bool sizeUpButton = false;
    public bool battleButton = false;
    public bool rewardButton = false;
    public bool continueButton = false;
    public int medalGauge = 0;
    public int medalIndex = 0;
    public int totalSkinNum = 1;
    public bool isBackUpEndStage = false;
    public int stageCount = 0;
    public int levelUpReward = 50;
    public int stageIndex = 1;
    public int backUpGetSkinPercentage = 0;
    public int[] stageNum = new int[OfferedStageCount];
    public string abTestValue = "B";
    public bool isReviewGame = false;
    public bool getNewSkin = false;

    /// <summary>One compact JSON object, keys in declaration order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, GameDataJson.Default.GameData);

    /// <summary>The record in <paramref name="json"/>, or null when the text holds none (empty, "null",
    /// not JSON, values of the wrong kind, or an object without any of the record's keys). Absent keys keep
    /// their defaults and short arrays are padded.</summary>
    public static GameData? FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.EnumerateObject().Any(p => RecordKeys.Contains(p.Name)))
            {
                return null;
            }

            return root.Deserialize(GameDataJson.Default.GameData)?.Normalized();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Files from older builds, or edited by hand, may hold shorter arrays or nulls; the game indexes the full length.
    private GameData Normalized()
    {
        isUnlockSkin = Padded(isUnlockSkin, SlotCount);
        isClearStage = Padded(isClearStage, SlotCount);
        stageNum = Padded(stageNum, OfferedStageCount);
        skinOrderList ??= [];
        abTestValue ??= "B";
        return this;
    }

    private static T[] Padded<T>(T[]? values, int length)
    {
        if (values is null)
        {
            return new T[length];
        }

        if (values.Length >= length)
        {
            return values;
        }

        var full = new T[length];
        values.CopyTo(full, 0);
        return full;
    }
}
