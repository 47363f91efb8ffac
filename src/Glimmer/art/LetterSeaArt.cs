/*
 * Draws three sea pictures for the letters, each a static method that paints straight onto the
 * caller's canvas and keeps no state between calls. Skia paints in call order, so each method
 * works from back to front: the water or sky first, then the animal's hidden parts, its body, its
 * face, and last whatever lies in front. Shapes are built as paths in fixed canvas coordinates and
 * handed to the shared helpers of LetterPictureKit and ArtKit for shading, outline and shine.
 * Moving a part therefore means moving the parts that touch it too.
 */
using SkiaSharp;
using static Glimmer.Art.LetterPictureKit;

namespace Glimmer.Art;

/// <summary>The letter pictures of the sea: fish, jellyfish, whale.</summary>
internal static class LetterSeaArt
{
    public static void Fish(SKCanvas c)
    {
        UnderSea(c);
        GroundShadow(c, 470, 480, 230, 16, 0.14f);
        // the same friendly fish that swims in the fish games
        const float scale = 1.3f;
        c.Save();
        // Centres the fish on (470, 262). The shift is set before the scale, so it counts in
        // canvas units, and half of the art box must be multiplied by the scale; without that
        // factor the fish would sit too far right and low.
        c.Translate(470 - FishBodyArt.W * scale / 2, 262 - FishBodyArt.H * scale / 2);
        c.Scale(scale);
        FishBodyArt.DrawFish(c, eye: true);
        c.Restore();
        Bubble(c, 800, 200, 16);
        Bubble(c, 830, 150, 11);
        Bubble(c, 812, 110, 7);
    }

    public static void Jellyfish(SKCanvas c)
    {
        UnderSea(c);
        const float cx = 480, rim = 250, half = 170;
        var pink = new SKColor(0xFF, 0x9E, 0xD2);
        var violet = new SKColor(0xC0, 0x96, 0xFF);
        // wavy tentacles hang from under the bell, the frilly middle ones thicker
        for (int i = 0; i < 7; i++)
        {
            // Seven tentacles 44 apart run from x 348 to 612, so number 3 hangs exactly on the
            // middle line. They start at rim - 10, and the bell, drawn later, covers their upper
            // ends.
            float x = cx - 132 + i * 44;
            bool middle = i == 3 || i == 2 || i == 4;
            float length = middle ? 230 : 190 + (i % 2) * 30;
            using var t = new SKPath();
            t.MoveTo(x, rim - 10);
            int waves = 4;
            for (int k = 1; k <= waves; k++)
            {
                float y0 = rim - 10 + (k - 1) * length / waves, y1 = rim - 10 + k * length / waves;
                // The side flips with each wave and again with each neighbouring tentacle, so
                // adjacent ones mirror each other. A quadratic curve reaches only half way to its
                // control point: a sway of 22 bends the line by 11.
                float sway = (k % 2 == 0 ? -1 : 1) * (middle ? 22 : 16) * (i % 2 == 0 ? 1 : -1);
                t.QuadTo(x + sway, (y0 + y1) / 2, x, y1);
            }
            var colour = i % 2 == 0 ? pink : violet;
            float width = middle ? 20 : 10;
            // The ink goes down first and 6 wider, which leaves an edge of 3 showing on either
            // side of the coloured stroke.
            ArtKit.StrokePath(c, t, Ink(colour), width + 6);
            ArtKit.StrokePath(c, t, ArtKit.Vertical(rim, rim + length, Palette.Lighter(colour, 0.2f), Palette.Lighter(colour, 0.5f)), width);
        }
        using var bell = new SKPath();
        bell.MoveTo(cx - half, rim);
        bell.CubicTo(cx - half - 10, 110, cx - 90, 70, cx, 70);
        bell.CubicTo(cx + 90, 70, cx + half + 10, 110, cx + half, rim);
        // a frilled edge of soft bumps
        int bumps = 7;
        float step = 2 * half / bumps;
        // The dome ends at its right rim, so the bumps run from right to left to carry on from the
        // pen. With half 170 and seven bumps the step is about 48.6: the first goes from 650 to
        // 601.4, the last ends at 310, where the path began. Control points 30 below the rim give
        // bumps 15 deep.
        for (int i = bumps - 1; i >= 0; i--)
        {
            float x0 = cx - half + (i + 1) * step, x1 = x0 - step;
            bell.QuadTo((x0 + x1) / 2, rim + 30, x1, rim);
        }
        bell.Close();
        // The soft glow must come before the bell, which then covers its middle and leaves only
        // the halo.
        ArtKit.BlurPath(c, bell, Palette.Alpha(Palette.White, 0.5f), 18);
        Body(c, bell, pink, shadow: 8, outline: 4.5f, light: 0.45f);
        // a lighter inner dome seen through the bell
        using (var inner = ArtKit.OvalPath(cx, 150, 110, 70))
            ArtKit.FillPath(c, inner, ArtKit.Radial(cx, 120, 120, Palette.Alpha(Palette.White, 0.45f), Palette.Alpha(Palette.White, 0)));
        foreach (var (x, y, r) in new[] { (cx - 110f, 190f, 10f), (cx + 118f, 176f, 8f), (cx + 60f, 112f, 7f), (cx - 60f, 104f, 6f) })
            ArtKit.Circle(c, x, y, r, Palette.Alpha(Palette.White, 0.55f));
        Shine(c, cx - 80, 110, 40, 16, -30, 0.6f);
        Eyes(c, cx, 190, 96, 17);
        Cheeks(c, cx, 220, 170, 18, 0.6f);
        Smile(c, cx, 214, 50, 4.5f);
        Bubble(c, 260, 300, 12);
        Bubble(c, 700, 330, 14);
        Bubble(c, 690, 260, 8);
    }

