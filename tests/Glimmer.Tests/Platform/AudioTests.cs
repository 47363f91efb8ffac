/*
 * Checks that a source's own IsPlaying and what the recording device reports follow playing,
 * volume, disabling, hiding, the app-wide pause and a change of clip. Source gives each test a new
 * driver with one speaker in a loaded scene; the test then moves time on with Run and reads both
 * sides.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class AudioTests
{
    private static (GameDriver, AudioSource) Source(bool loop)
    {
        AudioSource? src = null;
        var d = TestScenes.Driver(s =>
        {
            src = s.Object("Speaker").Add<AudioSource>();
            src.Clip = new AudioClip("Beep", new float[AudioClip.DefaultSampleRate / 2]); // half a second
            src.Loop = loop;
        });
        d.Load("one");
        return (d, src!);
    }

    [Fact]
    public void TheRecordingDeviceKnowsWhatPlaysAtWhatVolumeAndUntilWhen()
    {
        var (d, src) = Source(loop: false);
        src.Volume = 0.4f;
        src.Play();
        Assert.True(src.IsPlaying);
        var played = Assert.Single(d.Audio.History);
        Assert.Equal(("Beep", 0.4f), (played.ClipName, played.Volume));
        // 0.6 s outlasts the 0.5 s clip, so without a loop the voice ends by itself and EndedAt
        // gets its value.
        d.Run(0.6f);
        Assert.False(src.IsPlaying);
        Assert.Equal(0.5, played.EndedAt!.Value - played.StartedAt, 3);
    }

    [Fact]
    public void ADisabledOrHiddenSourceIsSilent()
    {
        var (d, src) = Source(loop: true);
        src.Play();
        src.Enabled = false;
        Assert.False(d.Audio.IsAudible("Beep"));
        // Play on a disabled source is ignored, so it has to be called again once Enabled is back.
        src.Play();
        Assert.False(src.IsPlaying);
        src.Enabled = true;
        src.Play();
        // Two seconds is four lengths of the clip, so only looping keeps it audible.
        d.Run(2f);
        Assert.True(d.Audio.IsAudible("Beep"));
        src.Owner.SetActive(false);
        Assert.False(d.Audio.IsAudible("Beep"));
    }

    [Fact]
    public void TheAppWidePauseHoldsEveryVoice()
    {
        var (d, src) = Source(loop: false);
        src.Play();
        d.Run(0.2f);
        d.Host.Audio.Paused = true;
        Assert.False(d.Audio.IsAudible("Beep"));
        // The pause is longer than the whole clip, yet uses none of it: 0.2 s were played, 0.3 s
        // remain, and the 0.35 s after the pause finish them.
        d.Run(1f);
        d.Host.Audio.Paused = false;
        Assert.True(src.IsPlaying);
        d.Run(0.35f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void GivingAPlayingSourceAnotherClipStopsIt()
    {
        var (d, src) = Source(loop: true);
        src.Play();
        // Setting the clip it already has must not cut the sound; only a different one stops it.
        src.Clip = src.Clip;
        Assert.True(src.IsPlaying);
        src.Clip = new AudioClip("Other", new float[100]);
        Assert.False(src.IsPlaying);
        Assert.False(d.Audio.IsAudible("Beep"));
    }
}
