namespace Swell.Engine;

/// <summary>An engine module run at fixed points of each frame, in <see cref="Order"/>.</summary>
public interface IEngineSystem
{
    int Order { get; }

    /// <summary>Once per fixed step, after every FixedUpdate (physics and its contacts).</summary>
    void PhysicsStep(float fixedDelta)
    {
    }

    /// <summary>Once per frame after the frame routines, before LateUpdate (animators, tweens, particles).</summary>
    void Animate(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>After destroys and scene changes (preference flushes).</summary>
    void EndOfFrame()
    {
    }
}
