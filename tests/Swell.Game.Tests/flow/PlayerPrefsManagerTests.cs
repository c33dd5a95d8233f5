/*
 * Pins down how PlayerPrefsManager stores and reads its values: defaults, flag rules, exact keys,
 * dates and what its first instance does at creation. Date defaults come from PublishManager,
 * which NewPublisher builds with chosen release fields. Tests often write through one side, the
 * property or the raw preference, and read through the other, so both the key and the conversion
 * are checked. The name generator of IoGameManager is tested here as well, because it supplies the
 * name stored on first launch.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.Tests.Flow;

public sealed class PlayerPrefsManagerTests : IDisposable
{
    private readonly FlowScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void AFreshInstallReadsTheTableDefaultsAndTheReleaseDateAtMidnight()
    {
        // Nothing has been stored yet and no manager instance exists, so these are pure read
        // defaults. That is also why FirstAccess is still true: creating an instance would clear
        // it.
        Assert.Equal(100, PlayerPrefsManager.gem);
        Assert.Equal(1, PlayerPrefsManager.StageNum);
        Assert.Equal(1, PlayerPrefsManager.PlayerStageNum);
        Assert.Equal(0, PlayerPrefsManager.SkinNum);
        Assert.True(PlayerPrefsManager.SoundState, "sound is off on a fresh install");
        Assert.True(PlayerPrefsManager.FirstAccess, "a fresh install is not a first launch");
        Assert.True(PlayerPrefsManager.HouseAdPopupState, "house-ad pop-ups are off on a fresh install");
        Assert.False(PlayerPrefsManager.Social, "a fresh install followed a social page");
        // The streak starts at 1 although the count of access days starts at 0.
        Assert.Equal(1, PlayerPrefsManager.AccessDayInRowNum);
        Assert.Equal(0, PlayerPrefsManager.AccessDayNum);
        Assert.Equal(1, PlayerPrefsManager.MainRank);
        Assert.Equal("Player", PlayerPrefsManager.Name);
        Assert.Equal("", PlayerPrefsManager.CountryName);
        Assert.Equal(CharacterState.Lock, PlayerPrefsManager.GetCharacterState(3));
        // With no publisher in the scene the default release date applies, cut to midnight.
        Assert.Equal(PublishManager.DefaultReleaseDate.Date, PlayerPrefsManager.LastAccessDateTime);
    }

    [Fact]
    public void DateDefaultsFollowThePublishersReleaseDate()
    {
        var publisher = NewPublisher(2021, 3, 15, 10);

        Assert.Equal(new DateTime(2021, 3, 15, 10, 0, 0), PublishManager.ReleaseDate);
        Assert.Same(publisher, PublishManager.Instance);
        // The last access drops the release hour, while the two house-ad dates below keep it.
        Assert.Equal(new DateTime(2021, 3, 15), PlayerPrefsManager.LastAccessDateTime);
        Assert.Equal(new DateTime(2021, 3, 15, 10, 0, 0), PlayerPrefsManager.LastUpdateHouseAdNative);
        Assert.Equal(new DateTime(2021, 3, 15, 10, 0, 0), PlayerPrefsManager.LastUpdateHouseAdPopup);
    }

    /// <summary>
    /// Year 0, 30 February and hour 24 are each refused by DateTime. One bad field discards the
    /// whole date, including the fields that are valid.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 15, 10)]
    [InlineData(2021, 2, 30, 0)]
    [InlineData(2021, 3, 15, 24)]
    public void ReleaseFieldsThatFormNoDateFallBackToTheDefaultDate(int year, int month, int day, int hour)
    {
        NewPublisher(year, month, day, hour);

        Assert.Equal(PublishManager.DefaultReleaseDate, PublishManager.ReleaseDate);
        Assert.Equal(PublishManager.DefaultReleaseDate.Date, PlayerPrefsManager.LastAccessDateTime);
    }

    /// <summary>
    /// The rules differ by flag: SoundState is on only for 1, so 2 reads as off, whereas Social is
    /// on for any of the non-zero values tried, even -1. Sharing one conversion between them would
    /// break some rows.
    /// </summary>
    [Theory]
    [InlineData("SoundState", 1, true)]
    [InlineData("SoundState", 2, false)]
    [InlineData("SoundState", 0, false)]
    [InlineData("Social", 2, true)]
    [InlineData("Social", -1, true)]
    [InlineData("Social", 0, false)]
    [InlineData("HouseAdPopupState", 2, false)]
    [InlineData("FirstAccess", 0, false)]
    [InlineData("RateApp", 1, true)]
    [InlineData("NativeClicked", 1, true)]
    public void FlagsReadTheStoredIntegerByTheirOwnRule(string key, int stored, bool expected)
    {
        PlayerPrefs.SetInt(key, stored);

        var read = key switch
        {
            "SoundState" => PlayerPrefsManager.SoundState,
            "Social" => PlayerPrefsManager.Social,
            "HouseAdPopupState" => PlayerPrefsManager.HouseAdPopupState,
            "FirstAccess" => PlayerPrefsManager.FirstAccess,
            "RateApp" => PlayerPrefsManager.RateApp,
            _ => PlayerPrefsManager.NativeClicked,
        };

        Assert.Equal(expected, read);
    }

    [Fact]
    public void SettersWriteUnderTheGamesExactKeys()
    {
        PlayerPrefsManager.SoundState = false;
        PlayerPrefsManager.Social = true;
        PlayerPrefsManager.SelectedCharacter = 4;
        PlayerPrefsManager.SetCharacterState(7, CharacterState.Played);
        PlayerPrefsManager.SetShowAdNum(2, 5);
        PlayerPrefsManager.UpdateLastHouseAdNativeDate(new DateTime(2024, 5, 6, 7, 8, 9));
        PlayerPrefsManager.UpdateLastHouseAdPopupDate(new DateTime(2023, 1, 2, 3, 0, 0));

        // The fallback of -1 is a value no setter here writes, so a missing key fails instead of
        // passing as a stored 0.
        Assert.Equal(0, PlayerPrefs.GetInt("SoundState", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("Social", -1));
        // This key is spelt differently from the property. Players' saved choices are found under
        // it, so it must stay as it is.
        Assert.Equal(4, PlayerPrefs.GetInt("SelectedCharecter", -1));
        // The state is stored as its integer, with the character's index added to the key.
        Assert.Equal(3, PlayerPrefs.GetInt("CharacterState7", -1));
        Assert.Equal(CharacterState.Played, PlayerPrefsManager.GetCharacterState(7));
        Assert.Equal(5, PlayerPrefs.GetInt("ShowAdNum2", -1));
        Assert.Equal(5, PlayerPrefsManager.GetShowAdNum(2));
        // A date is kept as four integers down to the hour, so the 8 minutes and 9 seconds passed
        // in come back as zero.
        Assert.Equal([2024, 5, 6, 7], new[] { "Year", "Month", "Day", "Hour" }.Select(k => PlayerPrefs.GetInt("HouseAdNative" + k)));
        Assert.Equal(new DateTime(2024, 5, 6, 7, 0, 0), PlayerPrefsManager.LastUpdateHouseAdNative);
        Assert.Equal(new DateTime(2023, 1, 2, 3, 0, 0), PlayerPrefsManager.LastUpdateHouseAdPopup);
    }

    [Fact]
    public void TheFirstInstanceClearsTheFirstLaunchFlagAndStoresANewNameAndTheCountryALaterOneStandsDown()
    {
        // Environment variables belong to the whole process, so the old value is kept and put back
        // in the finally block even if an assertion fails.
        var saved = Environment.GetEnvironmentVariable(DeviceManager.CountryOverrideVariable);
        Environment.SetEnvironmentVariable(DeviceManager.CountryOverrideVariable, "Korea");
        try
        {
            // The object is active, so the creation step runs inside AddComponent and the name and
            // country are already stored on the next line.
            var first = new GameObject("prefs").AddComponent<PlayerPrefsManager>();
            // Read before the second instance is made, so a later change of the stored name would
            // be noticed.
            var name = PlayerPrefsManager.Name;
            var second = new GameObject("prefs 2").AddComponent<PlayerPrefsManager>();

            Assert.Same(first, PlayerPrefsManager.Instance);
            Assert.False(second.GameObject.ActiveSelf, "the second instance stayed active");
            Assert.Equal(0, PlayerPrefs.GetInt("FirstAccess", -1));
            Assert.Matches("^Player[a-z0-8]{5}$", name);
            Assert.Equal(name, PlayerPrefsManager.Name);
            Assert.Equal("Korea", PlayerPrefsManager.CountryName);

            // A new host starts a fresh engine state, in which a new manager becomes the instance
            // instead of standing down for the first one.
            _ = new HeadlessHost();
            var next = new GameObject("prefs").AddComponent<PlayerPrefsManager>();
            Assert.Same(next, PlayerPrefsManager.Instance);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DeviceManager.CountryOverrideVariable, saved);
        }
    }

    /// <summary>
    /// 2000 names give 10,000 random characters over 35 possible ones, so with a roughly even draw
    /// the end values 8 and z are practically sure to turn up. Their presence shows that the upper
    /// limits are included, and 9 must stay absent.
    /// </summary>
    [Fact]
    public void GeneratedNamesUseOnlyLowerCaseLettersAndTheDigitsZeroToEight()
    {
        GameRandom.InitState(7);
        var tails = Enumerable.Range(0, 2000).Select(_ => IoGameManager.GenerateRandomName()).ToList();

        Assert.All(tails, n => Assert.Matches("^Player[a-z0-8]{5}$", n));
        // The first six characters are the fixed "Player".
        var chars = tails.SelectMany(n => n[6..]).ToHashSet();
        Assert.Contains('8', chars);
        Assert.Contains('z', chars);
        Assert.DoesNotContain('9', chars);
    }

    /// <summary>
    /// The fields are passed on unchecked, so impossible dates reach the publisher's own handling.
    /// </summary>
    private static PublishManager NewPublisher(int year, int month, int day, int hour)
    {
        // Content sets the fields before the creation step runs.
        var go = new GameObject("publisher");
        go.SetActive(false);
        var publisher = go.AddComponent<PublishManager>();
        publisher.releaseYear = year;
        publisher.releaseMonth = month;
        publisher.releaseDay = day;
        publisher.releaseHour = hour;
        // Only now does the creation step run and make this publisher the instance that
        // PublishManager.ReleaseDate reads from.
        go.SetActive(true);
        return publisher;
    }
}
