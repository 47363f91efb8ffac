/*
 * Plays the tracing scene frame by frame to check its help for a child: spoken words, a guiding
 * hand, hints that grow with idle time, and an answer to touches. Tests begin either on the
 * picker, through ShellFixture.Agreed, or on the board with a letter opened by the fixture's Open.
 * Time is counted in frames since the scene opened or since the last input: the hand returns to
 * the board after six seconds, the first hint comes at seven and the second at fourteen. Input
 * restarts this count, so an extra tap or frame in a test shifts its expected numbers.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Tests.Kit;
using Glimmer.Tests.Shell;
using Glimmer.Tracing;
using Xunit;
using static Glimmer.Tests.Kit.GuideChecks;
using static Glimmer.Tests.Tracing.TracingFixture;

namespace Glimmer.Tests.Tracing;

/// <summary>The tracing game as a child who cannot read meets it: the words, the hand, the hints, every touch answered.</summary>
public class TracingGuideTests
{
    private const int Second = GameDriver.FramesPerSecond;
    private const string Scene = "MainTraceAlphabet";

    /// <summary>
    /// Start times of each playing of the clip, taken from the recording device's history, so both
    /// how often and when can be checked.
    /// </summary>
    private static List<double> Said(GameDriver d, string clip) =>
        d.Audio.History.Where(p => p.ClipName == clip).Select(p => p.StartedAt).ToList();

    /// <summary>Where the hand's fingertip goes while it presses: the line it draws.</summary>
    private static List<Vector2> HandLine(GameDriver d, GuideHand hand)
    {
        d.RunUntil(() => hand.IsPressing, 5f, "the hand's press");
        var line = new List<Vector2>();
        // One point is taken per frame until the hand lifts, which gives a path that DragPath can
        // replay as a finger.
        while (hand.IsPressing)
        {
            line.Add(hand.Fingertip);
            d.Frame();
        }
        return line;
    }

    [Fact]
    public void ThePickerAsksForALetterAsItOpens()
    {
        var d = ShellFixture.Agreed(Scene);
        d.Run(3f);
        var said = Said(d, "Voice/PickALetter");
        Assert.Single(said);
        Assert.True(said[0] < 1.5, $"said at {said[0]}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void OnThePickerTheHandTapsALetterAndATapThereOpensIt(int page)
    {
        var d = ShellFixture.Agreed(Scene);
        var picker = d.Find<LetterPicker>()!;
        // The page is turned before the hand is first looked for, so its target has to be the
        // first tile of the page now showing.
        picker.ShowPage(page);
        Assert.InRange(FramesUntilSeen(d, Second), 1, Second);
        var hand = d.Find<GuideHand>()!;
        var guide = d.Find<TracingGuide>()!;
        Assert.Equal(GuideMoveKind.Tap, hand.Move);
        Assert.Same(picker.Buttons[0], guide.Tile);
        d.RunUntil(() => hand.IsPressing, 3f, "the hand's press");
        // The hit test may land on a child of the tile, so it climbs to the LetterButton; this
        // proves a tap at the fingertip would reach that very letter.
        Assert.Same(picker.Buttons[0].Owner, d.Host.Input.HitTest(hand.Fingertip)?.GetInParents<LetterButton>()?.Owner);
        d.Tap(hand.Fingertip);
        var board = Board(d);
        Assert.NotNull(board.Letter);
        Assert.Equal(TracePage.All[page].Letters[0], board.Character);
        // The blip answers touches that do nothing else; a tap that opens a letter must not sound
        // it.
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Fact]
    public void TheHandShowsTheFirstLetterNotYetTraced()
    {
        var d = ShellFixture.Agreed(Scene);
        LetterPicker.MarkTraced(d.Settings, 0, 0);
        LetterPicker.MarkTraced(d.Settings, 0, 1);
        // Loading again after the marks are stored opens the picker with letters 0 and 1 already
        // traced, which leaves button 2 as the first untraced one.
        d.Load(Scene);
        d.RunUntil(() => HandSeen(d), 2f, "the hand");
        Assert.Same(d.Find<LetterPicker>()!.Buttons[2], d.Find<TracingGuide>()!.Tile);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('O')]
    [InlineData('s')]
    public void OnTheBoardTheHandTracesTheFirstStrokeAndFollowingItWritesThatStroke(char c)
    {
        var d = Open(c);
        var board = Board(d);
        var hand = d.Find<GuideHand>()!;
        // The tap that opened the letter sent the hand off; it is back six seconds later.
        d.RunFrames(6 * Second - 1);
        Assert.False(HandSeen(d));
        d.Frame();
        Assert.True(HandSeen(d));
        Assert.Equal(GuideMoveKind.Trace, hand.Move);
        Assert.True(Vector2.Distance(hand.TargetPoint, board.Tracer.InkEnd) < 1f);
        var line = HandLine(d, hand);
        // Watching the hand's whole stroke must write nothing; only the finger's drag below may
        // move the board on.
        Assert.Equal(0, board.StrokeIndex);
        d.DragPath(line);
        // Finished is accepted too, for a letter whose first stroke is its last.
        Assert.True(board.StrokeIndex == 1 || board.Finished, $"stroke {board.StrokeIndex}");
        Assert.Equal(0, d.Audio.TimesPlayed("Sfx/Blip"));
    }

    [Fact]
    public void TheHandTakesUpTheStrokeWhereTheInkStopped()
    {
        var d = Open('L');
        var board = Board(d);
        var half = Dense(d, 0);
        // The drag ends halfway, leaving the stroke begun but not done, so the hand has to start
        // from InkEnd and not from the start of the guide.
        d.DragPath(half.Take(half.Count / 2).ToList());
        int progress = board.Tracer.Progress;
        Assert.True(progress > 0);
        var hand = d.Find<GuideHand>()!;
        d.RunUntil(() => HandSeen(d), 7f, "the hand");
        Assert.True(Vector2.Distance(hand.TargetPoint, board.Tracer.InkEnd) < 1f);
    }

    [Fact]
    public void TheHandGoesAtTheFirstTouchAndIsBackExactlySixSecondsAfterTheLastInput()
    {
        var d = Open('E');
        d.RunUntil(() => HandSeen(d), 7f, "the hand");
        var at = new Vector2(1700, 980);
        GuideChecks.GoesAtATouchAndIsBackSixSecondsAfterTheLastInput(d, at);
    }

    [Fact]
    public void TheHandAndTheHintsWaitWhileTheGameIsStopped()
    {
        var d = Open('E');
        d.RunUntil(() => HandSeen(d), 7f, "the hand");
        var hints = d.Find<HintLadder>()!;
        d.TimeScale = 0f;
        float elapsed = hints.Elapsed;
        // Twenty seconds is longer than the hand's delay and both hint times, so anything still
        // counting real time would show itself here.
        for (int n = 0; n < 20 * Second; n++)
        {
            d.Frame();
            Assert.False(HandSeen(d), $"seen {n} frames into the pause");
        }
        Assert.Equal(elapsed, hints.Elapsed);
        Assert.False(d.Find<TracingGuide>()!.Replaying);
        d.TimeScale = 1f;
        // A single frame is enough to bring the hand back: the pause hides it without restarting
        // its six seconds.
        d.Frame();
        Assert.True(HandSeen(d));
    }

    [Fact]
    public void OnTheBoardADotRunsTheStrokeAtSevenSecondsAndTheLetterIsNamedAgainAtFourteen()
    {
        var d = Open('A');
        var guide = d.Find<TracingGuide>()!;
        var board = Board(d);
        var dot = d.Object("Replay Dot");
        // The ladder starts on the frame the letter opens (the tap's release).
        d.RunFrames(7 * Second - 2);
        Assert.False(guide.Replaying);
        d.Frame();
        Assert.True(guide.Replaying);
        // The replay starts on one frame and its dot is looked for on the next, when it should
        // still be within 20 pixels of the ink's end.
        d.Frame();
        Assert.True(d.IsSeen(dot));
        var start = d.ScreenPointOf(dot);
        Assert.True(Vector2.Distance(start, board.Tracer.InkEnd) < 20f, $"dot at {start}");
        d.Run(0.5f);
        // It runs along the stroke, on the path.
        var on = d.ScreenPointOf(dot);
        // In half a second the dot must have moved over 60 pixels yet lie within 2 of the guide,
        // so it can neither stand still nor cut across.
        Assert.True(Vector2.Distance(on, start) > 60f);
        Assert.True(DistanceToGuide(d, 0, on) < 2f);

        int named = d.Audio.TimesPlayed("Voice/A");
        // Since the replay began 1 + 30 frames have run; these 420 - 30 - 2 = 388 make 419, one
        // short of the second seven seconds.
        d.RunFrames(7 * Second - Second / 2 - 2);
        Assert.Equal(named, d.Audio.TimesPlayed("Voice/A"));
        d.RunFrames(1);
        // The frame before this was the 420th; the half second more gives the name time to be
        // heard before it is counted.
        d.Run(0.5f);
        Assert.Equal(named + 1, d.Audio.TimesPlayed("Voice/A"));

        // Writing on takes the hint away.
        d.DragPath(Dense(d, 0).Take(30).ToList());
        Assert.False(guide.Replaying);
        Assert.False(dot.ActiveInHierarchy);
    }

    [Fact]
    public void OnThePickerTheTileBreathesAtSevenSecondsAndTheWordsComeAgainAtFourteen()
    {
        var d = ShellFixture.Agreed(Scene);
        var tile = d.Find<LetterPicker>()!.Buttons[0].Owner;
        // The scene's first frame ran as it loaded; the ladder counts from there.
        d.RunFrames(7 * Second - 2);
        // The pulse component may not be on the tile yet, and a missing one counts as not playing.
        Assert.False(tile.Get<HintPulse>()?.IsPlaying ?? false);
        d.Frame();
        Assert.True(tile.Get<HintPulse>()!.IsPlaying);
        // 419 frames after the tile began to breathe, only the greeting from the opening has been
        // heard; the next frame completes fourteen seconds.
        d.RunFrames(7 * Second - 1);
        Assert.Single(Said(d, "Voice/PickALetter"));
        d.Frame();
        d.Run(0.5f);
        Assert.Equal(2, Said(d, "Voice/PickALetter").Count);
        d.Tap(tile);
        Assert.False(tile.Get<HintPulse>()!.IsPlaying);
    }

    [Fact]
    public void AFingerThatLeavesThePathIsAnsweredKindlyWhereItLeft()
    {
        var d = Open('L');
        var board = Board(d);
        // Forty points at most 3 pixels apart follow the stroke for up to 117 pixels, then one
        // jump 300 pixels sideways leaves it.
        var path = Dense(d, 0).Take(40).ToList();
        var off = path[^1] + new Vector2(300, 0);
        path.Add(off);
        d.DragPath(path);
        Assert.True(board.HintLeft > 0f);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        // The sparkle belongs where the finger ended up off the path, not at the last good point.
        Assert.True(Vector2.Distance(off, d.ScreenPointOf(d.Object("Touch Sparkle 0"))) < 1f);
    }

    /// <summary>
    /// Each pair is whether the press lands on the start of the line, and how many blips it should
    /// earn.
    /// </summary>
    public static TheoryData<bool, int> PaperPresses => new() { { true, 0 }, { false, 1 } };

    [Theory]
    [MemberData(nameof(PaperPresses))]
    public void APressOnThePaperIsAnsweredUnlessItStartsTheLine(bool onTheDot, int blips)
    {
        var d = Open('L');
        var board = Board(d);
        var at = onTheDot ? board.Tracer.InkEnd : new Vector2(1400, 300);
        d.Tap(at);
        Assert.Equal(blips, d.Audio.TimesPlayed("Sfx/Blip"));
        // The sound and the answer counter must agree, so a blip from elsewhere cannot pass for an
        // answer.
        Assert.Equal(blips, d.Find<TouchAnswer>()!.Answered);
    }

    [Fact]
    public void ATapOnThePickersBackgroundIsAnswered()
    {
        var d = ShellFixture.Agreed(Scene);
        d.Run(1f);
        var at = new Vector2(960, 1000);
        // Makes sure the chosen point is not on a button; a change of layout that put one there
        // would fail here first.
        Assert.Null(d.Host.Input.HitTest(at)?.Get<Button>());
        d.Tap(at);
        Assert.Equal(1, d.Audio.TimesPlayed("Sfx/Blip"));
        Assert.Null(Board(d).Letter);
    }

    [Fact]
    public void TheBoardWithTheHandAndTheRunningDotPassesTheFlashAudit()
    {
        var d = Open('A');
        var guide = d.Find<TracingGuide>()!;
        // The watch starts only when both are on screen together, since the audit is about the two
        // moving at once.
        d.RunUntil(() => guide.Replaying && HandSeen(d), 10f, "the hand and the dot");
        var (audit, shown) = Shell.SceneFlash.Watch(d, 360, null, "trace-guide");
        Assert.True(HandSeen(d));
        Assert.True(audit.Passes, $"{audit.Describe()} ({shown})");
    }

    [Fact]
    public void ThePickerWithTheHandAndTheBreathingTilePassesTheFlashAudit()
    {
        var d = ShellFixture.Agreed(Scene);
        // Half a second past the seven-second hint, so the tile is already breathing when the 360
        // watched frames begin.
        d.Run(7.5f);
        var (audit, shown) = Shell.SceneFlash.Watch(d, 360, null, "trace-picker-guide");
        // Still seen at the end, so the audit did not run on a picker whose hand had gone.
        Assert.True(HandSeen(d));
        Assert.True(audit.Passes, $"{audit.Describe()} ({shown})");
    }
}
