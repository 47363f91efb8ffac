namespace Glimmer.Platform.Synthesis;

/// <summary>
/// A mono buffer that notes and sounds are added into at a time in seconds. A wrapping buffer is a loop:
/// whatever rings past its end comes back in at its start, so the repeat has no seam.
/// </summary>
public sealed class MixBuffer
{
    private float[] _scratch = new float[4096];

    /// <param name="seconds">Length.</param>
    /// <param name="sampleRate">Samples a second.</param>
    /// <param name="wraps">True for a loop: sound past the end is added at the start.</param>
    public MixBuffer(float seconds, int sampleRate = AudioClip.DefaultSampleRate, bool wraps = false)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A buffer needs a length.");
        SampleRate = sampleRate;
        Samples = new float[(int)MathF.Round(seconds * sampleRate)];
        Wraps = wraps;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Wraps { get; }

    public int Length => Samples.Length;

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>The sample index nearest a time.</summary>
    public int IndexOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>
    /// Adds <paramref name="source"/> × <paramref name="gain"/> starting at <paramref name="time"/>. Parts before
    /// the start or past the end are dropped, or wrapped round if the buffer wraps.
    /// </summary>
    public void Mix(ReadOnlySpan<float> source, float time, float gain = 1f)
    {
        int len = Samples.Length;
        int start = IndexOf(time);
        if (Wraps)
        {
            start %= len;
            if (start < 0) start += len;
            int done = 0;
            while (done < source.Length)
            {
                int at = (start + done) % len;
                int run = Math.Min(source.Length - done, len - at);
                AddRun(source.Slice(done, run), at, gain);
                done += run;
            }
            return;
        }

        int from = Math.Max(0, -start);
        int to = Math.Min(source.Length, len - start);
        if (to > from) AddRun(source[from..to], start + from, gain);
    }

    /// <summary>Adds another buffer's samples at <paramref name="time"/>.</summary>
    public void Mix(MixBuffer other, float time, float gain = 1f) => Mix(other.Samples, time, gain);

    /// <summary>
    /// Adds a note held for <paramref name="gate"/> seconds, shaped by <paramref name="envelope"/> (which
    /// adds its release after the gate). Gives <paramref name="glideTo"/> (Hz) for a pitch slide over the note.
    /// </summary>
    public void AddTone(float time, float gate, float frequency, Waveform wave, float amplitude, Adsr envelope,
        float glideTo = 0f)
    {
        var tone = Scratch(envelope.Length(gate));
        Oscillator.Render(tone, wave, frequency, glideTo > 0f ? glideTo : frequency, amplitude, SampleRate);
        envelope.Apply(tone, gate, SampleRate);
        Mix(tone, time);
    }

    /// <summary>
    /// Adds a sine that starts quickly and dies away exponentially (a tine, a bell partial, a droplet),
    /// falling to a third of its level every <paramref name="decaySeconds"/>. It is rendered until inaudible.
    /// </summary>
    public void AddRing(float time, float frequency, float amplitude, float decaySeconds, float attackSeconds = 0.002f,
        float glideTo = 0f)
    {
        if (frequency >= SampleRate * 0.5f || amplitude == 0f) return; // above Nyquist: would only alias
        // ln(1000) ≈ 6.9 time constants: down 60 dB from the start, below anything audible in a mix.
        float seconds = attackSeconds + decaySeconds * 6.9f;
        var ring = Scratch(seconds);
        int attack = Math.Max(1, (int)(attackSeconds * SampleRate));
        double fall = Math.Exp(-1.0 / (decaySeconds * SampleRate));

        if (glideTo <= 0f || glideTo == frequency)
        {
            // A damped resonator: r^n·sin(wn) by recursion, one multiply-add a sample. Bells and music
            // boxes are hundreds of these, each seconds long.
            double w = 2.0 * Math.PI * frequency / SampleRate;
            double c = 2.0 * fall * Math.Cos(w), r2 = fall * fall;
            double y2 = 0.0, y1 = amplitude * fall * Math.Sin(w);
            ring[0] = 0f;
            for (int i = 1; i < ring.Length; i++)
            {
                ring[i] = (float)y1;
                double y = c * y1 - r2 * y2;
                y2 = y1;
                y1 = y;
            }
        }
        else
        {
            double phase = 0.0;
            double step = frequency / (double)SampleRate;
            double ratio = Math.Pow(glideTo / (double)frequency, 1.0 / ring.Length);
            double level = amplitude;
            for (int i = 0; i < ring.Length; i++)
            {
                ring[i] = (float)level * SineTable.Cycle(phase);
                phase += step;
                if (phase >= 1.0) phase -= 1.0;
                step *= ratio;
                level *= fall;
            }
        }
        for (int i = 0; i < attack && i < ring.Length; i++) ring[i] *= i / (float)attack;
        Mix(ring, time);
    }

    /// <summary>
    /// Adds a burst of noise held for <paramref name="gate"/> seconds, optionally through a band-pass
    /// (hats, claps, splashes, wind).
    /// </summary>
    public void AddNoise(float time, float gate, float amplitude, Adsr envelope, Noise source,
        NoiseColor color = NoiseColor.White, BandPassFilter? band = null)
    {
        var burst = Scratch(envelope.Length(gate));
        for (int i = 0; i < burst.Length; i++)
        {
            float x = color switch
            {
                NoiseColor.Pink => source.Pink(),
                NoiseColor.Brown => source.Brown(),
                _ => source.White(),
            };
            burst[i] = band is null ? x : band.Process(x);
        }
        envelope.Apply(burst, gate, SampleRate);
        Mix(burst, time, amplitude);
    }

    /// <summary>The samples as a clip (shares the array; the buffer should not be changed afterwards).</summary>
    public AudioClip ToClip(string name) => new(name, Samples, SampleRate);

    private void AddRun(ReadOnlySpan<float> source, int at, float gain)
    {
        var dest = Samples.AsSpan(at, source.Length);
        for (int i = 0; i < source.Length; i++) dest[i] += source[i] * gain;
    }

    // A cleared working span, reused between calls so a melody of hundreds of notes allocates once.
    private Span<float> Scratch(float seconds)
    {
        int n = Math.Max(1, (int)(seconds * SampleRate));
        if (_scratch.Length < n) _scratch = new float[Math.Max(n, _scratch.Length * 2)];
        var span = _scratch.AsSpan(0, n);
        span.Clear();
        return span;
    }
}
