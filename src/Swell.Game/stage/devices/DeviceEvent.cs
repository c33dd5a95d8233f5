namespace Swell.Game.Stage.Devices;

/// <summary>An event without arguments, such as a detector finding nothing.</summary>
public sealed class DeviceEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Current)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}
