/*
 * Plays the tracing game from start to finish through the picker, the board and the win dialog, as
 * a child would by tapping and dragging. Find turns a character and style into a page and slot,
 * Open taps that tile, and StrokeOnScreen supplies the guide's points as a route for DragPath. The
 * tests then check what completes a letter and what does not, and what follows a win: stars,
 * sound, the traced mark and moving between screens. Strokes are dragged in the board's order, and
 * time is run after a win before the dialog is used.
 */
using System.Numerics;
using Glimmer.Kit;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Glimmer.Tracing;
using Xunit;

namespace Glimmer.Tests.Tracing;

public class TracingTests
{
    /// <summary>
    /// Passing a driver lets a test prepare its settings first; otherwise a new one is made. The
    /// slot counts within the page just shown, so ShowPage has to come before the tap.
    /// </summary>
    private static GameDriver Open(int page, int slot, GameDriver? d = null)
    {
        d ??= ShellFixture.Agreed("MainTraceAlphabet");
        var picker = d.Find<LetterPicker>()!;
        picker.ShowPage(page);
        // Gives the chosen page a frame before one of its tiles is tapped.
        d.Frame();
        d.Tap(picker.Buttons[slot].Owner);
        return d;
    }

    private static (int Page, int Slot) Find(char c, LetterStyle style)
    {
        // The pattern keeps the index and tests it in one go, as IndexOf gives -1 for a missing
        // letter. The style must match too, because the same character can stand on a print and on
        // a cursive page.
        for (int p = 0; p < TracePage.All.Length; p++)
            if (TracePage.All[p].Style == style && TracePage.All[p].Letters.IndexOf(c) is var i and >= 0) return (p, i);
        throw new ArgumentException("no page has " + c);
    }

    /// <summary>The screen points of one of the letter's own strokes, as the board lays them out.</summary>
    private static List<Vector2> StrokeOnScreen(GameDriver d, int stroke)
    {
        var board = d.Find<TracingBoard>()!;
        // A copy, because callers may reverse the list, and that must not turn the board's own
        // guide round.
        return new List<Vector2>(board.Guides[stroke].Points);
    }

    private static void TraceAll(GameDriver d)
    {
        var board = d.Find<TracingBoard>()!;
        // Each stroke is a drag of its own, with the finger lifted in between, in the order the
        // letter lists them.
        for (int i = 0; i < board.Letter!.Strokes.Count; i++) d.DragPath(StrokeOnScreen(d, i), 3);
    }

    [Theory]
    [InlineData('O', LetterStyle.Print)]
    [InlineData('l', LetterStyle.Print)]
    [InlineData('E', LetterStyle.Print)]
    public void TracingTheLettersOwnStrokesCompletesIt(char c, LetterStyle style)
    {
        var (page, slot) = Find(c, style);
        var d = Open(page, slot);
        var board = d.Find<TracingBoard>()!;
        Assert.Equal(c, board.Character);
        TraceAll(d);
        Assert.True(board.Finished);
        d.Run(1.5f);
        Assert.True(d.Find<Glimmer.Kit.Congratulations>()!.StarsShown > 0);
        // The mark is looked up in the settings by page and slot, so this checks that the win was
        // recorded and not just shown.
        Assert.True(LetterPicker.IsTraced(d.Settings, page, slot));
    }

