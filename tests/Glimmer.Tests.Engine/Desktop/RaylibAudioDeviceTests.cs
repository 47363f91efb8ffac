using Glimmer.Desktop;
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
}
