namespace Swell.Engine;

/// <summary>An event without arguments: its listeners run in order, one that throws is logged.</summary>
public class ActionEvent : ListenerList<Action>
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
