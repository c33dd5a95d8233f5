/*
 * Loads clips as raylib sounds and plays them through a fixed array of voices, with one looping
 * sound kept apart from them. MakePool, Load and PlayLoop open the device through Open, whereas
 * Play only checks that it is usable, so Play returns 0 until there is both a pool and a loaded
 * clip. Load hands out file ids and Play hands out stream ids, both counted from 1, with 0 for
 * failure. Update has to be called regularly, because the loop is restarted only there.
 */
using Swell.Engine;
using Rl = Raylib_cs.Raylib;
using RlSound = Raylib_cs.Sound;
using RlWave = Raylib_cs.Wave;

namespace Swell.Engine.Raylib;

/// <summary>Sound through raylib's audio device, opened on first use (never before the first frame). Where the
/// machine has no audio device it says so once and stays silent, making no further audio calls. One-shots play
/// on a pool of voices (aliases of the loaded sounds); a voice past the pool's size takes over the lowest
/// priority, then the oldest. The loop is a sound played again whenever it ends.</summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly List<RlSound> files = [];
    private Voice[] voices = [];
    /// <summary>
    /// Grows with each play, so the id of a voice that has since been taken over matches nothing in
    /// Find, and a late Stop or SetVolume leaves the newer sound alone.
    /// </summary>
    private int nextStream;
    private long playCounter;
    /// <summary>
    /// Set at the first attempt whether or not it succeeds, so the probe and its log message happen
    /// once.
    /// </summary>
    private bool opened;
    private bool usable;
    private RlSound loop;
    private bool looping;

    public void MakePool(int voices)
    {
        if (!Open())
        {
            return;
        }

        // Frees the old aliases before their array is replaced, which cuts off one-shots still
        // playing. A requested size of zero or less becomes one voice.
        ReleaseVoices();
        this.voices = new Voice[Math.Max(voices, 1)];
    }

    public int Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Open())
        {
            return 0;
        }

        files.Add(SoundOf(clip));
        // The id is the list position plus one, which keeps 0 free for failure; Play takes the one
        // off again.
        return files.Count;
    }

    public int Play(int fileId, float leftVolume, float rightVolume, int priority, int loop, float rate)
    {
        if (!usable || fileId <= 0 || fileId > files.Count || voices.Length == 0)
        {
            return 0;
        }

        var slot = PickVoice();
        ref var voice = ref voices[slot];
        // A voice that ended or was stopped is still live and holds its alias, so the alias is
        // unloaded here before the slot is overwritten.
        if (voice.Live)
        {
            Rl.StopSound(voice.Sound);
            Rl.UnloadSoundAlias(voice.Sound);
        }

        voice = new Voice(Rl.LoadSoundAlias(files[fileId - 1]), ++nextStream, priority, ++playCounter, true);
        Apply(voice.Sound, leftVolume, rightVolume);
        Rl.SetSoundPitch(voice.Sound, rate > 0f ? rate : 1f);
        Rl.PlaySound(voice.Sound);
        return voice.Stream;
    }

    public void SetVolume(int streamId, float leftVolume, float rightVolume)
    {
        if (Find(streamId) is { } slot)
        {
            Apply(voices[slot].Sound, leftVolume, rightVolume);
        }
    }

    public void Stop(int streamId)
    {
        if (Find(streamId) is { } slot)
        {
            Rl.StopSound(voices[slot].Sound);
        }
    }

    public void PlayLoop(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Open())
        {
            return;
        }

        // The previous loop owns its own sound, which is unloaded before the field is overwritten.
        StopLoop();
        loop = SoundOf(clip);
        looping = true;
        Rl.SetSoundVolume(loop, volume);
        Rl.PlaySound(loop);
    }

    public void SetLoopVolume(float volume)
    {
        if (looping)
        {
            Rl.SetSoundVolume(loop, volume);
        }
    }

    public void StopLoop()
    {
        if (!looping)
        {
            return;
        }

        Rl.StopSound(loop);
        Rl.UnloadSound(loop);
        looping = false;
    }

    public void Update()
    {
        if (looping && !Rl.IsSoundPlaying(loop))
        {
            Rl.PlaySound(loop);
        }
    }

    public void Dispose()
    {
        if (!usable)
        {
            return;
        }

        // Aliases share the sample data of the loaded sounds, so the voices go before the files,
        // and the device closes last.
        StopLoop();
        ReleaseVoices();
        foreach (var file in files)
        {
            Rl.UnloadSound(file);
        }

        files.Clear();
        Rl.CloseAudioDevice();
        // As opened stays true, Open returns false from here on and the device is not opened
        // again.
        usable = false;
    }

    private static unsafe RlSound SoundOf(AudioClip clip)
    {
        fixed (short* data = clip.Samples)
        {
            // With one channel, the number of samples is also the number of frames.
            var wave = new RlWave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // raylib copies the samples into its own buffer.
            return Rl.LoadSoundFromWave(wave);
        }
    }

    private static void Apply(RlSound sound, float left, float right)
    {
        // A negative right volume means that the left one counts for both sides.
        var r = right < 0f ? left : right;
        var loudest = Math.Max(left, r);
        Rl.SetSoundVolume(sound, Math.Clamp(loudest, 0f, 1f));
        // The louder side sets the volume and the difference sets the pan: left 1 and right 0.5
        // give 0.75, equal sides give 0.5, left 0 and right 1 give 0. Silence is centred, which
        // avoids dividing by zero.
        Rl.SetSoundPan(sound, loudest <= 0f ? 0.5f : Math.Clamp(0.5f + ((left - r) / (2f * loudest)), 0f, 1f));
    }

    private bool Open()
    {
        if (!opened)
        {
            opened = true;
            usable = MayHaveAudio();
            if (usable)
            {
                Rl.InitAudioDevice();
                usable = Rl.IsAudioDeviceReady();
            }

            if (!usable)
            {
                Debug.Log("No audio device: the game plays silently.");
            }
        }

        return usable;
    }

    // A Linux machine with no sound card and no sound server is not asked at all: the audio library would
    // only fill the log with its failed probes.
    private static bool MayHaveAudio()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? string.Empty;
            var server = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))
                || (runtimeDir.Length > 0 && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))));
            var cards = File.Exists("/proc/asound/cards") ? File.ReadAllText("/proc/asound/cards") : string.Empty;
            return server || (cards.Length > 0 && !cards.Contains("no soundcards", StringComparison.OrdinalIgnoreCase));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // When the check itself fails, audio is assumed possible and Open lets raylib decide.
            return true;
        }
    }

    /// <summary>
    /// The first free or finished slot wins at once. With all playing, priorities 2, 1, 1 and
    /// orders 1, 2, 3 pick index 1: lowest priority, then earliest started. The result is -1 only
    /// for an empty pool, which Play rules out beforehand.
    /// </summary>
    private int PickVoice()
    {
        var pick = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            if (!voices[i].Live || !Rl.IsSoundPlaying(voices[i].Sound))
            {
                return i;
            }

            if (pick < 0 || voices[i].Priority < voices[pick].Priority
                || (voices[i].Priority == voices[pick].Priority && voices[i].Order < voices[pick].Order))
            {
                pick = i;
            }
        }

        return pick;
    }

    private int? Find(int streamId)
    {
        for (var i = 0; i < voices.Length; i++)
        {
            if (voices[i].Live && voices[i].Stream == streamId)
            {
                return i;
            }
        }

        return null;
    }

    private void ReleaseVoices()
    {
        foreach (var voice in voices)
        {
            if (voice.Live)
            {
                Rl.StopSound(voice.Sound);
                Rl.UnloadSoundAlias(voice.Sound);
            }
        }

        voices = [];
    }

    private record struct Voice(RlSound Sound, int Stream, int Priority, long Order, bool Live);
}
