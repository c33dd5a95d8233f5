/*
 * Pins down DataManager's small pure helpers: reading version dates, recognising image bytes,
 * making cache file names, dimming colours and parsing enum names. The tests pass values in and
 * compare results, with no server, game fixture or frame stepping. Most of the rows are edge
 * cases, so a changed row means a changed rule for data that comes from outside.
 */
using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Tests.Services.Data;

public sealed class DataManagerTests
{
    /// <summary>
    /// The form is two-digit year, month and day with an optional hour; what follows a tab or line
    /// break is ignored. Year 29 gives 2029 and year 30 gives 1930.
    /// </summary>
    [Theory]
    [InlineData("21.03.15", 2021, 3, 15, 0)]
    [InlineData("21.03.15.18\tanything\nsecond line", 2021, 3, 15, 18)]
    [InlineData("29.12.31\r\n", 2029, 12, 31, 0)]
    [InlineData("30.01.01", 1930, 1, 1, 0)]
    [InlineData("99.06.30.23", 1999, 6, 30, 23)]
    public void VersionDatesReadTwoDigitYearsUpTo29AsThisCentury(string text, int year, int month, int day, int hour)
    {
        Assert.True(DataManager.TryGetDateTime(text, out var date));
        Assert.Equal(new DateTime(year, month, day, hour, 0, 0), date);
    }

    /// <summary>
    /// Month 13, a one-digit month and hour 25 are refused, not corrected.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("21.13.01")]
    [InlineData("21.3.15")]
    [InlineData("<html>")]
    [InlineData("21.03.15.25")]
    public void ATextThatIsNoVersionDateIsRefused(string? text)
    {
        Assert.False(DataManager.TryGetDateTime(text, out _));
        // Callers of GetDateTime get no error, so DateTime.MinValue is their sign of an unreadable
        // date.
        Assert.Equal(DateTime.MinValue, DataManager.GetDateTime(text));
    }

    /// <summary>
    /// The three-byte array starts like a PNG but is too short, so the length has to be checked
    /// before the bytes are compared. The JPEG with 0xE1 as its fourth byte is refused, while the
    /// one with 0xE0 passes.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE1, 0x00, 0x10, 0x45, 0x78, 0x69, 0x66 }, false)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E }, false)]
    [InlineData(new byte[] { 0x3C, 0x68, 0x74, 0x6D, 0x6C, 0x3E, 0, 0, 0, 0 }, false)]
    public void OnlyPngAndJfifSignaturesPass(byte[] bytes, bool accepted) => Assert.Equal(accepted, DataManager.CheckPngFile(bytes));

    /// <summary>
    /// The query is cut off before the last slash is looked for, so v.mp4?x=/../y#z gives v.mp4. A
    /// name with nothing usable left, such as an empty one or two dots, becomes null, and a leading
    /// dot is dropped.
    /// </summary>
    [Theory]
    [InlineData("https://s.invalid/videos/clip.mp4", "clip.mp4", "clip.mp4")]
    [InlineData("clip.mp4", "clip.mp4", "clip.mp4")]
    [InlineData("https://s.invalid/videos/", "", null)]
    [InlineData("https://s.invalid/a/..", "..", null)]
    [InlineData("https://s.invalid/.hidden", ".hidden", "hidden")]
    [InlineData("https://s.invalid/v.mp4?x=/../y#z", "v.mp4", "v.mp4")]
    [InlineData("..\\..\\evil.txt", "..\\..\\evil.txt", "evil.txt")]
    [InlineData("a b\0c.png", "a b\0c.png", "abc.png")]
    public void CacheNamesKeepOnlySafeCharactersAndNeverNameAFolder(string url, string file, string? safe)
    {
        Assert.Equal(file, DataManager.GetFileNameFromUrl(url));
        Assert.Equal(safe, DataManager.SafeCacheName(file));
    }

    /// <summary>
    /// The ratio is the share taken away: 0.25 leaves 0.75 of each channel, so red goes from 0.8 to
    /// 0.6. Alpha becomes 1 whatever it was.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(1f, 0f)]
    public void DimmingScalesTheBrightnessAndMakesTheColourOpaque(float ratio, float factor)
    {
        var dimmed = DataManager.ReduceColorValueByRatio(new Color(0.8f, 0.4f, 0.2f, 0.3f), ratio);
        Assert.Equal((0.8f * factor, 0.4f * factor, 0.2f * factor, 1f), (dimmed.R, dimmed.G, dimmed.B, dimmed.A));
        Assert.Equal(0.4f, DataManager.ConvertColorValueInHalf(new Color(0.8f, 0.4f, 0.2f, 0f)).R, 5);
    }

    [Fact]
    public void AnUnknownEnumNameGivesTheDefault()
    {
        Assert.Equal(DayOfWeek.Friday, DataManager.ParseEnum<DayOfWeek>("Friday"));
        // The default is the enum's zero value, here Sunday, so a caller cannot tell an unknown
        // name from a real "Sunday".
        Assert.Equal(default, DataManager.ParseEnum<DayOfWeek>("Caturday"));
    }
}
