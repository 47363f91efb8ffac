/*
 * Measures the letter picker and the tracing screen in screen pixels, mostly through the
 * rectangles of scene objects and once by comparing rendered frames. Picker tests go through
 * OnPage, which brings the scene to a steady state, and then Tiles, which gives the visible
 * buttons in the picker's order. That order matters, because tiles are matched by index with the
 * page's Letters. Most cases are generated from TracePage.All, so a new page or letter is picked
 * up by itself, but the expected row counts are listed by hand.
 */
using Glimmer.Art;
using Glimmer.Platform;
using Glimmer.Tests.Shell;
using Glimmer.Tracing;
using SkiaSharp;
using Xunit;
using static Glimmer.Tests.Shell.Layout;

namespace Glimmer.Tests.Tracing;

/// <summary>The picker's pages: every letter inside its tile, tiles in even rows inside the board, and the corner buttons clear of the wall's bunting.</summary>
public class TracingLayoutTests
{
    public static TheoryData<int> Pages()
    {
        var data = new TheoryData<int>();
        for (int p = 0; p < TracePage.All.Length; p++) data.Add(p);
        return data;
    }

    private static GameDriver OnPage(int page)
    {
        var d = ShellFixture.Agreed("MainTraceAlphabet");
        d.Find<LetterPicker>()!.ShowPage(page);
        // The page's own layout is measured: the guide's hand stays off the tiles.
        d.Find<Glimmer.Kit.GuideHand>()!.Hold = true;
        // Time runs only after the page is chosen and the hand is held, so what is measured
        // reflects both.
        d.Run(1f);
        return d;
    }

    /// <summary>
    /// Buttons may hold inactive entries, for pages have different numbers of letters; only those
    /// active in the hierarchy are kept, in their original order.
    /// </summary>
    private static List<LetterButton> Tiles(GameDriver d)
    {
        var tiles = new List<LetterButton>();
        foreach (var b in d.Find<LetterPicker>()!.Buttons)
            if (b.Owner.ActiveInHierarchy) tiles.Add(b);
        return tiles;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryLetterIsDrawnInsideItsTile(int page)
    {
        // What the letters add to the picture, found by drawing the page with and without them.
        var d = OnPage(page);
        var tiles = Tiles(d);
        // Guards the indexing below: tile i is taken to show letter i of the page.
        Assert.Equal(TracePage.All[page].Letters.Length, tiles.Count);
        // No frame is run between the two renders, so the pixels that differ are those the hidden
        // letters had drawn.
        using var with = d.RenderFrame();
        foreach (var t in tiles) t.Letter!.Owner.SetActive(false);
        using var without = d.RenderFrame();
        foreach (var t in tiles) t.Letter!.Owner.SetActive(true);

        var rects = new List<Rect>();
        foreach (var t in tiles) rects.Add(RectOf(t.Owner));
        var spills = new List<string>();
        var inked = new int[tiles.Count];
        for (int y = 0; y < with.Height; y++)
            for (int x = 0; x < with.Width; x++)
            {
                // The threshold is on the sum of the channels: a change of 20 in each makes 60 and
                // counts as ink.
                SKColor a = with.GetPixel(x, y), b = without.GetPixel(x, y);
                // Only clear ink: the faint edge of the blurred shadow may fall just past the face.
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 60) continue;
                // The half puts the sample at the pixel's centre. Each inked pixel is charged to
                // the tile whose centre is nearest, then tested against that tile's edges.
                int nearest = Nearest(rects, x + 0.5f, y + 0.5f);
                var r = rects[nearest];
                inked[nearest]++;
                if (x + 0.5f < r.L || x + 0.5f > r.R || y + 0.5f < r.T || y + 0.5f > r.B)
                    spills.Add($"{TracePage.All[page].Letters[nearest]} at {x},{y} outside {r}");
            }
        Assert.True(spills.Count == 0, $"{spills.Count} pixels spill: " + string.Join("; ", spills.Take(8)));
        // A letter that drew nothing could not spill, so a least amount of ink is asked for as
        // well.
        for (int i = 0; i < tiles.Count; i++) Assert.True(inked[i] > 200, $"{TracePage.All[page].Letters[i]} shows {inked[i]} px");
    }

