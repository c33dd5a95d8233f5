using Swell.Game.Services.Platform;

namespace Swell.Game.Services;

/// <summary>The bridge to the device's vibration motor: the platform's vibrator.</summary>
public static class AndroidVibrator
{
    public static void Vibrate(long milliseconds) => PlatformServices.Vibrator.Vibrate(milliseconds);
}
