/*
 * Puts itself in Audio.Device when made and puts the earlier device back on Dispose, recording
 * loads, plays, stops and the current loop in between. Load hands out the ids that Play turns back
 * into clip names, so a clip must be loaded before it is played.
 */
using Swell.Engine;

namespace Swell.Game.Tests.Services.Sound;

/// <summary>An audio device that plays nothing and writes down what it was asked, for one test.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still sees the device that is
    /// about to be replaced.
    /// </summary>
    private readonly IAudioDevice previous = Audio.Device;
    private readonly List<AudioClip> files = [];

    public RecordingAudioDevice() => Audio.Device = this;

    public List<string> Loaded { get; } = [];

    public List<string> Played { get; } = [];

    public string? Looping { get; private set; }

    public List<int> Stopped { get; } = [];

    public void MakePool(int voices)
    {
    }

    public int Load(AudioClip clip)
    {
        files.Add(clip);
        Loaded.Add(clip.Name);
        // Ids start at 1: the first clip gets 1, and Play finds it at files[0].
        return files.Count;
    }

    public int Play(int fileId, float leftVolume, float rightVolume, int priority, int loop, float rate)
    {
        Played.Add(files[fileId - 1].Name);
        return Played.Count;
    }

    public void SetVolume(int streamId, float leftVolume, float rightVolume)
    {
    }

    public void Stop(int streamId) => Stopped.Add(streamId);

    public void PlayLoop(AudioClip clip, float volume) => Looping = clip.Name;

    public void SetLoopVolume(float volume)
    {
    }

    public void StopLoop() => Looping = null;

    public void Update()
    {
    }

    public void Dispose() => Audio.Device = previous;
}
