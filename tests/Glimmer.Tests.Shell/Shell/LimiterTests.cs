/*
 * Drives the limiter through simulated seconds and reads its state from the settings, the log, the
 * rest window and the music. In play (isTimer 0) timervalue falls from 1800 to 0 and is logged as
 * "forward"; in rest (isTimer 1) it climbs from 0 to 1800 and is logged as "reverse", with the
 * window up. Tests choose the starting phase and count through Start, then run time forward. Where
 * a phase change is needed at once, they stop the running routine and start ReverseCountdown near
 * its end.
 */
using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Shell;

public class LimiterTests
{
    /// <summary>
    /// With onlyonce left null the limiter behaves as on a fresh install and starts at 1800,
    /// although timervalue defaults to 0. Tests that want their own phase and count used must pass
    /// onlyonce 1.
    /// </summary>
    private static GameDriver Start(int? onlyonce = null, int isTimer = 0, int timervalue = 0, string scene = "mainmenu") =>
        ShellFixture.WithLimiter(onlyonce, isTimer, timervalue, scene);

    private static bool RestShown(GameDriver d) => d.Object("timerWindow_exitgame").ActiveInHierarchy;

    /// <summary>
    /// Keeps log order, so [0] is the line written at start and [^1] the latest one.
    /// </summary>
    private static List<string> Countdowns(GameDriver d) => d.LogLines.Where(l => l.StartsWith("Countdown")).ToList();

    [Fact]
    public void AFreshInstallStartsWithTheFullPlayTime()
    {
        var d = Start();
        // The full count is logged at once, before a second has passed; the first decrement to
        // 1799 comes one second later.
        Assert.Equal("Countdown forward : 1800", Countdowns(d)[0]);
        Assert.Equal(1, d.Settings.GetInt("onlyonce"));
        d.Run(1f);
        Assert.Equal(1799, d.Settings.GetInt("timervalue"));
        Assert.Equal("Countdown forward : 1799", Countdowns(d)[^1]);
        Assert.False(RestShown(d));
    }

    [Fact]
    public void ThirtyMinutesOfPlayBringTheRestWindowThenPlayComesBack()
    {
        var d = Start();
        d.Run(1800f);
        Assert.Equal(0, d.Settings.GetInt("timervalue"));
        Assert.Equal(1, d.Settings.GetInt("isTimer"));
        Assert.True(RestShown(d));
        // The window opens with an empty label, since the time is written only by the first rest
        // tick a second later.
        Assert.Equal("", d.Object("timerValue").Get<Label>()!.Text);
        d.Run(1f);
        Assert.Equal("Time :  00 : 0 : 1", d.Object("timerValue").Get<Label>()!.Text);

        // With the second already run this makes 1800 seconds of rest. The label keeps its last
        // text, 30 minutes and 0 seconds without zero padding, after the window has gone.
        d.Run(1799f);
        Assert.Equal("Time :  00 : 30 : 0", d.Object("timerValue").Get<Label>()!.Text);
        Assert.False(RestShown(d));
        Assert.Equal(1800, d.Settings.GetInt("timervalue"));
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
        Assert.Equal(0, d.Settings.GetInt("isFirstLaunch"));
        Assert.Equal("Countdown forward : 1800", Countdowns(d)[^1]);
    }

    [Fact]
    public void AtEachChangeOfPhaseTheNewPhaseLogsBeforeThePhaseIsStored()
    {
        var d = Start(onlyonce: 1, isTimer: 0, timervalue: 2);
        var seen = new List<string>();
        // Subscribed after the start, so the opening line for 2 is missed and the first one seen
        // is for 1. The handler reads the setting and the window while the line is being written,
        // which is what exposes the order of steps.
        d.Host.Log.LineWritten += line =>
        {
            if (line.StartsWith("Countdown")) seen.Add($"{line} | isTimer {d.Settings.GetInt("isTimer")} | window {RestShown(d)}");
        };
        d.Run(2f);
        // At the change to rest the window is already up when the line is written, but isTimer
        // still holds the old phase.
        Assert.Equal(new[]
        {
            "Countdown forward : 1 | isTimer 0 | window False",
            "Countdown reverse : 0 | isTimer 0 | window True",
        }, seen);

        seen.Clear();
        d.Settings.SetInt("timervalue", 1799);
        var timer = d.Find<TimerHandler>()!;
        // The play-started routine must stop first, or two countdowns would write the same
        // settings. Starting at 1799 leaves one tick until the rest ends.
        timer.StopAllRoutines();
        timer.StartRoutine(timer.ReverseCountdown(1799));
        d.Run(1f);
        // Going back to play, the new phase logs while isTimer is still 1 and the window still up;
        // both have changed by the time the run ends.
        Assert.Equal("Countdown forward : 1800 | isTimer 1 | window True", seen[^1]);
        Assert.False(RestShown(d));
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
    }

