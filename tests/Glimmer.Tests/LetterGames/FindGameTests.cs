/*
 * Plays the three find scenes from the first card to the congratulation, and checks the clock,
 * stars, pause, back key, sound buttons and ways on. Open gives the driver, the scene's
 * QorobjectManager and its Timer, and FindPanels then taps through a range of cards, its end not
 * included. Both objects belong to one loaded scene, so a test that changes scene must find them
 * again. The count of finished games is static and outlives the scene. Tests often set timeleft
 * directly to reach a late moment without playing up to it.
 */
using Glimmer.LetterGames;
using Glimmer.Platform;
using Xunit;
using static Glimmer.Tests.LetterGames.FindFixture;

namespace Glimmer.Tests.LetterGames;

public class FindGameTests
{
    [Theory]
    [InlineData(null, true, "start call 0")]
    [InlineData(0, true, "start call 0")]
    [InlineData(1, false, "start call 1")]
    [InlineData(2, true, "start call 2")]
    public void TheStoredMusicPreferenceSwitchesTheChimesAtStart(int? forMusic, bool on, string line)
    {
        // Only a stored 1 switches the chimes off. Nothing stored, 0 and 2 all leave them on,
        // though the log line still tells 2 from 0.
        var (d, m, _) = Open(forMusic: forMusic);
        d.Run(0.5f);
        Assert.Equal(on, m.BG!.Enabled);
        // Checks the sound actually heard as well as the component's switch, which is why half a
        // second is run first.
        Assert.Equal(on, d.Audio.IsAudible("Ambient/Chimes"));
        Assert.Contains(line, d.LogLines);
        // The sound button shows what a press would change.
        Assert.Equal(on, m.SoundON!.ActiveSelf);
        Assert.Equal(!on, m.MuteOn!.ActiveSelf);
    }

    [Fact]
    public void TheSceneStartsOnTheFirstPanelWithItsPromptAndTheClockRunning()
    {
        var (d, m, t) = Open();
        // The order list runs from 0 to 9 unshuffled, and the tests that tap cards by index rely
        // on that.
        Assert.Equal(Enumerable.Range(0, 10), m.uniqueNumbers);
        Assert.Equal([0], ShownPanels(m));
        Assert.False(m.RS_Panel!.ActiveSelf);
        Assert.True(m.VantorixPanel!.ActiveSelf);
        Assert.True(m.Apple_Text!.ActiveSelf);
        Assert.True(m.Outline!.ActiveSelf);
        Assert.True(t.Enabled);
        Assert.False(t.TimeUp_Panel!.ActiveSelf);
        Assert.Equal(120f, t.startTime);
        Assert.Equal("Time:120", t.TimerText!.Text);
        Assert.All(m.Letters, l => Assert.False(l!.ActiveSelf));
        Assert.Equal(1f, d.TimeScale);
    }

    [Theory]
    [InlineData("Qorobjects")]
    [InlineData("FruitsAndFlowers")]
    [InlineData("Animals")]
    public void EachFindLightsItsLetterPlaysTheCoinAndShowsTheNextPanelInOrder(string scene)
    {
        var (d, m, _) = Open(scene);
        var set = SetOf(scene);
        for (int i = 0; i < 10; i++)
        {
            // Exactly one card may be showing, so a card left open behind the new one fails here.
            Assert.Equal([i], ShownPanels(m));
            Assert.Equal(i, m.currentPanelNumber);
            // Read before the tap, so the check below is for one more coin whatever was played
            // earlier.
            int coins = d.Audio.TimesPlayed("Sfx/Coin");
            d.Tap(PictureOf(d, m, i));
            d.Frame();
            Assert.Equal(i + 1, m.currentPanelNumber);
            Assert.Equal(coins + 1, d.Audio.TimesPlayed("Sfx/Coin"));
            // Letters light up from the left and stay lit: after the find at index 2, letters 0 to
            // 2 are on and 3 to 9 off.
            for (int k = 0; k < 10; k++) Assert.Equal(k <= i, m.Letters[k]!.ActiveSelf);
            Assert.Equal(set.LetterOf(i).ToString(), m.Letters[i]!.Get<Label>()!.Text);
            // The tenth find opens the congratulation instead of another card, so no line is
            // expected for it.
            if (i < 9) Assert.Contains($"panels = {i + 1}", d.LogLines);
        }
        // The last card stays under the congratulation panel.
        Assert.Equal([9], ShownPanels(m));
        Assert.True(m.Congo_Panel!.ActiveInHierarchy);
    }

