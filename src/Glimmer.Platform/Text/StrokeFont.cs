namespace Glimmer.Platform;

/// <summary>
/// The game's own single-line font, made for drawing with a thick round pen and for letter tracing.
/// Every glyph is a list of <see cref="Stroke"/>s in the order and direction children are taught to write
/// them. Font units: the capital height is 1, the baseline is y = 0 and y grows downward, so capitals
/// reach y = -1, small letters y = -0.6 (ascenders of b, d, f, h, k, l reach -1.05) and descenders
/// y = +0.38. Print glyphs start one side bearing (0.14) right of x = 0 and <see cref="Glyph.Advance"/>
/// includes both bearings. Joined-up small letters start their entry flick at (0, -0.08) and end their
/// exit flick at x = Advance, so that letters placed side by side join. Cursive capitals are spaced
/// like print on their left; those written with an exit flick end it on the same join line at x = Advance,
/// so the small letters after them join on.
/// </summary>
public static class StrokeFont
{
    private const string Order = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789:!'.,?-+/()% ";

    private static readonly Dictionary<char, Glyph> PrintSet = new();
    private static readonly Dictionary<char, Glyph> CursiveSet = new();
    private static readonly Dictionary<char, Glyph> Fallbacks = new();
    private static readonly char[] PrintChars;
    private static readonly char[] CursiveChars;

    static StrokeFont()
    {
        PrintGlyphs.AddTo(PrintSet);
        CursiveGlyphs.AddTo(CursiveSet);
        PrintChars = Listed(PrintSet, null);
        CursiveChars = Listed(CursiveSet, PrintSet);
    }

    /// <summary>
    /// The glyph for <paramref name="c"/>. Cursive has its own letters and borrows digits and signs from
    /// print. Never null: a character the font lacks gives a rounded box with <see cref="Glyph.IsFallback"/> set.
    /// </summary>
    public static Glyph Get(char c, LetterStyle style)
    {
        if (style == LetterStyle.Cursive && CursiveSet.TryGetValue(c, out var joined)) return joined;
        if (PrintSet.TryGetValue(c, out var glyph)) return glyph;
        lock (Fallbacks)
        {
            if (!Fallbacks.TryGetValue(c, out var box))
            {
                box = GlyphMaker.Box(c);
                Fallbacks.Add(c, box);
            }
            return box;
        }
    }

    /// <summary>Whether <paramref name="c"/> has a real glyph in this style (including cursive's borrowed print signs).</summary>
    public static bool Has(char c, LetterStyle style) =>
        (style == LetterStyle.Cursive && CursiveSet.ContainsKey(c)) || PrintSet.ContainsKey(c);

    /// <summary>Every character with a real glyph in this style: capitals, small letters, digits, signs, space.</summary>
    public static IReadOnlyList<char> Characters(LetterStyle style) =>
        style == LetterStyle.Cursive ? CursiveChars : PrintChars;

    private static char[] Listed(Dictionary<char, Glyph> own, Dictionary<char, Glyph>? borrowed)
    {
        var list = new List<char>(Order.Length);
        foreach (char c in Order)
            if (own.ContainsKey(c) || (borrowed != null && borrowed.ContainsKey(c))) list.Add(c);
        return list.ToArray();
    }
}
