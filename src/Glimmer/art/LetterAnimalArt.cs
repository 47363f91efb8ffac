using SkiaSharp;
using static Glimmer.Art.LetterPictureKit;

namespace Glimmer.Art;

/// <summary>The letter pictures of friendly animals close to home: cat, dog, owl, pig.</summary>
internal static class LetterAnimalArt
{
    private static readonly SKColor Pink = new(0xFF, 0xA8, 0xB8);

    public static void Cat(SKCanvas c)
    {
        Room(c, new SKColor(0xDC, 0xF2, 0xE4));
        const float cx = 480, baseY = 470;
        var fur = new SKColor(0xFF, 0xA6, 0x4C);
        var cream = new SKColor(0xFF, 0xEC, 0xD2);
        GroundShadow(c, cx + 20, baseY, 200, 18);
        // the tail curls round from behind on the right
        using (var tail = new SKPath())
        {
            tail.MoveTo(cx + 110, baseY - 30);
            tail.CubicTo(cx + 230, baseY - 20, cx + 250, baseY - 140, cx + 200, baseY - 200);
            ArtKit.StrokePath(c, tail, Ink(fur), 40);
            ArtKit.StrokePath(c, tail, fur, 32);
            using var tip = new SKPath();
            tip.MoveTo(cx + 214, baseY - 170); tip.LineTo(cx + 200, baseY - 200);
            ArtKit.StrokePath(c, tip, Palette.Darker(fur, 0.25f), 32);
        }
        using (var body = SittingBody(cx, 230, baseY, 140)) Body(c, body, fur, shadow: 8, outline: 4);
        using (var belly = ArtKit.OvalPath(cx, 380, 74, 92)) Patch(c, belly, cream);
        FrontPaws(c, cx, baseY + 4, 100, 44, cream);

        const float hy = 200, hr = 118;
        PointedEar(c, new SKPoint(cx - 110, hy - 40), new SKPoint(cx - 100, hy - 160), new SKPoint(cx - 20, hy - 104), fur, Pink);
        PointedEar(c, new SKPoint(cx + 110, hy - 40), new SKPoint(cx + 100, hy - 160), new SKPoint(cx + 20, hy - 104), fur, Pink);
        using (var head = ArtKit.OvalPath(cx, hy, hr * 1.12f, hr)) Body(c, head, fur, shadow: 8, outline: 4);
        // tabby stripes on the forehead and cheeks
        using (var stripes = new SKPath())
        {
            for (int k = -1; k <= 1; k++)
            {
                stripes.MoveTo(cx + k * 26, hy - hr + 8);
                stripes.LineTo(cx + k * 22, hy - hr + 42);
            }
            for (int side = -1; side <= 1; side += 2)
                for (int k = 0; k < 2; k++)
                {
                    stripes.MoveTo(cx + side * (hr * 1.12f - 4), hy + k * 22);
                    stripes.LineTo(cx + side * (hr * 1.12f - 34), hy + k * 22 + 4);
                }
            ArtKit.StrokePath(c, stripes, Palette.Alpha(Palette.Darker(fur, 0.45f), 0.7f), 9);
        }
        using (var muzzle = ArtKit.Union(ArtKit.OvalPath(cx - 30, hy + 52, 40, 32), ArtKit.OvalPath(cx + 30, hy + 52, 40, 32)))
            Patch(c, muzzle, cream);
        Eyes(c, cx, hy - 4, 96, 19);
        Cheeks(c, cx, hy + 40, 170, 18);
        Nose(c, cx, hy + 28, 34, new SKColor(0xF2, 0x6A, 0x88));
        AnimalMouth(c, cx, hy + 40, 44, Palette.Navy);
        Whiskers(c, cx, hy + 52, 62, 70, Palette.Alpha(Palette.Navy, 0.6f));
        Shine(c, cx - 60, hy - 70, 30, 12, -25, 0.5f);
    }

