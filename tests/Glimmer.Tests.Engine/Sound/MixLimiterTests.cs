using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Sound;

public class MixLimiterTests
{
    private const int Rate = 44100;
    private static readonly float Ceiling = MathF.Pow(10f, -1f / 20f);

    private static float[] Stereo(int frames, Func<int, float> left, Func<int, float>? right = null)
    {
        var s = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            s[2 * i] = left(i);
            s[2 * i + 1] = (right ?? left)(i);
        }
        return s;
    }

    private static float Tone(int i, float hz, float amplitude) => amplitude * MathF.Sin(MathF.Tau * hz * i / Rate);

    public static TheoryData<string> Hot => new() { "two full-scale clips", "hot transient", "long loud tone", "square over", "one side only" };

    private static float[] HotSignal(string name) => name switch
    {
        // Two full-scale sounds that land on the same samples: the sum runs to twice full scale.
        "two full-scale clips" => Stereo(Rate, i => Tone(i, 523f, 1f) + (i > Rate / 4 ? Tone(i, 659f, 1f) : 0f)),
        // One sample far over, in quiet: the look-ahead must have the gain down before it arrives.
        "hot transient" => Stereo(Rate / 2, i => i == 10_000 ? 3f : Tone(i, 440f, 0.2f)),
        "long loud tone" => Stereo(Rate * 3, i => Tone(i, 220f, 1.6f)),
        "square over" => Stereo(Rate, i => (i / 50) % 2 == 0 ? 1.2f : -1.2f),
        "one side only" => Stereo(Rate, i => Tone(i, 330f, 0.3f), i => Tone(i, 330f, 1.9f)),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Hot))]
    public void NothingComesOutAboveMinusOneDbfs(string signal)
    {
        var s = HotSignal(signal);
        var limiter = new MixLimiter(2, Rate);
        limiter.Process(s);
        float peak = 0f;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        Assert.True(peak <= Ceiling, $"{signal}: peak {peak} over {Ceiling}");
        Assert.Equal(0.891f, limiter.Ceiling, 3);
    }

    [Fact]
    public void ALoudToneIsTurnedDownNotSilencedNorSquashed()
    {
        var s = HotSignal("long loud tone");
        new MixLimiter(2, Rate).Process(s);
        // After the first cycles the tone sits just under the ceiling, its shape kept: a smooth gain
        // that holds still, not one that chops each crest.
        float peak = 0f;
        for (int i = Rate * 2; i < Rate * 3; i++) peak = MathF.Max(peak, MathF.Abs(s[2 * i]));
        Assert.InRange(peak, 0.97f * Ceiling, Ceiling);
        var expected = Tone(Rate * 2 + 100 - MixLimiter.DefaultLookAheadFrames, 220f, 1.6f) * Ceiling / 1.6f;
        Assert.Equal(expected, s[2 * (Rate * 2 + 100)], 2);
    }

    [Fact]
    public void AQuietSignalPassesUntouchedOnlyDelayed()
    {
        var input = Stereo(Rate, i => Tone(i, 440f, 0.5f) + Tone(i, 97f, 0.3f), i => Tone(i, 660f, 0.8f));
        var s = (float[])input.Clone();
        var limiter = new MixLimiter(2, Rate);
        limiter.Process(s);
        int lag = limiter.LookAheadFrames;
        for (int i = 0; i < lag * 2; i++) Assert.Equal(0f, s[i]);
        for (int i = lag * 2; i < s.Length; i++) Assert.Equal(input[i - lag * 2], s[i]);
        Assert.Equal(1f, limiter.Gain);
    }

    [Fact]
    public void SilenceStaysSilent()
    {
        var s = new float[Rate * 2];
        var limiter = new MixLimiter(2, Rate);
        limiter.Process(s);
        Assert.All(s, x => Assert.Equal(0f, x));
        Assert.Equal(1f, limiter.Gain);
    }

    [Fact]
    public void AfterAPeakTheGainRampsDownSmoothlyAndClimbsBackWithinTheRelease()
    {
        int frames = Rate;
        var s = Stereo(frames, i => i == 5000 ? 2f : 0.25f);
        var limiter = new MixLimiter(2, Rate);
        var gains = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            limiter.Process(s.AsSpan(2 * i, 2));
            gains[i] = limiter.Gain;
        }
        int lag = limiter.LookAheadFrames;
        // The peak leaves lag frames after it came in, at no more than the ceiling.
        Assert.Equal(Ceiling, s[2 * (5000 + lag)], 4);
        // The way down is a ramp spread over the look-ahead, no step larger than its share.
        float needed = 1f - Ceiling / 2f;
        for (int i = 1; i < frames; i++)
            Assert.True(gains[i - 1] - gains[i] <= needed / lag + 1e-5f, $"gain fell by {gains[i - 1] - gains[i]} at {i}");
        // And by the release time the signal is back within 5 % of where it was.
        int back = 5000 + lag + (int)(MixLimiter.DefaultReleaseSeconds * Rate) + lag;
        Assert.InRange(gains[back], 0.95f, 1f);
        Assert.True(gains[5000 + lag + 2000] < 0.95f, "the gain should not snap straight back");
    }

    [Fact]
    public void ChunksOfAnySizeGiveTheSameOutputAsOneLongRun()
    {
        var whole = HotSignal("two full-scale clips");
        var chunked = (float[])whole.Clone();
        new MixLimiter(2, Rate).Process(whole);
        var limiter = new MixLimiter(2, Rate);
        int at = 0, size = 1;
        while (at < chunked.Length)
        {
            int n = Math.Min(size * 2, chunked.Length - at);
            limiter.Process(chunked.AsSpan(at, n));
            at += n;
            size = size * 7 % 997 + 1;
        }
        Assert.Equal(whole, chunked);
    }

    [Fact]
    public void ABrokenSampleIsSilencedRatherThanPassedOn()
    {
        var s = Stereo(1000, i => i == 300 ? float.NaN : i == 301 ? float.PositiveInfinity : 0.4f);
        new MixLimiter(2, Rate).Process(s);
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= Ceiling));
    }
}
