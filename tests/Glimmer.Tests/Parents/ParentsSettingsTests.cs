/*
 * Drives the settings half of the page through real taps, or through a choices file written before
 * the start, and reads the result from the audio buses, the stored limiter values and the log. In
 * the store, isTimer is 1 during a rest and 0 during play. The value timervalue counts down the
 * seconds of play left but counts up the seconds already rested, so its meaning depends on
 * isTimer. Tests that restart build a second driver on the same folder, and those about lengths
 * step to just before the change and then over it.
 */
using Glimmer.Platform;
using Glimmer.Shell;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.Parents.ParentsFixture;

namespace Glimmer.Tests.Parents;

/// <summary>Each of the grown-ups' settings taking effect: the sound, the voices, and the lengths of play and rest.</summary>
public class ParentsSettingsTests
{
    /// <summary>
    /// The hold on the key takes 120 frames, so about two seconds of game time have gone by when
    /// the settings show. Tests that count seconds have to allow for that.
    /// </summary>
    private static void OpenSettings(GameDriver d)
    {
        OpenPage(d);
        d.TapButton("ShowSettings");
    }

    private static void Choose(GameDriver d, string chip) => d.Tap(d.Object(chip));

    /// <summary>
    /// Lines stay in the order they were logged: index 0 is the count begun at the start, and ^1 is
    /// the latest one.
    /// </summary>
    private static List<string> Countdowns(GameDriver d) => d.LogLines.Where(l => l.StartsWith("Countdown")).ToList();

    private static bool RestShown(GameDriver d) => d.Object("timerWindow_exitgame").ActiveInHierarchy;

    [Fact]
    public void MusicVolumeZeroLeavesTheMusicInaudibleAndTheTapsHeard()
    {
        var d = ShellFixture.Agreed();
        d.Run(2f);
        Assert.True(d.Audio.IsAudible("Music/Play"));
        OpenSettings(d);
        Choose(d, "Music 0");
        d.TapButton("Home");
        d.Run(1f);
        Assert.Equal("mainmenu", d.SceneName);
        // Tested by what can be heard, back on the menu where the same music was heard before, so
        // a setting that held only while the page was open would fail.
        Assert.False(d.Audio.IsAudible("Music/Play"));
        d.TapButton("HelpButton");
        Assert.True(d.Audio.IsAudible("Sfx/Click"));
        Assert.Equal(0, ParentChoices.Of(d.Host).MusicVolume);
    }

    // The grown-up's volume multiplies with the shared mute: a muted app stays silent at any volume.
    [Theory]
    [InlineData(0, "Music 50", 0.5f)]
    [InlineData(1, "Music 50", 0f)]
    [InlineData(1, "Music 100", 0f)]
    [InlineData(0, "Music 25", 0.25f)]
    [InlineData(0, "Sounds 25", 1f)]
    public void TheMusicVolumeMultipliesWithTheMute(int forMusic, string chip, float gain)
    {
        // With forMusic at 0 the music plays and at 1 it is muted, so the rows expect 0.5 x 1 =
        // 0.5 for "Music 50" unmuted and 0.5 x 0 = 0 muted. The "Sounds 25" row shows that the
        // other volume leaves this bus at 1.
        var store = SettingsStore.InMemory();
        store.SetInt("isFirstTime", 1);
        store.SetInt("forMusic", forMusic);
        var d = ShellFixture.Driver(store);
        d.Load("mainmenu");
        OpenSettings(d);
        Choose(d, chip);
        d.Run(0.5f);
        Assert.Equal(gain, d.Audio.GetBusGain(AudioBus.Music), 3);
        // Unmuting later brings the music back at the grown-up's volume, not at full.
        d.Settings.SetInt("forMusic", 0);
        d.Run(0.5f);
        // In the muted "Music 50" row the gain goes from 0 to 0.5 here, which shows that the
        // choice was stored while nothing could be heard.
        Assert.Equal(ParentChoices.Of(d.Host).MusicVolume / 100f, d.Audio.GetBusGain(AudioBus.Music), 3);
    }

    [Fact]
    public void TheEffectsVolumeSetsTheOtherBus()
    {
        var d = ShellFixture.Agreed();
        OpenSettings(d);
        Choose(d, "Sounds 25");
        d.Run(0.5f);
        Assert.Equal(0.25f, d.Audio.GetBusGain(AudioBus.Effects), 3);
        Assert.Equal(1f, d.Audio.GetBusGain(AudioBus.Music), 3);
        Choose(d, "Sounds 0");
        d.Run(0.5f);
        Assert.Equal(0f, d.Audio.GetBusGain(AudioBus.Effects), 3);
    }

