namespace Swell.Engine.UI;

/// <summary>A list of actions run in the order they were added, such as a button's click. Adding or removing
/// during a run takes effect from the next run; one failing action is logged and the others still run.</summary>
public sealed class UiEvent : ActionEvent
{
    /// <summary>A separate event with the same listeners, for a cloned button.</summary>
    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy.CopyListenersFrom(this);
        return copy;
    }
}
