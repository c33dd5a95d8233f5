namespace Swell.Engine;

/// <summary>A behaviour the drawing code reads: it is listed in its runtime's <see cref="RenderRegistry"/>
/// exactly while it is enabled on an active object.</summary>
public abstract class RenderedBehaviour : Behaviour
{
    private RenderRegistry? registry;

    internal override void EngineEnable()
    {
        registry = RenderRegistry.Of(EngineRuntime.Current);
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

    private protected abstract void Join(RenderRegistry to);

    private protected abstract void Leave(RenderRegistry from);
}
