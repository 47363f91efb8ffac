namespace Glimmer.Platform.Synthesis;

/// <summary>
/// A table-driven sine: many clips are made at start-up, and Math.Sin per sample per partial would
/// be most of that time. Linear interpolation over 4096 points is accurate to about -130 dB.
/// </summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    private static float[] Build()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        return t;
    }

    /// <summary>sin(2π·phase) for a phase in cycles; any value, wrapped to [0, 1).</summary>
    public static float Cycle(double phase)
    {
        if (phase < 0.0 || phase >= 1.0) phase -= Math.Floor(phase);
        double x = phase * Size;
        int i = (int)x;
        if (i >= Size) i = Size - 1;
        float f = (float)(x - i);
        float a = Table[i];
        return a + (Table[i + 1] - a) * f;
    }
}
