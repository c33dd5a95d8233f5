using System.Runtime.CompilerServices;

namespace Swell.Engine;

/// <summary>The behaviours of one object whose types override a contact callback, in component order.
/// Contacts are sent every step, so this saves scanning every component of both objects per contact.
/// Enabled and active state are still checked at each call; only adding or removing a component
/// changes the list.</summary>
internal sealed class ContactListeners
{
    private MonoBehaviour[] items = new MonoBehaviour[2];
    private int syncedAdds = -1;
    private int syncedComponents = -1;

    public int Count { get; private set; }

    public MonoBehaviour this[int index] => items[index];

    /// <summary>The object's list, made up to date with its components.</summary>
    public static ContactListeners Of(GameObject go)
    {
        var listeners = go.contactListeners ??= new ContactListeners();
        listeners.Sync(go);
        return listeners;
    }

    /// <summary>Rebuilds the list if a component was added or removed since it was made.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sync(GameObject go)
    {
        // Checked after every handler call: the common answer, nothing changed, costs no call.
        if (syncedAdds != go.componentAdds || syncedComponents != go.components.Count)
        {
            Rebuild(go);
        }
    }

    private void Rebuild(GameObject go)
    {
        var components = go.components;
        syncedAdds = go.componentAdds;
        syncedComponents = components.Count;
        Array.Clear(items, 0, Count);
        Count = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour m && LifecycleHooks.For(m.GetType()).HasContactHooks)
            {
                if (Count == items.Length)
                {
                    Array.Resize(ref items, items.Length * 2);
                }

                items[Count++] = m;
            }
        }
    }
}
