/*
 * Fills a character map with the print glyphs, each built from strokes with fixed coordinates. The
 * entry method hands one local function to a method per character group; these compose pens from
 * lines, arcs and curves, and that function passes them to GlyphMaker.Spaced, which samples them
 * and derives the advance from their width. Spaced shifts a glyph sideways only, so x values
 * matter just relative to the other strokes of the same glyph, while y values are absolute and
 * must respect the shared font lines.
 */
namespace Glimmer.Platform;

/// <summary>
/// The print set: capitals, small letters, digits and signs, each stroke in the order and direction
/// children are taught to write it (tall strokes from the top down, round letters anticlockwise from
/// the top, crossbars left to right).
/// </summary>
internal static class PrintGlyphs
{
    // Font lines: cap height, ascender of tall small letters, x-height and descender (y down, baseline 0).
    private const float Cap = -1f;
    private const float Asc = -1.05f;
    /// <summary>
    /// Round shapes do not read this constant: a bowl centred at -0.3 with radius 0.3, or an arch
    /// centred at -0.34 with radius 0.26, reaches -0.6 by its own numbers. Changing the x-height
    /// means changing those too.
    /// </summary>
    private const float Xh = -0.6f;
    /// <summary>
    /// Used by p alone; g and j reach the same depth through their arcs, for example 0.12 + 0.26 =
    /// 0.38 in g.
    /// </summary>
    private const float Desc = 0.38f;

    /// <summary>Space between words.</summary>
    public const float SpaceAdvance = 0.46f;

    /// <summary>
    /// Entries are set through the indexer, so a glyph already in the map under the same character
    /// is replaced and others stay.
    /// </summary>
    public static void AddTo(Dictionary<char, Glyph> map)
    {
        void Put(char c, params Pen[] pens) => map[c] = GlyphMaker.Spaced(c, LetterStyle.Print, pens);

        AddCapitals(Put);
        AddSmall(Put);
        AddDigits(Put);
        AddSigns(Put);
        // Built directly because Spaced measures points: with no pens its right minus left would
        // overflow to negative infinity and become the advance.
        map[' '] = new Glyph(' ', LetterStyle.Print, Array.Empty<Stroke>(), SpaceAdvance);
    }

    private static Pen P(float x, float y) => Pen.At(x, y);

    private static Pen Dot(float x, float y) => P(x, y - 0.005f).To(x, y + 0.005f);

    /// <summary>Round small-letter bowl (a, d, g, q) from its top right, anticlockwise, closed.</summary>
    private static Pen Bowl(float cx) => Pen.ArcAt(cx, -0.3f, 0.27f, 0.3f, -38, -360);

