namespace Swell.Engine;

/// <summary>A drawn effect: listed in its runtime's <see cref="EffectsRegistry"/> exactly while it is enabled on
/// an active object, and advanced by the <see cref="AnimationSystem"/> meanwhile.</summary>
public abstract class EffectBehaviour : ListedBehaviour<EffectsRegistry>
{
    private protected EffectBehaviour()
    {
        AnimationSystem.EnsureForCurrent();
    }

    private protected override EffectsRegistry RegistryOf(EngineRuntime runtime)
    {
        AnimationSystem.Of(runtime);
        return EffectsRegistry.Of(runtime);
    }
}
