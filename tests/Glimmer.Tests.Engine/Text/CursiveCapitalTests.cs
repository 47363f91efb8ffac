using System.Numerics;
using Glimmer.Platform;
using Xunit;

namespace Glimmer.Tests.Text;

public sealed class CursiveCapitalTests
{
    private const string Capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The capitals written with an exit flick, which lead on into the small letter after them.</summary>
    private const string LeadOn = "ACEGJKLMNQRUXYZ";

    private static Glyph Cap(char c) => StrokeFont.Get(c, LetterStyle.Cursive);

    [Fact]
    public void EveryCapital_HasOneToThreeStrokes_OnTheWritingLines()
    {
        foreach (char c in Capitals)
        {
            var g = Cap(c);
            Assert.Equal(LetterStyle.Cursive, g.Style);
            Assert.InRange(g.Strokes.Count, 1, 3);
            Assert.NotSame(StrokeFont.Get(c, LetterStyle.Print), g);
            // Capital height from the top line to the baseline; only J, Y and Z hang below it, as far as a small letter's tail.
            Assert.InRange(g.Bounds.Top, -1.06f, -0.95f);
            Assert.InRange(g.Bounds.Bottom, -0.02f, "JYZ".Contains(c) ? 0.4f : 0.02f);
            foreach (var stroke in g.Strokes)
                foreach (var p in stroke.Points)
                    Assert.True(p.X >= GlyphMaker.Bearing - 1e-3f && p.X <= g.Advance + 1e-3f, $"'{c}' reaches {p} outside 0..{g.Advance}");
        }
        // Most are written in one go.
        Assert.True(Capitals.Count(c => Cap(c).Strokes.Count == 1) >= 18);
    }

    [Theory]
    // Where the pen goes down, across the letter's width (0 = left, 1 = right) and in height.
    [InlineData('A', 0.3f, 0.6f, -0.95f, -0.8f)]  // just under the peak, on the oval's left
    [InlineData('C', 0.55f, 0.9f, -0.95f, -0.7f)] // the little hook at the top right
    [InlineData('O', 0.4f, 0.7f, -1.01f, -0.9f)]  // the top
    [InlineData('B', 0f, 0.05f, -0.7f, -0.5f)]    // low on the left: the undercurve up to the stem
    [InlineData('P', 0f, 0.05f, -0.7f, -0.5f)]
    [InlineData('R', 0f, 0.05f, -0.7f, -0.5f)]
    [InlineData('K', 0f, 0.05f, -0.9f, -0.75f)]   // the cane
    [InlineData('M', 0f, 0.05f, -0.9f, -0.75f)]   // the cane
    [InlineData('U', 0f, 0.05f, -0.9f, -0.75f)]
    [InlineData('J', 0f, 0.05f, -0.55f, -0.3f)]   // the overcurve from the left
    [InlineData('S', 0f, 0.05f, -0.2f, 0f)]       // low on the left, rising
    [InlineData('L', 0.3f, 0.5f, -0.8f, -0.6f)]   // inside the top loop
    [InlineData('T', 0.45f, 0.65f, -1.01f, -0.9f)] // the stem first, then the cap
    public void Capital_StartsWhereATeacherStartsIt(char c, float fromX, float toX, float fromY, float toY)
    {
        var g = Cap(c);
        var start = g.Strokes[0].Start;
        float across = (start.X - g.Bounds.Left) / g.Bounds.Width;
        Assert.True(across >= fromX && across <= toX && start.Y >= fromY && start.Y <= toY,
            $"'{c}' starts at {start} ({across:F2} across)");
    }