    /// <summary>Builds the capitals into <paramref name="put"/>.</summary>
    private static void AddCapitals(Action<char, Pen[]> put)
    {
        put('A', new[] { P(0.37f, Cap).To(0, 0), P(0.37f, Cap).To(0.74f, 0), P(0.15f, -0.36f).To(0.59f, -0.36f) });
        // The bowls meet the stem at the same height: the upper arc ends at -0.76 + 0.24 = -0.52,
        // where the lower one starts at -0.26 - 0.26. The lower bowl reaches further right, 0.59
        // against 0.52.
        put('B', new[]
        {
            P(0, Cap).To(0, 0),
            P(0, Cap).To(0.28f, Cap).Arc(0.28f, -0.76f, 0.24f, 0.24f, -90, 180).To(0, -0.52f)
                .To(0.32f, -0.52f).Arc(0.32f, -0.26f, 0.27f, 0.26f, -90, 180).To(0, 0),
        });
        put('C', new[] { Pen.ArcAt(0.45f, -0.5f, 0.45f, 0.5f, -42, -276) });
        put('D', new[] { P(0, Cap).To(0, 0), P(0, Cap).To(0.2f, Cap).Arc(0.2f, -0.5f, 0.5f, 0.5f, -90, 180).To(0, 0) });
        put('E', new[] { P(0, Cap).To(0, 0), P(0, Cap).To(0.56f, Cap), P(0, -0.5f).To(0.48f, -0.5f), P(0, 0).To(0.58f, 0) });
        put('F', new[] { P(0, Cap).To(0, 0), P(0, Cap).To(0.56f, Cap), P(0, -0.5f).To(0.48f, -0.5f) });
        // The arc ends at -42 - 312 = -354 degrees, which is 6 degrees below the middle of the
        // right side, so the short line down to the bar continues almost without a bend.
        put('G', new[] { Pen.ArcAt(0.46f, -0.5f, 0.46f, 0.5f, -42, -312).To(0.92f, -0.42f).To(0.54f, -0.42f) });
        put('H', new[] { P(0, Cap).To(0, 0), P(0.7f, Cap).To(0.7f, 0), P(0, -0.5f).To(0.7f, -0.5f) });
        put('I', new[] { P(0.22f, Cap).To(0.22f, 0), P(0, Cap).To(0.44f, Cap), P(0, 0).To(0.44f, 0) });
        put('J', new[] { P(0.5f, Cap).To(0.5f, -0.3f).Arc(0.26f, -0.3f, 0.24f, 0.3f, 0, 160), P(0.26f, Cap).To(0.72f, Cap) });
        put('K', new[] { P(0, Cap).To(0, 0), P(0.62f, Cap).To(0.04f, -0.46f).To(0.66f, 0) });
        put('L', new[] { P(0, Cap).To(0, 0).To(0.56f, 0) });
        put('M', new[] { P(0, Cap).To(0, 0), P(0, Cap).To(0.42f, -0.36f).To(0.84f, Cap).To(0.84f, 0) });
        put('N', new[] { P(0, Cap).To(0, 0), P(0, Cap).To(0.7f, 0).To(0.7f, Cap) });
        put('O', new[] { Pen.ArcAt(0.5f, -0.5f, 0.5f, 0.5f, -90, -360) });
        put('P', new[] { P(0, Cap).To(0, 0), P(0, Cap).To(0.3f, Cap).Arc(0.3f, -0.73f, 0.27f, 0.27f, -90, 180).To(0, -0.46f) });
        put('Q', new[] { Pen.ArcAt(0.5f, -0.5f, 0.5f, 0.5f, -90, -360), P(0.6f, -0.28f).To(0.98f, 0.04f) });
        put('R', new[]
        {
            P(0, Cap).To(0, 0),
            P(0, Cap).To(0.3f, Cap).Arc(0.3f, -0.74f, 0.27f, 0.26f, -90, 180).To(0.04f, -0.48f).To(0.62f, 0),
        });
        // The upper arc ends at -22 - 248 = -270 degrees, its lowest point (0.31, -0.51), which is
        // also the top of the lower arc. Both head right there, so the turn reverses without a
        // kink; moving one arc's centre or radius means moving the other's.
        put('S', new[]
        {
            Pen.ArcAt(0.31f, -0.755f, 0.27f, 0.245f, -22, -248)
                .Arc(0.31f, -0.255f, 0.3f, 0.255f, -90, 250),
        });
        put('T', new[] { P(0.35f, Cap).To(0.35f, 0), P(0, Cap).To(0.7f, Cap) });
        put('U', new[] { P(0, Cap).To(0, -0.36f).Arc(0.35f, -0.36f, 0.35f, 0.36f, 180, -180).To(0.7f, Cap) });
        put('V', new[] { P(0, Cap).To(0.38f, 0).To(0.76f, Cap) });
        put('W', new[] { P(0, Cap).To(0.25f, 0).To(0.52f, -0.78f).To(0.79f, 0).To(1.04f, Cap) });
        put('X', new[] { P(0, Cap).To(0.68f, 0), P(0.68f, Cap).To(0, 0) });
        put('Y', new[] { P(0, Cap).To(0.37f, -0.48f), P(0.74f, Cap).To(0.37f, -0.48f).To(0.37f, 0) });
        put('Z', new[] { P(0, Cap).To(0.64f, Cap).To(0, 0).To(0.66f, 0) });
    }

