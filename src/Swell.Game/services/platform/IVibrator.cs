namespace Swell.Game.Services.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}
