using SkiaSharp;
using static Glimmer.Art.LetterPictureKit;

namespace Glimmer.Art;

/// <summary>The letter pictures of the sky and of nature: igloo, moon, nest, rainbow, sun, tree.</summary>
internal static class LetterNatureArt
{
    private static readonly SKColor Bark = new(0xB0, 0x72, 0x44);
    private static readonly SKColor Leaves = new(0x5C, 0xC2, 0x4E);

    public static void Igloo(SKCanvas c)
    {
        Snow(c, 420);
        const float cx = 450, baseY = 440, r = 230;
        GroundShadow(c, cx + 40, baseY, 300, 22, 0.16f);
        var ice = new SKColor(0xE6, 0xF4, 0xFF);
        using var dome = new SKPath();
        dome.AddArc(new SKRect(cx - r, baseY - r * 1.05f, cx + r, baseY + r * 1.05f), 180, 180);
        dome.Close();
        ArtKit.Shadow(c, dome, 6, 10, 0.2f);
        ArtKit.FillPath(c, dome, ArtKit.Radial(cx - 80, baseY - 180, 320, Palette.White, ice, new SKColor(0xB8, 0xD8, 0xF2)));
        // rows of snow blocks, each row shorter as the dome rounds off, joints staggered
        c.Save();
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        using (var joints = new SKPath())
        {
            int rows = 5;
            for (int row = 1; row <= rows; row++)
            {
                float y = baseY - row * r * 1.05f / (rows + 0.6f);
                joints.MoveTo(cx - r, y);
                joints.QuadTo(cx, y + 14, cx + r, y);
                float prevY = baseY - (row - 1) * r * 1.05f / (rows + 0.6f);
                int blocks = 7 - row;
                float across = r * 2 * MathF.Sqrt(Math.Max(0.05f, 1 - MathF.Pow((baseY - (y + prevY) / 2) / (r * 1.05f), 2)));
                for (int k = 0; k <= blocks; k++)
                {
                    float x = cx - across / 2 + (k + (row % 2) * 0.5f) * across / blocks;
                    joints.MoveTo(x, prevY + 4);
                    joints.LineTo(x, y + 8);
                }
            }
            ArtKit.StrokePath(c, joints, Palette.Alpha(new SKColor(0x8E, 0xB8, 0xE0), 0.7f), 3.5f);
        }
        c.Restore();
        ArtKit.StrokePath(c, dome, Palette.Alpha(new SKColor(0x6E, 0x98, 0xC8), 0.8f), 4);
        Shine(c, cx - 110, baseY - 170, 50, 18, -40, 0.7f);

        // the entrance tunnel in front, with its dark round doorway
        const float tx = cx + 150, tr = 92;
        using var tunnel = new SKPath();
        tunnel.AddArc(new SKRect(tx - tr, baseY - tr * 1.3f, tx + tr, baseY + tr * 1.3f), 180, 180);
        tunnel.Close();
        ArtKit.Shadow(c, tunnel, 4, 8, 0.22f);
        ArtKit.FillPath(c, tunnel, ArtKit.Radial(tx - 30, baseY - 100, 150, Palette.White, ice, new SKColor(0xC4, 0xDE, 0xF4)));
        ArtKit.StrokePath(c, tunnel, Palette.Alpha(new SKColor(0x6E, 0x98, 0xC8), 0.8f), 4);
        using var door = new SKPath();
        door.AddArc(new SKRect(tx - 48, baseY - 84, tx + 48, baseY + 84), 180, 180);
        door.Close();
        ArtKit.FillPath(c, door, ArtKit.Vertical(baseY - 84, baseY, new SKColor(0x4A, 0x6A, 0xB0), new SKColor(0x2E, 0x46, 0x8A)));
        ArtKit.StrokePath(c, door, Palette.Alpha(new SKColor(0x6E, 0x98, 0xC8), 0.9f), 4);
        // soft snow heaped along the foot, fading into the snow field
        using (var drift = ArtKit.Union(ArtKit.OvalPath(cx - r + 10, baseY + 8, 80, 22), ArtKit.OvalPath(cx - 40, baseY + 10, 150, 18),
                   ArtKit.OvalPath(tx + 40, baseY + 8, 110, 20)))
            ArtKit.FillPath(c, drift, ArtKit.Vertical(baseY - 16, baseY + 30, Palette.White, Palette.Alpha(Palette.White, 0)));
        Sparkles(c, (230, 180, 14), (720, 160, 12), (640, 250, 9));
    }