    // With the voices off a tile still says its name (so nothing waits any differently), but silently.
    [Theory]
    [InlineData("Voices 1", true)]
    [InlineData("Voices 0", false)]
    public void VoicesOffSilencesEverySpokenClip(string chip, bool heard)
    {
        var d = ShellFixture.Agreed();
        OpenSettings(d);
        Choose(d, chip);
        d.TapButton("Home");
        d.Run(1f);
        // Taken just before the tap, so that clips spoken earlier are not counted as the tile's.
        double from = d.Host.Time.UnscaledNow;
        d.TapButton("OnChildrenCornerClick");
        var spoken = d.Audio.History.Where(p => p.Clip.IsSpeech && p.StartedAt >= from).ToList();
        // Needed before the next line, because Assert.All passes on an empty list and a tile that
        // said nothing would look like a silenced one.
        Assert.NotEmpty(spoken);
        Assert.All(spoken, p => Assert.Equal(heard, p.Volume > 0f));
        Assert.Equal(heard, !d.Host.Audio.SpeechMuted);
    }

    [Fact]
    public void SoundChoicesHoldAfterARestart()
    {
        string settings = Folder();
        var d = Driver(settings);
        OpenSettings(d);
        Choose(d, "Music 25");
        Choose(d, "Sounds 75");
        Choose(d, "Voices 0");
        // Nothing closes the first driver, so the choices must have reached the disk when they
        // were tapped.
        var again = Driver(settings);
        Assert.Equal(0.25f, again.Audio.GetBusGain(AudioBus.Music), 3);
        Assert.Equal(0.75f, again.Audio.GetBusGain(AudioBus.Effects), 3);
        Assert.True(again.Host.Audio.SpeechMuted);
    }

    [Fact]
    public void PlayFifteenBringsTheRestAfterNineHundredSeconds()
    {
        string settings = Folder();
        File.WriteAllText(FileBeside(settings, ParentChoices.FileName), "{\"playMinutes\": 15}");
        var d = Driver(settings);
        Assert.Equal("Countdown forward : 900", Countdowns(d)[0]);
        Assert.Equal(900, d.Settings.GetInt("timervalue"));
        // One frame short of 899 seconds, 53,939 frames, there must be no rest yet. The 60 frames
        // after that bring the total to 53,999, so the tick that ends play has to fall inside that
        // window.
        d.RunFrames(899 * 60 - 1);
        Assert.False(RestShown(d));
        d.RunFrames(60);
        Assert.True(RestShown(d));
        Assert.Equal(1, d.Settings.GetInt("isTimer"));
        Assert.Equal(0, d.Settings.GetInt("timervalue"));
    }

    [Fact]
    public void ChoosingPlayFifteenOnThePageShortensThePlayUnderWay()
    {
        var d = ShellFixture.WithLimiter(null);
        OpenSettings(d);
        Choose(d, "Play 15");
        // About two seconds of the 1800 are gone by now, yet the count is 900 and not 898: what
        // was already played is not taken off the new length.
        Assert.Equal(900, d.Settings.GetInt("timervalue"));
        d.Run(899f);
        Assert.False(RestShown(d));
        // The test never leaves the page, so this also shows that the play count runs on behind
        // it.
        d.Run(1f);
        Assert.True(RestShown(d));
        // The rest still lasts its own 30 minutes; then play comes back at 15.
        d.Run(1800f);
        Assert.False(RestShown(d));
        Assert.Equal("Countdown forward : 900", Countdowns(d)[^1]);
        Assert.Equal(900, d.Settings.GetInt("timervalue"));
    }

    [Fact]
    public void RestTenEndsTheRestAfterSixHundredSecondsWithAFullPlayAfter()
    {
        // The rest starts with 0 seconds behind it, so 599 seconds leave it standing and the 600th
        // ends it. The file says nothing about play, which is why the next count is the default
        // 1800.
        string settings = Folder(onlyonce: 1, isTimer: 1, timervalue: 0);
        File.WriteAllText(FileBeside(settings, ParentChoices.FileName), "{\"restMinutes\": 10}");
        var d = Driver(settings);
        Assert.True(RestShown(d));
        d.RunFrames(599 * 60);
        Assert.True(RestShown(d));
        d.RunFrames(60);
        Assert.False(RestShown(d));
        Assert.Equal("Countdown forward : 1800", Countdowns(d)[^1]);
        Assert.Equal(1800, d.Settings.GetInt("timervalue"));
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
    }

