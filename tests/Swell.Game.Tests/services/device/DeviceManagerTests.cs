/*
 * Checks what DeviceManager works out about the device: the screen class from the aspect ratio,
 * the diagonal, the system version and the country list. The class test makes a bare runtime
 * current and calls the measuring method itself, while the creation test boots a whole game to see
 * when measuring happens. Results are read from static properties, so the screen size must be set
 * before the measurement.
 */
using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Tests.Services.Device;

public sealed class DeviceManagerTests
{
    /// <summary>
    /// The ratio is the long side over the short side: 1024/768 is 1.33 (Ipad), 960/540 is 1.78
    /// (Standard) and 2400/1080 is 2.22 (Galaxy). A zero width sets no class.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "Standard")]
    [InlineData(768, 1024, "Ipad")]
    [InlineData(1080, 2400, "Galaxy")]
    [InlineData(1536, 2048, "Ipad")]
    [InlineData(200, 290, "GalaxyTab")] // exactly 1.45
    [InlineData(100, 170, "Standard")] // exactly 1.7
    [InlineData(100, 190, "Galaxy")] // exactly 1.9
    [InlineData(1920, 1080, "Standard")] // landscape: long side over short side
    [InlineData(0, 960, "")]
    public void TheScreenClassFollowsTheWindowsAspectWithEachLowerBoundInclusive(int width, int height, string expected)
    {
        var runtime = new EngineRuntime { ScreenWidth = width, ScreenHeight = height };
        runtime.MakeCurrent();
        DeviceManager.InitScreenMetrics();

        string[] classes =
        [
            DeviceManager.IpadScreen ? "Ipad" : "",
            DeviceManager.GalaxyTabScreen ? "GalaxyTab" : "",
            DeviceManager.StandardScreen ? "Standard" : "",
            DeviceManager.GalaxyScreen ? "Galaxy" : "",
        ];
        // Joining the names makes the test fail when two classes are set at once, not only when
        // the wrong one is.
        Assert.Equal(expected, string.Concat(classes));
    }

    [Fact]
    public void TheManagerMeasuresOnceAtCreationAndFlagsTheChangeForThatFrameOnly()
    {
        using var game = new GameFixture();
        // The size has to be set before Boot, because the manager measures when it is created.
        game.Host.Runtime.ScreenWidth = 768;
        game.Host.Runtime.ScreenHeight = 1024;
        game.Host.Boot();
        Assert.True(DeviceManager.ResolutionChanged);
        Assert.True(DeviceManager.IpadScreen);
        // The diagonal of 768 by 1024 is 1280 pixels, which at 96 dots per inch is about 13.333
        // inches.
        Assert.Equal(1280f / 96f, DeviceManager.DiagonalInches, 3);

        game.Host.StepFrames(2);
        Assert.False(DeviceManager.ResolutionChanged);
    }

    /// <summary>
    /// Text without a dash is read from its start, so "12" gives 12 and "Windows 10" fails. A
    /// single digit, as in "x-9", is not enough.
    /// </summary>
    [Theory]
    [InlineData("Linux 6.8.0-45-generic #45-Ubuntu", true, 45)]
    [InlineData("Android-13", true, 13)]
    [InlineData("Windows 10", false, 0)]
    [InlineData("x-9", false, 0)]
    [InlineData("12", true, 12)]
    public void TheVersionIsTheTwoDigitsAfterTheFirstDash(string description, bool parsed, int version)
    {
        Assert.Equal(parsed, DeviceManager.ParseVersionNum(description, out var v));
        Assert.Equal(version, v);
    }

    [Fact]
    public void TheCountryListNamesEachRegionOnceWithoutThrowing()
    {
        var list = DeviceManager.GetCountryList();
        Assert.Contains("Germany", list);
        Assert.Equal(list.Count, list.Distinct(StringComparer.Ordinal).Count());
        Assert.False(DeviceManager.IsPackageInstalled("com.varnholt.anything"));
    }
}
