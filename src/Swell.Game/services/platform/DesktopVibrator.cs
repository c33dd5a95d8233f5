namespace Swell.Game.Services.Platform;

/// <summary>A desktop has no motor: a vibration is nothing a player notices.</summary>
public sealed class DesktopVibrator : IVibrator
{
    public void Vibrate(long milliseconds)
    {
    }
}
