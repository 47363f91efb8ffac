using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.Art;

/// <summary>The loading screen and its spinner.</summary>
internal static class OverlayArt
{
    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Overlays/Spinner", 300, 300, c => Spinner(c, 150, 150, 1f));
        ArtKit.Add(r, "Overlays/Loading", 1920, 1080, Loading);
        ArtKit.Add(r, "Overlays/RestClock", ClockSize, ClockSize, RestClock);
        ArtKit.Add(r, "Overlays/RestDial", DialSize, DialSize, RestDial);
        ArtKit.Add(r, "Overlays/RestDialHand", DialHandWidth, DialSize, RestDialHand);
    }

    public const float DialSize = 320;

    /// <summary>The hand's picture: a strip as tall as the dial, so it turns about the dial's centre.</summary>
    public const float DialHandWidth = 40;

    /// <summary>How far from the rest dial's centre its minute beads sit, as a share of its size.</summary>
    public const float DialBeadRadius = 124f / DialSize;

    /// <summary>
    /// The rest's dial: a night-blue face in a lavender rim with a sleepy moon in the middle and a
    /// socket for each of the rest's minutes round the edge. The scene lays a star-gold bead in every
    /// socket whose minute is still to come and turns a hand over it, so the gold arc that is left is
    /// the time left, like a kitchen timer's.
    /// </summary>
    private static void RestDial(SKCanvas c)
    {
        const float cx = DialSize / 2, cy = DialSize / 2, r = 146;
        ArtKit.CandyCircle(c, cx, cy, r, new SKColor(0xB9, 0x9C, 0xFF), 8, 6, 6);
        using (var face = ArtKit.CirclePath(cx, cy, r - 16))
        {
            ArtKit.FillPath(c, face, ArtKit.Radial(cx - 30, cy - 40, r * 1.2f, new SKColor(0x3B, 0x4A, 0x9A), new SKColor(0x25, 0x2F, 0x72), Palette.Navy));
            ArtKit.InnerShadow(c, face, 5, 0.35f, 10, 6);
        }
        float bead = DialBeadRadius * DialSize;
        for (int i = 0; i < 30; i++)
        {
            var p = ArtKit.Polar(cx, cy, bead, -90 + i * 12);
            ArtKit.Circle(c, p.X, p.Y, 6.5f, Palette.Alpha(Palette.White, 0.16f));
        }
        // The top, where the hand starts and the rest ends: a little star.
        using (var star = ArtKit.StarPath(cx, cy - r + 2, 16, 0.48f))
        {
            ArtKit.Shadow(c, star, 2, 2);
            ArtKit.FillPath(c, star, Palette.Sun);
            ArtKit.StrokePath(c, star, Palette.Darker(Palette.SunDeep, 0.2f), 2.5f);
        }
        ArtKit.DrawMoon(c, cx + 10, cy + 4, 52, face: true, glow: 1.5f);
    }

    /// <summary>The rest dial's hand, drawn pointing at the top from the picture's centre, so it turns about it.</summary>
    private static void RestDialHand(SKCanvas c)
    {
        const float cx = DialHandWidth / 2, cy = DialSize / 2;
        float tip = DialBeadRadius * DialSize - 22;
        using (var hand = new SKPath())
        {
            hand.MoveTo(cx, cy + 14);
            hand.LineTo(cx, cy - tip);
            ArtKit.StrokePath(c, hand, Palette.Alpha(Palette.Navy, 0.55f), 15);
            ArtKit.StrokePath(c, hand, Palette.Cream, 9);
        }
        ArtKit.CandyCircle(c, cx, cy, 13, Palette.Sun, 3, 3, 2);
        using var tipStar = ArtKit.StarPath(cx, cy - tip, 13, 0.5f);
        ArtKit.FillPath(c, tipStar, Palette.Cream);
        ArtKit.StrokePath(c, tipStar, Palette.Alpha(Palette.Navy, 0.5f), 2.5f);
    }

    public const float ClockSize = 240;

    /// <summary>How far from the clock picture's centre its minute beads sit, as a share of its size.</summary>
    public const float ClockBeadRadius = 84f / ClockSize;

    /// <summary>Where the clock face's centre is in its picture, as a share of its size (the bells sit above it).</summary>
    public const float ClockFaceY = 132f / ClockSize;

    /// <summary>
    /// A little alarm clock with a sleepy smile: it comes out in a corner for the last minute before the
    /// rest. The beads that count the minute down are laid on its rim by the scene.
    /// </summary>
    private static void RestClock(SKCanvas c)
    {
        const float cx = ClockSize / 2, cy = 132, r = 96;
        // bells and their little hammer
        foreach (int side in new[] { -1, 1 })
        {
            var bell = ArtKit.Polar(cx, cy, r + 8, -90 + side * 42);
            ArtKit.CandyCircle(c, bell.X, bell.Y, 26, Palette.SunDeep, 4, 4, 3);
        }
        using (var stem = new SKPath())
        {
            stem.MoveTo(cx, cy - r - 4);
            stem.LineTo(cx, cy - r - 20);
            ArtKit.StrokePath(c, stem, Palette.Darker(Palette.SunDeep, 0.3f), 8);
        }
        // feet
        foreach (int side in new[] { -1, 1 })
        {
            var foot = ArtKit.Polar(cx, cy, r - 6, 90 + side * 38);
            ArtKit.Oval(c, foot.X, foot.Y + 8, 14, 10, Palette.Darker(Palette.SunDeep, 0.25f));
        }
        // body and face
        ArtKit.CandyCircle(c, cx, cy, r, Palette.Sun, 7, 6, 5);
        using (var face = ArtKit.CirclePath(cx, cy, r - 24))
        {
            ArtKit.FillPath(c, face, ArtKit.Radial(cx - 18, cy - 22, r, Palette.White, Palette.Cream, new SKColor(0xFF, 0xEB, 0xC4)));
            ArtKit.StrokePath(c, face, Palette.Alpha(Palette.Darker(Palette.SunDeep, 0.4f), 0.5f), 3);
        }
        // hands at "nearly time", drawn behind the smile
        using (var hands = new SKPath())
        {
            hands.MoveTo(cx, cy);
            var minute = ArtKit.Polar(cx, cy, 50, -90);
            hands.LineTo(minute.X, minute.Y);
            hands.MoveTo(cx, cy);
            var hour = ArtKit.Polar(cx, cy, 32, -30);
            hands.LineTo(hour.X, hour.Y);
            ArtKit.StrokePath(c, hands, Palette.Alpha(Palette.Navy, 0.35f), 6);
        }
        ArtKit.Circle(c, cx, cy, 6, Palette.Alpha(Palette.Navy, 0.5f));
        ArtKit.DrawFace(c, cx, cy + 26, 62, sleepy: true);
    }

    /// <summary>A ring of glossy dots growing round the circle, so it reads as motion even standing still.</summary>
    public static void Spinner(SKCanvas c, float cx, float cy, float scale)
    {
        const int count = 10;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1);
            float r = (12 + 15 * t) * scale;
            var p = ArtKit.Polar(cx, cy, 106 * scale, -90 + i * 36);
            var colour = Palette.Rainbow[i % Palette.Rainbow.Length];
            ArtKit.CandyCircle(c, p.X, p.Y, r, colour, r * 0.14f, r * 0.14f, r * 0.18f);
        }
    }

    private static void Loading(SKCanvas c)
    {
        SceneryArt.Sky(c, new SKColor(0x5C, 0xC6, 0xFF), new SKColor(0xC9, 0xEE, 0xFF));
        SceneryArt.Sunburst(c, 960, 480, Palette.Alpha(Palette.White, 0.12f), 18);
        ArtKit.DrawCloud(c, 230, 250, 330);
        ArtKit.DrawCloud(c, 1700, 200, 380);
        ArtKit.DrawCloud(c, 1540, 360, 200, 0.85f);
        ArtKit.DrawCloud(c, 420, 420, 180, 0.8f);
        SceneryArt.Hill(c, -100, 1080, 900, 150, new SKColor(0x9D, 0xE0, 0x7E), new SKColor(0x74, 0xC6, 0x5C));
        SceneryArt.Hill(c, 1100, 1080, 1000, 170, new SKColor(0x8A, 0xD8, 0x6A), new SKColor(0x5E, 0xB9, 0x4E));
        SceneryArt.Hill(c, 500, 1080, 1100, 90, new SKColor(0x7C, 0xD1, 0x5C), new SKColor(0x4F, 0xB0, 0x45));

        // The turning spinner sprite is laid over this spot (960, 480), so the picture gives it a soft
        // halo and a glassy track to run in rather than a second, static ring of dots.
        const float sx = 960, sy = 480;
        ArtKit.GlowSpot(c, sx, sy, 330, Palette.White, 0.65f);
        using (var track = ArtKit.CirclePath(sx, sy, 106))
        {
            using (var groove = ArtKit.Line(Palette.Alpha(Palette.SkyDeep, 0.16f), 62))
            {
                groove.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
                c.DrawPath(track, groove);
            }
            ArtKit.StrokePath(c, track, Palette.Alpha(Palette.White, 0.45f), 50);
            using var edges = new SKPath();
            edges.AddCircle(sx, sy, 131);
            edges.AddCircle(sx, sy, 81);
            ArtKit.StrokePath(c, edges, Palette.Alpha(Palette.White, 0.8f), 3);
        }
        ArtKit.DrawSparkle(c, 740, 300, 18, Palette.Sun, 0.5f);
        ArtKit.DrawSparkle(c, 1190, 620, 14, Palette.Sun, 0.5f);
        ArtKit.DrawSparkle(c, 1200, 300, 10, Palette.White, 0.4f);
        ArtKit.DrawSparkle(c, 720, 640, 9, Palette.White, 0.4f);
        var rnd = ArtKit.Seeded(2);
        for (int i = 0; i < 18; i++)
        {
            float x = i < 9 ? 30 + i * 70 : 1890 - (i - 9) * 70;
            SceneryArt.GrassTuft(c, x + rnd.NextSingle() * 30, 1075, 30 + rnd.NextSingle() * 16, new SKColor(0x4C, 0xAC, 0x44));
        }
        SceneryArt.StemFlower(c, 120, 1085, 90, 26, Palette.Berry, Palette.Sun, 8);
        SceneryArt.StemFlower(c, 250, 1085, 60, 22, Palette.Sun, Palette.Orange, -6);
        SceneryArt.StemFlower(c, 1800, 1085, 80, 26, Palette.Violet, Palette.Sun, -8);
        SceneryArt.StemFlower(c, 1670, 1085, 56, 22, Palette.Coral, Palette.Sun, 6);
    }
}
