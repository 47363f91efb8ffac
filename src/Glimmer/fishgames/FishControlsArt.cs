using Glimmer.Art;
using Glimmer.Platform;
using SkiaSharp;

namespace Glimmer.FishGames;

/// <summary>
/// The fish games' controls in the house button look: the CAM and sea switches, the eight colour
/// swatches on their tray, and the menu tile of the four-direction game.
/// </summary>
internal static class FishControlsArt
{
    // The house round button is drawn on a 160 square; these are scaled up from it.
    private const float Cx = 80, Cy = 75, R = 68;

    // Swatches: a disc of radius 70 on a 160 square, so the disc is 7/8 of the button.
    private const float SwatchR = 70;

    /// <summary>The share of a swatch button's width that its drawn disc fills.</summary>
    public const float SwatchDisc = 2 * SwatchR / 160f;

    public static void Register(ResourceCatalogue r)
    {
        Round(r, "Buttons/CAM", 200, Palette.Violet, CamIcon);
        Round(r, "Buttons/Sea", 200, Palette.SkyDeep, SeaIcon);
        foreach (var (name, light, dark) in CamArt.Colours)
        {
            var (l, d, plain) = (light, dark, name == "Default");
            ArtKit.Add(r, "Buttons/Colour/" + name, 160, 160, c => Swatch(c, l, d, plain));
        }
        ArtKit.Add(r, "Buttons/Colour/Ring", 180, 180, SwatchRing);
        ArtKit.Add(r, "Panels/ColourTray", 1400, 220, Tray);
        // the tile card is drawn at the menu tiles' 360 size and baked at whatever it is shown at
        ArtKit.Add(r, "Tiles/FishFourWays", 600, 600, c =>
        {
            c.Scale(600f / 360f);
            TileArt.Card(c, new SKRect(12, 8, 348, 344), 48, 16, Palette.Teal, new(0x9C, 0xEC, 0xFF), new(0x36, 0xA0, 0xE6), FourWays);
        });
    }

    private static void Round(ResourceCatalogue r, string name, float size, SKColor colour, Action<SKCanvas, SKColor> icon) =>
        ArtKit.Add(r, name, size, size, c =>
        {
            c.Scale(size / 160f);
            ArtKit.CandyCircle(c, Cx, Cy, R, colour, 7, 6, 5);
            using (var ring = ArtKit.CirclePath(Cx, Cy, R))
                ArtKit.StrokePath(c, ring, Palette.Alpha(Palette.Darker(colour, 0.6f), 0.55f), 2.5f);
            icon(c, colour);
        });

