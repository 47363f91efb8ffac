using Glimmer.Desktop;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class RaylibAudioDeviceTests
{
    [Fact]
    public void SamplesBecomeSixteenBitClippedNotWrapped()
    {
        var pcm = RaylibAudioDevice.ToPcm16(new[] { 0f, 1f, -1f, 0.5f, 2f, -3f, float.NaN });

        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0 }, pcm);
    }

    [Fact]
    public void TheMixedOutputIsLimitedPeriodByPeriodOnTheSoundThreadsPath()
    {
        // Two stereo voices at full scale summed, in periods the size a sound card asks for.
        const int frames = 44100;
        var mix = new float[frames * FinalMixLimiter.DeviceChannels];
        for (int i = 0; i < frames; i++)
        {
            float a = MathF.Sin(MathF.Tau * 440f * i / 44100f) + MathF.Sin(MathF.Tau * 554f * i / 44100f);
            mix[2 * i] = a;
            mix[2 * i + 1] = -a;
        }
        FinalMixLimiter.ResetForTests();
        for (int at = 0; at < mix.Length; at += 441 * 2)
            FinalMixLimiter.Run(mix.AsSpan(at, Math.Min(441 * 2, mix.Length - at)));
        FinalMixLimiter.ResetForTests();

        float peak = 0f;
        foreach (var s in mix) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.85f, MathF.Pow(10f, -1f / 20f));
    }

    /// <summary>
    /// How often a clip is loaded whole into the mixer, by how its voices have played it: "L" a loop,
    /// "O" a one-shot. Loops stream the clip's own samples and need no whole copy; the first one-shot
    /// loads it, and later ones reuse it.
    /// </summary>
    [Theory]
    [InlineData("L", 0)]
    [InlineData("LLL", 0)]
    [InlineData("O", 1)]
    [InlineData("OOO", 1)]
    [InlineData("LO", 1)]
    [InlineData("OLOL", 1)]
    public void AClipIsLoadedWholeOnlyForItsFirstOneShot(string plays, int loads)
    {
        var clip = new AudioClip("clip", new float[] { 0f, 0.5f, -0.5f, 1f });
        int loaded = 0;
        var copies = new ClipSound<int>(clip, c =>
        {
            Assert.Same(clip, c);
            return ++loaded;
        });

        foreach (char play in plays)
        {
            // A loop streams (it asks nothing of the copies); a one-shot aliases the one loaded sound.
            if (play == 'O') Assert.Equal(1, copies.ForOneShot());
        }

        Assert.Equal(loads, loaded);
        Assert.Equal(loads == 1, copies.TryGetSound(out int sound) && sound == 1);
    }

    /// <summary>A loop's stream buffers are the clip as 16-bit, carried on from the cursor and round the end.</summary>
    [Theory]
    [InlineData(0, 3, new short[] { 0, 16384, -16384 }, 3)]
    [InlineData(3, 4, new short[] { 32767, -32767, 0, 16384 }, 2)]
    [InlineData(4, 6, new short[] { -32767, 0, 16384, -16384, 32767, -32767 }, 0)]
    [InlineData(2, 11, new short[] { -16384, 32767, -32767, 0, 16384, -16384, 32767, -32767, 0, 16384, -16384 }, 3)]
    public void ALoopStreamsTheClipRoundAndRound(int cursor, int frames, short[] expected, int cursorAfter)
    {
        // The stream carries the same 16-bit values as the whole-clip conversion, clipping included.
        var samples = new float[] { 0f, 0.5f, -0.5f, 2f, -3f };
        var into = new short[frames];
        int start = cursor;

        RaylibAudioDevice.FillLooping(samples, ref cursor, into);

        Assert.Equal(expected, into);
        Assert.Equal(cursorAfter, cursor);
        var whole = RaylibAudioDevice.ToPcm16(samples);
        for (int i = 0; i < frames; i++) Assert.Equal(whole[(start + i) % samples.Length], into[i]);
    }
}
