namespace Glimmer.Platform;

/// <summary>
/// What a routine yields to pause: <c>yield return Wait.Seconds(0.2f)</c> waits in game time;
/// <c>yield return null</c> waits one frame; yielding a <see cref="Routine"/> waits for it to end.
/// </summary>
public sealed class Wait
{
    // Waits are immutable, so the common durations are shared and a looping routine allocates nothing.
    private static readonly Dictionary<float, Wait> Cache = new();
    private const int CacheLimit = 512;

    private Wait(float seconds, Func<bool>? until)
    {
        DurationSeconds = seconds;
        Until = until;
    }

    /// <summary>Seconds of game time to wait.</summary>
    public float DurationSeconds { get; }

    /// <summary>For <see cref="ForCondition"/>: checked once a frame.</summary>
    public Func<bool>? Until { get; }

    /// <summary>Wait this many seconds of game time (follows the time scale).</summary>
    public static Wait Seconds(float seconds)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(seconds, out var w)) return w;
            w = new Wait(seconds, null);
            if (Cache.Count < CacheLimit) Cache[seconds] = w;
            return w;
        }
    }

    /// <summary>Wait until the condition holds, checked once a frame.</summary>
    public static Wait ForCondition(Func<bool> condition) => new(0f, condition);
}
