namespace Glimmer.Desktop;

/// <summary>
/// Rounds bake sizes up to a short ladder of steps 1.25 times apart, so a window being dragged bigger
/// rebakes a picture a handful of times instead of every frame.
/// </summary>
internal static class SizeBucket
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
