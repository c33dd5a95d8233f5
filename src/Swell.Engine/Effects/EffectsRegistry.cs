using System.Runtime.CompilerServices;

namespace Swell.Engine;

/// <summary>The particle systems, trails and lines of one runtime that the backend draws: each is listed
/// while it is enabled on an active object, in object creation order. Nothing here draws.</summary>
public sealed class EffectsRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, EffectsRegistry> ByRuntime = new();

    public RenderList<ParticleSystem> Particles { get; } = new();

    public RenderList<TrailRenderer> Trails { get; } = new();

    public RenderList<LineRenderer> Lines { get; } = new();

    public static EffectsRegistry Of(EngineRuntime runtime) => ByRuntime.GetValue(runtime, static _ => new EffectsRegistry());
}
