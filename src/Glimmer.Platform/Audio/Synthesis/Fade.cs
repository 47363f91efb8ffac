namespace Glimmer.Platform.Synthesis;

/// <summary>Smooth (raised-cosine) fades at the ends of a clip.</summary>
public static class Fade
{
    /// <summary>Fades the first <paramref name="seconds"/> in from silence.</summary>
    public static void In(Span<float> samples, float seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        for (int i = 0; i < n; i++) samples[i] *= Curve(i / (float)n);
    }

    /// <summary>Fades the last <paramref name="seconds"/> out to silence.</summary>
    public static void Out(Span<float> samples, float seconds, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int n = Math.Min(samples.Length, (int)(seconds * sampleRate));
        int start = samples.Length - n;
        for (int i = 0; i < n; i++) samples[start + i] *= Curve(1f - (i + 1) / (float)n);
    }

    /// <summary>0 to 1 along an S-curve, for <paramref name="x"/> from 0 to 1.</summary>
    public static float Curve(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(x, 0f, 1f));
}
