using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.FishGames;

/// <summary>
/// Simple versions of the fish games' pictures, enough to play and test the games; the finished
/// underwater art registers the same names in the same sizes.
/// </summary>
public static class FishArt
{
    /// <summary>The six glow colours a fish can light, then the two it never picks, in jewel order.</summary>
    private static readonly SKColor[] Glows =
    {
        Palette.Berry, Palette.Orange, Palette.Sun, Palette.Grass, Palette.SkyDeep, Palette.Violet, Palette.White, Palette.Teal,
    };

    private static readonly (string Name, SKColor Colour)[] CamColours =
    {
        ("Violet", new SKColor(0x8E, 0x3F, 0xD9)), ("Indigo", new SKColor(0x4B, 0x3C, 0xC8)),
        ("Blue", new SKColor(0x22, 0x7B, 0xE8)), ("Green", new SKColor(0x2F, 0xB3, 0x4A)),
        ("Yellow", new SKColor(0xF5, 0xD0, 0x20)), ("Orange", new SKColor(0xF5, 0x8A, 0x1F)),
        ("Red", new SKColor(0xD8, 0x3A, 0x3A)), ("Default", SKColors.White),
    };

    private static readonly SKColor Body = new(0xFF, 0xC2, 0x5A);
    private static readonly SKColor Fin = new(0xFF, 0x94, 0x3A);

    public static void Register(ResourceCatalogue r)
    {
        ArtKit.Add(r, "Fish/Sea", 1920, 1080, Sea);
        ArtKit.Add(r, "Fish/LightRays", 1024, 512, LightRays);
        ArtKit.Add(r, "Fish/SeaFloor", 2048, 256, SeaFloor);
        foreach (var (name, colour) in CamColours)
        {
            var col = colour;
            ArtKit.Add(r, "Fish/CAM/" + name, 2300, 2300, c => CamDisc(c, col));
        }
        ArtKit.Add(r, "Fish/BodyRight", 480, 320, c => FishBody(c, 0));
        ArtKit.Add(r, "Fish/BodyLeft", 480, 320, c => FishBody(c, 180));
        ArtKit.Add(r, "Fish/BodyUp", 320, 480, c => FishBody(c, -90));
        ArtKit.Add(r, "Fish/BodyDown", 320, 480, c => FishBody(c, 90));
        ArtKit.Add(r, "Fish/Eye", 200, 200, Eye);
        for (int i = 0; i < Glows.Length; i++)
        {
            var col = Glows[i];
            ArtKit.Add(r, "Fish/Glow/" + i, 560, 400, c => Glow(c, col));
            if (i < 6) ArtKit.Add(r, "Fish/Jewel/" + i, 160, 160, c => Jewel(c, col));
        }
        ArtKit.Add(r, "Fish/JewelEmpty", 160, 160, JewelEmpty);
        ArtKit.Add(r, "Fish/ChainBar", 1500, 190, ChainBar);
        for (int i = 0; i < 6; i++)
        {
            float phase = i / 6f;
            ArtKit.Add(r, "Fish/Sparkle/" + i, 256, 256, c => Sparkle(c, phase));
        }
        ArtKit.Add(r, "Fish/RedMarker", 200, 200, RedMarker);
        ArtKit.Add(r, "Fish/Crab", 300, 220, Crab);
        ArtKit.Add(r, "Fish/Bubble", 96, 96, Bubble);
        ArtKit.Add(r, "Buttons/CAM", 200, 200, c => RoundButton(c, Palette.Violet, CamIcon));
        ArtKit.Add(r, "Buttons/Sea", 200, 200, c => RoundButton(c, Palette.SkyDeep, SeaIcon));
        foreach (var (name, colour) in CamColours)
        {
            var col = colour;
            bool halves = name == "Default";
            ArtKit.Add(r, "Buttons/Colour/" + name, 160, 160, c => Swatch(c, col, halves));
        }
        ArtKit.Add(r, "Panels/ColourTray", 1400, 220, ColourTray);
        ArtKit.Add(r, "Tiles/FishFourWays", 600, 600, Tile);
    }

