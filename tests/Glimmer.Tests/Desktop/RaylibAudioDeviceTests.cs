/*
 * Checks that float samples scale by 32767 and round (0.5 gives 16383.5, so 16384), clip beyond
 * ±1, and turn NaN into silence.
 */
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
}
