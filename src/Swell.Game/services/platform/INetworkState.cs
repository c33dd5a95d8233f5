namespace Swell.Game.Services.Platform;

/// <summary>Whether the internet can be reached, and the device's Wi-Fi switch.</summary>
public interface INetworkState
{
    bool IsReachable { get; }

    /// <summary>Switches the Wi-Fi on or off (a request; the device may not follow it).</summary>
    void SwitchWifi(bool on);
}
