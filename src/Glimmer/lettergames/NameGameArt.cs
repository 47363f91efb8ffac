/*
 * Names, sizes and paints the letter games' pictures in code. Register, which NameGame calls
 * before it adds its two scenes, hands ArtKit a name, a size and a painter for each picture; the
 * scenes then ask for sprites by those names through the constants and name builders here. The
 * painters keep no state between them and share only the sizes, the tile and key rectangles and
 * the colour tables. Many of their coordinates are plain numbers that fit the registered size, so
 * a size and its painter have to change together.
 */
using System.Collections.Immutable;
using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.LetterGames;

/// <summary>
/// The name game's pictures: the starry sky it plays under, the title strip, a dark and a lit tile for
/// every letter (and the little star that stands for a space), the big letter bubbles the child taps,
/// the keys of the letter keyboard, the name field, and the letter hunt's card and its eight soft
/// flicker fields. Every letter is the game's stroke font, drawn thick and round.
/// </summary>
internal static class NameGameArt
{
    public const string Background = "NameGame/Background";
    public const string TitleStrip = "NameGame/TitleStrip";
    public const string Blank = "NameGame/Blank";
    public const string Field = "NameGame/Field";
    public const string DeleteKey = "NameGame/Key/Delete";
    public const string HuntCard = "LetterHunt/Card";
    public const string HuntArrow = "LetterHunt/Arrow";

    /// <summary>
    /// The scene gives its title tiles this size too. The painters reach it through TileRect and
    /// fixed star positions, which do not scale with it.
    /// </summary>
    public const float TileW = 150, TileH = 180;
    /// <summary>
    /// The picture's own size; the scene shows it at 440, so the 180 radius of the disc comes out
    /// near 172 on screen.
    /// </summary>
    public const float TargetSize = 460;
    /// <summary>A key's size, its touch area and its cap alike: a small finger's width and more.</summary>
    public const float KeySize = 128;

    /// <summary>The five dots under the name field, one for each letter a name needs.</summary>
    public const float DotSize = 76;
    public const float CardW = 1180, CardH = 620;
    /// <summary>
    /// Must not exceed the number of FlickerColours: FlickerField indexes that table with the layer
    /// number, so a ninth layer without a ninth colour would be out of range.
    /// </summary>
    public const int FlickerLayers = 8;

    // Soft pastel fields for the flicker: near in lightness, so a change reads as a calm colour shift.
    private static readonly ImmutableArray<SKColor> FlickerColours =
    [
        new(0xD9, 0xC8, 0xFF), new(0xC4, 0xD2, 0xFF), new(0xBF, 0xE6, 0xFF), new(0xC6, 0xF2, 0xD9),
        new(0xFF, 0xF1, 0xB8), new(0xFF, 0xDD, 0xBD), new(0xFF, 0xD3, 0xE6), new(0xC2, 0xF1, 0xEE),
    ];

    /// <summary>
    /// These builders expect what Register has added: capitals A to Z for letters and 0 to
    /// FlickerLayers - 1 for flicker fields. Key('D') gives "NameGame/Key/D", which cannot clash
    /// with the delete key's longer name.
    /// </summary>
    public static string Dark(char c) => "NameGame/Dark/" + c;
    public static string Lit(char c) => "NameGame/Lit/" + c;
    public static string Target(char c) => "NameGame/Target/" + c;
    public static string Key(char c) => "NameGame/Key/" + c;
    public static string Flicker(int i) => "LetterHunt/Flicker/" + i;

    /// <summary>A dot still waiting for its letter.</summary>
    public const string EmptyDot = "NameGame/Dot/Empty";

    /// <summary>Dot <paramref name="i"/> once its letter is typed, in its own rainbow colour.</summary>
    public static string LitDot(int i) => "NameGame/Dot/" + i;

    /// <summary>The letter's own bright colour: the rainbow round the alphabet.</summary>
    public static SKColor Colour(char c) => Palette.Rainbow[(c - 'A') % Palette.Rainbow.Length];

