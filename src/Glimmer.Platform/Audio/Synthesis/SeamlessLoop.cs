namespace Glimmer.Platform.Synthesis;

/// <summary>Makes recordings with a beginning and an end into loops that repeat without a click.</summary>
public static class SeamlessLoop
{
    /// <summary>
    /// Folds the last <paramref name="fadeSeconds"/> of <paramref name="source"/> over its start: the result is
    /// that much shorter, and its last sample runs straight on into its first. Render the material
    /// <paramref name="fadeSeconds"/> longer than the loop you want.
    /// </summary>
    /// <param name="source">Material at least twice as long as the fade.</param>
    /// <param name="fadeSeconds">Overlap; longer hides more, half a second or more suits noise beds.</param>
    /// <param name="sampleRate">Samples a second.</param>
    /// <param name="equalPower">True for unrelated material such as noise (keeps loudness steady through the
    /// overlap); false for material that lines up with itself.</param>
    public static float[] Crossfade(ReadOnlySpan<float> source, float fadeSeconds,
        int sampleRate = AudioClip.DefaultSampleRate, bool equalPower = true)
    {
        int fade = (int)(fadeSeconds * sampleRate);
        if (fade <= 0) return source.ToArray();
        if (source.Length < 2 * fade)
            throw new ArgumentException("The material must be at least twice as long as the crossfade.", nameof(source));

        int length = source.Length - fade;
        var loop = source[..length].ToArray();
        for (int i = 0; i < fade; i++)
        {
            // At i = 0 the tail has full weight, so loop[0] follows on from loop[length - 1] = source[length - 1].
            float x = i / (float)fade;
            float head, tail;
            if (equalPower)
            {
                head = MathF.Sin(0.5f * MathF.PI * x);
                tail = MathF.Cos(0.5f * MathF.PI * x);
            }
            else
            {
                head = x;
                tail = 1f - x;
            }
            loop[i] = source[i] * head + source[length + i] * tail;
        }
        return loop;
    }
}
