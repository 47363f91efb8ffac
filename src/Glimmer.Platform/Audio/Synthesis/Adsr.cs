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

    /// <summary>
    /// A struck or plucked sound: quick attack, then a fall to silence over <paramref name="decay"/>. Play it
    /// with a gate of 0.
    /// </summary>
    public static Adsr Pluck(float decay, float attack = 0.003f) => new(attack, 0f, 1f, decay);

    /// <summary>
    /// How long a note held for <paramref name="gate"/> seconds sounds, release included. The attack always
    /// finishes, so even a zero-length tap is heard.
    /// </summary>
    public float Length(float gate) => Math.Max(gate, Attack) + Release;

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        gate = Math.Max(gate, Attack);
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
        // Segment by segment rather than Level() per sample: this runs for every note of every clip.
        gate = Math.Max(gate, Attack);
        int n = samples.Length;
        float dt = 1f / sampleRate;
        int gateEnd = Math.Min(n, (int)MathF.Ceiling(gate * sampleRate));
        int attackEnd = Math.Min(gateEnd, (int)MathF.Ceiling(Attack * sampleRate));
        int decayEnd = Math.Min(gateEnd, (int)MathF.Ceiling((Attack + Decay) * sampleRate));

        int i = 0;
        float inv = Attack > 0f ? 1f / Attack : 0f;
        for (; i < attackEnd; i++) samples[i] *= i * dt * inv;
        float invDecay = Decay > 0f ? 1f / Decay : 0f;
        float swing = 1f - Sustain;
        for (; i < decayEnd; i++)
        {
            float k = 1f - (i * dt - Attack) * invDecay;
            samples[i] *= Sustain + swing * k * k;
        }
        for (; i < gateEnd; i++) samples[i] *= Sustain;

        float from = HeldLevel(gate);
        int releaseEnd = Math.Min(n, gateEnd + (int)(Release * sampleRate));
        float invRelease = Release > 0f ? 1f / Release : 0f;
        for (; i < releaseEnd; i++)
        {
            float k = 1f - (i * dt - gate) * invRelease;
            if (k < 0f) k = 0f;
            samples[i] *= from * k * k;
        }
        for (; i < n; i++) samples[i] = 0f;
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
