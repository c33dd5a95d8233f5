namespace Swell.Game.Services;

/// <summary>The display's scale factor: the interface scales itself, so it is always 1.</summary>
public static class DeviceDisplay
{
    public static int scaleFactor => 1;
}
