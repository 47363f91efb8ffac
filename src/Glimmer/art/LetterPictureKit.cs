using SkiaSharp;

namespace Glimmer.Art;

/// <summary>
/// What the letter pictures share: their pale, calm backdrops (meadow, savanna, sea, snow, night, a
/// room), and the pieces every drawing is made of (a lit body with a soft dark outline, a shine, a soft
/// shadow on the ground, shiny eyes, cheeks and smiles). Sizes are in the pixels of a 960 × 540 picture.
/// </summary>
internal static class LetterPictureKit
{
    public const float W = 960, H = 540;

    /// <summary>The dark, soft outline drawn round a shape of that colour.</summary>
    public static SKColor Ink(SKColor colour) => Palette.Alpha(Palette.Mix(Palette.Darker(colour, 0.7f), Palette.Navy, 0.3f), 0.85f);

    // ---- backdrops ------------------------------------------------------------------------------

    public static void Sky(SKCanvas c, SKColor top, SKColor bottom, float bottomY = H) =>
        ArtKit.FillRect(c, new SKRect(0, 0, W, H), ArtKit.Vertical(0, bottomY, top, bottom));

    public static void DaySky(SKCanvas c)
    {
        Sky(c, new SKColor(0xC4, 0xEA, 0xFF), new SKColor(0xF2, 0xFB, 0xFF), 420);
        Clouds(c);
    }

    /// <summary>A few pale clouds near the corners, clear of the middle.</summary>
    public static void Clouds(SKCanvas c, float alpha = 0.9f)
    {
        ArtKit.DrawCloud(c, 120, 110, 170, alpha, shadow: false);
        ArtKit.DrawCloud(c, 830, 92, 200, alpha, shadow: false);
        ArtKit.DrawCloud(c, 300, 56, 90, alpha * 0.8f, shadow: false);
    }

    /// <summary>Rolling pale green hills under a day sky; the ground in front starts at <paramref name="groundY"/>.</summary>
    public static void Meadow(SKCanvas c, float groundY = 430)
    {
        DaySky(c);
        Hills(c, groundY, new SKColor(0xD9, 0xF2, 0xC6), new SKColor(0xC6, 0xEA, 0xAE), new SKColor(0xC8, 0xEE, 0xB0), new SKColor(0xA6, 0xDC, 0x8A));
        MeadowFlowers(c, groundY);
    }

    /// <summary>A far hill on each side and a gently curved ground in front.</summary>
    public static void Hills(SKCanvas c, float groundY, SKColor farTop, SKColor farLow, SKColor nearTop, SKColor nearLow)
    {
        using (var left = SceneryArt.HillPath(170, groundY + 20, 620, 120))
            ArtKit.FillPath(c, left, ArtKit.Vertical(groundY - 140, groundY + 20, farTop, farLow));
        using (var right = SceneryArt.HillPath(820, groundY + 20, 560, 100))
            ArtKit.FillPath(c, right, ArtKit.Vertical(groundY - 120, groundY + 20, farTop, farLow));
        using var ground = new SKPath();
        ground.MoveTo(0, groundY + 10);
        ground.CubicTo(260, groundY - 18, 680, groundY - 18, W, groundY + 6);
        ground.LineTo(W, H);
        ground.LineTo(0, H);
        ground.Close();
        ArtKit.FillPath(c, ground, ArtKit.Vertical(groundY - 18, H, nearTop, nearLow));
        // a lit edge along the crest only
        using var crest = new SKPath();
        crest.MoveTo(-10, groundY + 16);
        crest.CubicTo(260, groundY - 12, 680, groundY - 12, W + 10, groundY + 12);
        ArtKit.StrokePath(c, crest, Palette.Alpha(Palette.White, 0.4f), 5);
    }

