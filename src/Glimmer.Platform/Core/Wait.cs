using System.Collections.Concurrent;

namespace Glimmer.Platform;

/// <summary>
/// What a routine yields to pause: <c>yield return Wait.Seconds(0.2f)</c> waits in game time;
/// <c>yield return Wait.RealSeconds(0.2f)</c> waits in real time, through pauses; <c>yield return null</c>
/// waits one frame; yielding a <see cref="Routine"/> waits for it to end; yielding another iterator runs
/// it as a nested routine and waits for it to end.
/// </summary>
public sealed class Wait
{
    // Waits are immutable, so the common durations are shared and a looping routine allocates nothing.
    private static readonly ConcurrentDictionary<float, Wait> Cache = new();
    private static readonly ConcurrentDictionary<float, Wait> RealCache = new();
    private const int CacheLimit = 512;

    // In front of each dictionary, a small table read without locking: a routine that waits the same
    // few durations over and over finds its wait with one read. Two durations that share a slot only
    // take turns there; the dictionary still answers both. Waits never change, so a reader that sees
    // a slot being replaced gets one or the other, both right for their duration.
    private const int SlotCount = 64;
    private static readonly Wait?[] Slots = new Wait?[SlotCount];
    private static readonly Wait?[] RealSlots = new Wait?[SlotCount];

    private Wait(float seconds, bool unscaled, Func<bool>? until)
    {
        DurationSeconds = seconds;
        Unscaled = unscaled;
        Until = until;
    }

    /// <summary>Seconds to wait.</summary>
    public float DurationSeconds { get; }

    /// <summary>True when the seconds are real ones, which go on while the time scale is 0.</summary>
    public bool Unscaled { get; }

    /// <summary>For <see cref="ForCondition"/>: checked once a frame.</summary>
    public Func<bool>? Until { get; }

    /// <summary>Wait this many seconds of game time (follows the time scale).</summary>
    public static Wait Seconds(float seconds) => Cached(Slots, Cache, seconds, false);

    /// <summary>Wait this many seconds of real time, whatever the time scale (for pause panels and menus).</summary>
    public static Wait RealSeconds(float seconds) => Cached(RealSlots, RealCache, seconds, true);

    private static Wait Cached(Wait?[] slots, ConcurrentDictionary<float, Wait> cache, float seconds, bool unscaled)
    {
        int slot = (int)((uint)BitConverter.SingleToInt32Bits(seconds) * 0x9E3779B1u >> 26);
        var w = slots[slot];
        if (w is not null && w.DurationSeconds == seconds) return w;
        if (!cache.TryGetValue(seconds, out w))
        {
            w = new Wait(seconds, unscaled, null);
            // Odd durations (a random wait, say) are made fresh each time rather than kept for ever.
            if (cache.Count >= CacheLimit) return w;
            w = cache.GetOrAdd(seconds, w);
        }
        slots[slot] = w;
        return w;
    }

    /// <summary>Wait until the condition holds, checked once a frame.</summary>
    public static Wait ForCondition(Func<bool> condition) => new(0f, false, condition);
}
