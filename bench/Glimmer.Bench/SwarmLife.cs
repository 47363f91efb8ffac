namespace Glimmer.Bench;

/// <summary>
/// The shared numbers of the spawn workload, so the engine swimmers and the bare loop do the same work:
/// 120 objects a second, each growing in over 1.35 s, swimming, fading out in ten steps, then removed.
/// A life of 2.9 s keeps about 348 alive.
/// </summary>
public static class SwarmLife
{
    public const float FrameSeconds = 1f / 60f;
    public const int SpawnsPerSecond = 120;
    public const float SpawnEverySeconds = 1f / SpawnsPerSecond;
    public const float GrowSeconds = 1.35f;
    public const float SwimSeconds = 1.05f;
    public const int FadeSteps = 10;
    public const float FadeStepSeconds = 0.05f;
    public const float LifeSeconds = GrowSeconds + SwimSeconds + FadeSteps * FadeStepSeconds;

    /// <summary>About how many are alive once spawning and removal balance.</summary>
    public const int SteadyCount = (int)(SpawnsPerSecond * LifeSeconds);

    /// <summary>Frames to run before timing, so the swarm is at its steady size and the JIT is done.</summary>
    public const int WarmFrames = 360;

    /// <summary>Frames one benchmark call runs; the reported figures are per frame.</summary>
    public const int FramesPerCall = 60;

    /// <summary>Half width and height of the pond the swimmers wrap around in.</summary>
    public const float PondHalfWidth = 9f;
    public const float PondHalfHeight = 5f;

    public static float Wrap(float value, float half)
    {
        if (value > half) return value - 2f * half;
        if (value < -half) return value + 2f * half;
        return value;
    }
}
