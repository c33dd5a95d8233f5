namespace Swell.Engine;

/// <summary>The machine's sound output: a pool of voices for short effects and one looping channel. Ids are
/// positive; 0 means nothing was loaded or played.</summary>
public interface IAudioDevice
{
    /// <summary>Makes a new pool of <paramref name="voices"/> voices, dropping any earlier one.</summary>
    void MakePool(int voices);

    /// <summary>Keeps <paramref name="clip"/> ready to play; answers its file id.</summary>
    int Load(AudioClip clip);

    /// <summary>Plays a loaded file on a voice; answers the stream id.</summary>
    int Play(int fileId, float leftVolume, float rightVolume, int priority, int loop, float rate);

    void SetVolume(int streamId, float leftVolume, float rightVolume);

    void Stop(int streamId);

    void PlayLoop(AudioClip clip, float volume);

    void SetLoopVolume(float volume);

    void StopLoop();

    /// <summary>Once per frame: keeps loops fed.</summary>
    void Update();
}
