using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Content.Sound;

/// <summary>The game's sounds, made as soft tones at start-up. The manifest's order is the sound type.</summary>
public static class SoundContent
{
    public const int SampleRate = 22050;

    /// <summary>One-shot sounds in sound-type order: name, then the notes (Hz) played one after another.</summary>
    public static readonly (string Name, float[] Notes, float NoteSeconds)[] Manifest =
    [
        ("Button", [880f], 0.06f),
        ("Gem", [1318.5f, 1760f], 0.07f),
        ("Grow", [523.25f, 659.25f, 783.99f], 0.07f),
        ("Absorb", [392f, 523.25f], 0.09f),
        ("Win", [523.25f, 659.25f, 783.99f, 1046.5f], 0.12f),
        ("Fail", [392f, 329.63f, 261.63f], 0.14f),
    ];

    /// <summary>Looping sounds by sound type.</summary>
    public static readonly (string Name, float[] Notes, float NoteSeconds)[] Loops =
    [
        ("Roll", [261.63f, 329.63f, 392f, 329.63f], 0.25f),
    ];

    public static void Furnish(SoundManager sound)
    {
        ArgumentNullException.ThrowIfNull(sound);
        var oneShot = new GameObject("OneShotAudio");
        oneShot.Transform.SetParent(sound.Transform, worldPositionStays: false);
        sound.oneShotAudioSource = oneShot.AddComponent<AudioSource>();
        var loop = new GameObject("LoopAudio");
        loop.Transform.SetParent(sound.Transform, worldPositionStays: false);
        sound.loopAudioSource = loop.AddComponent<AudioSource>();
        sound.oneShotClips = Array.ConvertAll(Manifest, static m => Tones(m.Name, m.Notes, m.NoteSeconds));
        sound.audioClipsPaths = Array.ConvertAll(Manifest, static m => m.Name);
        sound.audioClips = Array.ConvertAll(Loops, static m => Tones(m.Name, m.Notes, m.NoteSeconds));
    }

    /// <summary>Notes in a row, each a sine with a soft octave above, faded in and out so nothing clicks.</summary>
    public static AudioClip Tones(string name, float[] notes, float noteSeconds)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var perNote = (int)(noteSeconds * SampleRate);
        var samples = new short[perNote * notes.Length];
        var fade = Math.Max(perNote / 8, 1);
        for (var n = 0; n < notes.Length; n++)
        {
            var w = 2f * MathF.PI * notes[n] / SampleRate;
            for (var i = 0; i < perNote; i++)
            {
                var envelope = Math.Min(1f, Math.Min(i, perNote - 1 - i) / (float)fade);
                var v = (MathF.Sin(w * i) * 0.8f) + (MathF.Sin(2f * w * i) * 0.2f);
                samples[(n * perNote) + i] = (short)(v * envelope * 0.35f * short.MaxValue);
            }
        }

        return new AudioClip(name, samples, SampleRate);
    }
}
