namespace Swell.Engine;

/// <summary>Plays one clip on its object (the simple player for gems and stage devices): <see cref="Play"/>
/// starts it from the beginning, a one-shot clip stops by itself after posing its end. It advances in game
/// time with the animators, only while enabled on an active object.</summary>
public sealed class Animation : Behaviour
{
    private ClipPlayer player = new();
    private AnimationSystem? system;

    public Animation()
    {
        AnimationSystem.EnsureForCurrent();
    }

    /// <summary>The default clip.</summary>
    public AnimationClip? Clip { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts <see cref="Clip"/> from its start; without a clip it warns and does nothing.</summary>
    public bool Play()
    {
        if (Clip is null)
        {
            Debug.LogWarning($"Animation on \"{Name}\" has no clip to play.");
            return false;
        }

        player.Start(Clip);
        IsPlaying = true;
        return true;
    }

    /// <summary>Stops where it is; the pose stays as last set.</summary>
    public void Stop()
    {
        player.Stop();
        IsPlaying = false;
    }

    internal override void EngineEnable()
    {
        system = AnimationSystem.Of(EngineRuntime.Current);
        system.Join(this);
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        system?.Leave(this);
        system = null;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        player = new ClipPlayer();
        IsPlaying = false;
        system = null;
    }

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        var version = player.Version;
        if (!player.Advance(deltaTime, this) && (!IsActiveAndEnabled || player.Version != version))
        {
            // An event switched the player off, stopped it or started it over; the new state poses next frame.
            return;
        }

        if (player.Clip is { } clip)
        {
            try
            {
                clip.Pose?.Invoke(Transform, player.PoseTime);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }

        if (player.Finished)
        {
            IsPlaying = false;
        }
    }
}
