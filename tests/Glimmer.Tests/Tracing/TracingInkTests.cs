/*
 * Drives the tracing board with a simulated pointer and checks the ink it lays and the big helper
 * that widens the path. A test opens a letter, builds a route in screen points from the guide,
 * sends it through DragPath or pointer frames, then reads the board's Inks, Tracer, Guides or
 * Finished. The helper tests switch it with the on-screen button and compare the board's state,
 * the button's sprite and the number of guide-coloured pixels in a rendered frame. Each test opens
 * its own driver, so neither ink nor the helper's setting passes between tests.
 */
using System.Numerics;
using Glimmer.Platform;
using Glimmer.Tracing;
using SkiaSharp;
using Xunit;
using static Glimmer.Tests.Tracing.TracingFixture;

namespace Glimmer.Tests.Tracing;

/// <summary>The ink is the child's own line, kept where it stays on the path; the big helper widens the path and shows it.</summary>
public class TracingInkTests
{
    [Theory]
    [InlineData('O', 20f)]
    [InlineData('L', 28f)]
    [InlineData('S', 12f)]
    public void TheInkIsTheChildsOwnLine(char letter, float wobble)
    {
        var d = Open(letter);
        var board = Board(d);
        var route = Wobbly(d, 0, wobble);
        // Only the first two thirds are dragged, so the finger stops mid-stroke and the ink's end
        // can be compared with the last point sent.
        route = route.GetRange(0, route.Count * 2 / 3);
        d.DragPath(route);
        var ink = board.Inks[0].Points;
        Assert.True(ink.Count > 10, $"{ink.Count} ink points");
        // Points are matched by exact value: an ink point that was smoothed, interpolated or
        // snapped to the guide would not be in this set.
        var sent = new HashSet<Vector2>(route);
        // The largest distance from ink to guide must pass 0.8 of the wobble, 16 px for a wobble
        // of 20, so ink that hugged the guide would fail.
        float furthest = 0f;
        foreach (var p in ink)
        {
            Assert.Contains(p, sent);
            furthest = MathF.Max(furthest, DistanceToGuide(d, 0, p));
        }
        // The line swings with the hand, not along the guide.
        Assert.True(furthest > wobble * 0.8f, $"the ink keeps within {furthest:0.0} px of the guide");
        // And it reaches where the finger stopped.
        Assert.Equal(route[^1], ink[^1]);
    }

    [Fact]
    public void WhereTheFingerStraysTheInkStopsAtTheEdgeOfThePath()
    {
        var d = Open('L');
        var board = Board(d);
        var path = Dense(d, 0);
        var start = path[path.Count / 3];
        // Along the stem, then slowly away to the left, past the path's room, and down.
        var route = path.GetRange(0, path.Count / 3);
        // Steps of 3 px put some point within 3 px of the edge, which is why the lower bound below
        // is the tolerance less 3.
        for (int k = 1; k <= 80; k++) route.Add(start + new Vector2(-3f * k, 0f));
        // This leg starts where the last one ended, 240 px out, and stays outside, so it must not
        // count as a second leave.
        for (int k = 1; k <= 40; k++) route.Add(start + new Vector2(-240f, 4f * k));
        d.DragPath(route);
        var ink = board.Inks[0].Points;
        float furthest = 0f;
        foreach (var p in ink) furthest = MathF.Max(furthest, DistanceToGuide(d, 0, p));
        Assert.InRange(furthest, TracingBoard.NormalTolerance - 3f, TracingBoard.NormalTolerance + 0.5f);
        Assert.Equal(1, board.Tracer.Leaves);
    }

    [Fact]
    public void ALongSlowTraceKeepsItsLineWithinTheListItWasGiven()
    {
        var d = Open('O');
        var board = Board(d);
        // Read before any ink is laid. A List changes its capacity only when it has to grow, so an
        // equal value afterwards shows that the buffer was never enlarged.
        int capacity = board.Inks[0].Points.Capacity;
        var path = Dense(d, 0);
        // A third of the way round, then rubbing in little circles on the path for a long while.
        var route = path.GetRange(0, path.Count / 3);
        var centre = route[^1];
        // Twelve points make one turn, so 3000 points rub round the same 20 px circle 250 times
        // without moving on along the letter.
        for (int k = 1; k <= 3000; k++)
            route.Add(centre + 20f * new Vector2(MathF.Cos(k * MathF.Tau / 12f), MathF.Sin(k * MathF.Tau / 12f)));
        d.DragPath(route);
        Assert.False(board.Finished);
        Assert.Equal(capacity, board.Inks[0].Points.Capacity);
        // The newest point must still be there, so the list cannot keep its size simply by
        // ignoring the finger once it is full.
        Assert.Equal(route[^1], board.Inks[0].Points[^1]);
    }

