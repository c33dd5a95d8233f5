/*
 * Lets callers load and play without checking for an output: ids count up from 1 and the other
 * calls do nothing.
 */
namespace Swell.Engine;

/// <summary>Sound where the machine has none: hands out ids and plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int nextFile;
    private int nextStream;

    public void MakePool(int voices)
    {
    }

    public int Load(AudioClip clip) => ++nextFile;

    /// <summary>
    /// A file id of 0 or below answers 0 without using up a stream id.
    /// </summary>
    public int Play(int fileId, float leftVolume, float rightVolume, int priority, int loop, float rate) => fileId > 0 ? ++nextStream : 0;

    public void SetVolume(int streamId, float leftVolume, float rightVolume)
    {
    }

    public void Stop(int streamId)
    {
    }

    public void PlayLoop(AudioClip clip, float volume)
    {
    }

    public void SetLoopVolume(float volume)
    {
    }

    public void StopLoop()
    {
    }

    public void Update()
    {
    }
}