    /// <summary>Tufts and tiny flowers along the bottom corners, so the ground is alive but the middle stays calm.</summary>
    public static void MeadowFlowers(SKCanvas c, float groundY)
    {
        var tuft = new SKColor(0x8E, 0xCF, 0x74);
        foreach (var (x, y, s) in new[] { (40f, H - 30, 30f), (130f, H - 12, 24f), (860f, H - 26, 30f), (930f, H - 8, 22f), (250f, groundY + 40, 18f), (720f, groundY + 34, 18f) })
            SceneryArt.GrassTuft(c, x, y, s, tuft);
        SKColor[] petals = [Palette.Lighter(Palette.Berry, 0.35f), Palette.Lighter(Palette.Sun, 0.2f), Palette.White, Palette.Lighter(Palette.Violet, 0.4f)];
        var rng = ArtKit.Seeded(11);
        for (int i = 0; i < 10; i++)
        {
            bool left = i % 2 == 0;
            float x = left ? 20 + rng.NextSingle() * 190 : 750 + rng.NextSingle() * 190;
            float y = groundY + 30 + rng.NextSingle() * (H - groundY - 50);
            ArtKit.DrawFlower(c, x, y, 9 + rng.NextSingle() * 4, petals[i % petals.Length], Palette.Sun, 5, turn: i * 17);
        }
    }