    /// <summary>
    /// Stems and arcs share edges by number: a bowl centred at 0.27 with half width 0.27 touches a
    /// stem at 0.54. In b, h, m, n, p and r the pen goes back up its own stem before the arc,
    /// keeping the letter in one stroke.
    /// </summary>
    private static void AddSmall(Action<char, Pen[]> put)
    {
        put('a', new[] { Bowl(0.27f), P(0.54f, Xh).To(0.54f, 0) });
        put('b', new[] { P(0, Asc).To(0, 0).To(0, -0.3f).Arc(0.27f, -0.3f, 0.27f, 0.3f, 180, 360) });
        put('c', new[] { Pen.ArcAt(0.27f, -0.3f, 0.27f, 0.3f, -42, -276) });
        put('d', new[] { Bowl(0.27f), P(0.54f, Asc).To(0.54f, 0) });
        // The bar ends at 0.28 + 0.27 = 0.55, the arc's zero-degree point, and the sweep of -305
        // stops at 55 degrees, leaving the lower right open.
        put('e', new[] { P(0.03f, -0.3f).To(0.55f, -0.3f).Arc(0.28f, -0.3f, 0.27f, 0.3f, 0, -305) });
        put('f', new[] { Pen.ArcAt(0.38f, -0.82f, 0.18f, 0.23f, -30, -150).To(0.2f, 0), P(0.02f, Xh).To(0.42f, Xh) });
        put('g', new[] { Bowl(0.27f), P(0.54f, Xh).To(0.54f, 0.12f).Arc(0.29f, 0.12f, 0.25f, 0.26f, 0, 155) });
        put('h', new[] { P(0, Asc).To(0, 0).To(0, -0.34f).Arc(0.26f, -0.34f, 0.26f, 0.26f, 180, 180).To(0.52f, 0) });
        put('i', new[] { P(0, Xh).To(0, 0), Dot(0, -0.9f) });
        put('j', new[] { P(0.24f, Xh).To(0.24f, 0.14f).Arc(0.02f, 0.14f, 0.22f, 0.24f, 0, 150), Dot(0.24f, -0.9f) });
        put('k', new[] { P(0, Asc).To(0, 0), P(0.46f, Xh).To(0.03f, -0.27f).To(0.5f, 0) });
        // Starts at the left of the arc and turns anticlockwise to 70 degrees, 20 past the lowest
        // point, so the foot touches the baseline and begins to rise.
        put('l', new[] { P(0, Asc).To(0, -0.16f).Arc(0.15f, -0.16f, 0.15f, 0.16f, 180, -110) });
        put('m', new[]
        {
            P(0, Xh).To(0, 0).To(0, -0.38f).Arc(0.21f, -0.38f, 0.21f, 0.22f, 180, 180).To(0.42f, 0)
                .To(0.42f, -0.38f).Arc(0.63f, -0.38f, 0.21f, 0.22f, 180, 180).To(0.84f, 0),
        });
        put('n', new[] { P(0, Xh).To(0, 0).To(0, -0.34f).Arc(0.26f, -0.34f, 0.26f, 0.26f, 180, 180).To(0.52f, 0) });
        put('o', new[] { Pen.ArcAt(0.29f, -0.3f, 0.29f, 0.3f, -90, -360) });
        put('p', new[] { P(0, Xh).To(0, Desc).To(0, -0.3f).Arc(0.27f, -0.3f, 0.27f, 0.3f, 180, 360) });
        put('q', new[] { Bowl(0.27f), P(0.54f, Xh).To(0.54f, 0.28f).Curve(0.54f, 0.36f, 0.6f, 0.38f, 0.68f, 0.32f) });
        put('r', new[] { P(0, Xh).To(0, 0).To(0, -0.34f).Arc(0.25f, -0.34f, 0.25f, 0.26f, 180, 130) });
        put('s', new[]
        {
            Pen.ArcAt(0.25f, -0.455f, 0.22f, 0.145f, -22, -248)
                .Arc(0.25f, -0.155f, 0.245f, 0.155f, -90, 250),
        });
        put('t', new[] { P(0.17f, -0.9f).To(0.17f, -0.16f).Arc(0.32f, -0.16f, 0.15f, 0.16f, 180, -110), P(0, Xh).To(0.4f, Xh) });
        put('u', new[] { P(0, Xh).To(0, -0.26f).Arc(0.26f, -0.26f, 0.26f, 0.26f, 180, -180).To(0.52f, Xh).To(0.52f, 0) });
        put('v', new[] { P(0, Xh).To(0.28f, 0).To(0.56f, Xh) });
        put('w', new[] { P(0, Xh).To(0.2f, 0).To(0.41f, -0.5f).To(0.62f, 0).To(0.82f, Xh) });
        put('x', new[] { P(0, Xh).To(0.5f, 0), P(0.5f, Xh).To(0, 0) });
        put('y', new[] { P(0, Xh).To(0.28f, 0), P(0.56f, Xh).To(0.28f, 0).Corner().To(0.12f, 0.36f) });
        put('z', new[] { P(0, Xh).To(0.48f, Xh).To(0, 0).To(0.5f, 0) });
    }