    /// <summary>
    /// Compares squared distances to the centres, which order the same as true distances without a
    /// root. On a tie the earlier tile wins.
    /// </summary>
    private static int Nearest(List<Rect> rects, float x, float y)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            float dx = (r.L + r.R) / 2 - x, dy = (r.T + r.B) / 2 - y;
            float dd = dx * dx + dy * dy;
            if (dd < bestDistance)
            {
                bestDistance = dd;
                best = i;
            }
        }
        return best;
    }

    [Theory]
    [InlineData(0, new[] { 9, 9, 8 })]
    [InlineData(1, new[] { 9, 9, 8 })]
    [InlineData(2, new[] { 9, 9, 8 })]
    [InlineData(3, new[] { 9, 9, 8 })]
    [InlineData(4, new[] { 5, 5 })]
    public void TilesSitInEvenRowsCentredOnTheBoard(int page, int[] rows)
    {
        var d = OnPage(page);
        // Rows are keyed by the tiles' exact top edge and come out from top to bottom. Tiles of
        // one row must share the very same top, or the row splits and the counts no longer match.
        var byRow = new SortedDictionary<float, List<Rect>>();
        foreach (var t in Tiles(d))
        {
            var r = RectOf(t.Owner);
            if (!byRow.TryGetValue(r.T, out var row)) byRow[r.T] = row = new List<Rect>();
            row.Add(r);
        }
        Assert.Equal(rows, byRow.Values.Select(r => r.Count).ToArray());
        // Each row is centred by itself: the middle between its leftmost and rightmost edges must
        // meet the board's centre, also for a short last row of 8 under rows of 9.
        foreach (var row in byRow.Values)
            Assert.Equal(TracingScene.BoardX, (row.Min(r => r.L) + row.Max(r => r.R)) / 2, 0.5f);
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void TilesAndTabsAreBigAndInsideTheBoardApart(int page)
    {
        var d = OnPage(page);
        var slate = Slate(d);
        var buttons = new List<SceneObject>();
        foreach (var t in Tiles(d)) buttons.Add(t.Owner);
        // The page tabs join the tiles in one list, so they are held to the same size and checked
        // for overlap with tiles too.
        foreach (var p in TracePage.All) buttons.Add(d.Object(p.Name + " Page"));
        foreach (var b in buttons)
        {
            var r = RectOf(b);
            Assert.True(r.H >= MinButton && r.R - r.L >= MinButton, $"{b.Name} is {r}");
            Assert.True(r.L >= slate.L && r.T >= slate.T && r.R <= slate.R && r.B <= slate.B, $"{b.Name} ({r}) is not on the board ({slate})");
        }
        // Starting j after i tests each pair once and never a button against itself.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(RectOf(buttons[i]), RectOf(buttons[j])), $"{buttons[i].Name} and {buttons[j].Name} overlap");
    }

    [Theory]
    [InlineData("Home", false)]
    [InlineData("Letters", true)]
    [InlineData("Big Helper", true)]
    public void CornerButtonsKeepClearOfTheBuntingAndTheBoard(string name, bool onBoard)
    {
        var d = ShellFixture.Agreed("MainTraceAlphabet");
        // The buttons marked onBoard are looked for on the tracing screen, so a letter is opened
        // first; the other is checked on the picker.
        if (onBoard)
        {
            d.Tap(d.Find<LetterPicker>()!.Buttons[0].Owner);
            d.Run(0.5f);
        }
        var button = d.Object(name);
        // A hidden button's rectangle would prove nothing about the picture, so it must be seen
        // before it is measured.
        Assert.True(d.IsSeen(button));
        var r = RectOf(button);
        Assert.True(r.H >= MinButton, $"{name} is {r}");
        // The bunting is treated as one full-width strip from the top of the screen down to its
        // lowest point.
        var bunting = new Rect(0, 0, 1920, BackgroundArt.AlphabetBuntingBottom());
        Assert.False(Overlap(r, bunting), $"{name} ({r}) covers the bunting (down to {bunting.B:0})");
        Assert.True(r.L >= 0 && r.R <= 1920 && r.B <= 1080, r.ToString());
        var under = onBoard ? RectOf(d.Object("Paper")) : RectOf(d.Object("Picker Board"));
        Assert.False(Overlap(r, under), $"{name} ({r}) covers {under}");
    }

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
    public void EveryLettersGuideStaysOnThePaperEvenWithTheHelper(char c, LetterStyle style)
    {
        var d = TracingFixture.Open(c, style);
        var board = TracingFixture.Board(d);
        var paper = RectOf(d.Object("Paper"));
        // Scales from the paper art's own units to the screen. If the paper showed at half size,
        // sx would be 0.5 and a sheet edge 40 units in would lie 20 px inside the paper.
        float sx = (paper.R - paper.L) / TracingArt.PaperWidth, sy = (paper.B - paper.T) / TracingArt.PaperHeight;
        var sheet = TracingArt.PaperSheet;
        var on = new Rect(paper.L + sheet.Left * sx, paper.T + sheet.Top * sy, paper.L + sheet.Right * sx, paper.T + sheet.Bottom * sy);
        // The order matters: the button is a toggle, tapped once before the second pass, so the
        // first pass measures the normal guide and the second the wide one.
        foreach (bool helper in new[] { false, true })
        {
            if (helper) d.TapButton(nameof(TracingBoard.ToggleHelper));
            foreach (var guide in board.Guides)
            {
                // Points lie on the guide's centre line, so the drawn stroke reaches half its
                // width further on every side.
                float half = guide.Width / 2f;
                foreach (var p in guide.Points)
                    Assert.True(p.X - half >= on.L && p.X + half <= on.R && p.Y - half >= on.T && p.Y + half <= on.B,
                        $"{c} ({style}) at {p} reaches off the sheet {on} (helper {helper})");
            }
        }
    }

    /// <summary>
    /// The writing area of the picker board: its rectangle with the frame's width taken off all
    /// four sides.
    /// </summary>
    private static Rect Slate(GameDriver d)
    {
        var r = RectOf(d.Object("Picker Board"));
        float f = TracingArt.BoardFrame;
        return new Rect(r.L + f, r.T + f, r.R - f, r.B - f);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.L < b.R && b.L < a.R && a.T < b.B && b.T < a.B;
}
