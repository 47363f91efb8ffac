namespace Glimmer.Platform.Synthesis;

/// <summary>A gentle (6 dB per octave) low- or high-pass filter.</summary>
public sealed class OnePoleFilter
{
    private readonly bool _highPass;
    private readonly int _sampleRate;
    private float _a;
    private float _low;

    private OnePoleFilter(bool highPass, float cutoffHz, int sampleRate)
    {
        _highPass = highPass;
        _sampleRate = sampleRate;
        SetCutoff(cutoffHz);
    }

    /// <summary>Keeps what is below <paramref name="cutoffHz"/>: dulls and softens.</summary>
    public static OnePoleFilter LowPass(float cutoffHz, int sampleRate = AudioClip.DefaultSampleRate) =>
        new(false, cutoffHz, sampleRate);

    /// <summary>Keeps what is above <paramref name="cutoffHz"/>: thins, removes rumble and offset.</summary>
    public static OnePoleFilter HighPass(float cutoffHz, int sampleRate = AudioClip.DefaultSampleRate) =>
        new(true, cutoffHz, sampleRate);

    /// <summary>Moves the cutoff; cheap enough to call every sample for sweeps.</summary>
    public void SetCutoff(float cutoffHz)
    {
        float hz = Math.Clamp(cutoffHz, 1f, _sampleRate * 0.49f);
        _a = 1f - MathF.Exp(-2f * MathF.PI * hz / _sampleRate);
    }

    public float Process(float x)
    {
        _low += _a * (x - _low);
        return _highPass ? x - _low : _low;
    }

    /// <summary>Filters <paramref name="samples"/> in place.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    /// <summary>Forgets the past input, as if freshly made.</summary>
    public void Reset() => _low = 0f;
}
