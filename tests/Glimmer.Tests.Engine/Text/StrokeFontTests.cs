/*
 * Checks the glyph data StrokeFont hands out for the print and cursive styles: which characters
 * exist, whether their strokes can be drawn, and whether the pen moves the way the tables expect.
 * Coordinates have y growing downwards with the baseline at 0, so points above the baseline are
 * negative. Most checks read the first stroke, which makes the order of strokes and of points
 * within them part of what is tested. StartDirection and Matches reduce a stroke's opening
 * movement to a sign per axis, so small changes of shape do not break the direction table.
 */
using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Text;

public sealed class StrokeFontTests
{
    /// <summary>
    /// The trailing space counts too: it must be a real glyph, though one without strokes.
    /// </summary>
    private const string Required = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789:!'.,?-+/()% ";

    public static TheoryData<LetterStyle> Styles => new() { LetterStyle.Print, LetterStyle.Cursive };

    [Theory]
    [MemberData(nameof(Styles))]
    public void EverySet_HasEveryRequiredCharacter(LetterStyle style)
    {
        var chars = StrokeFont.Characters(style);
        foreach (char c in Required)
        {
            // The character list, Has and Get are checked separately so that they cannot disagree
            // about a character.
            Assert.Contains(c, chars);
            Assert.True(StrokeFont.Has(c, style), $"'{c}' missing in {style}");
            Assert.False(StrokeFont.Get(c, style).IsFallback);
        }
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void EveryGlyph_HasDrawableStrokes_InsideTheFontBox(LetterStyle style)
    {
        foreach (char c in StrokeFont.Characters(style))
        {
            var g = StrokeFont.Get(c, style);
            Assert.Equal(c, g.Char);
            // The advance is checked before the space is let off below, because a space still has
            // to move the pen on.
            Assert.True(float.IsFinite(g.Advance) && g.Advance > 0f && g.Advance < 1.6f, $"'{c}' advance {g.Advance}");
            if (c == ' ')
            {
                Assert.Empty(g.Strokes);
                continue;
            }
            Assert.NotEmpty(g.Strokes);
            foreach (var stroke in g.Strokes)
            {
                // A single point has no direction or length, so two is the least that makes a
                // line.
                Assert.True(stroke.Points.Count >= 2, $"'{c}' ({style}) has a stroke with {stroke.Points.Count} points");
                Assert.True(stroke.Length > 0f);
                foreach (var p in stroke.Points)
                {
                    Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"'{c}' ({style}) point {p}");
                    // The range starts below zero and is wider than a usual advance, so strokes
                    // may overhang their cell a little; it catches stray points rather than exact
                    // widths.
                    Assert.InRange(p.X, -0.5f, 1.6f);
                    Assert.InRange(p.Y, -1.2f, 0.5f);
                }
            }
        }
    }

