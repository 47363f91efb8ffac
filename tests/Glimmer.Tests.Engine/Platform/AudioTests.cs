/*
 * Drives one AudioSource through a stepped game and checks what the recording device in d.Audio
 * says was played, how loud and until when. Each test gets its scene from Source, acts on the
 * source, moves the clock on with Run or RunFrames where time matters, then reads the source's own
 * state, the device or the host's audio. Entries in History stay live: their volume moves while a
 * fade runs and EndedAt is filled in when the voice stops. They stand in order of playing, so
 * index 0 is the first voice.
 */
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

public class AudioTests
{
    private static (GameDriver, AudioSource) Source(bool loop)
    {
        // Set only inside the scene's setup, so the return below relies on that setup having run
        // by the time Load is done.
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
        d.Run(0.6f);
        Assert.False(src.IsPlaying);
        // The end is recorded at the clip's length, 0.5 s after the start, although the clock has
        // run on to 0.6 s.
        Assert.Equal(0.5, played.EndedAt!.Value - played.StartedAt, 3);
    }

    [Fact]
    public void ADisabledOrHiddenSourceIsSilent()
    {
        var (d, src) = Source(loop: true);
        src.Play();
        src.Enabled = false;
        Assert.False(d.Audio.IsAudible("Beep"));
        // Play on a disabled source starts nothing.
        src.Play();
        Assert.False(src.IsPlaying);
        src.Enabled = true;
        src.Play();
        // Two seconds is four times the clip's length, so a voice still heard after it must be
        // looping.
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
        d.Run(1f);
        d.Host.Audio.Paused = false;
        // 0.2 s was played before the pause. Had the paused second counted, the half-second clip
        // would be over by now; instead 0.3 s is left, which the 0.35 s below uses up.
        Assert.True(src.IsPlaying);
        d.Run(0.35f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void GivingAPlayingSourceAnotherClipStopsIt()
    {
        var (d, src) = Source(loop: true);
        src.Play();
        // Assigning the clip it already has is no change, so the voice goes on; only a different
        // clip stops it.
        src.Clip = src.Clip;
        Assert.True(src.IsPlaying);
        src.Clip = new AudioClip("Other", new float[100]);
        Assert.False(src.IsPlaying);
        Assert.False(d.Audio.IsAudible("Beep"));
    }

    [Fact]
    public void AFadeInRisesFromSilenceToTheSourcesVolumeInRealTime()
    {
        var (d, src) = Source(loop: true);
        src.Volume = 0.6f;
        src.FadeInSeconds = 0.3f;
        d.TimeScale = 0f; // a paused game does not hold the music's fade
        src.Play();
        var played = Assert.Single(d.Audio.History);
        Assert.Equal(0f, played.Volume);
        d.Run(0.15f);
        // Half way through the fade a straight line would give 0.3 and an equal-power curve about
        // 0.42; the range takes either.
        Assert.InRange(played.Volume, 0.25f, 0.55f);
        d.Run(0.2f);
        Assert.Equal(0.6f, played.Volume, 3);
        // The 0.35 s run so far outlasts the 0.3 s fade, and a finished fade must not stay in the
        // host's count.
        Assert.Equal(0, d.Host.Audio.FadeCount);
    }

    [Fact]
    public void TurningASourceDownWhileItFadesInLandsOnTheNewVolume()
    {
        var (d, src) = Source(loop: true);
        src.FadeInSeconds = 0.5f;
        src.Play();
        d.Run(0.1f);
        // Changed 0.1 s into a 0.5 s fade: the fade has to end on the volume the source has now,
        // not on the one it had at Play.
        src.Volume = 0.2f;
        d.Run(0.6f);
        Assert.Equal(0.2f, d.Audio.History[0].Volume, 3);
    }

    [Fact]
    public void ACrossfadeLetsTheOldClipDieAwayUnderTheNewOne()
    {
        var (d, src) = Source(loop: true);
        src.Volume = 0.5f;
        src.CrossfadeSeconds = 1f;
        src.Play();
        d.Run(0.5f);
        var other = new AudioClip("Other", new float[AudioClip.DefaultSampleRate]);
        src.Clip = other;
        // The source itself is between clips, as after any clip change, until it is played again.
        Assert.False(src.IsPlaying);
        src.Play();
        var (old, next) = (d.Audio.History[0], d.Audio.History[1]);
        d.Run(0.5f);
        Assert.Null(old.EndedAt);
        Assert.InRange(old.Volume, 0.05f, 0.45f);
        Assert.InRange(next.Volume, 0.05f, 0.45f);
        // Equal power: the two together stay about as loud as one at full volume.
        float power = old.Volume * old.Volume + next.Volume * next.Volume;
        // One voice at full volume has power 0.5 * 0.5 = 0.25. Half way, equal power gives each
        // voice about 0.354, which adds up to 0.25 again; a straight-line fade would give 0.25
        // each and only 0.125 together, outside the range.
        Assert.InRange(power, 0.25f * 0.85f, 0.25f * 1.15f);
        d.Run(0.6f);
        Assert.NotNull(old.EndedAt);
        // The clip was changed at 0.5 s and the fade lasts 1 s, so the old voice ends near 1.5 s
        // on the device's clock.
        Assert.Equal(1.0, old.EndedAt!.Value - 0.5, 1);
        Assert.Equal(0.5f, next.Volume, 3);
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void StoppingASourceSilencesItsFadingTailToo()
    {
        var (d, src) = Source(loop: true);
        src.CrossfadeSeconds = 2f;
        src.Play();
        src.Clip = new AudioClip("Other", new float[100]);
        // The source is between clips here, so Stop has to reach the old voice that is still dying
        // away.
        src.Stop();
        Assert.False(d.Audio.IsAudible("Beep"));
        Assert.Equal(0, d.Host.Audio.FadeCount);
        // A play after the stop starts at once, with no leftover crossfade.
        src.Clip = d.Audio.History[0].Clip;
        src.Play();
        // A voice that faded in would begin at 0, so full volume at once shows that the crossfade
        // was forgotten.
        Assert.Equal(src.Volume, d.Audio.History[^1].Volume);
    }

    [Fact]
    public void WithoutFadesAClipChangeStillStopsAtOnce()
    {
        var (d, src) = Source(loop: true);
        src.Play();
        src.Clip = new AudioClip("Other", new float[100]);
        Assert.NotNull(d.Audio.History[0].EndedAt);
        Assert.Equal(0, d.Host.Audio.FadeCount);
    }

    [Fact]
    public void TheHostKnowsWhileASpokenClipSoundsAndAPauseHoldsItSpeaking()
    {
        var (d, src) = Source(loop: false);
        var word = new AudioClip("Word", new float[AudioClip.DefaultSampleRate / 4]) { IsSpeech = true }; // 15 frames
        Assert.False(d.Host.Audio.IsSpeaking);
        src.Play(); // not speech
        Assert.False(d.Host.Audio.IsSpeaking);

        d.Host.Audio.PlayOneShot(word);
        Assert.True(d.Host.Audio.IsSpeaking);
        d.RunFrames(5);
        d.Host.Audio.Paused = true;
        d.RunFrames(30);
        Assert.True(d.Host.Audio.IsSpeaking);
        d.Host.Audio.Paused = false;
        // The pause used up none of the word: 5 frames before it and 9 after make 14 of 15, and
        // the next frame ends it.
        d.RunFrames(9);
        Assert.True(d.Host.Audio.IsSpeaking);
        d.RunFrames(1);
        Assert.False(d.Host.Audio.IsSpeaking);

        // A source that speaks counts as well, until it is stopped.
        src.Clip = word;
        src.Play();
        Assert.True(d.Host.Audio.IsSpeaking);
        src.Stop();
        Assert.False(d.Host.Audio.IsSpeaking);
    }
}
