/*
 * Decides when components wake, enable and disable as objects are created, switched or moved.
 * Creation goes through OnComponentAdded, which wakes a component at once or holds it until
 * EndDeferredCreation; activity changes go through Propagate, and a behaviour's own switch through
 * OnBehaviourEnabledChanged. These paths meet in Awaken and Quiet, whose engineAwoken and
 * engineEnabled flags keep a hook from running twice for one change. Hooks run inside GuardCall or
 * Guard, so one that throws is logged and the walk goes on.
 */
using System.Buffers;

namespace Swell.Engine;

public sealed partial class EngineRuntime
{
    internal void Register(GameObject go)
    {
        // A scene under construction claims the object ahead of the active scene.
        go.scene = Scenes.Building ?? Scenes.ActiveScene;
        go.activeInHierarchy = go.ActiveSelf;
        Objects.Add(go);
    }

    /// <summary>While a scene builds (or a template is cloned), creation steps wait until it is complete.</summary>
    internal void BeginDeferredCreation() => deferDepth++;

    internal void EndDeferredCreation()
    {
        // Calls nest: with a depth of 2, the first end leaves 1 and returns, and the second
        // reaches 0 and wakes the batch.
        if (--deferDepth > 0)
        {
            return;
        }

        // Swapped out before any hook runs, so components deferred by a hook land in a new list
        // and not in the one being walked.
        var batch = deferred;
        deferred = [];
        // Cleared for the whole batch first, since Propagate skips deferred components and a hook
        // may activate an object whose components come later in the batch.
        foreach (var c in batch)
        {
            c.creationDeferred = false;
        }

        foreach (var c in batch)
        {
            // Components on inactive objects are left asleep here; Propagate wakes them when the
            // object becomes active.
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.GameObject.IsDestroyed)
            {
                Awaken(c);
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (deferDepth > 0)
        {
            c.creationDeferred = true;
            deferred.Add(c);
            return;
        }

        if (c.GameObject.ActiveInHierarchy)
        {
            Awaken(c);
        }
    }

    private static void Awaken(Component c)
    {
        if (!c.engineAwoken)
        {
            // Set before the hook, so a nested Awaken from inside it does not run the creation
            // step again.
            c.engineAwoken = true;
            GuardCall(c, static x => x.EngineAwake());
        }

        // The creation step may have destroyed the component or switched its object off.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Only a Behaviour has a switch of its own; other components are enabled whenever their
        // object is active.
        if (!c.engineEnabled && (c is not Behaviour b || b.EnabledRaw))
        {
            c.engineEnabled = true;
            GuardCall(c, static x => x.EngineEnable());
        }
    }

    private static void Quiet(Component c, bool objectDeactivated)
    {
        if (c.engineEnabled)
        {
            c.engineEnabled = false;
            // Static lambdas: a closure here allocated on every disable.
            GuardCall(c, objectDeactivated ? static x => x.EngineDisable(true) : static x => x.EngineDisable(false));
        }
    }

    private static void GuardCall(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b, bool value)
    {
        // In these cases the changed flag is enough: Awaken reads it if the component wakes or its
        // object is activated later.
        if (b.creationDeferred || b.GameObject.IsTemplate || !b.engineAwoken || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (value)
        {
            Awaken(b);
        }
        else
        {
            Quiet(b, false);
        }
    }

    internal void OnReparented(GameObject go) => RefreshActive(go);

    internal void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        Propagate(go, parent is null || parent.GameObject.activeInHierarchy);
    }

    private void Propagate(GameObject go, bool parentActive)
    {
        var now = parentActive && go.ActiveSelf && !go.IsDestroyed;
        // An unchanged state ends the walk. If a parent turns on but this object's ActiveSelf is
        // false, it stays off and its children are not visited.
        if (now == go.activeInHierarchy)
        {
            return;
        }

        // Written before the hooks, because Awaken and IsActiveAndEnabled read it.
        go.activeInHierarchy = now;

        // Hooks may add or remove components and children, so walk snapshots; rented, since objects
        // switch on and off during play.
        var count = go.components.Count;
        var comps = ArrayPool<Component>.Shared.Rent(count);
        go.components.CopyTo(comps);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = comps[i];
                if (c.creationDeferred || c.IsDestroyed)
                {
                    continue;
                }

                if (now)
                {
                    Awaken(c);
                }
                else
                {
                    Quiet(c, true);
                }

                // A hook may have switched the object back; stop walking a stale state.
                if (go.activeInHierarchy != now)
                {
                    return;
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(comps, clearArray: true);
        }

        var kidCount = go.Transform.children.Count;
        var kids = ArrayPool<Transform>.Shared.Rent(kidCount);
        go.Transform.children.CopyTo(kids);
        try
        {
            for (var i = 0; i < kidCount; i++)
            {
                var child = kids[i];
                // A child that a hook moved elsewhere no longer takes its state from this object.
                if (child.Parent == go.Transform)
                {
                    // Passes the current state, not the one computed at the start, as a hook may
                    // have changed it meanwhile.
                    Propagate(child.GameObject, go.activeInHierarchy);
                }
            }
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(kids, clearArray: true);
        }
    }

    /// <summary>Sends the pause or resume to every awoken behaviour, in creation order.</summary>
    internal void DispatchPause(bool paused) =>
        ForEachAwoken(m =>
        {
            if (m.hooks.OnApplicationPause)
            {
                m.OnApplicationPause(paused);
            }
        });

    internal void DispatchQuit() =>
        ForEachAwoken(static m =>
        {
            if (m.hooks.OnApplicationQuit)
            {
                m.OnApplicationQuit();
            }
        });

    private void ForEachAwoken(Action<MonoBehaviour> call)
    {
        foreach (var go in Objects.Snapshot())
        {
            foreach (var c in go.components.ToArray())
            {
                // Neither the object's activity nor the behaviour's switch is checked, so
                // switched-off behaviours are called too once they have woken.
                if (c is MonoBehaviour m && m.engineAwoken && !m.IsDestroyed)
                {
                    Guard(m, call);
                }
            }
        }
    }
}
