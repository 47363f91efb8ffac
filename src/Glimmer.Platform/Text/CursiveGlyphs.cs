using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// Joined-up school letters. Each small letter is written in one go from an entry flick rising from
/// the baseline to an exit flick, so placed side by side they join; dots and crossbars come after.
/// o, r, v, w and b leave from the top of the x-height instead. Capitals are the school joined-hand
/// forms; those that end with an exit flick on the join line lead on into the small letter after them.
/// </summary>
internal static class CursiveGlyphs
{
    private const float Asc = -1.05f;
    private const float Xh = -0.6f;
    private const float Desc = 0.38f;

    /// <summary>Height where a baseline exit meets the next letter's entry.</summary>
    public const float JoinY = -0.08f;

    /// <summary>Height a top exit (o, r, v, w, b) ends at.</summary>
    private const float HighY = -0.52f;

    // Direction of the join at JoinY: rising about 30 degrees.
    private static readonly Vector2 JoinDir = Vector2.Normalize(new Vector2(1f, -0.58f));

    public static void AddTo(Dictionary<char, Glyph> map)
    {
        void Put(char c, float advance, params Pen[] pens) => map[c] = GlyphMaker.Joined(c, advance, pens);
        void Cap(char c, int exit, params Pen[] pens) => map[c] = GlyphMaker.Capital(c, exit, pens);
        AddSmall(Put);
        AddCapitals(Cap);
    }

    private static Pen P(float x, float y) => Pen.At(x, y);

    private static Pen Dot(float x, float y) => P(x, y - 0.005f).To(x, y + 0.005f);

    /// <summary>Entry flick from the join point up to (x, y), arriving along (dx, dy).</summary>
    private static Pen In(float x, float y, float dx, float dy, float reach = 0.2f, float arrive = -1f)
    {
        var d = Vector2.Normalize(new Vector2(dx, dy));
        var c1 = new Vector2(0f, JoinY) + JoinDir * reach;
        var c2 = new Vector2(x, y) - d * (arrive < 0f ? reach : arrive);
        return P(0f, JoinY).Curve(c1.X, c1.Y, c2.X, c2.Y, x, y).Mark();
    }

    /// <summary>Entry rising to the top of a stem at x (i, j, m, n, p, r, t, u, v, w, y).</summary>
    private static Pen InStem(float x, float top = Xh) => In(x, top, 0.55f, -1f, 0.2f, 0.16f);

    /// <summary>Entry over the top of a round letter, ending at its two o'clock start (a, c, d, g, o, q).</summary>
    private static Pen InBowl(float cx, float rx)
    {
        // Rises into the bowl's left side and follows it over the top, so the bowl then retraces it.
        var side = new Vector2(cx - rx * 0.97f, -0.3f + 0.3f * 0.26f);
        var c1 = new Vector2(0f, JoinY) + JoinDir * 0.08f;
        return P(0f, JoinY).Curve(c1.X, c1.Y, side.X + 0.012f, side.Y + 0.07f, side.X, side.Y)
            .Arc(cx, -0.3f, rx, 0.3f, 165, 145).Mark().Corner();
    }

    /// <summary>Entry looping up to an ascender, coming down as a stem at x (b, f, h, k, l).</summary>
    private static Pen InLoop(float x) =>
        P(0f, JoinY).Thru(x - 0.06f, -0.32f, x + 0.04f, -0.54f, x + 0.17f, -0.72f, x + 0.2f, -0.88f, x + 0.13f, -1.02f)
            .Mark().Thru(x + 0.04f, -1.02f, x, -0.88f, x, -0.7f);

    /// <summary>Exit flick from the current point to the join at x = w; reach shapes how long it keeps its heading.</summary>
    private static Pen Out(this Pen p, float w, float reach = 0.13f)
    {
        var cur = p.Current;
        var pts = p.Points();
        var dir = Vector2.Normalize(cur - pts[^2]);
        var c1 = cur + dir * reach;
        var c2 = new Vector2(w, JoinY) - JoinDir * 0.14f;
        return p.Curve(c1.X, c1.Y, c2.X, c2.Y, w, JoinY);
    }