    private static void Sea(SKCanvas c)
    {
        ArtKit.FillRect(c, new SKRect(0, 0, 1920, 1080), ArtKit.Vertical(0, 1080,
            new SKColor(0x7F, 0xDB, 0xF5), new SKColor(0x3A, 0xA8, 0xE0), new SKColor(0x1F, 0x78, 0xC8)));
        var rnd = ArtKit.Seeded(7);
        for (int i = 0; i < 18; i++)
        {
            float x = (float)rnd.NextDouble() * 1920, y = 200 + (float)rnd.NextDouble() * 700, r = 6 + (float)rnd.NextDouble() * 14;
            using var ring = ArtKit.CirclePath(x, y, r);
            ArtKit.StrokePath(c, ring, Palette.Alpha(SKColors.White, 0.35f), 3);
        }
        for (int i = 0; i < 9; i++) Weed(c, 80 + i * 230 + (float)rnd.NextDouble() * 60, 1080, 160 + (float)rnd.NextDouble() * 120);
    }

    private static void Weed(SKCanvas c, float x, float bottom, float height)
    {
        using var p = new SKPath();
        p.MoveTo(x, bottom);
        p.CubicTo(x - 40, bottom - height * 0.35f, x + 40, bottom - height * 0.7f, x - 10, bottom - height);
        ArtKit.StrokePath(c, p, Palette.Alpha(Palette.GrassDeep, 0.8f), 18);
    }

    private static void LightRays(SKCanvas c)
    {
        // Rays an even number of times across the width, so the picture meets itself when tiled.
        for (int i = 0; i < 4; i++)
        {
            float x = 128 + i * 256;
            using var p = new SKPath();
            p.MoveTo(x - 40, 0);
            p.LineTo(x + 40, 0);
            p.LineTo(x + 130, 512);
            p.LineTo(x - 10, 512);
            p.Close();
            ArtKit.FillPath(c, p, ArtKit.Vertical(0, 512, Palette.Alpha(SKColors.White, 0.28f), Palette.Alpha(SKColors.White, 0f)));
        }
    }

    private static void SeaFloor(SKCanvas c)
    {
        using var sand = new SKPath();
        sand.MoveTo(0, 90);
        for (int i = 0; i <= 8; i++) sand.QuadTo(i * 256 + 128, i % 2 == 0 ? 60 : 110, (i + 1) * 256, 90);
        sand.LineTo(2048, 256);
        sand.LineTo(0, 256);
        sand.Close();
        ArtKit.FillPath(c, sand, ArtKit.Vertical(60, 256, new SKColor(0xFF, 0xE0, 0x9A), new SKColor(0xE8, 0xB8, 0x66)));
        var rnd = ArtKit.Seeded(3);
        for (int i = 0; i < 16; i++)
            ArtKit.Oval(c, 60 + i * 128, 150 + (float)rnd.NextDouble() * 70, 18, 11, Palette.Alpha(Palette.Navy, 0.18f));
    }

    private static void CamDisc(SKCanvas c, SKColor colour)
    {
        // Ten sectors: five light/dark pairs all round, so far fewer than eight across the screen.
        bool plain = colour == SKColors.White;
        c.DrawRect(new SKRect(0, 0, 2300, 2300), ArtKit.Fill(plain ? SKColors.Black : Palette.Darker(colour, 0.75f)));
        for (int i = 0; i < 10; i += 2)
        {
            using var p = new SKPath();
            p.MoveTo(1150, 1150);
            p.ArcTo(new SKRect(-500, -500, 2800, 2800), i * 36f, 36f, false);
            p.Close();
            ArtKit.FillPath(c, p, colour);
        }
        ArtKit.Circle(c, 1150, 1150, 30, plain ? Palette.Red : SKColors.White);
    }