    [Fact]
    public void Strokes_AreSmooth_ExceptAtTheTaughtPoints()
    {
        // Sharp points each capital is taught with: retraced stems, the peak of A, where the undercurve of
        // B, P and R meets the stem, the points of I, J, V and W, the waist of B and R, the foot of Z.
        const string taught = "A1 B3 C0 D0 E0 F0 G1 H1 I1 J1 K0 L0 M2 N1 O0 P2 Q0 R3 S0 T0 U1 V1 W3 X0 Y1 Z1";
        foreach (var entry in taught.Split(' '))
        {
            var g = Cap(entry[0]);
            int sharp = g.Strokes.Sum(s => SharpTurns(s).Count);
            Assert.True(sharp == entry[1] - '0', $"'{entry[0]}' turns sharply {sharp} times: " +
                string.Join(", ", g.Strokes.SelectMany(s => SharpTurns(s)).Select(t => $"{t.Angle:F0} at {t.At}")));
        }
    }

    [Theory]
    [InlineData('A')]
    [InlineData('J')]
    [InlineData('M')]
    [InlineData('Q')]
    [InlineData('X')]
    [InlineData('Z')]
    public void ACapitalWithAnExit_JoinsTheNextSmallLetter(char c)
    {
        var g = Cap(c);
        Assert.True(g.LeadsOn);
        // One stroke ends on the join line at the advance, rising to the right like a small letter's exit.
        var exit = g.Strokes.Single(s => Vector2.Distance(s.End, new Vector2(g.Advance, CursiveGlyphs.JoinY)) < 1e-3f);
        var dir = Vector2.Normalize(exit.End - exit.Points[^4]);
        Assert.True(dir.X > 0.6f && dir.Y < -0.2f, $"'{c}' leaves towards {dir}");

        var word = TextLayout.Build(c + "an", LetterStyle.Cursive, float.PositiveInfinity, 0f);
        Assert.Equal(g.Advance, word.Glyphs[1].X, 4);
        // The small letter's entry flick starts right where the exit ended.
        var entry = word.Glyphs[1].X + word.Glyphs[1].Glyph.Strokes[0].Start.X;
        Assert.Equal(exit.End.X, entry, 3);
    }

    [Fact]
    public void OnlyTheCapitalsWithAnExitLeadOn_TheOthersLeaveRoomBeforeTheEntry()
    {
        foreach (char c in Capitals)
        {
            var g = Cap(c);
            Assert.True(LeadOn.Contains(c) == g.LeadsOn, $"'{c}' leads on: {g.LeadsOn}");
            var word = TextLayout.Build(c + "o", LetterStyle.Cursive, float.PositiveInfinity, 0f);
            if (g.LeadsOn) Assert.Equal(g.Advance, word.Glyphs[1].X, 4);
            else Assert.True(word.Glyphs[1].X > g.Advance, $"'{c}o' sits at {word.Glyphs[1].X}");
            // A print letter after a capital that leads on keeps its own gap.
            var print = TextLayout.Build(c + "1", LetterStyle.Cursive, float.PositiveInfinity, 0f);
            Assert.True(print.Glyphs[1].X >= g.Advance);
        }
    }

    [Fact]
    public void CapitalA_IsNotATallSmallA()
    {
        var capital = Cap('A');
        var small = StrokeFont.Get('a', LetterStyle.Cursive);
        // A capital stands on the top line, a small letter on the middle line.
        Assert.True(capital.Bounds.Height > 1.5f * BodyHeight(small),
            $"A is {capital.Bounds.Height:F2} high, a {BodyHeight(small):F2}");
        // Brought to one size, they are still different shapes: much of one's path runs where the other has none.
        float apart = ShareAway(Normalised(capital), Normalised(small));
        float back = ShareAway(Normalised(small), Normalised(capital));
        Assert.True(apart > 0.15f && back > 0.15f, $"A and a differ over {apart:P0} and {back:P0} of their paths");
    }