    private static void AddDigits(Action<char, Pen[]> put)
    {
        put('0', new[] { Pen.ArcAt(0.31f, -0.5f, 0.31f, 0.5f, -90, -360) });
        put('1', new[] { P(0.04f, -0.78f).To(0.3f, Cap).To(0.3f, 0) });
        // The arc ends at its rightmost point heading down. With no Corner call, Thru keeps that
        // heading, so the neck flows out of the curve; the following straight line makes the sharp
        // turn at the base.
        put('2', new[] { Pen.ArcAt(0.3f, -0.72f, 0.28f, 0.28f, 196, 164).Thru(0.46f, -0.44f, 0.02f, 0).To(0.62f, 0) });
        // The upper arc ends at (0.28, -0.52), but the lower starts at -100 degrees, near (0.23,
        // -0.52). Arc bridges the gap with a short line to the left, which forms the notch at the
        // waist.
        put('3', new[]
        {
            Pen.ArcAt(0.28f, -0.76f, 0.26f, 0.24f, 200, 250)
                .Arc(0.28f, -0.26f, 0.3f, 0.26f, -100, 255),
        });
        put('4', new[] { P(0.36f, Cap).To(0, -0.34f).To(0.64f, -0.34f), P(0.47f, -0.74f).To(0.47f, 0) });
        put('5', new[]
        {
            P(0.06f, Cap).To(0.03f, -0.56f).Arc(0.3f, -0.3f, 0.29f, 0.3f, -135, 290),
            P(0.06f, Cap).To(0.56f, Cap),
        });
        // The first arc stops at (0.02, -0.5) and the loop starts at (0.02, -0.3); the line Arc
        // adds between them is the straight part of the left side.
        put('6', new[] { Pen.ArcAt(0.34f, -0.5f, 0.32f, 0.5f, -62, -118).Arc(0.3f, -0.3f, 0.28f, 0.3f, 180, -360) });
        put('7', new[] { P(0, Cap).To(0.62f, Cap).To(0.22f, 0) });
        // The diagonals are not written out: they are the lines Arc adds because each arc starts
        // across the waist from where the last ended. The third arc finishes at 50 - 80 = -30
        // degrees, the starting point, which closes the figure.
        put('8', new[]
        {
            // An S from the top right, then straight back up through the waist.
            Pen.ArcAt(0.31f, -0.75f, 0.21f, 0.25f, -30, -200)
                .Arc(0.31f, -0.27f, 0.26f, 0.27f, -40, 260)
                .Arc(0.31f, -0.75f, 0.21f, 0.25f, 50, -80),
        });
        // Sweeps 20 degrees more than a full turn, so the loop closes over its own start before
        // the stem leaves it.
        put('9', new[] { Pen.ArcAt(0.3f, -0.72f, 0.27f, 0.28f, -20, -380).To(0.56f, 0) });
    }

    private static void AddSigns(Action<char, Pen[]> put)
    {
        put(':', new[] { Dot(0, -0.55f), Dot(0, -0.06f) });
        put('!', new[] { P(0, Cap).To(0, -0.32f), Dot(0, -0.04f) });
        put('\'', new[] { P(0, Cap).To(0, -0.72f) });
        put('.', new[] { Dot(0, -0.04f) });
        // The negative x is harmless, as Spaced moves the leftmost point to 0.14 whatever its
        // sign.
        put(',', new[] { P(0.06f, -0.06f).Thru(0.05f, 0.08f, -0.04f, 0.2f) });
        put('?', new[] { Pen.ArcAt(0.26f, -0.74f, 0.26f, 0.25f, 195, 165).Thru(0.4f, -0.52f, 0.27f, -0.4f).To(0.27f, -0.3f), Dot(0.27f, -0.04f) });
        put('-', new[] { P(0, -0.4f).To(0.38f, -0.4f) });
        put('+', new[] { P(0.28f, -0.68f).To(0.28f, -0.12f), P(0, -0.4f).To(0.56f, -0.4f) });
        put('/', new[] { P(0.52f, Cap).To(0, 0.06f) });
        // the text field's caret
        put('|', new[] { P(0, Asc).To(0, 0.12f) });
        // Only the left flank of a tall ellipse, from -112 to -248 degrees; the closing bracket
        // mirrors it with -68 to 68 on the right flank.
        put('(', new[] { Pen.ArcAt(0.56f, -0.42f, 0.5f, 0.66f, -112, -136) });
        put(')', new[] { Pen.ArcAt(-0.16f, -0.42f, 0.5f, 0.66f, -68, 136) });
        put('%', new[]
        {
            Pen.ArcAt(0.15f, -0.8f, 0.14f, 0.18f, -90, -360),
            P(0.66f, Cap).To(0.06f, 0),
            Pen.ArcAt(0.57f, -0.2f, 0.14f, 0.18f, -90, -360),
        });
    }
}
