using System.Diagnostics.CodeAnalysis;

namespace Swell.Engine;

/// <summary>The game's view of the preference store. Until a file-backed store is installed, an in-memory
/// one answers, so code and tests without a data folder still work.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore? store;

    /// <summary>The store in use; setting null starts a fresh in-memory store on next use.</summary>
    [AllowNull]
    public static PreferenceStore Store
    {
        get => store ??= new PreferenceStore();
        set => store = value;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
