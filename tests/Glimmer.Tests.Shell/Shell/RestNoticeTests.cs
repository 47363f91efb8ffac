using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

/// <summary>The clock that comes out for the last minute of play, and leaves the rest itself alone.</summary>
public class RestNoticeTests
{
    private static GameDriver Start(int isTimer, int timervalue, string scene = "mainmenu") =>
        ShellFixture.WithLimiter(1, isTimer, timervalue, scene);

    private static RestNotice Notice(GameDriver d) => d.Find<RestNotice>()!;

    [Fact]
    public void TheClockComesOutForTheLastMinuteWithOneSoftChime()
    {
        var d = Start(0, 63, "BabyZoneMenu");
        var notice = Notice(d);
        int chimes = d.Audio.TimesPlayed("Sfx/Chime");
        d.Run(2.05f);
        Assert.Equal(61, d.Settings.GetInt("timervalue"));
        Assert.False(d.IsSeen(notice.Clock!));

        d.Run(1f);
        Assert.Equal(60, d.Settings.GetInt("timervalue"));
        Assert.True(d.IsSeen(notice.Clock!));
        Assert.Equal("1:00", notice.Seconds!.Text);
        Assert.Equal(notice.Beads.Length, notice.BeadsLit);
        Assert.Equal(chimes + 1, d.Audio.TimesPlayed("Sfx/Chime"));
        Assert.True(d.Audio.History.Last(p => p.ClipName == "Sfx/Chime").Volume < 0.6f);

        // Moving between scenes, the clock stays out and counts on.
        d.TapButton("OnBackClick");
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
        d.Run(29f);
        Assert.Equal("0:31", notice.Seconds.Text);
        Assert.True(d.IsSeen(notice.Clock!));
        d.Run(1f);
        Assert.Equal("0:30", notice.Seconds.Text);
        Assert.Equal(notice.Beads.Length / 2, notice.BeadsLit);
        Assert.Equal(notice.BeadsLit, notice.Beads.Count(b => b!.ActiveSelf));
        d.Run(29f);
        Assert.Equal("0:01", notice.Seconds.Text);
        Assert.Equal(1, notice.BeadsLit);
        Assert.Equal(chimes + 1, d.Audio.TimesPlayed("Sfx/Chime"));
    }

    [Fact]
    public void TheRestStartsExactlyWhenItWouldWithoutTheClock()
    {
        // The limiter's own order at the change of phase, tick for tick, with the clock out before it.
        var d = Start(0, 3);
        Assert.True(Notice(d).IsShowing);
        d.Run(2.9f);
        Assert.False(d.Object("timerWindow_exitgame").ActiveInHierarchy);
        int framesToRest = 0;
        while (!d.Object("timerWindow_exitgame").ActiveInHierarchy && framesToRest < 60)
        {
            d.Frame();
            framesToRest++;
        }
        // Three ticks of one second each from the first frame: the window comes with the third.
        // The scene started at 0 s; the load's own frame, 174 frames and these 5 make 180: three seconds.
        Assert.Equal(5, framesToRest);
        Assert.Equal(1, d.Settings.GetInt("isTimer"));
        Assert.Equal(0, d.Settings.GetInt("timervalue"));
        // The window covers the clock at once; the clock itself goes in on the next frame.
        Assert.False(d.IsSeen(Notice(d).Clock!));
        d.Frame();
        Assert.False(Notice(d).IsShowing);
        Assert.Equal(
            ["Countdown forward : 3", "Countdown forward : 2", "Countdown forward : 1", "Countdown reverse : 0"],
            d.LogLines.Where(l => l.StartsWith("Countdown")).ToArray());
    }

    [Theory]
    [InlineData(0, 30, true)]   // a restart in the last minute shows the clock at once
    [InlineData(0, 60, true)]
    [InlineData(0, 61, false)]
    [InlineData(0, 1800, false)]
    [InlineData(1, 30, false)]  // during the rest the rest window says it all
    [InlineData(1, 1799, false)]
    public void TheClockShowsOnlyInTheLastMinuteOfPlay(int isTimer, int timervalue, bool shown)
    {
        var d = Start(isTimer, timervalue);
        d.Frame();
        Assert.Equal(shown, Notice(d).IsShowing);
        Assert.Equal(shown, d.IsSeen(Notice(d).Clock!));
    }

    [Fact]
    public void TheClockGoesAgainWhenPlayComesBackAfterTheRest()
    {
        var d = Start(1, 1799);
        d.Run(1.05f);
        Assert.False(d.Object("timerWindow_exitgame").ActiveInHierarchy);
        Assert.Equal(1800, d.Find<TimerHandler>()!.CurrentCount);
        Assert.False(Notice(d).IsShowing);
    }

    [Fact]
    public void TapsGoThroughTheClock()
    {
        var d = Start(0, 40, "ChildrenCornerMenu");
        var clock = Notice(d).Clock!;
        var at = d.ScreenPointOf(clock);
        var hit = d.Host.Input.HitTest(at);
        for (var o = hit; o is not null; o = o.Parent) Assert.NotSame(clock, o);
        // A game's pause stops the count, and the clock waits with it.
        d.TimeScale = 0f;
        string before = Notice(d).Seconds!.Text;
        d.Run(3f);
        Assert.Equal(before, Notice(d).Seconds!.Text);
        Assert.True(Notice(d).IsShowing);
    }

    /// <summary>Every scene the limiter runs in (the review galleries have none).</summary>
    public static TheoryData<string> LimiterScenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in ShellFixture.Catalogue.Names)
            if (!name.StartsWith(SceneNames.Gallery, StringComparison.Ordinal)) data.Add(name);
        return data;
    }

    // The chime is what tells a grown-up across the room that the rest is near: it must be heard in
    // whatever scene the last minute begins, as the clock comes out.
    [Theory]
    [MemberData(nameof(LimiterScenes))]
    public void TheChimeIsHeardAsTheClockComesOut_InEveryScene(string scene)
    {
        var d = Start(0, 62, scene);
        var notice = Notice(d);
        d.RunUntil(() => notice.IsShowing, 3f, "the clock");
        Assert.Equal(60, d.Settings.GetInt("timervalue"));
        // Its second frame, the first drawn one behind it.
        d.Frame();
        Assert.True(d.Audio.IsAudible("Sfx/Chime"), $"no chime as the clock came out in {scene}; playing: {string.Join(", ", d.Audio.Playing())}");
        var chime = d.Audio.History.Last(p => p.ClipName == "Sfx/Chime");
        Assert.True(chime.Volume > 0.3f, $"the chime plays at {chime.Volume}");
    }

    // A start in the last minute: the first step shows the clock before the window has drawn anything,
    // so the chime waits for the clock's second frame, when it is on the screen.
    [Fact]
    public void AStartInTheLastMinuteChimesOnceTheClockHasBeenDrawn()
    {
        var d = Start(0, 30, "DragABCD");
        Assert.True(Notice(d).IsShowing);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Chime"));
        d.Frame();
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Chime"));
        Assert.True(d.Audio.IsAudible("Sfx/Chime"));
        d.Run(5f);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Chime"));
    }
}
