namespace Swell.Engine;

/// <summary>A drawn effect: listed in its runtime's <see cref="EffectsRegistry"/> exactly while it is enabled on
/// an active object, and advanced by the <see cref="AnimationSystem"/> meanwhile.</summary>
public abstract class EffectBehaviour : Behaviour
{
    private EffectsRegistry? registry;

    private protected EffectBehaviour()
    {
        AnimationSystem.EnsureForCurrent();
    }

    internal override void EngineEnable()
    {
        var runtime = EngineRuntime.Current;
        AnimationSystem.Of(runtime);
        registry = EffectsRegistry.Of(runtime);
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

    private protected abstract void Join(EffectsRegistry to);

    private protected abstract void Leave(EffectsRegistry from);
}
