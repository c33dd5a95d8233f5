namespace Swell.Engine;

/// <summary>Listeners of an event (a button's click, a device's hit), run in the order they were added. Adding or removing while the
/// event runs takes effect from its next run; a listener that throws is logged and the others still run.</summary>
public abstract class ListenerList<TAction>
    where TAction : Delegate
{
    private TAction[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(TAction listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new TAction[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes the last-added copy of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(TAction listener)
    {
        var i = Array.LastIndexOf(listeners, listener);
        if (i < 0)
        {
            return;
        }

        var shrunk = new TAction[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, i);
        Array.Copy(listeners, i + 1, shrunk, i, listeners.Length - i - 1);
        listeners = shrunk;
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>The listeners as they stand now; a run walks this snapshot.</summary>
    protected TAction[] Current => listeners;

    /// <summary>Takes <paramref name="other"/>'s listeners as they stand (for a cloned owner).</summary>
    protected void CopyListenersFrom(ListenerList<TAction> other) => listeners = other.listeners;

    protected static void Report(Exception e) => Debug.LogException(e);
}
