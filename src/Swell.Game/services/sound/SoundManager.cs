using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Services;

/// <summary>The game's sounds: short effects through a pool of six voices, one looping sound on its own
/// source. Sound stays quiet from start-up until the logo ends; that quiet is kept in memory only, so a run
/// killed during the logo never stores "off" as the player's switch.</summary>
public sealed class SoundManager : MonoBehaviour
{
    public const float defaultVolumeScale = 0.5f;
    public const int PoolSize = 6;

    private static readonly RuntimeSingleton<SoundManager> Singleton = new();

    private static Coroutine? loopStopRoutine;
    private static Coroutine? delayedOneShotRoutine;
    private static Coroutine? delayedLoopRoutine;
    private static bool suppressed;

    public AudioSource? oneShotAudioSource;
    public AudioSource? loopAudioSource;

    /// <summary>The looping sounds, by sound type.</summary>
    public AudioClip[] audioClips = [];

    /// <summary>The one-shot sounds in sound-type order, from the content's manifest.</summary>
    public AudioClip[] oneShotClips = [];

    /// <summary>The manifest's names of <see cref="oneShotClips"/>, in the same order.</summary>
    public string[] audioClipsPaths = [];

    public bool savedSoundState;
    public int[] loadedSoundIds = [];
    public int lastStreamId;

    public static SoundManager? Instance => Singleton.Current;

    /// <summary>True while the sound switch is off, or while start-up keeps the game quiet.</summary>
    public static bool Mute => suppressed || !PlayerPrefsManager.SoundState;

    public static void RestoreSoundState()
    {
        suppressed = false;
        if (Instance is { } sound)
        {
            // The stored switch was never touched; it is the player's own.
            sound.savedSoundState = PlayerPrefsManager.SoundState;
        }
    }

    /// <summary>The switch changed: going off silences what plays.</summary>
    public static void OnSoundStateChanged()
    {
        if (Mute)
        {
            Stop();
        }
    }

    public static void PlayOneShot(int soundType, float volume = defaultVolumeScale)
    {
        if (Instance is not { } sound || Mute || (uint)soundType >= (uint)sound.loadedSoundIds.Length)
        {
            return;
        }

        var stream = Audio.Device.Play(sound.loadedSoundIds[soundType], 1f, -1f, 1, 0, 1f);
        if (stream == 0)
        {
            return;
        }

        sound.lastStreamId = stream;
        Audio.Device.SetVolume(stream, volume, volume);
    }

    public static void SetVolumeOneShot(float volume)
    {
        if (Instance is { } sound)
        {
            Audio.Device.SetVolume(sound.lastStreamId, volume, volume);
        }
    }

    public static void DelayPlayOneShot(float delay, int soundType)
    {
        if (Instance is { } sound)
        {
            RoutineUtil.RestartInHandle(sound, ref delayedOneShotRoutine, DelayedOneShotRoutine(delay, soundType));
        }
    }

    public static void PlayLoop(float loopTime, int soundType)
    {
        if (Instance is not { } sound || Mute || (uint)soundType >= (uint)sound.audioClips.Length || sound.loopAudioSource is not { } source)
        {
            return;
        }

        // A stop left from an earlier loop must never cut this one short.
        RoutineUtil.StopInHandle(sound, ref loopStopRoutine);
        source.Clip = sound.audioClips[soundType];
        source.Loop = true;
        source.Play();
        if (loopTime != 0f)
        {
            RoutineUtil.RestartInHandle(sound, ref loopStopRoutine, LoopStopRoutine(loopTime));
        }
    }

    public static void PlayLoop(float delay, float loopTime, int soundType)
    {
        if (Instance is { } sound)
        {
            RoutineUtil.RestartInHandle(sound, ref delayedLoopRoutine, DelayedLoopRoutine(delay, loopTime, soundType));
        }
    }

    public static void SetVolumeLoop(float volume)
    {
        if (Instance?.loopAudioSource is { } source)
        {
            source.Volume = volume;
        }
    }

    public static void StopLoop()
    {
        if (Instance is not { } sound)
        {
            return;
        }

        RoutineUtil.StopInHandle(sound, ref delayedLoopRoutine);
        RoutineUtil.StopInHandle(sound, ref loopStopRoutine);
        if (sound.loopAudioSource is { } source)
        {
            source.Loop = false;
            source.Stop();
        }
    }

    public static void StopOneShot()
    {
        if (Instance is not { } sound)
        {
            return;
        }

        RoutineUtil.StopInHandle(sound, ref delayedOneShotRoutine);
        if (sound.lastStreamId != 0)
        {
            Audio.Device.Stop(sound.lastStreamId);
        }
    }

    public static void Stop()
    {
        StopLoop();
        StopOneShot();
    }

    public static void ResetStatics()
    {
        loopStopRoutine = null;
        delayedOneShotRoutine = null;
        delayedLoopRoutine = null;
        suppressed = false;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        savedSoundState = PlayerPrefsManager.SoundState;
        suppressed = true;
    }

    protected override void Start()
    {
        if (Instance == this && oneShotClips.Length > 0)
        {
            // The first frame is drawn before any sound is handed to the device.
            StartCoroutine(LoadAfterFirstFrame());
        }
    }

    protected override void Update()
    {
        if (Instance == this)
        {
            Audio.Device.Update();
        }
    }

    protected override void OnDestroy() => Singleton.Release(this);

    private static IEnumerator DelayedOneShotRoutine(float delay, int soundType)
    {
        yield return new WaitForSecondsRealtime(delay);
        PlayOneShot(soundType, defaultVolumeScale);
    }

    private static IEnumerator DelayedLoopRoutine(float delay, float loopTime, int soundType)
    {
        yield return new WaitForSecondsRealtime(delay);
        PlayLoop(loopTime, soundType);
    }

    private static IEnumerator LoopStopRoutine(float loopTime)
    {
        yield return new WaitForSecondsRealtime(loopTime);
        loopStopRoutine = null;
        StopLoop();
    }

    private IEnumerator LoadAfterFirstFrame()
    {
        yield return null;
        Audio.Device.MakePool(PoolSize);
        var count = Math.Min(oneShotClips.Length, PoolSize);
        loadedSoundIds = new int[count];
        for (var i = 0; i < count; i++)
        {
            loadedSoundIds[i] = Audio.Device.Load(oneShotClips[i]);
        }
    }
}