    [Theory]
    [InlineData('B')]
    [InlineData('K')]
    [InlineData('P')]
    [InlineData('R')]
    public void TheLoopedCapitals_AreNotThePrintLetters(char c)
    {
        var cursive = Cap(c);
        var print = StrokeFont.Get(c, LetterStyle.Print);
        // Print starts on the top line and comes straight down the stem; the cursive letter first rises
        // into it from below the top line, with an undercurve or a cane.
        var first = cursive.Strokes[0];
        Assert.True(first.Start.Y > cursive.Bounds.Top + 0.15f, $"'{c}' starts at {first.Start}");
        Assert.True(first.Points[6].Y < first.Start.Y, $"'{c}' does not rise from {first.Start}");
        var printFirst = print.Strokes[0];
        Assert.True(printFirst.Start.Y < print.Bounds.Top + 0.01f && printFirst.Points[6].Y > printFirst.Start.Y, $"print '{c}' starts at {printFirst.Start}");
        // Its only sharp points are where the pen turns right back (up the stem, the peak of the
        // undercurve, into the waist), never a square corner like print's arm meeting its leg.
        foreach (var stroke in cursive.Strokes)
            foreach (var (angle, at) in SharpTurns(stroke))
                Assert.True(angle > 120f, $"'{c}' has a corner of {angle:F0} degrees at {at}");
    }

    /// <summary>Height of the glyph's pen path without a small letter's entry flick, which a capital has no counterpart for.</summary>
    private static float BodyHeight(Glyph g)
    {
        var points = Body(g);
        return points.Max(p => p.Y) - points.Min(p => p.Y);
    }

    private static List<Vector2> Body(Glyph g)
    {
        var points = new List<Vector2>();
        for (int s = 0; s < g.Strokes.Count; s++)
            for (int i = s == 0 ? g.EntryEnd : 0; i < g.Strokes[s].Points.Count; i++)
                points.Add(g.Strokes[s].Points[i]);
        return points;
    }

    /// <summary>Every pen point of the glyph's body, scaled into a unit square.</summary>
    private static List<Vector2> Normalised(Glyph g)
    {
        var points = Body(g);
        float left = points.Min(p => p.X), right = points.Max(p => p.X);
        float top = points.Min(p => p.Y), bottom = points.Max(p => p.Y);
        return points.Select(p => new Vector2((p.X - left) / (right - left), (p.Y - top) / (bottom - top))).ToList();
    }

    /// <summary>Share of <paramref name="path"/> lying farther than a pen's width from every point of <paramref name="other"/>.</summary>
    private static float ShareAway(List<Vector2> path, List<Vector2> other, float width = 0.12f) =>
        path.Count(p => other.All(q => Vector2.Distance(p, q) > width)) / (float)path.Count;

    /// <summary>
    /// Places along a stroke where the pen turns through a sharp point: the way it comes in and the way
    /// it goes out, each over a short stretch, differ by more than <paramref name="sharp"/> degrees.
    /// A tight but round loop stays under it.
    /// </summary>
    private static List<(float Angle, Vector2 At)> SharpTurns(Stroke s, float reach = 0.03f, float sharp = 80f)
    {
        var pts = s.Points;
        var dist = new float[pts.Count];
        for (int i = 1; i < pts.Count; i++) dist[i] = dist[i - 1] + Vector2.Distance(pts[i - 1], pts[i]);
        var turns = new List<(float, Vector2)>();
        int j0 = 0, j1 = 0;
        float best = 0f;
        Vector2 bestAt = default;
        for (int i = 0; i < pts.Count; i++)
        {
            if (dist[i] < reach || dist[i] > s.Length - reach) continue;
            while (dist[j0 + 1] <= dist[i] - reach) j0++;
            while (j1 < pts.Count - 1 && dist[j1] < dist[i] + reach) j1++;
            var a = Vector2.Normalize(pts[i] - pts[j0]);
            var b = Vector2.Normalize(pts[j1] - pts[i]);
            float angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
            if (angle >= sharp)
            {
                if (angle > best)
                {
                    best = angle;
                    bestAt = pts[i];
                }
            }
            else if (best > 0f)
            {
                turns.Add((best, bestAt));
                best = 0f;
            }
        }
        if (best > 0f) turns.Add((best, bestAt));
        return turns;
    }
}
