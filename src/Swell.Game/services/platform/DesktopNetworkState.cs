using System.Net.NetworkInformation;

namespace Swell.Game.Services.Platform;

/// <summary>Reachability from the system's network interfaces, with no traffic sent. A desktop has no Wi-Fi
/// switch the game may work: switching does nothing.</summary>
public sealed class DesktopNetworkState : INetworkState
{
    public bool IsReachable => SystemSaysReachable();

    public void SwitchWifi(bool on)
    {
    }

    private static bool SystemSaysReachable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // A system that cannot tell is taken at its word that nothing blocks the game.
            return true;
        }
    }
}
