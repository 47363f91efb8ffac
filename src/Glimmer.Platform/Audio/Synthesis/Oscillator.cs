namespace Glimmer.Platform.Synthesis;

/// <summary>Renders the basic waveforms, with an optional exponential glide between two frequencies.</summary>
public static class Oscillator
{
    /// <summary>Default width of each square-wave edge, as a fraction of the period.</summary>
    public const float DefaultSquareEdge = 0.06f;

    /// <summary>
    /// One sample of <paramref name="wave"/> at <paramref name="phase"/> (in cycles). <paramref name="step"/> is
    /// the phase advance per sample (frequency / rate); it softens the saw's jump so high notes stay clean.
    /// </summary>
    public static float Shape(Waveform wave, double phase, double step = 0, float squareEdge = DefaultSquareEdge)
    {
        phase -= Math.Floor(phase);
        float p = (float)phase;
        switch (wave)
        {
            case Waveform.Sine:
                return SineTable.Cycle(phase);
            case Waveform.Triangle:
                return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
            case Waveform.Square:
                return SoftSquare(p, Math.Max(squareEdge, (float)step * 2f));
            default:
                return 2f * p - 1f - PolyBlep(p, (float)step);
        }
    }

    /// <summary>
    /// Adds a tone into <paramref name="dest"/>: frequency glides exponentially from <paramref name="startHz"/>
    /// to <paramref name="endHz"/> over the span. Returns the phase after the last sample, so a tone can be
    /// continued in a second call without a click.
    /// </summary>
    public static double Render(Span<float> dest, Waveform wave, float startHz, float endHz, float amplitude,
        int sampleRate, double phase = 0, float squareEdge = DefaultSquareEdge)
    {
        int n = dest.Length;
        if (n == 0) return phase;
        double step = startHz / (double)sampleRate;
        double ratio = startHz > 0 && endHz > 0 && endHz != startHz ? Math.Pow(endHz / (double)startHz, 1.0 / n) : 1.0;
        if (wave == Waveform.Sine)
        {
            // The common case, kept free of the shape switch.
            for (int i = 0; i < n; i++)
            {
                dest[i] += amplitude * SineTable.Cycle(phase);
                phase += step;
                step *= ratio;
                if (phase >= 1.0) phase -= 1.0;
            }
            return phase;
        }

        // One loop per shape, so the switch is not paid for every sample.
        switch (wave)
        {
            case Waveform.Triangle:
                for (int i = 0; i < n; i++)
                {
                    float p = (float)phase;
                    dest[i] += amplitude * (p < 0.5f ? 4f * p - 1f : 3f - 4f * p);
                    phase += step;
                    step *= ratio;
                    if (phase >= 1.0) phase -= Math.Floor(phase);
                }
                break;
            case Waveform.Square:
                for (int i = 0; i < n; i++)
                {
                    dest[i] += amplitude * SoftSquare((float)phase, Math.Max(squareEdge, (float)step * 2f));
                    phase += step;
                    step *= ratio;
                    if (phase >= 1.0) phase -= Math.Floor(phase);
                }
                break;
            default:
                for (int i = 0; i < n; i++)
                {
                    float p = (float)phase;
                    dest[i] += amplitude * (2f * p - 1f - PolyBlep(p, (float)step));
                    phase += step;
                    step *= ratio;
                    if (phase >= 1.0) phase -= Math.Floor(phase);
                }
                break;
        }
        return phase;
    }

    // A trapezoid: straight ramps of the given width in place of the vertical edges.
    private static float SoftSquare(float p, float edge)
    {
        if (edge > 0.25f) edge = 0.25f;
        float half = edge * 0.5f;
        if (p < half) return p / half;
        if (p < 0.5f - half) return 1f;
        if (p < 0.5f + half) return 1f - (p - (0.5f - half)) / half;
        if (p < 1f - half) return -1f;
        return -1f + (p - (1f - half)) / half;
    }

    private static float PolyBlep(float p, float dt)
    {
        if (dt <= 0f) return 0f;
        if (p < dt)
        {
            float t = p / dt;
            return t + t - t * t - 1f;
        }
        if (p > 1f - dt)
        {
            float t = (p - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
