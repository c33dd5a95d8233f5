namespace Swell.Game.Services.Platform;

/// <summary>The maker's phone apps are never installed on a desktop.</summary>
public sealed class DesktopPackageQuery : IPackageQuery
{
    public bool IsInstalled(string packageId) => false;
}