    public static void Moon(SKCanvas c)
    {
        Night(c, 460);
        ArtKit.DrawMoon(c, 480, 250, 175, face: true, glow: 1.7f);
        ArtKit.DrawCloud(c, 330, 430, 200, 0.8f, shadow: false, shade: new SKColor(0xC8, 0xCC, 0xF0));
        ArtKit.DrawCloud(c, 650, 420, 160, 0.7f, shadow: false, shade: new SKColor(0xC8, 0xCC, 0xF0));
    }

    public static void Nest(SKCanvas c)
    {
        DaySky(c);
        // far tree tops below: the nest is high up in a tree
        foreach (var (x, r) in new[] { (80f, 110f), (260f, 90f), (700f, 100f), (900f, 120f) })
        {
            using var top = ArtKit.CirclePath(x, H + 30, r);
            ArtKit.FillPath(c, top, ArtKit.Vertical(H + 30 - r, H, new SKColor(0xCC, 0xEE, 0xBC), new SKColor(0xB4, 0xE0, 0xA0)));
        }
        // leafy twigs reach in at the top corners, the nest sits on the branch across the middle
        Branch(c, -20, 120, 210, 150, 18);
        Branch(c, 980, 96, 760, 130, 18);
        Leaf(c, 120, 168, 50, 30); Leaf(c, 190, 118, 46, -30); Leaf(c, 860, 150, 50, 150); Leaf(c, 790, 100, 44, 210);
        Branch(c, -20, 420, 980, 400, 40);
        Leaf(c, 140, 400, 50, -30); Leaf(c, 200, 450, 44, 30); Leaf(c, 810, 384, 50, -150); Leaf(c, 870, 426, 40, 150);

        const float cx = 480, rimY = 332;
        var straw = new SKColor(0xC8, 0x8A, 0x4E);
        // the eggs sit inside, so their lower halves go behind the front of the nest
        using (var hollow = ArtKit.OvalPath(cx, rimY, 190, 46))
            ArtKit.FillPath(c, hollow, ArtKit.Vertical(rimY - 46, rimY + 46, new SKColor(0x6E, 0x42, 0x26), new SKColor(0x9A, 0x62, 0x36)));
        Egg(c, cx - 100, rimY - 20, 52, new SKColor(0xB8, 0xE6, 0xF4), -12);
        Egg(c, cx + 104, rimY - 16, 50, new SKColor(0xFF, 0xF0, 0xD6), 14);
        Chick(c, cx, rimY - 50, 78);

        using var bowl = new SKPath();
        bowl.MoveTo(cx - 206, rimY - 6);
        bowl.CubicTo(cx - 200, rimY + 120, cx + 200, rimY + 120, cx + 206, rimY - 6);
        bowl.CubicTo(cx + 120, rimY + 30, cx - 120, rimY + 30, cx - 206, rimY - 6);
        bowl.Close();
        Body(c, bowl, straw, shadow: 10, outline: 4);
        // woven twigs across the front
        c.Save();
        c.ClipPath(bowl, SKClipOperation.Intersect, true);
        using (var twigs = new SKPath())
        {
            var rng = ArtKit.Seeded(21);
            for (int i = 0; i < 34; i++)
            {
                float x = cx - 220 + rng.NextSingle() * 440, y = rimY + 4 + rng.NextSingle() * 96;
                float len = 50 + rng.NextSingle() * 60, tilt = -20 + rng.NextSingle() * 40;
                var a = ArtKit.Polar(x, y, len / 2, tilt);
                var b = ArtKit.Polar(x, y, len / 2, tilt + 180);
                twigs.MoveTo(a);
                twigs.QuadTo(x, y + 8, b.X, b.Y);
            }
            ArtKit.StrokePath(c, twigs, Palette.Alpha(Palette.Darker(straw, 0.5f), 0.5f), 3.5f);
        }
        c.Restore();
        using (var rim = new SKPath())
        {
            rim.MoveTo(cx - 206, rimY - 6);
            rim.CubicTo(cx - 120, rimY + 30, cx + 120, rimY + 30, cx + 206, rimY - 6);
            ArtKit.StrokePath(c, rim, Palette.Darker(straw, 0.35f), 16);
            ArtKit.StrokePath(c, rim, Palette.Lighter(straw, 0.2f), 9);
        }
        // stray twigs sticking out of the rim
        using (var stray = new SKPath())
        {
            stray.MoveTo(cx - 200, rimY); stray.LineTo(cx - 246, rimY - 26);
            stray.MoveTo(cx + 196, rimY + 6); stray.LineTo(cx + 250, rimY - 14);
            stray.MoveTo(cx - 150, rimY + 70); stray.LineTo(cx - 196, rimY + 88);
            stray.MoveTo(cx + 170, rimY + 60); stray.LineTo(cx + 214, rimY + 86);
            ArtKit.StrokePath(c, stray, Palette.Darker(straw, 0.35f), 6);
        }
        Sparkles(c, (330, 150, 12), (640, 130, 14));
    }

