/*
 * Checks how GameManager counts days of access and how it runs the logo screen at start. The
 * theory works on stored preferences inside a FlowScope whose local time is set by hand, with At
 * turning the row texts into dates. The fact boots a whole GameFixture and steps its host past the
 * logo's two seconds, so it also covers the loading cover, the pause clock and the back key.
 */
using System.Globalization;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.Flow;

public sealed class GameManagerTests
{
    /// <summary>
    /// Dates are compared, not hours: from 23:00 on the 14th to 09:00 on the 15th is a new day, so
    /// 3 and 7 become 4 and 8. Skipping the 14th resets the streak to 1 but still adds a day.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0, "2024-06-15 09:00", 1, 1)]
    [InlineData("2024-06-14 23:00", 3, 7, "2024-06-15 09:00", 4, 8)]
    [InlineData("2024-06-13 10:00", 3, 7, "2024-06-15 09:00", 1, 8)]
    [InlineData("2024-06-15 08:00", 3, 7, "2024-06-15 08:00", 3, 7)]
    public void TheDailyAccessCountsEachCalendarDayOnceAndTheStreakRestartsAfterAGap(
        string? last, int streak, int days, string lastAfter, int streakAfter, int daysAfter)
    {
        using var scope = new FlowScope();
        if (last is not null)
        {
            // The stored access time comes from the clock, so the clock is set back before the
            // call.
            scope.SetLocalTime(At(last));
            PlayerPrefsManager.UpdateLastAccess();
            PlayerPrefsManager.AccessDayInRowNum = streak;
            PlayerPrefsManager.AccessDayNum = days;
        }

        // Set beforehand so the last assertion can see it cleared on a new day and kept on a
        // second access the same day.
        PlayerPrefsManager.TodayRateApp = true;
        scope.SetLocalTime(At("2024-06-15 09:00"));

        GameManager.UpdateDailyAccess();

        Assert.Equal(streakAfter, PlayerPrefsManager.AccessDayInRowNum);
        Assert.Equal(daysAfter, PlayerPrefsManager.AccessDayNum);
        Assert.Equal(At(lastAfter), PlayerPrefsManager.LastAccessDateTime);
        Assert.Equal(daysAfter == days, PlayerPrefsManager.TodayRateApp);
    }

    [Fact]
    public void TheLogoIsUpFromTheFirstFrameForTwoRealSecondsThenTheSoundStateAndTheEndActionFollowOnce()
    {
        using var game = new GameFixture();
        var ended = 0;
        game.Boot();
        GameManager.EndLogoScreenAction = () => ended++;
        Assert.True(LogoScreen.Active, "the first frame has no logo");
        Assert.Same(CommonUI.Instance, GameManager.Instance!.commonUI);
        var cover = MainScene.Instance!.loadingCamera!.GetComponent<LoadingCover>()!;
        Assert.False(cover.Enabled, "the map-load cover hides the logo");

        // Real time: a stopped clock does not keep the logo up.
        GameManager.Pause = true;
        Assert.Equal(0f, Time.TimeScale);
        game.Host.Input.Tap(KeyCode.Escape);
        // 1.9 s and then 0.2 s bracket the two-second limit, all of it with the time scale at
        // zero.
        game.Host.StepSeconds(1.9f);
        Assert.True(LogoScreen.Active && ended == 0, "the logo went early");
        game.Host.StepSeconds(0.2f);
        GameManager.Pause = false;

        Assert.False(LogoScreen.Active, "the logo stayed past 2 s");
        Assert.True(cover.Enabled, "the map-load cover stayed off after the logo");
        Assert.Equal(1, ended);
        Assert.False(CommonUI.Instance!.exitScreen!.IsShown, "back under the logo asked to quit");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(game.Log.Messages, m => m == "Sound is on.");
        // More time passes to show that the end action is not run again.
        game.Host.StepSeconds(3f);
        Assert.Equal(1, ended);
    }

    private static DateTime At(string text) => DateTime.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
