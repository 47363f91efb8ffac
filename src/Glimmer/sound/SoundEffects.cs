using Glimmer.Platform;
using Glimmer.Platform.Synthesis;

namespace Glimmer.Sound;

/// <summary>Short one-shot sounds for taps, rewards and little events.</summary>
internal static class SoundEffects
{
    public static AudioClip Click(string name)
    {
        var b = new MixBuffer(0.06f);
        var noise = new Noise(11);
        // A wooden tick: a high ring that drops a little, a softer body under it, and a breath of noise for the edge.
        b.AddRing(0f, 1900f, 0.5f, 0.007f, 0.0006f, glideTo: 1300f);
        b.AddRing(0f, 650f, 0.35f, 0.012f, 0.001f);
        b.AddNoise(0f, 0f, 0.18f, Adsr.Pluck(0.006f, 0.0005f), noise, NoiseColor.White, new BandPassFilter(3500f, 1.2f));
        Fade.Out(b.Samples, 0.01f);
        SoundLevels.FinishEffect(b.Samples, -14f);
        return b.ToClip(name);
    }

    public static AudioClip Pop(string name)
    {
        var b = new MixBuffer(0.16f);
        var noise = new Noise(12);
        // A bubble-gum pop: the pitch shoots upward as it bursts.
        b.AddTone(0f, 0f, 320f, Waveform.Sine, 0.7f, Adsr.Pluck(0.09f, 0.002f), glideTo: 1250f);
        b.AddTone(0f, 0f, 640f, Waveform.Triangle, 0.12f, Adsr.Pluck(0.06f, 0.002f), glideTo: 2400f);
        b.AddNoise(0f, 0f, 0.15f, Adsr.Pluck(0.008f, 0.0005f), noise, NoiseColor.White, new BandPassFilter(2500f, 1f));
        Fade.Out(b.Samples, 0.02f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    /// <summary>
    /// The kind answer to a touch that hits nothing: a soft, round bubble "bloop" that rises a little,
    /// quieter than the other effects, never a buzz.
    /// </summary>
    public static AudioClip Blip(string name)
    {
        var b = new MixBuffer(0.2f);
        b.AddTone(0f, 0f, 440f, Waveform.Sine, 0.6f, Adsr.Pluck(0.12f, 0.006f), glideTo: 760f);
        b.AddTone(0f, 0f, 880f, Waveform.Sine, 0.08f, Adsr.Pluck(0.07f, 0.006f), glideTo: 1500f);
        Fade.Out(b.Samples, 0.04f);
        SoundLevels.FinishEffect(b.Samples, SoundLevels.EffectRmsDb - 5f);
        return b.ToClip(name);
    }

    public static AudioClip Coin(string name)
    {
        var b = new MixBuffer(0.55f);
        // The classic two-note pickup (B5 up to E6), on a rounded square with a bell-like ring doubling it.
        b.AddTone(0f, 0.07f, Pitch.Hz("B5"), Waveform.Square, 0.22f, new Adsr(0.002f, 0.03f, 0.8f, 0.01f));
        b.AddRing(0f, Pitch.Hz("B5"), 0.2f, 0.05f);
        b.AddTone(0.075f, 0.12f, Pitch.Hz("E6"), Waveform.Square, 0.22f, new Adsr(0.002f, 0.1f, 0.5f, 0.3f));
        b.AddRing(0.075f, Pitch.Hz("E6"), 0.3f, 0.14f);
        b.AddRing(0.075f, Pitch.Hz("E7"), 0.06f, 0.08f);
        Fade.Out(b.Samples, 0.05f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    public static AudioClip Chime(string name)
    {
        var b = new MixBuffer(1.6f);
        // Two bells a fifth apart, the second just after the first: a bright "ding-ding".
        Instruments.Bell(b, 0f, Pitch.Hz("C6"), 1f, 0.45f);
        Instruments.Bell(b, 0.09f, Pitch.Hz("G6"), 0.8f, 0.4f);
        Fade.Out(b.Samples, 0.2f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    public static AudioClip Success(string name)
    {
        var b = new MixBuffer(1.5f);
        var noise = new Noise(15);
        // Up the C major arpeggio, then the whole chord rings with a sprinkle of high sparkles.
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
        {
            float hz = Pitch.Hz(run[i]);
            float t = i * 0.085f;
            b.AddTone(t, 0.07f, hz, Waveform.Square, 0.12f, new Adsr(0.003f, 0.05f, 0.5f, 0.06f));
            b.AddRing(t, hz, 0.25f, 0.12f);
        }
        float chordAt = run.Length * 0.085f;
        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            float hz = Pitch.Hz(note);
            b.AddTone(chordAt, 0.35f, hz, Waveform.Square, 0.06f, new Adsr(0.005f, 0.15f, 0.6f, 0.4f));
            b.AddTone(chordAt, 0.35f, hz * 1.003f, Waveform.Triangle, 0.1f, new Adsr(0.005f, 0.15f, 0.6f, 0.5f));
            b.AddRing(chordAt, hz, 0.14f, 0.35f);
        }
        int[] sparkle = [96, 100, 103, 108, 103, 100];
        for (int i = 0; i < sparkle.Length; i++)
            b.AddRing(chordAt + 0.04f + i * 0.07f + noise.Range(0f, 0.02f), Pitch.Hz(sparkle[i]), 0.05f, 0.08f);
        Fade.Out(b.Samples, 0.25f);
        SoundLevels.FinishEffect(b.Samples, SoundLevels.CheerRmsDb);
        return b.ToClip(name);
    }

    public static AudioClip Wrong(string name)
    {
        var b = new MixBuffer(0.62f);
        // A friendly "boop-boop" going down: soft attacks, round tones, nothing harsh or low enough to sound scary.
        var env = new Adsr(0.018f, 0.08f, 0.7f, 0.09f);
        b.AddTone(0f, 0.14f, Pitch.Hz("E4"), Waveform.Sine, 0.55f, env, glideTo: Pitch.Hz("D#4"));
        b.AddTone(0f, 0.14f, Pitch.Hz("E4"), Waveform.Triangle, 0.15f, env, glideTo: Pitch.Hz("D#4"));
        b.AddTone(0.24f, 0.2f, Pitch.Hz("C4"), Waveform.Sine, 0.55f, env, glideTo: Pitch.Hz("B3"));
        b.AddTone(0.24f, 0.2f, Pitch.Hz("C4"), Waveform.Triangle, 0.15f, env, glideTo: Pitch.Hz("B3"));
        Fade.Out(b.Samples, 0.05f);
        SoundLevels.FinishEffect(b.Samples, -13f);
        return b.ToClip(name);
    }

    public static AudioClip Clap(string name)
    {
        const float seconds = 1.45f;
        var b = new MixBuffer(seconds);
        var noise = new Noise(17);
        // Several people clapping, each at their own pace and pitch; the crowd swells in and dies away.
        for (int person = 0; person < 10; person++)
        {
            float pace = noise.Range(0.17f, 0.3f);
            float center = noise.Range(900f, 2200f);
            float loud = noise.Range(0.45f, 1f);
            float t = noise.Range(0f, 0.2f);
            float stop = noise.Range(0.95f, 1.25f);
            while (t < stop)
            {
                var band = new BandPassFilter(center * noise.Range(0.9f, 1.1f), 1.3f);
                float level = loud * noise.Range(0.75f, 1f) * (t > 0.8f ? 1f - (t - 0.8f) / 0.6f : 1f);
                b.AddNoise(t, 0f, 0.5f * level, Adsr.Pluck(0.03f, 0.0008f), noise, NoiseColor.White, band);
                // Real claps have a second, smaller crack a few milliseconds later as the palms meet fully.
                b.AddNoise(t + 0.006f, 0f, 0.25f * level, Adsr.Pluck(0.02f, 0.0008f), noise, NoiseColor.White, band);
                t += pace * noise.Range(0.85f, 1.15f);
            }
        }
        Fade.In(b.Samples, 0.01f);
        Fade.Out(b.Samples, 0.3f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }

    public static AudioClip Whoosh(string name)
    {
        const float seconds = 0.65f;
        int rate = AudioClip.DefaultSampleRate;
        var b = new MixBuffer(seconds);
        var noise = new Noise(18);
        var band = new BandPassFilter(400f, 1.4f, rate);
        var samples = b.Samples;
        // Air rushing past: a band of noise sweeps up and back down as the level swells and fades.
        for (int i = 0; i < samples.Length; i++)
        {
            float x = i / (float)samples.Length;
            float swell = MathF.Sin(MathF.PI * x);
            band.SetCenter(350f + 2300f * MathF.Pow(swell, 1.5f) * (1f - 0.4f * x));
            samples[i] = band.Process(0.6f * noise.White() + 0.8f * noise.Pink()) * swell * swell;
        }
        SoundLevels.FinishEffect(samples, -13f);
        return b.ToClip(name);
    }

    public static AudioClip Splash(string name)
    {
        const float seconds = 1.1f;
        var b = new MixBuffer(seconds);
        var noise = new Noise(19);
        // The plunge: a deep bloop and a thump of muffled noise ...
        b.AddTone(0f, 0f, 180f, Waveform.Sine, 0.45f, Adsr.Pluck(0.14f, 0.003f), glideTo: 520f);
        b.AddNoise(0f, 0f, 0.8f, Adsr.Pluck(0.2f, 0.002f), noise, NoiseColor.Pink, new BandPassFilter(700f, 0.7f));
        // ... the spray hissing as it falls back ...
        b.AddNoise(0.02f, 0f, 0.22f, Adsr.Pluck(0.5f, 0.01f), noise, NoiseColor.Pink, new BandPassFilter(3000f, 0.9f));
        // ... and droplets landing, each a tiny rising blip: these are what make it sound wet.
        for (int i = 0; i < 34; i++)
        {
            float t = 0.03f + 0.75f * MathF.Pow(noise.NextFloat(), 1.8f);
            float hz = noise.Range(700f, 2400f);
            b.AddRing(t, hz, noise.Range(0.1f, 0.3f) * (1f - t), noise.Range(0.01f, 0.03f), 0.001f, glideTo: hz * noise.Range(1.3f, 1.9f));
        }
        Fade.Out(b.Samples, 0.25f);
        SoundLevels.FinishEffect(b.Samples);
        return b.ToClip(name);
    }
}
