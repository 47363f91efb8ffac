using Glimmer.Platform;
using Glimmer.Platform.Synthesis;
using Glimmer.Sound;

namespace Glimmer.FishGames;

/// <summary>The fish games' own clips, synthesized on first use.</summary>
public static class FishSounds
{
    /// <summary>The fanfare sits under the music (whose level is <see cref="SoundLevels.MusicRmsDb"/>): a reward, not a jolt.</summary>
    public const float LevelUpRmsDb = -19f;

    private static readonly (string Name, Func<string, AudioClip> Make)[] Clips =
    [
        ("Sfx/EyeTap", EyeTap),
        ("Sfx/Jewel", Jewel),
        ("Sfx/LevelUp", LevelUp),
    ];

    public static void Register(ResourceCatalogue r)
    {
        foreach (var (name, make) in Clips)
            r.AddClip(name, () => make(name));
    }

    private static AudioClip EyeTap(string name)
    {
        var b = new MixBuffer(0.26f);
        var noise = new Noise(31);
        // Two bubbles bursting one after the other: round sines that swoop up, the second higher and smaller.
        b.AddTone(0f, 0f, 420f, Waveform.Sine, 0.7f, Adsr.Pluck(0.1f, 0.004f), glideTo: 1150f);
        b.AddTone(0f, 0f, 840f, Waveform.Triangle, 0.1f, Adsr.Pluck(0.06f, 0.004f), glideTo: 2100f);
        b.AddTone(0.075f, 0f, 700f, Waveform.Sine, 0.4f, Adsr.Pluck(0.08f, 0.003f), glideTo: 1750f);
        b.AddNoise(0f, 0f, 0.06f, Adsr.Pluck(0.01f, 0.0005f), noise, NoiseColor.White, new BandPassFilter(3000f, 1f));
        b.AddRing(0.05f, 2600f, 0.05f, 0.03f);
        Fade.Out(b.Samples, 0.03f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    private static AudioClip Jewel(string name)
    {
        var b = new MixBuffer(0.56f);
        // A bright glass "ting-ting" up a fourth, with a glitter of tiny high rings after it.
        Instruments.Bell(b, 0f, Pitch.Hz("E6"), 0.9f, 0.16f);
        Instruments.Bell(b, 0.07f, Pitch.Hz("A6"), 0.8f, 0.18f);
        int[] glitter = [100, 104, 107, 112, 107];
        for (int i = 0; i < glitter.Length; i++)
            b.AddRing(0.12f + i * 0.045f, Pitch.Hz(glitter[i]), 0.06f, 0.04f);
        Fade.Out(b.Samples, 0.12f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    private static AudioClip LevelUp(string name)
    {
        var b = new MixBuffer(1.15f);
        // G major up the arpeggio, each step a marimba-like note, then the chord held with a soft shimmer.
        string[] run = ["G4", "B4", "D5", "G5"];
        const float step = 0.1f;
        for (int i = 0; i < run.Length; i++)
            Instruments.Lead(b, i * step, 0.09f, Pitch.Hz(run[i]), 0.9f);
        float chordAt = run.Length * step;
        foreach (var note in new[] { "G4", "D5", "G5", "B5" })
        {
            float hz = Pitch.Hz(note);
            b.AddTone(chordAt, 0.3f, hz, Waveform.Triangle, 0.12f, new Adsr(0.01f, 0.15f, 0.6f, 0.3f));
            b.AddRing(chordAt, hz, 0.12f, 0.25f);
        }
        Instruments.Bell(b, chordAt + 0.02f, Pitch.Hz("G6"), 0.35f, 0.3f);
        Fade.Out(b.Samples, 0.25f);
        SoundLevels.FinishEffect(b.Samples, LevelUpRmsDb);
        return b.ToClip(name);
    }
}
