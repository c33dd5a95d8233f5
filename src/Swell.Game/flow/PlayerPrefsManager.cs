/*
 * Maps static properties onto integer and text entries of PlayerPrefs, with small private helpers
 * for flags, numbered keys and dates. Reading a missing key returns the default named in the
 * getter and does not store it. Dates are kept as separate numbers, which the date properties of
 * this class check and join again. The component itself matters at start-up, when Awake claims the
 * singleton, runs the repairs, clears the first-access flag and sets the player's name and
 * country.
 */
using System.Globalization;
using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Flow;

/// <summary>Typed access to the preference store under the game's fixed keys. Every accessor reads or writes
/// the store at each call. Flags are stored as 1 or 0 and read as "equals 1", except "Social" (any value
/// other than 0).</summary>
public sealed partial class PlayerPrefsManager : MonoBehaviour
{
    private static readonly RuntimeSingleton<PlayerPrefsManager> Singleton = new();

    /// <summary>The registered instance of the running game, or null.</summary>
    public static PlayerPrefsManager? Instance =>
        Singleton.Current;

    /// <summary>Time between the last daily update and this start-up, set by the application manager.</summary>
    public static TimeSpan OfflineTime { get; set; }

    /// <summary>
    /// A player with no stored value starts with 100.
    /// </summary>
    public static int gem { get => GetInt("gem", 100); set => SetInt("gem", value); }

    /// <summary>
    /// MainScene copies this into its static stageNum in Awake and writes it back after a win or a
    /// lost bonus stage, so the two must be changed together.
    /// </summary>
    public static int StageNum { get => GetInt("StageNum", 1); set => SetInt("StageNum", value); }

    /// <summary>
    /// Goes up by one per win. Unlike StageNum, it stays put when a bonus stage is lost.
    /// </summary>
    public static int PlayerStageNum { get => GetInt("PlayerStageNum", 1); set => SetInt("PlayerStageNum", value); }

    public static int StageTotalNum { get => GetInt("StageTotalNum", 1); set => SetInt("StageTotalNum", value); }

    public static int SkinNum { get => GetInt("SkinNum", 0); set => SetInt("SkinNum", value); }

    // The stored key is spelled this way.
    public static int SelectedCharacter { get => GetInt("SelectedCharecter", 0); set => SetInt("SelectedCharecter", value); }

    /// <summary>
    /// The default of 1 makes a missing key read as true.
    /// </summary>
    public static bool SoundState { get => GetInt("SoundState", 1) == 1; set => SetFlag("SoundState", value); }

    public static bool Social { get => GetInt("Social", 0) != 0; set => SetFlag("Social", value); }

    public static bool RateApp { get => GetInt("RateApp", 0) == 1; set => SetFlag("RateApp", value); }

    public static bool TodayRateApp { get => GetInt("TodayRateApp", 0) == 1; set => SetFlag("TodayRateApp", value); }

    /// <summary>
    /// A missing key reads as true, which is how a first start is recognised; Awake then stores 0.
    /// </summary>
    public static bool FirstAccess { get => GetInt("FirstAccess", 1) == 1; set => SetFlag("FirstAccess", value); }

    public static bool FinishTutorial { get => GetInt("FinishTutorial", 0) == 1; set => SetFlag("FinishTutorial", value); }

    public static bool PlayedTodayGame { get => GetInt("PlayedTodayGame", 0) == 1; set => SetFlag("PlayedTodayGame", value); }

    public static int BestScore { get => GetInt("BestScore", 0); set => SetInt("BestScore", value); }

    // The player's name; it hides the component's object name (use GameObject.Name for that).
    public static new string Name { get => PlayerPrefs.GetString("Name", "Player"); set => PlayerPrefs.SetString("Name", value); }

    public static string CountryName { get => PlayerPrefs.GetString("CountryName", ""); set => PlayerPrefs.SetString("CountryName", value); }

    /// <summary>
    /// UsedIndexRecord uses the same key by its literal name, so a rename must be made there too.
    /// The remaining-index list is cached, so after a direct write call ResetNameRecord to have it
    /// rebuilt.
    /// </summary>
    public static string UsedNameMake { get => PlayerPrefs.GetString("UsedNameMake", ""); set => PlayerPrefs.SetString("UsedNameMake", value); }

    public static string UsedNameGenerated
    {
        get => PlayerPrefs.GetString("UsedNameGenerated", "");
        set => PlayerPrefs.SetString("UsedNameGenerated", value);
    }

    /// <summary>
    /// The rank in progress, raised by TakeExp. Completing rank 1 takes 25 experience and rank 2
    /// takes 75 in total, so a total of 80 leads to rank 3.
    /// </summary>
    public static int MainRank { get => GetInt("MainRank", 1); set => SetInt("MainRank", value); }

    /// <summary>
    /// A running total that is not reduced at a rank-up. With 80 at rank 3, GetCurMainRankExp gives
    /// 80 - 75 = 5.
    /// </summary>
    public static int Exp { get => GetInt("Exp", 0); set => SetInt("Exp", value); }

    public static int AccessDayNum { get => GetInt("AccessDayNum", 0); set => SetInt("AccessDayNum", value); }

    public static int AccessDayInRowNum { get => GetInt("AccessDayInRowNum", 1); set => SetInt("AccessDayInRowNum", value); }