    /// <summary>Top exit from the current point, heading right at the x-height.</summary>
    private static Pen OutHigh(this Pen p, float w)
    {
        var cur = p.Current;
        return p.Corner().Curve(cur.X + 0.08f, cur.Y - 0.03f, w - 0.1f, HighY, w, HighY);
    }

    private static void AddSmall(Action<char, float, Pen[]> put)
    {
        const float bx = 0.37f, br = 0.23f, bs = bx + br; // bowl centre, half width, stem on its right
        Pen Bowl(Pen p, float sweep = -360f) => p.Arc(bx, -0.3f, br, 0.3f, -50, sweep);

        put('a', 0.82f, new[] { Bowl(InBowl(bx, br)).To(bs, Xh).To(bs, -0.2f).Out(0.82f) });
        put('b', 0.78f, new[]
        {
            InLoop(0.22f).To(0.22f, -0.16f).Thru(0.38f, 0f, 0.58f, -0.2f, 0.58f, -0.48f, 0.46f, -0.6f, 0.36f, -0.56f)
                .OutHigh(0.78f),
        });
        put('c', 0.74f, new[] { Bowl(InBowl(bx, br), -265f).Out(0.74f, 0.05f) });
        put('d', 0.82f, new[] { Bowl(InBowl(bx, br)).To(bs, Asc).To(bs, -0.2f).Out(0.82f) });
        put('e', 0.72f, new[]
        {
            P(0f, JoinY).Thru(0.24f, -0.26f).Mark()
                .Thru(0.52f, -0.42f, 0.4f, -0.6f, 0.2f, -0.48f, 0.15f, -0.22f, 0.28f, -0.01f, 0.5f, -0.06f)
                .Out(0.72f, 0.04f),
        });
        put('f', 0.7f, new[] { InLoop(0.22f).To(0.22f, 0.26f).Thru(0.3f, 0.37f, 0.42f, 0.24f, 0.38f, 0.06f, 0.24f, -0.04f).Corner().Out(0.7f, 0.04f) });
        put('g', 0.82f, new[]
        {
            Bowl(InBowl(bx, br)).To(bs, Xh).To(bs, 0.2f)
                .Thru(bs - 0.12f, 0.37f, bs - 0.32f, 0.32f, bs - 0.26f, 0.16f, bs + 0.02f, 0.0f).Out(0.82f, 0.05f),
        });
        put('h', 0.8f, new[]
        {
            InLoop(0.22f).To(0.22f, 0f).To(0.22f, -0.26f).Thru(0.34f, -0.52f, 0.48f, -0.56f, 0.57f, -0.4f, 0.57f, -0.2f).Out(0.8f),
        });
        put('i', 0.56f, new[] { InStem(0.33f).To(0.33f, -0.2f).Out(0.56f), Dot(0.33f, -0.93f) });
        put('j', 0.6f, new[]
        {
            InStem(0.35f).To(0.35f, 0.2f).Thru(0.23f, 0.37f, 0.03f, 0.32f, 0.09f, 0.16f, 0.37f, 0.0f).Out(0.6f, 0.05f),
            Dot(0.35f, -0.93f),
        });
        put('k', 0.8f, new[]
        {
            InLoop(0.22f).To(0.22f, 0f).To(0.22f, -0.3f)
                .Thru(0.42f, -0.6f, 0.62f, -0.52f, 0.52f, -0.34f, 0.26f, -0.3f).Corner().Thru(0.48f, -0.22f, 0.58f, -0.15f)
                .Out(0.8f, 0.06f),
        });
        put('l', 0.48f, new[] { InLoop(0.22f).To(0.22f, -0.2f).Out(0.48f) });
        put('m', 1.06f, new[]
        {
            InStem(0.3f).To(0.3f, 0f).To(0.3f, -0.38f).Arc(0.45f, -0.38f, 0.15f, 0.22f, 180, 180).To(0.6f, 0f)
                .To(0.6f, -0.38f).Arc(0.75f, -0.38f, 0.15f, 0.22f, 180, 180).To(0.9f, -0.2f).Out(1.06f),
        });
        put('n', 0.84f, new[]
        {
            InStem(0.3f).To(0.3f, 0f).To(0.3f, -0.38f).Arc(0.47f, -0.38f, 0.17f, 0.22f, 180, 180).To(0.64f, -0.2f).Out(0.84f),
        });
        put('o', 0.74f, new[] { Bowl(InBowl(bx, br), -400f).OutHigh(0.74f) });
        put('p', 0.94f, new[]
        {
            InStem(0.3f).To(0.3f, Desc).To(0.3f, -0.36f).Thru(0.5f, -0.6f, 0.74f, -0.36f, 0.62f, -0.02f, 0.33f, -0.06f)
                .Corner().Curve(0.46f, 0.04f, 0.74f, 0.03f, 0.94f, JoinY),
        });
        put('q', 0.82f, new[]
        {
            Bowl(InBowl(bx, br)).To(bs, Xh).To(bs, 0.24f).Thru(bs + 0.06f, 0.37f, bs + 0.16f, 0.26f, bs + 0.15f, 0.08f)
                .Out(0.82f, 0.04f),
        });
        put('r', 0.7f, new[]
        {
            InStem(0.3f).To(0.3f, 0f).To(0.3f, -0.36f).Thru(0.4f, -0.56f, 0.52f, -0.58f, 0.7f, HighY),
        });
        put('s', 0.7f, new[]
        {
            In(0.28f, -0.63f, 0.3f, -1f, 0.16f).Corner().Thru(0.46f, -0.44f, 0.54f, -0.2f, 0.4f, -0.01f, 0.2f, -0.03f, 0.12f, -0.14f)
                .Corner().Curve(0.24f, 0.02f, 0.52f, 0.03f, 0.7f, JoinY),
        });
        put('t', 0.58f, new[] { InStem(0.34f, -0.9f).To(0.34f, -0.2f).Out(0.58f), P(0.16f, Xh).To(0.52f, Xh) });
        put('u', 0.84f, new[]
        {
            InStem(0.3f).To(0.3f, -0.26f).Arc(0.47f, -0.26f, 0.17f, 0.24f, 180, -180).To(0.64f, Xh).To(0.64f, -0.2f).Out(0.84f),
        });
        put('v', 0.78f, new[] { In(0.3f, -0.57f, 1f, 0.5f, 0.15f, 0.07f).To(0.44f, -0.01f).To(0.62f, Xh).OutHigh(0.78f) });
        put('w', 1.02f, new[] { In(0.28f, -0.57f, 1f, 0.5f, 0.15f, 0.07f).To(0.4f, -0.01f).To(0.55f, -0.5f).To(0.7f, -0.01f).To(0.86f, Xh).OutHigh(1.02f) });
        put('x', 0.8f, new[]
        {
            In(0.3f, -0.57f, 1f, 0.4f, 0.15f, 0.07f).To(0.58f, -0.14f).Out(0.8f, 0.08f),
            P(0.6f, Xh).To(0.28f, 0f),
        });
        put('y', 0.86f, new[]
        {
            InStem(0.3f).To(0.3f, -0.26f).Arc(0.47f, -0.26f, 0.17f, 0.24f, 180, -180).To(0.64f, Xh).To(0.64f, 0.2f)
                .Thru(0.52f, 0.37f, 0.32f, 0.32f, 0.38f, 0.16f, 0.66f, 0.0f).Out(0.86f, 0.05f),
        });
        put('z', 0.7f, new[]
        {
            In(0.18f, -0.58f, 1f, -0.15f, 0.16f).Thru(0.34f, -0.6f, 0.5f, -0.58f).Corner().To(0.18f, -0.03f)
                .Thru(0.34f, 0f, 0.5f, -0.04f).Out(0.7f, 0.04f),
        });
    }