    public static void Whale(SKCanvas c)
    {
        const float seaY = 320;
        SeaAndSky(c, seaY);
        var blue = new SKColor(0x5C, 0x9C, 0xEC);
        var belly = new SKColor(0xD6, 0xEC, 0xFF);
        // the spout: a jet of water from the blowhole that splits into two plumes and falls as drops
        using (var spout = new SKPath())
        {
            // The jet is symmetrical about x 400, so a change on one side needs its mirror on the
            // other. Its foot at y 186 lies just below the whale's back (182 there), and the body
            // painted later hides the join.
            spout.MoveTo(392, 186);
            spout.CubicTo(390, 150, 380, 110, 360, 92);
            spout.CubicTo(330, 66, 290, 76, 286, 104);
            spout.CubicTo(316, 92, 346, 96, 380, 124);
            spout.CubicTo(396, 104, 404, 104, 420, 124);
            spout.CubicTo(454, 96, 484, 92, 514, 104);
            spout.CubicTo(510, 76, 470, 66, 440, 92);
            spout.CubicTo(420, 110, 410, 150, 408, 186);
            spout.Close();
            Body(c, spout, new SKColor(0xA6, 0xD8, 0xFA), shadow: 0, outline: 3.5f, light: 0.6f);
        }
        foreach (var (x, y, r) in new[] { (282f, 130f, 10f), (518f, 130f, 10f), (300f, 164f, 7f), (500f, 164f, 7f), (400f, 70f, 9f) })
        {
            using var drop = new SKPath();
            // Each drop has its point 1.8 r above the centre and its round bottom r below: for r =
            // 10 at y 130 it reaches from 112 to 140.
            drop.MoveTo(x, y - r * 1.8f);
            drop.CubicTo(x + r * 1.2f, y - r * 0.4f, x + r, y + r, x, y + r);
            drop.CubicTo(x - r, y + r, x - r * 1.2f, y - r * 0.4f, x, y - r * 1.8f);
            drop.Close();
            Body(c, drop, new SKColor(0xA6, 0xD8, 0xFA), shadow: 0, outline: 2.5f, light: 0.6f);
        }
        // the tail flukes rise from the water on the right
        using (var tail = new SKPath())
        {
            tail.MoveTo(690, 330);
            tail.CubicTo(730, 300, 760, 260, 770, 220);
            tail.CubicTo(720, 200, 700, 150, 720, 130);
            tail.CubicTo(760, 170, 790, 190, 800, 196);
            tail.CubicTo(820, 170, 860, 150, 900, 150);
            tail.CubicTo(890, 190, 860, 220, 810, 236);
            tail.CubicTo(800, 290, 770, 340, 740, 370);
            tail.Close();
            Body(c, tail, blue, shadow: 6, outline: 4.5f);
        }
        using var body = new SKPath();
        body.MoveTo(180, 330);
        body.CubicTo(170, 220, 280, 180, 400, 182);
        body.CubicTo(540, 184, 640, 250, 720, 330);
        body.CubicTo(760, 370, 720, 430, 600, 430);
        // The flat underside at y 430 can be this plain because the front water, painted last,
        // begins higher up at about 412.
        body.LineTo(300, 430);
        body.CubicTo(220, 430, 184, 390, 180, 330);
        body.Close();
        Body(c, body, blue, shadow: 10, outline: 4.5f);
        c.Save();
        // The belly patch is cut roughly, wider and deeper than the whale, and this clip trims it
        // to the body. The Restore below has to come before the fin, or that would be trimmed as
        // well.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var under = new SKPath())
        {
            under.MoveTo(170, 346);
            under.CubicTo(300, 380, 520, 380, 740, 360);
            under.LineTo(740, 440); under.LineTo(170, 440); under.Close();
            Patch(c, under, belly);
            using var grooves = new SKPath();
            for (int i = 0; i < 3; i++)
            {
                grooves.MoveTo(250, 382 + i * 14);
                grooves.CubicTo(360, 402 + i * 12, 500, 402 + i * 12, 640, 388 + i * 12);
            }
            ArtKit.StrokePath(c, grooves, Palette.Alpha(Palette.Darker(belly, 0.3f), 0.6f), 3);
        }
        c.Restore();
        // a fin, the eye, a long smile
        using (var fin = new SKPath())
        {
            fin.MoveTo(400, 360);
            fin.CubicTo(430, 390, 470, 420, 520, 420);
            fin.CubicTo(500, 390, 470, 360, 440, 350);
            fin.Close();
            Body(c, fin, Palette.Darker(blue, 0.1f), shadow: 3, outline: 3.5f);
        }
        Eye(c, 300, 290, 16);
        Cheeks(c, 330, 326, 0, 18, 0.6f);
        using (var smile = new SKPath())
        {
            smile.MoveTo(196, 326);
            smile.CubicTo(230, 346, 290, 350, 340, 338);
            ArtKit.StrokePath(c, smile, Palette.Navy, 4.5f);
        }
        Shine(c, 330, 214, 60, 16, -8, 0.5f);
        ArtKit.Circle(c, 400, 192, 6, Palette.Darker(blue, 0.4f));
        // the sea laps over its lower half
        using (var front = new SKPath())
        {
            front.MoveTo(0, 412);
            // Eight humps of 120 span x 0 to 960, and the outline then drops to (W, H), so the
            // count has to fit the canvas width. The control height of 396 lifts each crest to
            // 404.
            for (int i = 0; i < 8; i++)
            {
                float x = i * 120;
                front.QuadTo(x + 60, 396, x + 120, 412);
            }
            front.LineTo(W, H); front.LineTo(0, H); front.Close();
            ArtKit.FillPath(c, front, ArtKit.Vertical(396, H, Palette.Alpha(new SKColor(0x9C, 0xDC, 0xF6), 0.95f), new SKColor(0x7C, 0xCB, 0xEE)));
            // The crest line is built again as an open path, since stroking the closed water shape
            // would also draw foam down its sides and along the bottom. Both loops must keep the
            // same numbers.
            using var foam = new SKPath();
            foam.MoveTo(0, 412);
            for (int i = 0; i < 8; i++)
            {
                float x = i * 120;
                foam.QuadTo(x + 60, 396, x + 120, 412);
            }
            ArtKit.StrokePath(c, foam, Palette.Alpha(Palette.White, 0.85f), 5);
            using var ripples = new SKPath();
            for (int row = 0; row < 2; row++)
                for (float x = 40 + row * 70; x < W; x += 160)
                {
                    float y = 452 + row * 44;
                    ripples.MoveTo(x, y); ripples.QuadTo(x + 20, y - 10, x + 40, y);
                }
            ArtKit.StrokePath(c, ripples, Palette.Alpha(Palette.White, 0.6f), 4);
        }
    }
}
