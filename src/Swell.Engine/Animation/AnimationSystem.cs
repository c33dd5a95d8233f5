namespace Swell.Engine;

/// <summary>Advances the animators, animation players, particle systems and trails of one runtime once per
/// frame, after the frame routines and before LateUpdate. It installs itself the first time one of them is
/// enabled; <see cref="Install"/> does it up front. Steady-state frames allocate nothing.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly EngineRuntime runtime;
    private readonly List<Animator> animators = new(64);
    private readonly List<Animation> animations = new(16);

    // Event callbacks may enable or disable players mid-loop, so each frame walks a copy.
    private Animator[] animatorScratch = new Animator[64];
    private Animation[] animationScratch = new Animation[16];
    private EffectsRegistry? effectsRegistry;

    private AnimationSystem(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    public int Order => 100;

    public int AnimatorCount => animators.Count;

    public static AnimationSystem Install(EngineRuntime runtime) => Of(runtime);

    /// <summary>Called when an animated or effect component is made (templates included, which content builds
    /// up front), so the system is rarely first added while the runtime walks its systems: adding one from
    /// inside a physics callback that enables the first effect would break that walk.</summary>
    internal static void EnsureForCurrent()
    {
        if (EngineRuntime.HasCurrent)
        {
            Of(EngineRuntime.Current);
        }
    }

    public static AnimationSystem Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var system = runtime.GetSystem<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem(runtime);
            runtime.AddSystem(system);
        }

        return system;
    }

    void IEngineSystem.Animate(float deltaTime, float unscaledDeltaTime)
    {
        AdvanceAnimators(deltaTime, unscaledDeltaTime);
        AdvanceAnimations(deltaTime);

        // The registry of a runtime never changes, so it is looked up once.
        var effects = effectsRegistry ??= EffectsRegistry.Of(runtime);
        var particles = effects.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            p.Advance(p.UseUnscaledTime ? unscaledDeltaTime : deltaTime);
        }

        var now = runtime.Time.TimeAsDouble;
        var trails = effects.Trails;
        for (var i = 0; i < trails.Count; i++)
        {
            trails[i].Advance(now);
        }
    }

    internal void Join(Animator a)
    {
        if (!animators.Contains(a))
        {
            animators.Add(a);
        }
    }

    internal void Leave(Animator a) => animators.Remove(a);

    internal void Join(Animation a)
    {
        if (!animations.Contains(a))
        {
            animations.Add(a);
        }
    }

    internal void Leave(Animation a) => animations.Remove(a);

    private void AdvanceAnimators(float deltaTime, float unscaledDeltaTime)
    {
        var count = animators.Count;
        if (animatorScratch.Length < count)
        {
            animatorScratch = new Animator[Math.Max(count, animatorScratch.Length * 2)];
        }

        animators.CopyTo(animatorScratch);
        for (var i = 0; i < count; i++)
        {
            var a = animatorScratch[i];
            animatorScratch[i] = null!;
            if (a.IsActiveAndEnabled)
            {
                a.Advance(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime);
            }
        }
    }

    private void AdvanceAnimations(float deltaTime)
    {
        var count = animations.Count;
        if (animationScratch.Length < count)
        {
            animationScratch = new Animation[Math.Max(count, animationScratch.Length * 2)];
        }

        animations.CopyTo(animationScratch);
        for (var i = 0; i < count; i++)
        {
            var a = animationScratch[i];
            animationScratch[i] = null!;
            if (a.IsActiveAndEnabled)
            {
                a.Advance(deltaTime);
            }
        }
    }
}