    /// <summary>
    /// The cane that starts many capitals (H, K, M, N, U, V, W, Y): a little hook rising from the left,
    /// over and into a stem coming down at x. The pen is left heading straight down.
    /// </summary>
    private static Pen Cane(float x) =>
        P(x - 0.2f, -0.82f).Thru(x - 0.14f, -0.95f, x - 0.05f, -1f, x, -0.92f, x, -0.78f);

    /// <summary>
    /// The start of B, P and R: an undercurve rising from the left to a point at the top of the stem, the
    /// stem straight down, then back up over it to where the bowl swings out.
    /// </summary>
    private static Pen LeadIn(float x) =>
        P(x - 0.2f, -0.6f).Thru(x - 0.13f, -0.79f, x - 0.06f, -0.93f, x, -1f).Corner()
            .To(x, 0f).Corner().Thru(x, -0.5f, x, -0.88f);

    /// <summary>The overcurve that starts I and J: rising from the left to a point on the top line.</summary>
    private static Pen Overcurve(float x) =>
        P(x - 0.46f, -0.42f).Thru(x - 0.36f, -0.72f, x - 0.2f, -0.92f, x, -1f).Corner();

    private static void AddCapitals(Action<char, int, Pen[]> put)
    {
        // School joined-hand capitals, one or two strokes each, most starting with a cane, an overcurve
        // or an undercurve into a retraced stem. Those written with an exit flick lead on into the small letters after them.
        // A pointed capital: round on the left, up to a peak on the top line, and a straight slant down
        // its right side, so it never reads as a tall small a.
        put('A', 0, new[]
        {
            P(0.46f, -0.92f).Thru(0.26f, -0.82f, 0.04f, -0.62f, -0.08f, -0.34f, -0.05f, -0.08f, 0.12f, 0f, 0.3f, -0.08f,
                0.41f, -0.3f, 0.47f, -0.62f, 0.52f, -1f).Corner().To(0.9f, -0.2f).Out(1.12f),
        });
        put('B', -1, new[]
        {
            // The upper bowl back in to the waist, then the wider lower bowl round to just past the stem.
            LeadIn(0.2f).Thru(0.3f, -1f, 0.48f, -1.01f, 0.6f, -0.9f, 0.6f, -0.74f, 0.48f, -0.6f, 0.3f, -0.54f).Corner()
                .Thru(0.5f, -0.52f, 0.66f, -0.38f, 0.68f, -0.16f, 0.54f, -0.01f, 0.3f, 0f, 0.1f, -0.04f),
        });
        put('C', 0, new[]
        {
            P(0.6f, -0.8f).Thru(0.66f, -0.93f, 0.56f, -1.01f, 0.36f, -0.97f, 0.16f, -0.8f, 0.08f, -0.5f, 0.14f, -0.2f,
                0.32f, -0.02f, 0.54f, -0.03f).Out(0.84f, 0.08f),
        });
        put('D', -1, new[]
        {
            P(0.34f, -0.98f).Thru(0.32f, -0.5f, 0.28f, -0.12f, 0.18f, 0f, 0.05f, -0.02f, 0.04f, -0.12f, 0.16f, -0.14f,
                0.36f, -0.04f, 0.58f, -0.04f, 0.76f, -0.24f, 0.8f, -0.56f, 0.68f, -0.86f, 0.44f, -1.01f, 0.18f, -0.98f,
                0.06f, -0.86f, 0.14f, -0.76f, 0.28f, -0.8f),
        });
        put('E', 0, new[]
        {
            P(0.56f, -0.86f).Thru(0.54f, -0.98f, 0.38f, -1.02f, 0.2f, -0.94f, 0.16f, -0.78f, 0.26f, -0.63f, 0.4f, -0.6f,
                0.48f, -0.66f, 0.42f, -0.73f, 0.32f, -0.69f, 0.24f, -0.58f, 0.1f, -0.4f, 0.1f, -0.16f, 0.26f, -0.01f, 0.5f, -0.02f)
                .Out(0.84f, 0.08f),
        });
        put('F', -1, new[]
        {
            P(0.4f, -0.96f).Thru(0.39f, -0.5f, 0.33f, -0.14f, 0.2f, 0f, 0.08f, -0.04f, 0.04f, -0.14f),
            P(0f, -0.86f).Thru(0.14f, -0.99f, 0.36f, -0.94f, 0.56f, -0.98f, 0.7f, -1.04f),
            P(0.22f, -0.5f).To(0.56f, -0.5f),
        });
        put('G', 0, new[]
        {
            P(0.62f, -0.8f).Thru(0.68f, -0.93f, 0.58f, -1.01f, 0.38f, -0.97f, 0.18f, -0.8f, 0.1f, -0.5f, 0.16f, -0.2f,
                0.34f, -0.01f, 0.56f, -0.04f, 0.68f, -0.22f, 0.7f, -0.48f).To(0.7f, -0.2f).Out(0.92f),
        });
        put('H', -1, new[]
        {
            Cane(0.22f).To(0.22f, 0f),
            P(0.74f, -1f).To(0.72f, 0f).To(0.72f, -0.36f).Thru(0.68f, -0.6f, 0.54f, -0.72f, 0.36f, -0.66f, 0.34f, -0.5f,
                0.5f, -0.42f, 0.76f, -0.44f, 0.9f, -0.52f),
        });
        put('I', -1, new[]
        {
            Overcurve(0.52f).Thru(0.47f, -0.6f, 0.42f, -0.24f, 0.32f, -0.03f, 0.18f, 0f, 0.08f, -0.08f, 0.08f, -0.2f),
        });
        put('J', 0, new[]
        {
            Overcurve(0.52f).Thru(0.49f, -0.5f, 0.46f, 0.2f, 0.36f, 0.37f, 0.2f, 0.34f, 0.22f, 0.16f, 0.48f, 0f).Out(0.72f, 0.05f),
        });
        put('K', 1, new[]
        {
            Cane(0.24f).To(0.24f, 0f),
            // The arm curves in to the stem, turns back up through a loop and swings out as the leg.
            P(0.8f, -0.98f).Thru(0.66f, -0.86f, 0.52f, -0.66f, 0.4f, -0.5f, 0.32f, -0.52f, 0.31f, -0.62f, 0.4f, -0.72f,
                0.52f, -0.66f, 0.58f, -0.44f, 0.64f, -0.14f).Out(0.9f, 0.06f),
        });
        put('L', 0, new[]
        {
            P(0.32f, -0.7f).Thru(0.44f, -0.86f, 0.46f, -0.99f, 0.36f, -1.03f, 0.26f, -0.94f, 0.23f, -0.7f, 0.21f, -0.36f,
                0.16f, -0.1f, 0.08f, -0.01f, 0f, -0.03f, 0.02f, -0.1f, 0.14f, -0.09f, 0.34f, -0.01f, 0.54f, 0f).Out(0.76f, 0.06f),
        });
        put('M', 0, new[]
        {
            Cane(0.2f).To(0.2f, 0f).Corner().Thru(0.2f, -0.6f, 0.28f, -0.9f, 0.4f, -1f, 0.52f, -0.92f, 0.56f, -0.7f, 0.56f, -0.5f)
                .To(0.56f, 0f).Corner().Thru(0.56f, -0.56f, 0.64f, -0.84f, 0.76f, -0.93f, 0.88f, -0.86f, 0.92f, -0.64f, 0.92f, -0.5f)
                .To(0.92f, -0.2f).Out(1.14f),
        });
        put('N', 0, new[]
        {
            Cane(0.2f).To(0.2f, 0f).Corner().Thru(0.2f, -0.6f, 0.27f, -0.9f, 0.4f, -1f, 0.53f, -0.92f, 0.58f, -0.7f, 0.58f, -0.5f)
                .To(0.58f, -0.2f).Out(0.8f),
        });
        put('O', -1, new[]
        {
            Pen.ArcAt(0.4f, -0.5f, 0.36f, 0.5f, -80, -360).Thru(0.3f, -0.94f, 0.28f, -0.85f, 0.38f, -0.83f, 0.52f, -0.9f, 0.64f, -0.99f),
        });
        put('P', -1, new[]
        {
            LeadIn(0.2f).Thru(0.3f, -1f, 0.5f, -1.01f, 0.66f, -0.9f, 0.68f, -0.7f, 0.54f, -0.54f, 0.3f, -0.5f, 0.08f, -0.54f),
        });
        put('Q', 1, new[]
        {
            Pen.ArcAt(0.4f, -0.5f, 0.36f, 0.5f, -80, -370),
            P(0.38f, -0.26f).Thru(0.5f, -0.12f, 0.62f, -0.02f, 0.74f, 0f).Out(0.96f, 0.05f),
        });
        put('R', 0, new[]
        {
            // The bowl comes back in to the stem and the leg swings out from there to the join.
            LeadIn(0.2f).Thru(0.3f, -1f, 0.5f, -1.01f, 0.66f, -0.9f, 0.68f, -0.72f, 0.54f, -0.56f, 0.3f, -0.5f).Corner()
                .Thru(0.44f, -0.42f, 0.54f, -0.26f, 0.6f, -0.08f).Out(0.84f, 0.06f),
        });
        put('S', -1, new[]
        {
            P(0f, -0.12f).Thru(0.22f, -0.4f, 0.42f, -0.72f, 0.54f, -0.92f, 0.56f, -1.01f, 0.48f, -1.02f, 0.42f, -0.92f,
                0.48f, -0.78f, 0.6f, -0.58f, 0.68f, -0.34f, 0.64f, -0.1f, 0.46f, 0f, 0.26f, -0.01f, 0.12f, -0.1f,
                0.16f, -0.2f, 0.26f, -0.2f),
        });
        put('T', -1, new[]
        {
            P(0.4f, -0.96f).Thru(0.38f, -0.5f, 0.3f, -0.12f, 0.16f, 0f, 0.06f, -0.1f),
            P(0f, -0.86f).Thru(0.16f, -0.99f, 0.38f, -0.94f, 0.56f, -0.98f, 0.7f, -1.04f),
        });
        put('U', 0, new[]
        {
            Cane(0.18f).To(0.18f, -0.36f).Thru(0.22f, -0.12f, 0.4f, 0f, 0.6f, -0.1f, 0.68f, -0.36f, 0.7f, -0.7f, 0.7f, -1f)
                .To(0.7f, -0.2f).Out(0.92f),
        });
        put('V', -1, new[]
        {
            Cane(0.18f).Thru(0.2f, -0.6f, 0.3f, -0.22f, 0.42f, 0f).Corner()
                .Thru(0.52f, -0.3f, 0.62f, -0.7f, 0.7f, -0.95f, 0.78f, -1f, 0.88f, -0.96f),
        });
        put('W', -1, new[]
        {
            Cane(0.16f).Thru(0.18f, -0.6f, 0.25f, -0.22f, 0.34f, 0f).Corner().Thru(0.44f, -0.4f, 0.54f, -0.8f).Corner()
                .Thru(0.62f, -0.4f, 0.72f, 0f).Corner().Thru(0.82f, -0.34f, 0.92f, -0.74f, 0.98f, -0.95f, 1.06f, -1f, 1.16f, -0.96f),
        });
        put('X', 0, new[]
        {
            P(0.02f, -0.84f).Thru(0.1f, -0.98f, 0.22f, -1f, 0.32f, -0.88f, 0.4f, -0.5f, 0.5f, -0.14f, 0.62f, -0.04f).Out(0.84f, 0.06f),
            P(0.68f, -1f).Thru(0.52f, -0.72f, 0.3f, -0.3f, 0.12f, -0.02f),
        });
        put('Y', 0, new[]
        {
            Cane(0.18f).To(0.18f, -0.36f).Thru(0.22f, -0.12f, 0.4f, 0f, 0.6f, -0.1f, 0.68f, -0.36f, 0.7f, -0.7f, 0.7f, -1f)
                .To(0.7f, 0.2f).Thru(0.62f, 0.36f, 0.44f, 0.36f, 0.42f, 0.18f, 0.72f, 0f).Out(0.94f, 0.05f),
        });
        put('Z', 0, new[]
        {
            P(0.06f, -0.84f).Thru(0.18f, -0.98f, 0.4f, -1.01f, 0.58f, -0.95f, 0.62f, -0.82f, 0.46f, -0.52f, 0.2f, -0.04f).Corner()
                .Thru(0.4f, -0.04f, 0.54f, 0.08f, 0.54f, 0.24f, 0.42f, 0.37f, 0.28f, 0.3f, 0.36f, 0.12f, 0.58f, 0f).Out(0.8f, 0.05f),
        });
    }
}
