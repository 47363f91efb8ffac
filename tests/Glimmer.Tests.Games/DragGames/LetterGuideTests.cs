/*
 * Plays the letter-dragging scenes frame by frame through a GameDriver and checks the guidance
 * laid over them: the spoken words, the pointing hand, the glow round the right slot and the
 * answer to a wrong touch. Many tests start from Waiting, which presses play and runs on until the
 * hand is seen, so time has already passed when their own steps begin; tests that time things from
 * the press call Playing instead. Said turns the audio history into start times for comparing the
 * order of clips, and DragEnd reads a drag's end from the hand itself. Slot.count is reached
 * through its type, so it is state shared beyond one scene object.
 */
using System.Numerics;
using Glimmer.DragGames;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Tests.Kit;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.DragGames.LetterDragFixture;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.DragGames;

/// <summary>The letter games as a child who cannot read meets them: the words, the hand, the hints, every touch answered.</summary>
public class LetterGuideTests
{
    /// <summary>
    /// Frames in one second of play. Frame-exact checks are written as multiples of it, so 8 *
    /// Second - 2 stops two frames short of eight seconds.
    /// </summary>
    private const int Second = GameDriver.FramesPerSecond;

    /// <summary>Playing, with the first letter waiting and the hand back after the press on play.</summary>
    private static (GameDriver D, GameManager Gm, LetterGuide Guide) Waiting(string scene = Capital)
    {
        var (d, gm) = Playing(scene);
        var guide = d.Find<LetterGuide>()!;
        // The press on play counts as input and the hand returns six seconds after the last input,
        // so a limit of seven seconds leaves one to spare.
        d.RunUntil(() => HandSeen(d), 7f, "the hand on the letters");
        return (d, gm, guide);
    }

    /// <summary>
    /// Gives the clip's start times in history order: the count tells how often it was played, and
    /// [^1] is its latest entry.
    /// </summary>
    private static List<double> Said(GameDriver d, string clip) =>
        d.Audio.History.Where(p => p.ClipName == clip).Select(p => p.StartedAt).ToList();