    [Theory]
    // Stroke count and the way the pen first moves, as children are taught.
    [InlineData('L', LetterStyle.Print, 1, 0, 1)]   // straight down, then along
    [InlineData('A', LetterStyle.Print, 3, -1, 1)]  // left slant down from the top
    [InlineData('E', LetterStyle.Print, 4, 0, 1)]
    [InlineData('H', LetterStyle.Print, 3, 0, 1)]
    [InlineData('T', LetterStyle.Print, 2, 0, 1)]
    [InlineData('O', LetterStyle.Print, 1, -1, 0)]  // anticlockwise from the top
    [InlineData('o', LetterStyle.Print, 1, -1, 0)]
    [InlineData('a', LetterStyle.Print, 2, -1, -1)] // round from the top right, then the stick
    [InlineData('c', LetterStyle.Print, 1, -1, -1)]
    [InlineData('i', LetterStyle.Print, 2, 0, 1)]   // down, then the dot
    [InlineData('t', LetterStyle.Print, 2, 0, 1)]
    [InlineData('1', LetterStyle.Print, 1, 1, -1)]  // the flag rises to the top, then down
    [InlineData('0', LetterStyle.Print, 1, -1, 0)]
    [InlineData('a', LetterStyle.Cursive, 1, 1, -1)] // entry flick rises from the baseline
    [InlineData('o', LetterStyle.Cursive, 1, 1, -1)]
    [InlineData('i', LetterStyle.Cursive, 2, 1, -1)]
    [InlineData('t', LetterStyle.Cursive, 2, 1, -1)]
    [InlineData('x', LetterStyle.Cursive, 2, 1, -1)]
    [InlineData('A', LetterStyle.Cursive, 1, -1, 1)]  // anticlockwise round the oval from under its peak
    [InlineData('O', LetterStyle.Cursive, 1, -1, 0)]
    [InlineData('Q', LetterStyle.Cursive, 2, -1, 0)]  // the oval, then the tail
    [InlineData('B', LetterStyle.Cursive, 1, 1, -1)]  // the undercurve rises to the stem
    [InlineData('M', LetterStyle.Cursive, 1, 1, -1)]  // the cane rises first
    [InlineData('H', LetterStyle.Cursive, 2, 1, -1)]
    [InlineData('J', LetterStyle.Cursive, 1, 1, -1)]  // the overcurve
    [InlineData('S', LetterStyle.Cursive, 1, 1, -1)]
    [InlineData('T', LetterStyle.Cursive, 2, 0, 1)]   // the stem, then the cap
    [InlineData('F', LetterStyle.Cursive, 3, 0, 1)]
    public void Glyph_HasTaughtStrokeCount_AndFirstDirection(char c, LetterStyle style, int strokes, int dx, int dy)
    {
        var g = StrokeFont.Get(c, style);
        Assert.Equal(strokes, g.Strokes.Count);
        // The expected dx and dy are signs with y downwards: (0, 1) is straight down, and (1, -1)
        // is up to the right.
        var dir = StartDirection(g.Strokes[0]);
        Assert.True(Matches(dir.X, dx) && Matches(dir.Y, dy), $"'{c}' starts towards {dir}");
    }

    [Fact]
    public void Digit1_EndsWithADownstrokeToTheBaseline()
    {
        var one = StrokeFont.Get('1', LetterStyle.Print).Strokes[0];
        // The baseline is y = 0, so an end above -0.02 in value means the stroke comes down to it,
        // or passes it.
        Assert.True(one.End.Y > -0.02f);
        // The last segment must still be heading down, which rules out a foot or flick at the end.
        Assert.True(one.End.Y - one.Points[^2].Y > 0f);
    }

