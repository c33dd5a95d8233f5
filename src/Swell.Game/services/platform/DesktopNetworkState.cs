using System.Net.NetworkInformation;

namespace Swell.Game.Services.Platform;

/// <summary>Reachability from the system's network interfaces, with no traffic sent. The desktop has no Wi-Fi
/// switch to work, so the switch overrides the system's answer from then on: after the internet caution has
/// switched it on, an offline desktop still plays what needs the internet (the ads are local anyway).</summary>
public sealed class DesktopNetworkState : INetworkState
{
    private bool? switched;

    public bool IsReachable => switched ?? SystemSaysReachable();

    public void SwitchWifi(bool on) => switched = on;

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
