using Glimmer.Platform.Synthesis;

namespace Glimmer.Platform;

/// <summary>
/// What a listener would have heard: renders the voices a <see cref="RecordingAudioDevice"/> saw into one
/// buffer, each clip from where it started, at the volume it ended on, looped or cut where it stopped,
/// and measures it before and after the same <see cref="MixLimiter"/> the sound card's mix goes through.
/// Voices are summed at unity, as loud as the device could ever make them.
/// </summary>
public static class OfflineMix
{
    /// <summary>The mix of every voice (or those <paramref name="include"/> picks) from <paramref name="fromSeconds"/> to <paramref name="toSeconds"/>.</summary>
    public static float[] Render(IReadOnlyList<PlayedSound> history, double fromSeconds, double toSeconds,
        Func<PlayedSound, bool>? include = null, int sampleRate = AudioClip.DefaultSampleRate)
    {
        int length = Math.Max(0, (int)Math.Round((toSeconds - fromSeconds) * sampleRate));
        var mix = new float[length];
        foreach (var s in history)
        {
            if (include is not null && !include(s)) continue;
            Add(mix, s, fromSeconds, sampleRate);
        }
        return mix;
    }

    /// <summary>Levels of the mix of a window, before and after the limiter.</summary>
    public static MixLevels Measure(IReadOnlyList<PlayedSound> history, double fromSeconds, double toSeconds,
        Func<PlayedSound, bool>? include = null)
    {
        var mix = Render(history, fromSeconds, toSeconds, include);
        float rawPeak = Dynamics.Peak(mix);
        float rms = Dynamics.Rms(mix);
        float loudest = LoudestRms(mix, AudioClip.DefaultSampleRate);
        int fullScale = CountFullScale(mix);
        Limit(mix);
        return new MixLevels(rawPeak, rms, loudest, fullScale, Dynamics.Peak(mix), CountFullScale(mix));
    }

    /// <summary>Runs a mono mix through the final limiter, with a tail so its last samples come out.</summary>
    public static void Limit(float[] mix)
    {
        var limiter = new MixLimiter(1, AudioClip.DefaultSampleRate);
        int lag = limiter.LookAheadFrames;
        var padded = new float[mix.Length + lag];
        mix.CopyTo(padded, 0);
        limiter.Process(padded);
        Array.Copy(padded, lag, mix, 0, mix.Length);
    }

    /// <summary>The RMS of the loudest 400 ms stretch: how loud a sound feels at its height.</summary>
    public static float LoudestRms(ReadOnlySpan<float> mix, int sampleRate)
    {
        int window = Math.Max(1, (int)(0.4f * sampleRate));
        if (mix.Length <= window) return Dynamics.Rms(mix);
        double sum = 0;
        for (int i = 0; i < window; i++) sum += mix[i] * (double)mix[i];
        double best = sum;
        for (int i = window; i < mix.Length; i++)
        {
            sum += mix[i] * (double)mix[i] - mix[i - window] * (double)mix[i - window];
            if (sum > best) best = sum;
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    /// <summary>Samples at or over full scale, which a sound card would clip.</summary>
    public static int CountFullScale(ReadOnlySpan<float> mix)
    {
        int n = 0;
        foreach (var s in mix)
            if (MathF.Abs(s) >= 0.9999f) n++;
        return n;
    }

    private static void Add(float[] mix, PlayedSound s, double fromSeconds, int sampleRate)
    {
        var clip = s.Clip;
        var samples = clip.Samples;
        if (samples.Length == 0 || s.Volume <= 0f) return;
        double toSeconds = fromSeconds + mix.Length / (double)sampleRate;
        double end = s.EndedAt ?? (s.Loop ? double.MaxValue : s.StartedAt + clip.LengthSeconds);
        if (!s.Loop) end = Math.Min(end, s.StartedAt + clip.LengthSeconds);
        double begin = Math.Max(s.StartedAt, fromSeconds);
        end = Math.Min(end, toSeconds);
        if (end <= begin) return;
        int first = (int)Math.Round((begin - fromSeconds) * sampleRate);
        int last = Math.Min(mix.Length, (int)Math.Round((end - fromSeconds) * sampleRate));
        for (int i = first; i < last; i++)
        {
            double at = (fromSeconds + i / (double)sampleRate - s.StartedAt) * clip.SampleRate;
            long k = (long)Math.Floor(at + 1e-6);
            if (s.Loop) k %= samples.Length;
            else if (k >= samples.Length) break;
            if (k < 0) continue;
            mix[i] += samples[k] * s.Volume;
        }
    }
}
