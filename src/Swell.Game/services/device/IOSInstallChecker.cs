using Swell.Game.Services.Platform;

namespace Swell.Game.Services;

/// <summary>The other platform's install test; the same answer as the device manager's.</summary>
public static class IOSInstallChecker
{
    public static bool IsPackageInstalled(string packageId) => PlatformServices.Packages.IsInstalled(packageId);
}
