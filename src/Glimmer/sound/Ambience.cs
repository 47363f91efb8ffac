using Glimmer.Platform;
using Glimmer.Platform.Synthesis;

namespace Glimmer.Sound;

/// <summary>Background loops that sit quietly under the music.</summary>
internal static class Ambience
{
    public static AudioClip UnderWater(string name)
    {
        const float seconds = 12f;
        const float overlap = 1f;
        int rate = AudioClip.DefaultSampleRate;
        var noise = new Noise(2001);

        // Rumble: a muffled band of noise, breathing slowly. It sits around 250 Hz rather than lower, where
        // small speakers would lose it. The swell repeats exactly twice per loop, so it lines up across the crossfade.
        var rumble = new float[(int)((seconds + overlap) * rate)];
        var band = new BandPassFilter(260f, 0.8f, rate);
        var lp = OnePoleFilter.LowPass(500f, rate);
        var hp = OnePoleFilter.HighPass(60f, rate);
        for (int i = 0; i < rumble.Length; i++)
        {
            float t = i / (float)rate;
            float swell = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * t * 2f / seconds);
            rumble[i] = hp.Process(lp.Process(band.Process(noise.Pink()))) * swell;
        }
        var b = new MixBuffer(seconds, rate, wraps: true);
        b.Mix(SeamlessLoop.Crossfade(rumble, overlap, rate), 0f, 0.5f);

        // Bubbles rise in little trains; each one is a short sine whose pitch climbs as it shrinks.
        float at = 0.3f;
        while (at < seconds)
        {
            int count = 2 + noise.Next(6);
            float t = at;
            float size = noise.Range(0.6f, 1.4f);
            for (int i = 0; i < count; i++)
            {
                float hz = noise.Range(450f, 1300f) / size;
                b.AddRing(t, hz, noise.Range(0.12f, 0.3f), noise.Range(0.015f, 0.035f), 0.002f, glideTo: hz * noise.Range(1.5f, 2.3f));
                t += noise.Range(0.05f, 0.16f);
            }
            at += noise.Range(0.6f, 1.8f);
        }

        SoundLevels.FinishLoop(b.Samples, SoundLevels.AmbientRmsDb);
        return b.ToClip(name);
    }

    public static AudioClip Birdsong(string name)
    {
        const float seconds = 16f;
        int rate = AudioClip.DefaultSampleRate;
        var noise = new Noise(3001);
        var b = new MixBuffer(seconds, rate, wraps: true);

        // A breath of air in the leaves so the gaps between calls are not dead silence.
        var air = new float[(int)((seconds + 1f) * rate)];
        var band = new BandPassFilter(1200f, 0.5f, rate);
        for (int i = 0; i < air.Length; i++) air[i] = band.Process(noise.Pink());
        b.Mix(SeamlessLoop.Crossfade(air, 1f, rate), 0f, 0.05f);

        // Three birds, each with its own call, taking turns at different distances.
        float at = 0.2f;
        int bird = 0;
        while (at < seconds)
        {
            float near = noise.Range(0.45f, 1f);
            float t = at;
            switch (bird)
            {
                case 0: // "tweet-tweet": quick downward chirps
                    int chirps = 2 + noise.Next(3);
                    for (int i = 0; i < chirps; i++)
                    {
                        float hz = noise.Range(3900f, 4500f);
                        b.AddTone(t, 0.05f, hz, Waveform.Sine, 0.3f * near, new Adsr(0.008f, 0.04f, 0.5f, 0.02f), glideTo: hz * 0.62f);
                        t += noise.Range(0.11f, 0.15f);
                    }
                    break;
                case 1: // a fast trill
                    int notes = 7 + noise.Next(6);
                    float top = noise.Range(3200f, 3700f);
                    for (int i = 0; i < notes; i++)
                    {
                        float hz = i % 2 == 0 ? top : top * 0.86f;
                        b.AddTone(t, 0.022f, hz, Waveform.Sine, 0.22f * near, new Adsr(0.004f, 0.015f, 0.6f, 0.01f), glideTo: hz * 1.08f);
                        t += 0.045f;
                    }
                    break;
                default: // a two-note whistle, "fee-bee"
                    float high = noise.Range(3600f, 4000f);
                    b.AddTone(t, 0.22f, high, Waveform.Sine, 0.24f * near, new Adsr(0.03f, 0.1f, 0.8f, 0.06f), glideTo: high * 0.97f);
                    b.AddTone(t + 0.32f, 0.26f, high * 0.84f, Waveform.Sine, 0.22f * near, new Adsr(0.03f, 0.1f, 0.8f, 0.08f), glideTo: high * 0.82f);
                    break;
            }
            bird = (bird + 1 + noise.Next(2)) % 3;
            at += noise.Range(0.9f, 2.2f);
        }

        SoundLevels.FinishLoop(b.Samples, SoundLevels.AmbientRmsDb);
        return b.ToClip(name);
    }

    public static AudioClip Chimes(string name) => MakeChimes(name, 1f, SoundLevels.AmbientRmsDb + 2f, null);

    /// <summary>The same wind chimes, struck more gently and mastered low, to sit under the music at full volume.</summary>
    public static AudioClip SoftChimes(string name) =>
        MakeChimes(name, 0.6f, SoundLevels.SoftChimesRmsDb, SoundLevels.SoftChimesCeiling);

    private static AudioClip MakeChimes(string name, float strength, float rmsDb, float? ceiling)
    {
        const float seconds = 18f;
        // C major pentatonic over two octaves: any two notes sound well together, so random is always pretty.
        int[] scale = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93];
        var noise = new Noise(4001);
        var b = new MixBuffer(seconds, wraps: true);

        float at = 0.1f;
        while (at < seconds)
        {
            // A gust sets a few tubes swinging, then it goes still for a moment.
            int strikes = 1 + noise.Next(4);
            float t = at;
            for (int i = 0; i < strikes; i++)
            {
                Instruments.Bell(b, t, Pitch.Hz(scale[noise.Next(scale.Length)]), noise.Range(0.35f, 1f) * strength, noise.Range(0.7f, 1.1f));
                t += noise.Range(0.12f, 0.45f);
            }
            at = t + noise.Range(0.8f, 2.4f);
        }

        SoundLevels.FinishLoop(b.Samples, rmsDb, ceiling);
        return b.ToClip(name);
    }
}
