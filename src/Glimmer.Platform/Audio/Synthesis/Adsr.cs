namespace Glimmer.Platform.Synthesis;

/// <summary>
/// Attack-decay-sustain-release envelope, in seconds. The note is held for a gate time; the release
/// starts from wherever the level is when the gate closes, so short notes never jump.
/// </summary>
public readonly struct Adsr
{
    public Adsr(float attack, float decay, float sustain, float release)
    {
        Attack = Math.Max(0f, attack);
        Decay = Math.Max(0f, decay);
        Sustain = Math.Clamp(sustain, 0f, 1f);
        Release = Math.Max(0f, release);
    }

    public float Attack { get; }
    public float Decay { get; }

    /// <summary>Held level, 0 to 1.</summary>
    public float Sustain { get; }

    public float Release { get; }

    /// <summary>A struck sound: quick attack, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Adsr Pluck(float decay, float attack = 0.003f) => new(attack, decay, 0f, Math.Min(0.05f, decay));

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public float Length(float gate) => Math.Max(gate, 0f) + Release;

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return HeldLevel(t);
        if (Release <= 0f) return 0f;
        float r = (t - gate) / Release;
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return HeldLevel(gate) * k * k;
    }

    /// <summary>Multiplies <paramref name="samples"/> by the envelope of a note held for <paramref name="gate"/> seconds.</summary>
    public void Apply(Span<float> samples, float gate, int sampleRate)
    {
        float dt = 1f / sampleRate;
        for (int i = 0; i < samples.Length; i++) samples[i] *= Level(i * dt, gate);
    }

    // Linear attack; the decay is curved (fast at first) because that is how struck and plucked things fade.
    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            float k = 1f - t / Decay;
            return Sustain + (1f - Sustain) * k * k;
        }
        return Sustain;
    }
}
