namespace Swell.Game.Services.Platform;

/// <summary>Whether another app is installed on the device.</summary>
public interface IPackageQuery
{
    bool IsInstalled(string packageId);
}
