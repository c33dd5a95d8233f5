namespace Swell.Engine.UI;

/// <summary>Finds pointer handlers on objects and calls them. Only components that are enabled on active
/// objects count; a handler that throws is logged and the frame goes on.</summary>
public static class ExecuteEvents
{
    /// <summary>The object itself or its nearest parent that has a live <typeparamref name="T"/> handler.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!EngineObject.Exists(go) || !go.ActiveInHierarchy)
        {
            return false;
        }

        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls every live <typeparamref name="T"/> handler on <paramref name="go"/>; true if there was one.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || !EngineObject.Exists(go) || !go.ActiveInHierarchy)
        {
            return false;
        }

        var handled = false;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && IsLive(components[i]))
            {
                handled = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }

                // A handler may have destroyed or deactivated the object.
                if (!go.ActiveInHierarchy)
                {
                    break;
                }
            }
        }

        return handled;
    }

    /// <summary>Sends to the nearest object from <paramref name="go"/> upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(go);
        return target is not null && Execute(target, data, call) ? target : null;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.Enabled);
}
