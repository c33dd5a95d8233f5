namespace Swell.Engine;

/// <summary>A behaviour listed in a per-runtime registry exactly while it is enabled on an active object, so
/// templates and dead objects are never in it. Drawing code and engine systems walk those registries.</summary>
public abstract class ListedBehaviour<TRegistry> : Behaviour
    where TRegistry : class
{
    private TRegistry? registry;

    internal override void EngineEnable()
    {
        registry = RegistryOf(EngineRuntime.Current);
        Join(registry);
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        if (registry is not null)
        {
            Leave(registry);
            registry = null;
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        registry = null;
    }

    private protected abstract TRegistry RegistryOf(EngineRuntime runtime);

    private protected abstract void Join(TRegistry to);

    private protected abstract void Leave(TRegistry from);
}
