/*
 * Paints the game's full-screen scenes, one method for each, which Register hands to ArtKit.Add as
 * a callback at a shared size of 1920 by 1080. A scene draws from back to front, so the order of
 * its calls decides what covers what. Small props have their own helpers here; unqualified calls
 * such as Sky and Hill come from SceneryArt. Scattered detail uses generators with fixed seeds, so
 * adding or removing a random draw shifts everything drawn from that generator later. HangingCards
 * is computed once and shared by the Alphabet scene and AlphabetBuntingBottom, which keeps the
 * drawn cards and the reported edge in step.
 */
using System.Collections.Immutable;
using Glimmer.Platform;
using SkiaSharp;
using static Glimmer.Art.SceneryArt;

namespace Glimmer.Art;

/// <summary>
/// Full-screen scenes. Each keeps its detail at the edges and along the bottom so the middle stays calm
/// for the buttons and cards that sit on it.
/// </summary>
internal static class BackgroundArt
{
    /// <summary>
    /// The scenes also hold many plain coordinates chosen for this size, such as 1880 and 1920, so
    /// changing these two values alone would not resize them.
    /// </summary>
    private const float W = 1920, H = 1080;

    /// <summary>The letters hung on the alphabet wall's line, left to right.</summary>
    public const string HangingLetters = "ABCDEFGHIJKLM";

    /// <summary>
    /// Where the alphabet wall's hanging cards are, in its pixels (the virtual screen's, since it fills
    /// the screen), before each card's small tilt. They keep to the middle of the line, clear of the
    /// top corners, where the scenes on this wall put their home, back, pause and helper buttons.
    /// </summary>
    public static readonly ImmutableArray<SKRect> HangingCards = MakeHangingCards();

    /// <summary>
    /// Centres of the first and last card. As constants they are ready when the HangingCards
    /// initialiser above runs; static fields declared at this place would still be zero then.
    /// </summary>
    private const float FirstCardX = 290, LastCardX = 1630;

    private static ImmutableArray<SKRect> MakeHangingCards()
    {
        // The capacity must equal the number of cards added, because MoveToImmutable throws when
        // the builder is not exactly full.
        var cards = ImmutableArray.CreateBuilder<SKRect>(HangingLetters.Length);
        // Thirteen cards have twelve gaps, so the pitch is 1340 / 12, about 111.7. With cards 92
        // wide that leaves nearly 20 between them. At least two letters are needed, as one would
        // divide by zero.
        float pitch = (LastCardX - FirstCardX) / (HangingLetters.Length - 1);
        for (int i = 0; i < HangingLetters.Length; i++)
        {
            float x = FirstCardX + i * pitch;
            float t = x / W;
            // Follows the cord that Alphabet draws as a quadratic curve from (0, 40) over control
            // point (960, 70) to (1920, 40), then hangs the card 8 lower. In the middle t is 0.5,
            // which gives 40 + 15 + 8 = 63. If the cord changes, this formula has to change with
            // it.
            float y = 40 + 30 * 2 * t * (1 - t) + 8;
            cards.Add(new SKRect(x - 46, y, x + 46, y + 98));
        }
        return cards.MoveToImmutable();
    }

    public static void Register(ResourceCatalogue r)
    {
        // Marking a scene opaque promises that it covers its whole rectangle, so the first layers
        // of every scene here must leave no gap. The names are the keys the pictures are
        // registered under.
        ArtKit.Add(r, "Backgrounds/MainMenu", W, H, MainMenu, opaque: true);
        ArtKit.Add(r, "Backgrounds/ChildrenCorner", W, H, ChildrenCorner, opaque: true);
        ArtKit.Add(r, "Backgrounds/BabyZone", W, H, BabyZone, opaque: true);
        ArtKit.Add(r, "Backgrounds/Alphabet", W, H, Alphabet, opaque: true);
        ArtKit.Add(r, "Backgrounds/Peacock", W, H, Peacock, opaque: true);
        ArtKit.Add(r, "Backgrounds/TitleMenu", W, H, TitleMenu, opaque: true);
        ArtKit.Add(r, "Backgrounds/Rest", W, H, Rest, opaque: true);
        ArtKit.Add(r, "Backgrounds/Agreement", W, H, Agreement, opaque: true);
        ArtKit.Add(r, "Backgrounds/Gallery", W, H, Gallery, opaque: true);
    }

    // ---- the scenes ---------------------------------------------------------------------------

    private static void MainMenu(SKCanvas c)
    {
        // The layers run from sky, sun and clouds over pale far hills with trees to greener near
        // hills, and end with grass, flowers and butterflies. Moving a call changes what it hides.
        Sky(c, new SKColor(0x3E, 0xB4, 0xF4), new SKColor(0xC6, 0xEE, 0xFF), 760);
        // Shares its centre with the sun on the next line, so the two have to be moved together.
        Sunburst(c, 250, 210, Palette.Alpha(Palette.White, 0.13f), 22);
        ArtKit.DrawSun(c, 250, 210, 105);
        ArtKit.DrawCloud(c, 720, 210, 300);
        ArtKit.DrawCloud(c, 1400, 170, 400);
        ArtKit.DrawCloud(c, 1780, 330, 230, 0.9f);
        ArtKit.DrawCloud(c, 560, 390, 160, 0.75f);
        ArtKit.DrawCloud(c, 1130, 330, 150, 0.7f);

        Hill(c, 330, 860, 1200, 280, new SKColor(0xB4, 0xE8, 0xA8), new SKColor(0x98, 0xDA, 0x8C));
        Hill(c, 1560, 860, 1300, 320, new SKColor(0xAE, 0xE6, 0xA0), new SKColor(0x92, 0xD6, 0x86));
        Tree(c, 150, 660, 110, new SKColor(0x6E, 0xC8, 0x5C));
        Tree(c, 300, 620, 80, new SKColor(0x5F, 0xBE, 0x55));
        Tree(c, 1640, 600, 120, new SKColor(0x6E, 0xC8, 0x5C));
        Tree(c, 1800, 640, 90, new SKColor(0x5F, 0xBE, 0x55));

        Hill(c, -40, 1080, 1300, 400, new SKColor(0x94, 0xDB, 0x72), new SKColor(0x6F, 0xC5, 0x58));
        Hill(c, 1820, 1080, 1300, 430, new SKColor(0x8E, 0xD8, 0x6C), new SKColor(0x68, 0xC0, 0x52));
        Fence(c, 1380, 890, 6);
        MeadowDots(c, 120, 760, 620, 150);
        MeadowDots(c, 1330, 740, 560, 150);
        Hill(c, 960, 1160, 2700, 330, new SKColor(0x80, 0xD2, 0x5E), new SKColor(0x4F, 0xB0, 0x44));

        var rnd = ArtKit.Seeded(7);
        for (int i = 0; i < 26; i++)
        {
            // The first 13 tufts start at the left and run from 40 to 544, the others from 1880
            // back to 1376, so the middle of the foreground stays free. The random part adds up to
            // 20.
            float x = i < 13 ? 40 + i * 42 : 1880 - (i - 13) * 42;
            // Each step towards the middle lifts the tuft by 6, up to 72, on top of a random drop
            // of up to 60.
            float y = 1010 + rnd.NextSingle() * 60 - (i % 13) * 6;
            GrassTuft(c, x + rnd.NextSingle() * 20, y, 34 + rnd.NextSingle() * 18, new SKColor(0x5D, 0xBA, 0x4C));
        }
        SKColor[] petals = [Palette.Berry, Palette.Sun, Palette.Coral, Palette.Violet, Palette.White, Palette.Orange];
        // Left and right positions are used in pairs by a loop that counts only this array, so
        // both arrays need the same length.
        float[] lx = [70, 170, 260, 360, 470, 120, 560];
        float[] rx = [1860, 1760, 1660, 1560, 1450, 1800, 1360];
        for (int i = 0; i < lx.Length; i++)
        {
            // Remainders scatter the values without a generator: i * 37 % 60 gives 0, 37, 14, 51,
            // 28, 5 and 42. The last argument cycles through -10, 0 and 10, and the right-hand
            // flower gets the opposite sign, so the two sides mirror each other.
            StemFlower(c, lx[i], 1080, 70 + (i * 37 % 60), 26 + (i * 7 % 12), petals[i % petals.Length], Palette.Sun, (i % 3 - 1) * 10);
            StemFlower(c, rx[i], 1080, 66 + (i * 29 % 60), 26 + (i * 5 % 12), petals[(i + 2) % petals.Length], Palette.Sun, (i % 3 - 1) * -10);
        }
        Butterfly(c, 640, 820, 46, Palette.Berry, -12);
        Butterfly(c, 1300, 760, 38, Palette.Violet, 14);
    }

