using System.Collections.Immutable;
using System.Numerics;
using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Gallery;

/// <summary>
/// A handwriting chart of the cursive letters for the gallery: each capital beside its small letter on
/// writing lines, every stroke with a numbered start dot and arrows the way the pen goes, and a word
/// written with them so the join from the capital into the small letters can be seen.
/// </summary>
internal static class CursiveChartArt
{
    public const float Width = 1800, Height = 860;
    public const int PerSheet = 6;
    private const int Columns = 3;
    private const float CellW = 580, CellH = 410, Scale = 190, WordSize = 64;

    /// <summary>One word a child knows for each letter, A to Z.</summary>
    public static readonly ImmutableArray<string> Words =
    [
        "Ant", "Bus", "Cat", "Dog", "Egg", "Fish", "Goat", "Hat", "Ink", "Jam", "Kite", "Lamp", "Moon",
        "Nest", "Owl", "Pig", "Queen", "Rain", "Sun", "Tree", "Up", "Van", "Web", "Xylophone", "Yak", "Zoo",
    ];

    private static readonly ImmutableArray<string> Digits = ["0", "1", "2", "3"];

    // Stroke colours by writing order: first, second, third.
    private static readonly ImmutableArray<SKColor> StrokeColours = [Palette.SkyDeep, Palette.Coral, Palette.GrassDeep];

    /// <summary>Picture name of the chart sheet that starts at letter <paramref name="first"/> (0 = A).</summary>
    public static string SheetName(int first) =>
        "Gallery/Cursive " + (char)('A' + first) + "-" + (char)('A' + Math.Min(first + PerSheet, 26) - 1);

    public static void Register(ResourceCatalogue r)
    {
        for (int first = 0; first < 26; first += PerSheet)
        {
            int from = first;
            ArtKit.Add(r, SheetName(from), Width, Height, c => Sheet(c, from));
        }
    }

    private static void Sheet(SKCanvas c, int first)
    {
        var rect = new SKRect(10, 10, Width - 10, Height - 10);
        using var sheet = ArtKit.RoundRectPath(rect, 50);
        ArtKit.Shadow(c, sheet, 8, 12);
        ArtKit.FillPath(c, sheet, ArtKit.Vertical(rect.Top, rect.Bottom, Palette.White, Palette.Cream));
        ArtKit.StrokePath(c, sheet, Palette.Alpha(Palette.SkyDeep, 0.35f), 5);
        for (int i = 0; i < PerSheet && first + i < 26; i++)
        {
            float ox = 30 + (i % Columns) * (CellW + 5), oy = 22 + (i / Columns) * (CellH + 6);
            Cell(c, first + i, ox, oy);
        }
    }

    private static void Cell(SKCanvas c, int letter, float ox, float oy)
    {
        float baseline = oy + 236;
        // Writing lines: the top line, the dashed middle line, the baseline and a faint descender line.
        var line = Palette.Alpha(Palette.SkyDeep, 0.45f);
        Rule(c, ox, ox + CellW, baseline - Scale, line, 3, dashed: false);
        Rule(c, ox, ox + CellW, baseline - 0.6f * Scale, Palette.Alpha(Palette.SkyDeep, 0.35f), 3, dashed: true);
        Rule(c, ox, ox + CellW, baseline, Palette.Alpha(Palette.Coral, 0.6f), 4, dashed: false);
        Rule(c, ox, ox + CellW, baseline + 0.38f * Scale, Palette.Alpha(Palette.SkyDeep, 0.18f), 2, dashed: false);

        var capital = StrokeFont.Get((char)('A' + letter), LetterStyle.Cursive);
        var small = StrokeFont.Get((char)('a' + letter), LetterStyle.Cursive);
        float x = ox + 30;
        Letter(c, capital, new Vector2(x, baseline));
        Letter(c, small, new Vector2(x + (capital.Bounds.Right + 0.32f) * Scale, baseline));

        var word = new TextStyle(WordSize, Color.Hex(0x4A7BF7), Color.White, TextAlign.Left, LetterStyle.Cursive);
        var size = TextPainter.Measure(Words[letter], word);
        if (size.Width > CellW - 40) word = word with { Size = WordSize * (CellW - 40) / size.Width };
        TextPainter.Draw(c, Words[letter], word, new SKRect(ox + 20, oy + 318, ox + CellW - 20, oy + CellH + 4));
    }

