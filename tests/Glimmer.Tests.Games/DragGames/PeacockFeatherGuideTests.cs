/*
 * Steps the feather scenes frame by frame and compares what the guide shows with what the input
 * hit test, the audio history and the score report. GuideHand gives the target point, fingertip
 * and press state, PeacockFeatherGuide tells which feather and place are being shown, and
 * HintLadder holds the idle clock and the steps run. Tests of the title screen start from Open,
 * the others from Playing, which has already spent one frame of the hint clock. Drags take hold of
 * a feather's first child, the picture that receives the press.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Peacock;
using Glimmer.Platform;
using Glimmer.Sound;
using Glimmer.Tests.Kit;
using Glimmer.Tests.Shell;
using Xunit;
using static Glimmer.Tests.DragGames.PeacockFeatherFixture;
using static Glimmer.Tests.Kit.GuideChecks;

namespace Glimmer.Tests.DragGames;

/// <summary>The feather games as a child who cannot read meets them: the instruction, the hand's drag onto the real place, hints, kind answers.</summary>
public class PeacockFeatherGuideTests
{
    /// <summary>
    /// Frames in one second. Waits written as multiples of it are exact to the frame, which the
    /// six, eight and fourteen second limits need.
    /// </summary>
    private const int Second = GameDriver.FramesPerSecond;

    /// <summary>
    /// Leaves the title screen up, unlike Playing, so a test can watch the intro or let it run out.
    /// </summary>
    private static GameDriver Open(string scene)
    {
        var d = ShellFixture.Driver();
        d.Load(scene);
        return d;
    }

    // A spot of garden in the game that no target takes.
    private static Vector2 Garden(GameDriver d) =>
        OpenSpot(d, [new(300, 400), new(1650, 420), new(960, 120), new(250, 640)], "empty garden");

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void TheInstructionIsSaidAsTheSceneOpens(string scene)
    {
        var d = Open(scene);
        d.RunFrames(90);
        var said = d.Audio.History.Where(p => p.ClipName == Instructions.PutTheFeathers).ToList();
        // Exactly one playing is allowed, so an instruction repeated within these 90 frames fails
        // as well as a missing one.
        Assert.Single(said);
        Assert.True(said[0].StartedAt < 1.5, $"said at {said[0].StartedAt}");
    }

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void OnTheTitleScreenTheHandTapsBesidePlayAndItsTapStartsTheGame(string scene)
    {
        var d = Open(scene);
        var hand = d.Find<GuideHand>()!;
        d.RunUntil(() => HandSeen(d), 1f, "the hand");
        Assert.Equal(GuideMoveKind.Tap, hand.Move);
        // The hand's target must hit the panel that starts the game and not some object lying over
        // it, or a child copying the tap would get nowhere.
        Assert.Equal("AnimPannel", d.Host.Input.HitTest(hand.TargetPoint)!.Name);
        // The word stays in view beside the hand.
        Assert.True(d.IsSeen("Intro Play Text"));
        // The tap waits for the hand's own press, so that it lands where the fingertip is seen to
        // touch.
        d.RunUntil(() => hand.IsPressing, 2f, "the press");
        d.Tap(hand.Fingertip);
        Assert.False(d.Object("AnimPannel").ActiveSelf);
        Assert.True(d.Object("DragPannel").ActiveSelf);
        // Blip is the answer to a touch that achieves nothing, so a tap copied from the hand must
        // not set it off.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void WhenTheGameOpensByItselfTheHandDragsAFreeFeatherOntoItsOwnPlace(string scene)
    {
        var d = Open(scene);
        var hand = d.Find<GuideHand>()!;
        var guide = d.Find<PeacockFeatherGuide>()!;
        d.RunUntil(() => d.Object("DragPannel").ActiveSelf, PeacockFeatherScene.IntroSeconds + 1f, "the game");
        // One more frame lets the guide turn from the title screen's tap to the drag after the
        // panel has opened.
        d.Frame();
        Assert.Equal(GuideMoveKind.Drag, hand.Move);
        Assert.True(HandSeen(d));
        var feather = guide.Feather!;
        // The press lands on the feather's picture, the drag ends on the feather's own place.
        Assert.Same(feather.Children[0], d.Host.Input.HitTest(hand.TargetPoint));
        Assert.Equal(feather.Name, guide.Place!.Name);
        var end = d.ScreenPointOf(guide.Place);
        // The feather is made to let hits through for this one test, so that it can't answer in
        // front of the place. It is switched back below because the feather must take presses
        // again.
        feather.PassThrough = true;
        Assert.Same(guide.Place, d.Host.Input.HitTest(end));
        feather.PassThrough = false;
        // Watch the whole drag: the finger goes down on the feather and comes up at the place.
        Vector2 lastPressed = default;
        bool pressed = false, lifted = false;
        // The loop ends on the first frame without a press after one with a press, or gives up
        // after five seconds. A hand that never lifts is caught by the distance check below only
        // if it stops short of the place.
        for (int n = 0; n < 5 * Second && !lifted; n++)
        {
            d.Frame();
            if (hand.IsPressing)
            {
                if (!pressed) Assert.True(Vector2.Distance(hand.Fingertip, hand.TargetPoint) < 12f, $"first press at {hand.Fingertip}, feather at {hand.TargetPoint}, frame {n}");
                pressed = true;
                // Overwritten on each pressed frame, this keeps the last point before the lift,
                // since the hand may move on afterwards.
                lastPressed = hand.Fingertip;
            }
            else lifted = pressed;
        }
        Assert.True(pressed);
        Assert.True(Vector2.Distance(lastPressed, end) < 12f, $"last press at {lastPressed}, place at {end}");
    }

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void TheHandsDragDoneByTheChildPlacesTheFeather(string scene)
    {
        var (d, _) = Playing(scene);
        var hand = d.Find<GuideHand>()!;
        var guide = d.Find<PeacockFeatherGuide>()!;
        // The hand comes out only after six seconds without input; the further frame below lets it
        // appear.
        d.RunFrames(6 * Second);
        d.Frame();
        Assert.True(hand.IsShowing);
        var feather = guide.Feather!;
        d.Drag(feather.Children[0], d.ScreenPointOf(guide.Place!));
        Assert.Equal(1, UIManager.score);
        Assert.False(feather.Get<DragDemo>()!.Enabled);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
        // The next time the hand shows another feather.
        d.RunFrames(6 * Second + 1);
        Assert.True(hand.IsShowing);
        // The feather just placed must be dropped from the guide's choice, and the new one must
        // still be draggable.
        Assert.NotSame(feather, guide.Feather);
        Assert.True(guide.Feather!.Get<DragDemo>()!.Enabled);
    }

    [Fact]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput()
    {
        var (d, _) = Playing();
        d.RunFrames(6 * Second + 1);
        Assert.True(HandSeen(d));
        // The touch lands where no target takes it, so the input alone, and not a placed feather,
        // must send the hand away.
        var at = Garden(d);
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, at, 0.5f);
    }

    [Fact]
    public void TheHandAndTheHintsWaitUnderThePausePanel()
    {
        var (d, _) = Playing();
        var hints = d.Find<HintLadder>()!;
        d.TapButton(nameof(UIManager.OnPause));
        float at = hints.Elapsed;
        // Twenty seconds go well past the fourteen at which the second hint is due, so a clock
        // left running under the panel would show up in Elapsed and StepsRun.
        for (int n = 0; n < 20 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames into the pause");
        }
        Assert.Equal(at, hints.Elapsed);
        Assert.Equal(0, hints.StepsRun);
        d.TapButton(nameof(UIManager.Onresume));
        d.RunFrames(6 * Second);
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void NothingOfTheGuideShowsOverTheEndPicture()
    {
        var (d, ui) = Playing();
        PlaceAll(d);
        Assert.True(ui.GameOverIMG!.ActiveSelf);
        var hand = d.Find<GuideHand>()!;
        for (int n = 0; n < 20 * Second; n++)
        {
            d.Frame();
            Assert.False(hand.IsShowing, $"out {n} frames over the end picture");
        }
        // The hand must have no move left to show, which asks more than its being hidden at the
        // moment.
        Assert.Equal(GuideMoveKind.None, hand.Move);
        Assert.False(d.Object("Place Glow").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void AfterEightSecondsThePlaceGlowsAndAtFourteenTheFeatherWigglesAndTheInstructionIsSaidAgain(string scene)
    {
        var (d, _) = Playing(scene);
        var guide = d.Find<PeacockFeatherGuide>()!;
        var hints = d.Find<HintLadder>()!;
        var glow = d.Object("Place Glow");
        // The clock starts with the game itself (the frame of the tap that opened it), not with the title screen.
        Assert.Equal(1, (int)MathF.Round(hints.Elapsed * Second));
        // The clock already stands at one frame, so this brings it to 8 * Second - 1, and the
        // single frame after it reaches eight seconds exactly.
        d.RunFrames(8 * Second - 2);
        Assert.False(glow.ActiveSelf);
        d.Frame();
        Assert.True(glow.ActiveSelf);
        // Places and Pictures run in step, so the index of the guide's place also finds the
        // picture that the glow must lie on.
        var picture = guide.Pictures[Array.FindIndex(guide.Places, p => p.Owner == guide.Place)];
        Assert.Equal(picture.Position, glow.Position);
        Assert.Equal(picture.LocalRotation, glow.LocalRotation);
        Assert.True(picture.Get<HintPulse>()!.IsPlaying);
        d.Run(0.5f);
        Assert.True(d.IsSeen(glow) || glow.Get<SpriteRenderer>()!.Color.A > 0.4f);
        // The instruction was already said when the scene opened, so the repeat is measured
        // against this count and not against zero.
        int said = d.Audio.TimesPlayed(Instructions.PutTheFeathers);
        // Half a second has passed since the glow appeared, so these frames bring the clock to 14
        // * Second - 1: 8 and a half seconds, plus 5 and a half, less one frame.
        d.RunFrames(6 * Second - Second / 2 - 1);
        Assert.False(guide.Feather!.Wiggle().IsPlaying);
        d.Frame();
        Assert.True(guide.Feather!.Get<HintWiggle>()!.IsPlaying);
        Assert.Equal(2, hints.StepsRun);
        d.RunUntil(() => d.Audio.TimesPlayed(Instructions.PutTheFeathers) > said, 2f, "the instruction again");

        // A placed feather is a right move: the glow goes and the clock starts again.
        d.Drag(guide.Feather!.Children[0], d.ScreenPointOf(guide.Place!));
        // The frame gives the guide the chance to notice the placed feather before the glow, pulse
        // and step count are read.
        d.Frame();
        Assert.False(glow.ActiveSelf);
        Assert.False(picture.Get<HintPulse>()!.IsPlaying);
        Assert.Equal(0, hints.StepsRun);
    }

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void AFeatherLetGoAwayFromItsPlaceGlidesHomeWithTheKindSoundAndAWiggle(string scene)
    {
        var (d, _) = Playing(scene);
        var feather = d.Find<PeacockFeatherGuide>()!.Feathers[0].Owner;
        d.Drag(feather.Children[0], Garden(d));
        Assert.Equal(0, UIManager.score);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.True(feather.Get<HintWiggle>()!.IsPlaying);
        Assert.True(d.Audio.TimesPlayed("Sfx/Whoosh") >= 1);
        // Home again, it is still the one the hand shows.
        d.Run(1f);
        Assert.Same(feather, d.Find<PeacockFeatherGuide>()!.Feather);
        // The wrong place of another colour too (the little ones' places take any feather).
        if (scene == Grown)
        {
            // Picks the first colour, or the second if the first is the feather's own, so the
            // target is always a wrong place.
            var other = Place(d, PeacockFeatherArt.Colours[0] == feather.Name ? PeacockFeatherArt.Colours[1] : PeacockFeatherArt.Colours[0]);
            // The feather must be home and still before it is taken hold of again.
            d.Run(1f);
            d.Drag(feather.Children[0], d.ScreenPointOf(other));
            Assert.Equal(0, UIManager.score);
            Assert.Equal(2, d.Audio.TimesPlayed("Sfx/Blip"));
        }
    }

    [Fact]
    public void ATapOnTheGardenIsAnsweredWithTheKindSoundAndASparkle()
    {
        var (d, _) = Playing();
        d.Run(1f);
        var at = Garden(d);
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.True(d.IsSeen(d.Object("Touch Sparkle 0")));
        Assert.Equal(0, UIManager.score);
    }

    [Theory]
    [InlineData(Grown)]
    [InlineData(Baby)]
    public void TheGameWithTheHandAndTheGlowPassesTheFlashAudit(string scene)
    {
        var (d, _) = Playing(scene);
        // Together with the frame spent by Playing this passes the eight second mark, so the glow
        // and the hand are both out while the frames are audited.
        d.RunFrames(8 * Second);
        Assert.True(d.Object("Place Glow").ActiveSelf);
        var (audit, shown) = SceneFlash.Watch(d, 360, null, scene + "-guide");
        // Checking the hand after the watch makes sure that the audit did not pass merely because
        // the guide had gone.
        Assert.True(d.Find<GuideHand>()!.IsShowing);
        Assert.True(audit.Passes, $"{scene}: {audit.Describe()} ({shown})");
    }
}