    [Theory]
    [InlineData('O', LetterStyle.Print)]
    [InlineData('o', LetterStyle.Print)]
    [InlineData('C', LetterStyle.Print)]
    [InlineData('c', LetterStyle.Print)]
    [InlineData('0', LetterStyle.Print)]
    [InlineData('a', LetterStyle.Print)]
    [InlineData('d', LetterStyle.Print)]
    [InlineData('e', LetterStyle.Print)]
    public void RoundStrokes_RunAnticlockwiseOnScreen(char c, LetterStyle style)
    {
        // With y down, a negative shoelace sum is anticlockwise as seen.
        var pts = StrokeFont.Get(c, style).Strokes[0].Points;
        // Going down the left of a unit square, along the bottom and up the right, (0,0) (0,1)
        // (1,1) (1,0), sums to -2. The sum is twice the signed area, and only its sign matters
        // here.
        float area = 0f;
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            // The modulo joins the last point back to the first, so open shapes such as C are
            // closed by a straight chord and still have a sign.
            var b = pts[(i + 1) % pts.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        Assert.True(area < 0f, $"'{c}' area {area}");
    }

    [Fact]
    public void CursiveSmallLetters_StartAndEndWhereNeighboursJoin()
    {
        foreach (char c in "abcdefghijklmnopqrstuvwxyz")
        {
            var g = StrokeFont.Get(c, LetterStyle.Cursive);
            var main = g.Strokes[0];
            Assert.Equal(LetterStyle.Cursive, g.Style);
            // Entry at x = 0 on the join line and exit at the advance let a following letter,
            // placed one advance further on, begin at the x where this one stopped.
            Assert.True(Vector2.Distance(main.Start, new Vector2(0f, CursiveGlyphs.JoinY)) < 1e-3f, $"'{c}' starts at {main.Start}");
            Assert.True(MathF.Abs(main.End.X - g.Advance) < 1e-3f, $"'{c}' ends at {main.End}, advance {g.Advance}");
            bool high = "borvw".Contains(c);
            // Comparing both ways means these five letters must end high and the others must not.
            // A letter that changes its exit has to change this list too.
            Assert.Equal(high, main.End.Y < -0.3f);
        }
    }

    [Fact]
    public void Cursive_BorrowsDigitsAndSignsFromPrint()
    {
        foreach (char c in "0123456789:!'.,?-+/()% ")
        {
            // Same instance, not an equal copy, which is why the glyph still reports Print when
            // asked for in cursive.
            Assert.Same(StrokeFont.Get(c, LetterStyle.Print), StrokeFont.Get(c, LetterStyle.Cursive));
            Assert.Equal(LetterStyle.Print, StrokeFont.Get(c, LetterStyle.Cursive).Style);
        }
        Assert.NotSame(StrokeFont.Get('a', LetterStyle.Print), StrokeFont.Get('a', LetterStyle.Cursive));
    }

    [Theory]
    [InlineData('€')]
    [InlineData('\0')]
    [InlineData('é')]
    [InlineData('\uD83D')] // half of a surrogate pair
    public void UnknownCharacter_GivesTheFallbackBox(char c)
    {
        foreach (var style in new[] { LetterStyle.Print, LetterStyle.Cursive })
        {
            var g = StrokeFont.Get(c, style);
            Assert.True(g.IsFallback);
            // The box carries the character that was asked for, not a shared placeholder
            // character.
            Assert.Equal(c, g.Char);
            Assert.False(StrokeFont.Has(c, style));
            // Has and the character list must leave the unknown character out even after Get has
            // returned a glyph for it.
            Assert.DoesNotContain(c, StrokeFont.Characters(style));
            Assert.Single(g.Strokes);
            Assert.True(g.Strokes[0].Points.Count > 4 && g.Advance > 0f);
            // A closed outline: the box ends where it began.
            Assert.True(Vector2.Distance(g.Strokes[0].Start, g.Strokes[0].End) < 0.05f);
        }
    }

    [Fact]
    public void StrokeLength_IsThePolylineLength()
    {
        var l = StrokeFont.Get('L', LetterStyle.Print).Strokes[0];
        float sum = 0f;
        // Starts at 1 because each step measures back to the point before it.
        for (int i = 1; i < l.Points.Count; i++) sum += Vector2.Distance(l.Points[i - 1], l.Points[i]);
        Assert.Equal(sum, l.Length, 4);
        Assert.InRange(l.Length, 1.5f, 1.6f); // one unit down, 0.56 along
    }

    private static Vector2 StartDirection(Stroke s)
    {
        // Over the first stretch of pen travel, not the first tiny segment.
        var start = s.Start;
        float travelled = 0f;
        for (int i = 1; i < s.Points.Count; i++)
        {
            travelled += Vector2.Distance(s.Points[i - 1], s.Points[i]);
            // Measured as the chord from the start to the first point at least 0.08 along the
            // path, so its length varies with point spacing and is normalised.
            if (travelled >= 0.08f) return Vector2.Normalize(s.Points[i] - start);
        }
        // Reached only when the whole stroke is shorter than 0.08; its overall direction is used
        // instead.
        return Vector2.Normalize(s.End - start);
    }

    /// <summary>
    /// Takes one component of a unit vector. The bands overlap on purpose of tolerance: 0.3 passes
    /// both as 0 and as positive, while 0.1 passes only as 0.
    /// </summary>
    private static bool Matches(float v, int sign) => sign switch
    {
        0 => MathF.Abs(v) < 0.35f,
        > 0 => v > 0.2f,
        _ => v < -0.2f,
    };
    [Fact]
    public void TheTextFieldsCaretIsAStrokeOfItsOwn()
    {
        // A text field draws its caret as "|"; without a glyph it would show as the box for an unknown sign.
        Assert.True(StrokeFont.Has('|', LetterStyle.Print));
        Assert.False(StrokeFont.Get('|', LetterStyle.Print).IsFallback);
    }
}
