using Swell.Game.Services.Platform;

namespace Swell.Game.Tests.Services.Platform;

/// <summary>A network that is reachable until its Wi-Fi is switched off, and back when switched on.</summary>
internal sealed class TestNetwork : INetworkState
{
    public bool IsReachable { get; private set; } = true;

    public void SwitchWifi(bool on) => IsReachable = on;
}