    public static void Dog(SKCanvas c)
    {
        Meadow(c);
        const float cx = 480, baseY = 470;
        var fur = new SKColor(0xE8, 0xB8, 0x7C);
        var dark = new SKColor(0x9A, 0x62, 0x3C);
        var cream = new SKColor(0xFF, 0xF2, 0xDE);
        GroundShadow(c, cx, baseY, 200, 18);
        // a wagging tail behind
        using (var tail = new SKPath())
        {
            tail.MoveTo(cx + 120, baseY - 50);
            tail.QuadTo(cx + 200, baseY - 90, cx + 210, baseY - 170);
            ArtKit.StrokePath(c, tail, Ink(fur), 34);
            ArtKit.StrokePath(c, tail, fur, 26);
            using var wag = new SKPath();
            wag.AddArc(new SKRect(cx + 200, baseY - 220, cx + 270, baseY - 150), -60, 60);
            wag.AddArc(new SKRect(cx + 210, baseY - 236, cx + 300, baseY - 146), -60, 60);
            ArtKit.StrokePath(c, wag, Palette.Alpha(Palette.Navy, 0.35f), 4);
        }
        using (var body = SittingBody(cx, 240, baseY, 135)) Body(c, body, fur, shadow: 8, outline: 4);
        using (var chest = ArtKit.OvalPath(cx, 370, 70, 90)) Patch(c, chest, cream);
        FrontPaws(c, cx, baseY + 4, 100, 42, cream);
        // a red collar with a round gold tag
        using (var collar = new SKPath())
        {
            collar.MoveTo(cx - 90, 286);
            collar.QuadTo(cx, 316, cx + 90, 286);
            ArtKit.StrokePath(c, collar, Palette.Darker(Palette.Red, 0.4f), 24);
            ArtKit.StrokePath(c, collar, Palette.Red, 17);
        }
        ArtKit.CandyCircle(c, cx, 318, 18, Palette.Sun, 3, 2, 3);

        const float hy = 200;
        // long floppy ears hang either side of the head
        for (int side = -1; side <= 1; side += 2)
        {
            using var ear = ArtKit.OvalPath(cx + side * 112, hy + 30, 44, 92);
            using var turned = ArtKit.Rotated(ear, side * -16, cx + side * 112, hy + 30);
            Body(c, turned, dark, shadow: 5, outline: 3.5f);
        }
        using (var head = ArtKit.OvalPath(cx, hy, 120, 108)) Body(c, head, fur, shadow: 8, outline: 4);
        // a brown patch round one eye
        using (var patch = ArtKit.OvalPath(cx + 42, hy - 14, 40, 36))
        {
            c.Save();
            using (var head = ArtKit.OvalPath(cx, hy, 120, 108)) c.ClipPath(head, SKClipOperation.Intersect, true);
            Patch(c, patch, Palette.Lighter(dark, 0.25f));
            c.Restore();
        }
        using (var muzzle = ArtKit.OvalPath(cx, hy + 52, 70, 48)) Patch(c, muzzle, cream, 2.5f);
        Eyes(c, cx, hy - 12, 90, 18);
        Cheeks(c, cx, hy + 36, 180, 18);
        // tongue out, happy
        using (var tongue = ArtKit.RoundRectPath(new SKRect(cx - 18, hy + 60, cx + 18, hy + 106), 18))
        {
            Body(c, tongue, new SKColor(0xFF, 0x7E, 0x96), shadow: 2, outline: 2.5f);
            using var mid = new SKPath();
            mid.MoveTo(cx, hy + 70); mid.LineTo(cx, hy + 92);
            ArtKit.StrokePath(c, mid, Palette.Alpha(Palette.Darker(new SKColor(0xFF, 0x7E, 0x96), 0.4f), 0.6f), 2.5f);
        }
        AnimalMouth(c, cx, hy + 38, 60, Palette.Navy);
        using (var nose = ArtKit.OvalPath(cx, hy + 30, 26, 18)) Body(c, nose, new SKColor(0x3A, 0x2C, 0x3C), shadow: 2, outline: 0);
        Shine(c, cx - 8, hy + 24, 9, 5, -10, 0.8f);
        Shine(c, cx - 56, hy - 66, 28, 12, -25, 0.5f);
    }

