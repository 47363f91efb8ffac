using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.FishGames;

/// <summary>
/// The glow colours and what is made of them: the halo behind a fish, the jewel it gives, the chain the
/// jewels go into, the twinkle that plays on a halo, and the soft ring that marks an eye to tap.
/// </summary>
internal static class JewelArt
{
    /// <summary>The glow colours, in the order the game numbers them; the last two are never chosen.</summary>
    public static readonly SKColor[] GlowColours =
    [
        new(0xFF, 0x6F, 0xB5), // pink
        new(0xFF, 0x9A, 0x2E), // orange
        new(0xFF, 0xE0, 0x3A), // yellow
        new(0x4C, 0xD9, 0x64), // green
        new(0x3A, 0xA4, 0xFF), // blue
        new(0xA4, 0x6C, 0xFF), // violet
        new(0xFF, 0xFF, 0xFF), // white
        new(0x2E, 0xD4, 0xC4), // teal
    ];

    public const int Jewels = 6;
    public const int SparkleFrames = 6;

    public static void Register(ResourceCatalogue r)
    {
        for (int i = 0; i < GlowColours.Length; i++)
        {
            var colour = GlowColours[i];
            ArtKit.Add(r, "Fish/Glow/" + i, 560, 400, c => Glow(c, colour));
        }
        for (int i = 0; i < Jewels; i++)
        {
            var colour = GlowColours[i];
            ArtKit.Add(r, "Fish/Jewel/" + i, 160, 160, c => DrawJewel(c, 80, 82, 64, colour));
        }
        ArtKit.Add(r, "Fish/JewelEmpty", 160, 160, EmptySlot);
        ArtKit.Add(r, "Fish/ChainBar", 1500, 190, ChainBar);
        for (int i = 0; i < SparkleFrames; i++)
        {
            int frame = i;
            ArtKit.Add(r, "Fish/Sparkle/" + i, 256, 256, c => Sparkle(c, frame));
        }
        ArtKit.Add(r, "Fish/RedMarker", 200, 200, RedMarker);
    }

    private static void Glow(SKCanvas c, SKColor colour)
    {
        // an ellipse of light: a round radial gradient squashed to the fish's shape
        c.Save();
        c.Translate(280, 200);
        c.Scale(1, 380f / 540f);
        using var spot = ArtKit.CirclePath(0, 0, 270);
        ArtKit.FillPath(c, spot, ArtKit.Radial(0, 0, 270,
            [Palette.Alpha(Palette.Lighter(colour, 0.5f), 0.95f), Palette.Alpha(colour, 0.75f), Palette.Alpha(colour, 0.3f), Palette.Alpha(colour, 0f)],
            [0f, 0.45f, 0.75f, 1f]));
        c.Restore();
    }

    /// <summary>A cut jewel: crown and pavilion facets, lit from the upper left, with a twinkle.</summary>
    public static void DrawJewel(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        float top = cy - r * 0.62f, girdle = cy - r * 0.18f, tip = cy + r * 0.9f;
        var outline = new[]
        {
            new SKPoint(cx - r * 0.58f, top), new SKPoint(cx + r * 0.58f, top), new SKPoint(cx + r, girdle),
            new SKPoint(cx, tip), new SKPoint(cx - r, girdle),
        };
        using var gem = ArtKit.RoundedPolygon(outline, r * 0.06f);
        ArtKit.GlowSpot(c, cx, cy, r * 1.25f, colour, 0.35f);
        ArtKit.Shadow(c, gem, r * 0.08f, r * 0.07f, 0.3f);
        ArtKit.FillPath(c, gem, ArtKit.Linear(new SKPoint(cx - r, top), new SKPoint(cx + r, tip),
            Palette.Lighter(colour, 0.55f), colour, Palette.Darker(colour, 0.35f)));

        // facets: each a shade lighter or darker, as light bounces inside
        float[] shades = [0.45f, 0.15f, -0.1f, 0.3f];
        var crown = new[] { cx - r * 0.58f, cx - r * 0.2f, cx + r * 0.2f, cx + r * 0.58f };
        var belt = new[] { cx - r, cx - r * 0.4f, cx + r * 0.4f, cx + r };
        for (int i = 0; i < 3; i++)
        {
            var face = new[] { new SKPoint(crown[i], top), new SKPoint(crown[i + 1], top), new SKPoint(belt[i + 1], girdle), new SKPoint(belt[i], girdle) };
            using var p = ArtKit.RoundedPolygon(face, 0.5f);
            float shade = shades[i];
            ArtKit.FillPath(c, p, shade > 0 ? Palette.Alpha(Palette.White, shade * 0.7f) : Palette.Alpha(Palette.Navy, -shade));
        }
        for (int i = 0; i < 3; i++)
        {
            var face = new[] { new SKPoint(belt[i], girdle), new SKPoint(belt[i + 1], girdle), new SKPoint(cx, tip) };
            using var p = ArtKit.RoundedPolygon(face, 0.5f);
            float shade = shades[(i + 1) % 4] - 0.15f;
            ArtKit.FillPath(c, p, shade > 0 ? Palette.Alpha(Palette.White, shade * 0.6f) : Palette.Alpha(Palette.Navy, -shade * 0.8f));
        }
        using (var lines = new SKPath())
        {
            lines.MoveTo(cx - r, girdle); lines.LineTo(cx + r, girdle);
            for (int i = 1; i < 3; i++) { lines.MoveTo(crown[i], top); lines.LineTo(belt[i], girdle); lines.LineTo(cx, tip); }
            lines.MoveTo(crown[0], top); lines.LineTo(belt[0], girdle);
            lines.MoveTo(crown[3], top); lines.LineTo(belt[3], girdle);
            ArtKit.StrokePath(c, lines, Palette.Alpha(Palette.White, 0.55f), Math.Max(1f, r * 0.03f));
        }
        ArtKit.StrokePath(c, gem, Palette.Alpha(Palette.Darker(colour, 0.6f), 0.8f), Math.Max(1.5f, r * 0.05f));
        ArtKit.DrawSparkle(c, cx - r * 0.42f, top + r * 0.12f, r * 0.26f, Palette.White, 0.4f);
    }