    // Where the hand lets go at the end of its drag: the last fingertip while it is pressing.
    private static Vector2 DragEnd(GameDriver d, GuideHand hand)
    {
        // The loop stores the fingertip before stepping each frame, so when the press ends the
        // stored point still belongs to the last pressing frame. Reading the fingertip after the
        // loop would give a point from after the release.
        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press");
        var end = hand.Fingertip;
        while (hand.IsPressing)
        {
            end = hand.Fingertip;
            d.Frame();
        }
        return end;
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Small)]
    [InlineData(Cursive)]
    public void TheInstructionAndTheFirstLettersNameAreSaidAsTheSceneOpens(string scene)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        d.Run(4f);
        // A single entry after four seconds shows both that the clip was played and that it did
        // not repeat; the start times then prove the instruction came before the letter's name.
        var put = Said(d, "Voice/PutTheLetter");
        Assert.Single(put);
        Assert.True(put[0] < 1.5, $"said at {put[0]}");
        var a = Said(d, "Voice/A");
        Assert.Single(a);
        Assert.True(a[0] > put[0]);
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Small)]
    [InlineData(Cursive)]
    public void OnTheStartBoardTheHandPressesPlayAndATapThereStartsTheGame(string scene)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        var gm = d.Find<GameManager>()!;
        Assert.InRange(FramesUntilSeen(d, Second), 1, Second);
        var hand = d.Find<GuideHand>()!;
        Assert.Equal(GuideMoveKind.Tap, hand.Move);
        d.RunUntil(() => hand.IsPressing, 3f, "the hand's press");
        // The hit test may return a part lying inside the button, so the check climbs to the
        // enclosing Button before comparing owners.
        Assert.Same(d.ButtonFor(nameof(GameManager.HideRsPanel)).Owner, d.Host.Input.HitTest(hand.Fingertip)?.GetInParents<Button>()?.Owner);
        d.Tap(hand.Fingertip);
        Assert.False(gm.RsPanel!.ActiveInHierarchy);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Small)]
    [InlineData(Cursive)]
    public void TheHandDragsTheLetterToPlaceAndADragAlongItsWayPlacesIt(string scene)
    {
        var (d, _, guide) = Waiting(scene);
        var hand = d.Find<GuideHand>()!;
        Assert.Equal(GuideMoveKind.Drag, hand.Move);
        Assert.Equal(0, guide.Task);
        var letter = Letter(d, 'A');
        // The demonstration must begin on the letter itself, or a child copying it would pick up
        // nothing.
        Assert.Same(letter, d.Host.Input.HitTest(hand.TargetPoint)?.GetInParents<DragObject>()?.Owner);
        var end = DragEnd(d, hand);
        d.Frame();
        // The drag uses the hand's own start and end points, not the slot's position, so it fails
        // if the hand shows a path that would not place the letter.
        d.DragPath([hand.TargetPoint, end], 10);
        Assert.Equal(1, Slot.count);
        Assert.Same(SlotOf(d, 'A').Owner, letter.Parent);
    }

    [Theory]
    [InlineData(Capital, "A")]
    [InlineData(Small, "a")]
    [InlineData(Capital, "B")]
    public void WhileTheHandDragsACopyOfTheLetterTravelsUnderItsFinger(string scene, string text)
    {
        var (d, _, guide) = Waiting(scene);
        if (text == "B")
        {
            // The next letter: the copy is dressed as B.
            Drop(d, 'A', 'A');
            // Dropping A is itself a touch that sends the hand away, so the wait has to outlast
            // the six quiet seconds before it comes back for B.
            d.RunUntil(() => d.Find<GuideHand>()!.IsShowing, 8f, "the hand on B");
        }
        var hand = d.Find<GuideHand>()!;
        var carried = d.Object("Carried Letter");
        Assert.False(carried.ActiveInHierarchy);
        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press");
        int frames = 0;
        while (hand.IsPressing)
        {
            Assert.True(guide.IsCarrying);
            Assert.True(carried.ActiveInHierarchy);
            // It fades in over a few frames, then is plainly there (round the finger over its middle).
            if (frames > 12) Assert.True(carried.Get<Image>()!.Color.A > 0.5f, $"frame {frames}");
            Assert.Equal(hand.Fingertip, d.ScreenPointOf(carried));
            frames++;
            d.Frame();
        }
        // More than 30 frames of carrying are required, so a press that ended almost at once
        // cannot pass with the loop's checks barely run.
        Assert.True(frames > Second / 2, $"carried for {frames} frames");
        Assert.Equal(text, d.Object("Carried Letter Text").Get<Label>()!.Text);
        Assert.False(guide.IsCarrying);
        // IsCarrying ends with the press, but the copy is given 12 frames to leave the screen
        // before it must be inactive.
        d.RunFrames(12);
        Assert.False(carried.ActiveInHierarchy);
        // The real letter never moved.
        int placed = text == "B" ? 1 : 0;
        // The number placed doubles as an index: with none placed Letters[0] is A, and after one
        // drop Letters[1] is B.
        Assert.Same(Letter(d, text == "B" ? 'B' : 'A'), guide.Letters[placed]!.Owner);
        Assert.Equal(placed, Slot.count);
    }

    [Fact]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput()
    {
        var (d, _, _) = Waiting();
        var at = new Vector2(960, 560);
        // The touch must land where nothing is hit, so that only the hand reacts and no letter or
        // button muddles the timing.
        Assert.Null(d.Host.Input.HitTest(at));
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, at);
    }

    [Fact]
    public void TheHandAndTheHintsWaitWhileTheGameIsPaused()
    {
        var (d, _, guide) = Waiting();
        var hints = d.Find<HintLadder>()!;
        d.TapButton(nameof(GameManager.PauseButton));
        float elapsed = hints.Elapsed;
        // Twenty seconds is longer than the hand's six and the hints' eight and sixteen, so any of
        // these clocks still running in the pause would show itself.
        for (int n = 0; n < 20 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames into the pause");
        }
        Assert.Equal(elapsed, hints.Elapsed);
        Assert.False(guide.Glows[0]!.IsShowing);
        d.TapButton(nameof(GameManager.ResumeButton));
        // The press on resume is the last input, so the hand is due exactly six seconds of frames
        // later.
        d.RunFrames(6 * Second);
        Assert.True(HandSeen(d));
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Cursive)]
    public void TheRightSlotGlowsEightSecondsIntoTheLetterAndTheWordsComeAgainAtSixteen(string scene)
    {
        var (d, _) = Playing(scene);
        var guide = d.Find<LetterGuide>()!;
        // The letter waits from the frame after the press on play.
        d.RunUntil(() => guide.Task == 0, 1f, "the first letter");
        var glow = guide.Glows[0]!;
        // With 60 frames a second this runs 478 frames with no glow, and the next one brings it.
        // One frame of the 480 was therefore already spent when RunUntil returned.
        d.RunFrames(8 * Second - 2);
        Assert.False(glow.IsShowing);
        d.Frame();
        Assert.True(glow.IsShowing);
        Assert.True(SlotOf(d, 'A').Owner.Get<HintPulse>()!.IsPlaying);
        Assert.Equal(d.ScreenPointOf(SlotOf(d, 'A').Owner), d.ScreenPointOf(glow.Owner));
        int put = Said(d, "Voice/PutTheLetter").Count;
        // It fades in round the well (which covers its middle).
        d.Run(0.5f);
        Assert.True(glow.Image!.Color.A > 0.4f);
        // Counted from the glow, 30 frames have passed and 449 follow, which makes 479. The words
        // may not have come again yet; the next frame completes the second eight seconds, and half
        // a second more lets the clip start.
        d.RunFrames(8 * Second - 1 - Second / 2);
        Assert.Equal(put, d.Audio.TimesPlayed("Voice/PutTheLetter"));
        d.RunFrames(1);
        d.Run(0.5f);
        Assert.Equal(put + 1, d.Audio.TimesPlayed("Voice/PutTheLetter"));

        // The right drop takes the glow away at once.
        Drop(d, 'A', 'A');
        Assert.False(glow.IsShowing);
        Assert.False(SlotOf(d, 'A').Owner.Get<HintPulse>()!.IsPlaying);
    }

    [Fact]
    public void EachNewLetterIsNamedAndANewGroupHearsTheInstructionFirst()
    {
        var (d, gm, _) = Waiting();
        Drop(d, 'A', 'A');
        d.Run(4f);
        var b = Said(d, "Voice/B");
        Assert.Single(b);
        // Named once the letter is ready, after the name of the one just placed.
        Assert.True(b[0] > Said(d, "Voice/A")[^1]);
        // B belongs to the same group as A, so its name comes without the instruction being
        // repeated.
        Assert.Single(Said(d, "Voice/PutTheLetter"));

        // A is already placed, so B and C complete the group of three and bring up the pop-up,
        // whose button leads on to D.
        PlaceThrough(d, gm, 'B', 'C');
        d.Run(ToPopUpSeconds);
        d.TapButton(nameof(GameManager.LoadPanel));
        d.Run(4f);
        var put = Said(d, "Voice/PutTheLetter");
        Assert.Equal(2, put.Count);
        var dd = Said(d, "Voice/D");
        Assert.Single(dd);
        Assert.True(dd[0] > put[1]);
    }

    [Fact]
    public void TheHandStaysAwayOverTheCongratulationAndShowsTheNextGroupsFirstLetter()
    {
        var (d, gm, guide) = Waiting();
        PlaceThrough(d, gm, 'A', 'C');
        d.Run(ToPopUpSeconds);
        Assert.True(gm.congratulation_popup!.ActiveInHierarchy);
        // Eight seconds is longer than the hand's usual six-second return, so its absence is due
        // to the pop-up and not to too short a wait.
        for (int n = 0; n < 8 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames over the pop-up");
        }
        d.TapButton(nameof(GameManager.LoadPanel));
        d.RunUntil(() => HandSeen(d), 7f, "the hand on the next group");
        // Task keeps counting across groups: A, B and C took 0 to 2, so D is 3.
        Assert.Equal(3, guide.Task);
        Assert.Same(Letter(d, 'D'), d.Host.Input.HitTest(d.Find<GuideHand>()!.TargetPoint)?.GetInParents<DragObject>()?.Owner);
    }

    /// <summary>
    /// B is dropped on A's slot, which also shows the game's own pop-up; C is dropped on the open
    /// board, which does not. Both must get the sound and the wiggle.
    /// </summary>
    public static TheoryData<char, bool> WrongDrops => new() { { 'B', true }, { 'C', false } };

    [Theory]
    [MemberData(nameof(WrongDrops))]
    public void AWrongDropIsAnsweredKindlyAndTheGamesOwnOopsStays(char letter, bool onASlot)
    {
        var (d, gm, _) = Waiting();
        var l = Letter(d, letter);
        if (onASlot) Drop(d, letter, 'A');
        else d.Drag(l, new Vector2(960, 560));
        Assert.Equal(0, Slot.count);
        Assert.Equal(onASlot, gm.PopUp_shake!.ActiveInHierarchy);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.True(l.Get<HintWiggle>()!.IsPlaying);
        d.Frame();
        Assert.NotEqual(0f, l.LocalRotation);
        d.Run(1f);
        Assert.Equal(0f, l.LocalRotation);
    }

    [Fact]
    public void ARightDropGetsNoKindSound()
    {
        var (d, _, _) = Waiting();
        Drop(d, 'A', 'A');
        // The extra second also catches a sound that would come late.
        d.Run(1f);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Small)]
    public void ATapOnTheBackgroundIsAnsweredWithTheKindSoundAndASparkle(string scene)
    {
        var (d, _) = Playing(scene);
        d.Run(1f);
        var at = new Vector2(960, 560);
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        var sparkle = d.Object("Touch Sparkle 0");
        Assert.True(d.IsSeen(sparkle));
        Assert.True(Vector2.Distance(at, d.ScreenPointOf(sparkle)) < 1f);
        Assert.Equal(0, Slot.count);
    }

    [Theory]
    [InlineData(Capital)]
    [InlineData(Small)]
    [InlineData(Cursive)]
    public void TheSceneWithTheHandAndTheGlowShowingPassesTheFlashAudit(string scene)
    {
        var (d, _) = Playing(scene);
        var guide = d.Find<LetterGuide>()!;
        // The glow comes at eight seconds and the hand at about six, so ten seconds without a
        // touch brings both on together.
        d.RunUntil(() => guide.Glows[0]!.IsShowing && HandSeen(d), 10f, "the hand and the glow");
        var (audit, shown) = SceneFlash.Watch(d, 360, null, scene + "-guide");
        // Checked after the 360 watched frames, so the audit cannot pass merely because the hand
        // had gone.
        Assert.True(HandSeen(d));
        Assert.True(audit.Passes, $"{scene}: {audit.Describe()} ({shown})");
    }
}