    [Fact]
    public void OnlyTheFirstFindHidesThePrompt()
    {
        var (d, m, _) = Open();
        // Finds card 0 alone, as the end of the range is left out.
        FindPanels(d, m, 0, 1);
        Assert.False(m.Apple_Text!.ActiveSelf);
        // Later finds leave it as it is.
        m.Apple_Text.SetActive(true);
        FindPanels(d, m, 1, 3);
        Assert.True(m.Apple_Text.ActiveSelf);
    }

    [Fact]
    public void ATapBesideThePictureFindsNothing()
    {
        var (d, m, _) = Open();
        // A point on the card but off its picture: neither the panel number nor the coin count may
        // change.
        d.Tap(new System.Numerics.Vector2(1500, 700));
        d.Frame();
        Assert.Equal(0, m.currentPanelNumber);
        Assert.Equal([0], ShownPanels(m));
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Coin"));
    }

    [Theory]
    [InlineData(120, 3)]
    [InlineData(0, 3)]
    [InlineData(-3, 2)]
    [InlineData(-8, 1)]
    [InlineData(-11, 0)]
    public void TheStarsFollowTheTimeTaken(int timeleft, int stars)
    {
        var (d, m, t) = Open();
        FindPanels(d, m, 0, 9);
        // Set between the ninth and tenth finds, because the stars are worked out when the last
        // card is found. Nought still earns three, and the cases below nought lose them one at a
        // time.
        t.timeleft = timeleft;
        FindPanels(d, m, 9, 10);
        Assert.True(m.Congo_Panel!.ActiveSelf);
        // Stars fill from the first, so a result of 2 shows Star1 and Star2 and leaves Star3
        // hidden.
        Assert.Equal(stars >= 1, m.Star1!.ActiveSelf);
        Assert.Equal(stars >= 2, m.Star2!.ActiveSelf);
        Assert.Equal(stars >= 3, m.Star3!.ActiveSelf);
        Assert.False(m.ShowTime!.ActiveSelf);
        Assert.False(m.VantorixPanel!.ActiveSelf);
        Assert.False(m.Outline!.ActiveSelf);
        Assert.False(m.PauseButton!.ActiveSelf);
    }

    [Fact]
    public void TheCongratulationCheersAndTheFireworkPutsOutTheBlueFlame()
    {
        var (d, m, _) = Open();
        FindPanels(d, m, 0, 10);
        // The cheer waits for the last coin to ring out.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Success"));
        // The flame must be burning at first, or its being out later would prove nothing.
        Assert.True(m.BlueFire!.ActiveInHierarchy);
        d.Run(0.6f);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Success"));
        Assert.NotNull(d.Find<Glimmer.Kit.Praise>()!.Showing);
        // Brings the total to about three seconds after the last find, by which time the firework
        // has started and its three chimes have sounded.
        d.Run(2.5f);
        Assert.True(m.Firework1!.GetBool("Firework"));
        Assert.False(m.BlueFire.ActiveSelf);
        Assert.Equal(3, d.Audio.TimesPlayed("Sfx/Chime"));
    }

    [Fact]
    public void NoTimeUpPanelAfterTheCongratulation()
    {
        var (d, m, t) = Open();
        FindPanels(d, m, 0, 10);
        var timeUp = t.TimeUp_Panel;
        // The panel is removed and not just hidden, so the timer has nothing left to open when its
        // count ends.
        Assert.True(timeUp is null || timeUp.IsDestroyed);
        // The clock still runs after the win. With two seconds left it reaches its end within the
        // three run here, and only its text may change.
        t.timeleft = 2;
        d.Run(3f);
        Assert.Equal("Time's Up", t.TimerText!.Text);
        Assert.True(m.Congo_Panel!.ActiveSelf);
        // Looked up by name in the whole scene, which also catches a copy that the timer no longer
        // refers to.
        Assert.Null(d.Host.FindByName("TimeUp_Panel"));
        Assert.Null(d.Host.FindByName("RetryButton"));
    }

    [Fact]
    public void TheClockCountsDownInWholeSeconds()
    {
        var (d, _, t) = Open();
        d.Run(83.2f);
        // After 83.2 seconds 83 whole ones have gone, so the clock reads 120 - 83 = 37 and not
        // 36.8 rounded down.
        Assert.Equal(37, t.timeleft);
        Assert.Equal("Time:37", t.TimerText!.Text);
    }

