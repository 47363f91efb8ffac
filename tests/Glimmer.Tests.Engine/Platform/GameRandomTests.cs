/*
 * Checks the seeded random generator: that sequences repeat, that ranges keep their bounds, and
 * that draws, picks and shuffles are evenly spread. Seeds are fixed, so the statistical tests give
 * the same outcome on each run and their tolerances cannot fail by chance from one run to the
 * next. Draw gathers a mixed sample from one generator, which the seed tests compare as a whole.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void SameSeed_GivesSameSequence_AndReseedRestartsIt(int seed)
    {
        var a = new GameRandom(seed);
        var b = new GameRandom(seed);
        var first = Draw(a);

        Assert.Equal(first, Draw(b));
        // The generator has already moved on by a full sample, so an equal second sample shows
        // that Reseed goes back to the start.
        a.Reseed(seed);
        Assert.Equal(first, Draw(a));
        Assert.Equal(seed, a.Seed);
    }

    [Fact]
    public void Sequence_IsFixedAcrossRuns()
    {
        // Pinned so a generator change (which would alter every seeded level) is noticed.
        var r = new GameRandom(1234);
        var got = new int[6];
        for (int i = 0; i < got.Length; i++) got[i] = r.Range(0, 1000);

        Assert.Equal(Pinned1234, got);
    }

    /// <summary>
    /// The first six results of Range(0, 1000) for seed 1234, which depend on both the generator
    /// and the way it maps bits to a range.
    /// </summary>
    private static readonly int[] Pinned1234 = { 8, 26, 384, 105, 53, 991 };

    [Fact]
    public void NearbySeeds_GiveDifferentSequences()
    {
        Assert.NotEqual(Draw(new GameRandom(1)), Draw(new GameRandom(2)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 2)]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    public void IntRange_StaysInBounds_AndReachesBothEnds(int min, int maxExclusive)
    {
        var r = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            // The upper bound is exclusive. The rows at the ends of the int range catch arithmetic
            // that would overflow there.
            int v = r.Range(min, maxExclusive);
            Assert.InRange(v, min, maxExclusive - 1);
            seen.Add(v);
        }
        // With the values known to be in bounds, a count equal to the width means that each one
        // came up. For -5 to 5 that is ten values, -5 to 4.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Fact]
    public void IntRange_FullIntSpan_StaysInBounds()
    {
        var r = new GameRandom(7);
        bool negative = false, positive = false;
        for (int i = 0; i < 1000; i++)
        {
            // The width of this range, 2^32 - 1, does not fit in an int, so a plain max - min
            // would wrap to -1 and look like an empty range.
            int v = r.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative |= v < 0;
            positive |= v > 0;
        }
        Assert.True(negative && positive);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void IntRange_EmptyOrReversed_ReturnsMin(int min, int max)
    {
        var r = new GameRandom(3);
        // Reversed bounds are not swapped: Range(7, 3) gives 7 each time, just as the empty
        // Range(5, 5) gives 5.
        for (int i = 0; i < 20; i++) Assert.Equal(min, r.Range(min, max));
    }

    [Fact]
    public void IntRange_IsEvenlySpread()
    {
        var r = new GameRandom(99);
        var counts = new int[10];
        for (int i = 0; i < 100_000; i++) counts[r.Range(0, 10)]++;
        // Each of the ten values is expected 10,000 times with a standard deviation of about 95,
        // so a margin of 500 lets chance through but not a real bias.
        foreach (int c in counts) Assert.InRange(c, 9_500, 10_500);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 2.25f)]
    [InlineData(0.001f, 1_000_000f)]
    [InlineData(4f, 4f)]
    [InlineData(2f, -2f)]
    public void FloatRange_StaysWithinInclusiveBounds(float a, float b)
    {
        var r = new GameRandom(11);
        // Unlike the int overload, the float one accepts bounds in either order, so the test sorts
        // them before checking.
        float lo = Math.Min(a, b), hi = Math.Max(a, b);
        float seenLow = float.MaxValue, seenHigh = float.MinValue;
        for (int i = 0; i < 100_000; i++)
        {
            float v = r.Range(a, b);
            Assert.InRange(v, lo, hi);
            seenLow = Math.Min(seenLow, v);
            seenHigh = Math.Max(seenHigh, v);
        }
        // Spread over the whole range, not bunched at one end.
        Assert.InRange(seenLow, lo, lo + (hi - lo) * 0.001f);
        // About 100 of the 100,000 draws should fall in the outer thousandth at each end. For
        // equal bounds both windows shrink to the single value 4.
        Assert.InRange(seenHigh, hi - (hi - lo) * 0.001f, hi);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 2.25f)]
    [InlineData(0.001f, 1_000_000f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(2f, -2f)]
    public void FloatRange_LowestAndHighestDraws_LandExactlyOnTheBounds(float a, float b)
    {
        // Reaching the ends by sampling would take millions of draws; check the mapping they go through.
        Assert.Equal(0f, GameRandom.UnitFromBits(0));
        // The low eight bits make no difference here: 0xFF gives the same zero as 0.
        Assert.Equal(0f, GameRandom.UnitFromBits(0xFF));
        Assert.Equal(1f, GameRandom.UnitFromBits(uint.MaxValue));
        Assert.Equal(a, GameRandom.MapRange(a, b, GameRandom.UnitFromBits(0)));
        // The comparison is exact, so the mapping may not lose the upper bound to rounding. For 2
        // and -2 the unit value 1 gives -2, which means the order of the arguments is kept.
        Assert.Equal(b, GameRandom.MapRange(a, b, GameRandom.UnitFromBits(uint.MaxValue)));
    }

    [Fact]
    public void Value_IsWithinZeroAndOne()
    {
        var r = new GameRandom(5);
        double sum = 0;
        for (int i = 0; i < 100_000; i++)
        {
            float v = r.Value;
            Assert.InRange(v, 0f, 1f);
            sum += v;
        }
        // The mean of an even spread is 0.5, and over this many draws it strays by only about
        // 0.001.
        Assert.InRange(sum / 100_000, 0.49, 0.51);
    }

    [Fact]
    public void Pick_ReachesEveryItem_AndRefusesAnEmptyList()
    {
        var r = new GameRandom(8);
        var items = new[] { "bee", "cat", "dog" };
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++) seen.Add(r.Pick(items));

        Assert.Equal(items.Length, seen.Count);
        Assert.Throws<ArgumentException>(() => r.Pick(Array.Empty<string>()));
    }

    [Fact]
    public void Shuffle_IsAPermutation_RepeatableBySeed()
    {
        var a = Enumerable.Range(0, 50).ToList();
        var b = Enumerable.Range(0, 50).ToList();
        new GameRandom(21).Shuffle(a);
        new GameRandom(21).Shuffle(b);

        Assert.Equal(a, b);
        // Without this a shuffle that did nothing would pass, since it is repeatable and keeps all
        // the items.
        Assert.NotEqual(Enumerable.Range(0, 50), a);
        Assert.Equal(Enumerable.Range(0, 50), a.OrderBy(x => x));

        var empty = new List<int>();
        var one = new List<int> { 4 };
        new GameRandom(1).Shuffle(empty);
        new GameRandom(1).Shuffle(one);
        Assert.Empty(empty);
        Assert.Equal(new[] { 4 }, one);
    }

    [Fact]
    public void Shuffle_GivesEveryOrderEquallyOften()
    {
        // The classic off-by-one shuffle skews three items by about 11%; this catches it.
        var r = new GameRandom(42);
        var counts = new Dictionary<string, int>();
        var items = new char[3];
        for (int i = 0; i < 60_000; i++)
        {
            // Refilled each round so that every shuffle starts from the same order; otherwise a
            // skew could be hidden by the rounds before it.
            items[0] = 'a'; items[1] = 'b'; items[2] = 'c';
            r.Shuffle(items);
            string key = new(items);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // Three items have 3! = 6 orders, so each is expected 60,000 / 6 = 10,000 times.
        Assert.Equal(6, counts.Count);
        foreach (int c in counts.Values) Assert.InRange(c, 9_500, 10_500);
    }

    /// <summary>
    /// Takes 20 rounds of an int, a float and a unit value, then a shuffle of ten numbers: 70
    /// entries in all. The calls advance the generator passed in, so a second call on it continues
    /// the sequence.
    /// </summary>
    private static List<float> Draw(GameRandom r)
    {
        var list = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            list.Add(r.Range(0, 1000));
            list.Add(r.Range(-1f, 1f));
            list.Add(r.Value);
        }
        var order = Enumerable.Range(0, 10).ToList();
        r.Shuffle(order);
        foreach (int x in order) list.Add(x);
        return list;
    }
}
