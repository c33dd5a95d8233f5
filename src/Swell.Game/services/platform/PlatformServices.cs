namespace Swell.Game.Services.Platform;

/// <summary>The platform the game runs on: the desktop's services unless a test or tool puts others in after
/// the game is prepared. A fresh start puts the desktop's back.</summary>
public static class PlatformServices
{
    public static INetworkState Network { get; set; } = new DesktopNetworkState();

    public static IDeviceLocale Locale { get; set; } = new DesktopLocale();

    public static IVibrator Vibrator { get; set; } = new DesktopVibrator();

    public static IEventFile EventFile { get; set; } = new DesktopEventFile();

    public static IPackageQuery Packages { get; set; } = new DesktopPackageQuery();

    public static IWebClient Web { get; set; } = new DesktopWebClient();

    internal static void ResetStatics()
    {
        Network = new DesktopNetworkState();
        Locale = new DesktopLocale();
        Vibrator = new DesktopVibrator();
        EventFile = new DesktopEventFile();
        Packages = new DesktopPackageQuery();
        Web = new DesktopWebClient();
    }
}
