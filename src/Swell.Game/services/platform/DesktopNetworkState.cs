using System.Net.NetworkInformation;

namespace Swell.Game.Services.Platform;

/// <summary>Reachability from the system's network interfaces, with no traffic sent. The desktop has no Wi-Fi
/// switch to work: switching off makes the game see no internet, switching on gives the system's answer back.</summary>
public sealed class DesktopNetworkState : INetworkState
{
    private bool switchedOff;

    public bool IsReachable => !switchedOff && SystemSaysReachable();

    public void SwitchWifi(bool on) => switchedOff = !on;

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
