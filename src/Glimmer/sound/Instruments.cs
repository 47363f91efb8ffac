using Glimmer.Platform.Synthesis;

namespace Glimmer.Sound;

/// <summary>The handful of voices the game's music and effects are played on.</summary>
internal static class Instruments
{
    /// <summary>Bright marimba-like lead with a soft square underneath for the tune to carry.</summary>
    public static void Lead(MixBuffer b, float t, float seconds, float hz, float velocity = 1f)
    {
        b.AddRing(t, hz, 0.45f * velocity, 0.22f, 0.003f);
        b.AddRing(t, hz * 4f, 0.07f * velocity, 0.035f, 0.001f); // the wooden "tock" of a marimba bar
        b.AddTone(t, seconds * 0.85f, hz, Waveform.Square, 0.07f * velocity, new Adsr(0.012f, 0.12f, 0.55f, 0.06f));
    }

    /// <summary>Round, bouncy bass: triangle with a sine an octave down for weight on small speakers.</summary>
    public static void Bass(MixBuffer b, float t, float seconds, float hz, float velocity = 1f)
    {
        var env = new Adsr(0.006f, 0.14f, 0.5f, 0.05f);
        b.AddTone(t, seconds, hz, Waveform.Triangle, 0.42f * velocity, env);
        b.AddTone(t, seconds, hz * 0.5f, Waveform.Sine, 0.2f * velocity, env);
    }

    /// <summary>The short off-beat chord stab ("pah") of a bouncy accompaniment.</summary>
    public static void Stab(MixBuffer b, float t, float seconds, float hz, float velocity = 1f)
    {
        b.AddTone(t, seconds * 0.6f, hz, Waveform.Triangle, 0.09f * velocity, new Adsr(0.004f, 0.09f, 0.25f, 0.05f));
    }

    /// <summary>A soft kick: a sine that drops quickly in pitch.</summary>
    public static void Kick(MixBuffer b, float t, float velocity = 1f)
    {
        b.AddTone(t, 0f, 140f, Waveform.Sine, 0.55f * velocity, Adsr.Pluck(0.17f, 0.002f), glideTo: 48f);
    }

    /// <summary>A light hand-clap snare: a short band of noise with a little body.</summary>
    public static void Snap(MixBuffer b, float t, Noise noise, float velocity = 1f)
    {
        b.AddNoise(t, 0f, 0.32f * velocity, Adsr.Pluck(0.09f, 0.001f), noise, NoiseColor.White, new BandPassFilter(1700f, 0.9f, b.SampleRate));
        b.AddRing(t, 220f, 0.08f * velocity, 0.03f);
    }

    /// <summary>A shaker tick: bright noise, very short.</summary>
    public static void Shaker(MixBuffer b, float t, Noise noise, float velocity = 1f)
    {
        b.AddNoise(t, 0f, 0.16f * velocity, Adsr.Pluck(0.045f, 0.004f), noise, NoiseColor.White, new BandPassFilter(7500f, 1.1f, b.SampleRate));
    }

    /// <summary>
    /// A music-box tine: a pure ringing tone with the faint, much higher overtone that steel tines have.
    /// </summary>
    public static void MusicBox(MixBuffer b, float t, float hz, float velocity = 1f)
    {
        b.AddRing(t, hz, 0.4f * velocity, 0.55f, 0.002f);
        b.AddRing(t, hz * 2f, 0.08f * velocity, 0.25f, 0.002f);
        b.AddRing(t, hz * 5.9f, 0.04f * velocity, 0.05f, 0.001f);
    }

    /// <summary>A tubular chime: its overtones are not whole multiples, which is what makes it sound like metal.</summary>
    public static void Bell(MixBuffer b, float t, float hz, float velocity = 1f, float decay = 0.8f)
    {
        b.AddRing(t, hz, 0.35f * velocity, decay, 0.002f);
        b.AddRing(t, hz * 2.76f, 0.16f * velocity, decay * 0.45f, 0.001f);
        b.AddRing(t, hz * 5.40f, 0.08f * velocity, decay * 0.22f, 0.001f);
        b.AddRing(t, hz * 8.93f, 0.04f * velocity, decay * 0.12f, 0.001f);
    }

    /// <summary>
    /// A warm, slowly swelling chord: each note two slightly detuned triangles (the slow beating is the
    /// warmth), the lowest note doubled by a sine an octave down. It comes back as samples to mix in, so
    /// chords can be made side by side and mixed in their order, sounding exactly as if made one by one.
    /// </summary>
    public static float[] PadChord(int sampleRate, float seconds, ReadOnlySpan<float> hz, float velocity = 1f)
    {
        var env = new Adsr(0.9f, 0.6f, 0.75f, 1.6f);
        // All notes share one envelope, so they are summed first and shaped once.
        var chord = new float[(int)(env.Length(seconds) * sampleRate)];
        for (int i = 0; i < hz.Length; i++)
        {
            Oscillator.Render(chord, Waveform.Triangle, hz[i], hz[i], 0.08f * velocity, sampleRate);
            Oscillator.Render(chord, Waveform.Triangle, hz[i] * 1.005f, hz[i] * 1.005f, 0.08f * velocity, sampleRate, phase: 0.3);
        }
        Oscillator.Render(chord, Waveform.Sine, hz[0] * 0.5f, hz[0] * 0.5f, 0.06f * velocity, sampleRate);
        env.Apply(chord, seconds, sampleRate);
        return chord;
    }
}
