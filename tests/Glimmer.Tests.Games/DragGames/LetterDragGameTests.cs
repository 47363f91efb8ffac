/*
 * Plays the letter dragging game through its driver and checks its rules: which letter is due,
 * what a right or wrong drop does, and when praise, pop-ups and the next panels appear. Two static
 * counters on Slot carry the state: count is the number of letters placed, current_Letter_Count
 * the zero-based index of the letter due. Most tests start from Playing, past the start panel,
 * then use Drop for a single letter or PlaceThrough for a run of them. Timed steps are checked
 * just before and just after they are due, so the waits add up and their order matters.
 */
using System.Numerics;
using Glimmer.DragGames;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.DragGames.LetterDragFixture;

namespace Glimmer.Tests.DragGames;

public class LetterDragGameTests
{
    [Theory]
    [InlineData(Capital, "A")]
    [InlineData(Small, "a")]
    [InlineData(Cursive, "A")]
    public void TheSceneOpensOnTheStartPanelOverTheFirstGroupWithTheHintOnA(string scene, string text)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        var gm = d.Find<GameManager>()!;

        Assert.Equal("A_Letter", gm.CurrentLetter);
        Assert.Equal(26, gm.Letters.Count);
        // Letters is zero-based, so Z sits at 25, while the background sprites further down are
        // numbered from 1.
        Assert.Equal("Z_Letter", gm.Letters[25]);
        Assert.True(gm.RsPanel!.ActiveInHierarchy);
        Assert.True(gm.Blink_Letter[0]!.ActiveInHierarchy);
        Assert.Same(Letter(d, 'A'), gm.Blink_Letter[0]!.Parent);
        Assert.True(gm.TopPanel[0]!.ActiveInHierarchy);
        Assert.True(gm.DownPanel[0]!.ActiveInHierarchy);
        // There are fourteen panel pairs, one for each group, and only the first may be on.
        // ActiveSelf is read so that a pair hidden merely by its parent would still be caught.
        for (int i = 1; i < 14; i++)
        {
            Assert.False(gm.TopPanel[i]!.ActiveSelf, "TopPanel " + i);
            Assert.False(gm.DownPanel[i]!.ActiveSelf, "DownPanel " + i);
        }
        foreach (var hidden in new[] { gm.Pause_Panel!, gm.CharacterAnim!, gm.PopUp_shake!, gm.congratulation_popup!, gm.Filcker_Popup!, gm.congoImg! })
            Assert.False(hidden.ActiveInHierarchy, hidden.Name);
        Assert.Equal(text, Letter(d, 'A').Find("A_Letter Text")!.Get<Label>()!.Text);
        Assert.True(d.Audio.IsAudible("Ambient/Chimes"));
        Assert.Equal(0.5f, MusicVolume(gm));