    [Fact]
    public void ARestThatHasRunLongerThanTheNewRestEndsAtItsNextTick()
    {
        var d = ShellFixture.WithLimiter(1, isTimer: 1, timervalue: 700);
        OpenSettings(d);
        Choose(d, "Rest 10");
        // At 700 seconds the rest is already past the new 600, but the tap does not end it. The
        // limiter compares the two at its next tick, within the second run below.
        Assert.True(d.Find<TimerHandler>()!.Resting);
        d.Run(1f);
        Assert.False(d.Find<TimerHandler>()!.Resting);
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
        Assert.Equal(1800, d.Settings.GetInt("timervalue"));
    }

    [Fact]
    public void AStoredRestLongerThanTheChosenOneGivesWayToPlayAtOnce()
    {
        // Here the 900 rested seconds are past the 600 allowed before the game even starts, so the
        // check falls at loading and no tick is needed. Play then begins at 20 x 60 = 1200.
        string settings = Folder(onlyonce: 1, isTimer: 1, timervalue: 900);
        File.WriteAllText(FileBeside(settings, ParentChoices.FileName), "{\"restMinutes\": 10, \"playMinutes\": 20}");
        var d = Driver(settings);
        Assert.False(RestShown(d));
        Assert.Equal("Countdown forward : 1200", Countdowns(d)[^1]);
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
    }

    [Theory]
    [InlineData(null, 1800)]
    [InlineData("Play 15", 900)]
    public void EndThisRestNowGoesBackToPlayWithAFullCount(string? play, int full)
    {
        // With no chip tapped the full count is the default 1800. In the other row "Play 15" is
        // chosen during the rest, and the play that follows must already use it: 15 x 60 = 900.
        var d = ShellFixture.WithLimiter(1, isTimer: 1, timervalue: 600);
        OpenSettings(d);
        if (play is not null) Choose(d, play);
        Assert.True(d.Object("End Rest").ActiveInHierarchy);
        Assert.False(d.Object("No Rest Note").ActiveInHierarchy);
        d.TapButton("EndRestNow");
        Assert.False(RestShown(d));
        Assert.Equal(0, d.Settings.GetInt("isTimer"));
        Assert.Equal(0, d.Settings.GetInt("isFirstLaunch"));
        Assert.Equal(full, d.Settings.GetInt("timervalue"));
        Assert.Equal("Countdown forward : " + full, Countdowns(d)[^1]);
        // One second on, the count has dropped by exactly one, so play is really running and a
        // single countdown is at work. Two of them would have taken off two.
        d.Run(1f);
        Assert.Equal(full - 1, d.Settings.GetInt("timervalue"));
        Assert.False(d.Object("End Rest").ActiveInHierarchy);
        Assert.True(d.Object("No Rest Note").ActiveInHierarchy);
        d.TapButton("Home");
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
        Assert.False(RestShown(d));
    }

    [Fact]
    public void WithoutAChoiceTheLimiterKeepsItsOwnLengthsAndNothingIsWritten()
    {
        string settings = Folder();
        var d = Driver(settings);
        var timer = d.Find<TimerHandler>()!;
        Assert.Equal(TimerHandler.PlaySeconds, timer.PlayLength);
        Assert.Equal(TimerHandler.RestSeconds, timer.RestLength);
        OpenSettings(d);
        // The green face marks the chosen chip and the blue one a chip not chosen, so the defaults
        // are shown as chosen even though no file holds them.
        Assert.Equal("Buttons/WideGreen", d.Object("Play 30").Get<Image>()!.Sprite!.Name);
        Assert.Equal("Buttons/WideGreen", d.Object("Rest 30").Get<Image>()!.Sprite!.Name);
        Assert.Equal("Buttons/WideGreen", d.Object("Music 100").Get<Image>()!.Sprite!.Name);
        Assert.Equal("Buttons/WideBlue", d.Object("Music 0").Get<Image>()!.Sprite!.Name);
        // Looking at the settings must not save them. The file appears with a real choice.
        Assert.False(File.Exists(FileBeside(settings, ParentChoices.FileName)));
    }

    [Fact]
    public void EveryChipIsBigEnoughAndAnswersAPress()
    {
        var d = ShellFixture.Agreed();
        OpenSettings(d);
        foreach (var chip in d.FindAll<Glimmer.Parents.ChoiceChip>())
        {
            Assert.True(chip.Owner.Size.Y >= 120f, chip.Owner.Name);
            // The count is read again for each chip, so the check is for exactly one more click
            // per tap, whatever was played before.
            int clicks = d.Audio.TimesPlayed("Sfx/Click");
            d.Tap(chip.Owner);
            Assert.Equal(clicks + 1, d.Audio.TimesPlayed("Sfx/Click"));
            Assert.Equal("Buttons/WideGreen", chip.Face!.Sprite!.Name);
        }
    }
}
