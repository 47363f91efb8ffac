namespace Glimmer.Platform.Synthesis;

/// <summary>
/// Seeded noise and random numbers (xorshift), so a clip comes out identical on every run and machine.
/// </summary>
public sealed class Noise
{
    private uint _state;
    private float _b0, _b1, _b2, _b3, _b4, _b5, _b6;
    private float _brown;

    public Noise(int seed)
    {
        _state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (_state == 0) _state = 1;
        for (int i = 0; i < 4; i++) NextUInt();
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>Uniform integer in [0, <paramref name="count"/>).</summary>
    public int Next(int count) => count <= 0 ? 0 : (int)(NextFloat() * count);

    /// <summary>True with probability <paramref name="p"/>.</summary>
    public bool Chance(float p) => NextFloat() < p;

    /// <summary>White noise sample in [-1, 1).</summary>
    public float White() => NextFloat() * 2f - 1f;

    /// <summary>Pink noise (-3 dB per octave), roughly in [-1, 1]: softer and more natural than white.</summary>
    public float Pink()
    {
        // Paul Kellet's filter bank, scaled to about the range of white noise.
        float w = White();
        _b0 = 0.99886f * _b0 + w * 0.0555179f;
        _b1 = 0.99332f * _b1 + w * 0.0750759f;
        _b2 = 0.96900f * _b2 + w * 0.1538520f;
        _b3 = 0.86650f * _b3 + w * 0.3104856f;
        _b4 = 0.55000f * _b4 + w * 0.5329522f;
        _b5 = -0.7616f * _b5 - w * 0.0168980f;
        float pink = _b0 + _b1 + _b2 + _b3 + _b4 + _b5 + _b6 + w * 0.5362f;
        _b6 = w * 0.115926f;
        return pink * 0.2f;
    }

    /// <summary>Brown noise (-6 dB per octave), roughly in [-1, 1]: a deep rumble.</summary>
    public float Brown()
    {
        // A leaky integrator, so it wanders but never drifts away.
        _brown = (_brown + 0.02f * White()) * 0.998f;
        return _brown * 3.5f;
    }

    /// <summary>Fills <paramref name="dest"/> with white noise.</summary>
    public void FillWhite(Span<float> dest)
    {
        for (int i = 0; i < dest.Length; i++) dest[i] = White();
    }

    /// <summary>Fills <paramref name="dest"/> with pink noise.</summary>
    public void FillPink(Span<float> dest)
    {
        for (int i = 0; i < dest.Length; i++) dest[i] = Pink();
    }

    private uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }
}
