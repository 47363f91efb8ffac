using System.Numerics;

namespace Glimmer.Platform;

/// <summary>Turns pens into glyphs: print shapes get even side bearings, joined letters keep their own spacing.</summary>
internal static class GlyphMaker
{
    /// <summary>Space left and right of a print glyph's centre lines; outlines of neighbours just meet.</summary>
    public const float Bearing = 0.14f;

    /// <summary>Shapes drawn from any x: shifted so the leftmost centre line sits one bearing from the origin.</summary>
    public static Glyph Spaced(char c, LetterStyle style, params Pen[] pens)
    {
        var strokes = new Vector2[pens.Length][];
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < pens.Length; i++)
        {
            strokes[i] = pens[i].Points();
            foreach (var p in strokes[i])
            {
                left = MathF.Min(left, p.X);
                right = MathF.Max(right, p.X);
            }
        }
        var shift = new Vector2(Bearing - left, 0f);
        var result = new Stroke[pens.Length];
        for (int i = 0; i < pens.Length; i++)
        {
            for (int j = 0; j < strokes[i].Length; j++) strokes[i][j] += shift;
            result[i] = new Stroke(strokes[i]);
        }
        return new Glyph(c, style, result, right - left + 2f * Bearing);
    }

    /// <summary>
    /// A cursive capital: spaced like print on its left. With an <paramref name="exit"/> stroke (its index,
    /// or -1 for none) that stroke ends on the join line and the advance stops there, so the next small
    /// letter's entry flick carries straight on from it.
    /// </summary>
    public static Glyph Capital(char c, int exit, params Pen[] pens)
    {
        var spaced = Spaced(c, LetterStyle.Cursive, pens);
        if (exit < 0) return spaced;
        var strokes = (Stroke[])spaced.Strokes;
        return new Glyph(c, LetterStyle.Cursive, strokes, strokes[exit].End.X, leadsOn: true);
    }

    /// <summary>
    /// A joined-up letter: the first pen starts with the entry flick at the origin and ends with the exit
    /// flick at <paramref name="advance"/>; its <see cref="Pen.Mark"/> is where the entry meets the body.
    /// </summary>
    public static Glyph Joined(char c, float advance, params Pen[] pens)
    {
        var result = new Stroke[pens.Length];
        for (int i = 0; i < pens.Length; i++) result[i] = new Stroke(pens[i].Points());
        return new Glyph(c, LetterStyle.Cursive, result, advance, joins: true, entryEnd: pens[0].Marked);
    }

    /// <summary>The neutral rounded box drawn for characters the font does not have.</summary>
    public static Glyph Box(char c)
    {
        const float l = 0f, t = -0.86f, r = 0.58f, b = 0f, k = 0.13f;
        var pen = Pen.At(l + k, t).To(r - k, t)
            .Arc(r - k, t + k, k, k, -90, 90).To(r, b - k)
            .Arc(r - k, b - k, k, k, 0, 90).To(l + k, b)
            .Arc(l + k, b - k, k, k, 90, 90).To(l, t + k)
            .Arc(l + k, t + k, k, k, 180, 90);
        var spaced = Spaced(c, LetterStyle.Print, pen);
        return new Glyph(c, LetterStyle.Print, (Stroke[])spaced.Strokes, spaced.Advance, isFallback: true);
    }
}