    [Fact]
    public void WhenTimeRunsOutThePanelsGoAndRetryStartsAgain()
    {
        var (d, m, t) = Open();
        // Two finds first, so that the retry has progress to clear and a fresh start can be told
        // from the old one.
        FindPanels(d, m, 0, 2);
        // One second more than the clock holds, so it has surely run out.
        d.Run(121f);
        Assert.Equal(0, t.timeleft);
        Assert.Equal("Time's Up", t.TimerText!.Text);
        Assert.True(t.TimeUp_Panel!.ActiveInHierarchy);
        Assert.True(t.RetryButton!.ActiveInHierarchy);
        Assert.Empty(ShownPanels(m));
        Assert.False(m.VantorixPanel!.ActiveSelf);
        Assert.False(m.Outline!.ActiveSelf);
        // The clock stops at nought instead of counting into the negative.
        d.Run(3f);
        Assert.Equal(0, t.timeleft);

        d.TapButton("Retry");
        d.Frame();
        var (m2, t2) = (d.Find<QorobjectManager>()!, d.Find<Glimmer.LetterGames.Timer>()!);
        // A different manager object shows that the scene was loaded again, not tidied up in
        // place.
        Assert.NotSame(m, m2);
        Assert.Equal(0, m2.currentPanelNumber);
        Assert.Equal("Time:120", t2.TimerText!.Text);
        Assert.Equal([0], ShownPanels(m2));
    }

    [Fact]
    public void CheckTimeShowsTheSecondsOrTimesUp()
    {
        var (d, m, t) = Open();
        t.timeleft = 37;
        // CheckTime is called by hand so that the text for a chosen timeleft can be read without
        // waiting for the clock.
        t.CheckTime();
        Assert.Equal("Time:37", t.TimerText!.Text);
        Assert.False(t.TimeUp_Panel!.ActiveSelf);
        t.timeleft = 0;
        t.CheckTime();
        d.Frame();
        Assert.Equal("Time's Up", t.TimerText.Text);
        Assert.True(t.RetryButton!.ActiveInHierarchy);
        Assert.Empty(ShownPanels(m));
    }

    [Fact]
    public void GamesAreCountedUntilHome()
    {
        var (d, m, _) = Open();
        FindPanels(d, m, 0, 10);
        Assert.Equal(1, QorobjectManager.level_no);
        Assert.Contains("1", d.LogLines);
        d.Run(0.5f);
        d.TapButton("LoadLevel");
        d.Frame();
        Assert.Equal("FruitsAndFlowers", d.SceneName);
        // The old manager went with its scene, so taps must be aimed through the new one.
        m = d.Find<QorobjectManager>()!;
        FindPanels(d, m, 0, 10);
        // The count carries over the scene change because it is static, and goes from 1 to 2.
        Assert.Equal(2, QorobjectManager.level_no);

        d.Run(0.5f);
        d.TapButton("ClickReply_animals");
        d.Frame();
        m = d.Find<QorobjectManager>()!;
        d.Run(1f);
        d.TapButton("Pause");
        d.Run(0.5f);
        // Retrying from the pause abandons a game that was not finished, so the count must stay at
        // 2 while the time scale returns to 1.
        d.TapButton("Retry1");
        d.Frame();
        Assert.Equal("Animals", d.SceneName);
        Assert.Equal(1f, d.TimeScale);
        Assert.Equal(2, QorobjectManager.level_no);

        d.Run(1f);
        d.TapButton("Pause");
        Assert.Equal(0f, d.TimeScale);
        d.Run(0.5f);
        d.TapButton("Home");
        d.Frame();
        Assert.Equal("ChildrenCornerMenu", d.SceneName);
        // Going home is what clears the count. A static value would otherwise carry on into the
        // next visit.
        Assert.Equal(0, QorobjectManager.level_no);
        Assert.Equal(1f, d.TimeScale);
    }

    [Theory]
    [InlineData("LoadLevel", "FruitsAndFlowers")]
    [InlineData("ClickReply_apples", "Apple")]
    [InlineData("ClickReply_animals", "Animals")]
    [InlineData("ClickHome", "BabyZoneMenu")]
    public void TheCongratulationLeadsOn(string operation, string scene)
    {
        // All four cases start from Animals, so the animals case checks that a scene can lead back
        // to itself.
        var (d, m, _) = Open("Animals");
        FindPanels(d, m, 0, 10);
        d.Run(0.5f);
        d.TapButton(operation);
        Assert.Equal(scene, d.SceneName);
    }