    /// <summary>A fish facing right, turned by <paramref name="turn"/> degrees about the picture's centre.</summary>
    private static void FishBody(SKCanvas c, float turn)
    {
        c.Save();
        bool upright = turn is 90 or -90;
        float w = upright ? 320 : 480, h = upright ? 480 : 320;
        c.Translate(w / 2, h / 2);
        if (turn == 180) c.Scale(-1, 1);
        else c.RotateDegrees(turn);
        c.Translate(-240, -160);
        using var tail = new SKPath();
        tail.MoveTo(130, 160);
        tail.LineTo(25, 70);
        tail.QuadTo(55, 160, 25, 250);
        tail.Close();
        ArtKit.FillPath(c, tail, Fin);
        ArtKit.StrokePath(c, tail, Palette.Darker(Fin, 0.4f), 6);
        using var body = ArtKit.OvalPath(265, 160, 175, 115);
        ArtKit.Shadow(c, body, 8, 10);
        ArtKit.FillPath(c, body, ArtKit.Vertical(45, 275, Palette.Lighter(Body, 0.35f), Body, Palette.Darker(Body, 0.12f)));
        ArtKit.StrokePath(c, body, Palette.Darker(Body, 0.45f), 6);
        using var fin = ArtKit.OvalPath(250, 200, 50, 26);
        ArtKit.FillPath(c, fin, Fin);
        using var mouth = new SKPath();
        mouth.MoveTo(410, 200);
        mouth.QuadTo(395, 215, 380, 205);
        ArtKit.StrokePath(c, mouth, Palette.Navy, 6);
        c.Restore();
    }

    private static void Eye(SKCanvas c)
    {
        using var white = ArtKit.CirclePath(100, 100, 88);
        ArtKit.FillPath(c, white, SKColors.White);
        ArtKit.StrokePath(c, white, Palette.Navy, 7);
        ArtKit.Circle(c, 112, 104, 48, Palette.Navy);
        ArtKit.Circle(c, 126, 86, 15, SKColors.White);
    }

    private static void Glow(SKCanvas c, SKColor colour)
    {
        c.Save();
        c.Scale(1f, 400f / 560f, 280, 200);
        using var halo = ArtKit.CirclePath(280, 200, 280);
        ArtKit.FillPath(c, halo, ArtKit.Radial(280, 200, 280,
            [Palette.Alpha(colour, 0.95f), Palette.Alpha(colour, 0.8f), Palette.Alpha(colour, 0f)], [0f, 0.62f, 1f]));
        c.Restore();
    }

    private static void Jewel(SKCanvas c, SKColor colour)
    {
        using var gem = new SKPath();
        gem.MoveTo(30, 60);
        gem.LineTo(55, 28);
        gem.LineTo(105, 28);
        gem.LineTo(130, 60);
        gem.LineTo(80, 138);
        gem.Close();
        ArtKit.Shadow(c, gem, 5, 5);
        ArtKit.FillPath(c, gem, ArtKit.Vertical(28, 138, Palette.Lighter(colour, 0.45f), Palette.Darker(colour, 0.15f)));
        using var table = new SKPath();
        table.MoveTo(30, 60);
        table.LineTo(130, 60);
        ArtKit.StrokePath(c, table, Palette.Alpha(SKColors.White, 0.7f), 4);
        ArtKit.StrokePath(c, gem, Palette.Darker(colour, 0.5f), 5);
    }

    private static void JewelEmpty(SKCanvas c)
    {
        using var socket = ArtKit.CirclePath(80, 80, 46);
        ArtKit.FillPath(c, socket, Palette.Alpha(Palette.Navy, 0.25f));
        ArtKit.StrokePath(c, socket, Palette.Alpha(SKColors.White, 0.8f), 6);
    }

    private static void ChainBar(SKCanvas c) =>
        ArtKit.CandyRect(c, new SKRect(10, 20, 1490, 170), 75, Palette.SkyDeep, 8, 6, 6, sparkle: false);

    private static void Sparkle(SKCanvas c, float phase)
    {
        // A gentle breath in size and light from frame to frame, never on and off.
        float k = 0.75f + 0.25f * MathF.Sin(phase * MathF.Tau);
        ArtKit.GlowSpot(c, 128, 128, 110 * k, Palette.Sun, 0.5f);
        using var star = ArtKit.TwinklePath(128, 128, 90 * k);
        ArtKit.FillPath(c, star, Palette.Alpha(SKColors.White, 0.7f + 0.3f * k));
    }

    private static void RedMarker(SKCanvas c)
    {
        using var ring = ArtKit.CirclePath(100, 100, 80);
        ArtKit.StrokePath(c, ring, new SKColor(0xD9, 0x5C, 0x5C, 0xD0), 14);
    }

