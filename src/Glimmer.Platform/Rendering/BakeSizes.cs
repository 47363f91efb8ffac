namespace Glimmer.Platform;

/// <summary>
/// The one ladder that pictures and texts are baked on, in the window and in the headless renderer
/// alike, so what tests render (the flash audit, IsSeen) is baked at the sizes the child sees. Sizes
/// round up to steps 1.25 times apart, so a pulsing button or a window being dragged bigger rebakes a
/// picture a handful of times instead of every frame.
/// </summary>
internal static class BakeSizes
{
    public const int Min = 8;
    public const int Max = 4096;

    private static readonly int[] Steps = BuildSteps();

    /// <summary>The smallest step at least <paramref name="pixels"/> wide, from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public static int RoundUp(float pixels)
    {
        if (!(pixels > Min)) return Min; // also catches NaN
        var steps = Steps;
        for (int i = 0; i < steps.Length; i++)
        {
            if (steps[i] >= pixels) return steps[i];
        }
        return Max;
    }

    /// <summary>
    /// Bake size along one side shown <paramref name="shownPixels"/> wide: a picture repeated
    /// <paramref name="uvScale"/> times across it needs only one repeat's worth (mirrored counts as once).
    /// </summary>
    public static int ForSide(float shownPixels, float uvScale)
    {
        float repeats = MathF.Max(MathF.Abs(uvScale), 1f / 64f);
        return RoundUp(MathF.Abs(shownPixels) / repeats);
    }

    private static int[] BuildSteps()
    {
        var steps = new List<int>();
        double size = Min;
        while (size < Max)
        {
            int step = (int)Math.Ceiling(size - 1e-9);
            if (steps.Count == 0 || step > steps[^1]) steps.Add(step);
            size *= 1.25;
        }
        steps.Add(Max);
        return steps.ToArray();
    }
}