    [Fact]
    public void PauseStopsTheClockAndTheFlickerUntilResume()
    {
        var (d, m, t) = Open();
        d.Run(3.5f);
        int left = t.timeleft;
        var blink = m.Panels[0]!.Get<Blink_>()!;
        // The flicker's current step, kept to show that the card's animation stands still along
        // with the clock.
        int layer = blink.flickerNumber;
        d.TapButton("Pause");
        Assert.True(m.PausePanel!.ActiveInHierarchy);
        // Far longer than a clock tick, so a clock that still ran would have lost about ten
        // seconds.
        d.Run(10f);
        Assert.Equal(left, t.timeleft);
        Assert.Equal(layer, blink.flickerNumber);
        // Nothing can be found behind the pause panel.
        d.Tap(PictureOf(d, m, 0));
        Assert.Equal(0, m.currentPanelNumber);
        d.TapButton("Resume");
        Assert.False(m.PausePanel.ActiveSelf);
        Assert.Equal(1f, d.TimeScale);
        // Over two seconds, so at least one whole second is taken off after the resume.
        d.Run(2.5f);
        Assert.True(t.timeleft < left);
    }

    [Fact]
    public void TheBackKeyPausesResumesAndLeavesFromTheEndPanels()
    {
        var (d, m, t) = Open();
        d.Run(1f);
        d.Press(Key.Back);
        Assert.Equal(0f, d.TimeScale);
        Assert.True(m.PausePanel!.ActiveSelf);
        // A gap is needed because presses in quick succession are not all acted on, as the
        // drumming test below shows.
        d.Run(0.7f);
        d.Press(Key.Back);
        Assert.Equal(1f, d.TimeScale);
        Assert.False(m.PausePanel.ActiveSelf);

        // Leaves one second on the clock, so the time-up panel opens within the next run and the
        // key can be tried on it.
        t.timeleft = 1;
        d.Run(1.5f);
        Assert.True(t.TimeUp_Panel!.ActiveInHierarchy);
        d.Press(Key.Back);
        d.Frame();
        Assert.Equal("BabyZoneMenu", d.SceneName);

        (d, m, _) = Open();
        // The second half uses a freshly opened scene to try the same key on the congratulation,
        // which must lead to the same menu.
        FindPanels(d, m, 0, 10);
        d.Press(Key.Back);
        d.Frame();
        Assert.Equal("BabyZoneMenu", d.SceneName);
    }

    [Fact]
    public void DrummingTheBackKeyCannotFlickerThePausePanel()
    {
        var (d, m, _) = Open();
        int changes = 0;
        bool shown = false;
        // Eight presses a second for two seconds, from the moment the scene opens.
        for (int i = 0; i < 16; i++)
        {
            d.Press(Key.Back);
            d.RunFrames(6);
            // Counts changes of the panel and not presses, comparing it with its last known state
            // after every press.
            if (m.PausePanel!.ActiveSelf != shown)
            {
                shown = !shown;
                changes++;
            }
        }
        // Sixteen presses may change the panel at most four times. The lower bound makes sure that
        // the key works at all.
        Assert.InRange(changes, 1, 4);
    }

    [Fact]
    public void TheSoundButtonsSwitchTheChimesAndStoreThePreference()
    {
        var (d, m, _) = Open();
        d.TapButton("Mute");
        // Here 1 means muted. The default passed is the opposite of the expected value, here and
        // after Volume below, so a preference that was never stored fails.
        Assert.Equal(1, d.Settings.GetInt("forMusic", 0));
        Assert.False(m.GameManager!.Get<AudioSource>()!.Enabled);
        Assert.True(m.MuteOn!.ActiveSelf);
        Assert.False(m.SoundON!.ActiveSelf);
        // The mixer is given a few frames to follow the switch before the sound itself is checked.
        d.Run(0.2f);
        Assert.False(d.Audio.IsAudible("Ambient/Chimes"));
        d.TapButton("Volume");
        Assert.Equal(0, d.Settings.GetInt("forMusic", 1));
        Assert.True(m.SoundON.ActiveSelf);
        d.Run(0.2f);
        Assert.True(d.Audio.IsAudible("Ambient/Chimes"));
        // The next visit starts as it was left.
        d.TapButton("Mute");
        // The same driver loads another scene, so the muted state can only have come from the
        // stored preference.
        d.Load("Animals");
        Assert.False(d.Find<QorobjectManager>()!.BG!.Enabled);
    }

    [Fact]
    public void AFindBeyondTheLastPanelDoesNothing()
    {
        var (d, m, _) = Open();
        FindPanels(d, m, 0, 10);
        int level = QorobjectManager.level_no;
        // Ten cards use the numbers 0 to 9 and the finished game stands at 10, so 11 is past every
        // case that does something.
        m.currentPanelNumber = 11;
        m.ShowCurrentPanel();
        // A second pass through the ending would count the same game twice, which the unchanged
        // number rules out.
        Assert.Equal(level, QorobjectManager.level_no);
        Assert.Equal([9], ShownPanels(m));
    }
}