    private static void Rule(SKCanvas c, float x0, float x1, float y, SKColor colour, float width, bool dashed)
    {
        using var paint = ArtKit.Line(colour, width);
        if (dashed) paint.PathEffect = SKPathEffect.CreateDash([18, 12], 0);
        c.DrawLine(x0, y, x1, y, paint);
    }

    /// <summary>One glyph large: its ink as a soft guide, then each stroke's path with arrows and its numbered start.</summary>
    private static void Letter(SKCanvas c, Glyph g, Vector2 origin)
    {
        using var ink = ArtKit.Line(Palette.Alpha(Palette.Violet, 0.22f), TextPainter.FillWidth * Scale);
        foreach (var stroke in g.Strokes)
        {
            using var under = PathOf(stroke, origin);
            c.DrawPath(under, ink);
        }
        for (int s = 0; s < g.Strokes.Count; s++)
        {
            var colour = StrokeColours[s % StrokeColours.Length];
            using var path = PathOf(g.Strokes[s], origin);
            ArtKit.StrokePath(c, path, colour, 4);
            Arrows(c, g.Strokes[s], origin, colour);
        }
        // Start dots last, so a later stroke's line never hides an earlier start.
        for (int s = 0; s < g.Strokes.Count; s++)
        {
            var colour = StrokeColours[s % StrokeColours.Length];
            var at = origin + g.Strokes[s].Start * Scale;
            ArtKit.Circle(c, at.X, at.Y + 2, 14, Palette.Alpha(Palette.Navy, 0.25f));
            ArtKit.Circle(c, at.X, at.Y, 14, Palette.White);
            ArtKit.Circle(c, at.X, at.Y, 11.5f, colour);
            var number = new TextStyle(12, Color.White, Color.Clear, Shadow: false);
            TextPainter.Draw(c, Digits[Math.Min(s + 1, Digits.Length - 1)], number, new SKRect(at.X - 12, at.Y - 12, at.X + 12, at.Y + 12));
        }
    }

    private static SKPath PathOf(Stroke stroke, Vector2 origin)
    {
        var path = new SKPath();
        var p0 = origin + stroke.Points[0] * Scale;
        path.MoveTo(p0.X, p0.Y);
        for (int i = 1; i < stroke.Points.Count; i++)
        {
            var p = origin + stroke.Points[i] * Scale;
            path.LineTo(p.X, p.Y);
        }
        return path;
    }

    /// <summary>Chevrons along the stroke pointing the way it is written, about every third of a letter height.</summary>
    private static void Arrows(SKCanvas c, Stroke stroke, Vector2 origin, SKColor colour)
    {
        const float first = 0.2f, every = 0.3f, apart = 0.2f;
        float next = first, travelled = 0f;
        var pts = stroke.Points;
        Span<Vector2> placed = stackalloc Vector2[64];
        int count = 0;
        for (int i = 1; i < pts.Count; i++)
        {
            float seg = Vector2.Distance(pts[i - 1], pts[i]);
            while (travelled + seg >= next && next < stroke.Length - 0.08f)
            {
                var at = Vector2.Lerp(pts[i - 1], pts[i], (next - travelled) / seg);
                next += every;
                // Where a stroke goes back over itself, the first arrow there says enough.
                bool crowded = Vector2.Distance(at, stroke.Start) < apart;
                for (int k = 0; k < count && !crowded; k++) crowded = Vector2.Distance(at, placed[k]) < apart;
                if (crowded || count == placed.Length) continue;
                placed[count++] = at;
                Chevron(c, origin + at * Scale, Vector2.Normalize(pts[i] - pts[i - 1]), colour);
            }
            travelled += seg;
        }
    }

    private static void Chevron(SKCanvas c, Vector2 at, Vector2 dir, SKColor colour)
    {
        var side = new Vector2(-dir.Y, dir.X);
        var tip = at + dir * 9f;
        var a = at - dir * 7f + side * 10f;
        var b = at - dir * 7f - side * 10f;
        using var path = new SKPath();
        path.MoveTo(a.X, a.Y);
        path.LineTo(tip.X, tip.Y);
        path.LineTo(b.X, b.Y);
        ArtKit.StrokePath(c, path, Palette.White, 9);
        ArtKit.StrokePath(c, path, colour, 5);
    }
}