    /// <summary>Tiny far-off flowers dotted over a hillside.</summary>
    private static void MeadowDots(SKCanvas c, float x, float y, float width, float height)
    {
        // Seeding with the left edge gives the two meadows different patterns. It also means that
        // moving a meadow sideways reshuffles its dots.
        var rnd = ArtKit.Seeded((int)x);
        SKColor[] colours = [Palette.White, Palette.Sun, Palette.Berry];
        for (int i = 0; i < 40; i++)
        {
            float px = x + rnd.NextSingle() * width, py = y + rnd.NextSingle() * height;
            // Colours take turns in a fixed order; only the position and the radius, from 3 to 5,
            // are random.
            ArtKit.Circle(c, px, py, 3 + rnd.NextSingle() * 2, Palette.Alpha(colours[i % 3], 0.8f));
        }
    }

    private static void Fence(SKCanvas c, float x, float groundY, int posts)
    {
        var wood = new SKColor(0xFF, 0xF6, 0xE6);
        // The rails go first so that the posts stand in front of them.
        for (int rail = 0; rail < 2; rail++)
        {
            // The upper rail lies 70 to 56 above the ground and the lower one 36 to 22, as each is
            // 14 thick and the step is 34.
            using var bar = ArtKit.RoundRectPath(new SKRect(x - 10, groundY - 70 + rail * 34, x + posts * 46, groundY - 56 + rail * 34), 6);
            ArtKit.FillPath(c, bar, Palette.Darker(wood, 0.1f));
        }
        for (int i = 0; i < posts; i++)
        {
            float px = x + i * 46;
            // A post is 30 wide with a pitch of 46, which leaves gaps of 16. The points go from
            // the lower left up over the peak and down to the lower right.
            var pts = new[] { new SKPoint(px, groundY), new SKPoint(px, groundY - 90), new SKPoint(px + 15, groundY - 108), new SKPoint(px + 30, groundY - 90), new SKPoint(px + 30, groundY) };
            // One radius for each point in the same order, so the 6 belongs to the peak.
            using var post = ArtKit.RoundedPolygon(pts, 3, 4, 6, 4, 3);
            ArtKit.Shadow(c, post, 4, 4, 0.15f);
            ArtKit.FillPath(c, post, ArtKit.Vertical(groundY - 108, groundY, Palette.White, wood));
            ArtKit.StrokePath(c, post, Palette.Alpha(new SKColor(0xC9, 0xA8, 0x80), 0.6f), 2);
        }
    }

    private static void ChildrenCorner(SKCanvas c)
    {
        // warm striped wallpaper
        Sky(c, new SKColor(0xFF, 0xDC, 0xB5), new SKColor(0xFF, 0xC4, 0x96), 820);
        // Stripes 60 wide repeat every 120. They end at 820, behind the skirting board that starts
        // at 800.
        using (var stripe = ArtKit.Fill(Palette.Alpha(Palette.White, 0.16f)))
            for (float x = 0; x < W; x += 120) c.DrawRect(x, 0, 60, 820, stripe);
        var rnd = ArtKit.Seeded(11);
        for (int i = 0; i < 60; i++)
        {
            // Sixteen stars to a row, and the integer division gives the row, so 60 stars make
            // three full rows and one of 12. The 90 puts each star in the middle of an unpainted
            // stripe, and odd columns drop by 95, half the row step, for a staggered pattern.
            float x = (i % 16) * 120 + 90, y = 60 + (i / 16) * 190 + (i % 2) * 95;
            using var star = ArtKit.StarPath(x, y, 9, 0.5f, 5, 0.25f, rnd.NextSingle() * 40);
            ArtKit.FillPath(c, star, Palette.Alpha(Palette.White, 0.35f));
        }

        Window(c, new SKRect(110, 170, 450, 470));
        // The shelf's y is where its things stand: Books and RingStack below get the same 400 and
        // have to move with it.
        Shelf(c, 1470, 1860, 400);
        Books(c, 1490, 400);
        RingStack(c, 1760, 400);
        Shelf(c, 110, 450, 640);
        // The lower blocks end at 640, on the shelf, and the third ends at 560, on top of them.
        // The ball stands there too: 598 + 42 = 640.
        ArtKit.DrawBlock(c, new SKRect(140, 560, 220, 640), Palette.Coral, 'A', -4);
        ArtKit.DrawBlock(c, new SKRect(226, 560, 306, 640), Palette.Sky, 'B', 3);
        ArtKit.DrawBlock(c, new SKRect(184, 480, 264, 560), Palette.Grass, 'C', -2);
        Ball(c, 380, 598, 42, Palette.Berry, Palette.Sun);

        Bunting(c, new SKPoint(-20, 30), new SKPoint(960, 34), 60, 9, 74);
        Bunting(c, new SKPoint(960, 34), new SKPoint(1940, 30), 60, 9, 74, 4);
        // Covers the point where the two strings of bunting meet.
        ArtKit.CandyCircle(c, 960, 34, 16, Palette.Sun, 3, 3, 3);

        // skirting board and floor
        ArtKit.FillRect(c, SKRect.Create(0, 800, W, 40), ArtKit.Vertical(800, 840, Palette.White, new SKColor(0xF1, 0xE3, 0xD3)));
        // The floor begins exactly where the skirting board ends, at 800 + 40.
        ArtKit.FillRect(c, SKRect.Create(0, 840, W, H - 840), ArtKit.Vertical(840, H, new SKColor(0xEE, 0xB5, 0x7C), new SKColor(0xD8, 0x94, 0x5C)));
        using (var joint = ArtKit.Line(Palette.Alpha(new SKColor(0x9E, 0x5E, 0x34), 0.35f), 3))
        {
            // Four rows of boards, each 62 high, start at 840, 902, 964 and 1026; the last one
            // runs off the lower edge.
            for (int row = 0; row < 4; row++)
            {
                float y = 840 + row * 62;
                c.DrawLine(0, y, W, y, joint);
                // Joints between boards are 380 apart, and every other row is shifted by half of
                // that, so they never line up from one row to the next.
                for (float x = (row % 2) * 190 + 60; x < W; x += 380) c.DrawLine(x, y + 6, x, y + 56, joint);
            }
        }
        // A shade that fades out over 40 units sets the floor back under the wall. It comes after
        // the joints so that it darkens them as well.
        ArtKit.FillRect(c, SKRect.Create(0, 840, W, 40), ArtKit.Vertical(840, 880, Palette.Alpha(Palette.Navy, 0.18f), Palette.Alpha(Palette.Navy, 0)));

        Rug(c, 960, 975, 760, 95);
        Ball(c, 190, 960, 70, Palette.Sky, Palette.White);
        // These two blocks carry the third, which is drawn last: it ends at 910, level with their
        // upper edges at 900 and 910.
        ArtKit.DrawBlock(c, new SKRect(1640, 900, 1740, 1000), Palette.Violet, 'X', 6);
        ArtKit.DrawBlock(c, new SKRect(1752, 910, 1852, 1010), Palette.Orange, 'Y', -5);
        ArtKit.DrawBlock(c, new SKRect(1700, 810, 1800, 910), Palette.Berry, 'Z', 2);
    }