    public static void Owl(SKCanvas c)
    {
        Night(c, 470);
        // the branch it sits on
        using (var branch = new SKPath())
        {
            branch.MoveTo(-20, 450);
            branch.CubicTo(300, 430, 660, 460, 980, 420);
            ArtKit.Shadow(c, branch, 6, 6, 0.25f);
            ArtKit.StrokePath(c, branch, new SKColor(0x5E, 0x3C, 0x2C), 36);
            ArtKit.StrokePath(c, branch, ArtKit.Vertical(420, 470, new SKColor(0xB0, 0x78, 0x4E), new SKColor(0x8A, 0x58, 0x38)), 28);
        }
        foreach (var (x, y, a) in new[] { (120f, 420f, -40f), (170f, 470f, 30f), (820f, 410f, -140f), (880f, 452f, 150f) })
        {
            using var leaf = DecorArt.Leaf(x, y, 40, 18, a);
            Body(c, leaf, new SKColor(0x6C, 0xC0, 0x6A), shadow: 3, outline: 2.5f);
        }
        const float cx = 480;
        var feather = new SKColor(0xC8, 0x8A, 0x5A);
        var belly = new SKColor(0xFF, 0xE6, 0xC4);
        // ear tufts
        for (int side = -1; side <= 1; side += 2)
        {
            using var tuft = Rounded(10, cx + side * 60, 150, cx + side * 140, 60, cx + side * 130, 170);
            Body(c, tuft, Palette.Darker(feather, 0.1f), shadow: 4, outline: 3.5f);
        }
        using var body = new SKPath();
        body.MoveTo(cx, 110);
        body.CubicTo(cx + 130, 110, cx + 170, 200, cx + 160, 310);
        body.CubicTo(cx + 150, 410, cx + 80, 450, cx, 450);
        body.CubicTo(cx - 80, 450, cx - 150, 410, cx - 160, 310);
        body.CubicTo(cx - 170, 200, cx - 130, 110, cx, 110);
        body.Close();
        Body(c, body, feather, shadow: 10, outline: 4.5f);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var chest = ArtKit.OvalPath(cx, 370, 100, 110)) Patch(c, chest, belly);
        // little v-shaped feathers down the chest
        using (var vees = new SKPath())
        {
            // rows of three and two, staggered
            for (int row = 0; row < 3; row++)
                for (int k = 0; k < 3 - row % 2; k++)
                {
                    float x = cx - 44 + (row % 2) * 22 + k * 44, y = 320 + row * 38;
                    vees.MoveTo(x - 12, y); vees.LineTo(x, y + 10); vees.LineTo(x + 12, y);
                }
            ArtKit.StrokePath(c, vees, Palette.Alpha(Palette.Darker(feather, 0.2f), 0.8f), 4);
        }
        c.Restore();
        // folded wings down the sides
        for (int side = -1; side <= 1; side += 2)
        {
            using var wing = new SKPath();
            wing.MoveTo(cx + side * 140, 250);
            wing.CubicTo(cx + side * 190, 300, cx + side * 180, 400, cx + side * 120, 430);
            wing.CubicTo(cx + side * 110, 380, cx + side * 110, 300, cx + side * 140, 250);
            wing.Close();
            Body(c, wing, Palette.Darker(feather, 0.18f), shadow: 3, outline: 3.5f);
        }
        // the big round eyes in their pale discs
        for (int side = -1; side <= 1; side += 2)
        {
            float ex = cx + side * 62, ey = 220;
            using var disc = ArtKit.CirclePath(ex, ey, 62);
            Body(c, disc, new SKColor(0xFF, 0xF4, 0xE2), shadow: 3, outline: 3.5f);
            using var ring = ArtKit.CirclePath(ex, ey, 40);
            ArtKit.FillPath(c, ring, ArtKit.Radial(ex, ey, 40, Palette.Sun, Palette.SunDeep));
            ArtKit.StrokePath(c, ring, Ink(Palette.SunDeep), 3);
            ArtKit.Circle(c, ex + side * 3, ey + 3, 24, Palette.Navy);
            ArtKit.Circle(c, ex - 8, ey - 8, 9, Palette.White);
            ArtKit.Circle(c, ex + 9, ey + 12, 4, Palette.Alpha(Palette.White, 0.85f));
        }
        using (var beak = Rounded(5, cx - 18, 262, cx + 18, 262, cx, 300)) Body(c, beak, Palette.Orange, shadow: 3, outline: 3);
        Cheeks(c, cx, 290, 200, 18, 0.5f);
        // the toes holding the branch
        for (int side = -1; side <= 1; side += 2)
            for (int k = -1; k <= 1; k++)
                ArtKit.CandyCircle(c, cx + side * 50 + k * 16, 448, 10, Palette.Orange, 2, 2, 2);
        Shine(c, cx - 70, 140, 32, 12, -30, 0.45f);
    }

    public static void Pig(SKCanvas c)
    {
        Meadow(c);
        var pink = new SKColor(0xFF, 0xB4, 0xC6);
        var deep = new SKColor(0xF0, 0x86, 0xA2);
        const float bx = 430, by = 296;
        GroundShadow(c, 470, 466, 250, 22);
        // legs first, under the body
        foreach (var x in new[] { bx - 130, bx - 60, bx + 70, bx + 140 })
        {
            using var leg = ArtKit.RoundRectPath(new SKRect(x - 26, by + 60, x + 26, 466), 20);
            Body(c, leg, Palette.Darker(pink, 0.06f), shadow: 3, outline: 3.5f);
            using var hoof = ArtKit.RoundRectPath(new SKRect(x - 26, 446, x + 26, 468), 10);
            ArtKit.FillPath(c, hoof, Palette.Darker(deep, 0.2f));
        }
        // a curly tail on the left
        using (var tail = new SKPath())
        {
            tail.MoveTo(bx - 200, by - 20);
            tail.CubicTo(bx - 250, by - 40, bx - 260, by - 100, bx - 226, by - 100);
            tail.CubicTo(bx - 196, by - 100, bx - 210, by - 56, bx - 240, by - 66);
            ArtKit.StrokePath(c, tail, Ink(pink), 13);
            ArtKit.StrokePath(c, tail, pink, 8);
        }
        using (var body = ArtKit.OvalPath(bx, by, 215, 128)) Body(c, body, pink, shadow: 10, outline: 4);
        Shine(c, bx - 90, by - 90, 50, 16, -15, 0.45f);

        const float hx = 630, hy = 250, hr = 118;
        // ears flop forward from the top of the head
        for (int side = -1; side <= 1; side += 2)
        {
            using var ear = Rounded(12, hx + side * 40, hy - hr + 30, hx + side * 100, hy - hr - 20, hx + side * 110, hy - hr + 70);
            Body(c, ear, deep, shadow: 4, outline: 3.5f);
        }
        using (var head = ArtKit.CirclePath(hx, hy, hr)) Body(c, head, pink, shadow: 8, outline: 4);
        Eyes(c, hx, hy - 30, 90, 16);
        Cheeks(c, hx, hy + 30, 170, 18, 0.6f);
        using (var snout = ArtKit.OvalPath(hx, hy + 30, 54, 38)) Body(c, snout, deep, shadow: 3, outline: 3.5f);
        for (int side = -1; side <= 1; side += 2)
            ArtKit.Oval(c, hx + side * 18, hy + 30, 8, 12, Palette.Darker(deep, 0.45f));
        Shine(c, hx - 22, hy + 12, 16, 6, -10, 0.6f);
        Smile(c, hx, hy + 72, 50, 4);
        Shine(c, hx - 56, hy - 70, 26, 11, -30, 0.5f);
    }
}
