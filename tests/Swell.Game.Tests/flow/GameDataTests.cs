/*
 * Pins the JSON form of GameData: key order, defaults, exact text and what reading tolerates.
 * Records go out through ToJson and back through FromJson, which yields null when the text holds
 * no usable record. The round trip walks the public fields by reflection and asks Sample for a
 * value by type, so a new field of a known type is covered without changing that test.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class GameDataTests
{
    /// <summary>
    /// The keys in the order they are written. The comparison is by sequence, so adding, renaming
    /// or moving a field of the record fails until this list follows.
    /// </summary>
    private static readonly string[] FileKeys =
    [
        "isUnlockSkin", "isClearStage", "getSkinPercentage", "getSkinNum", "speedStat", "growthStat", "speedStatCost",
        "growthStatCost", "attackCount", "defenceCount", "growthCount", "firstTime", "isGetSocialSkin", "randomSkinType",
        "getFirstSkin", "skinOrderList", "skinIndex", "attackButton", "defenceButton", "growthButton", "attackButtonAd",
        "defenceButtonAd", "growthButtonAd", "gachaButton", "getSkinButton", "sizeUpButton", "battleButton", "rewardButton",
        "continueButton", "medalGauge", "medalIndex", "totalSkinNum", "isBackUpEndStage", "stageCount", "levelUpReward",
        "stageIndex", "backUpGetSkinPercentage", "stageNum", "abTestValue", "isReviewGame", "getNewSkin",
    ];

    private static FieldInfo[] Fields => typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void AFreshRecordIsOneCompactObjectWithTheFortyOneKeysInOrderAndTheirDefaults()
    {
        var json = new GameData().ToJson();

        using var doc = JsonDocument.Parse(json);
        Assert.Equal(FileKeys, doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.DoesNotContain('\n', json);
        var root = doc.RootElement;
        Assert.Equal(256, root.GetProperty("isUnlockSkin").GetArrayLength());
        Assert.Equal(256, root.GetProperty("isClearStage").GetArrayLength());
        Assert.Equal(3, root.GetProperty("stageNum").GetArrayLength());
        Assert.Equal(JsonValueKind.Number, root.GetProperty("firstTime").ValueKind);
        // The trailing comma closes the value: the float must be written as 1, not 1.0, and 10
        // would not match either.
        Assert.Contains("\"speedStat\":1,", json, StringComparison.Ordinal);
        Assert.Contains("\"speedStatCost\":50,", json, StringComparison.Ordinal);
        Assert.Contains("\"attackCount\":1,\"defenceCount\":1,\"growthCount\":1,\"firstTime\":0,", json, StringComparison.Ordinal);
        Assert.Contains("\"totalSkinNum\":1,", json, StringComparison.Ordinal);
        Assert.Contains("\"levelUpReward\":50,\"stageIndex\":1,", json, StringComparison.Ordinal);
        Assert.Contains("\"skinOrderList\":[],", json, StringComparison.Ordinal);
        Assert.EndsWith("\"abTestValue\":\"B\",\"isReviewGame\":false,\"getNewSkin\":false}", json, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryFieldSurvivesAWriteAndReadWithNonDefaultValues()
    {
        var record = new GameData();
        var n = 0;
        foreach (var f in Fields)
        {
            n++;
            f.SetValue(record, Sample(f.FieldType, n));
        }

        var json = record.ToJson();
        var back = GameData.FromJson(json)!;

        // firstTime is the twelfth field, so its sample is 12.
        Assert.Contains("\"firstTime\":12,", json, StringComparison.Ordinal);
        foreach (var f in Fields)
        {
            var want = f.GetValue(record);
            var got = f.GetValue(back);
            // Equals compares arrays and lists by reference, so they are checked item by item; a
            // string is also enumerable but is compared whole.
            if (want is IEnumerable list and not string)
            {
                Assert.True(list.Cast<object>().SequenceEqual(((IEnumerable)got!).Cast<object>()), $"{f.Name} changed in the file");
            }
            else
            {
                Assert.True(Equals(want, got), $"{f.Name} was {want} and came back as {got}");
            }
        }
    }

    [Fact]
    public void TheWrittenTextIsTheSameAsTheGeneralSerializerWritesSoOldAndNewFilesMatch()
    {
        var record = new GameData { speedStat = float.NaN, growthStat = 1.35f, abTestValue = "A\u00e9\"", skinOrderList = [3, 1, 2] };
        record.isUnlockSkin[7] = true;
        record.stageNum[2] = 9;
        // By default the serializer skips fields and throws on NaN, hence the first two settings.
        var general = new JsonSerializerOptions
        {
            IncludeFields = true,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
        };

        Assert.Equal(JsonSerializer.Serialize(record, general), record.ToJson());
    }

    [Fact]
    public void AFileWithShortArraysOrMissingKeysIsPaddedWithDefaults()
    {
        // Each gap has its own rule: [4] becomes [4, 0, 0], a null list becomes empty, a null
        // string takes its default B, an absent key keeps its default, and the unknown key extra
        // is ignored.
        var back = GameData.FromJson("{\"isUnlockSkin\":[true,false,true],\"stageNum\":[4],\"skinOrderList\":null,\"abTestValue\":null,\"extra\":5}")!;

        Assert.Equal(256, back.isUnlockSkin.Length);
        Assert.True(back.isUnlockSkin[0] && back.isUnlockSkin[2] && !back.isUnlockSkin[255], "the skin flags were not kept and padded");
        Assert.Equal(256, back.isClearStage.Length);
        Assert.Equal([4, 0, 0], back.stageNum);
        Assert.Empty(back.skinOrderList);
        Assert.Equal("B", back.abTestValue);
        Assert.Equal(50, back.speedStatCost);
        Assert.Equal(1.0f, back.growthStat);
    }

    [Fact]
    public void ANotANumberStatStillSavesAndReadsBack()
    {
        // JSON has no number for NaN, so it travels as a named literal and reading must accept
        // that.
        var back = GameData.FromJson(new GameData { speedStat = float.NaN }.ToJson());

        Assert.True(float.IsNaN(back!.speedStat), "a NaN stat was lost");
    }

    /// <summary>
    /// One value of the wrong kind rejects the whole text rather than falling back to a default;
    /// 99999999999 is rejected because it is above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"firstTime\":true}")]
    [InlineData("{\"isUnlockSkin\":[1,2]}")]
    [InlineData("{\"getSkinNum\":99999999999}")]
    public void TextThatHoldsNoRecordGivesNone(string? text) => Assert.Null(GameData.FromJson(text));

    private static object Sample(Type type, int n)
    {
        if (type == typeof(bool))
        {
            return true;
        }

        if (type == typeof(int))
        {
            return n;
        }

        if (type == typeof(float))
        {
            // The fraction has no exact binary form, so a loss of digits in the text would show.
            return n + 0.1f;
        }

        if (type == typeof(string))
        {
            return "A" + n;
        }

        if (type == typeof(bool[]))
        {
            // The pattern depends on n: 1 sets every second flag from index 0, 2 every third, so
            // two flag arrays differ.
            return Enumerable.Range(0, 256).Select(i => i % (n + 1) == 0).ToArray();
        }

        if (type == typeof(int[]))
        {
            return new[] { 7, 8, 9 };
        }

        // Other types end here; SetValue throws if the field cannot hold a list of int, so a new
        // type needs its own branch.
        return new List<int> { 3, 0, 12, 32 };
    }
}
