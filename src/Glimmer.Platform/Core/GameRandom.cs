namespace Glimmer.Platform;

/// <summary>
/// Seeded random numbers for gameplay. Uses its own PCG32 generator so a seed gives the same
/// sequence on every machine and .NET version.
/// </summary>
public sealed class GameRandom
{
    // Knuth's MMIX LCG constants, as in PCG's single-stream variant.
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;

    private ulong _state;

    /// <summary>Creates a generator with a fixed seed.</summary>
    public GameRandom(int seed)
    {
        Reseed(seed);
    }

    /// <summary>Creates a generator seeded from the system's random source.</summary>
    public GameRandom()
        : this(Random.Shared.Next(int.MinValue, int.MaxValue))
    {
    }

    /// <summary>The seed the current sequence started from (worth logging to replay a session).</summary>
    public int Seed { get; private set; }

    /// <summary>A float in [0, 1]; both 0 and 1 can come up.</summary>
    public float Value => UnitFromBits(NextUInt());

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        // Spread nearby seeds apart so seeds 1 and 2 don't start with similar states.
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        _state = 0;
        NextUInt();
        _state += z;
        NextUInt();
    }

    /// <summary>
    /// An int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// returns <paramref name="minInclusive"/> when the range is empty.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)Below(span));
    }

    /// <summary>
    /// A float between <paramref name="minInclusive"/> and <paramref name="maxInclusive"/>, both ends possible.
    /// Reversed bounds still give a value between them.
    /// </summary>
    public float Range(float minInclusive, float maxInclusive) => MapRange(minInclusive, maxInclusive, Value);

    /// <summary>One item of <paramref name="items"/>, each equally likely.</summary>
    /// <exception cref="ArgumentException">The list is empty.</exception>
    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0) throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        return items[Range(0, items.Count)];
    }

    /// <summary>Puts <paramref name="items"/> in a random order in place (Fisher–Yates).</summary>
    public void Shuffle<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>Maps 32 random bits to [0, 1]: the top 24 bits over 2^24 - 1, so both ends are reachable.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    /// <summary>Places <paramref name="t"/> in [0, 1] between the bounds, landing exactly on them at 0 and 1.</summary>
    internal static float MapRange(float a, float b, float t)
    {
        // Done in double so t = 1 gives exactly b; the clamp guards float rounding on the way back.
        float r = (float)(a + ((double)b - a) * t);
        float lo = Math.Min(a, b), hi = Math.Max(a, b);
        return r < lo ? lo : r > hi ? hi : r;
    }

    private uint NextUInt()
    {
        ulong old = _state;
        _state = unchecked(old * Multiplier + Increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << (-rot & 31));
    }

    /// <summary>An unbiased value in [0, bound) for bound &gt; 0 (Lemire's multiply-and-reject).</summary>
    private uint Below(uint bound)
    {
        ulong m = (ulong)NextUInt() * bound;
        uint low = (uint)m;
        if (low < bound)
        {
            uint threshold = unchecked(0u - bound) % bound;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * bound;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }
}
