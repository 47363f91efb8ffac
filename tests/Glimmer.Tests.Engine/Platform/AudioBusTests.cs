using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Platform;

/// <summary>The two buses: a voice sounds at its own volume times its bus's gain, and a silenced bus is not heard.</summary>
public class AudioBusTests
{
    private static (GameDriver, AudioSource Song, AudioSource Tap) Sources()
    {
        AudioSource? song = null, tap = null;
        var d = TestScenes.Driver(s =>
        {
            song = s.Object("Song").Add<AudioSource>();
            song.Clip = new AudioClip("Song", new float[AudioClip.DefaultSampleRate]) { Bus = AudioBus.Music };
            song.Loop = true;
            tap = s.Object("Tap").Add<AudioSource>();
            tap.Clip = new AudioClip("Tap", new float[AudioClip.DefaultSampleRate]);
        });
        d.Load("one");
        return (d, song!, tap!);
    }

    [Fact]
    public void ASilencedBusIsNotHeardWhileTheOtherBusIs()
    {
        var (d, song, tap) = Sources();
        song.Volume = 0.5f;
        song.Play();
        tap.Play();
        d.Host.Audio.FadeBus(AudioBus.Music, 0f, 0f);
        Assert.False(d.Audio.IsAudible("Song"));
        Assert.True(d.Audio.IsAudible("Tap"));
        // The voice plays on at its own volume; only what is heard changes.
        var played = d.Audio.Playing().Single(p => p.ClipName == "Song");
        Assert.Equal((0.5f, AudioBus.Music, 0f), (played.Volume, played.Bus, d.Audio.HeardVolume(played)));
        Assert.True(song.IsPlaying);

        // A voice started on a silenced bus is silent too, and comes up with the bus.
        song.Play();
        Assert.False(d.Audio.IsAudible("Song"));
        d.Host.Audio.FadeBus(AudioBus.Music, 0.5f, 0f);
        Assert.Equal(0.25f, d.Audio.HeardVolume(d.Audio.Playing().Single(p => p.ClipName == "Song")));
        Assert.True(d.Audio.IsAudible("Song"));
    }

    [Fact]
    public void ABusFadeRunsInRealTimeFromWhereTheGainStands()
    {
        var (d, song, _) = Sources();
        song.Play();
        d.TimeScale = 0f; // a paused game still hears its mute
        d.Host.Audio.FadeBus(AudioBus.Music, 0f, 0.5f);
        Assert.Equal(0f, d.Host.Audio.BusTarget(AudioBus.Music));
        d.RunFrames(15);
        float half = d.Audio.GetBusGain(AudioBus.Music);
        Assert.Equal(MathF.Cos(MathF.PI / 4f), half, 4);

        // Turned round half way, it heads back up from there rather than jumping.
        d.Host.Audio.FadeBus(AudioBus.Music, 1f, 0.5f);
        d.Frame();
        Assert.InRange(d.Audio.GetBusGain(AudioBus.Music), half, half + 0.1f);
        d.RunFrames(29);
        Assert.Equal(1f, d.Audio.GetBusGain(AudioBus.Music));
        Assert.Equal(1f, d.Audio.GetBusGain(AudioBus.Effects));
    }

    [Fact]
    public void TheDeviceKeepsEachBussGainOverTime()
    {
        var (d, _, _) = Sources();
        d.Run(1f);
        double t = d.Host.Time.UnscaledNow;
        d.Host.Audio.FadeBus(AudioBus.Music, 0f, 0f);
        d.Run(1f);
        d.Host.Audio.FadeBus(AudioBus.Music, 1f, 0f);
        Assert.Equal(1f, d.Audio.BusGainAt(AudioBus.Music, t - 0.5));
        Assert.Equal(0f, d.Audio.BusGainAt(AudioBus.Music, t));
        Assert.Equal(0f, d.Audio.BusGainAt(AudioBus.Music, t + 0.5));
        Assert.Equal(1f, d.Audio.BusGainAt(AudioBus.Music, t + 1.5));
        Assert.Equal(1f, d.Audio.BusGainAt(AudioBus.Effects, t + 0.5));
    }
}