    [Fact]
    public void TheBigHelperIsAPictureToggle()
    {
        var d = Open('O');
        var helper = d.ButtonFor(nameof(TracingBoard.ToggleHelper)).Owner;
        Assert.True(helper.Size.X >= 120f && helper.Size.Y >= 120f, $"{helper.Size}");
        // The whole subtree is searched, so a label on a nested child would fail too.
        Assert.DoesNotContain(Subtree(helper), o => o.Get<Label>() is not null);
        var image = helper.Get<Image>()!;
        var off = image.Sprite;
        d.TapButton(nameof(TracingBoard.ToggleHelper));
        Assert.True(Board(d).BigHelper);
        Assert.NotEqual(off, image.Sprite);
        d.TapButton(nameof(TracingBoard.ToggleHelper));
        Assert.False(Board(d).BigHelper);
        Assert.Equal(off, image.Sprite);
    }

    [Fact]
    public void TheBigHelperDrawsAWiderGuide()
    {
        var d = Open('O');
        // Counted with the helper off, and used twice: as the base for the wider guide and as the
        // exact count to return to.
        int before = GuidePixels(d);
        d.TapButton(nameof(TracingBoard.ToggleHelper));
        d.Frame();
        int wide = GuidePixels(d);
        Assert.True(wide > before * 1.4f, $"guide covers {before} px, {wide} px with the helper");
        foreach (var g in Board(d).Guides) Assert.Equal(TracingBoard.HelperGuideWidth, g.Width);
        d.TapButton(nameof(TracingBoard.ToggleHelper));
        d.Frame();
        Assert.Equal(before, GuidePixels(d));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheBigHelperGivesMoreRoom(bool helper, bool finishes)
    {
        // A line that keeps 80 px to one side of the letter all the way round.
        var d = Open('O');
        if (helper) d.TapButton(nameof(TracingBoard.ToggleHelper));
        // The same route must fail without the helper and finish with it, so 80 px has to lie
        // between the two amounts of room. A change to either tolerance may call for another
        // offset.
        d.DragPath(Beside(d, 0, _ => 80f));
        Assert.Equal(finishes, Board(d).Finished);
    }

    [Fact]
    public void TheHelperStaysOnForTheNextLetter()
    {
        var d = Open('O');
        d.TapButton(nameof(TracingBoard.ToggleHelper));
        TraceWobbly(d, 0f);
        d.Run(TracingBoard.WinDelaySeconds + 0.5f);
        d.TapButton(nameof(TracingBoard.NextLetter));
        Assert.True(Board(d).BigHelper);
        // Tolerance and width are checked besides the flag, since a new letter could keep the flag
        // and still be laid out with the normal values.
        Assert.Equal(TracingBoard.HelperTolerance, Board(d).Tracer.Tolerance);
        Assert.Equal(TracingBoard.HelperGuideWidth, Board(d).Guides[0].Width);
    }

    [Fact]
    public void InkingAlongTheLetterAllocatesNothing()
    {
        var d = Open('O');
        // The play-time count logs a line each second; that is its own business, not the board's.
        d.Find<Glimmer.Shell.TimerHandler>()!.StopAllRoutines();
        var route = Wobbly(d, 0, 20f);
        // The first 20 points are a warm-up, so whatever is allocated once at the start of a
        // stroke falls before the count.
        for (int i = 0; i < 20; i++)
        {
            d.SetPointer(route[i], true);
            d.Frame();
        }
        // The counter covers this thread alone, so the check holds only for work that Frame does
        // on the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Stopping at half the route keeps the letter unfinished, so nothing done on a win enters
        // the count.
        for (int i = 20; i < route.Count / 2; i++)
        {
            d.SetPointer(route[i], true);
            d.Frame();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Shows that ink was really being laid; an idle board would allocate nothing either.
        Assert.True(Board(d).Inks[0].Points.Count > 50);
    }

    /// <summary>Pixels of the frame in the guide's grey.</summary>
    private static int GuidePixels(GameDriver d)
    {
        using var frame = d.RenderFrame();
        var g = TracingScene.GuideColour;
        var want = new SKColor((byte)(g.R * 255f), (byte)(g.G * 255f), (byte)(g.B * 255f));
        int n = 0;
        // Every second pixel in each direction is sampled, a quarter of the frame. The counts are
        // therefore good for comparing with each other, not as areas.
        for (int y = 0; y < frame.Height; y += 2)
            for (int x = 0; x < frame.Width; x += 2)
            {
                var c = frame.GetPixel(x, y);
                // The three channel differences are summed, so being off by 4 in each still
                // matches, while blended edge pixels further from the grey are left out.
                if (Math.Abs(c.Red - want.Red) + Math.Abs(c.Green - want.Green) + Math.Abs(c.Blue - want.Blue) <= 12) n++;
            }
        return n;
    }

    /// <summary>
    /// Walks depth first and yields the root before its children.
    /// </summary>
    private static IEnumerable<SceneObject> Subtree(SceneObject root)
    {
        yield return root;
        foreach (var c in root.Children)
            foreach (var o in Subtree(c))
                yield return o;
    }
}
