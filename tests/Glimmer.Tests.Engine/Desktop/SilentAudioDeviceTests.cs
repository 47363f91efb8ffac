/*
 * Checks the audio device that makes no sound but still keeps track of which voices would be
 * playing. Its time comes only from Update, which is given a clock reading in seconds, not the
 * time since the last call. A voice started by Play is therefore timed from the latest reading,
 * and the tests move time by hand without waiting.
 */
using Glimmer.Desktop;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Desktop;

public class SilentAudioDeviceTests
{
    /// <summary>
    /// The samples are all zero, as only their number matters: it sets the clip's length.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("c", new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    [Fact]
    public void AOneShotPlaysForItsLength()
    {
        var device = new SilentAudioDevice();
        device.Update(10.0);
        // Starts at 10.0 and lasts 0.5 s, so it ends at 10.5, between the two readings below.
        int voice = device.Play(Clip(0.5f), 1f, loop: false);

        device.Update(10.4);
        Assert.True(device.IsPlaying(voice));
        device.Update(10.6);
        Assert.False(device.IsPlaying(voice));
    }

    [Fact]
    public void PauseHoldsVoicesWhereTheyAre()
    {
        var device = new SilentAudioDevice();
        device.Update(0);
        int voice = device.Play(Clip(0.5f), 1f, loop: false);
        device.Update(0.3);

        device.Paused = true;
        // 0.3 s have been played, and the 4.7 s up to this reading must not count. The last 0.2 s
        // run from 5.0, so the voice is playing at 5.1 and over by 5.3.
        device.Update(5.0);
        Assert.True(device.IsPlaying(voice));

        device.Paused = false;
        device.Update(5.1);
        Assert.True(device.IsPlaying(voice));
        device.Update(5.3);
        Assert.False(device.IsPlaying(voice));
    }

    [Fact]
    public void ALoopPlaysUntilStopped()
    {
        var device = new SilentAudioDevice();
        device.Update(0);
        int voice = device.Play(Clip(0.1f), 1f, loop: true);

        device.Update(100);
        Assert.True(device.IsPlaying(voice));
        device.Stop(voice);
        Assert.False(device.IsPlaying(voice));
    }

    [Fact]
    public void VoicesOfOneClipOverlapAndAreNumberedApart()
    {
        var device = new SilentAudioDevice();
        var clip = Clip(1f);

        int a = device.Play(clip, 1f, false);
        int b = device.Play(clip, 1f, false);

        Assert.NotEqual(a, b);
        device.Stop(a);
        Assert.True(device.IsPlaying(b));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyClipHasAlreadyEnded(bool loop)
    {
        var device = new SilentAudioDevice();

        int voice = device.Play(new AudioClip("empty", Array.Empty<float>()), 1f, loop);

        // Holds before any Update, and for a loop too, which has no samples to go round.
        Assert.False(device.IsPlaying(voice));
    }

    [Fact]
    public void UnknownVoicesAreIgnored()
    {
        var device = new SilentAudioDevice();

        // A voice number the device does not know must not throw.
        device.Stop(42);
        device.SetVolume(42, 0.5f);

        Assert.False(device.IsPlaying(42));
    }
}