    /// <summary>
    /// Pairs each letter with its page's style, so a character found on pages of different styles
    /// is tested once for each.
    /// </summary>
    public static TheoryData<char, LetterStyle> EveryGlyph()
    {
        var data = new TheoryData<char, LetterStyle>();
        foreach (var page in TracePage.All)
            foreach (char c in page.Letters)
                data.Add(c, page.Style);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryGlyph))]
    public void EveryGlyphCanBeTracedAlongItsOwnStrokes(char c, LetterStyle style)
    {
        var (page, slot) = Find(c, style);
        var d = Open(page, slot);
        // TraceAll goes by the board's own stroke count, so a stroke lost between font and board
        // would go unnoticed without this check.
        Assert.Equal(StrokeFont.Get(c, style).Strokes.Count, d.Find<TracingBoard>()!.Letter!.Strokes.Count);
        TraceAll(d);
        Assert.True(d.Find<TracingBoard>()!.Finished, $"{c} ({style}) did not complete");
    }

    [Theory]
    [InlineData('O', LetterStyle.Print)]
    [InlineData('L', LetterStyle.Print)]
    [InlineData('C', LetterStyle.Print)]
    [InlineData('S', LetterStyle.Cursive)]
    [InlineData('O', LetterStyle.Cursive)]
    [InlineData('Z', LetterStyle.Cursive)]
    public void TracingBackwardsDoesNotComplete(char c, LetterStyle style)
    {
        var (page, slot) = Find(c, style);
        var d = Open(page, slot);
        var points = StrokeOnScreen(d, 0);
        points.Reverse();
        d.DragPath(points, 3);
        var board = d.Find<TracingBoard>()!;
        Assert.False(board.Finished);
        // Letters with several strokes would be unfinished after one drag anyway; the index shows
        // that not even the first stroke was accepted.
        Assert.Equal(0, board.StrokeIndex);
    }

    [Theory]
    [InlineData('B')]
    [InlineData('M')]
    [InlineData('U')]
    public void ARetracedCursiveStemMustBeWrittenBackUp(char c)
    {
        // Down the stem and lifting at the bottom is not the letter: the stroke goes back up over itself.
        var (page, slot) = Find(c, LetterStyle.Cursive);
        var d = Open(page, slot);
        var board = d.Find<TracingBoard>()!;
        var points = StrokeOnScreen(d, 0);
        int bottom = Turn(points);
        // The count is bottom + 1 so that the turning point itself is included and the finger
        // really reaches the bottom.
        d.DragPath(points.GetRange(0, bottom + 1), 3);
        Assert.False(board.Finished);
        Assert.Equal(0, board.StrokeIndex);
        // Jumping from the bottom straight to the end of the stroke does not finish it either.
        d.DragPath([points[bottom], points[^1]], 6);
        Assert.False(board.Finished);
        // Going on from the ink along the rest of the stroke does.
        d.DragPath([board.Tracer.InkEnd, .. points.GetRange(bottom, points.Count - bottom)], 3);
        Assert.True(board.Finished);
    }

    /// <summary>Index of the first place the path turns right back on itself.</summary>
    private static int Turn(List<Vector2> points)
    {
        // A negative dot product means a turn of more than 90 degrees. Going down by (0, 5) and
        // back by (0, -5) gives -25, while a square corner gives 0 and is passed over. The ends
        // are skipped because a turn needs a neighbour on both sides.
        for (int i = 1; i + 1 < points.Count; i++)
            if (Vector2.Dot(points[i] - points[i - 1], points[i + 1] - points[i]) < 0f) return i;
        throw new ArgumentException("the stroke never turns back");
    }

    [Fact]
    public void GoingOffThePathStopsTheInkAndShowsTheHint()
    {
        var (page, slot) = Find('L', LetterStyle.Print);
        var d = Open(page, slot);
        var board = d.Find<TracingBoard>()!;
        var start = StrokeOnScreen(d, 0)[0];
        // Down a little, then far off to the right, and on to where the stroke ends.
        d.DragPath([start, start + new Vector2(0, 100), start + new Vector2(400, 100), StrokeOnScreen(d, 0)[^1]], 6);
        Assert.False(board.Finished);
        Assert.True(board.HintLeft > 0f);
        int reached = board.Tracer.Progress;
        // Progress is an index into the tracer's points: at least 1 shows the ink had begun, and
        // at most a quarter shows that jumping to the stroke's end gained nothing.
        Assert.InRange(reached, 1, board.Tracer.Count / 4);
        // Nothing was taken away: going on from where the ink stopped finishes the stroke.
        var inkEnd = board.Tracer.InkEnd;
        // After the ink's end the route runs again from the stroke's second point, so it also
        // passes over the part already inked, which must not stop the stroke from finishing.
        d.DragPath([inkEnd, .. StrokeOnScreen(d, 0).GetRange(1, StrokeOnScreen(d, 0).Count - 1)], 6);
        Assert.True(board.Finished);
    }

    [Fact]
    public void LiftingTheFingerMidStrokeAndGoingOnCompletes()
    {
        var (page, slot) = Find('O', LetterStyle.Print);
        var d = Open(page, slot);
        var board = d.Find<TracingBoard>()!;
        var points = StrokeOnScreen(d, 0);
        // Both drags contain the middle point, so no gap is left: with 9 points half is 4, and
        // each drag has 5 points.
        int half = points.Count / 2;
        d.DragPath(points.GetRange(0, half + 1), 3);
        Assert.False(board.Finished);
        Assert.True(board.Tracer.Progress > 0);
        // Lifting the finger on the path is not leaving it, so no hint may be showing.
        Assert.Equal(0f, board.HintLeft);
        d.Run(0.5f);
        d.DragPath(points.GetRange(half, points.Count - half), 3);
        Assert.True(board.Finished);
    }

    [Fact]
    public void TheLettersNameIsSpokenAtTheStartAndTheEnd()
    {
        var (page, slot) = Find('e', LetterStyle.Print);
        var d = Open(page, slot);
        Assert.Contains(d.Audio.History, p => p.Clip.Name == "Voice/E");
        // The history already holds the clip spoken at the start, so the end is judged by the
        // count rising by exactly one.
        int before = CountOf(d, "Voice/E");
        TraceAll(d);
        Assert.Equal(before + 1, CountOf(d, "Voice/E"));
    }

    private static int CountOf(GameDriver d, string clip)
    {
        int n = 0;
        foreach (var p in d.Audio.History) if (p.Clip.Name == clip) n++;
        return n;
    }

    [Fact]
    public void TheWinDialogsNextButtonBlinksOffForAFifthOfEachHalfSecond()
    {
        var d = Open(0, 0);
        TraceAll(d);
        d.Run(1.5f);
        // The instance is shared and static, so it is fetched only after this driver's win dialog
        // has had time to come up.
        var blink = BlinkEffectScreen.Instance!;
        Assert.NotNull(blink.NextBtnImg);
        int off = 0, total = 0;
        for (int i = 0; i < 60; i++)
        {
            d.Frame();
            // The phase is worked out from the host's fixed clock, not from the loop's count. At
            // 1.6 s it is 0.1 and the button must be off; at 1.75 s it is 0.25 and it must be
            // drawn.
            double phase = d.Host.Time.FixedNow % 0.5;
            Assert.Equal(phase >= 0.2, blink.NextBtnImg!.Drawn);
            if (!blink.NextBtnImg.Drawn) off++;
            total++;
        }
        // 0.2 s of each 0.5 s: 24 of 60 frames.
        Assert.InRange(off, 22, 26);
    }

    [Fact]
    public void NextOpensTheNextLetterAndLettersLeadsBackToThePicker()
    {
        // Starts at the first letter of the first page, so the next one is B in slot 1, the button
        // whose star is checked at the end.
        var d = Open(0, 0);
        TraceAll(d);
        d.Run(1.5f);
        d.TapButton(nameof(TracingBoard.NextLetter));
        var board = d.Find<TracingBoard>()!;
        Assert.Equal('B', board.Character);
        Assert.False(board.Finished);
        TraceAll(d);
        d.Run(1.5f);
        d.Tap(d.Find<Glimmer.Kit.Congratulations>()!.Panel!.Find("Home")!);
        Assert.True(d.IsSeen("Letter 1"));
        Assert.True(d.Find<LetterPicker>()!.Buttons[1].Star!.ActiveSelf);
    }

    [Fact]
    public void TheTracedMarkSurvivesARestart()
    {
        // Both drivers are given this one settings path; it is all that links the two runs.
        var path = ShellFixture.TempSettingsPath();
        var first = new GameDriver(ShellFixture.Catalogue, path);
        first.Settings.SetInt("isFirstTime", 1);
        first.Load("MainTraceAlphabet");
        var (page, slot) = Find('c', LetterStyle.Print);
        Open(page, slot, first);
        TraceAll(first);
        // Writes the settings out before the second driver is made, so that it does not depend on
        // values held only in the first one's memory.
        first.Settings.Flush();

        var second = new GameDriver(ShellFixture.Catalogue, path);
        second.Load("MainTraceAlphabet");
        var picker = second.Find<LetterPicker>()!;
        picker.ShowPage(page);
        second.Frame();
        Assert.True(picker.Buttons[slot].Star!.ActiveSelf);
        // The neighbouring slot must stay unmarked, or a picker that starred every tile would
        // pass.
        Assert.False(picker.Buttons[slot + 1].Star!.ActiveSelf);
        // A page's marks are kept in one integer with a bit for each slot: slot 2 alone gives 1 <<
        // 2 = 4.
        Assert.Equal(1 << slot, second.Settings.GetInt("TracedSmall"));
    }

    [Fact]
    public void HomeAndTheBackKeyLeadToTheMainMenu()
    {
        var d = ShellFixture.Agreed("MainTraceAlphabet");
        d.TapButton(nameof(LetterPicker.Home));
        // The frame lets the scene change take place before the name is read.
        d.Frame();
        Assert.Equal("mainmenu", d.SceneName);

        var e = Open(0, 3);
        // Back goes one level at a time: from an open letter to the picker, and only from there to
        // the main menu.
        e.Press(Key.Back);
        Assert.True(e.IsSeen("Letter 1"));
        e.Press(Key.Back);
        e.Frame();
        Assert.Equal("mainmenu", e.SceneName);
    }
}