    [Fact]
    public void AFirstRunShorterThanASecondLeavesTheWholePlayTimeForTheNextLaunch()
    {
        string path = ShellFixture.TempSettingsPath();
        var first = new GameDriver(ShellFixture.Catalogue, path);
        first.Load("mainmenu");
        // At sixty frames a second, 29 frames stay under the first tick. The full 1800 must
        // already be stored with onlyonce, or the next launch would find onlyonce set and no play
        // time left.
        first.RunFrames(29);
        Assert.Equal(1, first.Settings.GetInt("onlyonce"));
        Assert.Equal(1800, first.Settings.GetInt("timervalue"));

        var second = new GameDriver(ShellFixture.Catalogue, path);
        second.Load("mainmenu");
        Assert.False(RestShown(second));
        Assert.Equal("Countdown forward : 1800", Countdowns(second)[0]);
        second.Run(1f);
        Assert.Equal(1799, second.Settings.GetInt("timervalue"));
        Assert.Equal(0, second.Settings.GetInt("isTimer"));
        Assert.False(RestShown(second));
    }

    // A restart resumes from the stored phase and count.
    [Theory]
    [InlineData(0, 600, false, "Countdown forward : 600", 599)]
    [InlineData(1, 600, true, "Countdown reverse : 600", 601)]
    [InlineData(0, 0, true, "Countdown reverse : 0", 1)]
    [InlineData(1, 1800, false, "Countdown forward : 1800", 1799)]
    public void ARestartResumesWhereTheCountStood(int isTimer, int timervalue, bool rest, string firstLine, int afterOneSecond)
    {
        // The ends of a phase belong to the next one: play stored at 0 opens as rest and has
        // counted to 1 a second later, while rest stored at 1800 opens as play and drops to 1799.
        // Counts in between go on in their own direction, 600 to 599 or 601.
        var d = Start(onlyonce: 1, isTimer: isTimer, timervalue: timervalue);
        Assert.Equal(rest, RestShown(d));
        Assert.Equal(firstLine, Countdowns(d)[0]);
        d.Run(1f);
        Assert.Equal(afterOneSecond, d.Settings.GetInt("timervalue"));
    }

    [Fact]
    public void ARestartMidRestNeedsOnlyTheRestOfTheRest()
    {
        var d = Start(onlyonce: 1, isTimer: 1, timervalue: 600);
        // Rest counts up to 1800, so from 600 it needs 1200 seconds: the window is still up after
        // 1199 and gone one second later.
        d.Run(1199f);
        Assert.True(RestShown(d));
        d.Run(1f);
        Assert.False(RestShown(d));
        Assert.Equal(1800, d.Settings.GetInt("timervalue"));
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
    }

    [Theory]
    [InlineData(0, -5)]
    [InlineData(1, 1900)]
    public void CountsOutsideTheirPhaseEndTheLimiterQuietly(int isTimer, int timervalue)
    {
        var d = Start(onlyonce: 1, isTimer: isTimer, timervalue: timervalue);
        d.Run(3f);
        // Below 0 in play or above 1800 in rest, no tick changes the stored count, and the window
        // simply follows the stored phase.
        Assert.Equal(timervalue, d.Settings.GetInt("timervalue"));
        Assert.Equal(isTimer == 1, RestShown(d));
    }