    private static void Crab(SKCanvas c)
    {
        var red = Palette.Coral;
        for (int side = -1; side <= 1; side += 2)
        {
            using var leg = new SKPath();
            leg.MoveTo(150 + side * 60, 150);
            leg.LineTo(150 + side * 120, 200);
            ArtKit.StrokePath(c, leg, Palette.Darker(red, 0.2f), 12);
            ArtKit.Circle(c, 150 + side * 118, 70, 34, red);
        }
        using var shell = ArtKit.OvalPath(150, 130, 95, 62);
        ArtKit.FillPath(c, shell, ArtKit.Vertical(68, 192, Palette.Lighter(red, 0.3f), red));
        ArtKit.StrokePath(c, shell, Palette.Darker(red, 0.45f), 6);
        ArtKit.DrawFace(c, 150, 128, 60);
    }

    private static void Bubble(SKCanvas c)
    {
        using var b = ArtKit.CirclePath(48, 48, 40);
        ArtKit.FillPath(c, b, Palette.Alpha(SKColors.White, 0.25f));
        ArtKit.StrokePath(c, b, Palette.Alpha(SKColors.White, 0.9f), 5);
        ArtKit.Circle(c, 36, 34, 8, SKColors.White);
    }

    private static void RoundButton(SKCanvas c, SKColor colour, Action<SKCanvas> icon)
    {
        ArtKit.CandyCircle(c, 100, 94, 85, colour, 8, 7, 6);
        icon(c);
    }

    private static void CamIcon(SKCanvas c)
    {
        for (int i = 0; i < 8; i += 2)
        {
            using var p = new SKPath();
            p.MoveTo(100, 94);
            p.ArcTo(new SKRect(45, 39, 155, 149), i * 45f, 45f, false);
            p.Close();
            ArtKit.FillPath(c, p, SKColors.White);
        }
    }

    private static void SeaIcon(SKCanvas c)
    {
        using var fish = ArtKit.OvalPath(108, 90, 38, 24);
        ArtKit.FillPath(c, fish, SKColors.White);
        using var tail = new SKPath();
        tail.MoveTo(75, 90);
        tail.LineTo(52, 72);
        tail.LineTo(52, 108);
        tail.Close();
        ArtKit.FillPath(c, tail, SKColors.White);
        using var wave = new SKPath();
        wave.MoveTo(50, 135);
        wave.QuadTo(75, 120, 100, 135);
        wave.QuadTo(125, 150, 150, 135);
        ArtKit.StrokePath(c, wave, SKColors.White, 8);
    }

    private static void Swatch(SKCanvas c, SKColor colour, bool halves)
    {
        using var disc = ArtKit.CirclePath(80, 76, 66);
        ArtKit.Shadow(c, disc, 5, 5);
        ArtKit.FillPath(c, disc, colour);
        if (halves)
        {
            c.Save();
            c.ClipRect(new SKRect(80, 0, 160, 160));
            ArtKit.FillPath(c, disc, Palette.Navy);
            c.Restore();
        }
        ArtKit.StrokePath(c, disc, SKColors.White, 8);
    }

    private static void ColourTray(SKCanvas c) =>
        ArtKit.CandyRect(c, new SKRect(10, 15, 1390, 205), 95, Palette.Alpha(Palette.Cream, 0.85f), 8, 6, 6, sparkle: false);

    private static void Tile(SKCanvas c)
    {
        using var card = ArtKit.RoundRectPath(new SKRect(20, 20, 580, 580), 70);
        ArtKit.Shadow(c, card, 10, 12);
        ArtKit.FillPath(c, card, ArtKit.Vertical(20, 580, new SKColor(0x7F, 0xDB, 0xF5), new SKColor(0x2A, 0x93, 0xE8)));
        (float X, float Y, float Turn)[] fish = { (160, 300, 0), (440, 300, 180), (300, 150, 90), (300, 450, -90) };
        foreach (var (x, y, turn) in fish)
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(0.4f);
            bool upright = turn is 90 or -90;
            c.Translate(upright ? -160 : -240, upright ? -240 : -160);
            FishBody(c, turn);
            c.Restore();
        }
        ArtKit.StrokePath(c, card, Palette.White, 10);
    }
}