    /// <summary>A warm pale savanna: cream sky, golden grass and a flat-topped tree far off on one side.</summary>
    public static void Savanna(SKCanvas c, float groundY = 440)
    {
        Sky(c, new SKColor(0xFF, 0xEF, 0xCF), new SKColor(0xFF, 0xFA, 0xEE), 420);
        ArtKit.GlowSpot(c, 820, 110, 160, new SKColor(0xFF, 0xE0, 0x90), 0.45f);
        Clouds(c, 0.75f);
        Hills(c, groundY, new SKColor(0xF4, 0xE6, 0xB0), new SKColor(0xEC, 0xD9, 0x98), new SKColor(0xF0, 0xE2, 0xA2), new SKColor(0xDE, 0xCC, 0x80));
        // a far acacia: thin trunk and a flat crown
        var far = new SKColor(0xB9, 0xCC, 0x86);
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(880, groundY - 6);
            trunk.QuadTo(874, groundY - 50, 884, groundY - 84);
            ArtKit.StrokePath(c, trunk, Palette.Darker(far, 0.25f), 6);
        }
        using (var crown = ArtKit.Union(ArtKit.OvalPath(884, groundY - 92, 58, 16), ArtKit.OvalPath(866, groundY - 102, 34, 12), ArtKit.OvalPath(904, groundY - 100, 30, 11)))
            ArtKit.FillPath(c, crown, ArtKit.Vertical(groundY - 116, groundY - 76, Palette.Lighter(far, 0.2f), far));
        var tuft = new SKColor(0xD2, 0xBC, 0x6A);
        foreach (var (x, y, s) in new[] { (40f, H - 24, 34f), (150f, H - 8, 24f), (870f, H - 20, 32f), (700f, groundY + 40, 20f), (260f, groundY + 36, 20f) })
            SceneryArt.GrassTuft(c, x, y, s, tuft);
    }

    /// <summary>Calm pale water seen from inside, light from above, sand below.</summary>
    public static void UnderSea(SKCanvas c)
    {
        Sky(c, new SKColor(0xD4, 0xF6, 0xFF), new SKColor(0x9C, 0xDC, 0xF4));
        using (var rays = new SKPath())
        {
            for (int i = 0; i < 5; i++)
            {
                float x = 80 + i * 200;
                rays.MoveTo(x, 0); rays.LineTo(x + 70, 0); rays.LineTo(x + 170, H); rays.LineTo(x + 60, H); rays.Close();
            }
            ArtKit.FillPath(c, rays, ArtKit.Vertical(0, H, Palette.Alpha(Palette.White, 0.35f), Palette.Alpha(Palette.White, 0)));
        }
        using (var sand = new SKPath())
        {
            sand.MoveTo(0, 470);
            sand.CubicTo(240, 446, 520, 462, 700, 476);
            sand.CubicTo(820, 484, 900, 462, W, 458);
            sand.LineTo(W, H); sand.LineTo(0, H); sand.Close();
            ArtKit.FillPath(c, sand, ArtKit.Vertical(446, H, new SKColor(0xFF, 0xF1, 0xCC), new SKColor(0xF3, 0xDC, 0xA6)));
        }
        SeaWeed(c, 50, 500, 120, new SKColor(0x8E, 0xDA, 0xA8));
        SeaWeed(c, 90, 510, 80, new SKColor(0x7C, 0xCF, 0xB8));
        SeaWeed(c, 900, 500, 110, new SKColor(0x8E, 0xDA, 0xA8));
        foreach (var (x, y, r) in new[] { (180f, 140f, 9f), (200f, 100f, 6f), (770f, 190f, 10f), (790f, 150f, 6f), (760f, 120f, 4f) })
            Bubble(c, x, y, r);
    }

    public static void SeaWeed(SKCanvas c, float x, float bottom, float height, SKColor colour)
    {
        using var p = new SKPath();
        p.MoveTo(x - 8, bottom);
        p.CubicTo(x - 26, bottom - height * 0.35f, x + 18, bottom - height * 0.6f, x - 4, bottom - height);
        p.CubicTo(x + 26, bottom - height * 0.62f, x - 6, bottom - height * 0.35f, x + 10, bottom);
        p.Close();
        ArtKit.FillPath(c, p, ArtKit.Vertical(bottom - height, bottom, Palette.Lighter(colour, 0.25f), colour));
    }

    public static void Bubble(SKCanvas c, float x, float y, float r)
    {
        using var b = ArtKit.CirclePath(x, y, r);
        ArtKit.FillPath(c, b, Palette.Alpha(Palette.White, 0.25f));
        ArtKit.StrokePath(c, b, Palette.Alpha(Palette.White, 0.8f), Math.Max(1.5f, r * 0.18f));
        ArtKit.Circle(c, x - r * 0.35f, y - r * 0.35f, r * 0.22f, Palette.Alpha(Palette.White, 0.9f));
    }

    /// <summary>A pale sky over a calm sea whose surface is at <paramref name="seaY"/>.</summary>
    public static void SeaAndSky(SKCanvas c, float seaY = 330)
    {
        DaySky(c);
        ArtKit.FillRect(c, new SKRect(0, seaY, W, H), ArtKit.Vertical(seaY, H, new SKColor(0xA8, 0xE2, 0xF6), new SKColor(0x7C, 0xCB, 0xEE)));
        using var waves = new SKPath();
        for (int row = 0; row < 4; row++)
        {
            float y = seaY + 28 + row * 48;
            for (float x = (row % 2) * 60 - 40; x < W; x += 150)
            {
                waves.MoveTo(x, y);
                waves.QuadTo(x + 20, y - 10, x + 40, y);
            }
        }
        ArtKit.StrokePath(c, waves, Palette.Alpha(Palette.White, 0.6f), 4);
        using var line = new SKPath();
        line.MoveTo(0, seaY); line.LineTo(W, seaY);
        ArtKit.StrokePath(c, line, Palette.Alpha(Palette.White, 0.7f), 3);
    }

    /// <summary>A soft dusk-blue night with pale stars; light enough that what lies over it stays clear.</summary>
    public static void Night(SKCanvas c, float groundY = 450)
    {
        Sky(c, new SKColor(0x6C, 0x7E, 0xC8), new SKColor(0xB6, 0xC0, 0xEC), groundY);
        var rng = ArtKit.Seeded(5);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.NextSingle() * W, y = rng.NextSingle() * (groundY - 80);
            if (x > 300 && x < 660 && y > 80) continue;
            if (i % 4 == 0) ArtKit.DrawSparkle(c, x, y, 9, new SKColor(0xFF, 0xF4, 0xC0), 0.4f);
            else ArtKit.Circle(c, x, y, 1.6f + rng.NextSingle() * 1.6f, Palette.Alpha(Palette.White, 0.8f));
        }
        Hills(c, groundY, new SKColor(0x8E, 0xB4, 0xC8), new SKColor(0x80, 0xA8, 0xBC), new SKColor(0x8C, 0xC0, 0xA4), new SKColor(0x6E, 0xA6, 0x8C));
    }

    /// <summary>Pale snow fields under a cold pale sky, with a few falling flakes.</summary>
    public static void Snow(SKCanvas c, float groundY = 430)
    {
        Sky(c, new SKColor(0xC8, 0xE4, 0xFA), new SKColor(0xF0, 0xF8, 0xFF), 420);
        Clouds(c, 0.85f);
        Hills(c, groundY, new SKColor(0xF4, 0xF9, 0xFF), new SKColor(0xDC, 0xEA, 0xF8), new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xE0, 0xEC, 0xF8));
        var rng = ArtKit.Seeded(9);
        for (int i = 0; i < 30; i++)
            ArtKit.Circle(c, rng.NextSingle() * W, rng.NextSingle() * H, 2 + rng.NextSingle() * 3, Palette.Alpha(Palette.White, 0.9f));
    }

    /// <summary>A soft, pale room: a dotted wall, a skirting line and a warm wooden floor from <paramref name="floorY"/>.</summary>
    public static void Room(SKCanvas c, SKColor wall, float floorY = 420)
    {
        Sky(c, Palette.Lighter(wall, 0.4f), wall, floorY);
        using (var dots = new SKPath())
        {
            for (int row = 0; row < 7; row++)
                for (int col = 0; col < 17; col++)
                    dots.AddCircle(30 + col * 60 + (row % 2) * 30, 30 + row * 56, 4);
            ArtKit.FillPath(c, dots, Palette.Alpha(Palette.White, 0.45f));
        }
        ArtKit.FillRect(c, new SKRect(0, floorY, W, H), ArtKit.Vertical(floorY, H, new SKColor(0xF4, 0xD9, 0xB0), new SKColor(0xE6, 0xC2, 0x90)));
        using (var boards = new SKPath())
        {
            for (int i = 1; i < 4; i++) { boards.MoveTo(0, floorY + i * 32); boards.LineTo(W, floorY + i * 32); }
            ArtKit.StrokePath(c, boards, Palette.Alpha(new SKColor(0xC8, 0x9A, 0x68), 0.35f), 2);
        }
        ArtKit.FillRect(c, new SKRect(0, floorY - 8, W, floorY + 2), ArtKit.Vertical(floorY - 8, floorY + 2, Palette.White, new SKColor(0xF0, 0xE4, 0xD8)));
    }

    // ---- pieces ---------------------------------------------------------------------------------

    /// <summary>The soft shadow a thing casts on the ground under it.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.2f)
    {
        using var p = ArtKit.OvalPath(cx, cy, rx, ry);
        ArtKit.BlurPath(c, p, Palette.Alpha(Palette.Navy, alpha), ry * 0.5f);
    }

    /// <summary>A raised shape: soft shadow, a body lit from the upper left and a dark soft outline.</summary>
    public static void Body(SKCanvas c, SKPath p, SKColor colour, float shadow = 6, float outline = 3.5f, float light = 0.35f)
    {
        var b = p.Bounds;
        if (shadow > 0) ArtKit.Shadow(c, p, shadow * 0.6f, shadow, 0.22f);
        ArtKit.FillPath(c, p, ArtKit.Radial(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f, Math.Max(b.Width, b.Height) * 0.85f,
            [Palette.Lighter(colour, light), colour, Palette.Darker(colour, 0.18f)], [0f, 0.5f, 1f]));
        if (outline > 0) ArtKit.StrokePath(c, p, Ink(colour), outline);
    }

    /// <summary>A flat-lit part (a belly patch, a stripe) with a thin outline and no shadow.</summary>
    public static void Patch(SKCanvas c, SKPath p, SKColor colour, float outline = 0)
    {
        var b = p.Bounds;
        ArtKit.FillPath(c, p, ArtKit.Vertical(b.Top, b.Bottom, Palette.Lighter(colour, 0.2f), colour));
        if (outline > 0) ArtKit.StrokePath(c, p, Ink(colour), outline);
    }

    /// <summary>A white gloss spot, tilted.</summary>
    public static void Shine(SKCanvas c, float x, float y, float rx, float ry, float degrees = -30, float alpha = 0.7f)
    {
        using var p = ArtKit.OvalPath(x, y, rx, ry);
        using var t = ArtKit.Rotated(p, degrees, x, y);
        ArtKit.FillPath(c, t, Palette.Alpha(Palette.White, alpha));
    }

    /// <summary>A big shiny eye: a dark oval with two catch-lights.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r)
    {
        ArtKit.Oval(c, x, y, r, r * 1.18f, Palette.Navy);
        ArtKit.Circle(c, x - r * 0.32f, y - r * 0.4f, r * 0.4f, Palette.White);
        ArtKit.Circle(c, x + r * 0.34f, y + r * 0.42f, r * 0.16f, Palette.Alpha(Palette.White, 0.85f));
    }

    /// <summary>A pair of eyes <paramref name="apart"/> between their centres.</summary>
    public static void Eyes(SKCanvas c, float cx, float y, float apart, float r)
    {
        Eye(c, cx - apart / 2, y, r);
        Eye(c, cx + apart / 2, y, r);
    }

    public static void Cheeks(SKCanvas c, float cx, float y, float apart, float r, float alpha = 0.55f)
    {
        ArtKit.Oval(c, cx - apart / 2, y, r, r * 0.65f, Palette.Alpha(Palette.Cheek, alpha));
        ArtKit.Oval(c, cx + apart / 2, y, r, r * 0.65f, Palette.Alpha(Palette.Cheek, alpha));
    }

    /// <summary>A smile whose corners are <paramref name="width"/> apart, its top at <paramref name="y"/>.</summary>
    public static void Smile(SKCanvas c, float cx, float y, float width, float line = 4, SKColor? ink = null)
    {
        using var p = new SKPath();
        p.AddArc(new SKRect(cx - width / 2, y - width * 0.35f, cx + width / 2, y + width * 0.35f), 20, 140);
        ArtKit.StrokePath(c, p, ink ?? Palette.Navy, line);
    }

    /// <summary>The "w" mouth of cats, dogs and lions under a nose at (cx, y).</summary>
    public static void AnimalMouth(SKCanvas c, float cx, float y, float size, SKColor ink, float line = 3.5f)
    {
        using var p = new SKPath();
        p.MoveTo(cx, y); p.LineTo(cx, y + size * 0.35f);
        p.AddArc(new SKRect(cx - size * 0.5f, y, cx, y + size * 0.6f), 10, 150);
        p.AddArc(new SKRect(cx, y, cx + size * 0.5f, y + size * 0.6f), 20, 150);
        ArtKit.StrokePath(c, p, ink, line);
    }

    /// <summary>A little rounded triangle nose, point down.</summary>
    public static void Nose(SKCanvas c, float cx, float cy, float w, SKColor colour)
    {
        var pts = new[] { new SKPoint(cx - w / 2, cy - w * 0.3f), new SKPoint(cx + w / 2, cy - w * 0.3f), new SKPoint(cx, cy + w * 0.35f) };
        using var p = ArtKit.RoundedPolygon(pts, w * 0.14f, w * 0.14f, w * 0.1f);
        ArtKit.FillPath(c, p, colour);
        ArtKit.Oval(c, cx - w * 0.12f, cy - w * 0.12f, w * 0.14f, w * 0.08f, Palette.Alpha(Palette.White, 0.65f));
    }

    /// <summary>A path through the points, closed, its corners rounded by <paramref name="radius"/>.</summary>
    public static SKPath Rounded(float radius, params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new SKPoint(xy[i * 2], xy[i * 2 + 1]);
        return ArtKit.RoundedPolygon(pts, radius);
    }

    public static void Sparkles(SKCanvas c, params (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at) ArtKit.DrawSparkle(c, x, y, r, Palette.White, 0.5f);
    }
    /// <summary>The pear-shaped body of an animal sitting up, seen from the front.</summary>
    public static SKPath SittingBody(float cx, float top, float baseY, float halfWidth)
    {
        var p = new SKPath();
        float h = baseY - top;
        p.MoveTo(cx, top);
        p.CubicTo(cx + halfWidth * 0.6f, top, cx + halfWidth, baseY - h * 0.45f, cx + halfWidth, baseY - 30);
        p.QuadTo(cx + halfWidth, baseY, cx + halfWidth - 40, baseY);
        p.LineTo(cx - halfWidth + 40, baseY);
        p.QuadTo(cx - halfWidth, baseY, cx - halfWidth, baseY - 30);
        p.CubicTo(cx - halfWidth, baseY - h * 0.45f, cx - halfWidth * 0.6f, top, cx, top);
        p.Close();
        return p;
    }

    /// <summary>Two front paws side by side at the foot of a sitting animal, with their toe lines.</summary>
    public static void FrontPaws(SKCanvas c, float cx, float baseY, float apart, float size, SKColor colour)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            float x = cx + side * apart / 2;
            using var paw = ArtKit.OvalPath(x, baseY - size * 0.55f, size, size * 0.62f);
            Body(c, paw, colour, shadow: 3, outline: 3);
            using var toes = new SKPath();
            toes.MoveTo(x - size * 0.3f, baseY - size * 0.1f); toes.LineTo(x - size * 0.3f, baseY - size * 0.45f);
            toes.MoveTo(x + size * 0.3f, baseY - size * 0.1f); toes.LineTo(x + size * 0.3f, baseY - size * 0.45f);
            ArtKit.StrokePath(c, toes, Ink(colour), 2.5f);
        }
    }

    /// <summary>Whiskers fanning out either side of a muzzle.</summary>
    public static void Whiskers(SKCanvas c, float cx, float y, float from, float length, SKColor ink)
    {
        using var p = new SKPath();
        for (int side = -1; side <= 1; side += 2)
            for (int k = -1; k <= 1; k++)
            {
                p.MoveTo(cx + side * from, y + k * 8);
                p.QuadTo(cx + side * (from + length * 0.5f), y + k * 12 - 4, cx + side * (from + length), y + k * 18);
            }
        ArtKit.StrokePath(c, p, ink, 2.5f);
    }

    /// <summary>A pointed ear as a rounded triangle from two base corners to a tip, with a pink inside.</summary>
    public static void PointedEar(SKCanvas c, SKPoint a, SKPoint tip, SKPoint b, SKColor colour, SKColor inside)
    {
        using var ear = ArtKit.RoundedPolygon([a, tip, b], 10, 14, 10);
        Body(c, ear, colour, shadow: 4, outline: 3.5f);
        var m = ArtKit.Mid(a, b);
        SKPoint Toward(SKPoint p, float t) => new(m.X + (p.X - m.X) * t, m.Y + (p.Y - m.Y) * t);
        using var inner = ArtKit.RoundedPolygon([Toward(a, 0.55f), Toward(tip, 0.7f), Toward(b, 0.55f)], 6, 8, 6);
        ArtKit.FillPath(c, inner, ArtKit.Vertical(tip.Y, m.Y, Palette.Lighter(inside, 0.2f), inside));
    }
}
