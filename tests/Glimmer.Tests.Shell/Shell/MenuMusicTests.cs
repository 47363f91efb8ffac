using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>The app's music: there from the first frame, swelling in, and blending between play and rest.</summary>
public class MenuMusicTests
{
    private static GameDriver Start(int isTimer, int timervalue, string scene = "mainmenu") =>
        ShellFixture.WithLimiter(1, isTimer, timervalue, scene);

    private static PlayedSound Music(GameDriver d, string clip) => d.Audio.History.Last(p => p.ClipName == clip);

    // How the app opens, and the music it opens with: play music, or rest music when it opens into a rest.
    [Theory]
    [InlineData(null, 0, 0, "Music/Play", "mainmenu")]
    [InlineData(1, 0, 900, "Music/Play", "BabyZoneMenu")]
    [InlineData(1, 1, 600, "Music/Rest", "mainmenu")]
    [InlineData(1, 0, 0, "Music/Rest", "RainbowMenu")]  // the rest begins at once
    [InlineData(1, 1, 1800, "Music/Play", "mainmenu")]  // the rest is over at once
    public void TheMusicStartsOnTheFirstFrameAndSwellsIn(int? onlyonce, int isTimer, int timervalue, string clip, string scene)
    {
        var d = ShellFixture.WithLimiter(onlyonce, isTimer, timervalue, scene);
        var music = Assert.Single(d.Audio.Playing(), p => p.ClipName.StartsWith("Music/"));
        Assert.Equal(clip, music.ClipName);
        Assert.True(music.StartedAt < 0.05, $"started at {music.StartedAt} s");
        Assert.True(music.Volume < 0.1f, $"starts at volume {music.Volume}");
        d.Run(LimiterScene.MusicFadeInSeconds / 2f);
        Assert.InRange(music.Volume, 0.1f, LimiterScene.MusicVolume - 0.05f);
        d.Run(LimiterScene.MusicFadeInSeconds);
        Assert.Equal(LimiterScene.MusicVolume, music.Volume, 3);

        // The first tick selects the clip as always and keeps the one that is playing.
        d.Run(1f);
        Assert.Same(music, Assert.Single(d.Audio.Playing(), p => p.ClipName.StartsWith("Music/")));
    }

    [Fact]
    public void TheLogOfAPlayLaunchIsAsBefore()
    {
        var d = Start(0, 1800);
        d.Run(2.02f);
        Assert.Equal(
            ["Countdown forward : 1800", "Enable menu Sound Here", "Countdown forward : 1799", "Enable menu Sound Here", "Countdown forward : 1798"],
            d.LogLines.Where(l => l.StartsWith("Countdown") || l.StartsWith("Enable")).ToArray());
    }

    [Fact]
    public void PlayAndRestMusicCrossfadeWhenTheRestBegins()
    {
        var d = Start(0, 2);
        d.Run(2.05f);
        Assert.True(d.Object("timerWindow_exitgame").ActiveInHierarchy);
        // The rest's first tick, a second later, switches to the rest music.
        Assert.False(d.Audio.IsAudible("Music/Rest"));
        d.Run(1f);
        var play = Music(d, "Music/Play");
        var rest = Music(d, "Music/Rest");
        double switchedAt = rest.StartedAt;
        d.Run(LimiterScene.MusicCrossfadeSeconds / 2f);
        Assert.True(d.Audio.IsAudible("Music/Play") && d.Audio.IsAudible("Music/Rest"));
        Assert.InRange(play.Volume, 0.05f, LimiterScene.MusicVolume - 0.05f);
        Assert.InRange(rest.Volume, 0.05f, LimiterScene.MusicVolume - 0.05f);
        d.Run(LimiterScene.MusicCrossfadeSeconds / 2f + 0.1f);
        Assert.False(d.Audio.IsAudible("Music/Play"));
        Assert.Equal(LimiterScene.MusicCrossfadeSeconds, play.EndedAt!.Value - switchedAt, 1);
        Assert.Equal(LimiterScene.MusicVolume, rest.Volume, 3);
        // And it stays with the rest music: later ticks do not restart it.
        d.Run(3f);
        Assert.Same(rest, Assert.Single(d.Audio.Playing(), p => p.ClipName.StartsWith("Music/")));
    }

    [Fact]
    public void RestAndPlayMusicCrossfadeWhenPlayComesBack()
    {
        var d = Start(1, 1798);
        d.Run(2.05f);
        Assert.False(d.Object("timerWindow_exitgame").ActiveInHierarchy);
        d.Run(1f);
        var rest = Music(d, "Music/Rest");
        var play = Music(d, "Music/Play");
        Assert.True(play.StartedAt > rest.StartedAt);
        d.Run(LimiterScene.MusicCrossfadeSeconds + 0.1f);
        Assert.False(d.Audio.IsAudible("Music/Rest"));
        Assert.NotNull(rest.EndedAt);
        Assert.Equal(LimiterScene.MusicVolume, play.Volume, 3);
    }
}