    /// <summary>
    /// With none of the five last-access keys stored, the defaults join to the release day at
    /// 00:00. UpdateLastAccess writes all five together, which keeps them one consistent moment.
    /// </summary>
    public static int LastAccessYear { get => GetInt("LastAccessYear", PublishManager.ReleaseDate.Year); set => SetInt("LastAccessYear", value); }

    public static int LastAccessMonth { get => GetInt("LastAccessMonth", PublishManager.ReleaseDate.Month); set => SetInt("LastAccessMonth", value); }

    public static int LastAccessDay { get => GetInt("LastAccessDay", PublishManager.ReleaseDate.Day); set => SetInt("LastAccessDay", value); }

    public static int LastAccessHour { get => GetInt("LastAccessHour", 0); set => SetInt("LastAccessHour", value); }

    public static int LastAccessMinute { get => GetInt("LastAccessMinute", 0); set => SetInt("LastAccessMinute", value); }

    /// <summary>
    /// Read-only here: the four house-ad panel keys are written by StoreHour from the prefix
    /// "HouseAdNative", so these literals must match that prefix plus Year, Month, Day and Hour.
    /// </summary>
    public static int LastUpdateHouseAdNativeYear => GetInt("HouseAdNativeYear", PublishManager.ReleaseDate.Year);

    public static int LastUpdateHouseAdNativeMonth => GetInt("HouseAdNativeMonth", PublishManager.ReleaseDate.Month);

    public static int LastUpdateHouseAdNativeDay => GetInt("HouseAdNativeDay", PublishManager.ReleaseDate.Day);

    /// <summary>
    /// Defaults to the release hour, where LastAccessHour defaults to 0.
    /// </summary>
    public static int LastUpdateHouseAdNativeHour => GetInt("HouseAdNativeHour", PublishManager.ReleaseDate.Hour);

    public static int LastUpdateHouseAdPopupYear => GetInt("HouseAdPopupYear", PublishManager.ReleaseDate.Year);

    public static int LastUpdateHouseAdPopupMonth => GetInt("HouseAdPopupMonth", PublishManager.ReleaseDate.Month);

    public static int LastUpdateHouseAdPopupDay => GetInt("HouseAdPopupDay", PublishManager.ReleaseDate.Day);

    public static int LastUpdateHouseAdPopupHour => GetInt("HouseAdPopupHour", PublishManager.ReleaseDate.Hour);

    /// <summary>
    /// Shares its prefix with the pop-up's date keys, but StoreHour does not touch it. A missing
    /// key reads as true.
    /// </summary>
    public static bool HouseAdPopupState { get => GetInt("HouseAdPopupState", 1) == 1; set => SetFlag("HouseAdPopupState", value); }

    public static int NativeIndex { get => GetInt("NativeIndex", 0); set => SetInt("NativeIndex", value); }

    public static int NativeShowNum { get => GetInt("NativeShowNum", 0); set => SetInt("NativeShowNum", value); }

    public static bool NativeClicked { get => GetInt("NativeClicked", 0) == 1; set => SetFlag("NativeClicked", value); }

    /// <summary>
    /// Character 3 is stored under "CharacterState3". A missing key gives the state numbered 0, and
    /// the cast does not check that a stored number is a defined state.
    /// </summary>
    public static CharacterState GetCharacterState(int character) => (CharacterState)GetInt(Keyed("CharacterState", character), 0);

    public static void SetCharacterState(int character, CharacterState state) => SetInt(Keyed("CharacterState", character), (int)state);

    public static int GetShowAdNum(int number) => GetInt(Keyed("ShowAdNum", number), 0);

    public static void SetShowAdNum(int number, int value) => SetInt(Keyed("ShowAdNum", number), value);

    /// <summary>
    /// Keeps the date to the hour: 14:45 reads back as 14:00.
    /// </summary>
    public static void UpdateLastHouseAdNativeDate(DateTime date) => StoreHour("HouseAdNative", date);

    public static void UpdateLastHouseAdPopupDate(DateTime date) => StoreHour("HouseAdPopup", date);

    public static void Init()
    {
    }

    protected override void Awake()
    {
        // An instance that fails to claim the singleton stops here, so it cannot replace the name
        // and country already set.
        if (!Singleton.Claim(this))
        {
            return;
        }

        // Runs before the first-access flag is read, so the steps below work on the store as the
        // repairs leave it.
        PreferenceRepairs.Apply();
        if (FirstAccess)
        {
            // From here on FirstAccess reads false, even during the first run, so code that must
            // detect a first start has to read it earlier.
            SetInt("FirstAccess", 0);
        }

        // Written at each claimed start-up, over any stored name and country; the getters'
        // defaults serve reads made before this point.
        Name = IoGameManager.GenerateRandomName();
        CountryName = DeviceManager.GetCountryName();
    }

    private static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);

    private static void SetInt(string key, int value) => PlayerPrefs.SetInt(key, value);

    private static void SetFlag(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// The invariant culture keeps the key identical under every device language, so a value stored
    /// under one setting is found under another.
    /// </summary>
    private static string Keyed(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Four separate writes under one prefix. Minutes are not stored, and the date properties pass
    /// 0 for them.
    /// </summary>
    private static void StoreHour(string prefix, DateTime date)
    {
        SetInt(prefix + "Year", date.Year);
        SetInt(prefix + "Month", date.Month);
        SetInt(prefix + "Day", date.Day);
        SetInt(prefix + "Hour", date.Hour);
    }
}
