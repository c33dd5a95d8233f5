using Swell.Engine;

namespace Swell.Game.Stage.Devices;

/// <summary>An event with the scene object a detector hit.</summary>
public sealed class DetectEvent : ListenerList<Action<GameObject>>
{
    public void Invoke(GameObject hit)
    {
        foreach (var listener in Current)
        {
            try
            {
                listener(hit);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}
