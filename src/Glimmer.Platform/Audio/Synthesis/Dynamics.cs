namespace Glimmer.Platform.Synthesis;

/// <summary>Level measurement and control for finished mixes.</summary>
public static class Dynamics
{
    /// <summary>Just under -1 dBFS: the loudest peak a finished clip should have, so resampling never clips.</summary>
    public static readonly float DefaultCeiling = FromDecibels(-1.2f);

    /// <summary>Largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = Math.Abs(samples[i]);
            if (a > peak) peak = a;
        }
        return peak;
    }

    /// <summary>Root-mean-square level (0 for an empty span).</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < samples.Length; i++) sum += samples[i] * (double)samples[i];
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Amplitude (1 = full scale) to dBFS.</summary>
    public static float ToDecibels(float amplitude) => amplitude <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(amplitude);

    /// <summary>dBFS to amplitude.</summary>
    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Takes out any constant offset, which would click when a clip starts or stops.</summary>
    public static void RemoveDc(Span<float> samples)
    {
        if (samples.Length == 0) return;
        double sum = 0;
        for (int i = 0; i < samples.Length; i++) sum += samples[i];
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Scales so the loudest peak is <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float current = Peak(samples);
        if (current > 0f) Scale(samples, peak / current);
    }

    /// <summary>
    /// Rounds peaks off smoothly instead of clipping: below <paramref name="knee"/> × ceiling nothing changes,
    /// above it the level bends towards <paramref name="ceiling"/> and never passes it.
    /// </summary>
    public static void SoftLimit(Span<float> samples, float ceiling, float knee = 0.7f)
    {
        float threshold = ceiling * Math.Clamp(knee, 0f, 0.99f);
        float room = ceiling - threshold;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = Math.Abs(x);
            if (a <= threshold) continue;
            float bent = threshold + room * MathF.Tanh((a - threshold) / room);
            samples[i] = x < 0f ? -bent : bent;
        }
    }

    /// <summary>
    /// Brings a mix to <paramref name="rmsDecibels"/> average loudness while keeping every peak under
    /// <paramref name="ceiling"/> (the soft limiter takes what the gain pushes over).
    /// </summary>
    public static void Master(Span<float> samples, float rmsDecibels, float ceiling)
    {
        float target = FromDecibels(rmsDecibels);
        // Limiting lowers the average a little, so gain and limit a few times to settle on the target.
        for (int pass = 0; pass < 3; pass++)
        {
            float rms = Rms(samples);
            if (rms <= 0f) return;
            Scale(samples, target / rms);
            SoftLimit(samples, ceiling);
        }
    }
}
