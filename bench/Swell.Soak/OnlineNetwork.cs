using Swell.Game.Services.Platform;

namespace Swell.Soak;

/// <summary>Always reachable, so that the battle entry never stops at the internet caution.</summary>
internal sealed class OnlineNetwork : INetworkState
{
    public bool IsReachable => true;

    public void SwitchWifi(bool on)
    {
    }
}
