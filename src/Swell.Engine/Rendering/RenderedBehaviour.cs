namespace Swell.Engine;

/// <summary>A behaviour the drawing code reads: it is listed in its runtime's <see cref="RenderRegistry"/>
/// exactly while it is enabled on an active object.</summary>
public abstract class RenderedBehaviour : ListedBehaviour<RenderRegistry>
{
    private protected override RenderRegistry RegistryOf(EngineRuntime runtime) => RenderRegistry.Of(runtime);
}