    private static void CamIcon(SKCanvas c, SKColor under)
    {
        // a little swirl of stripes: curved sectors, white on the button colour
        const float cx = Cx, cy = Cy + 2, r = 44;
        using var swirl = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            float a0 = i * 60, a1 = a0 + 30;
            swirl.MoveTo(cx, cy);
            swirl.QuadTo(ArtKit.Polar(cx, cy, r * 0.6f, a0 - 30), ArtKit.Polar(cx, cy, r, a0));
            swirl.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), a0, a1 - a0, false);
            swirl.QuadTo(ArtKit.Polar(cx, cy, r * 0.6f, a1 - 30), new SKPoint(cx, cy));
            swirl.Close();
        }
        ArtKit.IconFill(c, swirl, under, 4);
        using var disc = ArtKit.CirclePath(cx, cy, r);
        ArtKit.IconStroke(c, disc, under, 5, 3);
        ArtKit.Circle(c, cx, cy, 6, Palette.White);
    }

    private static void SeaIcon(SKCanvas c, SKColor under)
    {
        // a small fish over a wave
        using var fish = new SKPath();
        fish.AddOval(new SKRect(52, 46, 104, 84));
        var tail = new[] { new SKPoint(58, 65), new SKPoint(34, 48), new SKPoint(34, 82) };
        using var tailPath = ArtKit.RoundedPolygon(tail, 4, 5, 5);
        using var body = fish.Op(tailPath, SKPathOp.Union) ?? new SKPath(fish);
        using var eye = ArtKit.CirclePath(91, 61, 5);
        using var cut = body.Op(eye, SKPathOp.Difference) ?? new SKPath(body);
        ArtKit.IconFill(c, cut, under, 4);
        using var wave = new SKPath();
        wave.MoveTo(36, 106);
        wave.CubicTo(50, 94, 62, 94, 72, 104);
        wave.CubicTo(84, 116, 98, 114, 108, 102);
        wave.CubicTo(114, 96, 120, 96, 126, 100);
        ArtKit.IconStroke(c, wave, under, 9, 3.5f);
    }

    private static void Swatch(SKCanvas c, SKColor light, SKColor dark, bool halves)
    {
        const float cx = 80, cy = 76, r = SwatchR;
        using var disc = ArtKit.CirclePath(cx, cy, r);
        ArtKit.Shadow(c, disc, 6, 5, 0.32f);
        using (var under = ArtKit.Moved(disc, 0, 5)) ArtKit.FillPath(c, under, Palette.Darker(halves ? new SKColor(0x90, 0x90, 0x98) : light, 0.45f));
        // a white candy rim holds every swatch, so dark ones still read as buttons
        ArtKit.FillPath(c, disc, ArtKit.Vertical(cy - r, cy + r, Palette.White, new SKColor(0xE2, 0xE8, 0xF2)));
        using var face = ArtKit.CirclePath(cx, cy, r - 9);
        if (halves)
        {
            ArtKit.FillPath(c, face, Palette.White);
            c.Save();
            c.ClipPath(face, SKClipOperation.Intersect, true);
            using (var half = new SKPath())
            {
                half.AddRect(new SKRect(cx, cy - r, cx + r, cy + r));
                ArtKit.FillPath(c, half, new SKColor(0x16, 0x16, 0x1C));
            }
            c.Restore();
        }
        else
        {
            ArtKit.FillPath(c, face, ArtKit.Vertical(cy - r, cy + r, [Palette.Lighter(light, 0.3f), light, Palette.Darker(light, 0.1f)], [0f, 0.55f, 1f]));
        }
        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        using (var gloss = ArtKit.OvalPath(cx, cy - r * 0.42f, r * 0.6f, r * 0.32f))
            ArtKit.FillPath(c, gloss, ArtKit.Vertical(cy - r, cy - r * 0.1f, Palette.Alpha(Palette.White, 0.55f), Palette.Alpha(Palette.White, 0.05f)));
        c.Restore();
        ArtKit.StrokePath(c, face, Palette.Alpha(Palette.Navy, 0.3f), 2.5f);
        ArtKit.StrokePath(c, disc, Palette.Alpha(Palette.Navy, 0.35f), 2.5f);
        ArtKit.Oval(c, cx - r * 0.42f, cy - r * 0.5f, 6, 4, Palette.Alpha(Palette.White, 0.9f));
    }

    /// <summary>
    /// The ring round the chosen swatch: a bright gold band with a dark edge and a soft glow, so it reads
    /// on the light tray and on every swatch colour.
    /// </summary>
    private static void SwatchRing(SKCanvas c)
    {
        // Shown at its own 180 px, centred 3.5 px up like the swatch's disc, just clear of the neighbours.
        const float cx = 90, cy = 86.5f, r = 73;
        ArtKit.Ring(c, cx, cy, r, Palette.Alpha(Palette.Sun, 0.6f), 14, blur: 4);
        ArtKit.Ring(c, cx, cy, r, Palette.Navy, 11);
        ArtKit.Ring(c, cx, cy, r, Palette.Sun, 6);
    }

    private static void Tray(SKCanvas c)
    {
        var rect = new SKRect(14, 14, 1386, 200);
        using var tray = ArtKit.RoundRectPath(rect, 90);
        ArtKit.Shadow(c, tray, 8, 10, 0.22f);
        ArtKit.FillPath(c, tray, ArtKit.Vertical(rect.Top, rect.Bottom, Palette.Alpha(Palette.White, 0.55f), Palette.Alpha(new SKColor(0xC8, 0xE8, 0xFF), 0.4f)));
        ArtKit.InnerShadow(c, tray, 6, 0.15f, 10, 6);
        ArtKit.StrokePath(c, tray, Palette.Alpha(Palette.White, 0.9f), 5);
        using var inner = ArtKit.RoundRectPath(ArtKit.Inset(rect, 10), 80);
        ArtKit.StrokePath(c, inner, Palette.Alpha(Palette.Navy, 0.12f), 2);
    }

    private static void FourWays(SKCanvas c)
    {
        // the sea: rays from the top, a round jewel of light in the middle that four fish swim to
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 4; i++)
            {
                float x = 40 + i * 90;
                rays.MoveTo(x, 0); rays.LineTo(x + 40, 0); rays.LineTo(x - 10, 360); rays.LineTo(x - 60, 360); rays.Close();
            }
            ArtKit.FillPath(c, rays, ArtKit.Vertical(0, 300, Palette.Alpha(Palette.White, 0.3f), Palette.Alpha(Palette.White, 0)));
        }
        ArtKit.GlowSpot(c, 180, 176, 70, Palette.Sun, 0.8f);
        JewelArt.DrawJewel(c, 180, 178, 30, JewelArt.GlowColours[4]);
        // each fish points at the middle: in from the left, right, top and bottom
        (float x, float y, float turn, bool mirror)[] fish =
        [
            (74, 176, 0, false),
            (286, 176, 0, true),
            (180, 68, 90, false),
            (180, 286, -90, false),
        ];
        foreach (var (x, y, turn, mirror) in fish)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(turn);
            if (mirror) c.Scale(-1, 1);
            c.Scale(0.2f);
            c.Translate(-FishBodyArt.W / 2, -FishBodyArt.H / 2);
            FishBodyArt.DrawFish(c, eye: true);
            c.Restore();
        }
        foreach (var (x, y, r) in new[] { (300f, 70f, 9f), (314f, 44f, 6f), (56f, 290f, 8f), (40f, 60f, 6f) })
            SeaArt.DrawBubble(c, x, y, r);
    }
}