    [Fact]
    public void APausedGameHoldsTheCount()
    {
        var d = Start();
        d.Run(10f);
        d.TimeScale = 0f;
        d.Run(60f);
        // Run is given unscaled seconds while the limiter counts scaled ones: 10 seconds of play
        // leave 1790, and the 60 at scale 0 take nothing. Two seconds at scale 1.5 then count as
        // three, leaving 1787.
        Assert.Equal(1790, d.Settings.GetInt("timervalue"));
        d.TimeScale = 1.5f;
        d.Run(2f);
        Assert.Equal(1787, d.Settings.GetInt("timervalue"));
    }

    [Fact]
    public void OneLimiterRunsHoweverOftenTheMainMenuLoads()
    {
        var d = Start();
        for (int i = 0; i < 4; i++)
        {
            d.Load("BabyZoneMenu");
            d.Load("mainmenu");
        }
        Assert.Single(d.FindAll<TimerHandler>());
        Assert.Single(d.FindAll<MainmenuHandler>());
        d.Run(1f);
        // A second running countdown would log the same value again, so the line must occur
        // exactly once.
        Assert.Equal(1, Countdowns(d).Count(l => l == "Countdown forward : 1799"));
    }

    [Fact]
    public void TheRestWindowCoversEveryScreenAndHoldsBackTapsAndKeys()
    {
        var d = Start(onlyonce: 1, isTimer: 1, timervalue: 10, scene: "BabyZoneMenu");
        Assert.True(RestShown(d));
        d.Tap(d.Object("Back"));
        // A scene change would show up by the next frame, so run one before checking that the tap
        // did nothing.
        d.Frame();
        Assert.Equal("BabyZoneMenu", d.SceneName);
        d.Press(Key.Back);
        Assert.False(d.Host.Input.WentDown(Key.Back));

        // Ends the rest one tick from now. The same Back button then works, which shows that the
        // window was what held the earlier tap.
        d.Settings.SetInt("timervalue", 1799);
        var timer = d.Find<TimerHandler>()!;
        timer.StopAllRoutines();
        timer.StartRoutine(timer.ReverseCountdown(1799));
        d.Run(1.1f);
        Assert.False(RestShown(d));
        d.TapButton("OnBackClick");
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
    }

    [Fact]
    public void PlayMusicSoundsDuringPlayAndRestMusicDuringTheRestInAnyScene()
    {
        var d = Start(scene: "Splashscene");
        // Slightly over a second, so that the first tick has happened before the music is checked.
        d.Run(1.1f);
        Assert.True(d.Audio.IsAudible("Music/Play"));
        Assert.False(d.Audio.IsAudible("Music/Rest"));

        var rest = Start(onlyonce: 1, isTimer: 1, timervalue: 5, scene: "RainbowMenu");
        rest.Run(1.1f);
        Assert.True(rest.Audio.IsAudible("Music/Rest"));
        Assert.False(rest.Audio.IsAudible("Music/Play"));
        Assert.True(rest.Find<MainmenuHandler>()!.isSoundSwitch);
        // The rest music has played since the first frame, so the first rest tick finds it playing.
        Assert.Contains("Enable eula Sound Here", rest.LogLines);
        Assert.DoesNotContain("Enable menu Sound Here", rest.LogLines);
    }

    [Fact]
    public void SwitchSoundStartsTheChosenClipWhenTheMusicIsStopped()
    {
        var d = Start();
        var menu = d.Find<MainmenuHandler>()!;
        menu.BgMusic!.Stop();
        // Starting the limiter has already logged lines; clearing them lets the whole log be
        // compared below.
        d.Host.Log.ClearCapture();
        menu.BgSoundCount = 1;
        menu.SwitchSound();
        Assert.Equal("Music/Rest", menu.BgMusic.Clip!.Name);
        Assert.True(menu.BgMusic.IsPlaying);
        Assert.Equal(new[] { "Enable menu Sound Here" }, d.LogLines);

        // A count with no clip of its own leaves the current clip in place and logs nothing
        // further.
        menu.BgSoundCount = 7;
        menu.SwitchSound();
        Assert.Equal("Music/Rest", menu.BgMusic.Clip!.Name);
        Assert.Equal(new[] { "Enable menu Sound Here" }, d.LogLines);
    }
}
