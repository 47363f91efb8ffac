/*
 * Plays the game kit's pieces through a GameDriver: the pause menu, praise, congratulations, score
 * label and dialog boards. Nearly every test calls KitFixture.Start for a fresh playground, acts
 * through buttons, keys or the pieces themselves, then reads the scene, the sound history and the
 * clock. Time moves when a test runs frames, so waits are exact counts and not delays. The sound
 * history is cleared after loading wherever an exact count of plays matters. The last class opens
 * the same kind of pieces from the kit gallery scene instead.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Shell;
using Xunit;

namespace Glimmer.Tests.Kit;

public class PauseTests
{
    /// <summary>
    /// Asks for the whole parent chain to be active, so a piece under a hidden panel counts as not
    /// shown.
    /// </summary>
    private static bool Shown(GameDriver d, string name) => d.Object(name).ActiveInHierarchy;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void PauseStopsGameTimeWhileThePanelMovesAndResumeBringsTheScaleBack(float scale)
    {
        var (d, kit) = KitFixture.Start();
        Assert.False(Shown(d, "Pause Panel"));
        // Set before pausing, so the 0.5 case tells a resume that restores the earlier scale from
        // one that just sets 1.
        d.TimeScale = scale;
        d.TapButton(nameof(PauseMenu.Pause));
        Assert.Equal(0f, d.TimeScale);
        Assert.True(kit.Pause.IsPaused);
        Assert.True(Shown(d, "Pause Panel"));
        Assert.False(Shown(d, "Pause Button"));

        // Both clocks are read after the pause has begun, so the frames below must leave them
        // exactly equal, with no tolerance.
        float gameSeconds = kit.Round.GameSeconds;
        double now = d.Host.Time.Now;
        var card = d.Object("Pause Card");
        var scales = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            d.Frame();
            scales.Add(card.LocalScale.X);
        }
        Assert.Equal(gameSeconds, kit.Round.GameSeconds);
        Assert.Equal(now, d.Host.Time.Now);
        // The card pops in on real time though the game's clock stands still, then stands still
        // itself (its breath keeps game time), so the paused screen can rest.
        int popFrames = (int)MathF.Ceiling(card.Get<PopIn>()!.Seconds * GameDriver.FramesPerSecond);
        // The pop has to move on more than half of its frames. The frame at index popFrames - 1 is
        // left out of both checks, as rounding up makes it unclear whether the pop has ended
        // there.
        Assert.True(scales.Take(popFrames - 1).Distinct().Count() > popFrames / 2);
        // Assert.All passes on an empty sequence, so the 60 frames recorded above must outlast the
        // pop for this to check anything.
        Assert.All(scales.Skip(popFrames), s => Assert.Equal(1f, s));

        d.TapButton(nameof(PauseMenu.Resume));
        Assert.Equal(scale, d.TimeScale);
        Assert.False(kit.Pause.IsPaused);
        Assert.False(Shown(d, "Pause Panel"));
        Assert.True(Shown(d, "Pause Button"));
        // The restored scale alone would not show that the round moves again, so a second is run
        // and its clock compared with the value read during the pause.
        d.Run(1f);
        Assert.True(kit.Round.GameSeconds > gameSeconds);
    }

    [Theory]
    [InlineData(null, SceneNames.MainMenu)]
    [InlineData(SceneNames.BabyZoneMenu, SceneNames.BabyZoneMenu)]
    public void HomeFromThePauseLoadsTheMenuAtNormalSpeed(string? homeScene, string expected)
    {
        // A null home makes the fixture fall back to the main menu, which is what the first case
        // expects.
        var (d, _) = KitFixture.Start(homeScene);
        // Half speed is set first because going home must end at 1, unlike resuming, which brings
        // the earlier scale back.
        d.TimeScale = 0.5f;
        d.TapButton(nameof(PauseMenu.Pause));
        d.Run(0.5f);
        d.TapButton(nameof(PauseMenu.Home));
        d.Frame();
        Assert.Equal(expected, d.SceneName);
        Assert.Equal(1f, d.TimeScale);
    }

    [Fact]
    public void LeavingTheScenePausedDoesNotFreezeTheNextOne()
    {
        var (d, _) = KitFixture.Start();
        d.TapButton(nameof(PauseMenu.Pause));
        // Loads straight from the paused state, without Resume or Home, so leaving the scene must
        // itself undo the zero time scale.
        d.Load(SceneNames.DragAbcdMenu);
        Assert.Equal(1f, d.TimeScale);
    }

    [Fact]
    public void TheBackKeyPausesAndThenClosesThePausePanel()
    {
        var (d, kit) = KitFixture.Start();
        d.Press(Key.Back);
        Assert.True(kit.Pause.IsPaused);
        Assert.True(Shown(d, "Pause Panel"));
        // The same key now closes the panel. It must not also leave the scene, which the last
        // check confirms by the scene's name.
        d.Press(Key.Back);
        Assert.False(kit.Pause.IsPaused);
        Assert.False(Shown(d, "Pause Panel"));
        Assert.Equal(1f, d.TimeScale);
        Assert.Equal(KitFixture.Playground, d.SceneName);
    }
}

public class PraiseTests
{
    [Theory]
    [InlineData(nameof(Praise.Great), "Great", "Great!")]
    [InlineData(nameof(Praise.Awesome), "Awesome", "Awesome!")]
    [InlineData(nameof(Praise.Nice), "Nice", "Nice!")]
    [InlineData(nameof(Praise.WellDone), "WellDone", "Well done!")]
    public void APraiseSaysItsWordClapsAndPopsAway(string operation, string voice, string word)
    {
        var (d, kit) = KitFixture.Start();
        var popup = d.Object("Praise");
        Assert.False(popup.ActiveInHierarchy);
        d.Audio.ClearHistory();

        // Reflection lets one body serve four operations. The names come from nameof, so renaming
        // a method breaks the build and not the lookup.
        typeof(Praise).GetMethod(operation)!.Invoke(kit.Praise, null);
        Assert.Equal(word, kit.Praise.Showing);
        Assert.Equal(1, d.Audio.TimesPlayed("Voice/" + voice));
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Clap"));
        // With the voice and the clap counted once apiece, a total of two rules out any further
        // sound.
        Assert.Equal(2, d.Audio.History.Count);

        // It pops in and away on real time, even over a stopped game.
        d.TimeScale = 0f;
        d.Run(Praise.PopSeconds);
        // The upper bound is above 1 so that a pop which overshoots its full size a little still
        // passes.
        Assert.InRange(popup.LocalScale.X, 0.95f, 1.1f);
        d.Run(Praise.ShowSeconds);
        Assert.False(popup.ActiveInHierarchy);
        Assert.Null(kit.Praise.Showing);
    }

    // A letter's name, as the letter games say it just before a round ends, and how long it lasts.
    private static (PlayedSound Letter, int Frames) SayLetter(GameDriver d, char c)
    {
        // Both the playing and the frame count use this one clip, so the expected wait follows the
        // recording's real length.
        var clip = d.Host.Resources.Clip("Voice/" + c)!;
        d.Host.Audio.PlayOneShot(clip);
        // The count is rounded up because a sound that ends between two frames is noticed on the
        // later one: a length of 10.2 frames gives 11.
        return (d.Audio.History[^1], (int)MathF.Ceiling(clip.LengthSeconds * GameDriver.FramesPerSecond));
    }

    [Theory]
    [InlineData('A')]
    [InlineData('W')]
    public void APraiseWaitsForALetterStillBeingSaidThenSpeaksOnTheFrameItEnds(char c)
    {
        var (d, kit) = KitFixture.Start();
        d.Audio.ClearHistory();
        var (letter, frames) = SayLetter(d, c);
        kit.Praise.Great();
        // The word is on screen at once; its voice and clap hold back.
        Assert.Equal("Great!", kit.Praise.Showing);
        // Checked before a frame runs, so a voice started within the Great call itself would be
        // caught.
        Assert.Equal(0, d.Audio.TimesPlayed("Voice/Great"));

        int frame = 0;
        // The limit of 120 frames turns a voice that never comes into a failed count below instead
        // of an endless loop.
        while (d.Audio.TimesPlayed("Voice/Great") == 0 && frame < 120)
        {
            d.Frame();
            frame++;
        }
        // Equality catches both faults: a smaller count means the praise spoke over the letter, a
        // larger one that it left a gap.
        Assert.Equal(frames, frame);
        // The voice is second from the end because the clap is started after it on the same frame.
        var great = d.Audio.History[^2];
        Assert.Equal("Voice/Great", great.ClipName);
        Assert.True(letter.EndedAt <= great.StartedAt);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Clap"));
    }

    [Fact]
    public void APraiseThatHasGoneBeforeTheLetterEndsSaysNothingLater()
    {
        var (d, kit) = KitFixture.Start();
        d.Audio.ClearHistory();
        SayLetter(d, 'M');
        kit.Praise.Great();
        // Hiding the praise while its voice is still waiting must drop that voice, not merely
        // delay it.
        kit.Praise.Owner.SetActive(false);
        d.Run(1f);
        Assert.Equal(0, d.Audio.TimesPlayed("Voice/Great"));
    }

    [Fact]
    public void TapsGoThroughThePraiseToTheGameBeneath()
    {
        var (d, kit) = KitFixture.Start();
        kit.Praise.Cheer();
        d.Frame();
        Assert.NotNull(kit.Praise.Showing);
        // A null hit means that nothing at this point takes the touch, although the praise is
        // showing.
        Assert.Null(d.Host.Input.HitTest(new Vector2(960, 470)));
    }
}

public class CongratulationTests
{
    /// <summary>
    /// Counts the star objects active in the scene, which checks the panel's own StarsShown against
    /// what is really displayed.
    /// </summary>
    private static int GoldShown(GameDriver d)
    {
        int n = 0;
        for (int i = 1; i <= Congratulations.MaxStars; i++)
            if (d.Object("Star " + i).ActiveInHierarchy) n++;
        return n;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(7, 3)]
    public void ThePanelShowsAsManyGoldStarsAsEarnedBetweenOneAndThree(int earned, int shown)
    {
        // The last two cases go outside the range: 0 is raised to one star and 7 is cut to three.
        var (d, kit) = KitFixture.Start();
        Assert.False(d.Object("Congratulations").ActiveInHierarchy);
        d.Audio.ClearHistory();
        kit.Congratulations.Show(earned);
        Assert.True(d.Object("Congratulations").ActiveInHierarchy);
        Assert.Equal(shown, kit.Congratulations.StarsShown);
        Assert.Equal(shown, GoldShown(d));
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Success"));
        d.Run(2f);
        // One coin sounds for every star shown, so two seconds are run first to let the last star
        // land.
        Assert.Equal(shown, d.Audio.TimesPlayed("Sfx/Coin"));
        Assert.Equal(1f, d.Object("Star " + shown).LocalScale.X, 1);

        // Shown again with fewer stars, the extra ones go.
        kit.Congratulations.Show(1);
        // This second Show comes without a Hide, so stars left over from the first showing must be
        // put out.
        Assert.Equal(1, GoldShown(d));
    }

    [Fact]
    public void TheFanfareWaitsForTheLastSpokenLetterToEnd()
    {
        var (d, kit) = KitFixture.Start();
        d.Audio.ClearHistory();
        var clip = d.Host.Resources.Clip("Voice/S")!;
        d.Host.Audio.PlayOneShot(clip);
        var letter = d.Audio.History[^1];
        kit.Congratulations.Show(3);
        Assert.True(d.Object("Congratulations").ActiveInHierarchy);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Success"));

        int frames = (int)MathF.Ceiling(clip.LengthSeconds * GameDriver.FramesPerSecond);
        // Stops one frame short of the letter's end. For a clip of 30 frames, 29 pass in silence
        // and the 30th brings the fanfare.
        d.RunFrames(frames - 1);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Success"));
        d.Frame();
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Success"));
        Assert.True(letter.EndedAt <= d.Audio.History[^1].StartedAt);
    }

    [Fact]
    public void APanelHiddenWhileALetterIsSaidPlaysNoFanfareAfterIt()
    {
        var (d, kit) = KitFixture.Start();
        d.Audio.ClearHistory();
        d.Host.Audio.PlayOneShot(d.Host.Resources.Clip("Voice/O")!);
        kit.Congratulations.Show(2);
        // Hidden while the fanfare is still waiting for the letter, so the wait has to be
        // cancelled along with the panel.
        kit.Congratulations.Hide();
        d.Run(1f);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Success"));
    }

    [Theory]
    [InlineData(nameof(Round.NextLevel))]
    [InlineData(nameof(Round.RetryLevel))]
    [InlineData(nameof(Round.BackHome))]
    public void EachWayOnCallsTheOperationItWasGiven(string operation)
    {
        var (d, kit) = KitFixture.Start();
        kit.Congratulations.Show(3);
        d.Run(0.5f);
        d.TapButton(operation);
        // The three counters are checked together: the tapped operation's must be 1 and the other
        // two 0, so a button wired to the wrong operation fails.
        Assert.Equal(operation == nameof(Round.NextLevel) ? 1 : 0, kit.Round.Nexts);
        Assert.Equal(operation == nameof(Round.RetryLevel) ? 1 : 0, kit.Round.Retries);
        Assert.Equal(operation == nameof(Round.BackHome) ? 1 : 0, kit.Round.Homes);
    }

    [Fact]
    public void TheGameCannotBePausedBehindThePanel()
    {
        var (d, kit) = KitFixture.Start();
        kit.Congratulations.Show(2);
        d.Frame();
        Assert.False(d.Object("Pause Button").ActiveInHierarchy);
        // With the button hidden the back key is the other way to pause, so it is tried as well.
        d.Press(Key.Back);
        Assert.False(kit.Pause.IsPaused);
        kit.Congratulations.Hide();
        // Hiding the panel must give the pause button back, or the game could not be paused in the
        // next round.
        Assert.True(d.Object("Pause Button").ActiveInHierarchy);
    }

    [Fact]
    public void AWayOnThatIsNotGivenHasNoButton()
    {
        var (d, kit) = KitFixture.Start(retry: false);
        kit.Congratulations.Show(2);
        d.Frame();
        // ButtonFor throws when no button calls the operation. The board is then searched by name
        // too, to rule out a button that is drawn but does nothing.
        Assert.Throws<GameDriverException>(() => d.ButtonFor(nameof(Round.RetryLevel)));
        Assert.Null(d.Object("Congratulations Board").Find("Retry"));
        // Shows that leaving out one way on does not cost the panel the others.
        Assert.NotNull(d.ButtonFor(nameof(Round.NextLevel)));
    }
}

public class ScoreLabelTests
{
    [Fact]
    public void TheTextIsMadeOnlyWhenTheValueChangesAndARiseBounces()
    {
        var (d, kit) = KitFixture.Start();
        var text = d.Object("Score Text").Get<Label>()!;
        var plate = d.Object("Score");
        Assert.Equal("0", text.Text);

        var before = text.Text;
        kit.Score.Value = 0;
        d.RunFrames(5);
        Assert.Same(before, text.Text);
        // Setting the value it already has must not start a bounce, so the plate is still exactly
        // at rest after five frames.
        Assert.Equal(1f, plate.LocalScale.X);

        kit.Score.Add(5);
        Assert.Equal("5", text.Text);
        var five = text.Text;
        d.RunFrames(4);
        // Four frames fall inside the bounce, when the plate should be visibly larger than its
        // resting size.
        Assert.True(plate.LocalScale.X > 1.05f);
        kit.Score.Set(5);
        Assert.Same(five, text.Text);
        // A whole bounce length on top of the four frames is sure to reach the end, where the
        // plate is back at 1 to three decimals.
        d.Run(ScoreLabel.BounceSeconds);
        Assert.Equal(1f, plate.LocalScale.X, 3);

        // A fall is shown but not cheered.
        kit.Score.Value = 2;
        Assert.Equal("2", text.Text);
        d.RunFrames(4);
        // Looks at the same four-frame mark where the rise was above 1.05, so a bounce on a fall
        // would show here.
        Assert.Equal(1f, plate.LocalScale.X, 3);
    }
}

public class DialogBoardTests
{
    [Theory]
    [InlineData("Help")]
    [InlineData("Note")]
    public void TheCloseButtonSitsInsideTheBoardAndClosesIt(string name)
    {
        var (d, _) = KitFixture.Start();
        var dialog = d.Object(name).Get<DialogBoard>()!;
        Assert.False(dialog.IsOpen);
        dialog.Open();
        d.Run(0.5f);

        var board = d.Object(name + " Board");
        var close = dialog.CloseButton!.Owner;
        // The position check below is measured in the board's own space, which holds only while
        // the board is the button's direct parent.
        Assert.Same(board, close.Parent);
        Assert.True(close.Size.X >= 120 && close.Size.Y >= 120);
        var c = close.LocalPosition;
        // The centre's offset plus half the button's width may not pass half the board's width. On
        // a board 800 wide, a 120 wide button may sit at most 340 from the middle.
        Assert.True(MathF.Abs(c.X) + close.Size.X / 2 <= board.Size.X / 2);
        Assert.True(MathF.Abs(c.Y) + close.Size.Y / 2 <= board.Size.Y / 2);

        d.Tap(close);
        Assert.False(dialog.IsOpen);
        Assert.False(d.Object(name).ActiveInHierarchy);
    }

    [Fact]
    public void TheBackKeyClosesAnOpenDialogBeforeItPauses()
    {
        var (d, kit) = KitFixture.Start();
        kit.SmallDialog.Open();
        d.Frame();
        // The dialog and the pause menu both answer this key. The open dialog must use up the
        // first press, leaving the pause to the second.
        d.Press(Key.Back);
        Assert.False(kit.SmallDialog.IsOpen);
        Assert.False(kit.Pause.IsPaused);
        d.Press(Key.Back);
        Assert.True(kit.Pause.IsPaused);
    }
}

public class KitGalleryTests
{
    [Theory]
    [InlineData("ShowPraise", "Praise")]
    [InlineData("ShowDialog", "Kit Dialog")]
    [InlineData("TwoStars", "Congratulations")]
    [InlineData("Pause", "Pause Panel")]
    public void EachPieceOfTheKitOpensFromTheGallery(string operation, string shows)
    {
        var d = Glimmer.Tests.Shell.ShellFixture.Driver();
        d.Load(SceneNames.GalleryKit);
        Assert.False(d.Object(shows).ActiveInHierarchy);
        d.TapButton(operation);
        Assert.True(d.Object(shows).ActiveInHierarchy);
        // Problems in the scene may be written to the log without stopping anything, so the log is
        // searched as well as the screen.
        Assert.DoesNotContain(d.LogLines, l => l.Contains("not in the catalogue") || l.Contains("failed"));
    }
}