    private static void Branch(SKCanvas c, float x0, float y0, float x1, float y1, float width)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.CubicTo(x0 + (x1 - x0) * 0.3f, y0 + width * 0.75f, x0 + (x1 - x0) * 0.7f, y1 + width * 0.85f, x1, y1);
        ArtKit.Shadow(c, p, 6, 6, 0.2f);
        ArtKit.StrokePath(c, p, Palette.Darker(Bark, 0.4f), width);
        ArtKit.StrokePath(c, p, ArtKit.Vertical(y0 - width, y0 + width, Palette.Lighter(Bark, 0.2f), Bark), width - 8);
    }

    private static void Leaf(SKCanvas c, float x, float y, float length, float degrees)
    {
        using var leaf = DecorArt.Leaf(x, y, length, length * 0.45f, degrees);
        Body(c, leaf, Leaves, shadow: 4, outline: 2.5f);
        using var vein = new SKPath();
        var a = ArtKit.Polar(x, y, length * 0.8f, degrees + 180);
        var b = ArtKit.Polar(x, y, length * 0.8f, degrees);
        vein.MoveTo(a); vein.LineTo(b);
        ArtKit.StrokePath(c, vein, Palette.Alpha(Palette.White, 0.45f), 2.5f);
    }

    private static void Egg(SKCanvas c, float x, float y, float r, SKColor colour, float tilt)
    {
        using var egg = new SKPath();
        egg.MoveTo(x, y - r * 1.3f);
        egg.CubicTo(x + r * 0.9f, y - r * 1.3f, x + r, y + r * 0.9f, x, y + r * 0.9f);
        egg.CubicTo(x - r, y + r * 0.9f, x - r * 0.9f, y - r * 1.3f, x, y - r * 1.3f);
        egg.Close();
        using var turned = ArtKit.Rotated(egg, tilt, x, y);
        Body(c, turned, colour, shadow: 5, outline: 3);
        var rng = ArtKit.Seeded((int)x);
        for (int i = 0; i < 6; i++)
        {
            var p = ArtKit.Polar(x, y - r * 0.1f, rng.NextSingle() * r * 0.7f, rng.NextSingle() * 360);
            ArtKit.Circle(c, p.X, p.Y, 3 + rng.NextSingle() * 3, Palette.Alpha(Palette.Darker(colour, 0.4f), 0.45f));
        }
        Shine(c, x - r * 0.38f, y - r * 0.6f, r * 0.2f, r * 0.12f, -50);
    }

    /// <summary>A fluffy chick popping up from a broken shell, beak open, centred on (x, y).</summary>
    private static void Chick(SKCanvas c, float x, float y, float r)
    {
        var fluff = new SKColor(0xFF, 0xDA, 0x4A);
        using (var head = ArtKit.Union(ArtKit.CirclePath(x, y, r), ArtKit.CirclePath(x - 8, y - r * 0.95f, r * 0.18f), ArtKit.CirclePath(x + 10, y - r * 1.0f, r * 0.14f)))
            Body(c, head, fluff, shadow: 6, outline: 3.5f);
        Eyes(c, x, y - r * 0.12f, r * 0.8f, r * 0.13f);
        Cheeks(c, x, y + r * 0.2f, r * 1.2f, r * 0.16f);
        using var beak = Rounded(4, x - r * 0.2f, y + r * 0.08f, x + r * 0.2f, y + r * 0.08f, x, y + r * 0.36f);
        Body(c, beak, Palette.Orange, shadow: 0, outline: 2.5f);
        // the bottom half of its egg shell, zigzag on top
        using var shell = new SKPath();
        float top = y + r * 0.45f;
        shell.MoveTo(x - r * 1.05f, top);
        for (int i = 1; i <= 6; i++) shell.LineTo(x - r * 1.05f + i * r * 0.35f, top + (i % 2 == 1 ? -r * 0.22f : 0));
        shell.CubicTo(x + r * 1.05f, y + r * 1.3f, x - r * 1.05f, y + r * 1.3f, x - r * 1.05f, top);
        shell.Close();
        Body(c, shell, new SKColor(0xF4, 0xF8, 0xFF), shadow: 4, outline: 3);
    }

    public static void Rainbow(SKCanvas c)
    {
        DaySky(c);
        Hills(c, 470, new SKColor(0xD9, 0xF2, 0xC6), new SKColor(0xC6, 0xEA, 0xAE), new SKColor(0xC8, 0xEE, 0xB0), new SKColor(0xA6, 0xDC, 0x8A));
        const float cx = 480, cy = 470, outer = 390, band = 34;
        for (int i = 0; i < Palette.Rainbow.Length; i++)
        {
            float rr = outer - band * (i + 0.5f);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(cx - rr, cy - rr, cx + rr, cy + rr), 180, 180);
            var col = Palette.Rainbow[i];
            ArtKit.StrokePath(c, arc, ArtKit.Vertical(cy - outer, cy, Palette.Lighter(col, 0.15f), col), band + 1);
        }
        using (var edge = new SKPath())
        {
            edge.AddArc(new SKRect(cx - outer, cy - outer, cx + outer, cy + outer), 180, 180);
            float inner = outer - band * Palette.Rainbow.Length;
            edge.AddArc(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner), 180, 180);
            ArtKit.StrokePath(c, edge, Palette.Alpha(Palette.Navy, 0.3f), 3);
            using var shine = new SKPath();
            shine.AddArc(new SKRect(cx - outer + 10, cy - outer + 10, cx + outer - 10, cy + outer - 10), 200, 60);
            ArtKit.StrokePath(c, shine, Palette.Alpha(Palette.White, 0.55f), 6);
        }
        // a smiling cloud at each foot
        foreach (var (x, w) in new[] { (cx - outer + band * 3, 260f), (cx + outer - band * 3, 260f) })
        {
            ArtKit.DrawCloud(c, x, cy + 30, w);
            ArtKit.DrawFace(c, x, cy - 30, 70);
        }
        Sparkles(c, (480, 140, 16), (250, 180, 10), (720, 180, 10));
    }

    public static void Sun(SKCanvas c)
    {
        Sky(c, new SKColor(0xCC, 0xEC, 0xFF), new SKColor(0xF6, 0xFC, 0xFF), 440);
        ArtKit.DrawCloud(c, 130, 150, 180, 0.9f, shadow: false);
        ArtKit.DrawCloud(c, 840, 130, 200, 0.9f, shadow: false);
        Hills(c, 470, new SKColor(0xD9, 0xF2, 0xC6), new SKColor(0xC6, 0xEA, 0xAE), new SKColor(0xC8, 0xEE, 0xB0), new SKColor(0xA6, 0xDC, 0x8A));
        MeadowFlowers(c, 470);
        ArtKit.DrawSun(c, 480, 250, 138, face: false, rayTurn: 8, glow: 1.9f);
        // a bigger face than the small suns have, so it reads from across the room
        ArtKit.DrawFace(c, 480, 262, 170);
    }

    public static void Tree(SKCanvas c)
    {
        Meadow(c, 440);
        const float cx = 480, baseY = 470;
        GroundShadow(c, cx, baseY, 200, 20);
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(cx - 70, baseY + 4);
            trunk.QuadTo(cx - 36, baseY - 20, cx - 40, baseY - 120);
            trunk.LineTo(cx - 36, baseY - 230);
            trunk.LineTo(cx + 36, baseY - 230);
            trunk.LineTo(cx + 40, baseY - 120);
            trunk.QuadTo(cx + 36, baseY - 20, cx + 76, baseY + 4);
            trunk.Close();
            Body(c, trunk, Bark, shadow: 6, outline: 4);
            using var grain = new SKPath();
            grain.MoveTo(cx - 14, baseY - 20); grain.QuadTo(cx - 20, baseY - 90, cx - 10, baseY - 170);
            grain.MoveTo(cx + 18, baseY - 40); grain.QuadTo(cx + 12, baseY - 100, cx + 20, baseY - 150);
            ArtKit.StrokePath(c, grain, Palette.Alpha(Palette.Darker(Bark, 0.4f), 0.5f), 4);
            ArtKit.Oval(c, cx + 6, baseY - 100, 12, 16, Palette.Darker(Bark, 0.45f));
        }
        // the round crown, made of leafy clumps
        (float X, float Y, float R)[] clumps =
        [
            (cx, 140, 120), (cx - 130, 200, 95), (cx + 130, 200, 95), (cx - 70, 260, 90), (cx + 70, 260, 90), (cx - 180, 270, 60), (cx + 180, 270, 60),
        ];
        var parts = new SKPath[clumps.Length];
        for (int i = 0; i < clumps.Length; i++) parts[i] = ArtKit.CirclePath(clumps[i].X, clumps[i].Y, clumps[i].R);
        using var crown = ArtKit.Union(parts);
        Body(c, crown, Leaves, shadow: 12, outline: 4.5f, light: 0.3f);
        // lighter tops on each clump make it leafy
        c.Save();
        c.ClipPath(crown, SKClipOperation.Intersect, true);
        foreach (var (x, y, r) in clumps)
        {
            using var lit = new SKPath();
            lit.AddArc(new SKRect(x - r * 0.7f, y - r * 0.75f, x + r * 0.7f, y + r * 0.55f), 200, 110);
            ArtKit.StrokePath(c, lit, Palette.Alpha(Palette.Lighter(Leaves, 0.5f), 0.6f), 8);
        }
        c.Restore();
        Shine(c, cx - 60, 90, 40, 16, -25, 0.5f);
        // a few flowers in the grass round its foot
        ArtKit.DrawFlower(c, cx - 130, baseY + 10, 16, Palette.Berry, Palette.Sun, 6);
        ArtKit.DrawFlower(c, cx + 140, baseY + 16, 14, Palette.Lighter(Palette.Violet, 0.3f), Palette.Sun, 6);
    }
}