        // The start panel covers the letters until its play button is pressed.
        d.Drag(Letter(d, 'A'), SlotOf(d, 'A').Owner);
        // The drag was aimed at A's own slot with A due, so a count of 0 shows that the panel, and
        // not a wrong target, stopped it.
        Assert.Equal(0, Slot.count);
        d.Run(0.5f);
        d.TapButton(nameof(GameManager.HideRsPanel));
        Assert.False(gm.RsPanel.ActiveInHierarchy);
    }

    [Fact]
    public void AVisitThatFindsCountersLeftOverStartsAgainAtA()
    {
        var d = ShellFixture.Driver();
        // The counters are static and outlive a scene, so they are set before the load. If they
        // were kept, the game would open on index 5, the letter F, with hint 5 showing.
        Slot.count = 5;
        Slot.current_Letter_Count = 5;
        d.Load(Capital);
        var gm = d.Find<GameManager>()!;
        Assert.Equal(0, Slot.count);
        Assert.Equal(0, Slot.current_Letter_Count);
        Assert.Equal("A_Letter", gm.CurrentLetter);
        Assert.True(gm.Blink_Letter[0]!.ActiveSelf);
        Assert.False(gm.Blink_Letter[5]!.ActiveSelf);
    }

    [Fact]
    public void CheckCurrentLetterWrapsTwentySixToA()
    {
        var (_, gm) = Playing();
        // Indexes 0 to 25 are A to Z; 26 is one past the end and must come back as 0.
        Slot.current_Letter_Count = 26;
        gm.CheckCurrentLetter();
        Assert.Equal(0, Slot.current_Letter_Count);
        Assert.Equal("A_Letter", gm.CurrentLetter);
    }

    /// <summary>
    /// The praise number runs from 0 to 15 and then starts over: 14 gives 15 and 15 gives 0. A
    /// number outside the cycle, such as 20, is left as it is.
    /// </summary>
    [Theory]
    [InlineData(14, 15)]
    [InlineData(15, 0)]
    [InlineData(0, 1)]
    [InlineData(20, 20)]
    public void SelectRandomNumberStepsThePraiseCycle(int from, int to)
    {
        var (_, gm) = Playing();
        gm.ran = from;
        Assert.Equal(to, gm.SelectRandomNumber());
        Assert.Equal(to, gm.ran);
    }

    [Fact]
    public void PlacingAFirstLetterSaysItShowsItsPictureAndMovesTheHintOn()
    {
        var (d, gm) = Playing();
        var a = Letter(d, 'A');
        var slot = SlotOf(d, 'A');

        Drop(d, 'A', 'A');

        Assert.Same(slot.Owner, a.Parent);
        Assert.Same(a, slot.item);
        // A placed letter can no longer be dragged, so it cannot be taken out of its slot and
        // counted again.
        Assert.False(a.Get<DragObject>()!.Enabled);
        Assert.Equal(1, d.Audio.TimesPlayed("Voice/A"));
        Assert.Equal(1, Slot.count);
        Assert.Equal(1, Slot.current_Letter_Count);
        // The sprite number is the letter's index plus one: A has index 0 and shows Textures/1.
        Assert.Same(d.Host.Resources.Sprite("Textures/1"), gm.Bg_RawImage!.Sprite);
        Assert.Equal("B_Letter", gm.CurrentLetter);
        // A is not the last of its group, so there is neither clapping nor an oops.
        Assert.False(gm.ClapAudio!.ActiveSelf);
        Assert.False(gm.PopUp_shake!.ActiveSelf);

        // The slot's next step hides its marker and cheers; the next hint follows 1.3 s later.
        d.Frame();
        Assert.False(slot.child!.ActiveSelf);
        Assert.Equal(["Is_Play"], slot.letter_Ani!.FiredTriggers);
        Assert.False(gm.Blink_Letter[0]!.ActiveSelf);
        // With the frame above, this stops just short of the 1.3 s; the next 0.1 s crosses it.
        d.Run(1.25f);
        Assert.False(gm.Blink_Letter[1]!.ActiveSelf);
        d.Run(0.1f);
        Assert.True(gm.Blink_Letter[1]!.ActiveInHierarchy);
        Assert.Same(Letter(d, 'B'), gm.Blink_Letter[1]!.Parent);
        // The placed letter has settled in the middle of its slot.
        Assert.Equal(Rounded(slot.Owner.Position), Rounded(a.Position));
        Assert.False(gm.PopUp_shake.ActiveSelf);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Clap"));
    }

    /// <summary>
    /// The ways a drop can fail. The first two end on a slot and raise the oops pop-up; the other
    /// two only send the letter home.
    /// </summary>
    public enum Miss { WrongLetter, FilledSlot, Nowhere, OffTheWindow }

    [Theory]
    [InlineData(Miss.WrongLetter)]
    [InlineData(Miss.FilledSlot)]
    [InlineData(Miss.Nowhere)]
    [InlineData(Miss.OffTheWindow)]
    public void ALetterLetGoAnywhereButItsOwnTurnGlidesBackAndOnlyASlotSaysOops(Miss miss)
    {
        var (d, gm) = Playing();
        // This case needs a slot that is already taken, so A is placed first. That leaves B due
        // and a count of 1, where the other cases try C while A is due and the count is 0.
        if (miss == Miss.FilledSlot) Drop(d, 'A', 'A');
        int before = Slot.count;
        char which = miss == Miss.FilledSlot ? 'B' : 'C';
        var letter = Letter(d, which);
        var home = letter.Position;
        var parent = letter.Parent;
        // The two slot cases aim at a slot's centre. The point (960, 560) lies on the screen but
        // on no slot, and the negative point lies outside the window.
        var to = miss switch
        {
            Miss.WrongLetter => d.ScreenPointOf(SlotOf(d, 'C').Owner),
            Miss.FilledSlot => d.ScreenPointOf(SlotOf(d, 'A').Owner),
            Miss.Nowhere => new Vector2(960, 560),
            _ => new Vector2(-200, -150),
        };

        d.Drag(letter, to);

        bool oops = miss is Miss.WrongLetter or Miss.FilledSlot;
        Assert.Equal(oops, gm.PopUp_shake!.ActiveInHierarchy);
        if (oops)
        {
            Assert.Equal("Oops!!!", gm.PopUpText!.Text);
            Assert.Equal(new Color(1f, 40f / 255f, 40f / 255f, 1f), gm.PopUpText.Color);
            Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Wrong"));
        }
        // Letting go clears the static drag marker at once, before the glide home has finished.
        Assert.Null(DragObject.itemBeingDragged);
        d.Run(DragObject.GlideBackSeconds + 0.1f);
        Assert.Same(parent, letter.Parent);
        Assert.Equal(Rounded(home), Rounded(letter.Position));
        // Once home, the letter must take touches again, or the child could not pick it up for
        // another try.
        Assert.True(letter.Get<DragObject>()!.Enabled);
        Assert.False(letter.PassThrough);
        Assert.Equal(before, Slot.count);
        Assert.Equal(before == 0 ? "A_Letter" : "B_Letter", gm.CurrentLetter);

        // The glide time cancels out: this wait and the one above make 1.25 s since the drop, with
        // the pop-up still up. Another 0.1 s makes 1.35 s, past the 1.3 s at which it closes.
        d.Run(1.3f - DragObject.GlideBackSeconds - 0.15f);
        Assert.Equal(oops, gm.PopUp_shake.ActiveSelf);
        d.Run(0.1f);
        Assert.False(gm.PopUp_shake.ActiveSelf);
        Assert.Equal(0.5f, MusicVolume(gm));
    }

    [Fact]
    public void TheOopsPopUpLetsTheChildTryAgainAtOnce()
    {
        var (d, gm) = Playing();
        Drop(d, 'C', 'C');
        // The pop-up is still on screen when the next drag starts, so the count of 1 below shows
        // that it does not block the letters.
        Assert.True(gm.PopUp_shake!.ActiveInHierarchy);
        Drop(d, 'A', 'A');
        Assert.Equal(1, Slot.count);
    }

    [Fact]
    public void TheLastLetterOfAGroupClapsPraisesAndThenShowsTheRedPopUp()
    {
        var (d, gm) = Playing();
        PlaceThrough(d, gm, 'A', 'B');
        // C is ready and named before the test listens.
        d.Run(2.5f);
        d.Audio.ClearHistory();

        Drop(d, 'C', 'C');
        Assert.Equal(3, Slot.count);
        Assert.True(gm.ClapAudio!.ActiveSelf);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Clap"));
        Assert.Equal(1, d.Audio.TimesPlayed("Voice/C"));

        // The waits from here on run 1.45, 1.55, 3.45 and 3.55 s after the drop, either side of
        // the praise at about 1.5 s and the pop-up at about 3.5 s.
        d.Run(1.45f);
        Assert.False(gm.GreatImg!.ActiveSelf);
        Assert.Equal(0.5f, MusicVolume(gm));
        d.Run(0.1f);
        // The praise number steps before the praise is chosen, so a new game goes from 0 to 1,
        // which is Great.
        Assert.Equal(1, gm.ran);
        // The music drops from 0.5 to 0.1 under the spoken praise, and must be back at 0.5 when
        // the praise goes.
        Assert.Equal(0.1f, MusicVolume(gm));
        foreach (var shown in new[] { gm.greatAudio!, gm.GreatImg, gm.CharacterAnim! })
            Assert.True(shown.ActiveInHierarchy, shown.Name);
        Assert.Equal(1, d.Audio.TimesPlayed("Voice/Great"));
        Assert.Equal(Color.White, gm.PopUpText!.Color);
        Assert.True(gm.TopPanel[0]!.ActiveSelf);

        d.Run(1.9f);
        Assert.False(gm.congratulation_popup!.ActiveSelf);
        d.Run(0.1f);
        foreach (var hidden in new[] { gm.greatAudio!, gm.GreatImg, gm.CharacterAnim!, gm.ClapAudio })
            Assert.False(hidden.ActiveSelf, hidden.Name);
        Assert.Equal(0.5f, MusicVolume(gm));
        Assert.True(gm.congratulation_popup.ActiveInHierarchy);
        Assert.True(gm.Filcker_Popup!.ActiveInHierarchy);
        // The finished pair is hidden when the pop-up arrives; the next pair waits for LoadPanel.
        Assert.False(gm.TopPanel[0]!.ActiveSelf);
        Assert.False(gm.DownPanel[0]!.ActiveSelf);
        Assert.False(gm.congoImg!.ActiveSelf);
        Assert.Equal(["Is_ShowRed"], gm.Flicker_Animation!.FiredTriggers);
        Assert.Equal(0, gm.Flicker_Animation.Owner.Get<FlickerGlow>()!.Colour);
    }

    /// <summary>
    /// The numbers 15 and 0 have no picture or voice: 14 steps to 15, and 15 wraps to 0. The music
    /// then stays at 0.5, as there is no word to make room for, but the pop-up must still come or
    /// the game could not go on.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    public void APraiseWithoutAPictureStillClapsAndBringsThePopUp(int ranBefore)
    {
        var (d, gm) = Playing();
        gm.ran = ranBefore;
        PlaceThrough(d, gm, 'A', 'C');
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Clap"));
        d.Run(1.6f);
        Assert.Equal(ranBefore == 14 ? 15 : 0, gm.ran);
        Assert.False(gm.CharacterAnim!.ActiveSelf);
        foreach (var p in new[] { gm.GreatImg!, gm.AwesomeImg!, gm.NiceImg!, gm.WellDoneImg!, gm.Excellent!, gm.Magnificient! })
            Assert.False(p.ActiveSelf, p.Name);
        Assert.Equal(0.5f, MusicVolume(gm));
        d.Run(2f);
        Assert.True(gm.congratulation_popup!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, "GreatImg", "Voice/Great")]
    [InlineData(4, "WellDoneImg", "Voice/WellDone")]
    [InlineData(5, "ExcellentImg", "Voice/Excellent")]
    [InlineData(14, "MagnificentImg", "Voice/Magnificent")]
    public void EachPraiseShowsItsPictureAndSaysItsWord(int ran, string picture, string voice)
    {
        var (d, gm) = Playing();
        // Set one lower because the number steps before it is used: for Magnificent, 13 becomes
        // 14.
        gm.ran = ran - 1;
        PlaceThrough(d, gm, 'A', 'C');
        d.Run(1.6f);
        Assert.True(d.Object(picture).ActiveInHierarchy);
        Assert.Equal(1, d.Audio.TimesPlayed(voice));
        Assert.True(gm.CharacterAnim!.ActiveInHierarchy);
    }

    [Fact]
    public void PauseHoldsAPendingPraiseUntilResume()
    {
        var (d, gm) = Playing();
        PlaceThrough(d, gm, 'A', 'C');
        d.Run(1f);
        d.TapButton(nameof(GameManager.PauseButton));
        Assert.Equal(0f, d.TimeScale);
        Assert.True(gm.Pause_Panel!.ActiveInHierarchy);
        // Five seconds is far beyond both the praise and the pop-up, so anything still counting
        // during the pause would show here.
        d.Run(5f);
        Assert.False(gm.GreatImg!.ActiveSelf);
        Assert.False(gm.congratulation_popup!.ActiveSelf);

        d.TapButton(nameof(GameManager.ResumeButton));
        Assert.Equal(1f, d.TimeScale);
        Assert.False(gm.Pause_Panel.ActiveSelf);
        // About half a second of the wait was left when the game stopped.
        d.Run(0.3f);
        Assert.False(gm.GreatImg.ActiveSelf);
        // One second before the pause and 0.55 s after it make 1.55 s of play, just past the
        // praise at 1.5 s.
        d.Run(0.25f);
        Assert.True(gm.GreatImg.ActiveInHierarchy);
    }

    [Fact]
    public void PauseThenHomeClearsTheCountersAndTheMainMenuRunsAtNormalSpeed()
    {
        var (d, gm) = Playing();
        PlaceThrough(d, gm, 'A', 'B');
        d.TapButton(nameof(GameManager.PauseButton));
        Assert.Equal(0f, d.TimeScale);
        d.TapButton(nameof(GameManager.HomeButton));
        // The counters are cleared by the press itself, while the change of scene takes effect on
        // the next frame. The time scale must return to 1 too, or the main menu would stand still.
        Assert.Equal(0, Slot.count);
        Assert.Equal(0, Slot.current_Letter_Count);
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
        Assert.Equal(1f, d.TimeScale);
    }

    [Fact]
    public void EscapePausesAndResumes()
    {
        var (d, gm) = Playing();
        d.Press(Key.Back);
        Assert.True(gm.Pause_Panel!.ActiveInHierarchy);
        d.Press(Key.Back);
        Assert.False(gm.Pause_Panel.ActiveInHierarchy);
        Assert.Equal(1f, d.TimeScale);
    }

    [Fact]
    public void TheNextPanelPairFollowsTheSecondGroup()
    {
        var (d, gm) = Playing();
        PlaceThrough(d, gm, 'A', 'G');
        // A to G are the first two groups, three letters and then four, so the panel index is
        // still 1 until LoadPanel moves it on.
        Assert.Equal(7, Slot.count);
        Assert.Equal(1, gm.PanelOnScreen);
        d.Run(ToPopUpSeconds);
        Assert.Equal(["Is_ShowRed", "Is_ShowOrange"], gm.Flicker_Animation!.FiredTriggers);

        d.TapButton(nameof(GameManager.LoadPanel));
        Assert.Equal(2, gm.PanelOnScreen);
        Assert.Equal(2, gm.FlickerIndex);
        Assert.False(gm.TopPanel[1]!.ActiveSelf);
        Assert.False(gm.DownPanel[1]!.ActiveSelf);
        Assert.True(gm.TopPanel[2]!.ActiveInHierarchy);
        Assert.True(gm.DownPanel[2]!.ActiveInHierarchy);
        Assert.False(gm.congratulation_popup!.ActiveSelf);
        Assert.False(gm.Filcker_Popup!.ActiveSelf);
        // Seven letters are placed, so the index is 7, which is H.
        Assert.Equal("H_Letter", gm.CurrentLetter);
    }

    /// <summary>
    /// A count of 5 falls inside the second group, D to G. A count of 52 ends a second alphabet but
    /// is no group end for LoadPanel either, so neither may change the panels, the counters or the
    /// scene.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(52)]
    public void LoadPanelOffAGroupEndOnlyClosesThePopUps(int count)
    {
        var (d, gm) = Playing();
        // The pop-ups are opened by hand so that there is something for LoadPanel to close.
        gm.showCongratulationPopUp();
        Slot.count = count;
        gm.LoadPanel();
        Assert.False(gm.congratulation_popup!.ActiveSelf);
        Assert.False(gm.Filcker_Popup!.ActiveSelf);
        Assert.Equal(0, gm.PanelOnScreen);
        Assert.Equal(0, gm.FlickerIndex);
        Assert.Equal(count, Slot.count);
        // A change of scene shows only after a frame, so the scene is checked after one.
        d.Frame();
        Assert.Equal(Capital, d.SceneName);
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Small)]
    [InlineData(Cursive)]
    public void AWholeAlphabetSaysEveryLetterFlickersTheSevenColoursAndEndsAtTheMainMenu(string scene)
    {
        var (d, gm) = Playing(scene);
        PlaceThrough(d, gm, 'A', 'Y');
        d.Frame();
        var z = SlotOf(d, 'Z');

        Drop(d, 'Z', 'Z');
        Assert.Equal(26, Slot.count);
        // The letter index wraps from 26 to 0 at once, but count stays at 26 so that LoadPanel can
        // still tell that the alphabet is finished.
        Assert.Equal(0, Slot.current_Letter_Count);
        Assert.Equal("A_Letter", gm.CurrentLetter);
        Assert.Same(d.Host.Resources.Sprite("Textures/26"), gm.Bg_RawImage!.Sprite);
        d.Frame();
        d.Run(1.35f);
        // The hints have one more entry than the alphabet: 0 to 25 belong to the letters, and 26
        // comes on after Z where the next letter's hint would.
        Assert.True(gm.Blink_Letter[26]!.ActiveSelf);
        d.Run(0.2f);
        Assert.True(gm.CharacterAnim!.ActiveInHierarchy);
        d.Run(2f);
        Assert.True(gm.congratulation_popup!.ActiveInHierarchy);
        Assert.True(gm.congoImg!.ActiveInHierarchy);
        // Seven groups have each fired one trigger, in the order of the list, and the glow ends on
        // the last colour, index 6.
        Assert.Equal(GameManager.FlickerTriggers, gm.Flicker_Animation!.FiredTriggers);
        Assert.Equal(6, gm.Flicker_Animation.Owner.Get<FlickerGlow>()!.Colour);
        // Each letter is said as it is placed, and once more at most as it comes up to be placed.
        for (char c = 'A'; c <= 'Z'; c++) Assert.InRange(d.Audio.TimesPlayed("Voice/" + c), 1, 2);
        Assert.Same(z.Owner, z.item!.Parent);

        d.TapButton(nameof(GameManager.LoadPanel));
        // At 26 LoadPanel resets the counters and both indexes, so the next visit starts from the
        // first group.
        Assert.Equal(0, Slot.count);
        Assert.Equal(0, gm.PanelOnScreen);
        Assert.Equal(0, gm.FlickerIndex);
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);
    }

    [Fact]
    public void TheFiftySecondPlacementShowsTheMedalAndLeavesTheLetterUnwrapped()
    {
        var (d, gm) = Playing();
        // Only reachable with counters from a second alphabet: the last pair's Z is the one to place.
        Slot.count = 51;
        // Index 25 makes Z the letter due, but the game's CurrentLetter follows only when
        // CheckCurrentLetter is called.
        Slot.current_Letter_Count = 25;
        gm.CheckCurrentLetter();
        gm.TopPanel[0]!.SetActive(false);
        gm.DownPanel[0]!.SetActive(false);
        // Z's slot is in the last pair, index 13, so that pair is swapped in by hand for the first
        // one.
        gm.TopPanel[13]!.SetActive(true);
        gm.DownPanel[13]!.SetActive(true);

        Drop(d, 'Z', 'Z');
        Assert.Equal(52, Slot.count);
        // At 52 the index stays at 26 instead of wrapping, so CurrentLetter is not refreshed and
        // still names Z.
        Assert.Equal(26, Slot.current_Letter_Count);
        Assert.Equal("Z_Letter", gm.CurrentLetter);
        Assert.True(gm.congoImg!.ActiveInHierarchy);
        Assert.True(gm.ClapAudio!.ActiveSelf);
        d.Run(1.6f);
        Assert.True(gm.GreatImg!.ActiveInHierarchy);
        d.Run(2f);
        Assert.True(gm.congratulation_popup!.ActiveInHierarchy);
    }

    [Fact]
    public void ADragCaughtWhileGlidingHomeStillGoesBackToItsPlace()
    {
        var (d, gm) = Playing();
        var b = Letter(d, 'B');
        // Home is read before the first drag. Were the letter to take the point where it is caught
        // as its home, it would end somewhere along the glide and fail the last check.
        var home = b.Position;
        d.Drag(b, new Vector2(960, 560));
        d.Run(0.1f);
        d.Drag(b, new Vector2(300, 560));
        d.Run(DragObject.GlideBackSeconds + 0.1f);
        Assert.Equal(Rounded(home), Rounded(b.Position));
    }

    [Fact]
    public void AHintGoesAwayWhenItsLetterIsPlaced()
    {
        var (d, gm) = Playing();
        var hint = gm.Blink_Letter[0]!;
        Assert.True(hint.ActiveInHierarchy);
        Drop(d, 'A', 'A');
        d.Frame();
        d.Frame();
        Assert.False(hint.ActiveSelf);
    }
}
