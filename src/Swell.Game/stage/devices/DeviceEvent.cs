using Swell.Engine;

namespace Swell.Game.Stage.Devices;

/// <summary>A device's event without arguments, such as a detector finding nothing.</summary>
public sealed class DeviceEvent : ActionEvent
{
}