    private static void EmptySlot(SKCanvas c)
    {
        // a soft socket pressed into the ribbon, waiting for its jewel
        using var rim = ArtKit.CirclePath(80, 80, 62);
        ArtKit.FillPath(c, rim, ArtKit.Vertical(18, 142, Palette.Alpha(Palette.White, 0.85f), Palette.Alpha(new SKColor(0xD8, 0xE4, 0xF4), 0.85f)));
        using var hole = ArtKit.CirclePath(80, 80, 48);
        ArtKit.FillPath(c, hole, ArtKit.Vertical(32, 128, new SKColor(0x7C, 0x9C, 0xD0), new SKColor(0xB4, 0xC8, 0xEA)));
        ArtKit.InnerShadow(c, hole, 8, 0.4f, 12, 6);
        ArtKit.StrokePath(c, rim, Palette.Alpha(Palette.Navy, 0.3f), 3);
        ArtKit.StrokePath(c, hole, Palette.Alpha(Palette.Navy, 0.25f), 2.5f);
        ArtKit.DrawSparkle(c, 80, 80, 10, Palette.White, 0);
    }

    private static void ChainBar(SKCanvas c)
    {
        var rect = new SKRect(14, 26, 1486, 160);
        var ribbon = new SKColor(0xFF, 0xD0, 0x6A);
        ArtKit.CandyRect(c, rect, 66, ribbon, 8, 8, 8, sparkle: false);
        using var edge = ArtKit.RoundRectPath(rect, 66);
        ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.Darker(ribbon, 0.6f), 0.5f), 3);
        // the necklace string running through, with little beads between the slots
        using (var cord = new SKPath())
        {
            cord.MoveTo(70, 93);
            for (int i = 0; i < 12; i++)
            {
                float x0 = 90 + i * 110, x1 = x0 + 110;
                cord.QuadTo((x0 + x1) / 2, 93 + (i % 2 == 0 ? 10 : -10), x1, 93);
            }
            ArtKit.StrokePath(c, cord, Palette.Alpha(Palette.Darker(ribbon, 0.45f), 0.55f), 6);
        }
        for (int i = 0; i < 12; i++)
        {
            float x = 145 + i * 110;
            ArtKit.Circle(c, x, 93, 9, Palette.Lighter(ribbon, 0.5f));
            using var bead = ArtKit.CirclePath(x, 93, 9);
            ArtKit.StrokePath(c, bead, Palette.Alpha(Palette.Darker(ribbon, 0.5f), 0.6f), 2);
            ArtKit.Circle(c, x - 3, 90, 3, Palette.Alpha(Palette.White, 0.9f));
        }
        ArtKit.DrawSparkle(c, 1440, 56, 12, Palette.White, 0.3f);
        ArtKit.DrawSparkle(c, 60, 56, 9, Palette.White, 0.3f);
    }

    private static void Sparkle(SKCanvas c, int frame)
    {
        // one smooth loop: size, turn and glow follow a cosine, so neighbouring frames differ softly
        float phase = frame / (float)SparkleFrames * MathF.Tau;
        float pulse = 0.5f + 0.5f * MathF.Cos(phase);
        float r = 70 + 30 * pulse;
        float turn = frame * 15f / SparkleFrames;
        var gold = new SKColor(0xFF, 0xF0, 0x9A);
        ArtKit.GlowSpot(c, 128, 128, 95 + 25 * pulse, gold, 0.35f + 0.25f * pulse);
        using (var star = ArtKit.TwinklePath(128, 128, r, 0.16f, turn))
            ArtKit.FillPath(c, star, ArtKit.Radial(128, 128, r, Palette.White, Palette.Lighter(gold, 0.3f), gold));
        using (var small = ArtKit.TwinklePath(128, 128, r * 0.55f, 0.2f, 45 + turn))
            ArtKit.FillPath(c, small, Palette.Alpha(Palette.White, 0.55f + 0.25f * pulse));
        ArtKit.Circle(c, 128, 128, 10 + 4 * pulse, Palette.White);
        // two little companions twinkling against the beat of the big one
        float other = 1 - pulse;
        using (var a = ArtKit.TwinklePath(196, 66, 14 + 8 * other, 0.2f))
            ArtKit.FillPath(c, a, Palette.Alpha(Palette.White, 0.5f + 0.4f * other));
        using (var b = ArtKit.TwinklePath(62, 190, 10 + 6 * other, 0.2f))
            ArtKit.FillPath(c, b, Palette.Alpha(Palette.White, 0.45f + 0.4f * other));
    }

    private static void RedMarker(SKCanvas c)
    {
        // warm, mid-bright and not fully saturated, so it reads as "here!" without being a red flash
        var ring = new SKColor(0xE8, 0x74, 0x6E);
        using var path = ArtKit.CirclePath(100, 100, 76);
        using (var glow = ArtKit.Line(Palette.Alpha(ring, 0.45f), 30))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
            c.DrawPath(path, glow);
        }
        ArtKit.StrokePath(c, path, Palette.Alpha(Palette.Darker(ring, 0.3f), 0.8f), 16);
        ArtKit.StrokePath(c, path, ring, 11);
        using var shine = new SKPath();
        shine.AddArc(new SKRect(24, 24, 176, 176), 200, 60);
        ArtKit.StrokePath(c, shine, Palette.Alpha(Palette.White, 0.6f), 4);
    }
}
