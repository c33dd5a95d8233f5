/*
 * Drives the static SoundManager through a booted game and reads the outcome from a
 * RecordingAudioDevice. xUnit makes a new instance of the class for each test, so the device is in
 * place before the game boots and its lists start empty. Most timing tests set Time.TimeScale to 0
 * and step the host, which leaves only real time to run the delays. Those tests set the scale back
 * to 1 at their end, because it is static.
 */
using Swell.Engine;
using Swell.Game.Content.Sound;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.UI;

namespace Swell.Game.Tests.Services.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly RecordingAudioDevice device = new();

    public void Dispose() => device.Dispose();

    [Fact]
    public void TheLogoKeepsSoundQuietWithoutEverStoringTheSwitchOff()
    {
        using var game = new GameFixture().Boot(frames: 3);
        Assert.True(SoundManager.Mute, "sound was on during the logo");
        // The logo's mute holds back vibration too, so the count stays at 0; after the logo in the
        // second run the same call counts 1.
        DeviceManager.Vibrate();
        Assert.Equal(0, game.Vibrator.Asked);
        Assert.True(PlayerPrefsManager.SoundState, "the logo stored the switch off");

        // Killed during the logo: the next start still has the player's sound on.
        using var again = game.Relaunch().Boot();
        again.Settle();
        again.PassLogo();
        Assert.False(SoundManager.Mute, "the switch was lost to the logo");
        DeviceManager.Vibrate();
        Assert.Equal(1, again.Vibrator.Asked);
    }

    [Fact]
    public void TheSoundsLoadAfterTheFirstFrameInTheManifestsOrder()
    {
        using var game = new GameFixture().Boot(frames: 1);
        Assert.Empty(device.Loaded);

        game.Host.StepFrames(2);
        Assert.Equal(SoundContent.Manifest.Select(m => m.Name), device.Loaded);
    }

    [Fact]
    public void WithTheSwitchOffNothingPlaysAndOutOfRangeTypesAreIgnored()
    {
        using var game = Past();
        SoundManager.PlayOneShot(1);
        // Kept for comparison: a call made with the switch off must leave the last stream id as it
        // was.
        var stream = SoundManager.Instance!.lastStreamId;
        SoundManager.PlayOneShot(SoundManager.PoolSize);
        SoundManager.PlayOneShot(-1);
        SoundManager.PlayLoop(0f, 99);
        Assert.Equal(["Gem"], device.Played);

        PlayerPrefsManager.SoundState = false;
        SoundManager.PlayOneShot(2);
        SoundManager.PlayLoop(0f, 0);
        Assert.Equal(["Gem"], device.Played);
        Assert.Equal(stream, SoundManager.Instance.lastStreamId);
        // Covers both loop calls above: type 99 is out of range, and type 0 came with the switch
        // off.
        Assert.Null(device.Looping);
    }

    [Fact]
    public void ASecondDelayedOneShotReplacesTheFirstAndDelaysRunInRealTime()
    {
        using var game = Past();
        Time.TimeScale = 0f;
        // Due at 1 s, but the second request at 0.5 s moves the sound to 1.5 s. Nothing may have
        // played at 1.4 s, and at 1.6 s only the second sound has.
        SoundManager.DelayPlayOneShot(1f, 2);
        game.Host.StepSeconds(0.5f);
        SoundManager.DelayPlayOneShot(1f, 3);
        game.Host.StepSeconds(0.9f);
        Assert.Empty(device.Played);

        game.Host.StepSeconds(0.2f);
        Assert.Equal(["Absorb"], device.Played);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void ALoopStopsAfterItsTimeAndAnOldStopNeverCutsANewerLoop()
    {
        using var game = Past();
        Time.TimeScale = 0f;
        SoundManager.PlayLoop(2f, 0);
        game.Host.StepSeconds(1.9f);
        Assert.Equal("Roll", device.Looping);
        game.Host.StepSeconds(0.2f);
        Assert.Null(device.Looping);

        // Leaves a stop due in 5 s, then replaces the loop with one of time 0, which has no end.
        // Stepping 6 s passes the old stop, and the new loop must still be running.
        SoundManager.PlayLoop(5f, 0);
        SoundManager.StopLoop();
        SoundManager.PlayLoop(0f, 0);
        game.Host.StepSeconds(6f);
        Assert.Equal("Roll", device.Looping);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void StoppingCancelsADelayedLoopAndTheSwitchGoingOffSilencesThePlayingOne()
    {
        using var game = Past();
        SoundManager.PlayLoop(1f, 0f, 0);
        SoundManager.StopLoop();
        // Steps past the 1 s delay, when the loop would have begun had StopLoop not cancelled it.
        game.Host.StepSeconds(1.5f);
        Assert.Null(device.Looping);

        SoundManager.PlayLoop(0f, 0);
        var settings = game.Hub.mainUI!.settingsScreen;
        settings.ToggleSound();
        Assert.Null(device.Looping);
        Assert.False(PlayerPrefsManager.SoundState);
    }

    /// <summary>
    /// Goes past the logo first, because sound is muted while it shows and nothing would be
    /// recorded.
    /// </summary>
    private static GameFixture Past()
    {
        var game = GameFixture.Started();
        game.PassLogo();
        return game;
    }
}
