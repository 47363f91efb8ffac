/*
 * Tests the help given around the wheel: the guiding hand, the spoken instructions, the timed
 * hints and the answers to touches that miss. A test brings the scene to a menu, a waiting wheel,
 * a running arrow or a finished game, then steps frames until the help is due. The hand is judged
 * by hit testing the point it shows and by tapping there, speech by the audio history, and hints
 * by the ladder's elapsed time and step count. Waits that must be exact are counted in frames,
 * since one frame decides whether a hint has come.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Sound;
using Glimmer.Tests.Kit;
using Glimmer.Tests.Shell;
using Glimmer.WheelGame;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;
using static Glimmer.Tests.WheelGame.WheelFixture;

namespace Glimmer.Tests.WheelGame;

/// <summary>The colour wheel as a child who cannot read meets it: the instruction, the hand on the real move, the hints, every touch answered.</summary>
public class WheelGuideTests
{
    /// <summary>
    /// Turns seconds into frames, so that a limit can be checked on the very frame it falls on.
    /// </summary>
    private const int Second = GameDriver.FramesPerSecond;

    // A spot of the menu's dim backdrop, away from the cards and the home button: nothing takes it.
    private static readonly Vector2 MenuBackdrop = new(960, 960);

    [Fact]
    public void OnTheLevelMenuTheHandTapsALevelCardWithinASecond()
    {
        // Loads the scene directly, so that the frames are counted from the load.
        var d = ShellFixture.Driver(SettingsStore.InMemory(), 1);
        d.Load(Scene);
        Assert.InRange(FramesUntilSeen(d, Second), 1, Second);
        var hand = d.Find<GuideHand>()!;
        // The hit test has to find the card and not the hand drawn over it. What it finds may be a
        // part of the card, so the button is looked for among its parents.
        var hit = d.Host.Input.HitTest(hand.TargetPoint)!;
        Assert.True(hit.GetInParents<Button>()!.IsBoundTo(nameof(Controller.StartEasy)), hit.Name);
        // The instruction waits for the wheel: it would mean nothing over the cards.
        d.Run(3f);
        Assert.Equal(0, d.Audio.TimesPlayed(Instructions.TapOwnColour));
    }

    [Theory]
    [InlineData("Easy Button", "Voice/LevelEasy", Level.Easy)]
    [InlineData("Medium Button", "Voice/LevelMedium", Level.Medium)]
    [InlineData("Hard Button", "Voice/LevelHard", Level.Hard)]
    public void TheLevelCardsAskToBePickedAndEachSaysItsNameAsItIsPressed(string card, string name, Level level)
    {
        var d = ShellFixture.Driver(SettingsStore.InMemory(), 1);
        d.Load(Scene);
        d.RunUntil(() => d.Audio.TimesPlayed(Instructions.PickALevel) == 1, 1.5f, "the ask to pick a level");
        // Three more seconds with the count still at one show that the ask isn't repeated while
        // the menu waits.
        d.Run(3f);
        Assert.Equal(1, d.Audio.TimesPlayed(Instructions.PickALevel));

        d.Tap(d.Object(card));
        Assert.Equal(level, d.Find<Controller>()!.Diff);
        Assert.True(d.Audio.IsAudible(name));
        // The wheel's own instruction follows the level's name, never over it.
        d.RunUntil(() => d.Audio.TimesPlayed(Instructions.TapOwnColour) == 1, 5f, "the wheel's instruction");
        // The latest play of each clip is compared. The instruction may begin at the very moment
        // the name ends, but no sooner.
        var said = d.Audio.History.Last(p => p.ClipName == name);
        var next = d.Audio.History.Last(p => p.ClipName == Instructions.TapOwnColour);
        Assert.True(next.StartedAt >= said.EndedAt, $"{next} began over {said}");
    }

    [Fact]
    public void ATapWhereTheMenuHandIsOpensTheEasyWheel()
    {
        var (d, c, _) = Open();
        var hand = d.Find<GuideHand>()!;
        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press");
        // Taps the drawn fingertip during its press, so the picture itself has to lie over the
        // card. Blip is the sound of a touch that nothing takes, so a count of zero below shows
        // that the card took this one.
        d.Tap(hand.Fingertip);
        Assert.False(c.menu);
        Assert.Equal(Level.Easy, c.Diff);
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Theory]
    [InlineData(nameof(Controller.StartEasy))]
    [InlineData(nameof(Controller.StartMedium))]
    [InlineData(nameof(Controller.StartHard))]
    public void ChoosingALevelSaysTheInstructionAndEveryNewGoSaysItAgain(string level)
    {
        var (d, c, dial) = Open();
        d.TapButton(level);
        // Taken right after the tap, so the delay below is measured from the choice itself.
        double chosen = d.Host.Time.UnscaledNow;
        d.Run(1.5f);
        var said = d.Audio.History.Where(p => p.ClipName == Instructions.TapOwnColour).ToList();
        Assert.Single(said);
        Assert.True(said[0].StartedAt - chosen < 1.5, $"said {said[0].StartedAt - chosen} s after the choice");

        // A miss, then "again": a new go, said anew.
        TapScreen(d);
        // The arrow must be well inside a wrong block, so that the tap is still a miss if the
        // arrow turns on for up to three frames while it is made. On the easy wheel, at speed 3,
        // the margin is 3 * 3 + 1 = 10 degrees.
        d.RunUntil(() => !dial.Match && MarginInBlock(dial) > 3f * dial.InitialSpeed + 1f, 10f, "a wrong colour");
        TapScreen(d);
        d.RunUntil(() => c.GroupOfButtons!.ActiveInHierarchy, 3f, "the game-over buttons");
        // The wait on the game-over screen gives a stray instruction time to show up; the total of
        // two below would then be wrong.
        d.Run(3f);
        d.TapButton(nameof(Controller.Retry));
        double again = d.Host.Time.UnscaledNow;
        d.Run(1.5f);
        said = d.Audio.History.Where(p => p.ClipName == Instructions.TapOwnColour).ToList();
        // One for each go, and none in between.
        Assert.Equal(2, said.Count);
        Assert.True(said[1].StartedAt - again < 1.5);
    }

    [Theory]
    [InlineData(nameof(Controller.StartEasy), 1)]
    [InlineData(nameof(Controller.StartEasy), 2)]
    [InlineData(nameof(Controller.StartMedium), 3)]
    [InlineData(nameof(Controller.StartMedium), 4)]
    [InlineData(nameof(Controller.StartHard), 5)]
    [InlineData(nameof(Controller.StartHard), 6)]
    public void OnANewWheelTheHandTapsTheHubAndThenTheArrowsColourJustAsTheArrowMeetsIt(string level, int seed)
    {
        var (d, c, dial) = Open(seed: seed);
        var hand = d.Find<GuideHand>()!;
        d.TapButton(level);
        // Back out as soon as the choosing finger is off: the hand taps the hub, on the tap area.
        Assert.InRange(FramesUntilSeen(d, Second), 1, Second);
        // The hub is only a picture; the touch has to reach the tap area, or following the hand
        // would not start the dial.
        Assert.Equal("Tap Area", d.Host.Input.HitTest(hand.TargetPoint)!.Name);
        Assert.True(Vector2.Distance(hand.TargetPoint, new Vector2(960, 540)) < 120f);
        // The hub's symbol, which tells the arrow's colour, stays in sight under the hand.
        Assert.True(d.IsSeen(dial.Symbol!.Owner));

        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press on the hub");
        // The first tap only sets the arrow going, which is why the score is still zero.
        d.Tap(hand.Fingertip);
        Assert.False(dial.GameOver);
        Assert.Equal(0, c.Score);

        // The arrow runs; the hand comes down on its colour while the arrow points into it.
        d.RunUntil(() => hand.IsPressing && HandSeen(d), 5f, "the hand's press on the arrow's colour");
        Assert.True(dial.Match, "the hand pressed while the arrow was off its colour");
        // The hand's target is a part of the block, so the colour index is read from the block
        // among its parents.
        var block = d.Find<WheelGuide>()!.RunningTarget!;
        Assert.Equal(dial.currentColor, block.GetInParents<CircleBlock>()!.colorIndex);
        // The hand points at the block, yet the touch belongs to the tap area: the game scores by
        // where the arrow is and not by where the finger lands.
        Assert.Equal("Tap Area", d.Host.Input.HitTest(hand.Fingertip)!.Name);
        // Tapped with the hand, it scores.
        d.Tap(hand.Fingertip);
        Assert.Equal(1, c.Score);
        Assert.False(dial.GameOver);
    }

    [Fact]
    public void EveryPressTheRunningHandShowsWouldScore()
    {
        // Twelve seeds give four games on each level: 3, 6, 9 and 12 play hard, 1, 4, 7 and 10
        // easy, and the rest medium.
        for (int seed = 1; seed <= 12; seed++)
        {
            var (d, _, dial) = Open(seed: seed);
            var hand = d.Find<GuideHand>()!;
            d.TapButton(seed % 3 == 0 ? nameof(Controller.StartHard) : seed % 3 == 1 ? nameof(Controller.StartEasy) : nameof(Controller.StartMedium));
            d.Run(0.5f);
            TapScreen(d);
            int presses = 0;
            // Nobody taps after the start, so the arrow runs past its own colour and ends the
            // game, which ends the loop.
            while (!dial.GameOver)
            {
                d.Frame();
                if (hand.IsPressing && HandSeen(d))
                {
                    presses++;
                    Assert.True(dial.Match, $"seed {seed}: pressed off the arrow's colour");
                }
            }
            // Without this the test would also pass if the hand never came.
            Assert.True(presses > 0, $"seed {seed}: the hand never pressed");
        }
    }

    [Fact]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput()
    {
        var (d, _, _) = Open();
        d.RunUntil(() => HandSeen(d), 3f, "the hand");
        // The touch lands where no button takes it, so the menu stays open and the hand has
        // somewhere to return to.
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, MenuBackdrop);
    }

    [Fact]
    public void AfterAPointTheHandWaitsForTheChild()
    {
        var (d, c, dial) = Open();
        StartRunning(d);
        // One scored point is what tells the guide that the child can play.
        Hit(d, dial);
        Assert.Equal(1, c.Score);
        // The child can play: no hand over the wheel while the arrow runs.
        while (!dial.GameOver)
        {
            d.Frame();
            Assert.False(HandSeen(d));
        }
        // Another go: the hand shows it after the idle wait, not at once.
        d.RunUntil(() => c.GroupOfButtons!.ActiveInHierarchy, 3f, "the game-over buttons");
        d.TapButton(nameof(Controller.Retry));
        // A hand for a first go is there within this second, so its absence shows that the new go
        // is treated differently.
        d.RunFrames(Second);
        Assert.False(HandSeen(d));
    }

    [Fact]
    public void AfterAMissTheHandTapsAgain()
    {
        var (d, c, dial) = Open();
        StartRunning(d);
        // No tap is made; running past its colour ends the game just as a wrong tap does.
        d.RunUntil(() => dial.GameOver, 10f, "the arrow to pass its colour");
        d.Frame();
        Assert.False(HandSeen(d));
        d.RunUntil(() => HandSeen(d), 8f, "the hand");
        // By now the hand must point at the button for another go, which can only be hit once the
        // button group is shown.
        var hit = d.Host.Input.HitTest(d.Find<GuideHand>()!.TargetPoint)!;
        Assert.True(hit.GetInParents<Button>()!.IsBoundTo(nameof(Controller.Retry)), hit.Name);
        Assert.True(c.GroupOfButtons!.ActiveInHierarchy);
    }

    [Fact]
    public void TheHandStaysAwayDuringTheRestWindow()
    {
        GuideChecks.StaysAwayThroughTheRest(Scene);
    }

    [Fact]
    public void OnTheMenuTheEasyCardBreathesAtEighteenSeconds()
    {
        var (d, _, _) = Open();
        var hints = d.Find<HintLadder>()!;
        var card = d.Object("Easy Button");
        // The menu has stood a moment already.
        int frames = (int)MathF.Round((WheelGuide.PulseSeconds - hints.Elapsed) * Second);
        d.RunFrames(frames - 1);
        // The step counted here is the one due at ten seconds; the breathing is the second.
        Assert.Equal(1, hints.StepsRun);
        // The pulse component may not be on the card before its first breath, and a missing one
        // counts as not playing.
        Assert.False(card.Get<HintPulse>()?.IsPlaying ?? false);
        d.Frame();
        Assert.Equal(2, hints.StepsRun);
        Assert.True(card.Get<HintPulse>()!.IsPlaying);
        // Nothing spoken over the cards, even as a hint.
        Assert.Equal(0, d.Audio.TimesPlayed(Instructions.TapOwnColour));
        // Choosing a level is the right move: the card rests again.
        d.TapButton(nameof(Controller.StartEasy));
        Assert.False(card.Get<HintPulse>()!.IsPlaying);
    }

    [Fact]
    public void OnAWaitingWheelTheInstructionIsSaidAgainAtTenSecondsAndTheArrowsColourBreathesAtEighteen()
    {
        var (d, c, dial) = Open();
        var hints = d.Find<HintLadder>()!;
        d.TapButton(nameof(Controller.StartEasy));
        // The choice restarted the hints' clock; the frame it came on counts.
        Assert.Equal(1f / Second, hints.Elapsed, 5);
        // One frame has already counted, so 598 more make 599, one short of ten seconds. The next
        // frame is the 600th and must bring the first hint.
        d.RunFrames(10 * Second - 2);
        Assert.Equal(0, hints.StepsRun);
        d.Frame();
        Assert.Equal(1, hints.StepsRun);
        d.Run(4f);
        // Once for the choice of the level and once as the hint.
        Assert.Equal(2, d.Audio.TimesPlayed(Instructions.TapOwnColour));

        // The four seconds above brought the clock to 840 frames; 239 more make 1079, one short of
        // eighteen seconds.
        d.RunFrames(4 * Second - 1);
        Assert.Equal(1, hints.StepsRun);
        d.Frame();
        Assert.Equal(2, hints.StepsRun);
        var block = BlockOfColour(d, dial.currentColor);
        Assert.True(block.Get<HintPulse>()!.IsPlaying);
        // Setting the arrow going is the right move: the block rests.
        TapScreen(d);
        Assert.False(block.Get<HintPulse>()!.IsPlaying);
        Assert.Equal(0, c.Score);
    }

    /// <summary>
    /// Finds the active block with the given index into the colour list. It throws when there is
    /// none, so a test fails with the colour named and not later on a null.
    /// </summary>
    private static SceneObject BlockOfColour(GameDriver d, int colour)
    {
        foreach (var o in d.Host.FindByTag(CircleBlock.BlockTag))
            if (o.ActiveInHierarchy && o.Get<CircleBlock>()!.colorIndex == colour) return o;
        throw new InvalidOperationException("no block of colour " + colour);
    }

    [Fact]
    public void ATapOnTheMenusBackdropIsAnsweredWithTheKindSoundAndASparkle()
    {
        var (d, c, _) = Open();
        d.Tap(MenuBackdrop);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        // The sparkle has to sit within one pixel of the touch, which shows that the screen point
        // was turned into a scene position correctly.
        var sparkle = d.Object("Touch Sparkle 0");
        Assert.True(d.IsSeen(sparkle));
        Assert.True(Vector2.Distance(MenuBackdrop, d.ScreenPointOf(sparkle)) < 1f);
        Assert.True(c.menu);
    }

    [Fact]
    public void AMissIsAnsweredWithTheSoftMissSoundAndTheShakeAndNoBlip()
    {
        var (d, c, dial) = Open();
        StartRunning(d);
        // The same margin as for the wrong tap above: room for three frames of turning and one
        // degree more.
        d.RunUntil(() => !dial.Match && MarginInBlock(dial) > 3f * dial.InitialSpeed + 1f, 10f, "a wrong colour");
        TapScreen(d);
        Assert.True(dial.GameOver);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Wrong"));
        Assert.True(d.Find<ShakeCamera>()!.isShaking);
        // The game itself answers this touch, so the sound for touches that nothing takes must
        // stay silent.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Equal(0, c.Score);
    }

    // Waited 0 s: the hand alone; 18.5 s: the hand with the breathing block of the arrow's colour.
    [Theory]
    [InlineData(0f)]
    [InlineData(18.5f)]
    public void TheWheelWithTheHandAndHintsShowingPassesTheFlashAudit(float waited)
    {
        var (d, _, dial) = Open();
        d.TapButton(nameof(Controller.StartEasy));
        // The wait starts once the hand is in sight, so the 0 s case also has it on screen from
        // the first watched frame.
        d.RunUntil(() => HandSeen(d), 2f, "the hand");
        d.Run(waited);
        // Only the longer wait passes the time of the second hint; in the 0 s case no block
        // breathes yet.
        if (waited > WheelGuide.PulseSeconds) Assert.True(BlockOfColour(d, dial.currentColor).Get<HintPulse>()!.IsPlaying);
        // Watches 360 frames, six seconds at 60 a second.
        var (audit, shown) = SceneFlash.Watch(d, 360, null, "wheel-guide-" + waited);
        // Checked after the watch, so a pass can't come from a hand that had left the picture.
        Assert.True(d.Find<GuideHand>()!.IsShowing);
        Assert.True(audit.Passes, $"{audit.Describe()} ({shown})");
    }
}