    private static void Window(SKCanvas c, SKRect r)
    {
        using var frame = ArtKit.RoundRectPath(r, 40);
        ArtKit.Shadow(c, frame, 8, 10, 0.2f);
        ArtKit.FillPath(c, frame, ArtKit.Vertical(r.Top, r.Bottom, Palette.White, new SKColor(0xF2, 0xE6, 0xD8)));
        // The 20 units left around the glass are the visible frame.
        var glass = ArtKit.Inset(r, 20);
        using var pane = ArtKit.RoundRectPath(glass, 26);
        c.Save();
        // Without this clip the view would run over the frame, as the hill alone is 1.4 times as
        // wide as the glass.
        c.ClipPath(pane, SKClipOperation.Intersect, true);
        ArtKit.FillRect(c, glass, ArtKit.Vertical(glass.Top, glass.Bottom, new SKColor(0x5C, 0xC2, 0xF6), new SKColor(0xC8, 0xEE, 0xFF)));
        ArtKit.DrawSun(c, glass.Right - 60, glass.Top + 60, 34, false, glow: 2f);
        ArtKit.DrawCloud(c, glass.Left + 100, glass.Top + 140, 150, 1, false);
        Hill(c, glass.MidX, glass.Bottom + 10, glass.Width * 1.4f, 70, Palette.Grass, Palette.GrassDeep);
        c.Restore();
        // Drawn after the clip is lifted, so the bars lie over the view, and their round ends run
        // 7 units into the frame.
        using (var bars = ArtKit.Line(Palette.White, 14))
        {
            c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bars);
            c.DrawLine(glass.Left, glass.MidY, glass.Right, glass.MidY, bars);
        }
        ArtKit.StrokePath(c, pane, Palette.Alpha(new SKColor(0xC9, 0xA8, 0x80), 0.6f), 3);
        ArtKit.StrokePath(c, frame, Palette.Alpha(new SKColor(0xC9, 0xA8, 0x80), 0.6f), 3);
        // a little curtain tie on each side
        for (int side = -1; side <= 1; side += 2)
        {
            // side is -1 on the left and 1 on the right, and multiplying each offset by it mirrors
            // the curtain. The inner edge hangs at the window's own edge, and the fabric spreads
            // outwards to 50 at the top and 64 at the bottom, so the glass stays clear.
            float x = side < 0 ? r.Left - 10 : r.Right + 10;
            using var curtain = new SKPath();
            curtain.MoveTo(x - side * 10, r.Top - 30);
            curtain.LineTo(x + side * 40, r.Top - 30);
            curtain.QuadTo(x + side * 30, r.MidY, x + side * 54, r.Bottom + 40);
            curtain.LineTo(x - side * 10, r.Bottom + 40);
            curtain.Close();
            ArtKit.Shadow(c, curtain, 6, 8, 0.2f);
            ArtKit.FillPath(c, curtain, ArtKit.Vertical(r.Top, r.Bottom, Palette.Lighter(Palette.Berry, 0.2f), Palette.Darker(Palette.Berry, 0.1f)));
            // The dots start at the window's top, 40 apart, and stop before the hem, which hangs
            // 40 below the window.
            for (float y = r.Top; y < r.Bottom + 30; y += 40)
                ArtKit.Circle(c, x + side * 14, y, 5, Palette.Alpha(Palette.White, 0.6f));
        }
        // The rod comes last, so it lies over the curtains' upper edge at 30 above the window.
        using var rod = ArtKit.RoundRectPath(new SKRect(r.Left - 40, r.Top - 42, r.Right + 40, r.Top - 26), 8);
        ArtKit.FillPath(c, rod, ArtKit.Vertical(r.Top - 42, r.Top - 26, new SKColor(0xE8, 0xA8, 0x60), new SKColor(0xB8, 0x74, 0x3C)));
    }

    private static void Shelf(SKCanvas c, float x0, float x1, float y)
    {
        // y is the upper face of the board, so anything standing on the shelf uses it as its
        // bottom; the board itself hangs 26 below.
        var board = new SKRect(x0, y, x1, y + 26);
        using var path = ArtKit.RoundRectPath(board, 8);
        ArtKit.Shadow(c, path, 12, 10, 0.25f);
        ArtKit.FillPath(c, path, ArtKit.Vertical(y, y + 26, new SKColor(0xF0, 0xB0, 0x70), new SKColor(0xC0, 0x7A, 0x42)));
        using (var top = ArtKit.Line(Palette.Alpha(Palette.White, 0.4f), 3)) c.DrawLine(x0 + 8, y + 4, x1 - 8, y + 4, top);
        for (int i = 0; i < 2; i++)
        {
            // Both brackets sit 40 in from their end of the board. The right one starts at 60
            // because its shape extends 20 to the right of bx.
            float bx = i == 0 ? x0 + 40 : x1 - 60;
            var pts = new[] { new SKPoint(bx, y + 26), new SKPoint(bx + 20, y + 26), new SKPoint(bx + 20, y + 70) };
            using var bracket = ArtKit.RoundedPolygon(pts, 3);
            ArtKit.FillPath(c, bracket, new SKColor(0xB0, 0x6E, 0x3A));
        }
    }

    private static void Books(SKCanvas c, float x, float shelfY)
    {
        // Colours, heights and widths describe the same book at the same index, so the three
        // arrays must keep equal lengths.
        SKColor[] colours = [Palette.Coral, Palette.Sky, Palette.Sun, Palette.Violet, Palette.Grass];
        float[] heights = [150, 126, 160, 136, 118];
        float[] widths = [40, 46, 36, 44, 38];
        for (int i = 0; i < colours.Length; i++)
        {
            var rect = new SKRect(x, shelfY - heights[i], x + widths[i], shelfY);
            c.Save();
            // The last book leans left, turning on its lower left corner so that this corner stays
            // on the shelf. Save and Restore confine the turn to this one book.
            if (i == colours.Length - 1) c.RotateDegrees(-14, rect.Left, rect.Bottom);
            using var book = ArtKit.RoundRectPath(rect, 7);
            ArtKit.FillPath(c, book, ArtKit.Linear(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), Palette.Lighter(colours[i], 0.25f), Palette.Darker(colours[i], 0.12f)));
            ArtKit.StrokePath(c, book, Palette.Alpha(Palette.Darker(colours[i], 0.4f), 0.5f), 2);
            using (var band = ArtKit.Line(Palette.Alpha(Palette.White, 0.6f), 5))
            {
                c.DrawLine(rect.Left + 8, rect.Top + 22, rect.Right - 8, rect.Top + 22, band);
                c.DrawLine(rect.Left + 8, rect.Bottom - 22, rect.Right - 8, rect.Bottom - 22, band);
            }
            c.Restore();
            // Moves on by the book's width and a gap of 4, or 14 in front of the last book, which
            // needs room to lean.
            x += widths[i] + (i == colours.Length - 2 ? 14 : 4);
        }
    }

    private static void RingStack(SKCanvas c, float x, float shelfY)
    {
        using var pole = ArtKit.RoundRectPath(new SKRect(x - 8, shelfY - 170, x + 8, shelfY), 8);
        ArtKit.FillPath(c, pole, new SKColor(0xE8, 0xB0, 0x70));
        ArtKit.Circle(c, x, shelfY - 172, 16, Palette.Sun);
        SKColor[] colours = [Palette.Coral, Palette.Orange, Palette.Sun, Palette.Grass, Palette.Sky];
        for (int i = 0; i < colours.Length; i++)
        {
            // The rings get narrower by 9 on each side, from 60 to 24. The step of 30 equals a
            // ring's height, so they rest on one another, the lowest from 31 to 1 above the shelf.
            float w = 60 - i * 9, y = shelfY - 16 - i * 30;
            ArtKit.CandyRect(c, new SKRect(x - w, y - 15, x + w, y + 15), 15, colours[i], 3, 3, 3, sparkle: false);
        }
        ArtKit.CandyCircle(c, x, shelfY - 176, 18, Palette.Violet, 3, 3, 3);
    }

    private static void Rug(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using (var under = ArtKit.OvalPath(cx, cy + 10, rx, ry))
            ArtKit.BlurPath(c, under, Palette.Alpha(Palette.Navy, 0.25f), 10);
        SKColor[] rings = [Palette.Coral, new(0xFF, 0xE9, 0xA8), Palette.Teal, new(0xFF, 0xF4, 0xE0), Palette.Sun];
        // Full ovals go on from the largest to the smallest, each covering the middle of the one
        // before and leaving a ring. The factors are 1, 0.82, 0.64, 0.46 and 0.28.
        for (int i = 0; i < rings.Length; i++)
        {
            float k = 1 - i * 0.18f;
            using var ring = ArtKit.OvalPath(cx, cy, rx * k, ry * k);
            ArtKit.FillPath(c, ring, rings[i]);
            if (i == 0)
            {
                // The stitching lies within the outer ring, outside the next oval at 0.82, so that
                // one does not cover it when it is drawn.
                using var stitch = ArtKit.OvalPath(cx, cy, rx * 0.95f, ry * 0.9f);
                using var dash = ArtKit.Line(Palette.Alpha(Palette.White, 0.6f), 4);
                dash.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
                c.DrawPath(stitch, dash);
            }
        }
        using var tassel = ArtKit.Line(Palette.Darker(Palette.Coral, 0.15f), 5);
        // Five tassels at either end of the rug. They start 14 apart and end 16 apart, which fans
        // them out a little.
        for (int i = -1; i <= 1; i += 2)
            for (int k = -2; k <= 2; k++)
                c.DrawLine(cx + i * rx, cy + k * 14, cx + i * (rx + 22), cy + k * 16, tassel);
    }

    private static void BabyZone(SKCanvas c)
    {
        Sky(c, new SKColor(0xFF, 0xE1, 0xF0), new SKColor(0xDD, 0xF3, 0xFF), 800);
        Sunburst(c, 1600, 200, Palette.Alpha(Palette.White, 0.2f), 20);
        // The sunburst, this glow and the sun share one centre and have to be moved together.
        ArtKit.GlowSpot(c, 1600, 200, 260, new SKColor(0xFF, 0xF3, 0xB0), 0.6f);
        ArtKit.DrawSun(c, 1600, 200, 80, true, 0, 1.6f);
        var pinkShade = new SKColor(0xF6, 0xD6, 0xEC);
        ArtKit.DrawCloud(c, 300, 200, 320, 0.95f, true, pinkShade);
        ArtKit.DrawCloud(c, 860, 150, 240, 0.9f, true, pinkShade);
        ArtKit.DrawCloud(c, 1260, 300, 200, 0.85f, true, pinkShade);

        Hill(c, 300, 880, 1300, 260, new SKColor(0xD2, 0xF5, 0xDC), new SKColor(0xBB, 0xEC, 0xCB));
        Hill(c, 1650, 880, 1200, 300, new SKColor(0xCC, 0xF2, 0xE0), new SKColor(0xB2, 0xE8, 0xD0));
        Hill(c, 960, 1150, 2600, 330, new SKColor(0xB8, 0xEC, 0xC4), new SKColor(0x92, 0xDC, 0xA8));

        var pink = new SKColor(0xFF, 0xB0, 0xCF);
        var lilac = new SKColor(0xC9, 0xB4, 0xFF);
        var peach = new SKColor(0xFF, 0xC4, 0x9E);
        var butter = new SKColor(0xFF, 0xEE, 0x9A);
        var sky = new SKColor(0xA8, 0xDC, 0xFF);
        var stem = new SKColor(0x6E, 0xC8, 0x8A);
        StemFlower(c, 120, 1090, 470, 96, pink, butter, 30, true, stem);
        StemFlower(c, 300, 1090, 300, 70, lilac, butter, -20, false, stem);
        StemFlower(c, 470, 1090, 170, 50, peach, butter, 10, false, stem);
        StemFlower(c, 1810, 1090, 440, 100, lilac, butter, -30, true, stem);
        StemFlower(c, 1620, 1090, 280, 72, pink, butter, 24, false, stem);
        StemFlower(c, 1460, 1090, 150, 48, sky, butter, -8, false, stem);
        for (int i = 0; i < 9; i++)
        {
            // Nine small flowers run from 580 to 1340, between the tall ones at the sides, and
            // alternate between two heights low in the picture.
            float x = 580 + i * 95;
            ArtKit.DrawFlower(c, x, 1040 + (i % 2) * 18, 16, i % 3 == 0 ? pink : i % 3 == 1 ? lilac : butter, Palette.White, 5);
        }
        Butterfly(c, 430, 560, 70, pink, -15);
        Butterfly(c, 1500, 560, 60, lilac, 12);
        Butterfly(c, 680, 330, 44, peach, 8);
        Butterfly(c, 1340, 720, 40, sky, -6);
        // Hearts and bubbles draw from this one generator, so changing the number of hearts also
        // moves the bubbles.
        var rnd = ArtKit.Seeded(5);
        for (int i = 0; i < 14; i++)
        {
            // Even hearts fall between 40 and 560, odd ones between 1360 and 1880, which leaves
            // the middle free.
            float x = i % 2 == 0 ? 40 + rnd.NextSingle() * 520 : 1360 + rnd.NextSingle() * 520;
            float y = 250 + rnd.NextSingle() * 230;
            using var heart = ArtKit.HeartPath(x, y, 18 + rnd.NextSingle() * 16);
            // A third of the hearts are berry coloured; the others are white.
            ArtKit.FillPath(c, heart, Palette.Alpha(i % 3 == 0 ? Palette.Berry : Palette.White, 0.35f));
        }
        for (int i = 0; i < 10; i++)
        {
            // Unlike the hearts, the bubbles may appear across nearly the full width, but only in
            // the upper part, from 80 to 380.
            float x = 100 + rnd.NextSingle() * 1720, y = 80 + rnd.NextSingle() * 300;
            using var bubble = ArtKit.CirclePath(x, y, 8 + rnd.NextSingle() * 12);
            ArtKit.StrokePath(c, bubble, Palette.Alpha(Palette.White, 0.7f), 3);
        }
    }

    private static void Alphabet(SKCanvas c)
    {
        Sky(c, new SKColor(0xFF, 0xF4, 0xC8), new SKColor(0xFF, 0xE2, 0x9C), 840);
        // One paint serves all the dots. Odd rows are shifted by 32, half the spacing, and the
        // grid of 31 by 17 reaches the right edge at 1920 and the floor line at 832.
        using (var dot = ArtKit.Fill(Palette.Alpha(Palette.White, 0.35f)))
            for (int y = 0; y < 17; y++)
                for (int x = 0; x < 31; x++)
                    c.DrawCircle(x * 64 + (y % 2) * 32, y * 52, 5, dot);

        // the board: a calm middle for the game's letters
        var board = new SKRect(330, 236, 1590, 770);
        // The negative inset grows the board by 26 on each side, and the slate drawn next leaves
        // that much wood showing.
        using (var frame = ArtKit.RoundRectPath(ArtKit.Inset(board, -26), 44))
        {
            ArtKit.Shadow(c, frame, 14, 14, 0.3f);
            ArtKit.FillPath(c, frame, ArtKit.Vertical(board.Top - 26, board.Bottom + 26, new SKColor(0xF2, 0xB2, 0x6E), new SKColor(0xC8, 0x7C, 0x40)));
            ArtKit.StrokePath(c, frame, Palette.Alpha(new SKColor(0x8A, 0x4E, 0x24), 0.5f), 3);
        }
        using (var slate = ArtKit.RoundRectPath(board, 24))
        {
            // The light is centred 150 below the board's top, so the slate darkens towards its
            // lower corners.
            ArtKit.FillPath(c, slate, ArtKit.Radial(board.MidX, board.Top + 150, 900, new SKColor(0x3E, 0xB8, 0x9C), new SKColor(0x25, 0x8F, 0x7C)));
            // Shades the slate under its upper edge, so the frame seems to stand out in front of
            // it.
            ArtKit.InnerShadow(c, slate, 8, 0.35f, 24, 10);
            c.Save();
            // Holds the blurred smudges and the doodles inside the slate until the matching
            // Restore.
            c.ClipPath(slate, SKClipOperation.Intersect, true);
            // chalk smudges and doodles at the corners
            using (var smudge = ArtKit.Fill(Palette.Alpha(Palette.White, 0.05f)))
            {
                smudge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
                c.DrawOval(600, 380, 260, 80, smudge);
                c.DrawOval(1300, 600, 300, 70, smudge);
            }
            var chalk = Palette.Alpha(Palette.White, 0.55f);
            using (var star = ArtKit.StarPath(430, 300, 40, 0.5f, 5, 0.1f)) ArtKit.StrokePath(c, star, chalk, 5);
            using (var swirl = new SKPath())
            {
                swirl.MoveTo(1420, 310);
                swirl.CubicTo(1450, 250, 1530, 280, 1500, 330);
                swirl.CubicTo(1480, 360, 1440, 330, 1465, 305);
                ArtKit.StrokePath(c, swirl, chalk, 5);
            }
            // The thin weight of 0.09 makes the letters look like chalk lines, against the default
            // of 0.2.
            ArtKit.DrawLetter(c, 'A', new SKRect(400, 630, 460, 710), chalk, 0.09f);
            ArtKit.DrawLetter(c, 'b', new SKRect(470, 630, 530, 710), chalk, 0.09f);
            ArtKit.DrawLetter(c, 'c', new SKRect(535, 630, 595, 710), chalk, 0.09f);
            using (var sun = ArtKit.CirclePath(1460, 660, 30)) ArtKit.StrokePath(c, sun, chalk, 5);
            using (var rays = new SKPath())
            {
                // Eight rays, 45 degrees apart, run from 42 to 58 around a sun of radius 30. Each
                // has its own MoveTo, so one stroke call draws them all without joining them.
                for (int i = 0; i < 8; i++)
                {
                    rays.MoveTo(ArtKit.Polar(1460, 660, 42, i * 45));
                    rays.LineTo(ArtKit.Polar(1460, 660, 58, i * 45));
                }
                ArtKit.StrokePath(c, rays, chalk, 5);
            }
            c.Restore();
        }
        // The tray comes after the frame and slate, and before the chalk sticks, which stand in
        // front of its upper edge.
        using (var tray = ArtKit.RoundRectPath(new SKRect(board.Left + 80, board.Bottom + 14, board.Right - 80, board.Bottom + 40), 10))
        {
            ArtKit.Shadow(c, tray, 8, 6, 0.25f);
            ArtKit.FillPath(c, tray, ArtKit.Vertical(board.Bottom + 14, board.Bottom + 40, new SKColor(0xE8, 0xA0, 0x5C), new SKColor(0xB8, 0x70, 0x38)));
        }
        SKColor[] chalkColours = [Palette.White, Palette.Sun, Palette.Berry, Palette.Sky];
        for (int i = 0; i < chalkColours.Length; i++)
        {
            // The sticks are 56 long with a step of 70, so 14 is left between them.
            float x = board.Left + 150 + i * 70;
            using var stick = ArtKit.RoundRectPath(new SKRect(x, board.Bottom + 4, x + 56, board.Bottom + 20), 8);
            ArtKit.FillPath(c, stick, chalkColours[i]);
            ArtKit.StrokePath(c, stick, Palette.Alpha(Palette.Navy, 0.2f), 2);
        }

        // the alphabet line along the top of the wall
        using (var cord = new SKPath())
        {
            cord.MoveTo(0, 40);
            // The control point pulls the cord down to 55 at its middle, not to 70.
            // MakeHangingCards repeats this curve to place the cards, so the two have to agree.
            cord.QuadTo(960, 70, 1920, 40);
            ArtKit.StrokePath(c, cord, new SKColor(0xC8, 0x8A, 0x50), 4);
        }
        SKColor[] cards = [Palette.Coral, Palette.Orange, Palette.SunDeep, Palette.Grass, Palette.Sky, Palette.Violet, Palette.Berry];
        for (int i = 0; i < HangingCards.Length; i++)
        {
            // Takes rectangle, pin and tilt from the method that AlphabetBuntingBottom also uses,
            // so what is drawn matches what is reported.
            var rect = AlphabetCard(i, out float x, out float y, out float tilt);
            c.Save();
            // Turning about the pin at the middle of the card's upper edge makes it swing as if it
            // hung there. Letter, shadow and pin are drawn inside the same turn.
            c.RotateDegrees(tilt, x, y);
            using var card = ArtKit.RoundRectPath(rect, 16);
            ArtKit.Shadow(c, card, 6, 6, 0.2f);
            ArtKit.FillPath(c, card, ArtKit.Vertical(rect.Top, rect.Bottom, Palette.White, Palette.Cream));
            ArtKit.StrokePath(c, card, Palette.Alpha(cards[i % cards.Length], 0.8f), 5);
            // Seven colours for thirteen cards, so the remainder starts the sequence again at the
            // eighth.
            ArtKit.DrawLetter(c, HangingLetters[i], ArtKit.Inset(rect, 18), cards[i % cards.Length], 0.18f, Palette.Alpha(Palette.Darker(cards[i % cards.Length], 0.4f), 0.35f), 3);
            ArtKit.Circle(c, x, y + 4, 7, new SKColor(0xE0, 0x5A, 0x50));
            c.Restore();
        }

        // floor and scattered blocks
        ArtKit.FillRect(c, SKRect.Create(0, 840, W, H - 840), ArtKit.Vertical(840, H, new SKColor(0xA8, 0xDD, 0xF0), new SKColor(0x84, 0xC8, 0xE6)));
        // Drawn after the floor, this board covers both the wall's lower edge and the first 10
        // units of the floor.
        ArtKit.FillRect(c, SKRect.Create(0, 828, W, 22), ArtKit.Vertical(828, 850, Palette.White, new SKColor(0xE0, 0xEC, 0xF4)));
        ArtKit.DrawBlock(c, new SKRect(60, 900, 190, 1030), Palette.Coral, 'A', -6);
        ArtKit.DrawBlock(c, new SKRect(200, 910, 330, 1040), Palette.Sky, 'B', 4);
        // Rests on the two blocks before it: its lower edge at 902 meets their upper edges at 900
        // and 910, so it has to be drawn after them.
        ArtKit.DrawBlock(c, new SKRect(130, 772, 260, 902), Palette.Grass, 'C', -2);
        ArtKit.DrawBlock(c, new SKRect(360, 960, 460, 1060), Palette.Sun, 'D', 12);
        ArtKit.DrawBlock(c, new SKRect(1600, 905, 1730, 1035), Palette.Violet, 'X', 5);
        ArtKit.DrawBlock(c, new SKRect(1740, 895, 1870, 1025), Palette.Berry, 'Y', -4);
        // The top of the right-hand stack, ending at 898 above blocks that begin at 905 and 895.
        ArtKit.DrawBlock(c, new SKRect(1670, 768, 1800, 898), Palette.Orange, 'Z', 3);
        ArtKit.DrawBlock(c, new SKRect(1470, 965, 1570, 1065), Palette.Teal, 'S', -10);
        Crayon(c, 560, 1010, Palette.Coral, -8);
        Crayon(c, 610, 1040, Palette.Sky, 4);
        Crayon(c, 1320, 1020, Palette.Grass, 10);
        Shelf(c, 1660, 1890, 600);
        // Stands on the shelf of the line before, so both use 600.
        PencilCup(c, 1775, 600);
        Clock(c, 165, 420, 100);
    }

    /// <summary>Card <paramref name="i"/> of the alphabet line: its rectangle before it tilts about its pin at (x, y).</summary>
    private static SKRect AlphabetCard(int i, out float x, out float y, out float tilt)
    {
        var rect = HangingCards[i];
        x = rect.MidX;
        y = rect.Top;
        // The tilt repeats -3, 0 and 3 degrees along the line.
        tilt = (i % 3 - 1) * 3;
        return rect;
    }

    /// <summary>
    /// The lowest point of the alphabet line's cards, tilt and shadow included: buttons on the
    /// "Backgrounds/Alphabet" wall sit below it so they never cover the cards.
    /// </summary>
    public static float AlphabetBuntingBottom()
    {
        float bottom = 0f;
        for (int i = 0; i < HangingCards.Length; i++)
        {
            var r = AlphabetCard(i, out float x, out float y, out float tilt);
            // Turns the tilt into radians for the sine and cosine below.
            float a = tilt * MathF.PI / 180f;
            // With tilts this small the lowest point is one of the two lower corners, so only
            // those are turned about the pin. At 3 degrees such a corner lies 46 * sin + 98 * cos,
            // about 100.3, below the pin. The middle card's pin is at 63, so the method returns
            // about 163.3 + 12 = 175.3.
            foreach (var cx in (ReadOnlySpan<float>)[r.Left, r.Right])
                bottom = MathF.Max(bottom, y + (cx - x) * MathF.Sin(a) + (r.Bottom - y) * MathF.Cos(a));
        }
        // the card's shadow drops 6 px and blurs about as much again
        return bottom + 12f;
    }

    private static void Crayon(SKCanvas c, float x, float y, SKColor colour, float tilt)
    {
        c.Save();
        // (x, y) is the pivot, not the centre: the body runs from 70 to its left to 50 to its
        // right, and the tip reaches 84.
        c.RotateDegrees(tilt, x, y);
        var body = new SKRect(x - 70, y - 14, x + 50, y + 14);
        using var path = ArtKit.RoundRectPath(body, 8);
        ArtKit.Shadow(c, path, 5, 4, 0.2f);
        // The tip starts 2 units inside the body and is filled before it, so the body hides the
        // seam.
        var tip = new[] { new SKPoint(x + 48, y - 12), new SKPoint(x + 84, y), new SKPoint(x + 48, y + 12) };
        using var tipPath = ArtKit.RoundedPolygon(tip, 2, 5, 2);
        ArtKit.FillPath(c, tipPath, Palette.Darker(colour, 0.1f));
        ArtKit.FillPath(c, path, ArtKit.Vertical(body.Top, body.Bottom, Palette.Lighter(colour, 0.3f), Palette.Darker(colour, 0.1f)));
        using (var band = ArtKit.Line(Palette.Alpha(Palette.White, 0.7f), 4))
        {
            c.DrawLine(x - 50, body.Top + 4, x - 50, body.Bottom - 4, band);
            c.DrawLine(x + 30, body.Top + 4, x + 30, body.Bottom - 4, band);
        }
        c.Restore();
    }

    private static void Clock(SKCanvas c, float cx, float cy, float r)
    {
        using var rim = ArtKit.CirclePath(cx, cy, r);
        ArtKit.Shadow(c, rim, 8, 8, 0.25f);
        ArtKit.FillPath(c, rim, ArtKit.Vertical(cy - r, cy + r, Palette.Lighter(Palette.Coral, 0.2f), Palette.Darker(Palette.Coral, 0.15f)));
        using var face = ArtKit.CirclePath(cx, cy, r * 0.8f);
        ArtKit.FillPath(c, face, ArtKit.Vertical(cy - r, cy + r, Palette.White, Palette.Cream));
        SKColor[] ticks = [Palette.Sky, Palette.Grass, Palette.SunDeep, Palette.Violet];
        // Twelve marks, 30 degrees apart, beginning at three o'clock. Every third one is larger
        // and coloured, and i / 3 turns 0, 3, 6 and 9 into indexes 0 to 3, so ticks needs four
        // entries.
        for (int i = 0; i < 12; i++)
        {
            var p = ArtKit.Polar(cx, cy, r * 0.64f, i * 30);
            ArtKit.Circle(c, p.X, p.Y, i % 3 == 0 ? r * 0.07f : r * 0.04f, i % 3 == 0 ? ticks[i / 3] : Palette.Alpha(Palette.Navy, 0.35f));
        }
        using var hands = new SKPath();
        // Angles count from the right, so -60 points the short hand at one o'clock and -150 on the
        // next line points the long one at ten. Each hand starts with its own move to the centre,
        // so both fit in one path.
        hands.MoveTo(cx, cy); hands.LineTo(ArtKit.Polar(cx, cy, r * 0.42f, -60));
        hands.MoveTo(cx, cy); hands.LineTo(ArtKit.Polar(cx, cy, r * 0.55f, -150));
        ArtKit.StrokePath(c, hands, Palette.Navy, r * 0.07f);
        ArtKit.Circle(c, cx, cy, r * 0.08f, Palette.Coral);
        ArtKit.Oval(c, cx - r * 0.4f, cy - r * 0.55f, r * 0.2f, r * 0.1f, Palette.Alpha(Palette.White, 0.6f));
    }

    private static void PencilCup(SKCanvas c, float x, float bottom)
    {
        SKColor[] colours = [Palette.Coral, Palette.Sun, Palette.Grass, Palette.Violet];
        for (int i = 0; i < colours.Length; i++)
        {
            float px = x - 36 + i * 24;
            c.Save();
            // The pencils turn by -12, -4, 4 and 12 degrees about points level with the cup's
            // base, which fans them out at the top.
            c.RotateDegrees((i - 1.5f) * 8, px, bottom);
            // The pencil reaches down to 40 above the base, well below the cup's mouth at 110, so
            // the cup drawn later hides its lower end.
            using var pencil = ArtKit.RoundRectPath(new SKRect(px - 9, bottom - 170, px + 9, bottom - 40), 4);
            ArtKit.FillPath(c, pencil, colours[i]);
            // The tip's base lies 2 units inside the pencil, which avoids a gap between the two
            // fills.
            var tip = new[] { new SKPoint(px - 9, bottom - 168), new SKPoint(px, bottom - 196), new SKPoint(px + 9, bottom - 168) };
            using var tipPath = ArtKit.RoundedPolygon(tip, 2, 3, 2);
            ArtKit.FillPath(c, tipPath, new SKColor(0xF6, 0xD2, 0xA0));
            ArtKit.Circle(c, px, bottom - 190, 4, Palette.Darker(colours[i], 0.3f));
            c.Restore();
        }
        // A cup 132 wide at the mouth and 108 at the base, drawn after the pencils so that they
        // seem to stand in it.
        var cup = new[] { new SKPoint(x - 66, bottom - 110), new SKPoint(x + 66, bottom - 110), new SKPoint(x + 54, bottom), new SKPoint(x - 54, bottom) };
        using var cupPath = ArtKit.RoundedPolygon(cup, 10);
        ArtKit.Shadow(c, cupPath, 8, 8, 0.25f);
        ArtKit.FillPath(c, cupPath, ArtKit.Linear(new SKPoint(x - 66, 0), new SKPoint(x + 66, 0), Palette.Lighter(Palette.Sky, 0.3f), Palette.SkyDeep));
        using var star = ArtKit.StarPath(x, bottom - 55, 24, 0.5f, 5, 0.2f);
        ArtKit.FillPath(c, star, Palette.Alpha(Palette.White, 0.85f));
    }

    private static void Peacock(SKCanvas c)
    {
        Sky(c, new SKColor(0x7E, 0xDC, 0xD4), new SKColor(0xE4, 0xFA, 0xF2), 760);
        ArtKit.GlowSpot(c, 960, 120, 700, new SKColor(0xFF, 0xFB, 0xE0), 0.55f);
        ArtKit.DrawCloud(c, 540, 200, 260, 0.85f, true, new SKColor(0xCC, 0xF0, 0xEA));
        ArtKit.DrawCloud(c, 1420, 160, 300, 0.85f, true, new SKColor(0xCC, 0xF0, 0xEA));

        // hedges along the horizon
        var rnd = ArtKit.Seeded(3);
        using (var hedge = new SKPath())
        {
            // Circles with a radius of 90 to 120 every 110 units overlap into a bumpy edge. The
            // loop starts before the left side and runs past the right, so the hedge has no
            // visible ends.
            for (float x = -40; x < W + 80; x += 110)
                hedge.AddCircle(x, 740 - rnd.NextSingle() * 40, 90 + rnd.NextSingle() * 30);
            hedge.AddRect(new SKRect(-100, 740, W + 100, 900));
            // Merges the overlapping circles and the rectangle into one outline. Simplify gives
            // null on failure, and a copy is used then, so simple is a separate path either way
            // and can be disposed apart from hedge.
            using var simple = hedge.Simplify() ?? new SKPath(hedge);
            ArtKit.FillPath(c, simple, ArtKit.Vertical(600, 800, new SKColor(0x8A, 0xD6, 0x9E), new SKColor(0x62, 0xBB, 0x80)));
        }
        for (float x = 20; x < W; x += 150)
        {
            float y = 690 + (x * 7 % 50);
            ArtKit.Oval(c, x, y, 40, 22, Palette.Alpha(Palette.White, 0.14f));
            ArtKit.Circle(c, x + 50, y + 40, 6, Palette.Alpha(Palette.Berry, 0.6f));
            ArtKit.Circle(c, x + 66, y + 30, 5, Palette.Alpha(Palette.White, 0.7f));
        }
        // The meadow goes over the lower part of the hedge, so it is drawn after it.
        Hill(c, 960, 1180, 2800, 400, new SKColor(0x98, 0xDD, 0x76), new SKColor(0x5C, 0xB6, 0x52));
        // a winding stepping-stone path towards the middle
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            // Six stones climb from 1050 to 830 while the sine swings the path up to 80 to the
            // right and back, ending about 11 off the middle.
            float x = 960 + MathF.Sin(t * 3f) * 80, y = 1050 - t * 220;
            // Stones shrink from full size to 0.4 with distance, and the shadow and highlight
            // offsets shrink with them.
            float s = 1 - t * 0.6f;
            ArtKit.Oval(c, x, y + 6 * s, 70 * s, 22 * s, Palette.Alpha(Palette.Navy, 0.12f));
            ArtKit.Oval(c, x, y, 70 * s, 22 * s, new SKColor(0xF4, 0xEC, 0xDA));
            ArtKit.Oval(c, x - 12 * s, y - 5 * s, 34 * s, 8 * s, Palette.Alpha(Palette.White, 0.7f));
        }

        // The leaves fan out from a point outside the canvas, so their common base is not seen.
        // The direction 1 or -1 chooses the left or right corner.
        LeafCluster(c, -30, 1100, 1, 1.2f);
        LeafCluster(c, 1950, 1100, -1, 1.2f);
        HangingVine(c, 90, 0, 380, 1);
        HangingVine(c, 1830, 0, 330, -1);
        HangingVine(c, 260, 0, 200, 1);
        HangingVine(c, 1660, 0, 230, -1);
        StemFlower(c, 330, 1090, 160, 36, Palette.Berry, Palette.Sun, 10);
        StemFlower(c, 430, 1090, 110, 28, Palette.Orange, Palette.Sun, -8);
        StemFlower(c, 1590, 1090, 150, 36, Palette.Violet, Palette.Sun, -10);
        StemFlower(c, 1490, 1090, 100, 28, Palette.Coral, Palette.Sun, 6);
        Butterfly(c, 500, 520, 50, Palette.Orange, -10);
        Butterfly(c, 1460, 470, 44, Palette.Berry, 10);
    }

    /// <summary>Big glossy garden leaves fanning out of a bottom corner.</summary>
    private static void LeafCluster(SKCanvas c, float x, float y, int dir, float scale)
    {
        SKColor[] greens = [new(0x22, 0xA0, 0x4E), new(0x4C, 0xC2, 0x48), new(0x14, 0x8E, 0x62), new(0x66, 0xCE, 0x4E), new(0x2C, 0xB0, 0x6A)];
        // Angles and lengths pair up by index, so both arrays need the same number of entries.
        float[] angles = [-80, -58, -36, -14, 6];
        float[] lengths = [520, 600, 540, 430, 320];
        for (int i = 0; i < angles.Length; i++)
        {
            // Mirrors the fan for the right-hand corner: -58 becomes -122, the same slope leaning
            // the other way.
            float a = dir > 0 ? angles[i] : -180 - angles[i];
            float len = lengths[i] * scale;
            var tip = ArtKit.Polar(x, y, len, a);
            var mid = ArtKit.Polar(x, y, len * 0.55f, a);
            float w = len * 0.22f;
            // Measured from the origin, this point is really an offset: length w, at right angles
            // to the leaf. It is added for one side of the outline and subtracted for the other.
            var n = ArtKit.Polar(0, 0, w, a + 90);
            using var leaf = new SKPath();
            leaf.MoveTo(x, y);
            // Goes from the base to the tip along one side; the next curve returns along the
            // other. The offsets only move control points, so the leaf itself is narrower than w
            // on each side.
            leaf.CubicTo(mid.X + n.X, mid.Y + n.Y, tip.X + n.X * 0.5f, tip.Y + n.Y * 0.5f, tip.X, tip.Y);
            leaf.CubicTo(tip.X - n.X * 0.5f, tip.Y - n.Y * 0.5f, mid.X - n.X, mid.Y - n.Y, x, y);
            leaf.Close();
            ArtKit.Shadow(c, leaf, 8, 10, 0.25f);
            var g = greens[i % greens.Length];
            ArtKit.FillPath(c, leaf, ArtKit.Linear(new SKPoint(x, y), tip, Palette.Darker(g, 0.15f), Palette.Lighter(g, 0.25f)));
            using var vein = new SKPath();
            vein.MoveTo(x, y);
            // The slight offset of the control point gives the middle vein a gentle bend.
            vein.QuadTo(mid.X + n.X * 0.15f, mid.Y + n.Y * 0.15f, tip.X, tip.Y);
            ArtKit.StrokePath(c, vein, Palette.Alpha(Palette.Lighter(g, 0.5f), 0.6f), 6);
            for (int k = 1; k < 5; k++)
            {
                // Four pairs of ribs start at 0.36, 0.52, 0.68 and 0.84 of the leaf's length.
                var on = ArtKit.Polar(x, y, len * (0.2f + k * 0.16f), a);
                for (int s = -1; s <= 1; s += 2)
                {
                    // Ribs leave at 55 degrees to either side of the leaf's direction, leaning
                    // towards the tip, and shorten from 0.65w to 0.35w as the leaf narrows.
                    var side = ArtKit.Polar(on.X, on.Y, w * (0.75f - k * 0.1f), a + s * 55);
                    using var rib = new SKPath();
                    rib.MoveTo(on);
                    rib.LineTo(side);
                    ArtKit.StrokePath(c, rib, Palette.Alpha(Palette.Lighter(g, 0.4f), 0.4f), 4);
                }
            }
        }
    }

    private static void HangingVine(SKCanvas c, float x, float top, float length, int dir)
    {
        using var stem = new SKPath();
        // Starts 10 above top, so with top at 0 the round end of the stem lies off the canvas.
        stem.MoveTo(x, top - 10);
        // dir flips the sideways bends of the S curve, so vines on the left and right can mirror
        // each other.
        stem.CubicTo(x + dir * 40, top + length * 0.3f, x - dir * 30, top + length * 0.7f, x + dir * 10, top + length);
        ArtKit.StrokePath(c, stem, new SKColor(0x3E, 0x9A, 0x50), 7);
        using var measure = new SKPathMeasure(stem);
        float total = measure.Length;
        // Eight leaves at ninths of the stem's real length, with none on either end. Measuring
        // along the path spaces them evenly in spite of the bends.
        for (int i = 1; i < 9; i++)
        {
            float d = total * i / 9f;
            // A leaf is left out when the measure yields no position at that distance.
            if (!measure.GetPositionAndTangent(d, out var pos, out var tan)) continue;
            int side = i % 2 == 0 ? 1 : -1;
            // The leaf follows the stem's direction, turned by 60 degrees to one side and then the
            // other. Its centre is set 26 out from the stem on that line.
            float ang = MathF.Atan2(tan.Y, tan.X) * 180 / MathF.PI + side * 60;
            var centre = ArtKit.Polar(pos.X, pos.Y, 26, ang);
            using var leaf = DecorArt.Leaf(centre.X, centre.Y, 28, 14, ang);
            ArtKit.FillPath(c, leaf, ArtKit.Vertical(centre.Y - 20, centre.Y + 20, new SKColor(0x7C, 0xD4, 0x6A), new SKColor(0x46, 0xAE, 0x56)));
        }
    }

    private static void TitleMenu(SKCanvas c)
    {
        Sky(c, new SKColor(0x3C, 0xB2, 0xF6), new SKColor(0xD2, 0xF2, 0xFF), 900);
        Sunburst(c, 960, 860, Palette.Alpha(Palette.White, 0.16f), 24, 3);
        ArtKit.GlowSpot(c, 960, 640, 620, Palette.White, 0.4f);
        ArtKit.DrawCloud(c, 200, 200, 260, 0.9f);
        ArtKit.DrawCloud(c, 1720, 160, 300, 0.9f);
        ArtKit.DrawCloud(c, 1560, 330, 150, 0.7f);
        ArtKit.DrawCloud(c, 420, 120, 140, 0.7f);
        var rnd = ArtKit.Seeded(21);
        for (int i = 0; i < 12; i++)
        {
            float x = rnd.NextSingle() * W, y = 40 + rnd.NextSingle() * 420;
            // Moves sparkles out of the middle band from 600 to 1320, by 420 to the nearer side: x
            // 700 becomes 280 and x 1000 becomes 1420. That keeps the centre clear without using
            // another random number.
            if (x > 600 && x < 1320) x = x < 960 ? x - 420 : x + 420;
            ArtKit.DrawSparkle(c, x, y, 8 + rnd.NextSingle() * 10, Palette.White, 0.4f);
        }
        Hill(c, 300, 1120, 1400, 260, new SKColor(0x9A, 0xE0, 0x7A), new SKColor(0x6C, 0xC4, 0x58));
        Hill(c, 1620, 1120, 1400, 280, new SKColor(0x92, 0xDC, 0x72), new SKColor(0x64, 0xBE, 0x52));
        Hill(c, 960, 1180, 2400, 220, new SKColor(0x84, 0xD4, 0x62), new SKColor(0x56, 0xB4, 0x48));
        // fat cloud pillows where the rainbow comes down
        ArtKit.DrawCloud(c, 470, 960, 560);
        ArtKit.DrawCloud(c, 1450, 960, 560);
        ArtKit.DrawCloud(c, 250, 1010, 340);
        ArtKit.DrawCloud(c, 1680, 1010, 340);
    }

    private static void Rest(SKCanvas c)
    {
        Sky(c, new SKColor(0x0E, 0x17, 0x48), new SKColor(0x3A, 0x4C, 0xA0), 1000);
        // Uses the moon's centre, so it has to follow when DrawMoon's position below is changed.
        ArtKit.GlowSpot(c, 1560, 240, 520, new SKColor(0x8E, 0xA8, 0xFF), 0.25f);
        var rnd = ArtKit.Seeded(42);
        for (int i = 0; i < 120; i++)
        {
            float x = rnd.NextSingle() * W, y = rnd.NextSingle() * 760;
            float r = 1.5f + rnd.NextSingle() * 3f;
            // A faint disc 2.5 times the star's radius serves as a cheap halo under each of the
            // 120 stars.
            ArtKit.Circle(c, x, y, r * 2.5f, Palette.Alpha(new SKColor(0xFF, 0xF6, 0xC8), 0.08f));
            ArtKit.Circle(c, x, y, r, Palette.Alpha(new SKColor(0xFF, 0xF6, 0xD8), 0.45f + rnd.NextSingle() * 0.5f));
        }
        // Positions are listed as x, y pairs and read two at a time, so the number of entries must
        // be even. These sixteen make eight sparkles.
        float[] twinkles = [180, 120, 420, 300, 760, 90, 1180, 160, 1830, 460, 90, 520, 1320, 420, 640, 520];
        for (int i = 0; i < twinkles.Length; i += 2)
            ArtKit.DrawSparkle(c, twinkles[i], twinkles[i + 1], 14 + (i % 3) * 5, new SKColor(0xFF, 0xF0, 0xA0), 0.35f);
        ArtKit.DrawMoon(c, 1560, 240, 130);

        var nightShade = new SKColor(0x9C, 0xAE, 0xE6);
        SleepyCloud(c, 330, 330, 330, nightShade);
        SleepyCloud(c, 1180, 420, 250, nightShade);
        SleepyCloud(c, 780, 200, 160, nightShade, false);

        Hill(c, 300, 1100, 1400, 300, new SKColor(0x32, 0x42, 0x8E), new SKColor(0x26, 0x33, 0x78), false);
        Hill(c, 1600, 1100, 1400, 330, new SKColor(0x2E, 0x3C, 0x88), new SKColor(0x22, 0x2E, 0x70), false);
        // The houses come after the back hills and before the front one, so the front hill lies
        // over whatever part of them it reaches.
        House(c, 1460, 830, 1f);
        House(c, 1640, 860, 0.8f);
        House(c, 260, 860, 0.85f);
        Hill(c, 960, 1180, 2600, 240, new SKColor(0x26, 0x34, 0x7C), new SKColor(0x1A, 0x24, 0x5E), false);
        for (int i = 0; i < 14; i++)
        {
            // Takes its numbers from the generator that placed the stars, so changing the star
            // count also moves these lights.
            float x = 80 + rnd.NextSingle() * 1760, y = 860 + rnd.NextSingle() * 180;
            ArtKit.GlowSpot(c, x, y, 16, new SKColor(0xFF, 0xF0, 0x80), 0.5f);
            ArtKit.Circle(c, x, y, 3, new SKColor(0xFF, 0xF6, 0xB0));
        }
    }

    private static void SleepyCloud(SKCanvas c, float cx, float bottom, float width, SKColor shade, bool snore = true)
    {
        ArtKit.DrawCloud(c, cx, bottom, width, 0.92f, true, shade);
        // The face takes 0.3 of the cloud's width, 99 for a cloud 330 wide, and uses a softer ink
        // than the default navy.
        ArtKit.DrawFace(c, cx, bottom - width * 0.22f, width * 0.3f, sleepy: true, ink: new SKColor(0x3A, 0x48, 0x8A));
        if (!snore) return;
        // The letters begin near the upper right of the cloud.
        float zx = cx + width * 0.42f, zy = bottom - width * 0.5f;
        for (int i = 0; i < 3; i++)
        {
            float s = 22 + i * 10;
            // Each Z stands 30 further right and 40 higher than the one before, grows from 22 to
            // 32 to 42, and fades from 0.75 to 0.6 to 0.45, so they seem to drift away. The box is
            // given by its lower left corner.
            ArtKit.DrawLetter(c, 'Z', new SKRect(zx + i * 30, zy - i * 40 - s, zx + i * 30 + s, zy - i * 40), Palette.Alpha(Palette.White, 0.75f - i * 0.15f), 0.16f);
        }
    }

    private static void House(SKCanvas c, float x, float groundY, float s)
    {
        // The 20 below the ground line does not shrink with s, so even a small house is sunk into
        // the curve of the hill.
        var body = new SKRect(x - 60 * s, groundY - 90 * s, x + 60 * s, groundY + 20);
        using var wall = ArtKit.RoundRectPath(body, 8 * s);
        ArtKit.FillPath(c, wall, new SKColor(0x46, 0x55, 0xA6));
        // The roof starts 6 * s below the top of the wall and extends 20 * s past it on each side,
        // which hides the joint and forms eaves.
        var roof = new[] { new SKPoint(x - 80 * s, groundY - 84 * s), new SKPoint(x, groundY - 150 * s), new SKPoint(x + 80 * s, groundY - 84 * s) };
        using var roofPath = ArtKit.RoundedPolygon(roof, 8 * s, 10 * s, 8 * s);
        ArtKit.FillPath(c, roofPath, new SKColor(0x5A, 0x4A, 0x9E));
        var win = new SKRect(x - 22 * s, groundY - 62 * s, x + 22 * s, groundY - 22 * s);
        // The glow is drawn before the pane, so it shows as light spilling onto the wall around
        // the window.
        ArtKit.GlowSpot(c, win.MidX, win.MidY, 60 * s, new SKColor(0xFF, 0xD8, 0x70), 0.4f);
        using var pane = ArtKit.RoundRectPath(win, 6 * s);
        ArtKit.FillPath(c, pane, ArtKit.Vertical(win.Top, win.Bottom, new SKColor(0xFF, 0xF0, 0xA8), new SKColor(0xFF, 0xC2, 0x50)));
        // The bars have the same colour as the wall, so the window looks cut into four panes.
        using var bars = ArtKit.Line(new SKColor(0x46, 0x55, 0xA6), 4 * s);
        c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, bars);
        c.DrawLine(win.Left, win.MidY, win.Right, win.MidY, bars);
    }

    private static void Agreement(SKCanvas c)
    {
        Sky(c, new SKColor(0xFF, 0xFB, 0xF2), new SKColor(0xFF, 0xF3, 0xE2));
        var rnd = ArtKit.Seeded(9);
        // A single faint paint serves all 900 specks. Each takes three numbers in the order x, y,
        // radius.
        using (var grain = ArtKit.Fill(Palette.Alpha(new SKColor(0xC8, 0xA8, 0x80), 0.06f)))
            for (int i = 0; i < 900; i++)
                c.DrawCircle(rnd.NextSingle() * W, rnd.NextSingle() * H, 1 + rnd.NextSingle() * 2, grain);
        Vignette(c, new SKColor(0xFF, 0xD8, 0xC0), 0.35f);

        var border = new SKRect(50, 50, W - 50, H - 50);
        using var frame = ArtKit.RoundRectPath(border, 60);
        // The first colour is repeated at the end, so the rainbow closes without a visible seam
        // where the sweep meets itself. Evenly spaced stops follow from the null.
        var sweep = SKShader.CreateSweepGradient(new SKPoint(W / 2, H / 2),
            [Palette.Lighter(Palette.Berry, 0.45f), Palette.Lighter(Palette.Orange, 0.45f), Palette.Lighter(Palette.Sun, 0.4f),
             Palette.Lighter(Palette.Grass, 0.45f), Palette.Lighter(Palette.Sky, 0.4f), Palette.Lighter(Palette.Violet, 0.4f), Palette.Lighter(Palette.Berry, 0.45f)], null);
        // StrokePath disposes the shader, so sweep cannot be used after this line.
        ArtKit.StrokePath(c, frame, sweep, 18);
        using (var inner = ArtKit.RoundRectPath(ArtKit.Inset(border, 26), 40))
        using (var dash = ArtKit.Line(Palette.Alpha(new SKColor(0xE6, 0xB8, 0xA8), 0.8f), 4))
        {
            dash.PathEffect = SKPathEffect.CreateDash([16, 14], 0);
            c.DrawPath(inner, dash);
        }
        var pastel = new[] { Palette.Lighter(Palette.Berry, 0.35f), Palette.Lighter(Palette.Sky, 0.3f), Palette.Lighter(Palette.Sun, 0.2f), Palette.Lighter(Palette.Violet, 0.35f) };
        // The order is top left, top right, bottom left, bottom right. The signs computed in the
        // loop depend on it, and pastel supplies one colour for each.
        var corners = new[] { new SKPoint(130, 130), new SKPoint(W - 130, 130), new SKPoint(130, H - 130), new SKPoint(W - 130, H - 130) };
        for (int i = 0; i < 4; i++)
        {
            ArtKit.DrawFlower(c, corners[i].X, corners[i].Y, 40, pastel[i], Palette.Lighter(Palette.Sun, 0.3f), 6);
            // Even corners are on the left and the first two are at the top, so both signs point
            // into the page. For the last corner at (1790, 950) they are -1, which puts the heart
            // at (1700, 940) and the star at (1780, 860).
            float dx = i % 2 == 0 ? 1 : -1, dy = i < 2 ? 1 : -1;
            using var heart = ArtKit.HeartPath(corners[i].X + dx * 90, corners[i].Y + dy * 10, 26);
            ArtKit.FillPath(c, heart, Palette.Alpha(Palette.Berry, 0.3f));
            using var star = ArtKit.StarPath(corners[i].X + dx * 10, corners[i].Y + dy * 90, 16, 0.5f, 5, 0.25f);
            ArtKit.FillPath(c, star, Palette.Alpha(Palette.SunDeep, 0.4f));
        }
    }

    private static void Gallery(SKCanvas c)
    {
        Sky(c, new SKColor(0xE8, 0xEF, 0xF8), new SKColor(0xCC, 0xD8, 0xEA));
        ArtKit.GlowSpot(c, W / 2, H * 0.45f, 900, Palette.White, 0.5f);
        using (var minor = ArtKit.Line(Palette.Alpha(Palette.White, 0.22f), 2))
        using (var major = ArtKit.Line(Palette.Alpha(Palette.White, 0.45f), 3))
        {
            // Line sets round caps; flat ones make the grid lines end exactly at the canvas edges.
            minor.StrokeCap = SKStrokeCap.Butt;
            major.StrokeCap = SKStrokeCap.Butt;
            // Lines every 60 units divide the canvas into 32 by 18 squares, and every fourth line
            // is stronger, giving large squares of 240. The counts match a canvas of 1920 by 1080.
            for (int i = 0; i <= 32; i++)
                c.DrawLine(i * 60, 0, i * 60, H, i % 4 == 0 ? major : minor);
            for (int i = 0; i <= 18; i++)
                c.DrawLine(0, i * 60, W, i * 60, i % 4 == 0 ? major : minor);
        }
        var rnd = ArtKit.Seeded(17);
        SKColor[] tints = [Palette.Sky, Palette.Violet, Palette.Berry, Palette.Grass];
        for (int i = 0; i < 10; i++)
        {
            bool left = i % 2 == 0;
            // The glows stay within 320 of the left or right edge, so the middle remains neutral
            // behind what is shown on it.
            float x = left ? rnd.NextSingle() * 320 : W - rnd.NextSingle() * 320;
            float y = rnd.NextSingle() * H;
            // As i also decides the side, the left glows are sky or berry and the right ones
            // violet or grass. At an opacity of 0.07 they only tint the background.
            ArtKit.GlowSpot(c, x, y, 120 + rnd.NextSingle() * 120, tints[i % tints.Length], 0.07f);
        }
        Vignette(c, new SKColor(0x8E, 0xA0, 0xC0), 0.35f);
    }
}
