/*
 * Registers three sound effects under fixed names, each with a factory that synthesises the clip
 * when the catalogue calls it. Every factory works in the same order: mix notes into a buffer of
 * fixed length, fade its end, set the level, then turn the samples into a clip.
 */
using Glimmer.Platform;
using Glimmer.Platform.Synthesis;
using Glimmer.Sound;

namespace Glimmer.FishGames;

/// <summary>Simple versions of the fish games' own clips; the finished sounds register the same names.</summary>
public static class FishSounds
{
    public static void Register(ResourceCatalogue r)
    {
        r.AddClip("Sfx/EyeTap", () => EyeTap("Sfx/EyeTap"));
        r.AddClip("Sfx/Jewel", () => Jewel("Sfx/Jewel"));
        r.AddClip("Sfx/LevelUp", () => LevelUp("Sfx/LevelUp"));
    }

    private static AudioClip EyeTap(string name)
    {
        var b = new MixBuffer(0.22f);
        // A bubble's "bloop": a round tone that swoops up as it bursts.
        b.AddTone(0f, 0f, 260f, Waveform.Sine, 0.8f, Adsr.Pluck(0.16f, 0.004f), glideTo: 900f);
        // Fades the last 0.03 s, so the sound does not stop with a click.
        Fade.Out(b.Samples, 0.03f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    private static AudioClip Jewel(string name)
    {
        var b = new MixBuffer(0.55f);
        Instruments.Bell(b, 0f, Pitch.Hz("E6"), 0.8f, 0.25f);
        // Starts 0.06 s after the first bell, a fifth higher and softer, so the two ring together.
        Instruments.Bell(b, 0.06f, Pitch.Hz("B6"), 0.6f, 0.22f);
        Fade.Out(b.Samples, 0.1f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    private static AudioClip LevelUp(string name)
    {
        var b = new MixBuffer(1.1f);
        string[] notes = ["C5", "E5", "G5", "C6"];
        // Notes start at 0, 0.11, 0.22 and 0.33 s; the louder last one has the remaining 0.77 s to
        // ring.
        for (int i = 0; i < notes.Length; i++)
            Instruments.MusicBox(b, i * 0.11f, Pitch.Hz(notes[i]), i == notes.Length - 1 ? 1f : 0.8f);
        Fade.Out(b.Samples, 0.2f);
        SoundLevels.FinishEffect(b.Samples, -15f);
        return b.ToClip(name);
    }
}