    /// <summary>
    /// The width and height given here are the space the painter draws in, so Sky's 1920 by 1080
    /// and Strip's 1760 by 250 have to agree with the numbers inside those methods.
    /// </summary>
    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, Background, 1920, 1080, Sky);
        ArtKit.Add(r, TitleStrip, 1760, 250, Strip);
        ArtKit.Add(r, Blank, TileW, TileH, BlankTile);
        ArtKit.Add(r, Field, 960, 140, NameField);
        ArtKit.Add(r, DeleteKey, KeySize, KeySize, Delete);
        ArtKit.Add(r, HuntCard, CardW, CardH, Card);
        ArtKit.Add(r, HuntArrow, 80, 80, Arrow);
        ArtKit.Add(r, EmptyDot, DotSize, DotSize, DotWaiting);
        // NameGameScene builds its row of dots from the same ShortestName, so raising it adds both
        // the dots and their pictures. The modulo starts the rainbow again if there are more dots
        // than colours.
        for (int i = 0; i < QorletterManager.ShortestName; i++)
        {
            var colour = Palette.Rainbow[i % Palette.Rainbow.Length];
            ArtKit.Add(r, LitDot(i), DotSize, DotSize, k => DotLit(k, colour));
        }
        for (char ch = 'A'; ch <= 'Z'; ch++)
        {
            // A for loop has one variable that its lambdas would share. Without this copy, a
            // painter run after the loop would see '[', the character after 'Z', instead of its
            // own letter.
            char c = ch;
            ArtKit.Add(r, Dark(c), TileW, TileH, k => DarkTile(k, c));
            ArtKit.Add(r, Lit(c), TileW, TileH, k => LitTile(k, c));
            ArtKit.Add(r, Target(c), TargetSize, TargetSize, k => Bubble(k, c));
            ArtKit.Add(r, Key(c), KeySize, KeySize, k => KeyCap(k, c));
        }
        for (int i = 0; i < FlickerLayers; i++)
        {
            // Copied for the same reason as the letter above: a late painter would otherwise read
            // 8, one past the last flicker colour.
            int n = i;
            ArtKit.Add(r, Flicker(n), CardW - 60, CardH - 60, k => FlickerField(k, n));
        }
    }

    private static void Sky(SKCanvas c)
    {
        var rect = new SKRect(0, 0, 1920, 1080);
        ArtKit.FillRect(c, rect, ArtKit.Vertical(0, 1080,
            [new SKColor(0x7E, 0xC8, 0xFF), new SKColor(0xB8, 0xB4, 0xFF), new SKColor(0xFF, 0xD6, 0xE8)], [0f, 0.55f, 1f]));
        // One generator serves the lights, the sparkles and the flowers in turn. Adding, removing
        // or reordering a draw from it moves everything painted after that point.
        var rng = ArtKit.Seeded(91);
        // soft bokeh lights drifting across the sky
        for (int i = 0; i < 26; i++)
        {
            // Centres stay above y 820, and the hills painted later cover whatever glow reaches
            // below their crests.
            float x = (float)rng.NextDouble() * 1920, y = (float)rng.NextDouble() * 820;
            float rad = 30 + (float)rng.NextDouble() * 90;
            var tint = Palette.Rainbow[rng.Next(Palette.Rainbow.Length)];
            ArtKit.GlowSpot(c, x, y, rad, Palette.Lighter(tint, 0.6f), 0.28f);
        }
        ArtKit.DrawCloud(c, 260, 330, 360, 0.85f);
        ArtKit.DrawCloud(c, 1640, 300, 420, 0.8f);
        ArtKit.DrawCloud(c, 1120, 470, 260, 0.6f);
        for (int i = 0; i < 18; i++)
        {
            float x = 60 + (float)rng.NextDouble() * 1800, y = 40 + (float)rng.NextDouble() * 560;
            ArtKit.DrawSparkle(c, x, y, 8 + (float)rng.NextDouble() * 12, Palette.White, 0.5f);
        }
        ArtKit.DrawMoon(c, 1780, 520, 46, face: true);

        // two rolling hills with flowers, so the letters have somewhere to land
        using (var back = new SKPath())
        {
            // The curve is only the crest; the lines through the two bottom corners close the
            // shape, so the fill reaches the foot of the picture.
            back.MoveTo(0, 900);
            back.CubicTo(420, 780, 900, 860, 1300, 830);
            back.CubicTo(1600, 810, 1800, 860, 1920, 840);
            back.LineTo(1920, 1080);
            back.LineTo(0, 1080);
            back.Close();
            ArtKit.FillPath(c, back, ArtKit.Vertical(800, 1080, Palette.Lighter(Palette.Grass, 0.35f), Palette.Grass));
        }
        using (var front = new SKPath())
        {
            // Painted after the back hill so that it overlaps it, with its shadow laid down before
            // its own fill.
            front.MoveTo(0, 980);
            front.CubicTo(500, 920, 1100, 1010, 1920, 950);
            front.LineTo(1920, 1080);
            front.LineTo(0, 1080);
            front.Close();
            ArtKit.Shadow(c, front, -6, 10, 0.12f);
            ArtKit.FillPath(c, front, ArtKit.Vertical(920, 1080, Palette.Grass, Palette.GrassDeep));
        }
        for (int i = 0; i < 14; i++)
        {
            // The 14 flowers are spaced 135 apart with up to 40 of jitter, so the last stands
            // between 1825 and 1865, inside the 1920 width. With y from 1000 to 1050 they all root
            // below the front crest, which is no lower than 980.
            float x = 70 + i * 135 + (float)rng.NextDouble() * 40;
            float y = 1000 + (float)rng.NextDouble() * 50;
            ArtKit.DrawFlower(c, x, y, 16 + (float)rng.NextDouble() * 8, Palette.Rainbow[i % Palette.Rainbow.Length], Palette.Sun);
        }
    }

    private static void Strip(SKCanvas c)
    {
        // Leaves 14 clear above and 24 below, so the strip's middle is at y 120 rather than 125;
        // the two end stars are centred on that same line, 60 in from either side.
        var rect = new SKRect(16, 14, 1744, 226);
        ArtKit.CandyRect(c, rect, 90, Palette.Cream, 9, 9, 8, sparkle: false);
        using var edge = ArtKit.RoundRectPath(ArtKit.Inset(rect, 14), 78);
        ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.SunDeep, 0.65f), 5);
        ArtKit.DrawStar(c, 60, 120, 26, Palette.Sun);
        ArtKit.DrawStar(c, 1700, 120, 26, Palette.Sun);
    }

    /// <summary>
    /// The dark and the lit tile share this body, 130 by 156. The scene lays the lit picture over
    /// the dark one at the same place and size, so a different rectangle for either would make the
    /// tile jump as it lights.
    /// </summary>
    private static readonly SKRect TileRect = new(10, 10, 140, 166);

    private static void DarkTile(SKCanvas c, char ch)
    {
        var slate = new SKColor(0x8C, 0x8F, 0xBE);
        ArtKit.CandyRect(c, TileRect, 30, slate, 5, 6, 5, sparkle: false);
        ArtKit.DrawLetter(c, ch, ArtKit.Inset(TileRect, 26), new SKColor(0x63, 0x66, 0x9C), 0.2f,
            Palette.Alpha(Palette.White, 0.35f), 3);
    }

    private static void LitTile(SKCanvas c, char ch)
    {
        // Colour subtracts 'A' and wraps, so 'A' takes the first rainbow colour and 'C' the third.
        // A character before 'A' would give a negative index and fail.
        var colour = Colour(ch);
        // Goes down first, centred on the tile body, so the candy covers its middle and only a
        // halo shows in the margin.
        ArtKit.GlowSpot(c, 75, 88, 80, Palette.Lighter(colour, 0.4f), 0.6f);
        ArtKit.CandyRect(c, TileRect, 30, colour, 5, 6, 5);
        ArtKit.DrawLetter(c, ch, ArtKit.Inset(TileRect, 24), Palette.White, 0.21f,
            Palette.Alpha(Palette.Darker(colour, 0.5f), 0.6f), 4);
        ArtKit.DrawSparkle(c, 122, 30, 11, Palette.White, 0.7f);
    }

    private static void BlankTile(SKCanvas c)
    {
        // Draws no tile body, only a star, but in a picture of full tile size, so a space takes
        // the same room in the title as a letter.
        ArtKit.DrawStar(c, 75, 92, 22, Palette.Alpha(Palette.White, 0.85f));
    }

    private static void Bubble(SKCanvas c, char ch)
    {
        var colour = Colour(ch);
        // The centre sits 6 above the middle of the picture: at (230, 224) with radius 180 the
        // disc leaves 44 clear above and 56 below.
        const float cx = TargetSize / 2, cy = TargetSize / 2 - 6, r = 180;
        ArtKit.GlowSpot(c, cx, cy, 228, Palette.Lighter(colour, 0.5f), 0.55f);
        ArtKit.CandyCircle(c, cx, cy, r, colour, 12, 10, 10);
        using (var ring = ArtKit.CirclePath(cx, cy, r - 22))
            ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.White, 0.45f), 6);
        ArtKit.DrawLetter(c, ch, new SKRect(cx - 110, cy - 115, cx + 110, cy + 115), Palette.White, 0.2f,
            Palette.Alpha(Palette.Darker(colour, 0.55f), 0.7f), 9);
        ArtKit.DrawSparkle(c, cx + 120, cy - 130, 20, Palette.White, 0.8f);
        ArtKit.DrawSparkle(c, cx - 140, cy + 110, 13, Palette.White, 0.6f);
    }

    // The cap fills its key, so what looks like the key is what takes the tap.
    private static readonly SKRect KeyRect = new(3, 2, KeySize - 3, KeySize - 5);

    private static void KeyCap(SKCanvas c, char ch)
    {
        ArtKit.CandyRect(c, KeyRect, 28, Palette.Cream, 5, 7, 4, sparkle: false);
        // The outline runs along the cap's own edge, so half of its 4 width falls outside: it
        // spans 1 to 127 across and 0 to 125 down, still within the 128 picture.
        using (var edge = ArtKit.RoundRectPath(KeyRect, 28))
            ArtKit.StrokePath(c, edge, Palette.Alpha(Colour(ch), 0.9f), 4);
        ArtKit.DrawLetter(c, ch, ArtKit.Inset(KeyRect, 26), Palette.Darker(Colour(ch), 0.25f), 0.2f,
            Palette.Alpha(Palette.White, 0.8f), 3);
    }

    private static void Delete(SKCanvas c)
    {
        ArtKit.CandyRect(c, KeyRect, 28, Palette.Coral, 5, 7, 4, sparkle: false);
        // a rounded left-pointing tag with a cross in it
        const float k = KeySize / 120f;
        // The points below are written on a 120 grid and multiplied by k, so the tag and its cross
        // grow with KeySize. At 128, k is about 1.067 and the tag's right side, 100, lands near
        // 107.
        using var tag = new SKPath();
        tag.MoveTo(30 * k, 62 * k);
        tag.LineTo(52 * k, 38 * k);
        tag.LineTo(100 * k, 38 * k);
        tag.LineTo(100 * k, 86 * k);
        tag.LineTo(52 * k, 86 * k);
        tag.Close();
        ArtKit.StrokePath(c, tag, Palette.White, 8 * k);
        using var cross = new SKPath();
        // The second MoveTo lifts the pen, so one path holds two separate strokes. They cross at
        // height 62, level with the tag's point.
        cross.MoveTo(62 * k, 50 * k);
        cross.LineTo(84 * k, 74 * k);
        cross.MoveTo(84 * k, 50 * k);
        cross.LineTo(62 * k, 74 * k);
        ArtKit.StrokePath(c, cross, Palette.White, 8 * k);
    }

    /// <summary>A soft sunken hollow: a letter still to come.</summary>
    private static void DotWaiting(SKCanvas c)
    {
        // The middle is 38, which makes the hollow's radius 28. DotLit uses the same radius, so a
        // dot keeps its size when NameDots swaps one picture for the other.
        const float m = DotSize / 2f;
        using var hollow = ArtKit.CirclePath(m, m, m - 10);
        ArtKit.FillPath(c, hollow, new SKColor(0xE6, 0xEA, 0xF6));
        ArtKit.InnerShadow(c, hollow, 4, 0.25f, 8, 4);
        ArtKit.StrokePath(c, hollow, Palette.Alpha(Palette.Navy, 0.35f), 4);
    }

    /// <summary>A shiny bead of colour: a letter typed.</summary>
    private static void DotLit(SKCanvas c, SKColor colour)
    {
        const float m = DotSize / 2f;
        ArtKit.GlowSpot(c, m, m, m, Palette.Lighter(colour, 0.45f), 0.55f);
        // Sits 2 higher than the hollow it replaces, over a glow that spreads to the full 38 and
        // so shows round the bead.
        ArtKit.CandyCircle(c, m, m - 2, m - 10, colour, 4, 4, 3);
        ArtKit.DrawSparkle(c, m + 14, m - 16, 7, Palette.White, 0.85f);
    }

    private static void NameField(SKCanvas c)
    {
        var rect = new SKRect(10, 10, 950, 130);
        // A radius of 60 is half the 120 height, which makes both ends full half circles.
        using var shape = ArtKit.RoundRectPath(rect, 60);
        ArtKit.Shadow(c, shape, 5, 6, 0.25f);
        ArtKit.FillPath(c, shape, Palette.White);
        ArtKit.InnerShadow(c, shape, 6, 0.18f, 14, 6);
        ArtKit.StrokePath(c, shape, Palette.Alpha(Palette.SkyDeep, 0.8f), 5);
        // a little pencil at the right end says "write here", clear of the text
        c.Save();
        // Turns about (880, 70), the middle of the pencil's body, so the pencil tilts in place.
        // The tip at (834, 70) swings to about (842, 96), pointing down and to the left. Save and
        // Restore confine the turn to the pencil.
        c.RotateDegrees(-35, 880, 70);
        using (var body = ArtKit.RoundRectPath(new SKRect(850, 60, 910, 80), 6))
            ArtKit.FillPath(c, body, Palette.Sun);
        using (var tip = new SKPath())
        {
            tip.MoveTo(850, 60);
            tip.LineTo(834, 70);
            tip.LineTo(850, 80);
            tip.Close();
            ArtKit.FillPath(c, tip, Palette.Navy);
        }
        c.Restore();
    }

    private static void Card(SKCanvas c)
    {
        // a thick rounded frame whose middle is clear, so the flicker field behind shows through
        var outer = new SKRect(8, 8, CardW - 8, CardH - 12);
        using var frame = ArtKit.RoundRectPath(outer, 70);
        // The hole comes to 1096 by 532, a little smaller than the 1120 by 560 flicker fields, so
        // a field centred behind the card has its edges hidden under the frame.
        using var hole = ArtKit.RoundRectPath(ArtKit.Inset(outer, 34), 48);
        using var ring = frame.Op(hole, SKPathOp.Difference);
        ArtKit.Shadow(c, ring, 7, 9, 0.3f);
        ArtKit.FillPath(c, ring, ArtKit.Vertical(outer.Top, outer.Bottom, Palette.Lighter(Palette.Violet, 0.45f), Palette.Violet));
        // The radius of 62 is the frame's 70 less the inset of 8, which keeps the gloss line
        // parallel to the edge round the corners.
        using (var gloss = ArtKit.RoundRectPath(ArtKit.Inset(outer, 8), 62))
            ArtKit.StrokePath(c, gloss, Palette.Alpha(Palette.White, 0.45f), 4);
        ArtKit.StrokePath(c, hole, Palette.Alpha(Palette.Navy, 0.35f), 4);
        float[] xs = [70, CardW - 70];
        // The frame stops 12 short of the bottom but 8 short of the top, hence 74 here against 70:
        // all four stars end up 62 in from the frame's outer edges.
        float[] ys = [70, CardH - 74];
        foreach (var x in xs)
            foreach (var y in ys)
                ArtKit.DrawStar(c, x, y, 20, Palette.Sun);
    }

    private static void Arrow(SKCanvas c)
    {
        // points up at the letter being looked for
        var pts = new[] { new SKPoint(40, 10), new SKPoint(72, 62), new SKPoint(8, 62) };
        using var arrow = ArtKit.RoundedPolygon(pts, 10, 8, 8);
        ArtKit.Shadow(c, arrow, 3, 3, 0.3f);
        // The gradient runs from the tip at y 10 to the base at y 62, so moving the points means
        // moving these two numbers as well.
        ArtKit.FillPath(c, arrow, ArtKit.Vertical(10, 62, Palette.Sun, Palette.SunDeep));
        ArtKit.StrokePath(c, arrow, Palette.Alpha(Palette.White, 0.9f), 4);
    }

    private static void FlickerField(SKCanvas c, int n)
    {
        // Repeats the size that Register gives this picture, 1120 by 560; the 60 has to be the
        // same in both places.
        float w = CardW - 60, h = CardH - 60;
        var colour = FlickerColours[n];
        var rect = new SKRect(0, 0, w, h);
        using var shape = ArtKit.RoundRectPath(rect, 52);
        // The radius, 728, is longer than the 626 from the middle to a corner of the rectangle, so
        // the blend is still under way at the edges and makes no visible ring.
        ArtKit.FillPath(c, shape, ArtKit.Radial(w / 2, h / 2, w * 0.65f, Palette.Lighter(colour, 0.55f), colour));
        c.Save();
        // Glow spots may be centred right at an edge with a radius of up to 150; the clip stops
        // them painting over the clear rounded corners.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Seeding with the layer number gives the eight fields different spot patterns.
        var rng = ArtKit.Seeded(300 + n);
        for (int i = 0; i < 9; i++)
        {
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            ArtKit.GlowSpot(c, x, y, 60 + (float)rng.NextDouble() * 90, Palette.Lighter(colour, 0.7f), 0.5f);
        }
        c.Restore();
    }
}
