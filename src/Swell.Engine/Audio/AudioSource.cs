namespace Swell.Engine;

/// <summary>Plays one clip on the device's looping channel.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>The device's channel always loops; the flag records what the game asked for.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (IsPlaying)
            {
                Audio.Device.SetLoopVolume(volume);
            }
        }
    }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        Audio.Device.PlayLoop(Clip, volume);
        IsPlaying = true;
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            Audio.Device.StopLoop();
        }

        IsPlaying = false;
    }
}
