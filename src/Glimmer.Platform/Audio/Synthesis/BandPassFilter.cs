namespace Glimmer.Platform.Synthesis;

/// <summary>
/// Resonant band-pass (a state-variable filter in its trapezoidal form, stable while the centre sweeps).
/// Gain at the centre is 1, so raising Q narrows the band without making it louder.
/// </summary>
public sealed class BandPassFilter
{
    private readonly int _sampleRate;
    private float _k, _a1, _a2, _a3;
    private float _ic1, _ic2;

    /// <param name="centerHz">Middle of the band.</param>
    /// <param name="q">Sharpness: 0.7 is broad, 10 rings like a whistle.</param>
    /// <param name="sampleRate">Samples a second.</param>
    public BandPassFilter(float centerHz, float q, int sampleRate = AudioClip.DefaultSampleRate)
    {
        _sampleRate = sampleRate;
        Q = Math.Max(0.1f, q);
        SetCenter(centerHz);
    }

    public float Q { get; }

    public float CenterHz { get; private set; }

    /// <summary>Moves the band; call per sample for a sweep.</summary>
    public void SetCenter(float centerHz)
    {
        CenterHz = Math.Clamp(centerHz, 10f, _sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * CenterHz / _sampleRate);
        _k = 1f / Q;
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float Process(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return v1 * _k;
    }

    /// <summary>Filters <paramref name="samples"/> in place.</summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    /// <summary>Forgets the past input, as if freshly made.</summary>
    public void Reset() => _ic1 = _ic2 = 0f;
}
